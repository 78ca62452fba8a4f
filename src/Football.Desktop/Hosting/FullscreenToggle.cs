using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>F11 or Alt+Enter switches between the window and full screen; so does the game setting Screen.fullScreen.</summary>
internal sealed class FullscreenToggle
{
    private bool _full;

    public void Update(Runtime runtime)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool asked = Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter));
        if (asked) runtime.Screen.fullScreen = !_full;
        if (runtime.Screen.fullScreen == _full) return;
        Raylib.ToggleBorderlessWindowed();
        _full = runtime.Screen.fullScreen;
    }
}
