using System.Runtime.InteropServices;

namespace Football.Desktop;

/// <summary>
/// Sends the process's stderr to /dev/null while an action runs: the C sound libraries print pages
/// of noise when there is no sound card, and the game's own messages should stay readable.
/// </summary>
internal static class StderrSilencer
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static T Run<T>(Func<T> action)
    {
        if (!OperatingSystem.IsLinux()) return action();
        int saved = -1, devNull = -1;
        try
        {
            Console.Error.Flush();
            saved = dup(StderrFd);
            devNull = open("/dev/null", WriteOnly);
            if (saved >= 0 && devNull >= 0) dup2(devNull, StderrFd);
        }
        catch (DllNotFoundException) { return action(); }
        catch (EntryPointNotFoundException) { return action(); }

        try { return action(); }
        finally
        {
            Console.Error.Flush();
            if (saved >= 0)
            {
                dup2(saved, StderrFd);
                close(saved);
            }
            if (devNull >= 0) close(devNull);
        }
    }

    [DllImport("libc", SetLastError = true)] private static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] private static extern int dup2(int fd, int fd2);
    [DllImport("libc", SetLastError = true)] private static extern int close(int fd);
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)] private static extern int open(string path, int flags);
}
