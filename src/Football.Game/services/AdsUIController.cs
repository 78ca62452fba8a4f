using System.Collections;
using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Services;

/// <summary>
/// The one shared advertising controller: it holds the configured ad units with a loaded and a shown flag
/// each, requests, shows, hides and destroys the banner, offers interstitial and rewarded-video operations,
/// keeps the player's consent values as the advert layer reports them, and writes every change to its
/// status text and the log. It lives on a scene object of the start-up scene that survives scene loads.
/// </summary>
public class AdsUIController : Behaviour
{
    public static AdsUIController? AdsUIControllerInstance;

    public bool _canCollectPersonalInfo;
    public ConsentStatus _currentConsentStatus;
    public bool _shouldShowConsentDialog;
    public bool? _isGdprApplicable = false;
    public string _status = "";
    public bool _consentDialogLoaded;
    public readonly Dictionary<string, bool> _adUnitToLoadedMapping = new();
    public readonly Dictionary<string, bool> _adUnitToShownMapping = new();
    public readonly Dictionary<string, List<Reward>> _adUnitToRewardsMapping = new();

    // Deployment configuration: filled from the build's ad settings at start-up (AdsSdkSetup).
    public string[] _bannerAdUnits = [];
    public string[] _interstitialAdUnits = [];
    public string[] _rewardedVideoAdUnits = [];
    public string[] _rewardedRichMediaAdUnits = [];

    // Scene-authored look of the reward list (the engine has no skins: one style stands for the skin).
    public GUIStyle? _skin;
    public GUIStyle? _smallerFont;
    public int _sectionMarginSize;

    public BannerPosition[] _bannerPositions = Enum.GetValues<BannerPosition>();
    public int _bannerPositionIndex = 5;

    /// <summary>The advert layer; our own house layer on this object unless the scene plugs in another.</summary>
    public IAdMediation? mediation;

    /// <summary>Scene object of the advert layer's native-advert sample, deactivated at start-up when it exists.</summary>
    public const string NativeAdsSampleName = "NativeAdsSample";
    public const string StatusLog = "Status Label updated to: ";
    public const string RewardedKeywords = "rewarded, video, house network";
    public const double SampleLatitude = 37.7833, SampleLongitude = 122.4167;
    public const string SampleCustomerId = "customer101";

    /// <summary>What the two rewarded operations differ in.</summary>
    private sealed record RewardedKind(string RequestButton, string ShowButton, string RequestLog, string CustomData);

    private static readonly RewardedKind RewardedVideo = new("RequestRewardedButton", "ShowRewardedButton",
        "requesting rewarded video with AdUnit: ", "Rewared Video Shown");
    private static readonly RewardedKind RewardedRichMedia = new("RequestRewardedRichMediaButton", "ShowRewardedRichMediaButton",
        "requesting rewarded rich media with AdUnit: ", "Rewarded Rich Media Video Shown");

    public IAdMediation Sdk => mediation ??= GetComponent<IAdMediation>() ?? gameObject.AddComponent<HouseAdMediation>();

    protected override void Awake()
    {
        // The controller must outlive the start-up scene: the menus call the banner long after it is gone.
        // So it survives scene loads, and a copy that a second visit of the start-up scene brings along
        // removes itself (with its scene object) and leaves the first one in charge.
        if (Live(runtime) is { } first && first != this)
        {
            Destroy(gameObject);
            return;
        }
        AdsUIControllerInstance = this;
        DontDestroyOnLoad(gameObject);
        _ = Sdk;
    }

    protected override void OnDestroy()
    {
        if (AdsUIControllerInstance == this) AdsUIControllerInstance = null;
    }

    /// <summary>The shared controller of this run, if it is alive; callers skip their call otherwise.</summary>
    public static AdsUIController? Live(Runtime runtime) => LiveInstance.Of(AdsUIControllerInstance, runtime);

    public bool ConsentDialogLoaded
    {
        get => _consentDialogLoaded;
        set
        {
            _consentDialogLoaded = value;
            if (value) UpdateStatusLabel("Consent dialog loaded");
        }
    }

    // Start-up.

    public void LoadAdIdsForSDKInitialization()
    {
        Sdk.LoadBannerPluginsForAdUnits(_bannerAdUnits);
        Sdk.LoadInterstitialPluginsForAdUnits(_interstitialAdUnits);
        Sdk.LoadRewardedVideoPluginsForAdUnits(_rewardedVideoAdUnits);
        Sdk.LoadRewardedVideoPluginsForAdUnits(_rewardedRichMediaAdUnits);
        Find(NativeAdsSampleName)?.SetActive(false);
    }

    public void AddAdUnits()
    {
        foreach (var list in new[] { _bannerAdUnits, _interstitialAdUnits, _rewardedVideoAdUnits, _rewardedRichMediaAdUnits })
        foreach (var unit in list ?? [])
        {
            _adUnitToLoadedMapping[unit] = false;
            _adUnitToShownMapping[unit] = false;
        }
        _consentDialogLoaded = false;
    }

    public void SDKInitialized()
    {
        Debug.Log("SDK Initialized");
        UpdateConsentValues();
    }

    private void UpdateConsentValues()
    {
        _canCollectPersonalInfo = Sdk.CanCollectPersonalInfo;
        _currentConsentStatus = Sdk.CurrentConsentStatus;
        _shouldShowConsentDialog = Sdk.ShouldShowConsentDialog;
        _isGdprApplicable = Sdk.IsGdprApplicable;
    }

    public void ConsentStatusChanged(ConsentStatus oldStatus, ConsentStatus newStatus, bool canCollectPersonalInfo)
    {
        _currentConsentStatus = newStatus;
        _canCollectPersonalInfo = canCollectPersonalInfo;
        _shouldShowConsentDialog = Sdk.ShouldShowConsentDialog;
        UpdateStatusLabel("Consent status changed");
    }

    // Banner: every operation uses the first banner unit and does nothing without one.

    public void RequestBannerAds()
    {
        if (IsAdUnitArrayNullOrEmpty(_bannerAdUnits)) return;
        Debug.Log("RequestBannerAds");
        string unit = _bannerAdUnits[0];
        var position = _bannerPositions[_bannerPositionIndex];
        UpdateStatusLabel(string.Format("Requesting {0} at position {1}", unit, position));
        Sdk.RequestBanner(unit, position, MaxAdSize.Width336Height280);
        _bannerPositionIndex %= _bannerPositions.Length;
    }

    public void ShowBannerAds()
    {
        if (IsAdUnitArrayNullOrEmpty(_bannerAdUnits)) return;
        Debug.Log("ShowBannerAds");
        ClearStatusLabel();
        Sdk.ShowBanner(_bannerAdUnits[0], true);
        _adUnitToShownMapping[_bannerAdUnits[0]] = true;
    }

    public void HideBannerAds()
    {
        if (IsAdUnitArrayNullOrEmpty(_bannerAdUnits)) return;
        Debug.Log("HideBannerAds");
        ClearStatusLabel();
        Sdk.ShowBanner(_bannerAdUnits[0], false);
        _adUnitToShownMapping[_bannerAdUnits[0]] = false;
    }

    public void DestroyBannerAds()
    {
        if (IsAdUnitArrayNullOrEmpty(_bannerAdUnits)) return;
        Debug.Log("DestroyBannerAds");
        ClearStatusLabel();
        Sdk.DestroyBanner(_bannerAdUnits[0]);
        _adUnitToShownMapping[_bannerAdUnits[0]] = false;
    }

    // Interstitial (first interstitial unit).

    public void RequestIntertitialAds()
    {
        if (IsAdUnitArrayNullOrEmpty(_interstitialAdUnits)) return;
        Debug.Log("RequestIntertitialAds");
        StartCoroutine(RequestInterstitial(_interstitialAdUnits[0]));
    }

    private IEnumerator RequestInterstitial(string unit)
    {
        UpdateStatusLabel("Requesting " + unit);
        Sdk.RequestInterstitialAd(unit, "", "");
        yield return new WaitForSeconds(0.1f);
        // A request made during a pause leaves the game paused.
        if (PauseController.Live(runtime) != null && PauseController.isPaused)
        {
            Audio.volume = 0f;
            Time.timeScale = 0f;
        }
    }

    public void ShowInterstitialAds() => StartCoroutine(ShowInterstitial());

    private IEnumerator ShowInterstitial()
    {
        yield return new WaitForSeconds(0.1f);
        if (IsAdUnitArrayNullOrEmpty(_interstitialAdUnits)) yield break;
        string unit = _interstitialAdUnits[0];
        if (!Sdk.IsInterstitialReady(unit)) yield break;
        Debug.Log("ShowInterstitialAds");
        ClearStatusLabel();
        Sdk.ShowInterstitialAd(unit);
        _adUnitToLoadedMapping[unit] = true;
    }

    public void DestroyInterstitialAds()
    {
        if (IsAdUnitArrayNullOrEmpty(_interstitialAdUnits)) return;
        Debug.Log("DestroyInterstitialAds");
        ClearStatusLabel();
        Sdk.DestroyInterstitialAd(_interstitialAdUnits[0]);
        _adUnitToLoadedMapping[_interstitialAdUnits[0]] = false;
    }

    // Rewarded video: the selected button's name says whether to request or to show.

    public void RewardedAdsClick() => RewardedClick(_rewardedVideoAdUnits, RewardedVideo);

    public void RewardedRichMediaClick() => RewardedClick(_rewardedRichMediaAdUnits, RewardedRichMedia);

    private void RewardedClick(string[] units, RewardedKind kind)
    {
        if (IsAdUnitArrayNullOrEmpty(units)) return;
        string selected = SelectedButton.NameOf(runtime);
        foreach (var unit in units)
        {
            if (selected == kind.RequestButton)
            {
                Debug.Log(kind.RequestLog + unit);
                UpdateStatusLabel("Requesting " + unit);
                Sdk.RequestRewardedVideo(unit, RewardedRequest());
            }
            else if (selected == kind.ShowButton)
            {
                ClearStatusLabel();
                Sdk.ShowRewardedVideo(unit, kind.CustomData);
            }
        }
    }

    /// <summary>
    /// The request of a rewarded video. The location and the customer identifier are personal
    /// information: they go with it only while the player's consent lets them be collected.
    /// </summary>
    private RewardedVideoRequest RewardedRequest() => _canCollectPersonalInfo
        ? new RewardedVideoRequest(RewardedKeywords, SampleLatitude, SampleLongitude, SampleCustomerId)
        : new RewardedVideoRequest(RewardedKeywords, null, null, null);

    // Events forwarded by AdsEventsController.

    public void AdLoaded(string adUnit)
    {
        _adUnitToLoadedMapping[adUnit] = true;
        UpdateStatusLabel("Loaded " + adUnit);
    }

    public void AdDismissed(string adUnit)
    {
        _adUnitToLoadedMapping[adUnit] = false;
        ClearStatusLabel();
    }

    public void BannerLoaded(string adUnitId, float height)
    {
        AdLoaded(adUnitId);
        _adUnitToShownMapping[adUnitId] = true;
    }

    public void LoadAvailableRewards(string adUnitId, List<Reward>? availableRewards)
    {
        _adUnitToRewardsMapping.Remove(adUnitId);
        if (availableRewards != null) _adUnitToRewardsMapping[adUnitId] = availableRewards;
    }

    // Status text.

    public void UpdateStatusLabel(string message)
    {
        _status = message;
        Debug.Log(StatusLog + message);
    }

    public void ClearStatusLabel() => UpdateStatusLabel("");

    public static bool IsAdUnitArrayNullOrEmpty(ICollection<string>? adUnitArray) => adUnitArray == null || adUnitArray.Count == 0;
}
