using System.Numerics;
using Football.Engine;
using Football.Game.Content.Shapes;

namespace Football.Game.Scenes;

/// <summary>
/// The in-match GUI objects of "MatchScene": the GUI parent with both joysticks, the language
/// button holder, the ring under the controlled player and the two end-of-half dialogs (their
/// buttons are named after the navigation operations they will call).
/// </summary>
public static class MatchSceneGui
{
    public const string HalfTimeDialogName = "HalfTimeDialog";
    public const string MatchEndDialogName = "MatchEndDialog";
    public const string PlaySecondHalfButton = "PlaySecondHalf";
    public const string ReplayButton = "Replay";
    public const string MainMenuButton = "MainMenu";

    private static readonly Color PanelColour = new(0.05f, 0.09f, 0.20f, 0.92f);
    private static readonly Color ButtonColour = new(0.95f, 0.62f, 0.10f, 1f);

    public static (GameObject GameGui, TouchJoystick Left, TouchJoystick Single) Joysticks(Runtime runtime)
    {
        var gui = new GameObject(runtime, "GameGUI");
        var left = new GameObject(runtime, "Left Joystick", gui.transform).AddComponent<TouchJoystick>();
        var singleObject = new GameObject(runtime, "Single Joystick", gui.transform);
        var single = singleObject.AddComponent<TouchJoystick>();
        singleObject.SetActive(false);
        return (gui, left, single);
    }

    /// <summary>A flat ring on the ground, drawn just above the lines.</summary>
    public static GameObject Highlight(Runtime runtime)
    {
        var go = new GameObject(runtime, "Highlight");
        go.transform.position = new Vector3(0, 0.01f, 0);
        var b = new ShapeBuilder();
        b.FlatArc(new Vector3(0, 0.012f, 0), 0.62f, 0.82f, 0, MathF.Tau, 28, Color.white);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh("Highlight ring");
        r.material = new Material("Highlight", new Color(1f, 0.88f, 0.2f), shader: ShaderKind.Unlit);
        return go;
    }

    public static MatchDialog HalfTime(Runtime runtime) =>
        Dialog(runtime, HalfTimeDialogName, "HALF TIME", [(PlaySecondHalfButton, "SECOND HALF"), (MainMenuButton, "MAIN MENU")]);

    public static MatchDialog MatchEnd(Runtime runtime) =>
        Dialog(runtime, MatchEndDialogName, "FULL TIME", [(ReplayButton, "REPLAY"), (MainMenuButton, "MAIN MENU")]);

    /// <summary>An inactive panel: a background picture, a title, and one picture-and-label button per entry.</summary>
    private static MatchDialog Dialog(Runtime runtime, string name, string title, (string Name, string Label)[] buttons)
    {
        var panel = new GameObject(runtime, name);
        var bg = panel.AddComponent<UIImage>();
        bg.sprite = new Sprite(Texture2D.Solid(PanelColour, 4, $"{name} panel"));
        bg.anchorRect = new Rect(0.30f, 0.22f, 0.40f, 0.56f);
        bg.sortOrder = 100;
        var titleText = new GameObject(runtime, "Title", panel.transform).AddComponent<UIText>();
        titleText.text = title;
        titleText.fontSize = 40;
        titleText.bold = true;
        titleText.anchorRect = new Rect(0.30f, 0.25f, 0.40f, 0.12f);
        titleText.sortOrder = 101;
        titleText.raycastTarget = false;
        var byName = new Dictionary<string, GameObject>();
        for (int i = 0; i < buttons.Length; i++)
        {
            var rect = new Rect(0.37f, 0.42f + i * 0.16f, 0.26f, 0.11f);
            var button = new GameObject(runtime, buttons[i].Name, panel.transform);
            var image = button.AddComponent<UIImage>();
            image.sprite = new Sprite(Texture2D.Solid(ButtonColour, 4, $"{buttons[i].Name} button"));
            image.anchorRect = rect;
            image.sortOrder = 102;
            var label = new GameObject(runtime, "Label", button.transform).AddComponent<UIText>();
            label.text = buttons[i].Label;
            label.fontSize = 26;
            label.bold = true;
            label.color = new Color(0.08f, 0.08f, 0.12f);
            label.anchorRect = rect;
            label.sortOrder = 103;
            label.raycastTarget = false;
            byName[buttons[i].Name] = button;
        }
        panel.SetActive(false);
        return new MatchDialog(panel, titleText, byName);
    }
}
