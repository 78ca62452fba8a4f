/*
 * Checks the choice of language from launch to the next scene, and the guard object that keeps a
 * single Language instance. The scene tests load a LanguageScene with chosen stored keys, call
 * handlers of SelectLanguage and step frames of 1/60 s, then look at the popup, the splash
 * picture, the preferences and the active scene. The warning and guard tests build their own bare
 * Runtime. Time passes only through these steps, so frame counts stand for seconds.
 */
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

public sealed class LanguageSelectionTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this clears static pause state that an
    /// earlier test may have left.
    /// </summary>
    public LanguageSelectionTests() => PauseStatics.Reset();

    [Fact]
    public void The_first_launch_shows_the_popup_and_nothing_else_moves_on()
    {
        var s = LanguageScene.Load();
        // Two seconds, far beyond the tenth of a second that follows a choice, so a popup that
        // moved on by itself would show here.
        s.Frames(120);

        Assert.True(s.Popup.activeSelf);
        Assert.Null(s.Splash.sprite);
        Assert.Equal("SplashScene", s.Rt.SceneManager.ActiveSceneName);
        Assert.Empty(s.LanguageKeys());
    }

    [Fact]
    public void A_later_launch_hides_the_popup_and_shows_the_splash_of_the_stored_language()
    {
        var s = LanguageScene.Load(LanguageScene.Stored("ar", "Lang"));

        Assert.False(s.Popup.activeSelf);
        Assert.Same(LanguageScene.Pictures[1], s.Splash.sprite);
        s.Frames(60);
        Assert.Equal("SplashScene", s.Rt.SceneManager.ActiveSceneName); // the audio manager moves on, not the popup
    }

    public static TheoryData<string, string, int> Choices() => new()
    {
        { nameof(SelectLanguage.SelectEnglish), "en", 0 },
        { nameof(SelectLanguage.SelectArabic), "ar", 1 },
        { nameof(SelectLanguage.SelectFrench), "fr", 2 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_stores_its_key_alone_flushes_and_loads_list_position_1_after_a_tenth_of_a_second(
        string handler, string key, int slot)
    {
        // The other two keys are there before, as after an earlier choice made by hand.
        var s = LanguageScene.Load(LanguageScene.Stored(new[] { "en", "ar", "fr" }.Where(k => k != key).ToArray()));
        // The popup is up although two language keys are stored: without "Lang" no choice counts
        // as made.
        Assert.True(s.Popup.activeSelf);
        // Taken just before the choice, so that one more save afterwards means the handler flushed
        // exactly once.
        int saves = s.Prefs.SaveCount;

        typeof(SelectLanguage).GetMethod(handler)!.Invoke(s.Select, null);

        Assert.Equal(new[] { key, "Lang" }.Order(), s.LanguageKeys().Order());
        Assert.Equal(1, s.Prefs.GetInt(key));
        Assert.Equal(1, s.Prefs.GetInt("Lang"));
        Assert.Equal(saves + 1, s.Prefs.SaveCount);
        Assert.False(s.Popup.activeSelf);
        Assert.Same(LanguageScene.Pictures[slot], s.Splash.sprite);

        s.Frames(5); // 0.083 s
        Assert.Equal("SplashScene", s.Rt.SceneManager.ActiveSceneName);
        s.Frames(3); // 0.133 s
        Assert.Equal(LanguageScene.Next, s.Rt.SceneManager.ActiveSceneName);
        Assert.Equal(1, s.Rt.SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void French_after_Arabic_leaves_only_fr_and_Lang_and_every_reader_takes_slot_2()
    {
        var s = LanguageScene.Load();
        s.Select.SelectArabic();
        // The second choice comes before any frame, and it must remove the "ar" key that the first
        // one stored.
        s.Select.SelectFrench();

        Assert.Equal(new[] { "fr", "Lang" }.Order(), s.LanguageKeys().Order());
        Assert.Equal(LanguageSlot.French, LanguageSlot.Current(s.Prefs));
        Assert.Equal("French", LanguageSlot.CurrentName(s.Prefs));
    }

    [Fact]
    public void The_splash_picture_waits_while_the_popup_runs_its_wait_with_the_clock_frozen()
    {
        // Waits are engine seconds: with the time scale at 0 the scene does not move on.
        var s = LanguageScene.Load();
        s.Select.SelectEnglish();
        s.Rt.Time.timeScale = 0;
        // At time scale 0 these 60 frames add nothing to the wait; the 8 frames after the clock
        // runs again give 0.133 s, past the tenth.
        s.Frames(60);
        Assert.Equal("SplashScene", s.Rt.SceneManager.ActiveSceneName);
        s.Rt.Time.timeScale = 1;
        s.Frames(8);
        Assert.Equal(LanguageScene.Next, s.Rt.SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_splash_switch_without_an_image_warns_instead_of_failing()
    {
        var rt = new Runtime { RethrowErrors = true };
        var go = new GameObject(rt, "NoImage");
        go.AddComponent<LangSwitch>();
        rt.Step(1 / 60f);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no image"));
    }

    [Fact]
    public void Only_the_first_Language_guard_stays_and_a_new_one_may_register_once_it_is_gone()
    {
        var rt = new Runtime { RethrowErrors = true };
        var first = new GameObject(rt, "Language1").AddComponent<Language>();
        var second = new GameObject(rt, "Language2");
        second.AddComponent<Language>();
        // After this frame the surplus guard is gone, its whole object with it, while the static
        // reference keeps the first.
        rt.Step(1 / 60f);

        Assert.Same(first, Language.lang);
        Assert.True(second.IsDestroyed);
        Assert.False(first.gameObject.IsDestroyed);

        rt.Destroy(first.gameObject);
        rt.Step(1 / 60f);
        Assert.Null(Language.lang);
        // Registration happens within AddComponent: the static is checked without a step in
        // between.
        var third = new GameObject(rt, "Language3").AddComponent<Language>();
        Assert.Same(third, Language.lang);
    }
}
