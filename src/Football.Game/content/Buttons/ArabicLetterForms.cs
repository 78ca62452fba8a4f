using Football.Engine;
using static Football.Game.Content.Buttons.GlyphStrokes;

namespace Football.Game.Content.Buttons;

/// <summary>
/// Pen-stroke Arabic letter forms for the words on the button pictures, keyed by their presentation
/// form, so that the engine's shaping picks the form and the visual order. Units as the capitals: the
/// baseline at y = 0, a tooth about 0.4 high. A form that joins the letter on its left reaches x = 0 on
/// the baseline, one that joins on its right reaches its advance.
/// </summary>
public static class ArabicLetterForms
{
    private static float[] Dot(float x, float y) => [x - 0.025f, y, x + 0.025f, y];

    private static readonly Dictionary<int, GlyphStrokes> Forms = new()
    {
        // teh, initial: a tooth with two dots above
        [0xFE97] = Of(0.36f, [0.27f, 0.42f, 0.26f, 0.1f, 0.2f, 0.01f, 0, 0], Dot(0.15f, 0.66f), Dot(0.37f, 0.66f)),
        // yeh, initial: a tooth with two dots below
        [0xFEF3] = Of(0.36f, [0.27f, 0.42f, 0.26f, 0.1f, 0.2f, 0.01f, 0, 0], Dot(0.1f, -0.26f), Dot(0.32f, -0.26f)),
        // seen, initial: three teeth
        [0xFEB3] = Of(0.95f, [0.86f, 0.36f, 0.86f, 0.1f, 0.8f, 0.01f, 0.7f, 0.01f, 0.63f, 0.1f],
            [0.63f, 0.3f, 0.63f, 0.1f, 0.56f, 0.01f, 0.46f, 0.01f, 0.39f, 0.1f],
            [0.39f, 0.3f, 0.39f, 0.1f, 0.32f, 0, 0, 0]),
        // seen, medial: three teeth on the line
        [0xFEB4] = Of(1.05f, [1.05f, 0, 0.92f, 0, 0.86f, 0.08f, 0.86f, 0.34f],
            [0.86f, 0.1f, 0.8f, 0.01f, 0.7f, 0.01f, 0.63f, 0.1f, 0.63f, 0.3f],
            [0.63f, 0.1f, 0.56f, 0.01f, 0.46f, 0.01f, 0.39f, 0.1f, 0.39f, 0.3f],
            [0.39f, 0.1f, 0.32f, 0, 0, 0]),
        // reh, final: a short rise and the tail below the line
        [0xFEAE] = Of(0.5f, [0.5f, 0, 0.4f, 0, 0.35f, 0.12f, 0.3f, 0.04f, 0.22f, -0.16f, 0.11f, -0.32f, 0, -0.4f]),
        // ain, initial: a hook open to the right on the line
        [0xFECB] = Of(0.55f, [0.5f, 0.5f, 0.4f, 0.56f, 0.26f, 0.55f, 0.18f, 0.46f, 0.22f, 0.33f, 0.36f, 0.22f, 0.5f, 0.14f,
            0.48f, 0.04f, 0.34f, 0, 0, 0]),
        // teh marbuta, final: a loop with two dots above
        [0xFE94] = Of(0.5f, [0.5f, 0, 0.36f, 0.02f], Arc(0.22f, 0.2f, 0.16f, 0.2f, -30, 330, 20),
            Dot(0.12f, 0.62f), Dot(0.32f, 0.62f)),
        // meem, medial: a small loop on the line
        [0xFEE4] = Of(0.5f, [0.5f, 0, 0, 0], Arc(0.25f, 0.12f, 0.13f, 0.12f, 0, 360, 20)),
        // dal, final: the arm leaning left over the foot
        [0xFEAA] = Of(0.5f, [0.5f, 0, 0.04f, 0], [0.12f, 0.5f, 0.32f, 0.28f, 0.37f, 0.12f, 0.33f, 0]),
        // qaf, initial: a loop with two dots above
        [0xFED7] = Of(0.48f, Arc(0.28f, 0.24f, 0.14f, 0.15f, 0, 360, 20), [0.18f, 0.12f, 0.1f, 0.02f, 0, 0],
            Dot(0.18f, 0.6f), Dot(0.38f, 0.6f)),
        // lam, medial: the tall stem on the line
        [0xFEE0] = Of(0.4f, [0.4f, 0, 0, 0], [0.22f, 0, 0.22f, 1.1f]),
        // The splash title: kaf, initial: the stem on the right, its slanted stroke, the foot to the left
        [0xFEDB] = Of(0.62f, [0, 0, 0.5f, 0, 0.56f, 0.08f, 0.56f, 0.78f], [0.62f, 0.98f, 0.2f, 0.62f]),
        // teh marbuta, alone: the loop with its two dots
        [0xFE93] = Of(0.48f, Arc(0.24f, 0.2f, 0.17f, 0.2f, 0, 360, 20), Dot(0.14f, 0.6f), Dot(0.34f, 0.6f)),
        // alef, alone: a tall stroke
        [0xFE8D] = Of(0.28f, [0.14f, 0, 0.14f, 1.0f]),
        // lam, initial: the tall stem turning into the line to the left
        [0xFEDF] = Of(0.36f, [0.26f, 1.1f, 0.26f, 0.1f, 0.18f, 0, 0, 0]),
        // qaf, medial: the loop on the line with its two dots
        [0xFED8] = Of(0.56f, [0.56f, 0, 0.42f, 0, 0.36f, 0.1f], Arc(0.3f, 0.24f, 0.13f, 0.14f, 0, 360, 20),
            [0.2f, 0.12f, 0.12f, 0.02f, 0, 0], Dot(0.2f, 0.58f), Dot(0.4f, 0.58f)),
        // meem, alone: the loop and its tail down on the left
        [0xFEE1] = Of(0.5f, Arc(0.3f, 0.14f, 0.15f, 0.13f, 0, 360, 20), [0.16f, 0.1f, 0.08f, -0.12f, 0.06f, -0.46f]),
        // the gap between two words
        [0x20] = Of(0.36f),
    };

    public static bool Knows(int codePoint) => Forms.ContainsKey(codePoint);

    public static GlyphStrokes? Form(int codePoint) => Forms.GetValueOrDefault(codePoint);

    /// <summary>The forms of a word in display order (left to right), or null when one is missing.</summary>
    public static IReadOnlyList<GlyphStrokes>? Layout(string word)
    {
        var forms = new List<GlyphStrokes>();
        foreach (var rune in ArabicShaping.Shape(word, false, false).EnumerateRunes())
        {
            var f = Form(rune.Value);
            if (f == null) return null;
            forms.Add(f);
        }
        return forms;
    }
}
