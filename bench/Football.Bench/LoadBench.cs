using System.Diagnostics;
using System.Globalization;
using Football.Engine;
using Football.Game;

namespace Football.Bench;

/// <summary>
/// Loading "MatchScene" headless: the load and the first frame, in milliseconds. The first load of a process is
/// timed in a fresh process of this program each time (it pays for making the generated scenery and for the
/// first compilation of the code); a later load is timed in this one.
/// </summary>
internal static class LoadBench
{
    public const string FirstLoadArgument = "--first-match-load";

    private static Runtime? _again;

    /// <summary>One load and its first frame in a new runtime; milliseconds.</summary>
    public static double LoadOnce(Runtime? runtime = null)
    {
        var rt = runtime ?? NewRuntime();
        var sw = Stopwatch.StartNew();
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(1f / 60f);
        return sw.Elapsed.TotalMilliseconds;
    }

    /// <summary>The first load, in a new process that prints its time.</summary>
    public static double First()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run as "dotnet Football.Bench.dll" or as the program itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(LoadBench).Assembly.Location);
        start.ArgumentList.Add(FirstLoadArgument);
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return double.Parse(output.Trim(), CultureInfo.InvariantCulture);
    }

    /// <summary>A later load: the scene loaded again in a runtime that has loaded it before.</summary>
    public static double Again()
    {
        if (_again == null)
        {
            _again = NewRuntime();
            LoadOnce(_again);
        }
        return LoadOnce(_again);
    }

    private static Runtime NewRuntime()
    {
        var rt = new Runtime();
        SceneCatalog.RegisterAll(rt);
        return rt;
    }
}
