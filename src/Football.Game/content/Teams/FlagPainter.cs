using Football.Engine;

namespace Football.Game.Content.Teams;

/// <summary>
/// Paints a flag design into a picture of 3:2. Each pixel averages 4 x 4 samples of the design, so
/// the edges of stripes, discs and stars come out smooth at this small size.
/// </summary>
public static class FlagPainter
{
    public const int Width = 96, Height = 64;
    private const int Samples = 4;

    /// <summary>The flag as a picture painted when it is first drawn or read: a headless match never paints it.</summary>
    public static Texture2D Paint(FlagDesign design, string name = "Flag") =>
        Texture2D.PaintedOnUse(Width, Height, name, tex => PaintInto(tex, design));

    private static void PaintInto(Texture2D tex, FlagDesign design)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float r = 0, g = 0, b = 0;
            for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                // Texture rows count from the bottom; the design counts from the top.
                float u = (x + (sx + 0.5f) / Samples) / Width;
                float v = 1f - (y + (sy + 0.5f) / Samples) / Height;
                var c = design.At(u, v);
                r += c.r; g += c.g; b += c.b;
            }
            const float n = Samples * Samples;
            tex.SetPixel(x, y, new Color(r / n, g / n, b / n));
        }
    }
}
