/*
 * Opens the game's own screens headless in English, Arabic and French and checks which side things
 * lie on, reading horizontal centres from anchor rectangles, or world positions for the
 * scoreboard. Most tests compute one flag, true for Arabic only, and require a "lies to the right"
 * comparison to equal it, so a single assertion proves both the mirrored and the unmirrored
 * layout. Menu screens run on a runtime from TeamScreens, while the dialogs and scoreboard need a
 * running match from MatchHalvesScene. Either way the language is in the preferences before the
 * first scene loads; only the main menu and splash tests change it afterwards. Frames are stepped
 * before positions are read.
 */
using Football.Engine;
using Football.Game.AI;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Screens;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// Arabic reads right to left and its screens are laid out mirrored: Back on the right, the user's side of a
/// fixture row and of the match's dialogs on the right, the focus stepping from the right; English and French
/// are not. Every screen is the real one, built headless in a 1280 x 720 window.
/// </summary>
public sealed class ReadingDirectionTests
{
    /// <summary>
    /// Sets the language and window size before entering the scene, then runs one frame, so callers
    /// measure a screen that was built for both. Tests that must store something else first, or
    /// start with no language, repeat these steps themselves.
    /// </summary>
    private static Runtime Open(string scene, string language)
    {
        var rt = TeamScreens.Game(TeamScreens.Language(language));
        (rt.Screen.width, rt.Screen.height) = (1280, 720);
        TeamScreens.Enter(rt, scene);
        rt.Step(1 / 60f);
        return rt;
    }

    /// <summary>
    /// Horizontal centre as a fraction of the width, which is why callers compare it with 0.5 for
    /// the middle. A missing object or element throws here, so a renamed button fails the test
    /// instead of passing unnoticed.
    /// </summary>
    private static float X(GameObject? go) => go!.GetComponent<UIElement>()!.anchorRect.center.X;

    private static float X(Runtime rt, string name) => X(rt.Find(name));

    /// <summary>
    /// Crosses seven screens with three languages, giving 21 cases. A null Next marks a screen
    /// where only Back is checked.
    /// </summary>
    public static TheoryData<string, string, string, string?> Screens()
    {
        var data = new TheoryData<string, string, string, string?>();
        (string Scene, string Back, string? Next)[] screens =
        [
            (SceneNames.GameSelection, "Back", null),
            (SceneNames.FirstTeamSelection, "Back", "Next"),
            (SceneNames.SecondTeamSelection, "Back", "Next"),
            (SceneNames.Groups, "Back", GroupsScene.NextName),
            (SceneNames.Matches, "Back", MatchesScene.NextName),
            (SceneNames.KickOff, "Back", null),
            (SceneNames.Settings, SettingsScreen.BackButtonName, null),
        ];
        // The values are added in the order of the test's parameters (scene, language, back,
        // next), which differs from the tuple's order.
        foreach (var language in new[] { "en", "ar", "fr" })
            foreach (var (scene, back, next) in screens)
                data.Add(scene, language, back, next);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Back_and_Continue_swap_sides_in_Arabic_only(string scene, string language, string back, string? next)
    {
        var rt = Open(scene, language);
        bool rtl = language == "ar";
        // For English, Back at 0.1 gives false == false and passes; for Arabic it has to lie
        // beyond 0.5. Continue is tested with the opposite comparison, so the two must swap sides
        // together.
        Assert.Equal(rtl, X(rt, back) > 0.5f);
        if (next != null) Assert.Equal(rtl, X(rt, next) < 0.5f);
    }

    // The chosen level's gold frame stands round that level's button, mirrored with it in Arabic.
    [Theory]
    [InlineData("en", "hard")]
    [InlineData("ar", "hard")]
    [InlineData("ar", "easy")]
    [InlineData("fr", "normal")]
    public void The_chosen_levels_frame_surrounds_its_button(string language, string level)
    {
        var rt = TeamScreens.Game(TeamScreens.Language(language));
        (rt.Screen.width, rt.Screen.height) = (1280, 720);
        // The level has to be stored before the scene is entered, which is why this test doesn't
        // go through Open.
        MatchLevel.Choose(rt.PlayerPrefs, MatchLevel.Named(level)!);
        TeamScreens.Enter(rt, SceneNames.GameSelection);
        rt.Step(1 / 60f);
        // Builds the button's object name from the level's: "hard" becomes "LevelHard".
        string button = "Level" + char.ToUpperInvariant(level[0]) + level[1..];
        var at = rt.Find(button)!.GetComponent<UIElement>()!.anchorRect;
        var frame = rt.Find("ChosenLevel")!.transform;
        var top = frame.Find("Edge 0")!.GetComponent<UIElement>()!.anchorRect;
        // The edge must span the button's full width, and its yMax must meet the button's y within
        // 0.001; y grows downwards here, so that is the button's top. A frame left on the
        // unmirrored side fails the width check.
        Assert.True(top.x <= at.x && top.xMax >= at.xMax && MathF.Abs(top.yMax - at.y) < 0.001f,
            $"the frame's top edge {top} is not over {button} at {at}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    [InlineData("fr")]
    public void A_fixture_row_has_the_users_flag_name_and_goals_on_the_right_in_Arabic_only(string language)
    {
        // A cup drawn, its first fixture won 3-0, the list shown again.
        var rt = Open(SceneNames.Matches, language);
        // The scores are written after the first entry, and the scene is entered again to show
        // them. The row is looked up only after that second entry.
        rt.PlayerPrefs.SetInt("match1score1", 3);
        rt.PlayerPrefs.SetInt("match1score2", 0);
        TeamScreens.Enter(rt, SceneNames.Matches);
        rt.Step(1 / 60f);
        bool rtl = language == "ar";
        var row = rt.Find("Fixture 1")!.transform;
        float user = X(row.Find("UserFlag")!.gameObject), opponent = X(row.Find("Flag")!.gameObject);
        Assert.Equal(rtl, user > opponent);
        Assert.Equal(rtl, X(row.Find("UserName")!.gameObject) > X(row.Find("OpponentName")!.gameObject));
        Assert.Equal(rtl, X(row.Find("Stage")!.gameObject) > 0.5f);
        // The user's three goals beside the user's flag: "03 - 00" read from the left, "00 - 03" drawn (in Arabic-Indic
        // digits) for Arabic.
        Assert.Equal(rtl ? "\u0660\u0660 - \u0660\u0663" : "03 - 00", row.Find("Score")!.GetComponent<UIText>()!.text);
        var name = row.Find("UserName")!.GetComponent<UIText>()!;
        Assert.Equal(rtl ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, name.alignment); // towards the flag
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    [InlineData("fr")]
    public void The_groups_start_with_group_A_on_the_reading_side(string language)
    {
        var rt = Open(SceneNames.Groups, language);
        float a = X(rt.Find("Group A")!.transform.Find("Card")!.gameObject), b = X(rt.Find("Group B")!.transform.Find("Card")!.gameObject);
        Assert.Equal(language == "ar", a > b);
    }

    [Theory]
    [InlineData("en", MatchSceneGui.HalfTimeDialogName)]
    [InlineData("ar", MatchSceneGui.HalfTimeDialogName)]
    [InlineData("fr", MatchSceneGui.HalfTimeDialogName)]
    [InlineData("en", MatchSceneGui.MatchEndDialogName)]
    [InlineData("ar", MatchSceneGui.MatchEndDialogName)]
    [InlineData("fr", MatchSceneGui.MatchEndDialogName)]
    public void The_end_of_half_dialogs_put_the_users_team_and_figures_on_the_right_in_Arabic_only(string language, string dialogName)
    {
        bool halfTime = dialogName == MatchSceneGui.HalfTimeDialogName;
        // The half is chosen before the match loads. Putting the clock at the half's length then
        // ends it, bringing up the half-time dialog if it was the first half and the match-end
        // dialog otherwise.
        using var s = MatchHalvesScene.Start(prefs: TeamScreens.Language(language), beforeLoad: () => MatchHalvesScene.Gm.IsFirstHalf = halfTime);
        MatchHalvesScene.Gm.IsGameReady = true;
        MatchHalvesScene.Gm.GameTime = InitGame.HalfLength;
        s.Frames(3);
        var dialog = s.Dialog(dialogName)!;
        bool rtl = language == "ar";
        float Part(string name) => X(dialog.transform.Find(name)!.gameObject);
        Assert.Equal(rtl, Part(MatchSceneGui.UserNameText) > Part(MatchSceneGui.OpponentNameText));
        Assert.Equal(rtl, Part(MatchSceneGui.UserFlagImage) > Part(MatchSceneGui.OpponentFlagImage));
        for (int row = 0; row < DialogStats.Rows.Count; row++)
            Assert.Equal(rtl, Part(MatchSceneGui.StatUserText(row)) > Part(MatchSceneGui.StatComputerText(row)));
        // The first button (Enter's) reads first: on the right for Arabic.
        var buttons = dialog.transform.Children.Where(c => c.gameObject.GetComponent<ClickAction>() != null && c.gameObject.activeSelf)
            .Select(c => c.gameObject).ToList();
        // Single throws unless exactly one active button answers to Return, so the comparison
        // below has one clear reference.
        var first = buttons.Single(b => b.GetComponent<ClickAction>()!.key == KeyCode.Return);
        Assert.All(buttons.Where(b => b != first), b => Assert.Equal(rtl, X(first) > X(b)));
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    [InlineData("ar", false)]
    [InlineData("fr", true)]
    public void The_scoreboard_has_the_users_team_on_the_right_in_the_first_half_in_Arabic_only(string language, bool firstHalf)
    {
        using var s = MatchHalvesScene.Start(prefs: TeamScreens.Language(language), beforeLoad: () => MatchHalvesScene.Gm.IsFirstHalf = firstHalf);
        s.Frames(2);
        float user = s.Rt.Find(MatchSceneScoreboard.PlayerFlagName)!.transform.position.X;
        float opponent = s.Rt.Find(MatchSceneScoreboard.OpponentFlagName)!.transform.position.X;
        // The teams change ends at half-time, so the expected side flips with the half as well as
        // with the language. English first half: true == false, user on the left; English second
        // half: false == false, user on the right; Arabic is the reverse in both.
        Assert.Equal(firstHalf == (language == "ar"), user > opponent);
        float userGoals = s.Rt.Find(MatchSceneScoreboard.PlayerScoreName)!.transform.position.X;
        // Goals are compared with the flags' actual order, so each score must stay on its own
        // team's side.
        Assert.Equal(user > opponent, userGoals > s.Rt.Find(MatchSceneScoreboard.OpponentScoreName)!.transform.position.X);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    [InlineData("fr")]
    public void The_focus_steps_in_reading_order_and_the_side_arrows_follow_the_picture(string language)
    {
        var rt = Open(SceneNames.Matches, language);
        bool rtl = language == "ar";
        TeamScreens.Tap(rt, KeyCode.Tab);
        var focus = rt.Components<ButtonFocus>().Single();
        var order = focus.Buttons.Select(b => b.name).ToList();
        // Giving up the cup above, then the bottom row read from its own side: Back first, then Continue.
        Assert.Equal([MatchesScene.GiveUpName, "Back", MatchesScene.NextName], order);
        // The second Tab reaches the second button in the list, Back, in every language.
        TeamScreens.Tap(rt, KeyCode.Tab);
        Assert.Equal("Back", focus.focused?.name);
        // The arrow towards Continue's side goes to it, the other comes back.
        TeamScreens.Tap(rt, rtl ? KeyCode.LeftArrow : KeyCode.RightArrow);
        // Arrows follow the screen, not the reading order: Continue lies right of Back in English
        // and French but left of it in Arabic, so the key that reaches it changes.
        Assert.Equal(MatchesScene.NextName, focus.focused?.name);
        TeamScreens.Tap(rt, rtl ? KeyCode.RightArrow : KeyCode.LeftArrow);
        Assert.Equal("Back", focus.focused?.name);
    }

    [Fact]
    public void Choosing_Arabic_on_the_main_menu_mirrors_it_at_once_and_English_puts_it_back()
    {
        var rt = Open(SceneNames.MainMenu, "en");
        Assert.True(X(rt, "ResetButtonClicked") < 0.5f);
        Assert.True(X(rt, MainMenuScene.QuitButtonName) > 0.5f);
        // Index 1 is Arabic and 2 is English. The scene is not entered again, so one frame must be
        // enough to mirror it; each check finds the button by name afresh.
        MenuLanguage.Choose(rt, 1);
        rt.Step(1 / 60f);
        Assert.True(X(rt, "ResetButtonClicked") > 0.5f);
        Assert.True(X(rt, MainMenuScene.QuitButtonName) < 0.5f);
        MenuLanguage.Choose(rt, 2);
        rt.Step(1 / 60f);
        Assert.True(X(rt, "ResetButtonClicked") < 0.5f);
    }

    [Theory]
    [InlineData(KeyCode.Alpha1, false)]
    [InlineData(KeyCode.Alpha2, true)]
    [InlineData(KeyCode.Alpha3, false)]
    public void The_terms_after_the_first_language_choice_are_laid_out_for_that_language(KeyCode language, bool rtl)
    {
        // Empty preferences leave the language unchosen, so the splash screen takes it from the
        // number key tapped below. Open can't be used, since it always supplies a language.
        var rt = TeamScreens.Game(new MemoryPreferences());
        (rt.Screen.width, rt.Screen.height) = (1280, 720);
        TeamScreens.Enter(rt, SceneNames.Splash);
        TeamScreens.Tap(rt, language);
        // The two buttons are compared with each other, not with the middle: agreeing lies right
        // of leaving only after key 2, Arabic.
        Assert.Equal(rtl, X(rt, SplashPopups.AgreeName) > X(rt, SplashPopups.ExitName));
    }
}
