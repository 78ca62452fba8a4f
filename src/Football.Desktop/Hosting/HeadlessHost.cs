using System.Globalization;
using Football.Engine;

namespace Football.Desktop;

/// <summary>Runs the game without a window or sound: a fixed frame time, a set number of frames.</summary>
public static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;
    public const int DefaultFrames = 600;

    /// <param name="driver">A bot that goes through the whole game: the run lasts until it gets to its end
    /// (or <paramref name="frames"/> run out) and ends with its closing line.</param>
    public static int Run(Runtime runtime, string scene, int? frames, LogForwarder log, TextWriter stdout, MatchBot? bot = null,
        StateTrace? trace = null, HeadlessTiming? timing = null, SceneDriver? driver = null, TextWriter? stderr = null)
    {
        runtime.Audio.Backend = new RecordingAudioBackend();
        runtime.SceneManager.LoadNow(scene);
        int wanted = frames ?? (driver != null ? int.MaxValue : DefaultFrames);
        int ran = 0;
        var step = new HostStep(bot, driver, trace);
        try
        {
            while (ran < wanted && !runtime.Application.QuitRequested && !step.Finished)
            {
                timing?.BeginFrame();
                if (!step.Before(runtime)) break;
                runtime.Step(FrameTime);
                step.After(runtime);
                timing?.EndFrame();
                ran++;
            }
        }
        finally
        {
            runtime.Shutdown();
            log.Flush(); // so a log file that failed is counted in the summary
        }
        if (bot != null) stdout.WriteLine(bot.Summary(runtime));
        timing?.Report(stdout);
        stdout.WriteLine(Summary(runtime.SceneManager.ActiveSceneName, ran, runtime.Time.time, log));
        return step.End(runtime, ran, DesktopApp.ExitOk, stdout, stderr ?? stdout);
    }

    public static string Summary(string scene, int frames, float engineTime, LogForwarder log) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{scene}: {frames} frames, {engineTime:0.00} s engine time, {log.Warnings} warnings, {log.Errors} errors");
}
