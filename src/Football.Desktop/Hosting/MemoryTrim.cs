using System.Runtime;
using System.Runtime.InteropServices;

namespace Football.Desktop;

/// <summary>
/// Gives memory back after a scene load. Building a scene and uploading it leave a lot behind that nothing
/// uses again: the pieces the meshes were cut into for the GPU, the builders' lists, and in the graphics driver
/// the work space of its shader compiler. Shortly after a load (once the first frames have drawn everything in
/// view, and again once the scene has settled) the managed heap is collected and compacted, the C heap
/// returns its free pages to the system and the libraries' code read only while loading is let go
/// (<see cref="LibraryPages"/>). It costs a few milliseconds, twice per load.
/// </summary>
internal sealed class MemoryTrim
{
    /// <summary>Frames after a load when the trim runs.</summary>
    private static readonly int[] TrimFrames = [2, 120];

    private int _loadCount = -1;
    private int _framesSinceLoad;
    private static bool _noMallocTrim;

    /// <summary>The graphics driver frees as it draws; every ten seconds its free pages go back to the system.</summary>
    private const int NativeTrimEvery = 600;

    /// <summary>Ends a drawn frame.</summary>
    public void EndFrame(int loadCount)
    {
        if (loadCount != _loadCount)
        {
            _loadCount = loadCount;
            _framesSinceLoad = 0;
        }
        _framesSinceLoad++;
        if (Array.IndexOf(TrimFrames, _framesSinceLoad) >= 0) Trim();
        else if (_framesSinceLoad % NativeTrimEvery == 0) TrimNative();
    }

    public static void Trim()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNative();
        LibraryPages.Release();
    }

    private static void TrimNative()
    {
        if (_noMallocTrim || !OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noMallocTrim = true; // a C library without it (musl): the managed heap alone is trimmed
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
