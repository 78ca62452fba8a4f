/*
 * Exercises ReplayTape, which samples the positions and clips of tracked transforms into a fixed
 * number of rows, row 0 being the oldest. The tests move objects to positions that encode the
 * frame, record with a chosen frame time, and read back by row or by tape time. The last test
 * records real Animation playback and compares it with a list kept alongside.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;

namespace Football.Game.Tests.Match;

/// <summary>The replay's ring of poses: bounded, wrapping, stamped on its own clock, and free of allocations.</summary>
public class ReplayTapeTests
{
    private static (Runtime Rt, Transform[] Tracked, ReplayTape Tape) Make(int capacity)
    {
        var rt = new Runtime();
        var tracked = Enumerable.Range(0, 3).Select(i => new GameObject(rt, $"T{i}").transform).ToArray();
        return (rt, tracked, new ReplayTape(tracked, capacity));
    }

    /// <summary>
    /// X carries the frame number and Y the object's index, so a position read back shows which
    /// frame and which object it came from.
    /// </summary>
    private static void Move(Transform[] tracked, int frame)
    {
        for (int i = 0; i < tracked.Length; i++) tracked[i].position = new Vector3(frame, i, 0);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(16)]
    [InlineData(40)]
    public void The_ring_keeps_the_newest_rows_in_order_once_it_wraps(int frames)
    {
        var (_, tracked, tape) = Make(capacity: 16);
        for (int f = 0; f < frames; f++)
        {
            Move(tracked, f);
            // A full sample interval per call makes each frame a row of its own.
            tape.Record(ReplayTape.SampleInterval);
        }
        Assert.Equal(Math.Min(frames, 16), tape.Count);
        // With 40 frames and 16 rows the oldest kept frame is 24, so row 0 must hold x = 24 and
        // row 15 x = 39.
        int oldest = frames - tape.Count;
        for (int row = 0; row < tape.Count; row++)
        {
            Assert.Equal(new Vector3(oldest + row, 2, 0), tape.Position(row, 2));
            if (row > 0) Assert.True(tape.Stamp(row) > tape.Stamp(row - 1));
        }
        // Length runs from first stamp to last, so 16 rows span 15 intervals.
        Assert.Equal((tape.Count - 1) * ReplayTape.SampleInterval, tape.Length, 3);
    }

    [Fact]
    public void A_long_run_neither_grows_the_tape_nor_allocates()
    {
        var (_, tracked, tape) = Make(capacity: ReplayTape.DefaultCapacity);
        int cells = tape.Cells;
        // Fills the tape and warms up the code before measuring, so first-call costs stay out of
        // the count.
        for (int f = 0; f < 1000; f++) { Move(tracked, f); tape.Record(1 / 60f); }
        // The runtime's own work on this thread while it recompiles hot code can show as a few bytes in one
        // measure; the recording itself allocates nothing in at least one of three.
        long allocated = long.MaxValue;
        for (int attempt = 0; attempt < 3 && allocated != 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 100_000; f++) { Move(tracked, f); tape.Record(1 / 60f); }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
        // Equal cell counts show that the storage did not grow, even after at least 101,000
        // recorded frames.
        Assert.Equal(cells, tape.Cells);
        Assert.Equal(ReplayTape.DefaultCapacity, tape.Count);
        Assert.True(tape.Length >= 8f);
    }

    [Fact]
    public void Frames_faster_than_the_sample_rate_share_a_row_and_a_frozen_frame_records_nothing()
    {
        var (_, tracked, tape) = Make(capacity: 64);
        // Forty frames of 1/240 s make 1/6 s and leave ten rows, one for every four frames.
        for (int f = 0; f < 40; f++) { Move(tracked, f); tape.Record(1 / 240f); }
        Assert.Equal(10, tape.Count);
        tape.Record(0f);
        Assert.Equal(10, tape.Count);
    }

    [Fact]
    public void Find_gives_the_row_before_a_time_and_how_far_it_is_to_the_next()
    {
        var (_, tracked, tape) = Make(capacity: 8);
        for (int f = 0; f < 4; f++) { Move(tracked, f); tape.Record(0.1f); }
        // Rows lie 0.1 s apart here, so 0.025 s past row 1 is a quarter of the way to row 2.
        var (row, towards) = tape.Find(tape.Stamp(1) + 0.025f);
        Assert.Equal(1, row);
        Assert.Equal(0.25f, towards, 3);
        // Times off either end clamp to the first or last row with no share onward.
        Assert.Equal((0, 0f), tape.Find(-5f));
        Assert.Equal((3, 0f), tape.Find(99f));
        tape.Clear();
        Assert.Equal(0, tape.Count);
        Assert.Equal(0f, tape.Length);
    }

    // Tape times as a row and a share of the way on from its stamp; -1 before the tape, 9 after it.
    [Theory]
    [InlineData(-1, 0f, 0f)]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0.25f, 1.25f)]
    [InlineData(2, 0.5f, 2.5f)]
    [InlineData(3, 0f, 3f)]
    [InlineData(9, 0f, 3f)]
    public void PositionAt_lies_between_the_rows_around_the_time_and_holds_at_the_ends(int row, float share, float x)
    {
        var (_, tracked, tape) = Make(capacity: 8);
        for (int f = 0; f < 4; f++) { Move(tracked, f); tape.Record(0.1f); }
        // Row 1 with share 0.25 asks for 0.025 s after its stamp; x is 1 there and 2 in the next
        // row, so 1.25 is expected.
        float time = row < 0 ? tape.Stamp(0) - 1f : row >= tape.Count ? tape.Stamp(tape.Count - 1) + 1f
            : tape.Stamp(row) + share * 0.1f;
        for (int obj = 0; obj < tracked.Length; obj++)
        {
            var at = tape.PositionAt(time, obj);
            Assert.Equal(x, at.X, 3);
            Assert.Equal(obj, at.Y, 3);
        }
    }

    [Fact]
    public void Each_row_holds_the_clip_that_played_and_the_time_its_pose_showed_through_every_change_of_clip()
    {
        var rt = new Runtime();
        var figure = new GameObject(rt, "Figure");
        var anim = figure.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(new AnimationClip("run", 0.4f, WrapMode.Loop));
        anim.AddClip(new AnimationClip("kick", 0.3f, WrapMode.Once));
        anim.AddClip(new AnimationClip("wave", 0.5f, WrapMode.PingPong));
        // The plan below records 170 frames, fewer than 256, so nothing is overwritten and row n
        // matches entry n of the seen list.
        var tape = new ReplayTape([figure.transform], capacity: 256);
        var seen = new List<(string? Clip, float Time)>();
        // Running, a kick played on past its end, nothing, waving back and forth, running again.
        var plan = new (int Frames, string? Clip)[] { (40, "run"), (30, "kick"), (10, null), (70, "wave"), (20, "run") };
        foreach (var (frames, clip) in plan)
        {
            if (clip != null) anim.Play(clip);
            else anim.Stop();
            for (int f = 0; f < frames; f++)
            {
                rt.Step(1 / 60f);
                var playing = anim.PlayingState;
                // Read after the step and before recording, so both see the same pose; with
                // nothing playing the expected entry is a null clip at time 0.
                seen.Add((playing?.name, playing?.poseTime ?? 0f));
                tape.Record(1 / 60f);
            }
        }
        Assert.Equal(seen.Count, tape.Count);
        for (int row = 0; row < tape.Count; row++)
        {
            Assert.Equal(seen[row].Clip, tape.Clip(row, 0));
            // Compared without tolerance: the tape must return the very pose time it was given.
            Assert.Equal(seen[row].Time, tape.ClipTime(row, 0));
        }
    }
}
