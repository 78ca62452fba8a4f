using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// What a goal in each goal means, in one table: who scored, the counter it adds to, which celebration figure
/// cheers, who kicks off next and how long after application start the volume still refuses a goal.
/// </summary>
internal sealed record GoalSide
{
    /// <summary>Who scored, for the log.</summary>
    public required string Scorer { get; init; }
    /// <summary>A goal counted within this many seconds after <see cref="GoalVolume.lastTriggerTime"/> (0 at start) is refused.</summary>
    public required float Guard { get; init; }
    public required int CelebrationFigure { get; init; }
    /// <summary>The value <see cref="PlayerPosition.PlayerTurn"/> takes: true when the user's side kicks off next.</summary>
    public required bool PlayerTurnAfter { get; init; }
    public required Action<GameManager> AddGoal { get; init; }

    /// <summary>The user's goal (x = -55): the computer side scored.</summary>
    public static readonly GoalSide UserGoal = new()
    {
        Scorer = "the computer side", Guard = 5f, CelebrationFigure = 1, PlayerTurnAfter = true,
        AddGoal = gm => gm.opponentTeamGoals++,
    };

    /// <summary>The computer side's goal (x = +55): the user's team scored.</summary>
    public static readonly GoalSide ComputerGoal = new()
    {
        Scorer = "the user's team", Guard = 1f, CelebrationFigure = 0, PlayerTurnAfter = false,
        AddGoal = gm => gm.playerTeamGoals++,
    };
}
