using Football.Engine;

namespace Football.Game.Content.Teams;

/// <summary>
/// Paints a flag design into a picture of 3:2 (or of the size it is shown at). Each pixel averages 4 x 4 samples
/// of the design (2 x 2 on large pictures), so the edges of stripes, discs and stars come out smooth.
/// </summary>
public static class FlagPainter
{
    public const int Width = 96, Height = 64;
    private const int Samples = 4;

    /// <summary>The flag as a picture painted when it is first drawn or read: a headless match never paints it.</summary>
    public static Texture2D Paint(FlagDesign design, string name = "Flag") => Paint(design, name, Width, Height);

    /// <summary>The flag painted at <paramref name="width"/> x <paramref name="height"/> pixels, when first drawn or read.</summary>
    public static Texture2D Paint(FlagDesign design, string name, int width, int height) =>
        Texture2D.PaintedOnUse(Math.Max(1, width), Math.Max(1, height), name, tex => PaintInto(tex, design));

    private static void PaintInto(Texture2D tex, FlagDesign design)
    {
        int width = tex.width, height = tex.height;
        // Large pictures need fewer samples a pixel for smooth edges, and have many more pixels.
        int samples = width * height > 128 * 96 ? 2 : Samples;
        float n = samples * samples;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float r = 0, g = 0, b = 0;
            for (int sy = 0; sy < samples; sy++)
            for (int sx = 0; sx < samples; sx++)
            {
                // Texture rows count from the bottom; the design counts from the top.
                float u = (x + (sx + 0.5f) / samples) / width;
                float v = 1f - (y + (sy + 0.5f) / samples) / height;
                var c = design.At(u, v);
                r += c.r; g += c.g; b += c.b;
            }
            tex.SetPixel(x, y, new Color(r / n, g / n, b / n));
        }
    }
}
