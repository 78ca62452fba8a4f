using Football.Engine;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Desktop.Tests;

/// <summary>The bot keeps the ball it looks at between frames: a destroyed ball or a reloaded match is seen at once.</summary>
public sealed class BotFindsTests
{
    [Fact]
    public void The_bot_s_kept_ball_follows_its_destruction_the_match_s_reload_and_another_runtime()
    {
        var runtime = new Runtime(new MemoryPreferences());
        var other = new Runtime(new MemoryPreferences());
        try
        {
            SceneCatalog.RegisterAll(runtime);
            runtime.SceneManager.LoadNow(MatchScene.Name);
            runtime.Step(HeadlessHost.FrameTime);
            var ball = runtime.FindWithTag(Player.BallTag);
            Assert.NotNull(ball);
            Assert.True(MatchBot.Steering(runtime));

            // Another runtime without a match has no ball for the bot; the first one still has its own.
            Assert.False(MatchBot.Steering(other));
            Assert.True(MatchBot.Steering(runtime));

            runtime.Destroy(ball);
            Assert.False(MatchBot.Steering(runtime));
            runtime.Step(HeadlessHost.FrameTime);
            Assert.False(MatchBot.Steering(runtime));

            runtime.SceneManager.LoadNow(MatchScene.Name);
            runtime.Step(HeadlessHost.FrameTime);
            var again = runtime.FindWithTag(Player.BallTag);
            Assert.NotNull(again);
            Assert.NotSame(ball, again);
            Assert.True(MatchBot.Steering(runtime));

            // The bot plays the reloaded match: it presses the kick-off with the new ball.
            var bot = new MatchBot(1);
            for (int frame = 0; frame < 600 && bot.KickOffs == 0; frame++)
            {
                bot.BeforeFrame(runtime);
                runtime.Step(HeadlessHost.FrameTime);
                bot.AfterFrame(runtime);
            }
            Assert.Equal(1, bot.KickOffs);
        }
        finally
        {
            runtime.Shutdown();
            ProcessStatics.ResetForTests();
        }
    }
}
