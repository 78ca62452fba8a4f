using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Breaks a text into the lines that fit a box at a font size, at spaces where it can (inside a word too long for
/// a line), and ends it with an ellipsis where the box is full. Only the first <see cref="MaxChars"/> characters
/// are looked at: no box on the screen holds more, and a stored text may be of any length.
/// </summary>
public static class TextFit
{
    public const int MaxChars = 2000;
    public const string Ellipsis = "…";

    /// <param name="measure">The size of a text as drawn (several lines when it holds line breaks).</param>
    public static string Fit(string text, float width, float height, float size, Func<string, float, Vector2> measure)
    {
        if (string.IsNullOrEmpty(text) || !(width > 0) || !(height > 0) || !(size > 0)) return "";
        bool cut = text.Length > MaxChars;
        if (cut) text = text[..MaxChars];
        var box = new Box(width, height, size, measure);
        foreach (var paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string rest = word;
                string joined = line.Length == 0 ? rest : line + " " + rest;
                if (box.Wide(joined))
                {
                    if (line.Length > 0 && !box.Add(line)) return box.Closed();
                    // A word wider than a line: as many letters as fit on each line.
                    while (box.Wide(rest))
                    {
                        int n = 1;
                        while (n < rest.Length && !box.Wide(rest[..(n + 1)])) n++;
                        if (!box.Add(rest[..n])) return box.Closed();
                        rest = rest[n..];
                    }
                    joined = rest;
                }
                line = joined;
            }
            if (!box.Add(line)) return box.Closed();
        }
        return cut ? box.Closed() : box.Text;
    }

    /// <summary>The lines placed so far in a box of a given size.</summary>
    private sealed class Box(float width, float height, float size, Func<string, float, Vector2> measure)
    {
        private readonly List<string> _lines = new();

        public string Text => string.Join('\n', _lines);

        public bool Wide(string line) => measure(line, size).X > width;

        /// <summary>Adds a line when it still fits under the others; false when the box is full.</summary>
        public bool Add(string line)
        {
            _lines.Add(line);
            if (_lines.Count == 1 || measure(Text, size).Y <= height) return true;
            _lines.RemoveAt(_lines.Count - 1);
            return false;
        }

        /// <summary>The lines placed, the last one shortened to end with the ellipsis.</summary>
        public string Closed()
        {
            if (_lines.Count == 0) _lines.Add("");
            string last = _lines[^1].TrimEnd();
            while (last.Length > 0 && Wide(last + Ellipsis)) last = last[..^1].TrimEnd();
            _lines[^1] = last + Ellipsis;
            return Text;
        }
    }
}
