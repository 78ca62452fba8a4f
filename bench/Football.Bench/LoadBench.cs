using System.Diagnostics;
using Football.Engine;
using Football.Game.Scenes;

namespace Football.Bench;

/// <summary>
/// Loading "MatchScene" headless: the load and the first frame. The first load of a process pays for making
/// the generated scenery and for the first compilation of the code; a later load reuses both.
/// </summary>
internal static class LoadBench
{
    /// <summary>One load and its first frame; milliseconds.</summary>
    public static double LoadOnce(Runtime rt)
    {
        var sw = Stopwatch.StartNew();
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(1f / 60f);
        return sw.Elapsed.TotalMilliseconds;
    }

    public static Runtime NewRuntime()
    {
        var rt = new Runtime();
        SceneCatalog.RegisterAll(rt);
        return rt;
    }
}
