using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Football.Bench;

// The benchmarks, by group: dotnet run --project bench/Football.Bench -c Release -- <group> [--quick]
//   engine   engine frames with 1/100/1000 behaviours, the ball among colliders, both
//   match    match scene frames: play stopped, running, a match played by the bot; the replay's recording of a frame
//   load     match scene load, first (in fresh processes) and again
//   fullmatch  a full match headless, two halves with the bot
//   all      every group above
//   profile  one process: a full match timed in blocks of 2,000 frames (warm-up), then a frame split by subsystem
// --quick runs each case once in this process (a smoke run of seconds); other options go to BenchmarkDotNet.
// "--full-match SEED" plays one match and prints its time (bench/many-matches.sh runs it in many processes).
var groups = new Dictionary<string, Type[]>
{
    ["engine"] = [typeof(EngineFrames), typeof(BallFrames)],
    ["match"] = [typeof(MatchFrames), typeof(PlayedFrames), typeof(ReplayRecording)],
    ["load"] = [typeof(FirstLoad), typeof(LoadAgain)],
    ["fullmatch"] = [typeof(FullMatches)],
};
groups["all"] = groups.Values.SelectMany(t => t).ToArray();

if (args is ["--full-match", var seedText]) return FullMatch.RunOnce(int.Parse(seedText, System.Globalization.CultureInfo.InvariantCulture), Console.Out);
if (args is ["profile", ..]) return MatchProfile.Run(Console.Out);
// "--play-stats SEED LEVEL" plays one match at that level and prints what a football match is measured by (bench/play-stats.sh).
if (args is ["--play-stats", var statsSeed, var statsLevel])
    return PlayStats.RunOnce(int.Parse(statsSeed, System.Globalization.CultureInfo.InvariantCulture), statsLevel, Console.Out);

var which = args.Length > 0 && !args[0].StartsWith('-') ? args[0] : "all";
if (!groups.TryGetValue(which, out var types))
{
    Console.Error.WriteLine($"unknown group '{which}'; groups: {string.Join(", ", groups.Keys)}, profile");
    return 2;
}
var rest = args.SkipWhile(a => !a.StartsWith('-')).ToList();
BenchJobs.Quick = rest.Remove("--quick");
// Results go beside the program (under bin/), not into the folder it was started from.
var config = DefaultConfig.Instance.WithOptions(ConfigOptions.JoinSummary)
    .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts"));
var summaries = BenchmarkSwitcher.FromTypes(types).RunAll(config, rest.ToArray());
return summaries.Any(s => s.HasCriticalValidationErrors || s.Reports.Any(r => !r.Success)) ? 1 : 0;
