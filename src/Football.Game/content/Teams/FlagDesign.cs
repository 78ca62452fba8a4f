using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Teams;

/// <summary>
/// What a flag is painted from: a background of stripes, then emblems laid over it in order. Every
/// position is a fraction of the flag (x from the hoist at the left, y from the top); round sizes
/// (radii, widths of crosses and lines) are fractions of the flag's height, so a disc stays round.
/// </summary>
public sealed record FlagDesign(IReadOnlyList<FlagPart> Parts)
{
    /// <summary>Width over height of every flag.</summary>
    public const float Aspect = 1.5f;

    public static FlagDesign Of(params FlagPart[] parts) => new(parts);

    /// <summary>The colour of the design at a point (fractions of the flag): the topmost part that covers it.</summary>
    public Color At(float x, float y)
    {
        var p = new Vector2(x * Aspect, y);
        for (int i = Parts.Count - 1; i >= 0; i--)
            if (Parts[i].At(p) is { } c) return c;
        return Color.white;
    }

    /// <summary>A point of the flag in height units (x across 0 to <see cref="Aspect"/>, y down 0 to 1).</summary>
    internal static Vector2 H(float x, float y) => new(x * Aspect, y);
}

/// <summary>One layer of a flag. <see cref="At"/> takes a point in height units and returns its colour, or null where the part leaves the layers below showing.</summary>
public abstract record FlagPart
{
    internal abstract Color? At(Vector2 p);
}

/// <summary>Equal stripes across the whole flag, top to bottom (or hoist to fly when <paramref name="Vertical"/>).</summary>
public sealed record Stripes(bool Vertical, params Color[] Colours) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        float f = Vertical ? p.X / FlagDesign.Aspect : p.Y;
        return Colours.Length == 0 ? null : Colours[Math.Clamp((int)(f * Colours.Length), 0, Colours.Length - 1)];
    }
}

/// <summary>Stripes of unequal widths: each colour takes its weight's share of the flag.</summary>
public sealed record Bands(bool Vertical, float[] Weights, Color[] Colours) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        float f = (Vertical ? p.X / FlagDesign.Aspect : p.Y) * Weights.Sum();
        for (int i = 0; i < Math.Min(Weights.Length, Colours.Length); i++)
        {
            if (f < Weights[i]) return Colours[i];
            f -= Weights[i];
        }
        return Colours.Length > 0 ? Colours[^1] : null;
    }
}

/// <summary>An upright rectangle between two corners (fractions of the flag): a canton, a bar, a block.</summary>
public sealed record Block(float X0, float Y0, float X1, float Y1, Color Colour) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        var a = FlagDesign.H(X0, Y0);
        var b = FlagDesign.H(X1, Y1);
        return p.X >= a.X && p.X < b.X && p.Y >= a.Y && p.Y < b.Y ? Colour : null;
    }
}

/// <summary>
/// A cross of two bars right across the flag meeting at (<paramref name="X"/>, <paramref name="Y"/>):
/// in the middle it is a St George cross, nearer the hoist a Nordic cross. <paramref name="Width"/> is of the height.
/// </summary>
public sealed record Cross(float X, float Y, float Width, Color Colour) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        var c = FlagDesign.H(X, Y);
        return MathF.Abs(p.X - c.X) < Width / 2 || MathF.Abs(p.Y - c.Y) < Width / 2 ? Colour : null;
    }
}

/// <summary>A disc; its radius is of the height.</summary>
public sealed record Disc(float X, float Y, float Radius, Color Colour) : FlagPart
{
    internal override Color? At(Vector2 p) => Vector2.Distance(p, FlagDesign.H(X, Y)) < Radius ? Colour : null;
}

/// <summary>A ring between two radii (of the height).</summary>
public sealed record Ring(float X, float Y, float Inner, float Outer, Color Colour) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        float d = Vector2.Distance(p, FlagDesign.H(X, Y));
        return d >= Inner && d < Outer ? Colour : null;
    }
}

/// <summary>
/// A crescent: a disc with a second disc taken out of it, the second moved by (<paramref name="ShiftX"/>,
/// <paramref name="ShiftY"/>) in height units (towards the fly and down).
/// </summary>
public sealed record Crescent(float X, float Y, float Radius, float ShiftX, float ShiftY, float InnerRadius, Color Colour) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        var c = FlagDesign.H(X, Y);
        return Vector2.Distance(p, c) < Radius && Vector2.Distance(p, c + new Vector2(ShiftX, ShiftY)) >= InnerRadius ? Colour : null;
    }
}

/// <summary>A sun: a disc with <paramref name="Rays"/> pointed rays around it out to <paramref name="Radius"/>.</summary>
public sealed record Sun(float X, float Y, float Radius, int Rays, Color Colour) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        var d = p - FlagDesign.H(X, Y);
        float r = d.Length();
        if (r >= Radius) return null;
        const float Core = 0.55f;
        if (r < Radius * Core) return Colour;
        float step = MathF.Tau / Rays;
        float a = MathF.Atan2(d.Y, d.X);
        float off = MathF.Abs(a - MathF.Round(a / step) * step) / (step / 2);
        float along = (r / Radius - Core) / (1 - Core);
        return off < 0.9f * (1 - along) ? Colour : null;
    }
}

/// <summary>A five-pointed star, filled, a point turned <paramref name="Turn"/> degrees clockwise from straight up.</summary>
public sealed record Star(float X, float Y, float Radius, Color Colour, float Turn = 0) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        if (Vector2.Distance(p, FlagDesign.H(X, Y)) >= Radius) return null;
        return Plane2D.InsidePolygon(Shape.StarOutline(FlagDesign.H(X, Y), Radius, Turn), p) ? Colour : null;
    }
}

/// <summary>A five-pointed star drawn as five interlaced lines (a pentagram) of <paramref name="Line"/> width.</summary>
public sealed record StarOutline(float X, float Y, float Radius, float Line, Color Colour) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        var pts = Shape.StarPoints(FlagDesign.H(X, Y), Radius, 0);
        for (int i = 0; i < 5; i++)
            if (Plane2D.SegmentDistance(p, pts[i * 2 % 5], pts[(i * 2 + 2) % 5]) < Line / 2) return Colour;
        return null;
    }
}

/// <summary>A filled outline through points given as fractions of the flag: a triangle, a rhombus, a leaf, a serrated band.</summary>
public sealed record Outline(Color Colour, params float[] XY) : FlagPart
{
    private Vector2[] Points { get; } = Enumerable.Range(0, XY.Length / 2).Select(i => FlagDesign.H(XY[i * 2], XY[i * 2 + 1])).ToArray();

    internal override Color? At(Vector2 p) => Plane2D.InsidePolygon(Points, p) ? Colour : null;
}

/// <summary>
/// Rows of small dots in a box (fractions of the flag), the rows counted top to bottom; with
/// <paramref name="Staggered"/> every other row has one dot fewer, set between the dots above.
/// </summary>
public sealed record Dots(float X0, float Y0, float X1, float Y1, int Columns, int Rows, float Radius, Color Colour, bool Staggered = false) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        var a = FlagDesign.H(X0, Y0);
        var b = FlagDesign.H(X1, Y1);
        if (p.X < a.X || p.X >= b.X || p.Y < a.Y || p.Y >= b.Y) return null;
        float dx = (b.X - a.X) / Columns, dy = (b.Y - a.Y) / Rows;
        int row = Math.Clamp((int)((p.Y - a.Y) / dy), 0, Rows - 1);
        float cy = a.Y + (row + 0.5f) * dy;
        bool shifted = Staggered && row % 2 == 1;
        float offset = shifted ? dx : dx / 2;
        int col = (int)MathF.Round((p.X - a.X - offset) / dx);
        int last = shifted ? Columns - 2 : Columns - 1;
        col = Math.Clamp(col, 0, Math.Max(0, last));
        var c = new Vector2(a.X + offset + col * dx, cy);
        return Vector2.Distance(p, c) < Radius ? Colour : null;
    }
}

/// <summary>A board of squares in a box (fractions of the flag), starting with <paramref name="First"/> at the top left.</summary>
public sealed record Checks(float X0, float Y0, float X1, float Y1, int Columns, int Rows, Color First, Color Second) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        var a = FlagDesign.H(X0, Y0);
        var b = FlagDesign.H(X1, Y1);
        if (p.X < a.X || p.X >= b.X || p.Y < a.Y || p.Y >= b.Y) return null;
        int col = (int)((p.X - a.X) / (b.X - a.X) * Columns), row = (int)((p.Y - a.Y) / (b.Y - a.Y) * Rows);
        return (col + row) % 2 == 0 ? First : Second;
    }
}

/// <summary>
/// The red and blue disc of two interlocking halves: <paramref name="Upper"/> above an S-shaped line
/// along <paramref name="Tilt"/> degrees (down towards the fly), <paramref name="Lower"/> below it.
/// </summary>
public sealed record Taegeuk(float X, float Y, float Radius, float Tilt, Color Upper, Color Lower) : FlagPart
{
    internal override Color? At(Vector2 p)
    {
        var d = p - FlagDesign.H(X, Y);
        if (d.Length() >= Radius) return null;
        float t = Tilt * MathF.PI / 180f;
        // Along the line (towards the fly) and across it (up positive, rows run down).
        float u = d.X * MathF.Cos(t) + d.Y * MathF.Sin(t);
        float v = d.X * MathF.Sin(t) - d.Y * MathF.Cos(t);
        float half = Radius / 2;
        bool upper = v > 0;
        if (Vector2.Distance(new Vector2(u, v), new Vector2(-half, 0)) < half) upper = true;
        if (Vector2.Distance(new Vector2(u, v), new Vector2(half, 0)) < half) upper = false;
        return upper ? Upper : Lower;
    }
}

/// <summary>Small geometry shared by the parts (height units).</summary>
internal static class Shape
{
    /// <summary>The five outer points of a star, the first turned <paramref name="turn"/> degrees clockwise from up.</summary>
    public static Vector2[] StarPoints(Vector2 c, float r, float turn) =>
        Enumerable.Range(0, 5).Select(i =>
        {
            float a = (turn + i * 72f) * MathF.PI / 180f;
            return c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
        }).ToArray();

    /// <summary>The ten corners of a filled star, outer and inner points in turn.</summary>
    public static Vector2[] StarOutline(Vector2 c, float r, float turn)
    {
        var outer = StarPoints(c, r, turn);
        var inner = StarPoints(c, r * 0.382f, turn + 36f);
        return Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? outer[i / 2] : inner[i / 2]).ToArray();
    }
}
