using Football.Engine;
using static Football.Game.Content.Clips.ClipDef;

namespace Football.Game.Content.Clips;

/// <summary>
/// The goalkeepers' own clips. "izquierdo" dives go to the keeper's own left (-x of the figure),
/// "derecho" to its right: the body is thrown sideways off the ground and tilted over, low or high.
/// The keeper also plays the outfield "reposo", "corriendo" and "saque_esquina" (its goal kick).
/// </summary>
public static class KeeperClips
{
    public static readonly Pose Guard = new()
    {
        LegL = 28, KneeL = 50, LegR = 28, KneeR = 50, LegLOut = 12, LegROut = 12, Torso = 28, Head = -22,
        ArmL = 40, ArmR = 40, ArmLOut = 25, ArmROut = 25, ElbowL = 55, ElbowR = 55,
    };

    public static readonly Pose GuardLow = Guard with { LegL = 32, LegR = 32, KneeL = 58, KneeR = 58 };

    public static readonly Pose StepWide = Guard with { LegLOut = 24, LegROut = 10, KneeL = 45 };
    public static readonly Pose StepClose = Guard with { LegLOut = 8, LegROut = 6, KneeL = 55, KneeR = 55, BodyY = 0.03f };

    // Dive to the left: load on the legs, fly with both arms stretched beyond the head, land on the side.
    public static readonly Pose DiveLoad = Guard with { LegL = 35, KneeL = 70, LegR = 30, KneeR = 65, LegLOut = 20, TorsoRoll = 10 };

    private static readonly Pose Stretch = new()
    {
        Free = true, ArmL = 170, ArmR = 165, ArmLOut = 10, ElbowL = 5, ElbowR = 10, Head = -10, Torso = 5,
        LegL = 15, KneeL = 25, LegR = 5, KneeR = 35, LegROut = 10,
    };

    public static readonly Pose DiveLowFly = Dive(Stretch, roll: 60, y: 0.30f);
    public static readonly Pose DiveLowDown = Dive(Stretch, roll: 84, y: 0.14f);

    public static readonly Pose DiveLowLie = DiveLowDown with
    {
        ArmL = 150, ArmR = 140, ElbowL = 30, ElbowR = 40, LegL = 25, KneeL = 40,
    };

    public static readonly Pose DiveHighFly = Dive(Stretch with { ArmL = 175, ArmR = 172 }, roll: 55, y: 0.85f);
    public static readonly Pose DiveHighFall = Dive(Stretch, roll: 75, y: 0.45f);
    public static readonly Pose DiveHighLand = Dive(DiveLowLie, roll: 86, y: DiveLowLie.BodyY);

    /// <summary>Half the figure's height: the middle of the body, where the keeper's body box is centred.</summary>
    public const float BodyMiddle = 0.9f;

    /// <summary>
    /// A dive pose tilted over by <paramref name="roll"/> degrees, its feet <paramref name="y"/> off the ground.
    /// The keeper's own spot already slides towards the ball while it dives, so the body is laid across that
    /// spot (feet on the far side, hands beyond it) rather than thrown further out from it: a body pivoting
    /// about its feet would land a body length past the line the keeper has just moved onto, and the ball
    /// would pass on the side the keeper left.
    /// </summary>
    private static Pose Dive(Pose pose, float roll, float y) =>
        pose with { BodyRoll = roll, BodyY = y, BodyX = BodyMiddle * MathF.Sin(roll * MathF.PI / 180f) };

    // Front save on one knee (the right knee down, the left foot planted), hands scooping the ball.
    public static readonly Pose FrontDrop = new()
    {
        LegL = 80, KneeL = 120, LegR = -5, KneeR = 100, LegLOut = 10, Torso = 40, Head = -10,
        ArmL = 60, ArmR = 60, ArmLOut = -5, ArmROut = -5, ElbowL = 10, ElbowR = 10,
    };

    public static readonly Pose FrontScoop = FrontDrop with { ArmL = 50, ArmR = 50, ElbowL = 70, ElbowR = 70, Torso = 30 };

    // Picking the ball up: a squat, then up with the ball held at the chest.
    public static readonly Pose Squat = new()
    {
        LegL = 85, KneeL = 120, LegR = 85, KneeR = 120, LegLOut = 15, LegROut = 15, Torso = 45, Head = -15,
        ArmL = 75, ArmR = 75, ArmLOut = -5, ArmROut = -5, ElbowL = 15, ElbowR = 15,
    };

    public static readonly Pose Rise = new()
    {
        LegL = 30, KneeL = 40, LegR = 30, KneeR = 40, Torso = 20, ArmL = 55, ArmR = 55, ArmLOut = -10, ArmROut = -10,
        ElbowL = 60, ElbowR = 60,
    };

    public static readonly Pose HoldBall = new()
    {
        Torso = 5, ArmL = 35, ArmR = 35, ArmLOut = -18, ArmROut = -18, ElbowL = 85, ElbowR = 85, KneeL = 5, KneeR = 5,
    };

    private static IReadOnlyList<(float, Pose)> DiveLow(bool right) => Side(right,
        [(0f, Guard), (0.15f, DiveLoad), (0.40f, DiveLowFly), (0.70f, DiveLowDown), (1.30f, DiveLowLie)]);

    private static IReadOnlyList<(float, Pose)> DiveHigh(bool right) => Side(right,
        [(0f, Guard), (0.18f, DiveLoad), (0.45f, DiveHighFly), (0.80f, DiveHighFall), (1.30f, DiveHighLand)]);

    private static IReadOnlyList<(float, Pose)> Side(bool right, IReadOnlyList<(float, Pose)> leftKeys) =>
        right ? leftKeys.Select(k => (k.Item1, k.Item2.Mirrored())).ToList() : leftKeys;

    public static readonly IReadOnlyList<ClipDef> Defs =
    [
        new(ClipNames.DiveLeftLow, 1.3f, WrapMode.Once, DiveLow(right: false)),
        new(ClipNames.DiveLeftHigh, 1.3f, WrapMode.Once, DiveHigh(right: false)),
        new(ClipNames.DiveRightLow, 1.3f, WrapMode.Once, DiveLow(right: true)),
        new(ClipNames.DiveRightHigh, 1.3f, WrapMode.Once, DiveHigh(right: true)),
        new(ClipNames.FrontSave, 1.0f, WrapMode.Once, [(0f, Guard), (0.25f, FrontDrop), (0.55f, FrontScoop), (1.0f, Guard)]),
        new(ClipNames.PickUp, 1.2f, WrapMode.Once, [(0f, Guard), (0.35f, Squat), (0.70f, Rise), (1.2f, HoldBall)]),
        new(ClipNames.GuardLeft, 0.6f, WrapMode.Loop, Cycle(0, 0.6f, 1, StepWide, StepClose)),
        new(ClipNames.GuardRight, 0.6f, WrapMode.Loop, Cycle(0, 0.6f, 1, StepWide.Mirrored(), StepClose.Mirrored())),
        new(ClipNames.GuardReady, 1.2f, WrapMode.Loop, Cycle(0, 1.2f, 1, Guard, GuardLow)),
    ];
}
