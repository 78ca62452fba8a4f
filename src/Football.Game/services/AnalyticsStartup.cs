using System.Collections;
using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// The analytics start-up behaviour: one instance for the whole run, kept across scene loads, that
/// initializes the analytics layer with the build's app key and the install channel "Organic", calls its
/// start hook, counts the launch and, 75 s after its start, asks for the user identifier and logs the
/// deep-link data. A copy arriving with a later load of the start-up scene destroys itself.
/// </summary>
public class AnalyticsStartup : Behaviour
{
    public const string Channel = "Organic";
    public const float DeepLinkDelay = 75f;
    public const string DeepLinkLog = "Deep link data: ";
    public const string OffLog = "Analytics stays off: no valid app key in the service settings.";

    /// <summary>The one live instance.</summary>
    public static AnalyticsStartup? _instance;

    /// <summary>Deployment configuration: read from the build's settings file when the behaviour wakes up.</summary>
    public string appKey = "";

    public string channel = Channel;

    /// <summary>Where the settings are read; the file beside the program when empty.</summary>
    public string? settingsFile;

    protected override void Awake()
    {
        if (Live(runtime) is { } other && other != this)
        {
            // A copy from a later load of the start-up scene goes without touching the layer: initializing
            // it again here would start the layer a second time over the running one.
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        appKey = ServiceSettings.For(runtime, settingsFile).AnalyticsAppKey;
        if (!ServiceSettings.IsAppKey(appKey))
        {
            Debug.Log(OffLog);
            return;
        }
        AnalyticsManager.Live(runtime)?.Initialize(appKey, channel);
    }

    protected override void Start()
    {
        if (_instance != this) return;
        AnalyticsManager.Live(runtime)?.StartHook();
        StartCoroutine(ReadDeepLink());
        SendEvent("LaunchScreen", "LaunchScreen", "launchscreen");
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>A counting event: the parameter name, the event identifier and the value, in that order.</summary>
    public void SendEvent(string parameterName, string eventId, string value) =>
        AnalyticsManager.Live(runtime)?.CountingEvent(eventId, new Dictionary<string, string> { [parameterName] = value });

    private IEnumerator ReadDeepLink()
    {
        yield return new WaitForSeconds(DeepLinkDelay);
        if (AnalyticsManager.Live(runtime) is not { } manager) yield break;
        manager.GetUserIdentifier();
        Debug.Log(DeepLinkLog + manager.GetDeepLinkData());
    }

    /// <summary>The start-up behaviour of this run, if one is alive.</summary>
    public static AnalyticsStartup? Live(Runtime runtime)
    {
        var a = _instance;
        return a != null && !a.IsDestroyed && !a.gameObject.IsDestroyed && a.runtime == runtime ? a : null;
    }
}

/// <summary>The persistent analytics object as the start-up scene authors it: the shared manager and the start-up behaviour.</summary>
public static class AnalyticsPrefab
{
    public const string ObjectName = "Analytics";

    public static AnalyticsStartup Create(Runtime runtime, string? settingsFile = null, IAnalyticsService? service = null)
    {
        var go = new GameObject(runtime, ObjectName);
        AnalyticsStartup? startup = null;
        runtime.Build(() =>
        {
            go.AddComponent<AnalyticsManager>().service = service;
            startup = go.AddComponent<AnalyticsStartup>();
            startup.settingsFile = settingsFile;
        });
        return startup!;
    }
}
