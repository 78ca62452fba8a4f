using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>
/// Where a window frame's time goes, phase by phase, when FOOTBALL_PROFILE=1 is set. Each phase ends
/// with a glFinish, so the software rasteriser's work is charged to the phase that asked for it
/// (this slows the frame a little; the totals are for finding hot spots, not for quoting).
/// </summary>
internal sealed class FrameProfile
{
    public const string Variable = "FOOTBALL_PROFILE";

    private readonly Stopwatch _clock = new();
    private readonly List<string> _names = new();
    private readonly List<double> _totals = new();
    private int _frames;
    private long _mark;

    public static FrameProfile? FromEnvironment(Func<string, string?> environment) =>
        environment(Variable) is "1" or "true" ? new FrameProfile() : null;

    public void BeginFrame()
    {
        _frames++;
        _clock.Start();
        _mark = _clock.ElapsedTicks;
    }

    /// <summary>Ends a phase: waits for the GPU, then charges the time since the last mark to it.</summary>
    public void Mark(string phase, bool gpu = true)
    {
        if (gpu)
        {
            Rlgl.DrawRenderBatchActive();
            GlFlush.Finish();
        }
        long now = _clock.ElapsedTicks;
        int i = _names.IndexOf(phase);
        if (i < 0)
        {
            _names.Add(phase);
            _totals.Add(0);
            i = _names.Count - 1;
        }
        _totals[i] += (now - _mark) * 1000.0 / Stopwatch.Frequency;
        _mark = now;
    }

    public void Report(TextWriter output)
    {
        if (_frames == 0) return;
        double all = _totals.Sum();
        var parts = _names.Select((n, i) => string.Create(CultureInfo.InvariantCulture, $"{n} {_totals[i] / _frames:0.00}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame profile (ms per frame over {_frames} frames): {string.Join(", ", parts)}; total {all / _frames:0.00}"));
    }
}
