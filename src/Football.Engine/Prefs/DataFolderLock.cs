namespace Football.Engine;

/// <summary>
/// One copy of the game's hold on its data folder: the file <see cref="FileName"/> kept open with an
/// exclusive OS lock. The OS lets go of it when the process ends, however it ends, so a killed game
/// never leaves the folder locked. The file itself stays: removing it could race a copy that opens it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "preferences.lock";

    private FileStream? _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Null when another copy holds it
    /// (<paramref name="heldElsewhere"/>) or when no lock file can be made there (the folder is not
    /// writable: the saves will say so themselves).
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeld(e))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// The lock is taken: EWOULDBLOCK from flock (11 on Linux, 35 on macOS, given as the error's code),
    /// or a sharing or lock violation on Windows.
    /// </summary>
    private static bool IsHeld(IOException e) => e.HResult is 11 or 35 || (e.HResult & 0xFFFF) is 32 or 33;

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
