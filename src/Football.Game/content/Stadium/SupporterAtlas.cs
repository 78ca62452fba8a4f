using Football.Engine;
using Football.Game.Content.Figures;
using Football.Game.Content.Teams;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The one small picture the whole crowd of a match is drawn with (point-sampled, so its cells never bleed):
/// supporters' fronts (a shirt over dark trousers, plain, with a scarf or with a band in the team's second
/// colour), faces and sides of heads for every look, the two teams' flags, and a white patch for the parts
/// coloured by their vertices (arms, poles). The shirt colours are the two teams' shirt and second colours
/// and a few of no team; each team's scarves, bands and flags are in its shirt and trim colours.
/// </summary>
public sealed class SupporterAtlas
{
    public const int Width = 128, Height = 64;
    public const int CellWidth = 8, BodyHeight = 16, HeadSize = 8, FlagWidth = 16, FlagHeight = 8;
    private const int HeadRow = 32, FlagRow = 40;

    /// <summary>What a supporter wears over the shirt.</summary>
    public enum Extra { Plain, Scarf, Band }

    private static readonly Color[] Neutral =
    [
        new(0.95f, 0.95f, 0.95f), new(0.15f, 0.15f, 0.17f), new(0.95f, 0.80f, 0.15f), new(0.50f, 0.52f, 0.55f),
        new(0.20f, 0.55f, 0.30f), new(0.95f, 0.50f, 0.15f),
    ];

    /// <summary>How many shirt colours of no team there are (after the four teams' ones).</summary>
    public static int NeutralCount => Neutral.Length;

    private static readonly Color[] Trousers = [new(0.16f, 0.20f, 0.32f), new(0.10f, 0.10f, 0.11f), new(0.34f, 0.33f, 0.31f)];

    private readonly Kit[] _teams;

    public SupporterAtlas(Kit user, Kit computer)
    {
        _teams = [user, computer];
        Shirts = [user.Shirt, ShirtTexture.Trim(user), computer.Shirt, ShirtTexture.Trim(computer), .. Neutral];
        // Painted when first drawn: the seating only needs the cells' places, which are fixed.
        Texture = Texture2D.PaintedOnUse(Width, Height, $"Supporters {user.Name} {computer.Name}", _ => Paint());
        Texture.filterMode = FilterMode.Point;
    }

    public Texture2D Texture { get; }

    /// <summary>Every shirt colour of the crowd: [0, 1] the user's team's, [2, 3] the computer side's, then the neutral ones.</summary>
    public IReadOnlyList<Color> Shirts { get; }

    /// <summary>The team (0 the user's, 1 the computer side's) whose colours go with shirt colour <paramref name="shirt"/>.</summary>
    public static int TeamOf(int shirt) => shirt < 4 ? shirt / 2 : shirt % 2;

    /// <summary>The front of a supporter in shirt colour <paramref name="shirt"/> wearing <paramref name="extra"/>.</summary>
    public Rect Body(int shirt, Extra extra) => Cell(BodyCell(shirt, extra) % 16 * CellWidth, BodyCell(shirt, extra) / 16 * BodyHeight, CellWidth, BodyHeight);

    /// <summary>A one-texel column of that front: the supporter's flanks.</summary>
    public Rect Flank(int shirt, Extra extra) => Cell(BodyCell(shirt, extra) % 16 * CellWidth, BodyCell(shirt, extra) / 16 * BodyHeight, 1, BodyHeight);

    public Rect Face(int look) => Cell(look * 2 * HeadSize, HeadRow, HeadSize, HeadSize);

    public Rect HeadSide(int look) => Cell((look * 2 + 1) * HeadSize, HeadRow, HeadSize, HeadSize);

    /// <summary>One of the two flags of team <paramref name="team"/>.</summary>
    public Rect Flag(int team, int design) => Cell((team * 2 + design) * FlagWidth, FlagRow, FlagWidth, FlagHeight);

    /// <summary>A white patch: the face shows its vertex colour.</summary>
    public Rect Plain => Cell(Width - 8, Height - 8, 8, 8);

    private static int BodyCell(int shirt, Extra extra) => shirt * 3 + (int)extra;

    /// <summary>A cell in texture coordinates, a little inside its edges so that point sampling stays in it.</summary>
    private static Rect Cell(int x, int y, int w, int h)
    {
        const float inset = 0.05f;
        return new Rect((x + inset) / Width, (y + inset) / Height, (w - 2 * inset) / Width, (h - 2 * inset) / Height);
    }

    private void Paint()
    {
        var t = Texture;
        t.Fill(Color.white);
        for (int shirt = 0; shirt < Shirts.Count; shirt++)
            foreach (var extra in Enum.GetValues<Extra>())
            {
                int cell = BodyCell(shirt, extra);
                PaintBody(cell % 16 * CellWidth, cell / 16 * BodyHeight, Shirts[shirt], extra, _teams[TeamOf(shirt)], Trousers[cell % Trousers.Length]);
            }
        for (int look = 0; look < FigureLook.All.Count; look++)
        {
            PaintFace(look * 2 * HeadSize, HeadRow, FigureLook.All[look], look);
            PaintHeadSide((look * 2 + 1) * HeadSize, HeadRow, FigureLook.All[look]);
        }
        for (int team = 0; team < 2; team++)
        {
            PaintFlag(team * 2 * FlagWidth, FlagRow, _teams[team], vertical: false);
            PaintFlag((team * 2 + 1) * FlagWidth, FlagRow, _teams[team], vertical: true);
        }
        t.Apply();
    }

    /// <summary>A front from the seat up: trousers over the seat, the shirt, a collar; a scarf or a band on top.</summary>
    private void PaintBody(int x0, int y0, Color shirt, Extra extra, Kit team, Color trousers)
    {
        var t = Texture;
        var trim = ShirtTexture.Trim(team);
        // A scarf or band in a colour too near the shirt would vanish: the team's other colour then.
        var second = KitChoice.Distance(trim, shirt) < 25 ? team.Shirt : trim;
        var first = KitChoice.Distance(team.Shirt, shirt) < 25 ? trim : team.Shirt;
        for (int y = 0; y < BodyHeight; y++)
        for (int x = 0; x < CellWidth; x++)
        {
            var c = y < 5 ? trousers : shirt;
            // Shade the flanks a little so the body reads as round.
            if (y >= 5 && (x == 0 || x == CellWidth - 1)) c *= 0.86f;
            if (y == BodyHeight - 1 && x is >= 3 and <= 4) c = shirt * 0.6f;
            if (extra == Extra.Scarf)
            {
                // Round the neck in stripes, the two ends hanging down the chest.
                if (y is >= 12 and <= 14) c = (x + y) % 2 == 0 ? first : second;
                if (x is 2 or 5 && y is >= 6 and < 12) c = y % 2 == 0 ? first : second;
            }
            else if (extra == Extra.Band && y is >= 9 and <= 10) c = second;
            t.SetPixel(x0 + x, y0 + y, c);
        }
    }

    /// <summary>A face: hair on top and at the sides, eyes, a mouth; every other look a beard or longer hair.</summary>
    private void PaintFace(int x0, int y0, FigureLook look, int index)
    {
        for (int y = 0; y < HeadSize; y++)
        for (int x = 0; x < HeadSize; x++)
        {
            var c = look.Skin;
            if (y >= 6 || (y == 5 && (x == 0 || x == HeadSize - 1))) c = look.Hair;
            if (y == 4 && x is 2 or 5) c = new Color(0.1f, 0.08f, 0.07f);
            if (y == 1 && x is >= 3 and <= 4) c = look.Skin * 0.62f;
            if (index % 3 == 1 && y == 0 && x is >= 1 and <= 6) c = look.Hair;
            Texture.SetPixel(x0 + x, y0 + y, c);
        }
    }

    private void PaintHeadSide(int x0, int y0, FigureLook look)
    {
        for (int y = 0; y < HeadSize; y++)
        for (int x = 0; x < HeadSize; x++)
            Texture.SetPixel(x0 + x, y0 + y, y >= 5 || (y >= 3 && (x <= 1 || x >= HeadSize - 2)) ? look.Hair : look.Skin * 0.92f);
    }

    /// <summary>A team's flag: three bands of its shirt and trim colours, across or upright.</summary>
    private void PaintFlag(int x0, int y0, Kit team, bool vertical)
    {
        var trim = ShirtTexture.Trim(team);
        for (int y = 0; y < FlagHeight; y++)
        for (int x = 0; x < FlagWidth; x++)
        {
            int band = vertical ? x * 3 / FlagWidth : y * 3 / FlagHeight;
            Texture.SetPixel(x0 + x, y0 + y, band == 1 ? trim : team.Shirt);
        }
    }
}
