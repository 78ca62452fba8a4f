using Football.Engine;

namespace Football.Desktop;

/// <summary>
/// The file --screenshot names, looked at before the run: it goes only into a folder that exists, as a regular
/// file (never through a link), so a mistyped path is refused at the start instead of after the whole run.
/// </summary>
internal static class ScreenshotTarget
{
    /// <summary>Null when the picture can be written at <paramref name="path"/>, else why not.</summary>
    public static string? Check(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return e.Message.TrimEnd('.'); }
        var folder = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return $"the folder '{folder}' does not exist";
        bool existed = File.Exists(full) || Directory.Exists(full);
        try
        {
            // Opening it the way the picture will be written, without emptying a file that is there already.
            RegularFile.OpenAppend(full).Dispose();
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message.TrimEnd('.');
        }
    }

    /// <summary>Writes the encoded picture, replacing what the file held.</summary>
    public static void Write(string path, ReadOnlySpan<byte> png)
    {
        using var stream = RegularFile.OpenCreate(Path.GetFullPath(path));
        stream.Write(png);
    }
}
