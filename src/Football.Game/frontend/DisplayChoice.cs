using System.Globalization;
using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// Window or full screen, and the window's size, as the settings screen stores them ("Fullscreen" 0 or 1,
/// "WindowSize" as "1600x900"). The game asks for them through the engine's screen (<see cref="ScreenInfo.fullScreen"/>,
/// <see cref="ScreenInfo.requestedWindowSize"/>); the desktop program sizes its window at once and at the next start.
/// A damaged stored value is dropped with one warning and reads as the default (a 1280x720 window).
/// </summary>
public static class DisplayChoice
{
    public const string FullscreenKey = "Fullscreen";
    public const string WindowSizeKey = "WindowSize";

    /// <summary>The window sizes offered, smallest first; the first is the default.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> Sizes = [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440)];

    public static string Name((int Width, int Height) size) =>
        size.Width.ToString(CultureInfo.InvariantCulture) + "x" + size.Height.ToString(CultureInfo.InvariantCulture);

    public static bool Fullscreen(IPreferences prefs, EngineLog? log)
    {
        if (!prefs.HasKey(FullscreenKey)) return false;
        int stored = prefs.GetInt(FullscreenKey, -1);
        if (stored is 0 or 1) return stored == 1;
        prefs.DeleteKey(FullscreenKey);
        log?.LogWarning($"Display: the stored \"{FullscreenKey}\" is neither 0 nor 1; the game opens in a window.");
        return false;
    }

    /// <summary>The stored window size's place in <see cref="Sizes"/>.</summary>
    public static int SizeIndex(IPreferences prefs, EngineLog? log)
    {
        if (!prefs.HasKey(WindowSizeKey)) return 0;
        string stored = prefs.GetString(WindowSizeKey, "");
        for (int i = 0; i < Sizes.Count; i++)
            if (Name(Sizes[i]) == stored) return i;
        prefs.DeleteKey(WindowSizeKey);
        log?.LogWarning($"Display: the stored \"{WindowSizeKey}\" is not one of the window sizes; the window is {Name(Sizes[0])}.");
        return 0;
    }

    public static void SetFullscreen(IPreferences prefs, ScreenInfo screen, bool full)
    {
        prefs.SetInt(FullscreenKey, full ? 1 : 0);
        prefs.Save();
        screen.fullScreen = full;
    }

    public static void SetSize(IPreferences prefs, ScreenInfo screen, int index)
    {
        var size = Sizes[Math.Clamp(index, 0, Sizes.Count - 1)];
        prefs.SetString(WindowSizeKey, Name(size));
        prefs.Save();
        screen.requestedWindowSize = size;
    }

    /// <summary>At launch: asks the screen for the stored choice (the window program opens with it).</summary>
    public static void Apply(IPreferences prefs, ScreenInfo screen, EngineLog? log)
    {
        screen.fullScreen = Fullscreen(prefs, log);
        if (prefs.HasKey(WindowSizeKey)) screen.requestedWindowSize = Sizes[SizeIndex(prefs, log)];
    }
}
