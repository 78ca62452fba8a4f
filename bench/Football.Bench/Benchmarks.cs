/*
 * Exposes the bench scenarios to BenchmarkDotNet. Each benchmark class builds its world in a setup
 * method, stores the resulting delegate, runtime or match in a field, and times only the call on
 * that field. The config classes decide how often this happens, and all take their job through
 * BenchJobs.With, which swaps in the smoke job when Quick is set. Frame benchmarks advance the
 * same world on every call, while full matches get a new one per iteration.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Football.Engine;

namespace Football.Bench;

/// <summary>How the benchmarks run: measured properly, or once each in this process for a smoke run (--quick).</summary>
public static class BenchJobs
{
    /// <summary>
    /// Read while a config is being constructed, so it must be set before BenchmarkDotNet creates
    /// the config classes.
    /// </summary>
    public static bool Quick { get; set; }

    /// <summary>
    /// The in-process toolchain runs the benchmark here instead of building and launching a
    /// separate program.
    /// </summary>
    public static readonly Job Smoke = Job.Dry.WithToolchain(InProcessEmitToolchain.Instance).WithId("quick");

    /// <summary>
    /// In quick mode the requested job is dropped whole, with its launch and iteration counts.
    /// </summary>
    internal static ManualConfig With(Job job) => ManualConfig.CreateEmpty().AddJob(Quick ? Smoke : job);
}

/// <summary>A frame is short: the default job, which picks enough frames per measurement.</summary>
public sealed class FrameConfig : ManualConfig
{
    public FrameConfig() => Add(BenchJobs.With(Job.Default.WithId("frames")));
}

/// <summary>The first load of a process: one load in each of several fresh processes, nothing before it.</summary>
public sealed class FirstLoadConfig : ManualConfig
{
    /// <summary>
    /// 7 launches of 1 iteration with no warm-up give 7 samples, none of which follows an earlier
    /// load.
    /// </summary>
    public FirstLoadConfig() => Add(BenchJobs.With(Job.Default.WithStrategy(RunStrategy.ColdStart)
        .WithLaunchCount(7).WithWarmupCount(0).WithIterationCount(1).WithId("fresh process")));
}

/// <summary>A full match takes seconds: a few matches, each one measured as it comes.</summary>
public sealed class MatchConfig : ManualConfig
{
    public MatchConfig() => Add(BenchJobs.With(Job.Default.WithStrategy(RunStrategy.Monitoring)
        .WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(3).WithId("matches")));
}

[MemoryDiagnoser, Config(typeof(FrameConfig))]
public class EngineFrames
{
    [Params(1, 100, 1000)] public int Behaviours;
    /// <summary>
    /// The empty delegate only keeps the field non-null until the global setup replaces it.
    /// </summary>
    private Action _frame = () => { };

    [GlobalSetup] public void Setup() => _frame = EngineBench.Behaviours(Behaviours, false);

    [Benchmark(Description = "engine frame, N behaviours")]
    public void EngineFrame() => _frame();
}

[MemoryDiagnoser, Config(typeof(FrameConfig))]
public class BallFrames
{
    private Action _frame = () => { };

    /// <summary>
    /// Target ties each setup to one benchmark, so the shared field holds the world that benchmark
    /// needs.
    /// </summary>
    [GlobalSetup(Target = nameof(BallAmongColliders))] public void SetupBall() => _frame = EngineBench.BallAmongColliders();
    [GlobalSetup(Target = nameof(BehavioursAndBall))] public void SetupBoth() => _frame = EngineBench.Behaviours(100, true);

    [Benchmark(Description = "ball among 50 static colliders")]
    public void BallAmongColliders() => _frame();

    [Benchmark(Description = "100 behaviours + ball among 50 colliders")]
    public void BehavioursAndBall() => _frame();
}

[MemoryDiagnoser, Config(typeof(FrameConfig))]
public class ReplayRecording
{
    private Action _record = () => { };

    [GlobalSetup] public void Setup() => _record = ReplayRecordingBench.Frame();

    [Benchmark(Description = "replay recording, one frame")]
    public void RecordFrame() => _record();
}

[MemoryDiagnoser, Config(typeof(FrameConfig))]
public class MatchFrames
{
    [Params(false, true)] public bool PlayRunning;
    private Action _frame = () => { };

    [GlobalSetup] public void Setup() => _frame = MatchBench.Frame(PlayRunning);

    [Benchmark(Description = "match scene frame")]
    public void MatchSceneFrame() => _frame();
}

[MemoryDiagnoser, Config(typeof(FrameConfig))]
public class PlayedFrames
{
    private Action _frame = () => { };

    [GlobalSetup] public void Setup() => _frame = PlayedMatchBench.Frame();

    [Benchmark(Description = "match scene frame, a match played by the bot")]
    public void PlayedFrame() => _frame();
}

[MemoryDiagnoser, Config(typeof(FirstLoadConfig))]
public class FirstLoad
{
    private Runtime _rt = null!;

    /// <summary>
    /// Only the runtime is made here; loading the scene must stay inside the benchmark to be timed.
    /// </summary>
    [GlobalSetup] public void Setup() => _rt = LoadBench.NewRuntime();

    [Benchmark(Description = "match scene load, first")]
    public void MatchSceneLoadFirst() => LoadBench.LoadOnce(_rt);
}

[MemoryDiagnoser, Config(typeof(FrameConfig))]
public class LoadAgain
{
    private Runtime _rt = null!;

    [GlobalSetup]
    public void Setup()
    {
        _rt = LoadBench.NewRuntime();
        // This untimed load makes every measured call a repeat load into the same runtime.
        LoadBench.LoadOnce(_rt);
    }

    [Benchmark(Description = "match scene load, again")]
    public void MatchSceneLoadAgain() => LoadBench.LoadOnce(_rt);
}

[MemoryDiagnoser, Config(typeof(MatchConfig))]
public class FullMatches
{
    private FullMatch _match = null!;
    private int _seed;

    /// <summary>
    /// Runs outside the measured time. The seed is raised first, so matches start at seed 1 and
    /// each iteration plays a different one.
    /// </summary>
    [IterationSetup] public void Setup() => _match = new FullMatch(++_seed);

    /// <summary>
    /// Returning the frame count gives BenchmarkDotNet a result to consume, so the work cannot be
    /// optimised away.
    /// </summary>
    [Benchmark(Description = "full match, two halves with the bot")]
    public int FullMatchHeadless() => _match.Play();
}
