/*
 * Checks how the app key and partner address are read from the settings JSON. Load takes a path,
 * Parse takes the text itself, and For keeps the result for a Runtime; problems go to the log, so
 * the tests count its lines as well as compare values. One test also searches the source tree, so
 * that the configured values stay in the settings file alone.
 */
using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Tests.Services;

/// <summary>The analytics app key and the partner address in the build's settings file.</summary>
public sealed class ServiceSettingsTests
{
    private static ServiceSettings Shipped() => ServiceSettings.Load(VideoAdSettings.DefaultPath, new EngineLog());

    [Fact]
    public void The_build_ships_an_app_key_and_an_https_partner_address_beside_the_program()
    {
        var log = new EngineLog();
        var s = ServiceSettings.Load(VideoAdSettings.DefaultPath, log);

        // An empty log means the file was found and both values were accepted, with no fallback to
        // empty settings.
        Assert.Empty(log.Lines);
        Assert.True(ServiceSettings.IsAppKey(s.AnalyticsAppKey));
        Assert.StartsWith("https://", s.QuorraLiteUrl);
        Assert.True(WebAddress.IsOpenable(s.QuorraLiteUrl));
    }

    [Fact]
    public void No_configured_identifier_appears_in_the_code()
    {
        // Climbs from the test's output folder to the one holding Football.slnx. Outside a
        // checkout this ends in null and the next assert fails, so the test cannot pass without
        // having searched.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Football.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var s = Shipped();
        var video = VideoAdSettings.Load(VideoAdSettings.DefaultPath, new EngineLog());
        string[] configured = [s.AnalyticsAppKey, s.QuorraLiteUrl];
        // The video game IDs are looked for only under src; the other folders may contain them.
        string[] inProgram = [.. configured, video.GameID_Android, video.GameID_iOS];
        // The closing separator keeps a sibling folder whose name merely begins with src from
        // matching the prefix.
        string program = Path.Combine(root!.FullName, "src") + Path.DirectorySeparatorChar;

        var sources = new[] { "src", "tests", "bench", "tools" }
            .Select(d => Path.Combine(root!.FullName, d)).Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*.*", SearchOption.AllDirectories))
            .Where(f => f.EndsWith(".cs", StringComparison.Ordinal) || f.EndsWith(".sh", StringComparison.Ordinal) || f.EndsWith(".py", StringComparison.Ordinal))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToArray();
        // With no files the loop below would pass without checking anything.
        Assert.NotEmpty(sources);
        foreach (var file in sources)
        {
            string text = File.ReadAllText(file);
            foreach (var value in file.StartsWith(program, StringComparison.Ordinal) ? inProgram : configured)
                Assert.False(text.Contains(value, StringComparison.Ordinal), $"{file} holds the configured value {value}");
        }
    }

    /// <summary>
    /// The invalid rows include keys of 15 and 17 characters in place of 16. The accented capital
    /// and the Arabic-Indic digits count as letter and digits in Unicode, so a check by
    /// char.IsUpper or char.IsDigit would let them through; only A to Z and 0 to 9 are valid.
    /// </summary>
    [Theory]
    [InlineData("A000000000000000", true)]
    [InlineData("Z123456789012345", true)]
    [InlineData("a123456789012345", false)]
    [InlineData("AB23456789012345", false)]
    [InlineData("A12345678901234", false)]
    [InlineData("A1234567890123456", false)]
    [InlineData("É123456789012345", false)]
    [InlineData("A١٢٣٤٥٦٧٨٩٠١٢٣٤٥", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void An_app_key_is_one_upper_case_letter_and_fifteen_digits(string? key, bool valid) =>
        Assert.Equal(valid, ServiceSettings.IsAppKey(key));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://x; rm -rf ~")]
    [InlineData("partner.html")]
    [InlineData("")]
    public void A_partner_address_that_is_not_a_web_address_is_left_empty_with_one_warning_and_the_key_still_counts(string url)
    {
        var log = new EngineLog();
        // Serialize adds the quotes and escapes the address, so the JSON stays valid and only the
        // address itself is on trial.
        var json = $$"""{ "AnalyticsAppKey": "Q111111111111111", "QuorraLiteUrl": {{System.Text.Json.JsonSerializer.Serialize(url)}} }""";
        var s = ServiceSettings.Parse(json, "test", log);

        Assert.Equal(new ServiceSettings("Q111111111111111", ""), s);
        Assert.Single(log.Lines);
        Assert.Contains("the partner link stays off", log.Lines[0].Text);
    }

    [Fact]
    public void The_file_is_read_once_per_run()
    {
        using var dir = AnalyticsScene.Temp();
        var file = dir.File("adsettings.json", "{ broken");
        var rt = new Runtime();

        // The broken file logs a line when it is parsed. Four calls with one line at the end show
        // that the failed result is kept too and not tried again.
        Assert.Same(ServiceSettings.For(rt, file), ServiceSettings.For(rt, file));
        Assert.Equal(ServiceSettings.Empty, ServiceSettings.For(rt, file));
        Assert.Single(rt.Log.Lines);
    }
}
