using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Frontend;

/// <summary>Shows the picture of the current language on its UI image each time it is switched on.</summary>
public class LangSwitch : Behaviour
{
    /// <summary>Scene-authored: one sprite per language slot ([0] English, [1] Arabic, [2] French).</summary>
    public Sprite?[] spalsh = new Sprite?[3];

    protected override void OnEnable()
    {
        var image = GetComponent<UIImage>();
        if (image == null)
        {
            Debug.LogWarning($"LangSwitch on '{name}' has no image to show its picture on.");
            return;
        }
        if (!LanguageSlot.Complete(spalsh))
            Debug.LogWarning($"LangSwitch on '{name}' needs a picture for each of the three languages.");
        var picture = LanguageSlot.Pick(spalsh, LanguageSlot.Current(PlayerPrefs));
        if (picture != null) image.sprite = picture;
    }
}
