using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// A touch-line volume: the ball that comes in gives a throw-in to the side that did not touch it last, on
/// the touch line where it went out. The ball rolls on; the thrower picks it up.
/// </summary>
public class FoulTriggerController : Behaviour
{
    /// <summary>The throw-in spot lies on the touch line.</summary>
    public const float ThrowInZ = 37.5f;

    /// <summary>The ball's behaviour, found by its tag when the volume starts.</summary>
    public BallScript? ballScript;

    protected override void Start() => ballScript = RestartVolume.FindBall(this);

    protected override void OnTriggerEnter(Collider other)
    {
        // 1. Only the ball, and only while no throw-in is waiting. A waiting corner counts as well: a ball
        // put out over the goal line next to the corner flag must not also give a throw-in.
        if (!RestartVolume.IsBall(other)) return;
        var gm = GameManager.SharedObject();
        if (RestartFlags.AnyPending(gm)) return;
        var ball = RestartVolume.BallOf(this, ref ballScript, other);
        if (ball == null) return;
        var p = ball.transform.position;
        // A ball that crossed the goal line in the same moment for a goal kick (which sets no flag) has been
        // put back on the corner spot, inside the touch line: that ball is no longer out over this line.
        if (MathF.Abs(p.Z) < PitchDimensions.HalfWidth) return;

        // 2. The side that touched it last put it out; a ball nobody has touched counts as the computer side's.
        bool userPutItOut = ball.lastOwnerTag == Player.PlayerTag;
        gm.PlayerMadeFoul = userPutItOut;
        gm.OpponentMadeFoul = !userPutItOut;
        gm.Stats.ThrowIn(userPutItOut ? MatchSide.Computer : MatchSide.User);

        // 3. Nobody has the ball.
        ball.ownerPlayer = null;

        // 4. The throw-in spot on this touch line.
        gm.foulPosition = new Vector3(p.X, 0f, p.Z < 0f ? -ThrowInZ : ThrowInZ);
    }
}
