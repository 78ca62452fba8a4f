using System.Numerics;
using Football.Game.Content.Stadium;
using Football.Game.Players;

namespace Football.Game.Match;

/// <summary>
/// How a user-side team-mate of each role re-plans its positioning target: when the ball passes it the wrong
/// way or leaves its target far behind, and only once it has reached its previous target. The new target lies
/// a fixed distance ahead of or behind the ball, at a random width (closed interval) on the role's side.
/// Defenders also keep their targets near home.
/// </summary>
internal sealed record TeamMateRole
{
    /// <summary>True: re-plan when the ball is ahead of the player (larger x). False: when it is behind.</summary>
    public required bool ReplanWhenBallAhead { get; init; }
    /// <summary>Re-plan when the ball is farther than this from the current target.</summary>
    public required float BallTargetLimit { get; init; }
    /// <summary>New target x: ball x plus this.</summary>
    public required float TargetXOffset { get; init; }
    public required float ZMin { get; init; }
    public required float ZMax { get; init; }
    /// <summary>Defenders: re-plan only while the target is nearer than this to home; NaN for no such limit.</summary>
    public float ReplanHomeLimit { get; init; } = float.NaN;
    /// <summary>Defenders: a target kept farther than this from home is given up for home; NaN for no such rule.</summary>
    public float SendHomeLimit { get; init; } = float.NaN;

    /// <summary>Within this of its target a player has arrived.</summary>
    public const float Arrived = 1f;
    public const float RunFactor = 0.65f;

    private const float LeftMin = 5f, LeftMax = 36f;

    private static TeamMateRole Attacker(bool left) => new()
    {
        ReplanWhenBallAhead = true, BallTargetLimit = 15f, TargetXOffset = 10f,
        ZMin = left ? LeftMin : -LeftMax, ZMax = left ? LeftMax : -LeftMin,
    };

    private static TeamMateRole Defender(bool left) => new()
    {
        ReplanWhenBallAhead = false, BallTargetLimit = 25f, TargetXOffset = -20f,
        ZMin = left ? LeftMin : -LeftMax, ZMax = left ? LeftMax : -LeftMin,
        ReplanHomeLimit = 40f, SendHomeLimit = 42f,
    };

    private static TeamMateRole MidFielder(bool left) => new()
    {
        ReplanWhenBallAhead = false, BallTargetLimit = 15f, TargetXOffset = -10f,
        ZMin = left ? LeftMin : -LeftMax, ZMax = left ? LeftMax : -LeftMin,
    };

    private static readonly TeamMateRole AttackerLeftRow = Attacker(left: true), AttackerRightRow = Attacker(left: false),
        DefenderLeftRow = Defender(left: true), DefenderRightRow = Defender(left: false),
        MidFielderLeftRow = MidFielder(left: true), MidFielderRightRow = MidFielder(left: false);

    /// <summary>The row of <paramref name="type"/>; null for a value outside the enum (every team-mate asks every frame).</summary>
    public static TeamMateRole? Of(PlayerType type) => type switch
    {
        PlayerType.AttackerLeft => AttackerLeftRow,
        PlayerType.AttackerRight => AttackerRightRow,
        PlayerType.DefenderLeft => DefenderLeftRow,
        PlayerType.DefenderRight => DefenderRightRow,
        PlayerType.MidFielderLeft => MidFielderLeftRow,
        PlayerType.MidFielderRight => MidFielderRightRow,
        _ => null,
    };

    /// <summary>Whether the ball's place asks for a new target (the first column of the rule).</summary>
    public bool BallAsksForReplan(Vector3 ball, Vector3 self, Vector3 target) =>
        (ReplanWhenBallAhead ? ball.X > self.X : ball.X < self.X) || Reach.Beyond(ball, target, BallTargetLimit);

    /// <summary>Whether the player may re-plan now: it has arrived (and, for defenders, the target is near home).</summary>
    public bool MayReplan(Vector3 self, Vector3 target, Vector3 home) =>
        Reach.Within(self, target, Arrived) &&
        (float.IsNaN(ReplanHomeLimit) || Reach.Within(home, target, ReplanHomeLimit));

    /// <summary>The target kept when no re-plan happens: home for a defender whose target strayed too far.</summary>
    public Vector3 Kept(Vector3 target, Vector3 home) =>
        !float.IsNaN(SendHomeLimit) && Reach.Beyond(home, target, SendHomeLimit) ? home : target;

    /// <summary>A team-mate never aims beyond a line: this far inside the goal lines and the touch lines.</summary>
    public const float LineMargin = 1f;

    /// <summary>A new target: the role's distance ahead of or behind the ball, at the random width, kept on the pitch.</summary>
    public Vector3 NewTarget(Vector3 ball, float height, float z) => OnThePitch(new Vector3(ball.X + TargetXOffset, height, z));

    /// <summary>
    /// The target moved inside the lines. The place by the ball can lie off the pitch: a defender 20 behind a
    /// ball near its own goal line, a midfielder 10 behind it, an attacker 10 ahead of a ball near the far goal
    /// line, or any role by a ball that has left the pitch. Such a team-mate walked out behind the goal and
    /// stayed there until the ball came back, so the place is pulled back inside the line; the defenders' 40
    /// and 42 rules then measure the place on the pitch.
    /// </summary>
    public static Vector3 OnThePitch(Vector3 target)
    {
        const float x = PitchDimensions.HalfLength - LineMargin, z = PitchDimensions.HalfWidth - LineMargin;
        return new Vector3(Math.Clamp(target.X, -x, x), target.Y, Math.Clamp(target.Z, -z, z));
    }
}
