using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Match;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Scenes;

/// <summary>A dialog over the real "MatchScene" takes every touch: nothing of the match under it reacts.</summary>
public sealed class DialogTakesTouchesTests
{
    private static TouchJoystick? Stick(MatchPauseScene s) => s.Rt.Find("Left Joystick")?.GetComponent<TouchJoystick>();

    /// <summary>Finger 0 put down on a GUI point and dragged 60 pixels right and up over a few frames, still held.</summary>
    private static void Drag(MatchPauseScene s, Vector2 gui)
    {
        float h = s.Rt.Screen.height;
        for (int i = 0; i < 4; i++)
        {
            s.Rt.Input.SetTouch(0, new Vector2(gui.X + i * 20, h - gui.Y + i * 20));
            s.Rt.Step(MatchPauseScene.Frame);
        }
    }

    private static Vector2 Place(MatchPauseScene s, string place, Rect stickRest)
    {
        var buttons = ButtonLayout.For(s.Rt.Screen.width, s.Rt.Screen.height);
        return place switch
        {
            "stick" => stickRest.center,
            "sprint" => buttons[MatchButton.Sprint].center,
            _ => buttons[MatchButton.Pass].center,
        };
    }

    [Theory]
    [InlineData("play", "stick")]
    [InlineData("play", "sprint")]
    [InlineData("play", "pass")]
    [InlineData("half time", "stick")]
    [InlineData("half time", "sprint")]
    [InlineData("half time", "pass")]
    [InlineData("pause", "stick")]
    [InlineData("pause", "sprint")]
    [InlineData("pause", "pass")]
    public void A_drag_on_the_controls_reaches_them_in_play_and_nothing_over_a_dialog(string dialog, string place)
    {
        using var s = MatchPauseScene.Load();
        var rest = Stick(s)!.defaultRect; // where the stick rests in play
        if (dialog == "half time") s.EndHalf();
        else if (dialog == "pause") s.Click(s.PauseButton);
        Drag(s, Place(s, place, rest));

        bool play = dialog == "play";
        // The stick and the action buttons leave a touch that a UI element took to the UI.
        Assert.Equal(!play, s.Rt.Input.IsTouchOnUI(0));
        if (Stick(s) is { } stick && place == "stick")
        {
            Assert.Equal(play, stick.IsTouched);
            Assert.Equal(play, stick.position != Vector2.Zero);
        }
        if (!play)
            Assert.All(s.Rt.Components<Player>(), p => Assert.False(p.sprintButtonPressed || p.passButtonPressed || p.shootButtonPressed || p.tackleButtonPressed));
    }
}
