using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Football.Desktop;

/// <summary>
/// What the window shows, with FOOTBALL_FRAME_TIMES=1 (or FOOTBALL_PROFILE=1) set: the time of every frame from
/// the first drawn frame of a match on (from one frame's start to the next's, so with --unlimited the work alone),
/// and at the end the slowest frames and how many took longer than a 60 Hz screen's 16.7 ms. Each slow frame says
/// what else it held: the game's step, methods compiled on the main thread, collections with their pause, and what
/// went up to the GPU or was let go there.
/// </summary>
internal sealed class FrameTimes
{
    public const string Variable = "FOOTBALL_FRAME_TIMES";
    private const double Refresh60 = 1000.0 / 60;
    private const string Match = "MatchScene";

    private readonly record struct Frame(float Ms, float StepMs, int Compiled, int Collections, float PauseMs, long GpuBytes);

    private readonly List<Frame> _frames = new(1 << 16);
    private long _last = -1, _stepStart, _compiled, _pauseTicks, _gpuBytes;
    private float _stepMs;
    private int _collections;

    public static FrameTimes? FromEnvironment(Func<string, string?> environment) =>
        environment(Variable) is "1" or "true" || environment(FrameProfile.Variable) is "1" or "true" ? new FrameTimes() : null;

    /// <summary>At the start of every frame: the scene that the last frame drew.</summary>
    public void FrameStart(string drawnScene)
    {
        long now = Stopwatch.GetTimestamp();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        int collections = GC.CollectionCount(0);
        long pause = GC.GetTotalPauseDuration().Ticks;
        long gpu = GpuBytes.Meshes + GpuBytes.Textures;
        if (_last >= 0)
            _frames.Add(new Frame((float)Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds, _stepMs,
                (int)(compiled - _compiled), collections - _collections, (float)TimeSpan.FromTicks(pause - _pauseTicks).TotalMilliseconds,
                gpu - _gpuBytes));
        else if (drawnScene != Match) return;
        (_last, _compiled, _collections, _pauseTicks, _stepMs, _gpuBytes) = (now, compiled, collections, pause, 0f, gpu);
    }

    /// <summary>Around the game's step of the frame.</summary>
    public void StepStart() => _stepStart = Stopwatch.GetTimestamp();

    public void StepEnd() => _stepMs = (float)Stopwatch.GetElapsedTime(_stepStart).TotalMilliseconds;

    public void Report(TextWriter output)
    {
        if (_frames.Count == 0) return;
        var sorted = _frames.Select(f => f.Ms).Order().ToArray();
        var slowest = _frames.Select((f, i) => (f, i)).OrderByDescending(f => f.f.Ms).Take(5)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.f.Ms:0.0} (frame {f.i + 1}{Held(f.f)})"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame times (ms) from the first drawn match frame, {_frames.Count} frames: median {sorted[sorted.Length / 2]:0.00}, " +
            $"99th percentile {sorted[(int)(sorted.Length * 0.99)]:0.00}, over {Refresh60:0.0} ms {_frames.Count(f => f.Ms > Refresh60)}, slowest {string.Join(", ", slowest)}"));
    }

    private static string Held(Frame f) => string.Create(CultureInfo.InvariantCulture,
        $": step {f.StepMs:0.0}{(f.Compiled > 0 ? $", {f.Compiled} compiled" : "")}{(f.Collections > 0 ? $", {f.Collections} collections {f.PauseMs:0.0} ms" : "")}" +
        $"{(f.GpuBytes != 0 ? $", GPU {f.GpuBytes / 1024.0:+0;-0} KB" : "")}");
}
