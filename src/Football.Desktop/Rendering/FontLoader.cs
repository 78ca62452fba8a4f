using Raylib_cs;

namespace Football.Desktop;

/// <summary>
/// Finds and loads the text fonts: the file of --font or FOOTBALL_FONT, else DejaVu Sans (regular
/// and bold), with the letters the game writes in (Latin with French accents, Arabic and its
/// presentation forms, a few symbols); raylib's own font with one warning when none is found.
/// </summary>
internal static class FontLoader
{
    public const int AtlasSize = 48;

    private static readonly string[] DejaVuFolders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/local/share/fonts",
        "/usr/share/fonts/truetype",
    ];

    /// <summary>Code point ranges (first, last) put into the font atlas.</summary>
    public static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1 (French accents, ©, «»)
        (0x0100, 0x017F), // Latin Extended-A (Œ, œ)
        (0x0600, 0x06FF), // Arabic
        (0xFB50, 0xFDFF), // Arabic Presentation Forms-A
        (0xFE70, 0xFEFF), // Arabic Presentation Forms-B
        (0x2013, 0x2014), // dashes
        (0x2018, 0x201E), // quotes
        (0x2022, 0x2022), // bullet
        (0x2026, 0x2026), // ellipsis
        (0x20AC, 0x20AC), // euro
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x2195), // arrows
        (0x25B2, 0x25BC), // triangles
        (0x25C0, 0x25C0),
        (0x25CF, 0x25CF), // black circle
        (0x2605, 0x2606), // stars
        (0x2713, 0x2717), // check marks and crosses
    ];

    public static int[] CodePoints() =>
        Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).Distinct().ToArray();

    /// <summary>The regular and bold font files to use, or nulls when none is found.</summary>
    public static (string? Regular, string? Bold, string? Warning) Choose(string? requested, Func<string, bool> exists)
    {
        string? warning = null;
        if (!string.IsNullOrWhiteSpace(requested))
        {
            if (exists(requested)) return (requested, BoldSibling(requested, exists) ?? requested, null);
            warning = $"warning: font '{requested}' not found; looking for DejaVu Sans instead.";
        }
        foreach (var folder in DejaVuFolders)
        {
            var regular = Path.Combine(folder, "DejaVuSans.ttf");
            if (!exists(regular)) continue;
            var bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
            return (regular, exists(bold) ? bold : regular, warning);
        }
        return (null, null, warning != null
            ? $"warning: font '{requested}' not found, nor DejaVu Sans: text uses raylib's own font."
            : "warning: no font with Latin and Arabic letters found (DejaVu Sans is not installed): text uses raylib's own font.");
    }

    private static string? BoldSibling(string path, Func<string, bool> exists)
    {
        var ext = Path.GetExtension(path);
        var stem = path[..^ext.Length];
        foreach (var candidate in new[] { stem + "-Bold" + ext, stem + "Bold" + ext, stem + "-bold" + ext })
            if (exists(candidate)) return candidate;
        return null;
    }

    public static FontSet Load(string? requested, TextWriter stderr)
    {
        var (regular, bold, warning) = Choose(requested, File.Exists);
        if (warning != null) stderr.WriteLine(warning);
        if (regular == null) return FontSet.Default();

        var codePoints = CodePoints();
        var r = LoadOne(regular, codePoints);
        if (r is not { } regularFont)
        {
            stderr.WriteLine($"warning: the font '{regular}' could not be read: text uses raylib's own font.");
            return FontSet.Default();
        }
        var b = bold == regular ? null : LoadOne(bold!, codePoints);
        return new FontSet(regularFont, b ?? regularFont, owned: true);
    }

    private static Font? LoadOne(string path, int[] codePoints)
    {
        var font = Raylib.LoadFontEx(path, AtlasSize, codePoints, codePoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) return null;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
