using System.Runtime.InteropServices;

namespace Football.Desktop;

/// <summary>
/// glFlush and glFinish from the system's OpenGL library (raylib does not pass them on). A flush
/// hands the draws so far to the software rasteriser's threads, which shade them while the program
/// goes on preparing the next draws; where the library cannot be found both do nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly delegate* unmanaged<void> FlushCall = Find("glFlush");
    private static readonly delegate* unmanaged<void> FinishCall = Find("glFinish");

    public static void Flush()
    {
        if (FlushCall != null) FlushCall();
    }

    public static void Finish()
    {
        if (FinishCall != null) FinishCall();
    }

    private static delegate* unmanaged<void> Find(string name) => (delegate* unmanaged<void>)Export(name);

    /// <summary>A function of the system's OpenGL library by name; zero where there is none.</summary>
    public static nint Export(string name)
    {
        foreach (var library in Libraries)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var f))
                return f;
        return 0;
    }
}
