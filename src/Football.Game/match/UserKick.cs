using Football.Engine;

namespace Football.Game.Match;

/// <summary>How a user-side shot strikes the ball: let go, marked kicked, lifted above the kicker's facing, pushed.</summary>
internal static class UserKick
{
    /// <summary>Degrees of rise per unit of power.</summary>
    public const float LiftPerProgress = 15f;
    /// <summary>The least power of a shot sequence.</summary>
    public const float LeastProgress = 0.3f;
    public const float WindUp = 0.3f;

    /// <summary>
    /// The moment of the shot: the ball is let go and marked kicked, takes the kicker's rotation raised by
    /// 15 x <paramref name="progress"/> degrees, and gets an impulse of <paramref name="impulsePerProgress"/>
    /// x <paramref name="progress"/> along its forward axis.
    /// </summary>
    public static void Strike(Transform kicker, GameObject ball, BallScript script, float progress, float impulsePerProgress)
    {
        script.SetFree();
        script.isKicked = true;
        var e = kicker.eulerAngles;
        ball.transform.rotation = MathX.Euler(e.X - LiftPerProgress * progress, e.Y, e.Z);
        ball.GetComponent<Rigidbody>()?.AddForce(ball.transform.forward * (impulsePerProgress * progress), ForceMode.Impulse);
    }

    public static bool Alive(GameObject? ball, BallScript? script) =>
        ball != null && !ball.IsDestroyed && script != null && !script.IsDestroyed;
}
