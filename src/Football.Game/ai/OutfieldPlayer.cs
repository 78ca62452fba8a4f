using System.Numerics;
using Football.Engine;
using Football.Game.Match;
using Football.Game.Players;

namespace Football.Game.AI;

/// <summary>
/// What every outfield player of the computer side has and does: the fields after the role arrays, the
/// creation step, the queries, the frame step, the three runs and the pass and shot sequences. The role
/// classes (<see cref="AI_DefenderScript"/>, <see cref="AI_MidfielderScript"/>, <see cref="AI_Striker"/>)
/// declare their role arrays and their own support-slot statics, and pick their values and branches from
/// <see cref="OutfieldRole"/>.
/// </summary>
public abstract partial class OutfieldPlayer : FootballerBehaviour, IHasMovingFlag
{
    public const string BallTag = "TheSoccerBall";
    public const string OpponentTag = "Player";

    /// <summary>Where a player with no <see cref="goal"/> set carries the ball and shoots: the user's goal.</summary>
    public static readonly Vector3 DefaultGoalPoint = new(-55f, 0f, 0f);

    /// <summary>Every scene object tagged "Player" (the user's team), collected at creation.</summary>
    public Transform[] opponents = [];
    /// <summary>Scene-authored: the point this player carries the ball towards and shoots at (the user's goal).</summary>
    public Transform? goal;
    /// <summary>Running speed before the per-move factor; the scene may author another value.</summary>
    public int moveSpeed = 7;
    public bool FirstHalf = true;
    /// <summary>Home position: the position at creation (the kick-off moves the striker's).</summary>
    public Vector3 InitialPosition;
    /// <summary>The current move target.</summary>
    public Vector3 targetPosition;
    public GameObject? FootBall;
    public BallScript? FootBallScript;
    /// <summary>Support offsets copied from the claimed slot; 0 when none was free.</summary>
    public int zOffset;
    public int xOffset;
    /// <summary>Scene-authored first value: extra lift of the next pass, 25 degrees per unit; 0 after every pass.</summary>
    public float progress;
    /// <summary>Seconds until a holder may pass or shoot: 5 after a tackle, falling every frame.</summary>
    public float timeToPass;
    /// <summary>Seconds left of waiting for a pass: 1 after <see cref="WaitForPass"/>, falling every frame.</summary>
    public float waitForPass;
    /// <summary>The player runs in this frame (the ball at its feet rolls).</summary>
    public bool isMoving;
    /// <summary>Time of the last gated turn step (at most one every 0.3 s).</summary>
    public float lastTime;
    /// <summary>Seconds spent in the current phase of the chase.</summary>
    public float AttackTime;
    /// <summary>The chase is in its pressing phase (clear: calm phase).</summary>
    public bool Attack;

    bool IHasMovingFlag.isMoving => isMoving;

    private int _claimedSlot = -1;
    private StepTaker _taker;
    private TurnMemo _turn;
    private KickGate _kick;

    internal abstract OutfieldRole Role { get; }
    /// <summary>The match level this player plays at, read at creation.</summary>
    public MatchLevel Level { get; set; } = MatchLevel.Normal;
    /// <summary>This role's members, walked to find the ball-taker.</summary>
    protected abstract Transform[] RoleMembers { get; }
    /// <summary>The arrays a pass looks for a receiver in, in order.</summary>
    protected abstract IEnumerable<Transform[]> PassReceivers { get; }
    /// <summary>Creation step 4: fills the role arrays by tag.</summary>
    protected abstract void CollectRoleArrays();
    /// <summary>The class's own static flag of support slot <paramref name="slot"/> (0-based).</summary>
    protected abstract ref bool SlotFlag(int slot);

    protected float Now => Time.time;
    protected Vector3 BallPosition => FootBall!.transform.position;
    protected bool BallWithin(float range) => Reach.Within(BallPosition, transform.position, range);

    /// <summary>The creation step: home, the ball, a support slot, the role arrays.</summary>
    protected override void Start()
    {
        InitialPosition = transform.position;
        targetPosition = transform.position;

        FootBall = FindWithTag(BallTag);
        FootBallScript = FootBall?.GetComponent<BallScript>();
        if (FootBallScript == null)
            Warn("ball", $"{Who}: no scene object tagged \"{BallTag}\" with a BallScript; the player stands still.");

        _claimedSlot = SupportSlots.Claim(Role.Slots.Length, SlotFlag);
        if (_claimedSlot >= 0) (zOffset, xOffset) = Role.Slots[_claimedSlot];

        opponents = TransformsTagged(OpponentTag);
        CollectRoleArrays();
        Level = MatchLevel.Current(PlayerPrefs);
        mates = [.. TransformsTagged(AI_DefenderScript.RoleTag), .. TransformsTagged(AI_MidfielderScript.RoleTag), .. TransformsTagged(AI_Striker.RoleTag)];
    }

    /// <summary>
    /// Gives the support slot back when the player's scene goes, so the next load of the match scene (the
    /// second half) finds every slot free again.
    /// </summary>
    protected override void OnDestroy()
    {
        SupportSlots.Release(_claimedSlot, SlotFlag);
        _claimedSlot = -1;
    }

    // Queries.

    public bool HasTheBall() => FootBallScript != null && FootBallScript.ownerPlayer == transform;

    /// <summary>The holder's scene object has this player's name: by name only, so a role sharing one name counts.</summary>
    public bool TeamHasTheBall()
    {
        var owner = FootBallScript?.ownerPlayer;
        return owner != null && owner.gameObject.name == gameObject.name;
    }

    public bool OpponentNearBy()
    {
        var here = transform.position;
        foreach (var o in opponents)
            if (Alive(o) && Reach.Within(o.position, here, OutfieldRole.OpponentNear)) return true;
        return false;
    }

    /// <summary>
    /// This role's ball-taker as this player sees it: itself when it holds the ball; otherwise, from itself,
    /// every member in array order takes over when it is less than 1 farther from the ball than the current
    /// choice, so near-ties go to the later member.
    /// </summary>
    public Transform ControllablePlayer()
    {
        if (HasTheBall() || FootBall == null) return transform;
        var ball = BallPosition;
        var candidate = transform;
        float candidateDistance = Vector3.Distance(ball, candidate.position);
        foreach (var m in RoleMembers)
        {
            if (!Alive(m)) continue;
            float d = Vector3.Distance(ball, m.position);
            if (d - candidateDistance < OutfieldRole.TakerMargin)
            {
                candidate = m;
                candidateDistance = d;
            }
        }
        return candidate;
    }

    /// <summary>Whether this player is its role's ball-taker; within the frame step the answer is kept while it holds (<see cref="StepTaker"/>).</summary>
    protected bool IsBallTaker()
    {
        if (FootBall == null || FootBall.IsDestroyed) return ControllablePlayer() == transform;
        var self = transform.position;
        var ball = BallPosition;
        var holder = FootBallScript?.ownerPlayer;
        if (!_taker.TryGet(self, ball, holder, out bool taker))
        {
            taker = ControllablePlayer() == transform;
            _taker.Keep(self, ball, holder, taker);
        }
        return taker;
    }

    /// <summary>Waits for a pass for one second: no support run, and a chase only for a near ball.</summary>
    public void WaitForPass() => waitForPass = OutfieldRole.PassWait;

    // Shared small pieces.

    protected Transform[] TransformsTagged(string t) => FindGameObjectsWithTag(t).Select(g => g.transform).ToArray();

    protected Quaternion LookTowards(Vector3 point, bool yawOnly) => OutfieldMotion.LookTowards(transform, point, yawOnly);

    protected void StepTurn(Quaternion to) => OutfieldMotion.StepTurn(transform, to, Time.deltaTime);

    /// <summary><c>StepTurn(LookTowards(point, yawOnly))</c>, with the last answer kept (<see cref="TurnMemo"/>).</summary>
    protected void StepTurnTowards(Vector3 point, bool yawOnly) =>
        Placing.Turn(transform, _turn.Step(transform, point, yawOnly, OutfieldMotion.TurnFactor * Time.deltaTime));

    /// <summary>Faces the point at once (<c>rotation = LookTowards(point, yawOnly)</c>), with the last answer kept.</summary>
    protected void FaceTowards(Vector3 point, bool yawOnly) => Placing.Turn(transform, _turn.Look(transform, point, yawOnly));

    protected void RunWith(float factor) => OutfieldMotion.Run(transform, moveSpeed, factor * Level.RunFactor, Time.deltaTime);

    /// <summary>The goal point; without a <see cref="goal"/> the user's goal centre, with a warning once.</summary>
    protected Vector3 GoalPoint
    {
        get
        {
            if (goal != null && !goal.gameObject.IsDestroyed) return goal.position;
            Warn("goal", $"{Who}: no goal is set; carrying and shooting towards {DefaultGoalPoint}.");
            return DefaultGoalPoint;
        }
    }
}
