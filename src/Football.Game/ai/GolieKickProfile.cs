using System.Numerics;

namespace Football.Game.AI;

/// <summary>Every difference between the two goal kicks, in one table.</summary>
internal sealed record GolieKickProfile
{
    // Shared by both goal kicks.
    public const float RunUpSpeed = 2.2f;
    public const float KickAt = 0.5f;
    public const float Lift = 30f;
    public const float Impulse = 2000f;
    public const float StartPlayDelay = 1f;
    public const float KeeperBehindBall = 3f;

    public required Vector3 Spot { get; init; }
    /// <summary>x of the keeper's set-up position relative to the spot.</summary>
    public required float KeeperOffsetX { get; init; }
    /// <summary>Euler y of the keeper's set-up facing.</summary>
    public required float FacingYaw { get; init; }
    /// <summary>Normalised time of "saque_esquina" at which the goal kick is over.</summary>
    public required float FinishAt { get; init; }
    /// <summary>The keeper behaviour switched back on at the end.</summary>
    public required Type Keeper { get; init; }

    public static readonly GolieKickProfile User = new()
    {
        Spot = new Vector3(-48f, 0.15773f, 0f),
        KeeperOffsetX = -KeeperBehindBall,
        FacingYaw = 90f,
        FinishAt = 0.7f,
        Keeper = typeof(PlayerGolie),
    };

    public static readonly GolieKickProfile Opponent = new()
    {
        Spot = new Vector3(48f, 0.15773f, 0f),
        KeeperOffsetX = KeeperBehindBall,
        FacingYaw = -90f,
        FinishAt = 0.6f,
        Keeper = typeof(OpponentGolie),
    };
}
