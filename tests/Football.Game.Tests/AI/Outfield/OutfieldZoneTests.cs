using System.Numerics;

namespace Football.Game.Tests.AI.Outfield;

/// <summary>Where the ball-taker chases and where the others support, by the ball's place on the pitch.</summary>
public class OutfieldZoneTests
{
    private const float Frame = OutfieldScene.Frame;

    // Zone edges lie outside the zones. Support zone: defender x > 28, others -30 < x < 30.
    // Chase zone: defender x > 28, midfielder -30 < x < 30, striker -55 < x < 0.
    [Theory]
    [InlineData(Role.Defender, 28f, false, false)]
    [InlineData(Role.Defender, 28.5f, true, true)]
    [InlineData(Role.Midfielder, 30f, false, false)]
    [InlineData(Role.Midfielder, -30f, false, false)]
    [InlineData(Role.Midfielder, 29.5f, true, true)]
    [InlineData(Role.Midfielder, -29.5f, true, true)]
    [InlineData(Role.Striker, 30f, false, false)]
    [InlineData(Role.Striker, -30f, false, true)]
    [InlineData(Role.Striker, 0f, true, false)]
    [InlineData(Role.Striker, -0.5f, true, true)]
    [InlineData(Role.Striker, -55f, false, false)]
    [InlineData(Role.Striker, -54.5f, false, true)]
    public void Targets_follow_the_ball_only_inside_the_role_zones(Role role, float ballX, bool supportInZone, bool chaseInZone)
    {
        var s = new OutfieldScene();
        var taker = s.Add(role, ballX + 3f, 0f);       // slot 1, nearest the ball
        var support = s.Add(role, ballX + 20f, 10f);   // slot 2
        s.AddBall(new Vector3(ballX, 0f, 4f));
        s.Settle();

        s.Step();

        var (slotZ, slotX) = role == Role.Defender ? (-5, 5) : (-15, 5);
        var expectedSupport = supportInZone ? new Vector3(ballX + slotX, 0f, 4f + slotZ) : support.InitialPosition;
        var expectedChase = chaseInZone ? new Vector3(ballX, 0f, 4f) : taker.InitialPosition;
        Assert.Equal(expectedSupport, support.targetPosition);
        Assert.Equal(expectedChase, taker.targetPosition);
    }

    // The support target keeps the ball's own z once ball z + zOffset reaches a touch line (|z| = 37).
    [Theory]
    [InlineData(Role.Defender, 40f, 32f, 32f, 27f)]
    [InlineData(Role.Defender, 40f, 31.5f, 36.5f, 26.5f)]
    [InlineData(Role.Defender, 40f, -32f, -27f, -32f)]
    [InlineData(Role.Midfielder, 0f, 22f, 22f, 7f)]
    [InlineData(Role.Midfielder, 0f, 21.5f, 36.5f, 6.5f)]
    [InlineData(Role.Midfielder, 0f, -22f, -7f, -22f)]
    [InlineData(Role.Striker, 0f, 22f, 22f, 7f)]
    [InlineData(Role.Striker, 0f, -22f, -7f, -22f)]
    public void Support_target_keeps_the_ball_line_at_the_touch_lines(Role role, float ballX, float ballZ, float slot1Z, float slot2Z)
    {
        var s = new OutfieldScene();
        var s1 = s.Add(role, ballX + 20f, 0f);         // slot 1: +z
        var s2 = s.Add(role, ballX + 20f, -3f);        // slot 2: -z
        s.Add(role, ballX + 1f, ballZ);                // the ball-taker
        s.AddBall(new Vector3(ballX, 0f, ballZ));
        s.Settle();

        s.Step();

        Assert.Equal(new Vector3(ballX + 5f, 0f, slot1Z), s1.targetPosition);
        Assert.Equal(new Vector3(ballX + 5f, 0f, slot2Z), s2.targetPosition);
    }

    // Midfielders and strikers drop behind a holder of their own name; defenders never do; another
    // name does not count as a team-mate.
    [Theory]
    [InlineData(Role.Defender, 40f, true, 45f)]
    [InlineData(Role.Midfielder, 0f, true, -5f)]
    [InlineData(Role.Midfielder, 0f, false, 5f)]
    [InlineData(Role.Striker, 0f, true, -5f)]
    [InlineData(Role.Striker, 0f, false, 5f)]
    public void Support_drops_behind_a_team_mate_on_the_ball(Role role, float ballX, bool sameName, float expectedX)
    {
        var s = new OutfieldScene();
        var support = s.Add(role, ballX + 20f, 10f, name: "Role");                  // slot 1
        var holder = s.Add(role, ballX, 0f, yaw: 0f, name: sameName ? "Role" : "Other");
        s.AddBall();
        s.Settle();
        s.Give(holder.transform);
        var ball = s.Ball.transform.position;

        s.Step();

        int slotZ = role == Role.Defender ? 5 : 15;
        Assert.Equal(new Vector3(expectedX, 0f, ball.Z + slotZ), support.targetPosition);
    }

    // Calm phase first; pressing after more than the calm length, calm again after more than the pressing
    // length. Calm towards a held ball: a few units on the own-goal side of it; pressing: the ball itself.
    [Theory]
    [InlineData(Role.Defender, 40f, 4f, 5f, 5f)]
    [InlineData(Role.Midfielder, 0f, 3f, 4f, 10f)]
    [InlineData(Role.Striker, -20f, 3f, 4f, 10f)]
    public void Chase_alternates_calm_and_pressing_phases(Role role, float ballX, float calm, float pressing, float calmOffset)
    {
        var s = new OutfieldScene();
        var chaser = s.Add(role, ballX + 8f, 0f);
        chaser.moveSpeed = 0;
        var holder = s.AddOpponent(ballX, 0f);
        holder.rotation = Football.Engine.MathX.Euler(0f, 0f, 0f);
        s.AddBall();
        s.Settle();
        s.Give(holder);
        var ball = s.Ball.transform.position with { Y = 0f }; // targets take the chaser's own height
        var calmTarget = new Vector3(ball.X + calmOffset, 0f, ball.Z);

        int calmFrames = (int)(calm / Frame);
        int pressingFrames = (int)(pressing / Frame);
        for (int i = 0; i < calmFrames; i++)
        {
            s.Step();
            Assert.False(chaser.Attack);
            Assert.Equal(calmTarget, chaser.targetPosition);
        }
        s.Step();
        Assert.True(chaser.Attack);
        Assert.Equal(ball, chaser.targetPosition);
        for (int i = 0; i < pressingFrames; i++)
        {
            s.Step();
            Assert.True(chaser.Attack);
            Assert.Equal(ball, chaser.targetPosition);
        }
        s.Step();
        Assert.False(chaser.Attack);
        Assert.Equal(calmTarget, chaser.targetPosition);
    }

    // A chase while a team-mate of the same name holds the ball goes to the support point
    // (ball x - 10, 0, ball z + zOffset / 2), the half truncated towards zero: 15 gives 7, -15 gives -7.
    [Theory]
    [InlineData(Role.Midfielder, 1, 7f)]
    [InlineData(Role.Midfielder, 2, -7f)]
    [InlineData(Role.Striker, 2, -7f)]
    public void Chase_goes_to_the_support_point_while_a_team_mate_holds(Role role, int slot, float dz)
    {
        var s = new OutfieldScene();
        if (slot == 2) s.Add(role, 25f, 20f, name: "Role");
        var chaser = s.Add(role, -15f, 8f, name: "Role");
        var holder = s.Add(role, -10f, 0f, yaw: 0f, name: "Role");
        s.AddBall();
        s.Settle();
        s.Give(holder.transform);
        var ball = s.Ball.transform.position;

        chaser.MoveTowardsTheBall();

        Assert.Equal(new Vector3(ball.X - 10f, 0f, ball.Z + dz), chaser.targetPosition);
    }
}
