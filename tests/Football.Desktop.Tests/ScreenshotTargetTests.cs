/*
 * Runs the program with a --screenshot path and checks how it ends before any window opens. One
 * theory feeds paths that cannot take a picture and expects the usage exit code, one stderr line
 * and an untouched folder. The other feeds a usable path and expects the run to get as far as the
 * display check.
 */
namespace Football.Desktop.Tests;

/// <summary>--screenshot names a file in a folder that exists and can be written; anything else stops the run at its start.</summary>
public sealed class ScreenshotTargetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so the pipe, link and folder are created afresh
    /// without clashing.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("football-shot-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("missing/deeper/shot.png", "does not exist")]
    [InlineData("a-file/shot.png", "does not exist")]
    [InlineData("/sys/shot.png", "")] // no one may make files there, root neither
    [InlineData("pipe.png", "a named pipe")]
    [InlineData("link.png", "a symbolic link")]
    [InlineData("folder.png", "a folder")]
    public void A_path_that_cannot_take_the_picture_is_refused_before_the_window_opens(string shot, string why)
    {
        File.WriteAllText(Path.Combine(_root, "a-file"), "x");
        File.WriteAllText(Path.Combine(_root, "kept"), "kept");
        Files.Run("mkfifo", Path.Combine(_root, "pipe.png"));
        File.CreateSymbolicLink(Path.Combine(_root, "link.png"), Path.Combine(_root, "kept"));
        Directory.CreateDirectory(Path.Combine(_root, "folder.png"));
        var before = Entries();
        // Path.Combine returns a rooted second path unchanged, so the /sys row stays outside the
        // temporary folder.
        var path = Path.Combine(_root, shot);

        var (code, stdout, stderr) = DisplayCheckTests.Program(["--frames", "3", "--screenshot", path], new() { ["DISPLAY"] = ":0" });

        Assert.Equal(DesktopApp.ExitBadUsage, code);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Football: the screenshot '{path}' cannot be written: ", line);
        Assert.Contains(why, line);
        Assert.Equal("", stdout);
        Assert.Equal(before, Entries()); // no folder made, nothing written through the link
        // Entries compares names only, so a write through the link would show only in the target's
        // text.
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_root, "kept")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_in_a_folder_that_exists_goes_on_to_the_window_and_is_left_as_it_was(bool present)
    {
        var path = Path.Combine(_root, "shot.png");
        if (present) File.WriteAllText(path, "older picture");

        // No display here: the run stops at the display check, after the screenshot's.
        var (code, _, stderr) = DisplayCheckTests.Program(["--frames", "3", "--screenshot", path], new());

        // ExitFailure rather than ExitBadUsage shows that the path passed its own check.
        Assert.Equal((DesktopApp.ExitFailure, DisplayCheck.NoDisplayMessage), (code, stderr.Trim()));
        if (present) Assert.Equal("older picture", File.ReadAllText(path));
        else Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Sorted because the file system promises no order and the arrays are compared position by
    /// position.
    /// </summary>
    private string[] Entries() =>
        Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
}
