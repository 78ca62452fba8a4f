/*
 * Drives the real match scene with clicks and key presses and checks what pausing does to time,
 * sound, panel and log, and that Resume undoes it. Each test loads its own MatchPauseScene, sends
 * input through it, and reads the result from PauseController, the runtime and the panel. Pausing
 * also asks for a video advert, which on Android lies over the panel and must be closed before
 * Resume can be reached. PauseController.isPaused is a static flag apart from the time scale, and
 * the two can disagree, so the tests check both.
 */
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Services;

namespace Football.Game.Tests.Match;

/// <summary>The pause button, its key, the pause panel and the video advert in the real match scene.</summary>
public sealed class PauseInMatchTests
{
    /// <summary>
    /// How a press is made, so that one test can pause by one way and resume by the other.
    /// </summary>
    public enum By { Click, Key }

    private static void PressPause(MatchPauseScene s, By by)
    {
        if (by == By.Click) s.Click(s.PauseButton);
        else s.Press(ButtonKeys.PauseKey);
    }

    private static void PressResume(MatchPauseScene s, By by)
    {
        if (by == By.Click) s.Click(s.ResumeButton);
        else s.Press(ButtonKeys.ResumeKey);
    }

    [Theory]
    [InlineData(By.Click, By.Click)]
    [InlineData(By.Key, By.Key)]
    [InlineData(By.Key, By.Click)]
    public void The_pause_button_freezes_the_match_behind_its_panel_and_Resume_lets_it_run_on(By pause, By resume)
    {
        using var s = MatchPauseScene.Load();
        var gm = MatchPauseScene.Gm;
        gm.IsGameReady = true;
        // The match runs for a while first, so that the pause stops a moving clock and not one
        // that has yet to start.
        s.Frames(30);
        Assert.True(s.PanelHidden);
        Assert.DoesNotContain(MatchScenePause.PausedTitle[0], s.Texts());
        // During play the name of the pause key stands on the screen in a visible text.
        Assert.Contains(ButtonKeys.KeyName(ButtonKeys.PauseKey), s.Rt.Components<UIText>().Where(t => t.isActiveAndEnabled).Select(t => t.text));

        PressPause(s, pause);
        Assert.True(PauseController.isPaused);
        Assert.Equal(0f, s.Rt.Time.timeScale);
        Assert.Equal(0f, s.Rt.Audio.volume);
        Assert.True(s.PanelShown);
        Assert.Equal(1, s.Rt.Log.Count(PauseController.PauseLog));
        // Both clocks are read after the pause, so the 60 frames that follow must leave them
        // exactly as they are.
        int clock = gm.GameTime;
        float time = s.Rt.Time.time;
        s.Frames(60);
        Assert.Equal(clock, gm.GameTime);
        Assert.Equal(time, s.Rt.Time.time);
        // The match's own controls leave the screen while it is paused.
        Assert.Equal(joyStickTextControler.Hidden, s.Rt.Find("Left Joystick")!.transform.position);

        PressResume(s, resume);
        Assert.False(PauseController.isPaused);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.Equal(1f, s.Rt.Audio.volume);
        Assert.True(s.PanelHidden);
        Assert.True(s.Rt.Log.Contains(PauseController.ResumedLog));
        s.Frames(60);
        // GameTime is a whole number, so enough frames have to run for it to reach its next value.
        Assert.True(gm.GameTime > clock, "the clock did not run on after Resume");
        Assert.Equal(joyStickTextControler.Shown, s.Rt.Find("Left Joystick")!.transform.position);
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true)]  // half time
    [InlineData(false)] // full time
    public void Over_the_half_time_or_match_end_dialog_the_pause_button_is_hidden_and_does_nothing(bool firstHalf)
    {
        using var s = MatchPauseScene.Load();
        // Set before the half ends, because it decides whether the half-time or the match-end
        // dialog comes up.
        MatchPauseScene.Gm.IsFirstHalf = firstHalf;
        s.EndHalf();
        var dialog = s.Rt.Find(firstHalf ? MatchSceneGui.HalfTimeDialogName : MatchSceneGui.MatchEndDialogName)!;
        Assert.True(dialog.activeInHierarchy);
        Assert.True(s.Watcher.isOtherDialogueActive);
        Assert.All(s.PauseButton.GetComponentsInChildren<UIElement>(), e => Assert.False(e.enabled));

        // The hidden button is clicked by its computed place on the screen, where a player would
        // still tap from habit.
        var buttonRect = MatchScenePause.PauseButtonRect(s.Rt.Screen.width, s.Rt.Screen.height);
        s.Click(buttonRect);
        s.Press(ButtonKeys.PauseKey);
        s.PauseButton.GetComponent<PauseButton>()!.Press(); // even a press that reaches the button
        s.Press(ButtonKeys.BackKey);

        Assert.False(PauseController.isPaused);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.True(s.PanelHidden);
        // No pause line in the log shows that the match was not paused and let go again between
        // the presses.
        Assert.Equal(0, s.Rt.Log.Count(PauseController.PauseLog));
    }

    [Fact]
    public void Pressing_pause_twice_clears_only_the_flag_and_the_match_stays_frozen_behind_the_panel_until_Resume()
    {
        using var s = MatchPauseScene.Load();
        s.Press(ButtonKeys.PauseKey);
        // The second press comes while the panel is up. It turns isPaused back to false but
        // touches neither time nor sound.
        s.Click(s.PauseButton);

        // From here the flag says running while the match stands still, so isPaused alone does not
        // tell whether time is moving.
        Assert.False(PauseController.isPaused);
        Assert.True(s.PanelShown);
        Assert.Equal(0f, s.Rt.Time.timeScale);
        Assert.Equal(0f, s.Rt.Audio.volume);
        Assert.Equal(1, s.Rt.Log.Count(PauseController.PauseLog));

        // Resume must restore the time scale and hide the panel even though the flag is already
        // false.
        s.Click(s.ResumeButton);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.True(s.PanelHidden);
    }

    [Theory]
    [InlineData("Android", 1)]
    [InlineData(MatchPauseScene.Desktop, 0)]
    public void Pausing_asks_for_the_video_advert_which_shows_on_Android_and_not_on_the_desktop(string platform, int shown)
    {
        using var s = MatchPauseScene.Load(platform);
        s.Press(ButtonKeys.PauseKey);
        s.Frames(1); // the advert draws from the frame after it went up

        Assert.True(PauseController.isPaused);
        // The request is logged on both platforms; they differ in whether an advert follows or the
        // log says that adverts were not initialized.
        Assert.Equal(1, s.Rt.Log.Count(VideoAdsController.ShowLog));
        Assert.Equal(shown, s.House.Shown.Count);
        Assert.Equal(shown == 1, s.House.OnScreen != null);
        Assert.Equal(shown == 1, s.Texts().Contains(VideoAdvertScreen.Title));
        if (shown == 1) Assert.Equal("4821650", s.House.Shown[0].GameId); // the build's Android identifier
        else Assert.True(s.Rt.Log.Contains(VideoAdsController.NotInitializedLog + platform));
    }

    [Fact]
    public void On_Android_the_advert_lies_over_the_panel_so_Resume_waits_until_it_is_closed()
    {
        using var s = MatchPauseScene.Load("Android");
        // This one click brings up the panel and the advert above it.
        s.Click(s.PauseButton);
        Assert.NotNull(s.House.OnScreen);

        // Neither a click nor the key reaches Resume under the advert.
        s.Click(s.ResumeButton);
        s.Press(ButtonKeys.ResumeKey);
        Assert.True(PauseController.isPaused);
        Assert.Equal(0f, s.Rt.Time.timeScale);

        // The advert counts down in real seconds although the match is frozen, then its button closes it.
        s.Frames((int)(s.House.AdvertSeconds / MatchPauseScene.Frame) + 2);
        // The frames stepped above are the advert's seconds divided by the frame time, plus 2 to
        // cover the fraction cut off by the cast and the frame in which the button appears.
        s.Click(VideoAdvertScreen.CloseRect(s.Rt.Screen.width, s.Rt.Screen.height));
        Assert.Null(s.House.OnScreen);
        // Closing the advert merely uncovers the panel. The match stays paused until Resume gets a
        // press of its own.
        Assert.True(s.PanelShown);

        s.Press(ButtonKeys.ResumeKey);
        Assert.False(PauseController.isPaused);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.True(s.PanelHidden);
    }

    [Fact]
    public void The_second_half_keeps_the_one_video_advert_controller_of_the_first()
    {
        using var s = MatchPauseScene.Load("Android");
        // Taken before the scene is loaded again, to be compared with the instance found
        // afterwards.
        var first = VideoAdsController._instance;
        s.Rt.SceneManager.LoadNow(MatchScene.Name);
        s.Frames(1);

        Assert.Same(first, VideoAdsController._instance);
        // A second controller left in the new scene would not show in the static instance, so the
        // live components are counted too.
        Assert.Single(s.Rt.Components<VideoAdsController>());
        Assert.Single(s.Rt.Components<PauseController>());
        // A single line over both loads means that the adverts were not initialized again for the
        // second half.
        Assert.Equal(1, s.Rt.Log.Count(VideoAdsController.AndroidInitializedLog + "4821650"));
    }

    [Theory]
    [InlineData(null, "Paused", "Resume")]
    [InlineData("en", "Paused", "Resume")]
    [InlineData("ar", "إيقاف مؤقت", "استئناف")]
    [InlineData("fr", "Pause", "Reprendre")]
    public void The_panel_speaks_the_current_language(string? key, string title, string resume)
    {
        var prefs = new MemoryPreferences();
        // With no key nothing is stored, and the panel must fall back to English.
        if (key != null) prefs.SetInt(key, 1);
        using var s = MatchPauseScene.Load(prefs: prefs);
        s.Press(ButtonKeys.PauseKey);

        bool arabic = key == "ar";
        var texts = s.Panel.GetComponentsInChildren<UIText>().Select(t => t.text).ToList();
        // Arabic is drawn in its joined letter forms, so the expected text is shaped before it is
        // looked for.
        Assert.Contains(arabic ? ArabicShaping.Shape(title, true, true) : title, texts);
        Assert.Contains(arabic ? ArabicShaping.Shape(resume, true, true) : resume, texts);
        // The key is named in the language too ("Entrée" in French).
        int slot = key switch { "ar" => LanguageSlot.Arabic, "fr" => LanguageSlot.French, _ => LanguageSlot.English };
        string enter = ButtonKeys.KeyName(ButtonKeys.ResumeKey, slot);
        Assert.Contains(arabic ? ArabicShaping.Shape(enter, true, true) : enter, texts);
        // KeyName gives the unshaped word, so it is compared as it stands. The array follows the
        // slot numbers: English, Arabic, French.
        Assert.Equal(new[] { "Enter", "إدخال", "Entrée" }[slot], enter);
    }
}
