namespace Football.Game.Match;

/// <summary>A keeper's choice against a penalty, as seen from behind the kicker.</summary>
public enum Dive { Left = -1, Stay = 0, Right = 1 }

public enum KickOutcome { Goal, Saved, Wide, Over }

/// <summary>
/// How a penalty ends, from where it is aimed (-1 the left post to 1 the right post, seen from behind the
/// kicker), how hard it is struck (0 to 1) and where the keeper goes.
/// </summary>
public static class ShootoutKick
{
    /// <summary>Struck harder than this, the ball goes over the bar.</summary>
    public const float OverTheBar = 0.92f;
    /// <summary>Aimed wider than this, it misses the post.</summary>
    public const float PastThePost = 0.95f;
    /// <summary>Within this of the middle, a keeper who stays gets it and one who dives does not.</summary>
    public const float Middle = 0.3f;
    /// <summary>A ball this far out and this hard is beyond a keeper who guessed right.</summary>
    public const float Corner = 0.7f, CornerPower = 0.75f;
    /// <summary>Struck softer than this, a keeper who stays reaches it anywhere within <see cref="SoftReach"/>.</summary>
    public const float Soft = 0.3f, SoftReach = 0.6f;

    public static KickOutcome Decide(float aimX, float power, Dive dive)
    {
        if (power > OverTheBar) return KickOutcome.Over;
        float side = MathF.Abs(aimX);
        if (side > PastThePost) return KickOutcome.Wide;
        bool middle = side < Middle;
        if (dive == Dive.Stay)
            return middle || (power < Soft && side < SoftReach) ? KickOutcome.Saved : KickOutcome.Goal;
        bool guessed = !middle && MathF.Sign(aimX) == (int)dive;
        bool beyondReach = side >= Corner && power >= CornerPower;
        return guessed && !beyondReach ? KickOutcome.Saved : KickOutcome.Goal;
    }
}
