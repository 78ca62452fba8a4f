using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Players;

namespace Football.Game.Match;

/// <summary>
/// A user-side outfield player (tag "Player"). Every one runs the same code; at any moment the one holding the
/// ball, else the one nearest to it, is the controllable player: it follows the "Left Joystick", wears the
/// highlight ring and shows the action buttons, and runs to the ball by itself while the user does not steer.
/// The others take up positions by their <see cref="playerType"/> relative to the ball. A pending throw-in or
/// corner hands the scene object to its restart behaviour.
/// </summary>
public partial class Player : FootballerBehaviour
{
    public const string PlayerTag = "Player";
    public const string BallTag = "TheSoccerBall";
    public const string MainCameraName = "Main Camera";
    public const string HighlightName = "Highlight";
    public const string JoystickName = "Left Joystick";

    /// <summary>Looked up at start on "Main Camera"; not used further.</summary>
    public OtherDialoguesActive? ode;
    /// <summary>Declared, not used (the flags of <see cref="InitGame"/> are).</summary>
    public GameObject? matchComplete;
    public GameObject? halfComplete;
    /// <summary>Scene-authored: the power bar picture.</summary>
    public Texture2D? barTexture;
    public Texture2D? sprintButton;
    public Texture2D? passButton;
    public Texture2D? shootButton;
    public Texture2D? tackleButton;
    public Texture2D? sprintButtonSel;
    public Texture2D? passButtonSel;
    public Texture2D? shootButtonSel;
    public Texture2D? tackleButtonSel;
    /// <summary>A touch (or key) holds the button.</summary>
    public bool sprintButtonPressed;
    public bool passButtonPressed;
    public bool shootButtonPressed;
    public bool tackleButtonPressed;
    /// <summary>Button areas in GUI pixels, set at start (and again should the screen change size).</summary>
    public Rect sprintButtonRect;
    public Rect passButtonRect;
    public Rect shootButtonRect;
    public Rect tackleButtonRect;
    /// <summary>Running speed factor: 6, 9 while sprinting.</summary>
    public int moveSpeed = 6;
    /// <summary>The player runs this frame (the ball it owns rolls along).</summary>
    public bool isMoving;
    /// <summary>Power of the pending pass or shot, 0 to 1; 0 between actions.</summary>
    public float progress;
    /// <summary>The right third of the screen; not used further.</summary>
    public Rect touchRect;
    public GameObject? theBall;
    public BallScript? theBallScript;
    /// <summary>Every "Player"-tagged object at start, this one included, in scene order.</summary>
    public Transform[] players = [];
    /// <summary>"Highlight", the ring under the controllable player.</summary>
    public Transform? highlight;
    /// <summary>Home: the position at start.</summary>
    public Vector3 initialPosition;
    /// <summary>A team-mate's positioning target.</summary>
    public Vector3 targetPosition;
    /// <summary>Scene-authored role.</summary>
    public PlayerType playerType;
    /// <summary>Seconds of sprint left; never refilled within a load of the match scene.</summary>
    public float sprintStamina = 10f;
    /// <summary>Engine time of the last tackle attempt; the start time at first.</summary>
    public float lastTackleTime;
    /// <summary>Set when a half is over: the controlled player, its buttons and the joystick stop.</summary>
    public static bool noControls;
    /// <summary>The per-language button pictures, found at start on "GUILangBtn".</summary>
    public GUIButtonLanguage? GUILang;

    private TouchJoystick? _joystick;
    private ButtonLayout _layout;
    private (int W, int H) _layoutFor = (-1, -1);
    private readonly List<Touch> _touches = new();
    private bool _handlerWarned;
    private StepTaker _taker;
    private TurnMemo _turn;

    /// <summary>The values in which this behaviour and its variant differ.</summary>
    private protected virtual PlayerTuning Tuning => PlayerTuning.Player;

    /// <summary>The match's instant replay, looked up at start: the buttons are put away while it plays.</summary>
    public InstantReplay? replay;

    protected override void Start()
    {
        ode = Find(MainCameraName)?.GetComponent<OtherDialoguesActive>();
        replay ??= FindObjectOfType<InstantReplay>();
        lastTackleTime = Time.time;
        _shapeWidth = MatchLevel.Current(PlayerPrefs).TeamMatesWidth;
        GUILang = Find(GUIButtonLanguage.ObjectName)?.GetComponent<GUIButtonLanguage>();
        if (GUILang == null && Tuning.LanguagePictures)
            Warn("lang", $"{Who}: no {GUIButtonLanguage.ObjectName} with button pictures; the buttons keep their own pictures.");

        LayOutButtons();

        initialPosition = targetPosition = transform.position;
        highlight = Find(HighlightName)?.transform;

        int w = Screen.width, h = Screen.height;
        touchRect = new Rect(2 * (w / 3), 0, w / 3, h);

        theBall = FindWithTag(BallTag);
        players = FindGameObjectsWithTag(PlayerTag).Select(g => g.transform).ToArray();
        theBallScript = theBall?.GetComponent<BallScript>();
        if (theBallScript == null)
            Warn("ball", $"{Who}: no scene object tagged \"{BallTag}\" with a BallScript; the player stands still.");
    }

    /// <summary>The controllable player as this behaviour sees it: itself with the ball, else the nearest to the ball.</summary>
    public Transform ControllablePlayer()
    {
        if (HasTheBall() || theBall == null || theBall.IsDestroyed) return transform;
        var ball = theBall.transform.position;
        var best = transform;
        float bestSquared = Vector3.DistanceSquared(ball, best.position);
        float bestDistance = MathF.Sqrt(bestSquared);
        foreach (var p in players)
        {
            if (!Alive(p)) continue;
            // Square roots keep the order of their squares, so a square no smaller than the best one can never
            // give a nearer distance: the root is taken only for the others (the distances compare as before).
            float squared = Vector3.DistanceSquared(ball, p.position);
            if (squared >= bestSquared) continue;
            float d = MathF.Sqrt(squared);
            if (d < bestDistance)
            {
                best = p;
                bestDistance = d;
                bestSquared = squared;
            }
        }
        return best;
    }

    public bool HasTheBall() => theBallScript != null && !theBallScript.IsDestroyed && theBallScript.ownerPlayer == transform;

    /// <summary>The GUI unit: screen height x <paramref name="value"/> / 640.</summary>
    public float GetValue(float value) => ButtonLayout.Unit(Screen.height, value);

    /// <summary>
    /// Whether <see cref="ControllablePlayer"/> is this player: it holds the ball, or no team-mate is nearer to
    /// the ball (the walk keeps the first of equals, and this player comes first). Within the frame step the
    /// answer is kept while it holds (<see cref="StepTaker"/>).
    /// </summary>
    protected bool IsControllable()
    {
        if (HasTheBall() || theBall == null || theBall.IsDestroyed) return true;
        var self = transform.position;
        var ball = theBall.transform.position;
        var holder = theBallScript != null && !theBallScript.IsDestroyed ? theBallScript.ownerPlayer : null;
        if (!_taker.TryGet(self, ball, holder, out bool controllable))
        {
            controllable = !AnyoneNearer(ball, self);
            _taker.Keep(self, ball, holder, controllable);
        }
        return controllable;
    }

    /// <summary>
    /// Whether a living team-mate is nearer to the ball than this player, by the distances the walk compares. Any
    /// one will do, so the one found last time (most often still nearer) is asked first.
    /// </summary>
    private bool AnyoneNearer(Vector3 ball, Vector3 self)
    {
        float ownSquared = Vector3.DistanceSquared(ball, self);
        float own = float.NaN;
        var team = players;
        if ((uint)_nearerLastTime < (uint)team.Length && Nearer(team[_nearerLastTime])) return true;
        for (int i = 0; i < team.Length; i++)
        {
            if (!Nearer(team[i])) continue;
            _nearerLastTime = i;
            return true;
        }
        return false;

        bool Nearer(Transform p)
        {
            if (!Alive(p)) return false;
            // A square no smaller than this player's own gives no nearer distance; the roots are taken only for the others.
            float squared = Vector3.DistanceSquared(ball, p.position);
            if (squared >= ownSquared) return false;
            if (float.IsNaN(own)) own = MathF.Sqrt(ownSquared);
            return MathF.Sqrt(squared) < own;
        }
    }

    private int _nearerLastTime = -1;

    /// <summary>The button rectangles for this screen size (they follow a window that changes size).</summary>
    private void LayOutButtons()
    {
        var size = (Screen.width, Screen.height);
        if (size == _layoutFor) return;
        _layoutFor = size;
        _layout = ButtonLayout.For(size.width, size.height);
        (sprintButtonRect, passButtonRect, shootButtonRect, tackleButtonRect) = (_layout.Sprint, _layout.Pass, _layout.Shoot, _layout.Tackle);
    }
}

/// <summary>The values in which the user-side player behaviour and its variant differ.</summary>
internal sealed record PlayerTuning(int RunSpeed, int SprintSpeed, float RunClipSpeed, float SprintClipSpeed, bool LanguagePictures)
{
    public static readonly PlayerTuning Player = new(6, 9, 1.2f, 1.5f, LanguagePictures: true);
    public static readonly PlayerTuning Variant = new(5, 8, 1.0f, 1.5f, LanguagePictures: false);
}
