using Football.Engine;

namespace Football.Game.Content.Menu;

/// <summary>
/// The menu screens' backdrop, painted once: a stadium at night seen from the pitch, a deep blue sky with
/// four floodlights glowing, the dark stands with a speckled crowd, and the striped pitch in front.
/// </summary>
public static class MenuBackdrop
{
    public const int Width = 480, Height = 270;

    private static readonly Lazy<Sprite> _sprite = new(() => new Sprite(Paint()));

    public static Sprite Sprite => _sprite.Value;

    private static readonly Color SkyTop = new(0.01f, 0.02f, 0.07f), SkyLow = new(0.07f, 0.11f, 0.27f);
    private static readonly Color Glow = new(1f, 0.95f, 0.8f);
    private static readonly float[] Lights = [0.05f, 0.21f, 0.79f, 0.95f];
    private const float StandsTop = 0.42f, PitchTop = 0.7f;

    private static Texture2D Paint()
    {
        // Painted on use and again after the window's renderer let the pixels go.
        var backdrop = Texture2D.PaintedOnUse(Width, Height, "Menu backdrop", Paint);
        backdrop.keepReadable = false;
        return backdrop;
    }

    private static void Paint(Texture2D tex)
    {
        for (int row = 0; row < Height; row++)
        for (int x = 0; x < Width; x++)
        {
            float u = (x + 0.5f) / Width, v = (row + 0.5f) / Height; // v from the top
            var c = v < StandsTop ? Sky(u, v) : v < PitchTop ? Stand(u, v, x / 2, row / 2) : Pitch(u, v);
            c = AddGlow(c, u, v);
            // A soft darkening towards the edges keeps the eye on the middle.
            float edge = 1f - 0.45f * MathF.Pow(MathF.Abs(u - 0.5f) * 2f, 2.2f);
            tex.SetPixel(x, Height - 1 - row, c * edge);
        }
    }

    private static Color Sky(float u, float v) => Color.Lerp(SkyTop, SkyLow, v / StandsTop);

    private static Color Stand(float u, float v, int seatX, int seatY)
    {
        float t = (v - StandsTop) / (PitchTop - StandsTop);
        var stand = Color.Lerp(new Color(0.06f, 0.06f, 0.1f), new Color(0.1f, 0.1f, 0.14f), t);
        // Tier lines across the stands, then a crowd of small coloured faces and shirts.
        if (MathF.Abs(t - 0.33f) < 0.012f || MathF.Abs(t - 0.66f) < 0.012f) return stand * 0.55f;
        if (t > 0.94f) return new Color(0.14f, 0.16f, 0.2f); // the advertising boards' edge
        // One spectator to a seat of two by two pixels, from a hash of the seat.
        uint hash = (uint)(seatX * 73856093 ^ seatY * 19349663);
        hash ^= hash >> 13;
        hash *= 0x5bd1e995;
        hash ^= hash >> 15;
        int pick = (int)(hash % 100);
        if (pick < 45)
        {
            float k = 0.15f + 0.25f * ((hash >> 8) % 100) / 100f;
            var shirt = (pick % 5) switch
            {
                0 => new Color(0.8f, 0.2f, 0.2f), 1 => new Color(0.9f, 0.85f, 0.8f), 2 => new Color(0.2f, 0.35f, 0.8f),
                3 => new Color(0.95f, 0.8f, 0.2f), _ => new Color(0.2f, 0.6f, 0.3f),
            };
            return Color.Lerp(stand, shirt, k);
        }
        return stand;
    }

    private static Color Pitch(float u, float v)
    {
        float t = (v - PitchTop) / (1f - PitchTop);
        // Mowing stripes that widen towards the viewer, as on a pitch seen from its side.
        float stripe = MathF.Floor(MathF.Sqrt(t) * 7f + (u - 0.5f) * 0.6f * (1f - t)) % 2;
        var grass = stripe == 0 ? new Color(0.09f, 0.32f, 0.13f) : new Color(0.11f, 0.38f, 0.16f);
        var near = grass * (0.75f + 0.35f * t);
        // The far touch line.
        if (MathF.Abs(t - 0.1f) < 0.008f) near = Color.Lerp(near, Color.white, 0.55f);
        return near;
    }

    private static Color AddGlow(Color c, float u, float v)
    {
        float aspect = (float)Width / Height, glow = 0;
        foreach (float lx in Lights)
        {
            float dx = (u - lx) * aspect, dy = v - 0.08f;
            float d2 = dx * dx + dy * dy;
            glow += 0.45f * MathF.Exp(-d2 / 0.02f) + 0.7f * MathF.Exp(-d2 / 0.0008f);
            // The lamp bank: a small bright panel.
            if (MathF.Abs(dx) < 0.045f && MathF.Abs(dy) < 0.014f) glow += 0.9f;
        }
        // The floodlights' light falling on the pitch.
        if (v > PitchTop) glow += 0.18f * MathF.Exp(-MathF.Pow((u - 0.5f) * 1.6f, 2));
        return new Color(Math.Min(1, c.r + Glow.r * glow * 0.55f), Math.Min(1, c.g + Glow.g * glow * 0.55f), Math.Min(1, c.b + Glow.b * glow * 0.5f));
    }
}
