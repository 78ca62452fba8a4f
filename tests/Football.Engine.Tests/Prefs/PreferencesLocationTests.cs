/*
 * Pins down how the preferences folder is chosen and which file name goes into it. The environment
 * lookup and the account folder are passed in as functions, so the tests work on made-up values
 * and depend on no real environment variables.
 */
namespace Football.Engine.Tests.Prefs;

public sealed class PreferencesLocationTests
{
    /// <summary>
    /// Built on the temp path to be absolute on the running system, which matters because a
    /// relative XDG_DATA_HOME is ignored.
    /// </summary>
    private static readonly string Home = Path.Combine(Path.GetTempPath(), "home", "player");
    private static readonly string Xdg = Path.Combine(Path.GetTempPath(), "xdg-data");
    private static readonly string Given = Path.Combine(Path.GetTempPath(), "given");
    private static readonly string Account = Path.Combine(Path.GetTempPath(), "account");

    public static TheoryData<string, string?, string?, string?, string> Cases => new()
    {
        { "override wins over everything", Given, Xdg, Home, Given },
        { "XDG_DATA_HOME set", null, Xdg, Home, Path.Combine(Xdg, "football") },
        { "blank override is no override", "  ", Xdg, Home, Path.Combine(Xdg, "football") },
        { "XDG_DATA_HOME unset", null, null, Home, Path.Combine(Home, ".local", "share", "football") },
        { "XDG_DATA_HOME empty", null, "", Home, Path.Combine(Home, ".local", "share", "football") },
        { "XDG_DATA_HOME relative is ignored", null, "data", Home, Path.Combine(Home, ".local", "share", "football") },
        { "HOME unset uses the account folder", null, null, null, Path.Combine(Account, ".local", "share", "football") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folder_follows_the_override_then_XDG_then_home(string name, string? dataDir, string? xdg,
        string? home, string expected)
    {
        _ = name;
        // A null value here and a missing name both come back as null, so either stands for an
        // unset variable.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        var folder = PreferencesLocation.ResolveFolder(dataDir, k => env.GetValueOrDefault(k), () => Account);

        Assert.Equal(expected, folder);
        Assert.Equal(Path.Combine(expected, "preferences.json"), PreferencesLocation.FilePath(folder));
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        // With every variable reported unset, the override alone decides; it is resolved against
        // the current directory.
        var folder = PreferencesLocation.ResolveFolder("saves", _ => null, () => Account);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), folder);
    }
}
