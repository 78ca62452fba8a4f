namespace Football.Engine.Tests.Text;

/// <summary>A text of numbers alone follows the digit setting as every Arabic text does; other texts without Arabic stay as they are.</summary>
public sealed class ArabicDigitsTests
{
    [Theory]
    [InlineData("45:00", true, "\u0664\u0665:\u0660\u0660")]
    [InlineData("02 - 1", true, "\u0660\u0662 - \u0661")]
    [InlineData("45:00", false, "45:00")]
    [InlineData("F1", true, "F1")]
    [InlineData("Zoom 111%", true, "Zoom 111%")]
    [InlineData(":", true, ":")]
    [InlineData("", true, "")]
    public void Numbers_alone_take_the_arabic_indic_digits_when_asked(string text, bool indic, string expected) =>
        Assert.Equal(expected, ArabicShaping.Shape(text, false, indic));
}
