namespace Football.Engine;

/// <summary>
/// Where the desktop keeps its preferences: the folder named by --data-dir, else
/// $XDG_DATA_HOME/football, else ~/.local/share/football; the file inside is "preferences.json".
/// </summary>
public static class PreferencesLocation
{
    public const string FileName = "preferences.json";
    public const string AppFolderName = "football";

    /// <summary>The folder, read from the real process environment.</summary>
    public static string ResolveFolder(string? dataDirOverride) =>
        ResolveFolder(dataDirOverride, Environment.GetEnvironmentVariable,
            () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The folder, with the environment looked up through <paramref name="environment"/>.
    /// <paramref name="homeFallback"/> answers when HOME is unset (the account's home folder).
    /// </summary>
    public static string ResolveFolder(string? dataDirOverride, Func<string, string?> environment,
        Func<string?>? homeFallback = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
            return Path.GetFullPath(dataDirOverride);

        // A relative XDG_DATA_HOME is invalid and is ignored, as the XDG rules say.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = homeFallback?.Invoke();
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>The preferences file inside <paramref name="folder"/>.</summary>
    public static string FilePath(string folder) => Path.Combine(folder, FileName);
}
