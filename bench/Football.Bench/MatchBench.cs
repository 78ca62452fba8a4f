using Football.Engine;
using Football.Game;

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
        return () => tape.Record(1f / 60f);
    }
}
