using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Broadcast;

/// <summary>
/// The instant replay of a goal: once the celebration ends with play still stopped, the last <see cref="Length"/>
/// seconds of the tape play again from the touch-line camera, framed as on television, until they end or a press
/// skips them. The match stands frozen meanwhile and the replayed poses are lent to the draw alone, so the replay
/// changes nothing in it. <see cref="ToggleKey"/> switches replays off and on (stored as <see cref="PrefKey"/>).
/// </summary>
public class InstantReplay : Behaviour, IDrawHook
{
    public const string PrefKey = "ReplaysOn";
    public const KeyCode ToggleKey = KeyCode.V;
    /// <summary>Seconds of the tape played again.</summary>
    public const float Length = 5f;
    /// <summary>A tape shorter than this (a goal straight from a kick-off) is not worth a replay.</summary>
    public const float Shortest = 1f;
    public const string StartLog = "Instant replay of the goal";

    /// <summary>Scene-authored: the recording (made on the match's ball and figures).</summary>
    public ReplayTape? tape;
    /// <summary>Scene-authored: the replay's own camera, switched off between replays.</summary>
    public Camera? replayCamera;
    /// <summary>Scene-authored: the match camera, whose sky and background the replay camera takes.</summary>
    public Camera? matchCamera;
    /// <summary>Scene-authored: the celebration whose end starts a replay.</summary>
    public GoalCeleberationManager? celebration;
    /// <summary>Scene-authored: the crowd's stand sections, which cheer on through the replay.</summary>
    public IReadOnlyList<InstancedAnimation> crowd = [];
    /// <summary>Scene-authored: what belongs to the live picture (the "LIVE" sign, the steered player's marker and number), put away while the replay plays.</summary>
    public IReadOnlyList<SwitchableComponent> liveOnly = [];
    /// <summary>Where the replay camera stands.</summary>
    public readonly TouchLineCamera touchLine = new();

    public bool isPlaying;
    /// <summary>Real seconds the replay has played.</summary>
    public float playedFor;
    /// <summary>The frame on which a key or touch last skipped a replay; -1 before.</summary>
    public int skipKeyFrame = -1;
    /// <summary>Replays started and ended in this scene (for checks).</summary>
    public int Started { get; private set; }

    private float _from, _length;
    private readonly ReplayRecorder _recorder = new();
    private readonly ReplayFreeze _freeze = new();
    private readonly LiveSigns _liveSigns = new();
    private readonly ReplayFrame _frame = new();
    private ReplayLending _lending = new(null);

    /// <summary>
    /// Whether the match controls are put away for <paramref name="replay"/>: it is playing, or its closing sweep
    /// still crosses the screen (the controls come back once it has passed, not drawn over it).
    /// </summary>
    public static bool HidesControls(InstantReplay? replay) =>
        replay is { IsDestroyed: false } r && (r.isPlaying || r._frame.Sweeping);

    /// <summary>Whether replays are on (the stored key; on when it was never set).</summary>
    public bool ReplaysOn => !PlayerPrefs.HasKey(PrefKey) || PlayerPrefs.GetInt(PrefKey) != 0;

    private static GameManager Match => GameManager.SharedObject();

    private float FrameStep => MathF.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);

    protected override void Awake()
    {
        if (replayCamera != null) replayCamera.enabled = false;
        if (celebration != null) celebration.CelebrationEnded += CelebrationEnded;
        if (tape == null) Debug.LogWarning($"InstantReplay on '{name}': no tape; goals are not replayed.");
        else _lending = new ReplayLending(tape);
    }

    protected override void OnDestroy()
    {
        if (celebration != null) celebration.CelebrationEnded -= CelebrationEnded;
        if (isPlaying) End();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey) && !isPlaying) Toggle();
        _frame.Tick(Time.unscaledDeltaTime, FrameStep);
        if (!isPlaying) return;
        if (ReplayFreeze.Skipped(Input))
        {
            skipKeyFrame = Time.frameCount;
            if (Input.Caught(ToggleKey)) Toggle();
            End();
            return;
        }
        playedFor += FrameStep;
        if (playedFor >= _length) End();
    }

    /// <summary>Records the frame once the clips have posed the figures; follows the replayed ball with the camera.</summary>
    protected override void LateUpdate()
    {
        if (tape == null) return;
        if (isPlaying) touchLine.Follow(replayCamera, tape.PositionAt(_from + playedFor, 0), smooth: true, FrameStep);
        else _recorder.Frame(tape, Match.IsGameReady, Time.deltaTime);
    }

    private void Toggle()
    {
        PlayerPrefs.SetInt(PrefKey, ReplaysOn ? 0 : 1);
        PlayerPrefs.Save();
        _frame.ShowNote();
    }

    /// <summary>The celebration's "Reset" ran: the goal is replayed when replays are on and play is still stopped.</summary>
    private void CelebrationEnded()
    {
        if (tape == null || isPlaying) return;
        bool worth = ReplaysOn && tape.Length >= Shortest && !Match.IsGameReady && !PauseController.isPaused &&
                     Match.GameTime <= InitGame.HalfLength && !InitGame.halfComplete && !InitGame.matchcomplete;
        if (worth) Begin();
        // The next replay shows the attack after this kick-off, not the end of this one.
        else tape.Clear();
    }

    /// <summary>Plays the last <see cref="Length"/> seconds of the tape again.</summary>
    public void Begin()
    {
        if (tape == null || tape.Count < 2 || isPlaying) return;
        isPlaying = true;
        playedFor = 0f;
        _length = MathF.Min(Length, tape.Length);
        _from = tape.Stamp(tape.Count - 1) - _length;
        _freeze.Hold(Time, Input);
        _liveSigns.PutAway(liveOnly);
        Started++;
        if (replayCamera != null) touchLine.Start(replayCamera, matchCamera, tape.PositionAt(_from, 0));
        Debug.Log($"{StartLog}: {_length:0.0} s");
    }

    /// <summary>Ends the replay: the match goes on where it stood (still frozen should it be paused).</summary>
    public void End()
    {
        if (!isPlaying) return;
        isPlaying = false;
        _freeze.Release(Time, Input);
        _liveSigns.Restore(liveOnly);
        _frame.SweepOut();
        TouchLineCamera.Stop(replayCamera);
        tape?.Clear();
    }

    /// <summary>Lends the replayed look for this draw.</summary>
    public void BeforeDraw()
    {
        if (isPlaying) _lending.Lend(crowd, playedFor, _from + playedFor);
    }

    /// <summary>Puts back everything lent for the draw.</summary>
    public void AfterDraw() => _lending.GiveBack(crowd);

    protected override void OnGUI()
    {
        if (!_frame.Shows(isPlaying)) return;
        _frame.Draw(GUI, Screen, LanguageSlot.Current(PlayerPrefs), isPlaying, playedFor, ReplaysOn);
    }
}
