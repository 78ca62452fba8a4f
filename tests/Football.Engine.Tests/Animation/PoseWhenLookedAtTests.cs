using System.Numerics;
using Football.Engine.Tests.Core;
using static Football.Engine.Tests.Core.CoreFixture;

namespace Football.Engine.Tests.Animations;

/// <summary>
/// A clip's pose is written to the parts only when one of them is looked at or changed: whoever looks sees the very
/// values of a pose written at once (compared with a twin model posed by hand every frame), whenever and however it
/// looks, and a write made after the clip moved on keeps its place in the order.
/// </summary>
public sealed class PoseWhenLookedAtTests
{
    private const float Dt = 1f / 60f;

    private static readonly AnimationClip Swing = new("swing", 0.8f, WrapMode.Loop, [
        new PartCurve("Body", [new PoseKey(0, Quaternion.Identity, new Vector3(0, 1, 0)), new PoseKey(0.4f, MathX.Euler(0, 20, 0), new Vector3(0, 1.2f, 0.1f)), new PoseKey(0.8f, Quaternion.Identity, new Vector3(0, 1, 0))]),
        new PartCurve("Body/Arm", [new PoseKey(0, MathX.Euler(-40, 0, 0)), new PoseKey(0.4f, MathX.Euler(50, 10, 0)), new PoseKey(0.8f, MathX.Euler(-40, 0, 0))]),
    ]);
    // Moves only the body, so the arm keeps the pose the swing gave it.
    private static readonly AnimationClip Lean = new("lean", 0.5f, WrapMode.Once, [
        new PartCurve("Body", [new PoseKey(0, MathX.Euler(0, 0, 10), new Vector3(0, 0.9f, 0)), new PoseKey(0.5f, MathX.Euler(0, 0, 30), new Vector3(0, 0.8f, 0))]),
    ]);

    private readonly Runtime _rt = NewRuntime();

    private sealed record Model(Transform Root, Transform Body, Transform Arm, Transform Hand, Animation Animation);

    private Model Build(string name)
    {
        var root = _rt.Object(name);
        var body = root.CreateChild("Body").transform;
        var arm = body.gameObject.CreateChild("Arm").transform;
        var hand = arm.gameObject.CreateChild("Hand").transform;
        hand.localPosition = new Vector3(0, -0.5f, 0);
        var anim = root.AddComponent<Animation>();
        anim.AddClip(Swing);
        anim.AddClip(Lean);
        return new Model(root.transform, body, arm, hand, anim);
    }

    /// <summary>The twin, posed by hand every frame at the time the played clip shows (as a pose written at once).</summary>
    private static void PoseByHand(Model twin, Model played)
    {
        var state = played.Animation.PlayingState ?? played.Animation["lean"]!;
        twin.Animation.Pose(state.clip, state.poseTime);
    }

    [Theory]
    [InlineData("hand world position")]
    [InlineData("arm local rotation")]
    [InlineData("body world matrix")]
    [InlineData("hand version only")]
    public void Whatever_is_read_and_whenever_it_matches_a_pose_written_at_once(string read)
    {
        var played = Build("Played");
        var twin = Build("Twin");
        twin.Animation.enabled = false;
        played.Animation.Play("swing");
        var versions = new HashSet<int>();
        for (int frame = 0; frame < 120; frame++)
        {
            if (frame == 70) played.Animation.Play("lean");
            _rt.Step(Dt);
            PoseByHand(twin, played);
            // Only some frames of the played model are looked at: the frames between leave its poses unwritten.
            if (frame % 7 != 3 && frame != 70) continue;
            switch (read)
            {
                case "hand world position": Assert.Equal(twin.Hand.position, played.Hand.position); break;
                case "arm local rotation": Assert.Equal(twin.Arm.localRotation, played.Arm.localRotation); break;
                case "body world matrix": Assert.Equal(twin.Body.LocalToWorld, played.Body.LocalToWorld); break;
                case "hand version only":
                    // Until the lean has ended and holds its last pose.
                    if (played.Animation.isPlaying) Assert.True(versions.Add(played.Hand.Version), $"frame {frame}: the hand's version did not change");
                    break;
            }
        }
        // Whatever was read, every part ends exactly as the twin's.
        foreach (var (a, b) in new[] { (played.Body, twin.Body), (played.Arm, twin.Arm), (played.Hand, twin.Hand) })
        {
            Assert.Equal(b.localRotation, a.localRotation);
            Assert.Equal(b.localPosition, a.localPosition);
        }
    }

    [Fact]
    public void A_write_after_the_clip_moved_on_stays_and_the_next_frame_poses_again()
    {
        var m = Build("Model");
        m.Animation.Play("swing");
        _rt.Steps(10, Dt);
        var mine = MathX.Euler(0, 90, 0);
        m.Arm.localRotation = mine;
        Assert.Equal(Quaternion.Normalize(mine), m.Arm.localRotation);
        // A pose lent and put back bit for bit (as a replay does) leaves the part as it was.
        var (pos, rot) = (m.Body.localPosition, m.Body.localRotation);
        m.Animation.Pose(Lean, 0.3f);
        m.Body.RestoreLocalPose(pos, rot);
        Assert.Equal(rot, m.Body.localRotation);
        Assert.Equal(Quaternion.Normalize(mine), m.Arm.localRotation);
        _rt.Step(Dt);
        Assert.NotEqual(Quaternion.Normalize(mine), m.Arm.localRotation);
    }

    [Fact]
    public void A_paused_model_keeps_its_pose_and_its_version()
    {
        var m = Build("Model");
        m.Animation.Play("swing");
        _rt.Steps(5, Dt);
        var at = m.Hand.position;
        int version = m.Hand.Version;
        _rt.Time.timeScale = 0f;
        _rt.Steps(5, Dt);
        Assert.Equal(at, m.Hand.position);
        Assert.Equal(version, m.Hand.Version);
    }
}
