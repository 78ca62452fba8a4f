using System.Numerics;

namespace Football.Game.Scenes;

/// <summary>
/// The roles of the user's outfield players, by the same names and values as the player
/// behaviour's <c>PlayerType</c> (cast between them by value). "Left" roles keep to +z.
/// </summary>
public enum FormationRole
{
    AttackerLeft = 0,
    AttackerRight = 1,
    DefenderLeft = 2,
    DefenderRight = 3,
    MidFielderLeft = 4,
    MidFielderRight = 5,
}

/// <summary>The computer side's outfield roles: their tag, which is also the name every member shares.</summary>
public static class ComputerRoles
{
    public const string Defender = "AIDefender";
    public const string Midfielder = "AIMidfiielder";
    public const string Striker = "AIStriker";
}

/// <summary>
/// Where both teams line up at a kick-off: a 4-4-2 for each, the user's team in its own half
/// (x &lt; 0) facing +x, the computer side in the other half facing -x, strikers just outside the
/// centre circle. Shirt numbers go with the places.
/// </summary>
public static class MatchFormation
{
    public readonly record struct UserPlace(FormationRole Role, int Number, float X, float Z)
    {
        public Vector3 Home => new(X, 0, Z);
    }

    public readonly record struct ComputerPlace(string Role, int Number, float X, float Z)
    {
        public Vector3 Home => new(X, 0, Z);
    }

    /// <summary>Facing of the user's players (+x) and of the computer side's (-x), as yaw in degrees.</summary>
    public const float UserYaw = 90f;
    public const float ComputerYaw = -90f;

    public static readonly IReadOnlyList<UserPlace> User =
    [
        new(FormationRole.DefenderLeft, 3, -40f, 20f),
        new(FormationRole.DefenderLeft, 5, -42f, 7f),
        new(FormationRole.DefenderRight, 4, -42f, -7f),
        new(FormationRole.DefenderRight, 2, -40f, -20f),
        new(FormationRole.MidFielderLeft, 11, -22f, 24f),
        new(FormationRole.MidFielderLeft, 8, -24f, 8f),
        new(FormationRole.MidFielderRight, 6, -24f, -8f),
        new(FormationRole.MidFielderRight, 7, -22f, -24f),
        new(FormationRole.AttackerLeft, 9, -10f, 7f),
        new(FormationRole.AttackerRight, 10, -10f, -7f),
    ];

    public static readonly IReadOnlyList<ComputerPlace> Computer =
    [
        new(ComputerRoles.Defender, 2, 40f, -20f),
        new(ComputerRoles.Defender, 4, 42f, -7f),
        new(ComputerRoles.Defender, 5, 42f, 7f),
        new(ComputerRoles.Defender, 3, 40f, 20f),
        new(ComputerRoles.Midfielder, 7, 22f, -24f),
        new(ComputerRoles.Midfielder, 6, 24f, -8f),
        new(ComputerRoles.Midfielder, 8, 24f, 8f),
        new(ComputerRoles.Midfielder, 11, 22f, 24f),
        new(ComputerRoles.Striker, 9, 9.5f, -6f),
        new(ComputerRoles.Striker, 10, 9.5f, 6f),
    ];

    public static readonly Vector3 UserKeeperHome = new(-53.5f, 0, 0);
    public static readonly Vector3 ComputerKeeperHome = new(53.5f, 0, 0);

    /// <summary>
    /// The user's kick-off taker's spot beside the ball, and where it waits when the other side kicks off. The
    /// spot lies on the -z side, behind the line of the kick-off pass to the receiver on the +z side, so that the
    /// ball has left the taker's reach (3) by the time play runs.
    /// </summary>
    public static readonly Vector3 UserKickOffSpot = new(-0.05f, 0, -1.2f);
    public static readonly Vector3 UserKickOffWaitSpot = new(-9.6f, 0, 2f);
    /// <summary>
    /// The computer striker's spot beside the ball when the computer side kicks off: on the +z side, so that the
    /// striker, facing the ball, has the other striker (at -z) ahead of it to pass to.
    /// </summary>
    public static readonly Vector3 ComputerKickOffSpot = new(0.3f, 0, 0.9f);
}
