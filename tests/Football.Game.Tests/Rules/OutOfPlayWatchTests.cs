using System.Numerics;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>No ball stays beyond the lines without a restart, whichever way it got past the volumes.</summary>
public sealed class OutOfPlayWatchTests
{
    private static GameManager Gm => GameManager.SharedObject();

    // A ball that lies far out, past every volume (they reach 20 m beyond the lines), while play runs, gets the
    // restart its exit point implies: the way from the centre spot to (10, 70) meets the touch line at x 5.36.
    [Theory]
    [InlineData(10f, 70f, "AIStriker", "throw-in user")]
    [InlineData(10f, -70f, "Player", "throw-in computer")]
    [InlineData(90f, 20f, "AIStriker", "corner user")]
    [InlineData(90f, 20f, "Player", "goal kick computer")]
    [InlineData(-90f, -20f, "Player", "corner computer")]
    [InlineData(-90f, -20f, "AIStriker", "goal kick user")]
    public void A_ball_left_beyond_a_line_gets_the_restart_its_exit_point_implies(float x, float z, string lastTouch, string restart)
    {
        var s = new RulesScene();
        s.LastTouch(lastTouch);
        Gm.IsGameReady = true;
        s.Roll(x, z, Vector3.Zero);
        s.Run(1f);

        switch (restart)
        {
            case "throw-in user":
                Assert.True(Gm.OpponentMadeFoul);
                Assert.Equal(x * 37.5f / MathF.Abs(z), Gm.foulPosition.X, 3);
                Assert.Equal(MathF.CopySign(37.5f, z), Gm.foulPosition.Z);
                break;
            case "throw-in computer":
                Assert.True(Gm.PlayerMadeFoul);
                break;
            case "corner user":
                Assert.True(Gm.PlayerGotCornerKick);
                Assert.Equal(new Vector3(55f, 0f, 37.3f), Gm.foulPosition);
                break;
            case "corner computer":
                Assert.True(Gm.OpponentGotCornerKick);
                Assert.Equal(new Vector3(-55f, 0f, -37.3f), Gm.foulPosition);
                break;
            case "goal kick computer":
                Assert.True(s.ComputerKick.enabled);
                break;
            default:
                Assert.True(s.UserKick.enabled);
                break;
        }
        Assert.True(OutOfPlayWatch.IsIn(s.Ball.transform.position) || RestartFlags.ThrowInPending(Gm),
            $"the ball still lies at {s.Ball.transform.position}");
    }

    // While a restart waits, or play stands still, the watch leaves the ball alone.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_ball_out_while_a_restart_waits_or_play_stands_is_left_alone(bool playRuns, bool cornerWaits)
    {
        var s = new RulesScene();
        s.LastTouch("AIStriker");
        Gm.IsGameReady = playRuns;
        Gm.OpponentGotCornerKick = cornerWaits;
        s.Roll(10f, 70f, Vector3.Zero);
        s.Run(1f);

        Assert.False(Gm.PlayerMadeFoul || Gm.OpponentMadeFoul || Gm.PlayerGotCornerKick);
        Assert.Equal(cornerWaits, Gm.OpponentGotCornerKick);
    }

    // The exit point: where the straight way out first meets a line.
    [Theory]
    [InlineData(0f, 0f, 10f, 50f, true, 7.5f, 37.5f)]
    [InlineData(50f, 30f, 70f, 50f, false, 55f, 35f)]
    [InlineData(50f, 30f, 60f, 50f, true, 53.75f, 37.5f)]
    [InlineData(-40f, -10f, -80f, -10f, false, -55f, -10f)]
    public void The_exit_point_is_where_the_way_out_first_meets_a_line(float x0, float z0, float x1, float z1, bool touch, float ex, float ez)
    {
        var exit = OutOfPlayWatch.ExitPoint(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), out bool overTouchLine);
        Assert.Equal(touch, overTouchLine);
        Assert.Equal(ex, exit.X, 3);
        Assert.Equal(ez, exit.Z, 3);
    }
}
