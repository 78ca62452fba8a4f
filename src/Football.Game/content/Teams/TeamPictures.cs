using System.Runtime.CompilerServices;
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
    private static readonly MadeOnUse<Sprite> _frenchNames = new(TeamTable.Count, i => new Sprite(NamePicture.Paint(NamePicture.Capitals(TeamTable.At(i).French))));

    // Flags painted at the size a screen shows them, by team and size in pixels (a resized window asks for new ones),
    // and which team each sprite is the flag of (-1: none), known weakly so that no picture is kept for it.
    private static readonly Dictionary<(int Team, int W, int H), Sprite> _shownFlags = [];
    private static readonly ConditionalWeakTable<Sprite, StrongBox<int>> _flagTeams = [];
    private const int MostShownFlags = 256;

    /// <summary>
    /// The team flag <paramref name="flag"/> painted at <paramref name="width"/> x <paramref name="height"/> pixels, so that a
    /// screen shows it sharp rather than stretched; a sprite that is no team's flag comes back as it is.
    /// </summary>
    public static Sprite? ShownFlag(Sprite? flag, int width, int height)
    {
        if (flag == null || width < 1 || height < 1) return flag;
        lock (_shownFlags)
        {
            int team = _flagTeams.GetValue(flag, f => new StrongBox<int>(TeamOf(f))).Value;
            if (team < 0) return flag;
            if (flag.texture is { } t && t.width == width && t.height == height) return flag;
            if (_shownFlags.TryGetValue((team, width, height), out var shown)) return shown;
            if (_shownFlags.Count >= MostShownFlags) _shownFlags.Clear();
            var design = TeamTable.At(team);
            shown = new Sprite(FlagPainter.Paint(design.Flag, $"Flag {design.English} {width}x{height}", width, height));
            _shownFlags[(team, width, height)] = shown;
            _flagTeams.AddOrUpdate(shown, new StrongBox<int>(team));
            return shown;
        }
    }

    private static int TeamOf(Sprite sprite)
    {
        for (int i = 0; i < TeamTable.Count; i++)
            if (ReferenceEquals(_flagSprites[i], sprite)) return i;
        return -1;
    }

    public static IReadOnlyList<Texture2D> Flags => _flags;
    public static IReadOnlyList<Sprite> FlagSprites => _flagSprites;
    public static IReadOnlyList<Texture2D> Kits => _kits;
    public static IReadOnlyList<Texture2D> HDKits => _hdKits;
    public static IReadOnlyList<Texture2D> AwayKits => _awayKits;
    public static IReadOnlyList<Texture2D> AwayHDKits => _awayHdKits;
    public static IReadOnlyList<Sprite> NamePictures => _names;

    /// <summary>
    /// The name pictures of a language slot: the French names for French, else the English ones (the pen strokes
    /// cannot join Arabic letters, so an Arabic match shows its names as text: <see cref="NamePicture.Spells"/>).
    /// </summary>
    public static IReadOnlyList<Sprite> NamePicturesIn(int slot) => slot == 2 ? _frenchNames : _names;
}
