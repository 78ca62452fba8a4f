using System.Diagnostics;
using System.Globalization;

namespace Football.Desktop;

/// <summary>
/// How long the window waited for each scene with FOOTBALL_PROFILE=1 set: from the process start to the first
/// drawn frame, and for every load the time from the load to the end of the first frame that drew it (the
/// building of the scene and the upload of its meshes and textures).
/// </summary>
internal sealed class LoadTimes
{
    private readonly List<(string Scene, double Ms)> _loads = new();
    private readonly Stopwatch _clock = new();
    private double _firstFrameMs = -1;
    private int _loadCount;

    /// <summary>Marks the start of a frame (or of the first load, before the frame loop).</summary>
    public void Begin(int loadCount)
    {
        _loadCount = loadCount;
        _clock.Restart();
    }

    /// <summary>Ends a drawn frame: if a scene was loaded since <see cref="Begin"/>, its time is recorded.</summary>
    public void EndDrawn(int loadCount, string scene)
    {
        if (_firstFrameMs < 0) _firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (loadCount != _loadCount) _loads.Add((scene, _clock.Elapsed.TotalMilliseconds));
    }

    public void Report(TextWriter output)
    {
        if (_firstFrameMs < 0) return;
        var loads = _loads.Select(l => string.Create(CultureInfo.InvariantCulture, $"{l.Scene} {l.Ms:0}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"load times (ms): first frame drawn {_firstFrameMs:0} after the start; scene load to its first drawn frame: {string.Join(", ", loads)}"));
    }
}
