using System.Globalization;
using IOPath = System.IO.Path;

namespace Football.Engine;

/// <summary>
/// Preferences kept in one file, loaded when opened and written atomically on save: the
/// new text goes to a temporary file in the same folder, is flushed to disk and then
/// renamed over the old file, so a crash leaves either the old file or the new one.
/// A damaged file is set aside and the game starts from defaults; nothing here throws.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    private readonly Func<DateTime> _clock;
    private bool _saveFailureLogged;

    /// <summary>Opens the preferences file <see cref="PreferencesLocation.FileName"/> in <paramref name="folder"/>.</summary>
    public static FilePreferences Open(string folder, EngineLog? log = null) =>
        new(string.IsNullOrWhiteSpace(folder) ? "" : PreferencesLocation.FilePath(folder), log);

    /// <summary>Opens the preferences file at <paramref name="path"/>, creating its folder when missing.</summary>
    public FilePreferences(string path, EngineLog? log = null) : this(path, log, () => DateTime.Now) { }

    internal FilePreferences(string path, EngineLog? log, Func<DateTime> clock)
    {
        Log = log;
        _clock = clock;
        Path = path ?? "";
        Open();
    }

    /// <summary>The preferences file.</summary>
    public string Path { get; private set; }

    /// <summary>True when the file cannot be used this run; the preferences then live in memory only.</summary>
    public bool InMemoryOnly { get; private set; }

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
        if (InMemoryOnly) return;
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

        if (PreferencesFormat.TryRead(bytes, out var values, out var error))
        {
            foreach (var (key, value) in values) Put(key, value);
            return;
        }
        SetDamagedFileAside(error);
    }

    private void SetDamagedFileAside(string error)
    {
        try
        {
            var aside = FreeDamagedName();
            File.Move(Path, aside);
            DamagedCopyPath = aside;
            Log?.LogWarning($"The stored preferences were damaged ({error}); kept aside at {aside}; the game starts from defaults.");
        }
        catch (Exception e)
        {
            Log?.LogWarning($"The stored preferences were damaged ({error}) and could not be kept aside ({e.Message}); the game starts from defaults.");
        }
    }

    private string FreeDamagedName()
    {
        var stem = $"{Path}.damaged-{_clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var name = stem;
        for (int n = 1; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    private void GoMemoryOnly(string why)
    {
        InMemoryOnly = true;
        Log?.LogWarning($"{why}; preferences are kept in memory only for this run: progress will not be kept.");
    }

    private static string Describe(string path) => path.Length == 0 ? "(none)" : path;

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception) { /* a leftover temporary file is overwritten by the next save */ }
    }
}
