/*
 * Drives one user-side player through the analog stick and checks position, facing and the moving
 * flag frame by frame, then checks the pictures and places of the on-screen joystick. Most tests
 * start from Holder, which gives the player the ball so that any movement comes from the stick. A
 * stick frame moves the player first and turns it afterwards, so a new direction shows in the
 * position one frame late.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>The "Left Joystick" steering the controllable player, and the joystick's own look.</summary>
public sealed class PlayerSteeringTests
{
    /// <summary>
    /// Distance covered in one frame: 3.9 units a second over 1/64 s, about 0.0609.
    /// </summary>
    private const float Run = 6f * 0.65f * PlayerScene.Frame;

    /// <summary>The holder at the centre facing +z (so it does not run to the ball by itself).</summary>
    private static (PlayerScene, Player) Holder()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var p = s.Add(PlayerType.AttackerLeft, 0, 0, yaw: 0f);
        s.Settle();
        // Giving the ball comes after settling, so the frozen first frame cannot alter who owns
        // it.
        s.Give(p.transform);
        return (s, p);
    }

    [Theory]
    [InlineData(1f, 0f, true, 1f, 0f)]     // right faces +x
    [InlineData(0f, 1f, true, 0f, 1f)]     // up faces +z
    [InlineData(-1f, 0f, true, -1f, 0f)]
    [InlineData(0f, -1f, true, 0f, -1f)]
    [InlineData(1f, 0f, false, -1f, 0f)]   // the second half mirrors both axes
    [InlineData(0f, 1f, false, 0f, -1f)]
    [InlineData(-0.6f, 0.8f, false, 0.6f, -0.8f)]
    public void The_stick_turns_the_player_after_a_run_along_its_old_facing(float jx, float jy, bool firstHalf, float fx, float fz)
    {
        var (s, p) = Holder();
        PlayerScene.Gm.IsFirstHalf = firstHalf;

        s.StepWithStick(jx, jy);
        // This frame's run went along the facing from before the turn (+z).
        Assert.Equal(0f, p.transform.position.X, 4);
        Assert.Equal(Run, p.transform.position.Z, 4);
        var f = p.transform.forward;
        Assert.Equal(fx, f.X, 3);
        Assert.Equal(fz, f.Z, 3);
        Assert.True(p.isMoving);

        // The second frame runs along the new facing. For the stick at (-0.6, 0.8) in the second
        // half the player ends at x = 0.6 * 0.0609 = 0.0366 and z = 0.0609 - 0.0488 = 0.0122.
        s.StepWithStick(jx, jy);
        Assert.Equal(fx * Run, p.transform.position.X, 4);
        Assert.Equal(Run + fz * Run, p.transform.position.Z, 4);
    }

    [Theory]
    [InlineData(0.1f, 0.1f, false)]
    [InlineData(-0.1f, 0f, false)]
    [InlineData(0.12f, 0f, true)]
    [InlineData(0f, -0.12f, true)]
    public void A_deflection_of_0_1_or_less_on_both_axes_leaves_the_player_alone(float jx, float jy, bool moves)
    {
        // The limit applies to each axis and not to the length: (0.1, 0.1) is about 0.14 long and
        // is ignored, while (0.12, 0) moves the player.
        var (s, p) = Holder();
        s.StepWithStick(jx, jy);
        Assert.Equal(moves, p.transform.position != Vector3.Zero);
        Assert.Equal(moves, p.isMoving);
        if (!moves) Assert.Equal(0f, p.transform.eulerAngles.Y, 3);
    }

    [Fact]
    public void While_play_is_stopped_the_stick_does_nothing()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var p = s.Add(PlayerType.AttackerLeft, -1, 0);
        s.Settle();
        // Stopped only after settling, so the player has already started when the flag drops.
        PlayerScene.Gm.IsGameReady = false;
        PlayerPosition.PlayerTurn = false; // so it does not walk home by itself either

        // Twenty frames of running would cover about 1.2 units, so even a slow drift would break
        // the exact position check below.
        for (int i = 0; i < 20; i++) s.StepWithStick(1f, 1f);

        Assert.Equal(new Vector3(-1, 0, 0), p.transform.position);
        Assert.Equal(90f, p.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void The_joystick_shows_its_pushed_pictures_and_leaves_the_screen_while_paused()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        // The order matters: 0 and 1 are the knob and base at rest, 2 and 3 the knob and base when
        // pushed.
        var pictures = Enumerable.Range(0, 4).Select(i => Texture2D.Solid(Color.white, 4, $"stick{i}")).ToArray();
        var look = s.Stick.gameObject.AddComponent<joyStickTextControler>();
        look.joystickTexture = pictures;
        var baseObject = new GameObject(s.Rt, "JoystickBase");
        baseObject.transform.position = joyStickTextControler.BaseShown;
        var basePicture = baseObject.AddComponent<OverlayTexture>();
        look.backgroundTexture = baseObject;
        s.Settle();

        s.Step();
        Assert.Same(pictures[0], s.Stick.knobTexture);
        Assert.Same(pictures[1], basePicture.texture);
        Assert.Equal(s.Stick.defaultRect.x, joyStickTextControler.joyStickPosition);

        s.StepWithStick(1f, 0f);
        Assert.Same(pictures[2], s.Stick.knobTexture);
        Assert.Same(pictures[3], basePicture.texture);

        // The pause flag is static, so it is lowered again below, which also proves that both
        // parts return to their shown places.
        PauseController.isPaused = true;
        s.Step();
        Assert.Equal(joyStickTextControler.Hidden, s.Stick.transform.position);
        Assert.Equal(joyStickTextControler.BaseHidden, baseObject.transform.position);

        PauseController.isPaused = false;
        s.Step();
        Assert.Equal(joyStickTextControler.Shown, s.Stick.transform.position);
        Assert.Equal(joyStickTextControler.BaseShown, baseObject.transform.position);
    }
}
