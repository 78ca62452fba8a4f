namespace Football.Game.Content.Stadium;

/// <summary>
/// The pitch in world units (metres): the ground is y = 0, the long axis x; the goal lines lie at
/// x = ±55 and the touch lines at z = ±37.5. "Left" (of the user's team, attacking +x) is +z.
/// </summary>
public static class PitchDimensions
{
    public const float HalfLength = 55f;
    public const float HalfWidth = 37.5f;
    public const float LineWidth = 0.12f;
    public const float MarkingHeight = 0.012f;

    public const float CentreCircleRadius = 9.15f;
    public const float SpotRadius = 0.15f;
    public const float PenaltyAreaDepth = 16.5f;
    public const float PenaltyAreaWidth = 40.32f;
    public const float GoalAreaDepth = 5.5f;
    public const float GoalAreaWidth = 18.32f;
    public const float PenaltySpotDistance = 11f;
    public const float CornerArcRadius = 1f;

    /// <summary>Between the inner faces of the posts.</summary>
    public const float GoalWidth = 7.32f;
    /// <summary>From the ground to the underside of the crossbar.</summary>
    public const float GoalHeight = 2.44f;
    public const float PostRadius = 0.06f;
    /// <summary>How far the net reaches back from the goal line.</summary>
    public const float GoalDepth = 2.0f;

    /// <summary>The grass beyond the lines.</summary>
    public const float GroundHalfLength = 66f;
    public const float GroundHalfWidth = 48f;

    /// <summary>Advertising boards: along the touch lines and behind the goal lines.</summary>
    public const float BoardsSideZ = 41.5f;
    public const float BoardsEndX = 60.5f;
    public const float BoardHeight = 0.9f;

    /// <summary>Where the stands begin.</summary>
    public const float StandSideZ = 46f;
    public const float StandEndX = 65f;
}
