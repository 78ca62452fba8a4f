using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Frontend;

namespace Football.Game.Scenes;

/// <summary>
/// The kits of the chosen teams in "MatchScene": the kit pictures by team index in a <see cref="ClothsContainer"/>,
/// and the behaviours that put them on the outfield players and the celebration figures when these start. The
/// keepers keep the keeper kits the scene dressed them in.
/// </summary>
public static class MatchSceneKits
{
    public const string ContainerName = "ClothsContainer";

    internal static void Wire(Runtime runtime, MatchLayout layout)
    {
        // A scene dressed in kits of its own (no teams chosen) has no container, so its models keep their kits.
        if (layout.Options.Teams is { } teams)
        {
            var container = new GameObject(runtime, ContainerName).AddComponent<ClothsContainer>();
            container.FinalCloths = TeamPictures.Kits.ToArray();
            container.AwayCloths = TeamPictures.AwayKits.ToArray();
            container.opponentInAwayKit = teams.OpponentInAway;
        }

        foreach (var p in layout.UserPlayers) p.gameObject.AddComponent<PlayerClothes>();
        foreach (var c in layout.ComputerPlayers) c.gameObject.AddComponent<OpponenetsClothes>();
        // The scorer's celebration: [0] of the user's team, [1] of the opponent.
        layout.CelebrationFigures[0].Root.AddComponent<PlayerClothes>();
        layout.CelebrationFigures[1].Root.AddComponent<OpponenetsClothes>();
    }
}
