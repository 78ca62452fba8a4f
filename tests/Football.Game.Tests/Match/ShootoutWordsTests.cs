using Football.Game.Match;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Match;

/// <summary>"4-3 on penalties" in each language, with the digits every other number of the screen has.</summary>
public sealed class ShootoutWordsTests
{
    [Theory]
    [InlineData("en", true)]
    [InlineData("fr", true)]
    [InlineData("ar", false)]
    public void The_shoot_out_result_has_the_languages_digits(string language, bool latinDigits)
    {
        var prefs = TeamScreens.Language(language, "Lang");

        string text = ShootoutBoard.OnPenalties(prefs, 4, 3);

        Assert.Equal(latinDigits, text.Any(c => c is >= '0' and <= '9'));
        Assert.Equal(!latinDigits, text.Any(c => c is >= '\u0660' and <= '\u0669'));
    }
}
