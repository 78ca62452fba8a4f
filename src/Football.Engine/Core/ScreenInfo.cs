namespace Football.Engine;

/// <summary>The size of the screen (or window) in pixels.</summary>
public sealed class ScreenInfo
{
    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;
    public bool fullScreen { get; set; }
}
