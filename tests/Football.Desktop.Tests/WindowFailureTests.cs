using System.Diagnostics;

namespace Football.Desktop.Tests;

/// <summary>
/// The real program started where no window can open: it says so in one line and exits with 1, never a crash.
/// These need Xvfb (the CI machine installs it); without xvfb-run there is nothing to start them under.
/// </summary>
public sealed class WindowFailureTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("football-window-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData("-screen 0 1280x720x24 -extension GLX")] // an X server without OpenGL
    [InlineData("-screen 0 640x480x8")] // a screen OpenGL cannot draw on
    public void An_X_server_without_OpenGL_ends_the_run_with_the_one_line(string server)
    {
        if (Find("xvfb-run") is not { } xvfb) return;
        // xvfb-run -a can lose the race for a free display to another X server starting on the machine: try again.
        var (code, stderr) = (0, "");
        for (int attempt = 0; attempt < 3; attempt++)
        {
            (code, stderr) = Start(xvfb, ["-a", "-s", server, Game, "--frames", "3", "--data-dir", _data], unsetDisplay: false);
            if (!stderr.Contains("xvfb-run: error", StringComparison.Ordinal)) break;
        }

        Assert.Equal((1, DisplayCheck.NoDisplayMessage), (code, stderr.Trim()));
    }

    [Fact]
    public void Only_a_Wayland_display_ends_the_run_with_the_one_line()
    {
        var (code, stderr) = Start(Game, ["--frames", "3", "--data-dir", _data], unsetDisplay: true);

        Assert.Equal((1, DisplayCheck.NoDisplayMessage), (code, stderr.Trim()));
    }

    private static string Game => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Football.exe" : "Football");

    private static (int Code, string Stderr) Start(string program, string[] args, bool unsetDisplay)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (unsetDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment["WAYLAND_DISPLAY"] = "wayland-0";
        }
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stderr.Result);
    }

    private static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}
