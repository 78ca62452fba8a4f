using Football.Engine;
using Football.Game.Content.Shapes;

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
    public const int Size = 64;
    private const int PanelRows = 46;

    /// <summary>A patch of plain shirt colour, in texture coordinates.</summary>
    public static readonly Rect PlainArea = new(0.02f, 0.02f, 0.04f, 0.04f);

    /// <summary>The back of the shirt, from the hem (bottom) to the collar, with the big number.</summary>
    public static readonly Rect BackPanel = new(0, 0, 1, PanelRows / (float)Size);

    /// <summary>The small number of the shirt's front.</summary>
    public static readonly Rect ChestNumber = new(2f / Size, 48f / Size, 24f / Size, 16f / Size);

    /// <summary>A patch of the trim colour.</summary>
    public static readonly Rect TrimArea = new(57f / Size, 49f / Size, 6f / Size, 14f / Size);

    /// <summary>The shirt of <paramref name="kit"/> with <paramref name="number"/>, painted when it is first drawn or
    /// read: the figures of a headless match never paint theirs.</summary>
    public static Texture2D Create(Kit kit, int number) =>
        Texture2D.PaintedOnUse(Size, Size, $"Shirt {kit.Name} {number}", tex => Paint(tex, kit, number));

    private static void Paint(Texture2D tex, Kit kit, int number)
    {
        tex.Fill(kit.Shirt);
        // A slightly darker yoke across the shoulders reads as the top of the back from behind.
        var yoke = kit.Shirt * 0.86f;
        for (int y = PanelRows - 5; y < PanelRows; y++)
        for (int x = 0; x < Size; x++)
            tex.SetPixel(x, y, yoke);
        string text = Math.Clamp(number, 0, 99).ToString(System.Globalization.CultureInfo.InvariantCulture);
        BlockLetters.PaintCentred(tex, text, Size / 2, 24, text.Length == 1 ? 5 : 4, kit.Number);
        BlockLetters.PaintCentred(tex, text, (int)((ChestNumber.xMin + ChestNumber.width / 2) * Size),
            (int)((ChestNumber.yMin + ChestNumber.height / 2) * Size), 2, kit.Number);
        for (int y = (int)(TrimArea.yMin * Size) - 1; y <= (int)(TrimArea.yMax * Size); y++)
        for (int x = (int)(TrimArea.xMin * Size) - 1; x < Size; x++)
            tex.SetPixel(x, Math.Min(Size - 1, y), Trim(kit));
    }

    /// <summary>The kit's second colour: the one of its number (collar, cuffs and hems).</summary>
    public static Color Trim(Kit kit) => kit.Number;
}
