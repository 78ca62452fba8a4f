/*
 * Checks where the start-up profile goes and when the game does without one. JitProfile.Folder
 * works out the folder, FileName tells window and headless runs apart, Usable returns the folder
 * or null with a warning, and Start reports whether profiling began. The environment comes in as a
 * lookup function, so the tests choose XDG_CACHE_HOME and HOME without touching the process's own
 * variables. The tests that need real files work in temporary folders and delete them afterwards.
 */
namespace Football.Desktop.Tests;

/// <summary>Where the start-up compile profile is kept: the user's cache folder, never the data folder.</summary>
public sealed class JitProfileTests
{
    /// <summary>
    /// An absolute XDG_CACHE_HOME wins, then .cache under an absolute HOME; with neither, the
    /// folder is null.
    /// </summary>
    [Theory]
    [InlineData("/xdg/cache", "/home/u", "/xdg/cache/football")]
    [InlineData("relative/cache", "/home/u", "/home/u/.cache/football")] // a relative XDG_CACHE_HOME is ignored
    [InlineData(null, "/home/u", "/home/u/.cache/football")]
    [InlineData(null, null, null)] // no home: no profile
    [InlineData(null, "relative", null)]
    public void The_profile_lives_in_the_users_cache_folder(string? xdg, string? home, string? folder)
    {
        // A variable stored as null looks the same as an unset one, since the lookup returns null
        // for both.
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(folder, JitProfile.Folder(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void Window_and_headless_runs_keep_a_profile_each() =>
        Assert.NotEqual(JitProfile.FileName(headless: true), JitProfile.FileName(headless: false));

    [Fact]
    public void A_cache_folder_that_cannot_be_made_means_no_profile()
    {
        // The path is absolute, so it isn't ignored as a relative one would be, and no folder can
        // be made beneath a plain file. HOME is null, so there is nothing to fall back on.
        var file = Path.GetTempFileName(); // a file where the folder's parent should be
        try
        {
            Assert.False(JitProfile.Start(name => name == "XDG_CACHE_HOME" ? file : null, headless: true, _ => { }));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    [InlineData("a link to another file")]
    public void A_profile_that_is_not_a_regular_file_of_its_own_is_left_alone_with_one_warning(string kind)
    {
        var cache = Directory.CreateTempSubdirectory("football-cache-").FullName;
        try
        {
            var folder = Path.Combine(cache, "football");
            Directory.CreateDirectory(folder);
            var profile = Path.Combine(folder, JitProfile.FileName(headless: true));
            var elsewhere = Path.Combine(cache, "elsewhere");
            // The link's target is an ordinary file, so a check that follows links would accept
            // it; the link itself has to be noticed.
            File.WriteAllText(elsewhere, "kept");
            switch (kind)
            {
                // Opening a pipe to read blocks until something writes to it, so a start that
                // simply opened the profile could hang. This case needs the mkfifo command.
                case "a named pipe": Files.Run("mkfifo", profile); break;
                case "a folder": Directory.CreateDirectory(profile); break;
                default: File.CreateSymbolicLink(profile, elsewhere); break;
            }
            var warnings = new List<string>();

            Assert.Null(JitProfile.Usable(name => name == "XDG_CACHE_HOME" ? cache : null, headless: true, warnings.Add));

            // Exactly one warning, naming the full path, so the player can find what is in the
            // way.
            var warning = Assert.Single(warnings);
            Assert.StartsWith($"warning: the start-up profile '{profile}' is ", warning);
            Assert.EndsWith("the game starts without it.", warning);
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_regular_profile_is_used(bool present)
    {
        var cache = Directory.CreateTempSubdirectory("football-cache-").FullName;
        try
        {
            var folder = Path.Combine(cache, "football");
            // In the false case even the football folder is missing, and Usable must still return
            // its path without a warning: a first start has no profile yet.
            if (present)
            {
                Directory.CreateDirectory(folder);
                File.WriteAllText(Path.Combine(folder, JitProfile.FileName(headless: false)), "");
            }
            var warnings = new List<string>();

            Assert.Equal(folder, JitProfile.Usable(name => name == "XDG_CACHE_HOME" ? cache : null, headless: false, warnings.Add));
            Assert.Empty(warnings);
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }
}
