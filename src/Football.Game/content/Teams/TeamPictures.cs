using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>
/// The per-team pictures the scenes are authored with, each an array of 32 by team index, made once:
/// flags (96 x 64), kit pictures (the home shirt a figure wears, number 10), high-detail kit
/// pictures (a 128 x 128 shirt over its shorts for the big screens) and team-name pictures (256 x 48).
/// </summary>
public static class TeamPictures
{
    private static readonly Lazy<Texture2D[]> _flags = new(() => Make(i => FlagPainter.Paint(TeamTable.At(i).Flag, $"Flag {TeamTable.At(i).English}")));
    private static readonly Lazy<Sprite[]> _flagSprites = new(() => _flags.Value.Select(t => new Sprite(t)).ToArray());
    private static readonly Lazy<Texture2D[]> _kits = new(() => Make(i => ShirtTexture.Create(TeamTable.At(i).Home, 10)));
    private static readonly Lazy<Texture2D[]> _hdKits = new(() => Make(i => KitPicture.Paint(TeamTable.At(i).Home, $"HD kit {TeamTable.At(i).English}")));
    private static readonly Lazy<Sprite[]> _names = new(() => Make(i => new Sprite(NamePicture.Paint(TeamTable.At(i).English))));

    public static IReadOnlyList<Texture2D> Flags => _flags.Value;
    public static IReadOnlyList<Sprite> FlagSprites => _flagSprites.Value;
    public static IReadOnlyList<Texture2D> Kits => _kits.Value;
    public static IReadOnlyList<Texture2D> HDKits => _hdKits.Value;
    public static IReadOnlyList<Sprite> NamePictures => _names.Value;

    private static T[] Make<T>(Func<int, T> make) => Enumerable.Range(0, TeamTable.Count).Select(make).ToArray();
}
