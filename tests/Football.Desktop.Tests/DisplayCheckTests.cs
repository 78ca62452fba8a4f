/*
 * Checks how a start without "--headless" is refused when no X display can be used.
 * DisplayCheck.Decide is tried directly with a made-up environment and a made-up display probe,
 * then DesktopApp.Run is tried as a whole for its exit code and message. The Program helper is
 * also what other tests use to run the game and capture its output.
 */
namespace Football.Desktop.Tests;

public class DisplayCheckTests
{
    [Theory]
    // headless, DISPLAY, WAYLAND_DISPLAY, X display opens, verdict
    [InlineData(true, null, null, false, DisplayVerdict.Headless)]
    [InlineData(true, ":0", null, true, DisplayVerdict.Headless)]
    [InlineData(false, null, null, false, DisplayVerdict.NoDisplay)]
    [InlineData(false, "", null, false, DisplayVerdict.NoDisplay)]
    [InlineData(false, "  ", "", false, DisplayVerdict.NoDisplay)]
    [InlineData(false, ":0", null, true, DisplayVerdict.Window)]
    [InlineData(false, ":99", null, false, DisplayVerdict.NoDisplay)]
    [InlineData(false, null, "wayland-0", false, DisplayVerdict.NoDisplay)] // the window needs X11 (XWayland's DISPLAY)
    [InlineData(false, ":99", "wayland-0", false, DisplayVerdict.NoDisplay)]
    [InlineData(false, ":0", "wayland-0", true, DisplayVerdict.Window)]
    public void Decides_from_the_environment(bool headless, string? display, string? wayland, bool xOpens, DisplayVerdict expected)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // Records each display name the probe is asked about, so the test sees whether it was
        // called as well as the verdict.
        var probed = new List<string>();
        var verdict = DisplayCheck.Decide(headless, k => env.GetValueOrDefault(k), d => { probed.Add(d); return xOpens; });
        Assert.Equal(expected, verdict);
        // Probing is expected only when it can change the verdict: not in a headless run, nor for
        // a blank name such as "  ". Otherwise the display is tried exactly once, by its own name.
        if (headless || string.IsNullOrWhiteSpace(display)) Assert.Empty(probed);
        else Assert.Equal([display!], probed);
    }

    [Fact]
    public void A_missing_display_stops_with_the_message_and_exit_code_1_before_any_window()
    {
        var (code, stdout, stderr) = Program(["--frames", "3"], new Dictionary<string, string?>());
        Assert.Equal(1, code);
        Assert.Equal(DisplayCheck.NoDisplayMessage, stderr.Trim());
        Assert.Equal("", stdout);
    }

    [Fact]
    public void An_X_display_that_does_not_open_counts_as_missing()
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = ":77" };
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = DesktopApp.Run(["--frames", "3"], stdout, stderr, k => env.GetValueOrDefault(k), _ => false);
        Assert.Equal(1, code);
        Assert.Contains("--headless", stderr.ToString());
    }

    /// <summary>
    /// Runs the program in this process with captured output. The probe always answers false, so a
    /// run without "--headless" ends at the display check and no window opens.
    /// </summary>
    internal static (int Code, string Stdout, string Stderr) Program(string[] args, Dictionary<string, string?> env)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = DesktopApp.Run(args, stdout, stderr, k => env.GetValueOrDefault(k), _ => false);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
