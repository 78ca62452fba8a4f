using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// A goal-line volume beside the goal or over the bar. The ball that comes in decides, by the side that
/// touched it last, between a corner and a goal kick, and waits stopped on the corner spot.
/// <see cref="PCornerTriggerController"/> and <see cref="OCornerTriggerController"/> pick their line from
/// <see cref="GoalLineSide"/>.
/// </summary>
public abstract class CornerTriggerController : Behaviour
{
    /// <summary>The ball's behaviour, found by its tag when the volume starts.</summary>
    public BallScript? ballScript;
    /// <summary>Scene-authored: the keeper who defends this goal line, with its keeper behaviour and its goal kick.</summary>
    public GameObject? Golie;

    internal abstract GoalLineSide Side { get; }

    protected override void Start() => ballScript = RestartVolume.FindBall(this);

    protected override void OnTriggerEnter(Collider other)
    {
        // 1. Only the ball.
        if (!RestartVolume.IsBall(other)) return;
        var gm = GameManager.SharedObject();
        // A ball going out near a corner flag crosses the touch line and the goal line one after the other:
        // while the throw-in (or a corner) it gave is waiting, the second line gives nothing more.
        if (RestartFlags.AnyPending(gm)) return;
        var ball = RestartVolume.BallOf(this, ref ballScript, other);
        if (ball == null) return;
        Award(gm, ball, ball.transform.position.Z);
    }

    /// <summary>The corner or goal kick for a ball out over this goal line on the side (sign of z) of <paramref name="exitZ"/>.</summary>
    public void Award(GameManager gm, BallScript ball, float exitZ)
    {
        var side = Side;

        // 2. Corner or goal kick, by the last touch.
        bool userTouchedLast = ball.lastOwnerTag == Player.PlayerTag;
        if (userTouchedLast == side.UserTouchGivesCorner)
        {
            side.SetCorner(gm);
            gm.Stats.Corner(MatchSides.Attacking(side.LineX));
        }
        else
        {
            RestartVolume.StartGoalKick(this, Golie, side);
            side.SetMissed(gm);
        }

        // 3. Nobody has the ball.
        ball.ownerPlayer = null;

        // 4. The corner spot on the side where the ball went out.
        gm.foulPosition = side.CornerSpot(exitZ);

        // 5. The ball waits there, still (a goal kick then puts it on its own spot).
        ball.GetComponent<Rigidbody>()?.Stop();
        ball.transform.position = gm.foulPosition;
    }
}
