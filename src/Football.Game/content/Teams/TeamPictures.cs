using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>
/// The per-team pictures the scenes are authored with, each a list of 32 by team index, every picture made
/// once, on first use: flags (96 x 64), kit pictures (the home shirt a figure wears, number 10), high-detail
/// kit pictures (a 128 x 128 shirt over its shorts for the big screens) and team-name pictures (256 x 48).
/// </summary>
public static class TeamPictures
{
    private static readonly MadeOnUse<Texture2D> _flags = new(TeamTable.Count,
        i => FlagPainter.Paint(TeamTable.At(i).Flag, $"Flag {TeamTable.At(i).English}"));
    private static readonly MadeOnUse<Sprite> _flagSprites = new(TeamTable.Count, i => new Sprite(_flags[i]));
    private static readonly MadeOnUse<Texture2D> _kits = new(TeamTable.Count, i => ShirtTexture.Create(TeamTable.At(i).Home, 10));
    private static readonly MadeOnUse<Texture2D> _hdKits = new(TeamTable.Count,
        i => KitPicture.Paint(TeamTable.At(i).Home, $"HD kit {TeamTable.At(i).English}"));
    private static readonly MadeOnUse<Sprite> _names = new(TeamTable.Count, i => new Sprite(NamePicture.Paint(TeamTable.At(i).English)));
    private static readonly MadeOnUse<Sprite> _frenchNames = new(TeamTable.Count, i => new Sprite(NamePicture.Paint(NamePicture.Capitals(TeamTable.At(i).French))));

    public static IReadOnlyList<Texture2D> Flags => _flags;
    public static IReadOnlyList<Sprite> FlagSprites => _flagSprites;
    public static IReadOnlyList<Texture2D> Kits => _kits;
    public static IReadOnlyList<Texture2D> HDKits => _hdKits;
    public static IReadOnlyList<Sprite> NamePictures => _names;

    /// <summary>
    /// The name pictures of a language slot: the French names for French, else the English ones (the pen strokes
    /// cannot join Arabic letters, so an Arabic match shows its names as text: <see cref="NamePicture.Spells"/>).
    /// </summary>
    public static IReadOnlyList<Sprite> NamePicturesIn(int slot) => slot == 2 ? _frenchNames : _names;
}
