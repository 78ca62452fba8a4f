using System.Numerics;
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Broadcast;

/// <summary>
/// The instant replay of a goal. Through open play (and a moment after play stops, so the ball is seen in the net)
/// every frame's positions, rotations and clips of the ball and the figures go on a <see cref="ReplayTape"/>. When the
/// goal celebration ends (its "Reset") and play is still stopped, the last <see cref="Length"/> seconds of the tape
/// play again from a camera high on the touch line that follows the replayed ball, under a "REPLAY" tag; any key,
/// button, click or touch skips it, and that press is the replay's alone: the input hands it over before anything of
/// the frame reads it (<see cref="InputState.catchNextPress"/>), so neither its press nor its release nor its holding
/// on past the replay pauses, kicks, passes or moves the stick; a new press afterwards acts as usual. The stored key <see cref="PrefKey"/> (on unless 0) and <see cref="ToggleKey"/>
/// switch replays off and on.
/// It is framed as on television: a band with the "REPLAY" tag sweeps across the screen as it starts and again as
/// the match comes back, a thin band in the tag's colour edges the screen while it plays, the on-screen match
/// controls (the stick and the pause button, which do nothing meanwhile) are put away, so are the "LIVE" sign and the
/// steered player's marker and number (they belong to the live picture: over the replayed one they would float at
/// the live places), and the crowd goes on cheering.
/// The replay changes nothing in the match. The match is frozen while it plays (time scale 0: the clock, the
/// delayed calls of the goal such as the kick-off, the physics and so every trigger stand still), and the replayed
/// poses are lent to the figures and the ball only for the draw (<see cref="IDrawHook"/>): the behaviours, the
/// physics and the triggers never see them, and after every draw each pose is put back bit for bit. The crowd is
/// lent a look the same way: for the draw its shown poses run <see cref="playedFor"/> ahead of its clocks
/// (<see cref="InstancedAnimation.lead"/>), so its clocks, its clips and its own random draws stand still with the
/// match.
/// </summary>
public class InstantReplay : Behaviour, IDrawHook
{
    public const string PrefKey = "ReplaysOn";
    public const KeyCode ToggleKey = KeyCode.V;
    /// <summary>Seconds of the tape played again.</summary>
    public const float Length = 5f;
    /// <summary>Seconds recorded after play stops: the ball reaches the net (the goal is counted 1 s after it enters).</summary>
    public const float Tail = 0.8f;
    /// <summary>A tape shorter than this (a goal straight from a kick-off) is not worth a replay.</summary>
    public const float Shortest = 1f;
    /// <summary>Seconds the note "Replays on/off" stays up after the toggle key.</summary>
    public const float NoteTime = 2f;
    public const string StartLog = "Instant replay of the goal";
    /// <summary>Real seconds the band with the tag takes to sweep across the screen, as the replay starts and as it ends.</summary>
    public const float WipeTime = 0.3f;

    public static readonly string[] Tag = GameTexts.Of("ReplayTag");
    public static readonly string[] SkipHint = GameTexts.Of("ReplaySkip");
    public static readonly string[] OnNote = GameTexts.Of("ReplaysOn");
    public static readonly string[] OffNote = GameTexts.Of("ReplaysOff");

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
    /// <summary>Where the replay camera stands: this high, this far out on the touch line, at this share of the ball's x.</summary>
    public float cameraHeight = 16f;
    public float cameraSide = -40f;
    public float cameraAlong = 0.8f;

    public bool isPlaying;
    /// <summary>Real seconds the replay has played.</summary>
    public float playedFor;
    /// <summary>The frame on which a key or touch last skipped a replay; -1 before.</summary>
    public int skipKeyFrame = -1;
    /// <summary>Replays started and ended in this scene (for checks).</summary>
    public int Started { get; private set; }

    private float _from, _length, _stoppedFor, _noteFor;
    /// <summary>Real seconds the closing sweep has gone on for, from the end of the replay; the sweep is over past <see cref="WipeTime"/>.</summary>
    private float _wipedOutFor = WipeTime;
    private float _timeScaleBefore = 1f;
    /// <summary>Whether each of <see cref="liveOnly"/> was on when the replay put it away.</summary>
    private bool[] _liveWasOn = [];
    private Vector3 _look;
    // The poses lent for a draw: every transform of the tracked objects (roots and parts), where each object's
    // run starts, and what each held before the draw.
    private Transform[] _lent = [];
    private int[] _firstLent = [];
    private Vector3[] _heldPositions = [];
    private Quaternion[] _heldRotations = [];
    private bool _lending, _crowdLent;

    private readonly GUIStyle _tagStyle = new() { bold = true, alignment = TextAnchor.MiddleCenter, backgroundColor = Color.clear };
    private readonly GUIStyle _hintStyle = new() { alignment = TextAnchor.MiddleCenter, backgroundColor = Color.clear };
    private static readonly Color TagColour = new(0.78f, 0.08f, 0.10f, 0.92f);
    private static readonly Color HintBack = new(0f, 0f, 0f, 0.5f);
    private static readonly Color WipeEdge = new(1f, 1f, 1f, 0.95f);

    /// <summary>
    /// Whether the match controls are put away for <paramref name="replay"/>: it is playing, or its closing sweep
    /// still crosses the screen (the controls come back once it has passed, not drawn over it).
    /// </summary>
    public static bool HidesControls(InstantReplay? replay) =>
        replay is { IsDestroyed: false } r && (r.isPlaying || r._wipedOutFor < WipeTime);

    /// <summary>Whether replays are on (the stored key; on when it was never set).</summary>
    public bool ReplaysOn => !PlayerPrefs.HasKey(PrefKey) || PlayerPrefs.GetInt(PrefKey) != 0;

    protected override void Awake()
    {
        if (replayCamera != null) replayCamera.enabled = false;
        if (celebration != null) celebration.CelebrationEnded += CelebrationEnded;
        if (tape == null) Debug.LogWarning($"InstantReplay on '{name}': no tape; goals are not replayed.");
        else PrepareLending(tape);
    }

    protected override void OnDestroy()
    {
        if (celebration != null) celebration.CelebrationEnded -= CelebrationEnded;
        if (isPlaying) End();
    }

    private void PrepareLending(ReplayTape t)
    {
        var lent = new List<Transform>();
        _firstLent = new int[t.Objects + 1];
        for (int i = 0; i < t.Objects; i++)
        {
            _firstLent[i] = lent.Count;
            AddTree(t.Tracked[i], lent);
        }
        _firstLent[t.Objects] = lent.Count;
        _lent = lent.ToArray();
        _heldPositions = new Vector3[_lent.Length];
        _heldRotations = new Quaternion[_lent.Length];

        static void AddTree(Transform t, List<Transform> into)
        {
            into.Add(t);
            for (int c = 0; c < t.childCount; c++) AddTree(t.GetChild(c), into);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey) && !isPlaying) Toggle();
        if (_noteFor > 0) _noteFor -= Time.unscaledDeltaTime;
        if (_wipedOutFor < WipeTime) _wipedOutFor += MathF.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);
        if (!isPlaying) return;
        if (Input.pressCaught)
        {
            skipKeyFrame = Time.frameCount;
            if (Input.Caught(ToggleKey)) Toggle();
            End();
            return;
        }
        playedFor += MathF.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);
        if (playedFor >= _length) End();
    }

    /// <summary>Records the frame once the clips have posed the figures; follows the replayed ball with the camera.</summary>
    protected override void LateUpdate()
    {
        if (tape == null) return;
        if (isPlaying)
        {
            Follow(BallAt(_from + playedFor), smooth: true);
            return;
        }
        _stoppedFor = Match.IsGameReady ? 0f : _stoppedFor + Time.deltaTime;
        if (_stoppedFor <= Tail) tape.Record(Time.deltaTime);
    }

    private static GameManager Match => GameManager.SharedObject();

    private void Toggle()
    {
        PlayerPrefs.SetInt(PrefKey, ReplaysOn ? 0 : 1);
        PlayerPrefs.Save();
        _noteFor = NoteTime;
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
        _timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        // The next key that goes down, or finger or mouse press, is the skip's and nothing else's.
        Input.catchNextPress = true;
        ShowLive(false);
        Started++;
        if (replayCamera != null)
        {
            if (matchCamera != null)
                (replayCamera.clearFlags, replayCamera.backgroundColor) = (matchCamera.clearFlags, matchCamera.backgroundColor);
            replayCamera.enabled = true;
            Follow(BallAt(_from), smooth: false);
        }
        Debug.Log($"{StartLog}: {_length:0.0} s");
    }

    /// <summary>Ends the replay: the match goes on where it stood (still frozen should it be paused).</summary>
    public void End()
    {
        if (!isPlaying) return;
        isPlaying = false;
        Input.catchNextPress = false;
        ShowLive(true);
        _wipedOutFor = 0f;
        if (replayCamera != null && !replayCamera.IsDestroyed) replayCamera.enabled = false;
        Time.timeScale = PauseController.isPaused ? 0f : _timeScaleBefore;
        tape?.Clear();
    }

    /// <summary>Puts the live picture's signs away (each one's own on or off kept), or back as they were.</summary>
    private void ShowLive(bool shown)
    {
        if (!shown) _liveWasOn = new bool[liveOnly.Count];
        for (int i = 0; i < liveOnly.Count && i < _liveWasOn.Length; i++)
        {
            if (liveOnly[i] is not { IsDestroyed: false } sign) continue;
            if (shown) sign.enabled = _liveWasOn[i];
            else (_liveWasOn[i], sign.enabled) = (sign.enabled, false);
        }
    }

    /// <summary>The replayed ball at tape time <paramref name="time"/>.</summary>
    private Vector3 BallAt(float time)
    {
        var (row, towards) = tape!.Find(time);
        var at = tape.Position(row, 0);
        return row + 1 < tape.Count ? Vector3.Lerp(at, tape.Position(row + 1, 0), towards) : at;
    }

    private void Follow(Vector3 ball, bool smooth)
    {
        if (replayCamera == null || replayCamera.IsDestroyed) return;
        var bowl = Content.Stadium.Stands.Bowl;
        var eye = Vector3.Clamp(new Vector3(ball.X * cameraAlong, cameraHeight, cameraSide), bowl.Min, bowl.Max);
        float k = smooth ? MathF.Min(1f, 6f * MathF.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime)) : 1f;
        _look = Vector3.Lerp(_look, ball, k);
        var cam = replayCamera.transform;
        cam.position = Vector3.Lerp(cam.position, eye, k);
        cam.LookAt(_look);
    }

    /// <summary>Lends every tracked object its replayed pose for this draw.</summary>
    public void BeforeDraw()
    {
        if (!isPlaying) return;
        LendCrowd(playedFor);
        if (tape == null || tape.Count == 0) return;
        for (int i = 0; i < _lent.Length; i++)
        {
            var t = _lent[i];
            (_heldPositions[i], _heldRotations[i]) = (t.localPosition, t.localRotation);
        }
        _lending = true;
        var (row, towards) = tape.Find(_from + playedFor);
        bool between = row + 1 < tape.Count;
        for (int obj = 0; obj < tape.Objects; obj++)
        {
            var root = tape.Tracked[obj];
            var pos = tape.Position(row, obj);
            var rot = tape.Rotation(row, obj);
            if (between)
            {
                pos = Vector3.Lerp(pos, tape.Position(row + 1, obj), towards);
                rot = Quaternion.Slerp(rot, tape.Rotation(row + 1, obj), towards);
            }
            root.SetPositionAndRotation(pos, rot);
            PoseClip(obj, row);
        }
    }

    /// <summary>The crowd's shown poses run <paramref name="ahead"/> seconds ahead of its clocks (0: back to them).</summary>
    private void LendCrowd(float ahead)
    {
        _crowdLent = ahead > 0f;
        for (int i = 0; i < crowd.Count; i++)
            if (crowd[i] is { IsDestroyed: false } section) section.lead = ahead;
    }

    /// <summary>The figure shows its replayed clip at its replayed time.</summary>
    private void PoseClip(int obj, int row)
    {
        var clipName = tape!.Clip(row, obj);
        if (clipName == null) return;
        var anim = Player.AnimationOf(tape.Tracked[obj].gameObject);
        var clip = anim?[clipName]?.clip;
        if (clip != null) anim!.Pose(clip, tape.ClipTime(row, obj));
    }

    /// <summary>Puts every pose back as it was before the draw.</summary>
    public void AfterDraw()
    {
        if (_crowdLent) LendCrowd(0f);
        if (!_lending) return;
        _lending = false;
        for (int i = _lent.Length - 1; i >= 0; i--)
            _lent[i].RestoreLocalPose(_heldPositions[i], _heldRotations[i]);
    }

    protected override void OnGUI()
    {
        if (!isPlaying && _noteFor <= 0 && _wipedOutFor >= WipeTime) return;
        int slot = LanguageSlot.Current(PlayerPrefs);
        float w = Screen.width, h = Screen.height, u = h / 640f;
        if (!isPlaying)
        {
            if (_wipedOutFor < WipeTime && GUI.Painted) Wipe(_wipedOutFor / WipeTime, slot, w, h, u);
            if (_noteFor <= 0) return;
            _hintStyle.fontSize = 18 * u;
            var note = new Rect(w / 2 - 130 * u, h * 0.18f, 260 * u, 34 * u);
            GUI.FillRect(note, HintBack);
            GUI.Label(note, Text(ReplaysOn ? OnNote : OffNote, slot), _hintStyle);
            return;
        }
        _tagStyle.fontSize = 22 * u;
        var tag = new Rect(18 * u, 84 * u, 150 * u, 36 * u);
        GUI.FillRect(tag, TagColour);
        GUI.Label(tag, Text(Tag, slot), _tagStyle);
        _hintStyle.fontSize = 16 * u;
        // Above the broadcast sign at the foot of the screen.
        var hint = new Rect(w / 2 - 170 * u, h - 84 * u, 340 * u, 28 * u);
        GUI.FillRect(hint, HintBack);
        GUI.Label(hint, Text(SkipHint, slot), _hintStyle);
        // The frame and the sweep only paint: skipped when no window paints them.
        if (!GUI.Painted) return;
        Edges(w, h, u);
        if (playedFor < WipeTime) Wipe(playedFor / WipeTime, slot, w, h, u);
    }

    /// <summary>A thin band in the tag's colour along every edge of the screen.</summary>
    private void Edges(float w, float h, float u)
    {
        float b = MathF.Max(2f, 4 * u);
        GUI.FillRect(new Rect(0, 0, w, b), TagColour);
        GUI.FillRect(new Rect(0, h - b, w, b), TagColour);
        GUI.FillRect(new Rect(0, b, b, h - 2 * b), TagColour);
        GUI.FillRect(new Rect(w - b, b, b, h - 2 * b), TagColour);
    }

    /// <summary>
    /// The band with the tag, <paramref name="progress"/> (0 to 1) of its way across the screen from left to right:
    /// a tall band in the tag's colour between two white edges, the tag large in its middle.
    /// </summary>
    private void Wipe(float progress, int slot, float w, float h, float u)
    {
        float band = w * 0.4f, edge = 6 * u;
        float x = -band - edge + Math.Clamp(progress, 0f, 1f) * (w + band + 2 * edge);
        var body = new Rect(x, 0, band, h);
        GUI.FillRect(new Rect(x - edge, 0, edge, h), WipeEdge);
        GUI.FillRect(body, TagColour with { a = 1f });
        GUI.FillRect(new Rect(x + band, 0, edge, h), WipeEdge);
        _tagStyle.fontSize = 44 * u;
        GUI.Label(new Rect(x, h / 2 - 40 * u, band, 80 * u), Text(Tag, slot), _tagStyle);
    }

    private static string Text(string[] byLanguage, int slot)
    {
        string text = LanguageSlot.Pick(byLanguage, slot) ?? byLanguage[0];
        return slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, false, false) ?? text : text;
    }
}
