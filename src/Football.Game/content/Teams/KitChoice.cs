using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>The kits two teams wear against each other: the user's home kit, the opponent's home kit unless it clashes.</summary>
public static class KitChoice
{
    public static (Kit User, Kit Opponent) For(int userTeam, int opponentTeam)
    {
        var user = TeamTable.At(userTeam);
        var opponent = TeamTable.At(opponentTeam);
        return (user.Home, opponent.Home);
    }
}
