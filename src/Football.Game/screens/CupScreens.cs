using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;

namespace Football.Game.Screens;

/// <summary>
/// The pieces the cup's screens are made of, in the menu screens' look (<see cref="MenuScreen"/>: its backdrop,
/// cards, colours and buttons): boxes, pictures, labels, team names, the "?" flag. Rectangles and alignments are
/// authored for left-to-right reading and mirrored for a right-to-left language, unless a piece keeps its side
/// (fixedSide: a control the hand finds in the same place in every language).
/// </summary>
public static class CupScreens
{
    public static readonly Color Ink = Color.white;
    /// <summary>The menu's card, nearly opaque: the gold of a highlight behind it must not show through.</summary>
    public static readonly Color Card = MenuScreen.CardColour.WithAlpha(0.95f);
    public static readonly Color CardHeader = MenuScreen.CardHeader;
    public static readonly Color Gold = MenuScreen.Gold;
    public static readonly Color Dark = MenuScreen.ButtonInk;

    /// <summary>The menu screens' night-stadium backdrop behind everything.</summary>
    public static void Backdrop(Runtime runtime) => MenuScreen.Backdrop(runtime);

    public static UIImage Box(GameObject owner, string name, Rect at, Color colour, int order, bool fixedSide = false) =>
        Picture(owner, name, MenuScreen.Solid(colour), at, order, hittable: false, fixedSide);

    public static UIImage Picture(GameObject owner, string name, Sprite? sprite, Rect at, int order, bool hittable = false, bool fixedSide = false)
    {
        var image = owner.CreateChild(name).AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.sortOrder, image.raycastTarget) = (sprite, Placed(owner, at, fixedSide), order, hittable);
        // A team's flag (the groups, the table, the fixtures) is painted at the size it is shown.
        FlagAtShownSize.On(image);
        return image;
    }

    public static UIText Label(GameObject owner, string name, string text, Rect at, float size, Color colour, int order,
        TextAnchor align = TextAnchor.MiddleCenter, bool fixedSide = false)
    {
        bool rtl = !fixedSide && ReadingDirection.RightToLeft(owner.runtime.PlayerPrefs);
        var t = owner.CreateChild(name).AddComponent<UIText>();
        (t.text, t.anchorRect, t.fontSize, t.color, t.sortOrder, t.alignment, t.bold, t.raycastTarget) =
            (text, ReadingDirection.Place(rtl, at), size, colour, order, ReadingDirection.Align(rtl, align), true, false);
        return t;
    }

    private static Rect Placed(GameObject owner, Rect at, bool fixedSide) =>
        fixedSide ? at : ReadingDirection.Place(owner.runtime.PlayerPrefs, at);

    /// <summary>The text of a per-language entry for the current language, shaped for display when Arabic.</summary>
    public static string Say(IPreferences prefs, IReadOnlyList<string> byLanguage)
    {
        int slot = LanguageSlot.Current(prefs);
        string text = LanguageSlot.Pick(byLanguage, slot) ?? "";
        return slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, false, true) ?? text : text;
    }

    public static string TeamName(IPreferences prefs, int team)
    {
        var t = TeamTable.At(team);
        return Say(prefs, [t.English, t.Arabic, t.French]);
    }

    public static Sprite Flag(int team) => TeamPictures.FlagSprites[((team % TeamTable.Count) + TeamTable.Count) % TeamTable.Count];

    /// <summary>The look of a flag not drawn yet: a grey flag with a white question mark.</summary>
    public static Sprite UnknownFlag => _unknown.Value;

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
}
