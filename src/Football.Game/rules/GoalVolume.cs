using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// What both goal behaviours share: the ball they look for, the goal waiting to be counted and the steps of
/// "Reset" that count it. Each behaviour sits on the trigger volume inside its goal mouth; its own class
/// holds its fields and the order of its steps.
/// </summary>
public abstract class GoalVolume : Behaviour
{
    public const string BallTag = "TheSoccerBall";

    /// <summary>Engine time at which the last goal was counted here; 0 until then.</summary>
    public float lastTriggerTime;
    public BallScript? ballScript;
    /// <summary>The ball has entered and the "Reset" that counts it has not run yet.</summary>
    public bool goalPending;

    private bool _readyBefore;
    private bool _clockBefore;

    internal abstract GoalSide Side { get; }

    protected static GameManager Match => GameManager.SharedObject();

    protected override void Start()
    {
        ballScript = FindWithTag(BallTag)?.GetComponent<BallScript>();
        if (ballScript == null)
            Debug.LogWarning($"{GetType().Name} on '{name}': no scene object tagged \"{BallTag}\" with a BallScript; " +
                             "a goal here leaves the ball where it is.");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Only the ball scores. Nothing else should reach the volume, but a body that does (a loose
        // figure, a second ball in a test) must not stop the match.
        if (other == null || !other.CompareTag(BallTag)) return;
        // One goal at a time: a ball that bounces out of the net and back in before this goal was
        // counted is the same goal. Waiting for "Reset" rather than for a fixed time keeps every delay of
        // the sequence in step with the guard, so nothing is counted, celebrated or kicked off twice.
        if (goalPending) return;
        goalPending = true;
        var gm = Match;
        (_readyBefore, _clockBefore) = (gm.IsGameReady, gm.isTimeActive);
        GoalEntered();
    }

    /// <summary>The steps run when the ball enters (each behaviour has its own).</summary>
    protected abstract void GoalEntered();

    /// <summary>
    /// Step 1 of "Reset": whether the goal counts. Only the guard at application start is left: a goal is
    /// refused while none was counted here yet and the time since start is not past <see cref="GoalSide.Guard"/>.
    /// </summary>
    protected bool GoalCounts(GameObject? closeUp)
    {
        goalPending = false;
        // A later goal always counts: the pending goal above already keeps a bounce-back out, and a
        // guard measured from the last goal would refuse a real one and leave the clock stopped.
        if (lastTriggerTime > 0f || Time.time - lastTriggerTime > Side.Guard) return true;

        // A refused goal must not leave play stopped for good: the close-up goes and play is as it was.
        Debug.Log($"{GetType().Name}: a goal by {Side.Scorer} within {Side.Guard} s of the start is not counted.");
        if (Exists(closeUp)) closeUp!.SetActive(false);
        var gm = Match;
        (gm.IsGameReady, gm.isTimeActive) = (_readyBefore, _clockBefore);
        return false;
    }

    /// <summary>
    /// The steps of "Reset" both goals share, in their order: the close-up goes, the figure of the scoring side
    /// celebrates, the goal is counted and the ball goes back to the centre spot for the next kick-off.
    /// </summary>
    protected void CountGoal(GameObject? closeUp)
    {
        if (Exists(closeUp)) closeUp!.SetActive(false);
        GoalCeleberationManager.PlayCeleberation(Side.CelebrationFigure);
        var ball = Ball;
        if (ball != null) ball.isKicked = false;
        lastTriggerTime = Time.time;
        Side.AddGoal(Match);
        PlayerPosition.PlayerTurn = Side.PlayerTurnAfter;
        ball?.PlaceOnInitialPositon();
    }

    /// <summary>The close-up goal camera comes on, with its field of view in degrees.</summary>
    protected static void ShowCloseUp(GameObject? closeUp, float fieldOfView)
    {
        if (!Exists(closeUp)) return;
        closeUp!.SetActive(true);
        var cam = closeUp.GetComponent<Camera>();
        if (cam != null) cam.fieldOfView = fieldOfView;
    }

    protected static void StopPlay()
    {
        var gm = Match;
        gm.isTimeActive = false;
        gm.IsGameReady = false;
    }

    protected static bool Exists(GameObject? go) => go != null && !go.IsDestroyed;

    private BallScript? Ball => ballScript != null && !ballScript.IsDestroyed ? ballScript : null;
}
