using Football.Engine;
using Football.Game.Content.Menu;
using Football.Game.Scenes;

namespace Football.Game;

/// <summary>
/// The pieces the menu screens are made of, over <see cref="SimpleScreen"/>: the night-stadium backdrop,
/// a title in three languages, a dark card, framed pictures that keep their shape in any window, and
/// buttons whose labels follow the language. Fractions of the screen throughout, so the screens scale.
/// </summary>
public static class MenuScreen
{
    public static readonly Color Gold = new(0.98f, 0.78f, 0.25f);
    public static readonly Color Frame = new(0.93f, 0.9f, 0.82f);
    private static readonly Color CardColour = new(0.02f, 0.04f, 0.1f, 0.72f);
    private static readonly Color Hint = new(0.75f, 0.8f, 0.9f);

    /// <summary>Camera and the full-screen backdrop.</summary>
    public static void Backdrop(Runtime runtime)
    {
        SimpleScreen.Camera(runtime, Color.black);
        var image = new GameObject(runtime, "Backdrop").AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.raycastTarget, image.sortOrder) = (MenuBackdrop.Sprite, new Rect(0, 0, 1, 1), false, -10);
    }

    /// <summary>A text in the current language (English, Arabic, French), Arabic shaped.</summary>
    public static UIText Text(Runtime runtime, string name, string[] texts, Rect at, float size, Color? colour = null, Transform? parent = null)
    {
        var go = SimpleScreen.Text(runtime, name, texts[0], at, size, parent);
        var text = go.GetComponent<UIText>()!;
        (text.color, text.raycastTarget) = (colour ?? Color.white, false);
        go.AddComponent<LangSwitchText>().textL = texts;
        return text;
    }

    public static UIText Title(Runtime runtime, string[] texts) =>
        Text(runtime, "Title", texts, new Rect(0.1f, 0.035f, 0.8f, 0.11f), 42, Gold);

    /// <summary>A small line of key hints; the keys are the same in every language.</summary>
    public static UIText KeyHint(Runtime runtime, string text, Rect at)
    {
        var go = SimpleScreen.Text(runtime, "Keys " + text, text, at, 17);
        var t = go.GetComponent<UIText>()!;
        (t.color, t.bold, t.raycastTarget) = (Hint, false, false);
        return t;
    }

    /// <summary>The dark card the screen's content sits on.</summary>
    public static UIImage Card(Runtime runtime, Rect at)
    {
        var image = new GameObject(runtime, "Card").AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.raycastTarget, image.sortOrder) = (new Sprite(Texture2D.Solid(CardColour)), at, false, -5);
        return image;
    }

    /// <summary>
    /// A picture in a frame, both placed in pixels from the screen's size so that it keeps its shape:
    /// <paramref name="pixels"/> gives the picture's rectangle; the frame lies <paramref name="border"/> of
    /// the screen height around it. Returns the picture's image.
    /// </summary>
    public static UIImage Framed(Runtime runtime, string name, Func<float, float, Rect> pixels, Color frame, float border = 0.012f)
    {
        var frameGo = new GameObject(runtime, name + " Frame");
        var frameImage = frameGo.AddComponent<UIImage>();
        (frameImage.sprite, frameImage.raycastTarget, frameImage.sortOrder) = (new Sprite(Texture2D.Solid(frame)), false, 0);
        frameGo.AddComponent<ScreenPlacement>().pixels = (w, h) =>
        {
            var r = pixels(w, h);
            float b = border * h;
            return new Rect(r.x - b, r.y - b, r.width + 2 * b, r.height + 2 * b);
        };
        var go = new GameObject(runtime, name);
        var image = go.AddComponent<UIImage>();
        (image.raycastTarget, image.sortOrder) = (false, 1);
        go.AddComponent<ScreenPlacement>().pixels = pixels;
        return image;
    }

    /// <summary>A rectangle of <paramref name="heightShare"/> of the screen height, <paramref name="aspect"/> wide, centred at (cx, top) in screen fractions.</summary>
    public static Func<float, float, Rect> Centred(float cx, float top, float heightShare, float aspect) => (w, h) =>
    {
        float ph = heightShare * h, pw = ph * aspect;
        return new Rect(cx * w - pw / 2, top * h, pw, ph);
    };

    /// <summary>A button with a label in the current language that a click or <paramref name="key"/> presses.</summary>
    public static ClickAction Button(Runtime runtime, string name, string[] labels, Rect at, KeyCode key, Action onClick, float size = 26)
    {
        var click = SimpleScreen.Button(new GameObject(runtime, name), labels[0], at, key);
        var label = click.gameObject.transform.GetChild(0).gameObject;
        label.GetComponent<UIText>()!.fontSize = size;
        label.AddComponent<LangSwitchText>().textL = labels;
        click.onClick = onClick;
        return click;
    }

    /// <summary>A button's action after the click sound.</summary>
    public static Action Clicked(Action then) => () =>
    {
        AudioManager.PlayButtonClickSound();
        then();
    };
}
