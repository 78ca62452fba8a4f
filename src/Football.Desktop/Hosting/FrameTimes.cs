using System.Diagnostics;
using System.Globalization;

namespace Football.Desktop;

/// <summary>
/// What the window shows, with FOOTBALL_FRAME_TIMES=1 (or FOOTBALL_PROFILE=1) set: the time of every frame from
/// the first drawn frame of a match on (from one frame's start to the next's, so with --unlimited the work alone),
/// and at the end the slowest frames and how many took longer than a 60 Hz screen's 16.7 ms.
/// </summary>
internal sealed class FrameTimes
{
    public const string Variable = "FOOTBALL_FRAME_TIMES";
    private const double Refresh60 = 1000.0 / 60;
    private const string Match = "MatchScene";

    private readonly List<float> _ms = new(1 << 16);
    private long _last = -1;

    public static FrameTimes? FromEnvironment(Func<string, string?> environment) =>
        environment(Variable) is "1" or "true" || environment(FrameProfile.Variable) is "1" or "true" ? new FrameTimes() : null;

    /// <summary>At the start of every frame: the scene that the last frame drew.</summary>
    public void FrameStart(string drawnScene)
    {
        long now = Stopwatch.GetTimestamp();
        if (_last >= 0) _ms.Add((float)Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        else if (drawnScene != Match) return;
        _last = now;
    }

    public void Report(TextWriter output)
    {
        if (_ms.Count == 0) return;
        var sorted = _ms.Order().ToArray();
        var slowest = _ms.Select((ms, i) => (ms, i)).OrderByDescending(f => f.ms).Take(5)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.ms:0.0} (frame {f.i + 1})"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame times (ms) from the first drawn match frame, {_ms.Count} frames: median {sorted[sorted.Length / 2]:0.00}, " +
            $"99th percentile {sorted[(int)(sorted.Length * 0.99)]:0.00}, over {Refresh60:0.0} ms {_ms.Count(m => m > Refresh60)}, slowest {string.Join(", ", slowest)}"));
    }
}
