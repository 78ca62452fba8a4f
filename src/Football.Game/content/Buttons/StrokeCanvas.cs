using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Buttons;

/// <summary>
/// A small painting surface for the game's generated pictures: smooth discs, filled outlines and
/// strokes of a given width, painted over each other with soft edges. Coordinates are pixels with
/// y up from the bottom row, as the engine's textures store them.
/// </summary>
public sealed class StrokeCanvas
{
    private readonly Vector4[] _pixels;
    private readonly float[] _mask;

    public StrokeCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
        _mask = new float[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A disc of radius <paramref name="r"/>; <paramref name="shade"/> may vary the colour over it.</summary>
    public void Disc(Vector2 centre, float r, Color color, Func<Vector2, Color>? shade = null)
    {
        Paint(Bounds(centre - new Vector2(r), centre + new Vector2(r)), p =>
            Math.Clamp(r + 0.5f - Vector2.Distance(p, centre), 0f, 1f), shade ?? (_ => color));
    }

    /// <summary>A ring between two radii.</summary>
    public void Ring(Vector2 centre, float inner, float outer, Color color) =>
        Paint(Bounds(centre - new Vector2(outer), centre + new Vector2(outer)), p =>
        {
            float d = Vector2.Distance(p, centre);
            return Math.Clamp(MathF.Min(outer + 0.5f - d, d - inner + 0.5f), 0f, 1f);
        }, _ => color);

    /// <summary>A filled outline (even-odd), its edges smoothed by 4 x 4 samples per pixel.</summary>
    public void Polygon(IReadOnlyList<Vector2> outline, Color color)
    {
        if (outline.Count < 3) return;
        var min = outline[0];
        var max = outline[0];
        foreach (var v in outline)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        Paint(Bounds(min, max), p =>
        {
            int inside = 0;
            for (int sy = 0; sy < 4; sy++)
            for (int sx = 0; sx < 4; sx++)
                if (Plane2D.InsidePolygon(outline, p + new Vector2((sx - 1.5f) / 4f, (sy - 1.5f) / 4f))) inside++;
            return inside / 16f;
        }, _ => color);
    }

    /// <summary>Polylines of width <paramref name="width"/> with round ends and joints, painted as one shape.</summary>
    public void Strokes(IEnumerable<IReadOnlyList<Vector2>> lines, float width, Color color)
    {
        Array.Clear(_mask);
        float half = width / 2f;
        int x0 = Width, y0 = Height, x1 = -1, y1 = -1;
        foreach (var line in lines)
        {
            // A single point paints a dot.
            int segments = Math.Max(1, line.Count - 1);
            for (int i = 0; i < segments && line.Count > 0; i++)
            {
                var a = line[i];
                var b = line[Math.Min(i + 1, line.Count - 1)];
                var box = Bounds(Vector2.Min(a, b) - new Vector2(half), Vector2.Max(a, b) + new Vector2(half));
                x0 = Math.Min(x0, box.X0); y0 = Math.Min(y0, box.Y0); x1 = Math.Max(x1, box.X1); y1 = Math.Max(y1, box.Y1);
                for (int y = box.Y0; y <= box.Y1; y++)
                for (int x = box.X0; x <= box.X1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float cover = Math.Clamp(half + 0.5f - Plane2D.SegmentDistance(p, a, b), 0f, 1f);
                    int k = y * Width + x;
                    if (cover > _mask[k]) _mask[k] = cover;
                }
            }
        }
        if (x1 < x0) return;
        var v = ToVector(color);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            int k = y * Width + x;
            if (_mask[k] > 0) Blend(k, v, _mask[k]);
        }
    }

    public void Stroke(IReadOnlyList<Vector2> line, float width, Color color) => Strokes([line], width, color);

    public Color GetPixel(int x, int y)
    {
        var v = _pixels[y * Width + x];
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>The painting as a texture.</summary>
    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(Width, Height, name);
        CopyTo(t);
        t.Apply();
        return t;
    }

    /// <summary>Puts the painting into the pixels of <paramref name="t"/>, a texture of the canvas's size.</summary>
    public void CopyTo(Texture2D t)
    {
        var pixels = t.Pixels;
        for (int i = 0; i < _pixels.Length; i++)
        {
            var v = _pixels[i];
            pixels[i] = new Color(v.X, v.Y, v.Z, v.W);
        }
    }

    private readonly record struct Box(int X0, int Y0, int X1, int Y1);

    private Box Bounds(Vector2 min, Vector2 max) => new(
        Math.Max(0, (int)MathF.Floor(min.X) - 1), Math.Max(0, (int)MathF.Floor(min.Y) - 1),
        Math.Min(Width - 1, (int)MathF.Ceiling(max.X) + 1), Math.Min(Height - 1, (int)MathF.Ceiling(max.Y) + 1));

    private void Paint(Box box, Func<Vector2, float> coverage, Func<Vector2, Color> shade)
    {
        for (int y = box.Y0; y <= box.Y1; y++)
        for (int x = box.X0; x <= box.X1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float c = coverage(p);
            if (c > 0) Blend(y * Width + x, ToVector(shade(p)), c);
        }
    }

    /// <summary>Paints colour <paramref name="src"/> with its alpha times <paramref name="cover"/> over the pixel.</summary>
    private void Blend(int k, Vector4 src, float cover)
    {
        float a = src.W * cover;
        var dst = _pixels[k];
        float outA = a + dst.W * (1 - a);
        if (outA <= 0) return;
        var rgb = (new Vector3(src.X, src.Y, src.Z) * a + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - a)) / outA;
        _pixels[k] = new Vector4(rgb, outA);
    }

    private static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
}
