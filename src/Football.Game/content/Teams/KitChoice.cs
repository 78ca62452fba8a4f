using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>The kits two teams wear against each other: the user's home kit, the opponent's home kit unless it clashes.</summary>
public static class KitChoice
{
    /// <summary>Shirts nearer than this (in RGB, 0-1 per channel) are told apart too poorly from the broadcast camera.</summary>
    public const float ClashDistance = 0.5f;

    public static (Kit User, Kit Opponent) For(int userTeam, int opponentTeam)
    {
        var user = TeamTable.At(userTeam);
        var opponent = TeamTable.At(opponentTeam);
        return (user.Home, Clashes(user.Home.Shirt, opponent.Home.Shirt) ? opponent.Away : opponent.Home);
    }

    /// <summary>Two shirt colours too alike to tell the teams apart.</summary>
    public static bool Clashes(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b;
        return MathF.Sqrt(dr * dr + dg * dg + db * db) < ClashDistance;
    }
}
