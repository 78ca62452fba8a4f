using Football.Engine;

namespace Football.Game.Tests.Frontend;

/// <summary>
/// The real file store, with a copy of its file after every save: the file as a kill right after the Nth
/// rename of the temporary file leaves it (a kill before that rename leaves the copy before it).
/// </summary>
internal sealed class SavedFiles(string path) : IPreferences
{
    private readonly FilePreferences _store = new(path);

    public string Path { get; } = path;
    public List<byte[]> Copies { get; } = new();

    /// <summary>A game started on <paramref name="file"/>, in a folder of its own.</summary>
    public static FilePreferences Reopen(byte[] file, string folder)
    {
        Directory.CreateDirectory(folder);
        var path = PreferencesLocation.FilePath(folder);
        File.WriteAllBytes(path, file);
        return new FilePreferences(path);
    }

    public void Save()
    {
        _store.Save();
        Copies.Add(File.ReadAllBytes(Path));
    }

    public bool HasKey(string key) => _store.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _store.SetInt(key, value);
    public float GetFloat(string key, float defaultValue = 0) => _store.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => _store.SetFloat(key, value);
    public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public void SetString(string key, string value) => _store.SetString(key, value);
    public void DeleteKey(string key) => _store.DeleteKey(key);
    public void DeleteAll() => _store.DeleteAll();
    public int Changes => _store.Changes;
}
