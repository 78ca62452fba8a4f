/*
 * Writes through the real file service into temporary folders and reads the results back from
 * disk. The tests cover the content of the lines, rotation at a size bound, and the cases where
 * the target cannot be used. A fixed clock makes the time field predictable, and a small bound
 * makes rotation happen within a short loop. In the failure cases two calls are made, so that a
 * single warning shows the second one stayed silent.
 */
using System.Text.Json;
using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Tests.Services;

/// <summary>The desktop's analytics file: one JSON line per call, rotated at its bound, never a crash.</summary>
public sealed class AnalyticsFileServiceTests
{
    /// <summary>
    /// Given as UTC, so the expected text 2026-05-01T12:30:00.000Z does not depend on the machine's
    /// time zone.
    /// </summary>
    private static readonly DateTime At = new(2026, 5, 1, 12, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// Parses line by line, so a record broken over two lines or a half-written one throws here.
    /// Clone detaches the element from its JsonDocument, so it can be kept after the document is
    /// gone.
    /// </summary>
    private static JsonElement[] Lines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();

    [Fact]
    public void Every_call_becomes_one_JSON_line_with_the_time_the_run_the_operation_and_the_game_values_only()
    {
        using var dir = AnalyticsScene.Temp();
        var folder = Path.Combine(dir.Path, "data"); // made on the first line
        var log = new EngineLog();
        var layer = new AnalyticsFileService(folder, log, clock: () => At);

        layer.Initialize("K000000000000001", "Organic");
        layer.Start();
        layer.CountingEvent("QuickMode", new Dictionary<string, string> { ["QuickModeClicked"] = "quickmodeclicked" });
        layer.SetCurrentScreen("MainMenu");
        layer.RemoveCurrentScreen("SplashScene");

        Assert.Equal(Path.Combine(folder, "analytics.jsonl"), layer.FilePath);
        var lines = Lines(layer.FilePath);
        // The order of the lines must match the order of the calls, and the indexes used below
        // rely on it.
        Assert.Equal(["initialize", "start", "event", "setScreen", "removeScreen"], lines.Select(l => l.GetProperty("op").GetString()));
        Assert.All(lines, l =>
        {
            Assert.Equal("2026-05-01T12:30:00.000Z", l.GetProperty("time").GetString());
            // The run value is the same identifier the layer hands out, which ties the lines of
            // one run together.
            Assert.Equal(layer.GetUserIdentifier(), l.GetProperty("run").GetString());
        });
        Assert.Equal("Organic", lines[0].GetProperty("channel").GetString());
        Assert.Equal("QuickMode", lines[2].GetProperty("id").GetString());
        Assert.Equal("quickmodeclicked", lines[2].GetProperty("parameters").GetProperty("QuickModeClicked").GetString());
        Assert.Equal("MainMenu", lines[3].GetProperty("screen").GetString());
        // Collects the field names of all lines and requires them to lie within the allowed set. A
        // new field fails the test until it is added here, while an allowed field that is absent
        // does not.
        var keys = lines.SelectMany(l => l.EnumerateObject().Select(p => p.Name)).ToHashSet();
        Assert.Subset(new HashSet<string> { "time", "run", "op", "appKey", "channel", "id", "parameters", "screen" }, keys);
        Assert.Equal("", layer.GetDeepLinkData());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_file_rotates_at_its_bound_into_the_one_older_file_and_neither_grows_past_it()
    {
        using var dir = AnalyticsScene.Temp();
        // Small enough to rotate several times: an event line takes at least 85 bytes even without
        // its run value, so 200 of them exceed 17,000 bytes against a bound of 2048.
        const long bound = 2048;
        var layer = new AnalyticsFileService(dir.Path, new EngineLog(), bound, () => At);

        for (int i = 0; i < 200; i++)
            layer.CountingEvent("Event" + i, new Dictionary<string, string> { ["n"] = i.ToString() });

        var current = new FileInfo(layer.FilePath);
        var older = new FileInfo(layer.RotatedFilePath);
        Assert.True(older.Exists);
        Assert.InRange(current.Length, 1, bound);
        // The lower limit shows that the file was moved only once it was well filled, not after a
        // line or two.
        Assert.InRange(older.Length, bound / 2, bound);
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
        // The older file is read first, so the ids come out in the order they were written.
        var ids = Lines(layer.RotatedFilePath).Concat(Lines(layer.FilePath)).Select(l => l.GetProperty("id").GetString()).ToArray();
        Assert.Equal("Event199", ids[^1]);
        // With 30 ids left, for example, the expected run is Event170 to Event199. Earlier events
        // may be gone through repeated rotation, but a gap or a duplicate at the seam fails.
        Assert.Equal(Enumerable.Range(200 - ids.Length, ids.Length).Select(i => "Event" + i), ids); // consecutive, none lost between the two
        Assert.Equal(256 * 1024, AnalyticsFileService.DefaultMaxBytes);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_warning_and_the_layer_writes_nothing_more()
    {
        using var dir = AnalyticsScene.Temp();
        // A regular file already holds the folder's path, so the folder cannot be created there.
        // Its text is compared at the end to show it was not overwritten.
        var blocked = dir.File("not-a-folder", "a file where the folder should be");
        var log = new EngineLog();
        var layer = new AnalyticsFileService(blocked, log);

        layer.Start();
        layer.SetCurrentScreen("MainMenu");

        Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, log.Lines[0].Level);
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    [InlineData("a link to another file")]
    public async Task An_analytics_file_that_is_not_a_regular_file_gives_one_warning_and_is_left_alone(string kind)
    {
        using var dir = AnalyticsScene.Temp();
        var elsewhere = dir.File("elsewhere.txt", "kept\n");
        var log = new EngineLog();
        var layer = new AnalyticsFileService(dir.Path, log);
        switch (kind)
        {
            // Opening a named pipe for writing normally blocks until a reader opens it, and
            // nothing reads this one.
            case "a named pipe": Run("mkfifo", layer.FilePath); break;
            case "a folder": Directory.CreateDirectory(layer.FilePath); break;
            // Writing through the link would change elsewhere.txt, so its content is checked at
            // the end.
            default: File.CreateSymbolicLink(layer.FilePath, elsewhere); break;
        }

        // Runs on another thread so that a blocked open cannot hang the test itself.
        var writing = Task.Run(() =>
        {
            layer.Start();
            layer.SetCurrentScreen("MainMenu");
        });
        // WhenAny returns whichever task ends first. If that is the 20-second delay, the
        // comparison is false and the test fails naming the kind.
        Assert.True(await Task.WhenAny(writing, Task.Delay(TimeSpan.FromSeconds(20))) == writing, "the analytics line waited on " + kind);

        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("analytics stays off", warning.Text);
        Assert.Equal("kept\n", File.ReadAllText(elsewhere));
    }

    private static void Run(string program, params string[] args)
    {
        // Arguments go through ArgumentList one by one, so a path with spaces needs no quoting. A
        // non-zero exit code fails the test here, before a missing pipe could make the case pass
        // wrongly.
        var start = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = System.Diagnostics.Process.Start(start)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
