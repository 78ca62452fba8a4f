using System.Diagnostics;
using Football.Desktop;
using Football.Engine;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Bench;

/// <summary>
/// A whole match headless, as a person plays it with the bot on the user's side: the first half from the load
/// of "MatchScene" to the half-time whistle, then the second half started as the half-time dialog's
/// "PlaySecondHalf" does (the scene loaded again with <see cref="GameManager.IsFirstHalf"/> false) and
/// played to full time. Every frame is 1/60 s.
/// </summary>
public sealed class FullMatch
{
    /// <summary>A half of 2700 game seconds is about 16,200 frames of running play plus the stoppages; far past that it has hung.</summary>
    public const int FramesPerHalfLimit = 60_000;

    private readonly Runtime _rt;
    private readonly MatchBot _bot;

    /// <summary>Called after every frame with the half (1 or 2) and the frame's number in the match.</summary>
    public Action<int, int>? AfterFrame { get; init; }

    public FullMatch(int seed = 0, IFrameTimer? timer = null, string? level = null)
    {
        _rt = new Runtime(null, 12345 + seed) { FrameTimer = timer };
        // The computer team's level, as the game selection stores it.
        if (level != null) _rt.PlayerPrefs.SetString(Football.Game.AI.MatchLevel.ChosenKey, level);
        _rt.Audio.Backend = new RecordingAudioBackend();
        SceneCatalog.RegisterAll(_rt);
        _bot = new MatchBot(seed);
    }

    public int FirstHalfFrames { get; private set; }
    public int SecondHalfFrames { get; private set; }
    public int Frames => FirstHalfFrames + SecondHalfFrames;
    public Runtime Runtime => _rt;
    public string Score => $"{GameManager.SharedObject().playerTeamGoals}-{GameManager.SharedObject().opponentTeamGoals}";

    /// <summary>Plays the match; the frames it took.</summary>
    public int Play()
    {
        var gm = GameManager.SharedObject();
        // The match state outlives a scene (and a match, in one process): a new match starts as from the menus.
        // As the game selection screen starts a quick match.
        (gm.isQuickMatch, gm.IsFirstHalf, PlayerPosition.PlayerTurn) = (true, true, true);
        _rt.SceneManager.LoadNow(MatchScene.Name);
        FirstHalfFrames = PlayHalf(1, () => InitGame.matchcomplete);

        // The half-time dialog's "PlaySecondHalf".
        InitGame.halfComplete = false;
        PlayerPosition.PlayerTurn = false;
        gm.GameTime = 0;
        gm.IsFirstHalf = false;
        gm.IsGameReady = true;
        _rt.SceneManager.LoadNow(MatchScene.Name);
        SecondHalfFrames = PlayHalf(2, () => InitGame.halfComplete);
        return Frames;
    }

    private int PlayHalf(int half, Func<bool> over)
    {
        int frames = 0;
        while (!over())
        {
            if (frames >= FramesPerHalfLimit) throw new InvalidOperationException($"half {half} did not end in {FramesPerHalfLimit} frames");
            _bot.BeforeFrame(_rt);
            _rt.Step(HeadlessHost.FrameTime);
            _bot.AfterFrame(_rt);
            frames++;
            AfterFrame?.Invoke(half, FirstHalfFrames + frames);
        }
        return frames;
    }

    /// <summary>One match in this process, for bench/many-matches.sh: prints its frames and wall time.</summary>
    public static int RunOnce(int seed, TextWriter output)
    {
        var sw = Stopwatch.StartNew();
        var match = new FullMatch(seed);
        match.Play();
        output.WriteLine(FormattableString.Invariant(
            $"full match: seed {seed}, {match.FirstHalfFrames}+{match.SecondHalfFrames} frames, score {match.Score}, {sw.Elapsed.TotalSeconds:0.00} s"));
        return 0;
    }
}
