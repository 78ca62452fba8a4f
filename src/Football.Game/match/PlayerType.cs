namespace Football.Game.Match;

/// <summary>
/// The role of a user-side outfield player, by which its team-mate positioning is chosen. "Left" roles keep
/// to +z, "Right" roles to -z. The values are those of the scene's formation roles (cast between them by value).
/// </summary>
public enum PlayerType
{
    AttackerLeft = 0,
    AttackerRight = 1,
    DefenderLeft = 2,
    DefenderRight = 3,
    MidFielderLeft = 4,
    MidFielderRight = 5,
}
