using System.Runtime.InteropServices;

namespace Football.Desktop;

public enum DisplayVerdict
{
    /// <summary>Run without a window.</summary>
    Headless,
    /// <summary>A display is there: open the window.</summary>
    Window,
    /// <summary>No usable display: stop with a message before raylib tries to open a window.</summary>
    NoDisplay,
}

/// <summary>
/// Decides, before any window is created, whether a window can be opened at all. raylib crashes
/// inside window creation when the X display is missing or wrong, so this runs first.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No display found: run with --headless, or start the game on a desktop (or under xvfb-run).";

    /// <summary>
    /// The verdict from the environment. <paramref name="canOpenX"/> is asked whether the named X
    /// display really opens (null skips that probe).
    /// </summary>
    public static DisplayVerdict Decide(bool headless, Func<string, string?> environment, Func<string, bool>? canOpenX)
    {
        if (headless) return DisplayVerdict.Headless;
        // The window is an X11 one (raylib's GLFW has no Wayland): a Wayland desktop serves it through XWayland's DISPLAY.
        var x = environment("DISPLAY");
        return !string.IsNullOrWhiteSpace(x) && (canOpenX == null || canOpenX(x)) ? DisplayVerdict.Window : DisplayVerdict.NoDisplay;
    }

    /// <summary>Opens and closes the X display once; false when it does not open or X is not installed.</summary>
    public static bool CanOpenX(string display)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return false;
            XCloseDisplay(handle);
            return true;
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
