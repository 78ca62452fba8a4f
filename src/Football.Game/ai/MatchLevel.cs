using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.AI;

/// <summary>
/// How the computer team plays, as numbers and switches: one row per level. Normal is the rules as written
/// (with their mends); Easy is slower and less accurate; Hard plays as a team. The computer players, their
/// keeper and anything else that acts "by the match level" (a penalty shoot-out, say) read the current row
/// through <see cref="Current"/>.
/// </summary>
public sealed record MatchLevel
{
    /// <summary>The stored key of the level chosen on the game-selection screen, and of the one a cup keeps.</summary>
    public const string ChosenKey = "MatchLevel";
    public const string CupKey = "cupMatchLevel";

    /// <summary>Its name on the command line and in the preferences: "easy", "normal" or "hard".</summary>
    public required string Id { get; init; }
    /// <summary>Its place on the selection screen, 0 to 2.</summary>
    public required int Index { get; init; }

    // The outfield players.
    /// <summary>Factor on the computer players' running speed.</summary>
    public required float RunFactor { get; init; }
    /// <summary>How near a free ball must be for a computer player to take it (metres).</summary>
    public required float PickUpRange { get; init; }
    /// <summary>Largest random error of a pass's direction (degrees either way).</summary>
    public required float PassAimError { get; init; }
    /// <summary>Largest random error of a shot's direction (degrees either way); a shoot-out taker's aim.</summary>
    public required float ShotAimError { get; init; }
    /// <summary>A role's shot is aimed this far towards the far post from the goal's middle (metres; 0: the middle).</summary>
    public required float ShotPlacement { get; init; }
    /// <summary>A midfielder or striker carries the ball towards a point this far to his own side of the goal's middle, to shoot across the keeper (metres; 0: the middle).</summary>
    public required float CarryWide { get; init; }
    /// <summary>The holder passes to a team-mate who is open and ahead, not only when pressed.</summary>
    public required bool PassesWhenOpen { get; init; }
    /// <summary>A team-mate is open when no user player is nearer him than this (metres).</summary>
    public required float OpenDistance { get; init; }
    /// <summary>The longest pass looked for (metres).</summary>
    public required float LongestPass { get; init; }
    /// <summary>Seconds a holder keeps the ball at least before an unpressed pass.</summary>
    public required float HoldBeforePass { get; init; }
    /// <summary>Ground speed of a pass along the floor, metres per second (0: the role's own impulse).</summary>
    public required float PassSpeed { get; init; }
    /// <summary>The intended receiver runs to meet the pass instead of holding his support place.</summary>
    public required bool ReceiversMove { get; init; }
    /// <summary>This many of the players nearest the ball press it wherever it is (0: the role's chase only).</summary>
    public required int Pressers { get; init; }
    /// <summary>The defenders hold a line that steps up and drops with the ball, instead of their spots.</summary>
    public required bool BackLineFollowsBall { get; init; }
    /// <summary>Players who do not press mark the user's runners in their part of the pitch.</summary>
    public required bool MarksRunners { get; init; }
    /// <summary>Chance that a tackle takes the ball (1: always, as the rules have it).</summary>
    public required float TackleSuccess { get; init; }
    /// <summary>Seconds a computer player needs after a tackle before he can tackle again (0: as soon as his tackle clip ends).</summary>
    public required float TackleRecovery { get; init; }
    /// <summary>Chance that a tackle that does not take the ball knocks it loose off the holder instead of missing.</summary>
    public required float TackleKnocksLoose { get; init; }
    /// <summary>Shots only from within this distance of the goal (metres; 0: the roles' own shot zones).</summary>
    public required float ShotRange { get; init; }
    /// <summary>The second presser stands this far goal side and inside the holder, showing him down the line (metres; 0: both go at the ball).</summary>
    public required float ShowsOutside { get; init; }
    /// <summary>Factor on the pressers' running speed (their run against the role's chase).</summary>
    public required float PressRunFactor { get; init; }
    /// <summary>The shape's width: factor on each player's home z and the largest |z| (metres), in possession.</summary>
    public required (float Factor, float Max) WidthInPossession { get; init; }
    /// <summary>The same without the ball: a narrower, compact shape.</summary>
    public required (float Factor, float Max) WidthWithoutBall { get; init; }
    /// <summary>A holder with a user player this near lays the ball off to any open team-mate at once (metres; 0: never).</summary>
    public required float LayOffRange { get; init; }
    /// <summary>A holder with nobody open ahead passes sideways or back after this many seconds (0: never).</summary>
    public required float CirculateAfter { get; init; }
    /// <summary>A pressed defender in his own third clears the ball long towards the near wing, before any pass.</summary>
    public required bool ClearsUnderPressure { get; init; }
    /// <summary>A pass looks for a team-mate out wide: this much is added to the choice's score at the touch line (metres of gain).</summary>
    public required float WingPassBonus { get; init; }
    /// <summary>A crowded holder in his own half clears the ball over the near touch line when nobody is open ahead (a pressed defender in his own third always).</summary>
    public required bool ClearsIntoTouch { get; init; }

    // The user's side.
    /// <summary>Factor on the widths the user's team-mates take up (1: the roles' own, 5 to 36 m from the middle).</summary>
    public required float TeamMatesWidth { get; init; }

    // The keeper.
    /// <summary>The computer keeper's running speed (metres per second).</summary>
    public required float KeeperRunSpeed { get; init; }
    /// <summary>How near a shot must come before the computer keeper dives at it (metres).</summary>
    public required float KeeperShotRange { get; init; }
    /// <summary>How fast the computer keeper slides in a low dive (metres per second; a high dive 1.6 times as fast).</summary>
    public required float KeeperDiveSpeed { get; init; }
    /// <summary>The keeper comes off his line towards the ball, narrowing the angle, instead of standing in it.</summary>
    public required bool KeeperNarrowsAngle { get; init; }
    /// <summary>Chance that the computer keeper stops a shot within his reach, 0 to 1 (a shoot-out keeper's too).</summary>
    public required float KeeperSaveChance { get; init; }
    /// <summary>Chance that a keeper, either side's, turns a shot he stops round his post instead of holding it (a corner).</summary>
    public required float KeeperParryChance { get; init; }

    public static readonly MatchLevel Normal = new()
    {
        Id = "normal",
        Index = 1,
        RunFactor = 1f,
        PickUpRange = OutfieldRole.PickUpRange,
        PassAimError = 0f,
        ShotAimError = 0f,
        ShotPlacement = 0f,
        CarryWide = 0f,
        PassesWhenOpen = false,
        OpenDistance = 0f,
        LongestPass = 0f,
        HoldBeforePass = 0f,
        PassSpeed = 0f,
        ReceiversMove = false,
        Pressers = 0,
        BackLineFollowsBall = false,
        MarksRunners = false,
        ShotRange = 0f,
        PressRunFactor = 0.95f,
        ShowsOutside = 0f,
        WidthInPossession = (1f, 33f),
        WidthWithoutBall = (0.8f, 33f),
        LayOffRange = 0f,
        CirculateAfter = 0f,
        ClearsUnderPressure = false,
        WingPassBonus = 0f,
        ClearsIntoTouch = false,
        TackleSuccess = 1f,
        TackleKnocksLoose = 0f,
        TackleRecovery = 0f,
        TeamMatesWidth = 1f,
        KeeperRunSpeed = GolieProfile.RunSpeed,
        KeeperShotRange = 5f,
        KeeperDiveSpeed = 2f,
        KeeperNarrowsAngle = false,
        KeeperSaveChance = 1f,
        KeeperParryChance = 0f,
    };

    public static readonly MatchLevel Easy = Normal with
    {
        Id = "easy",
        Index = 0,
        RunFactor = 0.8f,
        PassAimError = 12f,
        ShotAimError = 10f,
        ShotPlacement = 2.5f,
        CarryWide = 10f,
        KeeperRunSpeed = 3.5f,
        KeeperShotRange = 4f,
        KeeperDiveSpeed = 1.5f,
        KeeperSaveChance = 0.6f,
    };

    public static readonly MatchLevel Hard = Normal with
    {
        Id = "hard",
        Index = 2,
        RunFactor = 1.1f,
        PickUpRange = 1.2f,
        PassAimError = 5f,
        ShotAimError = 1.5f,
        ShotPlacement = 2.4f,
        PassesWhenOpen = true,
        OpenDistance = 4f,
        LongestPass = 30f,
        HoldBeforePass = 0.25f,
        PassSpeed = 16f,
        ReceiversMove = true,
        Pressers = 2,
        BackLineFollowsBall = true,
        MarksRunners = true,
        ShotRange = 29f,
        PressRunFactor = 0.75f,
        ShowsOutside = 3f,
        WidthInPossession = (1.3f, 30f),
        WidthWithoutBall = (0.55f, 22f),
        LayOffRange = 5f,
        CirculateAfter = 2.5f,
        ClearsUnderPressure = true,
        WingPassBonus = 8f,
        ClearsIntoTouch = true,
        TackleSuccess = 0.15f,
        TackleKnocksLoose = 0.3f,
        TackleRecovery = 2f,
        TeamMatesWidth = 0.7f,
        KeeperRunSpeed = 6.5f,
        KeeperShotRange = 10f,
        KeeperDiveSpeed = 5f,
        KeeperNarrowsAngle = true,
        KeeperSaveChance = 0.8f,
        KeeperParryChance = 0.9f,
    };

    /// <summary>The computer side plays as a team (<see cref="OutfieldPlayer"/>'s team play) rather than by its role rules.</summary>
    public bool PlaysAsATeam => PassesWhenOpen || ReceiversMove || Pressers > 0 || BackLineFollowsBall || MarksRunners;

    /// <summary>Every level in the order of the selection screen.</summary>
    public static readonly MatchLevel[] All = [Easy, Normal, Hard];

    /// <summary>The level of that name (any case), or null.</summary>
    public static MatchLevel? Named(string? id) =>
        All.FirstOrDefault(l => string.Equals(l.Id, id?.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>The level chosen on the game-selection screen (Normal when none or an unknown one is stored).</summary>
    public static MatchLevel Chosen(IPreferences prefs) => Named(prefs.GetString(ChosenKey, Normal.Id)) ?? Normal;

    /// <summary>Stores the level chosen on the game-selection screen.</summary>
    public static void Choose(IPreferences prefs, MatchLevel level) => prefs.SetString(ChosenKey, level.Id);

    /// <summary>A new cup keeps the level chosen when it was drawn, for its whole run.</summary>
    public static void KeepForCup(IPreferences prefs) => prefs.SetString(CupKey, Chosen(prefs).Id);

    /// <summary>
    /// The level of the match being played or about to be: a cup match plays at the level its cup was drawn
    /// at, a quick match at the chosen one.
    /// </summary>
    public static MatchLevel Current(IPreferences prefs)
    {
        bool cup = !GameManager.SharedObject().isQuickMatch && prefs.GetInt(CupRecord.PendingKey) == 1;
        return cup && Named(prefs.GetString(CupKey, "")) is { } kept ? kept : Chosen(prefs);
    }
}
