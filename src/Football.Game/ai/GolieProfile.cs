using Football.Game.Content.Clips;

namespace Football.Game.AI;

/// <summary>What a keeper does at the front-save branch of coming out while the match clock is stopped.</summary>
internal enum ClockStoppedComingOut
{
    /// <summary>The keeper does nothing.</summary>
    Nothing,
    /// <summary>The keeper stands ("reposo").</summary>
    Stand,
    /// <summary>The clock is not looked at: the keeper comes out as if it ran.</summary>
    NotChecked,
}

/// <summary>
/// One row of the dive table: the ball passes the keeper by more than <see cref="Beyond"/> on one side,
/// low (below 0.5) or high (0.5 and above); the keeper plays the clip and slides along its own right axis.
/// </summary>
/// <param name="KeeperZ">When set, the side is measured from this fixed z instead of the keeper's z.</param>
/// <param name="GatedByDive">The clip also needs the keeper's <c>dive</c> flag clear, and the row clears it.</param>
internal readonly record struct DiveRow(
    string Clip, bool ToLeft, bool High, float Beyond, float SideSpeed, float? KeeperZ = null, bool GatedByDive = false)
{
    /// <summary>Does the row match a ball at side offset dz = keeper z - ball z and height h?</summary>
    public bool Matches(float dz, float h) =>
        (ToLeft ? dz < -Beyond : dz > Beyond) && (High ? h >= GolieProfile.HighBall : h < GolieProfile.HighBall);
}

/// <summary>
/// Every difference between the three keeper classes, in one table. The keepers share one set of rules
/// (<see cref="GolieBehaviour"/>); a profile gives the values, thresholds and branches of one class.
/// Depths are measured towards the keeper's own goal: -x for the user's goal, +x for the computer side's.
/// </summary>
internal sealed record GolieProfile
{
    // Shared by every keeper (mirrored through GoalSide).
    public const float HighBall = 0.5f;
    public const float CatchWait = 2f;
    public const float LiftDepth = 43f;
    public const float GuardDepth = 34f;
    public const float GuardMouth = 3.4f;
    public const float GuardStepSpeed = 2f;
    public const float GuardDeadZone = 1f;
    public const float RunSpeed = 5f;
    public const float RunOutMouth = 16f;
    public const float FrontSaveReach = 1f;
    public const float FrontCatchRange = 2.5f;
    /// <summary>Back home this close: the keeper stands on its spot with its first facing.</summary>
    public const float HomeReached = 0.05f;
    /// <summary>A keeper who narrows the angle does so for a ball deeper than this towards its goal (within 35 m).</summary>
    public const float NarrowFromDepth = 20f;

    /// <summary>-1: the goal at x = -55 (user's); +1: the goal at x = +55 (computer side's).</summary>
    public required float GoalSide { get; init; }
    /// <summary>
    /// +1 when the keeper looks up the pitch along +x, -1 along -x. The dive and guard tables read the side
    /// of the ball from the keeper's own point of view (dz &lt; 0: the ball passes on its left), so they turn
    /// with the keeper: the computer side's keeper faces the other way and its slides run along its own right.
    /// </summary>
    public required float SideSign { get; init; }
    /// <summary>After the hold freeze, the frame ends while a corner for the user or a throw-in is pending.</summary>
    public required bool StopsForRestarts { get; init; }
    /// <summary>The keeper behaviour the hand-over switches off, and the goal kick it switches on.</summary>
    public required Type HandsOverFrom { get; init; }
    public required Type HandsOverTo { get; init; }
    public required bool ShotNeedsKick { get; init; }
    public required float ShotRange { get; init; }
    /// <summary>The dive table, first matching row wins.</summary>
    public required DiveRow[] Dives { get; init; }
    public required float DiveCatchRange { get; init; }
    public required bool DiveCatchWaits { get; init; }
    /// <summary>The keeper comes out to a ball deeper than this (or behind it).</summary>
    public required float ComeOutDepth { get; init; }
    public required ClockStoppedComingOut WhenClockStopped { get; init; }
    public required bool RunOutNeedsMouth { get; init; }
    /// <summary>The front save is tried only on a ball closer than 1 (otherwise whenever the run-out does not apply).</summary>
    public required bool FrontSaveOnlyClose { get; init; }
    public required bool FrontCatchWaits { get; init; }
    public required string? FrontCatchLog { get; init; }

    /// <summary>How deep the point x lies towards this keeper's goal.</summary>
    public float Depth(float x) => GoalSide * x;

    public static readonly GolieProfile User = new()
    {
        GoalSide = -1,
        SideSign = 1,
        StopsForRestarts = false,
        HandsOverFrom = typeof(PlayerGolie),
        HandsOverTo = typeof(PlayerGolieKick),
        ShotNeedsKick = true,
        ShotRange = 10f,
        Dives =
        [
            //  clip                         to left  high   beyond  side speed
            new(ClipNames.DiveLeftLow,       true,    false, 0.25f,  -5f),
            new(ClipNames.DiveLeftHigh,      true,    true,  0.35f,  -8f),
            new(ClipNames.DiveRightLow,      false,   false, 0.25f,   5f),
            new(ClipNames.DiveRightHigh,     false,   true,  0.35f,   8f),
        ],
        DiveCatchRange = 0.79f,
        DiveCatchWaits = true,
        ComeOutDepth = 40f,
        WhenClockStopped = ClockStoppedComingOut.Nothing,
        RunOutNeedsMouth = true,
        FrontSaveOnlyClose = true,
        FrontCatchWaits = true,
        FrontCatchLog = "case333333",
    };

    public static readonly GolieProfile Opponent = new()
    {
        GoalSide = 1,
        SideSign = -1,
        StopsForRestarts = true,
        HandsOverFrom = typeof(OpponentGolie),
        HandsOverTo = typeof(OpponentGolieKick),
        ShotNeedsKick = true,
        ShotRange = 5f,
        Dives =
        [
            new(ClipNames.DiveLeftLow,       true,    false, 0.2f,   -2f),
            new(ClipNames.DiveLeftHigh,      true,    true,  0.2f,   -2f),
            new(ClipNames.DiveRightLow,      false,   false, 0.2f,    2f),
            new(ClipNames.DiveRightHigh,     false,   true,  0.2f,    2f),
        ],
        DiveCatchRange = 2.5f,
        DiveCatchWaits = false,
        ComeOutDepth = 43f,
        WhenClockStopped = ClockStoppedComingOut.Stand,
        RunOutNeedsMouth = false,
        FrontSaveOnlyClose = false,
        FrontCatchWaits = false,
        FrontCatchLog = null,
    };

    /// <summary>
    /// The variant of the user's keeper: it reacts to any ball in range, kicked or not; its low dive to the
    /// left measures the side from z = 45 (so it practically never happens) and is gated by <c>dive</c>;
    /// it comes out whether the clock runs or not. Its hand-over switches off <see cref="PlayerGolie"/>,
    /// not itself.
    /// </summary>
    public static readonly GolieProfile Pg = User with
    {
        ShotNeedsKick = false,
        Dives =
        [
            User.Dives[0] with { KeeperZ = 45f, GatedByDive = true },
            User.Dives[1],
            User.Dives[2],
            User.Dives[3],
        ],
        WhenClockStopped = ClockStoppedComingOut.NotChecked,
    };

    /// <summary>
    /// The computer keeper at a match level: its shot range and dive speeds from the level (Normal's are its
    /// own); a keeper with the user keeper's range also comes out as far as the user's does.
    /// </summary>
    public static GolieProfile ForLevel(MatchLevel level)
    {
        if (level.KeeperShotRange == Opponent.ShotRange && level.KeeperDiveSpeed == Opponent.Dives[0].SideSpeed * -1f) return Opponent;
        float low = level.KeeperDiveSpeed, high = level.KeeperDiveSpeed * 1.6f;
        return Opponent with
        {
            ShotRange = level.KeeperShotRange,
            ComeOutDepth = level.KeeperShotRange >= User.ShotRange ? User.ComeOutDepth : Opponent.ComeOutDepth,
            Dives =
            [
                Opponent.Dives[0] with { SideSpeed = -low },
                Opponent.Dives[1] with { SideSpeed = -high },
                Opponent.Dives[2] with { SideSpeed = low },
                Opponent.Dives[3] with { SideSpeed = high },
            ],
        };
    }
}
