/*
 * Checks the game without a window at three depths. Most tests run the whole program with
 * --headless and judge its exit code, stdout and stderr: 0 for a finished run, 2 for a bad option
 * or scene. One calls HeadlessHost.Run on a runtime of its own, with a LogForwarder between the
 * engine log and two string writers. The last two of the first class step a Runtime by hand,
 * setting touches and keys between frames. CupLaunchTests then starts a cup from the command line
 * and reads the saved record back.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Screens;

namespace Football.Desktop.Tests;

public class HeadlessHostTests
{
    [Fact]
    public void Runs_the_demo_scene_for_the_frames_asked_and_returns_0()
    {
        // Each headless frame advances the engine by 1/60 s, so 90 frames must be reported as 1.50
        // s.
        var (code, stdout, stderr) = DisplayCheckTests.Program(["--headless", "--frames", "90", "--scene", "DemoScene"], new());
        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        Assert.Equal("DemoScene: 90 frames, 1.50 s engine time, 0 warnings, 0 errors", stdout.Trim());
    }

    [Fact]
    public void Runs_600_frames_by_default_and_needs_no_display()
    {
        // With no --frames the run lasts 600 frames, and 600/60 gives the 10.00 s below;
        // Assert.Single also fails if anything besides the summary reaches stdout.
        var (code, stdout, _) = DisplayCheckTests.Program(["--headless"], new());
        Assert.Equal(0, code);
        // The game's own log lines go to the log file (none headless without --data-dir): the summary is all.
        Assert.StartsWith($"{Football.Game.Scenes.SceneCatalog.DefaultScene}: 600 frames, 10.00 s engine time", Assert.Single(stdout.Trim().Split('\n')));
    }

    [Fact]
    public void The_trace_prints_a_line_about_the_match_every_third_frame_headless()
    {
        var (code, stdout, _) = DisplayCheckTests.Program(["--headless", "--scene", "MatchScene", "--frames", "60", "--trace"], new());

        Assert.Equal(0, code);
        // The trace prints scene and button lines too, so only those starting with "trace: ready"
        // are counted.
        var lines = stdout.Split('\n').Where(l => l.StartsWith("trace: ready", StringComparison.Ordinal)).ToList();
        Assert.Equal(20, lines.Count); // 60 frames of 1/60 s: 20 lines a second
        // Pins the format for anything that parses the trace: positions have two decimals and may
        // be negative, the owner is one word without spaces, and only throw-ins and corners carry
        // the side that takes them.
        Assert.All(lines, l => Assert.Matches(@"^trace: ready [01] ball -?\d+\.\d\d -?\d+\.\d\d owner \S+ me -?\d+\.\d\d -?\d+\.\d\d restart (none|goal|goal-kick|(throw-in|corner)-(user|computer))$", l.TrimEnd()));
        Assert.StartsWith("MatchScene: 60 frames", stdout.Trim().Split('\n')[^1]);
    }

    [Fact]
    public void The_trace_names_the_scene_and_the_buttons_a_click_would_press_once_each_time_they_change()
    {
        // The new, empty data folder makes this a first launch with no stored language, which is
        // what brings up the popup checked below.
        var (code, stdout, _) = DisplayCheckTests.Program(["--headless", "--frames", "30", "--trace",
            "--data-dir", Directory.CreateTempSubdirectory().FullName], new());

        Assert.Equal(0, code);
        var lines = stdout.Split('\n').Select(l => l.TrimEnd()).Where(l => l.StartsWith("trace:", StringComparison.Ordinal)).ToList();
        Assert.Equal("trace: scene SplashScene", lines[0]);
        // A first launch: the language popup's three buttons, centred on a 1280x720 screen, top to bottom.
        var buttons = Assert.Single(lines, l => l.StartsWith("trace: buttons", StringComparison.Ordinal)).Split(' ')[2..];
        // After the two leading words the line is a run of name, x, y triples, so index % 3 picks
        // the field: 0, 3 and 6 are names, 1, 4 and 7 are x, 2, 5 and 8 are y. A name with a space
        // in it would break this split.
        Assert.Equal(["English", "Arabic", "French"], buttons.Where((_, i) => i % 3 == 0));
        var ys = buttons.Where((_, i) => i % 3 == 2).Select(int.Parse).ToList();
        // Growing y in printed order means y counts down from the top here, unlike touches, which
        // count from the bottom.
        Assert.Equal(ys.Order(), ys);
        Assert.All(buttons.Where((_, i) => i % 3 == 1).Select(int.Parse), x => Assert.InRange(x, 0, 1280));
    }

    [Fact]
    public void An_unknown_scene_returns_2_and_lists_the_scenes()
    {
        var (code, _, stderr) = DisplayCheckTests.Program(["--headless", "--scene", "Nowhere"], new());
        Assert.Equal(2, code);
        Assert.Contains("'Nowhere'", stderr);
        Assert.Contains("DemoScene", stderr);
    }

    [Fact]
    public void A_bad_option_returns_2_with_the_usage()
    {
        // "many" fails while the options are read; the message must come first and quote the
        // value, with the usage after it.
        var (code, _, stderr) = DisplayCheckTests.Program(["--headless", "--frames", "many"], new());
        Assert.Equal(2, code);
        Assert.StartsWith("Football: --frames needs a whole number, not 'many'.", stderr);
        Assert.Contains("Usage:", stderr);
    }

    [Fact]
    public void A_screenshot_headless_warns_once_and_still_returns_0()
    {
        var (code, _, stderr) = DisplayCheckTests.Program(["--headless", "--frames", "2", "--screenshot", "/tmp/never.png"], new());
        Assert.Equal(0, code);
        // The match's video-advert controller adds its own desktop-platform warning; the screenshot one comes once.
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("--screenshot"));
        // Other warnings may appear, but no line of another kind, so an error line fails the test
        // even though the exit code is 0.
        Assert.All(lines, l => Assert.StartsWith("warning:", l));
    }

    [Fact]
    public void Prints_engine_warnings_and_errors_as_plain_lines_and_counts_them()
    {
        var runtime = new Runtime();
        SceneCatalog.RegisterAll(runtime);
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The forwarder is made before the three messages below, so they pass through it and enter
        // its counts, although they are logged before the run starts.
        var log = new LogForwarder(runtime.Log, stdout, stderr, verbose: true);
        runtime.Log.Log("kick-off");
        runtime.Log.LogWarning("late tackle");
        runtime.Log.LogError("no ball");
        int code = HeadlessHost.Run(runtime, "DemoScene", 1, log, stdout);
        // A logged error is counted in the summary but doesn't change the exit code.
        Assert.Equal(0, code);
        Assert.Equal(["warning: late tackle", "error: no ball"], stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()));
        Assert.StartsWith("kick-off", stdout.ToString());
        Assert.EndsWith("1 warnings, 1 errors", stdout.ToString().Trim());
    }

    [Fact]
    public void The_demo_button_plays_the_click_when_clicked()
    {
        var runtime = new Runtime { RethrowErrors = true };
        var audio = new RecordingAudioBackend();
        // The recording backend replaces the audio output before the scene loads, so the test can
        // list the clips played without a sound device.
        runtime.Audio.Backend = audio;
        SceneCatalog.RegisterAll(runtime);
        runtime.SceneManager.LoadNow("DemoScene");
        runtime.Step(1 / 60f);
        // The button sits at the bottom centre; touches count y from the bottom.
        var point = new System.Numerics.Vector2(runtime.Screen.width / 2f, 110f - 27f);
        // A click takes a press in one frame and a release in a later one, so a step follows each.
        // The point is half the screen width across and 110 - 27 = 83 up from the bottom.
        runtime.Input.SetTouch(0, point);
        runtime.Step(1 / 60f);
        runtime.Input.ReleaseTouch(0);
        runtime.Step(1 / 60f);
        // Clip list and click counter must both show exactly one, so a button that fires on press
        // and again on release fails.
        Assert.Equal(["Click"], audio.Plays.Select(p => p.Clip));
        Assert.Equal(1, runtime.FindObjectOfType<DemoBehaviour>()!.clicks);
    }

    [Fact]
    public void The_demo_player_turns_and_escape_ends_the_run()
    {
        var runtime = new Runtime { RethrowErrors = true };
        SceneCatalog.RegisterAll(runtime);
        runtime.SceneManager.LoadNow("DemoScene");
        var player = runtime.Find("Player")!.transform;
        runtime.Step(1 / 60f);
        var before = player.forward;
        for (int i = 0; i < 60; i++) runtime.Step(1 / 60f);
        // The dot product of two unit vectors is the cosine of the angle between them: below 0.99
        // means the player turned more than about 8 degrees in this second of 60 frames.
        Assert.True(System.Numerics.Vector3.Dot(before, player.forward) < 0.99f);
        // Input is read during a step, so the quit request is checked only after the next one.
        runtime.Input.SetKey(KeyCode.Escape, true);
        runtime.Step(1 / 60f);
        Assert.True(runtime.Application.QuitRequested);
    }
}

public class CupLaunchTests
{
    [Fact]
    public void A_headless_cup_for_team_9_leaves_its_record_in_the_data_folder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "cup-launch-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, _, stderr) = DisplayCheckTests.Program(["--headless", "--scene", "MatchesScene", "--team", "9", "--frames", "3", "--data-dir", dir], new());
            Assert.Equal(0, code);
            Assert.Equal("", stderr);
            var prefs = new FilePreferences(PreferencesLocation.FilePath(dir), new EngineLog());
            // The keys are spelled out instead of taken from constants, so renaming one, which
            // would orphan records already saved, fails here. A new cup for team 9 is pending, at
            // match 1, against team 8.
            Assert.Equal((1, 9, 8, 1), (prefs.GetInt("HasPendingCup"), prefs.GetInt("playerTeamIndex"), prefs.GetInt("match1TeamIndex"), prefs.GetInt("matchNumber")));
        }
        finally
        {
            // --team sets this static in the test process, so it goes back to 0 for the tests that
            // follow.
            TeamSelectionController.teamIndex = 0;
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_team_outside_0_to_31_is_a_command_line_error()
    {
        // 32 is the first index past the range, so the check covers the upper bound itself.
        var (code, _, stderr) = DisplayCheckTests.Program(["--headless", "--team", "32"], new());
        Assert.Equal(DesktopApp.ExitBadUsage, code);
        Assert.Contains("--team needs a team index from 0 to 31", stderr);
    }
}
