using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Football.Engine;

/// <summary>
/// Turns Arabic text into display-ready text for a left-to-right renderer: contextual letter forms,
/// lam-alef ligatures, optional vowel marks and Arabic-Indic digits, and visual order.
/// </summary>
public static class ArabicShaping
{
    /// <summary>
    /// Shapes each line (split on '\n') on its own and keeps the line order. Null, empty text and text with
    /// no Arabic come back unchanged, except a text of numbers alone (digits and signs, no letter: a clock, a
    /// score), whose digits follow <paramref name="arabicIndicDigits"/> as every other number does. Vowel marks
    /// are dropped unless <paramref name="keepVowelMarks"/>; ASCII digits become U+0660..U+0669 when
    /// <paramref name="arabicIndicDigits"/>.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Shape(string? text, bool keepVowelMarks, bool arabicIndicDigits)
    {
        if (string.IsNullOrEmpty(text)) return text;
        if (!ArabicText.ContainsArabic(text)) return arabicIndicDigits && NumbersAlone(text) ? IndicDigits(text) : text;

        var lines = text.Split('\n');
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            if (i > 0) sb.Append('\n');
            string line = lines[i];
            bool carriageReturn = line.EndsWith('\r');
            if (carriageReturn) line = line[..^1];
            sb.Append(ShapeLine(line, keepVowelMarks, arabicIndicDigits));
            if (carriageReturn) sb.Append('\r');
        }
        return sb.ToString();
    }

    /// <summary>At least one ASCII digit and no letter of any script.</summary>
    private static bool NumbersAlone(string text) => text.Any(c => c is >= '0' and <= '9') && !text.Any(char.IsLetter);

    private static string IndicDigits(string text) =>
        string.Create(text.Length, text, (span, t) =>
        {
            for (int i = 0; i < t.Length; i++) span[i] = t[i] is >= '0' and <= '9' ? (char)(0x0660 + (t[i] - '0')) : t[i];
        });

    private static string ShapeLine(string line, bool keepVowelMarks, bool arabicIndicDigits)
    {
        if (!ArabicText.ContainsArabic(line)) return line;

        var logical = new List<int>(line.Length);
        foreach (int c in ArabicText.CodePoints(line))
        {
            if (!keepVowelMarks && ArabicText.IsVowelMark(c)) continue;
            logical.Add(arabicIndicDigits && c >= '0' && c <= '9' ? 0x0660 + (c - '0') : c);
        }
        return ArabicBidi.ToVisual(ArabicJoining.Apply(logical));
    }
}
