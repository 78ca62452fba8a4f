using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>Keeps raylib quiet: only its warnings and errors come through, one short line each on stderr.</summary>
internal static unsafe class RaylibLog
{
    /// <summary>Lines raylib prints that say nothing a player could act on.</summary>
    private static readonly string[] Ignored =
    [
        "size is bigger than expected font size", // a few tall Arabic letters in the font atlas
    ];

    /// <summary>While set, raylib's lines are dropped (opening the sound device, which reports its own failure).</summary>
    public static bool Muted { get; set; }

    /// <summary>
    /// GLFW's errors that leave no window (no API, no version, no pixel format, no platform) and raylib's own
    /// lines for a window that did not open: raylib goes on into the dead window and crashes, so they end the run.
    /// </summary>
    private static readonly string[] WindowFailures =
    [
        "GLFW: Error: 65542 ", "GLFW: Error: 65543 ", "GLFW: Error: 65545 ", "GLFW: Error: 65550 ",
        "GLFW: Failed to initialize", "PLATFORM: Failed to initialize",
    ];

    private static Action? _windowFailed;
    private static readonly List<string> Held = new();

    /// <summary>
    /// While the window opens: raylib's lines are held back, and a line saying the window cannot open calls
    /// <paramref name="failed"/>, which must end the process (raylib's next steps would crash it).
    /// </summary>
    public static void BeginWindow(Action failed)
    {
        _windowFailed = failed;
        Held.Clear();
    }

    /// <summary>The window is open: the lines held back while it opened are printed.</summary>
    public static void EndWindow()
    {
        _windowFailed = null;
        foreach (var line in Held) Console.Error.WriteLine(line);
        Held.Clear();
    }

    /// <summary>True for a line after which raylib's window cannot be used.</summary>
    public static bool IsWindowFailure(string line)
    {
        foreach (var failure in WindowFailures)
            if (line.StartsWith(failure, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64)
            Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning || Muted) return;
        try
        {
            const int size = 512;
            var buffer = stackalloc byte[size];
            int n = vsnprintf(buffer, size, format, args);
            string text = n < 0 ? Marshal.PtrToStringUTF8((IntPtr)format) ?? "" : Marshal.PtrToStringUTF8((IntPtr)buffer) ?? "";
            foreach (var ignored in Ignored)
                if (text.Contains(ignored, StringComparison.Ordinal)) return;
            string line = $"{(level >= (int)TraceLogLevel.Error ? "error" : "warning")}: raylib: {text.Trim()}";
            if (_windowFailed is { } failed)
            {
                if (IsWindowFailure(text.Trim())) failed();
                Held.Add(line);
                return;
            }
            Console.Error.WriteLine(line);
        }
        catch
        {
            // A log line must never take the program down.
        }
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
