/*
 * Checks how the font loader picks its files, which characters the atlas covers and how a font
 * file is recognised. The choice is tested with lists of paths in place of the disk, so DejaVu
 * need not be installed. Coverage is tested by shaping the game's own texts and looking up each
 * resulting character in FontLoader.CodePoints. Recognition uses real temporary files, since it
 * depends on their bytes and kind.
 */
using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;

namespace Football.Desktop.Tests;

public class FontLoaderTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>
    /// The bold file is looked for beside the regular one: "/f/Noto.ttf" leads to
    /// "/f/Noto-Bold.ttf". If it is absent, the regular file serves for both, even when DejaVu's
    /// bold exists, so two typefaces are not mixed. A requested font that is missing falls back to
    /// DejaVu with a warning.
    /// </summary>
    [Theory]
    // requested font, files that exist, regular, bold, warning starts with
    [InlineData(null, new[] { DejaVu, DejaVuBold }, DejaVu, DejaVuBold, null)]
    [InlineData(null, new[] { DejaVu }, DejaVu, DejaVu, null)]
    [InlineData("/f/Noto.ttf", new[] { "/f/Noto.ttf", "/f/Noto-Bold.ttf", DejaVu }, "/f/Noto.ttf", "/f/Noto-Bold.ttf", null)]
    [InlineData("/f/Noto.ttf", new[] { "/f/Noto.ttf", DejaVu, DejaVuBold }, "/f/Noto.ttf", "/f/Noto.ttf", null)]
    [InlineData("/f/Gone.ttf", new[] { DejaVu, DejaVuBold }, DejaVu, DejaVuBold, "warning: font '/f/Gone.ttf' not found")]
    [InlineData(null, new string[0], null, null, "warning: no font with Latin and Arabic letters")]
    [InlineData("/f/Gone.ttf", new string[0], null, null, "warning: font '/f/Gone.ttf' not found, nor DejaVu Sans")]
    public void Chooses_the_font_files_with_at_most_one_warning(string? requested, string[] files, string? regular, string? bold, string? warning)
    {
        var (r, b, w) = FontLoader.Choose(requested, files.Contains);
        Assert.Equal(regular, r);
        Assert.Equal(bold, b);
        if (warning == null) Assert.Null(w);
        else
        {
            Assert.StartsWith(warning, w);
            Assert.DoesNotContain("\n", w!);
        }
    }

    [Fact]
    public void The_atlas_holds_French_Arabic_and_its_presentation_forms()
    {
        var points = FontLoader.CodePoints().ToHashSet();
        foreach (var c in "Football — Coupe Internationale éèêàçœ©•→")
            Assert.Contains((int)c, points);
        foreach (var c in "كرة القدم") Assert.Contains((int)c, points);
        Assert.Contains(0xFEDF, points); // lam, initial form
        Assert.Contains(0xFEFB, points); // lam-alef ligature
        Assert.Contains(0xFB8A, points); // jeh, isolated form (Forms-A)
        // The set drops repeats, so equal counts prove that the array lists no code point twice.
        Assert.Equal(points.Count, FontLoader.CodePoints().Length);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_atlas_holds_every_letter_the_games_texts_are_drawn_with(bool keepVowelMarks, bool arabicIndicDigits)
    {
        var points = FontLoader.CodePoints().ToHashSet();
        // Gathers the values of all the text tables and the names of all the teams in slots 0, 1
        // and 2, so a new text or team is covered without a change here.
        var texts = GameTexts.Tables.SelectMany(t => t.Values)
            .Concat(Enumerable.Range(0, TeamTable.Count)
                .SelectMany(i => new[] { 0, 1, 2 }.Select(slot => TeamTable.At(i).Name(slot))));
        // Missing characters are collected and not asserted one by one, so a failure lists them
        // all with the texts that need them.
        var missing = new SortedSet<string>();
        foreach (var text in texts)
        {
            // Shaping swaps Arabic letters for their joined forms, so the shaped text must be
            // checked, not the stored one. The two flags change which marks and digits come out,
            // hence the four combinations.
            var drawn = ArabicShaping.Shape(text, keepVowelMarks, arabicIndicDigits) ?? "";
            // Runes keep a character outside the 16-bit range whole, where chars would split it in
            // two. Control characters below 0x20, such as a line break, are skipped.
            foreach (var rune in drawn.EnumerateRunes())
                if (rune.Value >= 0x20 && !points.Contains(rune.Value))
                    missing.Add($"U+{rune.Value:X4} in \"{text}\"");
        }
        Assert.Empty(missing);
    }

    [Theory]
    // first bytes of the file, whether it passes as a font
    [InlineData(new byte[] { 0x00, 0x01, 0x00, 0x00 }, true)] // TrueType
    [InlineData(new byte[] { 0x4F, 0x54, 0x54, 0x4F }, true)] // "OTTO", OpenType with CFF outlines
    [InlineData(new byte[] { 0x74, 0x72, 0x75, 0x65 }, true)] // "true", Apple TrueType
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66 }, true)] // "ttcf", a collection
    [InlineData(new byte[] { 0x77, 0x4F, 0x46, 0x46 }, false)] // "wOFF", a web font raylib cannot read
    [InlineData(new byte[] { 0x6E, 0x6F, 0x74, 0x20 }, false)] // "not " (a text file)
    public void A_font_is_told_from_another_file_by_its_first_bytes(byte[] head, bool font)
    {
        var path = Path.Combine(Path.GetTempPath(), "font-check-" + Guid.NewGuid().ToString("N") + ".ttf");
        try
        {
            // The four bytes are padded with 60 zeros to 64, so only the signature decides the
            // result; the bare four bytes are then refused whatever they are.
            File.WriteAllBytes(path, [.. head, .. new byte[60]]);
            Assert.Equal(font, FontLoader.IsFontFile(path));
            File.WriteAllBytes(path, head);
            Assert.False(FontLoader.IsFontFile(path)); // too short to be a font
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_folder_a_pipe_or_a_missing_file_is_not_a_font_and_is_never_opened()
    {
        var dir = Path.Combine(Path.GetTempPath(), "font-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var pipe = Path.Combine(dir, "pipe.ttf");
            // Opening a pipe that has no writer would block, so a check that opened it would hang
            // here instead of returning false.
            using (var p = System.Diagnostics.Process.Start("mkfifo", [pipe])) p.WaitForExit();
            Assert.False(FontLoader.IsFontFile(pipe));
            Assert.False(FontLoader.IsFontFile(dir));
            Assert.False(FontLoader.IsFontFile(Path.Combine(dir, "gone.ttf")));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    // files that are fonts, regular, bold, warning starts with
    [InlineData(new[] { DejaVu, DejaVuBold }, DejaVu, DejaVuBold, "warning: '/f/notes.txt' is not a font file (TrueType or OpenType); looking for DejaVu Sans instead.")]
    [InlineData(new string[0], null, null, "warning: '/f/notes.txt' is not a font file (TrueType or OpenType) and DejaVu Sans is not installed")]
    public void A_requested_file_that_is_not_a_font_warns_and_falls_back_to_the_system_font(string[] fonts, string? regular, string? bold, string warning)
    {
        // The requested path is in the list of existing files but not in the list of fonts. That
        // sets "exists but is no font" apart from "not found", and each has its own warning.
        string[] files = [.. fonts, "/f/notes.txt"];
        var (r, b, w) = FontLoader.Choose("/f/notes.txt", files.Contains, fonts.Contains);
        Assert.Equal((regular, bold), (r, b));
        Assert.StartsWith(warning, w);
    }
}
