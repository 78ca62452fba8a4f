using Football.Engine;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The picture of the whole grass: mowing stripes across the pitch, 5.5 wide, with a stripe edge
/// on the halfway line, and a fine grain so that it reads as grass close up. One texel is an
/// eighth of a unit; the picture covers the ground plane exactly (no tiling).
/// </summary>
public static class GrassTexture
{
    public const int TexelsPerUnit = 8;
    public const float StripeWidth = 5.5f;

    private static readonly Dictionary<PitchLook, Texture2D> Cache = new();

    /// <summary>The grass for a look, painted once per process.</summary>
    public static Texture2D For(PitchLook look)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(look, out var tex)) Cache[look] = tex = Paint(look);
            return tex;
        }
    }

    /// <summary>Which stripe a point on the ground lies in: true for the light ones.</summary>
    public static bool IsLightStripe(float x) => ((int)MathF.Floor(x / StripeWidth) & 1) == 0;

    private static Texture2D Paint(PitchLook look)
    {
        int w = (int)(PitchDimensions.GroundHalfLength * 2 * TexelsPerUnit);
        int h = (int)(PitchDimensions.GroundHalfWidth * 2 * TexelsPerUnit);
        // Painted on use and again after the window's renderer let the pixels go (the same seed, the same grass).
        var grass = Texture2D.PaintedOnUse(w, h, $"Grass {look.Name}", tex => Paint(tex, look));
        grass.keepReadable = false;
        return grass;
    }

    private static void Paint(Texture2D tex, PitchLook look)
    {
        int w = tex.width, h = tex.height;
        var rng = new Random(1729);
        for (int y = 0; y < h; y++)
        {
            float z = (y + 0.5f) / TexelsPerUnit - PitchDimensions.GroundHalfWidth;
            for (int x = 0; x < w; x++)
            {
                float wx = (x + 0.5f) / TexelsPerUnit - PitchDimensions.GroundHalfLength;
                var baseColour = IsLightStripe(wx) ? look.GrassLight : look.GrassDark;
                // Fine grain plus a slow patchiness, and the grass beyond the boards a little worn.
                float grain = (float)rng.NextDouble() * 0.10f - 0.05f;
                float patch = 0.025f * MathF.Sin(wx * 0.37f + MathF.Sin(z * 0.21f) * 2f) * MathF.Cos(z * 0.29f - wx * 0.05f);
                bool outside = MathF.Abs(wx) > PitchDimensions.BoardsEndX + 0.5f || MathF.Abs(z) > PitchDimensions.BoardsSideZ + 0.5f;
                float k = 1f + grain + patch - (outside ? 0.12f : 0f);
                tex.Pixels[y * w + x] = new Color(baseColour.r * k, baseColour.g * k, baseColour.b * k);
            }
        }
    }
}
