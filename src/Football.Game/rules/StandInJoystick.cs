using Football.Engine;

namespace Football.Game.Rules;

/// <summary>
/// On a joystick that takes the place of another at a restart (the "Single Joystick" over the "Left
/// Joystick"): while this one's object is switched on, the other one is not drawn, so one stick shows.
/// </summary>
public class StandInJoystick : Behaviour
{
    /// <summary>Scene-authored: the joystick this one stands in for.</summary>
    public TouchJoystick? standsFor;

    protected override void OnEnable() => Draw(false);

    protected override void OnDisable() => Draw(true);

    private void Draw(bool drawn)
    {
        if (standsFor != null && !standsFor.IsDestroyed) standsFor.drawOnScreen = drawn;
    }
}
