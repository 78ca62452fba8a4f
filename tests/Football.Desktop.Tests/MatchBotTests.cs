using System.Numerics;
using System.Text.RegularExpressions;
using Football.Engine;
using Football.Game;
using Football.Game.Broadcast;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Desktop.Tests;

public sealed class MatchBotTests
{
    [Fact]
    public void A_bot_plays_a_whole_quick_half_headless_and_reports_it()
    {
        try
        {
            // A quick half is about 3,000 frames of play and stoppages, and each goal's replay holds it 300 more.
            var (code, stdout, _) = DisplayCheckTests.Program(["--headless", "--scene", "MatchScene", "--frames", "6000", "--bot", "--quick-half"], new());

            Assert.Equal(0, code);
            var bot = BotLine(stdout);
            Assert.Contains("game time 45:01", bot);
            Assert.Contains("half over True", bot);
            // The user's side kicks off the first half by pressing K, and again after every goal by the computer side.
            var score = Regex.Match(bot, @"score (\d+)-(\d+)");
            Assert.True(score.Success, bot);
            Assert.True(bot.Contains($"kick-offs {1 + int.Parse(score.Groups[2].Value)},"), bot);
            // What the match did stands beside the score.
            Assert.Matches(new Regex(@"score \d+-\d+, goals \d+, corners \d+, throw-ins \d+, goal kicks \d+, half over "), bot);
            Assert.EndsWith("0 errors", stdout.Trim());
        }
        finally { LaunchOptions.QuickHalf = false; }
    }

    [Fact]
    public void On_a_first_match_the_bot_reads_the_controls_help_a_moment_and_closes_it_with_its_key()
    {
        var runtime = new Runtime(new MemoryPreferences());
        try
        {
            SceneCatalog.RegisterAll(runtime);
            runtime.SceneManager.LoadNow(MatchScene.Name);
            var bot = new MatchBot(1);
            var shown = new List<bool>();
            for (int frame = 0; frame < 240; frame++)
            {
                bot.BeforeFrame(runtime);
                runtime.Step(HeadlessHost.FrameTime);
                bot.AfterFrame(runtime);
                shown.Add(runtime.FindObjectOfType<ControlsHelp>()!.isShown);
            }

            // Open by itself on the first match, still open after a second and a half, closed by three
            // seconds, and it stays closed.
            Assert.True(shown[5]);
            Assert.True(shown[90]);
            Assert.All(shown.Skip(180), Assert.False);
        }
        finally
        {
            // The match state is one per process: the tests after this one start a match of their own.
            runtime.Shutdown();
            ProcessStatics.ResetForTests();
        }
    }

    [Fact]
    public void Without_quick_half_the_bot_plays_a_normal_half()
    {
        // A minute of engine time is at most 600 game seconds of a normal half (0.1 s each), 3600 of a quick one.
        var (code, stdout, _) = DisplayCheckTests.Program(["--headless", "--scene", "MatchScene", "--frames", "3600", "--bot"], new());

        Assert.Equal(0, code);
        var bot = BotLine(stdout);
        var time = Regex.Match(bot, @"game time (\d+):(\d\d)");
        int seconds = int.Parse(time.Groups[1].Value) * 60 + int.Parse(time.Groups[2].Value);
        Assert.InRange(seconds, 60, 600);
        Assert.Contains("half over False", bot);
    }

    [Fact]
    public void Over_a_normal_half_the_bot_shoots_and_puts_the_ball_into_the_computer_sides_goal()
    {
        LaunchOptions.QuickHalf = false;
        var rt = new Runtime(seed: 3);
        SceneCatalog.RegisterAll(rt);
        rt.Audio.Backend = new RecordingAudioBackend();
        rt.SceneManager.LoadNow("MatchScene");
        var bot = new MatchBot(3);
        int intoTheGoal = 0;
        bool wasIn = false;
        // A normal half: 2701 game seconds of 6 frames each, and the kick-off.
        for (int frame = 0; frame < 17000 && intoTheGoal == 0; frame++)
        {
            bot.BeforeFrame(rt);
            rt.Step(HeadlessHost.FrameTime);
            bot.AfterFrame(rt);
            var ball = rt.FindWithTag(Player.BallTag)?.transform.position ?? Vector3.Zero;
            bool inside = ball.X > 55f && ball.X < 57f && MathF.Abs(ball.Z) < 3.66f && ball.Y < 2.44f;
            if (inside && !wasIn) intoTheGoal++;
            wasIn = inside;
        }
        rt.Shutdown();

        Assert.True(bot.Shots > 0, bot.Summary(rt));
        Assert.True(intoTheGoal > 0, "no shot went into the goal: " + bot.Summary(rt));
    }

    [Fact]
    public void The_bot_also_plays_in_the_window_so_without_a_display_it_says_what_the_game_says()
    {
        var (code, _, stderr) = DisplayCheckTests.Program(["--bot"], new());

        Assert.Equal(1, code);
        Assert.Contains(DisplayCheck.NoDisplayMessage, stderr);
    }

    private static string BotLine(string stdout) => stdout.Split('\n').Single(l => l.StartsWith("bot:", StringComparison.Ordinal));
}
