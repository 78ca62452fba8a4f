using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Buttons;

/// <summary>Paints a word of pen-stroke letters, outlined, centred in a box of a canvas.</summary>
public static class WordPainter
{
    /// <summary>Stroke width in letter units.</summary>
    private const float Pen = 0.13f;

    /// <summary>
    /// The letters of <paramref name="word"/> in display order with their pen positions, or null when a
    /// letter has no strokes (the picture then carries no word).
    /// </summary>
    public static IReadOnlyList<(GlyphStrokes Glyph, float X)>? Layout(string word)
    {
        IReadOnlyList<GlyphStrokes>? glyphs = word.Any(c => c >= '\u0600' && c <= '\u06FF')
            ? ArabicLetterForms.Layout(word)
            : Latin(word);
        if (glyphs == null) return null;
        var placed = new List<(GlyphStrokes, float)>(glyphs.Count);
        float x = 0;
        foreach (var g in glyphs)
        {
            placed.Add((g, x));
            x += g.Advance;
        }
        return placed;
    }

    /// <summary>Paints the word as large as fits in <paramref name="box"/> (canvas pixels, y up); false when it cannot be drawn.</summary>
    public static bool Paint(StrokeCanvas canvas, string word, Rect box, Color ink, Color outline)
    {
        var placed = Layout(word);
        if (placed == null || placed.Count == 0) return false;

        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var (g, x) in placed)
        foreach (var line in g.Lines)
        foreach (var p in line)
        {
            minX = MathF.Min(minX, x + p.X);
            maxX = MathF.Max(maxX, x + p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        float w = maxX - minX + Pen * 2, h = maxY - minY + Pen * 2;
        float scale = MathF.Min(box.width / w, box.height / h);
        var origin = new Vector2(box.center.X - (minX + maxX) / 2 * scale, box.center.Y - (minY + maxY) / 2 * scale);

        var lines = new List<IReadOnlyList<Vector2>>();
        foreach (var (g, x) in placed)
        foreach (var line in g.Lines)
            lines.Add(line.Select(p => origin + new Vector2(x + p.X, p.Y) * scale).ToArray());

        float pen = Pen * scale;
        canvas.Strokes(lines, pen + MathF.Max(2f, pen * 0.6f), outline);
        canvas.Strokes(lines, pen, ink);
        return true;
    }

    private static IReadOnlyList<GlyphStrokes>? Latin(string word)
    {
        var list = new List<GlyphStrokes>(word.Length);
        foreach (char c in word)
        {
            var g = LatinCapitals.Glyph(c);
            if (g == null) return null;
            list.Add(g);
        }
        return list;
    }
}
