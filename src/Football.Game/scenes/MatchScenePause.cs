using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Screens;
using Football.Game.Services;

namespace Football.Game.Scenes;

/// <summary>
/// The pause of "MatchScene": the dialog watcher on "Main Camera", the pause controller with its panel (a
/// title and a Resume button) as first child, the round pause button in the top right corner with its key
/// beside it, the video-advert controller for a match started straight away, and the controls help.
/// </summary>
public static class MatchScenePause
{
    public const string PauseControllerName = "PauseController";
    public const string PanelName = "PausePanel";
    public const string ResumeButtonName = "Resume";
    public const string PauseButtonName = "PauseButton";
    public const string ControlsHelpName = "ControlsHelp";
    public const string VideoAdsName = "VideoAdsController";
    public const string LeaveButtonName = "AskLeaveMatch";
    public const KeyCode LeaveKey = KeyCode.Q;

    public static readonly string[] PausedTitle = GameTexts.Of("Paused");
    public static readonly string[] ResumeLabel = GameTexts.Of("Resume");

    // Above the end-of-half dialogs (100 to 103); the pause button stays on top of its own panel.
    private const int PanelOrder = 110;
    private const int ButtonOrder = 120;
    // The leave question lies over the panel and the pause button.
    private const int QuestionOrder = 130;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color PanelColour = new(0.05f, 0.09f, 0.20f, 0.94f);
    private static readonly Color ButtonColour = new(0.95f, 0.62f, 0.10f, 1f);
    private static readonly Color KeyLabelBack = new(0f, 0f, 0f, 0.55f);

    public sealed record Parts(PauseController Pause, GameObject Panel, ClickAction Resume, PauseButton Button,
        ClickAction ButtonClick, OtherDialoguesActive Watcher, ControlsHelp Help);

    public static Parts Wire(Runtime runtime, MatchLayout layout)
    {
        // Started straight into a match, the run has no advert controller yet; one that already lives
        // (from an earlier scene or the first half) makes this one give way.
        new GameObject(runtime, VideoAdsName).AddComponent<VideoAdsController>();

        var watcher = layout.MainCamera.gameObject.AddComponent<OtherDialoguesActive>();
        watcher.matchCompleted = layout.MatchEndDialog.Panel;
        watcher.halfCompleted = layout.HalfTimeDialog.Panel;

        var owner = new GameObject(runtime, PauseControllerName);
        var (panel, resume) = Panel(runtime, owner);
        MatchSceneSettings.Wire(runtime, panel);
        var pause = owner.AddComponent<PauseController>();
        // Desktop mend: Escape opens and closes the visible pause, as the pause button does.
        pause.backKeyOpensPanel = true;
        resume.onClick = () => PauseController.Live(runtime)?.ResumeGameAfterClickOnResumeBtn();
        Leave(runtime, panel);

        var (button, click) = Button(runtime);
        var help = new GameObject(runtime, ControlsHelpName).AddComponent<ControlsHelp>();
        return new Parts(pause, panel, resume, button, click, watcher, help);
    }

    /// <summary>Where the pause button sits: top right, left of the power bar's strip at the right edge.</summary>
    public static Rect PauseButtonRect(float width, float height)
    {
        float u = ButtonLayout.Unit(height, 1f);
        return new Rect(width - 128 * u, 12 * u, 62 * u, 62 * u);
    }

    /// <summary>The box with the pause key, beside the button on its left.</summary>
    public static Rect PauseKeyRect(float width, float height)
    {
        var b = PauseButtonRect(width, height);
        float size = b.height * 0.38f;
        return new Rect(b.x - size - 4 * (height / 640f), b.center.Y - size / 2, size, size);
    }

    /// <summary>The panel, hidden by scale 0: the match dimmed, a box, its title and the Resume button.</summary>
    private static (GameObject Panel, ClickAction Resume) Panel(Runtime runtime, GameObject owner)
    {
        var panel = owner.CreateChild(PanelName);
        panel.transform.localScale = Vector3.Zero;
        panel.AddComponent<ShownByScale>();

        var dim = panel.AddComponent<UIImage>();
        dim.sprite = new Sprite(Texture2D.Solid(Dim, 4, "Pause dim"));
        dim.anchorRect = new Rect(0, 0, 1, 1);
        dim.sortOrder = PanelOrder;
        dim.raycastTarget = true; // the dim takes every touch: nothing of the match under the panel reacts

        var box = panel.CreateChild("Box").AddComponent<UIImage>();
        box.sprite = new Sprite(Texture2D.Solid(PanelColour, 4, "Pause panel"));
        box.anchorRect = new Rect(0.33f, 0.28f, 0.34f, 0.42f);
        box.sortOrder = PanelOrder + 1;

        var title = Text(panel, "Title", PausedTitle, new Rect(0.33f, 0.30f, 0.34f, 0.12f), 40, PanelOrder + 2);
        title.color = Color.white;

        var rect = new Rect(0.39f, 0.425f, 0.22f, 0.1f);
        var button = panel.CreateChild(ResumeButtonName);
        var image = button.AddComponent<UIImage>();
        image.sprite = new Sprite(Texture2D.Solid(ButtonColour, 4, "Resume button"));
        image.anchorRect = rect;
        image.sortOrder = PanelOrder + 3;
        var resume = button.AddComponent<ClickAction>();
        resume.key = ButtonKeys.ResumeKey;
        var label = Text(button, "Label", ResumeLabel, rect, 26, PanelOrder + 4);
        label.color = new Color(0.08f, 0.08f, 0.12f);

        // The key that presses Resume, in a small box on the button's left end (its right end when reading right to left).
        var keyRect = ReadingDirection.Place(runtime.PlayerPrefs, new Rect(rect.x + 0.006f, rect.y + rect.height * 0.25f, 0.045f, rect.height * 0.5f));
        var keyBack = button.CreateChild("KeyBack").AddComponent<UIImage>();
        keyBack.sprite = new Sprite(Texture2D.Solid(KeyLabelBack, 4, "Resume key"));
        keyBack.anchorRect = keyRect;
        keyBack.sortOrder = PanelOrder + 5;
        keyBack.raycastTarget = false;
        var keyObject = button.CreateChild("Key");
        var key = keyObject.AddComponent<UIText>();
        key.text = ButtonKeys.KeyName(ButtonKeys.ResumeKey);
        keyObject.AddComponent<LangSwitchText>().textL = ButtonKeys.KeyNames(ButtonKeys.ResumeKey);
        key.fontSize = 13;
        key.bold = true;
        key.anchorRect = keyRect;
        key.sortOrder = PanelOrder + 6;
        key.raycastTarget = false;
        return (panel, resume);
    }

    /// <summary>
    /// Leave match (Q) under Resume, and its question over the panel: in the cup back to the fixtures with the match
    /// still to play, in a quick match to the main menu.
    /// </summary>
    private static void Leave(Runtime runtime, GameObject panel)
    {
        Func<ButtonAction?> nav = () => runtime.FindObjectOfType<ButtonAction>();
        var question = LeaveQuestions.Leave(runtime, nav, cup: !GameManager.SharedObject().isQuickMatch, QuestionOrder);
        // Between Resume and the settings button, in the settings button's shape.
        var at = new Rect(0.41f, 0.545f, 0.18f, 0.06f);
        MenuScreen.Button(runtime, LeaveButtonName, LeaveQuestions.LeaveLabel, at, LeaveKey, MenuScreen.Clicked(() => question.SetActive(true)), 20,
            panel.transform, PanelOrder + 3, MenuScreen.QuietButtonColour);
        MenuScreen.KeyHint(runtime, "Q", new Rect(at.xMax + 0.005f, at.y, 0.03f, at.height), panel.transform, PanelOrder + 3);
    }

    /// <summary>A text that takes the entry of the current language when the scene starts.</summary>
    private static UIText Text(GameObject parent, string name, string[] byLanguage, Rect rect, float size, int order)
    {
        var go = parent.CreateChild(name);
        var text = go.AddComponent<UIText>();
        text.fontSize = size;
        text.bold = true;
        text.anchorRect = rect;
        text.sortOrder = order;
        text.raycastTarget = false;
        text.text = byLanguage[0];
        go.AddComponent<LangSwitchText>().textL = byLanguage;
        return text;
    }

    /// <summary>The round pause button with its key on its left, both kept in place for any window shape.</summary>
    private static (PauseButton, ClickAction) Button(Runtime runtime)
    {
        var go = new GameObject(runtime, PauseButtonName);
        var image = go.AddComponent<UIImage>();
        image.sprite = new Sprite(PauseButtonPicture.Picture);
        image.sortOrder = ButtonOrder;
        Place(go, PauseButtonRect);

        var keyBack = go.CreateChild("KeyBack");
        var back = keyBack.AddComponent<UIImage>();
        back.sprite = new Sprite(Texture2D.Solid(KeyLabelBack, 4, "Pause key"));
        back.sortOrder = ButtonOrder + 1;
        back.raycastTarget = false;
        Place(keyBack, PauseKeyRect);

        var keyText = go.CreateChild("Key");
        var key = keyText.AddComponent<UIText>();
        key.text = ButtonKeys.KeyName(ButtonKeys.PauseKey);
        key.fontSize = 14;
        key.bold = true;
        key.sortOrder = ButtonOrder + 2;
        key.raycastTarget = false;
        Place(keyText, PauseKeyRect);

        var button = go.AddComponent<PauseButton>();
        var click = go.AddComponent<ClickAction>();
        click.key = ButtonKeys.PauseKey;
        click.onClick = button.Press;
        return (button, click);
    }

    private static void Place(GameObject go, Func<float, float, Rect> pixels)
    {
        var placement = go.AddComponent<ScreenPlacement>();
        placement.pixels = pixels;
        placement.Place();
    }
}
