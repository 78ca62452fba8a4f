/*
 * Walks the player's way from the splash to a match through the scenes of SceneCatalog, pressing
 * keys on the runtime's own input. Start clears the static state, registers the scenes and loads
 * the default one; Tap and Frames then advance the game in steps of 1/60 s. One test begins with
 * empty preferences and has to answer the popups, the other stores those answers beforehand and
 * just waits.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Scenes;

/// <summary>From the first launch to a match through the real scene list, by keys.</summary>
public sealed class SceneFlowTests
{
    private static Runtime Start(MemoryPreferences prefs)
    {
        // Static state outlives a Runtime, so it is cleared before the new one is built; otherwise
        // one test would start from what another left.
        GameStatics.Reset();
        var rt = new Runtime(prefs);
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(SceneCatalog.DefaultScene);
        rt.Step(1 / 60f);
        return rt;
    }

    private static void Tap(Runtime rt, KeyCode key)
    {
        // The key is down for one whole step and up for the next, so two taps of Return in a row
        // count as two separate presses.
        rt.Input.SetKey(key, true);
        rt.Step(1 / 60f);
        rt.Input.SetKey(key, false);
        rt.Step(1 / 60f);
    }

    private static void Frames(Runtime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Step(1 / 60f);
    }

    [Theory]
    [InlineData(KeyCode.Alpha1, "en")]
    [InlineData(KeyCode.Alpha2, "ar")]
    [InlineData(KeyCode.Alpha3, "fr")]
    public void The_first_launch_asks_the_language_then_the_menu_leads_through_the_team_choice_to_a_match(KeyCode key, string stored)
    {
        var prefs = new MemoryPreferences();
        var rt = Start(prefs);
        Assert.Equal("SplashScene", rt.SceneManager.ActiveSceneName);
        Assert.NotNull(rt.Find("LangPopup"));

        Tap(rt, key);
        Assert.Equal("SplashScene", rt.SceneManager.ActiveSceneName); // the terms come next
        Tap(rt, KeyCode.Return); // Agree
        // With the two steps of the tap this makes 12 frames, 0.2 s, far less than the splash
        // delay of a later launch: agreeing leads on without that wait.
        Frames(rt, 10);

        Assert.Equal(1, prefs.GetInt(stored));
        Assert.True(prefs.HasKey("Lang"));
        Assert.Equal("MainMenu", rt.SceneManager.ActiveSceneName);
        Tap(rt, KeyCode.Return);
        Assert.Equal("GameSelectionScene", rt.SceneManager.ActiveSceneName);
        foreach (var (k, next) in new[] { (KeyCode.Q, "1stTeamSelection"), (KeyCode.Return, "2ndTeamSelection"),
                     (KeyCode.Return, "KickOffScene"), (KeyCode.Return, MatchScene.Name) })
        {
            if (k == KeyCode.Q) Frontend.TeamScreens.ChooseMode(rt, k);
            else Tap(rt, k);
            Assert.Equal(next, rt.SceneManager.ActiveSceneName);
        }
        Frames(rt, 2); // the match's own audio manager gives way to the one kept from the splash
        Assert.Single(rt.FindObjectsOfType<AudioManager>());
    }

    [Fact]
    public void A_later_launch_skips_both_popups_and_reaches_the_menu_after_the_splash_delay()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("fr", 1);
        prefs.SetInt("Lang", 1);
        prefs.SetString("EULA", "Agreed");
        var rt = Start(prefs);
        Assert.Null(rt.Find("LangPopup"));
        Assert.Null(rt.Find("EulaPopUp"));

        // Start has already run one frame, so this ends at frame 86, and the ten below end at
        // frame 96 (1.6 s). The change of scene must fall between the two.
        Frames(rt, 85); // 1.43 s
        Assert.Equal("SplashScene", rt.SceneManager.ActiveSceneName);
        Frames(rt, 10);
        Assert.Equal("MainMenu", rt.SceneManager.ActiveSceneName);
        Frames(rt, 120); // nothing loads the menu a second time
        // The two loads are the splash from Start and the menu.
        Assert.Equal(2, rt.SceneManager.LoadCount);
    }
}
