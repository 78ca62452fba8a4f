/*
 * Plays the start of the game on its real scenes, with fresh, agreed, unusual and wiped
 * preferences. SplashScreen.Launch resets the statics and opens the splash on a given store, so a
 * second launch with the same store stands for the next start of the program. Tests answer the
 * language popup first, or store a language beforehand, because that popup lies over the terms.
 * Two tests use a file store in a temporary folder and open it anew to see what reached the disk.
 */
using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Content.Menu;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Screens;
using Football.Game.Services;
using Football.Game.Tests.Services;

namespace Football.Game.Tests.Frontend;

/// <summary>The start of the game: the language popup, the terms popup and the splash that leads on to the main menu.</summary>
public sealed class SplashTests
{
    /// <summary>
    /// Pairs the name of a language button with the slot that indexes the texts and pictures.
    /// </summary>
    public static TheoryData<string, int> Languages() => new()
    {
        { "English", LanguageSlot.English },
        { "Arabic", LanguageSlot.Arabic },
        { "French", LanguageSlot.French },
    };

    /// <summary>
    /// Both popups are up from the start. The choice of language closes only its own popup and
    /// changes the picture and the title of the terms beneath.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_first_launch_asks_the_language_then_the_terms_in_it_and_moves_on_only_after_Agree(string button, int slot)
    {
        var s = SplashScreen.Launch();
        Assert.True(s.LanguageUp);
        Assert.True(s.TermsUp);
        Assert.Same(MenuBackdrop.Sprite, s.Splash.sprite); // no language yet: the stadium alone

        s.Click(button);
        Assert.False(s.LanguageUp);
        Assert.Same(SplashPicture.Of(slot), s.Splash.sprite);
        string title = MenuTexts.TermsTitle[slot];
        // The Arabic title is kept unshaped in the table and shaped for display, so the expected
        // text goes through the same call; the others are shown as they are.
        Assert.Equal(slot == LanguageSlot.Arabic ? ArabicShaping.Shape(title, true, true) : title, s.TermsTitle);

        // Neither the language choice nor the loader moves on past the terms.
        s.Seconds(5);
        Assert.Equal(SplashScene.Name, s.Scene);
        Assert.True(s.TermsUp);
        Assert.False(s.Prefs.HasKey(EULA.Key));

        s.Click(SplashPopups.AgreeName);
        Assert.Equal(EULA.AgreedValue, s.Prefs.GetString(EULA.Key));
        Assert.True(s.Rt.Log.Contains(EULA.AgreedLog));
        // Twelve frames are enough, so Agree doesn't start the splash delay over again.
        s.Seconds(0.2f);
        Assert.Equal("MainMenu", s.Scene);
    }

    /// <summary>
    /// Launch resets the statics, so the preferences alone carry the agreement and the language
    /// from one launch to the next.
    /// </summary>
    [Fact]
    public void After_agreeing_once_later_launches_skip_the_terms_and_a_full_reset_brings_them_back()
    {
        var first = SplashScreen.Launch();
        first.Click("French");
        first.Click(SplashPopups.AgreeName);

        var later = SplashScreen.Launch(first.Prefs);
        Assert.False(later.TermsUp);
        Assert.False(later.LanguageUp);
        Assert.Same(SplashPicture.Of(LanguageSlot.French), later.Splash.sprite);
        // The extra tenth of a second carries the clock past the delay, with a few frames for the
        // load.
        later.Seconds(SplashScene.SplashDelay + 0.1f);
        Assert.Equal("MainMenu", later.Scene);

        first.Prefs.DeleteAll(); // the reset button
        var reset = SplashScreen.Launch(first.Prefs);
        Assert.True(reset.LanguageUp);
        Assert.True(reset.TermsUp);
    }

    /// <summary>
    /// The comparison is exact: another case, a trailing space, an empty text or another word all
    /// count as not agreed. The stored language keeps the language popup down, so only the terms
    /// can hold the splash.
    /// </summary>
    [Theory]
    [InlineData("agreed")]
    [InlineData("AGREED")]
    [InlineData("Agreed ")]
    [InlineData("")]
    [InlineData("Yes")]
    public void A_stored_value_other_than_Agreed_asks_again_and_holds_the_splash(string stored)
    {
        var s = SplashScreen.Launch(SplashScreen.Stored("en", stored));
        Assert.False(s.LanguageUp);
        Assert.True(s.TermsUp);
        Assert.Same(SplashPicture.Of(LanguageSlot.English), s.Splash.sprite);

        s.Seconds(SplashScene.SplashDelay + 3);
        Assert.Equal(SplashScene.Name, s.Scene);

        s.Rt.Input.SetKey(SplashPopups.AgreeKey, true); // the key presses Agree as a click does
        s.Rt.Step(1 / 60f);
        s.Rt.Input.SetKey(SplashPopups.AgreeKey, false);
        s.Rt.Step(1 / 60f);
        // A further frame gives the main menu time to replace the splash before the scene is read.
        s.Rt.Step(1 / 60f);
        Assert.Equal("MainMenu", s.Scene);
        Assert.Equal(EULA.AgreedValue, s.Prefs.GetString(EULA.Key));
    }

    /// <summary>
    /// Agree has to save the store itself, because a value held only in memory would be lost if the
    /// process ended.
    /// </summary>
    [Fact]
    public void Agree_writes_the_agreement_to_the_file_at_once()
    {
        using var folder = AnalyticsScene.Temp();
        var prefs = FilePreferences.Open(folder.Path);
        // With a language stored, its popup stays down and the click can reach Agree.
        prefs.SetInt("ar", 1);
        prefs.SetInt("Lang", 1);
        var s = SplashScreen.Launch(prefs);
        // A second store opened on the folder reads the disk and not the memory of the first,
        // which shows that the agreement wasn't there before the click.
        Assert.False(FilePreferences.Open(folder.Path).HasKey(EULA.Key));

        s.Click(SplashPopups.AgreeName);

        // Read back from the disk, as the next launch would after a crash or a kill.
        Assert.Equal(EULA.AgreedValue, FilePreferences.Open(folder.Path).GetString(EULA.Key));
    }

    [Fact]
    public void Exit_ends_the_application_logs_the_refusal_and_stores_nothing()
    {
        using var folder = AnalyticsScene.Temp();
        var prefs = FilePreferences.Open(folder.Path);
        var s = SplashScreen.Launch(prefs);
        // The language comes first, since its popup would otherwise take the click meant for Exit.
        s.Click("English");

        s.Click(SplashPopups.ExitName);

        Assert.True(s.Rt.Application.QuitRequested);
        Assert.True(s.Rt.Log.Contains(EULA.DeclinedLog));
        // Memory and disk are both checked, as a value could sit in the first without having been
        // saved to the second.
        Assert.False(prefs.HasKey(EULA.Key));
        Assert.False(FilePreferences.Open(folder.Path).HasKey(EULA.Key));
        Assert.Equal(SplashScene.Name, s.Scene);
    }

    /// <summary>
    /// Both ways in are tried, the key for Agree and a touch for Exit, as each has to be blocked by
    /// the popup on top.
    /// </summary>
    [Fact]
    public void The_terms_buttons_are_out_of_reach_while_the_language_popup_covers_them()
    {
        var s = SplashScreen.Launch();
        s.Rt.Input.SetKey(SplashPopups.AgreeKey, true);
        s.Rt.Step(1 / 60f);
        s.Rt.Input.SetKey(SplashPopups.AgreeKey, false);
        s.Rt.Step(1 / 60f);
        s.Click(SplashPopups.ExitName); // a click there lands on the language card

        Assert.True(s.TermsUp);
        Assert.False(s.Rt.Application.QuitRequested);
        Assert.False(s.Prefs.HasKey(EULA.Key));
    }

    /// <summary>
    /// The controller made on the splash has to survive the change of scene, and the match must not
    /// add a second one: the same object, and a single one.
    /// </summary>
    [Fact]
    public void The_splash_starts_the_runs_video_advert_controller_and_the_match_keeps_it()
    {
        var s = SplashScreen.Launch(SplashScreen.Stored("en", EULA.AgreedValue));
        var controller = VideoAdsController.Live(s.Rt);
        Assert.NotNull(controller);

        TeamScreens.Enter(s.Rt, MatchScene.Name);
        s.Rt.Step(1 / 60f);
        Assert.Same(controller, VideoAdsController.Live(s.Rt));
        Assert.Single(s.Rt.Components<VideoAdsController>());
    }

    [Fact]
    public void Each_language_has_its_own_splash_picture_with_every_letter_drawn()
    {
        // A null layout for any title or line fails the test.
        foreach (var (title, line) in SplashPicture.Words)
        {
            Assert.NotNull(WordPainter.Layout(title));
            Assert.NotNull(WordPainter.Layout(line));
        }
        var pictures = SplashPicture.ByLanguage().Select(p => p.texture).ToArray();
        // The sizes are compared first because Zip stops at the shorter list and would hide a
        // difference in length.
        Assert.All(pictures, t => Assert.Equal((SplashPicture.Width, SplashPicture.Height), (t.width, t.height)));
        Assert.True(Differing(pictures[0], pictures[1]) > 2000);
        Assert.True(Differing(pictures[0], pictures[2]) > 2000);

        // Counts the positions at which the two pixels differ. More than 2000 are asked for, so a
        // few stray pixels don't pass for another picture.
        static int Differing(Texture2D a, Texture2D b) => a.Pixels.Zip(b.Pixels).Count(p => !p.First.Equals(p.Second));
    }
}
