using System.Numerics;
using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>The loaded regular and bold fonts, with the one text layout used both to measure and to draw.</summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Distance between the tops of two lines, in font sizes.</summary>
    public const float LineHeight = 1.2f;

    private readonly bool _owned;
    private readonly bool _builtIn;

    public FontSet(Font regular, Font bold, bool owned, bool builtIn = false)
    {
        Regular = regular;
        Bold = bold;
        _owned = owned;
        _builtIn = builtIn;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public static FontSet Default()
    {
        var f = Raylib.GetFontDefault();
        return new FontSet(f, f, owned: false, builtIn: true);
    }

    private float Spacing(float size) => _builtIn ? size / 10f : 0f;

    private Font Pick(bool bold) => bold ? Bold : Regular;

    private readonly string[] _oneLine = new string[1];

    /// <summary>The lines of a text. Most texts have one, and are drawn every frame: they are not copied.</summary>
    private string[] Lines(string text)
    {
        if (text.Contains('\n')) return text.Split('\n');
        _oneLine[0] = text;
        return _oneLine;
    }

    // The widths of the lines drawn lately: the same texts are drawn every frame (the clock, the names, the key
    // labels), and measuring one goes through the native font each time. A width depends on nothing but the
    // text, the size and the font, which this set keeps; the table is emptied when it grows past its bound.
    private const int KnownWidthsBound = 512;
    private readonly Dictionary<(string Line, float Size, bool Bold), float> _widths = new();

    private float LineWidth(string line, float size, bool bold)
    {
        if (_widths.TryGetValue((line, size, bold), out float known)) return known;
        if (_widths.Count >= KnownWidthsBound) _widths.Clear();
        float width = Raylib.MeasureTextEx(Pick(bold), line, size, Spacing(size)).X;
        _widths[(line, size, bold)] = width;
        return width;
    }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Measure(string text, float size, bool bold = false)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return Vector2.Zero;
        float width = 0;
        int lines = 0;
        foreach (var line in Lines(text))
        {
            width = MathF.Max(width, LineWidth(line, size, bold));
            lines++;
        }
        return new Vector2(width, size + (lines - 1) * size * LineHeight);
    }

    /// <summary>Draws text aligned inside a rectangle (screen pixels, y down).</summary>
    public void Draw(string text, Rect rect, float size, TextAnchor alignment, Football.Engine.Color color, bool bold)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return;
        var font = Pick(bold);
        var tint = RaylibColors.ToRaylib(color);
        var lines = Lines(text);
        float total = size + (lines.Length - 1) * size * LineHeight;
        float y = alignment switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => rect.y + (rect.height - total) / 2f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.yMax - total,
            _ => rect.y,
        };
        foreach (var line in lines)
        {
            float w = LineWidth(line, size, bold);
            float x = alignment switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.x + (rect.width - w) / 2f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.xMax - w,
                _ => rect.x,
            };
            Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, Spacing(size), tint);
            y += size * LineHeight;
        }
    }

    public void Dispose()
    {
        if (!_owned) return;
        Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }
}
