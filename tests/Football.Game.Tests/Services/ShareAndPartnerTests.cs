/*
 * Presses the main menu's S and M keys and checks what reaches the clipboard, the screen, the log
 * and the list of opened addresses. The share tests cover both outcomes: with a clipboard writer a
 * timed note appears, without one there is just a record and a log line. The last test leaves the
 * menu out and drives the partner button's component directly with good and bad addresses, using a
 * fake opener that records what it is handed.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Screens;
using Football.Game.Services;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Services;

/// <summary>The main menu's share button (S) and partner-app button (M), and which partner addresses may be opened.</summary>
public sealed class ShareAndPartnerTests
{
    /// <summary>
    /// Evaluated lazily against the draw commands present when it is enumerated, so call it again
    /// after stepping to see the new frame.
    /// </summary>
    private static IEnumerable<string> Texts(Runtime rt) =>
        rt.GUI.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);

    [Fact]
    public void Share_puts_the_invitation_on_the_clipboard_and_says_so_for_two_seconds()
    {
        var rt = AnalyticsScene.AtMainMenu();
        rt.GUI.Painted = true; // the test reads the line drawn
        var copied = new List<string>();
        // Without a writer the share takes the no-clipboard path and no note appears, so this must
        // be set before the key is pressed.
        rt.Application.ClipboardWriter = copied.Add;

        TeamScreens.Tap(rt, KeyCode.S);

        Assert.Equal([MainMenuServices.ShareText], copied);
        // The runtime keeps its own record of the text besides handing it to the writer.
        Assert.Equal([MainMenuServices.ShareText], rt.Application.ClipboardTexts);
        Assert.Contains("Copied to the clipboard", Texts(rt));
        Assert.Equal("MainMenu", rt.SceneManager.ActiveSceneName);
        // Runs a tenth of a second past the note's lifetime, after which both the drawn text and
        // its object must be gone.
        AnalyticsScene.Run(rt, ShareToast.Seconds + 0.1f);
        Assert.DoesNotContain("Copied to the clipboard", Texts(rt));
        Assert.Null(rt.Find(ShareToast.ObjectName));
    }

    [Fact]
    public void The_note_is_a_gold_menu_text_in_the_current_language_over_a_dark_band()
    {
        var rt = AnalyticsScene.AtMainMenu();
        rt.Application.ClipboardWriter = _ => { };
        TeamScreens.Tap(rt, KeyCode.S);

        var toast = rt.Find(ShareToast.ObjectName)!;
        var band = toast.GetComponent<UIImage>()!;
        var note = toast.transform.Find("Note")!.GetComponent<UIText>()!;
        // The band sorts at 40 and the text at 41, so the text lies on top. Neither is a raycast
        // target, so the note takes no clicks from the menu beneath.
        Assert.Equal((40, false), (band.sortOrder, band.raycastTarget));
        Assert.Equal(band.anchorRect, note.anchorRect);
        Assert.Equal(("Copied to the clipboard", 24f, true, false, 41), (note.text, note.fontSize, note.bold, note.raycastTarget, note.sortOrder));
        Assert.Equal(MenuScreen.Gold, note.color);
        // The component holds the note's wording for the languages, so the text is not fixed to
        // the English line checked above.
        Assert.Equal(ShareToast.Texts, note.GetComponent<LangSwitchText>()!.textL);
    }

    [Fact]
    public void Without_a_clipboard_the_text_is_only_recorded_and_a_log_line_says_so()
    {
        var rt = AnalyticsScene.AtMainMenu();
        TeamScreens.Tap(rt, KeyCode.S);

        Assert.Equal([MainMenuServices.ShareText], rt.Application.ClipboardTexts);
        Assert.True(rt.Log.Contains(NShare.NoClipboardLog));
        // No note may claim a copy that did not happen.
        Assert.Null(rt.Find(ShareToast.ObjectName));
    }

    [Fact]
    public void More_games_opens_the_partner_address_of_the_build_settings()
    {
        var rt = AnalyticsScene.AtMainMenu();
        TeamScreens.Tap(rt, KeyCode.M);

        Assert.True(rt.Log.Contains(QuorraLiteController.ClickedLog));
        // Compares with the address the settings give for this same runtime, so the test holds
        // whatever address is configured.
        Assert.Equal([ServiceSettings.For(rt).QuorraLiteUrl], rt.Application.OpenedUrls);
        Assert.StartsWith("https://", rt.Application.OpenedUrls[0]);
        // Enter still plays on.
        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.Equal("GameSelectionScene", rt.SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// The accepted rows show that a query string and an upper-case scheme are fine. The refused
    /// rows cover other schemes, relative paths, a missing host, and web addresses with spaces or a
    /// line break, which must not reach the opener even in part.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/apps/partner", true)]
    [InlineData("http://example.com/?id=7&ref=menu", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("http://x; rm -rf ~", false)]
    [InlineData("https://example.com/\nrm -rf ~", false)]
    [InlineData("$(reboot)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("../partner.html", false)]
    [InlineData("example.com/partner", false)]
    [InlineData("ftp://example.com/partner", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_are_opened_whole_the_rest_is_refused_with_a_log_line(string url, bool opened)
    {
        var rt = new Runtime { RethrowErrors = true };
        var handed = new List<string>();
        // Stands in for the system's browser and reports success, so no row opens anything for
        // real.
        rt.Application.UrlOpener = url =>
        {
            handed.Add(url);
            return true;
        };
        var controller = new GameObject(rt, "MoreGames").AddComponent<QuorraLiteController>();
        controller.QuorraLiteUrl = url;
        rt.Step(1 / 60f);

        controller.QuorraLiteBtnClicked();

        // The click is logged first, before the address is judged, so refused addresses have this
        // line too.
        Assert.Equal(QuorraLiteController.ClickedLog, rt.Log.Lines[0].Text);
        // An accepted address arrives unchanged: the upper-case row must not come back in lower
        // case.
        Assert.Equal(opened ? [url] : [], handed);
        Assert.Equal(opened ? [url] : [], rt.Application.OpenedUrls);
        // Matches the start of the line, leaving the rest of the warning free to vary.
        Assert.Equal(opened ? 0 : 1, rt.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith(QuorraLiteController.RefusedLog, StringComparison.Ordinal)));
    }
}
