using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>
/// The goalkeepers' kits of a match: each keeper wears its team's keeper kit unless its shirt would be taken
/// for an outfield shirt of either team or for the other keeper's; then the first spare keeper kit that
/// stands apart from all of them.
/// </summary>
public static class KeeperChoice
{
    /// <summary>Keeper kits to fall back on, in order of preference.</summary>
    public static IReadOnlyList<Kit> Spares { get; } =
    [
        Kit.UserKeeper,
        Kit.ComputerKeeper,
        new("KeeperGrey", new(0.55f, 0.57f, 0.60f), new(0.12f, 0.12f, 0.14f), new(0.55f, 0.57f, 0.60f), new(0.05f, 0.05f, 0.05f), new(0.95f, 0.95f, 0.92f)),
        new("KeeperPink", new(0.93f, 0.40f, 0.65f), new(0.10f, 0.10f, 0.12f), new(0.93f, 0.40f, 0.65f), new(0.05f, 0.05f, 0.05f), new(0.95f, 0.95f, 0.92f)),
        new("KeeperBlack", new(0.08f, 0.08f, 0.09f), new(0.08f, 0.08f, 0.09f), new(0.08f, 0.08f, 0.09f), new(0.95f, 0.95f, 0.95f), new(0.25f, 0.85f, 0.35f)),
    ];

    /// <summary>The two keepers' kits against the two outfield kits the teams wear (see <see cref="KitChoice.For"/>).</summary>
    public static (Kit UserKeeper, Kit OpponentKeeper) For(int userTeam, int opponentTeam, Kit userKit, Kit opponentKit)
    {
        var user = Pick(TeamTable.At(userTeam).Keeper, userKit.Shirt, opponentKit.Shirt);
        var opponent = Pick(TeamTable.At(opponentTeam).Keeper, userKit.Shirt, opponentKit.Shirt, user.Shirt);
        return (user, opponent);
    }

    private static Kit Pick(Kit own, params Color[] taken) =>
        new[] { own }.Concat(Spares).FirstOrDefault(k => !taken.Any(t => KitChoice.Clashes(k.Shirt, t))) ?? own;
}
