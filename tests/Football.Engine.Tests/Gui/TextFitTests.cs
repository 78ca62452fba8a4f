using System.Numerics;

namespace Football.Engine.Tests.Gui;

/// <summary>A text broken into the lines of its box and cut with an ellipsis where the box is full.</summary>
public sealed class TextFitTests
{
    /// <summary>Ten pixels a letter at size 20, lines 24 pixels apart: a box 100 wide holds ten letters a line.</summary>
    private static Vector2 Measure(string text, float size)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(l => l.Length) * size / 2, size + (lines.Length - 1) * size * 1.2f);
    }

    [Theory]
    [InlineData("Well done", 100, 100, "Well done")]
    [InlineData("Sorry!\nYou lost", 100, 100, "Sorry!\nYou lost")]
    [InlineData("one two three four", 100, 100, "one two\nthree four")]
    [InlineData("abcdefghijklmnopqrstuvwxy", 100, 100, "abcdefghij\nklmnopqrst\nuvwxy")]
    [InlineData("one two three four five six seven eight", 100, 44, "one two\nthree fou…")]
    [InlineData("a\nb\nc\nd", 100, 44, "a\nb…")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 100, 20, "abcdefghi…")]
    public void Lines_break_at_spaces_and_a_full_box_ends_with_an_ellipsis(string text, float width, float height, string shown) =>
        Assert.Equal(shown, TextFit.Fit(text, width, height, 20, Measure));

    [Theory]
    [InlineData(' ')]
    [InlineData('x')]
    public void A_megabyte_of_text_stays_inside_its_box(char gap)
    {
        var huge = string.Concat(Enumerable.Repeat("word" + gap, 250_000));

        var shown = TextFit.Fit(huge, 300, 200, 20, Measure);

        var size = Measure(shown, 20);
        Assert.InRange(size.X, 0, 300);
        Assert.InRange(size.Y, 0, 200);
        Assert.EndsWith(TextFit.Ellipsis, shown);
    }

    [Fact]
    public void A_text_of_exactly_the_bound_that_fits_is_not_cut()
    {
        var text = new string('a', TextFit.MaxChars);

        Assert.Equal(text, TextFit.Fit(text, TextFit.MaxChars * 10, 100, 20, Measure));
    }
}
