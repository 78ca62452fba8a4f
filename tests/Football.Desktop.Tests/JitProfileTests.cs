namespace Football.Desktop.Tests;

/// <summary>Where the start-up compile profile is kept: the user's cache folder, never the data folder.</summary>
public sealed class JitProfileTests
{
    [Theory]
    [InlineData("/xdg/cache", "/home/u", "/xdg/cache/football")]
    [InlineData("relative/cache", "/home/u", "/home/u/.cache/football")] // a relative XDG_CACHE_HOME is ignored
    [InlineData(null, "/home/u", "/home/u/.cache/football")]
    [InlineData(null, null, null)] // no home: no profile
    [InlineData(null, "relative", null)]
    public void The_profile_lives_in_the_users_cache_folder(string? xdg, string? home, string? folder)
    {
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(folder, JitProfile.Folder(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void Window_and_headless_runs_keep_a_profile_each() =>
        Assert.NotEqual(JitProfile.FileName(headless: true), JitProfile.FileName(headless: false));

    [Fact]
    public void A_cache_folder_that_cannot_be_made_means_no_profile()
    {
        var file = Path.GetTempFileName(); // a file where the folder's parent should be
        try
        {
            Assert.False(JitProfile.Start(name => name == "XDG_CACHE_HOME" ? file : null, headless: true));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
