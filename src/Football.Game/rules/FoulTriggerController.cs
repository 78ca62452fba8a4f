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
        // 1. Only the ball, and only while no throw-in is waiting.
        if (!RestartVolume.IsBall(other)) return;
        var gm = GameManager.SharedObject();
        if (RestartFlags.ThrowInPending(gm)) return;
        var ball = RestartVolume.BallOf(this, ref ballScript, other);
        if (ball == null) return;
        var p = ball.transform.position;
        // A ball put on the corner spot (a corner waiting, or a goal kick from the goal line) lies inside
        // the touch line: that ball is not out over this line.
        if (MathF.Abs(p.Z) < PitchDimensions.HalfWidth) return;
        Award(gm, ball, p.X, p.Z);
    }

    /// <summary>
    /// The throw-in for a ball out over the touch line at (x, z): to the side that did not touch it last (a
    /// ball nobody has touched counts as the computer side's), on that touch line.
    /// </summary>
    public static void Award(GameManager gm, BallScript ball, float x, float z)
    {
        // 2. The side that touched it last put it out.
        bool userPutItOut = ball.lastOwnerTag == Player.PlayerTag;
        gm.PlayerMadeFoul = userPutItOut;
        gm.OpponentMadeFoul = !userPutItOut;
        gm.Stats.ThrowIn(userPutItOut ? MatchSide.Computer : MatchSide.User);

        // 3. Nobody has the ball.
        ball.ownerPlayer = null;

        // 4. The throw-in spot on this touch line.
        gm.foulPosition = new Vector3(x, 0f, z < 0f ? -ThrowInZ : ThrowInZ);
    }
}
