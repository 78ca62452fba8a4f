using System.Numerics;
using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;

namespace Football.Game.Content.Menu;

/// <summary>
/// The splash picture of each language: the menu's night stadium, the game's title in the language's own
/// words in gold pen-stroke letters, a line beneath it on a dark band, and a ball lit by the floodlights
/// on the pitch. Painted on first use, once per language, and kept.
/// </summary>
public static class SplashPicture
{
    public const int Width = 960, Height = 540;

    /// <summary>By language slot: the title and the line beneath it.</summary>
    public static readonly (string Title, string Line)[] Words =
    [
        ("FOOTBALL", "INTERNATIONAL CUP"),
        ("كرة القدم", "FOOTBALL"),
        ("FOOTBALL", "COUPE INTERNATIONALE"),
    ];

    private static readonly MadeOnUse<Sprite> Made = new(3, slot => new Sprite(Paint(slot)));

    /// <summary>The picture of <paramref name="slot"/> (0 English, 1 Arabic, 2 French).</summary>
    public static Sprite Of(int slot) => Made[Math.Clamp(slot, 0, 2)];

    /// <summary>The three pictures, by language slot.</summary>
    public static Sprite[] ByLanguage() => [Of(0), Of(1), Of(2)];

    private static readonly Color Ink = new(0.98f, 0.78f, 0.25f); // the menu's gold
    private static readonly Color Outline = new(0.03f, 0.04f, 0.1f, 0.95f);
    private static readonly Color LineInk = new(0.93f, 0.9f, 0.82f); // the menu's frame colour
    private static readonly Color Band = new(0.02f, 0.04f, 0.1f, 0.72f); // the menu's card

    // Where things sit, in fractions of the picture from its top left.
    private const float TitleTop = 0.07f, TitleBottom = 0.3f, BandTop = 0.32f, BandBottom = 0.41f;
    private static readonly Vector2 BallCentre = new(0.5f, 0.69f);
    private const float BallRadius = 0.17f; // of the height

    private static Texture2D Paint(int slot)
    {
        // Painted on use and again after the window's renderer let the pixels go.
        var splash = Texture2D.PaintedOnUse(Width, Height, "Splash " + LanguageSlot.Names[slot], tex => Paint(tex, slot));
        splash.keepReadable = false;
        return splash;
    }

    private static void Paint(Texture2D tex, int slot)
    {
        var (title, line) = Words[slot];
        var words = new StrokeCanvas(Width, Height);
        WordPainter.Paint(words, title, Box(0.17f, TitleTop, 0.83f, TitleBottom), Ink, Outline);
        WordPainter.Paint(words, line, Box(0.3f, BandTop + 0.018f, 0.7f, BandBottom - 0.018f), LineInk, Outline);

        var backdrop = MenuBackdrop.Sprite.texture;
        float r = BallRadius * Height;
        var centre = new Vector2(BallCentre.X * Width, BallCentre.Y * Height);
        for (int row = 0; row < Height; row++)
        for (int x = 0; x < Width; x++)
        {
            float u = (x + 0.5f) / Width, v = (row + 0.5f) / Height;
            var c = Sample(backdrop, u, v);
            if (v >= BandTop && v < BandBottom && u > 0.26f && u < 0.74f) c = Over(c, Band);
            var p = new Vector2(x + 0.5f, row + 0.5f);
            c = Shadow(c, p, centre, r);
            c = BallPixel(c, (p - centre) / r);
            int y = Height - 1 - row;
            tex.SetPixel(x, y, Over(c, words.GetPixel(x, y)));
        }
    }

    /// <summary>A canvas box (pixels, y up) from fractions measured from the top left.</summary>
    private static Rect Box(float left, float top, float right, float bottom) =>
        new(left * Width, (1 - bottom) * Height, (right - left) * Width, (bottom - top) * Height);

    private static Color Sample(Texture2D t, float u, float v)
    {
        float fx = u * t.width - 0.5f, fy = (1 - v) * t.height - 0.5f;
        int x0 = Math.Clamp((int)MathF.Floor(fx), 0, t.width - 1), y0 = Math.Clamp((int)MathF.Floor(fy), 0, t.height - 1);
        int x1 = Math.Min(x0 + 1, t.width - 1), y1 = Math.Min(y0 + 1, t.height - 1);
        float ax = Math.Clamp(fx - x0, 0, 1), ay = Math.Clamp(fy - y0, 0, 1);
        var low = Color.Lerp(t.GetPixel(x0, y0), t.GetPixel(x1, y0), ax);
        var high = Color.Lerp(t.GetPixel(x0, y1), t.GetPixel(x1, y1), ax);
        return Color.Lerp(low, high, ay);
    }

    private static Color Over(Color under, Color top) =>
        new(under.r + (top.r - under.r) * top.a, under.g + (top.g - under.g) * top.a, under.b + (top.b - under.b) * top.a, 1f);

    /// <summary>The ball's soft shadow on the grass, cast towards the viewer by the lights behind it.</summary>
    private static Color Shadow(Color c, Vector2 p, Vector2 centre, float r)
    {
        var d = new Vector2((p.X - centre.X) / (r * 1.25f), (p.Y - centre.Y - r * 0.92f) / (r * 0.22f));
        float k = MathF.Exp(-2.2f * d.LengthSquared());
        return c * (1 - 0.7f * k);
    }

    // The panels of a football: twelve black pentagons about the corners of an icosahedron, twenty white
    // hexagons about its faces; a point belongs to the nearest centre, and stitches run where two meet.
    private static readonly Vector3[] Pentagons = Icosahedron();
    private static readonly Vector3[] Hexagons = FaceCentres(Pentagons);
    private static readonly Quaternion Turn = Quaternion.CreateFromYawPitchRoll(0.5f, 0.35f, 0.2f);
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.65f, 0.62f));

    /// <summary>The ball over <paramref name="c"/> at <paramref name="q"/>, the point in ball radii from its centre (y down).</summary>
    private static Color BallPixel(Color c, Vector2 q)
    {
        float d2 = q.LengthSquared();
        if (d2 >= 1.02f) return c;
        float edge = Math.Clamp((1.0f - MathF.Sqrt(d2)) * 60f + 0.5f, 0, 1); // a smooth rim
        var n = new Vector3(q.X, -q.Y, MathF.Sqrt(MathF.Max(0, 1 - d2)));
        var onBall = Vector3.Transform(n, Turn);

        float best = -2, second = -2;
        bool pentagon = false;
        foreach (var (centres, isPentagon) in new[] { (Pentagons, true), (Hexagons, false) })
        foreach (var centre in centres)
        {
            float dot = Vector3.Dot(onBall, centre);
            if (dot > best)
            {
                (second, best, pentagon) = (best, dot, isPentagon);
            }
            else if (dot > second) second = dot;
        }
        var panel = pentagon ? new Color(0.07f, 0.07f, 0.09f) : new Color(0.96f, 0.96f, 0.94f);
        if (best - second < 0.012f) panel = new Color(0.35f, 0.35f, 0.38f); // a stitch

        float lambert = MathF.Max(0, Vector3.Dot(n, Light));
        float shine = MathF.Pow(MathF.Max(0, Vector3.Dot(Vector3.Normalize(Light + Vector3.UnitZ), n)), 40);
        var lit = panel * (0.28f + 0.8f * lambert);
        lit = new Color(Math.Min(1, lit.r + 0.45f * shine), Math.Min(1, lit.g + 0.45f * shine), Math.Min(1, lit.b + 0.4f * shine));
        return Color.Lerp(c, lit, edge);
    }

    private static Vector3[] Icosahedron()
    {
        float t = (1 + MathF.Sqrt(5)) / 2;
        var list = new List<Vector3>();
        foreach (float a in new[] { -1f, 1f })
        foreach (float b in new[] { -t, t })
        {
            list.Add(new Vector3(0, a, b));
            list.Add(new Vector3(a, b, 0));
            list.Add(new Vector3(b, 0, a));
        }
        return list.Select(Vector3.Normalize).ToArray();
    }

    /// <summary>The centres of the icosahedron's twenty faces: every three corners that are pairwise neighbours.</summary>
    private static Vector3[] FaceCentres(Vector3[] corners)
    {
        float near = Vector3.Dot(corners[0], corners.Skip(1).MaxBy(c => Vector3.Dot(corners[0], c))) - 0.01f;
        var faces = new List<Vector3>();
        for (int i = 0; i < corners.Length; i++)
        for (int j = i + 1; j < corners.Length; j++)
        for (int k = j + 1; k < corners.Length; k++)
            if (Vector3.Dot(corners[i], corners[j]) > near && Vector3.Dot(corners[j], corners[k]) > near && Vector3.Dot(corners[i], corners[k]) > near)
                faces.Add(Vector3.Normalize(corners[i] + corners[j] + corners[k]));
        return faces.ToArray();
    }
}
