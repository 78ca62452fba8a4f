using System.Numerics;
using Football.Engine;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Desktop;

/// <summary>
/// The bot at the user's own corners and throw-ins, through the stick and the pass key as a person: at a
/// corner it walks the taker round the ball until the kick points into the box, at a throw-in it looks a
/// moment; then it presses the pass button.
/// </summary>
internal sealed class BotRestarts
{
    /// <summary>Seconds it looks before it takes the restart, and the longest it aims.</summary>
    private const float Look = 1.2f, LongestAim = 4f;
    /// <summary>Close enough to the place behind the ball that points the kick at the aim.</summary>
    private const float AimedWithin = 0.15f;
    /// <summary>How far behind the ball the taker stands.</summary>
    private const float Behind = 1.7f;
    /// <summary>Where a corner is aimed: beside the penalty spot of the computer side's goal.</summary>
    private static readonly Vector2 CornerAim = new(44f, 0f);

    private float _for;

    /// <summary>Nothing of ours to take: the look starts again at the next one.</summary>
    public void None() => _for = 0;

    /// <summary>True when the pass key should be pressed now; sets the stick while the taker aims.</summary>
    public bool Take(Runtime runtime, GameManager gm, InputState input, float dt)
    {
        _for += dt;
        if (RestartFlags.UserCorner.IsSet(gm) && _for < LongestAim && Taker(runtime) is { } taker && !Aimed(runtime, taker, input))
            return false;
        return _for > Look;
    }

    /// <summary>Walks the corner taker sideways towards the place that points its kick at the aim.</summary>
    private static bool Aimed(Runtime runtime, Transform taker, InputState input)
    {
        var ball = BotFinds.For(runtime).BallObject;
        if (ball == null) return true;
        var ballAt = new Vector2(ball.transform.position.X, ball.transform.position.Z);
        var toAim = Vector2.Normalize(CornerAim - ballAt);
        var want = ballAt - toAim * Behind;
        var off = want - new Vector2(taker.position.X, taker.position.Z);
        if (off.Length() < AimedWithin) return true;
        var right = new Vector2(taker.right.X, taker.right.Z);
        input.AnalogStick = new Vector2(MathF.Sign(Vector2.Dot(off, right)), 0f);
        return false;
    }

    private static Transform? Taker(Runtime runtime)
    {
        foreach (var handler in runtime.Components<PCornerKickHandler>())
            if (handler.isActiveAndEnabled && handler.player1 == handler.transform) return handler.transform;
        return null;
    }
}
