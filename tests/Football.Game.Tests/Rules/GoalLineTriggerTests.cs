using System.Numerics;
using Football.Game.Content;
using Football.Game.Content.Stadium;

namespace Football.Game.Tests.Rules;

/// <summary>A ball over a goal line outside the goal: corner or goal kick by the last touch.</summary>
public sealed class GoalLineTriggerTests
{
    public static TheoryData<int, string?, int, bool> LastTouches() => new()
    {
        // goal line (x = side * 55), last touch, side of z, corner (else goal kick)
        { -1, "Player", 1, true },
        { -1, "Player", -1, true },
        { -1, "AIStriker", 1, false },
        { -1, "AIDefender", -1, false },
        { -1, null, 1, false },
        { 1, "Player", 1, false },
        { 1, "Player", -1, false },
        { 1, "AIMidfiielder", 1, true },
        { 1, "AIStriker", -1, true },
        { 1, null, -1, true },
    };

    [Theory]
    [MemberData(nameof(LastTouches))]
    public void The_last_touch_decides_between_a_corner_and_a_goal_kick(int side, string? lastTouch, int zSide, bool corner)
    {
        var s = new RulesScene();
        s.LastTouch(lastTouch);
        s.Roll(side * 54.6f, zSide * 20f, new Vector3(side * 10f, 0, 0));
        var entry = s.StepToEntry();

        var gm = RulesScene.Gm;
        Assert.Equal(side < 0 ? (zSide > 0 ? "PlayerGoalLineLeft" : "PlayerGoalLineRight")
                              : (zSide > 0 ? "OpponentGoalLineLeft" : "OpponentGoalLineRight"), entry.Volume);
        var spot = new Vector3(side * 55f, 0, zSide * 37.3f);
        Assert.Equal(spot, gm.foulPosition);
        // The volume left the ball still on the corner spot, with no owner.
        Assert.Equal(spot, entry.Position);
        Assert.Equal(Vector3.Zero, entry.Velocity);
        Assert.Null(s.Ball.ownerPlayer);
        Assert.False(gm.PlayerMadeFoul || gm.OpponentMadeFoul);

        var (keeper, kick) = s.KeeperOf(side);
        var (otherKeeper, otherKick) = s.KeeperOf(-side);
        Assert.True(otherKeeper.enabled);
        Assert.False(otherKick.enabled);
        if (corner)
        {
            // The side that attacks this goal takes the corner: the computer side at x = -55, the user's at +55.
            Assert.Equal(side < 0, gm.OpponentGotCornerKick);
            Assert.Equal(side > 0, gm.PlayerGotCornerKick);
            Assert.False(gm.PlayerMissedGoal || gm.OpponentMissedGoal);
            Assert.True(keeper.enabled);
            Assert.False(kick.enabled);
            s.Run(0.5f);
            Assert.Equal(spot.X, s.Ball.transform.position.X, 3);
            Assert.Equal(spot.Z, s.Ball.transform.position.Z, 3);
        }
        else
        {
            Assert.False(gm.PlayerGotCornerKick || gm.OpponentGotCornerKick);
            Assert.Equal(side < 0, gm.OpponentMissedGoal);
            Assert.Equal(side > 0, gm.PlayerMissedGoal);
            Assert.False(keeper.enabled);
            Assert.True(kick.enabled);
            // The goal kick puts the ball on its own spot.
            s.Run(0.1f);
            Assert.Equal(side * 48f, s.Ball.transform.position.X, 2);
            Assert.Equal(0f, s.Ball.transform.position.Z, 2);
        }
    }

    public static TheoryData<int, float, float, float, float, string> Crossings() => new()
    {
        // goal line, start y, start z, velocity y, velocity z, volume entered first
        // Rolling just past the outside of a post (the ball clears it by 2 cm).
        { -1, BallSettings.Radius, 3.78f + BallSettings.Radius + 0.02f, 0, 0, "PlayerGoalLineLeft" },
        { -1, BallSettings.Radius, -(3.78f + BallSettings.Radius + 0.02f), 0, 0, "PlayerGoalLineRight" },
        { 1, BallSettings.Radius, 3.78f + BallSettings.Radius + 0.02f, 0, 0, "OpponentGoalLineLeft" },
        { 1, BallSettings.Radius, -(3.78f + BallSettings.Radius + 0.02f), 0, 0, "OpponentGoalLineRight" },
        // Just over the bar, in the middle and near a post.
        { -1, 2.95f, 0f, 1f, 0, "PlayerGoalLineTop" },
        { 1, 2.95f, 3.5f, 1f, 0, "OpponentGoalLineTop" },
        // Wide of the post at a slant, drifting towards the goal.
        { 1, BallSettings.Radius, 4.6f, 0, -1.5f, "OpponentGoalLineLeft" },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void A_ball_beside_the_post_or_over_the_bar_gives_a_corner_or_a_goal_kick(int side, float y, float z, float vy, float vz, string volume)
    {
        var s = new RulesScene();
        foreach (var b in new Football.Engine.Behaviour[] { s.UserKeeper, s.ComputerKeeper }) b.enabled = false; // nobody saves it
        s.LastTouch("AIStriker");
        s.Roll(side * 53f, z, new Vector3(side * 12f, vy, vz), y);
        var entry = s.StepToEntry();

        Assert.Equal(volume, entry.Volume);
        var gm = RulesScene.Gm;
        // A computer touch: a goal kick for the user's keeper at x = -55, a corner for the user's team at +55.
        if (side < 0) Assert.True(s.UserKick.enabled);
        else Assert.True(gm.PlayerGotCornerKick);
        Assert.Equal(new Vector3(side * 55f, 0, z < 0 ? -37.3f : 37.3f), gm.foulPosition);
        Assert.Equal(new Vector3(side * PitchDimensions.HalfLength, 0, gm.foulPosition.Z), entry.Position);
    }
}
