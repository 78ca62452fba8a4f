using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// What a press that skips the instant replay leaves behind in the real "MatchScene": nothing. Held on past the
/// replay's end and its closing sweep, then let go, it neither pauses, kicks, passes nor moves the stick, and a new
/// press afterwards acts as usual. And the live picture's signs (the "LIVE" sign, the steered player's marker and
/// number) are away while the replay plays and back after it.
/// </summary>
public class InstantReplaySkipTests
{
    private static TouchJoystick Stick(MatchHalvesScene s) => s.Rt.Find(Player.JoystickName)!.GetComponent<TouchJoystick>()!;

    private static Vector2 PauseButtonPoint(MatchHalvesScene s)
    {
        var rect = s.Rt.Find(MatchScenePause.PauseButtonName)!.GetComponent<UIElement>()!.ScreenRect(s.Rt.Screen);
        return new Vector2(rect.center.X, s.Rt.Screen.height - rect.center.Y);
    }

    private static Vector2 StickPoint(MatchHalvesScene s)
    {
        // Where the stick stands while it is shown (it is put away during the replay), pushed to the right.
        var area = Stick(s).defaultRect;
        return new Vector2(area.center.X + area.width / 4, s.Rt.Screen.height - area.center.Y);
    }

    /// <summary>What a press could have changed: the pause, the ball, every button of every user player, the stick.</summary>
    private static (bool Paused, float TimeScale, Vector3 Ball, Vector3 BallVelocity, Transform? Owner, string Buttons, Vector2 Stick, bool StickTouched)
        State(MatchHalvesScene s)
    {
        var ball = s.Rt.Components<BallScript>()[0];
        var buttons = string.Join(",", s.Rt.Components<Player>().Select(p =>
            $"{p.sprintButtonPressed}{p.passButtonPressed}{p.shootButtonPressed}{p.tackleButtonPressed}{p.progress}"));
        return (PauseController.isPaused, s.Rt.Time.timeScale, ball.transform.position, ball.GetComponent<Rigidbody>()!.velocity,
            ball.ownerPlayer, buttons, Stick(s).position, Stick(s).IsTouched);
    }

    private static void Press(MatchHalvesScene s, string how, bool down)
    {
        var input = s.Rt.Input;
        switch (how)
        {
            case "P": input.SetKey(ButtonKeys.PauseKey, down); break;
            case "Escape": input.SetKey(ButtonKeys.BackKey, down); break;
            case "pass": input.SetKey(ButtonKeys.KeyOf(MatchButton.Pass), down); break;
            case "unrelated": input.SetKey(KeyCode.H, down); break;
            case "click":
                if (down) input.SetTouch(0, PauseButtonPoint(s));
                else input.ReleaseTouch(0);
                break;
            default:
                if (down) input.SetTouch(3, StickPoint(s));
                else input.ReleaseTouch(3);
                break;
        }
    }

    /// <summary>
    /// The touches the match's buttons see this frame, as for a player holding the ball (the pass key counts
    /// then); the kick-off waiting after a goal keeps the ball on its spot, so nobody holds it for real.
    /// </summary>
    private static List<Touch> ButtonTouches(MatchHalvesScene s)
    {
        var touches = new List<Touch>();
        ButtonKeys.Collect(s.Rt.Input, s.Rt.Screen.height, ButtonLayout.For(s.Rt.Screen.width, s.Rt.Screen.height), holdsBall: true,
            KeyBindings.Defaults, touches);
        return touches;
    }

    /// <summary>
    /// A replay skipped with <paramref name="how"/>, the press held on well past the closing sweep (the controls are
    /// back), the buttons seeing no key meanwhile, then let go; the state a few frames later.
    /// </summary>
    private static (MatchHalvesScene Scene, InstantReplay Replay) SkipAndHold(string how)
    {
        var (s, replay) = InstantReplayTests.GoalScored();
        for (int i = 0; i < 10; i++) InstantReplayTests.DrawnFrame(s);
        Press(s, how, down: true);
        InstantReplayTests.DrawnFrame(s);
        Assert.False(replay.isPlaying);
        // Held on well past the closing sweep.
        for (int i = 0; i < ReplayFrame.WipeTime * 60 + 30; i++)
        {
            Assert.Empty(ButtonTouches(s));
            // A finger held still is told again every frame, as the window tells it.
            if (how == "touch") Press(s, how, down: true);
            if (how == "click") Press(s, how, down: true);
            InstantReplayTests.DrawnFrame(s);
        }
        Assert.False(InstantReplay.HidesControls(replay));
        Press(s, how, down: false);
        for (int i = 0; i < 3; i++) InstantReplayTests.DrawnFrame(s);
        return (s, replay);
    }

    public static TheoryData<string> Presses => new() { "P", "Escape", "pass", "click", "touch" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_that_skipped_the_replay_does_nothing_else_held_or_let_go_and_a_new_press_acts(string how)
    {
        var reference = SkipAndHold("unrelated");
        var expected = State(reference.Scene);
        reference.Scene.Dispose();

        var (s, replay) = SkipAndHold(how);
        using var _ = s;
        Assert.Equal(expected, State(s));
        Assert.False(PauseController.isPaused);
        Assert.Equal(1, replay.Started);

        // A new press acts as usual.
        Press(s, how, down: true);
        InstantReplayTests.DrawnFrame(s);
        switch (how)
        {
            case "pass": Assert.Single(ButtonTouches(s)); break; // held on its button
            case "touch": Assert.True(Stick(s).IsTouched && Stick(s).position.X > 0.2f, $"stick at {Stick(s).position}"); break;
        }
        Press(s, how, down: false);
        InstantReplayTests.DrawnFrame(s);
        InstantReplayTests.DrawnFrame(s);
        switch (how)
        {
            case "pass": Assert.Empty(ButtonTouches(s)); break;
            case "touch": Assert.False(Stick(s).IsTouched); break;
            default: Assert.True(PauseController.isPaused, how); break;
        }
    }

    [Fact]
    public void A_key_tapped_within_a_frame_skips_and_the_next_tap_of_it_pauses()
    {
        var (s, replay) = InstantReplayTests.GoalScored();
        using var _ = s;
        InstantReplayTests.DrawnFrame(s);
        s.Rt.Input.TapKey(ButtonKeys.PauseKey);
        InstantReplayTests.DrawnFrame(s);
        Assert.False(replay.isPlaying);
        for (int i = 0; i < ReplayFrame.WipeTime * 60 + 2; i++) InstantReplayTests.DrawnFrame(s);
        Assert.False(PauseController.isPaused);
        s.Rt.Input.TapKey(ButtonKeys.PauseKey);
        InstantReplayTests.DrawnFrame(s);
        Assert.True(PauseController.isPaused);
    }

    private static (bool Live, bool Marker, bool Number) Signs(MatchHalvesScene s)
    {
        var number = s.Rt.Components<SteeredPlayerNumber>().Single();
        var commands = s.Rt.GUI.Commands;
        bool numberDrawn = number.Place(out _, out var text) && commands.Any(c => c.Kind == DrawKind.Text && c.Text == text);
        var marker = s.Rt.Find("CaptainMarker")!.GetComponent<MeshRenderer>()!;
        return (commands.Any(c => c.Texture?.name == "LiveDot"), marker.isActiveAndEnabled, numberDrawn);
    }

    [Fact]
    public void The_LIVE_sign_and_the_steered_players_marker_and_number_are_away_while_the_replay_plays()
    {
        var (s, replay) = InstantReplayTests.GoalScored(beforeShot: m => m.Rt.GUI.Painted = true);
        using var _ = s;
        InstantReplayTests.DrawnFrame(s);
        Assert.True(replay.isPlaying);
        Assert.Equal((false, false, false), Signs(s));
        // The televised frame's own tag is there instead.
        Assert.Contains(s.Rt.GUI.Commands, c => c.Kind == DrawKind.Text && c.Text == ReplayFrame.Tag[0]);

        while (replay.isPlaying)
        {
            InstantReplayTests.DrawnFrame(s);
            if (replay.isPlaying) Assert.Equal((false, false, false), Signs(s));
        }
        for (int i = 0; i < ReplayFrame.WipeTime * 60 + 2; i++) InstantReplayTests.DrawnFrame(s);
        Assert.Equal((true, true, true), Signs(s));
    }

    public static TheoryData<int> LiveSignIndices => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(LiveSignIndices))]
    public void A_live_sign_already_off_stays_off_after_the_replay_and_the_others_come_back(int off)
    {
        var (s, replay) = InstantReplayTests.GoalScored(beforeShot: m => m.Rt.FindObjectOfType<InstantReplay>()!.liveOnly[off].enabled = false);
        using var _ = s;
        Assert.Equal(3, replay.liveOnly.Count);
        Assert.All(replay.liveOnly, sign => Assert.False(sign.enabled));
        while (replay.isPlaying) InstantReplayTests.DrawnFrame(s);
        for (int i = 0; i < replay.liveOnly.Count; i++) Assert.Equal(i != off, replay.liveOnly[i].enabled);
    }
}
