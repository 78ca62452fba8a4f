using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Football.Desktop;

/// <summary>
/// Gives back the resident pages of the native libraries' code and read-only data. Opening the window loads the
/// software GL driver, whose shader compiler (libLLVM, a library of over 100 MB) the loader relocates and starts up:
/// that touches about 50 MB of it once, and the driver needs little of it again. Those pages are unchanged copies of
/// the library files, so letting them go loses nothing: what is still used comes back from the system's file cache
/// at its next use (a fraction of a millisecond). Only segments the loader mapped read-only are let go, never a
/// library whose code it had to patch; on other systems, or without the C library's calls, it does nothing.
/// </summary>
internal static unsafe class LibraryPages
{
    private const uint Load = 1, Dynamic = 2, Writable = 2;
    private const long TextRelocations = 22, Flags = 30, FlagTextRelocations = 4;
    private const int DontNeed = 4;

    private static bool _unavailable;
    private static long _released;

    /// <summary>Lets the pages go; the bytes of the segments it went over (resident or not).</summary>
    public static long Release()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return 0;
        _released = 0;
        try
        {
            dl_iterate_phdr(&Visit, null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
        return _released;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Visit(PhdrInfo* info, nuint size, void* data)
    {
        // The vDSO is the kernel's, not a file; the program itself has no name and is included.
        if (info->Name != null && info->Name[0] != 0 && info->Name[0] != (byte)'/') return 0;
        if (Patched(info)) return 0;
        long page = Environment.SystemPageSize;
        for (int i = 0; i < info->Count; i++)
        {
            var h = info->Headers[i];
            if (h.Type != Load || (h.Flags & Writable) != 0) continue;
            long start = (long)(info->Address + h.VirtualAddress), end = start + (long)h.MemorySize;
            start = (start + page - 1) & -page;
            end &= -page;
            if (end <= start) continue;
            if (madvise((nint)start, (nuint)(end - start), DontNeed) == 0) _released += end - start;
        }
        return 0;
    }

    /// <summary>Whether the loader wrote into the library's read-only segments (text relocations): those pages are its own.</summary>
    private static bool Patched(PhdrInfo* info)
    {
        for (int i = 0; i < info->Count; i++)
        {
            var h = info->Headers[i];
            if (h.Type != Dynamic) continue;
            for (var d = (DynamicEntry*)(info->Address + h.VirtualAddress); d->Tag != 0; d++)
                if (d->Tag == TextRelocations || (d->Tag == Flags && (d->Value & FlagTextRelocations) != 0)) return true;
        }
        return false;
    }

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

    [StructLayout(LayoutKind.Sequential)]
    private struct DynamicEntry
    {
        public long Tag, Value;
    }

    [DllImport("libc")]
    private static extern int dl_iterate_phdr(delegate* unmanaged[Cdecl]<PhdrInfo*, nuint, void*, int> callback, void* data);

    [DllImport("libc")]
    private static extern int madvise(nint address, nuint length, int advice);
}
