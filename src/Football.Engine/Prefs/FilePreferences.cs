namespace Football.Engine;

/// <summary>Preferences kept in one file, written atomically on save.</summary>
public sealed class FilePreferences : MemoryPreferences
{
    public FilePreferences(string path, EngineLog? log = null)
    {
        Path = path;
        Log = log;
    }

    public string Path { get; }
    private EngineLog? Log { get; }
}
