using System.Numerics;

namespace Football.Game.Content.Buttons;

/// <summary>
/// One letter drawn as pen strokes: its polylines in letter units (the baseline at y = 0, capitals 1 high,
/// x from 0 at the left edge) and how far the pen moves on after it.
/// </summary>
public sealed record GlyphStrokes(float Advance, IReadOnlyList<Vector2[]> Lines)
{
    public static GlyphStrokes Of(float advance, params float[][] lines) =>
        new(advance, lines.Select(ToPoints).ToArray());

    /// <summary>Points of an ellipse arc, angles in degrees counter-clockwise from +x.</summary>
    public static float[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int steps = 16)
    {
        var pts = new float[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            pts[i * 2] = cx + rx * MathF.Cos(a);
            pts[i * 2 + 1] = cy + ry * MathF.Sin(a);
        }
        return pts;
    }

    /// <summary>The lowest and highest y of the strokes.</summary>
    public (float Bottom, float Top) Extent()
    {
        float lo = 0, hi = 0;
        foreach (var line in Lines)
        foreach (var p in line)
        {
            lo = MathF.Min(lo, p.Y);
            hi = MathF.Max(hi, p.Y);
        }
        return (lo, hi);
    }

    private static Vector2[] ToPoints(float[] xy)
    {
        if (xy.Length % 2 != 0) throw new ArgumentException("A stroke needs x, y pairs.", nameof(xy));
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return pts;
    }
}
