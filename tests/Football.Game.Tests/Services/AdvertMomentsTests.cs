/*
 * Drives one row of the theory through the registered scenes and compares what the runtime's log
 * gained. The constructor builds a Runtime, enters the splash scene and lets it run. The test then
 * enters the row's scene, applies its setup, counts three log lines, acts, and counts again. Rows
 * and the Moments table are joined by the row's text, so both must change together. Pause state,
 * the advert controller and the game manager are static and outlive a test, which is why Dispose
 * puts them back.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Services;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Services;

/// <summary>
/// The moments of the scene flow that show an interstitial or show or hide the banner, through the real scenes
/// and the buttons' own actions: each case is one moment and what the advertising controllers are asked then.
/// </summary>
public sealed class AdvertMomentsTests : IDisposable
{
    private readonly Runtime _rt;

    public AdvertMomentsTests()
    {
        PauseStatics.Reset();
        // Cleared before the scenes load, so that a controller left by an earlier test's Runtime
        // is not taken for this one's.
        AdsUIController.AdsUIControllerInstance = null;
        LaunchOptions.Platform = "Android";
        // RethrowErrors is on so that an exception inside a scene fails the test instead of
        // showing up only as a wrong count.
        _rt = new Runtime { RethrowErrors = true };
        SceneCatalog.RegisterAll(_rt);
        _rt.SceneManager.LoadNow(SplashScene.Name);
        Run(0.5f);
    }

    public void Dispose()
    {
        PauseStatics.Reset();
        AdsUIController.AdsUIControllerInstance = null;
        // The cup row sets isQuickMatch to false on this shared object, so it goes back to a quick
        // match in the first half at time zero.
        var gm = GameManager.SharedObject();
        (gm.isQuickMatch, gm.IsFirstHalf, gm.GameTime) = (true, true, 0);
    }

    private void Run(float seconds)
    {
        // Steps at 30 frames a second. The small tolerance absorbs float rounding in the sum: 0.5
        // seconds gives 15 steps, where a sum just under 0.5 would otherwise add a sixteenth.
        for (float t = 0; t < seconds - 1e-4f; t += 1 / 30f) _rt.Step(1 / 30f);
    }

    /// <summary>The scene the moment starts in, what is set before it, and the action taken (null: entering the scene).</summary>
    private sealed record Moment(string Scene, Action<Runtime>? Before, Action<ButtonAction>? Act);

    /// <summary>
    /// Keyed by the exact text in the InlineData rows. Before holds state that must be in place
    /// when the button acts, such as the stored match number 8 that makes the cup match the last
    /// one.
    /// </summary>
    private static readonly Dictionary<string, Moment> Moments = new()
    {
        ["the second half"] = new(MatchScene.Name, null, b => b.PlaySecondHalf()),
        ["full time of the cup's last match, to the closing screen"] = new(MatchScene.Name,
            rt => { GameManager.SharedObject().isQuickMatch = false; rt.PlayerPrefs.SetInt(CupRecord.MatchNumberKey, 8); }, b => b.MainMenu()),
        ["full time of a quick match, to the main menu"] = new(MatchScene.Name, null, b => b.MainMenu()),
        ["full time of a quick match, paused, to the main menu"] = new(MatchScene.Name, _ => PauseController.isPaused = true, b => b.MainMenu()),
        ["the closing screen, to the main menu"] = new(FinalCeleberationScene.Name, null, b => b.MainMenu()),
        ["reset on the game selection"] = new(GameSelectionScene.Name, null, b => b.ResetButtonClicked()),
        ["reset asked on the main menu"] = new(SceneNames.MainMenu, null, b => b.ResetButtonClicked()),
        ["the reset itself"] = new(SceneNames.MainMenu, null, b => b.ResetGame()),
        ["the language on the main menu"] = new(SceneNames.MainMenu, null, b => b.LanguageSelectBtnClicked()),
        ["the language elsewhere"] = new(GameSelectionScene.Name, null, b => b.LanguageSelectBtnClicked()),
        ["entering the match from the kick-off screen"] = new(KickOffScene.Name, null, null),
    };

    /// <summary>
    /// Neighbouring rows isolate one condition: full time of a quick match asks for one
    /// interstitial, and the same moment with isPaused set asks for none, though both hide the
    /// banner once.
    /// </summary>
    [Theory]
    // moment, interstitials, banners shown, banners hidden, the banner on screen after it
    [InlineData("the second half", 1, 0, 1, false)]
    [InlineData("full time of the cup's last match, to the closing screen", 1, 0, 1, false)]
    [InlineData("full time of a quick match, to the main menu", 1, 0, 1, false)]
    [InlineData("full time of a quick match, paused, to the main menu", 0, 0, 1, false)]
    [InlineData("the closing screen, to the main menu", 0, 0, 1, false)]
    [InlineData("reset on the game selection", 1, 0, 0, true)]
    [InlineData("reset asked on the main menu", 0, 0, 0, false)]
    [InlineData("the reset itself", 0, 0, 1, false)]
    [InlineData("the language on the main menu", 1, 0, 0, false)]
    [InlineData("the language elsewhere", 0, 0, 0, true)]
    [InlineData("entering the match from the kick-off screen", 0, 0, 1, false)]
    public void Each_advert_moment_asks_the_controllers_for_its_adverts(string name, int interstitials, int shown, int hidden, bool bannerAfter)
    {
        var moment = Moments[name];
        _rt.SceneManager.LoadNow(moment.Scene);
        Run(0.5f);
        moment.Before?.Invoke(_rt);
        // Counted after the scene has settled, so requests made on entering it are left out. Reset
        // on the game selection therefore expects 0 banners shown and yet a banner on screen.
        var before = (Count(VideoAdsController.ShowLog), Count("ShowBannerAds"), Count("HideBannerAds"));

        // The row without an action loads the match directly, since there the scene change is
        // itself the moment.
        if (moment.Act is { } act) act(_rt.FindObjectOfType<ButtonAction>()!);
        else _rt.SceneManager.LoadNow(MatchScene.Name);
        Run(0.5f);

        var after = (Count(VideoAdsController.ShowLog), Count("ShowBannerAds"), Count("HideBannerAds"));
        Assert.Equal((interstitials, shown, hidden), (after.Item1 - before.Item1, after.Item2 - before.Item2, after.Item3 - before.Item3));
        // Checks the resulting state as well as the requests, because a count of zero does not
        // tell whether a banner is still up.
        Assert.Equal(bannerAfter, ((HouseAdMediation)AdsUIController.Live(_rt)!.Sdk).BannerOnScreen);
    }

    private int Count(string line) => _rt.Log.Count(line);
}
