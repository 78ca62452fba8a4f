/*
 * Checks which caption LangSwitchText puts on the UIText beside it, and how the Arabic one is
 * shaped. The component reads the stored language when it is switched on, so tests that fill its
 * array outside a scene build turn enabled off and on to make it read again. The plain cases go
 * through LanguageScene; the shaping and short-array cases build their own runtime.
 */
using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

public sealed class LanguageTextTests
{
    public LanguageTextTests() => PauseStatics.Reset();

    [Theory]
    [InlineData(null, 0)]
    [InlineData("en", 0)]
    [InlineData("fr", 2)]
    public void A_text_shows_the_entry_of_the_current_language(string? key, int slot)
    {
        // A null key loads an empty store, which shows entry 0 just as "en" does. The text needs
        // no "Lang" marker.
        var s = LanguageScene.Load(key == null ? null : LanguageScene.Stored(key));
        Assert.Equal(LanguageScene.Captions[slot], s.Caption.text);
    }

    [Fact]
    public void The_Arabic_entry_is_shaped_with_the_two_flags_of_the_text()
    {
        const string raw = "الشَّوط 2";
        var rt = new Runtime(LanguageScene.Stored("ar")) { RethrowErrors = true };
        UIText Make(bool tashkeel, bool hindu)
        {
            var go = new GameObject(rt, "Half");
            var text = go.AddComponent<UIText>();
            var sw = go.AddComponent<LangSwitchText>();
            sw.textL = ["Half 2", raw, "Mi-temps 2"];
            sw.tashkeel = tashkeel;
            sw.hinduNumbers = hindu;
            // Switching on is when the text is read, so this comes after the array and both flags
            // are set.
            sw.enabled = false;
            sw.enabled = true;
            return text;
        }

        var both = Make(true, true).text;
        var neither = Make(false, false).text;

        Assert.Equal(ArabicShaping.Shape(raw, true, true), both);
        Assert.Equal(ArabicShaping.Shape(raw, false, false), neither);
        Assert.Contains('\u064E', both);     // the fatha is kept
        Assert.Contains('\u0662', both);     // 2 as an Arabic-Indic digit
        Assert.DoesNotContain('\u064E', neither);
        Assert.Contains('2', neither);
        // Plain Arabic letters sit from U+0621 to U+064A and joined forms far above. The fatha
        // U+064E and the digit U+0662 also lie above the range, so they pass.
        Assert.True(both.All(c => c < 0x0621 || c > 0x064A)); // every letter in a joined form
    }

    [Fact]
    public void The_flags_are_on_by_default()
    {
        var sw = new GameObject(new Runtime(), "T").AddComponent<LangSwitchText>();
        Assert.True(sw.tashkeel);
        Assert.True(sw.hinduNumbers);
    }

    [Fact]
    public void Each_switching_on_reads_the_language_again_but_a_shown_text_is_not_changed_in_place()
    {
        var s = LanguageScene.Load(LanguageScene.Stored("en"));
        s.Select.SelectFrench();
        s.Rt.Step(1 / 60f);
        // The choice has changed the store, but the caption keeps entry 0 until its switch is
        // turned on again.
        Assert.Equal(LanguageScene.Captions[0], s.Caption.text);

        s.CaptionSwitch.enabled = false;
        s.CaptionSwitch.enabled = true;
        Assert.Equal(LanguageScene.Captions[2], s.Caption.text);
    }

    [Fact]
    public void A_short_text_array_shows_the_English_entry_with_a_warning()
    {
        var rt = new Runtime(LanguageScene.Stored("fr")) { RethrowErrors = true };
        var go = new GameObject(rt, "Short");
        var text = go.AddComponent<UIText>();
        var sw = go.AddComponent<LangSwitchText>();
        // "fr" asks for slot 2, which a single entry cannot give, so entry 0 is taken and a
        // warning logged.
        sw.textL = ["Only English"];
        sw.enabled = false;
        sw.enabled = true;
        Assert.Equal("Only English", text.text);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("three languages"));
    }
}
