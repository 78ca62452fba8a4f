using Football.Engine;

namespace Football.Game.Content.Shapes;

/// <summary>
/// A 5 x 7 block alphabet for the pictures the game paints itself (shirt numbers, board adverts).
/// Each glyph is seven rows from the top, two hex digits a row, the high bit of five the leftmost.
/// </summary>
public static class BlockLetters
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "0E11131519110E", ['1'] = "040C040404040E", ['2'] = "0E11010204081F", ['3'] = "1F02040201110E",
        ['4'] = "02060A121F0202", ['5'] = "1F101E0101110E", ['6'] = "0608101E11110E", ['7'] = "1F010204080808",
        ['8'] = "0E11110E11110E", ['9'] = "0E11110F01020C",
        ['A'] = "0E11111F111111", ['B'] = "1E11111E11111E", ['C'] = "0E11101010110E", ['D'] = "1C12111111121C",
        ['E'] = "1F10101E10101F", ['F'] = "1F10101E101010", ['G'] = "0E11101711110F", ['H'] = "1111111F111111",
        ['I'] = "0E04040404040E", ['J'] = "0702020202120C", ['K'] = "11121418141211", ['L'] = "1010101010101F",
        ['M'] = "111B1515111111", ['N'] = "11111915131111", ['O'] = "0E11111111110E", ['P'] = "1E11111E101010",
        ['Q'] = "0E11111115120D", ['R'] = "1E11111E141211", ['S'] = "0F10100E01011E", ['T'] = "1F040404040404",
        ['U'] = "1111111111110E", ['V'] = "11111111110A04", ['W'] = "1111111515150A", ['X'] = "11110A040A1111",
        ['Y'] = "1111110A040404", ['Z'] = "1F01020408101F", [' '] = "00000000000000", ['-'] = "0000001F000000",
        ['.'] = "00000000000C0C", ['!'] = "04040404040004", ['\''] = "04040800000000",
    };

    /// <summary>Whether glyph <paramref name="ch"/> has its pixel at column x (0 left) and row y (0 top).</summary>
    public static bool IsSet(char ch, int x, int y)
    {
        if (!Glyphs.TryGetValue(char.ToUpperInvariant(ch), out var rows)) return false;
        if ((uint)x >= GlyphWidth || (uint)y >= GlyphHeight) return false;
        int bits = Convert.ToInt32(rows.Substring(y * 2, 2), 16);
        return (bits & (1 << (GlyphWidth - 1 - x))) != 0;
    }

    public static bool Knows(char ch) => Glyphs.ContainsKey(char.ToUpperInvariant(ch));

    /// <summary>Width in pixels of <paramref name="text"/> at a scale, with one blank column between glyphs.</summary>
    public static int Measure(string text, int scale) =>
        text.Length == 0 ? 0 : (text.Length * (GlyphWidth + 1) - 1) * scale;

    /// <summary>
    /// Paints <paramref name="text"/> into a texture with its top left corner at (x, top), top measured
    /// as a pixel row of the texture (rows count from the bottom), each glyph pixel a square of
    /// <paramref name="scale"/> pixels. Unknown characters paint as blanks.
    /// </summary>
    public static void Paint(Texture2D texture, string text, int x, int top, int scale, Color color)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int gx = x + i * (GlyphWidth + 1) * scale;
            for (int row = 0; row < GlyphHeight; row++)
            for (int col = 0; col < GlyphWidth; col++)
            {
                if (!IsSet(text[i], col, row)) continue;
                for (int sy = 0; sy < scale; sy++)
                for (int sx = 0; sx < scale; sx++)
                    texture.SetPixel(gx + col * scale + sx, top - row * scale - sy, color);
            }
        }
    }

    /// <summary>Paints <paramref name="text"/> centred on (cx, cy) in texture pixels.</summary>
    public static void PaintCentred(Texture2D texture, string text, int cx, int cy, int scale, Color color)
    {
        int w = Measure(text, scale);
        int h = GlyphHeight * scale;
        Paint(texture, text, cx - w / 2, cy + h / 2 - 1, scale, color);
    }
}
