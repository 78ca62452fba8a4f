using Football.Desktop;

namespace Football.Desktop.Tests;

public class FontLoaderTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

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
        Assert.Equal(points.Count, FontLoader.CodePoints().Length);
    }
}
