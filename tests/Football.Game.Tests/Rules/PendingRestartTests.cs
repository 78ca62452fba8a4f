using System.Numerics;
using Football.Game.Match;

namespace Football.Game.Tests.Rules;

/// <summary>While a throw-in or a corner waits, further line crossings give nothing more.</summary>
public sealed class PendingRestartTests
{
    private static GameManager Gm => RulesScene.Gm;

    [Fact]
    public void A_second_crossing_of_any_line_while_a_throw_in_waits_changes_nothing()
    {
        // The scene drops the corner and throw-in takers by default, so no one fetches the ball
        // and ends the waiting restart between crossings.
        var s = new RulesScene();
        s.LastTouch("Player");
        s.Roll(10f, 36.5f, new Vector3(0, 0, 10f));
        s.StepToEntry();
        Assert.True(Gm.PlayerMadeFoul);
        // Vector3 is a struct, so this is a copy that later writes to foulPosition cannot change.
        var spot = Gm.foulPosition;

        // Over the other touch line, after a computer touch.
        s.LastTouch("AIStriker");
        s.Roll(-20f, -36.5f, new Vector3(0, 0, -10f));
        Assert.Equal("TouchLineRight", s.StepToEntry().Volume);
        // Over a goal line beside the goal, and behind a net.
        s.Roll(54.6f, 20f, new Vector3(10f, 0, 0));
        var line = s.StepToEntry();
        Assert.Equal("OpponentGoalLineLeft", line.Volume);
        // The probe notes the speed at entry. A speed other than zero shows that the volume let
        // the ball roll on instead of stopping it for a restart.
        Assert.NotEqual(Vector3.Zero, line.Velocity);
        s.Roll(-57.4f, 0f, new Vector3(-6f, 0, 0));
        var miss = s.StepToEntry();
        Assert.Equal("PlayerGoalMissTrigger", miss.Volume);
        Assert.NotEqual(Vector3.Zero, miss.Velocity);

        Assert.True(Gm.PlayerMadeFoul);
        Assert.False(Gm.OpponentMadeFoul);
        Assert.Equal(spot, Gm.foulPosition);
        Assert.False(Gm.PlayerGotCornerKick || Gm.OpponentGotCornerKick || Gm.PlayerMissedGoal || Gm.OpponentMissedGoal);
        Assert.False(s.UserKick.enabled || s.ComputerKick.enabled);
    }

    [Fact]
    public void A_goal_line_crossing_while_a_corner_waits_changes_nothing()
    {
        var s = new RulesScene();
        s.LastTouch("AIStriker");
        s.Roll(54.6f, -12f, new Vector3(10f, 0, 0));
        s.StepToEntry();
        Assert.True(Gm.PlayerGotCornerKick);
        var spot = Gm.foulPosition;

        s.Roll(-54.6f, 15f, new Vector3(-10f, 0, 0));      // the other goal line, a goal kick otherwise
        Assert.Equal("PlayerGoalLineLeft", s.StepToEntry().Volume);

        Assert.True(Gm.PlayerGotCornerKick);
        Assert.Equal(spot, Gm.foulPosition);
        Assert.False(Gm.OpponentGotCornerKick || Gm.PlayerMadeFoul || Gm.OpponentMadeFoul || Gm.OpponentMissedGoal);
        Assert.False(s.UserKick.enabled);
    }

    // The touch line ignores only a waiting throw-in: a ball sent out over it while a corner waits (it
    // once was, by kicks stacked on the corner ball) gives its throw-in rather than play on out there.
    [Fact]
    public void A_touch_line_crossing_while_a_corner_waits_gives_the_throw_in()
    {
        var s = new RulesScene();
        s.LastTouch("AIStriker");
        s.Roll(54.6f, -12f, new Vector3(10f, 0, 0));
        s.StepToEntry();
        Assert.True(Gm.PlayerGotCornerKick);

        s.Roll(30f, 36.5f, new Vector3(0, 0, 10f));
        Assert.Equal("TouchLineLeft", s.StepToEntry().Volume);

        Assert.True(Gm.OpponentMadeFoul);
        Assert.Equal(new Vector3(30f, 0f, 37.5f), Gm.foulPosition);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    public void Near_a_corner_flag_the_touch_line_crossed_first_gives_the_throw_in_and_the_goal_line_nothing(int side, int zSide)
    {
        var s = new RulesScene();
        s.LastTouch("Player"); // at either goal line this would give a corner or a goal kick
        // The ball starts 0.1 beyond the touch line at 37.5 but 1 short of the goal line at 55. At
        // 8 a second it needs about an eighth of a second more, so the touch line is entered first
        // and both entries fall within the half second run.
        s.Roll(side * 54f, zSide * 37.6f, new Vector3(side * 8f, 0, zSide * 4f));
        s.Run(0.5f);

        var volumes = s.Probe.Volumes.ToList();
        Assert.Equal(zSide > 0 ? "TouchLineLeft" : "TouchLineRight", volumes[0]);
        Assert.Contains(volumes, v => v.Contains("GoalLine"));
        Assert.True(Gm.PlayerMadeFoul);
        // The spot is pulled back onto the touch line itself, although the ball was already at
        // 37.6 or beyond.
        Assert.Equal(zSide * 37.5f, Gm.foulPosition.Z);
        Assert.InRange(side * Gm.foulPosition.X, 54f, 55.5f);
        Assert.False(Gm.PlayerGotCornerKick || Gm.OpponentGotCornerKick || Gm.PlayerMissedGoal || Gm.OpponentMissedGoal);
        Assert.False(s.UserKick.enabled || s.ComputerKick.enabled);
        Assert.True(side * s.Ball.transform.position.X > 55.5f, "the ball rolled on over the goal line");
    }

    [Theory]
    [InlineData(-1, "AIStriker", -1)]
    [InlineData(1, "Player", 1)]
    [InlineData(1, "AIDefender", -1)]
    public void Out_over_both_lines_at_once_at_the_corner_flag_gives_one_restart(int side, string lastTouch, int zSide)
    {
        var s = new RulesScene();
        s.LastTouch(lastTouch);
        // One physics step carries the ball over the goal line and the touch line.
        s.Roll(side * 55.1f, zSide * 37.6f, new Vector3(side * 15f, 0, zSide * 15f));
        s.Run(0.2f);

        var volumes = s.Probe.Volumes.ToList();
        Assert.Contains(volumes, v => v.Contains("GoalLine"));
        Assert.Contains(volumes, v => v.StartsWith("TouchLine"));
        // The goal line decides; the throw-in is not given as well.
        Assert.False(Gm.PlayerMadeFoul || Gm.OpponentMadeFoul);
        // Both outcomes leave the corner spot here, so a goal kick has the same foulPosition as a
        // corner.
        Assert.Equal(new Vector3(side * 55f, 0, zSide * 37.3f), Gm.foulPosition);
        // A corner comes when the side defending that goal touched last; the user side defends
        // negative x. "AIDefender" at side 1 gives false == false, so a corner. "Player" at side 1
        // gives true == false, so a goal kick.
        bool corner = (lastTouch == Player.PlayerTag) == (side < 0);
        bool anyCorner = Gm.PlayerGotCornerKick || Gm.OpponentGotCornerKick;
        Assert.Equal(corner, anyCorner);
        Assert.Equal(!corner, s.KeeperOf(side).Kick.enabled);
    }
}
