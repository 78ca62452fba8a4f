using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Moving-sphere queries against one collider. The distance from a point on the path to a convex
/// shape is a convex function of the path fraction, so Newton steps taken from the start never
/// pass its first zero: each step lands on or before the contact, and a step that would leave the
/// path (or a path that no longer approaches) proves there is none. Thin nets and posts therefore
/// cannot be skipped whatever the speed.
/// </summary>
internal static class Sweep
{
    /// <summary>Gap kept between the ball and a surface it hits.</summary>
    public const float Skin = 0.001f;
    /// <summary>A gap at most this large at the start counts as touching.</summary>
    public const float TouchTolerance = 0.0005f;
    /// <summary>Distance at which the Newton steps count as arrived.</summary>
    private const float Converged = 1e-5f;
    private const int MaxIterations = 24;

    /// <summary>
    /// First fraction of <paramref name="d"/> at which a ball centred at <paramref name="p0"/>
    /// comes within <paramref name="reach"/> of the collider while moving into it.
    /// </summary>
    public static bool Cast(Collider c, Vector3 p0, Vector3 d, float reach, out float fraction, out Vector3 normal)
    {
        float t = 0f;
        float minApproach = -1e-7f * MathF.Max(d.Length(), 1e-3f);
        for (int i = 0; i < MaxIterations; i++)
        {
            float g = c.SignedDistance(p0 + d * t, out normal) - reach;
            float slope = Vector3.Dot(normal, d);
            if (i == 0 ? g <= TouchTolerance : g <= Converged)
            {
                fraction = t;
                return slope < minApproach;
            }
            if (slope >= minApproach) break; // parallel or moving away: no contact ahead
            t -= g / slope;
            if (t > 1f) break;
            if (i == MaxIterations - 1)
            {
                // Still closing in after many steps (a grazing approach): stop here to be safe.
                g = c.SignedDistance(p0 + d * t, out normal) - reach;
                fraction = t;
                return g < 10f * TouchTolerance && Vector3.Dot(normal, d) < minApproach;
            }
        }
        fraction = 1f;
        normal = default;
        return false;
    }

    /// <summary>Whether a ball of radius <paramref name="reach"/> overlaps the collider anywhere on the path.</summary>
    public static bool Touches(Collider c, Vector3 p0, Vector3 d, float reach)
    {
        float t = 0f;
        for (int i = 0; i < MaxIterations; i++)
        {
            float g = c.SignedDistance(p0 + d * t, out var normal) - reach;
            if (g <= Converged) return true;
            float slope = Vector3.Dot(normal, d);
            if (slope >= -1e-12f) return false;
            t -= g / slope;
            if (t > 1f) return false;
        }
        return c.SignedDistance(p0 + d * MathF.Min(t, 1f), out _) - reach <= 10f * Converged;
    }

    /// <summary>First distance along a unit ray at which it meets the collider's surface (not from inside).</summary>
    public static bool Ray(Collider c, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        float g0 = c.SignedDistance(origin, out _);
        if (g0 <= 0f) return false;
        float t = 0f;
        for (int i = 0; i < MaxIterations; i++)
        {
            float g = c.SignedDistance(origin + dir * t, out normal);
            if (g <= Converged)
            {
                distance = t;
                return true;
            }
            float slope = Vector3.Dot(normal, dir);
            if (slope >= -1e-9f) return false;
            t -= g / slope;
            if (t > maxDistance) return false;
        }
        return false;
    }
}
