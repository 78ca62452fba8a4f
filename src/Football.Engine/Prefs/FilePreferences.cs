using System.Globalization;
using IOPath = System.IO.Path;

namespace Football.Engine;

/// <summary>
/// Preferences kept in one file, loaded when opened and written atomically on save: the
/// new text goes to a temporary file in the same folder, is flushed to disk and then
/// renamed over the old file, so a crash leaves either the old file or the new one.
/// A damaged file keeps the entries that read well; a copy of it is set aside (the newest
/// <see cref="DamagedCopiesKept"/> copies are kept). Nothing here throws.
/// </summary>
public sealed class FilePreferences : MemoryPreferences, IDisposable
{
    /// <summary>How many damaged copies stay in the folder; older ones are removed.</summary>
    public const int DamagedCopiesKept = 3;

    private readonly Func<DateTime> _clock;
    private readonly bool _lockFolder;
    private DataFolderLock? _folderLock;
    private bool _saveFailureLogged, _disposed;

    /// <summary>Opens the preferences file <see cref="PreferencesLocation.FileName"/> in <paramref name="folder"/>.</summary>
    public static FilePreferences Open(string folder, EngineLog? log = null) =>
        new(string.IsNullOrWhiteSpace(folder) ? "" : PreferencesLocation.FilePath(folder), log);

    /// <summary>Opens the preferences file at <paramref name="path"/>, creating its folder when missing.</summary>
    public FilePreferences(string path, EngineLog? log = null) : this(path, log, () => DateTime.Now) { }

    /// <summary>
    /// Opens the preferences file at <paramref name="path"/> as the running game does: holding the data
    /// folder's <see cref="DataFolderLock"/> until disposed. When another copy of the game holds it, this
    /// one says so once and runs on what the file holds without ever writing it.
    /// </summary>
    public static FilePreferences OpenForGame(string path, EngineLog? log = null) => new(path, log, () => DateTime.Now, lockFolder: true);

    internal FilePreferences(string path, EngineLog? log, Func<DateTime> clock, bool lockFolder = false)
    {
        Log = log;
        _clock = clock;
        _lockFolder = lockFolder;
        Path = path ?? "";
        Open();
    }

    /// <summary>The preferences file.</summary>
    public string Path { get; private set; }

    /// <summary>True when the file cannot be used this run; the preferences then live in memory only.</summary>
    public bool InMemoryOnly { get; private set; }

    /// <summary>True when another copy of the game holds the data folder: the file is read, never written.</summary>
    public bool HeldElsewhere { get; private set; }

    /// <summary>Where a damaged file was set aside when opening, or null.</summary>
    public string? DamagedCopyPath { get; private set; }

    private EngineLog? Log { get; }

    private string TempPath => Path + ".tmp";

    /// <summary>Runs after the temporary file is written and before it replaces the file (tests stage a crash here).</summary>
    internal Action? BeforeReplace { get; set; }

    protected override void Put(string key, PrefValue value)
    {
        var refusal = PreferenceLimits.Refusal(key, value) ?? PreferenceLimits.RecordRefusal(Values, key, value);
        if (refusal != null)
        {
            Log?.LogWarning($"Preference {PreferenceLimits.Describe(key)} was not stored: {refusal}.");
            return;
        }
        base.Put(key, value);
    }

    protected override void Write()
    {
        if (InMemoryOnly || HeldElsewhere || _disposed) return;
        try
        {
            Directory.CreateDirectory(IOPath.GetDirectoryName(Path)!);
            var bytes = PreferencesFormat.Write(Values);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(TempPath, Path, overwrite: true);
            _saveFailureLogged = false;
        }
        catch (Exception e)
        {
            TryDelete(TempPath);
            // One warning per run of failures: a game that saves often must not flood the log.
            if (!_saveFailureLogged)
                Log?.LogWarning($"Could not save the preferences to {Path} ({e.Message}); the previous file is unchanged.");
            _saveFailureLogged = true;
        }
    }

    private void Open()
    {
        string folder;
        try
        {
            if (Path.Length == 0) throw new ArgumentException("no preferences folder was given");
            Path = IOPath.GetFullPath(Path);
            folder = IOPath.GetDirectoryName(Path) ?? throw new ArgumentException("the path has no folder");
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            GoMemoryOnly($"Could not use the preferences folder for {Describe(Path)} ({e.Message})");
            return;
        }
        if (_lockFolder) TakeFolder(folder);

        byte[]? bytes;
        try
        {
            var file = FileProbe.Inspect(Path);
            if (file.Kind == FileKind.Missing) return;
            if (file.Kind != FileKind.Regular)
            {
                // Never opened: a named pipe would hold the start until something writes to it, a
                // device would never end. Someone put it there on purpose, so it is not replaced either.
                GoMemoryOnly($"The preferences file {Path} is {file.Describe()}, not a plain file; it is left alone");
                return;
            }
            bytes = file.Length > PreferenceLimits.MaxFileBytes ? null : FileProbe.ReadAtMost(file.Target, PreferenceLimits.MaxFileBytes);
            if (bytes == null)
            {
                SetDamagedFileAside($"the file is {file.Length} bytes long, more than the {PreferenceLimits.MaxFileBytes} bytes a record can take");
                return;
            }
        }
        catch (Exception e)
        {
            // The file may be fine and only out of reach just now: keep it, and do not write over it.
            GoMemoryOnly($"Could not read the preferences file {Path} ({e.Message})");
            return;
        }

        var reading = PreferencesFormat.Read(bytes);
        foreach (var (key, value) in reading.Values) Put(key, value);
        if (!reading.Damaged) return;
        if (HeldElsewhere)
            Log?.LogWarning($"The stored preferences are damaged ({reading.Summary}); this copy reads the {reading.Values.Count} entries that read well.");
        else if (reading.Values.Count == 0) SetDamagedFileAside(reading.Summary);
        else KeepWhatReadWell(reading);
    }

    private void TakeFolder(string folder)
    {
        _folderLock = DataFolderLock.TryTake(folder, out bool heldElsewhere);
        if (!heldElsewhere) return;
        HeldElsewhere = true;
        Log?.LogWarning($"Another copy of the game is using the data folder {folder}; this copy runs without saving: progress will not be kept.");
    }

    /// <summary>
    /// Some entries were bad: a copy of the file is set aside and the entries that read well are written
    /// back at once, so that a game stopped before its next save does not meet the damage again.
    /// </summary>
    private void KeepWhatReadWell(PreferencesReading reading)
    {
        string kept = $"the {reading.Values.Count} entries that read well are kept";
        try
        {
            var aside = FreeDamagedName();
            File.Copy(Path, aside);
            DamagedCopyPath = aside;
            Log?.LogWarning($"The stored preferences were damaged ({reading.Summary}); kept aside at {aside}; {kept}.");
        }
        catch (Exception e)
        {
            // Without a copy the damaged file is not written over now; the next save replaces it.
            Log?.LogWarning($"The stored preferences were damaged ({reading.Summary}) and could not be kept aside ({e.Message}); {kept}.");
            return;
        }
        PruneDamagedCopies();
        Write();
    }

    private void SetDamagedFileAside(string error)
    {
        try
        {
            var aside = FreeDamagedName();
            File.Move(Path, aside);
            DamagedCopyPath = aside;
            Log?.LogWarning($"The stored preferences were damaged ({error}); kept aside at {aside}; the game starts from defaults.");
            PruneDamagedCopies();
        }
        catch (Exception e)
        {
            Log?.LogWarning($"The stored preferences were damaged ({error}) and could not be kept aside ({e.Message}); the game starts from defaults.");
        }
    }

    private string DamagedStem => $"{Path}.damaged-";

    private string FreeDamagedName()
    {
        var stem = $"{DamagedStem}{_clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var name = stem;
        for (int n = 1; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    /// <summary>
    /// Removes all but the newest <see cref="DamagedCopiesKept"/> damaged copies (by the time and counter in
    /// their names), never the one just made. Only names this store makes are touched.
    /// </summary>
    private void PruneDamagedCopies()
    {
        try
        {
            var folder = IOPath.GetDirectoryName(Path)!;
            var copies = Directory.EnumerateFiles(folder)
                .Select(p => (Path: p, Order: DamagedOrder(IOPath.GetFileName(p))))
                .Where(c => c.Order != null && c.Path != DamagedCopyPath)
                .OrderByDescending(c => c.Order!.Value.Time, StringComparer.Ordinal)
                .ThenByDescending(c => c.Order!.Value.Counter)
                .Skip(DamagedCopiesKept - 1);
            foreach (var copy in copies) TryDelete(copy.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* old copies stay until the next damage */ }
    }

    /// <summary>The time and counter of a damaged copy's name ("preferences.json.damaged-20240309-140507-2"), or null.</summary>
    private (string Time, int Counter)? DamagedOrder(string name)
    {
        var prefix = IOPath.GetFileName(DamagedStem);
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var rest = name[prefix.Length..];
        if (rest.Length < 15 || !IsStamp(rest[..15])) return null;
        if (rest.Length == 15) return (rest, 0);
        return rest[15] == '-' && int.TryParse(rest[16..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? (rest[..15], n)
            : null;
    }

    private static bool IsStamp(string s) =>
        s[8] == '-' && s.Remove(8, 1).All(char.IsAsciiDigit);

    private void GoMemoryOnly(string why)
    {
        InMemoryOnly = true;
        Log?.LogWarning($"{why}; preferences are kept in memory only for this run: progress will not be kept.");
    }

    /// <summary>Lets go of the data folder (the game is ending); nothing is written after this.</summary>
    public void Dispose()
    {
        _disposed = true;
        _folderLock?.Dispose();
        _folderLock = null;
    }

    private static string Describe(string path) => path.Length == 0 ? "(none)" : path;

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception) { /* a leftover temporary file is overwritten by the next save */ }
    }
}
