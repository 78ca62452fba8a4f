using Football.Engine;

namespace Football.Game.Scenes;

/// <summary>
/// The buttons of the two end-of-half dialogs of "MatchScene": each calls the navigation operation it is
/// named after on the dialogs' <see cref="ButtonAction"/>; Enter presses the first button of a shown dialog.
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
        foreach (var dialog in new[] { layout.HalfTimeDialog, layout.MatchEndDialog })
        {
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
}
