using System.Diagnostics;
using Football.Bench;

// Plain timed benchmarks: each case runs warm-up frames, then measured frames, and prints
// microseconds per frame (median of several rounds); the load cases print milliseconds per load.
if (args is [LoadBench.FirstLoadArgument])
{
    Console.WriteLine(LoadBench.LoadOnce().ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
    return 0;
}
var which = args.Length > 0 ? args[0] : "all";
var cases = BenchCases.All.Where(c => which == "all" || c.Group == which).ToList();
if (cases.Count == 0)
{
    Console.Error.WriteLine($"unknown group '{which}'; groups: all, {string.Join(", ", BenchCases.All.Select(c => c.Group).Distinct())}");
    return 2;
}
Console.WriteLine($"{"case",-48} {"us/frame",10} {"min",8} {"max",8}");
foreach (var c in cases)
{
    var r = c.Sample is { } sample ? Sampled(sample) : Measure(c);
    string unit = c.Sample != null ? " ms" : "";
    Console.WriteLine($"{c.Name,-48} {r.Median,10:F2} {r.Min,8:F2} {r.Max,8:F2}{unit}");
}
return 0;

// A once-only measurement (milliseconds): seven samples.
static (double Median, double Min, double Max) Sampled(Func<double> sample)
{
    var times = Enumerable.Range(0, 7).Select(_ => sample()).Order().ToList();
    return (times[times.Count / 2], times[0], times[^1]);
}

static (double Median, double Min, double Max) Measure(BenchCase c)
{
    var frame = c.Setup();
    // Warm up for at least a second so the JIT has settled on optimised code.
    var warm = Stopwatch.StartNew();
    for (int i = 0; i < c.WarmupFrames || warm.ElapsedMilliseconds < 1000; i++) frame();
    var rounds = new List<double>();
    for (int r = 0; r < 7; r++)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < c.Frames; i++) frame();
        sw.Stop();
        rounds.Add(sw.Elapsed.TotalMicroseconds / c.Frames);
    }
    rounds.Sort();
    return (rounds[rounds.Count / 2], rounds[0], rounds[^1]);
}
