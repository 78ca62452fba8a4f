using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// The game's own video-advert layer: once started with a game identifier, each show request puts a
/// full-screen advert of our own making on screen for a few real seconds, and every advert shown is
/// recorded. A request before the start, or while an advert is still up, shows nothing.
/// </summary>
public sealed class HouseVideoAdService(Runtime runtime, string defaultPlacement = "video") : IVideoAdService
{
    private VideoAdvertScreen? _screen;

    public string DefaultPlacement { get; } = defaultPlacement;
    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }
    public bool IsInitialized { get; private set; }

    /// <summary>Real seconds before the advert may be closed.</summary>
    public float AdvertSeconds { get; set; } = 5f;

    /// <summary>Every advert put on screen, in order.</summary>
    public List<ShownAdvert> Shown { get; } = new();

    /// <summary>The advert on screen now, if any.</summary>
    public VideoAdvertScreen? OnScreen => _screen is { IsDestroyed: false } s && !s.gameObject.IsDestroyed ? s : null;

    public bool IsReady => IsInitialized && OnScreen == null;

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
    }

    public void Show()
    {
        if (!IsReady) return;
        var go = new GameObject(runtime, "VideoAdvert");
        runtime.DontDestroyOnLoad(go);
        var screen = go.AddComponent<VideoAdvertScreen>();
        screen.Begin(AdvertSeconds, TestMode);
        _screen = screen;
        Shown.Add(new ShownAdvert(DefaultPlacement, GameId, TestMode, runtime.Time.realtimeSinceStartup));
    }
}
