using Football.Engine;

namespace Football.Game;

/// <summary>
/// "GameSelectionScene": a quick match (Q) or the International Cup (C), back (Escape) to the main menu.
/// The cup goes straight to its fixtures while one is in progress.
/// </summary>
public static class GameSelectionScene
{
    public const string Name = "GameSelectionScene";

    public static void Build(Runtime runtime)
    {
        MenuScreen.Backdrop(runtime);
        MenuScreen.Title(runtime, MenuTexts.ChooseGame);
        new GameObject(runtime, "ButtonAction").AddComponent<ButtonAction>();

        (string Id, string[] Label, string[] Line, KeyCode Key, string Hint, float Top, Action Choose)[] modes =
        [
            ("QuickMatch", MenuTexts.QuickMatch, MenuTexts.QuickMatchLine, KeyCode.Q, "Q", 0.26f, () => Choose(runtime, quickMatch: true)),
            ("InternationalCup", MenuTexts.InternationalCup, MenuTexts.CupLine, KeyCode.C, "C", 0.5f, () => Choose(runtime, quickMatch: false)),
        ];
        foreach (var m in modes)
        {
            MenuScreen.Card(runtime, new Rect(0.25f, m.Top - 0.02f, 0.5f, 0.21f));
            MenuScreen.Button(runtime, m.Id, m.Label, new Rect(0.3f, m.Top, 0.4f, 0.1f), m.Key, MenuScreen.Clicked(m.Choose), 30);
            MenuScreen.Text(runtime, m.Id + "Line", m.Line, new Rect(0.25f, m.Top + 0.11f, 0.5f, 0.05f), 17, MenuScreen.Frame);
            MenuScreen.KeyHint(runtime, m.Hint, new Rect(0.71f, m.Top, 0.04f, 0.1f));
        }
        MenuScreen.Button(runtime, "Back", MenuTexts.Back, new Rect(0.05f, 0.85f, 0.2f, 0.09f), KeyCode.Escape,
            MenuScreen.Clicked(() =>
            {
                ButtonAction.HideBanner(runtime);
                runtime.SceneManager.LoadScene("MainMenu");
            }));
        MenuScreen.KeyHint(runtime, "Esc", new Rect(0.05f, 0.94f, 0.2f, 0.04f));
    }

    /// <summary>The mode of the match to come, then its first screen.</summary>
    private static void Choose(Runtime runtime, bool quickMatch)
    {
        var gm = GameManager.SharedObject();
        (gm.isQuickMatch, gm.IsFirstHalf, PlayerPosition.PlayerTurn) = (quickMatch, true, true);
        ButtonAction.Count(runtime, ButtonAction.ModeEvent(quickMatch));
        bool pendingCup = MatchesSceneController.HasPendingCup(runtime.PlayerPrefs);
        runtime.SceneManager.LoadScene(!quickMatch && pendingCup ? "MatchesScene" : FirstTeamSelectionScene.Name);
    }
}
