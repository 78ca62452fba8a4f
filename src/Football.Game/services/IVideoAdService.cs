namespace Football.Game.Services;

/// <summary>The full-screen video-advert layer the game talks to.</summary>
public interface IVideoAdService
{
    /// <summary>Starts the layer once with the game's identifier at the advert network; later calls do nothing.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>Shows an advert of the default placement now, if one is ready; never waits.</summary>
    void Show();

    bool IsInitialized { get; }

    /// <summary>An advert can be shown now.</summary>
    bool IsReady { get; }
}

/// <summary>One advert that went on screen.</summary>
public sealed record ShownAdvert(string Placement, string GameId, bool TestMode, float ShownAtRealtime);
