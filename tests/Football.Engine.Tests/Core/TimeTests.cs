/*
 * Checks how Runtime.Step turns a given frame time into engine time, real time and fixed physics
 * steps. The frame time is cut to a maximum and multiplied by the time scale for engine time,
 * while real time takes it in full. Physics uses up engine time in steps of 0.02 seconds and
 * carries the rest over to the next frame. StepCounter counts the steps from inside FixedUpdate.
 */
namespace Football.Engine.Tests.Core;

/// <summary>Engine time, frame time, time scale and the fixed physics step.</summary>
public sealed class TimeTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public float StepDelta;
        protected internal override void FixedUpdate()
        {
            Steps++;
            StepDelta = Time.deltaTime;
        }
    }

    /// <summary>
    /// The zero-length frame starts the component before anything is measured; it still counts as a
    /// frame, though neither clock moves.
    /// </summary>
    private static (Runtime, StepCounter) Make()
    {
        var rt = CoreFixture.NewRuntime();
        var c = rt.Object("C").AddComponent<StepCounter>();
        rt.Step(0); // starts it; no time passes
        return (rt, c);
    }

    /// <summary>
    /// Leftover time is carried: one frame of 1/60 is shorter than 0.02 and gives no step, two make
    /// 0.0333 and give one, sixty make a second and give 50. The last row is cut to 0.333, which
    /// holds 16 whole steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 1, 0)]
    [InlineData(1f / 60, 2, 1)]
    [InlineData(1f / 60, 60, 50)]
    [InlineData(1f / 30, 3, 5)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.1f, 1, 5)]
    [InlineData(2f, 1, 16)] // cut to a third of a second
    public void A_frame_takes_as_many_physics_steps_as_it_needs(float dt, int frames, int expectedSteps)
    {
        var (rt, c) = Make();
        rt.Steps(frames, dt);
        Assert.Equal(expectedSteps, c.Steps);
        Assert.Equal(expectedSteps, rt.Physics.StepCount);
        if (expectedSteps > 0) Assert.Equal(0.02f, c.StepDelta); // frame time inside a step is the step
    }

    [Fact]
    public void Engine_time_frame_time_and_frame_count_advance_with_each_frame()
    {
        var rt = CoreFixture.NewRuntime();
        // Quarters add up exactly in binary, so the totals can be compared without a tolerance.
        rt.Steps(4, 0.25f);
        Assert.Equal(4, rt.Time.frameCount);
        Assert.Equal(1f, rt.Time.time);
        Assert.Equal(0.25f, rt.Time.deltaTime);
        Assert.Equal(0.25f, rt.Time.unscaledDeltaTime);
        Assert.Equal(1f, rt.Time.realtimeSinceStartup);
    }

    [Fact]
    public void A_long_frame_is_cut_to_the_maximum_frame_time_but_real_time_counts_it_all()
    {
        var rt = CoreFixture.NewRuntime();
        rt.Time.maximumDeltaTime = 0.1f;
        rt.Step(1f);
        Assert.Equal(0.1f, rt.Time.deltaTime);
        Assert.Equal(0.1f, rt.Time.time);
        Assert.Equal(1f, rt.Time.unscaledDeltaTime);
        Assert.Equal(1f, rt.Time.realtimeSinceStartup);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_engine_time_and_physics_but_not_real_time()
    {
        var (rt, c) = Make();
        rt.Time.timeScale = 0;
        rt.Steps(30);
        Assert.Equal(0, c.Steps);
        Assert.Equal(0f, rt.Time.time);
        Assert.Equal(0f, rt.Time.deltaTime);
        // The frame run by Make plus the thirty frozen ones.
        Assert.Equal(31, rt.Time.frameCount);
        CoreFixture.AssertNear(0.5f, rt.Time.realtimeSinceStartup);

        rt.Time.timeScale = 0.5f;
        rt.Steps(4, 0.25f);
        Assert.Equal(0.5f, rt.Time.time);
        // Each frame brings 0.125 seconds of engine time, or 6.25 steps. Only with the remainder
        // carried over do four frames reach 25 instead of 24.
        Assert.Equal(25, c.Steps);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Bad_frame_times_and_time_scales_count_as_zero(float bad)
    {
        var rt = CoreFixture.NewRuntime();
        rt.Step(bad);
        Assert.Equal(0f, rt.Time.time);
        Assert.Equal(0f, rt.Time.realtimeSinceStartup);
        rt.Time.timeScale = bad;
        Assert.Equal(0f, rt.Time.timeScale);
    }
}
