using Football.Engine;

namespace Football.Desktop;

/// <summary>
/// What the headless and the window host both do around each engine step: the match bot and the game driver
/// before and after it, then the trace; and at the end of the run, the driver's closing line or its failure.
/// </summary>
internal sealed class HostStep(MatchBot? bot, SceneDriver? driver, StateTrace? trace)
{
    /// <summary>Whether the driver has gone through the whole game.</summary>
    public bool Finished => driver?.Finished == true;

    /// <summary>Before the engine step; false when the driver has just finished and the frame is not to be stepped.</summary>
    public bool Before(Runtime runtime)
    {
        bot?.BeforeFrame(runtime);
        driver?.BeforeFrame(runtime);
        return !Finished;
    }

    public void After(Runtime runtime)
    {
        bot?.AfterFrame(runtime);
        driver?.AfterFrame(runtime);
        trace?.AfterFrame(runtime);
    }

    /// <summary>The run's exit status: <paramref name="exit"/>, or a failure of the driver, whose result line is printed otherwise.</summary>
    public int End(Runtime runtime, int frames, int exit, TextWriter stdout, TextWriter stderr)
    {
        if (driver == null) return exit;
        driver.Ended(runtime, frames);
        if (driver.Failure is { } failure)
        {
            stderr.WriteLine("error: " + failure);
            return DesktopApp.ExitFailure;
        }
        stdout.WriteLine(driver.Result);
        return exit;
    }
}
