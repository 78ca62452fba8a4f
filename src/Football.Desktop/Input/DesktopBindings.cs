using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>One on-screen action and the key and gamepad button that press it.</summary>
public readonly record struct Binding(string Action, KeyCode Key, GamepadButton Button, string ButtonLabel);

/// <summary>
/// The desktop controls: arrows or WASD drive the joystick; one key per on-screen button (the defaults; the player
/// may change them); the gamepad's face buttons press the same keys and Start is the back key.
/// </summary>
public static class DesktopBindings
{
    public static readonly IReadOnlyList<Binding> Buttons =
    [
        new("Pass", KeyCode.K, GamepadButton.RightFaceDown, "A"),
        new("Shoot", KeyCode.L, GamepadButton.RightFaceRight, "B"),
        new("Sprint", KeyCode.J, GamepadButton.RightFaceLeft, "X"),
        new("Tackle", KeyCode.Space, GamepadButton.RightFaceUp, "Y"),
        new("Back", KeyCode.Escape, GamepadButton.MiddleRight, "Start"),
    ];

    /// <summary>
    /// The gamepad in the menus: the d-pad holds the arrow keys (previous and next team, ...) and A presses the
    /// focused button, or with none focused the button Enter presses (continue, kick off).
    /// </summary>
    public static readonly IReadOnlyList<Binding> MenuPad =
    [
        new("Menu left", KeyCode.LeftArrow, GamepadButton.LeftFaceLeft, "Left"),
        new("Menu right", KeyCode.RightArrow, GamepadButton.LeftFaceRight, "Right"),
        new("Menu up", KeyCode.UpArrow, GamepadButton.LeftFaceUp, "Up"),
        new("Menu down", KeyCode.DownArrow, GamepadButton.LeftFaceDown, "Down"),
        new("Menu confirm", KeyCode.Submit, GamepadButton.RightFaceDown, "A"),
    ];

    /// <summary>The gamepad's B in menus and dialogs: the back key (the game says when it is in one).</summary>
    public static readonly Binding MenuBack = new("Menu back", KeyCode.Escape, GamepadButton.RightFaceRight, "B");

    /// <summary>The key a gamepad button holds: a match button's key as the player set it, else the binding's own.</summary>
    public static KeyCode KeyOf(Binding binding, KeyBindings keys) =>
        Enum.TryParse<MatchButton>(binding.Action, out var button) ? keys.KeyOf(button) : binding.Key;

    /// <summary>The default key of an action ("Pass", "Shoot", ...), or None.</summary>
    public static KeyCode KeyFor(string action) =>
        Buttons.FirstOrDefault(b => b.Action == action).Key;

    /// <summary>Stick deflection below this is ignored.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>
    /// Gamepad stick (x right, y down as raylib reports it) to the engine's stick (y up): nothing
    /// inside the dead zone, then rescaled so the edge of the zone is 0 and full tilt is 1.
    /// </summary>
    public static System.Numerics.Vector2 Stick(float x, float y)
    {
        var v = new System.Numerics.Vector2(x, -y);
        float len = v.Length();
        if (!float.IsFinite(len) || len <= StickDeadZone) return System.Numerics.Vector2.Zero;
        float scaled = Math.Min(1f, (len - StickDeadZone) / (1f - StickDeadZone));
        return v / len * scaled;
    }
}
