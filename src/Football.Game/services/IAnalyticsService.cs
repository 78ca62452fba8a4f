namespace Football.Game.Services;

/// <summary>
/// The attribution and analytics layer the game reports to: what the game passes and when is fixed by the
/// callers; where it goes is the layer's own business (a local file on the desktop, a recording in tests).
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Starts the layer with the app key the analytics service gave the game and the install channel.</summary>
    void Initialize(string appKey, string channel);

    /// <summary>The layer's hook at the start of the run.</summary>
    void Start();

    /// <summary>A counting event: its identifier and a map of one parameter name to one value.</summary>
    void CountingEvent(string eventId, IReadOnlyDictionary<string, string> parameters);

    void SetCurrentScreen(string scene);

    void RemoveCurrentScreen(string scene);

    /// <summary>The layer's anonymous identifier of this install (never personal data).</summary>
    string GetUserIdentifier();

    /// <summary>The data of the link the game was opened from; empty when it was not opened from one.</summary>
    string GetDeepLinkData();
}
