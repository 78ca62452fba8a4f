/*
 * Plays the menus by button methods, keys and touches and checks where they lead. Most tests go
 * through At, which stores the preferences, starts the game, sets the quick or cup mode and enters
 * a scene; then they tap a key or call a ButtonAction method, step frames and read the active
 * scene, log, preferences or dialogs. AudioManager, ButtonAction and PauseController hold static
 * state that outlives a Runtime, so some tests set such values first. The pause and
 * button-controller tests build their own small scenes.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Screens;

namespace Football.Game.Tests.Frontend;

/// <summary>The navigation through the game's real scenes: its graph, the back key, the main-menu steps, reset and pause.</summary>
public sealed class NavigationTests
{
    private static void Frames(Runtime rt, int n)
    {
        // A frame is 1/60 s, so 30 frames make half a second, the wait of the day and night
        // buttons.
        for (int i = 0; i < n; i++) rt.Step(1 / 60f);
    }

    /// <summary>The real scene list on <paramref name="scene"/>, the mode set and a cup pending or not.</summary>
    private static Runtime At(string scene, bool quick, bool pending, MemoryPreferences? prefs = null)
    {
        prefs ??= TeamScreens.Language("en", "Lang");
        // The cup flag is stored before the game starts; without pending the key is left alone, so
        // a caller's own value stays.
        if (pending) prefs.SetInt("HasPendingCup", 1);
        var rt = TeamScreens.Game(prefs);
        // The mode lives in the shared GameManager and not in the preferences, so it is set before
        // the scene that depends on it is entered.
        GameManager.SharedObject().isQuickMatch = quick;
        TeamScreens.Enter(rt, scene);
        return rt;
    }

    /// <summary>
    /// Finds the method by its name in the test rows; it must be public and take no arguments. A
    /// misspelt name gives null and so a NullReferenceException.
    /// </summary>
    private static void Call(ButtonAction nav, string operation) => typeof(ButtonAction).GetMethod(operation)!.Invoke(nav, null);

    /// <summary>
    /// Mode and pending cup pick the target: InternationalCup with a pending cup goes straight to
    /// MatchesScene, without one to 1stTeamSelection, while QuickMatch leads to 1stTeamSelection
    /// either way. Rows that name the same scene twice expect Next not to lead on from there.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", true, false, "Play", "GameSelectionScene")]
    [InlineData("GameSelectionScene", true, false, "QuickMatch DayMatchButtonClick", "1stTeamSelection")]
    [InlineData("GameSelectionScene", true, true, "QuickMatch NightMatchButtonClick", "1stTeamSelection")]
    [InlineData("GameSelectionScene", false, false, "InternationalCup DayMatchButtonClick", "1stTeamSelection")]
    [InlineData("GameSelectionScene", false, true, "InternationalCup NightMatchButtonClick", "MatchesScene")]
    [InlineData("1stTeamSelection", true, false, "Next", "2ndTeamSelection")]
    [InlineData("1stTeamSelection", false, false, "Next", "GroupsScene")]
    [InlineData("2ndTeamSelection", true, false, "Next", "KickOffScene")]
    [InlineData("GroupsScene", false, false, "Next", "MatchesScene")]
    [InlineData("GroupsScene", true, false, "Next", "GroupsScene")]
    [InlineData("MatchesScene", false, true, "Next", "KickOffScene")]
    [InlineData("KickOffScene", true, false, "Next", "KickOffScene")]
    [InlineData("KickOffScene", true, false, "KickOff", "MatchScene")]
    [InlineData("FinalCeleberation", false, false, "MainMenu", "MainMenu")]
    public void The_buttons_lead_along_the_navigation_graph(string scene, bool quick, bool pending, string operations, string loaded)
    {
        var rt = At(scene, quick, pending);
        var nav = TeamScreens.Nav(rt);
        // The operations run without a frame between them: the mode must be chosen before the day
        // or night button acts on it.
        foreach (var op in operations.Split(' ')) Call(nav, op);
        Frames(rt, 40); // the day and night buttons load after half a second
        Assert.Equal(loaded, rt.SceneManager.ActiveSceneName);
        Assert.Equal(quick, GameManager.SharedObject().isQuickMatch);
    }

    /// <summary>
    /// KickOffScene has three ways back: to the second team screen in a quick match, even with a
    /// cup pending, to the fixtures in a pending cup, and to the first team screen otherwise.
    /// </summary>
    [Theory]
    [InlineData("GameSelectionScene", true, false, "MainMenu")]
    [InlineData("1stTeamSelection", true, false, "GameSelectionScene")]
    [InlineData("2ndTeamSelection", true, false, "1stTeamSelection")]
    [InlineData("MatchesScene", false, true, "GameSelectionScene")]
    [InlineData("KickOffScene", false, true, "MatchesScene")]
    [InlineData("KickOffScene", false, false, "1stTeamSelection")]
    [InlineData("KickOffScene", true, true, "2ndTeamSelection")]
    [InlineData("GroupsScene", false, false, "1stTeamSelection")]
    [InlineData("GroupsScene", true, false, "GroupsScene")]
    public void The_back_key_and_the_back_button_step_back_by_the_table(string scene, bool quick, bool pending, string loaded)
    {
        foreach (bool button in new[] { false, true })
        {
            // Each pass gets a new runtime and a new store, so what the key stored cannot
            // influence the button's pass.
            var rt = At(scene, quick, pending);
            if (button) TeamScreens.Nav(rt).Back();
            else rt.Input.TapKey(KeyCode.Escape);
            Frames(rt, 2);
            Assert.Equal(loaded, rt.SceneManager.ActiveSceneName);
            Assert.False(rt.Application.QuitRequested);
        }
    }

    [Fact]
    public void The_back_key_does_nothing_in_the_fixture_list_without_a_pending_cup()
    {
        var rt = At("MatchesScene", quick: false, pending: true);
        rt.PlayerPrefs.DeleteKey("HasPendingCup"); // the list drew a cup on entry; none is pending now
        rt.Input.TapKey(KeyCode.Escape);
        Frames(rt, 2);
        Assert.Equal("MatchesScene", rt.SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_back_key_ends_the_game_at_once_in_the_main_menu_and_only_clicks_in_the_match()
    {
        var rt = At("MainMenu", quick: true, pending: false);
        rt.Input.TapKey(KeyCode.Escape);
        rt.Step(1 / 60f);
        Assert.True(rt.Application.QuitRequested);
        Assert.True(rt.Log.Contains(ButtonAction.QuitLog));
        Assert.Null(rt.Find(ButtonAction.QuitDialogName)); // no question asked

        var match = At(MatchScene.Name, quick: true, pending: false);
        match.Input.TapKey(KeyCode.Escape);
        Frames(match, 2);
        Assert.Equal(MatchScene.Name, match.SceneManager.ActiveSceneName);
        Assert.False(match.Application.QuitRequested);
    }

    /// <summary>
    /// The cup has seven fixtures. With 6 next, the step leads to the fixture list; with 7, to the
    /// main menu; 8 is past the last, so the closing screen loads and the cup stops being pending.
    /// The quick match goes to the main menu and leaves the pending cup as it was.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "MainMenu", 1)]
    [InlineData(false, 6, "MatchesScene", 1)]
    [InlineData(false, 7, "MainMenu", 1)]
    [InlineData(false, 8, "FinalCeleberation", 0)]
    public void The_main_menu_steps_go_by_the_next_fixture(bool quick, int matchNumber, string loaded, int pendingAfter)
    {
        var prefs = TeamScreens.Language("en", "Lang");
        prefs.SetInt("matchNumber", matchNumber);
        var rt = TeamScreens.Game(prefs);
        prefs.SetInt("HasPendingCup", 1);
        // A bare scene with nothing but the ButtonAction, so the step is tested away from the real
        // screens and their own rules.
        rt.SceneManager.Register("Dialogs", r => new GameObject(r, "DialogButtons").AddComponent<ButtonAction>());
        GameManager.SharedObject().isQuickMatch = quick;
        TeamScreens.Enter(rt, "Dialogs");
        (rt.Time.timeScale, rt.Audio.volume, PlayerPosition.PlayerTurn, InitGame.halfComplete) = (0f, 0f, true, true);

        TeamScreens.Nav(rt).MainMenu();
        Frames(rt, 2);

        Assert.Equal(loaded, rt.SceneManager.ActiveSceneName);
        Assert.Equal(pendingAfter, prefs.GetInt("HasPendingCup"));
        // Before the call these were set to the opposite, time and sound at 0 and both flags true,
        // so this shows that the step to the next scene resets them.
        Assert.Equal((1f, 1f, false, false), (rt.Time.timeScale, rt.Audio.volume, PlayerPosition.PlayerTurn, InitGame.halfComplete));
    }

    [Fact]
    public void The_main_menu_button_of_the_closing_screen_always_goes_home()
    {
        var prefs = TeamScreens.Language("en", "Lang");
        // Fixture 3 is next in a pending cup, yet the closing screen goes to the main menu and not
        // to the fixtures.
        prefs.SetInt("matchNumber", 3);
        var rt = At("FinalCeleberation", quick: false, pending: true, prefs);
        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.Equal("MainMenu", rt.SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Day_or_night_before_a_mode_only_sets_the_pitch_and_the_panel_waits_hidden()
    {
        var rt = At("GameSelectionScene", quick: true, pending: false);
        var panel = rt.Find(ButtonAction.DayNightPanelName)!;
        // The panel exists from the start and is hidden by a scale of zero, so its buttons must be
        // unreachable as well.
        Assert.Equal(Vector3.Zero, panel.transform.localScale);
        Assert.False(rt.Find("DayMatchButtonClick")!.GetComponent<ClickAction>()!.Reachable());
        var nav = TeamScreens.Nav(rt);

        nav.NightMatchButtonClick();
        Frames(rt, 60);
        // A full second has passed, twice the wait, so no load is on its way. The -1 means that no
        // mode has been chosen yet.
        Assert.Equal((1, "GameSelectionScene", -1), (ButtonAction._matchDayNightThemeIndex, rt.SceneManager.ActiveSceneName, nav._modeIndex));
        Assert.False(rt.Log.Contains(ButtonAction.SceneNameLog + "1stTeamSelection"));

        // Choosing a mode, here index 1, brings the panel to full size; from now on day or night
        // also loads a scene.
        TeamScreens.Tap(rt, KeyCode.C);
        Assert.Equal((Vector3.One, 1), (panel.transform.localScale, nav._modeIndex));
        TeamScreens.Tap(rt, KeyCode.D);
        Assert.Equal(0, ButtonAction._matchDayNightThemeIndex);
        Assert.True(rt.Log.Contains(ButtonAction.SceneNameLog + "1stTeamSelection"));
        // 25 frames are 0.417 s, still inside the wait; the 10 after them bring it to 0.583 s.
        Frames(rt, 25); // under half a second since the press
        Assert.Equal("GameSelectionScene", rt.SceneManager.ActiveSceneName);
        Frames(rt, 10);
        Assert.Equal("1stTeamSelection", rt.SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData("1stTeamSelection", true, "QuickModeTeam1Selected")]
    [InlineData("1stTeamSelection", false, "TournamentModeTeam1Selected")]
    [InlineData("2ndTeamSelection", true, "QuickModeTeam2Selected")]
    [InlineData("2ndTeamSelection", false, "QuickModeTeam2Selected")]
    [InlineData("MatchesScene", false, "TournamentModeTeam2Selected")]
    [InlineData("MatchesScene", true, null)]
    [InlineData("GroupsScene", false, null)]
    [InlineData("KickOffScene", false, null)]
    public void Next_counts_by_its_table(string scene, bool quick, string? parameter)
    {
        Assert.Equal(parameter, ButtonAction.NextEvent(scene, quick)?.Parameter);
        // GroupsScene in the cup has a row, since Next leads on to MatchesScene, but that row
        // counts nothing. The other cases with a null parameter, MatchesScene in a quick match and
        // KickOffScene, have no row at all, so both sides are true for them.
        Assert.Equal(parameter == null && scene != "GroupsScene", ButtonAction.NextRowOf(scene, quick) == null);
    }

    [Fact]
    public void Reset_forgets_everything_puts_the_sound_back_on_and_the_next_launch_asks_the_language_again()
    {
        var prefs = TeamScreens.Language("fr", "Lang");
        foreach (var (key, value) in new[] { ("isMusicOn", 0), ("isSFXOn", 0), ("rvsounds", 1), ("HasPendingCup", 1), ("matchNumber", 4) })
            prefs.SetInt(key, value);
        prefs.SetString("EULA", "Agreed");
        var rt = TeamScreens.Game(prefs);
        (AudioManager.isMusicOn, AudioManager.isSFXOn) = (false, false);
        TeamScreens.Enter(rt, "MainMenu");
        Assert.True(rt.Find("Music")!.GetComponent<UIImage>()!.sprite == MenuScreen.Solid(MenuScreen.QuietButtonColour)); // "off" shown

        TeamScreens.Tap(rt, KeyCode.Backspace);
        Assert.NotNull(rt.Find(MainMenuScene.ResetDialogName));
        Assert.True(rt.Log.Contains(ButtonAction.ResetButtonLog));
        TeamScreens.Tap(rt, KeyCode.Y);

        Assert.Equal("MainMenu", rt.SceneManager.ActiveSceneName);
        Assert.Null(rt.Find(MainMenuScene.ResetDialogName));
        Assert.True(AudioManager.isMusicOn && AudioManager.isSFXOn);
        // The two sound switches are stored again as 1 rather than left out; the keys in the next
        // line must be gone.
        Assert.Equal((1, 1), (prefs.GetInt("isMusicOn"), prefs.GetInt("isSFXOn")));
        foreach (var key in new[] { "fr", "Lang", "EULA", "HasPendingCup", "matchNumber", "rvsounds" }) Assert.False(prefs.HasKey(key), key);
        var nav = TeamScreens.Nav(rt);
        // btns holds its objects in on and off pairs: 0 and 1 for the music, 2 and 3 for the
        // sound. One of each pair is active.
        Assert.True(nav.btns[0].activeSelf && !nav.btns[1].activeSelf && nav.btns[2].activeSelf && !nav.btns[3].activeSelf);
        Assert.Equal("Play", rt.Find("Play")!.GetComponentInChildren<UIText>()!.text); // English again

        // A second game on the same store stands for the next launch; with "Lang" gone the splash
        // scene has its popup.
        var next = TeamScreens.Game(prefs);
        TeamScreens.Enter(next, SplashScene.Name);
        Assert.NotNull(next.Find("LangPopup"));
    }

    [Fact]
    public void The_switches_flip_and_store_the_music_and_the_sound_and_show_it()
    {
        var rt = At("MainMenu", quick: true, pending: false);
        var nav = TeamScreens.Nav(rt);
        Assert.Equal((1, 1), (rt.PlayerPrefs.GetInt("isMusicOn"), rt.PlayerPrefs.GetInt("isSFXOn")));
        // U flips the music and X the sound. The static flag, the stored value and the visible
        // button show one state and must change together.
        TeamScreens.Tap(rt, KeyCode.U);
        Assert.False(AudioManager.isMusicOn);
        Assert.Equal(0, rt.PlayerPrefs.GetInt("isMusicOn"));
        Assert.True(!nav.btns[0].activeSelf && nav.btns[1].activeSelf);
        TeamScreens.Tap(rt, KeyCode.X);
        Assert.False(AudioManager.isSFXOn);
        Assert.True(!nav.btns[2].activeSelf && nav.btns[3].activeSelf);
        TeamScreens.Tap(rt, KeyCode.U);
        Assert.True(AudioManager.isMusicOn && nav.btns[0].activeSelf);
        Assert.Equal(2, rt.Log.Count(ButtonAction.MusicLog));
        Assert.Equal(1, rt.Log.Count(ButtonAction.SfxLog));
    }

    [Fact]
    public void The_language_is_chosen_again_in_place_and_every_text_follows()
    {
        var rt = At("MainMenu", quick: true, pending: false);
        TeamScreens.Tap(rt, KeyCode.L);
        Assert.True(rt.Log.Contains(ButtonAction.LanguageButtonLog));
        Assert.NotNull(rt.Find(MainMenuScene.LanguageDialogName));
        TeamScreens.Tap(rt, KeyCode.Alpha3);

        Assert.Null(rt.Find(MainMenuScene.LanguageDialogName));
        // The old key is removed with the choice, since en would outrank fr if both were stored.
        Assert.Equal((false, 1, 1), (rt.PlayerPrefs.HasKey("en"), rt.PlayerPrefs.GetInt("fr"), rt.PlayerPrefs.GetInt("Lang")));
        Assert.Equal("Jouer", rt.Find("Play")!.GetComponentInChildren<UIText>()!.text);
        Assert.Equal("Musique : oui", rt.Find("Music")!.GetComponentInChildren<UIText>()!.text);

        TeamScreens.Tap(rt, KeyCode.L);
        TeamScreens.Tap(rt, KeyCode.Alpha2);
        Assert.Equal(ArabicShaping.Shape("العب", true, true), rt.Find("Play")!.GetComponentInChildren<UIText>()!.text);
        TeamScreens.Tap(rt, KeyCode.Return); // the next screen speaks it too
        Assert.Equal(ArabicShaping.Shape(MenuTexts.ChooseGame[1], true, true), rt.Find("Title")!.GetComponent<UIText>()!.text);
    }

    [Fact]
    public void The_quit_button_asks_first_no_closes_the_question_yes_ends_the_game()
    {
        var rt = At("MainMenu", quick: true, pending: false);
        TeamScreens.Tap(rt, KeyCode.Q);
        Assert.NotNull(rt.Find("QuitDialog"));
        Assert.False(rt.Find("Play")!.GetComponent<ClickAction>()!.Reachable()); // the question covers the menu
        // Silenced by hand, so that the volume of 1 checked after the answer No shows that it was
        // restored.
        rt.Audio.volume = 0f;
        TeamScreens.Tap(rt, KeyCode.N);
        Assert.Null(rt.Find("QuitDialog"));
        Assert.Equal(1f, rt.Audio.volume);
        Assert.False(rt.Application.QuitRequested);
        TeamScreens.Tap(rt, KeyCode.Q);
        TeamScreens.Tap(rt, KeyCode.Y);
        Assert.True(rt.Application.QuitRequested);
    }

    [Fact]
    public void Share_more_games_and_rate_log_their_lines()
    {
        var rt = At("MainMenu", quick: true, pending: false);
        foreach (var (key, line) in new[] { (KeyCode.S, "Share"), (KeyCode.M, "More"), (KeyCode.R, "Rate") })
        {
            TeamScreens.Tap(rt, key);
            Assert.Equal(1, rt.Log.Count(line));
        }
        Assert.Equal("MainMenu", rt.SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Pause_sets_the_flag_only_while_no_end_of_half_dialog_is_up_and_resume_clears_it()
    {
        var s = PauseScene.Create();
        ButtonAction nav = null!;
        s.Rt.Build(() => nav = new GameObject(s.Rt, "Nav").AddComponent<ButtonAction>());
        s.Frames(1);
        nav.Pause();
        Assert.True(PauseController.isPaused);
        nav.Resume();
        Assert.False(PauseController.isPaused);
        Assert.True(s.Rt.Log.Contains(PauseController.ResumedLog));

        s.Rt.Destroy(s.MatchEndDialog); // the half-time dialog has the screen
        s.Frames(2);
        // With MatchEndDialog destroyed, Pause must leave the flag alone. Resume cleared it above,
        // so a true here would come from this call.
        nav.Pause();
        Assert.False(PauseController.isPaused);

        // Without the watcher Pause does not set the flag either.
        var bare = PauseScene.Create(withWatcher: false);
        ButtonAction bareNav = null!;
        bare.Rt.Build(() => bareNav = new GameObject(bare.Rt, "Nav").AddComponent<ButtonAction>());
        bare.Frames(1);
        bareNav.Pause();
        Assert.False(PauseController.isPaused);
    }

    [Fact]
    public void The_button_controller_dims_at_start_lights_while_pressed_and_gives_its_colour_back()
    {
        var rt = new Runtime { RethrowErrors = true };
        var normal = Texture2D.Solid(Color.red);
        var start = new Color(0.2f, 0.4f, 0.6f, 1f);
        UIImage image = null!;
        ButtonController controller = null!;
        rt.Build(() =>
        {
            var go = new GameObject(rt, "Button");
            image = go.AddComponent<UIImage>();
            (image.sprite, image.anchorRect, image.color) = (new Sprite(normal), new Rect(0.4f, 0.4f, 0.2f, 0.2f), start);
            // Added after the sprite and colour are set, because by the end of the first frame it
            // has kept both as its normal state.
            controller = go.AddComponent<ButtonController>();
            controller.hoverTexture = Texture2D.Solid(Color.blue);
        });
        rt.Step(1 / 60f);
        Assert.Equal((ButtonController.Dimmed, start, normal), (image.color, controller.initialColor, controller.normalTexture));

        // The middle of the screen lies inside the button, whose anchors run from 0.4 to 0.6 both
        // ways; the corner used later lies outside.
        var centre = new Vector2(rt.Screen.width / 2f, rt.Screen.height / 2f);
        rt.Input.SetTouch(0, centre);
        rt.Step(1 / 60f);
        Assert.Equal(ButtonController.Pressed, image.color);
        // The hover picture is put on by hand, so that its replacement by the normal one can be
        // seen.
        image.sprite = new Sprite(controller.hoverTexture!);
        rt.Input.SetTouch(0, Vector2.Zero); // slides off: the normal picture comes back
        rt.Step(1 / 60f);
        Assert.Same(normal, image.sprite!.texture);
        rt.Input.ReleaseTouch(0);
        rt.Step(1 / 60f);
        // Lifting the finger restores the colour kept at the start, not the dimmed one shown
        // before the press.
        Assert.Equal(start, image.color);
    }
}
