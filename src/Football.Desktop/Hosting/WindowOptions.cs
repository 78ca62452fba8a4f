using Raylib_cs;

namespace Football.Desktop;

/// <summary>How the window is opened and paced.</summary>
public static class WindowOptions
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string Title = "Football";
    public const int DefaultFps = 60;

    /// <summary>
    /// The window's flags. No multisampling: on a software renderer (Mesa's llvmpipe) 4x MSAA shades,
    /// clears and resolves four samples a pixel, about a third of a frame here.
    /// </summary>
    public static ConfigFlags Flags(LaunchSettings s)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (!s.VsyncOff && !s.Unlimited) flags |= ConfigFlags.VSyncHint;
        return flags;
    }

    /// <summary>The frame cap (0: none).</summary>
    public static int TargetFps(LaunchSettings s) => s.Unlimited ? 0 : s.Fps ?? DefaultFps;
}
