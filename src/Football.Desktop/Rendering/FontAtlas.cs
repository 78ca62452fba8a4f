using Raylib_cs;

namespace Football.Desktop;

/// <summary>
/// Keeps a font's atlas as one channel of coverage instead of raylib's two (a constant white and the
/// coverage): half the memory, which a software rasteriser holds in the process itself, for the same
/// letters. The texture hands out white with the coverage as alpha, as raylib's atlas did. Where the
/// OpenGL library is not at hand the font keeps raylib's atlas.
/// </summary>
internal static unsafe class FontAtlas
{
    private const int Texture2DTarget = 0x0DE1; // GL_TEXTURE_2D
    private const int SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    private const int One = 1, Red = 0x1903; // GL_ONE, GL_RED

    private static readonly delegate* unmanaged<int, int, int, void> TexParameter =
        (delegate* unmanaged<int, int, int, void>)GlFlush.Export("glTexParameteri");

    /// <summary>
    /// Rebuilds the atlas of a font just loaded by raylib from its letters' own pictures (each a copy of its
    /// rectangle of the atlas), then lets those pictures go: text is drawn from the atlas alone.
    /// </summary>
    public static void Compact(ref Font font)
    {
        int width = font.Texture.Width, height = font.Texture.Height;
        bool convertible = TexParameter != null && width > 0 && height > 0;
        for (int i = 0; i < font.GlyphCount && convertible; i++)
            convertible = font.Glyphs[i].Image.Format == PixelFormat.UncompressedGrayAlpha || font.Glyphs[i].Image.Data == null;
        if (convertible)
        {
            var coverage = new byte[width * height];
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var image = font.Glyphs[i].Image;
                var rec = font.Recs[i];
                if (image.Data == null) continue;
                var source = (byte*)image.Data;
                int x0 = (int)rec.X, y0 = (int)rec.Y;
                for (int y = 0; y < image.Height && y0 + y < height; y++)
                    for (int x = 0; x < image.Width && x0 + x < width; x++)
                        coverage[(y0 + y) * width + x0 + x] = source[(y * image.Width + x) * 2 + 1];
            }
            uint id;
            fixed (byte* data = coverage) id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedGrayscale, 1);
            if (id != 0)
            {
                Rlgl.EnableTexture(id);
                TexParameter(Texture2DTarget, SwizzleR, One);
                TexParameter(Texture2DTarget, SwizzleG, One);
                TexParameter(Texture2DTarget, SwizzleB, One);
                TexParameter(Texture2DTarget, SwizzleA, Red);
                Rlgl.DisableTexture();
                Raylib.UnloadTexture(font.Texture);
                font.Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            }
        }
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }
}
