using System.Numerics;

namespace Football.Game.Players;

/// <summary>
/// A distance compared with a fixed limit, with the answer of <c>Vector3.Distance(a, b) &lt; limit</c> (or
/// <c>&gt; limit</c>) to the last bit but without the square root: the squared distance is compared with the
/// squared limit, and only a square within a hair of it (1/65,536 of it, far wider than the rounding of
/// the squares and the root) has its root taken and compared as the plain test does.
/// </summary>
internal static class Reach
{
    private const float Hair = 1f / 65536f;
    private const float JustBelow = 1f - Hair;
    private const float JustAbove = 1f + Hair;
    /// <summary>Below this the squared limit may lose its precision: the root is always taken.</summary>
    private const float SmallestLimit = 1e-10f;

    /// <summary>Whether the two points are nearer than <paramref name="limit"/>.</summary>
    public static bool Within(Vector3 a, Vector3 b, float limit)
    {
        float squared = Vector3.DistanceSquared(a, b);
        if (limit > SmallestLimit)
        {
            float l2 = limit * limit;
            if (squared < l2 * JustBelow) return true;
            if (squared > l2 * JustAbove) return false;
        }
        return MathF.Sqrt(squared) < limit;
    }

    /// <summary>Whether the two points are farther apart than <paramref name="limit"/>.</summary>
    public static bool Beyond(Vector3 a, Vector3 b, float limit)
    {
        float squared = Vector3.DistanceSquared(a, b);
        if (limit > SmallestLimit)
        {
            float l2 = limit * limit;
            if (squared > l2 * JustAbove) return true;
            if (squared < l2 * JustBelow) return false;
        }
        return MathF.Sqrt(squared) > limit;
    }
}
