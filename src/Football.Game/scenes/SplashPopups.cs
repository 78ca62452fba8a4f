using Football.Engine;
using Football.Game.Content.Menu;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// The two popups of the splash in the menu screens' look: the language choice, a card over the stadium that
/// covers the whole screen, and the terms of use, a card over the dimmed splash. The language popup lies
/// above the terms popup, so that a first launch asks the language first and then the terms in it, laid out
/// the way that language reads (Agree on the right for Arabic).
/// </summary>
public static class SplashPopups
{
    public const string LanguageOwnerName = "LanguageSelection";
    public const string LanguagePopupName = "LangPopup";
    public const string TermsOwnerName = "EULA";
    public const string TermsPopupName = "EulaPopUp";
    public const string AgreeName = "Agree";
    public const string ExitName = "Exit";
    public const KeyCode AgreeKey = KeyCode.Return;
    public const KeyCode ExitKey = KeyCode.X;

    private const int TermsOrder = 20, LanguageOrder = 30;
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    private static readonly Color CardColour = new(0.02f, 0.04f, 0.1f, 0.86f);
    private static readonly Color ButtonColour = new(0.95f, 0.62f, 0.12f);
    private static readonly Color ButtonInk = new(0.1f, 0.08f, 0.05f);
    private static readonly Color Hint = new(0.75f, 0.8f, 0.9f);

    /// <summary>The language popup with its three buttons; a choice also puts the terms popup into the chosen language.</summary>
    public static SelectLanguage Language(Runtime runtime, EULA terms)
    {
        var owner = new GameObject(runtime, LanguageOwnerName);
        var popup = owner.CreateChild(LanguagePopupName);
        var select = owner.AddComponent<SelectLanguage>();
        select.LangPopup = popup;

        Image(popup, "Backdrop", MenuBackdrop.Sprite, new Rect(0, 0, 1, 1), LanguageOrder, blocks: true);
        Image(popup, "Card", new Sprite(Texture2D.Solid(CardColour)), new Rect(0.3f, 0.17f, 0.4f, 0.66f), LanguageOrder + 1, blocks: true);
        // No language is chosen yet: the prompt speaks all three.
        Text(popup, "Prompt", ArabicShaping.Shape(string.Join("\n", MenuTexts.LanguagePrompt), false, false)!,
            new Rect(0.3f, 0.2f, 0.4f, 0.18f), 22, MenuScreen.Gold, LanguageOrder + 2);

        (string Name, KeyCode Key, Action Choose)[] choices =
        [
            (LanguageSlot.Names[LanguageSlot.English], KeyCode.Alpha1, select.SelectEnglish),
            (LanguageSlot.Names[LanguageSlot.Arabic], KeyCode.Alpha2, select.SelectArabic),
            (LanguageSlot.Names[LanguageSlot.French], KeyCode.Alpha3, select.SelectFrench),
        ];
        for (int i = 0; i < choices.Length; i++)
        {
            var (name, key, choose) = choices[i];
            string label = $"{i + 1}  {ArabicShaping.Shape(MenuTexts.OwnLanguageNames[i], false, false)}";
            Button(popup, name, label, new Rect(0.36f, 0.42f + i * 0.13f, 0.28f, 0.1f), key, LanguageOrder + 3,
                MenuScreen.Clicked(() =>
                {
                    bool wasRightToLeft = ReadingDirection.RightToLeft(runtime.PlayerPrefs);
                    choose();
                    if (terms.EulaPopUp == null) return;
                    SpeakCurrentLanguage(terms.EulaPopUp);
                    LayoutMirror.Follow(terms.EulaPopUp, wasRightToLeft);
                }));
        }
        return select;
    }

    /// <summary>The terms popup: its title, the terms and the "Agree" and "Exit" buttons with their keys.</summary>
    public static EULA Terms(Runtime runtime)
    {
        var owner = new GameObject(runtime, TermsOwnerName);
        var popup = owner.CreateChild(TermsPopupName);
        var eula = owner.AddComponent<EULA>();
        eula.EulaPopUp = popup;

        Image(popup, "Dim", new Sprite(Texture2D.Solid(Dim)), new Rect(0, 0, 1, 1), TermsOrder, blocks: true);
        Image(popup, "Card", new Sprite(Texture2D.Solid(CardColour)), new Rect(0.13f, 0.08f, 0.74f, 0.84f), TermsOrder + 1, blocks: true);
        Localised(Text(popup, "Title", MenuTexts.TermsTitle[0], new Rect(0.13f, 0.11f, 0.74f, 0.1f), 34, MenuScreen.Gold, TermsOrder + 2),
            MenuTexts.TermsTitle);
        Localised(Text(popup, "Terms", MenuTexts.Terms[0], new Rect(0.15f, 0.23f, 0.7f, 0.44f), 20, MenuScreen.Frame, TermsOrder + 2),
            MenuTexts.Terms);

        Button(popup, AgreeName, MenuTexts.Agree, new Rect(0.28f, 0.71f, 0.2f, 0.1f), AgreeKey, TermsOrder + 3, MenuScreen.Clicked(eula.Agree));
        Button(popup, ExitName, MenuTexts.Exit, new Rect(0.52f, 0.71f, 0.2f, 0.1f), ExitKey, TermsOrder + 3, MenuScreen.Clicked(eula.Exit));
        var hint = Text(popup, "Keys", "Enter", new Rect(0.28f, 0.82f, 0.2f, 0.05f), 16, Hint, TermsOrder + 2);
        hint.bold = false;
        Localised(hint, MenuScreen.KeyHintTexts("Enter"));
        var exitHint = Text(popup, "ExitKey", "X", new Rect(0.52f, 0.82f, 0.2f, 0.05f), 16, Hint, TermsOrder + 2);
        exitHint.bold = false;
        return eula;
    }

    /// <summary>Puts the texts of a popup that is already up into the language chosen since it was built.</summary>
    public static void SpeakCurrentLanguage(GameObject popup)
    {
        foreach (var text in popup.GetComponentsInChildren<LangSwitchText>(includeInactive: true))
        {
            if (!text.enabled) continue;
            text.enabled = false;
            text.enabled = true;
        }
    }

    private static UIImage Image(GameObject parent, string name, Sprite sprite, Rect at, int order, bool blocks)
    {
        var image = parent.CreateChild(name).AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.sortOrder, image.raycastTarget) = (sprite, Placed(parent, at), order, blocks);
        return image;
    }

    private static UIText Text(GameObject parent, string name, string text, Rect at, float size, Color colour, int order)
    {
        var t = parent.CreateChild(name).AddComponent<UIText>();
        (t.text, t.anchorRect, t.fontSize, t.bold, t.color, t.sortOrder, t.raycastTarget) = (text, Placed(parent, at), size, true, colour, order, false);
        return t;
    }

    /// <summary>A rectangle authored left to right, where the current language's reading puts it.</summary>
    private static Rect Placed(GameObject owner, Rect at) => ReadingDirection.Place(owner.runtime.PlayerPrefs, at);

    private static void Localised(UIText text, string[] byLanguage) => text.gameObject.AddComponent<LangSwitchText>().textL = byLanguage;

    /// <summary>A button named <paramref name="name"/> with its label in the current language, pressed by a click or its key.</summary>
    private static ClickAction Button(GameObject parent, string name, string[] labels, Rect at, KeyCode key, int order, Action onClick)
    {
        var click = Button(parent, name, labels[0], at, key, order, onClick);
        Localised(click.transform.GetChild(0).gameObject.GetComponent<UIText>()!, labels);
        return click;
    }

    /// <summary>A button with a label that is the same in every language.</summary>
    private static ClickAction Button(GameObject parent, string name, string label, Rect at, KeyCode key, int order, Action onClick)
    {
        var go = parent.CreateChild(name);
        var face = go.AddComponent<UIImage>();
        (face.sprite, face.anchorRect, face.sortOrder) = (new Sprite(Texture2D.Solid(ButtonColour)), Placed(parent, at), order);
        Text(go, "Label", label, at, 26, ButtonInk, order + 1);
        var click = go.AddComponent<ClickAction>();
        (click.key, click.onClick) = (key, onClick);
        return click;
    }
}
