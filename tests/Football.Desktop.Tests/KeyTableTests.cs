/*
 * Guards the tables that turn keyboard keys, gamepad buttons and the stick into the game's own
 * keys and direction. KeyTable.Keys gives each KeyCode an array of raylib keys, and
 * DesktopBindings holds the pad's buttons, its menu buttons and the stick conversion. The tests
 * compare whole tables where they can, so a new KeyCode or binding that is left out or clashes
 * with another fails without a new test case.
 */
using Football.Engine;
using Raylib_cs;

namespace Football.Desktop.Tests;

public class KeyTableTests
{
    [Fact]
    public void Every_game_key_except_None_has_a_keyboard_key_and_Submit_is_the_gamepads_alone()
    {
        // Walks the enum itself, so a KeyCode added without an entry in the table shows up here.
        var unmapped = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None && !KeyTable.Keys.ContainsKey(k)).ToList();
        Assert.Empty(unmapped);
        Assert.False(KeyTable.Keys.ContainsKey(KeyCode.None));
        Assert.All(KeyTable.Keys.Where(k => k.Key != KeyCode.Submit).Select(k => k.Value), keys => Assert.NotEmpty(keys));
        // Submit has an entry, but an empty one: looking it up works and no keyboard key presses
        // it.
        Assert.Empty(KeyTable.Keys[KeyCode.Submit]);
        Assert.Contains(DesktopBindings.MenuPad, b => b.Key == KeyCode.Submit && b.Button == GamepadButton.RightFaceDown);
    }

    /// <summary>
    /// Only the first key of each entry is compared, so an entry may list further keys after its
    /// main one.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, KeyboardKey.Nine)]
    [InlineData(KeyCode.F1, KeyboardKey.F1)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.UpArrow, KeyboardKey.Up)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.RightShift, KeyboardKey.RightShift)]
    public void Maps_keys_to_the_same_keyboard_key(KeyCode key, KeyboardKey expected) =>
        Assert.Equal(expected, KeyTable.Keys[key][0]);

    /// <summary>
    /// The whole array is compared, so the order counts as well: main keyboard first, keypad
    /// second.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Plus, KeyboardKey.Equal, KeyboardKey.KpAdd)]
    [InlineData(KeyCode.Minus, KeyboardKey.Minus, KeyboardKey.KpSubtract)]
    public void The_zoom_keys_are_the_main_keyboards_and_the_keypads(KeyCode key, KeyboardKey main, KeyboardKey keypad) =>
        Assert.Equal([main, keypad], KeyTable.Keys[key]);

    [Fact]
    public void Keyboard_keys_are_not_shared_between_game_keys()
    {
        // Flattened, a key listed under two KeyCodes appears twice and makes the distinct count
        // smaller; one press would then act as both.
        var all = KeyTable.Keys.Values.SelectMany(k => k).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void Gamepad_buttons_press_distinct_keys_that_the_joystick_does_not_use()
    {
        // These are the direction keys; a button bound to one of them would steer the player as
        // well as do its own job.
        var joystick = new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow };
        Assert.Equal(DesktopBindings.Buttons.Count, DesktopBindings.Buttons.Select(b => b.Key).Distinct().Count());
        Assert.Equal(DesktopBindings.Buttons.Count, DesktopBindings.Buttons.Select(b => b.Button).Distinct().Count());
        Assert.DoesNotContain(DesktopBindings.Buttons, b => joystick.Contains(b.Key));
        Assert.Equal(KeyCode.Escape, DesktopBindings.KeyFor("Back"));
        // An unknown action name gives None and doesn't throw.
        Assert.Equal(KeyCode.None, DesktopBindings.KeyFor("Dance"));
    }

    /// <summary>
    /// The half-way row fits a dead zone of 0.15 with the rest stretched to 0..1: (0.575 - 0.15) /
    /// (1 - 0.15) = 0.5, with the sign flipped for y. NaN must come out as zero, or it would spread
    /// into every position computed from it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.1f, -0.1f, 0f, 0f)]      // inside the dead zone
    [InlineData(1f, 0f, 1f, 0f)]           // full right
    [InlineData(0f, -1f, 0f, 1f)]          // raylib's up is negative y; the engine's is positive
    [InlineData(0f, 0.575f, 0f, -0.5f)]    // half-way between the dead zone and full tilt
    [InlineData(float.NaN, 0f, 0f, 0f)]
    public void Stick_has_a_dead_zone_and_y_up(float x, float y, float ex, float ey)
    {
        var v = DesktopBindings.Stick(x, y);
        Assert.Equal(ex, v.X, 3);
        Assert.Equal(ey, v.Y, 3);
    }
}
