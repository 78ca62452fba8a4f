/*
 * Supplies the shirt and shorts colours that decide which kits are told apart in a match.
 * TeamTable.Build walks All by position, joining row i to the i-th name and flag; it throws unless
 * there are exactly 32 rows, but a swapped pair of rows passes and dresses the wrong nations.
 * KitChoice searches Keepers from the front, for a team's own keeper kit and again in a match
 * where that kit is not clear, and falls back on entry 0, so the order there matters. Neither list
 * reads TeamTable, so both can be used while its teams are still being built.
 */
using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>
/// The kits of the 32 teams, by team index: home in the team's own colours, away in a colour far from
/// the home shirt, and the goalkeepers' kits the keepers choose from.
/// </summary>
public static class TeamKits
{
    /// <summary>
    /// Reads the number as 0xRRGGBB, so 0xFFD200 is full red, strong green and no blue, a yellow.
    /// KitChoice.Distance compares shirts and shorts made here, so a changed digit in one of those
    /// can change which kit a team wears, while socks and numbers play no part in the choice.
    /// </summary>
    private static Color C(uint hex) => Color.FromHex(hex);

    /// <summary>Shirt, shorts, socks and number of one kit.</summary>
    private static Kit K(string name, uint shirt, uint shorts, uint socks, uint number) => new(name, C(shirt), C(shorts), C(socks), C(number));

    /// <summary>
    /// These are compile-time constants, so the initializer of All can use them whatever the order
    /// of the members. Two shirts written with the same one are at distance 0: when England is the
    /// user's team and Germany the opponent, both home shirts are White, 0 is under the clash limit
    /// of 30, and Germany changes to its 0x1E1E24 away kit. Changing White recolours the kits that
    /// name it together, but digits spelled out in a row stay put: Portugal's number 0xFFD200 does
    /// not follow Yellow.
    /// </summary>
    private const uint White = 0xF4F4F4, Black = 0x151515, Navy = 0x14213D, Red = 0xD0101E, Sky = 0x6CACE4, Green = 0x00843D,
        Yellow = 0xFFD200, Blue = 0x1A3FA0, Orange = 0xF36C21, Maroon = 0x7A1335;

    /// <summary>Home and away kit of every team.</summary>
    public static IReadOnlyList<(Kit Home, Kit Away)> All { get; } =
    [
        (K("Brazil", Yellow, 0x1C4FA8, White, 0x00843D), K("Brazil away", 0x1C4FA8, White, 0x1C4FA8, Yellow)),
        (K("Argentina", Sky, Black, White, Black), K("Argentina away", 0x2A1454, 0x2A1454, 0x2A1454, Sky)),
        (K("Uruguay", 0x5AA7E0, Black, Black, White), K("Uruguay away", 0x1E1E24, 0x1E1E24, 0x1E1E24, 0x5AA7E0)),
        (K("Colombia", 0xFCD116, 0x003893, White, 0x003893), K("Colombia away", Navy, Navy, Navy, 0xFCD116)),
        (K("Germany", White, Black, White, Black), K("Germany away", 0x1E1E24, 0x1E1E24, 0x1E1E24, White)),
        (K("Netherlands", Orange, Orange, Orange, Black), K("Netherlands away", Navy, Navy, Navy, Orange)),
        (K("Belgium", 0xC8102E, Black, 0xC8102E, 0xFDDA24), K("Belgium away", White, White, White, 0xC8102E)),
        (K("Denmark", 0xC8102E, White, 0xC8102E, White), K("Denmark away", White, White, White, 0xC8102E)),
        (K("Spain", 0xC60B1E, Navy, Navy, 0xFFC400), K("Spain away", White, White, White, 0xC60B1E)),
        (K("England", White, Navy, White, Navy), K("England away", 0xC8102E, White, 0xC8102E, White)),
        (K("France", 0x1C2B5A, White, 0xED2939, White), K("France away", White, White, White, 0x1C2B5A)),
        (K("Portugal", 0xB5121B, 0x006600, 0xB5121B, 0xFFD200), K("Portugal away", White, White, White, 0x006600)),
        (K("Italy", 0x0066B2, White, 0x0066B2, White), K("Italy away", White, White, White, 0x0066B2)),
        (K("Croatia", 0xE41B2A, White, 0x171796, 0x171796), K("Croatia away", 0x171796, 0x171796, 0x171796, White)),
        (K("Switzerland", 0xDA291C, White, 0xDA291C, White), K("Switzerland away", White, White, White, 0xDA291C)),
        (K("Sweden", 0xFECC02, 0x006AA7, 0xFECC02, 0x006AA7), K("Sweden away", 0x006AA7, 0x006AA7, 0x006AA7, 0xFECC02)),
        (K("United States", White, Navy, White, Navy), K("United States away", Navy, Navy, Navy, White)),
        (K("Mexico", 0x006847, White, 0xCE1126, White), K("Mexico away", White, Black, White, 0x006847)),
        (K("Canada", 0xD52B1E, 0xD52B1E, 0xD52B1E, White), K("Canada away", White, Black, White, 0xD52B1E)),
        (K("Chile", 0xD52B1E, 0x0039A6, White, White), K("Chile away", White, White, White, 0xD52B1E)),
        (K("Japan", 0x13248F, White, 0x13248F, White), K("Japan away", White, White, White, 0x13248F)),
        (K("South Korea", 0xCD2E3A, Black, 0xCD2E3A, White), K("South Korea away", White, Black, White, 0xCD2E3A)),
        (K("Iran", White, White, White, 0x239F40), K("Iran away", 0xDA0000, 0xDA0000, 0xDA0000, White)),
        (K("Qatar", Maroon, White, Maroon, White), K("Qatar away", White, White, White, Maroon)),
        (K("Morocco", 0xC1272D, 0x006233, 0xC1272D, White), K("Morocco away", White, White, White, 0xC1272D)),
        (K("Egypt", 0xCE1126, White, Black, White), K("Egypt away", White, Black, White, 0xCE1126)),
        (K("Algeria", White, White, White, 0x006233), K("Algeria away", 0x006233, 0x006233, 0x006233, White)),
        (K("Tunisia", 0xE70013, White, 0xE70013, White), K("Tunisia away", White, White, White, 0xE70013)),
        (K("Senegal", White, White, White, 0x00853F), K("Senegal away", 0x00853F, 0x00853F, 0x00853F, White)),
        (K("Nigeria", 0x008751, 0x008751, 0x008751, White), K("Nigeria away", White, 0x008751, White, 0x008751)),
        (K("Ghana", White, White, White, Black), K("Ghana away", 0xCE1126, Black, 0xCE1126, White)),
        (K("Cameroon", 0x007A5E, 0xCE1126, 0xFCD116, White), K("Cameroon away", 0xFCD116, 0x007A5E, 0xFCD116, 0x007A5E)),
    ];

    /// <summary>The goalkeepers' kits, far apart from each other; a keeper wears the first of them that stands out in the match.</summary>
    public static IReadOnlyList<Kit> Keepers { get; } =
    [
        new("Keeper green", C(0x2EDB4B), C(0x101010), C(0x2EDB4B), C(0x101010), C(0xF0F0E8)),
        new("Keeper yellow", C(0xFFE51A), C(0x1A1A1A), C(0x1A1A1A), C(0x101010), C(0x2EDB4B)),
        new("Keeper purple", C(0x6A1FB0), C(0x6A1FB0), C(0x6A1FB0), C(0xFFFFFF), C(0xF0F0E8)),
        new("Keeper cyan", C(0x10D6E8), C(0x0C2C4C), C(0x10D6E8), C(0x0C2C4C), C(0xF0F0E8)),
        new("Keeper pink", C(0xFF5AB4), C(0x202020), C(0xFF5AB4), C(0x101010), C(0xF0F0E8)),
        new("Keeper grey", C(0x5A5A62), C(0x5A5A62), C(0x5A5A62), C(0xF0F0F0), C(0xFFE51A)),
    ];
}
