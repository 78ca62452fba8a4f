using System.Numerics;
using Football.Engine;
using Light = Football.Engine.Light;

namespace Football.Desktop;

/// <summary>The light of a frame as the surface program takes it: one key light and what it adds to the ambient light.</summary>
internal readonly record struct KeyLighting(Vector3 Direction, Vector3 Color, Vector3 Ambient)
{
    public static readonly KeyLighting None = new(-Vector3.UnitY, Vector3.Zero, Vector3.Zero);
}

/// <summary>
/// Folds every switched-on directional and spot light of the scene into one key light. By day that is the sun
/// alone, unchanged. At night the four floodlights shine from the corners towards the middle: the key light
/// falls along their weighted mean direction (from above) with what each gives along it, and what they give
/// from the side, which lights a standing player all round, is added to the ambient light.
/// Every spot is taken to reach the whole pitch (the floodlights are aimed at it); point lights are left out.
/// </summary>
internal static class KeyLight
{
    /// <summary>
    /// How much of a light coming in flat from the side a vertical face gets on average over the ways it may
    /// face: the mean of max(cos, 0) round a circle, 1/π.
    /// </summary>
    public const float SideShare = 1f / MathF.PI;

    /// <summary>The switched-on lights of the scene (raylib frame: the way each shines, and its colour times its intensity).</summary>
    /// <param name="withSpots">False leaves the spot lights out (they light each pixel themselves, <see cref="FloodPools"/>).</param>
    public static KeyLighting Of(Runtime runtime, bool withSpots = true)
    {
        Span<(Vector3, Vector3)> lights = stackalloc (Vector3, Vector3)[8];
        int n = 0;
        foreach (var l in runtime.Components<Light>())
        {
            if (l.type == LightType.Point || !l.isActiveAndEnabled || n == lights.Length || (!withSpots && l.type == LightType.Spot)) continue;
            var d = WorldFrame.ToRaylib(l.transform.forward);
            lights[n++] = (d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : -Vector3.UnitY, RaylibColors.Rgb(l.color) * Math.Max(0f, l.intensity));
        }
        return Fold(lights[..n]);
    }

    /// <summary>Folds lights given as (unit direction each shines, colour times intensity) into one key light.</summary>
    public static KeyLighting Fold(ReadOnlySpan<(Vector3 Direction, Vector3 Color)> lights)
    {
        var sum = Vector3.Zero;
        foreach (var (d, c) in lights) sum += d * Strength(c);
        if (sum.LengthSquared() < 1e-10f)
        {
            // Nothing shines, or lights that cancel out: from straight above.
            if (lights.Length == 0) return KeyLighting.None;
            sum = -Vector3.UnitY;
        }
        var key = Vector3.Normalize(sum);
        Vector3 colour = Vector3.Zero, side = Vector3.Zero;
        foreach (var (d, c) in lights)
        {
            float along = Math.Clamp(Vector3.Dot(d, key), -1f, 1f);
            colour += c * Math.Max(along, 0f);
            side += c * MathF.Sqrt(1f - along * along) * SideShare;
        }
        return new KeyLighting(key, colour, side);
    }

    private static float Strength(Vector3 c) => 0.3f * c.X + 0.59f * c.Y + 0.11f * c.Z;
}
