using Football.Engine;
using Football.Game.Content.Menu;
using Football.Game.Content.Texts;
using Football.Game.Frontend;

namespace Football.Game.Screens;

/// <summary>
/// The pieces the menu screens are made of, over <see cref="SimpleScreen"/>: the night-stadium backdrop,
/// a title in three languages, a dark card, framed pictures that keep their shape in any window, and
/// buttons whose labels follow the language. Fractions of the screen throughout, so the screens scale. Every
/// rectangle is given as for left-to-right reading; for a right-to-left language the pieces take the mirrored
/// place (<see cref="ReadingDirection"/>), so a builder lays a screen out once for every language.
/// </summary>
public static class MenuScreen
{
    public static readonly Color Gold = new(0.98f, 0.78f, 0.25f);
    public static readonly Color Frame = new(0.93f, 0.9f, 0.82f);
    public static readonly Color CardColour = new(0.02f, 0.04f, 0.1f, 0.72f);
    /// <summary>A band across the top of a card (a group's letter, a dialog's title).</summary>
    public static readonly Color CardHeader = new(0.1f, 0.17f, 0.36f, 0.92f);
    public static readonly Color ButtonColour = new(0.95f, 0.62f, 0.12f);
    /// <summary>A switch that is off, or a button that only closes something.</summary>
    public static readonly Color QuietButtonColour = new(0.42f, 0.45f, 0.52f);
    public static readonly Color ButtonInk = new(0.1f, 0.08f, 0.05f);
    private static readonly Color Hint = new(0.75f, 0.8f, 0.9f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>Drawing order of a dialog over its screen; its pieces count up from here.</summary>
    public const int DialogOrder = 50;

    /// <summary>Camera and the full-screen backdrop.</summary>
    public static void Backdrop(Runtime runtime)
    {
        SimpleScreen.Camera(runtime, Color.black);
        var image = new GameObject(runtime, "Backdrop").AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.raycastTarget, image.sortOrder) = (MenuBackdrop.Sprite, new Rect(0, 0, 1, 1), false, -10);
    }

    /// <summary>A text in the current language (English, Arabic, French), Arabic shaped.</summary>
    public static UIText Text(Runtime runtime, string name, string[] texts, Rect at, float size, Color? colour = null, Transform? parent = null,
        int order = 2, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var go = SimpleScreen.Text(runtime, name, texts[0], at, size, parent);
        var text = go.GetComponent<UIText>()!;
        (text.color, text.raycastTarget, text.sortOrder) = (colour ?? Color.white, false, order);
        text.alignment = ReadingDirection.Align(ReadingDirection.RightToLeft(runtime.PlayerPrefs), align);
        go.AddComponent<LangSwitchText>().textL = texts;
        return text;
    }

    public static UIText Title(Runtime runtime, string[] texts) =>
        Text(runtime, "Title", texts, new Rect(0.1f, 0.035f, 0.8f, 0.11f), 42, Gold);

    /// <summary>
    /// A small key hint under a button: a letter or digit as it is printed on the key (the digit in the screen's
    /// digits), a named key ("Enter", "Esc", "Backspace") in the current language.
    /// </summary>
    public static UIText KeyHint(Runtime runtime, string text, Rect at, Transform? parent = null, int order = 2)
    {
        var go = SimpleScreen.Text(runtime, "Keys " + text, text, at, 17, parent);
        var t = go.GetComponent<UIText>()!;
        (t.color, t.bold, t.raycastTarget, t.sortOrder) = (Hint, false, false, order);
        go.AddComponent<LangSwitchText>().textL = KeyHintTexts(text);
        return t;
    }

    /// <summary>The named keys' entries in the language tables.</summary>
    private static readonly Dictionary<string, string> NamedKeys = new()
    {
        ["Enter"] = "KeyEnter", ["Esc"] = "KeyEscape", ["Backspace"] = "KeyBackspace",
    };

    /// <summary>A key hint in every language: a named key from the tables, any other as it stands.</summary>
    public static string[] KeyHintTexts(string key) => NamedKeys.TryGetValue(key, out var name) ? GameTexts.Of(name) : [key, key, key];

    /// <summary>The dark card the screen's content sits on.</summary>
    public static UIImage Card(Runtime runtime, Rect at, Transform? parent = null, int order = -5, Color? colour = null, string name = "Card")
    {
        var image = new GameObject(runtime, name, parent).AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.raycastTarget, image.sortOrder) = (Solid(colour ?? CardColour), Placed(runtime, at), false, order);
        return image;
    }

    /// <summary>
    /// A dialog over the screen, hidden until the scene shows it: the screen dimmed (the dim takes every touch
    /// and key click meant for what lies under it), a card and its title band. Its buttons go under the returned object.
    /// </summary>
    public static GameObject Dialog(Runtime runtime, string name, string[] title, Rect box, int order = DialogOrder)
    {
        var root = new GameObject(runtime, name);
        var dim = root.AddComponent<UIImage>();
        (dim.sprite, dim.anchorRect, dim.sortOrder) = (Solid(Dim), new Rect(0, 0, 1, 1), order);
        Card(runtime, box, root.transform, order + 1, new Color(0.03f, 0.06f, 0.14f, 0.97f));
        Card(runtime, new Rect(box.x, box.y, box.width, 0.1f), root.transform, order + 2, CardHeader, "TitleBand");
        Text(runtime, "Title", title, new Rect(box.x, box.y, box.width, 0.1f), 28, Gold, root.transform, order + 3);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// A picture in a frame, both placed in pixels from the screen's size so that it keeps its shape:
    /// <paramref name="pixels"/> gives the picture's rectangle; the frame lies <paramref name="border"/> of
    /// the screen height around it. Returns the picture's image.
    /// </summary>
    public static UIImage Framed(Runtime runtime, string name, Func<float, float, Rect> pixels, Color frame, float border = 0.012f)
    {
        bool rtl = ReadingDirection.RightToLeft(runtime.PlayerPrefs);
        var frameGo = new GameObject(runtime, name + " Frame");
        var frameImage = frameGo.AddComponent<UIImage>();
        (frameImage.sprite, frameImage.raycastTarget, frameImage.sortOrder) = (new Sprite(Texture2D.Solid(frame)), false, 0);
        var framePlace = frameGo.AddComponent<ScreenPlacement>();
        (framePlace.mirrored, framePlace.pixels) = (rtl, (w, h) =>
        {
            var r = pixels(w, h);
            float b = border * h;
            return new Rect(r.x - b, r.y - b, r.width + 2 * b, r.height + 2 * b);
        });
        var go = new GameObject(runtime, name);
        var image = go.AddComponent<UIImage>();
        (image.raycastTarget, image.sortOrder) = (false, 1);
        var place = go.AddComponent<ScreenPlacement>();
        (place.mirrored, place.pixels) = (rtl, pixels);
        return image;
    }

    /// <summary>A rectangle of <paramref name="heightShare"/> of the screen height, <paramref name="aspect"/> wide, centred at (cx, top) in screen fractions.</summary>
    public static Func<float, float, Rect> Centred(float cx, float top, float heightShare, float aspect) => (w, h) =>
    {
        float ph = heightShare * h, pw = ph * aspect;
        return new Rect(cx * w - pw / 2, top * h, pw, ph);
    };

    /// <summary>
    /// A button named <paramref name="name"/> (the operation it calls) with a label in the current language,
    /// that a click or <paramref name="key"/> presses.
    /// </summary>
    public static ClickAction Button(Runtime runtime, string name, string[] labels, Rect at, KeyCode key, Action onClick, float size = 26,
        Transform? parent = null, int order = 1, Color? colour = null)
    {
        at = Placed(runtime, at);
        var go = new GameObject(runtime, name, parent);
        var image = go.AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.sortOrder) = (Solid(colour ?? ButtonColour), at, order);
        var label = go.CreateChild("Label");
        var text = label.AddComponent<UIText>();
        (text.text, text.anchorRect, text.fontSize, text.bold, text.color, text.sortOrder, text.raycastTarget) =
            (labels[0], at, size, true, ButtonInk, order + 1, false);
        label.AddComponent<LangSwitchText>().textL = labels;
        var click = go.AddComponent<ClickAction>();
        (click.key, click.onClick) = (key, onClick);
        return click;
    }

    /// <summary>A rectangle authored for left-to-right reading, where the current language puts it.</summary>
    public static Rect Placed(Runtime runtime, Rect at) => ReadingDirection.Place(runtime.PlayerPrefs, at);

    /// <summary>A one-colour picture, one per colour for the whole run.</summary>
    public static Sprite Solid(Color colour)
    {
        lock (Solids)
        {
            if (!Solids.TryGetValue(colour, out var sprite)) Solids[colour] = sprite = new Sprite(Texture2D.Solid(colour));
            return sprite;
        }
    }

    private static readonly Dictionary<Color, Sprite> Solids = new();

    /// <summary>A button's action after the click sound.</summary>
    public static Action Clicked(Action then) => () =>
    {
        AudioManager.PlayButtonClickSound();
        then();
    };
}
