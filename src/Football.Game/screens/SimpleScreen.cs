using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Screens;

/// <summary>
/// The few pieces the plain screens (splash, placeholders) are made of: a camera, texts, panels, buttons. Rectangles
/// are authored for left-to-right reading and placed mirrored for a right-to-left language (<see cref="ReadingDirection"/>).
/// </summary>
public static class SimpleScreen
{
    public static Camera Camera(Runtime runtime, Color background)
    {
        var camera = new GameObject(runtime, "Main Camera").AddComponent<Engine.Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = background;
        return camera;
    }

    public static GameObject Text(Runtime runtime, string name, string text, Rect at, float size, Transform? parent = null)
    {
        var go = new GameObject(runtime, name, parent);
        var t = go.AddComponent<UIText>();
        (t.text, t.anchorRect, t.fontSize, t.bold, t.sortOrder) = (text, ReadingDirection.Place(runtime.PlayerPrefs, at), size, true, 2);
        return go;
    }

    public static UIImage Panel(GameObject owner, Rect at)
    {
        var panel = owner.CreateChild("Panel").AddComponent<UIImage>();
        panel.sprite = new Sprite(Texture2D.Solid(new Color(0.05f, 0.09f, 0.2f, 0.9f)));
        panel.anchorRect = ReadingDirection.Place(owner.runtime.PlayerPrefs, at);
        return panel;
    }

    /// <summary>A text button that a click or <paramref name="key"/> presses.</summary>
    public static ClickAction Button(GameObject owner, string label, Rect at, KeyCode key = KeyCode.None)
    {
        at = ReadingDirection.Place(owner.runtime.PlayerPrefs, at);
        var go = owner.CreateChild(label);
        var image = go.AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.sortOrder) = (new Sprite(Texture2D.Solid(new Color(0.95f, 0.62f, 0.12f))), at, 1);
        var text = go.CreateChild("Label").AddComponent<UIText>();
        (text.text, text.anchorRect, text.fontSize, text.bold, text.color, text.sortOrder, text.raycastTarget) =
            (label, at, 26, true, new Color(0.1f, 0.08f, 0.05f), 2, false);
        var click = go.AddComponent<ClickAction>();
        click.key = key;
        return click;
    }
}
