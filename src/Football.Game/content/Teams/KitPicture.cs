using System.Numerics;
using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>
/// The large kit picture of the selection and pre-match screens: a shirt with collar and sleeves over
/// its shorts, in the kit's colours, on a transparent background.
/// </summary>
public static class KitPicture
{
    public const int Size = 128;

    // Outlines with y down from the top of the picture.
    private static readonly float[] ShirtOutline =
    [
        50, 12, 30, 18, 8, 42, 20, 58, 36, 50, 36, 96, 92, 96, 92, 50, 108, 58, 120, 42, 98, 18, 78, 12, 64, 22,
    ];
    private static readonly float[] ShortsOutline = [38, 90, 90, 90, 95, 122, 68, 122, 64, 108, 60, 122, 33, 122];
    private static readonly float[] LeftCuff = [8, 42, 20, 58, 24.5f, 55, 12.5f, 38.5f];
    private static readonly float[] RightCuff = [120, 42, 108, 58, 103.5f, 55, 115.5f, 38.5f];

    /// <summary>The kit picture, painted when it is first drawn or read: a headless match never paints it.</summary>
    public static Texture2D Paint(Kit kit, string name) => Texture2D.PaintedOnUse(Size, Size, name, tex => Canvas(kit).CopyTo(tex));

    private static StrokeCanvas Canvas(Kit kit)
    {
        var c = new StrokeCanvas(Size, Size);
        var edge = new Color(0.06f, 0.06f, 0.08f, 0.9f);
        var trim = kit.Number;

        Filled(c, ShortsOutline, kit.Shorts, edge);
        Filled(c, ShirtOutline, kit.Shirt, edge);
        c.Polygon(Points(LeftCuff), trim);
        c.Polygon(Points(RightCuff), trim);
        // Shade down the flanks so the shirt reads as rounded cloth.
        c.Polygon(Points([36, 50, 44, 50, 44, 96, 36, 96]), new Color(0, 0, 0, 0.12f));
        c.Polygon(Points([84, 50, 92, 50, 92, 96, 84, 96]), new Color(0, 0, 0, 0.12f));
        c.Polygon(Points([56, 30, 72, 30, 72, 96, 56, 96]), new Color(1, 1, 1, 0.08f));
        // A V collar in the trim colour.
        c.Stroke(Points([50, 12.5f, 64, 24, 78, 12.5f]), 4.5f, trim);
        return c;
    }

    private static void Filled(StrokeCanvas c, float[] outline, Color fill, Color edge)
    {
        var pts = Points(outline);
        c.Stroke([.. pts, pts[0]], 3f, edge);
        c.Polygon(pts, fill);
    }

    /// <summary>Canvas points (y up) from an outline with y down.</summary>
    private static Vector2[] Points(float[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[i * 2], Size - xy[i * 2 + 1])).ToArray();
}
