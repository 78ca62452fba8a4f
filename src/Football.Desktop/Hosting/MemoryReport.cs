using System.Diagnostics;
using System.Globalization;

namespace Football.Desktop;

/// <summary>
/// The process's memory at the end of a run with FOOTBALL_PROFILE=1 set (and every ten seconds of a window run):
/// resident now and at its peak, and how much of it is the managed heap (the rest is the runtime, native libraries
/// and the graphics driver), with the collections so far and their pauses.
/// </summary>
internal static class MemoryReport
{
    public static string Line()
    {
        using var process = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"memory (MB): resident {Mb(process.WorkingSet64)}, peak {Mb(process.PeakWorkingSet64)}, managed heap {Mb(gc.HeapSizeBytes)} (free in it {Mb(gc.FragmentedBytes)}, large objects {Mb(gc.GenerationInfo[3].SizeAfterBytes)}), committed {Mb(gc.TotalCommittedBytes)}, allocated in all {Mb(GC.GetTotalAllocatedBytes())}, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} pausing {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms in all");
    }

    /// <summary>Frames between two samples of a long window run (ten seconds at 60 frames a second).</summary>
    public const int SampleEvery = 600;

    /// <summary>A sample during a run: the seconds since the process started, then <see cref="Line"/>.</summary>
    public static string Sample()
    {
        using var process = Process.GetCurrentProcess();
        return string.Create(CultureInfo.InvariantCulture, $"at {(DateTime.Now - process.StartTime).TotalSeconds:0} s ") + Line();
    }

    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);
}

/// <summary>
/// The time of each headless frame with FOOTBALL_PROFILE=1 set, summed over the first frames (while the
/// just-in-time compiler warms up) and over the rest (the steady frame).
/// </summary>
public sealed class HeadlessTiming
{
    public const int WarmUpFrames = 2000;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _frameStart;
    private double _warmUpMs, _steadyMs, _slowestMs;
    private int _warmUp, _steady, _bucket;
    private double _bucketMs;
    private readonly List<double> _buckets = new();

    public void BeginFrame() => _frameStart = _clock.ElapsedTicks;

    public void EndFrame()
    {
        double ms = (_clock.ElapsedTicks - _frameStart) * 1000.0 / Stopwatch.Frequency;
        if (_warmUp < WarmUpFrames)
        {
            _warmUp++;
            _warmUpMs += ms;
        }
        else
        {
            _steady++;
            _steadyMs += ms;
        }
        _slowestMs = Math.Max(_slowestMs, ms);
        _bucketMs += ms;
        if (++_bucket == 500)
        {
            _buckets.Add(_bucketMs * 1000 / _bucket);
            _bucket = 0;
            _bucketMs = 0;
        }
    }

    public void Report(TextWriter output)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame time (us): first {_warmUp} frames {Us(_warmUpMs, _warmUp)}, next {_steady} frames {Us(_steadyMs, _steady)}, slowest {_slowestMs * 1000:0}; process {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s"));
        output.WriteLine("per 500 frames (us): " + string.Join(" ", _buckets.Select(b => b.ToString("0", CultureInfo.InvariantCulture))));
        output.WriteLine(MemoryReport.Line());
    }

    private static string Us(double ms, int frames) => frames == 0 ? "-" : (ms * 1000 / frames).ToString("0.0", CultureInfo.InvariantCulture);
}
