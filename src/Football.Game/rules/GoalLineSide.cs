using System.Numerics;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// Every difference between the two goal lines, in one table: which restart a ball over the line gives,
/// where a corner on it is taken and which keeper takes the goal kick. The goal-line volumes
/// (<see cref="CornerTriggerController"/>) and the areas behind the goals (<see cref="GoalMissTrigger"/>)
/// read their side from here.
/// </summary>
internal sealed record GoalLineSide
{
    /// <summary>The corner spot lies this far from the centre line, just inside the touch line.</summary>
    public const float CornerZ = 37.3f;

    /// <summary>x of the goal line: -55 for the user's goal, +55 for the computer side's.</summary>
    public required float LineX { get; init; }
    /// <summary>
    /// True: a ball put out by the user's team gives a corner (to the computer side) and any other ball a
    /// goal kick. False: the other way round.
    /// </summary>
    public required bool UserTouchGivesCorner { get; init; }
    /// <summary>Sets the corner flag of the side that takes its corners on this line.</summary>
    public required Action<GameManager> SetCorner { get; init; }
    /// <summary>Records the miss that gives this line's keeper a goal kick.</summary>
    public required Action<GameManager> SetMissed { get; init; }
    /// <summary>The keeper behaviour a goal kick switches off, and the goal kick it switches on.</summary>
    public required Type Keeper { get; init; }
    public required Type GoalKick { get; init; }

    /// <summary>The corner on this line on the side (sign of z) where the ball went out.</summary>
    public Vector3 CornerSpot(float ballZ) => new(LineX, 0f, ballZ < 0f ? -CornerZ : CornerZ);

    /// <summary>The user's goal line, x = -55: the computer side's corners, the user's keeper's goal kicks.</summary>
    public static readonly GoalLineSide Player = new()
    {
        LineX = -55f,
        UserTouchGivesCorner = true,
        SetCorner = gm => gm.OpponentGotCornerKick = true,
        SetMissed = gm => gm.OpponentMissedGoal = true,
        Keeper = typeof(PlayerGolie),
        GoalKick = typeof(PlayerGolieKick),
    };

    /// <summary>The computer side's goal line, x = +55: the user's corners, the computer keeper's goal kicks.</summary>
    public static readonly GoalLineSide Opponent = new()
    {
        LineX = 55f,
        UserTouchGivesCorner = false,
        SetCorner = gm => gm.PlayerGotCornerKick = true,
        SetMissed = gm => gm.PlayerMissedGoal = true,
        Keeper = typeof(OpponentGolie),
        GoalKick = typeof(OpponentGolieKick),
    };
}
