using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// The analytics layer's shared manager on the persistent analytics object: the one door through which the
/// game reports. Nothing goes through before the layer is initialized with an app key, so without a valid
/// key in the settings the layer stays off and every call is dropped quietly.
/// </summary>
public class AnalyticsManager : Behaviour
{
    /// <summary>Where the reports go; the desktop's file when the program names a data folder, else a recording.</summary>
    public IAnalyticsService? service;

    public bool IsInitialized { get; private set; }

    public IAnalyticsService Service => service ??= LaunchOptions.AnalyticsFolder is { Length: > 0 } folder
        ? new AnalyticsFileService(folder, Debug)
        : new RecordingAnalyticsService();

    public void Initialize(string appKey, string channel)
    {
        if (!ServiceSettings.IsAppKey(appKey)) return;
        Service.Initialize(appKey, channel);
        IsInitialized = true;
    }

    public void StartHook()
    {
        if (IsInitialized) Service.Start();
    }

    public void CountingEvent(string eventId, IReadOnlyDictionary<string, string> parameters)
    {
        if (IsInitialized) Service.CountingEvent(eventId, parameters);
    }

    public void SetCurrentScreen(string scene)
    {
        if (IsInitialized) Service.SetCurrentScreen(scene);
    }

    public void RemoveCurrentScreen(string scene)
    {
        if (IsInitialized) Service.RemoveCurrentScreen(scene);
    }

    public string GetUserIdentifier() => IsInitialized ? Service.GetUserIdentifier() : "";

    public string GetDeepLinkData() => IsInitialized ? Service.GetDeepLinkData() : "";

    /// <summary>The manager of this run as the scene holds it (the kept one first), none when absent.</summary>
    public static AnalyticsManager? Live(Runtime runtime)
    {
        foreach (var m in runtime.FindObjectsOfType<AnalyticsManager>())
            if (!m.IsDestroyed && !m.gameObject.IsDestroyed) return m;
        return null;
    }
}
