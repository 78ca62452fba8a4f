namespace Football.Engine.Tests.Text;

/// <summary>Compares shaped text as code points, so a failure shows which glyph went wrong.</summary>
internal static class ArabicShapingAssert
{
    public static void Shapes(string expected, string input, bool keepVowelMarks = false, bool arabicIndicDigits = false)
    {
        string actual = ArabicShaping.Shape(input, keepVowelMarks, arabicIndicDigits);
        Assert.Equal(CodePoints(expected), CodePoints(actual));
    }

    public static string CodePoints(string? s) =>
        s == null ? "(null)" : string.Join(" ", s.EnumerateRunes().Select(r => r.Value < 0x80 ? $"'{(char)r.Value}'" : $"U+{r.Value:X4}"));
}
