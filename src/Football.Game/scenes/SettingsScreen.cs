using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// The settings screen's pieces, for the settings scene and for the overlay over the match's pause panel: the
/// sound (three volume sliders, the music and sound switches) and the display on the left, the match keys and the
/// match (level, zoom, radar, replays) on the right, a note line and Back. Every control is a button (mouse, Tab
/// or arrows and Enter, the gamepad); the sliders also take a click or drag on their bar. Mirrored for Arabic.
/// </summary>
public static class SettingsScreen
{
    public const string BackButtonName = "SettingsBack";
    public const string DefaultKeysName = "DefaultKeys";
    public const string FullscreenName = "Fullscreen";
    public const string NoteName = "SettingsNote";

    public static string KeyButtonName(MatchButton button) => "Key" + button;
    public static string VolumeButtonName(SoundKind kind, int steps) => kind + (steps > 0 ? "Up" : "Down");
    public static string BarName(SoundKind kind) => kind + "Bar";
    public static string LevelButtonName(string id) => "Level_" + id;
    public const string MusicSwitchName = "MusicSwitch", SoundSwitchName = "SoundSwitch", RadarName = "RadarSwitch", ReplaysName = "ReplaysSwitch";
    public const string SmallerName = "WindowSmaller", LargerName = "WindowLarger", ZoomInName = "SettingsZoomIn", ZoomOutName = "SettingsZoomOut";

    private const float Left = 0.05f, Right = 0.52f, Top = 0.15f, Pitch = 0.078f, RowHeight = 0.062f;
    private static readonly Color BarBack = new(0.12f, 0.16f, 0.28f);
    private static readonly Color BarFill = new(0.3f, 0.75f, 0.45f);

    /// <summary>The pieces under <paramref name="parent"/>, drawn from <paramref name="order"/> up; returns the controller (on its own object).</summary>
    public static SettingsController Build(Runtime runtime, Transform? parent, int order)
    {
        var ui = new Builder(runtime, parent, order, ReadingDirection.RightToLeft(runtime.PlayerPrefs));
        var c = new GameObject(runtime, SettingsController.ObjectName).AddComponent<SettingsController>();
        (c.onLook, c.offLook) = (MenuScreen.Solid(MenuScreen.ButtonColour), MenuScreen.Solid(MenuScreen.QuietButtonColour));

        MenuScreen.Card(runtime, new Rect(0.03f, 0.13f, 0.94f, 0.72f), parent, order + 1);
        ui.Text("Title", SettingsTexts.Title, new Rect(0.1f, 0.035f, 0.8f, 0.09f), 38, MenuScreen.Gold);

        // The sound.
        ui.Heading(SettingsTexts.Sound, Left, 0);
        SoundKind[] kinds = [SoundKind.Music, SoundKind.Effects, SoundKind.Crowd];
        for (int i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            float y = Row(i + 1);
            ui.Text(kind + "Label", SettingsTexts.Volumes[kind], new Rect(Left, y, 0.11f, RowHeight), 18);
            ui.Button(VolumeButtonName(kind, -1), "-", new Rect(Left + 0.115f, y, 0.045f, RowHeight), () => c.StepVolume(kind, -1));
            var authored = new Rect(Left + 0.165f, y + 0.012f, 0.2f, RowHeight - 0.024f);
            var back = ui.Image(BarName(kind), authored, BarBack, 4, raycast: true);
            var slider = back.gameObject.AddComponent<SliderBar>();
            (slider.rightToLeft, slider.onPick) = (ui.Rtl, f => c.PickVolume(kind, f));
            var fill = ui.Image(kind + "Fill", authored, BarFill, 5, raycast: false);
            var value = ui.Label(kind + "Value", authored, 16, 6, Color.white);
            c.sliders[kind] = new SliderParts(fill, back.anchorRect, value, ui.Rtl);
            ui.Button(VolumeButtonName(kind, 1), "+", new Rect(Left + 0.37f, y, 0.045f, RowHeight), () => c.StepVolume(kind, 1));
        }
        (c.musicButton, c.musicLabel) = ui.Button(MusicSwitchName, "", new Rect(Left, Row(4), 0.205f, RowHeight), MenuScreen.Clicked(c.SwitchMusic));
        (c.soundButton, c.soundLabel) = ui.Button(SoundSwitchName, "", new Rect(Left + 0.215f, Row(4), 0.205f, RowHeight), c.SwitchSound);

        // The display.
        ui.Heading(SettingsTexts.Display, Left, 5);
        (_, c.modeLabel) = ui.Button(FullscreenName, "", new Rect(Left, Row(6), 0.16f, RowHeight), MenuScreen.Clicked(c.SwitchFullscreen));
        ui.Button(SmallerName, ui.Rtl ? ">" : "<", new Rect(Left + 0.17f, Row(6), 0.045f, RowHeight), MenuScreen.Clicked(() => c.StepWindowSize(-1)));
        c.sizeLabel = ui.Label("WindowSize", new Rect(Left + 0.22f, Row(6), 0.145f, RowHeight), 18, 3, Color.white);
        ui.Button(LargerName, ui.Rtl ? "<" : ">", new Rect(Left + 0.37f, Row(6), 0.045f, RowHeight), MenuScreen.Clicked(() => c.StepWindowSize(1)));

        // The match keys, two to a row.
        ui.Heading(SettingsTexts.Keys, Right, 0);
        for (int i = 0; i < KeyBindings.Buttons.Count; i++)
        {
            var button = KeyBindings.Buttons[i];
            float x = Right + (i % 2) * 0.225f, y = Row(1 + i / 2);
            ui.Text(button + "Label", SettingsTexts.Buttons[button], new Rect(x, y, 0.1f, RowHeight), 18);
            var (image, label) = ui.Button(KeyButtonName(button), "", new Rect(x + 0.105f, y, 0.1f, RowHeight),
                MenuScreen.Clicked(() => c.ChangeKey(button)));
            (c.keyButtons[button], c.keyLabels[button]) = (image, label);
        }
        ui.Button(DefaultKeysName, SettingsTexts.DefaultKeys, new Rect(Right + 0.1f, Row(3), 0.23f, RowHeight), MenuScreen.Clicked(c.DefaultKeys));

        // The match.
        ui.Heading(SettingsTexts.Match, Right, 4);
        ui.Text("LevelLabel", SettingsTexts.Level, new Rect(Right, Row(5), 0.1f, RowHeight), 18);
        for (int i = 0; i < LevelChoice.Ids.Count; i++)
        {
            string id = LevelChoice.Ids[i];
            var (image, _) = ui.Button(LevelButtonName(id), SettingsTexts.Levels[id], new Rect(Right + 0.105f + i * 0.11f, Row(5), 0.1f, RowHeight),
                MenuScreen.Clicked(() => c.ChooseLevel(id)));
            c.levelButtons[id] = image;
        }
        ui.Text("ZoomLabel", SettingsTexts.Zoom, new Rect(Right, Row(6), 0.1f, RowHeight), 18);
        ui.Button(ZoomOutName, "-", new Rect(Right + 0.105f, Row(6), 0.045f, RowHeight), MenuScreen.Clicked(() => c.StepZoom(-1)));
        c.zoomLabel = ui.Label("ZoomValue", new Rect(Right + 0.155f, Row(6), 0.12f, RowHeight), 18, 3, Color.white);
        ui.Button(ZoomInName, "+", new Rect(Right + 0.28f, Row(6), 0.045f, RowHeight), MenuScreen.Clicked(() => c.StepZoom(1)));
        (c.radarButton, c.radarLabel) = ui.Button(RadarName, "", new Rect(Right, Row(7), 0.205f, RowHeight), MenuScreen.Clicked(c.SwitchRadar));
        (c.replaysButton, c.replaysLabel) = ui.Button(ReplaysName, "", new Rect(Right + 0.215f, Row(7), 0.205f, RowHeight),
            MenuScreen.Clicked(c.SwitchReplays));

        c.note = ui.Label(NoteName, new Rect(0.05f, 0.785f, 0.9f, 0.05f), 18, 3, MenuScreen.Gold);
        ui.Button(BackButtonName, MenuTexts.Back, new Rect(0.42f, 0.87f, 0.16f, 0.065f), c.Back, MenuScreen.QuietButtonColour);
        ui.Text("Keys Back", ButtonKeys.KeyNames(ButtonKeys.BackKey), new Rect(0.42f, 0.935f, 0.16f, 0.035f), 17);
        return c;
    }

    private static float Row(int i) => Top + i * Pitch;

    /// <summary>
    /// Places pieces at fractions of the screen from a base drawing order; rectangles are authored left to right and
    /// mirrored for a right-to-left language, by the menu kit for its pieces and here for the bars.
    /// </summary>
    private sealed class Builder(Runtime runtime, Transform? parent, int order, bool rtl)
    {
        public bool Rtl => rtl;

        public void Heading(string[] text, float x, int row) => Text("Heading " + text[0], text, new Rect(x, Row(row), 0.43f, RowHeight), 22, MenuScreen.Gold);

        public UIText Text(string name, string[] texts, Rect at, float size, Color? colour = null) =>
            MenuScreen.Text(runtime, name, texts, at, size, colour ?? MenuScreen.Frame, parent, order + 3);

        /// <summary>A text the controller sets (not switched by the language of the scene's start).</summary>
        public UIText Label(string name, Rect at, float size, int above, Color colour)
        {
            var go = SimpleScreen.Text(runtime, name, "", at, size, parent);
            var t = go.GetComponent<UIText>()!;
            (t.color, t.raycastTarget, t.sortOrder) = (colour, false, order + above);
            return t;
        }

        public UIImage Image(string name, Rect at, Color colour, int above, bool raycast)
        {
            var image = new GameObject(runtime, name, parent).AddComponent<UIImage>();
            (image.sprite, image.anchorRect, image.sortOrder, image.raycastTarget) = (MenuScreen.Solid(colour), ReadingDirection.Place(rtl, at), order + above, raycast);
            return image;
        }

        /// <summary>A button with a fixed label in every language.</summary>
        public (UIImage, UIText) Button(string name, string label, Rect at, Action press, Color? colour = null) =>
            Button(name, [label, label, label], at, press, colour);

        public (UIImage, UIText) Button(string name, string[] labels, Rect at, Action press, Color? colour = null)
        {
            var click = MenuScreen.Button(runtime, name, labels, at, KeyCode.None, press, 18, parent, order + 4, colour);
            var label = click.gameObject.transform.GetChild(0).gameObject;
            // A label left empty here is the controller's to set: the language switch would blank it.
            if (labels[0].Length == 0 && label.GetComponent<LangSwitchText>() is { } sw) sw.enabled = false;
            return (click.gameObject.GetComponent<UIImage>()!, label.GetComponent<UIText>()!);
        }
    }
}
