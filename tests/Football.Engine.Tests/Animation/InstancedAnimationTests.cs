/*
 * Checks clips baked into a table of part poses and the copies that play from it. The Copies
 * helper sets up one InstancedAnimation over two clips and two parts; the tests start clips, step
 * the runtime and compare each copy's row with the table's row for that clip and time. The last
 * test uses the table alone to move a vertex.
 */
using System.Numerics;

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
            // The table numbers clips and parts by their place in these lists: Lift is 0 and Still
            // 1, Body is 0 and Arm 1.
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
        // An unknown clip name, or a copy index past the three made here, is answered with false
        // and no exception.
        Assert.False(copies.Play(2, "missing"));
        Assert.False(copies.Play(7, "lift"));
        for (int i = 0; i < 5; i++) rt.Step(Frame);
        Assert.True(copies.IsPlaying(0, "lift"));
        Assert.Equal(copies.table!.Row(0, 0.5f), (int)copies.Rows[0]);
        Assert.Null(copies.PlayingClip(2));
        // Playing the same clip again does not rewind it.
        copies.Play(0, "lift");
        Assert.Equal(0.5f, copies.Time(0), 4);
        // Eleven steps in all make 1.1 s, clearly past the one-second clip despite float rounding;
        // the copy then holds the last row.
        for (int i = 0; i < 6; i++) rt.Step(Frame);
        Assert.False(copies.IsPlaying(0, "lift"));
        Assert.Equal(copies.table.Row(0, 1f), (int)copies.Rows[0]);
        Assert.True(copies.IsPlaying(1, "still"), "a looping clip goes on");
    }

    [Fact]
    public void A_lead_moves_the_shown_rows_only_and_a_clip_that_plays_once_starts_again_meanwhile()
    {
        var (rt, copies) = Copies(3);
        copies.Play(0, "lift");
        copies.Play(1, "still");
        copies.SetTime(0, 0.3f);
        var before = copies.Rows.ToArray();
        int version = copies.Version;

        copies.lead = 0.4f;
        Assert.NotEqual(version, copies.Version);
        Assert.Equal(copies.table!.Row(0, 0.7f), copies.Rows[0]);
        // Past the end of a clip that plays once it shows the clip from its start again.
        copies.lead = 1.2f;
        // 0.3 + 1.2 = 1.5 s wraps to 0.5 in the one-second clip; the looping one goes from 1.2 to
        // 0.2 over its 0.5 s.
        Assert.Equal(copies.table.Row(0, 0.5f), copies.Rows[0], 3);
        Assert.Equal(copies.table.Row(1, 0.2f), copies.Rows[1], 3);
        // A copy that plays nothing shows what it showed.
        Assert.Equal(before[2], copies.Rows[2]);
        // The clocks and the clips stay as they were.
        Assert.Equal(0.3f, copies.Time(0));
        Assert.True(copies.IsPlaying(0, "lift"));
        rt.Step(Frame);
        Assert.Equal(0.4f, copies.Time(0), 4);
        // Only the clock can end a clip: the lead already reaches past the end, yet no ending is
        // reported.
        Assert.Empty(copies.EndedInLastAdvance);

        copies.lead = float.NaN;
        Assert.Equal(0f, copies.lead);
        Assert.Equal(copies.table.Row(0, 0.4f), copies.Rows[0]);
    }

    [Fact]
    public void The_table_turns_and_moves_a_part_about_its_pivot()
    {
        var table = PartPoseTable.Bake([Lift], ["Body", "Arm"], rate: 10);
        // One second at 10 samples a second, counting both ends, gives 11 rows.
        Assert.Equal(11, table.Rows);
        var pivot = new Vector3(0, 2, 0);
        var hand = new Vector3(0, 1, 0);
        Assert.Equal(hand, table.Place(table.Row(0, 0), 1, hand, pivot));
        var end = table.Place(table.Row(0, 1), 1, hand, pivot);
        // The hand sits at (0, -1, 0) from the pivot, turns to (0, 0, -1), and adding the pivot
        // and the curve's move of (0, 1, 0) gives (0, 3, -1).
        Assert.True(Vector3.Distance(new Vector3(0, 3, -1), end) < 1e-4f, $"{end}");
        // A part without a curve stays at rest; rows and parts out of range leave the vertex alone.
        Assert.Equal(hand, table.Place(table.Row(0, 1), 0, hand, pivot));
        Assert.Equal(hand, table.Place(99, 1, hand, pivot));
    }
}
