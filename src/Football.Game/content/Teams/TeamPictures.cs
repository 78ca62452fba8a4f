using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>
/// The per-team pictures the scenes are authored with, each a list of 32 by team index, every picture made
/// once, on first use: flags (96 x 64), kit pictures (the home or away shirt a figure wears, number 10), high-detail
/// kit pictures (home or away) (a 128 x 128 shirt over its shorts for the big screens) and team-name pictures (256 x 48).
/// </summary>
public static class TeamPictures
{
    private static readonly MadeOnUse<Texture2D> _flags = new(TeamTable.Count,
        i => FlagPainter.Paint(TeamTable.At(i).Flag, $"Flag {TeamTable.At(i).English}"));
    private static readonly MadeOnUse<Sprite> _flagSprites = new(TeamTable.Count, i => new Sprite(_flags[i]));
    private static readonly MadeOnUse<Texture2D> _kits = new(TeamTable.Count, i => ShirtTexture.Create(TeamTable.At(i).Home, 10));
    private static readonly MadeOnUse<Texture2D> _hdKits = new(TeamTable.Count,
        i => KitPicture.Paint(TeamTable.At(i).Home, $"HD kit {TeamTable.At(i).English}"));
    private static readonly MadeOnUse<Texture2D> _awayKits = new(TeamTable.Count, i => ShirtTexture.Create(TeamTable.At(i).Away, 10));
    private static readonly MadeOnUse<Texture2D> _awayHdKits = new(TeamTable.Count,
        i => KitPicture.Paint(TeamTable.At(i).Away, $"HD away kit {TeamTable.At(i).English}"));
    private static readonly MadeOnUse<Sprite> _names = new(TeamTable.Count, i => new Sprite(NamePicture.Paint(TeamTable.At(i).English)));

    public static IReadOnlyList<Texture2D> Flags => _flags;
    public static IReadOnlyList<Sprite> FlagSprites => _flagSprites;
    public static IReadOnlyList<Texture2D> Kits => _kits;
    public static IReadOnlyList<Texture2D> HDKits => _hdKits;
    public static IReadOnlyList<Texture2D> AwayKits => _awayKits;
    public static IReadOnlyList<Texture2D> AwayHDKits => _awayHdKits;
    public static IReadOnlyList<Sprite> NamePictures => _names;
}
