/*
 * Paints the action-button icons and the football onto a StrokeCanvas. Paint picks one icon
 * routine by button and hands it an IconPen, which turns icon units into canvas pixels; PaintBall
 * takes pixels directly, and IconPen.Ball scales into it. The canvas blends each call over what is
 * already there, so order matters: shadows go down before the ink they belong to, and details
 * follow the shape they sit on. No state is kept between calls except the pixels of the canvas.
 */
using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Buttons;

/// <summary>
/// The icons of the four action buttons, each drawn around a centre in a square of half-size
/// <c>s</c> pixels: the icon's own units run from -1 to 1 across that square, y up.
/// </summary>
public static class ButtonIcons
{
    private static readonly Color Ink = Color.white;
    /// <summary>
    /// Translucent, so it darkens what lies beneath it instead of replacing it.
    /// </summary>
    private static readonly Color Shadow = new(0, 0, 0, 0.45f);

    public static void Paint(StrokeCanvas c, MatchButton button, Vector2 centre, float s)
    {
        // With s = 62, as ButtonPictures passes, a length of 0.5 icon units becomes 31 pixels.
        var icon = new IconPen(c, centre, s);
        switch (button)
        {
            case MatchButton.Sprint: Sprint(icon); break;
            case MatchButton.Pass: Pass(icon); break;
            case MatchButton.Shoot: Shoot(icon); break;
            case MatchButton.Tackle: Tackle(icon); break;
        }
    }

    /// <summary>A bold arrow with speed lines trailing behind it.</summary>
    private static void Sprint(IconPen p)
    {
        Vector2[] arrow =
        [
            new(-0.25f, 0.16f), new(0.12f, 0.16f), new(0.12f, 0.42f), new(0.7f, 0f),
            new(0.12f, -0.42f), new(0.12f, -0.16f), new(-0.25f, -0.16f),
        ];
        Vector2[][] speed =
        [
            [new(-0.95f, 0.34f), new(-0.45f, 0.34f)],
            [new(-0.8f, 0f), new(-0.4f, 0f)],
            [new(-0.95f, -0.34f), new(-0.45f, -0.34f)],
        ];
        // The same lines are painted twice: first moved 0.06 right and down as a shadow, then in
        // place in ink.
        p.Lines(speed, 0.13f, Shadow, 0.06f);
        p.Lines(speed, 0.13f, Ink);
        p.Shape(arrow, Shadow, new Vector2(0.04f, -0.04f));
        p.Shape(arrow, Ink);
    }

    /// <summary>A ball with a curved arrow leaving it.</summary>
    private static void Pass(IconPen p)
    {
        p.Ball(new Vector2(-0.5f, -0.3f), 0.34f);
        // The curve only touches its first and last points; the middle one pulls it upward, so
        // halfway along it reaches about (0.2, 0.4), not 0.75.
        var curve = Bezier(new(-0.2f, 0.05f), new(0.2f, 0.75f), new(0.62f, 0.05f), 14);
        p.Lines([curve], 0.14f, Shadow, 0.06f);
        p.Lines([curve], 0.14f, Ink);
        // The curve's end at (0.62, 0.05) lies inside this triangle, so the head hides the round
        // stroke end.
        p.Shape([new(0.42f, 0.12f), new(0.86f, 0.18f), new(0.66f, -0.22f)], Ink);
    }

    /// <summary>A ball flying along a dashed path into a goal.</summary>
    private static void Shoot(IconPen p)
    {
        var net = new List<Vector2[]>();
        // Starts at 1 and stops before 5 because x = 0.05 and x = 0.95 are the goal posts; the
        // cords fall at 0.23, 0.41, 0.59 and 0.77.
        for (int i = 1; i < 5; i++)
        {
            float x = 0.05f + 0.9f * i / 5f;
            net.Add([new(x, 0.5f), new(x, -0.5f)]);
        }
        for (int i = 1; i < 4; i++)
        {
            float y = -0.5f + i / 4f;
            net.Add([new(0.05f, y), new(0.95f, y)]);
        }
        // The whole net goes in one call, so the translucent cords don't become brighter where
        // they cross.
        p.Lines(net, 0.035f, Ink.WithAlpha(0.6f));
        Vector2[] frame = [new(0.05f, -0.5f), new(0.05f, 0.5f), new(0.95f, 0.5f), new(0.95f, -0.5f)];
        p.Lines([frame], 0.12f, Shadow, 0.05f);
        p.Lines([frame], 0.12f, Ink);

        var path = Bezier(new(-0.55f, -0.2f), new(-0.3f, 0.75f), new(0.3f, 0.22f), 12);
        var dashes = new List<Vector2[]>();
        // Takes every second segment: 13 points give six dashes, 0-1, 2-3 up to 10-11, and the
        // skipped segments are the gaps.
        for (int i = 0; i + 1 < path.Length; i += 2) dashes.Add([path[i], path[i + 1]]);
        p.Lines(dashes, 0.08f, Ink);
        p.Ball(new Vector2(-0.62f, -0.42f), 0.26f);
    }

    /// <summary>A boot sliding in on a ball, with the dust lines of the slide behind it.</summary>
    private static void Tackle(IconPen p)
    {
        Vector2[] boot =
        [
            new(-0.8f, -0.3f), new(0.22f, -0.3f), new(0.36f, -0.22f), new(0.38f, -0.1f), new(0.22f, -0.02f),
            new(-0.12f, 0.06f), new(-0.34f, 0.36f), new(-0.7f, 0.36f), new(-0.74f, 0.08f), new(-0.84f, -0.14f),
        ];
        Vector2[][] dust =
        [
            [new(-1f, -0.5f), new(-0.45f, -0.5f)],
            [new(-0.95f, -0.68f), new(-0.6f, -0.68f)],
        ];
        p.Lines(dust, 0.09f, Ink.WithAlpha(0.85f));
        p.Shape(boot, Shadow, new Vector2(0.04f, -0.04f));
        p.Shape(boot, Ink);
        // Lace and seam marks in the shadow colour, which show only because the white boot is
        // already under them.
        p.Lines([[new(-0.66f, 0.22f), new(-0.36f, 0.22f)], [new(-0.3f, -0.08f), new(0.08f, -0.12f)]], 0.06f, Shadow);
        for (int i = 0; i < 4; i++) p.Dot(new Vector2(-0.68f + i * 0.26f, -0.38f), 0.06f, Ink);
        p.Ball(new Vector2(0.64f, -0.12f), 0.3f);
    }

    /// <summary>
    /// Quadratic curve from a to c, returned as steps + 1 points with both ends included; steps
    /// must be above zero, since 0 / 0 would give a NaN point.
    /// </summary>
    private static Vector2[] Bezier(Vector2 a, Vector2 b, Vector2 c, int steps)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            pts[i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;
        }
        return pts;
    }

    /// <summary>Draws in icon units onto the canvas.</summary>
    private sealed class IconPen(StrokeCanvas c, Vector2 centre, float s)
    {
        private Vector2 At(Vector2 u) => centre + u * s;

        /// <summary>
        /// The offset is added in icon units before scaling, so a shadow keeps its proportion at
        /// any icon size.
        /// </summary>
        public void Shape(Vector2[] outline, Color color, Vector2 offset = default) =>
            c.Polygon(outline.Select(u => At(u + offset)).ToArray(), color);

        public void Lines(IEnumerable<Vector2[]> lines, float width, Color color, float shadowOffset = 0)
        {
            var off = new Vector2(shadowOffset, -shadowOffset);
            c.Strokes(lines.Select(l => (IReadOnlyList<Vector2>)l.Select(u => At(u + off)).ToArray()).ToList(), width * s, color);
        }

        public void Dot(Vector2 u, float r, Color color) => c.Disc(At(u), r * s, color);

        public void Ball(Vector2 u, float r) => PaintBall(c, At(u), r * s);
    }

    /// <summary>A football of radius <paramref name="R"/> pixels: white with a dark rim, a dark centre patch and seams out to the rim.</summary>
    public static void PaintBall(StrokeCanvas c, Vector2 o, float R)
    {
        c.Disc(o + new Vector2(R * 0.12f, -R * 0.12f), R, Shadow);
        c.Disc(o, R, Color.white, p =>
        {
            // Brightness falls with distance from a light point up and to the left: 1 there, about
            // 0.81 at the opposite rim, 1.495 R away.
            float shade = 1f - 0.25f * Math.Clamp(Vector2.Distance(p, o + new Vector2(-R * 0.35f, R * 0.35f)) / (2 * R), 0, 1);
            return new Color(shade, shade, shade);
        });
        var dark = new Color(0.1f, 0.1f, 0.12f);
        var patch = new Vector2[5];
        var seams = new List<IReadOnlyList<Vector2>>();
        for (int i = 0; i < 5; i++)
        {
            // Starts at 90 degrees so one corner of the patch points straight up; the others
            // follow every 72 degrees.
            float a = MathF.PI / 2 + i * 2 * MathF.PI / 5;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            patch[i] = o + dir * R * 0.38f;
            seams.Add([o + dir * R * 0.38f, o + dir * R * 0.95f]);
        }
        c.Polygon(patch, dark);
        // The 1.5 pixel minimum keeps seams visible on small balls; it takes over below R = 18.75.
        c.Strokes(seams, MathF.Max(1.5f, R * 0.08f), dark);
        c.Ring(o, R - MathF.Max(1.5f, R * 0.08f), R, dark);
    }
}
