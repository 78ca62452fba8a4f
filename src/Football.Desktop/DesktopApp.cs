/*
 * Turns the command line into settings, checks them, and hands the run to a host whose result
 * becomes the exit code. The checks go from cheap to costly: arguments, scene name, screenshot
 * target, then the display, so a usage error is reported before a runtime or window exists. A
 * headless run builds its runtime here through GameSession and passes it to HeadlessHost, while
 * WindowHost gets only the settings.
 */
using Football.Game.Scenes;

namespace Football.Desktop;

/// <summary>The program from its command line to its exit code.</summary>
public static class DesktopApp
{
    public const int ExitOk = 0;
    /// <summary>
    /// Also what HostStep.End returns when the game driver reports a failure, replacing the host's
    /// own exit code.
    /// </summary>
    public const int ExitFailure = 1;
    public const int ExitBadUsage = 2;

    /// <summary>
    /// Runs the program. <paramref name="environment"/> and <paramref name="canOpenX"/> stand in for
    /// the process environment and the X display probe.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr,
        Func<string, string?>? environment = null, Func<string, bool>? canOpenX = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var parsed = CommandLine.Parse(args);
        if (parsed.Settings is not { } settings)
        {
            stderr.WriteLine($"Football: {parsed.Error}.");
            stderr.WriteLine(CommandLine.Usage);
            return ExitBadUsage;
        }
        if (settings.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return ExitOk;
        }

        var scene = GameSession.FirstScene(settings);
        if (!SceneCatalog.Contains(scene))
        {
            stderr.WriteLine($"Football: unknown scene '{scene}'. The scenes are: {string.Join(", ", SceneCatalog.Names)}.");
            return ExitBadUsage;
        }

        // Skipped when headless, where a screenshot request only earns a warning and the run goes
        // on.
        if (!settings.Headless && settings.Screenshot is { } shot && ScreenshotTarget.Check(shot) is { } why)
        {
            stderr.WriteLine($"Football: the screenshot '{shot}' cannot be written: {why}.");
            return ExitBadUsage;
        }

        // Headless wins before DISPLAY is read, so such a run needs no X server.
        switch (DisplayCheck.Decide(settings.Headless, environment, canOpenX ?? DisplayCheck.CanOpenX))
        {
            case DisplayVerdict.NoDisplay:
                stderr.WriteLine(DisplayCheck.NoDisplayMessage);
                return ExitFailure;
            case DisplayVerdict.Headless:
                if (settings.Screenshot != null)
                    stderr.WriteLine("warning: --screenshot does nothing with --headless: there is no picture to capture.");
                if (settings.Monkey) return MonkeyRun.Run(settings, scene, stdout, stderr);
                var runtime = GameSession.Create(settings);
                // Mode decides between the bots: when set, MatchBot is null and GameDriver
                // supplies a driver, so the two never run together. With Frames null, a driver
                // runs until it finishes; otherwise the host stops after 600 frames, 10 s of
                // engine time at 1/60 s each. The log is disposed only after the host has flushed
                // it and printed its summary.
                using (var log = LogForwarder.For(runtime.Log, settings, stdout, stderr))
                    return HeadlessHost.Run(runtime, scene, settings.Frames, log, stdout,
                        settings.Bot && settings.Mode == null ? new MatchBot(settings.Seed ?? 0) : null,
                        settings.Trace ? new StateTrace(stdout) : null,
                        environment(FrameProfile.Variable) is "1" or "true" ? new HeadlessTiming() : null,
                        GameDriver(runtime, settings, stdout), stderr);
            default:
                return WindowHost.Run(settings, scene, environment, stdout, stderr);
        }
    }

    /// <summary>The bot that goes through the whole game, when --mode asks for one.</summary>
    public static SceneDriver? GameDriver(Football.Engine.Runtime runtime, LaunchSettings settings, TextWriter stdout) =>
        settings.Mode is { } mode
            ? SceneDriver.ForGame(runtime, new BotPlan(mode, settings.Team, settings.Opponent, settings.Seed ?? 0), stdout)
            : null;
}
