/*
 * Puts a named pipe or a folder where a settings file is expected and checks that three loaders
 * each give up with an empty result and a single warning. The cases pair a loader's key with a
 * kind of path, and the key picks the loader from a table. The load runs on another thread against
 * a time limit, so a loader that blocks fails the test instead of hanging it.
 */
using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Tests.Services;

/// <summary>A settings file named by a pipe or a folder: one warning, that service off, and no wait.</summary>
public sealed class SettingsFileKindTests
{
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var reader in new[] { "service", "ad units", "video ads" })
            foreach (var kind in new[] { "a named pipe", "a folder" })
                data.Add(reader, kind);
        return data;
    }

    /// <summary>
    /// Each entry returns true when its loader gave back the empty settings, which lets one test
    /// body judge three different result types.
    /// </summary>
    private static readonly Dictionary<string, Func<string, EngineLog, bool>> Readers = new()
    {
        ["service"] = (path, log) => ServiceSettings.Load(path, log) == ServiceSettings.Empty,
        ["ad units"] = (path, log) => AdUnitSettings.Load(path, log).IsEmpty,
        ["video ads"] = (path, log) => VideoAdSettings.Load(path, log) == VideoAdSettings.Empty,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_settings_file_that_is_not_a_regular_file_turns_its_service_off(string reader, string kind)
    {
        using var dir = AnalyticsScene.Temp();
        var path = dir.File("adsettings.json");
        if (kind == "a folder") Directory.CreateDirectory(path);
        else
        {
            // Opening a pipe for reading normally blocks until someone opens it for writing, and
            // nobody does here. The exit is awaited so that the pipe exists before the load
            // begins.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
        }
        var log = new EngineLog();

        var read = Task.Run(() => Readers[reader](path, log));
        // WhenAny returns whichever task ends first, so getting the delay back means the loader
        // was still waiting after 20 seconds.
        Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(20))) == read, $"the {reader} settings waited on {kind}");

        Assert.True(await read);
        // Counts lines of all levels, so the warning must be the whole log.
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // A folder reads as no file at all; a pipe is named as one.
        if (kind == "a named pipe") Assert.Contains(kind, warning.Text);
    }
}
