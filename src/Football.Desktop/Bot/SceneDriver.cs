using Football.Engine;

namespace Football.Desktop;

/// <summary>
/// Drives the game through its scenes by a table from scene name to the steps the bot takes there (mostly
/// buttons to press, in order). It prints a line for every scene it enters and for every full time, and
/// ends with the closing line of the step that stops the run. A scene in which nothing happens for
/// <see cref="StuckAfter"/> seconds of game time (no press lands, the match clock stands, no scene opens)
/// stops the run as stuck.
/// </summary>
public sealed class SceneDriver
{
    public const float StuckAfter = 30f;
    /// <summary>More scenes than any cup opens: a route that goes round in circles stops.</summary>
    public const int MostScenes = 500;

    private readonly IReadOnlyDictionary<string, Func<IReadOnlyList<IBotStep>>> _table;
    private readonly TextWriter _out;
    private readonly float _stuckAfter;
    private BotContext? _c;
    private int _loads = -1;
    private int _scenes;
    private IReadOnlyList<IBotStep> _steps = [];
    private int _at;

    public SceneDriver(IReadOnlyDictionary<string, Func<IReadOnlyList<IBotStep>>> table, TextWriter stdout,
        FullTimeWatch? fullTime = null, float stuckAfter = StuckAfter)
    {
        _table = table;
        _out = stdout;
        FullTime = fullTime ?? new FullTimeWatch();
        _stuckAfter = stuckAfter;
    }

    /// <summary>The driver of the whole game for a plan: the route of <see cref="GameRoute"/>.</summary>
    public static SceneDriver ForGame(Runtime runtime, BotPlan plan, TextWriter stdout)
    {
        var fullTime = new FullTimeWatch();
        return new SceneDriver(GameRoute.Table(runtime, plan, fullTime), stdout, fullTime);
    }

    public FullTimeWatch FullTime { get; }

    /// <summary>The closing line of a run that got to its end.</summary>
    public string? Result => _c?.Result;

    /// <summary>Why the run stopped short (stuck, or the frames ran out), or null.</summary>
    public string? Failure { get; private set; }

    public bool Finished => Result != null || Failure != null;

    public void BeforeFrame(Runtime runtime)
    {
        var c = _c ??= new BotContext(runtime);
        if (Finished) return;
        c.FrameTime = runtime.Time.unscaledDeltaTime > 0 ? runtime.Time.unscaledDeltaTime : HeadlessHost.FrameTime;
        if (runtime.SceneManager.LoadCount != _loads && !Enter(runtime, c)) return;

        c.StillFor += c.FrameTime;
        if (c.StillFor > _stuckAfter)
        {
            Failure = BotLines.Stuck(c.Scene, _stuckAfter, _at < _steps.Count ? _steps[_at].ToString()! : "its steps are done and it did not change");
            return;
        }
        while (_at < _steps.Count && _steps[_at].BeforeFrame(c))
        {
            _at++;
            if (c.Result != null) return;
        }
    }

    public void AfterFrame(Runtime runtime)
    {
        if (_c is not { } c || Finished) return;
        c.FramesInScene++;
        if (_at < _steps.Count) _steps[_at].AfterFrame(c);
        if (FullTime.AfterFrame(runtime, c.Scene) is { } line)
        {
            _out.WriteLine(line);
            c.Progress();
        }
    }

    /// <summary>The host stopped running frames: a run that did not get to its end says where it was.</summary>
    public void Ended(Runtime runtime, int frames)
    {
        if (!Finished)
            Failure = $"bot: the run ended in {runtime.SceneManager.ActiveSceneName} after {frames} frames, before its end";
    }

    private bool Enter(Runtime runtime, BotContext c)
    {
        // What a step holds (a finger on a button, the match keys) is let go in the scene it was pressed in.
        if (_at < _steps.Count) _steps[_at].Left(c);
        _loads = runtime.SceneManager.LoadCount;
        c.Scene = runtime.SceneManager.ActiveSceneName;
        c.FramesInScene = 0;
        c.Progress();
        FullTime.SceneEntered();
        _out.WriteLine(BotLines.Scene(c.Scene));
        if (++_scenes > MostScenes)
        {
            Failure = $"bot: {MostScenes} scenes opened without getting to the end; the last was {c.Scene}";
            return false;
        }
        _steps = _table.TryGetValue(c.Scene, out var steps) ? steps() : [];
        _at = 0;
        return true;
    }
}
