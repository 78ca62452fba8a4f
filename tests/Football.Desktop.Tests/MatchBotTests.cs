using Football.Game;

namespace Football.Desktop.Tests;

public sealed class MatchBotTests
{
    [Fact]
    public void A_bot_plays_a_whole_quick_half_headless_and_reports_it()
    {
        var (code, stdout, _) = DisplayCheckTests.Program(["--headless", "--scene", "MatchScene", "--frames", "3600", "--bot"], new());

        Assert.Equal(0, code);
        var bot = stdout.Split('\n').Single(l => l.StartsWith("bot:", StringComparison.Ordinal));
        Assert.Contains("game time 45:01", bot);
        Assert.Contains("half over True", bot);
        // The user's side kicks off the first half by pressing K, and again after every goal by the computer side.
        var score = System.Text.RegularExpressions.Regex.Match(bot, @"score (\d+)-(\d+)");
        Assert.True(score.Success, bot);
        Assert.Contains($"kick-offs {1 + int.Parse(score.Groups[2].Value)},", bot);
        Assert.EndsWith("0 errors", stdout.Trim());
        LaunchOptions.QuickHalf = false;
    }

    [Fact]
    public void The_bot_needs_headless()
    {
        var (code, _, stderr) = DisplayCheckTests.Program(["--bot"], new());

        Assert.Equal(2, code);
        Assert.Contains("--headless", stderr);
    }
}
