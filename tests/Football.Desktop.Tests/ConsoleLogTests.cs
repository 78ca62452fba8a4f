/*
 * Pins down which lines of a run reach stdout, stderr and football.log, and what happens when that
 * file is full or cannot be written. Some tests run the whole program through
 * DisplayCheckTests.Program and read its captured output; others build a LogForwarder or a LogFile
 * directly to control the lines, the size bound or the flush interval. They work on a temporary
 * path in _dir, which a test may turn into a folder or a plain file and which Dispose removes. The
 * helpers at the end cut captured text into lines, game lines and runs.
 */
using Football.Engine;
using Football.Game.Scenes;

namespace Football.Desktop.Tests;

/// <summary>What a run prints on the console and what it keeps in football.log.</summary>
public sealed class ConsoleLogTests : IDisposable
{
    /// <summary>
    /// Only a name is made here, nothing on disk. xUnit builds a new instance for each test case,
    /// so the random part keeps a log left by one case out of the next.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "console-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // At most one of these two lines acts, because Directory.Exists is false for a plain file
        // and File.Exists is false for a folder. Both are needed: some tests write a file at this
        // path to block the folder.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
        if (File.Exists(_dir)) File.Delete(_dir);
    }

    /// <summary>
    /// The whole line as the log file holds it, with the "warning: " prefix. The tests compare
    /// entire lines, so a change of wording must be made here too.
    /// </summary>
    private const string VideoAdsWarning = "warning: Video ads need the Android or iOS platform: select Android or iOS to show them.";

    /// <summary>
    /// The flag says whether the game's lines are expected on stdout, not whether "--verbose" was
    /// given: "--trace" alone brings them out as well.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--verbose" }, true)]
    [InlineData(new[] { "--trace" }, true)]
    public void A_headless_match_prints_the_games_lines_only_when_verbose_and_no_advert_platform_warning(string[] extra, bool verbose)
    {
        // The environment is empty, so there is no DISPLAY; the run gets past the display check
        // because of "--headless".
        var (code, stdout, stderr) = DisplayCheckTests.Program(["--headless", "--scene", "MatchScene", "--frames", "60", .. extra], new());

        Assert.Equal(0, code);
        var game = GameLines(stdout);
        // The kick-off's own line: whose turn it is depends on how the last match ended.
        if (verbose) Assert.Contains(game, l => l == "player turn" || l.StartsWith("o turn", StringComparison.Ordinal));
        else Assert.Empty(game);
        // The video adverts' platform warning is the log file's alone: a player on the desktop can do nothing about it.
        Assert.StartsWith("MatchScene: 60 frames, 1.00 s engine time, 0 warnings, 0 errors", Lines(stdout)[^1]);
        // An empty stderr and the "0 warnings" in the summary go together: the advert warning is
        // neither printed nor counted.
        Assert.Empty(Lines(stderr));
        Assert.DoesNotContain(VideoAdsWarning, Lines(stdout));
    }

    [Fact]
    public void The_log_file_in_the_data_folder_holds_the_games_lines_with_or_without_verbose()
    {
        // Both runs write to the same folder, the quiet one first, so the file must end up with
        // two runs in it.
        var (quietCode, quiet, _) = DisplayCheckTests.Program(["--headless", "--scene", "MatchScene", "--frames", "60", "--data-dir", _dir], new());
        var (code, verbose, _) = DisplayCheckTests.Program(["--headless", "--scene", "MatchScene", "--frames", "60", "--data-dir", _dir, "--verbose"], new());

        Assert.Equal((0, 0), (quietCode, code));
        // The quiet run prints its summary and nothing else, so its game lines can be found only
        // in the file.
        Assert.Single(Lines(quiet));
        // The file is kept across runs: each run opens with a line of its own.
        var runs = SplitRuns(File.ReadAllLines(Path.Combine(_dir, LogFile.FileName)));
        Assert.Equal(2, runs.Count);
        // Both runs in the file are compared with the verbose run's stdout, as the quiet one
        // printed no game lines to compare with. This relies on the two matches logging the same
        // lines. Warnings are filtered out of the file's side because they do not go to stdout.
        foreach (var run in runs)
        {
            // Every line of the game is there, the warnings too, in the order they came.
            Assert.Equal(GameLines(verbose), run.Where(l => !l.StartsWith("warning:", StringComparison.Ordinal)));
            Assert.Contains(VideoAdsWarning, run);
        }
    }

    [Fact]
    public void The_forwarder_sends_every_line_to_the_file_and_only_warnings_and_errors_to_the_console()
    {
        var log = new EngineLog();
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        using (var forwarder = new LogForwarder(log, stdout, stderr, verbose: false, logFolder: _dir))
        {
            log.Log("case333333");
            log.LogWarning("late tackle");
            log.LogError("no ball");
            // This warning is meant for the file alone: two warnings are logged in this block, yet
            // the forwarder's count below is 1.
            log.LogWarningToFile("no advert layer");
            log.Log(60);
            Assert.Equal((1, 1), (forwarder.Warnings, forwarder.Errors));
            Assert.Equal(Path.Combine(_dir, LogFile.FileName), forwarder.LogFilePath);
        }

        Assert.Equal("", stdout.ToString());
        Assert.Equal(["warning: late tackle", "error: no ball"], Lines(stderr.ToString()));
        // Read after the forwarder is disposed, so waiting lines have been written. Skip(1) drops
        // the line that opens each run; the rest must keep the order of the calls, with the number
        // 60 written as text.
        Assert.Equal(["case333333", "warning: late tackle", "error: no ball", "warning: no advert layer", "60"], File.ReadAllLines(Path.Combine(_dir, LogFile.FileName)).Skip(1));
    }

    [Fact]
    public void At_its_bound_the_file_becomes_football_1_log_and_a_new_one_begins()
    {
        // Room for exactly 8 of the lines below: 64 / 8 = 8.
        const long bound = 64;
        var sent = Enumerable.Range(0, 40).Select(i => $"line {i:00}").ToList(); // 8 bytes each with the newline
        var warnings = new List<string>();
        using (var file = new LogFile(_dir, warnings.Add, bound, flushEvery: null))
        {
            // Twenty lines are 160 bytes, two and a half times the bound, so the file must roll
            // over both before and after the explicit flush.
            foreach (var line in sent.Take(20)) file.Append(line);
            file.Flush();
            foreach (var line in sent.Skip(20)) file.Append(line);
        }

        Assert.Empty(warnings);
        string current = Path.Combine(_dir, LogFile.FileName), old = Path.Combine(_dir, LogFile.OldFileName);
        // Neither file may be empty or pass the bound, not even by the line that causes the change
        // of file.
        Assert.All(new[] { current, old }, f => Assert.InRange(new FileInfo(f).Length, 1, bound));
        // Only the newest lines are kept, whole and in order: the older file, then the current one.
        var kept = File.ReadAllLines(old).Concat(File.ReadAllLines(current)).ToList();
        Assert.Equal(sent.TakeLast(kept.Count), kept);
        Assert.Equal(bound / 8, File.ReadAllLines(old).Length); // it was full when the next line came
        // Older files are not piled up: each change of file replaces the previous old one.
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_warns_once_and_the_match_goes_on()
    {
        // With a plain file at _dir, no folder can be created beneath it. Unlike a permission
        // setting, this also stops a user with full rights.
        File.WriteAllText(_dir, "a file where the folder should be");
        string folder = Path.Combine(_dir, "data");
        var runtime = new Runtime(null, 1);
        SceneCatalog.RegisterAll(runtime);
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code;
        using (var forwarder = new LogForwarder(runtime.Log, stdout, stderr, verbose: false, logFolder: folder))
        {
            code = HeadlessHost.Run(runtime, "MatchScene", 120, forwarder, stdout);
            // Sent after the match while the forwarder is still open: a later line must not bring
            // a second warning about the same file.
            runtime.Log.Log("after the match");
        }

        Assert.Equal(0, code);
        var errors = Lines(stderr.ToString());
        var about = Assert.Single(errors, l => l.Contains(LogFile.FileName));
        // The check stops at the bracket because the reason that follows comes from the failure
        // itself and can differ between systems.
        Assert.StartsWith($"warning: the log file '{Path.Combine(folder, LogFile.FileName)}' cannot be written (", about);
        // The video adverts' platform warning is for the log file, which cannot be written: it is nowhere.
        Assert.Single(errors);
        // The one warning counted is the one about the log file, so the forwarder's own warning is
        // in the summary's figures. 120 frames at 60 a second make the 2.00 s.
        Assert.EndsWith("MatchScene: 120 frames, 2.00 s engine time, 1 warnings, 0 errors", stdout.ToString().Trim());
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    [InlineData("a link to another file")]
    public async Task A_log_file_that_is_not_a_regular_file_warns_once_and_the_match_goes_on(string kind)
    {
        Directory.CreateDirectory(_dir);
        string log = Path.Combine(_dir, LogFile.FileName), elsewhere = Path.Combine(_dir, "elsewhere.txt");
        // The target of the link case. Its content is compared at the end to show that the log was
        // not written through the link.
        File.WriteAllText(elsewhere, "kept\n");
        switch (kind)
        {
            case "a named pipe": Files.Run("mkfifo", log); break;
            case "a folder": Directory.CreateDirectory(log); break;
            default: File.CreateSymbolicLink(log, elsewhere); break;
        }

        // Opening a named pipe for writing can block until somebody reads from it. The game
        // therefore runs on another thread with a limit of 60 seconds, so that a blocked open
        // fails the test instead of hanging the whole test run.
        var run = Task.Run(() => DisplayCheckTests.Program(["--headless", "--scene", "MatchScene", "--frames", "30", "--data-dir", _dir], new()));
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(60))) == run, "the game waited on " + kind);
        var (code, stdout, stderr) = await run;

        Assert.Equal(0, code);
        var about = Assert.Single(Lines(stderr), l => l.Contains(LogFile.FileName));
        Assert.StartsWith($"warning: the log file '{log}' cannot be written (", about);
        Assert.StartsWith("MatchScene: 30 frames", Lines(stdout)[^1]);
        Assert.Equal("kept\n", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void A_data_dir_that_cannot_be_written_still_plays_from_the_command_line()
    {
        // The preferences and the log file share the data folder, so both fail here, yet the
        // player should read about it only once.
        File.WriteAllText(_dir, "a file where the folder should be");
        var (code, stdout, stderr) = DisplayCheckTests.Program(["--headless", "--scene", "MatchScene", "--frames", "30", "--data-dir", Path.Combine(_dir, "data")], new());

        Assert.Equal(0, code);
        // One warning about the folder, from the preferences (progress will not be kept); the log file says nothing more.
        Assert.Single(Lines(stderr), l => l.Contains("preferences folder"));
        Assert.DoesNotContain(Lines(stderr), l => l.Contains("the log file"));
        Assert.StartsWith("MatchScene: 30 frames", Lines(stdout)[^1]);
    }

    [Fact]
    public void Waiting_lines_reach_the_disk_every_few_seconds_without_a_flush()
    {
        using var file = new LogFile(_dir, _ => { }, LogFile.DefaultMaxBytes, TimeSpan.FromMilliseconds(20));
        file.Append("Game Pause....");

        bool written = false;
        // Waits up to 250 x 20 ms, about 5 seconds, and stops as soon as the line is seen, so a
        // slow machine does not fail the test.
        for (int i = 0; i < 250 && !written; i++)
        {
            Thread.Sleep(20);
            // The log is still open for writing, so the reader has to share write access or the
            // open could be refused.
            using var stream = new FileStream(file.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            written = new StreamReader(stream).ReadToEnd().Contains("Game Pause....\n");
        }
        Assert.True(written);
    }

    /// <summary>
    /// Blank lines are dropped and a trailing carriage return is cut, so counts and comparisons do
    /// not depend on the system's line ending.
    /// </summary>
    private static List<string> Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();

    /// <summary>The game's own lines on stdout: not the summary, the bot's or the trace's.</summary>
    private static List<string> GameLines(string stdout) =>
        Lines(stdout).SkipLast(1).Where(l => !l.StartsWith("trace:", StringComparison.Ordinal) && !l.StartsWith("bot:", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Groups the file's lines by run. The opening line starts a new group and is left out of it. A
    /// file that does not begin with such a line makes runs[^1] throw, which fails the test.
    /// </summary>
    private static List<List<string>> SplitRuns(string[] lines)
    {
        var runs = new List<List<string>>();
        foreach (var line in lines)
        {
            if (line.StartsWith("--- Football started ", StringComparison.Ordinal)) runs.Add([]);
            else runs[^1].Add(line);
        }
        return runs;
    }
}
