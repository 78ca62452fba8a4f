using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Screens;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// The shared button piece on the desktop: the looks under the mouse and while held, and the focus that keys
/// and the gamepad step through a screen's buttons, its dialogs and the real match's dialogs.
/// </summary>
public sealed class ButtonFocusTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// A screen of the shared buttons, 1000 x 1000: "Top" alone on the first row, "Left" and "Right" on the second
    /// (given in the wrong order), "Enter" bound to Return at the bottom, and an inactive popup with its panel at
    /// the dialog order holding "Yes" and "No", lying over "Left" and "Right".
    /// </summary>
    private sealed class Screen
    {
        public readonly Runtime Rt = new() { RethrowErrors = true, GUI = { Painted = true } }; // the tests read the frames drawn
        /// <summary>
        /// Filled by Add under the button's name, the popup's buttons included, so names must be
        /// unique: a repeated one would replace the earlier entry.
        /// </summary>
        public readonly Dictionary<string, ClickAction> B = new();
        public GameObject Popup = null!;

        public Screen(KeyCode rightKey = KeyCode.None)
        {
            Rt.Screen.width = Rt.Screen.height = 1000;
            Rt.Build(() =>
            {
                var owner = new GameObject(Rt, "Screen");
                Add(owner, "Top", new Rect(0.4f, 0.1f, 0.2f, 0.1f));
                Add(owner, "Right", new Rect(0.6f, 0.4f, 0.2f, 0.1f), rightKey);
                // Its top is at 420 against 400 for "Right", so a plain sort by top would put
                // "Right" first. The tests expect the two to count as one row, ordered from the
                // left.
                Add(owner, "Left", new Rect(0.2f, 0.42f, 0.2f, 0.1f));
                Add(owner, "Enter", new Rect(0.4f, 0.8f, 0.2f, 0.1f), KeyCode.Return);
                Popup = owner.CreateChild("Popup");
                var panel = SimpleScreen.Panel(Popup, new Rect(0.1f, 0.3f, 0.8f, 0.4f));
                // The panel spans 100 to 900 across and 300 to 700 down, so "Top" and "Enter" lie
                // clear of it. The dialog test still expects them to leave the focus, not only the
                // buttons that are covered.
                panel.sortOrder = ButtonFocus.DialogOrder;
                foreach (var (name, x) in new[] { ("No", 0.2f), ("Yes", 0.6f) })
                    Add(Popup, name, new Rect(x, 0.5f, 0.2f, 0.1f)).GetComponent<UIImage>()!.sortOrder = ButtonFocus.DialogOrder + 1;
                Popup.SetActive(false);
            });
            // Tests start with one frame already run; the first one reads the focus and the drawn
            // commands without a step of its own.
            Rt.Step(Frame);
        }

        private ClickAction Add(GameObject owner, string name, Rect at, KeyCode key = KeyCode.None)
        {
            var b = SimpleScreen.Button(owner, name, at, key);
            B[name] = b;
            return b;
        }

        /// <summary>
        /// Single throws unless there is exactly one, so each use also checks that the buttons
        /// share one focus.
        /// </summary>
        public ButtonFocus Focus => Rt.Components<ButtonFocus>().Single();
        public string? Focused => Focus.focused?.name;

        /// <summary>
        /// The keys go down together in one frame, so a modifier is held when its key arrives. The
        /// second step runs with them up, which makes the next press of the same key a new one.
        /// </summary>
        public void Press(params KeyCode[] keys)
        {
            foreach (var k in keys) Rt.Input.SetKey(k, true);
            Rt.Step(Frame);
            foreach (var k in keys) Rt.Input.SetKey(k, false);
            Rt.Step(Frame);
        }

        /// <summary>
        /// Rects count y from the top and input from the bottom, hence the flip by the screen
        /// height of 1000. "Left" has its centre at (300, 470) and is touched at (300, 530).
        /// </summary>
        public Vector2 Touch(string name) =>
            new(B[name].GetComponent<UIElement>()!.ScreenRect(Rt.Screen).center.X, 1000 - B[name].GetComponent<UIElement>()!.ScreenRect(Rt.Screen).center.Y);

        public int Clicks(string name) => B[name].clicks;
    }

    [Fact]
    public void One_focus_comes_with_the_buttons_and_none_is_focused_until_a_step_key()
    {
        var s = new Screen();
        Assert.Equal(ButtonFocus.ObjectName, s.Focus.gameObject.name);
        Assert.Null(s.Focused);
        Assert.True(s.Rt.Input.menuNavigation);
        Assert.DoesNotContain(s.Rt.GUI.Commands, c => c.Color == ButtonFocus.FrameColour);
    }

    /// <summary>
    /// Tab keeps the reading order (Top, Left, Right, Enter) round the ends; an arrow goes to the nearest button its
    /// way (Right lies a little nearer below Top than Left does) and stays where none lies that way. The first step
    /// of a fresh screen lands on the first button, or the last for Up and Left; the names focused after each press.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab }, "Top Left Right Enter Top")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow }, "Top Right Enter Enter")]
    [InlineData(new[] { KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.UpArrow }, "Enter Left Top Top")]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.LeftArrow }, "Top Right Right Left Left")]
    [InlineData(new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.DownArrow }, "Top Left Enter")]
    [InlineData(new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.UpArrow }, "Top Left Right Top")]
    public void Tab_keeps_the_reading_order_and_the_arrows_go_to_the_nearest_button_their_way(KeyCode[] keys, string expected)
    {
        var s = new Screen();
        var seen = new List<string?>();
        foreach (var k in keys)
        {
            s.Press(k);
            seen.Add(s.Focused);
        }
        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Contains(s.Rt.GUI.Commands, c => c.Color == ButtonFocus.FrameColour);
    }

    /// <summary>
    /// The real screens: Tab brings the focus onto the first button, then each arrow goes to the nearest button its
    /// way (on the main menu Down from Music goes to the language button below, not to Sound beside it).
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "Down", "Music")]
    [InlineData("MainMenu", "Down Down", "LanguageSelectBtnClicked")]
    [InlineData("MainMenu", "Down Right", "SFX")]
    [InlineData("MainMenu", "Down Right Down", MainMenuScene.SettingsButtonName)]
    [InlineData("MainMenu", "Down Down Down", "Share")]
    [InlineData("MainMenu", "Down Down Down Left Down", "ResetButtonClicked")]
    [InlineData("MainMenu", "Down Down Down Right Right Down", "Quit")]
    [InlineData("MainMenu", "Tab", "Music")]
    [InlineData("MainMenu", "Tab Tab", "SFX")]
    [InlineData("KickOffScene", "Down", "Back")]
    [InlineData("KickOffScene", "Down Up", "KickOff")]
    public void On_the_screens_the_arrows_go_to_the_nearest_button_their_way(string scene, string keys, string expected)
    {
        var rt = Frontend.TeamScreens.Open(scene, Frontend.TeamScreens.Language("en", "Lang"));
        rt.Step(Frame);
        Frontend.TeamScreens.Tap(rt, KeyCode.Tab);
        foreach (var k in keys.Split(' '))
            Frontend.TeamScreens.Tap(rt, k switch
            {
                "Down" => KeyCode.DownArrow, "Up" => KeyCode.UpArrow, "Left" => KeyCode.LeftArrow, "Right" => KeyCode.RightArrow, _ => KeyCode.Tab,
            });
        Assert.Equal(expected, rt.Components<ButtonFocus>().Single().focused?.name);
    }

    [Fact]
    public void Shift_tab_steps_back()
    {
        var s = new Screen();
        s.Press(KeyCode.Tab);
        s.Press(KeyCode.Tab);
        // From "Left", the second in order, a plain Tab would go on to "Right".
        s.Press(KeyCode.LeftShift, KeyCode.Tab);
        Assert.Equal("Top", s.Focused);
    }

    [Fact]
    public void Left_and_right_are_left_to_a_button_bound_to_one_of_them()
    {
        var s = new Screen(rightKey: KeyCode.RightArrow);
        s.Press(KeyCode.Tab);
        s.Press(KeyCode.RightArrow);
        // No button is bound to LeftArrow, yet it must not step either: one step back from "Top"
        // would go round to "Enter".
        s.Press(KeyCode.LeftArrow);
        Assert.Equal("Top", s.Focused);
        Assert.Equal(1, s.Clicks("Right"));
    }

    [Fact]
    public void Enter_presses_the_button_it_is_shown_under_and_the_focused_one_only_where_there_is_none()
    {
        var s = new Screen();
        s.Press(KeyCode.Return);
        Assert.Equal(1, s.Clicks("Enter"));
        s.Press(KeyCode.Tab);
        s.Press(KeyCode.Return); // the focus on Top: Enter is still the Enter button's key
        Assert.Equal((0, 2), (s.Clicks("Top"), s.Clicks("Enter")));
        s.Press(KeyCode.DownArrow);
        s.Press(KeyCode.DownArrow); // on Enter itself: pressed once
        s.Press(KeyCode.Return);
        Assert.Equal(3, s.Clicks("Enter"));

        s.B["Enter"].gameObject.SetActive(false); // a question and no Enter button: Enter presses the focused answer
        s.Popup.SetActive(true);
        s.Rt.Step(Frame);
        s.Press(KeyCode.Tab);
        s.Press(KeyCode.Return);
        Assert.Equal((0, 1, 3), (s.Clicks("No"), s.Clicks("Yes"), s.Clicks("Enter")));
    }

    [Fact]
    public void The_gamepads_confirm_presses_the_focused_button_or_with_none_the_enter_button()
    {
        var s = new Screen();
        s.Press(KeyCode.Submit);
        Assert.Equal(1, s.Clicks("Enter"));
        s.Press(KeyCode.Tab);
        s.Press(KeyCode.Submit);
        Assert.Equal((1, 1), (s.Clicks("Top"), s.Clicks("Enter")));
    }

    [Fact]
    public void A_touch_takes_the_focus_away()
    {
        var s = new Screen();
        s.Press(KeyCode.Tab);
        // The corner is clear of all the buttons, so it is the touch itself that drops the focus,
        // not a press on another button.
        s.Rt.Input.SetTouch(0, new Vector2(5, 5));
        s.Rt.Step(Frame);
        Assert.Null(s.Focused);
        Assert.DoesNotContain(s.Rt.GUI.Commands, c => c.Color == ButtonFocus.FrameColour);
    }

    [Fact]
    public void While_a_dialog_is_up_the_focus_keeps_to_its_buttons()
    {
        var s = new Screen();
        s.Press(KeyCode.Tab);
        s.Popup.SetActive(true);
        s.Rt.Step(Frame);
        Assert.Equal(["No", "Yes"], s.Focus.Buttons.Select(b => b.name));
        Assert.Equal("No", s.Focused); // the focused button went under the dialog
        // Two steps go "No", "Yes" and round to "No", staying inside the dialog.
        s.Press(KeyCode.Tab);
        s.Press(KeyCode.Tab);
        Assert.Equal("No", s.Focused);
        s.Popup.SetActive(false);
        s.Press(KeyCode.Tab);
        Assert.Equal(["Top", "Left", "Right", "Enter"], s.Focus.Buttons.Select(b => b.name));
    }

    [Fact]
    public void The_gamepad_stick_steps_once_per_push()
    {
        var s = new Screen();
        foreach (var y in new[] { -0.9f, -0.9f, -0.9f, 0f, -0.9f, 0.9f })
        {
            s.Rt.Input.AnalogStick = new Vector2(0, y);
            s.Rt.Step(Frame);
        }
        // Down: Top; held: no step; let back; down: Right, the nearest below; up without letting back first: no step.
        Assert.Equal("Right", s.Focused);
    }

    [Theory]
    [InlineData("over", ButtonLook.Hover)]
    [InlineData("held", ButtonLook.Pressed)]
    [InlineData("held off", ButtonLook.Normal)]
    [InlineData("away", ButtonLook.Normal)]
    [InlineData("under the dialog", ButtonLook.Normal)]
    public void Under_the_mouse_a_button_brightens_and_held_it_darkens(string how, ButtonLook expected)
    {
        var s = new Screen();
        var at = s.Touch("Left");
        switch (how)
        {
            case "over": s.Rt.Input.mousePosition = at; break;
            case "held": s.Rt.Input.SetTouch(0, at); s.Rt.Input.mousePosition = at; break;
            case "held off":
                s.Rt.Input.SetTouch(0, at);
                // The press has to be seen on the button before the finger slides off; without
                // this step the touch would first appear in the corner.
                s.Rt.Step(Frame);
                s.Rt.Input.SetTouch(0, new Vector2(5, 5));
                s.Rt.Input.mousePosition = new Vector2(5, 5);
                break;
            case "away": s.Rt.Input.mousePosition = new Vector2(5, 5); break;
            // The point (300, 530) lies under the panel but above "No", which starts at 500 from
            // the top, so the panel alone keeps the mouse from "Left".
            default: s.Popup.SetActive(true); s.Rt.Input.mousePosition = at; break;
        }
        s.Rt.Step(Frame);
        Assert.Equal(expected, s.B["Left"].look);
        var rect = s.B["Left"].GetComponent<UIElement>()!.ScreenRect(s.Rt.Screen);
        // Matching the button's own rect leaves out looks drawn for other buttons.
        var looks = s.Rt.GUI.Commands.Where(c => c.Rect == rect && (c.Color == ClickAction.HoverLook || c.Color == ClickAction.PressedLook)).ToList();
        if (expected == ButtonLook.Normal) Assert.Empty(looks);
        else Assert.Equal(expected == ButtonLook.Hover ? ClickAction.HoverLook : ClickAction.PressedLook, Assert.Single(looks).Color);
    }

    [Fact]
    public void In_the_match_the_keys_play_and_over_its_dialogs_they_work_the_buttons()
    {
        using var s = MatchPauseScene.Load();
        MatchPauseScene.Gm.IsGameReady = true;
        s.Frames(30);
        var focus = s.Rt.Components<ButtonFocus>().Single();
        s.Press(KeyCode.Tab);
        Assert.Empty(focus.Buttons);
        Assert.False(s.Rt.Input.menuNavigation);

        s.Press(ButtonKeys.PauseKey);
        Assert.True(PauseController.isPaused);
        Assert.True(s.PanelShown);
        s.Frames(1); // the panel shows at the end of the frame the pause began in
        Assert.Equal([MatchScenePause.ResumeButtonName, MatchScenePause.LeaveButtonName, MatchSceneSettings.ButtonName], focus.Buttons.Select(b => b.name));
        Assert.True(s.Rt.Input.menuNavigation);
        s.Press(KeyCode.Return);
        Assert.False(PauseController.isPaused);

        s.EndHalf();
        s.Press(KeyCode.Tab);
        s.Press(KeyCode.Tab);
        Assert.Equal([MatchSceneGui.PlaySecondHalfButton, MatchSceneGui.MainMenuButton], focus.Buttons.Select(b => b.name));
        Assert.Equal(MatchSceneGui.MainMenuButton, focus.focused?.name);
        var secondHalf = s.Rt.Find(MatchSceneGui.PlaySecondHalfButton)!.GetComponent<ClickAction>()!;
        var mainMenu = s.Rt.Find(MatchSceneGui.MainMenuButton)!.GetComponent<ClickAction>()!;
        s.Rt.Input.SetKey(KeyCode.Submit, true);
        s.Rt.Step(MatchPauseScene.Frame);
        s.Rt.Input.SetKey(KeyCode.Submit, false);
        s.Rt.Step(MatchPauseScene.Frame);
        Assert.Equal((0, 1), (secondHalf.clicks, mainMenu.clicks));
    }
}
