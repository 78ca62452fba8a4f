using Football.Engine;
using Football.Game.Rules;

namespace Football.Game.Scenes;

/// <summary>
/// The rule volumes of "MatchScene" outside the goals: the goal lines beside the goals and over the bars
/// (corner or goal kick), the touch lines (throw-ins) and the areas behind the nets (goal kicks). Each
/// goal line's volumes know the keeper who defends that line; a watch gives the restart of any ball that
/// gets beyond the lines past them.
/// </summary>
public static class MatchSceneTriggers
{
    public sealed record Parts(
        IReadOnlyList<PCornerTriggerController> PlayerLine,
        IReadOnlyList<OCornerTriggerController> OpponentLine,
        IReadOnlyList<FoulTriggerController> TouchLines,
        PlayerGoalMissTrigger PlayerMiss,
        OpponentGoalMissTrigger OpponentMiss);

    internal static Parts Wire(Runtime runtime, MatchLayout layout)
    {
        var triggers = layout.Triggers;
        var userKeeper = layout.UserKeeper.Root;
        var computerKeeper = layout.ComputerKeeper.Root;

        var playerLine = triggers.Player.Line.Select(v => Line<PCornerTriggerController>(v, userKeeper)).ToList();
        var opponentLine = triggers.Opponent.Line.Select(v => Line<OCornerTriggerController>(v, computerKeeper)).ToList();
        var touchLines = new[] { triggers.TouchLineLeft, triggers.TouchLineRight }
            .Select(v => v.AddComponent<FoulTriggerController>()).ToList();

        var playerMiss = triggers.Player.Miss.AddComponent<PlayerGoalMissTrigger>();
        playerMiss.Golie = userKeeper;
        var opponentMiss = triggers.Opponent.Miss.AddComponent<OpponentGoalMissTrigger>();
        opponentMiss.Golie = computerKeeper;

        var watch = new GameObject(runtime, "OutOfPlayWatch").AddComponent<OutOfPlayWatch>();
        (watch.playerLine, watch.opponentLine) = (playerLine.FirstOrDefault(), opponentLine.FirstOrDefault());

        return new Parts(playerLine, opponentLine, touchLines, playerMiss, opponentMiss);
    }

    private static T Line<T>(GameObject volume, GameObject golie) where T : CornerTriggerController, new()
    {
        var line = volume.AddComponent<T>();
        line.Golie = golie;
        return line;
    }
}
