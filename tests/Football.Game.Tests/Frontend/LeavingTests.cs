using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Screens;

namespace Football.Game.Tests.Frontend;

/// <summary>
/// Nothing is lost without a question: the back key over a question means No, a second half is not thrown away on
/// the pre-match screen, a match can be left from the pause panel, a cup can be given up; played by keys.
/// </summary>
public sealed class LeavingTests
{
    private static void Frames(Runtime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Step(1 / 60f);
    }

    /// <summary>A cup pending at fixture 3 (fixtures 1 and 2 played) and the real scenes, on <paramref name="scene"/>.</summary>
    private static Runtime Cup(string scene, bool secondHalf = false, string language = "en")
    {
        var prefs = TeamScreens.Language(language, "Lang");
        prefs.SetString(EULA.Key, EULA.AgreedValue);
        var rt = TeamScreens.Game(prefs);
        GameManager.SharedObject().isQuickMatch = false;
        TeamScreens.Enter(rt, SceneNames.Matches); // draws the cup
        prefs.SetInt(CupRecord.MatchNumberKey, 3);
        foreach (var (k, mine, theirs) in new[] { (1, 2, 0), (2, 1, 1) })
        {
            prefs.SetInt(CupRecord.ScoreKey(k, 1), mine);
            prefs.SetInt(CupRecord.ScoreKey(k, 2), theirs);
        }
        TeamScreens.Enter(rt, SceneNames.Matches);
        if (scene != SceneNames.Matches) TeamScreens.Enter(rt, scene);
        if (secondHalf)
        {
            var gm = GameManager.SharedObject();
            (gm.IsFirstHalf, gm.playerTeamGoals, gm.opponentTeamGoals) = (false, 0, 2);
        }
        return rt;
    }

    private static string Record(Runtime rt) => string.Join(" ", Enumerable.Range(1, CupRecord.Fixtures)
        .Select(k => $"{rt.PlayerPrefs.GetInt(CupRecord.ScoreKey(k, 1))}:{rt.PlayerPrefs.GetInt(CupRecord.ScoreKey(k, 2))}"))
        + " next " + rt.PlayerPrefs.GetInt(CupRecord.MatchNumberKey) + " pending " + rt.PlayerPrefs.GetInt(CupRecord.PendingKey);

    private static bool Up(Runtime rt, string dialog) => rt.Find(dialog) is { activeInHierarchy: true };

    /// <summary>
    /// Each question x the back key: Escape (which the gamepad's B holds in menus) answers No, the question closes,
    /// the screen stays, the game goes on; on the bare main menu the back key then ends the game.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", KeyCode.Backspace, MainMenuScene.ResetDialogName)]
    [InlineData("MainMenu", KeyCode.Q, ButtonAction.QuitDialogName)]
    [InlineData("MainMenu", KeyCode.L, MainMenuScene.LanguageDialogName)]
    [InlineData("MatchesScene", KeyCode.G, ButtonAction.GiveUpDialogName)]
    [InlineData("KickOffScene", KeyCode.Escape, ButtonAction.LeaveDialogName)]
    public void Over_a_question_the_back_key_means_no(string scene, KeyCode opens, string dialog)
    {
        var rt = Cup(scene, secondHalf: scene == "KickOffScene");
        string before = Record(rt);
        TeamScreens.Tap(rt, opens);
        Assert.True(Up(rt, dialog));
        TeamScreens.Tap(rt, KeyCode.Escape);
        Assert.False(Up(rt, dialog));
        Assert.False(rt.Application.QuitRequested);
        Assert.Equal(scene, rt.SceneManager.ActiveSceneName);
        Assert.Equal(before, Record(rt));
        Assert.True(rt.PlayerPrefs.HasKey("en")); // nothing was reset
        if (scene != "MainMenu") return;
        TeamScreens.Tap(rt, KeyCode.Escape);
        Assert.True(rt.Application.QuitRequested);
    }

    [Fact]
    public void Back_before_a_second_half_asks_no_plays_the_half_on_and_yes_leaves_the_match_uncounted()
    {
        var rt = Cup(KickOffScene.Name, secondHalf: true);
        string before = Record(rt);
        TeamScreens.Tap(rt, KeyCode.Escape);
        Assert.Equal(KickOffScene.Name, rt.SceneManager.ActiveSceneName);
        Assert.True(Up(rt, ButtonAction.LeaveDialogName));
        TeamScreens.Tap(rt, KeyCode.N);
        Assert.False(Up(rt, ButtonAction.LeaveDialogName));
        TeamScreens.Tap(rt, KeyCode.Return); // kick off: the second half, the first half's score kept
        var gm = GameManager.SharedObject();
        Assert.Equal(MatchScene.Name, rt.SceneManager.ActiveSceneName);
        Assert.Equal((false, 0, 2), (gm.IsFirstHalf, gm.playerTeamGoals, gm.opponentTeamGoals));

        rt = Cup(KickOffScene.Name, secondHalf: true);
        TeamScreens.Nav(rt).Back(); // the screen's Back button asks too
        Assert.True(Up(rt, ButtonAction.LeaveDialogName));
        TeamScreens.Tap(rt, KeyCode.Y);
        gm = GameManager.SharedObject();
        Assert.Equal(SceneNames.Matches, rt.SceneManager.ActiveSceneName);
        Assert.Equal(before, Record(rt)); // the fixture is still to play
        Assert.Equal((true, 0, 0), (gm.IsFirstHalf, gm.playerTeamGoals, gm.opponentTeamGoals));
        Assert.True(rt.Log.Contains(ButtonAction.LeaveLog));
    }

    /// <summary>Leave match on the pause panel asks first; Yes in the cup leads to its fixtures with the match still to play, in a quick match to the main menu.</summary>
    [Theory]
    [InlineData(false, "MatchesScene")]
    [InlineData(true, "MainMenu")]
    public void The_pause_panel_leaves_the_match_after_asking(bool quick, string loaded)
    {
        var rt = Cup(SceneNames.Matches);
        string before = Record(rt);
        GameManager.SharedObject().isQuickMatch = quick;
        TeamScreens.Enter(rt, MatchScene.Name);
        Frames(rt, 5);
        TeamScreens.Tap(rt, KeyCode.P);
        Assert.True(PauseController.isPaused);
        var leave = rt.Find(MatchScenePause.LeaveButtonName)!.GetComponent<ClickAction>()!;
        Assert.True(leave.Reachable());

        TeamScreens.Tap(rt, MatchScenePause.LeaveKey);
        Assert.True(Up(rt, ButtonAction.LeaveDialogName));
        TeamScreens.Tap(rt, KeyCode.Escape); // No: the question closes, the match stays paused behind its panel
        Assert.False(Up(rt, ButtonAction.LeaveDialogName));
        Assert.True(PauseController.isPaused);
        Assert.True(PauseController.PauseControllerInstance!.PanelShown);
        Assert.Equal(MatchScene.Name, rt.SceneManager.ActiveSceneName);

        TeamScreens.Tap(rt, MatchScenePause.LeaveKey);
        TeamScreens.Tap(rt, KeyCode.Y);
        Assert.Equal(loaded, rt.SceneManager.ActiveSceneName);
        Assert.Equal((1f, false), (rt.Time.timeScale, PauseController.isPaused));
        Assert.Equal(before, Record(rt));
    }

    [Fact]
    public void The_fixture_list_gives_up_the_cup_after_asking_and_a_new_cup_is_drawn()
    {
        var rt = Cup(SceneNames.Matches);
        string before = Record(rt);
        TeamScreens.Tap(rt, KeyCode.G);
        TeamScreens.Tap(rt, KeyCode.N);
        Assert.Equal(before, Record(rt));
        Assert.Equal(SceneNames.Matches, rt.SceneManager.ActiveSceneName);

        TeamScreens.Tap(rt, KeyCode.G);
        TeamScreens.Tap(rt, KeyCode.Y);
        Assert.Equal(SceneNames.FirstTeamSelection, rt.SceneManager.ActiveSceneName);
        Assert.Equal(0, rt.PlayerPrefs.GetInt(CupRecord.PendingKey));
        Assert.True(rt.PlayerPrefs.HasKey("en")); // the language and the terms stay
        Assert.Equal(EULA.AgreedValue, rt.PlayerPrefs.GetString(EULA.Key));
        TeamScreens.Tap(rt, KeyCode.Return); // the groups
        TeamScreens.Tap(rt, KeyCode.Return); // the fixtures of a new cup
        Assert.Equal(SceneNames.Matches, rt.SceneManager.ActiveSceneName);
        Assert.Equal("-1:-1 -1:-1 -1:-1 -1:-1 -1:-1 -1:-1 -1:-1 next 1 pending 1", Record(rt));
    }
}
