/*
 * Plays the user's corner kick from the award to the return of open play in a restart scene. The
 * helper Corner raises the corner and steps until the taker's handler is in charge; the tests then
 * drive it with touches, keys and the stick, and read the taker, the cameras, the controls and the
 * ball. A press followed by a lift starts the run-up, and the kick comes about 0.95 s later.
 * PlayerGotCornerKick stays true until that kick, so the tests use its fall as the moment of the
 * kick. Pause and control lock are static flags that the tests set directly.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Clips;
using Football.Game.Content.Stadium;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>The user's corner: the taker on its spot, aiming with the single stick, kicking on the pass button.</summary>
public sealed class UserCornerTests
{
    /// <summary>A user's corner raised in a running match, with the handlers taken over.</summary>
    private static (RestartScene S, Vector3 Spot, PCornerKickHandler Taker) Corner(float zSign = 1f)
    {
        // The match runs for half a second first, so the corner interrupts behaviours already at
        // work. Both steps are needed before a test may act: the first lets the player behaviours
        // give way, the second gives the handlers their first frame.
        var s = new RestartScene();
        s.Run(0.5f);
        var spot = s.Corner(user: true, zSign);
        s.Step(); // the player behaviours hand over
        s.Step(); // the handlers run
        return (s, spot, s.Handler<PCornerKickHandler>(s.UserTaker));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_taker_stands_on_its_spot_facing_the_ball_under_the_corner_camera(float zSign)
    {
        var (s, spot, taker) = Corner(zSign);
        var t = s.UserTaker;

        // Both ends of the goal line are tried: zSign mirrors the spot across the pitch, so z is
        // 39 or -39 while x stays 55.
        Assert.Equal(new Vector3(55f, 0f, zSign * 39f), t.position);
        // Height is left out, so only the heading counts. A dot product above 0.999 allows about
        // 2.5 degrees of error.
        var toBall = Vector3.Normalize(new Vector3(spot.X - t.position.X, 0f, spot.Z - t.position.Z));
        Assert.True(Vector3.Dot(t.forward, toBall) > 0.999f, $"the taker faces {t.forward}");
        Assert.True(RestartScene.Playing(t, ClipNames.Reposo));
        // The ordinary player behaviour must be off while the corner handler is on, or both would
        // move the same body.
        Assert.False(s.Handler<Player>(t).enabled);
        Assert.True(taker.enabled);

        // The corner camera follows the taker from behind, looking past it into the box; the main camera is off.
        Assert.False(s.MainCamera.activeSelf);
        Assert.True(s.CornerCamera.activeSelf);
        var follow = s.CornerCamera.GetComponent<FollowCamera>()!;
        Assert.Same(t, follow.target);
        // The camera gets half a second to come into place behind its new target before its
        // position is judged.
        s.Run(0.5f);
        var cam = s.CornerCamera.transform;
        var box = new Vector3(44f, 0f, 0f);
        // Compared on the ground plane: from camera to taker and from taker to the box must agree
        // within about 45 degrees. The view direction below is held tighter, to about 26 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(Flat(box - t.position)), Vector3.Normalize(Flat(t.position - cam.position))) > 0.7f,
            "the camera is not behind the taker on its way into the box");
        // It looks over the taker's shoulder into the box, with the taker in the picture.
        Assert.True(Vector3.Dot(Vector3.Normalize(Flat(cam.forward)), Vector3.Normalize(Flat(box - t.position))) > 0.9f, "the camera does not look into the box");
        var chest = t.position + new Vector3(0f, 1.2f, 0f);
        // Here height counts: the chest, 1.2 above the feet, must lie within 30 degrees of the
        // camera's full forward direction.
        Assert.True(Vector3.Dot(cam.forward, Vector3.Normalize(chest - cam.position)) > MathF.Cos(30f * MathF.PI / 180f), "the taker is not in the picture");
        Assert.Same(s.CornerCamera.GetComponent<Camera>(), Camera.Current(s.Rt));
        // On the pitch side of the advertising boards, not behind them.
        Assert.True(MathF.Abs(cam.position.Z) < PitchDimensions.BoardsSideZ && MathF.Abs(cam.position.X) < PitchDimensions.BoardsEndX,
            $"the camera at {cam.position} stands behind the boards");

        // The single stick is up instead of the left one, and the pass button is drawn.
        Assert.True(s.SingleJoystick.gameObject.activeSelf);
        // The left stick is only kept from being drawn, whereas the single stick is switched on as
        // a whole object, so the two are checked through different properties.
        Assert.False(s.Rt.Components<TouchJoystick>().Single(j => j.gameObject.name == "Left Joystick").drawOnScreen);
        Assert.True(s.Drawn(s.PassRect));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    [Fact]
    public void A_taker_walked_more_than_3_away_is_put_back_and_one_within_3_stays()
    {
        var (s, _, _) = Corner();
        var t = s.UserTaker;
        var spot = t.position;

        // Both offsets are measured from the original spot, on either side of the limit of 3: 2.5
        // is left alone, and 3.2 puts the taker back exactly on the spot, not merely back to
        // within the limit.
        t.position = spot + new Vector3(2.5f, 0f, 0f);
        s.Step();
        Assert.Equal(spot.X + 2.5f, t.position.X, 3);

        t.position = spot + new Vector3(3.2f, 0f, 0f);
        s.Step();
        Assert.Equal(spot, t.position);
    }

    [Fact]
    public void The_stick_walks_the_taker_sideways_round_the_ball_and_a_deflection_of_0_leaves_it()
    {
        var (s, spot, _) = Corner();
        var t = s.UserTaker;
        var start = t.position;

        // A second without input comes first, so that any drift would not be mistaken for walking
        // later on.
        s.Run(1f);
        Assert.Equal(start, t.position);

        // The left arrow: along the taker's own left, 1 unit a second, still facing the ball.
        var left = -t.right;
        s.Rt.Input.SetKey(KeyCode.LeftArrow, true);
        s.Run(1f);
        s.Rt.Input.SetKey(KeyCode.LeftArrow, false);
        s.Step();
        var moved = t.position - start;
        // One second at 1 unit a second. The range leaves room for the path being a slight curve,
        // whose straight-line distance is a little shorter than the way walked.
        Assert.InRange(moved.Length(), 0.9f, 1.05f);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), left) > 0.95f, $"moved {moved}, left is {left}");
        var toBall = Vector3.Normalize(new Vector3(spot.X - t.position.X, 0f, spot.Z - t.position.Z));
        Assert.True(Vector3.Dot(t.forward, toBall) > 0.999f);

        // The gamepad stick pushed right walks it back.
        for (int i = 0; i < 60; i++)
        {
            s.Rt.Input.AnalogStick = new Vector2(0.8f, 0f);
            s.Step();
        }
        // The way back uses another input device and need not last exactly as long as the key
        // press, so a rest of up to 0.2 is accepted.
        Assert.True(Vector3.Distance(t.position, start) < 0.2f, $"the taker is at {t.position}");
    }

    /// <summary>
    /// The press must begin on the button, but the lift may happen anywhere. The test then follows
    /// the kick through: its timing, the direction of the ball and its speed.
    /// </summary>
    [Fact]
    public void Pressing_the_pass_button_and_sliding_off_before_lifting_still_kicks()
    {
        var (s, _, taker) = Corner();
        var t = s.UserTaker;
        s.Touch(s.PassRect.center);
        s.Step();
        Assert.True(taker.passButtonPressed);
        // The finger is now well off the button but still down, so the lift that follows takes
        // place outside it.
        s.Touch(s.PassRect.center - new Vector2(300f, 200f));
        s.Step();
        s.Lift();
        s.Step();

        Assert.True(taker.throwing);
        Assert.True(RestartScene.Playing(t, ClipNames.SaqueEsquina));
        // At 0.9 s the corner must still be waiting; the next wait allows less than 0.1 s more,
        // which pins the kick to about 0.95 s after the lift.
        s.Run(0.9f);
        Assert.True(s.Gm.PlayerGotCornerKick, "the kick came before 0.95 s");
        float took = s.RunUntil(() => !s.Gm.PlayerGotCornerKick, 0.2f);
        Assert.True(took < 0.1f);
        Assert.True(s.Gm.IsGameReady);
        // The ball leaves along the taker's facing, 20 degrees upwards, at the speed cap (an impulse of 2200
        // on a ball of 100 would be 22).
        var v = s.Body.velocity;
        // The velocity has to be read before another step: it is the full 2200 / 100 = 22 at the
        // kick, and one step later it is down to about 20, as the last check shows.
        Assert.Equal(22f, v.Length(), 2);
        var flat = Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
        Assert.True(Vector3.Dot(flat, t.forward) > 0.9999f);
        // The sine of the climb angle is the upward part over the whole speed: at 22 and 20
        // degrees, about 7.5 of it points up.
        Assert.Equal(20f, MathF.Asin(v.Y / v.Length()) * MathX.Rad2Deg, 1);
        s.Step();
        Assert.InRange(s.Body.velocity.Length(), 19.5f, 20.01f);
    }

    /// <summary>
    /// Key down arms the button and key up starts the run-up, the same two stages as a finger's
    /// press and lift.
    /// </summary>
    [Fact]
    public void The_pass_key_presses_the_button_through_the_same_touches()
    {
        var (s, _, taker) = Corner();
        s.Rt.Input.SetKey(KeyCode.K, true);
        s.Step();
        Assert.True(taker.passButtonPressed);
        s.Rt.Input.SetKey(KeyCode.K, false);
        s.Step();
        Assert.True(taker.throwing);
    }

    [Fact]
    public void A_touch_that_only_ends_outside_the_button_does_nothing()
    {
        var (s, _, taker) = Corner();
        s.Touch(new Vector2(200f, 200f));
        s.Step();
        s.Touch(new Vector2(250f, 210f));
        s.Step();
        s.Lift();
        // Two seconds are well past the 0.95 s run-up, so a kick wrongly started by the lift would
        // have happened by now.
        s.Run(2f);

        Assert.False(taker.passButtonPressed);
        Assert.False(taker.throwing);
        Assert.True(s.Gm.PlayerGotCornerKick);
        Assert.False(RestartScene.Playing(s.UserTaker, ClipNames.SaqueEsquina));
    }

    [Fact]
    public void A_second_tap_during_the_run_up_does_not_kick_twice()
    {
        var (s, _, taker) = Corner();
        s.TapPass();
        s.Run(0.3f);
        s.TapPass(); // its kick would come 0.95 s later, with the first ball in flight
        Assert.False(taker.passButtonPressed);
        s.RunUntil(() => !s.Gm.PlayerGotCornerKick, 1f);
        s.Step();

        // The second tap came about 0.3 s after the first, so its kick would fall about 0.3 s
        // after the first kick, inside the 0.6 s watched here. A sudden rise in the ball's speed
        // would give it away.
        Assert.True(s.LargestRiseInFlight(0.6f) < 0.5f, "the ball was kicked again in flight");
        Assert.DoesNotContain(s.All<PCornerKickHandler>(), h => h.enabled);
    }

    /// <summary>
    /// Input during a pause must leave no trace, including a finger put down in the pause and
    /// lifted after it.
    /// </summary>
    [Fact]
    public void While_paused_nothing_is_drawn_nothing_is_armed_and_the_stick_does_not_aim()
    {
        var (s, _, taker) = Corner();
        var t = s.UserTaker;
        var start = t.position;
        PauseController.isPaused = true;
        s.Step();
        Assert.False(s.Drawn(s.PassRect));

        s.TapPass();
        // This finger stays down until play resumes, unlike the finished tap before it.
        s.Touch(s.PassRect.center);
        s.Step();
        s.Rt.Input.SetKey(KeyCode.RightArrow, true);
        s.Run(0.5f);
        s.Rt.Input.SetKey(KeyCode.RightArrow, false);
        Assert.False(taker.passButtonPressed);
        Assert.Equal(start, t.position);

        // The finger lifted after the pause fires nothing: the press was never seen.
        PauseController.isPaused = false;
        // No step lies between the end of the pause and the lift, so the handler's first running
        // frame does not find a finger resting on the button. The 1.5 s that follow would be
        // enough for a whole run-up and kick.
        s.Lift();
        s.Run(1.5f);
        Assert.False(taker.throwing);
        Assert.True(s.Gm.PlayerGotCornerKick);
        Assert.True(s.Drawn(s.PassRect));
    }

    /// <summary>
    /// The counterpart of the first test: what the corner switched off or on is checked to be back
    /// as in open play.
    /// </summary>
    [Fact]
    public void After_the_kick_every_handler_lets_go_and_the_players_and_the_main_camera_come_back()
    {
        var (s, _, _) = Corner();
        s.TapPass();
        s.RunUntil(() => !s.Gm.PlayerGotCornerKick, 1.5f);
        // The flag falls at the kick itself; the handlers, cameras and sticks are given one more
        // frame to change back before they are checked.
        s.Step();

        Assert.DoesNotContain(s.All<PCornerKickHandler>(), h => h.enabled || h.throwing);
        Assert.DoesNotContain(s.All<OCornerKickHandler>(), h => h.enabled);
        Assert.All(s.All<Player>(), p => Assert.True(p.enabled));
        Assert.All(s.All<AI_MidfielderScript>(), m => Assert.True(m.enabled));
        Assert.True(s.MainCamera.activeSelf);
        Assert.False(s.CornerCamera.activeSelf);
        // The corner camera must also drop its target, not just be switched off, so that it does
        // not hold on to the old taker.
        Assert.Null(s.CornerCamera.GetComponent<FollowCamera>()!.target);
        Assert.Same(s.MainCamera.GetComponent<Camera>(), Camera.Current(s.Rt));
        Assert.False(s.SingleJoystick.gameObject.activeSelf);
        Assert.True(s.Rt.Components<TouchJoystick>().Single(j => j.gameObject.name == "Left Joystick").drawOnScreen);
        Assert.True(s.Ball.enabled);
        Assert.Null(s.Ball.ownerPlayer);
        Assert.False(s.Drawn(s.PassRect), "a pass button is still drawn with nobody on the ball");
    }

    [Fact]
    public void With_the_controls_locked_the_handlers_only_stand()
    {
        var (s, _, taker) = Corner();
        // Locked only after the handlers have taken over, so this shows that a running handler
        // heeds the lock: it keeps its idle clip and its place through a tap and 1.5 s, longer
        // than a run-up.
        Player.noControls = true;
        var before = s.UserTaker.position;
        s.TapPass();
        s.Run(1.5f);

        Assert.False(taker.throwing);
        Assert.True(s.Gm.PlayerGotCornerKick);
        Assert.True(RestartScene.Playing(s.UserTaker, ClipNames.Reposo));
        Assert.Equal(before, s.UserTaker.position);
    }
}
