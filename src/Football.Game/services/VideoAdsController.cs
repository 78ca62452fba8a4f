using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// The one video-advert controller of the run: it starts the advert layer once for the platform the
/// game runs on and shows a full-screen advert whenever another screen asks. It never waits for one.
/// </summary>
public class VideoAdsController : Behaviour
{
    /// <summary>The one live instance, shared by all callers.</summary>
    public static VideoAdsController? _instance;

    // Deployment configuration: read from the build's ad settings file at start.
    public string GameID_Android = "";
    public string GameID_iOS = "";

    /// <summary>Scene-authored: ask the advert network for test adverts.</summary>
    public bool testMode;

    public string PlacementID_InterstitialAds = "video";

    /// <summary>The advert layer; our own unless the scene plugs in another.</summary>
    public IVideoAdService? adService;

    /// <summary>Where the ad settings are read; the file beside the program when empty.</summary>
    public string? settingsFile;

    public const string AndroidInitializedLog = "Android video ads initialized with game ID ";
    public const string IOSInitializedLog = "iOS video ads initialized with game ID ";
    public const string NotInitializedLog = "Video ads were not initialized on this platform: ";
    public const string SelectPlatformWarning = "Video ads need the Android or iOS platform: select Android or iOS to show them.";
    public const string ShowLog = "ShowVideoInterstitialAds";

    protected override void Awake()
    {
        if (Live(runtime) is { } other && other != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        adService ??= new HouseVideoAdService(runtime, PlacementID_InterstitialAds);
    }

    protected override void Start()
    {
        if (_instance != this) return;
        var settings = VideoAdSettings.Load(string.IsNullOrEmpty(settingsFile) ? VideoAdSettings.DefaultPath : settingsFile, Debug);
        GameID_Android = settings.GameID_Android;
        GameID_iOS = settings.GameID_iOS;

        string platform = AdPlatform.Current(runtime);
        switch (AdPlatform.Kind(platform))
        {
            case AdPlatformKind.Android:
                StartAds(GameID_Android, "Android", AndroidInitializedLog);
                break;
            case AdPlatformKind.IOS:
                StartAds(GameID_iOS, "iOS", IOSInitializedLog);
                break;
            default:
                Debug.Log(NotInitializedLog + platform);
                // On the desktop the player can do nothing about it: the log file keeps it, the console does not show it.
                Debug.LogWarningToFile(SelectPlatformWarning);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Shows one full-screen advert now, if the layer has one ready.</summary>
    public void ShowVideoInterstitialAds()
    {
        Debug.Log(ShowLog);
        adService?.Show();
    }

    /// <summary>The controller of this run, if one is alive.</summary>
    public static VideoAdsController? Live(Runtime runtime)
    {
        var c = _instance;
        return c != null && !c.IsDestroyed && !c.gameObject.IsDestroyed && c.runtime == runtime ? c : null;
    }

    private void StartAds(string gameId, string platformName, string initializedLog)
    {
        if (!VideoAdSettings.IsGameId(gameId))
        {
            // The settings file already warned about the identifier.
            Debug.Log($"{platformName} video ads were not initialized: no game ID of 7 digits in the ad settings.");
            return;
        }
        adService?.Initialize(gameId, testMode);
        Debug.Log(initializedLog + gameId);
    }
}
