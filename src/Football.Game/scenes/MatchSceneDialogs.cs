using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// The buttons of the two end-of-half dialogs of "MatchScene": each calls the navigation operation it is
/// named after on the dialogs' <see cref="ButtonAction"/>; Enter presses the first button of a shown dialog. Each
/// dialog shows the score of the two teams (<see cref="DialogScore"/>) and the match's statistics (<see cref="DialogStats"/>).
/// </summary>
public static class MatchSceneDialogs
{
    public const string ButtonActionName = "DialogButtons";

    internal static ButtonAction Wire(Runtime runtime, MatchLayout layout)
    {
        var action = new GameObject(runtime, ButtonActionName).AddComponent<ButtonAction>();
        var operations = new Dictionary<string, Action>
        {
            [MatchSceneGui.PlaySecondHalfButton] = action.PlaySecondHalf,
            [MatchSceneGui.ReplayButton] = action.Replay,
            [MatchSceneGui.MainMenuButton] = action.MainMenu,
        };
        var teams = layout.Options.Teams;
        foreach (var dialog in new[] { layout.HalfTimeDialog, layout.MatchEndDialog })
        {
            var score = dialog.Panel.AddComponent<DialogScore>();
            score.userTeam = teams?.User ?? TeamSelectionController.teamIndex;
            score.opponentTeam = teams?.Opponent ?? TeamSelectionController2.teamIndex;
            score.userName = Part<UIText>(dialog, MatchSceneGui.UserNameText);
            score.opponentName = Part<UIText>(dialog, MatchSceneGui.OpponentNameText);
            score.goals = Part<UIText>(dialog, MatchSceneGui.GoalsText);
            score.userFlag = Part<UIImage>(dialog, MatchSceneGui.UserFlagImage);
            score.opponentFlag = Part<UIImage>(dialog, MatchSceneGui.OpponentFlagImage);

            var stats = dialog.Panel.AddComponent<DialogStats>();
            for (int row = 0; row < DialogStats.Rows.Count; row++)
            {
                stats.userFigures[row] = Part<UIText>(dialog, MatchSceneGui.StatUserText(row));
                stats.computerFigures[row] = Part<UIText>(dialog, MatchSceneGui.StatComputerText(row));
            }

            bool first = true;
            foreach (var (name, button) in dialog.Buttons)
            {
                if (!operations.TryGetValue(name, out var operation)) continue;
                var click = button.AddComponent<ClickAction>();
                click.onClick = operation;
                if (first) click.key = KeyCode.Return;
                first = false;
            }
        }
        return action;
    }

    private static T? Part<T>(MatchDialog dialog, string name) where T : Component =>
        dialog.Panel.transform.Find(name)?.GetComponent<T>();
}
