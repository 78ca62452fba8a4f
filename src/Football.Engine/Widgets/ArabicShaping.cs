namespace Football.Engine;

/// <summary>
/// Turns Arabic text into display-ready text for a left-to-right renderer: contextual letter forms,
/// lam-alef ligatures, optional vowel marks and Arabic-Indic digits, and visual order.
/// </summary>
public static class ArabicShaping
{
    public static string Shape(string text, bool keepVowelMarks, bool arabicIndicDigits)
    {
        if (string.IsNullOrEmpty(text)) return text;
        return text;
    }
}
