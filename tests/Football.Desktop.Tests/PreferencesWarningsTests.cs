/*
 * Starts the whole program headless for three frames on a data folder spoiled in one way, and
 * checks that it still exits with 0 and prints a single warning. xUnit builds a new instance for
 * each row of Cases, so each case gets its own root folder, which Dispose removes. Prepare spoils
 * the folder and returns the path that the test passes as --data-dir. The case name ties a row to
 * its branch in Prepare, so the two must be changed together.
 */
using System.Diagnostics;
using Football.Engine;

namespace Football.Desktop.Tests;

/// <summary>What the player sees on the console when the stored preferences cannot be used as they are.</summary>
public sealed class PreferencesWarningsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "prefs-warnings-" + Guid.NewGuid().ToString("N"));

    public PreferencesWarningsTests() => Directory.CreateDirectory(_root);

    /// <summary>The data folder as a first copy of the game holds it, in the "second copy" case.</summary>
    private FilePreferences? _firstCopy;

    public void Dispose()
    {
        // Closed before the delete, since it was opened on a file inside the folder that is about
        // to go.
        _firstCopy?.Dispose();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private string Data => Path.Combine(_root, "data");
    private string PrefsFile => PreferencesLocation.FilePath(Data);

    /// <summary>
    /// Needs the mkfifo tool on the path; an exit code other than 0 fails the case here, before the
    /// program starts.
    /// </summary>
    private static void Mkfifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public static TheoryData<string, string, bool> Cases => new()
    {
        // case, words of the one warning, whether progress is lost
        { "damaged", "The stored preferences were damaged (a name or text is not valid Unicode", false },
        { "huge", "The stored preferences were damaged (the file is", false },
        { "unreadable", "Could not read the preferences file", true },
        { "pipe", "is a named pipe, not a plain file; it is left alone", true },
        { "device", "is a device, not a plain file; it is left alone", true },
        { "folder cannot be made", "Could not use the preferences folder", true },
        { "data-dir is a file", "Could not use the preferences folder", true },
        { "refused value", "was not stored: the key contains the control character U+000A", false },
        { "second copy", "Another copy of the game is using the data folder", true },
    };

    /// <summary>Sets up the data folder of a case and returns the --data-dir to give.</summary>
    private string Prepare(string name)
    {
        Directory.CreateDirectory(Data);
        switch (name)
        {
            // In UTF-8, 0xC3 must be followed by a byte from 0x80 to 0xBF; 0x28 is not one, so the
            // JSON around it is sound but the text is not.
            case "damaged": File.WriteAllBytes(PrefsFile, [.. "{\"EULA\": {\"t\": \"string\", \"v\": \""u8, 0xC3, 0x28, .. "\"}}"u8]); break;
            case "huge": using (var f = File.Create(PrefsFile)) f.SetLength(PreferenceLimits.MaxFileBytes + 1); break;
            // A link to itself never resolves, so opening it fails whatever rights the user has.
            case "unreadable": File.CreateSymbolicLink(PrefsFile, PrefsFile); break;
            case "pipe": Mkfifo(PrefsFile); break;
            case "device": File.CreateSymbolicLink(PrefsFile, "/dev/zero"); break;
            case "folder cannot be made":
                File.WriteAllText(Path.Combine(_root, "blocker"), "a file");
                return Path.Combine(_root, "blocker", "football");
            case "data-dir is a file":
                File.WriteAllText(Path.Combine(_root, "plain"), "a file");
                return Path.Combine(_root, "plain");
            // Held in the field so that it stays open while the program runs; Dispose releases it.
            case "second copy": _firstCopy = FilePreferences.OpenForGame(PrefsFile); break;
            // The doubled backslash leaves a JSON escape in the file, so the key turns into one
            // with a line feed only when parsed.
            case "refused value": File.WriteAllText(PrefsFile, "{\"bad\\nkey\": {\"t\": \"int\", \"v\": 1}, \"Lang\": {\"t\": \"int\", \"v\": 1}}"); break;
        }
        return Data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Each_problem_prints_its_one_warning_and_the_run_goes_on(string name, string words, bool progressLost)
    {
        var dataDir = Prepare(name);

        var run = Task.Run(() => DisplayCheckTests.Program(["--headless", "--scene", "DemoScene", "--frames", "3", "--data-dir", dataDir], new()));
        // Opening a pipe with no writer can block forever, so the program runs as a task raced
        // against 60 seconds.
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(60))) == run, "the start waited on the preferences file");
        var (code, stdout, stderr) = await run;

        Assert.Equal(0, code);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("warning: ", line);
        Assert.Contains(words, line);
        Assert.Equal(progressLost, line.Contains("progress will not be kept"));
        Assert.EndsWith("1 warnings, 0 errors", stdout.Trim());
    }
}
