using Football.Engine;
using Football.Game.Screens;

namespace Football.Desktop;

/// <summary>What a step of the bot sees and tells while it acts in a scene.</summary>
public sealed class BotContext(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;
    public InputState Input => Runtime.Input;
    /// <summary>The scene the bot acts in this frame.</summary>
    public string Scene { get; internal set; } = "";
    /// <summary>Seconds of this frame, whatever the time scale (fixed headless).</summary>
    public float FrameTime { get; internal set; } = HeadlessHost.FrameTime;
    /// <summary>Seconds since the bot last got somewhere (a press landed, the match clock moved, a scene opened).</summary>
    public float StillFor { get; internal set; }
    /// <summary>Frames the scene has played since the bot entered it (0: its behaviours have not started yet).</summary>
    public int FramesInScene { get; internal set; }
    /// <summary>Set by a step that ends the run, with its closing line.</summary>
    public string? Result { get; private set; }

    /// <summary>The bot got somewhere: the time it waits before it calls a scene stuck starts again.</summary>
    public void Progress() => StillFor = 0;

    public void Finish(string line) => Result = line;

    /// <summary>A line about what the bot did for the log file (printed with --verbose).</summary>
    public void Note(string line) => Runtime.Log.Log("bot: " + line);
}

/// <summary>One thing the bot does in a scene; the scene's steps run one after the other.</summary>
public interface IBotStep
{
    /// <summary>Sets this frame's input before the engine steps; true once the step is over.</summary>
    bool BeforeFrame(BotContext c);

    /// <summary>After the engine has stepped.</summary>
    void AfterFrame(BotContext c) { }

    /// <summary>The scene changed under the step: it lets go of what it holds.</summary>
    void Left(BotContext c) { }
}

/// <summary>
/// Presses a button as a finger does: down on the middle of the button for a frame, then up, and then a
/// short pause as a person makes before the next press. A button that does not show within
/// <see cref="Wait"/> is absent: the bot notes it and goes on with the next step.
/// </summary>
public sealed class PressButton(string button, Func<bool>? when = null) : IBotStep
{
    public const float Wait = 1f;
    public const float Pause = 0.25f;
    private const int Tries = 3;
    private const int Finger = 0;

    private enum Phase { Seek, Down, Up, Pausing }

    private Phase _phase;
    private bool _asked;
    private float _for;
    private int _tries;
    private ClickAction? _pressed;
    private int _clicksBefore;

    public string Button => button;

    /// <summary>The press landed (the button counted a click).</summary>
    public bool Landed { get; private set; }

    public void Left(BotContext c)
    {
        if (c.Input.IsTouchDown(Finger)) c.Input.ReleaseTouch(Finger, cancelled: true);
    }

    public override string ToString() => $"pressing \"{button}\"";

    public bool BeforeFrame(BotContext c)
    {
        switch (_phase)
        {
            case Phase.Seek:
                if (!_asked)
                {
                    _asked = true;
                    if (when != null && !when()) return true;
                }
                if (BotButtons.Find(c.Runtime, button) is not { } found)
                {
                    _for += c.FrameTime;
                    if (_for < Wait) return false;
                    c.Note($"no \"{button}\" to press in {c.Scene}, going on");
                    return true;
                }
                (_pressed, _clicksBefore, _phase) = (found, found.clicks, Phase.Down);
                c.Input.SetTouch(Finger, BotButtons.TouchPoint(c.Runtime, found));
                return false;
            case Phase.Down:
                c.Input.ReleaseTouch(Finger);
                _phase = Phase.Up;
                return false;
            case Phase.Up:
                Landed = _pressed!.clicks > _clicksBefore;
                _tries++;
                if (Landed) c.Progress();
                else if (_tries < Tries)
                {
                    (_phase, _for) = (Phase.Seek, 0);
                    return false;
                }
                else c.Note($"\"{button}\" in {c.Scene} did not take the press, going on");
                (_phase, _for) = (Phase.Pausing, 0);
                return false;
            default:
                _for += c.FrameTime;
                return _for >= Pause;
        }
    }
}

/// <summary>
/// On a team screen: presses "PrevTeam" or "NextTeam", whichever way round is shorter, until the screen's
/// team is the one wanted (none wanted: the team the screen shows).
/// </summary>
public sealed class ChooseTeam(Func<int> shown, int? wanted, int teams = 32) : IBotStep
{
    /// <summary>More presses than the way round all the teams: a screen that does not step is left as it is.</summary>
    private readonly int _mostPresses = teams + 4;
    private PressButton? _press;
    private int _presses;

    public void Left(BotContext c) => _press?.Left(c);

    public override string ToString() => $"choosing team {wanted}, shown {shown()}";

    public bool BeforeFrame(BotContext c)
    {
        if (_press != null)
        {
            if (!_press.BeforeFrame(c)) return false;
            bool landed = _press.Landed;
            _press = null;
            if (!landed) return true; // no stepping buttons: the bot goes on with the team shown
        }
        // The screen's own start sets the team it shows: until it has run, the team read is the last screen's.
        if (c.FramesInScene == 0) return false;
        if (wanted is not { } team || shown() == team) return true;
        if (++_presses > _mostPresses)
        {
            c.Note($"team {shown()} stays in {c.Scene}: the steps never reached team {team}");
            return true;
        }
        int forward = ((team - shown()) % teams + teams) % teams;
        _press = new PressButton(forward <= teams / 2 ? "NextTeam" : "PrevTeam");
        return _press.BeforeFrame(c);
    }
}

/// <summary>Ends the run with a closing line, when its condition holds.</summary>
public sealed class StopRun(Func<string> line, Func<bool>? when = null) : IBotStep
{
    public bool BeforeFrame(BotContext c)
    {
        if (when == null || when()) c.Finish(line());
        return true;
    }
}
