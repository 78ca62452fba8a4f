/*
 * Tests what the advertising controller does for banners, interstitials, rewarded videos and
 * consent, seen through its flags, its status text, the log and the requests recorded by
 * HouseAdMediation. Each call on the controller goes to that layer, whose answer comes back later
 * as an event and then changes the loaded and shown flags, so tests run about 0.4 s between asking
 * and checking. Rewarded operations depend on the name of the selected button, which is why they
 * go through Press. The tests using AdsScene dispose it to restore the static state.
 */
using Football.Game.Services;

namespace Football.Game.Tests.Services;

public sealed class AdsUIControllerTests
{
    private const string StatusLog = AdsUIController.StatusLog;

    [Fact]
    public void Start_up_hands_the_units_to_the_layer_starts_it_and_takes_its_consent_answers()
    {
        // Started is left out on purpose: Create runs a single step of 1/60 s, so the lists and
        // flags are seen before the layer has reported.
        using var s = AdsScene.Create();
        Assert.Equal([AdsScene.Banner], s.Ads._bannerAdUnits);
        Assert.Equal([AdsScene.Interstitial], s.Ads._interstitialAdUnits);
        Assert.Equal([AdsScene.Rewarded], s.Ads._rewardedVideoAdUnits);
        Assert.Equal([AdsScene.RichMedia], s.Ads._rewardedRichMediaAdUnits);
        Assert.All(new[] { AdsScene.Banner, AdsScene.Interstitial, AdsScene.Rewarded, AdsScene.RichMedia }, u =>
        {
            Assert.False(s.Ads._adUnitToLoadedMapping[u]);
            Assert.False(s.Ads._adUnitToShownMapping[u]);
        });
        Assert.Equal(0, s.Logged("SDK Initialized")); // a while later, on the main loop
        // Set before the layer has finished starting, so the controller can take this answer over
        // when it does.
        s.House.IsGdprApplicable = true;
        s.Started();
        Assert.Equal(1, s.Logged("SDK Initialized"));
        Assert.True(s.Ads._isGdprApplicable);
        Assert.False(s.Ads._canCollectPersonalInfo);
        Assert.Equal(ConsentStatus.Unknown, s.Ads._currentConsentStatus);
        Assert.Empty(s.Warnings());
    }

    [Fact]
    public void Requesting_the_banner_twice_asks_twice_for_the_same_unit_at_BottomCenter_and_the_index_stays()
    {
        using var s = AdsScene.Create().Started();
        s.Ads.RequestBannerAds();
        s.Ads.RequestBannerAds();

        // Both requests use index 5, which is BottomCenter among the seven positions checked
        // below. If a request moved the index on, the second would ask for another place.
        Assert.Equal(5, s.Ads._bannerPositionIndex);
        Assert.Equal(2, s.House.BannerRequests.Count);
        Assert.All(s.House.BannerRequests, r => Assert.Equal((AdsScene.Banner, BannerPosition.BottomCenter, new MaxAdSize(336, 280)), r));
        Assert.Equal(2, s.Logged("RequestBannerAds"));
        Assert.Equal(2, s.Logged(StatusLog + $"Requesting {AdsScene.Banner} at position BottomCenter"));
        Assert.Equal(BannerPosition.BottomCenter, s.Ads._bannerPositions[5]);
        Assert.Equal(7, s.Ads._bannerPositions.Length);
    }

    [Fact]
    public void Events_arrive_on_the_main_loop_a_while_after_the_request_and_one_after_the_other()
    {
        using var s = AdsScene.Create().Started();
        s.Ads.RequestBannerAds();
        s.Ads.RequestIntertitialAds();
        Assert.False(s.Ads._adUnitToLoadedMapping[AdsScene.Banner]);
        // Each request has put one event in the queue, and neither has reached the controller yet.
        Assert.Equal(2, s.House.PendingEvents);

        s.Run(0.2f);
        Assert.False(s.Ads._adUnitToLoadedMapping[AdsScene.Banner]); // not yet
        // This makes 0.4 s in all: 0.2 s is too early for an answer, 0.4 s is enough for both.
        s.Run(0.2f);
        Assert.Equal(0, s.House.PendingEvents);
        Assert.True(s.Ads._adUnitToLoadedMapping[AdsScene.Banner]);
        // Loading alone sets the shown flag of a banner; ShowBannerAds was not called.
        Assert.True(s.Ads._adUnitToShownMapping[AdsScene.Banner]);
        Assert.True(s.Ads._adUnitToLoadedMapping[AdsScene.Interstitial]);
        // The banner's answer came first, then the interstitial's: the last status is the interstitial's.
        var loaded = s.Rt.Log.Lines.Where(l => l.Text.StartsWith(StatusLog + "Loaded ")).Select(l => l.Text).ToArray();
        Assert.Equal([StatusLog + "Loaded " + AdsScene.Banner, StatusLog + "Loaded " + AdsScene.Interstitial], loaded);
        Assert.Equal("Loaded " + AdsScene.Interstitial, s.Ads._status);
    }

    /// <summary>
    /// An empty error still means a failed load, but the report then ends after the unit, without a
    /// colon.
    /// </summary>
    [Theory]
    [InlineData("", "Error: Failed to load banner ad unit U")]
    [InlineData("no fill", "Error: Failed to load banner ad unit U: no fill")]
    public void A_failed_banner_reports_the_unit_and_the_error_only_when_there_is_one(string error, string expected)
    {
        using var s = AdsScene.Create().Started();
        s.House.failWith = error;
        s.Ads.RequestBannerAds();
        s.Run(0.4f);
        // The capital U stands for the unit and occurs just once in the expected texts, so Replace
        // touches nothing else.
        Assert.Equal(expected.Replace("U", AdsScene.Banner), s.Ads._status);
        Assert.False(s.Ads._adUnitToShownMapping[AdsScene.Banner]);
    }

    [Fact]
    public void Requests_for_units_the_layer_was_not_given_fail_with_its_error_for_each_kind()
    {
        using var s = AdsScene.Create().Started();
        // Has the form of a valid unit, so the request is turned down for being unknown to the
        // layer and not for its spelling.
        const string other = "ffffffffffffffffffffffffffffffff";
        string report(string action) => $"Error: Failed to {action} ad unit {other}: {HouseAdMediation.NotConfiguredError}";
        (Action Call, string Action)[] cases =
        [
            (() => { s.Ads._bannerAdUnits = [other]; s.Ads.RequestBannerAds(); }, "load banner"),
            (() => { s.Ads._interstitialAdUnits = [other]; s.Ads.RequestIntertitialAds(); }, "load interstitial"),
            (() => { s.Ads._rewardedVideoAdUnits = [other]; Press(s, "RequestRewardedButton", s.Ads.RewardedAdsClick); }, "load rewarded video"),
            (() => { s.Ads._rewardedVideoAdUnits = [other]; Press(s, "ShowRewardedButton", s.Ads.RewardedAdsClick); }, "play rewarded video"),
        ];
        // The cases share one scene. Their reports differ in the action, so each must be logged
        // exactly once even though the status is overwritten every time.
        foreach (var (call, action) in cases)
        {
            call();
            s.Run(0.4f);
            Assert.Equal(report(action), s.Ads._status);
            Assert.Equal(1, s.Logged(StatusLog + report(action)));
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "a" }, false)]
    public void A_unit_list_is_null_or_empty_when_missing_or_of_length_0(string[]? list, bool empty) =>
        Assert.Equal(empty, AdsUIController.IsAdUnitArrayNullOrEmpty(list));

    [Fact]
    public void With_empty_or_missing_unit_lists_every_operation_does_nothing()
    {
        // The four lists below are a mix of empty and null, so both forms of a missing list go
        // through the operations.
        using var s = AdsScene.Create().Started();
        (s.Ads._bannerAdUnits, s.Ads._interstitialAdUnits, s.Ads._rewardedVideoAdUnits, s.Ads._rewardedRichMediaAdUnits) = ([], null!, [], null!);
        // Counted after start-up, so the lines logged by starting the layer do not disturb the
        // comparison at the end.
        int lines = s.Rt.Log.Lines.Count;
        s.Ads.RequestBannerAds();
        s.Ads.ShowBannerAds();
        s.Ads.HideBannerAds();
        s.Ads.DestroyBannerAds();
        s.Ads.RequestIntertitialAds();
        s.Ads.ShowInterstitialAds();
        s.Ads.DestroyInterstitialAds();
        Press(s, "RequestRewardedButton", s.Ads.RewardedAdsClick);
        Press(s, "RequestRewardedRichMediaButton", s.Ads.RewardedRichMediaClick);
        s.Run(0.5f);

        // The count is unchanged, so the operations stop before they log even their own name.
        Assert.Equal(lines, s.Rt.Log.Lines.Count);
        Assert.Empty(s.House.BannerRequests);
        Assert.Empty(s.House.InterstitialRequests);
        Assert.Empty(s.House.RewardedRequests);
        Assert.Equal("", s.Ads._status);
    }

    /// <summary>
    /// The third value says what the click must do: a text means a request that logs this line,
    /// null means a show, and an empty text means nothing happens. The second value picks the
    /// rich-media operation.
    /// </summary>
    public static TheoryData<string, bool, string?> RewardedClicks => new()
    {
        { "RequestRewardedButton", false, "requesting rewarded video with AdUnit: " + AdsScene.Rewarded },
        { "ShowRewardedButton", false, null },
        { "RequestRewardedRichMediaButton", true, "requesting rewarded rich media with AdUnit: " + AdsScene.RichMedia },
        { "ShowRewardedRichMediaButton", true, null },
        { "RequestRewardedButton", true, "" },       // the rich-media operation from the video's button
        { "ShowRewardedRichMediaButton", false, "" }, // and the other way round
        { "Play", false, "" },
        { "", false, "" },                            // no button selected
    };

    [Theory]
    [MemberData(nameof(RewardedClicks))]
    public void A_rewarded_operation_acts_by_the_name_of_the_selected_button(string button, bool richMedia, string? requestLog)
    {
        using var s = AdsScene.Create().Started();
        Action click = richMedia ? s.Ads.RewardedRichMediaClick : s.Ads.RewardedAdsClick;
        // Without a name the operation is called directly, so no button is selected when it runs.
        if (button == "") click();
        else Press(s, button, click);

        string unit = richMedia ? AdsScene.RichMedia : AdsScene.Rewarded;
        // With null, requests is false and shows is true; with an empty text both are false, and
        // the checks below then expect no request, no show and an empty status.
        bool requests = !string.IsNullOrEmpty(requestLog), shows = requestLog == null;
        Assert.Equal(requests ? 1 : 0, s.House.RewardedRequests.Count);
        if (requests)
        {
            Assert.Equal(1, s.Logged(requestLog!));
            Assert.Equal("Requesting " + unit, s.Ads._status);
            s.Run(0.4f);
            Assert.True(s.Ads._adUnitToLoadedMapping[unit]);
            // The reward list is filled by the load event, which is why it is read after the wait.
            Assert.Equal([new Reward("Coins", 50)], s.Ads._adUnitToRewardsMapping[unit]);
        }
        if (shows)
            Assert.Equal((unit, richMedia ? "Rewarded Rich Media Video Shown" : "Rewared Video Shown"), Assert.Single(s.House.RewardedShows));
        else Assert.Empty(s.House.RewardedShows);
        // The status is checked just for clicks that do nothing; a request sets it, and a show is
        // judged by the recorded call.
        if (!requests && !shows) Assert.Equal("", s.Ads._status);
    }

    [Fact]
    public void A_rewarded_video_plays_full_screen_and_its_close_clears_the_loaded_flag()
    {
        using var s = AdsScene.Create().Started();
        Press(s, "RequestRewardedButton", s.Ads.RewardedAdsClick);
        s.Run(0.4f);
        Press(s, "ShowRewardedButton", s.Ads.RewardedAdsClick);
        var screen = Assert.IsType<HouseAdScreen>(s.House.OnScreen);
        Assert.Equal(HouseAdKind.RewardedVideo, screen.kind);
        s.Run(1f);
        Assert.Contains(HouseAdScreen.RewardedTitle, s.Texts());
        Assert.False(screen.Close()); // the countdown is still running
        // 5.2 s have now passed since the video came up, enough for the countdown to end and Close
        // to be accepted.
        s.Run(4.2f);
        Assert.True(screen.Close());
        // Closing is reported as an event too, so the loaded flag is cleared some time after Close
        // returns.
        s.Run(0.4f);
        Assert.Null(s.House.OnScreen);
        Assert.False(s.Ads._adUnitToLoadedMapping[AdsScene.Rewarded]);
    }

    [Fact]
    public void Location_and_customer_id_go_with_a_rewarded_request_only_once_consent_lets_them_be_collected()
    {
        using var s = AdsScene.Create().Started();
        Press(s, "RequestRewardedButton", s.Ads.RewardedAdsClick);
        // Before consent the request carries the keywords alone; latitude, longitude and customer
        // id are null.
        Assert.Equal(new RewardedVideoRequest(AdsUIController.RewardedKeywords, null, null, null), s.House.RewardedRequests[0].Request);

        s.House.SetConsent(ConsentStatus.Consented, canCollectPersonalInfo: true, shouldShowDialog: false);
        Assert.False(s.Ads._canCollectPersonalInfo); // reported a while later
        s.Run(0.4f);
        Assert.Equal("Consent status changed", s.Ads._status);
        Assert.Equal(ConsentStatus.Consented, s.Ads._currentConsentStatus);
        Assert.True(s.Ads._canCollectPersonalInfo);

        Press(s, "RequestRewardedButton", s.Ads.RewardedAdsClick);
        // The same click now sends all four values, so consent is looked up at the time of each
        // request.
        Assert.Equal(new RewardedVideoRequest(AdsUIController.RewardedKeywords, 37.7833, 122.4167, "customer101"), s.House.RewardedRequests[1].Request);

        s.House.SetConsent(ConsentStatus.Denied, canCollectPersonalInfo: false, shouldShowDialog: true);
        s.Run(0.4f);
        Assert.True(s.Ads._shouldShowConsentDialog);
        Press(s, "RequestRewardedButton", s.Ads.RewardedAdsClick);
        // Denying takes the permission back: the third request is without personal data again,
        // although the second had it.
        Assert.Null(s.House.RewardedRequests[2].Request.CustomerId);
        Assert.Null(s.House.RewardedRequests[2].Request.Latitude);
    }

    [Fact]
    public void The_consent_dialog_flag_sets_its_status_only_when_loaded()
    {
        using var s = AdsScene.Create().Started();
        // Setting the flag to false leaves the status as it was, here empty.
        s.Ads.ConsentDialogLoaded = false;
        Assert.Equal("", s.Ads._status);
        s.Ads.ConsentDialogLoaded = true;
        Assert.True(s.Ads.ConsentDialogLoaded);
        Assert.Equal("Consent dialog loaded", s.Ads._status);
        s.Ads.ClearStatusLabel();
        // The cleared status is logged as the bare prefix with nothing after it, and this counts
        // that one line.
        Assert.Equal(1, s.Logged(StatusLog));
    }

    [Fact]
    public void An_interstitial_is_requested_shown_full_screen_and_dismissed_and_one_not_ready_is_not_shown()
    {
        using var s = AdsScene.Create().Started();
        s.Ads.ShowInterstitialAds(); // nothing loaded yet
        // Longer than the delay before an interstitial appears, so a missing log line means it was
        // refused and not that it is still to come.
        s.Run(0.2f);
        Assert.Equal(0, s.Logged("ShowInterstitialAds"));

        s.Ads.RequestIntertitialAds();
        // The two empty texts are what the controller passes along with the unit.
        Assert.Equal((AdsScene.Interstitial, "", ""), Assert.Single(s.House.InterstitialRequests));
        Assert.Equal("Requesting " + AdsScene.Interstitial, s.Ads._status);
        s.Run(0.4f);
        s.Ads.ShowInterstitialAds();
        Assert.Null(s.House.OnScreen); // 0.1 s later
        s.Run(0.15f);
        Assert.Equal(1, s.Logged("ShowInterstitialAds"));
        var screen = Assert.IsType<HouseAdScreen>(s.House.OnScreen);
        s.Run(0.1f);
        Assert.Contains(HouseAdScreen.InterstitialTitle, s.Texts());
        // Showing leaves the loaded flag on; it goes off when the dismissal is reported, as
        // checked below.
        Assert.True(s.Ads._adUnitToLoadedMapping[AdsScene.Interstitial]);

        s.Rt.SceneManager.LoadNow("MainMenu"); // it stays up over a scene change
        s.Run(3f);
        Assert.True(screen.Close());
        s.Run(0.4f);
        Assert.False(s.Ads._adUnitToLoadedMapping[AdsScene.Interstitial]);
        // The dismissal leaves the status empty, although the request had set it.
        Assert.Equal("", s.Ads._status);

        s.Ads.DestroyInterstitialAds();
        // The destroy call is carried out and logged even though the interstitial was already
        // dismissed.
        Assert.Equal(1, s.Logged("DestroyInterstitialAds"));
    }

    [Fact]
    public void Banner_show_hide_and_destroy_set_the_shown_flag_and_the_picture()
    {
        using var s = AdsScene.Create().Started();
        s.Ads.RequestBannerAds();
        s.Ads.ShowBannerAds();
        s.Run(0.4f);
        Assert.True(s.House.BannerOnScreen);
        Assert.Contains(HouseAdMediation.BannerLine, s.Texts());

        s.Ads.HideBannerAds();
        // Texts reads the commands of the last painted frame, so one step is needed before the
        // change can be seen. Unlike a load, hiding needs no wait for an event.
        s.Rt.Step(1 / 30f);
        Assert.False(s.Ads._adUnitToShownMapping[AdsScene.Banner]);
        Assert.DoesNotContain(HouseAdMediation.BannerLine, s.Texts());

        s.Ads.ShowBannerAds();
        s.Rt.Step(1 / 30f);
        Assert.Contains(HouseAdMediation.BannerLine, s.Texts());
        s.Ads.DestroyBannerAds();
        s.Rt.Step(1 / 30f);
        // Hiding keeps the banner so that it can be shown again; destroying drops it from the
        // layer.
        Assert.Null(s.House.Banner);
        Assert.False(s.Ads._adUnitToShownMapping[AdsScene.Banner]);
        // Two for ShowBannerAds: once before the banner had loaded and once after hiding it.
        Assert.Equal([1, 2, 1, 1], new[] { "RequestBannerAds", "ShowBannerAds", "HideBannerAds", "DestroyBannerAds" }.Select(s.Logged));
    }

    [Fact]
    public void A_banner_hidden_before_it_comes_in_stays_hidden()
    {
        using var s = AdsScene.Create().Started();
        s.Ads.RequestBannerAds();
        // Called while the answer to the request is still on its way. A banner otherwise appears
        // as soon as it loads, so the hide has to be remembered until then.
        s.Ads.HideBannerAds();
        s.Run(0.4f);
        Assert.False(s.House.BannerOnScreen);
        Assert.DoesNotContain(HouseAdMediation.BannerLine, s.Texts());
    }

    /// <summary>
    /// Makes a button of that name, runs the one step that Button includes and clicks it, so that
    /// the operation finds it as the selected button. Each call adds a new object to the scene.
    /// </summary>
    private static void Press(AdsScene s, string button, Action onClick) => s.Button(button, onClick).Click();
}
