using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;

namespace Football.Game.Match;

/// <summary>
/// The user's controls in a shoot-out: the match's stick (mouse drag, arrows, gamepad stick) to aim or to
/// choose a side, and the shoot button (its key, the gamepad button that holds it, or a finger on the
/// on-screen button) held for power or pressed to dive.
/// </summary>
public sealed class ShootoutControls(InputState input, ScreenInfo screen, TouchJoystick? stick, Rect button)
{
    public static KeyCode ButtonKey => ButtonKeys.KeyOf(MatchButton.Shoot);

    /// <summary>The on-screen button, in screen fractions from the top left.</summary>
    public Rect Button { get; } = button;

    /// <summary>The stick, x to the screen's right and y up, each -1 to 1.</summary>
    public Vector2 Stick => Vector2.Clamp(stick?.position ?? input.AnalogStick, -Vector2.One, Vector2.One);

    public bool Held
    {
        get
        {
            if (input.GetKey(ButtonKey)) return true;
            foreach (var t in input.touches)
            {
                if (!t.IsDown || screen.width <= 0 || screen.height <= 0) continue;
                var at = new Vector2(t.position.X / screen.width, 1f - t.position.Y / screen.height);
                if (Button.Contains(at)) return true;
            }
            return false;
        }
    }

    /// <summary>The side the stick chooses for a dive: the middle third stays.</summary>
    public Dive Side => Stick.X > 0.35f ? Dive.Right : Stick.X < -0.35f ? Dive.Left : Dive.Stay;
}
