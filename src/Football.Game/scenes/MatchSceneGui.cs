using System.Numerics;
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Screens;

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
        var b = new MeshBuilder(keepReadable: false);
        b.FlatArc(new Vector3(0, 0.012f, 0), 0.62f, 0.82f, 0, MathF.Tau, 28, Color.white);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh("Highlight ring");
        r.material = new Material("Highlight", new Color(1f, 0.88f, 0.2f), shader: ShaderKind.Unlit);
        return go;
    }

    public static MatchDialog HalfTime(Runtime runtime) =>
        Dialog(runtime, HalfTimeDialogName, "HalfTime", [(PlaySecondHalfButton, "SecondHalf"), (MainMenuButton, "MainMenu")]);

    public static MatchDialog MatchEnd(Runtime runtime) =>
        Dialog(runtime, MatchEndDialogName, "FullTime", [(ReplayButton, "Replay"), (MainMenuButton, "MainMenu")]);

    // The parts of a dialog's score line, by object name.
    public const string UserNameText = "UserName", UserFlagImage = "UserFlag", GoalsText = "Goals";
    public const string OpponentFlagImage = "OpponentFlag", OpponentNameText = "OpponentName";

    /// <summary>
    /// An inactive panel: a background picture, a title, the score line (names, flags and goals, filled in by
    /// the score behaviour) and one picture-and-label button per entry. Texts come from the language tables by key.
    /// </summary>
    private static MatchDialog Dialog(Runtime runtime, string name, string titleKey, (string Name, string LabelKey)[] buttons)
    {
        var panel = new GameObject(runtime, name);
        var bg = panel.AddComponent<UIImage>();
        bg.sprite = new Sprite(Texture2D.Solid(PanelColour, 4, $"{name} panel"));
        bg.anchorRect = new Rect(0.26f, 0.20f, 0.48f, 0.60f);
        bg.sortOrder = 100;
        var titleText = Text(panel, "Title", GameTexts.Of(titleKey), new Rect(0.26f, 0.22f, 0.48f, 0.10f), 40, 101);

        // The score line: [name][flag] goals [flag][name], the user's team first.
        var line = new Rect(0.27f, 0.34f, 0.46f, 0.08f);
        Label(panel, UserNameText, new Rect(line.x, line.y, 0.145f, line.height), 22, TextAnchor.MiddleRight);
        Flag(panel, UserFlagImage, new Rect(0.42f, line.y + 0.012f, 0.04f, line.height - 0.024f));
        Label(panel, GoalsText, new Rect(0.465f, line.y, 0.07f, line.height), 30, TextAnchor.MiddleCenter);
        Flag(panel, OpponentFlagImage, new Rect(0.54f, line.y + 0.012f, 0.04f, line.height - 0.024f));
        Label(panel, OpponentNameText, new Rect(0.585f, line.y, 0.145f, line.height), 22, TextAnchor.MiddleLeft);

        var byName = new Dictionary<string, GameObject>();
        for (int i = 0; i < buttons.Length; i++)
        {
            var rect = new Rect(0.37f, 0.46f + i * 0.16f, 0.26f, 0.11f);
            var button = new GameObject(runtime, buttons[i].Name, panel.transform);
            var image = button.AddComponent<UIImage>();
            image.sprite = new Sprite(Texture2D.Solid(ButtonColour, 4, $"{buttons[i].Name} button"));
            image.anchorRect = rect;
            image.sortOrder = 102;
            var label = Text(button, "Label", GameTexts.Of(buttons[i].LabelKey), rect, 26, 103);
            label.color = new Color(0.08f, 0.08f, 0.12f);
            byName[buttons[i].Name] = button;
        }
        panel.SetActive(false);
        return new MatchDialog(panel, titleText, byName);
    }

    /// <summary>A text that takes the entry of the current language each time its dialog is shown.</summary>
    private static UIText Text(GameObject parent, string name, string[] byLanguage, Rect rect, float size, int order)
    {
        var text = Label(parent, name, rect, size, TextAnchor.MiddleCenter, order);
        text.text = byLanguage[0];
        text.gameObject.AddComponent<LangSwitchText>().textL = byLanguage;
        return text;
    }

    private static UIText Label(GameObject parent, string name, Rect rect, float size, TextAnchor alignment, int order = 101)
    {
        var text = parent.CreateChild(name).AddComponent<UIText>();
        text.fontSize = size;
        text.bold = true;
        text.alignment = alignment;
        text.anchorRect = rect;
        text.sortOrder = order;
        text.raycastTarget = false;
        return text;
    }

    private static void Flag(GameObject parent, string name, Rect rect)
    {
        var image = parent.CreateChild(name).AddComponent<UIImage>();
        image.anchorRect = rect;
        image.sortOrder = 101;
        image.raycastTarget = false;
        FlagAtShownSize.On(image);
    }
}
