using System.Numerics;
using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Clips;

/// <summary>A figure clip as a table: its name, length, wrap mode and key poses by time (seconds).</summary>
public sealed record ClipDef(string Name, float Length, WrapMode Wrap, IReadOnlyList<(float Time, Pose Pose)> Keys)
{
    /// <summary>
    /// Keys of a repeated cycle: <paramref name="phases"/> spread evenly over <paramref name="period"/>,
    /// <paramref name="count"/> times from <paramref name="start"/>, closed by the first phase again.
    /// </summary>
    public static IReadOnlyList<(float, Pose)> Cycle(float start, float period, int count, params Pose[] phases)
    {
        var keys = new List<(float, Pose)>();
        float step = period / phases.Length;
        for (int c = 0; c < count; c++)
            for (int i = 0; i < phases.Length; i++)
                keys.Add((start + c * period + i * step, phases[i]));
        keys.Add((start + count * period, phases[0]));
        return keys;
    }

    /// <summary>How often the body is re-grounded between two grounded keys (two frames at 60 per second).</summary>
    public const float GroundingStep = 1f / 30f;

    /// <summary>
    /// Turns the table into an engine clip: one curve per joint, every joint keyed at every key.
    /// Between two grounded keys the body gets extra keys, worked out from the joints as the
    /// engine will blend them, so that no foot sinks into the ground or floats while the legs move.
    /// </summary>
    public AnimationClip Compile()
    {
        var joints = new Dictionary<string, List<PoseKey>>();
        var rough = new List<PoseKey>();
        foreach (var (time, pose) in Keys)
        {
            rough.Add(new PoseKey(time, pose.BodyRotation, new Vector3(pose.BodyX, pose.BodyY, pose.BodyZ)));
            foreach (var (joint, rotation) in pose.JointRotations())
            {
                if (!joints.TryGetValue(joint, out var list)) joints[joint] = list = new List<PoseKey>();
                list.Add(new PoseKey(time, rotation));
            }
        }
        var jointCurves = joints.ToDictionary(j => j.Key, j => new PartCurve(FigureRig.PathOf(j.Key), j.Value.ToArray()));
        var roughBody = new PartCurve(FigureRig.Body, rough.ToArray());

        var body = new List<PoseKey>();
        for (int i = 0; i < Keys.Count; i++)
        {
            var (time, pose) = Keys[i];
            body.Add(new PoseKey(time, pose.BodyRotation, FigureKinematics.BodyPosition(pose)));
            if (i + 1 >= Keys.Count || pose.Free || Keys[i + 1].Pose.Free) continue;
            float next = Keys[i + 1].Time;
            for (float t = time + GroundingStep; t < next - GroundingStep / 2; t += GroundingStep)
            {
                var (rotation, placed) = roughBody.Sample(t);
                var at = placed ?? Vector3.Zero;
                float lowest = FigureKinematics.LowestGroundPoint(j => jointCurves[j].Sample(t).Rotation, rotation, at with { Y = 0 });
                body.Add(new PoseKey(t, rotation, at with { Y = at.Y - lowest }));
            }
        }
        var curves = new List<PartCurve> { new(FigureRig.PathOf(FigureRig.Body), body.ToArray()) };
        curves.AddRange(jointCurves.Values);
        return new AnimationClip(Name, Length, Wrap, curves);
    }
}

/// <summary>Where the parts of a posed figure are, worked out from the rig alone (for grounding a pose).</summary>
public static class FigureKinematics
{
    /// <summary>The body's offset for a pose: grounded unless the pose is free (see <see cref="Pose"/>).</summary>
    public static Vector3 BodyPosition(Pose pose)
    {
        var placed = new Vector3(pose.BodyX, pose.BodyY, pose.BodyZ);
        if (pose.Free) return placed;
        float lowest = LowestGroundPoint(pose, new Vector3(pose.BodyX, 0, pose.BodyZ));
        return placed with { Y = pose.BodyY - lowest };
    }

    /// <summary>The height of the lowest heel, toe or knee for a pose with its body at <paramref name="bodyPosition"/>.</summary>
    public static float LowestGroundPoint(Pose pose, Vector3 bodyPosition)
    {
        var rotations = pose.JointRotations().ToDictionary(j => j.Joint, j => j.Rotation);
        return LowestGroundPoint(j => rotations[j], pose.BodyRotation, bodyPosition);
    }

    /// <summary>The height of the lowest heel, toe or knee for given joint rotations and body placement.</summary>
    public static float LowestGroundPoint(Func<string, Quaternion> rotationOf, Quaternion bodyRotation, Vector3 bodyPosition)
    {
        var world = JointMatrices(rotationOf, bodyRotation, bodyPosition);
        float lowest = float.MaxValue;
        foreach (var shin in new[] { FigureRig.ShinL, FigureRig.ShinR })
            foreach (var p in FigureRig.ShinGroundPoints)
                lowest = MathF.Min(lowest, Vector3.Transform(p, world[shin]).Y);
        return lowest;
    }

    /// <summary>Each joint's matrix in the figure's own frame (row vectors, as System.Numerics).</summary>
    public static Dictionary<string, Matrix4x4> JointMatrices(Func<string, Quaternion> rotationOf, Quaternion bodyRotation,
        Vector3 bodyPosition)
    {
        var world = new Dictionary<string, Matrix4x4>();
        foreach (var joint in FigureRig.Joints)
        {
            bool isBody = joint.Name == FigureRig.Body;
            var local = Matrix4x4.CreateFromQuaternion(isBody ? bodyRotation : rotationOf(joint.Name)) *
                        Matrix4x4.CreateTranslation(isBody ? bodyPosition : joint.Rest);
            world[joint.Name] = joint.Parent == null ? local : local * world[joint.Parent];
        }
        return world;
    }
}
