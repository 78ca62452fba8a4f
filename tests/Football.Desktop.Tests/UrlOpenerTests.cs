/*
 * Checks that UrlOpener.StartInfo turns an http or https address into process start data and gives
 * null for other text, which Open then logs as refused. The last test checks that
 * GameSession.AnalyticsFolder resolves the data folder for a windowed run and gives null for a
 * headless one. Only refused texts are passed to Open, so the tests launch no browser.
 */
using Football.Engine;

namespace Football.Desktop.Tests;

/// <summary>How the desktop hands a web address to the system's opener, and where the analytics file goes.</summary>
public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/apps/partner?ref=menu&x=1")]
    [InlineData("http://example.com/")]
    public void A_web_address_goes_to_the_opener_as_its_one_argument_without_a_shell(string url)
    {
        var start = UrlOpener.StartInfo(url)!;

        Assert.False(start.UseShellExecute);
        // One list entry keeps characters such as & and ? inside a single argument, with no
        // quoting needed.
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", start.FileName);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://x; rm -rf ~")]
    [InlineData("/etc/passwd")]
    [InlineData("./run.sh")]
    [InlineData("")]
    public void Anything_else_is_refused_with_a_log_line_and_nothing_is_started(string url)
    {
        Assert.Null(UrlOpener.StartInfo(url));
        var log = new EngineLog();
        UrlOpener.Open(url, log);
        Assert.Equal([UrlOpener.RefusedLog], log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void The_window_writes_analytics_into_the_data_folder_and_a_headless_run_only_records()
    {
        var dir = Path.Combine(Path.GetTempPath(), "football-data");
        Assert.Equal(Path.GetFullPath(dir), GameSession.AnalyticsFolder(new LaunchSettings { DataDir = dir }));
        Assert.Null(GameSession.AnalyticsFolder(new LaunchSettings { Headless = true, DataDir = dir }));
    }
}
