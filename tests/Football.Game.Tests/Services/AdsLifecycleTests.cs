/*
 * Covers the life of the advertising objects: surviving scene changes, removing a second copy,
 * subscribing to events, and starting or staying off according to platform and settings file. Most
 * tests build an AdsScene, wait in Started until the layer has reported, call the controller and
 * then run 0.4 s, because answers arrive as delayed events. The last test reads the settings file
 * that ships with the game and searches the source tree for its units.
 */
using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Tests.Services;

public sealed class AdsLifecycleTests
{
    [Fact]
    public void The_controller_survives_scene_loads_and_a_second_copy_removes_itself()
    {
        using var s = AdsScene.Create().Started();
        var first = s.Ads;
        var events = first.GetComponent<AdsEventsController>()!;

        // The change of scene removes the splash scene's own objects; the controller and its
        // subscribed listener must come through it.
        s.Rt.SceneManager.LoadNow("MainMenu");
        s.Rt.Step(1 / 30f);
        Assert.Same(first, AdsUIController.Live(s.Rt));
        Assert.True(events.IsSubscribed);
        s.Ads.RequestBannerAds(); // calls after the first scene still reach it
        s.Run(0.4f);
        Assert.True(s.Ads._adUnitToLoadedMapping[AdsScene.Banner]);

        s.Rt.SceneManager.LoadNow("SplashScene"); // a second visit brings a second copy
        s.Run(0.5f);
        Assert.Same(first, AdsUIController.AdsUIControllerInstance);
        // One of each is left, so the second copy has gone together with its mediation component
        // and its object.
        Assert.Single(s.Rt.Components<AdsUIController>());
        Assert.Single(s.Rt.Components<HouseAdMediation>());
        Assert.Single(s.Rt.Objects, o => o.name == AdsControllerPrefab.ObjectName);
        // Still one line after the second visit: the copy did not start the layer again.
        Assert.Equal(1, s.Logged("SDK Initialized"));
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_event_listener_is_subscribed_exactly_while_it_is_switched_on()
    {
        using var s = AdsScene.Create().Started();
        var events = s.Ads.GetComponent<AdsEventsController>()!;
        events.enabled = false;
        Assert.False(events.IsSubscribed);
        s.Ads.RequestBannerAds();
        // Long enough for the answer to arrive, so the flag below stays off for want of a listener
        // and not because it is early.
        s.Run(0.4f);
        Assert.False(s.Ads._adUnitToLoadedMapping[AdsScene.Banner]); // the event came, nobody listened

        events.enabled = true;
        Assert.True(events.IsSubscribed);
        // A new request gives the listener an event of its own to hear; the test does not count on
        // the missed one being delivered later.
        s.Ads.RequestBannerAds();
        s.Run(0.4f);
        Assert.True(s.Ads._adUnitToLoadedMapping[AdsScene.Banner]);
    }

    [Fact]
    public void An_event_listener_without_a_controller_logs_one_error_and_removes_itself()
    {
        var rt = new Runtime { RethrowErrors = true };
        // The listener stands on an object with no controller beside it.
        var go = new GameObject(rt, "Lonely");
        var events = go.AddComponent<AdsEventsController>();
        // The step returns although RethrowErrors is on, so the missing controller is reported as
        // a log line and not thrown.
        rt.Step(1 / 30f);
        Assert.True(events.IsDestroyed);
        var error = Assert.Single(rt.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(AdsEventsController.MissingControllerError, error.Text);
    }

    [Theory]
    [InlineData("LinuxPlayer", false)]
    [InlineData("WindowsPlayer", false)]
    [InlineData("Android", true)]
    [InlineData("IPhonePlayer", true)]
    public void Adverts_go_on_screen_only_on_a_phone_platform_but_the_calls_and_their_lines_happen_everywhere(string platform, bool shown)
    {
        using var s = AdsScene.Create(platform).Started();
        Assert.Equal(1, s.Logged((shown ? AdsSdkSetup.ShownLog : AdsSdkSetup.NotShownLog) + platform));
        s.Ads.RequestBannerAds();
        s.Ads.ShowBannerAds();
        s.Ads.RequestIntertitialAds();
        // An interstitial that has not loaded is not shown, so its answer has to be in before the
        // show call. The 0.2 s after that call cover the short delay before it appears.
        s.Run(0.4f);
        s.Ads.ShowInterstitialAds();
        s.Run(0.2f);

        // These lines are expected once on all four platforms; the platform decides just what is
        // drawn.
        Assert.Equal([1, 1, 1, 1], new[] { "RequestBannerAds", "ShowBannerAds", "RequestIntertitialAds", "ShowInterstitialAds" }.Select(s.Logged));
        Assert.True(s.Ads._adUnitToLoadedMapping[AdsScene.Banner]);
        // Comparing with shown tests both directions: the advert must be there on a phone platform
        // and absent elsewhere.
        Assert.Equal(shown, s.House.BannerOnScreen);
        Assert.Equal(shown, s.Texts().Contains(HouseAdMediation.BannerLine));
        Assert.Equal(shown, s.House.OnScreen != null);
        Assert.Equal(shown, s.Texts().Contains(HouseAdScreen.InterstitialTitle));
        if (!shown)
        {
            s.Run(0.4f); // the unseen interstitial is over at once and reported as dismissed
            Assert.False(s.Ads._adUnitToLoadedMapping[AdsScene.Interstitial]);
        }
    }

    /// <summary>
    /// Each case pairs the file's text with a part of the expected warning: no file at all, JSON
    /// cut short, valid JSON of the wrong kind, and a file with the video-ad game ids but no ad
    /// units.
    /// </summary>
    public static TheoryData<string?, string> BrokenSettings => new()
    {
        { null, "not found" },
        { "{ \"BannerAdUnit\": ", "not valid JSON" },
        { "[1, 2]", "must be a JSON object" },
        { """{ "GameID_Android": "1234567", "GameID_iOS": "7654321" }""", "BannerAdUnit is missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenSettings))]
    public void A_missing_or_broken_settings_file_gives_one_warning_and_leaves_the_layer_off(string? file, string says)
    {
        // Create writes valid settings when it is given null, so the case without a file has to be
        // asked for with writeNoFile.
        using var s = AdsScene.Create("Android", file, writeNoFile: file == null).Started();
        var warnings = s.Warnings().Where(w => w.StartsWith("Ad unit settings")).ToArray();
        Assert.Contains(says, Assert.Single(warnings));
        Assert.False(s.House.IsSdkInitialized);
        Assert.Equal(1, s.Logged(AdsSdkSetup.OffLog));

        s.Ads.RequestBannerAds();
        s.Ads.ShowBannerAds();
        s.Ads.RequestIntertitialAds();
        s.Run(0.5f);
        // The calls return before their log line, so the count is zero and no request reaches the
        // layer.
        Assert.Equal(0, s.Logged("RequestBannerAds"));
        Assert.Empty(s.House.BannerRequests);
        Assert.Null(s.House.Banner);
    }

    [Fact]
    public void One_bad_unit_leaves_only_its_kind_off()
    {
        // The replacement has the right length and differs from a valid unit just by its capital
        // letters.
        string settings = AdsScene.ValidSettings.Replace(AdsScene.Interstitial, "ABCDEF0123456789ABCDEF0123456789");
        using var s = AdsScene.Create("Android", settings).Started();
        Assert.Contains("InterstitialAdUnit", Assert.Single(s.Warnings(), w => w.StartsWith("Ad unit settings")));
        // The rejected unit is left out of the list, so the request below finds an empty list and
        // does nothing.
        Assert.Empty(s.Ads._interstitialAdUnits);
        s.Ads.RequestIntertitialAds();
        s.Ads.RequestBannerAds();
        s.Run(0.4f);
        Assert.Equal(0, s.Logged("RequestIntertitialAds"));
        // Requesting is enough to put the banner up; no ShowBannerAds call is needed.
        Assert.True(s.House.BannerOnScreen);
    }

    /// <summary>
    /// In order: a valid unit, capitals, 31 characters, 33 characters, a g among the digits, an
    /// empty text and null.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", false)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("0123456789abcdef0123456789abcdefa", false)]
    [InlineData("0123456789abcdeg0123456789abcdef", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void An_ad_unit_is_32_lower_case_hexadecimal_characters(string? id, bool valid) =>
        Assert.Equal(valid, AdUnitSettings.IsAdUnit(id));

    [Fact]
    public void The_build_ships_four_distinct_units_and_none_of_them_appears_in_the_code()
    {
        // A log of its own shows whether loading the shipped file gives any line at all.
        var log = new EngineLog();
        var settings = AdUnitSettings.Load(VideoAdSettings.DefaultPath, log);
        Assert.Empty(log.Lines);
        string[] units = [settings.BannerAdUnit, settings.InterstitialAdUnit, settings.RewardedVideoAdUnit, settings.RewardedRichMediaAdUnit];
        Assert.All(units, u => Assert.True(AdUnitSettings.IsAdUnit(u)));
        Assert.Equal(4, units.Distinct().Count());

        var src = Path.Combine(RepositoryRoot(), "src");
        // Build output is left out because it can hold copies of the settings file, which is
        // itself the one place where the units belong. The separators on both sides match whole
        // folder names, so a folder called "binary" would still be searched.
        var files = Directory.EnumerateFiles(src, "*", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") &&
                        !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") &&
                        Path.GetFileName(f) != VideoAdSettings.FileName)
            .ToArray();
        // Without this check, a wrong path or a filter that drops everything would let the loop
        // below pass without reading a file.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            string text = File.ReadAllText(file);
            // Case is ignored, so a unit written in capitals is found as well.
            foreach (var unit in units) Assert.False(text.Contains(unit, StringComparison.OrdinalIgnoreCase), $"{unit} appears in {file}");
        }
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output directory until a folder holds the solution file. Past the
        // top of the drive dir is null, and the method throws so that the search does not run on a
        // wrong folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Football.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
