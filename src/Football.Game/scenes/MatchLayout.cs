using Football.Engine;
using Football.Game.Content.Figures;
using Football.Game.Content.Stadium;

namespace Football.Game.Scenes;

/// <summary>What the match scene is built with: both teams' kits and the look of the stadium.</summary>
public sealed record MatchLayoutOptions
{
    public Kit UserKit { get; init; } = Kit.UserDefault;
    public Kit ComputerKit { get; init; } = Kit.ComputerDefault;
    public Kit UserKeeperKit { get; init; } = Kit.UserKeeper;
    public Kit ComputerKeeperKit { get; init; } = Kit.ComputerKeeper;
    public PitchLook Look { get; init; } = PitchLook.Day;
    public int CrowdSeed { get; init; } = 2024;
    /// <summary>The two teams the kits come from; none for a scene dressed in kits of its own.</summary>
    public MatchTeamsChoice? Teams { get; init; }
}

/// <summary>A user outfield player: its figure, its role and shirt number, and its home on the pitch.</summary>
public sealed record UserPlayer(Figure Figure, FormationRole Role, int Number)
{
    public GameObject gameObject => Figure.Root;
}

/// <summary>A computer outfield player: its figure and its role tag.</summary>
public sealed record ComputerPlayer(Figure Figure, string Role, int Number)
{
    public GameObject gameObject => Figure.Root;
}

/// <summary>A dialog panel and its buttons by name.</summary>
public sealed record MatchDialog(GameObject Panel, UIText Title, IReadOnlyDictionary<string, GameObject> Buttons);

/// <summary>
/// The objects of "MatchScene" that the behaviours are wired onto. Everything here is scenery and
/// scene data; no behaviour logic is attached except the engine's follow camera and joysticks.
/// </summary>
public sealed class MatchLayout
{
    public required MatchLayoutOptions Options { get; init; }

    // Ball and players.
    public required GameObject Ball { get; init; }
    public required Rigidbody BallBody { get; init; }
    public required IReadOnlyList<UserPlayer> UserPlayers { get; init; }
    public required Figure UserKeeper { get; init; }
    public required IReadOnlyList<ComputerPlayer> ComputerPlayers { get; init; }
    public required Figure ComputerKeeper { get; init; }
    /// <summary>The builder of every figure, to dress a team in another kit (<see cref="FigureBuilder.Dress"/>).</summary>
    public required FigureBuilder Figures { get; init; }
    /// <summary>The two goal celebration figures: [0] of the user's team, [1] of the computer side; inactive.</summary>
    public required IReadOnlyList<Figure> CelebrationFigures { get; init; }

    // Kick-off.
    public required UserPlayer KickOffTaker { get; init; }
    public required UserPlayer KickOffReceiver { get; init; }
    public required ComputerPlayer KickOffStriker { get; init; }
    public required GameObject UserKickOffSpot { get; init; }
    public required GameObject UserKickOffWaitSpot { get; init; }
    public required GameObject ComputerKickOffSpot { get; init; }

    // Cameras.
    public required Camera MainCamera { get; init; }
    public required FollowCamera MainFollow { get; init; }
    /// <summary>The close-up of the user's goal (x = -55): an inactive object with a camera and a follow camera.</summary>
    public required GameObject PlayerGoalCamera { get; init; }
    /// <summary>The close-up of the computer side's goal (x = +55): inactive.</summary>
    public required GameObject OpponentGoalCamera { get; init; }
    /// <summary>The object for the celebration manager: its camera is switched off.</summary>
    public required Camera CelebrationCamera { get; init; }
    /// <summary>The corner camera: inactive, with a follow camera whose target the corner taker sets.</summary>
    public required GameObject CornerCamera { get; init; }

    // GUI.
    public required GameObject GameGUI { get; init; }
    public required GameObject GUILangBtn { get; init; }
    public required TouchJoystick LeftJoystick { get; init; }
    /// <summary>Inactive until a throw-in or a corner asks for it.</summary>
    public required TouchJoystick SingleJoystick { get; init; }
    public required GameObject Highlight { get; init; }
    public required MatchDialog HalfTimeDialog { get; init; }
    public required MatchDialog MatchEndDialog { get; init; }

    // Pitch, rules and stadium.
    public required Pitch Pitch { get; init; }
    public required Goal PlayerGoal { get; init; }
    public required Goal OpponentGoal { get; init; }
    public required PitchTriggerSet Triggers { get; init; }
    public required GameObject AdBoards { get; init; }
    public required IReadOnlyList<GameObject> Stands { get; init; }
    public required IReadOnlyList<GameObject> CrowdSections { get; init; }
    public required StadiumLights Lights { get; init; }
    /// <summary>The airship, the advert cubes, the captain's marker and the on-screen "LIVE" sign and team names.</summary>
    public required StadiumDecorations Decorations { get; init; }
    /// <summary>The grass pictures for the day/night switch.</summary>
    public required Texture2D DayGroundTexture { get; init; }
    public required Func<Texture2D> NightGroundTexture { get; init; }
    /// <summary>Two walls activated when a throw-in ends; empty until the rules give them a shape.</summary>
    public required GameObject FoulWall1 { get; init; }
    public required GameObject FoulWall2 { get; init; }

    public IEnumerable<GameObject> OutfieldPlayers =>
        UserPlayers.Select(p => p.gameObject).Concat(ComputerPlayers.Select(p => p.gameObject));

    public IEnumerable<ComputerPlayer> ComputerRole(string role) => ComputerPlayers.Where(p => p.Role == role);
}
