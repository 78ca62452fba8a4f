using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>
/// The per-team pictures the scenes are authored with, each an array of 32 by team index, made once:
/// flags, kit pictures (the shirt a figure wears), high-detail kit pictures (a shirt for the big
/// screens) and team-name pictures.
/// </summary>
public static class TeamPictures
{
    private static readonly Lazy<Texture2D[]> _flags = new(() => Make(i => FlagPainter.Paint(TeamTable.At(i).Flag, $"Flag {TeamTable.At(i).English}")));
    private static readonly Lazy<Sprite[]> _flagSprites = new(() => _flags.Value.Select(t => new Sprite(t)).ToArray());
    private static readonly Lazy<Texture2D[]> _kits = new(() => Make(i => ShirtTexture.Create(TeamTable.At(i).Home, 10)));
    private static readonly Lazy<Texture2D[]> _hdKits = new(() => Make(i => ShirtTexture.Create(TeamTable.At(i).Home, 10)));
    private static readonly Lazy<Sprite[]> _names = new(() => Make(i => new Sprite(Texture2D.Solid(TeamTable.At(i).Home.Shirt, 4, $"Name {TeamTable.At(i).English}"))));

    public static IReadOnlyList<Texture2D> Flags => _flags.Value;
    public static IReadOnlyList<Sprite> FlagSprites => _flagSprites.Value;
    public static IReadOnlyList<Texture2D> Kits => _kits.Value;
    public static IReadOnlyList<Texture2D> HDKits => _hdKits.Value;
    public static IReadOnlyList<Sprite> NamePictures => _names.Value;

    private static T[] Make<T>(Func<int, T> make) => Enumerable.Range(0, TeamTable.Count).Select(make).ToArray();
}
