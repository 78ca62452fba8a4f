using Football.Engine;

namespace Football.Game.Content.Figures;

/// <summary>
/// The picture of a shirt, in the kit's colours. The lower part (<see cref="BackPanel"/>) is laid round the
/// back of the torso and carries the big number; above it lie the small number the chest patch shows
/// (<see cref="ChestNumber"/>), a patch of the trim colour (<see cref="TrimArea"/>: collar and hems) and plain
/// shirt colour (<see cref="PlainArea"/>: the front and the sides). The trim is the kit's second colour, the one
/// its number is printed in, as on the big kit pictures.
/// </summary>
public static class ShirtTexture
{
    /// <summary>Texels across the picture: enough for the numbers' edges to stay smooth in the close-ups.</summary>
    public const int Size = 128;
    // The layout below is drawn on a grid of 64 and scaled to the picture's size.
    private const float Unit = Size / 64f;
    private const int PanelRows = 46 * Size / 64;

    /// <summary>A patch of plain shirt colour, in texture coordinates.</summary>
    public static readonly Rect PlainArea = new(0.02f, 0.02f, 0.04f, 0.04f);

    /// <summary>The back of the shirt, from the hem (bottom) to the collar, with the big number.</summary>
    public static readonly Rect BackPanel = new(0, 0, 1, PanelRows / (float)Size);

    /// <summary>The box the big number of the back lies in, below the yoke.</summary>
    public static readonly Rect BackNumber = new(8f / 64, 7f / 64, 48f / 64, 34f / 64);

    /// <summary>The small number of the shirt's front.</summary>
    public static readonly Rect ChestNumber = new(2f / 64, 48f / 64, 24f / 64, 16f / 64);

    /// <summary>A patch of the trim colour.</summary>
    public static readonly Rect TrimArea = new(57f / 64, 49f / 64, 6f / 64, 14f / 64);

    // The numbers' height, in texels of the grid of 64: as tall on the back whether they have one digit or two.
    private const float BackHeight = 32, ChestHeight = 14;

    /// <summary>The shirt of <paramref name="kit"/> with <paramref name="number"/>, painted when it is first drawn or
    /// read: the figures of a headless match never paint theirs.</summary>
    public static Texture2D Create(Kit kit, int number) =>
        Texture2D.PaintedOnUse(Size, Size, $"Shirt {kit.Name} {number}", tex => Paint(tex, kit, number));

    private static void Paint(Texture2D tex, Kit kit, int number)
    {
        tex.Fill(kit.Shirt);
        // A slightly darker yoke across the shoulders reads as the top of the back from behind.
        Color32 yoke = kit.Shirt * 0.86f;
        Array.Fill(tex.Pixels, yoke, (PanelRows - (int)(5 * Unit)) * Size, (int)(5 * Unit) * Size);
        string text = Math.Clamp(number, 0, 99).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var outline = Outline(kit);
        ShirtNumerals.Paint(tex, text, BackNumber.center.X * Size, BackNumber.center.Y * Size, BackHeight * Unit, kit.Number, outline, 0.9f * Unit);
        ShirtNumerals.Paint(tex, text, ChestNumber.center.X * Size, ChestNumber.center.Y * Size, ChestHeight * Unit, kit.Number, outline, 0.5f * Unit);
        for (int y = (int)(TrimArea.yMin * Size) - 1; y <= (int)(TrimArea.yMax * Size); y++)
        for (int x = (int)(TrimArea.xMin * Size) - 1; x < Size; x++)
            tex.SetPixel(x, Math.Min(Size - 1, y), Trim(kit));
    }

    /// <summary>The kit's second colour: the one of its number (collar, cuffs and hems).</summary>
    public static Color Trim(Kit kit) => kit.Number;

    /// <summary>The contrast the eye needs between a number and its shirt to read it from afar.</summary>
    public const float ReadableContrast = 3;

    /// <summary>
    /// The thin ring round the numbers of a kit whose number colour is close to its shirt in brightness (sky blue with
    /// white, red with navy): white or near black, whichever stands out from both; null where the number stands out
    /// by itself. The kits have no colour of their own besides the number's, so the ring is the only one added.
    /// </summary>
    public static Color? Outline(Kit kit)
    {
        if (Contrast(kit.Number, kit.Shirt) >= ReadableContrast) return null;
        Color light = new(1, 1, 1), dark = new(0.08f, 0.08f, 0.09f);
        float Worst(Color c) => MathF.Min(Contrast(c, kit.Number), Contrast(c, kit.Shirt));
        return Worst(light) >= Worst(dark) ? light : dark;
    }

    /// <summary>The ratio of the lighter colour's brightness to the darker's (1: the same, 21: white on black).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);
    }
}
