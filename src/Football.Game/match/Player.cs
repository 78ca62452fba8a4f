using Football.Engine;

namespace Football.Game;

/// <summary>
/// The user's outfield player. For now it carries only what the match driver and the ball read; the
/// controlled player's steering, actions and team-mate behaviour grow here later.
/// </summary>
public class Player : Behaviour
{
    /// <summary>Set when a half is over: the controlled player, its buttons and the joystick stop.</summary>
    public static bool noControls;

    /// <summary>The player runs this frame (the ball it owns rolls along).</summary>
    public bool isMoving;
}
