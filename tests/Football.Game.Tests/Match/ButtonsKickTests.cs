using System.Globalization;
using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>The pass, the shot and the development kick key.</summary>
public sealed class ButtonsKickTests
{
    /// <summary>Steps until the ball moves (at most a second); its velocity at the end of the frame it was struck.</summary>
    private static Vector3 VelocityWhenStruck(PlayerScene s)
    {
        for (int i = 0; i < 64 && s.Body.velocity == Vector3.Zero; i++) s.Step();
        return s.Body.velocity;
    }

    private static float Elevation(Vector3 v) => MathF.Atan2(v.Y, new Vector2(v.X, v.Z).Length()) * MathX.Rad2Deg;

    [Theory]
    // team-mates' (x, z) relative to the passer at the centre, in scene order; the expected receiver's index
    [InlineData(new[] { 10f, 20f }, new[] { 0f, 5f }, 1)]            // the one farthest up the pitch
    [InlineData(new[] { 10f, 10f }, new[] { 5f, -5f }, 0)]           // a tie in x keeps the earlier
    [InlineData(new[] { 1.5f, -30f }, new[] { 0f, 0f }, 1)]          // within 2 does not count, behind does
    [InlineData(new[] { 2f }, new[] { 0f }, -1)]                     // 2 is not above 2
    [InlineData(new[] { 80f, 79.9f }, new[] { 0f, 0f }, 1)]          // 80 is not below 80
    [InlineData(new[] { 1f, 85f }, new[] { 1f, 10f }, -1)]
    public void The_pass_goes_to_the_team_mate_farthest_up_the_pitch_between_2_and_80(float[] xs, float[] zs, int expected)
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var passer = s.Add(PlayerType.AttackerLeft, 0, 0);
        var mates = xs.Select((x, i) => s.Add(PlayerType.MidFielderLeft, x, zs[i])).ToArray();
        s.Settle();

        var target = passer.PassTarget(out float distance);

        if (expected < 0)
        {
            Assert.Null(target);
            Assert.Equal(0f, distance);
        }
        else
        {
            Assert.Same(mates[expected].transform, target);
            Assert.Equal(new Vector2(xs[expected], zs[expected]).Length(), distance, 4);
        }
    }

    [Fact]
    public void A_pass_faces_the_receiver_and_strikes_the_ball_with_95_per_metre_after_0_3_s()
    {
        var s = new PlayerScene(withAudio: true);
        s.AddBall(0, 0);
        var passer = s.Add(PlayerType.AttackerLeft, 0, 0, yaw: 0f);
        s.Add(PlayerType.AttackerRight, 6, -8);   // 10 away, standing at its place
        s.Settle();
        s.Give(passer.transform);

        s.StartPass();
        Assert.True(PlayerScene.Playing(passer, ClipNames.Pase));
        var toMate = Vector3.Normalize(new Vector3(6, 0, -8));
        Assert.True(Vector3.Dot(passer.transform.forward, toMate) > 0.9999f);
        Assert.Equal(0, s.KickSounds);
        float started = s.Now;

        var v = VelocityWhenStruck(s);

        Assert.InRange(s.Now - started, 0.3f, 0.3f + PlayerScene.Frame);
        Assert.Equal(1, s.KickSounds);
        Assert.Equal(10f * 95f / 100f, v.Length(), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(v), toMate) > 0.999f);
        Assert.Null(s.Ball.ownerPlayer);
        Assert.False(s.Ball.isKicked);
        Assert.Contains(s.Rt.Log.Lines, l => l.Text == (10f * 95f).ToString(CultureInfo.InvariantCulture));
        Assert.Equal(0f, passer.progress);
    }

    [Fact]
    public void A_pass_without_a_team_mate_in_the_ring_does_nothing()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var passer = s.Add(PlayerType.AttackerLeft, 0, 0);
        s.Add(PlayerType.AttackerRight, 1, 1);
        s.Settle();
        s.Give(passer.transform);

        s.StartPass();
        s.Run(0.5f);

        Assert.False(PlayerScene.Playing(passer, ClipNames.Pase));
        Assert.Equal(0f, passer.progress);
        Assert.Same(passer.transform, s.Ball.ownerPlayer);
        Assert.Equal(Vector3.Zero, s.Body.velocity);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-30f)]
    public void A_shot_rises_15_degrees_above_the_facing_with_an_impulse_of_2500(float yaw)
    {
        var s = new PlayerScene(withAudio: true);
        s.AddBall(0, 0);
        var shooter = s.Add(PlayerType.AttackerLeft, 0, 0, yaw);
        s.Settle();
        s.Give(shooter.transform);

        s.Touch(1, s.Layout.Shoot);
        s.Step();
        s.Rt.Input.ReleaseTouch(1);
        s.Step();
        Assert.True(PlayerScene.Playing(shooter, ClipNames.Tiro));
        Assert.Equal(1, s.KickSounds);                 // the sound comes with the wind-up

        var v = VelocityWhenStruck(s);

        Assert.Equal(25f, v.Length(), 3);
        Assert.Equal(15f, Elevation(v), 2);
        var flat = Vector3.Normalize(v with { Y = 0 });
        Assert.True(Vector3.Dot(flat, shooter.transform.forward) > 0.9999f);
        Assert.True(s.Ball.isKicked);
        Assert.Null(s.Ball.ownerPlayer);
        Assert.Equal(0f, shooter.progress);
        s.Step();
        Assert.Equal(BallScript.MaxSpeed, s.Body.speed, 3); // the ball's own speed cap
    }

    [Theory]
    [InlineData(0f, 4.5f, 15f)]     // no authored power: the least, 0.3
    [InlineData(0.2f, 4.5f, 15f)]
    [InlineData(0.36f, 5.4f, 18f)]
    public void The_development_key_shoots_with_twice_the_impulse_and_at_least_0_3_power(float authored, float degrees, float speed)
    {
        var s = new PlayerScene();
        s.AddBall(0.5f, 0);
        var go = s.Figure("Kicker", "Untagged", 0, 0, 90f);
        var key = go.AddComponent<kik>();
        key.progress = authored;
        s.Settle();

        s.Rt.Input.SetKey(kik.Key, true);
        s.Step();
        s.Rt.Input.SetKey(kik.Key, false);
        Assert.True(go.GetComponent<Animation>()!.IsPlaying(ClipNames.Tiro));

        var v = VelocityWhenStruck(s);

        Assert.Equal(speed, v.Length(), 3);
        Assert.Equal(degrees, Elevation(v), 2);
        Assert.True(s.Ball.isKicked);
        Assert.Equal(0f, key.progress);
    }

    [Fact]
    public void A_shot_stays_a_shot_while_the_shooter_stands_over_it_in_its_first_second()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var shooter = s.Add(PlayerType.AttackerLeft, 0, 0, 90f);
        s.Settle();
        s.Give(shooter.transform);
        s.Touch(1, s.Layout.Shoot);
        s.Step();
        s.Rt.Input.ReleaseTouch(1);
        VelocityWhenStruck(s);
        // Held where it was struck, the ball stays within the shooter's reach: a claim would wipe the shot flag.
        s.Body.Stop();
        s.Ball.transform.position = shooter.transform.position + shooter.transform.forward * 0.5f;
        s.Run(0.8f);
        Assert.True(s.Ball.isKicked, "the shooter's own claim wiped out its shot");
        Assert.Null(s.Ball.ownerPlayer);

        // Once the second is over the player may take the ball again, and the claim clears the flag.
        s.Run(0.5f);
        Assert.False(s.Ball.isKicked);
    }
}
