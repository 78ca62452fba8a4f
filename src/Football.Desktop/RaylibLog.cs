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
            Console.Error.WriteLine($"{(level >= (int)TraceLogLevel.Error ? "error" : "warning")}: raylib: {text.Trim()}");
        }
        catch
        {
            // A log line must never take the program down.
        }
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
