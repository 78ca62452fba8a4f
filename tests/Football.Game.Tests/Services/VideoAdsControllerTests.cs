/*
 * Drives the video advert controller in a prepared scene and checks when its ad layer starts,
 * which identifier it uses and how the advert behaves on screen. The platform name and the
 * settings text given to AdScene.Create decide whether the layer starts at all; a show request
 * then either puts up one advert or just logs. Later tests take that advert through its countdown,
 * its close button, a frozen clock, a scene load and clicks beneath it. The rest cover repeated
 * start-up and settings that cannot be used.
 */
using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Tests.Services;

public sealed class VideoAdsControllerTests
{
    [Theory]
    [InlineData("LinuxPlayer")]
    [InlineData("WindowsPlayer")]
    [InlineData("WebGLPlayer")]
    public void On_another_platform_nothing_starts_and_show_requests_show_nothing(string platform)
    {
        using var s = AdScene.Create(platform);

        var info = s.Rt.Log.Lines.Single(l => l.Text.StartsWith(VideoAdsController.NotInitializedLog));
        Assert.Equal(LogLevel.Info, info.Level);
        Assert.Equal(VideoAdsController.NotInitializedLog + platform, info.Text);
        Assert.Equal([VideoAdsController.SelectPlatformWarning], s.Warnings().Select(w => w.Text));
        // The warning is expected on these platforms, so it must be flagged for the file and not
        // for display.
        Assert.True(s.Warnings().Single().FileOnly, "the platform warning is for the log file alone");
        Assert.False(s.House.IsInitialized);

        s.Controller.ShowVideoInterstitialAds();
        s.Run(0.5f);
        // The request is logged even though nothing comes of it, so this line alone does not prove
        // that an advert was shown.
        Assert.True(s.Rt.Log.Contains(VideoAdsController.ShowLog));
        Assert.Empty(s.House.Shown);
        Assert.Null(s.Rt.Find("VideoAdvert"));
        Assert.DoesNotContain(VideoAdvertScreen.Title, s.Texts());
    }

    /// <summary>
    /// Two platform names lead to the iOS identifier. The controller holds both identifiers
    /// whichever platform runs, but hands the layer just the matching one.
    /// </summary>
    [Theory]
    [InlineData("Android", VideoAdsController.AndroidInitializedLog, "1234567")]
    [InlineData("IPhonePlayer", VideoAdsController.IOSInitializedLog, "7654321")]
    [InlineData("iOS", VideoAdsController.IOSInitializedLog, "7654321")]
    public void On_a_phone_the_layer_starts_once_with_that_platforms_identifier_from_the_file(
        string platform, string line, string id)
    {
        using var s = AdScene.Create(platform, testMode: true);

        Assert.Equal(1, s.Rt.Log.Count(line + id));
        Assert.Empty(s.Warnings());
        Assert.Equal("1234567", s.Controller.GameID_Android);
        Assert.Equal("7654321", s.Controller.GameID_iOS);
        Assert.True(s.House.IsInitialized);
        Assert.Equal(id, s.House.GameId);
        Assert.True(s.House.TestMode);
    }

    [Fact]
    public void On_Android_a_show_request_puts_our_advert_up_and_records_it()
    {
        using var s = AdScene.Create("Android");
        s.Controller.ShowVideoInterstitialAds();
        // The advert's texts are drawn during a step, so the checks on the screen need one first.
        s.Rt.Step(1 / 30f);

        var shown = Assert.Single(s.House.Shown);
        Assert.Equal(("video", "1234567", false), (shown.Placement, shown.GameId, shown.TestMode));
        Assert.NotNull(s.House.OnScreen);
        Assert.Contains(VideoAdvertScreen.Title, s.Texts());
        Assert.Contains("5", s.Texts());                       // the countdown
        Assert.DoesNotContain(VideoAdvertScreen.CloseLabel, s.Texts());
        Assert.True(s.Rt.GUI.Commands.Count(c => c.Kind == DrawKind.Picture) >= 2); // the cup and the ball

        // A second request while it is up shows nothing more.
        s.Controller.ShowVideoInterstitialAds();
        // The list still has its single entry, so a request made while an advert is up is dropped
        // and not queued.
        Assert.Single(s.House.Shown);
    }

    [Fact]
    public void The_advert_counts_down_in_real_time_even_in_a_frozen_match_and_closes_with_its_button()
    {
        using var s = AdScene.Create("Android");
        s.Controller.ShowVideoInterstitialAds();
        // Stops game time, as a paused match would; a countdown built on scaled time would stay at
        // 5 for good.
        s.Rt.Time.timeScale = 0;
        var close = VideoAdvertScreen.CloseRect(s.Rt.Screen.width, s.Rt.Screen.height);

        // After 2.1 of the 5 seconds 2.9 remain, shown rounded up as 3. The next run brings the
        // total past 5, and the close label replaces the number.
        s.Run(2.1f);
        Assert.Contains("3", s.Texts());
        s.Tap(close); // not yet: the countdown is still running
        Assert.NotNull(s.House.OnScreen);

        s.Run(3f);
        Assert.Contains(VideoAdvertScreen.CloseLabel, s.Texts());
        s.Tap(close);
        // The advert leaves the scene by the next step, so its object is looked for after one.
        s.Rt.Step(1 / 30f);
        Assert.Null(s.House.OnScreen);
        Assert.Null(s.Rt.Find("VideoAdvert"));

        s.Controller.ShowVideoInterstitialAds();
        // Closing frees the screen for another advert, so the second request counts where it was
        // dropped while one was up.
        Assert.Equal(2, s.House.Shown.Count);
    }

    [Fact]
    public void The_game_never_waits_for_the_advert_and_the_advert_outlives_a_scene_load()
    {
        using var s = AdScene.Create("Android");
        s.Controller.ShowVideoInterstitialAds();
        s.Rt.SceneManager.LoadScene("MainMenu");
        // Game time is read with the advert already up. Half a second of running must then move it
        // by more than 0.45, the margin allowing for step rounding.
        float t = s.Rt.Time.time;
        s.Run(0.5f);

        Assert.Equal("MainMenu", s.Rt.SceneManager.ActiveSceneName);
        Assert.True(s.Rt.Time.time > t + 0.45f);
        Assert.NotNull(s.House.OnScreen);
        // The controller, like the advert, survives the load and is not replaced by a new one.
        Assert.Same(s.Controller, VideoAdsController._instance);
    }

    [Fact]
    public void While_the_advert_is_up_the_buttons_beneath_it_get_no_clicks()
    {
        using var s = AdScene.Create("Android");
        var button = new GameObject(s.Rt, "MenuButton");
        var image = button.AddComponent<UIImage>();
        // A fifth of the screen wide and high, in the middle, so the advert lies over it.
        image.anchorRect = new Rect(0.4f, 0.4f, 0.2f, 0.2f);
        var clicks = button.AddComponent<ClickCounter>();

        // This first tap proves that the button can be hit, so the unchanged count later is due to
        // the advert and not to a missed target.
        s.Tap(image.ScreenRect(s.Rt.Screen));
        Assert.Equal(1, clicks.Clicks);

        s.Controller.ShowVideoInterstitialAds();
        s.Tap(image.ScreenRect(s.Rt.Screen));
        Assert.Equal(1, clicks.Clicks);
    }

    private sealed class ClickCounter : Behaviour
    {
        public int Clicks;
        protected override void OnPointerClick(PointerEventData data) => Clicks++;
    }

    /// <summary>
    /// The scene that creates the controller may load again, but a second copy must not remain or
    /// start the layer anew: one component, the same instance and one start line after two more
    /// loads.
    /// </summary>
    [Fact]
    public void Loading_the_start_up_scene_again_keeps_the_first_controller_and_starts_the_layer_once()
    {
        using var s = AdScene.Create("Android");
        s.Rt.SceneManager.LoadNow("SplashScene");
        s.Run(0.2f);
        s.Rt.SceneManager.LoadNow("SplashScene");
        s.Run(0.2f);

        Assert.Single(s.Rt.Components<VideoAdsController>());
        Assert.Same(s.Controller, VideoAdsController._instance);
        Assert.Equal(1, s.Rt.Log.Count(VideoAdsController.AndroidInitializedLog + "1234567"));
    }

    /// <summary>
    /// The rows go from no file and text that is not valid JSON to valid JSON of the wrong shape:
    /// an array, identifiers too short or made of letters, and a number where a string is needed.
    /// </summary>
    public static TheoryData<string?> BrokenSettings() => new()
    {
        null,                                                     // no file
        "{ \"GameID_Android\": ",                                 // cut short
        "[\"1234567\", \"7654321\"]",                             // not an object
        "{ \"GameID_Android\": \"12345\", \"GameID_iOS\": \"abcdefg\" }",
        "{ \"GameID_Android\": 1234567 }",
        "",
    };

    [Theory]
    [MemberData(nameof(BrokenSettings))]
    public void A_missing_or_broken_settings_file_gives_one_warning_and_leaves_the_adverts_off(string? settings)
    {
        using var s = AdScene.Create("Android", settings);

        // One warning covers the whole file, even in the row where both identifiers are bad.
        var warning = Assert.Single(s.Warnings());
        Assert.StartsWith("Video ad settings", warning.Text);
        // A rejected identifier is left empty, not kept as read: the number 1234567 has the right
        // digits but still ends up as an empty string.
        Assert.Equal("", s.Controller.GameID_Android);
        Assert.False(s.House.IsInitialized);
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Text.StartsWith(VideoAdsController.AndroidInitializedLog));

        s.Controller.ShowVideoInterstitialAds();
        s.Run(0.2f);
        Assert.Empty(s.House.Shown);
    }

    [Fact]
    public void One_bad_identifier_leaves_the_other_platform_working()
    {
        // The Android value is too short and costs one warning, yet the iOS value is kept, so
        // identifiers are judged one by one and a bad one does not discard the file.
        using var s = AdScene.Create("iOS", """{ "GameID_Android": "12", "GameID_iOS": "7654321" }""");
        Assert.Single(s.Warnings());
        Assert.True(s.House.IsInitialized);
        Assert.Equal("7654321", s.House.GameId);
    }
}
