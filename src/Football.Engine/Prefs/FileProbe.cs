using System.Formats.Tar;

namespace Football.Engine;

/// <summary>What a path names once its links are followed.</summary>
public enum FileKind { Missing, Regular, Directory, Fifo, Device, Other }

/// <summary>The kind and length of the file at the end of a path's links.</summary>
public readonly record struct FileFacts(FileKind Kind, long Length, string Target)
{
    /// <summary>A few words for a log line ("a named pipe", "a device").</summary>
    public string Describe() => Kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Fifo => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        _ => "not a plain file",
    };
}

/// <summary>
/// Tells what a path is without reading it, so that a named pipe (whose opening waits for a
/// writer) or a device (which never ends, like /dev/zero) is never opened by mistake.
/// </summary>
public static class FileProbe
{
    /// <summary>Follows the links of <paramref name="path"/> and looks at what they lead to; throws on a link loop.</summary>
    public static FileFacts Inspect(string path)
    {
        var full = Path.GetFullPath(path);
        var entry = new FileInfo(full);
        var target = entry.LinkTarget == null ? full : entry.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        if (Directory.Exists(target)) return new(FileKind.Directory, 0, target);
        var file = new FileInfo(target);
        if (!file.Exists) return new(FileKind.Missing, 0, target);
        // Pipes, devices and sockets report no length, so a file with a length is a plain file.
        // Only an empty entry needs its type looked up.
        if (file.Length > 0) return new(FileKind.Regular, file.Length, target);
        return new(KindOfEmptyEntry(target), 0, target);
    }

    /// <summary>
    /// .NET shows no file type beyond "folder", but its tar writer records the type of what it
    /// archives (from the file's status, opening only plain files): an empty entry costs nothing to archive.
    /// </summary>
    private static FileKind KindOfEmptyEntry(string target)
    {
        using var buffer = new MemoryStream();
        try
        {
            using (var writer = new TarWriter(buffer, TarEntryFormat.Pax, leaveOpen: true))
                writer.WriteEntry(target, "entry");
        }
        catch (IOException) { return FileKind.Other; } // sockets and other types a tar cannot hold
        buffer.Position = 0;
        using var reader = new TarReader(buffer);
        return reader.GetNextEntry()?.EntryType switch
        {
            TarEntryType.RegularFile or TarEntryType.V7RegularFile => FileKind.Regular,
            TarEntryType.Directory => FileKind.Directory,
            TarEntryType.Fifo => FileKind.Fifo,
            TarEntryType.CharacterDevice or TarEntryType.BlockDevice => FileKind.Device,
            _ => FileKind.Other,
        };
    }

    /// <summary>
    /// Reads a plain file of at most <paramref name="limit"/> bytes; null when it holds more
    /// (it may have grown since it was inspected).
    /// </summary>
    public static byte[]? ReadAtMost(string path, long limit)
    {
        using var stream = new FileStream(path, new FileStreamOptions
        {
            Mode = FileMode.Open,
            Access = FileAccess.Read,
            Share = FileShare.ReadWrite,
            Options = FileOptions.SequentialScan,
            BufferSize = 0,
        });
        var buffer = new byte[checked((int)Math.Min(limit + 1, Math.Max(stream.Length, 0) + 1))];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length > limit) return null;
                Array.Resize(ref buffer, (int)Math.Min(limit + 1, buffer.Length * 2L));
            }
            int n = stream.Read(buffer, filled, buffer.Length - filled);
            if (n == 0) break;
            filled += n;
        }
        return filled > limit ? null : buffer[..filled];
    }
}
