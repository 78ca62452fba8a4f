using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>
/// F11 or Alt+Enter switches between the window and full screen; so does the game setting Screen.fullScreen. A window
/// size the game asks for (Screen.requestedWindowSize) is given to the window once it shows as a window, within the monitor.
/// </summary>
internal sealed class FullscreenToggle
{
    private bool _full;

    public void Update(Runtime runtime)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool asked = Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter));
        if (asked) runtime.Screen.fullScreen = !_full;
        if (runtime.Screen.fullScreen != _full)
        {
            Raylib.ToggleBorderlessWindowed();
            _full = runtime.Screen.fullScreen;
        }
        if (_full || runtime.Screen.requestedWindowSize is not { } size) return;
        runtime.Screen.requestedWindowSize = null;
        int monitor = Raylib.GetCurrentMonitor();
        int w = Math.Clamp(size.Width, 320, Math.Max(320, Raylib.GetMonitorWidth(monitor)));
        int h = Math.Clamp(size.Height, 200, Math.Max(200, Raylib.GetMonitorHeight(monitor)));
        Raylib.SetWindowSize(w, h);
    }
}
