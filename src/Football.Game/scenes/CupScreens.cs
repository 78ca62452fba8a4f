/*
 * Builds menu screens from child objects hung under an owner the caller passes in, and hands back
 * the new component so the caller can change it later. Backdrop and Box both go through Picture,
 * while Button stacks an image, a Label and a ClickAction. Depth comes from the sort orders: the
 * backdrop lies at -10, a button at 20 and its label at 21, so other pieces must choose theirs
 * around these. Team names pass through Say, which picks the language from the preferences at the
 * moment of the call, so a label already made keeps its old text.
 */
using Football.Engine;
using Football.Game.Content.Teams;

namespace Football.Game.Scenes;

/// <summary>The pieces the cup's screens are made of: a backdrop, boxes, pictures, labels, team names, the "?" flag.</summary>
public static class CupScreens
{
    public static readonly Color Ink = new(0.96f, 0.96f, 0.92f);
    public static readonly Color Card = new(0.04f, 0.10f, 0.22f, 0.92f);
    public static readonly Color CardHeader = new(0.10f, 0.22f, 0.45f, 1f);
    public static readonly Color Gold = new(0.98f, 0.74f, 0.16f, 1f);
    public static readonly Color Dark = new(0.08f, 0.07f, 0.05f);

    /// <summary>A camera over a dark green, and a full-screen gradient of pitch stripes behind everything.</summary>
    public static void Backdrop(Runtime runtime)
    {
        SimpleScreen.Camera(runtime, new Color(0.03f, 0.16f, 0.08f));
        var tex = new Texture2D(16, 64, "Cup backdrop");
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 16; x++)
        {
            // Runs from 0 in row 0 to 1 in row 63, taking green from 0.22 down to 0.10.
            float t = y / 63f;
            // Integer division pairs the columns: x of 0 and 1 give the lighter stripe, 2 and 3
            // the plain one, making four light stripes over 16 pixels.
            float stripe = (x / 2) % 2 == 0 ? 0.025f : 0f;
            tex.SetPixel(x, y, new Color(0.03f + stripe, 0.22f - 0.12f * t + stripe, 0.10f - 0.04f * t + stripe));
        }
        tex.Apply();
        Picture(new GameObject(runtime, "Backdrop"), "Picture", new Sprite(tex), new Rect(0, 0, 1, 1), -10, hittable: false);
    }

    public static UIImage Box(GameObject owner, string name, Rect at, Color colour, int order) =>
        Picture(owner, name, new Sprite(Texture2D.Solid(colour, 4, name)), at, order, hittable: false);

    public static UIImage Picture(GameObject owner, string name, Sprite? sprite, Rect at, int order, bool hittable = false)
    {
        var image = owner.CreateChild(name).AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.sortOrder, image.raycastTarget) = (sprite, at, order, hittable);
        return image;
    }

    public static UIText Label(GameObject owner, string name, string text, Rect at, float size, Color colour, int order,
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = owner.CreateChild(name).AddComponent<UIText>();
        (t.text, t.anchorRect, t.fontSize, t.color, t.sortOrder, t.alignment, t.bold, t.raycastTarget) =
            (text, at, size, colour, order, align, true, false);
        return t;
    }

    /// <summary>The text of a per-language entry for the current language, shaped for display when Arabic.</summary>
    public static string Say(IPreferences prefs, IReadOnlyList<string> byLanguage)
    {
        int slot = LanguageSlot.Current(prefs);
        // A missing entry becomes an empty string, so callers never get null.
        string text = LanguageSlot.Pick(byLanguage, slot) ?? "";
        return slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, false, false) ?? text : text;
    }

    public static string TeamName(IPreferences prefs, int team)
    {
        var t = TeamTable.At(team);
        return Say(prefs, [t.English, t.Arabic, t.French]);
    }

    /// <summary>
    /// C#'s % keeps the sign, so the count is added and the remainder taken again: with a count of
    /// 8, team -1 gives 7 and team 9 gives 1.
    /// </summary>
    public static Sprite Flag(int team) => TeamPictures.FlagSprites[((team % TeamTable.Count) + TeamTable.Count) % TeamTable.Count];

    /// <summary>The look of a flag not drawn yet: a grey flag with a white question mark.</summary>
    public static Sprite UnknownFlag => _unknown.Value;

    /// <summary>
    /// Drawn on first use, then shared by every caller.
    /// </summary>
    private static readonly Lazy<Sprite> _unknown = new(() =>
    {
        string[] mark =
        [
            ".XXX.",
            "X...X",
            "....X",
            "...X.",
            "..X..",
            "..X..",
            ".....",
            "..X..",
        ];
        const int w = 30, h = 20, cell = 2;
        var tex = new Texture2D(w, h, "Flag unknown");
        tex.Fill(new Color(0.35f, 0.38f, 0.44f));
        // Centres the 10 by 16 pixel mark: ox is 10 and oy is 2. The rows are written from the top
        // down, the mark's first row landing on y 17 and 16 and its last on 3 and 2.
        int ox = (w - 5 * cell) / 2, oy = (h - 8 * cell) / 2;
        for (int r = 0; r < mark.Length; r++)
        for (int c = 0; c < 5; c++)
            if (mark[r][c] == 'X')
                for (int dy = 0; dy < cell; dy++)
                for (int dx = 0; dx < cell; dx++)
                    tex.SetPixel(ox + c * cell + dx, h - 1 - (oy + r * cell + dy), Color.white);
        tex.Apply();
        return new Sprite(tex);
    });

    /// <summary>A menu button: a gold box with a dark label, pressed by a click or <paramref name="key"/>.</summary>
    public static ClickAction Button(GameObject owner, string name, string label, Rect at, KeyCode key, Action onClick)
    {
        var go = owner.CreateChild(name);
        // The image sits on the same object as the ClickAction because Reachable looks for the
        // element there. The label above it is not hittable; otherwise it would be the topmost
        // element and block the key.
        var image = go.AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.sortOrder) = (new Sprite(Texture2D.Solid(Gold, 4, name)), at, 20);
        Label(go, "Label", label, at, 24, Dark, 21);
        var click = go.AddComponent<ClickAction>();
        (click.key, click.onClick) = (key, onClick);
        return click;
    }
}
