namespace Football.Engine;

/// <summary>The size of the screen (or window) in pixels.</summary>
public sealed class ScreenInfo
{
    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;
    public bool fullScreen { get; set; }

    /// <summary>
    /// A window size the game asks for, in pixels; the host sizes its window to it (once it shows as a window) and
    /// clears it. Null while nothing is asked. A run without a window keeps its own size.
    /// </summary>
    public (int Width, int Height)? requestedWindowSize { get; set; }
}
