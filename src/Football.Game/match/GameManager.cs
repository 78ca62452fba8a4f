using System.Numerics;
using Football.Engine;

namespace Football.Game.Match;

/// <summary>
/// The one shared match state of the process. It is created by the first <see cref="SharedObject"/> call
/// and never replaced or freed, so it carries the teams, the score, the half and the restart flags from
/// the menus into the match scene and across the reload of the match scene for the second half.
/// Each field is reset only by the operations that own it, never as a whole.
/// </summary>
public sealed class GameManager
{
    public bool ShowHalfTimeDialog;
    public bool ShowMatchEndDialog;
    /// <summary>Game clock of the current half in game seconds; the half ends when it passes 2700.</summary>
    public int GameTime;

    private static GameManager? sharedObject;

    public string playerTeamName = "PlayerTeam";
    public string playerTeamShortName = "PTM";
    public Texture2D? cloth;
    public Texture2D? opcloth;
    public string opponentTeamName = "OpponentTeam";
    public string opponentTeamShortName = "OTM";
    public Texture2D? playerTeamFlag;
    public Texture2D? opponentTeamFlag;
    public Sprite? opponentTeamFlago;
    public Sprite? playerTeamFlagz;
    public Texture2D? playerTeamTexture;
    public Texture2D? opponentTeamTexture;
    public Sprite? playerTeamTexturez;
    public Sprite? opponentTeamTextureo;
    public Texture2D? playerTeamHDTexture;
    public Texture2D? opponentTeamHDTexture;
    public int playerTeamGoals;
    public int opponentTeamGoals;
    /// <summary>Open play runs: the clock advances, players may take the ball and the joystick steers.</summary>
    public bool IsGameReady = true;
    /// <summary>The clock-running flag the goalkeepers consult.</summary>
    public bool isTimeActive = true;
    public bool IsFirstHalf = true;
    /// <summary>The opponent put the ball over a touch line: a throw-in for the user's team is pending.</summary>
    public bool OpponentMadeFoul;
    /// <summary>The user's team put the ball over a touch line: a throw-in for the opponent is pending.</summary>
    public bool PlayerMadeFoul;
    public bool OpponentGotCornerKick;
    public bool PlayerGotCornerKick;
    public bool PlayerMissedGoal;
    public bool OpponentMissedGoal;
    /// <summary>Spot of the pending throw-in or corner.</summary>
    public Vector3 foulPosition;
    public bool isQuickMatch;
    /// <summary>The cup fixture being played, compared with the stored fixture keys.</summary>
    public int CurrentMatch;
    /// <summary>The statistics of the match under way, both halves (<see cref="MatchStatsWatch"/> starts them afresh).</summary>
    public MatchStats Stats { get; } = new();

    private GameManager() { }

    /// <summary>The one instance, created on the first call.</summary>
    public static GameManager SharedObject() => sharedObject ??= new GameManager();

    /// <summary>Forgets the instance so that a test starts from a fresh match state.</summary>
    internal static void ResetForTests() => sharedObject = null;
}
