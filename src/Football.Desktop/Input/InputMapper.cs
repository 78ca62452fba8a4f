using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>Turns the mouse, keyboard and first gamepad into the engine's touches, keys and stick, once a frame.</summary>
internal sealed class InputMapper : IDisposable
{
    private const int Pad = 0;
    private readonly HashSet<KeyboardKey> _tapped = new();
    private readonly QuickClicks _quickClicks = new();
    private readonly X11RawButtons? _rawButtons = X11RawButtons.Open();

    public void Dispose() => _rawButtons?.Dispose();

    /// <param name="controls">false while the bot plays: only the window's size is read, so that the
    /// bot's own keys and stick are not let go by the keyboard every frame.</param>
    public void Apply(Runtime runtime, bool controls = true)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        runtime.Screen.width = Math.Max(1, width);
        runtime.Screen.height = Math.Max(1, height);
        // The wheel zooms the match camera, which no bot steers: it is read while the bot plays too.
        runtime.Input.scrollDelta = Raylib.IsWindowFocused() ? Raylib.GetMouseWheelMove() : 0f;
        if (!controls) return;

        MapMouse(runtime.Input, width, height);
        bool pad = Raylib.IsGamepadAvailable(Pad);
        // A key pressed and let go between two frames is only in raylib's queue of pressed keys: it
        // counts as held for this frame, so a quick tap still presses (and next frame releases) a button.
        _tapped.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _tapped.Add((KeyboardKey)k);
        var matchKeys = KeyBindings.Of(runtime.PlayerPrefs, runtime.Log);
        foreach (var (key, keys) in KeyTable.Keys)
        {
            bool held = false;
            foreach (var k in keys) held |= Raylib.IsKeyDown(k) || _tapped.Contains(k);
            if (pad && !held)
            {
                foreach (var b in DesktopBindings.Buttons)
                    if (DesktopBindings.KeyOf(b, matchKeys) == key && Raylib.IsGamepadButtonDown(Pad, b.Button)) held = true;
                foreach (var b in DesktopBindings.MenuPad)
                    if (b.Key == key && Raylib.IsGamepadButtonDown(Pad, b.Button)) held = true;
                // In menus and dialogs the gamepad's B is the back key as well (in play it only shoots).
                if (key == DesktopBindings.MenuBack.Key && runtime.Input.menuNavigation && Raylib.IsGamepadButtonDown(Pad, DesktopBindings.MenuBack.Button))
                    held = true;
            }
            runtime.Input.SetKey(key, held);
        }
        runtime.Input.AnalogStick = pad
            ? DesktopBindings.Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY))
            : Vector2.Zero;
    }

    /// <summary>
    /// The left button is finger 0, y measured from the bottom; losing focus cancels it. A click too quick for
    /// raylib's poll is a finger put down and lifted in this frame. The pointer's place is told whether a
    /// button is held or not, and none while it is off the window.
    /// </summary>
    private void MapMouse(InputState input, int width, int height)
    {
        _rawButtons?.Drain(_quickClicks);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool quick = _quickClicks.Frame(held);
        if (!Raylib.IsWindowFocused())
        {
            if (input.IsTouchDown(0)) input.ReleaseTouch(0, cancelled: true);
            input.mousePosition = null;
            return;
        }
        var m = Raylib.GetMousePosition();
        // The mouse is in window units; the render size differs on high-density screens.
        float sx = width / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = height / (float)Math.Max(1, Raylib.GetScreenHeight());
        var at = new Vector2(m.X * sx, height - m.Y * sy);
        bool onWindow = Raylib.IsCursorOnScreen();
        input.mousePosition = onWindow ? at : null;
        if (held) input.SetTouch(0, at);
        else if (input.IsTouchDown(0)) input.ReleaseTouch(0);
        else if (quick && onWindow)
        {
            input.SetTouch(0, at);
            input.ReleaseTouch(0);
        }
    }
}
