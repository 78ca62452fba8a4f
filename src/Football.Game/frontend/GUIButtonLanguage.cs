using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;

namespace Football.Game.Frontend;

/// <summary>
/// The pictures of the four match buttons in every language, on the scene object "GUILangBtn" of the
/// match scene. It does nothing itself: the match behaviours find it by name and take the picture of
/// the current language slot from each array ([0] English, [1] Arabic, [2] French). The window gets the current
/// language's four ready while the scene loads: they are first drawn in play, where painting one would hold a frame up.
/// </summary>
public class GUIButtonLanguage : Behaviour
{
    public const string ObjectName = "GUILangBtn";

    // Scene-authored, three textures each.
    public Texture2D?[] sptintTex = new Texture2D?[3];
    public Texture2D?[] passTex = new Texture2D?[3];
    public Texture2D?[] shootTex = new Texture2D?[3];
    public Texture2D?[] tackleTex = new Texture2D?[3];

    protected override void Awake()
    {
        int slot = LanguageSlot.Current(PlayerPrefs);
        foreach (var pictures in (Texture2D?[][])[sptintTex, passTex, shootTex, tackleTex])
            GUI.ShownSoon(LanguageSlot.Pick(pictures, slot));
    }

    /// <summary>Puts every button's painted pictures in.</summary>
    public GUIButtonLanguage Fill()
    {
        sptintTex = ButtonPictures.ByLanguage(MatchButton.Sprint);
        passTex = ButtonPictures.ByLanguage(MatchButton.Pass);
        shootTex = ButtonPictures.ByLanguage(MatchButton.Shoot);
        tackleTex = ButtonPictures.ByLanguage(MatchButton.Tackle);
        return this;
    }
}
