/*
 * Drives the whole program headless with the bot and reads the game back from what it prints. Both
 * tests get an exit code and stdout from DisplayCheckTests.Program, cut stdout with Lines, and
 * check it by position: eight scene lines, then the full time line, then the statistics line,
 * which AssertStatsLine holds against the score. One test starts from a bare launch, the other
 * from a cup record it first saves in a temporary data folder. The game runs in the test process
 * and keeps its state in statics, so both end in ResetGame, pass or fail.
 */
using System.Text.RegularExpressions;
using Football.Engine;
using Football.Game;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Desktop.Tests;

/// <summary>The bot through the real game from the launch, on the quick clock.</summary>
public sealed class GameRouteTests
{
    [Theory]
    [InlineData(3, 7)]
    [InlineData(0, 5)] // the team every screen shows before its start sets it
    [InlineData(31, 0)]
    public void A_quick_match_from_the_first_launch_to_full_time_through_the_screens(int team, int opponent)
    {
        // The run changes process-wide state, so the reset sits in a finally: a failed assert must
        // not hand a half-played match to the next test.
        try
        {
            var (code, stdout, _) = DisplayCheckTests.Program(
                ["--headless", "--bot", "--mode", "quick", "--team", $"{team}", "--opponent", $"{opponent}", "--quick-half"], new());

            Assert.Equal(0, code);
            var lines = Lines(stdout);
            // MatchScene is expected twice before full time, so the slice must be exactly eight
            // lines for the fixed indexes 8 to 12 below to hold.
            Assert.Equal(
                ["scene: SplashScene", "scene: MainMenu", "scene: GameSelectionScene", "scene: 1stTeamSelection", "scene: 2ndTeamSelection",
                 "scene: KickOffScene", "scene: MatchScene", "scene: MatchScene"], lines[..8]);
            var fullTime = Regex.Match(lines[8], $@"^full time: fixture 0 opponent {opponent} score (\d+)-(\d+)$");
            Assert.True(fullTime.Success, lines[8]);
            AssertStatsLine(lines[9], fullTime);
            Assert.Equal("scene: MainMenu", lines[10]);
            Assert.StartsWith("MainMenu: ", lines[11]);
            Assert.Equal($"quick match: {fullTime.Groups[1].Value}-{fullTime.Groups[2].Value}", lines[^1]);
            // Thirteen lines in all, so the result line at index 12 directly follows the MainMenu
            // summary at index 11; one extra line printed anywhere fails here.
            Assert.Equal(12, lines.Length - 1);
            // The teams were picked on the team screens.
            Assert.Equal((team, opponent), (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex));
        }
        finally { ResetGame(); }
    }

    [Fact]
    public void A_cup_pending_in_the_data_folder_is_resumed_at_its_fixture_and_played_to_its_end()
    {
        string dir = Path.Combine(Path.GetTempPath(), "bot-cup-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            var prefs = new FilePreferences(PreferencesLocation.FilePath(dir), new EngineLog());
            // Opponents in match order, with match k at index k - 1: match 7 meets team 20, the
            // opponent the full time line must name.
            int[] opponents = [8, 10, 11, 12, 0, 16, 20];
            for (int k = 1; k <= 7; k++)
            {
                prefs.SetInt(CupRecord.TeamKey(k), opponents[k - 1]);
                // Matches 1 to 6 are stored as 1-0 wins and match 7 as -1 to -1, which leaves
                // match 7 as the one the run plays.
                prefs.SetInt(CupRecord.ScoreKey(k, 1), k < 7 ? 1 : -1);
                prefs.SetInt(CupRecord.ScoreKey(k, 2), k < 7 ? 0 : -1);
            }
            prefs.SetInt(CupRecord.PlayerTeamKey, 9);
            prefs.SetInt(CupRecord.PendingKey, 1);
            prefs.SetInt(CupRecord.MatchNumberKey, 7);
            // The program opens the same file through --data-dir, so the record has to be on disk
            // before the launch.
            prefs.Save();

            var (code, stdout, _) = DisplayCheckTests.Program(["--headless", "--bot", "--mode", "cup", "--quick-half", "--data-dir", dir], new());

            Assert.Equal(0, code);
            var lines = Lines(stdout);
            // Straight from the game selection to the fixture list: no team screens, no groups.
            Assert.Equal(["scene: SplashScene", "scene: MainMenu", "scene: GameSelectionScene", "scene: MatchesScene", "scene: KickOffScene",
                "scene: MatchScene", "scene: KickOffScene", "scene: MatchScene"], lines[..8]);
            var fullTime = Regex.Match(lines[8], @"^full time: fixture 7 opponent 20 score (\d+)-(\d+)$");
            Assert.True(fullTime.Success, lines[8]);
            AssertStatsLine(lines[9], fullTime);
            Assert.Equal("scene: FinalCeleberation", lines[10]);
            // Only a higher score of the user's side counts as won: 2-1 expects "cup: won", while
            // 1-1 or 0-1 expects the lost line.
            bool won = int.Parse(fullTime.Groups[1].Value) > int.Parse(fullTime.Groups[2].Value);
            Assert.Equal(won ? "cup: won" : "cup: lost at fixture 7", lines[^1]);
        }
        finally
        {
            // The folder may not exist if the set-up failed early, hence the check before the
            // delete; the reset comes first so that a failing delete can't skip it.
            ResetGame();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The line after a full time: the match's own statistics, the user's side first, with possession adding up to
    /// 100, nobody on target more often than they shot, and the goals of the full time line.
    /// </summary>
    private static void AssertStatsLine(string line, Match fullTime)
    {
        // Only the figures compared below are captured, so the groups run in pairs, user first:
        // 1-2 possession, 3-4 shots, 5-6 on target, 7-8 passes, 9-10 completed, 11-12 goals.
        // Capturing the corners or saves as well would shift the numbers used below.
        var m = Regex.Match(line, @"^stats: possession (\d+)-(\d+), shots (\d+)-(\d+), on target (\d+)-(\d+), passes (\d+)-(\d+), " +
            @"completed (\d+)-(\d+), corners \d+-\d+, throw-ins \d+-\d+, goal kicks \d+-\d+, saves \d+-\d+, goals (\d+)-(\d+)$");
        Assert.True(m.Success, line);
        int N(int group) => int.Parse(m.Groups[group].Value);
        Assert.Equal(100, N(1) + N(2));
        Assert.True(N(5) <= N(3) && N(6) <= N(4), line);
        Assert.True(N(9) <= N(7) && N(10) <= N(8), line);
        Assert.Equal((fullTime.Groups[1].Value, fullTime.Groups[2].Value), (m.Groups[11].Value, m.Groups[12].Value));
    }

    /// <summary>The process-wide state a whole game leaves behind, back as a fresh launch has it.</summary>
    private static void ResetGame()
    {
        // A new static that a match changes needs its reset here too, or the outcome of later
        // tests depends on the order they run in.
        LaunchOptions.QuickHalf = false;
        var gm = GameManager.SharedObject();
        (gm.IsFirstHalf, gm.IsGameReady, gm.GameTime, gm.playerTeamGoals, gm.opponentTeamGoals) = (true, false, 0, 0, 0);
        (gm.ShowHalfTimeDialog, gm.ShowMatchEndDialog) = (false, false);
        (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex) = (0, 0);
        PlayerPosition.PlayerTurn = true;
    }

    /// <summary>
    /// Dropping empty entries makes lines[^1] the last printed line despite the closing newline,
    /// and TrimEnd takes off the carriage return of a Windows line ending.
    /// </summary>
    private static string[] Lines(string stdout) => stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).ToArray();
}
