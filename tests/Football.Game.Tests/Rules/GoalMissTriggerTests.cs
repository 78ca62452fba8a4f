using System.Numerics;

namespace Football.Game.Tests.Rules;

/// <summary>The area behind a goal, beyond the net: a goal kick whoever touched the ball last.</summary>
public sealed class GoalMissTriggerTests
{
    [Theory]
    [InlineData(-1, "Player")]
    [InlineData(-1, "AIStriker")]
    [InlineData(-1, null)]
    [InlineData(1, "Player")]
    [InlineData(1, "AIMidfiielder")]
    [InlineData(1, null)]
    public void A_ball_behind_the_net_gives_this_goals_keeper_a_goal_kick_whoever_touched_it(int side, string? lastTouch)
    {
        var s = new RulesScene();
        s.LastTouch(lastTouch);
        string tagBefore = s.Ball.lastOwnerTag;
        // Just behind the net, going on away from the pitch.
        s.Roll(side * 57.4f, 1.5f, new Vector3(side * 6f, 0, 0));
        var entry = s.StepToEntry();

        var gm = RulesScene.Gm;
        Assert.Equal(side < 0 ? "PlayerGoalMissTrigger" : "OpponentGoalMissTrigger", entry.Volume);
        Assert.Equal(Vector3.Zero, entry.Velocity); // stopped where it is
        var (keeper, kick) = s.KeeperOf(side);
        Assert.False(keeper.enabled);
        Assert.True(kick.enabled);
        // No restart flag, no recorded miss, the last touch kept; play waits for the goal kick.
        Assert.False(gm.PlayerMadeFoul || gm.OpponentMadeFoul || gm.PlayerGotCornerKick || gm.OpponentGotCornerKick);
        Assert.False(gm.PlayerMissedGoal || gm.OpponentMissedGoal);
        Assert.Equal(tagBefore, s.Ball.lastOwnerTag);
        Assert.False(gm.IsGameReady);
        var (otherKeeper, otherKick) = s.KeeperOf(-side);
        Assert.True(otherKeeper.enabled);
        Assert.False(otherKick.enabled);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_second_entry_before_the_kick_only_stops_the_ball_and_the_goal_kick_carries_on(int side)
    {
        var s = new RulesScene();
        s.Roll(side * 57.4f, -1f, new Vector3(side * 6f, 0, 0));
        s.StepToEntry();
        var (keeper, kick) = s.KeeperOf(side);
        s.Run(0.1f);
        Assert.True(kick.KickTheBallRef, "the goal kick has set up");
        Assert.Equal(side * 48f, s.Ball.transform.position.X, 2);

        // During the run-up the ball is back behind the net.
        s.Roll(side * 57.4f, 2f, new Vector3(side * 4f, 0, 1f));
        var second = s.StepToEntry();
        Assert.Equal(Vector3.Zero, second.Velocity);
        Assert.True(kick.enabled);
        Assert.True(kick.KickTheBallRef, "the goal kick went on with its run-up instead of setting up again");
        Assert.False(keeper.enabled);

        // The goal kick kicks, hands back to the keeper and starts play again.
        for (int i = 0; i < 600 && kick.enabled; i++) s.Rt.Step(RulesScene.Frame);
        Assert.False(kick.enabled);
        Assert.True(keeper.enabled);
        s.Run(1.2f);
        Assert.True(RulesScene.Gm.IsGameReady);
    }
}
