using Football.Engine;

namespace Football.Game.Content.Figures;

/// <summary>The colours a team plays in; a goalkeeper's kit also has gloves.</summary>
public sealed record Kit(string Name, Color Shirt, Color Shorts, Color Socks, Color Number, Color? Gloves = null)
{
    public static Color Boots { get; } = new(0.07f, 0.07f, 0.08f);

    /// <summary>The user's team unless a kit is chosen: blue shirts, white shorts.</summary>
    public static Kit UserDefault { get; } = new("Blue", new(0.10f, 0.28f, 0.78f), new(0.95f, 0.95f, 0.95f),
        new(0.10f, 0.28f, 0.78f), new(1, 1, 1));

    /// <summary>The computer side unless a kit is chosen: red shirts, black shorts.</summary>
    public static Kit ComputerDefault { get; } = new("Red", new(0.82f, 0.10f, 0.10f), new(0.08f, 0.08f, 0.09f),
        new(0.82f, 0.10f, 0.10f), new(1, 1, 1));

    public static Kit UserKeeper { get; } = new("KeeperGreen", new(0.18f, 0.70f, 0.30f), new(0.10f, 0.10f, 0.12f),
        new(0.18f, 0.70f, 0.30f), new(0.05f, 0.05f, 0.05f), new(0.95f, 0.95f, 0.92f));

    public static Kit ComputerKeeper { get; } = new("KeeperYellow", new(0.98f, 0.80f, 0.10f), new(0.15f, 0.15f, 0.18f),
        new(0.15f, 0.15f, 0.18f), new(0.08f, 0.08f, 0.08f), new(0.25f, 0.85f, 0.35f));

    /// <summary>The glove colour: the kit's own, else a light grey.</summary>
    public Color GloveColour => Gloves ?? new Color(0.9f, 0.9f, 0.9f);
}

/// <summary>A person's skin and hair tones.</summary>
public readonly record struct FigureLook(Color Skin, Color Hair)
{
    private static readonly FigureLook[] Table =
    [
        new(new(0.93f, 0.76f, 0.62f), new(0.20f, 0.13f, 0.08f)),
        new(new(0.55f, 0.36f, 0.24f), new(0.06f, 0.05f, 0.05f)),
        new(new(0.98f, 0.84f, 0.72f), new(0.78f, 0.62f, 0.32f)),
        new(new(0.80f, 0.60f, 0.45f), new(0.10f, 0.08f, 0.06f)),
        new(new(0.36f, 0.24f, 0.16f), new(0.04f, 0.04f, 0.04f)),
        new(new(0.90f, 0.70f, 0.56f), new(0.45f, 0.24f, 0.10f)),
        new(new(0.70f, 0.50f, 0.36f), new(0.12f, 0.09f, 0.07f)),
    ];

    public static IReadOnlyList<FigureLook> All => Table;

    /// <summary>A look from the table for any whole number (negative numbers too).</summary>
    public static FigureLook ForIndex(int i) => Table[((i % Table.Length) + Table.Length) % Table.Length];
}
