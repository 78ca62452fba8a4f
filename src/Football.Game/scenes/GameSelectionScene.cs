using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// "GameSelectionScene": the computer team's level (1 easy, 2 normal, 3 hard, kept), a quick match (Q) or the
/// International Cup (C), then the pitch on the panel
/// "DayNightMatchParent" that the choice opens: day (D) or night (N), and the mode's first screen follows
/// (the fixtures straight away while a cup is in progress). Back to the main menu by the back key or button.
/// </summary>
public static class GameSelectionScene
{
    public const string Name = SceneNames.GameSelection;

    private sealed record Mode(string Id, string[] Label, string[] Line, KeyCode Key, string Hint, float Left);

    public static void Build(Runtime runtime)
    {
        MenuScreen.Backdrop(runtime);
        MenuScreen.Title(runtime, MenuTexts.ChooseGame);
        var nav = new GameObject(runtime, "ButtonAction").AddComponent<ButtonAction>();

        Mode[] modes =
        [
            new("QuickMatch", MenuTexts.QuickMatch, MenuTexts.QuickMatchLine, KeyCode.Q, "Q", 0.08f),
            new("InternationalCup", MenuTexts.InternationalCup, MenuTexts.CupLine, KeyCode.C, "C", 0.52f),
        ];
        var frame = new GameObject(runtime, "ChosenMode").AddComponent<ChosenModeFrame>();
        frame.nav = nav;
        foreach (var m in modes)
        {
            var card = new Rect(m.Left, 0.15f, 0.4f, 0.235f);
            frame.cards.Add(MenuScreen.Card(runtime, card).anchorRect);
            var action = m.Id == "QuickMatch" ? (Action)nav.QuickMatch : nav.InternationalCup;
            MenuScreen.Button(runtime, m.Id, m.Label, new Rect(m.Left + 0.04f, 0.17f, 0.32f, 0.1f), m.Key, action, 30);
            MenuScreen.Text(runtime, m.Id + "Line", m.Line, new Rect(m.Left, 0.285f, 0.4f, 0.05f), 17, MenuScreen.Frame);
            MenuScreen.KeyHint(runtime, m.Hint, new Rect(m.Left, 0.34f, 0.4f, 0.04f));
        }
        LevelRow(runtime, nav);
        MenuScreen.Text(runtime, "ChooseModeFirst", MenuTexts.ChooseModeFirst, new Rect(0.2f, 0.6f, 0.6f, 0.06f), 20, MenuScreen.Frame)
            .gameObject.AddComponent<ShownUntilModeChosen>().nav = nav;

        DayNightPanel(runtime, nav);

        MenuScreen.Button(runtime, "Back", MenuTexts.Back, new Rect(0.05f, 0.85f, 0.2f, 0.09f), KeyCode.None, nav.Back);
        MenuScreen.KeyHint(runtime, "Esc", new Rect(0.05f, 0.94f, 0.2f, 0.04f));
    }

    /// <summary>The computer team's level: Easy (1), Normal (2), Hard (3), the stored one framed in gold.</summary>
    private static void LevelRow(Runtime runtime, ButtonAction nav)
    {
        MenuScreen.Text(runtime, "LevelTitle", MenuTexts.LevelTitle, new Rect(0.06f, 0.415f, 0.24f, 0.06f), 20, MenuScreen.Gold);
        (string Id, KeyCode Key, string Hint, Action Press)[] levels =
        [
            ("LevelEasy", KeyCode.Alpha1, "1", nav.LevelEasy),
            ("LevelNormal", KeyCode.Alpha2, "2", nav.LevelNormal),
            ("LevelHard", KeyCode.Alpha3, "3", nav.LevelHard),
        ];
        var frame = new GameObject(runtime, "ChosenLevel").AddComponent<ChosenLevelFrame>();
        for (int i = 0; i < levels.Length; i++)
        {
            var l = levels[i];
            var at = new Rect(0.32f + i * 0.21f, 0.415f, 0.17f, 0.055f);
            frame.buttons.Add(MenuScreen.Placed(runtime, at)); // where the button stands, mirrored right to left
            MenuScreen.Button(runtime, l.Id, MenuTexts.Levels[i], at, l.Key, l.Press, 22);
            MenuScreen.KeyHint(runtime, l.Hint, new Rect(at.x, 0.472f, at.width, 0.03f));
        }
    }

    /// <summary>"DayNightMatchParent", shown by scale once a mode is chosen: the pitch title, Day and Night.</summary>
    private static void DayNightPanel(Runtime runtime, ButtonAction nav)
    {
        var panel = new GameObject(runtime, ButtonAction.DayNightPanelName);
        panel.AddComponent<ShownByScale>();
        var parent = panel.transform;
        MenuScreen.Card(runtime, new Rect(0.2f, 0.5f, 0.6f, 0.33f), parent);
        MenuScreen.Text(runtime, "PitchTitle", MenuTexts.ChoosePitch, new Rect(0.2f, 0.51f, 0.6f, 0.07f), 26, MenuScreen.Gold, parent);
        (string Id, string[] Label, string[] Line, KeyCode Key, string Hint, float Left, Action Press)[] pitches =
        [
            ("DayMatchButtonClick", MenuTexts.Day, MenuTexts.DayLine, KeyCode.D, "D", 0.25f, nav.DayMatchButtonClick),
            ("NightMatchButtonClick", MenuTexts.Night, MenuTexts.NightLine, KeyCode.N, "N", 0.53f, nav.NightMatchButtonClick),
        ];
        foreach (var p in pitches)
        {
            MenuScreen.Button(runtime, p.Id, p.Label, new Rect(p.Left, 0.59f, 0.22f, 0.1f), p.Key, p.Press, 28, parent);
            MenuScreen.Text(runtime, p.Id + "Line", p.Line, new Rect(p.Left - 0.02f, 0.70f, 0.26f, 0.045f), 16, MenuScreen.Frame, parent);
            MenuScreen.KeyHint(runtime, p.Hint, new Rect(p.Left, 0.75f, 0.22f, 0.04f), parent);
        }
    }
}
