using Football.Engine;
using Football.Game.AI;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.AI.Levels;

/// <summary>The penalty shoot-out's computer kicker and keeper play by the level of the match it follows.</summary>
public sealed class ShootoutLevelTests
{
    public ShootoutLevelTests() => GameStatics.Reset();

    [Theory]
    [InlineData("easy", false, "Easy")]
    [InlineData("normal", false, "Normal")]
    [InlineData("hard", false, "Hard")]
    [InlineData(null, false, "Normal")]
    [InlineData("hard", true, "Easy")]      // a cup drawn at Easy keeps it, whatever is chosen since
    public void The_computer_kicks_and_keeps_by_the_match_level(string? chosen, bool cupDrawnAtEasy, string skill)
    {
        var prefs = new MemoryPreferences();
        if (cupDrawnAtEasy)
        {
            MatchLevel.Choose(prefs, MatchLevel.Easy);
            MatchLevel.KeepForCup(prefs);
            prefs.SetInt(CupRecord.PendingKey, 1);
            GameManager.SharedObject().isQuickMatch = false;
        }
        if (chosen != null) prefs.SetString(MatchLevel.ChosenKey, chosen);
        ShootoutSkill.CurrentLevel = "Normal";

        Assert.Equal(skill, ShootoutSkill.TakeMatchLevel(prefs).Level);
        Assert.Equal(skill, ShootoutSkill.Current.Level);
    }
}
