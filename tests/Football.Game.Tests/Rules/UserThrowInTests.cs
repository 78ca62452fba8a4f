/*
 * Checks the user's throw-in from the moment the ball is taken until play resumes. The tests get
 * their scene from the ThrowIn helper, which starts the restart and steps twice, so the clocks
 * they measure begin one frame after the thrower took the ball. From there they feed in keys,
 * stick or pass taps, run the scene for a given time, and read back transforms, clip times and the
 * match's foul flags. Timing checks allow a few frames of slack because the state is only seen
 * between steps. The last theory sets up its own scene, since it also covers the computer's throw.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Clips;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>The user's throw-in: the ball in the hand, the held clip, turning in the window, the throw.</summary>
public sealed class UserThrowInTests
{
    /// <summary>
    /// The two steps must both run before a test looks at the thrower: the first enables the
    /// handlers, the second lets the thrower take the ball. The half second before them lets the
    /// match run normally first.
    /// </summary>
    private static (RestartScene S, Vector3 Spot, PlayerFoulHandler Thrower) ThrowIn(float x = 0f, float zSign = 1f)
    {
        var s = new RestartScene();
        s.Run(0.5f);
        var spot = s.ThrowIn(user: true, x, zSign);
        s.Step(); // the player behaviours hand over
        s.Step(); // the handlers run: the thrower takes the ball
        return (s, spot, s.Handler<PlayerFoulHandler>(s.UserTaker));
    }

    private static float Yaw(Transform t) => t.eulerAngles.Y;

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_thrower_holds_the_ball_in_its_hand_on_the_spot_with_the_first_frame_of_saque_banda(float zSign)
    {
        var (s, spot, thrower) = ThrowIn(x: 12f, zSign: zSign);
        var t = s.UserTaker;
        s.Run(1f);

        // Exact equality on purpose: after a second of holding, the thrower must not have drifted
        // from the spot at all.
        Assert.Equal(spot, t.position);
        Assert.Same(thrower.LeftHand, s.Ball.ownerPlayer);
        Assert.Equal("Hand", thrower.LeftHand!.tag);
        Assert.True(thrower.LeftHand.IsChildOf(t));
        Assert.True(Vector3.Distance(s.Ball.transform.position, thrower.LeftHand.position) < 0.05f, "the ball is not in the hand");
        Assert.True(s.Ball.transform.position.Y > 1.5f, "the ball is not held up");
        // Facing the middle of the pitch.
        Assert.True(Vector3.Dot(t.forward, Vector3.Normalize(-spot)) > 0.999f);
        // "saque_banda" plays but stays at its first frame.
        Assert.True(RestartScene.Playing(t, ClipNames.SaqueBanda));
        // The clip counts as playing, yet its time may be at most one frame after a whole second,
        // which is how a held clip differs from a running one.
        Assert.True(RestartScene.State(t, ClipNames.SaqueBanda)!.time <= RestartScene.Frame + 1e-4f);
        Assert.Equal(Vector3.Zero, s.Body.angularVelocity);
        Assert.True(s.Drawn(s.PassRect));
        Assert.True(s.SingleJoystick.gameObject.activeSelf);
        Assert.False(thrower.throwing);
        // The match camera shows it from in front of the near stand, never from inside it.
        var cam = s.MainCamera.transform;
        Assert.True(cam.position.Z >= -43.01f, $"the match camera stands at {cam.position}");
        // A dot product of 0.98 lets the ball lie about 11 degrees off the middle of the camera's
        // view.
        Assert.True(Vector3.Dot(cam.forward, Vector3.Normalize(s.Ball.transform.position - cam.position)) > 0.98f);
    }

    [Fact]
    public void Left_alone_the_ball_is_thrown_5_s_after_it_was_taken_plus_the_throw()
    {
        var (s, _, thrower) = ThrowIn();
        // The ball was taken one frame ago.
        s.Run(4.95f);
        // With the frame already passed in ThrowIn, the clock is just short of 5 s here and just
        // past it after the next 0.1 s, so the two checks close in on the automatic throw from
        // both sides.
        Assert.False(thrower.throwing);
        s.Run(0.1f);
        Assert.True(thrower.throwing);
        s.Run(0.45f);
        Assert.True(s.Gm.OpponentMadeFoul);
        Assert.Same(thrower.LeftHand, s.Ball.ownerPlayer);
        // The runs so far add up to 4.95 + 0.1 + 0.45 = 5.5 s, and the extra frame is the one
        // since the ball was taken. The release is due at 5 + 0.56 = 5.56 s, with three frames of
        // slack.
        float took = 5.5f + RestartScene.Frame + s.RunUntil(() => !s.Gm.OpponentMadeFoul, 1f);
        Assert.InRange(took, 5.56f, 5.56f + 3 * RestartScene.Frame);
        Assert.Null(s.Ball.ownerPlayer);
    }

    [Fact]
    public void The_ball_leaves_the_hand_0_56_s_after_the_button_at_15_along_the_thrower_s_facing()
    {
        var (s, _, thrower) = ThrowIn(x: -20f);
        var t = s.UserTaker;
        s.TapPass();
        Assert.True(thrower.throwing);
        Assert.Same(thrower.LeftHand, s.Ball.ownerPlayer);
        // The held clip plays on.
        s.Step();
        // A held clip stays within one frame of its start, so a time beyond one and a half frames
        // shows that it has been let go.
        Assert.True(RestartScene.State(t, ClipNames.SaqueBanda)!.time > 1.5f * RestartScene.Frame);

        float took = s.RunUntil(() => s.Ball.ownerPlayer == null, 1f);
        // The frame added here is the single step made above to look at the clip, which RunUntil
        // did not count.
        Assert.InRange(took + RestartScene.Frame, 0.56f, 0.56f + 2 * RestartScene.Frame);
        Assert.False(s.Gm.OpponentMadeFoul || s.Gm.PlayerMadeFoul);
        Assert.Equal(15f, s.Body.velocity.Length(), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(s.Body.velocity), t.forward) > 0.9999f);
    }

    [Fact]
    public void Pressing_again_during_the_throw_does_not_throw_twice()
    {
        var (s, _, _) = ThrowIn();
        s.TapPass();
        s.Run(0.3f);
        s.TapPass(); // a second throw would leave 0.56 s after this, with the ball already flying
        s.RunUntil(() => s.Ball.ownerPlayer == null, 1f);
        // The first throw leaves at about 0.56 s and a second one would leave at about 0.3 + 0.56
        // = 0.86 s, some 0.3 s into the flight, so watching 0.4 s of flight would catch its rise.
        Assert.True(s.LargestRiseInFlight(0.4f) < 0.5f, "the ball was thrown again in flight");
    }

    /// <summary>
    /// The stick turns the thrower at 40 degrees a second inside the window of its touch line: 120..230 on the
    /// line at z >= 0 (starting near 180), its mirror image -50..+60 on the line below z = 0 (starting near 0).
    /// </summary>
    [Theory]
    [InlineData(1f, KeyCode.RightArrow, 230f)]
    [InlineData(1f, KeyCode.LeftArrow, 120f)]
    [InlineData(-1f, KeyCode.RightArrow, 60f)]
    [InlineData(-1f, KeyCode.LeftArrow, 310f)]
    public void The_stick_turns_the_thrower_up_to_the_edge_of_its_touch_line_s_window(float zSign, KeyCode key, float edge)
    {
        var (s, _, _) = ThrowIn(x: 0f, zSign: zSign);
        var t = s.UserTaker;
        // The small addition keeps a yaw a hair below zero, such as -0.0005, from wrapping to
        // almost 360 and failing against 0.
        Assert.Equal(zSign > 0 ? 180f : 0f, MathX.Wrap360(Yaw(t) + 0.001f), 1);

        s.Rt.Input.SetKey(key, true);
        s.Run(0.5f);
        // Shifting by 180 before the wrap and back after it gives the shortest difference across
        // 0/360: a yaw of 340 against a start of 0 becomes 520, wraps to 160 and ends as 20
        // degrees, not 340.
        float turned = MathF.Abs(MathX.Wrap360(Yaw(t) - (zSign > 0 ? 180f : 0f) + 180f) - 180f);
        Assert.InRange(turned, 19f, 21f); // 40 degrees a second
        // Three more seconds are worth 120 degrees, while no edge lies more than 60 from its
        // start, so the thrower must have been stopped by the window.
        s.Run(3f);
        s.Rt.Input.SetKey(key, false);
        float step = 40f * RestartScene.Frame;
        float off = MathF.Abs(MathX.Wrap360(Yaw(t) - edge + 180f) - 180f);
        Assert.True(off <= step + 0.01f, $"the thrower stopped at {Yaw(t)}, the edge is {edge}");

        // Back the other way it turns again.
        var back = key == KeyCode.RightArrow ? KeyCode.LeftArrow : KeyCode.RightArrow;
        s.Rt.Input.SetKey(back, true);
        s.Run(0.5f);
        s.Rt.Input.SetKey(back, false);
        float after = MathF.Abs(MathX.Wrap360(Yaw(t) - edge + 180f) - 180f);
        // Half a second is 20 degrees. The band is wider than the one above because the thrower
        // may have started up to one step short of the edge.
        Assert.InRange(after, 18f, 22f);
    }

    [Fact]
    public void A_deflection_within_0_2_does_not_turn_the_thrower()
    {
        var (s, _, _) = ThrowIn();
        var t = s.UserTaker;
        float yaw = Yaw(t);
        for (int i = 0; i < 60; i++)
        {
            s.Rt.Input.AnalogStick = new Vector2(i % 2 == 0 ? 0.19f : -0.19f, 0f);
            s.Step();
        }
        Assert.Equal(yaw, Yaw(t), 3);
        // The counterpart: a deflection above the threshold must turn the thrower, so the
        // unchanged yaw before it cannot come from a stick that is not read.
        for (int i = 0; i < 30; i++)
        {
            s.Rt.Input.AnalogStick = new Vector2(0.5f, 0f);
            s.Step();
        }
        Assert.NotEqual(yaw, Yaw(t), 1);
    }

    [Fact]
    public void While_paused_nothing_is_drawn_read_or_timed()
    {
        var (s, _, thrower) = ThrowIn();
        var t = s.UserTaker;
        float yaw = Yaw(t);
        PauseController.isPaused = true;
        s.TapPass();
        s.Rt.Input.SetKey(KeyCode.RightArrow, true);
        // Six seconds is longer than the 5 s wait of the automatic throw, so a clock that ran on
        // during the pause would have thrown the ball.
        s.Run(6f);
        s.Rt.Input.SetKey(KeyCode.RightArrow, false);

        Assert.False(s.Drawn(s.PassRect));
        Assert.False(thrower.throwing);
        Assert.True(s.Gm.OpponentMadeFoul);
        Assert.Equal(yaw, Yaw(t), 3);
        Assert.True(thrower.foulTime < 0.1f, $"the automatic throw's clock ran to {thrower.foulTime} s");

        PauseController.isPaused = false;
        s.Step();
        Assert.True(s.Drawn(s.PassRect));
        s.TapPass();
        Assert.True(thrower.throwing);
    }

    [Fact]
    public void After_the_throw_every_handler_lets_go_and_the_walls_are_switched_on()
    {
        var (s, _, _) = ThrowIn();
        var walls = new[] { s.Rt.Find("FoulWall1")!, s.Rt.Find("FoulWall2")! };
        s.TapPass();
        s.RunUntil(() => !s.Gm.OpponentMadeFoul, 1f);
        // The foul flag falls first; the handover is checked one frame later, not in the same
        // frame.
        s.Step();

        Assert.DoesNotContain(s.All<PlayerFoulHandler>(), h => h.enabled || h.throwing);
        Assert.DoesNotContain(s.All<OpponentFoulHandler>(), h => h.enabled);
        Assert.All(s.All<Player>(), p => Assert.True(p.enabled));
        Assert.All(s.All<AI_MidfielderScript>(), m => Assert.True(m.enabled));
        Assert.All(walls, w => Assert.True(w.activeSelf));
        Assert.False(s.SingleJoystick.gameObject.activeSelf);
        Assert.True(s.Ball.enabled);
    }

    /// <summary>
    /// Public because the public theory below takes it as a parameter; a less accessible type would
    /// not compile there.
    /// </summary>
    public enum Side { User, Computer }

    /// <summary>The supporting players of both sides at either side's throw-in, dz measured towards the centre line.</summary>
    [Theory]
    [InlineData(Side.User, 1f)]
    [InlineData(Side.User, -1f)]
    [InlineData(Side.Computer, 1f)]
    [InlineData(Side.Computer, -1f)]
    public void The_supporting_players_stand_inward_of_the_spot_by_their_side_s_offsets(Side throws, float zSign)
    {
        var s = new RestartScene();
        s.Run(0.5f);
        var spot = s.ThrowIn(user: throws == Side.User, x: 10f, zSign: zSign);
        s.Step();
        s.Step();
        float inward = -zSign;
        // Mirrors only z: with dz 10, a spot at z = 30 gives 20 and one at z = -30 gives -20. The
        // dx offsets keep their sign on both touch lines.
        Vector3 At(float dx, float dz) => new(spot.X + dx, 0f, spot.Z + inward * dz);

        var user = s.UserPlayers;
        var computer = s.Midfielders;
        // Only entries 1 to 3 of each list are checked here. The throwing side decides both sets
        // of offsets, since the other side's players take up marking distances of their own.
        if (throws == Side.User)
        {
            Assert.Equal(At(0, 10), user[1].position);
            Assert.Equal(At(8, 8), user[2].position);
            Assert.Equal(At(-8, 8), user[3].position);
            Assert.Equal(At(-3, 4), computer[1].position);
            Assert.Equal(At(5, 4), computer[2].position);
            Assert.Equal(At(-5, 4), computer[3].position);
        }
        else
        {
            Assert.Equal(At(-3, 8), user[1].position);
            Assert.Equal(At(5, 8), user[2].position);
            Assert.Equal(At(-5, 8), user[3].position);
            Assert.Equal(At(0, 6), computer[1].position);
            Assert.Equal(At(6, 4), computer[2].position);
            Assert.Equal(At(-6, 4), computer[3].position);
        }
        // The same six players as above; 0.999 allows them to be about 2.5 degrees off the spot.
        foreach (var p in user.Skip(1).Take(3).Concat(computer.Skip(1).Take(3)))
            Assert.True(Vector3.Dot(p.forward, Vector3.Normalize(spot - p.position)) > 0.999f, $"{p.name} does not face the spot");
    }
}
