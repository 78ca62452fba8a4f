using Football.Engine;
using Football.Game.AI;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.AI.Levels;

/// <summary>The match level: stored as chosen, Normal by default, and kept by a cup for its whole run.</summary>
public sealed class MatchLevelTests
{
    public MatchLevelTests() => GameStatics.Reset();

    [Theory]
    [InlineData(null, "normal")]
    [InlineData("hard", "hard")]
    [InlineData("EASY", "easy")]
    [InlineData("expert", "normal")]
    public void The_chosen_level_is_the_stored_one_and_normal_otherwise(string? stored, string level)
    {
        var prefs = new MemoryPreferences();
        if (stored != null) prefs.SetString(MatchLevel.ChosenKey, stored);
        Assert.Equal(level, MatchLevel.Current(prefs).Id);
    }

    // A cup plays every match at the level it was drawn at; a quick match at the one chosen since.
    [Theory]
    [InlineData(false, "easy")]
    [InlineData(true, "hard")]
    public void A_cup_keeps_its_level_for_its_whole_run(bool quickMatch, string level)
    {
        var prefs = new MemoryPreferences();
        MatchLevel.Choose(prefs, MatchLevel.Easy);
        MatchLevel.KeepForCup(prefs);
        prefs.SetInt(CupRecord.PendingKey, 1);
        MatchLevel.Choose(prefs, MatchLevel.Hard);
        GameManager.SharedObject().isQuickMatch = quickMatch;

        Assert.Equal(level, MatchLevel.Current(prefs).Id);
    }

    // Normal is the rules as written: none of the team-play switches, the role's own pick-up and aim.
    [Fact]
    public void Normal_is_the_rules_as_written_and_hard_plays_as_a_team()
    {
        var n = MatchLevel.Normal;
        Assert.False(n.PlaysAsATeam);
        Assert.Equal(OutfieldRole.PickUpRange, n.PickUpRange);
        Assert.Equal((1f, 0f, 0f, 1f), (n.RunFactor, n.PassAimError, n.ShotAimError, n.TackleSuccess));
        Assert.Equal((0f, 0f, false), (n.ShotPlacement, n.CarryWide, n.ClearsIntoTouch));
        // Easy and Normal tackle again as soon as the clip ends, and the user's team-mates keep the roles' widths.
        foreach (var l in new[] { n, MatchLevel.Easy }) Assert.Equal((0f, 1f, 0f), (l.TackleRecovery, l.TeamMatesWidth, l.ShowsOutside));
        Assert.Same(GolieProfile.Opponent, GolieProfile.ForLevel(n));
        Assert.True(MatchLevel.Hard.PlaysAsATeam);
        Assert.Equal(GolieProfile.User.ShotRange, GolieProfile.ForLevel(MatchLevel.Hard).ShotRange);
        Assert.True(MatchLevel.Easy.RunFactor < 1f && MatchLevel.Easy.KeeperRunSpeed < n.KeeperRunSpeed);
    }
}
