using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Bench;

/// <summary>Headless frames of the real match scene with every behaviour and the ball physics.</summary>
internal static class MatchBench
{
    public static Action Frame(bool playing)
    {
        var rt = new Runtime();
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(1f / 60f);
        if (playing) GameManager.SharedObject().IsGameReady = true;
        return () =>
        {
            rt.Step(1f / 60f);
            // Keep play running: a goal kick or the end of a half would otherwise stop it.
            if (playing) GameManager.SharedObject().IsGameReady = true;
        };
    }
}

/// <summary>
/// Headless frames of a match as it is played: the bot on the user's side, goals, restarts and stoppages as
/// they come, and a fresh first half loaded (as a new match starts) whenever a half ends, so that however many
/// frames the benchmark asks for, they are frames of a match under way and not of players standing after the
/// whistle. The reload, once in about 20,000 frames, costs under 0.1 us a frame.
/// </summary>
internal static class PlayedMatchBench
{
    public static Action Frame()
    {
        var rt = new Runtime(null, 12345);
        rt.Audio.Backend = new RecordingAudioBackend();
        SceneCatalog.RegisterAll(rt);
        var bot = new Football.Desktop.MatchBot(1);
        void NewMatch()
        {
            var gm = GameManager.SharedObject();
            (gm.isQuickMatch, gm.IsFirstHalf, PlayerPosition.PlayerTurn) = (true, true, true);
            (InitGame.matchcomplete, InitGame.halfComplete, gm.GameTime) = (false, false, 0);
            rt.SceneManager.LoadNow(MatchScene.Name);
        }
        NewMatch();
        return () =>
        {
            bot.BeforeFrame(rt);
            rt.Step(Football.Desktop.HeadlessHost.FrameTime);
            bot.AfterFrame(rt);
            if (InitGame.matchcomplete || InitGame.halfComplete) NewMatch();
        };
    }
}

/// <summary>The instant replay's recording of one frame: the ball and every figure of the real match scene onto the tape.</summary>
internal static class ReplayRecordingBench
{
    public static Action Frame()
    {
        var rt = new Runtime();
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(1f / 60f);
        var tape = rt.FindObjectOfType<InstantReplay>()!.tape!;
        // The tape's clock is a float, as a half needs; millions of benchmark frames would take it where 1/60 s
        // no longer adds to it and every call returned at once. A tape is cleared as a new attack starts anyway.
        int calls = 0;
        return () =>
        {
            if (++calls == 100_000)
            {
                calls = 0;
                tape.Clear();
            }
            tape.Record(1f / 60f);
        };
    }
}
