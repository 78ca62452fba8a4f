/*
 * Builds one shared lookup when the class is initialised. InputMapper walks it on each frame it
 * maps controls, and a game key counts as held if any keyboard key in its array is down or was
 * tapped. MonkeyHands draws its rare any-key presses from the same entries.
 */
using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>Which keyboard keys hold each of the game's keys.</summary>
public static class KeyTable
{
    public static readonly IReadOnlyDictionary<KeyCode, KeyboardKey[]> Keys = Build();

    private static Dictionary<KeyCode, KeyboardKey[]> Build()
    {
        // An empty array still matters: InputMapper visits only the keys listed here, so without
        // its entry Submit would never be set from the gamepad.
        var map = new Dictionary<KeyCode, KeyboardKey[]>
        {
            [KeyCode.Escape] = [KeyboardKey.Escape],
            [KeyCode.Return] = [KeyboardKey.Enter, KeyboardKey.KpEnter],
            [KeyCode.Space] = [KeyboardKey.Space],
            [KeyCode.Tab] = [KeyboardKey.Tab],
            [KeyCode.Backspace] = [KeyboardKey.Backspace],
            [KeyCode.LeftShift] = [KeyboardKey.LeftShift],
            [KeyCode.RightShift] = [KeyboardKey.RightShift],
            [KeyCode.LeftControl] = [KeyboardKey.LeftControl],
            [KeyCode.RightControl] = [KeyboardKey.RightControl],
            [KeyCode.LeftAlt] = [KeyboardKey.LeftAlt],
            [KeyCode.RightAlt] = [KeyboardKey.RightAlt],
            [KeyCode.UpArrow] = [KeyboardKey.Up],
            [KeyCode.DownArrow] = [KeyboardKey.Down],
            [KeyCode.LeftArrow] = [KeyboardKey.Left],
            [KeyCode.RightArrow] = [KeyboardKey.Right],
            // + is the = key's shifted sign on the main keyboard: the key itself counts, shifted or not.
            [KeyCode.Plus] = [KeyboardKey.Equal, KeyboardKey.KpAdd],
            [KeyCode.Minus] = [KeyboardKey.Minus, KeyboardKey.KpSubtract],
            // Held only by the gamepad's A (DesktopBindings.MenuPad).
            [KeyCode.Submit] = [],
        };
        // Adding i to an enum value relies on both enums numbering their letters consecutively, A
        // first.
        for (int i = 0; i < 26; i++)
            map[KeyCode.A + i] = [KeyboardKey.A + i];
        // Either key holds the digit: i = 3 gives Alpha3 the main row's 3 and the keypad's 3.
        for (int i = 0; i < 10; i++)
            map[KeyCode.Alpha0 + i] = [KeyboardKey.Zero + i, KeyboardKey.Kp0 + i];
        // i runs from 0 to 11, so this ends at F12.
        for (int i = 0; i < 12; i++)
            map[KeyCode.F1 + i] = [KeyboardKey.F1 + i];
        return map;
    }
}
