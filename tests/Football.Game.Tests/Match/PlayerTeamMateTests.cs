using System.Numerics;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>Team-mates of the controllable player keeping positions by role.</summary>
public sealed class PlayerTeamMateTests
{
    /// <summary>A holder at <paramref name="holderAt"/> facing +x with the ball, and one team-mate of the role.</summary>
    private static (PlayerScene, Player Holder, Player Mate) Scene(PlayerType role, Vector3 mateHome, Vector3 holderAt)
    {
        var s = new PlayerScene();
        s.AddBall(holderAt.X, holderAt.Z);
        var holder = s.Add(PlayerType.AttackerLeft, holderAt.X, holderAt.Z);
        var mate = s.Add(role, mateHome.X, mateHome.Z);
        s.Settle();
        s.Give(holder.transform);
        mate.targetPosition = mate.initialPosition; // the settling frame saw the ball before the holder had it
        return (s, holder, mate);
    }

    [Theory]
    [InlineData(PlayerType.AttackerLeft, 10f, 5f, 36f)]
    [InlineData(PlayerType.AttackerRight, 10f, -36f, -5f)]
    [InlineData(PlayerType.DefenderLeft, -20f, 5f, 36f)]
    [InlineData(PlayerType.DefenderRight, -20f, -36f, -5f)]
    [InlineData(PlayerType.MidFielderLeft, -10f, 5f, 36f)]
    [InlineData(PlayerType.MidFielderRight, -10f, -36f, -5f)]
    public void A_team_mate_re_plans_only_on_arrival_to_its_roles_place_by_the_ball(PlayerType role, float dx, float zMin, float zMax)
    {
        // Home 30 from the ball: every role wants a new target at once, and has arrived (target = home). Every
        // target tried stays within 40 of home, so the defenders' home rule stays out of the way.
        var (s, holder, mate) = Scene(role, new Vector3(-30, 0, 0), Vector3.Zero);
        float ballX = s.Ball.transform.position.X;

        s.Step();
        var first = mate.targetPosition;
        Assert.Equal(ballX + dx, first.X, 4);
        Assert.InRange(first.Z, zMin, zMax);
        Assert.Equal(0f, first.Y);
        Assert.True(mate.isMoving);

        // The ball moves on far away: still on its way, the team-mate keeps its target. (Not so near the own
        // goal line that a defender's place 20 behind the ball would lie off the pitch.)
        holder.transform.position = new Vector3(-30, 0, -30);
        for (int i = 0; i < 10; i++) s.Step();
        Assert.Equal(first, mate.targetPosition);

        // Arrived (within 1): a new target by the ball's new place.
        mate.transform.position = first + new Vector3(0.5f, 0, 0);
        s.Step();
        Assert.Equal(s.Ball.transform.position.X + dx, mate.targetPosition.X, 4);
        Assert.InRange(mate.targetPosition.Z, zMin, zMax);
    }

    // At Hard the team-mates draw their widths narrower (0.7 of the role's 5-36) and shift them across towards
    // the ball's side; at Normal the roles' own widths whatever the ball's side.
    [Theory]
    [InlineData("normal", 0f, 5f, 36f)]
    [InlineData("normal", 20f, 5f, 36f)]
    [InlineData("hard", 0f, 3.5f, 25.2f)]
    [InlineData("hard", 20f, 8.3f, 30f)]
    [InlineData("hard", -20f, -1.3f, 20.4f)]
    public void The_level_narrows_the_team_mates_widths_towards_the_ball(string level, float ballZ, float zMin, float zMax)
    {
        var s = new PlayerScene();
        MatchLevel.Choose(s.Rt.PlayerPrefs, MatchLevel.Named(level)!);
        s.AddBall(0f, ballZ);
        var holder = s.Add(PlayerType.AttackerLeft, 0f, ballZ);
        var mate = s.Add(PlayerType.MidFielderLeft, -30f, 0f);
        s.Settle();
        s.Give(holder.transform);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 200; i++)
        {
            mate.targetPosition = mate.transform.position = new Vector3(-30f, 0f, 0f); // arrived, far from the ball
            s.Step();
            lo = MathF.Min(lo, mate.targetPosition.Z);
            hi = MathF.Max(hi, mate.targetPosition.Z);
        }
        Assert.InRange(lo, zMin - 0.01f, zMin + 2f);
        Assert.InRange(hi, zMax - 2f, zMax + 0.01f);
    }

    [Theory]
    // target's distance from home, arrived at it, expected: "replan", "keep" or "home"
    [InlineData(39f, true, "replan")]
    [InlineData(40f, true, "keep")]
    [InlineData(41f, true, "keep")]
    [InlineData(42f, false, "keep")]
    [InlineData(43f, false, "home")]
    [InlineData(43f, true, "home")]
    public void A_defender_re_plans_only_near_home_and_gives_up_a_target_past_42(float fromHome, bool arrived, string expected)
    {
        // The ball is far from every target tried, so the ball always asks for a new one.
        var home = new Vector3(-40, 0, 20);
        var (s, _, mate) = Scene(PlayerType.DefenderLeft, home, new Vector3(30, 0, -30));
        var target = home + new Vector3(fromHome, 0, 0);
        mate.targetPosition = target;
        mate.transform.position = arrived ? target + new Vector3(0, 0, 0.5f) : target + new Vector3(-5, 0, 0);

        s.Step();

        var now = mate.targetPosition;
        switch (expected)
        {
            case "replan":
                Assert.Equal(s.Ball.transform.position.X - 20f, now.X, 4);
                Assert.InRange(now.Z, 5f, 36f);
                break;
            case "keep":
                Assert.Equal(target, now);
                break;
            default:
                Assert.Equal(home, now);
                break;
        }
    }

    [Theory]
    // role, home, the ball's place (the holder's), the target x the role wants there, the x it gets
    [InlineData(PlayerType.DefenderLeft, -40f, 20f, -50f, 0f, -70f, -54f)]      // 20 behind a ball at its own goal
    [InlineData(PlayerType.DefenderRight, -42f, -7f, -47f, -20f, -67f, -54f)]
    [InlineData(PlayerType.MidFielderLeft, -24f, 8f, -52f, 10f, -62f, -54f)]    // 10 behind it
    [InlineData(PlayerType.AttackerRight, 30f, -7f, 52f, 0f, 62f, 54f)]         // 10 ahead of a ball at the far goal
    [InlineData(PlayerType.DefenderLeft, -40f, 7f, -62f, 20f, -82f, -54f)]      // a ball left behind the goal line
    public void A_team_mate_by_a_ball_near_a_goal_line_aims_inside_the_line_and_stays_on_the_pitch(
        PlayerType role, float homeX, float homeZ, float ballX, float ballZ, float wanted, float got)
    {
        var (s, holder, mate) = Scene(role, new Vector3(homeX, 0, homeZ), new Vector3(homeX + 30, 0, homeZ));
        // The holder takes the ball to the line; the team-mate has arrived at its last target, and re-plans.
        holder.transform.position = s.Ball.transform.position = new Vector3(ballX, 0, ballZ);
        mate.transform.position = mate.targetPosition = new Vector3(Math.Clamp(ballX - MathF.Sign(wanted - ballX) * 5, -53f, 53f), 0, homeZ);
        s.Step();

        Assert.Equal(got, mate.targetPosition.X, 4);
        Assert.NotEqual(wanted, mate.targetPosition.X);
        var planned = mate.targetPosition;
        for (int i = 0; i < 10 * 64 && Vector3.Distance(mate.transform.position, planned) > TeamMateRole.Arrived; i++)
        {
            s.Step();
            Assert.InRange(mate.transform.position.X, -55f, 55f);
            Assert.InRange(mate.transform.position.Z, -37.5f, 37.5f);
        }
        Assert.True(Vector3.Distance(mate.transform.position, planned) <= TeamMateRole.Arrived + 0.1f);
    }

    [Fact]
    public void An_arrived_team_mate_stands_facing_the_ball_and_all_walk_home_while_play_is_stopped()
    {
        // An attacker already ahead of the ball and near it keeps its place.
        var (s, holder, mate) = Scene(PlayerType.AttackerLeft, new Vector3(5, 0, 5), Vector3.Zero);
        s.Step();
        Assert.Equal(mate.initialPosition, mate.targetPosition);
        Assert.False(mate.isMoving);
        var toBall = Vector3.Normalize(s.Ball.transform.position with { Y = 0 } - mate.transform.position);
        Assert.True(Vector3.Dot(mate.transform.forward, toBall) > 0.999f);

        PlayerScene.Gm.IsGameReady = false;
        mate.transform.position = new Vector3(-20, 0, -10);
        mate.targetPosition = new Vector3(30, 0, 30);
        s.Step();
        Assert.Equal(mate.initialPosition, mate.targetPosition);
        Assert.True(mate.isMoving);
        Assert.True(Vector3.Dot(mate.transform.forward, Vector3.Normalize(mate.initialPosition - mate.transform.position)) > 0.99f);
    }
}
