using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Rules;
using Football.Game.Scenes;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// The look of the instant replay in the real "MatchScene": the crowd cheers on in the draw while its clocks and its
/// draws stand still with the match, and the match controls are put away while it plays and come back after it with
/// every key and finger still held.
/// </summary>
public class InstantReplayLookTests
{
    private static AudienceSection[] Sections(MatchHalvesScene s) => s.Rt.Components<AudienceSection>().ToArray();

    /// <summary>What the crowd's life holds: every copy's clock and clip, the clips started, the members' clips.</summary>
    private static (float[] Times, string?[] Clips, int[] Starts, string[] Members) Crowd(MatchHalvesScene s)
    {
        var animations = Sections(s).Select(a => a.GetComponent<InstancedAnimation>()!).ToArray();
        return (animations.SelectMany(a => Enumerable.Range(0, a.Count).Select(a.Time)).ToArray(),
            animations.SelectMany(a => Enumerable.Range(0, a.Count).Select(a.PlayingClip)).ToArray(),
            animations.Select(a => a.Starts).ToArray(),
            Sections(s).SelectMany(a => a.Members.Select(m => m.currentAnimation)).ToArray());
    }

    private static float[] Rows(MatchHalvesScene s) =>
        Sections(s).SelectMany(a => a.GetComponent<InstancedAnimation>()!.Rows).ToArray();

    private static (int Clock, int Goals, int Against, Vector3 Ball, float Time) Match(MatchHalvesScene s) =>
        (MatchHalvesScene.Gm.GameTime, MatchHalvesScene.Gm.playerTeamGoals, MatchHalvesScene.Gm.opponentTeamGoals,
            s.Rt.Components<BallScript>()[0].transform.position, s.Rt.Time.time);

    private static void AssertSameCrowd((float[] Times, string?[] Clips, int[] Starts, string[] Members) a,
        (float[] Times, string?[] Clips, int[] Starts, string[] Members) b)
    {
        Assert.Equal(a.Times, b.Times);
        Assert.Equal(a.Clips, b.Clips);
        Assert.Equal(a.Starts, b.Starts);
        Assert.Equal(a.Members, b.Members);
    }

    [Fact]
    public void Through_a_replay_the_crowd_cheers_on_in_the_draw_only()
    {
        var (s, replay) = InstantReplayTests.GoalScored();
        using var _ = s;
        InstantReplayTests.DrawnFrame(s);
        Assert.NotEmpty(replay.crowd);
        Assert.Equal(Sections(s).Length, replay.crowd.Count);
        var crowd = Crowd(s);
        var match = Match(s);
        var still = Rows(s);

        float[]? shownBefore = null;
        int frames = 0, moved = 0;
        while (replay.isPlaying && frames++ < 600)
        {
            s.Rt.Step(MatchHalvesScene.Frame);
            s.Rt.BeginDraw();
            var shown = Rows(s);
            s.Rt.EndDraw();
            if (shownBefore != null && !shown.SequenceEqual(shownBefore)) moved++;
            shownBefore = shown;
            // Outside the draw the crowd and the match stand as they stood.
            Assert.Equal(still, Rows(s));
            AssertSameCrowd(crowd, Crowd(s));
            Assert.Equal(match, Match(s));
        }
        Assert.True(moved > frames * 9 / 10, $"the shown crowd moved on {moved} of {frames} frames");
        // After it, the crowd shows its own clocks again and lives on from where it stood.
        Assert.All(replay.crowd, a => Assert.Equal(0f, a.lead));
        s.Rt.BeginDraw();
        Assert.Equal(still, Rows(s));
        s.Rt.EndDraw();
        AssertSameCrowd(crowd, Crowd(s));
        s.Rt.Step(MatchHalvesScene.Frame);
        Assert.NotEqual(crowd.Times, Crowd(s).Times);
    }

    private static GameObject PauseButton(MatchHalvesScene s) => s.Rt.Find(MatchScenePause.PauseButtonName)!;

    private static bool ButtonShown(MatchHalvesScene s) =>
        PauseButton(s).GetComponentsInChildren<UIElement>(includeInactive: true).All(e => e.enabled);

    private static bool ButtonHidden(MatchHalvesScene s) =>
        PauseButton(s).GetComponentsInChildren<UIElement>(includeInactive: true).All(e => !e.enabled);

    private static TouchJoystick Stick(MatchHalvesScene s) => s.Rt.Find(Player.JoystickName)!.GetComponent<TouchJoystick>()!;

    [Fact]
    public void The_controls_are_put_away_through_a_replay_and_a_held_key_and_finger_act_after_it()
    {
        const int finger = 3;
        Vector2 pushed = default;
        var (s, replay) = InstantReplayTests.GoalScored(beforeShot: m =>
        {
            // The sprint key and a finger pushing the stick to the right, held from before the goal.
            var area = Stick(m).Area;
            pushed = new Vector2(area.center.X + area.width / 4, m.Rt.Screen.height - area.center.Y);
            m.Rt.Input.SetKey(ButtonKeys.KeyOf(Football.Game.Content.Buttons.MatchButton.Sprint), true);
            m.Rt.Input.SetTouch(finger, pushed);
        });
        using var _ = s;
        var players = s.Rt.Components<Player>();
        Assert.True(Stick(s).IsTouched);
        Assert.Contains(players, p => p.sprintButtonPressed);

        InstantReplayTests.DrawnFrame(s);
        Assert.True(replay.isPlaying);
        Assert.Equal(joyStickTextControler.Hidden, Stick(s).transform.position);
        Assert.True(ButtonHidden(s));
        while (replay.isPlaying) InstantReplayTests.DrawnFrame(s);

        // Back as before once the closing sweep has crossed the screen, the finger still on the stick and the key
        // still on its button (the stick reads the finger from its own place again once it is back).
        InstantReplayTests.DrawnFrame(s);
        Assert.True(ButtonHidden(s));
        for (int i = 0; i < ReplayFrame.WipeTime * 60 + 2; i++) InstantReplayTests.DrawnFrame(s);
        Assert.Equal(joyStickTextControler.Shown, Stick(s).transform.position);
        Assert.True(ButtonShown(s));
        Assert.True(Stick(s).IsTouched);
        Assert.True(Stick(s).position.X > 0.2f && MathF.Abs(Stick(s).position.Y) < 0.1f, $"stick at {Stick(s).position}");
        Assert.Contains(players, p => p.sprintButtonPressed);

        // Let go, the stick lets go.
        s.Rt.Input.SetKey(ButtonKeys.KeyOf(Football.Game.Content.Buttons.MatchButton.Sprint), false);
        s.Rt.Input.ReleaseTouch(finger);
        InstantReplayTests.DrawnFrame(s);
        InstantReplayTests.DrawnFrame(s);
        Assert.False(Stick(s).IsTouched);
        Assert.Equal(Vector2.Zero, Stick(s).position);
    }

    [Fact]
    public void A_click_where_the_put_away_pause_button_stood_skips_the_replay_and_does_not_pause()
    {
        var (s, replay) = InstantReplayTests.GoalScored();
        using var _ = s;
        InstantReplayTests.DrawnFrame(s);
        var rect = PauseButton(s).GetComponent<UIElement>()!.ScreenRect(s.Rt.Screen);
        s.Rt.Input.SetTouch(0, new Vector2(rect.center.X, s.Rt.Screen.height - rect.center.Y));
        InstantReplayTests.DrawnFrame(s);
        s.Rt.Input.ReleaseTouch(0);
        InstantReplayTests.DrawnFrame(s);
        Assert.False(replay.isPlaying);
        Assert.False(PauseController.isPaused);
        for (int i = 0; i < ReplayFrame.WipeTime * 60 + 2; i++) InstantReplayTests.DrawnFrame(s);
        Assert.True(ButtonShown(s));
    }
}
