using Football.Engine;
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
        Path.Combine(AppContext.BaseDirectory, "fonts"), // a packaged game's own copy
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
        (0xFB50, 0xFBFF), // Arabic Presentation Forms-A: the letters' forms the shaping writes (the ligatures after them never are)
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

    /// <summary>
    /// The regular and bold font files to use, or nulls when none is found. <paramref name="isFont"/>
    /// tells a font file from anything else (a text file given to --font by mistake); by default every file passes.
    /// </summary>
    public static (string? Regular, string? Bold, string? Warning) Choose(string? requested, Func<string, bool> exists,
        Func<string, bool>? isFont = null)
    {
        isFont ??= _ => true;
        bool Usable(string path) => exists(path) && isFont(path);
        string? missing = null, notFont = null;
        if (!string.IsNullOrWhiteSpace(requested))
        {
            if (Usable(requested)) return (requested, BoldSibling(requested, Usable) ?? requested, null);
            if (exists(requested)) notFont = $"'{requested}' is not a font file (TrueType or OpenType)";
            else missing = $"font '{requested}' not found";
        }
        var problem = missing ?? notFont;
        foreach (var folder in DejaVuFolders)
        {
            var regular = Path.Combine(folder, "DejaVuSans.ttf");
            if (!Usable(regular)) continue;
            var bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
            return (regular, Usable(bold) ? bold : regular, problem == null ? null : $"warning: {problem}; looking for DejaVu Sans instead.");
        }
        return (null, null,
            missing != null ? $"warning: {missing}, nor DejaVu Sans: text uses raylib's own font."
            : notFont != null ? $"warning: {notFont} and DejaVu Sans is not installed: text uses raylib's own font."
            : "warning: no font with Latin and Arabic letters found (DejaVu Sans is not installed): text uses raylib's own font.");
    }

    /// <summary>The first four bytes of the font files raylib reads: TrueType, OpenType (CFF), Apple TrueType, a collection.</summary>
    private static readonly byte[][] FontSignatures =
    [
        [0x00, 0x01, 0x00, 0x00],
        "OTTO"u8.ToArray(),
        "true"u8.ToArray(),
        "ttcf"u8.ToArray(),
    ];

    /// <summary>
    /// True when <paramref name="path"/> is a plain file that starts like a font. raylib takes any
    /// other file silently and draws its own font, so the check comes first (a pipe or a device is never opened).
    /// </summary>
    public static bool IsFontFile(string path)
    {
        try
        {
            var file = FileProbe.Inspect(path);
            if (file.Kind != FileKind.Regular || file.Length < 12) return false;
            Span<byte> head = stackalloc byte[4];
            using var stream = RegularFile.OpenRead(file.Target);
            stream.ReadExactly(head);
            foreach (var signature in FontSignatures)
                if (head.SequenceEqual(signature)) return true;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    private static string? BoldSibling(string path, Func<string, bool> usable)
    {
        var ext = Path.GetExtension(path);
        var stem = path[..^ext.Length];
        foreach (var candidate in new[] { stem + "-Bold" + ext, stem + "Bold" + ext, stem + "-bold" + ext })
            if (usable(candidate)) return candidate;
        return null;
    }

    public static FontSet Load(string? requested, TextWriter stderr)
    {
        var (regular, bold, warning) = Choose(requested, File.Exists, IsFontFile);
        if (warning != null) stderr.WriteLine(warning);
        if (regular == null) return FontSet.Default();

        var codePoints = CodePoints();
        var r = LoadOne(regular, codePoints);
        if (r is null && regular == requested)
        {
            // A font file that raylib cannot read after all: the system font still has the letters.
            (regular, bold, _) = Choose(null, File.Exists, IsFontFile);
            stderr.WriteLine(regular == null
                ? $"warning: the font '{requested}' could not be read: text uses raylib's own font."
                : $"warning: the font '{requested}' could not be read; using {regular} instead.");
            if (regular == null) return FontSet.Default();
            r = LoadOne(regular, codePoints);
        }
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
        FontAtlas.Compact(ref font);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
