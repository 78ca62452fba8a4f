namespace Football.Game.Services;

/// <summary>
/// The analytics layer of tests and headless runs: it sends nothing and keeps every call as a line,
/// e.g. "initialize K123… Organic", "start", "event LaunchScreen LaunchScreen=launchscreen",
/// "set MainMenu", "remove SplashScene".
/// </summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    public const string UserIdentifier = "recorded-user";

    public List<string> Calls { get; } = new();

    /// <summary>What <see cref="GetDeepLinkData"/> answers.</summary>
    public string DeepLinkData { get; set; } = "";

    public void Initialize(string appKey, string channel) => Calls.Add($"initialize {appKey} {channel}");

    public void Start() => Calls.Add("start");

    public void CountingEvent(string eventId, IReadOnlyDictionary<string, string> parameters) =>
        Calls.Add($"event {eventId} {string.Join(",", parameters.Select(p => p.Key + "=" + p.Value))}");

    public void SetCurrentScreen(string scene) => Calls.Add("set " + scene);

    public void RemoveCurrentScreen(string scene) => Calls.Add("remove " + scene);

    public string GetUserIdentifier()
    {
        Calls.Add("user");
        return UserIdentifier;
    }

    public string GetDeepLinkData()
    {
        Calls.Add("deeplink");
        return DeepLinkData;
    }

    /// <summary>The counting events only, as "event id parameter=value".</summary>
    public IEnumerable<string> Events => Calls.Where(c => c.StartsWith("event ", StringComparison.Ordinal));

    /// <summary>The screen calls only ("set ..." and "remove ...").</summary>
    public IEnumerable<string> Screens => Calls.Where(c => c.StartsWith("set ", StringComparison.Ordinal) || c.StartsWith("remove ", StringComparison.Ordinal));
}
