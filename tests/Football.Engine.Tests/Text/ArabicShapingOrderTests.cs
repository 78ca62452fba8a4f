using static Football.Engine.Tests.Text.ArabicShapingAssert;

namespace Football.Engine.Tests.Text;

/// <summary>Visual order of mixed lines, digits, punctuation, several lines and text that must not change.</summary>
public class ArabicShapingOrderTests
{
    private const string Feria = "\uFED6\uFEF3\uFEAE\uFED3"; // "فريق" drawn: qaf final, yeh initial, reh final, feh initial
    private const string Hadaf = "\uFED1\uFEAA\uFEEB";       // "هدف" drawn
    private const string Kura = "\uFE93\uFEAE\uFEDB";        // "كرة" drawn

    [Theory]
    // the number follows a Latin word, so "FC 2024" reads as one left-to-right piece, drawn left of the Arabic
    [InlineData("فريق FC 2024", false, "FC 2024 " + Feria)]
    // Arabic-Indic digits are Arabic numbers: they stand apart from "FC" and go furthest left
    [InlineData("فريق FC 2024", true, "\u0662\u0660\u0662\u0664 FC " + Feria)]
    // a Latin phrase between two Arabic words keeps its word order; the first Arabic word is on the right
    [InlineData("هدف Real Madrid كرة", false, Kura + " Real Madrid " + Hadaf)]
    // a line that starts with Latin still reads right to left
    [InlineData("FC فريق", false, Feria + " FC")]
    public void Latin_and_numbers_keep_their_reading_order_inside_a_right_to_left_line(string input, bool digits, string expected) =>
        Shapes(expected, input, arabicIndicDigits: digits);

    [Theory]
    [InlineData("هدف 10", false, "10 " + Hadaf)]
    [InlineData("هدف 10", true, "\u0661\u0660 " + Hadaf)]
    [InlineData("هدف 1,000", false, "1,000 " + Hadaf)]
    [InlineData("هدف 1,000", true, "\u0661,\u0660\u0660\u0660 " + Hadaf)]
    // after Arabic the number is an Arabic number, so the percent sign is neutral and sits on its left
    [InlineData("هدف 50%", false, "%50 " + Hadaf)]
    [InlineData("هدف FC 50%", false, "FC 50% " + Hadaf)]
    // two numbers with a dash between them are separate pieces laid out from the right
    [InlineData("هدف 2 - 1", false, "1 - 2 " + Hadaf)]
    [InlineData("هدف 2 - 1", true, "\u0661 - \u0662 " + Hadaf)]
    // numbers already in Arabic-Indic digits are left as they are
    [InlineData("هدف \u0663\u0664", false, "\u0663\u0664 " + Hadaf)]
    public void Digits_convert_only_when_asked_and_keep_their_order(string input, bool digits, string expected) =>
        Shapes(expected, input, arabicIndicDigits: digits);

    [Theory]
    [InlineData("(هدف)", "(" + Hadaf + ")")]
    [InlineData("هدف [كرة]", "[" + Kura + "] " + Hadaf)]
    // brackets around a Latin word inside Arabic are mirrored back so they still enclose it
    [InlineData("هدف (FC)", "(FC) " + Hadaf)]
    [InlineData("هدف!", "!" + Hadaf)]
    [InlineData("هدف؟", "\u061F" + Hadaf)]
    [InlineData("  هدف", Hadaf + "  ")]
    public void Punctuation_and_brackets_follow_the_surrounding_direction(string input, string expected) => Shapes(expected, input);

    [Theory]
    [InlineData("هدف\nكرة", Hadaf + "\n" + Kura)]
    [InlineData("هدف\r\nكرة", Hadaf + "\r\n" + Kura)]
    [InlineData("Goal 1\nهدف 1\n", "Goal 1\n1 " + Hadaf + "\n")]
    public void Each_line_is_shaped_on_its_own_in_the_same_line_order(string input, string expected) => Shapes(expected, input);

    [Theory]
    [InlineData("")]
    [InlineData("Hello (World) 123")]
    [InlineData("1st half 45'")]
    [InlineData("Mi-temps\n2e")]
    public void Text_without_Arabic_comes_back_unchanged(string input)
    {
        foreach (bool keep in new[] { false, true })
            foreach (bool digits in new[] { false, true })
                Assert.Same(input, ArabicShaping.Shape(input, keep, digits));
    }

    [Fact]
    public void Null_comes_back_as_null() => Assert.Null(ArabicShaping.Shape(null, true, true));

    [Fact]
    public void Characters_outside_the_basic_plane_survive_shaping()
    {
        // a football emoji (a surrogate pair) and a lone surrogate beside Arabic are kept, not mangled
        Shapes("\u26BD " + Hadaf, "هدف \u26BD");
        Shapes("\uD83D\uDE00 " + Hadaf, "هدف \uD83D\uDE00");
        Assert.Contains('\uD800', ArabicShaping.Shape("هدف \uD800", false, false));
    }
}
