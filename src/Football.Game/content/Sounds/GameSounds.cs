using Football.Engine;

namespace Football.Game.Content;

/// <summary>
/// Every sound of the game, generated in code (mono, 22050 Hz) when it is first played and kept for the run. The
/// clip names are the names of the audio manager's sources that play them; <see cref="TimeOver"/> is the
/// match driver's time-over sound.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> _backgroundMusic = Clip("backgroundMusic", MusicLoop.Generate, MusicLoop.Length);
    private static readonly Lazy<AudioClip> _footballKicked = Clip("footballKicked", Effects.Kick, Effects.KickLength);
    private static readonly Lazy<AudioClip> _pauseWhistle = Whistle(Whistles.EndOfHalf);
    private static readonly Lazy<AudioClip> _resumeWhistle = Whistle(Whistles.KickOff);
    private static readonly Lazy<AudioClip> _restartWhistle = Whistle(Whistles.Restart);
    private static readonly Lazy<AudioClip> _onGoal = Clip("onGoal", () => Crowd.Generate(Crowd.GoalRoar), Crowd.Length(Crowd.GoalRoar));
    private static readonly Lazy<AudioClip> _onMiss = Clip("onMiss", () => Crowd.Generate(Crowd.MissGroan), Crowd.Length(Crowd.MissGroan));
    private static readonly Lazy<AudioClip> _onButtonClick = Clip("onButtonClick", Effects.Click, Effects.ClickLength);
    private static readonly Lazy<AudioClip> _onMatchStart = Clip("onMatchStart", Crowd.GenerateMurmurLoop, Crowd.MurmurLoopLength);
    private static readonly Lazy<AudioClip> _timeOver = Whistle(Whistles.TimeOver);

    /// <summary>The menu music, a seamless 19.2 s loop.</summary>
    public static AudioClip BackgroundMusic => _backgroundMusic.Value;
    /// <summary>A kick of the ball.</summary>
    public static AudioClip FootballKicked => _footballKicked.Value;
    /// <summary>The end of a half: a long pea-whistle trill.</summary>
    public static AudioClip PauseWhistle => _pauseWhistle.Value;
    /// <summary>The kick-off: a short double blast.</summary>
    public static AudioClip ResumeWhistle => _resumeWhistle.Value;
    /// <summary>A restart: one short blast.</summary>
    public static AudioClip RestartWhistle => _restartWhistle.Value;
    /// <summary>The crowd's goal roar.</summary>
    public static AudioClip OnGoal => _onGoal.Value;
    /// <summary>The crowd's groan at a miss.</summary>
    public static AudioClip OnMiss => _onMiss.Value;
    /// <summary>A button click.</summary>
    public static AudioClip OnButtonClick => _onButtonClick.Value;
    /// <summary>The crowd murmur of a match, a seamless 8 s loop.</summary>
    public static AudioClip OnMatchStart => _onMatchStart.Value;
    /// <summary>Time over: two short blasts and a long one, when a half's dialog appears.</summary>
    public static AudioClip TimeOver => _timeOver.Value;

    /// <summary>Every clip by name.</summary>
    public static IReadOnlyList<AudioClip> All =>
    [
        BackgroundMusic, FootballKicked, PauseWhistle, ResumeWhistle, RestartWhistle,
        OnGoal, OnMiss, OnButtonClick, OnMatchStart, TimeOver,
    ];

    // Each clip knows its length before it is made: a source that plays it headless (no sound output) runs for that
    // long and never makes the samples; the window makes them when it first plays the clip.
    private static Lazy<AudioClip> Clip(string name, Func<float[]> generate, int length) =>
        new(() => new AudioClip(name, generate, length, Synth.Rate), LazyThreadSafetyMode.ExecutionAndPublication);

    private static Lazy<AudioClip> Whistle(Whistles.Shape shape) => Clip(shape.Name, () => Whistles.Generate(shape), Whistles.Length(shape));
}
