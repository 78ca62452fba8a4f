using System.Numerics;
using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Clips;

/// <summary>
/// One key pose of a figure as joint angles in degrees, signed as a coach names them: a positive <c>LegL</c> swings
/// the thigh forward, <c>KneeL</c> and <c>ElbowL</c> bend, <c>ArmL</c> lifts the arm forward (180 straight up),
/// <c>ArmLOut</c> raises it to the side, <c>Torso</c> leans forward, <c>Head</c> nods down; yaw turns right, roll
/// tilts left; unnamed joints rest. A grounded pose (the default) stands its lowest heel, toe or knee on the ground,
/// plus <see cref="BodyY"/>; a <see cref="Free"/> one (a dive) puts the body at <see cref="BodyX"/>, <see cref="BodyY"/>, <see cref="BodyZ"/>.
/// </summary>
public sealed record Pose
{
    public float BodyX { get; init; }
    public float BodyY { get; init; }
    public float BodyZ { get; init; }
    public float BodyPitch { get; init; }
    public float BodyYaw { get; init; }
    public float BodyRoll { get; init; }
    public bool Free { get; init; }

    public float Hips { get; init; }
    public float HipsYaw { get; init; }
    public float HipsRoll { get; init; }
    public float Torso { get; init; }
    public float TorsoYaw { get; init; }
    public float TorsoRoll { get; init; }
    public float Head { get; init; }
    public float HeadYaw { get; init; }

    public float ArmL { get; init; }
    public float ArmR { get; init; }
    public float ArmLOut { get; init; }
    public float ArmROut { get; init; }
    public float ElbowL { get; init; }
    public float ElbowR { get; init; }

    public float LegL { get; init; }
    public float LegR { get; init; }
    public float LegLOut { get; init; }
    public float LegROut { get; init; }
    public float KneeL { get; init; }
    public float KneeR { get; init; }

    public static Pose Rest { get; } = new();

    /// <summary>The same pose with left and right exchanged (the other stride, the dive to the other side).</summary>
    public Pose Mirrored() => this with
    {
        BodyX = -BodyX, BodyYaw = -BodyYaw, BodyRoll = -BodyRoll,
        HipsYaw = -HipsYaw, HipsRoll = -HipsRoll, TorsoYaw = -TorsoYaw, TorsoRoll = -TorsoRoll, HeadYaw = -HeadYaw,
        ArmL = ArmR, ArmR = ArmL, ArmLOut = ArmROut, ArmROut = ArmLOut, ElbowL = ElbowR, ElbowR = ElbowL,
        LegL = LegR, LegR = LegL, LegLOut = LegROut, LegROut = LegLOut, KneeL = KneeR, KneeR = KneeL,
    };

    /// <summary>The local rotation of every joint below the body.</summary>
    public IEnumerable<(string Joint, Quaternion Rotation)> JointRotations()
    {
        yield return (FigureRig.Hips, MathX.Euler(Hips, HipsYaw, HipsRoll));
        yield return (FigureRig.Torso, MathX.Euler(Torso, TorsoYaw, TorsoRoll));
        yield return (FigureRig.Head, MathX.Euler(Head, HeadYaw, 0));
        // A hanging limb swings forward under a negative x rotation; out to the left under a negative z.
        yield return (FigureRig.UpperArmL, MathX.Euler(-ArmL, 0, -ArmLOut));
        yield return (FigureRig.UpperArmR, MathX.Euler(-ArmR, 0, ArmROut));
        yield return (FigureRig.ForearmL, MathX.Euler(-ElbowL, 0, 0));
        yield return (FigureRig.ForearmR, MathX.Euler(-ElbowR, 0, 0));
        yield return (FigureRig.ThighL, MathX.Euler(-LegL, 0, -LegLOut));
        yield return (FigureRig.ThighR, MathX.Euler(-LegR, 0, LegROut));
        yield return (FigureRig.ShinL, MathX.Euler(KneeL, 0, 0));
        yield return (FigureRig.ShinR, MathX.Euler(KneeR, 0, 0));
    }

    public Quaternion BodyRotation => MathX.Euler(BodyPitch, BodyYaw, BodyRoll);
}
