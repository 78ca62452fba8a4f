namespace Football.Game.AI;

/// <summary>A band of the pitch along x, both edges outside the band.</summary>
internal readonly record struct PitchBand(float Min, float Max)
{
    public bool Contains(float x) => x > Min && x < Max;
}

/// <summary>
/// Every difference between the computer side's three outfield roles, in one table. The roles share one
/// set of rules (<see cref="OutfieldPlayer"/>); a row gives the values, zones and small branches of one
/// class. The computer side attacks towards -x and defends the goal at x = +55.
/// </summary>
internal sealed record OutfieldRole
{
    /// <summary>Support slots in claim order: (zOffset, xOffset) of Position1Available, Position2Available, ...</summary>
    public required (int Z, int X)[] Slots { get; init; }

    // Frame step.
    /// <summary>At a throw-in or corner the role hands its scene object to the computer side's restart behaviour
    /// of that kind (<see cref="Football.Game.Match.RestartKind.ComputerHandler"/>) instead of standing and facing the ball.</summary>
    public bool HandsOverAtRestarts { get; init; }
    /// <summary>The chase still runs while waiting for a pass when the ball is this close.</summary>
    public required float WaitingChaseRadius { get; init; }
    /// <summary>True: a held ball is chased when closer than <see cref="HeldChaseRadius"/>.
    /// False: a held ball is chased while play runs and no team-mate holds it.</summary>
    public required bool ChasesHeldBallByDistance { get; init; }
    public float HeldChaseRadius { get; init; } = 50f;
    public required bool SupportNeedsReady { get; init; }
    public required bool CarryNeedsReady { get; init; }
    public required bool LogsTimeToPass { get; init; }
    public required bool PassNeedsReady { get; init; }
    /// <summary>Shot once the holder's own x is below this.</summary>
    public required float ShotBelowX { get; init; }
    public required bool ShotNeedsReady { get; init; }
    /// <summary>Shot also once the wait to pass has run out, wherever the holder is.</summary>
    public required bool ShotWhenTimeIsUp { get; init; }

    // Support running (MoveForward).
    public required PitchBand SupportZone { get; init; }
    /// <summary>While a team-mate holds the ball, the support point drops behind it (ball x - xOffset).</summary>
    public required bool SupportBehindWhenTeamHolds { get; init; }
    public required float SupportRunFactor { get; init; }
    /// <summary>"entrada" playing on this player stops its runs.</summary>
    public required bool TackleClipStopsRunning { get; init; }

    // The ball-taker's chase (MoveTowardsTheBall).
    public required PitchBand ChaseZone { get; init; }
    public required float PressingLength { get; init; }
    public required float CalmLength { get; init; }
    /// <summary>While a team-mate holds the ball the chase goes to the support point instead.</summary>
    public required bool ChaseToSupportPointWhenTeamHolds { get; init; }
    /// <summary>Calm phase, ball held by another: (ball x + this, 0, ball z), on the defended-goal side.</summary>
    public required float CalmHeldXOffset { get; init; }
    public required bool SetsStepBackSpeed { get; init; }

    // Carrying the ball (MoveForGoal).
    /// <summary>With play stopped, home keeps the player's own height.</summary>
    public required bool CarryHomeKeepsOwnHeight { get; init; }
    public required bool CarryTurnsYawOnly { get; init; }

    /// <summary>The striker's clip rule at the end of the runs ("tiro"/"entrada" keep it running).</summary>
    public required bool StrikerClipRule { get; init; }

    // Passes and shots.
    public required float PassImpulse { get; init; }
    public required bool KickSoundOnPass { get; init; }
    public required bool ShotGivenUpWhenKicked { get; init; }
    public required float ShotLift { get; init; }
    public required float ShotImpulse { get; init; }
    /// <summary>Every shot's impulse, the user's and the defender's too: at the ball's mass it leaves at the speed cap.
    /// (The rules' 150 for the midfielder and striker left it at 1.5 m/s: it stopped a metre on, short of the goal.)</summary>
    public const float FullShotImpulse = 2500f;

    // Shared by every role.
    public const float PickUpRange = 0.5f;
    public const float TackleRange = 0.5f;
    public const float TakerMargin = 1f;
    public const float OpponentNear = 2f;
    public const float TackleWait = 5f;
    public const float PassWait = 1f;
    public const float TurnGate = 0.3f;
    public const float SupportStop = 2f;
    public const float ChaseStop = 0.4f;
    public const float CarryStop = 0.5f;
    public const float CarryRunFactor = 0.65f;
    public const float ChaseRunFactor = 0.65f;
    public const float TouchLineZ = 37f;
    public const float SupportPointBack = 10f;
    public const float StepBackSpeed = 2f;
    public const float KickWindUp = 0.3f;
    public const float PassLiftPerProgress = 25f;

    public static readonly OutfieldRole Defender = new()
    {
        Slots = [(5, 5), (-5, 5), (-5, -5)],
        WaitingChaseRadius = 60f,
        ChasesHeldBallByDistance = true,
        SupportNeedsReady = false,
        CarryNeedsReady = false,
        LogsTimeToPass = true,
        PassNeedsReady = false,
        ShotBelowX = 30f,
        ShotNeedsReady = true,
        ShotWhenTimeIsUp = true,
        SupportZone = new PitchBand(28f, float.PositiveInfinity),
        SupportBehindWhenTeamHolds = false,
        SupportRunFactor = 0.65f,
        TackleClipStopsRunning = false,
        ChaseZone = new PitchBand(28f, float.PositiveInfinity),
        PressingLength = 5f,
        CalmLength = 4f,
        ChaseToSupportPointWhenTeamHolds = false,
        CalmHeldXOffset = 5f,
        SetsStepBackSpeed = true,
        CarryHomeKeepsOwnHeight = false,
        CarryTurnsYawOnly = true,
        StrikerClipRule = false,
        PassImpulse = 1000f,
        KickSoundOnPass = false,
        ShotGivenUpWhenKicked = true,
        ShotLift = 40f,
        ShotImpulse = FullShotImpulse,
    };

    public static readonly OutfieldRole Midfielder = Defender with
    {
        Slots = [(15, 5), (-15, 5), (-15, -5), (15, -5)],
        HandsOverAtRestarts = true,
        WaitingChaseRadius = 5f,
        ChasesHeldBallByDistance = false,
        SupportNeedsReady = true,
        CarryNeedsReady = true,
        LogsTimeToPass = false,
        ShotBelowX = -32f,
        ShotNeedsReady = false,
        ShotWhenTimeIsUp = false,
        SupportZone = new PitchBand(-30f, 30f),
        SupportBehindWhenTeamHolds = true,
        SupportRunFactor = 0.7f,
        ChaseZone = new PitchBand(-30f, 30f),
        PressingLength = 4f,
        CalmLength = 3f,
        ChaseToSupportPointWhenTeamHolds = true,
        CalmHeldXOffset = 10f,
        SetsStepBackSpeed = false,
        CarryHomeKeepsOwnHeight = true,
        CarryTurnsYawOnly = false,
        PassImpulse = 300f,
        KickSoundOnPass = true,
        ShotGivenUpWhenKicked = false,
        ShotLift = 20f,
        ShotImpulse = FullShotImpulse,
    };

    /// <summary>The striker's pass impulse is the shared <c>AI_Striker.opponentPassSpeed</c>, not a table value.</summary>
    public static readonly OutfieldRole Striker = Midfielder with
    {
        HandsOverAtRestarts = false,
        PassNeedsReady = true,
        ShotBelowX = -38f,
        ShotNeedsReady = true,
        TackleClipStopsRunning = true,
        ChaseZone = new PitchBand(-55f, 0f),
        CarryHomeKeepsOwnHeight = false,
        CarryTurnsYawOnly = true,
        StrikerClipRule = true,
        PassImpulse = float.NaN,
        ShotLift = 5f,
    };
}
