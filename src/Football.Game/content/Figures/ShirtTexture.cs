using Football.Engine;
using Football.Game.Content.Shapes;

namespace Football.Game.Content.Figures;

/// <summary>
/// The picture on a torso: the shirt colour with the shirt number on the back. The back of the
/// torso shows the whole picture; every other face samples <see cref="PlainArea"/>, a corner of
/// plain shirt colour.
/// </summary>
public static class ShirtTexture
{
    public const int Size = 64;

    /// <summary>A patch of plain shirt colour, in texture coordinates.</summary>
    public static readonly Rect PlainArea = new(0.02f, 0.02f, 0.04f, 0.04f);

    public static Texture2D Create(Kit kit, int number)
    {
        var tex = new Texture2D(Size, Size, $"Shirt {kit.Name} {number}");
        tex.Fill(kit.Shirt);
        // A slightly darker yoke across the shoulders reads as a collar from behind.
        var yoke = kit.Shirt * 0.82f;
        for (int y = Size - 6; y < Size; y++)
        for (int x = 0; x < Size; x++)
            tex.SetPixel(x, y, yoke);
        string text = Math.Clamp(number, 0, 99).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int scale = text.Length == 1 ? 5 : 4;
        BlockLetters.PaintCentred(tex, text, Size / 2, Size / 2 + 6, scale, kit.Number);
        tex.Apply();
        return tex;
    }
}
