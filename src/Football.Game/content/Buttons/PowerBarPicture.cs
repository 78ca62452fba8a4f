using Football.Engine;

namespace Football.Game.Content.Buttons;

/// <summary>
/// The power bar beside the action buttons: a rounded-off upright bar, green at its foot through yellow to red
/// at its top, with a dark rim. The match shows its upper part, as high as the power of the pending kick.
/// </summary>
public static class PowerBarPicture
{
    public const int Width = 24;
    public const int Height = 128;

    private static readonly Color Low = Color.FromHex(0x2FBF4A);
    private static readonly Color Mid = Color.FromHex(0xF2D21C);
    private static readonly Color High = Color.FromHex(0xE5322B);
    private static readonly Color Rim = new(0.05f, 0.05f, 0.08f, 0.85f);

    private static Texture2D? _made;
    private static readonly object Gate = new();

    /// <summary>The shared picture, made on first use.</summary>
    public static Texture2D Picture
    {
        get
        {
            lock (Gate) return _made ??= Paint();
        }
    }

    public static Texture2D Paint()
    {
        var t = new Texture2D(Width, Height, "PowerBar");
        for (int y = 0; y < Height; y++)
        {
            float f = y / (float)(Height - 1); // 0 at the foot (row 0 is the bottom row)
            var fill = f < 0.5f ? Color.Lerp(Low, Mid, f * 2f) : Color.Lerp(Mid, High, (f - 0.5f) * 2f);
            for (int x = 0; x < Width; x++)
            {
                bool rim = x < 2 || x >= Width - 2 || y < 2 || y >= Height - 2;
                t.SetPixel(x, y, rim ? Rim : fill);
            }
        }
        t.Apply();
        return t;
    }
}
