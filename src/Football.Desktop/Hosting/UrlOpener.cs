using System.Diagnostics;
using Football.Engine;

namespace Football.Desktop;

/// <summary>
/// Opens a web address in the desktop's browser: xdg-open on Linux (open on macOS, the shell's own opener
/// on Windows), started directly with the address as its one argument, never through a shell, and never
/// waited on. Only absolute http or https addresses are passed on; anything else is refused with a log line.
/// </summary>
public static class UrlOpener
{
    public const string RefusedLog = "Not opened: only absolute http or https addresses are handed to the browser.";

    /// <summary>How the opener is started for <paramref name="url"/>, or none when the address is refused.</summary>
    public static ProcessStartInfo? StartInfo(string url)
    {
        if (!WebAddress.IsOpenable(url)) return null;
        var start = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>Starts the opener; false (with a warning) when the address is refused or no opener could be started.</summary>
    public static bool Open(string url, EngineLog log)
    {
        if (StartInfo(url) is not { } start)
        {
            log.LogWarning(RefusedLog);
            return false;
        }
        try
        {
            // The browser runs on by itself; the game does not wait for it.
            using var process = Process.Start(start);
            if (process != null) return true;
            log.LogWarning($"The browser could not be started ({start.FileName}).");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.LogWarning($"The browser could not be started ({start.FileName}: {e.Message}).");
        }
        return false;
    }
}
