/*
 * Drives the controls help inside a loaded match scene and checks its texts against the tables
 * behind it. The scene tests press keys or click through MatchPauseScene, then compare three
 * things: whether the help is shown, which texts were drawn, and whether the match is paused.
 * Preferences carry the "seen" mark and the language from one load to the next, so tests that
 * depend on them pass in their own store. The last test needs no scene and reads the text tables
 * and the finished pages directly.
 */
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Scenes;

namespace Football.Game.Tests.Match;

/// <summary>The controls help over the real match scene.</summary>
public sealed class ControlsHelpTests
{
    /// <summary>
    /// The page's title stands for the whole help among the drawn texts, so a test can tell that
    /// the help is really drawn or gone, beyond what isShown reports.
    /// </summary>
    private static string Title(int slot) => ControlsHelpTexts.Page(slot).Title;

    /// <summary>
    /// Worked out from the current screen size by the help's own method, so the clicks follow the
    /// panel if its layout changes.
    /// </summary>
    private static Rect PanelRect(MatchPauseScene s) => ControlsHelp.PanelRect(s.Rt.Screen.width, s.Rt.Screen.height);

    [Fact]
    public void The_help_opens_by_itself_on_the_first_match_only()
    {
        // The one store shared by both loads below; the mark written in it by the first load is
        // what keeps the help shut later.
        var prefs = new MemoryPreferences();
        using (var first = MatchPauseScene.Load(prefs: prefs, helpSeen: false))
        {
            Assert.True(first.Help.isShown);
            Assert.Contains(Title(LanguageSlot.English), first.Texts());
            Assert.Equal(1, prefs.GetInt(ControlsHelp.SeenKey));
            Assert.True(prefs.SaveCount > 0);

            // The second half is a fresh load of the scene in the same run.
            first.Rt.SceneManager.LoadNow(MatchScene.Name);
            first.Frames(1);
            Assert.False(first.Help.isShown);
            Assert.DoesNotContain(Title(LanguageSlot.English), first.Texts());
        }

        // And so is the next launch with the same stored preferences.
        using var next = MatchPauseScene.Load(prefs: prefs, helpSeen: false);
        // This load also passes helpSeen: false, so the help stays shut only because the stored
        // mark from the first load is still there.
        Assert.False(next.Help.isShown);
        Assert.DoesNotContain(Title(LanguageSlot.English), next.Texts());
    }

    public enum Closer { HelpKey, BackKey, ClickOnIt }

    [Theory]
    [InlineData(Closer.HelpKey)]
    [InlineData(Closer.BackKey)]
    [InlineData(Closer.ClickOnIt)]
    public void The_help_key_opens_the_help_and_the_help_key_the_back_key_or_a_click_on_it_closes_it(Closer closer)
    {
        using var s = MatchPauseScene.Load();
        Assert.False(s.Help.isShown);

        s.Press(ButtonKeys.HelpKey);
        Assert.True(s.Help.isShown);
        Assert.Contains(Title(LanguageSlot.English), s.Texts());

        switch (closer)
        {
            case Closer.HelpKey: s.Press(ButtonKeys.HelpKey); break;
            case Closer.BackKey: s.Press(ButtonKeys.BackKey); break;
            case Closer.ClickOnIt: s.Click(PanelRect(s)); break;
        }
        Assert.False(s.Help.isShown);
        Assert.DoesNotContain(Title(LanguageSlot.English), s.Texts());
        // Closing the help pauses nothing: the back key that closed it is spent on it.
        Assert.False(PauseController.isPaused);
        // Time must run at full speed too, as a pause would set the scale to 0.
        Assert.Equal(1f, s.Rt.Time.timeScale);
    }

    [Fact]
    public void A_click_beside_the_help_leaves_it_open_and_the_back_key_without_it_opens_the_pause_panel()
    {
        using var s = MatchPauseScene.Load();
        s.Press(ButtonKeys.HelpKey);
        var panel = PanelRect(s);
        // A 10 by 10 area centred across the panel but starting 10 past its yMax edge, so no point
        // of it lies on the panel.
        s.Click(new Rect(panel.center.X - 5, panel.yMax + 10, 10, 10));
        Assert.True(s.Help.isShown);

        s.Press(ButtonKeys.BackKey); // closes the help
        Assert.False(PauseController.isPaused);
        Assert.True(s.PanelHidden);
        s.Press(ButtonKeys.BackKey); // now the back key of the match: the pause with its panel (the desktop's)
        Assert.True(PauseController.isPaused);
        Assert.Equal(0f, s.Rt.Time.timeScale);
        Assert.True(s.PanelShown);
    }

    [Fact]
    public void A_pause_puts_the_help_aside_and_the_help_can_be_opened_again_over_the_panel()
    {
        using var s = MatchPauseScene.Load(helpSeen: false);
        Assert.True(s.Help.isShown);

        // The help is open at this point, and the pause key must both close it and bring up the
        // panel in the one press.
        s.Press(ButtonKeys.PauseKey);
        Assert.True(PauseController.isPaused);
        Assert.False(s.Help.isShown);
        Assert.True(s.PanelShown);

        s.Press(ButtonKeys.HelpKey);
        Assert.True(s.Help.isShown);
        // Opening the help over the panel must not resume the match.
        Assert.True(PauseController.isPaused);
        Assert.Contains(Title(LanguageSlot.English), s.Texts());
    }

    /// <summary>
    /// Expected Arabic labels must go through the same shaping as the page, or they would not equal
    /// its strings; the digits stay Latin. Other languages are compared as they are.
    /// </summary>
    private static string Shaped(string text, int slot) =>
        slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, keepVowelMarks: true, arabicIndicDigits: false) : text;

    [Theory]
    [InlineData(null, LanguageSlot.English)]
    [InlineData("en", LanguageSlot.English)]
    [InlineData("ar", LanguageSlot.Arabic)]
    [InlineData("fr", LanguageSlot.French)]
    public void The_help_lists_every_control_in_the_current_language(string? key, int slot)
    {
        var prefs = new MemoryPreferences();
        // The language is chosen by a flag stored under its own key, such as "ar" = 1. With null
        // nothing is stored, and the page must fall back to English.
        if (key != null) prefs.SetInt(key, 1);
        using var s = MatchPauseScene.Load(prefs: prefs, helpSeen: false);
        var page = ControlsHelpTexts.Page(slot);
        var drawn = s.Texts().ToList();

        // Compares the page as built with what the scene drew, so a row that exists in the table
        // but is left out of the drawing fails here.
        foreach (var text in page.Texts()) Assert.Contains(text, drawn);
        Assert.Equal(slot == LanguageSlot.Arabic, page.RightToLeft);

        // Every key the game reads, from the key table, beside what it does.
        var keys = page.Keyboard.ToDictionary(r => r.Keys, r => r.Action);
        // Building the dictionary throws on a repeated key label, so the page's keyboard labels
        // must also be unique.
        Assert.Contains(ControlsHelpTexts.SteerKeys, keys.Keys);
        foreach (var button in new[] { MatchButton.Sprint, MatchButton.Pass, MatchButton.Shoot, MatchButton.Tackle })
            Assert.Contains(Shaped(ButtonKeys.Label(button, slot), slot), keys.Keys);
        // Letter keys read as their letter; the longer keys are named in the language of the page.
        string space = new[] { "Space", "مسافة", "Espace" }[slot], escape = new[] { "Esc", "خروج", "Échap" }[slot];
        // The first two keyboard rows are skipped, and the rest must come in exactly this order.
        // The words for space and escape are picked by slot number, so those arrays must keep the
        // order English, Arabic, French.
        Assert.Equal(["J", "K", "L", Shaped(space, slot), "P", "F1", "V", "F11"],
            page.Keyboard.Skip(2).Select(r => r.Keys));
        // The first gamepad row is skipped; the button names are the same in all three languages.
        Assert.Equal(["X", "A", "B", "Y"], page.Gamepad.Skip(1).Select(r => r.Keys));
        Assert.Contains("F1", page.Footer);
        Assert.Contains(Shaped(escape, slot), page.Footer);
    }

    [Fact]
    public void The_texts_are_whole_in_every_language_and_Arabic_is_shaped_for_display()
    {
        foreach (var row in ControlsHelpTexts.Keyboard.Concat(ControlsHelpTexts.Gamepad))
        {
            Assert.True(LanguageSlot.Complete(row.Action), $"'{row.Action[0]}' needs all three languages");
            Assert.All(row.Action, a => Assert.False(string.IsNullOrWhiteSpace(a)));
            // One entry is a label shared by the languages, three are one label per language slot;
            // a length of two would leave a slot without its label.
            Assert.True(row.Keys.Length is 1 or 3, $"'{row.Action[0]}': keys are shared or given per language");
        }
        string[][] singles = [ControlsHelpTexts.Title, ControlsHelpTexts.KeyboardHeading, ControlsHelpTexts.GamepadHeading, ControlsHelpTexts.Footer];
        Assert.All(singles, t => Assert.True(LanguageSlot.Complete(t)));

        var english = ControlsHelpTexts.Page(LanguageSlot.English);
        var arabic = ControlsHelpTexts.Page(LanguageSlot.Arabic);
        var french = ControlsHelpTexts.Page(LanguageSlot.French);
        Assert.Equal("Controls", english.Title);
        Assert.Equal("Commandes", french.Title);
        Assert.Equal(ArabicShaping.Shape("التحكم", true, false), arabic.Title);
        Assert.NotEqual("التحكم", arabic.Title); // joined into presentation forms
        // Single also fails if a second row carries the label K.
        Assert.Equal(("K", "Passe"), french.Keyboard.Single(r => r.Keys == "K"));
        // Key names keep their Latin digits inside Arabic text.
        Assert.Contains("F1", arabic.Footer);
        Assert.Contains(("F11", ArabicShaping.Shape("ملء الشاشة", true, false)), arabic.Keyboard);
        // An unknown slot reads as English.
        Assert.Equal(english.Title, ControlsHelpTexts.Page(7).Title);
    }
}
