using Football.Engine;
using static Football.Game.Content.Clips.ClipDef;

namespace Football.Game.Content.Clips;

/// <summary>
/// The outfield players' clips. The kicking foot is the right one. Times the behaviours rely on:
/// "tiro" and "pase" strike at 0.3 s (the shot and pass sequences wait 0.3 s); "saque_esquina"
/// strikes at half its length, 0.95 s (the corner waits 0.95 s, the goal kick kicks at 0.5);
/// "saque_banda" starts with the ball held over the head and lets go at 0.56 s.
/// </summary>
public static class OutfieldClips
{
    public static readonly Pose Stand = new() { ArmLOut = 7, ArmROut = 7, ElbowL = 12, ElbowR = 12, LegLOut = 3, LegROut = 3 };

    public static readonly Pose Breathe = Stand with
    {
        Torso = 3, Head = 2, ArmLOut = 9, ArmROut = 9, ElbowL = 16, ElbowR = 16, LegL = 2, LegR = 2, KneeL = 4, KneeR = 4,
    };

    public static readonly Pose Ready = Stand with
    {
        Torso = 10, LegL = 5, LegR = 5, KneeL = 10, KneeR = 10, ArmLOut = 15, ArmROut = 12, ElbowL = 25, ElbowR = 25,
    };

    // Run: the left foot lands ahead while the left arm swings back; then the right leg drives through.
    public static readonly Pose RunContact = new()
    {
        LegL = 32, KneeL = 12, LegR = -22, KneeR = 55, ArmL = -35, ArmR = 40, ElbowL = 80, ElbowR = 85,
        Torso = 12, HipsYaw = 8, TorsoYaw = -10,
    };

    public static readonly Pose RunPassing = new()
    {
        LegL = -5, KneeL = 25, LegR = 25, KneeR = 100, ElbowL = 85, ElbowR = 85, Torso = 12, BodyY = 0.05f,
    };

    public static readonly Pose BackStep = new()
    {
        LegL = -18, KneeL = 15, LegR = 12, KneeR = 30, ArmL = 15, ArmR = -10, ArmLOut = 15, ArmROut = 15,
        ElbowL = 40, ElbowR = 40, Torso = 8,
    };

    public static readonly Pose BackPassing = new()
    {
        KneeL = 10, LegR = -2, KneeR = 45, ArmLOut = 15, ArmROut = 15, ElbowL = 40, ElbowR = 40, Torso = 8, BodyY = 0.02f,
    };

    // Shot with the right foot.
    public static readonly Pose ShotBackswing = new()
    {
        LegL = 8, KneeL = 22, LegR = -40, KneeR = 95, ArmL = 25, ArmLOut = 55, ElbowL = 20, ArmR = -30, ArmROut = 15,
        ElbowR = 30, Torso = -4, TorsoYaw = 15, HipsYaw = 12, Head = 10,
    };

    public static readonly Pose ShotStrike = new()
    {
        LegL = 2, KneeL = 18, LegR = 40, KneeR = 20, ArmL = -5, ArmLOut = 65, ElbowL = 15, ArmR = 35, ArmROut = 10,
        ElbowR = 40, Torso = 14, TorsoYaw = -12, HipsYaw = -10, Head = 15,
    };

    public static readonly Pose ShotFollow = new()
    {
        KneeL = 12, LegR = 85, KneeR = 12, ArmL = -20, ArmLOut = 50, ArmR = 40, ElbowR = 50, Torso = 22, TorsoYaw = -18,
        HipsYaw = -12, Head = 12, BodyY = 0.03f,
    };

    // Pass with the inside of the right foot.
    public static readonly Pose PassBackswing = new()
    {
        LegL = 5, KneeL = 20, LegR = -25, KneeR = 55, LegROut = 10, ArmLOut = 35, ArmROut = 20, ElbowL = 20, ElbowR = 25,
        Torso = 8, HipsYaw = 8, Head = 12,
    };

    public static readonly Pose PassStrike = new()
    {
        LegL = 3, KneeL = 18, LegR = 28, KneeR = 12, LegROut = 18, HipsYaw = -15, ArmLOut = 40, ArmROut = 20,
        ElbowL = 20, ElbowR = 25, Torso = 10, Head = 14,
    };

    public static readonly Pose PassFollow = PassStrike with { LegR = 38, KneeR = 10, LegROut = 15, HipsYaw = -12, ArmLOut = 35 };

    // Standing tackle: a step in, then a lunge with the right leg thrust across the ball.
    public static readonly Pose TackleStep = new()
    {
        LegL = 20, KneeL = 25, LegR = -10, KneeR = 25, Torso = 15, ArmLOut = 25, ArmROut = 25, ElbowL = 30, ElbowR = 30,
    };

    public static readonly Pose TackleLunge = new()
    {
        LegL = -15, KneeL = 70, LegR = 65, KneeR = 5, LegROut = 25, Torso = 30, TorsoYaw = -10, ArmL = 20, ArmLOut = 55,
        ArmROut = 35, ElbowL = 30, ElbowR = 20, Head = -5,
    };

    // Corner and goal kick: the plant of the left foot with the right leg drawn back.
    public static readonly Pose KickPlant = new()
    {
        LegL = 25, KneeL = 15, LegR = -45, KneeR = 100, ArmL = 20, ArmLOut = 60, ArmR = -30, Torso = -5, TorsoYaw = 15,
        HipsYaw = 12,
    };

    // Throw-in: the ball behind the head in both hands, thrown forward over it.
    public static readonly Pose ThrowLoad = new()
    {
        ArmL = 165, ArmR = 165, ArmLOut = -8, ArmROut = -8, ElbowL = 95, ElbowR = 95, Torso = -12, Head = -10,
        LegL = 18, KneeL = 8, LegR = -5, KneeR = 10,
    };

    public static readonly Pose ThrowBack = ThrowLoad with { Torso = -20, ElbowL = 110, ElbowR = 110, Head = -12, KneeR = 18 };

    public static readonly Pose ThrowRelease = new()
    {
        ArmL = 150, ArmR = 150, ArmLOut = -8, ArmROut = -8, ElbowL = 15, ElbowR = 15, Torso = 12,
        LegL = 18, KneeL = 12, LegR = -8, KneeR = 12,
    };

    public static readonly Pose ThrowFollow = new()
    {
        ArmL = 105, ArmR = 105, ArmLOut = -5, ArmROut = -5, ElbowL = 10, ElbowR = 10, Torso = 25, Head = 10,
        LegL = 18, KneeL = 15, LegR = -10, KneeR = 15,
    };

    public static readonly IReadOnlyList<ClipDef> Defs =
    [
        new(ClipNames.Reposo, 2.4f, WrapMode.Loop, [(0f, Stand), (1.2f, Breathe), (2.4f, Stand)]),
        new(ClipNames.Corriendo, 0.64f, WrapMode.Loop,
            Cycle(0, 0.64f, 1, RunContact, RunPassing, RunContact.Mirrored(), RunPassing.Mirrored())),
        new(ClipNames.PasosAtras, 0.8f, WrapMode.Loop,
            Cycle(0, 0.8f, 1, BackStep, BackPassing, BackStep.Mirrored(), BackPassing.Mirrored())),
        new(ClipNames.Tiro, 0.9f, WrapMode.Once,
            [(0f, Ready), (0.18f, ShotBackswing), (0.30f, ShotStrike), (0.48f, ShotFollow), (0.9f, Ready)]),
        new(ClipNames.Pase, 0.6f, WrapMode.Once,
            [(0f, Ready), (0.15f, PassBackswing), (0.30f, PassStrike), (0.42f, PassFollow), (0.6f, Ready)]),
        new(ClipNames.Entrada, 1.0f, WrapMode.Once,
            [(0f, Ready), (0.15f, TackleStep), (0.40f, TackleLunge), (0.65f, TackleLunge with { LegR = 60, KneeR = 10 }), (1.0f, Ready)]),
        new(ClipNames.SaqueEsquina, 1.9f, WrapMode.Once,
        [
            (0f, Ready), (0.2f, RunContact with { Torso = 8 }), (0.4f, RunContact.Mirrored() with { Torso = 8 }),
            (0.6f, RunContact with { Torso = 8 }), (0.78f, KickPlant), (0.95f, ShotStrike), (1.15f, ShotFollow),
            (1.5f, Ready), (1.9f, Stand),
        ]),
        new(ClipNames.SaqueBanda, 1.0f, WrapMode.Once,
            [(0f, ThrowLoad), (0.30f, ThrowBack), (0.56f, ThrowRelease), (0.75f, ThrowFollow), (1.0f, Stand)]),
    ];
}
