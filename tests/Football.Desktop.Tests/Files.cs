using System.Diagnostics;

namespace Football.Desktop.Tests;

/// <summary>Odd entries for a data folder (named pipes) made by the system's own tools.</summary>
internal static class Files
{
    public static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
