using System.Numerics;
using Football.Engine;

namespace Football.Engine.Tests.Animations;

public sealed class InstancedAnimationTests
{
    private const float Frame = 0.1f;

    private static readonly AnimationClip Lift = new("lift", 1f, WrapMode.Once,
        [new PartCurve("Arm", [new PoseKey(0, Quaternion.Identity, Vector3.Zero), new PoseKey(1, MathX.Euler(90, 0, 0), new Vector3(0, 1, 0))])]);
    private static readonly AnimationClip Still = new("still", 0.5f, WrapMode.Loop);

    private static (Runtime Rt, InstancedAnimation Copies) Copies(int count)
    {
        var rt = new Runtime { RethrowErrors = true };
        InstancedAnimation copies = null!;
        rt.Build(() =>
        {
            copies = new GameObject(rt, "Flock").AddComponent<InstancedAnimation>();
            copies.Setup(PartPoseTable.Bake([Lift, Still], ["Body", "Arm"], rate: 10), count);
        });
        return (rt, copies);
    }

    [Fact]
    public void Each_copy_plays_its_own_clip_once_and_its_row_follows_the_time()
    {
        var (rt, copies) = Copies(3);
        Assert.True(copies.Play(0, "lift"));
        Assert.True(copies.Play(1, "still"));
        Assert.False(copies.Play(2, "missing"));
        Assert.False(copies.Play(7, "lift"));
        for (int i = 0; i < 5; i++) rt.Step(Frame);
        Assert.True(copies.IsPlaying(0, "lift"));
        Assert.Equal(copies.table!.Row(0, 0.5f), (int)copies.Rows[0]);
        Assert.Null(copies.PlayingClip(2));
        // Playing the same clip again does not rewind it.
        copies.Play(0, "lift");
        Assert.Equal(0.5f, copies.Time(0), 4);
        for (int i = 0; i < 6; i++) rt.Step(Frame);
        Assert.False(copies.IsPlaying(0, "lift"));
        Assert.Equal(copies.table.Row(0, 1f), (int)copies.Rows[0]);
        Assert.True(copies.IsPlaying(1, "still"), "a looping clip goes on");
    }

    [Fact]
    public void The_table_turns_and_moves_a_part_about_its_pivot()
    {
        var table = PartPoseTable.Bake([Lift], ["Body", "Arm"], rate: 10);
        Assert.Equal(11, table.Rows);
        var pivot = new Vector3(0, 2, 0);
        var hand = new Vector3(0, 1, 0);
        Assert.Equal(hand, table.Place(table.Row(0, 0), 1, hand, pivot));
        var end = table.Place(table.Row(0, 1), 1, hand, pivot);
        Assert.True(Vector3.Distance(new Vector3(0, 3, -1), end) < 1e-4f, $"{end}");
        // A part without a curve stays at rest; rows and parts out of range leave the vertex alone.
        Assert.Equal(hand, table.Place(table.Row(0, 1), 0, hand, pivot));
        Assert.Equal(hand, table.Place(99, 1, hand, pivot));
    }
}
