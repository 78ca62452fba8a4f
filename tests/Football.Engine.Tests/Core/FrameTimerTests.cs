/*
 * Puts a recording timer on a runtime and compares what it is told with the fixed order of a
 * frame. Recorder keeps behaviour moments and engine parts in one list, so their interleaving is
 * checked too. The second test takes the timer away and expects the list to stop growing.
 */
namespace Football.Engine.Tests.Core;

/// <summary>A frame timer is told every behaviour moment and every engine part of the frame, in frame order.</summary>
public sealed class FrameTimerTests
{
    private sealed class AllMoments : Behaviour
    {
        protected internal override void FixedUpdate() { }
        protected internal override void Update() { }
        protected internal override void LateUpdate() { }
        protected internal override void OnGUI() { }
    }

    private sealed class Recorder : IFrameTimer
    {
        public readonly List<string> Seen = new();
        public bool Negative;

        public void Behaviour(Behaviour behaviour, string moment, long ticks)
        {
            Seen.Add(behaviour.name + "." + moment);
            // Stays true once set, so one check at the end covers all the calls.
            Negative |= ticks < 0;
        }

        public void Part(string part, long ticks)
        {
            Seen.Add(part);
            Negative |= ticks < 0;
        }
    }

    [Fact]
    public void Every_moment_and_part_is_told_in_frame_order()
    {
        var rt = CoreFixture.NewRuntime();
        rt.Time.fixedDeltaTime = CoreFixture.Frame / 2; // two physics steps a frame
        rt.Build(() => rt.Object("A").AddComponent<AllMoments>());
        // One frame runs before the timer is set, so the recorded frame is one in which A has
        // already started.
        rt.Step(CoreFixture.Frame);
        var timer = new Recorder();
        rt.FrameTimer = timer;

        rt.Step(CoreFixture.Frame);

        // Each physics step follows its own FixedUpdate, so two steps give two pairs. "gui" is
        // told twice, once on each side of A.OnGUI.
        Assert.Equal(
        [
            "starts", "pointer",
            "A.FixedUpdate", "physics", "A.FixedUpdate", "physics",
            "A.Update", "sequences", "animations", "copies", "A.LateUpdate", "audio",
            "gui", "A.OnGUI", "gui", "finish",
        ], timer.Seen);
        Assert.False(timer.Negative);
    }

    [Fact]
    public void Unset_again_it_is_told_nothing()
    {
        var rt = CoreFixture.NewRuntime();
        rt.Build(() => rt.Object("A").AddComponent<AllMoments>());
        var timer = new Recorder();
        rt.FrameTimer = timer;
        rt.Step(CoreFixture.Frame);
        int told = timer.Seen.Count;

        rt.FrameTimer = null;
        rt.Step(CoreFixture.Frame);

        // Without this the test would also pass if the timer had never been told anything.
        Assert.True(told > 0);
        Assert.Equal(told, timer.Seen.Count);
    }
}
