/*
 * Runs the desktop game and turns its outcome into the process exit code: the result of
 * DesktopApp.Run, or ExitFailure when an exception escapes.
 */
namespace Football.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        try
        {
            // Stands inside the try, so an exception thrown here also ends in the one-line
            // message, and the game does not start.
            JitProfile.Start(Environment.GetEnvironmentVariable, headless: args.Contains("--headless"), Console.Error.WriteLine);
            return DesktopApp.Run(args, Console.Out, Console.Error);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Football stopped: {e.GetType().Name}: {e.Message}");
            return DesktopApp.ExitFailure;
        }
    }
}
