using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>The four kits of one match: both teams' outfield kits and both goalkeepers' kits.</summary>
public sealed record MatchKits(Kit User, Kit Opponent, Kit UserKeeper, Kit OpponentKeeper);

/// <summary>
/// The kits two teams wear against each other. The user's team always plays in its home kit; the
/// opponent changes to its away kit when its home kit would be hard to tell from the user's. The
/// goalkeepers then take the first keeper kit that stands out from both outfield kits (and from each other).
/// </summary>
public static class KitChoice
{
    /// <summary>Shirts closer than this (CIE76 colour difference) are too alike to play against each other.</summary>
    public const float ShirtClash = 30f;

    /// <summary>Shirts only a little apart (under this) clash as well when the shorts are alike too.</summary>
    public const float NearShirt = 45f;

    /// <summary>Shorts closer than this count as alike.</summary>
    public const float ShortsClash = 20f;

    public static (Kit User, Kit Opponent) For(int userTeam, int opponentTeam)
    {
        var m = Match(userTeam, opponentTeam);
        return (m.User, m.Opponent);
    }

    /// <summary>True when the opponent plays the user's team in its away kit: the pre-match screen and the match both ask this.</summary>
    public static bool OpponentInAway(int userTeam, int opponentTeam) =>
        !ReferenceEquals(Match(userTeam, opponentTeam).Opponent, TeamTable.At(opponentTeam).Home);

    public static MatchKits Match(int userTeam, int opponentTeam)
    {
        var user = TeamTable.At(userTeam);
        var opponent = TeamTable.At(opponentTeam);
        var userKit = user.Home;
        var opponentKit = opponent.Home;
        if (Clash(userKit, opponentKit))
        {
            opponentKit = opponent.Away;
            // Both kits near the user's: the one whose shirt is further away (every team's two shirts are
            // far enough apart that this one is always clear of the user's).
            if (Clash(userKit, opponentKit) && Distance(userKit.Shirt, opponent.Home.Shirt) > Distance(userKit.Shirt, opponentKit.Shirt))
                opponentKit = opponent.Home;
        }
        var userKeeper = Keeper(user.Keeper, userKit.Shirt, opponentKit.Shirt);
        var opponentKeeper = Keeper(opponent.Keeper, userKit.Shirt, opponentKit.Shirt, userKeeper.Shirt);
        return new MatchKits(userKit, opponentKit, userKeeper, opponentKeeper);
    }

    /// <summary>True when two kits are too alike: close shirts, or fairly close shirts over alike shorts.</summary>
    public static bool Clash(Kit a, Kit b)
    {
        float shirts = Distance(a.Shirt, b.Shirt);
        return shirts < ShirtClash || (shirts < NearShirt && Distance(a.Shorts, b.Shorts) < ShortsClash);
    }

    /// <summary>A team's own keeper kit: the first of the keeper kits clear of both its outfield shirts.</summary>
    public static Kit KeeperFor(Kit home, Kit away) => Keeper(null, home.Shirt, away.Shirt);

    /// <summary>The preferred keeper kit when clear of every shirt to avoid, else the first of the keeper kits that is.</summary>
    private static Kit Keeper(Kit? preferred, params Color[] avoid)
    {
        bool Clear(Kit k) => avoid.All(c => Distance(k.Shirt, c) >= ShirtClash);
        if (preferred != null && Clear(preferred)) return preferred;
        return TeamKits.Keepers.FirstOrDefault(Clear) ?? TeamKits.Keepers[0];
    }

    /// <summary>The CIE76 difference of two colours (Euclidean distance in L*a*b*): about 2 is just visible, over 30 plainly different.</summary>
    public static float Distance(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static (float L, float A, float B) Lab(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        float r = Linear(Math.Clamp(c.r, 0, 1)), g = Linear(Math.Clamp(c.g, 0, 1)), b = Linear(Math.Clamp(c.b, 0, 1));
        // sRGB to XYZ, relative to the D65 white.
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        float fx = F(x), fy = F(y), fz = F(z);
        return (116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }
}
