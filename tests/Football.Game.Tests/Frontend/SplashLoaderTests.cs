/*
 * Checks when a splash scene gives way to the next one: once the loader's delay is over, and not
 * while a popup still waits for an answer. Load registers a scene holding only the components a
 * test asks for, loads it and returns them in a Fixture. The tests then advance game time, close
 * popups and compare the active scene before and after.
 */
using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

/// <summary>The splash loader and the language choice on a small scene, with a terms popup when asked for.</summary>
public sealed class SplashLoaderTests
{
    private const string Next = "AfterSplash";

    /// <summary>
    /// Terms and Language are null unless Load was asked to build them.
    /// </summary>
    private sealed record Fixture(Runtime Rt, EULA? Terms, SelectLanguage? Language)
    {
        public void Seconds(float s)
        {
            // Rounding keeps a product just below a whole number from losing a frame in the cast:
            // 0.45 seconds are 27 frames and a thirtieth of a second is 2.
            for (int i = 0; i < (int)MathF.Round(s * 60); i++) Rt.Step(1 / 60f);
        }
    }

    /// <summary>
    /// A null delay builds no loader at all, which leaves the popups' own components to move on or
    /// stay.
    /// </summary>
    private static Fixture Load(float? delay, string scene = Next, bool terms = false, bool language = false)
    {
        var rt = new Runtime(new MemoryPreferences()) { RethrowErrors = true };
        EULA? eula = null;
        SelectLanguage? select = null;
        // The callback runs inside LoadNow and fills the two locals there, so the Fixture can be
        // made only after the load.
        rt.SceneManager.Register("Splash", r =>
        {
            if (delay is { } d)
            {
                var loader = new GameObject(r, "Loader").AddComponent<OrvaneSplashLoader>();
                (loader._delay, loader.SceneName) = (d, scene);
            }
            if (terms)
            {
                var owner = new GameObject(r, "EULA");
                eula = owner.AddComponent<EULA>();
                // The popup is a child of the component's object, so hiding it leaves the
                // component itself active.
                eula.EulaPopUp = owner.CreateChild("EulaPopUp");
            }
            if (language)
            {
                var owner = new GameObject(r, "LanguageSelection");
                select = owner.AddComponent<SelectLanguage>();
                select.LangPopup = owner.CreateChild("LangPopup");
            }
        });
        // Registered second, which gives it scene index 1.
        rt.SceneManager.Register(Next, r => new GameObject(r, "Marker"));
        rt.SceneManager.LoadNow("Splash");
        return new Fixture(rt, eula, select);
    }

    /// <summary>
    /// With a delay of 0.5, 27 frames (0.45 seconds) still show the splash and 6 more, up to 0.55,
    /// bring the next scene.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void The_loader_loads_its_scene_after_its_delay_and_not_before(float delay)
    {
        var f = Load(delay);
        f.Seconds(delay - 0.05f);
        Assert.Equal("Splash", f.Rt.SceneManager.ActiveSceneName);
        f.Seconds(0.1f);
        Assert.Equal(Next, f.Rt.SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// One second is well past the delay of 0.2, so the loader has come due and refused, and isn't
    /// merely still waiting.
    /// </summary>
    [Fact]
    public void A_loader_without_a_scene_name_warns_and_stays()
    {
        var f = Load(0.2f, scene: "");
        f.Seconds(1);
        Assert.Equal("Splash", f.Rt.SceneManager.ActiveSceneName);
        Assert.Contains(f.Rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no scene"));
    }

    /// <summary>
    /// Either popup alone holds the loader. Once both are gone two frames suffice, so the half
    /// second isn't counted afresh.
    /// </summary>
    [Fact]
    public void The_loader_waits_past_its_delay_while_the_terms_or_the_language_popup_is_up()
    {
        var f = Load(0.5f, terms: true, language: true);
        f.Seconds(3);
        Assert.Equal("Splash", f.Rt.SceneManager.ActiveSceneName);

        f.Terms!.Agree();
        f.Seconds(1);
        Assert.Equal("Splash", f.Rt.SceneManager.ActiveSceneName); // the language is still to choose

        f.Language!.LangPopup!.SetActive(false); // as a choice does, without its own move on
        f.Seconds(1 / 30f);
        Assert.Equal(Next, f.Rt.SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Without a loader, the move comes from the language choice itself: it is held back by the
    /// terms and made soon after Agree.
    /// </summary>
    [Fact]
    public void The_language_choice_waits_for_the_terms_before_it_moves_on()
    {
        var f = Load(null, terms: true, language: true);
        f.Language!.SelectEnglish();
        f.Seconds(2);
        Assert.Equal("Splash", f.Rt.SceneManager.ActiveSceneName);

        f.Terms!.Agree();
        f.Seconds(1 / 30f);
        Assert.Equal(1, f.Rt.SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void Agree_hides_the_popup_stores_and_flushes_and_Exit_quits_without_storing()
    {
        var agree = Load(null, terms: true);
        var prefs = (MemoryPreferences)agree.Rt.PlayerPrefs;
        // Counted just before Agree, since the launch may have saved already; the difference must
        // be exactly one.
        int saves = prefs.SaveCount;
        agree.Terms!.Agree();
        Assert.False(agree.Terms.EulaPopUp!.activeSelf);
        Assert.Equal("Agreed", prefs.GetString("EULA"));
        Assert.Equal(saves + 1, prefs.SaveCount);
        Assert.True(agree.Rt.Log.Contains("Agreed"));

        var exit = Load(null, terms: true);
        exit.Terms!.Exit();
        Assert.True(exit.Rt.Application.QuitRequested);
        Assert.True(exit.Rt.Log.Contains("Didnt Agree"));
        Assert.False(exit.Rt.PlayerPrefs.HasKey("EULA"));
    }
}
