using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>A shoot-out's count: five each, over as soon as one side cannot be caught, then sudden death by pairs.</summary>
public sealed class ShootoutTallyTests
{
    /// <summary>Kicks in the order taken (the user's side first, then turn about): 1 scored, 0 missed.</summary>
    [Theory]
    [InlineData("101010", 6, 3, 0)]           // 3-0 after three each: two kicks cannot make up three
    [InlineData("1111111110", 10, 5, 4)]      // the tenth kick missed: 5-4 after five each
    [InlineData("1111111111", 10, 5, 5, false)] // level after five each: sudden death
    [InlineData("111111111110", 12, 6, 5)]    // sudden death: the user scores, the other side misses
    [InlineData("111111111101", 12, 5, 6)]    // sudden death: the user misses, the other side scores
    [InlineData("11111111110000", 14, 5, 5, false)] // both miss a pair in sudden death: it goes on
    [InlineData("0001", 4, 0, 1, false)]      // early on nothing is decided
    public void The_shoot_out_ends_when_one_side_cannot_be_caught(string kicks, int taken, int user, int opponent, bool over = true)
    {
        var tally = new ShootoutTally();
        foreach (char k in kicks) tally.Kick(k == '1');
        Assert.Equal(over, tally.Over);
        Assert.Equal(taken, tally.UserKicks.Count + tally.OpponentKicks.Count);
        Assert.Equal((user, opponent), (tally.UserGoals, tally.OpponentGoals));
    }

    [Fact]
    public void Kicks_after_the_end_are_not_counted()
    {
        var tally = new ShootoutTally();
        foreach (char k in "1010100111") tally.Kick(k == '1');
        Assert.True(tally.Over);
        Assert.Equal((3, 0), (tally.UserGoals, tally.OpponentGoals));
        Assert.Equal(6, tally.UserKicks.Count + tally.OpponentKicks.Count);
    }

    [Theory]
    [InlineData(0.6f, 0.95f, Dive.Stay, KickOutcome.Over)]
    [InlineData(0.99f, 0.5f, Dive.Stay, KickOutcome.Wide)]
    [InlineData(0.1f, 0.6f, Dive.Stay, KickOutcome.Saved)]
    [InlineData(0.1f, 0.6f, Dive.Right, KickOutcome.Goal)]
    [InlineData(0.5f, 0.6f, Dive.Right, KickOutcome.Saved)]
    [InlineData(-0.5f, 0.6f, Dive.Right, KickOutcome.Goal)]
    [InlineData(0.85f, 0.85f, Dive.Right, KickOutcome.Goal)]  // hard into the corner: beyond a keeper who guessed right
    [InlineData(0.5f, 0.2f, Dive.Stay, KickOutcome.Saved)]    // too soft: the keeper who stays reaches it
    public void A_kick_ends_by_its_aim_its_power_and_the_keeper(float aim, float power, Dive dive, KickOutcome outcome) =>
        Assert.Equal(outcome, ShootoutKick.Decide(aim, power, dive));
}
