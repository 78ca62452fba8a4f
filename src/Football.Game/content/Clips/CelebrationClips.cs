using Football.Engine;
using static Football.Game.Content.Clips.ClipDef;

namespace Football.Game.Content.Clips;

/// <summary>
/// The goal celebration: a run with both arms up and waving, a jump, then fist pumps. They are
/// played one after the other (queued), so each plays once.
/// </summary>
public static class CelebrationClips
{
    public static readonly Pose WaveRun = OutfieldClips.RunContact with
    {
        ArmL = 160, ArmR = 165, ArmLOut = 25, ArmROut = 25, ElbowL = 30, ElbowR = 20, Torso = 5, Head = -15, TorsoYaw = 0,
    };

    public static readonly Pose WavePassing = OutfieldClips.RunPassing with
    {
        ArmL = 170, ArmR = 155, ArmLOut = 35, ArmROut = 15, ElbowL = 45, ElbowR = 35, Torso = 5, Head = -15,
    };

    public static readonly Pose Crouch = new()
    {
        LegL = 40, KneeL = 70, LegR = 40, KneeR = 70, Torso = 25, ArmL = 20, ArmR = 20, ElbowL = 60, ElbowR = 60,
    };

    public static readonly Pose Jump = new()
    {
        BodyY = 0.40f, LegL = 25, KneeL = 50, LegR = 10, KneeR = 60, ArmL = 175, ArmR = 175, ArmLOut = 20, ArmROut = 20,
        ElbowL = 10, ElbowR = 10, Torso = -8, Head = -25,
    };

    public static readonly Pose ArmsUp = new()
    {
        ArmL = 170, ArmR = 170, ArmLOut = 30, ArmROut = 30, ElbowL = 15, ElbowR = 15, Head = -20, Torso = -5,
    };

    private static readonly Pose Wide = new() { LegLOut = 14, LegROut = 14, KneeL = 12, KneeR = 12, Torso = -6, Head = -18 };

    public static readonly Pose PumpHigh = Wide with { ArmL = 95, ElbowL = 125, ArmR = 95, ElbowR = 125, ArmLOut = 40, ArmROut = 40 };

    public static readonly Pose PumpLow = Wide with
    {
        ArmL = 30, ElbowL = 135, ArmR = 30, ElbowR = 135, ArmLOut = 30, ArmROut = 30, Torso = 10, Head = -5, KneeL = 25, KneeR = 25,
    };

    /// <summary>
    /// The celebration cutaway lasts 2.5 s: the run and the jump take 2 s of it, so that the fist pumps are seen too.
    /// </summary>
    public static readonly IReadOnlyList<ClipDef> Defs =
    [
        new(ClipNames.HappyRun, 1.2f, WrapMode.Once, Cycle(0, 0.4f, 3, WaveRun, WavePassing, WaveRun.Mirrored(), WavePassing.Mirrored())),
        new(ClipNames.HappyAfterRun, 0.8f, WrapMode.Once,
            [(0f, Crouch), (0.24f, Jump), (0.44f, Crouch with { ArmL = 150, ArmR = 150, ArmLOut = 30, ArmROut = 30 }), (0.8f, ArmsUp)]),
        new(ClipNames.HappyAfterRun2, 1.2f, WrapMode.Once, Cycle(0, 0.6f, 2, PumpHigh, PumpLow)),
    ];
}
