using System.Numerics;
using System.Runtime.CompilerServices;
using Football.Engine;

namespace Football.Game.Content.Figures;

/// <summary>
/// The bold, rounded numerals printed on the shirts. Every digit is a few pen strokes (straight lines and circular
/// arcs) of one thickness, drawn in a box one unit tall; a texel's ink is how far its centre lies inside the nearest
/// stroke, so the edges come out smooth at any size (one texel of soft edge) instead of stepped blocks.
/// </summary>
public static class ShirtNumerals
{
    /// <summary>The thickness of the strokes, as a part of the numeral's height.</summary>
    public const float Stroke = 0.19f;

    /// <summary>The space between two digits of a number, as a part of its height.</summary>
    public const float Gap = 0.12f;

    private const float H = Stroke / 2, X0 = H, X1 = 0.6f - H, Y0 = H, Y1 = 1 - H, Mid = 0.3f;

    /// <summary>One pen stroke: a line from A to B, or (with a radius) an arc round A from angle B.X sweeping B.Y radians.</summary>
    private readonly record struct Pen(Vector2 A, Vector2 B, float Radius = 0)
    {
        public static Pen Line(float ax, float ay, float bx, float by) => new(new(ax, ay), new(bx, by));

        /// <summary>An arc round (cx, cy) from <paramref name="from"/> degrees, turning <paramref name="sweep"/> degrees (negative: clockwise).</summary>
        public static Pen Arc(float cx, float cy, float r, float from, float sweep) =>
            new(new(cx, cy), new(from * MathF.PI / 180, sweep * MathF.PI / 180), r);

        public Vector2 Start => Radius == 0 ? A : At(B.X);
        public Vector2 End => Radius == 0 ? B : At(B.X + B.Y);
        private Vector2 At(float angle) => A + Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));

        /// <summary>How far <paramref name="p"/> lies from the stroke's middle line; anything at least
        /// <paramref name="best"/> may come back as just that (the caller keeps the nearest stroke only).</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p, float best)
        {
            if (Radius == 0)
            {
                var ab = B - A;
                float t = Math.Clamp(Vector2.Dot(p - A, ab) / ab.LengthSquared(), 0, 1);
                return Vector2.Distance(p, A + t * ab);
            }
            var d = p - A;
            // The distance to the whole circle is never more than to the arc: far from the circle, no angle is needed.
            float round = MathF.Abs(d.Length() - Radius);
            if (round >= best || MathF.Abs(B.Y) >= MathF.Tau) return round;
            // How far round from the start the point lies, measured in the arc's own turning direction.
            float turn = MathF.Atan2(d.Y, d.X) - B.X;
            if (B.Y < 0) turn = -turn;
            turn %= MathF.Tau;
            if (turn < 0) turn += MathF.Tau;
            return turn <= MathF.Abs(B.Y) ? round : MathF.Min(Vector2.Distance(p, Start), Vector2.Distance(p, End));
        }
    }

    private static Pen L(float ax, float ay, float bx, float by) => Pen.Line(ax, ay, bx, by);
    private static Pen A(float cx, float cy, float r, float from, float sweep) => Pen.Arc(cx, cy, r, from, sweep);

    // The strokes' middle lines, x from the left and y from the bottom of a box 0.6 wide and 1 tall; the ink reaches
    // half a stroke beyond them, so it fills the box. The round digits are made of half circles as wide as the box.
    private static readonly Pen[][] Digits =
    [
        // 0: a tall ring with straight sides.
        [A(Mid, Y1 - 0.205f, 0.205f, 0, 180), L(X0, Y1 - 0.205f, X0, Y0 + 0.205f), A(Mid, Y0 + 0.205f, 0.205f, 180, 180), L(X1, Y0 + 0.205f, X1, Y1 - 0.205f)],
        // 1: an upright with a flag at its top.
        [L(0.40f, Y0, 0.40f, Y1), L(0.40f, Y1, 0.16f, Y1 - 0.2f)],
        // 2: a hook over the top, a diagonal down to the left, a foot.
        [A(Mid, Y1 - 0.2f, 0.2f, 165, -195), L(Mid + 0.2f * 0.866f, Y1 - 0.3f, X0, Y0), L(X0, Y0, X1, Y0)],
        // 3: two bowls open to the left, meeting at a short bar.
        [A(Mid, Y1 - 0.2f, 0.2f, 150, -240), A(Mid, Y0 + 0.205f, 0.205f, 90, -240), L(Mid - 0.09f, 0.5f, Mid, 0.5f)],
        // 4: an upright, a diagonal from its top down to the left, a crossbar.
        [L(0.40f, Y0, 0.40f, Y1), L(0.40f, Y1, X0, 0.32f), L(X0, 0.32f, X1, 0.32f)],
        // 5: a top bar, a short upright, a bowl open to the left.
        [L(X1, Y1, X0 + 0.01f, Y1), L(X0 + 0.01f, Y1, X0, 0.51f), L(X0, 0.51f, Mid, 0.51f), A(Mid, Y0 + 0.205f, 0.205f, 90, -230)],
        // 6: a round belly and a stroke curling up from its left side to the top right.
        [A(Mid, Y0 + 0.205f, 0.205f, 0, 360), L(X0, Y0 + 0.205f, X0, Y1 - 0.205f), A(Mid, Y1 - 0.205f, 0.205f, 180, -140)],
        // 7: a top bar and a long diagonal down to the bottom middle.
        [L(X0, Y1, X1, Y1), L(X1, Y1, 0.2f, Y0)],
        // 8: a smaller ring on a larger one.
        [A(Mid, Y1 - 0.185f, 0.185f, 0, 360), A(Mid, Y0 + 0.2f, 0.2f, 0, 360)],
        // 9: the 6 turned upside down.
        [A(Mid, Y1 - 0.205f, 0.205f, 0, 360), L(X1, Y1 - 0.205f, X1, Y0 + 0.205f), A(Mid, Y0 + 0.205f, 0.205f, 0, -140)],
    ];

    // Each digit's ink from its left edge to its right, in units of the height: the number's digits stand side by side by it.
    private static readonly (float Left, float Right)[] Extents = [.. Digits.Select(InkExtent)];

    private static (float, float) InkExtent(Pen[] pens)
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (var pen in pens)
            for (int i = 0; i <= 64; i++)
            {
                float x = pen.Radius == 0
                    ? pen.A.X + (pen.B.X - pen.A.X) * i / 64f
                    : pen.A.X + pen.Radius * MathF.Cos(pen.B.X + pen.B.Y * i / 64f);
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
        return (left - H, right + H);
    }

    /// <summary>The width of <paramref name="text"/>'s ink for numerals one unit tall (digits only).</summary>
    public static float Width(string text)
    {
        float w = 0;
        foreach (char c in text)
            if (char.IsAsciiDigit(c)) w += Extents[c - '0'].Right - Extents[c - '0'].Left + (w > 0 ? Gap : 0);
        return w;
    }

    /// <summary>
    /// Paints the digits of <paramref name="text"/> over the picture, <paramref name="height"/> texels tall and centred
    /// on (<paramref name="cx"/>, <paramref name="cy"/>) in texel units (rows from the bottom). An
    /// <paramref name="outline"/> colour rings the digits <paramref name="outlineWidth"/> texels wide. Characters other
    /// than digits are skipped.
    /// </summary>
    // Painted a few dozen times a run, on the first frame that shows the players: compiled at full speed from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Paint(Texture2D tex, string text, float cx, float cy, float height, Color ink, Color? outline = null, float outlineWidth = 0)
    {
        float ring = outline == null ? 0 : outlineWidth;
        float left = cx - Width(text) * height / 2, bottom = cy - height / 2;
        var pixels = tex.Pixels;
        Color32 solid = ink;
        // A texel deeper inside a stroke than this (in the numeral's units) is all ink.
        float deep = H - 0.5f / height;
        foreach (char c in text)
        {
            if (!char.IsAsciiDigit(c)) continue;
            var pens = Digits[c - '0'];
            var (inkLeft, inkRight) = Extents[c - '0'];
            float originX = left - inkLeft * height;
            // Only the texels near the digit's box can take ink; the rest of the picture is left untouched.
            int xa = Math.Max(0, (int)MathF.Floor(left - ring - 1)), xb = Math.Min(tex.width - 1, (int)MathF.Ceiling(left + (inkRight - inkLeft) * height + ring + 1));
            int ya = Math.Max(0, (int)MathF.Floor(bottom - ring - 1)), yb = Math.Min(tex.height - 1, (int)MathF.Ceiling(bottom + height + ring + 1));
            // A distance changes no faster than the point moves, so one look at the middle of a block of texels tells
            // whether the whole block is clear of ink or all ink; only blocks across an edge are looked at texel by texel.
            for (int by = ya; by <= yb; by += Block)
            for (int bx = xa; bx <= xb; bx += Block)
            {
                int ex = Math.Min(bx + Block - 1, xb), ey = Math.Min(by + Block - 1, yb);
                var middle = new Vector2(((bx + ex) / 2f + 0.5f - originX) / height, ((by + ey) / 2f + 0.5f - bottom) / height);
                float reach = MathF.Sqrt((ex - bx) * (ex - bx) + (ey - by) * (ey - by)) / 2 / height, centre = Nearest(pens, middle, 0);
                if (centre - reach >= H + (ring + 0.5f) / height) continue;
                for (int y = by; y <= ey; y++)
                for (int x = bx; x <= ex; x++)
                {
                    ref var texel = ref pixels[y * tex.width + x];
                    if (centre + reach <= deep) { texel = solid; continue; }
                    float d = Nearest(pens, new Vector2((x + 0.5f - originX) / height, (y + 0.5f - bottom) / height), deep);
                    // Texels inside the stroke's edge: positive inside, one texel of soft edge across it.
                    float inside = (H - d) * height;
                    float fill = Math.Clamp(inside + 0.5f, 0, 1), rim = outline == null ? 0 : Math.Clamp(inside + ring + 0.5f, 0, 1);
                    if (fill >= 1) texel = solid;
                    else if (rim > 0 || fill > 0)
                    {
                        Color under = texel;
                        if (outline is { } o) under = Color.Lerp(under, o, rim);
                        texel = Color.Lerp(under, ink, fill);
                    }
                }
            }
            left += (inkRight - inkLeft + Gap) * height;
        }
    }

    private const int Block = 4;

    /// <summary>The distance from <paramref name="p"/> to the nearest stroke, or any distance up to
    /// <paramref name="enough"/> once one stroke is that near.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Nearest(Pen[] pens, Vector2 p, float enough)
    {
        float d = float.MaxValue;
        foreach (var pen in pens)
            if ((d = MathF.Min(d, pen.Distance(p, d))) <= enough) break;
        return d;
    }
}
