using System.Diagnostics;
using System.Globalization;

namespace Football.Bench;

/// <summary>
/// The "profile" group, outside BenchmarkDotNet because it watches one process from its start: a full match in
/// a fresh process timed in blocks of 2,000 frames (the first block pays for the first compilation of the code),
/// then a second match with the engine's frame timer on, whose frames are split by subsystem.
/// </summary>
internal static class MatchProfile
{
    private const int Block = 2000;

    public static int Run(TextWriter output)
    {
        var blocks = new List<double>();
        var sw = Stopwatch.StartNew();
        long blockStart = 0;
        var first = new FullMatch(seed: 1)
        {
            AfterFrame = (_, frame) =>
            {
                if (frame % Block != 0) return;
                long now = sw.ElapsedTicks;
                blocks.Add((now - blockStart) * 1e6 / Stopwatch.Frequency / Block);
                blockStart = now;
            },
        };
        first.Play();
        double matchSeconds = sw.Elapsed.TotalSeconds;
        output.WriteLine(Invariant($"full match (first in the process, bot on the user's side): {first.FirstHalfFrames} + {first.SecondHalfFrames} frames, score {first.Score}, {matchSeconds:0.00} s, {matchSeconds * 1e6 / first.Frames:0.0} us/frame"));
        var later = blocks.Skip(1).Order().ToList();
        output.WriteLine(Invariant($"warm-up: frames 1-{Block} {blocks[0]:0.0} us/frame; later blocks of {Block}: median {later[later.Count / 2]:0.0}, best {later[0]:0.0}, worst {later[^1]:0.0} us/frame"));
        output.WriteLine("blocks (us/frame): " + string.Join(" ", blocks.Select(b => b.ToString("0", CultureInfo.InvariantCulture))));

        var shares = new FrameShares();
        var timed = new FullMatch(seed: 2, timer: shares);
        sw.Restart();
        timed.Play();
        shares.Frames = timed.Frames;
        output.WriteLine(Invariant($"second match, frame timer on: {timed.Frames} frames, score {timed.Score}, {sw.Elapsed.TotalSeconds:0.00} s"));
        shares.Report(output, sw.Elapsed.TotalMicroseconds / timed.Frames);
        return 0;
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
