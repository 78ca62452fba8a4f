using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Services;

/// <summary>
/// Hands a text to the system's share function. A phone would open its "send" function with the text
/// (plain text, no chooser); the desktop has none, so the text goes on the clipboard and a short note on
/// screen says so. Without a clipboard (headless) the text is only kept by the engine's record.
/// </summary>
public static class NShare
{
    public const string NoClipboardLog = "Share: there is no clipboard here, the text was not copied.";

    /// <param name="runtime">The running game, standing in for the phone's current activity.</param>
    public static void ShareAndroid(Runtime runtime, string body)
    {
        if (runtime.Application.CopyToClipboard(body)) ShareToast.Show(runtime);
        else runtime.Log.Log(NoClipboardLog);
    }
}

/// <summary>The short note "Copied to the clipboard" at the bottom of the screen, under the buttons, gone after two seconds.</summary>
public static class ShareToast
{
    public const string ObjectName = "ShareToast";
    public const float Seconds = 2f;
    public static readonly string[] Texts = ["Copied to the clipboard", "تم النسخ إلى الحافظة", "Copié dans le presse-papiers"];
    /// <summary>The gold of the menu screens' texts.</summary>
    private static readonly Color Ink = new(0.98f, 0.78f, 0.25f);

    public static UIText Show(Runtime runtime) => Show(runtime, Texts);

    /// <summary>A short note of another text in the same place.</summary>
    public static UIText Show(Runtime runtime, string[] texts)
    {
        runtime.Destroy(runtime.Find(ObjectName));
        var root = new GameObject(runtime, ObjectName);
        UIText text = null!;
        // Built as a scene is built, so the language text wakes up with its texts set.
        runtime.Build(() =>
        {
            var back = root.AddComponent<UIImage>();
            (back.sprite, back.anchorRect, back.raycastTarget, back.sortOrder) =
                (new Sprite(Texture2D.Solid(new Color(0.02f, 0.04f, 0.1f, 0.85f))), new Rect(0.3f, 0.86f, 0.4f, 0.07f), false, 40);
            // The text in the current language, as the menu screens show theirs.
            var note = new GameObject(runtime, "Note", root.transform);
            text = note.AddComponent<UIText>();
            (text.text, text.anchorRect, text.fontSize, text.bold, text.color, text.raycastTarget, text.sortOrder) =
                (texts[0], new Rect(0.3f, 0.86f, 0.4f, 0.07f), 24, true, Ink, false, 41);
            note.AddComponent<LangSwitchText>().textL = texts;
        });
        runtime.Destroy(root, Seconds);
        return text;
    }
}
