using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Football.Engine;

/// <summary>A path that names no regular file (a named pipe, a device, a folder) or, for writing, a symbolic link.</summary>
public sealed class NotRegularFileException(string path, string what)
    : IOException($"'{path}' is {what}, not a regular file")
{
    public string What { get; } = what;
}

/// <summary>
/// Opens a file only when it is a regular file, so that a named pipe (whose opening waits for the other end),
/// a device (which never ends) or a folder named like one of the game's files never holds the game up. Files are
/// written only at their own path, never through a symbolic link; reading follows links to a regular file.
/// Everything else throws <see cref="NotRegularFileException"/>, an <see cref="IOException"/> like any other
/// failure to open.
/// </summary>
public static class RegularFile
{
    /// <summary>Opens for appending at the end, creating the file when missing.</summary>
    public static FileStream OpenAppend(string path)
    {
        var stream = OpenForWriting(path);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Opens for writing from the start, creating the file when missing and emptying it otherwise.</summary>
    public static FileStream OpenCreate(string path)
    {
        var stream = OpenForWriting(path);
        stream.SetLength(0);
        return stream;
    }

    /// <summary>Opens for reading; the path may lead through links to a regular file.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            var facts = FileProbe.Inspect(path);
            if (facts.Kind is not (FileKind.Regular or FileKind.Missing)) throw new NotRegularFileException(path, facts.Describe());
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        var bytes = PathBytes(path);
        Refuse(path, Linux.KindAt(bytes, followLinks: true), allowMissing: true);
        int fd = Linux.open(bytes, Linux.O_RDONLY | Linux.O_NONBLOCK | Linux.O_CLOEXEC, 0);
        return Wrap(path, fd, FileAccess.Read);
    }

    /// <summary>The whole text of a regular file (UTF-8).</summary>
    public static string ReadAllText(string path)
    {
        using var stream = OpenRead(path);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Throws unless <paramref name="path"/> is missing or a regular file that is not a link: for files another
    /// part of the system opens by their path (the runtime's start-up profile).
    /// </summary>
    public static void CheckWritable(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (new FileInfo(path).LinkTarget != null) throw new NotRegularFileException(path, "a symbolic link");
            var facts = FileProbe.Inspect(path);
            if (facts.Kind is not (FileKind.Regular or FileKind.Missing)) throw new NotRegularFileException(path, facts.Describe());
            return;
        }
        Refuse(path, Linux.KindAt(PathBytes(path), followLinks: false), allowMissing: true);
    }

    private static FileStream OpenForWriting(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            CheckWritable(path);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        }
        var bytes = PathBytes(path);
        // The look first keeps a device from being opened at all; the open itself refuses links and never waits.
        Refuse(path, Linux.KindAt(bytes, followLinks: false), allowMissing: true);
        int fd = Linux.open(bytes, Linux.O_WRONLY | Linux.O_CREAT | Linux.NoFollow | Linux.O_NONBLOCK | Linux.O_CLOEXEC, 0x1b6 /* 0666 */);
        return Wrap(path, fd, FileAccess.Write);
    }

    /// <summary>Checks what was opened (it may have changed since the look) and hands it over as a stream.</summary>
    private static FileStream Wrap(string path, int fd, FileAccess access)
    {
        if (fd < 0) throw OpenFailure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            Refuse(path, Linux.KindOf(fd), allowMissing: false);
            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static void Refuse(string path, Linux.Kind kind, bool allowMissing)
    {
        string? what = kind switch
        {
            Linux.Kind.Regular => null,
            Linux.Kind.Missing => allowMissing ? null : "missing",
            Linux.Kind.Link => "a symbolic link",
            Linux.Kind.Directory => "a folder",
            Linux.Kind.Fifo => "a named pipe",
            Linux.Kind.Device => "a device",
            _ => "not a plain file",
        };
        if (what != null) throw new NotRegularFileException(path, what);
    }

    private static Exception OpenFailure(string path, int errno) => errno switch
    {
        Linux.ELOOP => new NotRegularFileException(path, "a symbolic link"),
        Linux.ENXIO => new NotRegularFileException(path, "a named pipe"),
        Linux.EISDIR => new NotRegularFileException(path, "a folder"),
        Linux.ENOENT => new FileNotFoundException($"Could not find file '{path}'", path),
        Linux.EACCES or Linux.EPERM or Linux.EROFS => new UnauthorizedAccessException($"Access to the path '{path}' is denied ({Marshal.GetPInvokeErrorMessage(errno)})"),
        _ => new IOException($"'{path}' could not be opened ({Marshal.GetPInvokeErrorMessage(errno)})"),
    };

    private static byte[] PathBytes(string path)
    {
        if (path.Length == 0 || path.Contains('\0')) throw new ArgumentException("not a usable file path", nameof(path));
        return Encoding.UTF8.GetBytes(path + "\0");
    }

    /// <summary>The few C library calls that .NET does not offer: an open that never waits nor follows a link, and the file type.</summary>
    private static class Linux
    {
        public enum Kind { Missing, Regular, Link, Directory, Fifo, Device, Other }

        public const int O_RDONLY = 0, O_WRONLY = 1, O_CREAT = 0x40, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
        public const int EPERM = 1, ENOENT = 2, ENXIO = 6, EACCES = 13, EISDIR = 21, EROFS = 30, ELOOP = 40;

        /// <summary>O_NOFOLLOW: its value differs between the ARM and the x86 kernels.</summary>
        public static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

        private const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100, AtEmptyPath = 0x1000;
        private const uint StatxType = 1;
        /// <summary>statx's record has the same layout on every architecture: the mode is 16 bits at byte 28.</summary>
        private const int ModeOffset = 28, RecordSize = 256;

        public static Kind KindAt(byte[] path, bool followLinks) =>
            Statx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow);

        public static Kind KindOf(int fd) => Statx(fd, [0], AtEmptyPath);

        private static Kind Statx(int dirFd, byte[] path, int flags)
        {
            var record = new byte[RecordSize];
            if (statx(dirFd, path, flags, StatxType, record) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                if (errno == ENOENT) return Kind.Missing;
                throw new IOException($"'{Encoding.UTF8.GetString(path).TrimEnd('\0')}' could not be looked at ({Marshal.GetPInvokeErrorMessage(errno)})");
            }
            int type = BitConverter.ToUInt16(record, ModeOffset) & 0xF000;
            return type switch
            {
                0x8000 => Kind.Regular,
                0xA000 => Kind.Link,
                0x4000 => Kind.Directory,
                0x1000 => Kind.Fifo,
                0x2000 or 0x6000 => Kind.Device,
                _ => Kind.Other,
            };
        }

        [DllImport("libc", SetLastError = true)]
        public static extern int open(byte[] path, int flags, int mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(int dirFd, byte[] path, int flags, uint mask, byte[] record);
    }
}
