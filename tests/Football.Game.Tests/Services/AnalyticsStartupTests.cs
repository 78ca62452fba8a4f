/*
 * Checks what the start-up object asks of the layer, and when, using a recording layer in place of
 * a real one. The first two tests use the game's own scenes; the timed and settings tests use a
 * fixture scene that takes its own layer and settings file. Both helpers clear the static instance
 * before loading, because a leftover from an earlier test would make the new object look like a
 * copy. Time passes only through stepped frames, so the 75-second wait needs no real waiting.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Services;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Services;

/// <summary>The analytics start-up behaviour: one instance for the run, its initialization, the launch event and the deep-link read.</summary>
public sealed class AnalyticsStartupTests
{
    /// <summary>
    /// Read from the default settings file, so the expected call follows that file when its key
    /// changes.
    /// </summary>
    private static string AppKey => ServiceSettings.Load(VideoAdSettings.DefaultPath, new EngineLog()).AnalyticsAppKey;

    [Fact]
    public void The_start_up_scene_initializes_the_layer_with_the_build_key_and_Organic_then_starts_it_and_counts_the_launch_once()
    {
        var rt = AnalyticsScene.Launch();

        Assert.Equal(
            [$"initialize {AppKey} Organic", "start", "event LaunchScreen LaunchScreen=launchscreen"],
            AnalyticsScene.Recorded(rt).Calls);
    }

    [Fact]
    public void Loading_the_start_up_scene_again_keeps_one_instance_and_the_copy_neither_initializes_nor_counts()
    {
        var rt = AnalyticsScene.Launch();
        var first = AnalyticsStartup.Live(rt)!;
        var recorded = AnalyticsScene.Recorded(rt);

        // Covers both ways back to the start-up scene: directly from itself, twice, and once by
        // way of the main menu.
        for (int i = 0; i < 2; i++) TeamScreens.Enter(rt, SplashScene.Name);
        TeamScreens.Enter(rt, "MainMenu");
        TeamScreens.Enter(rt, SplashScene.Name);
        // Gives a surviving copy a second of frames in which a late initialize or event would be
        // recorded.
        AnalyticsScene.Run(rt, 1);

        Assert.Same(first, AnalyticsStartup.Live(rt));
        Assert.Single(rt.FindObjectsOfType<AnalyticsStartup>());
        Assert.Single(rt.FindObjectsOfType<AnalyticsManager>());
        Assert.Equal(1, recorded.Calls.Count(c => c.StartsWith("initialize ", StringComparison.Ordinal)));
        Assert.Single(recorded.Calls, "start");
        Assert.Single(recorded.Events, "event LaunchScreen LaunchScreen=launchscreen");
    }

    [Fact]
    public void Seventy_five_seconds_after_the_start_it_asks_for_the_user_identifier_and_logs_the_deep_link_data()
    {
        var layer = new RecordingAnalyticsService { DeepLinkData = "campaign=spring" };
        var rt = AnalyticsScene.Fixture(null, layer);
        rt.SceneManager.LoadNow("MainMenu"); // the wait goes on across scene loads

        // The fixture has already run one frame, so the clock stands near 74.93 seconds here and
        // near 75.13 after the next 0.2, on either side of the limit.
        AnalyticsScene.Run(rt, 74.9f);
        Assert.DoesNotContain("user", layer.Calls);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Text.StartsWith(AnalyticsStartup.DeepLinkLog, StringComparison.Ordinal));

        AnalyticsScene.Run(rt, 0.2f);
        // Skips the initialize, start and launch event calls made at the start.
        Assert.Equal(["user", "deeplink"], layer.Calls.Skip(3));
        Assert.Equal(1, rt.Log.Count(AnalyticsStartup.DeepLinkLog + "campaign=spring"));

        // Longer than another full wait, so a read that repeated would appear twice.
        AnalyticsScene.Run(rt, 80);
        Assert.Single(layer.Calls, "deeplink");
    }

    /// <summary>
    /// Rows in order: no file, broken JSON, an array instead of an object, a lower-case letter, 15
    /// characters instead of 16, two leading letters, and a number instead of a string.
    /// </summary>
    [Theory]
    [InlineData(null)] // no file at all
    [InlineData("{ not json")]
    [InlineData("""[ "B555000111222333" ]""")]
    [InlineData("""{ "AnalyticsAppKey": "b555000111222333" }""")]
    [InlineData("""{ "AnalyticsAppKey": "B55500011122233" }""")]
    [InlineData("""{ "AnalyticsAppKey": "BB55000111222333" }""")]
    [InlineData("""{ "AnalyticsAppKey": 5550001112223330 }""")]
    public void Without_a_valid_app_key_one_warning_is_given_and_the_layer_stays_off(string? settings)
    {
        using var dir = AnalyticsScene.Temp();
        var layer = new RecordingAnalyticsService();
        // For the null row, File returns the path without creating anything, so the settings file
        // is missing.
        var rt = AnalyticsScene.Fixture(dir.File("adsettings.json", settings), layer);
        // Runs past the 75-second mark, so the delayed identifier and deep-link reads would also
        // show up if they were still active.
        AnalyticsScene.Run(rt, 80);
        // A choice counted later must not reach the layer or add a second warning.
        ButtonAction.Count(rt, ButtonAction.QuickModeClicked);

        Assert.Single(rt.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.True(rt.Log.Contains(AnalyticsStartup.OffLog));
        Assert.Empty(layer.Calls);
        // The object stays alive while off, so callers still find an instance.
        Assert.NotNull(AnalyticsStartup.Live(rt));
    }
}
