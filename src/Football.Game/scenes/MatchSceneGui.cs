using System.Numerics;
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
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

    // The statistics table: row i has its label and the figures of both sides, by object name.
    public static string StatLabelText(int row) => "StatLabel" + row;
    public static string StatUserText(int row) => "StatUser" + row;
    public static string StatComputerText(int row) => "StatComputer" + row;

    private static readonly Color StripeColour = new(1f, 1f, 1f, 0.06f);
    private const float TableTop = 0.245f, RowHeight = 0.05f;

    /// <summary>
    /// An inactive panel: a background picture, a title, the score line (names, flags and goals, filled in by
    /// the score behaviour), the statistics table (its figures filled in by the statistics behaviour) and the
    /// picture-and-label buttons side by side. Texts come from the language tables by key. Laid out for a
    /// 1280 x 720 screen, the panel keeps that layout whole in a window of any shape; authored left to right, it is
    /// mirrored for a right-to-left language (the user's team and figures then stand on the right).
    /// </summary>
    private static MatchDialog Dialog(Runtime runtime, string name, string titleKey, (string Name, string LabelKey)[] buttons)
    {
        var panel = new GameObject(runtime, name);
        var bg = panel.AddComponent<UIImage>();
        bg.sprite = new Sprite(Texture2D.Solid(PanelColour, 4, $"{name} panel"));
        bg.anchorRect = new Rect(0.25f, 0.05f, 0.50f, 0.90f);
        bg.sortOrder = 100;
        var titleText = Text(panel, "Title", GameTexts.Of(titleKey), new Rect(0.25f, 0.065f, 0.50f, 0.08f), 36, 101);

        // The score line: [name][flag] goals [flag][name], the user's team first in reading order.
        var line = new Rect(0.27f, 0.155f, 0.46f, 0.075f);
        Label(panel, UserNameText, new Rect(line.x, line.y, 0.145f, line.height), 22, TextAnchor.MiddleRight);
        Flag(panel, UserFlagImage, new Rect(0.42f, line.y + 0.012f, 0.04f, line.height - 0.024f));
        Label(panel, GoalsText, new Rect(0.465f, line.y, 0.07f, line.height), 30, TextAnchor.MiddleCenter);
        Flag(panel, OpponentFlagImage, new Rect(0.54f, line.y + 0.012f, 0.04f, line.height - 0.024f));
        Label(panel, OpponentNameText, new Rect(0.585f, line.y, 0.145f, line.height), 22, TextAnchor.MiddleLeft);

        // The statistics: the label in the middle, each side's figure below its team, every other row striped.
        for (int row = 0; row < DialogStats.Rows.Count; row++)
        {
            float y = TableTop + row * RowHeight;
            if (row % 2 == 0) Stripe(panel, row, new Rect(0.28f, y, 0.44f, RowHeight));
            Label(panel, StatUserText(row), new Rect(0.29f, y, 0.11f, RowHeight), 18, TextAnchor.MiddleCenter);
            Text(panel, StatLabelText(row), GameTexts.Of(DialogStats.Rows[row].Key), new Rect(0.40f, y, 0.20f, RowHeight), 16, 101);
            Label(panel, StatComputerText(row), new Rect(0.60f, y, 0.11f, RowHeight), 18, TextAnchor.MiddleCenter);
        }

        var byName = new Dictionary<string, GameObject>();
        for (int i = 0; i < buttons.Length; i++)
        {
            var rect = new Rect(0.265f + i * 0.24f, 0.76f, 0.23f, 0.12f);
            var button = new GameObject(runtime, buttons[i].Name, panel.transform);
            var image = button.AddComponent<UIImage>();
            image.sprite = new Sprite(Texture2D.Solid(ButtonColour, 4, $"{buttons[i].Name} button"));
            image.anchorRect = Placed(button, rect);
            image.sortOrder = 102;
            var label = Text(button, "Label", GameTexts.Of(buttons[i].LabelKey), rect, 22, 103);
            label.color = new Color(0.08f, 0.08f, 0.12f);
            byName[buttons[i].Name] = button;
        }
        panel.AddComponent<ReferenceBox>();
        panel.SetActive(false);
        return new MatchDialog(panel, titleText, byName);
    }

    private static void Stripe(GameObject parent, int row, Rect rect)
    {
        var image = parent.CreateChild("StatStripe" + row).AddComponent<UIImage>();
        image.sprite = new Sprite(Texture2D.Solid(StripeColour, 4, "Statistics stripe"));
        image.anchorRect = Placed(parent, rect);
        image.sortOrder = 100;
        image.raycastTarget = false;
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
        bool rtl = ReadingDirection.RightToLeft(parent.runtime.PlayerPrefs);
        text.alignment = ReadingDirection.Align(rtl, alignment);
        text.anchorRect = ReadingDirection.Place(rtl, rect);
        text.sortOrder = order;
        text.raycastTarget = false;
        return text;
    }

    private static void Flag(GameObject parent, string name, Rect rect)
    {
        var image = parent.CreateChild(name).AddComponent<UIImage>();
        image.anchorRect = Placed(parent, rect);
        image.sortOrder = 101;
        image.raycastTarget = false;
        FlagAtShownSize.On(image);
    }

    /// <summary>A rectangle authored left to right, where the language's reading direction puts it.</summary>
    private static Rect Placed(GameObject owner, Rect rect) => ReadingDirection.Place(owner.runtime.PlayerPrefs, rect);
}
