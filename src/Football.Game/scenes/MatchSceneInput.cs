using Football.Engine;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// The desktop input of "MatchScene": each end-of-half dialog takes every touch on the screen (an unseen
/// picture over the whole screen, just under the dialog's panel), so that nothing of the match under it (the
/// stick, the action buttons) reacts while it is up; and the scene's button focus for keys and gamepad.
/// </summary>
public static class MatchSceneInput
{
    public const string ShieldName = "TouchShield";

    internal static void Wire(Runtime runtime, MatchLayout layout)
    {
        foreach (var dialog in new[] { layout.HalfTimeDialog, layout.MatchEndDialog }) Shield(dialog.Panel);
        ButtonFocus.Ensure(runtime);
    }

    private static void Shield(GameObject panel)
    {
        var shield = new GameObject(panel.runtime, ShieldName, panel.transform).AddComponent<UIImage>();
        shield.anchorRect = new Rect(0, 0, 1, 1);
        shield.sortOrder = (panel.GetComponent<UIImage>()?.sortOrder ?? ButtonFocus.DialogOrder) - 1;
    }
}
