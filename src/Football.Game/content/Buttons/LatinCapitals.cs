/*
 * Holds the capitals A to Z and the space as pen strokes in letter units, built once when the
 * class is first used and only read afterwards. Lookups upper-case the character first, so
 * lower-case text finds the same strokes, while accented letters such as É are not in the table.
 * WordPainter fetches glyphs one by one and places each at the sum of the advances before it; a
 * single missing letter makes it give up the whole word.
 */
using static Football.Game.Content.Buttons.GlyphStrokes;

namespace Football.Game.Content.Buttons;

/// <summary>Pen-stroke capitals for the words on the button pictures and the team names (English and French).</summary>
public static class LatinCapitals
{
    /// <summary>
    /// Space between letters, already included in the advance of each letter, so changing it
    /// respaces them all without touching their strokes.
    /// </summary>
    private const float Gap = 0.22f;

    /// <summary>
    /// Each entry is the letter's width plus Gap, then one array per stroke holding x, y pairs; an
    /// odd count throws while the table is built, which makes the whole class unusable. Strokes
    /// that should join must share a point: the arc of G ends at (0.72, 0.5), where its bar starts,
    /// and the stem of J ends at (0.52, 0.28), where its hook starts. The space has an advance but
    /// no strokes.
    /// </summary>
    private static readonly Dictionary<char, GlyphStrokes> Glyphs = new()
    {
        ['A'] = Of(0.72f + Gap, [0, 0, 0.36f, 1, 0.72f, 0], [0.14f, 0.36f, 0.58f, 0.36f]),
        ['B'] = Of(0.62f + Gap, [0, 0, 0, 1, 0.38f, 1, 0.54f, 0.93f, 0.58f, 0.78f, 0.54f, 0.62f, 0.38f, 0.54f, 0, 0.54f],
            [0.38f, 0.54f, 0.56f, 0.46f, 0.62f, 0.28f, 0.56f, 0.08f, 0.4f, 0, 0, 0]),
        ['C'] = Of(0.68f + Gap, Arc(0.36f, 0.5f, 0.36f, 0.5f, 45, 315)),
        ['D'] = Of(0.68f + Gap, [0, 0, 0, 1, 0.3f, 1, 0.55f, 0.9f, 0.68f, 0.65f, 0.68f, 0.35f, 0.55f, 0.1f, 0.3f, 0, 0, 0]),
        ['E'] = Of(0.6f + Gap, [0.6f, 1, 0, 1, 0, 0, 0.6f, 0], [0, 0.5f, 0.48f, 0.5f]),
        ['F'] = Of(0.56f + Gap, [0.56f, 1, 0, 1, 0, 0], [0, 0.52f, 0.44f, 0.52f]),
        ['G'] = Of(0.72f + Gap, Arc(0.36f, 0.5f, 0.36f, 0.5f, 45, 360), [0.72f, 0.5f, 0.4f, 0.5f]),
        ['H'] = Of(0.68f + Gap, [0, 0, 0, 1], [0.68f, 0, 0.68f, 1], [0, 0.5f, 0.68f, 0.5f]),
        ['I'] = Of(0.0f + Gap, [0, 0, 0, 1]),
        ['J'] = Of(0.52f + Gap, [0.52f, 1, 0.52f, 0.28f], Arc(0.26f, 0.28f, 0.26f, 0.28f, 0, -170)),
        ['K'] = Of(0.66f + Gap, [0, 0, 0, 1], [0.66f, 1, 0.02f, 0.4f], [0.24f, 0.6f, 0.66f, 0]),
        ['L'] = Of(0.58f + Gap, [0, 1, 0, 0, 0.58f, 0]),
        ['M'] = Of(0.84f + Gap, [0, 0, 0, 1, 0.42f, 0.3f, 0.84f, 1, 0.84f, 0]),
        ['N'] = Of(0.68f + Gap, [0, 0, 0, 1, 0.68f, 0, 0.68f, 1]),
        ['O'] = Of(0.76f + Gap, Arc(0.38f, 0.5f, 0.38f, 0.5f, 0, 360, 24)),
        ['P'] = Of(0.64f + Gap, [0, 0, 0, 1, 0.42f, 1, 0.6f, 0.9f, 0.64f, 0.75f, 0.6f, 0.6f, 0.42f, 0.5f, 0, 0.5f]),
        ['Q'] = Of(0.76f + Gap, Arc(0.38f, 0.5f, 0.38f, 0.5f, 0, 360, 24), [0.48f, 0.22f, 0.8f, -0.04f]),
        ['R'] = Of(0.66f + Gap, [0, 0, 0, 1, 0.42f, 1, 0.6f, 0.9f, 0.64f, 0.75f, 0.6f, 0.6f, 0.42f, 0.5f, 0, 0.5f],
            [0.34f, 0.5f, 0.66f, 0]),
        ['S'] = Of(0.64f + Gap, [0.62f, 0.86f, 0.5f, 0.98f, 0.32f, 1, 0.12f, 0.97f, 0.02f, 0.86f, 0.02f, 0.68f, 0.14f, 0.56f,
            0.5f, 0.45f, 0.62f, 0.32f, 0.62f, 0.14f, 0.5f, 0.02f, 0.32f, 0, 0.12f, 0.03f, 0, 0.14f]),
        ['T'] = Of(0.7f + Gap, [0, 1, 0.7f, 1], [0.35f, 1, 0.35f, 0]),
        ['U'] = Of(0.66f + Gap, [0, 1, 0, 0.33f], Arc(0.33f, 0.33f, 0.33f, 0.33f, 180, 360), [0.66f, 0.33f, 0.66f, 1]),
        ['V'] = Of(0.66f + Gap, [0, 1, 0.33f, 0, 0.66f, 1]),
        ['W'] = Of(0.96f + Gap, [0, 1, 0.22f, 0, 0.48f, 0.7f, 0.74f, 0, 0.96f, 1]),
        ['X'] = Of(0.66f + Gap, [0, 1, 0.66f, 0], [0, 0, 0.66f, 1]),
        ['Y'] = Of(0.68f + Gap, [0, 1, 0.34f, 0.5f, 0.68f, 1], [0.34f, 0.5f, 0.34f, 0]),
        ['Z'] = Of(0.62f + Gap, [0, 1, 0.62f, 1, 0, 0, 0.62f, 0]),
        [' '] = Of(0.4f),
    };

    /// <summary>
    /// True for the space as well, since it has an entry of its own.
    /// </summary>
    public static bool Knows(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>The strokes of <paramref name="c"/>, or none for a letter outside the set.</summary>
    public static GlyphStrokes? Glyph(char c) => Glyphs.GetValueOrDefault(char.ToUpperInvariant(c));

    /// <summary>Width of <paramref name="word"/> in letter units (without the gap after its last letter).</summary>
    public static float Measure(string word)
    {
        // "AB" gives 0.94 + 0.84 - 0.22 = 1.56. A letter without strokes adds nothing here, and an
        // empty word measures 0.
        float w = 0;
        foreach (char c in word) w += Glyph(c)?.Advance ?? 0;
        return word.Length > 0 ? w - Gap : 0;
    }
}
