/*
 * Loads the game's scenes one at a time on a fresh runtime and checks, through log line counts and
 * the house ad layer's state, what happens to the banner on entry. The constructor runs the splash
 * scene for half a second first, so the ad controller is live before a test loads its own scene.
 * Other tests compare the banner's rectangle with the buttons at several screen sizes and look for
 * the navigation component. Platform, controller and match mode are static state shared with other
 * tests, which is why Dispose puts them back.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Screens;
using Football.Game.Services;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Services;

/// <summary>The banner calls of the front end on entering each scene, through the game's real scenes.</summary>
public sealed class BannerEntryTests : IDisposable
{
    private readonly Runtime _rt;

    /// <summary>
    /// xUnit builds a new instance per test case, so each row starts from this state with its own
    /// log. The statics must be set before the splash scene loads, because the ad layer starts up
    /// there.
    /// </summary>
    public BannerEntryTests()
    {
        PauseStatics.Reset();
        AdsUIController.AdsUIControllerInstance = null;
        LaunchOptions.Platform = "Android";
        _rt = new Runtime { RethrowErrors = true, GUI = { Painted = true } }; // the tests read the banner drawn
        SceneCatalog.RegisterAll(_rt);
        _rt.SceneManager.LoadNow(SplashScene.Name);
        Run(0.5f);
    }

    public void Dispose()
    {
        LaunchOptions.Platform = null;
        AdsUIController.AdsUIControllerInstance = null;
        GameManager.SharedObject().isQuickMatch = true;
    }

    /// <summary>
    /// Advances in steps of a thirtieth of a second. The small slack stops float rounding from
    /// adding a step: 0.5 gives 15 steps, not 16. A length between steps rounds up, so 0.15 gives 5
    /// steps, about 0.167 s.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 1 / 30f) _rt.Step(1 / 30f);
    }

    private int Logged(string line) => _rt.Log.Count(line);

    /// <summary>
    /// Looked up afresh on each use; it throws if no controller is live or its layer is another
    /// type.
    /// </summary>
    private HouseAdMediation House => (HouseAdMediation)AdsUIController.Live(_rt)!.Sdk;

    [Theory]
    [InlineData("1stTeamSelection", 1, 1, 0)]
    [InlineData("2ndTeamSelection", 1, 1, 0)]
    [InlineData("MatchesScene", 1, 1, 0)]
    [InlineData("KickOffScene", 1, 1, 0)]
    [InlineData("GroupsScene", 0, 0, 1)]
    [InlineData("FinalCeleberation", 0, 0, 1)]
    [InlineData("MainMenu", 0, 0, 0)]
    public void Entering_a_scene_requests_and_shows_or_hides_the_banner_by_its_row(string scene, int requests, int shows, int hides)
    {
        Assert.Equal(1, Logged("SDK Initialized"));
        _rt.SceneManager.LoadNow(scene);
        Run(0.5f);
        // The counts cover the log since the constructor, splash scene included, so a zero also
        // proves the splash scene wrote no such line.
        Assert.Equal((requests, shows, hides), (Logged("RequestBannerAds"), Logged("ShowBannerAds"), Logged("HideBannerAds")));
        Assert.Equal(shows == 1, House.BannerOnScreen);
    }

    [Fact]
    public void The_game_selection_screen_requests_the_banner_at_once_and_shows_it_after_a_fifth_of_a_second()
    {
        _rt.SceneManager.LoadNow(GameSelectionScene.Name);
        _rt.Step(1 / 30f);
        Assert.Equal((1, 0), (Logged("RequestBannerAds"), Logged("ShowBannerAds")));
        // Five steps after the first one make 0.2 s in all, and the banner must still be waiting;
        // the three steps that follow reach 0.3 s and must have shown it once.
        Run(0.15f);
        Assert.Equal(0, Logged("ShowBannerAds"));
        Run(0.1f);
        Assert.Equal(1, Logged("ShowBannerAds"));
        Run(0.2f);
        Assert.True(House.BannerOnScreen);
        Assert.Contains(HouseAdMediation.BannerLine, _rt.GUI.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text));

        // Its back button hides the banner on the way to the main menu.
        _rt.Find("Back")!.GetComponentInChildren<ClickAction>()!.Click();
        Run(0.1f);
        Assert.Equal(MenuNames.MainMenu, _rt.SceneManager.ActiveSceneName);
        Assert.False(House.BannerOnScreen);
    }

    /// <summary>
    /// Pairs eight scenes with four window sizes, 32 cases, from wide 16:9 to square, since the
    /// layout depends on the window's shape.
    /// </summary>
    public static TheoryData<string, int, int> ScenesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { GameSelectionScene.Name, "1stTeamSelection", "2ndTeamSelection", "GroupsScene", "MatchesScene", "KickOffScene", "MainMenu", "FinalCeleberation" })
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1920, 1080), (800, 800) })
            data.Add(scene, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndWindows))]
    public void The_banner_at_the_bottom_centre_covers_no_button(string scene, int w, int h)
    {
        (_rt.Screen.width, _rt.Screen.height) = (w, h);
        _rt.SceneManager.LoadNow(scene);
        _rt.Step(1 / 30f);
        // The rectangle is computed from the window size alone, so scenes that hide the banner are
        // held to the same rule.
        var banner = HouseAdMediation.BannerRect(BannerPosition.BottomCenter, w, h);
        foreach (var button in _rt.Components<ClickAction>().Where(c => c.gameObject.activeInHierarchy))
        {
            var r = button.GetComponent<UIElement>()!.ScreenRect(_rt.Screen);
            // The comparisons are strict, so a button whose edge just touches the banner's edge
            // does not count as covered.
            bool overlaps = r.x < banner.xMax && banner.x < r.xMax && r.y < banner.yMax && banner.y < r.yMax;
            Assert.False(overlaps, $"{button.name} at {r} lies under the banner at {banner}");
        }
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("GameSelectionScene")]
    [InlineData("1stTeamSelection")]
    [InlineData("2ndTeamSelection")]
    [InlineData("GroupsScene")]
    [InlineData("MatchesScene")]
    [InlineData("KickOffScene")]
    [InlineData("FinalCeleberation")]
    public void Every_front_end_scene_has_its_navigation_behaviour(string scene)
    {
        _rt.SceneManager.LoadNow(scene);
        Assert.NotEmpty(_rt.Components<ButtonAction>());
    }

    private static class MenuNames
    {
        public const string MainMenu = "MainMenu";
    }
}
