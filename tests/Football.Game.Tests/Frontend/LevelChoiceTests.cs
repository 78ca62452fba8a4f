/*
 * Checks that LevelChoice and MatchLevel agree through the stored preferences: an id written by
 * LevelChoice is read back by both, and the ids it offers match the level table in order.
 */
using Football.Engine;
using Football.Game.AI;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

/// <summary>The settings screen's level is the match's own chosen level.</summary>
public sealed class LevelChoiceTests
{
    [Theory]
    [InlineData("easy")]
    [InlineData("normal")]
    [InlineData("hard")]
    public void A_level_chosen_in_the_settings_is_the_level_the_computer_plays(string id)
    {
        var prefs = new MemoryPreferences();
        LevelChoice.Write(prefs, id);

        Assert.Equal(id, MatchLevel.Chosen(prefs).Id);
        Assert.Equal(id, LevelChoice.Read(prefs, null));
    }

    [Fact]
    public void The_settings_offer_every_level_of_the_table_easiest_first()
    {
        Assert.Equal(MatchLevel.All.Select(l => l.Id), LevelChoice.Ids);
        // An empty store yields the normal level.
        Assert.Equal(MatchLevel.Normal.Id, LevelChoice.Read(new MemoryPreferences(), null));
    }
}
