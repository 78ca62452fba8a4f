using System.Text.RegularExpressions;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Desktop.Tests;

/// <summary>
/// The seeded monkey over the real game, headless: short runs from every scene and one from the splash into a
/// match, the same seed giving the same run, and what a failure looks like. Each run starts from the process's
/// own starting values, as a fresh program does.
/// </summary>
public sealed class MonkeyTests : IDisposable
{
    public MonkeyTests() => ProcessStatics.ResetForTests();

    public void Dispose() => ProcessStatics.ResetForTests();

    /// <summary>
    /// One theory case for each name in the catalogue, so a scene added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Scenes => new(SceneCatalog.Names);

    /// <summary>
    /// Without a scene the run starts at the catalogue's default one, while the settings keep null.
    /// Quick halves are on for every run made here, which is why the replay command expected
    /// further down ends in --quick-half.
    /// </summary>
    private static (MonkeyRun Run, string Stdout, string Stderr) Monkey(int seed, int frames, string? scene = null, string? dataDir = null,
        Action<Runtime, int>? watch = null, string? platform = null)
    {
        // The constructor's reset is not enough, since one test may play several runs: the seed
        // comparison plays three, and each has to begin from the same static state.
        ProcessStatics.ResetForTests();
        var settings = new LaunchSettings
        {
            Headless = true, Monkey = true, Seed = seed, Frames = frames, Scene = scene, QuickHalf = true, DataDir = dataDir, Platform = platform,
        };
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        var run = MonkeyRun.Play(settings, scene ?? SceneCatalog.DefaultScene, stdout, stderr, watch);
        return (run, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// The summary is the last line a run prints. Trim drops the final line break, which would
    /// otherwise leave an empty last piece, and TrimEnd a carriage return.
    /// </summary>
    private static string LastLine(string text) => text.Trim().Split('\n')[^1].TrimEnd();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_short_run_started_in_any_scene_fails_nowhere_and_the_game_recovers(string scene)
    {
        var (run, stdout, _) = Monkey(seed: 11, frames: 600, scene: scene);

        Assert.Null(run.Failure);
        var summary = LastLine(stdout);
        // The started scene must be named among the visited ones; "launch(es)?" allows for a run
        // in which the game ended itself and was started again.
        Assert.Matches($@"^monkey: seed 11, 600 frames, \d+ launch(es)?, scenes \d+ of {SceneCatalog.Scenes.Count} \(.*\b{scene}\b.*\), ", summary);
        Assert.EndsWith("result ok", summary);
        // The run's end left the game at the main menu or in a match that runs, within the bound.
        Assert.Contains(run.Recovery.Reached, new[] { "MainMenu", "a running match" });
        Assert.InRange(run.Recovery.Took, 0, MonkeyRecovery.Bound);
    }

    [Fact]
    public void From_the_splash_it_goes_through_the_menus_into_a_match_and_plays_a_half_to_its_end()
    {
        string dir = Directory.CreateTempSubdirectory("monkey-").FullName;
        try
        {
            // (Its seed picks a way through the screens that reaches a half's end within the frames.)
            var (run, stdout, _) = Monkey(seed: 10, frames: 4800, dataDir: dir);

            Assert.Null(run.Failure);
            var summary = LastLine(stdout);
            foreach (var scene in new[] { "SplashScene", "MainMenu", "GameSelectionScene", "1stTeamSelection", "KickOffScene", "MatchScene" })
                Assert.Contains(scene, summary);
            Assert.True(run.Matches >= 1 && run.HalvesEnded >= 1, summary);
            // The language and the terms it chose on the splash were stored in the data folder.
            var prefs = new FilePreferences(PreferencesLocation.FilePath(dir), new EngineLog());
            Assert.True(prefs.HasKey("Lang") && EULA.Agreed(prefs));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_same_seed_plays_the_same_run_and_another_seed_another()
    {
        var first = LastLine(Monkey(seed: 5, frames: 1500).Stdout);
        var again = LastLine(Monkey(seed: 5, frames: 1500).Stdout);
        var other = LastLine(Monkey(seed: 6, frames: 1500).Stdout);

        Assert.Equal(first, again);
        // The summary names its seed, so the two lines would differ by that alone; with it cut
        // out, the difference has to come from the play itself.
        Assert.NotEqual(Regex.Replace(first, "seed 5", ""), Regex.Replace(other, "seed 6", ""));
    }

    [Fact]
    public void An_error_in_a_frame_fails_the_run_with_its_seed_frame_last_inputs_and_the_command_that_plays_it_again()
    {
        var (run, stdout, stderr) = Monkey(seed: 9, frames: 300, scene: "MainMenu",
            watch: (rt, frame) => { if (frame == 150) rt.Log.LogError("the ball is lost"); });

        // The callback counts from 0 and the report from 1, so the error logged at 150 is reported
        // as frame 151. The scene is captured, not assumed, because the monkey may have left the
        // main menu by then.
        var failure = Regex.Match(run.Failure ?? "", @"^frame 151 \(launch 1, (\w+)\): error: the ball is lost$");
        Assert.True(failure.Success, run.Failure);
        string scene = failure.Groups[1].Value;
        var lines = stderr.Split('\n').Select(l => l.TrimEnd()).Where(l => l.StartsWith("monkey:", StringComparison.Ordinal)).ToList();
        Assert.Equal("monkey: seed 9 failed at " + run.Failure, lines[0]);
        Assert.Matches($@"^monkey: the screen: {scene}, time scale 1, paused False, buttons in reach: ("".+"")+$", lines[1]);
        Assert.Equal("monkey: the last inputs:", lines[2]);
        Assert.All(lines.Skip(3).SkipLast(1), l => Assert.Matches(@"^monkey:   frame \d+: ", l));
        // Four lines are not inputs: the failure, the screen, the heading and the replay command.
        // A report of 10 lines thus lists 6 inputs, and the list may not outgrow what MonkeyHands
        // remembers.
        Assert.InRange(lines.Count - 4, 1, MonkeyHands.Remembered);
        Assert.Equal("monkey: to play it again: Football --headless --monkey --seed 9 --frames 300 --scene MainMenu --quick-half", lines[^1]);
        Assert.EndsWith("result failed", LastLine(stdout));
    }

    [Fact]
    public void A_match_that_never_runs_again_is_a_stuck_state()
    {
        // From the recovery on (frame 400) the match is held paused with no panel to resume it from, as a pause
        // that lost its panel would hold it.
        var (run, _, _) = Monkey(seed: 3, frames: 400, scene: "MatchScene",
            watch: (rt, frame) => { if (frame >= 399) PauseController.isPaused = true; });

        // The callback sets the pause again on every frame from 399 on, recovery included, so no
        // press during the recovery can end it for good.
        Assert.NotNull(run.Failure);
        Assert.Contains("(launch 1, MatchScene): stuck: no way to the main menu or a running match within 30 s", run.Failure);
        Assert.True(run.Recovery.TimedOut);
    }

    [Fact]
    public void The_recovery_closes_the_video_advert_of_the_pause_once_it_may_and_resumes_the_match()
    {
        // On a phone the pause shows a video advert over its panel; the monkey's last frame presses the pause key.
        bool advertSeen = false;
        var (run, _, _) = Monkey(seed: 8, frames: 300, scene: "MatchScene", platform: "Android", watch: (rt, frame) =>
        {
            // Pressed at 298 and released at 299, the last of the 300 frames, so the recovery
            // begins with the game paused and the key up.
            if (frame == 298) rt.Input.SetKey(ButtonKeys.PauseKey, true);
            if (frame == 299) rt.Input.SetKey(ButtonKeys.PauseKey, false);
            // Counts only frames of the recovery, which proves the advert was still up when the
            // recovery took over.
            advertSeen |= frame >= 300 && MonkeyLook.AdvertUp(rt);
        });

        Assert.Null(run.Failure);
        Assert.True(advertSeen);
        Assert.Equal("a running match", run.Recovery.Reached);
        Assert.Contains("MatchScene: the advert's close", run.Recovery.Done);
        Assert.Contains("MatchScene: \"Resume\"", run.Recovery.Done);
        Assert.InRange(run.Recovery.Took, 0f, 7f); // at most the advert's countdown of 5 s, then two presses
    }

    [Theory]
    [InlineData("isMusicOn", 5, "broken: \"isMusicOn\" is stored as 5")]
    [InlineData("fr", 1, "broken: 2 languages are stored at once")]
    [InlineData("matchNumber", 9, "broken: the cup's next fixture is 9")]
    public void A_stored_preference_that_loses_its_meaning_fails_the_run(string key, int value, string failure)
    {
        var (run, _, _) = Monkey(seed: 4, frames: 200, scene: "MainMenu", watch: (rt, frame) =>
        {
            // Written once, after the run has settled; the check is expected to catch it in that
            // same frame, reported as 101.
            if (frame != 100) return;
            rt.PlayerPrefs.SetInt("en", 1);
            rt.PlayerPrefs.SetInt("HasPendingCup", 1);
            rt.PlayerPrefs.SetInt("matchNumber", 1);
            // Comes last so that it overrides or clashes with the valid values above:
            // "matchNumber" goes from 1 to 9, while "fr" joins "en" to make two languages.
            rt.PlayerPrefs.SetInt(key, value);
        });

        Assert.Matches(@"^frame 101 \(launch 1, \w+\): ", run.Failure);
        Assert.EndsWith(failure, run.Failure);
    }

    [Fact]
    public void A_game_left_frozen_with_nothing_over_it_fails_the_run()
    {
        var (run, _, _) = Monkey(seed: 4, frames: 200, scene: "MainMenu", watch: (rt, frame) => { if (frame == 100) rt.Time.timeScale = 0; });

        Assert.Matches(@"^frame 101 \(launch 1, \w+\): broken: the game stands at time scale 0 and volume 1 with nothing over it$", run.Failure);
    }

    [Fact]
    public void A_game_that_ends_itself_is_started_again_from_the_splash_with_every_preference_kept()
    {
        string dir = Directory.CreateTempSubdirectory("monkey-").FullName;
        try
        {
            // The back key on the main menu ends the game at once; each start again compares every stored preference.
            var (run, stdout, _) = Monkey(seed: 1, frames: 400, scene: "MainMenu", dataDir: dir, watch: (rt, frame) =>
            {
                if (frame == 20) rt.Input.SetKey(KeyCode.Escape, true);
                if (frame == 21) rt.Input.SetKey(KeyCode.Escape, false);
            });

            Assert.Null(run.Failure);
            Assert.True(run.Quits >= 1);
            Assert.Matches(@"\d+ launches, scenes \d+ of \d+ \(SplashScene MainMenu", LastLine(stdout));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void No_frame_of_a_game_is_played_after_its_shutdown_save_with_a_key_held_or_not()
    {
        string dir = Directory.CreateTempSubdirectory("monkey-").FullName;
        try
        {
            // The frame count of every game the run started, as each frame left it.
            var counted = new Dictionary<Runtime, int>();
            var (run, _, _) = Monkey(seed: 1, frames: 400, scene: "MainMenu", dataDir: dir, watch: (rt, frame) =>
            {
                counted[rt] = rt.Time.frameCount;
                if (frame == 20) rt.Input.SetKey(KeyCode.Escape, true); // held on as the game ends itself
            });

            Assert.Null(run.Failure);
            Assert.True(run.Quits >= 1);
            Assert.True(counted.Count >= 2);
            Assert.All(counted, game => Assert.Equal(game.Value, game.Key.Time.frameCount));
            Assert.All(counted.Keys, game => Assert.Empty(game.Objects));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_program_runs_the_monkey_headless_and_ends_with_its_summary()
    {
        // No --headless is given: --monkey alone has to run without a display.
        var (code, stdout, _) = DisplayCheckTests.Program(["--monkey", "--seed", "3", "--frames", "240", "--scene", "GameSelectionScene"], new());
        ProcessStatics.ResetForTests();

        Assert.Equal(DesktopApp.ExitOk, code);
        var summary = LastLine(stdout);
        Assert.Matches(@"^monkey: seed 3, 240 frames, \d+ launch(es)?, scenes \d+ of ", summary);
        Assert.EndsWith(", result ok", summary);
    }
}
