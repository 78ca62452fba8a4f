using System.Collections.Concurrent;
using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Scoreboard;

/// <summary>
/// A plain flag in a team's shirt colour, for a team that has no flag picture of its own: the colour shaded
/// a little lighter at the top, inside a thin light edge that keeps a dark shirt colour visible on a dark
/// scoreboard. One picture per kit, made on first use and shared.
/// </summary>
public static class KitFlag
{
    public const int Width = 60;
    public const int Height = 40;
    private const int Edge = 2;

    private static readonly Color EdgeColour = new(0.92f, 0.92f, 0.92f);
    private static readonly ConcurrentDictionary<Kit, Texture2D> Made = new();

    /// <summary>The shared flag of <paramref name="kit"/>.</summary>
    public static Texture2D For(Kit kit) => Made.GetOrAdd(kit, Paint);

    /// <summary>Paints the flag of <paramref name="kit"/> (without the shared store).</summary>
    public static Texture2D Paint(Kit kit)
    {
        var t = new Texture2D(Width, Height, $"{kit.Name} flag");
        var lighter = Color.Lerp(kit.Shirt, Color.white, 0.18f);
        var darker = kit.Shirt * 0.82f;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            bool edge = x < Edge || y < Edge || x >= Width - Edge || y >= Height - Edge;
            // Row 0 is the bottom row: the top of the flag is the lighter end.
            t.SetPixel(x, y, edge ? EdgeColour : Color.Lerp(darker, lighter, y / (Height - 1f)));
        }
        t.Apply();
        return t;
    }
}
