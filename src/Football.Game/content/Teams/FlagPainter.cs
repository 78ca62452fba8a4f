using Football.Engine;

namespace Football.Game.Content.Teams;

/// <summary>Paints a flag design into a picture of 3:2.</summary>
public static class FlagPainter
{
    public const int Width = 96, Height = 64;

    public static Texture2D Paint(FlagDesign design, string name = "Flag")
    {
        var tex = new Texture2D(Width, Height, name);
        foreach (var part in design.Parts)
            if (part is Stripes s) PaintStripes(tex, s);
        tex.Apply();
        return tex;
    }

    private static void PaintStripes(Texture2D tex, Stripes s)
    {
        int n = s.Colours.Length;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            // Texture rows count from the bottom; the design counts from the top.
            float f = s.Vertical ? (x + 0.5f) / Width : 1f - (y + 0.5f) / Height;
            tex.SetPixel(x, y, s.Colours[Math.Min(n - 1, (int)(f * n))]);
        }
    }
}
