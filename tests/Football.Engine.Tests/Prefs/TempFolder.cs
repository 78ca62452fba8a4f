/*
 * Gives each test its own GUID-named folder, so that tests running side by side do not share a
 * preferences file.
 */
namespace Football.Engine.Tests.Prefs;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// The initialiser of Root runs before this body, so the path is ready here.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "football-prefs-" + Guid.NewGuid().ToString("N"));

    public string File => PreferencesLocation.FilePath(Root);

    public string[] Names() =>
        Directory.GetFileSystemEntries(Root).Select(p => Path.GetFileName(p)!).OrderBy(n => n, StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
