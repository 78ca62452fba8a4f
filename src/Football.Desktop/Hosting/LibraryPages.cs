using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Football.Desktop;

/// <summary>
/// Gives back the resident pages of the native libraries' code and read-only data. Opening the window loads the
/// software GL driver, whose shader compiler (libLLVM, a library of over 100 MB) the loader relocates and starts up:
/// that touches about 50 MB of it once, and the driver needs little of it again. Those pages are unchanged copies of
/// the library files, so letting them go loses nothing: what is still used comes back from the system's file cache
/// at its next use (a fraction of a millisecond).
/// </summary>
/// <remarks>
/// Only pages of segments the loader mapped read-only, and of those only the ones that are still the file's
/// (the system's page map says so): a page that was written since (the runtime patches its own write barrier when its
/// code may be written) stays. The runtime patches only while it holds every managed thread, so each library is
/// checked and let go without a GC transition and without allocating. On other systems, or where the page map
/// cannot be read, nothing is let go.
/// </remarks>
internal static unsafe class LibraryPages
{
    private const uint Load = 1, Writable = 2;
    private const int DontNeed = 4, ReadOnlyNotInherited = 0x80000;
    private const ulong Present = 1UL << 63, Swapped = 1UL << 62, FromFile = 1UL << 61;
    /// <summary>Pages whose map entries are read at a time.</summary>
    private const int Batch = 512;

    private static bool _unavailable;
    private static int _pageMap = -1;
    private static long _page;
    private static long _released;

    /// <summary>Lets the pages go; the bytes it let go (resident or not).</summary>
    public static long Release()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return 0;
        try
        {
            if (_pageMap < 0 && !Open()) return 0;
            _released = 0;
            dl_iterate_phdr(&Visit, null);
            return _released;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return 0;
        }
    }

    /// <summary>Opens the page map and binds the calls the visit makes, so that it binds nothing itself.</summary>
    private static bool Open()
    {
        _page = Environment.SystemPageSize;
        _pageMap = open("/proc/self/pagemap", ReadOnlyNotInherited);
        ulong entry;
        if (_pageMap < 0 || pread(_pageMap, &entry, sizeof(ulong), 0) != sizeof(ulong) || madvise(0, 0, DontNeed) != 0)
        {
            _unavailable = true;
            return false;
        }
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Visit(PhdrInfo* info, nuint size, void* data)
    {
        // The vDSO is the kernel's, not a file; the program itself has no name and is included.
        if (info->Name != null && info->Name[0] != 0 && info->Name[0] != (byte)'/') return 0;
        long page = _page;
        var entries = stackalloc ulong[Batch];
        for (int i = 0; i < info->Count; i++)
        {
            var h = info->Headers[i];
            if (h.Type != Load || (h.Flags & Writable) != 0) continue;
            long start = (long)(info->Address + h.VirtualAddress), end = start + (long)h.MemorySize;
            start = (start + page - 1) & -page;
            end &= -page;
            for (long at = start; at < end; at += Batch * page)
            {
                int count = (int)Math.Min(Batch, (end - at) / page);
                if (pread(_pageMap, entries, (nuint)(count * sizeof(ulong)), at / page * sizeof(ulong)) != count * sizeof(ulong)) return 1;
                int run = 0;
                for (int p = 0; p <= count; p++)
                {
                    if (p < count && Unchanged(entries[p])) continue;
                    if (p > run && madvise((nint)(at + run * page), (nuint)((p - run) * page), DontNeed) == 0) _released += (p - run) * page;
                    run = p + 1;
                }
            }
        }
        return 0;
    }

    /// <summary>A page that is the file's: resident from it, or not resident and never written (not in swap).</summary>
    private static bool Unchanged(ulong entry) => (entry & Present) != 0 ? (entry & FromFile) != 0 : (entry & Swapped) == 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct PhdrInfo
    {
        public ulong Address;
        public byte* Name;
        public ProgramHeader* Headers;
        public ushort Count;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ProgramHeader
    {
        public uint Type, Flags;
        public ulong Offset, VirtualAddress, PhysicalAddress, FileSize, MemorySize, Align;
    }

    [DllImport("libc")]
    private static extern int dl_iterate_phdr(delegate* unmanaged[Cdecl]<PhdrInfo*, nuint, void*, int> callback, void* data);

    [DllImport("libc")]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc"), SuppressGCTransition]
    private static extern nint pread(int fd, void* buffer, nuint count, long offset);

    [DllImport("libc"), SuppressGCTransition]
    private static extern int madvise(nint address, nuint length, int advice);
}
