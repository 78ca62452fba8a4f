/*
 * Checks the painted pictures of the match buttons, which GUIButtonLanguage holds in one array per
 * button with slot 0 for English, 1 for Arabic and 2 for French. Holder fills such a component
 * without loading a scene, and the tests compare its textures pixel by pixel with each other and
 * with fresh paintings. Others go a level lower, to the word table and to WordPainter, which has
 * to refuse words it cannot draw.
 */
using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

public sealed class LanguageButtonPictureTests
{
    /// <summary>
    /// Calls Fill directly instead of stepping the runtime, so the arrays are ready as soon as this
    /// returns.
    /// </summary>
    private static GUIButtonLanguage Holder()
    {
        var rt = new Runtime { RethrowErrors = true };
        var holder = new GameObject(rt, GUIButtonLanguage.ObjectName).AddComponent<GUIButtonLanguage>();
        holder.Fill();
        return holder;
    }

    /// <summary>
    /// Tackle is the default arm, so a button added to MatchButton would be checked against the
    /// tackle pictures until it gets an arm of its own.
    /// </summary>
    private static Texture2D?[] Array(GUIButtonLanguage h, MatchButton b) => b switch
    {
        MatchButton.Sprint => h.sptintTex,
        MatchButton.Pass => h.passTex,
        MatchButton.Shoot => h.shootTex,
        _ => h.tackleTex,
    };

    /// <summary>
    /// Compares content, not object identity, so two separately painted textures count as equal.
    /// Buffers of different length are unequal.
    /// </summary>
    private static bool SamePixels(Texture2D a, Texture2D b) => a.Pixels.AsSpan().SequenceEqual(b.Pixels);

    [Fact]
    public void Every_button_has_a_round_picture_in_each_of_the_three_languages()
    {
        var holder = Holder();
        foreach (var button in Enum.GetValues<MatchButton>())
        {
            var pictures = Array(holder, button);
            Assert.Equal(3, pictures.Length);
            foreach (var t in pictures)
            {
                Assert.NotNull(t);
                Assert.Equal((ButtonPictures.Size, ButtonPictures.Size), (t!.width, t.height));
                Assert.Equal(0, t.GetPixel(2, 2).a);                                   // outside the round button
                Assert.Equal(1f, t.GetPixel(ButtonPictures.Size / 2, 20).a, 2);        // inside it
            }
        }
    }

    [Fact]
    public void Each_picture_carries_the_word_of_its_language()
    {
        var holder = Holder();
        foreach (var button in Enum.GetValues<MatchButton>())
        {
            var p = Array(holder, button);
            Assert.False(SamePixels(p[0]!, p[1]!), $"{button}: Arabic and English look the same");
            Assert.False(SamePixels(p[2]!, p[1]!), $"{button}: Arabic and French look the same");
            // French shares a word with English only for the sprint button.
            bool sameWord = ButtonWords.Of(button, 0) == ButtonWords.Of(button, 2);
            // Works both ways: the same word must give identical pixels and different words must
            // not, so nothing but the word may vary between the English and French pictures.
            Assert.Equal(sameWord, SamePixels(p[0]!, p[2]!));
            for (int slot = 0; slot < 3; slot++)
                Assert.True(SamePixels(p[slot]!, ButtonPictures.Paint(button, ButtonWords.Of(button, slot))));
        }
        // Pins that sprint does share its word, so the comparison above has at least one case
        // where equality is expected.
        Assert.True(ButtonWords.Of(MatchButton.Sprint, 0) == ButtonWords.Of(MatchButton.Sprint, 2));
    }

    [Fact]
    public void Every_word_of_the_table_can_be_drawn_and_the_four_buttons_look_different()
    {
        foreach (var (button, words) in ButtonWords.Table)
        foreach (var word in words)
            Assert.True(WordPainter.Layout(word) is { Count: > 0 }, $"{button}: no strokes for \"{word}\"");

        // Every pair is compared once, as j starts after i; four buttons make six comparisons. One
        // language is enough to show that the buttons differ.
        var english = Enum.GetValues<MatchButton>().Select(b => ButtonPictures.Picture(b, 0)).ToArray();
        for (int i = 0; i < english.Length; i++)
        for (int j = i + 1; j < english.Length; j++)
            Assert.False(SamePixels(english[i], english[j]));
    }

    [Fact]
    public void The_word_is_painted_in_white_under_the_icon()
    {
        // Without its word a picture has no white in the band of the word.
        foreach (var button in Enum.GetValues<MatchButton>())
        for (int slot = 0; slot < 3; slot++)
        {
            // The band is 136 x 36 pixels, 4896 in all, and more than 150 of them, about 3
            // percent, must be nearly white. The 0.95 limit leaves out the darker blended pixels
            // at the edges of strokes.
            var t = ButtonPictures.Picture(button, slot);
            int white = 0;
            for (int y = 40; y < 76; y++)
            for (int x = 60; x < 196; x++)
            {
                var c = t.GetPixel(x, y);
                if (c.r > 0.95f && c.g > 0.95f && c.b > 0.95f) white++;
            }
            Assert.True(white > 150, $"{button} in slot {slot}: only {white} white pixels where the word goes");
        }
    }

    [Fact]
    public void A_letter_outside_the_set_leaves_the_word_off_instead_of_failing()
    {
        // One letter without strokes makes the whole layout null rather than dropping that letter.
        // Paint reports the same case by returning false, so callers need no exception handling.
        Assert.Null(WordPainter.Layout("ÉQUIPE"));
        Assert.Null(WordPainter.Layout("مرحبا")); // forms the buttons never use
        var c = new StrokeCanvas(32, 32);
        Assert.False(WordPainter.Paint(c, "Ç", new Rect(0, 0, 32, 32), Color.white, Color.black));
    }

    [Fact]
    public void The_readers_pick_the_current_language_from_the_holder()
    {
        var holder = Holder();
        var prefs = LanguageScene.Stored("ar");
        // The stored key "ar" leads to slot 1, and Pick must return the holder's own texture, not
        // a copy of it.
        Assert.Same(holder.shootTex[1], LanguageSlot.Pick(holder.shootTex, LanguageSlot.Current(prefs)));
        // Since the texture is shared, a change to its pixels would show wherever that button and
        // language are used.
        Assert.Same(ButtonPictures.Picture(MatchButton.Pass, 2), holder.passTex[2]); // made once, shared
    }
}
