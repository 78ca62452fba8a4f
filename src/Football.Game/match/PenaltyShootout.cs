using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Clips;
using Football.Game.Frontend;

namespace Football.Game.Match;

/// <summary>
/// The penalty shoot-out after a level knockout match: every kick at the same goal, the camera behind the
/// kicker, the user's side first. The user aims with the stick and holds the shoot button for power, and keeps
/// for the other side's kicks (the stick and the button, before the kick is struck); the computer kicks and
/// keeps by <see cref="ShootoutSkill.Current"/>. Once the tally is decided the result goes into the cup record
/// and the match-end dialog is shown.
/// </summary>
public class PenaltyShootout : Behaviour
{
    public enum Step { Ready, Aiming, Striking, Flying, Showing, Finished }

    // Scene-set: the staging.
    public GameObject? ball;
    public Transform? cameraRig;
    public GameObject? userKeeper, computerKeeper;
    public List<GameObject> userKickers = [], computerKickers = [];
    public ShootoutControls? controls;
    public ShootoutBoard? board;
    public GameObject? matchEndDialog;

    public const float GoalX = 55f, SpotX = 44f, GoalHalfWidth = 3.3f, KeeperLineX = 54.4f;
    public const float ReadyTime = 1.2f, RunUpTime = 1.8f, StrikeTime = 0.4f, FlightTime = 0.55f, ShowTime = 1.6f;
    /// <summary>Power gained per second while the button is held.</summary>
    public const float PowerRate = 0.8f;

    public ShootoutTally Tally { get; } = new();
    public Step Now { get; private set; } = Step.Ready;
    public bool UserKicking => Tally.UserKicksNext;
    public float Power { get; private set; }
    public Vector2 Aim { get; private set; }
    public Dive KeeperChoice { get; private set; }
    public KickOutcome? LastOutcome { get; private set; }

    private float _stepTime;
    private bool _diveChosen, _wasHeld;
    private Vector3 _ballFrom, _ballTo, _keeperFrom;

    protected override void Start()
    {
        AudioManager.PlayAudienceSound();
        ShootoutSkill.TakeMatchLevel(PlayerPrefs);
        if (ball?.GetComponent<Rigidbody>() is { } body) (body.isKinematic, body.useGravity, body.velocity) = (true, false, Vector3.Zero);
        Prepare();
    }

    protected override void Update()
    {
        if (Now == Step.Finished) return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // The back key leaves as the match's pause panel does: nothing is recorded, the fixture is played again.
            FindObjectOfType<ButtonAction>()?.MainMenu();
            return;
        }
        _stepTime += Time.deltaTime;
        switch (Now)
        {
            case Step.Ready when _stepTime >= ReadyTime: Go(Step.Aiming); break;
            case Step.Aiming: Aiming(); break;
            case Step.Striking when _stepTime >= StrikeTime: Strike(); break;
            case Step.Flying: Fly(); break;
            case Step.Showing when _stepTime >= ShowTime: NextKick(); break;
        }
        board?.Show(this);
    }

    private void Go(Step step)
    {
        Now = step;
        _stepTime = 0;
    }

    /// <summary>The kicker behind the ball on the spot, the keeper on the line, the other keeper beside the goal.</summary>
    private void Prepare()
    {
        Power = 0;
        Aim = Vector2.Zero;
        KeeperChoice = Dive.Stay;
        _diveChosen = _wasHeld = false;
        LastOutcome = null;
        Place(ball, new Vector3(SpotX, BallRadius, 0), 0);
        var (keeper, idle) = UserKicking ? (computerKeeper, userKeeper) : (userKeeper, computerKeeper);
        Place(keeper, new Vector3(KeeperLineX, 0, 0), -90f, ClipNames.GuardReady);
        Place(idle, new Vector3(GoalX - 2f, 0, UserKicking ? 7f : -7f), -90f, ClipNames.Reposo);
        foreach (var k in userKickers.Concat(computerKickers)) StandAside(k);
        Place(Kicker, new Vector3(SpotX - 2.6f, 0, 0.9f), 90f - 20f, ClipNames.Reposo);
        Go(Step.Ready);
    }

    private const float BallRadius = 0.11f;

    private GameObject? Kicker
    {
        get
        {
            var side = UserKicking ? userKickers : computerKickers;
            int turn = UserKicking ? Tally.UserKicks.Count : Tally.OpponentKicks.Count;
            return side.Count == 0 ? null : side[turn % side.Count];
        }
    }

    private void Aiming()
    {
        if (UserKicking)
        {
            // Aim follows the stick; power grows while the button is held and the kick goes when it is let go.
            var stick = controls?.Stick ?? Vector2.Zero;
            Aim = new Vector2(stick.X, (stick.Y + 1f) / 2f);
            bool held = controls?.Held ?? false;
            if (held) Power = MathF.Min(1f, Power + PowerRate * Time.deltaTime);
            if (_wasHeld && !held && Power > 0f) StartRunUp();
            _wasHeld = held;
            return;
        }
        // The computer's run-up: until the kick the user may choose a side once.
        if (!_diveChosen && controls is { Held: true } c)
        {
            KeeperChoice = c.Side;
            _diveChosen = true;
        }
        if (_stepTime >= RunUpTime) StartRunUp();
    }

    private void StartRunUp()
    {
        Play(Kicker, ClipNames.Corriendo);
        Go(Step.Striking);
    }

    /// <summary>The strike: the computer's aim or keeper choice is made now, the outcome follows, the ball flies.</summary>
    private void Strike()
    {
        var skill = ShootoutSkill.Current;
        if (UserKicking) KeeperChoice = ComputerKeeper(skill, Aim.X);
        else (Aim, Power) = ComputerKick(skill);
        var outcome = ShootoutKick.Decide(Aim.X, Power, KeeperChoice);
        LastOutcome = outcome;
        Place(Kicker, new Vector3(SpotX - 0.6f, 0, 0.3f), 90f - 20f, ClipNames.Tiro);
        AudioManager.PlayKickSound();
        var keeper = UserKicking ? computerKeeper : userKeeper;
        Play(keeper, KeeperChoice switch
        {
            // Seen from behind the kicker the keeper faces the camera: the screen's right is the keeper's left.
            Dive.Right => Aim.Y > 0.5f ? ClipNames.DiveLeftHigh : ClipNames.DiveLeftLow,
            Dive.Left => Aim.Y > 0.5f ? ClipNames.DiveRightHigh : ClipNames.DiveRightLow,
            _ => ClipNames.FrontSave,
        });
        _keeperFrom = keeper?.transform.position ?? Vector3.Zero;
        _ballFrom = ball?.transform.position ?? Vector3.Zero;
        _ballTo = Target(outcome);
        Go(Step.Flying);
    }

    /// <summary>Where the ball ends up: in the net, in the keeper's hands, past the post or over the bar.</summary>
    private Vector3 Target(KickOutcome outcome)
    {
        // The screen's right, seen from behind the kicker looking at the goal (+x), is -z.
        float z = -Aim.X * GoalHalfWidth, y = 0.2f + Aim.Y * 1.9f;
        return outcome switch
        {
            KickOutcome.Goal => new Vector3(GoalX + 1.2f, y, z),
            KickOutcome.Saved => new Vector3(KeeperLineX - 0.3f, MathF.Min(y, 1.4f), -(int)KeeperChoice * 2.2f),
            KickOutcome.Wide => new Vector3(GoalX + 3f, 0.7f, -MathF.Sign(Aim.X) * (GoalHalfWidth + 1.8f)),
            _ => new Vector3(GoalX + 3f, 3.6f, z),
        };
    }

    private void Fly()
    {
        float t = MathF.Min(1f, _stepTime / FlightTime);
        if (ball != null) ball.transform.position = Vector3.Lerp(_ballFrom, _ballTo, t) + new Vector3(0, 0.4f * MathF.Sin(MathF.PI * t), 0);
        var keeper = UserKicking ? computerKeeper : userKeeper;
        if (keeper != null) keeper.transform.position = _keeperFrom + new Vector3(0, 0, -(int)KeeperChoice * 2.2f * MathF.Min(1f, t * 1.3f));
        if (t < 1f) return;
        bool scored = LastOutcome == KickOutcome.Goal;
        if (scored == UserKicking) AudioManager.PlayOnGoalRoar();
        else AudioManager.PlayOnMissRoar();
        Tally.Kick(scored);
        Go(Step.Showing);
    }

    private void NextKick()
    {
        if (!Tally.Over)
        {
            Prepare();
            return;
        }
        Go(Step.Finished);
        board?.Show(this);
        var gm = GameManager.SharedObject();
        Debug.Log($"Penalties {Tally.UserGoals}-{Tally.OpponentGoals} after {gm.playerTeamGoals}-{gm.opponentTeamGoals}.");
        gm.ShowMatchEndDialog = true;
        matchEndDialog?.SetActive(true);
        if (!gm.isQuickMatch) CupResult.Record(PlayerPrefs, SceneManager, gm, (Tally.UserGoals, Tally.OpponentGoals));
    }

    private Dive ComputerKeeper(ShootoutSkill skill, float aimX)
    {
        if (Random.value < skill.Reads)
            return MathF.Abs(aimX) < ShootoutKick.Middle ? Dive.Stay : aimX > 0 ? Dive.Right : Dive.Left;
        return (Dive)Random.Range(-1, 2);
    }

    private (Vector2 Aim, float Power) ComputerKick(ShootoutSkill skill)
    {
        float side = Random.value < 0.5f ? -1f : 1f;
        if (Random.value < skill.Misses)
            return Random.value < 0.5f ? (new Vector2(side, 0.4f), 0.7f) : (new Vector2(side * 0.5f, 1f), 0.97f);
        if (Random.value < skill.Corners)
            return (new Vector2(side * Random.Range(0.75f, 0.9f), Random.Range(0.2f, 0.9f)), Random.Range(0.78f, 0.9f));
        if (Random.value < 0.2f) return (new Vector2(Random.Range(-0.2f, 0.2f), Random.Range(0.3f, 0.8f)), Random.Range(0.5f, 0.85f));
        return (new Vector2(side * Random.Range(0.35f, 0.7f), Random.Range(0.1f, 0.8f)), Random.Range(0.45f, 0.74f));
    }

    /// <summary>Players not kicking stand in a line at the halfway line, as a shoot-out's teams do.</summary>
    private void StandAside(GameObject kicker)
    {
        bool user = userKickers.Contains(kicker);
        int i = user ? userKickers.IndexOf(kicker) : computerKickers.IndexOf(kicker);
        Place(kicker, new Vector3(2f, 0, (user ? -1f : 1f) * (1.5f + i * 1.3f)), 90f, ClipNames.Reposo);
    }

    private static void Place(GameObject? go, Vector3 at, float yaw, string? clip = null)
    {
        if (go == null) return;
        go.transform.position = at;
        go.transform.rotation = MathX.Euler(0, yaw, 0);
        if (clip != null) Play(go, clip);
    }

    private static void Play(GameObject? go, string clip) => go?.GetComponent<Animation>()?.Play(clip);
}
