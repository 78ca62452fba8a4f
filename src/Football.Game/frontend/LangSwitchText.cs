using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Frontend;

/// <summary>
/// Shows the text of the current language on its text element each time it is switched on; the Arabic
/// entry goes through the letter shaping first.
/// </summary>
public class LangSwitchText : Behaviour
{
    /// <summary>Scene-authored: one text per language slot ([0] English, [1] Arabic, [2] French).</summary>
    public string[] textL = ["", "", ""];

    /// <summary>Keep the vowel marks of the Arabic text.</summary>
    public bool tashkeel = true;

    /// <summary>Show the digits of the Arabic text as Arabic-Indic digits.</summary>
    public bool hinduNumbers = true;

    protected override void OnEnable()
    {
        int slot = LanguageSlot.Current(PlayerPrefs);
        if (!LanguageSlot.Complete(textL))
            Debug.LogWarning($"LangSwitchText on '{name}' needs a text for each of the three languages.");
        string text = LanguageSlot.Pick(textL, slot) ?? "";
        if (slot == LanguageSlot.Arabic) text = ArabicShaping.Shape(text, tashkeel, hinduNumbers);

        if (GetComponent<UIText>() is { } ui) ui.text = text;
        else if (GetComponent<OverlayText>() is { } overlay) overlay.text = text;
        else Debug.LogWarning($"LangSwitchText on '{name}' has no text to show.");
    }
}
