using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Scenes;

namespace Football.Game.Tests.Frontend;

/// <summary>A launch of the game: the real scene list opened on "SplashScene", its first frame run.</summary>
internal sealed class SplashScreen
{
    public required Runtime Rt;
    public required MemoryPreferences Prefs;

    public static SplashScreen Launch(MemoryPreferences? prefs = null)
    {
        prefs ??= new MemoryPreferences();
        var rt = TeamScreens.Game(prefs);
        TeamScreens.Enter(rt, SplashScene.Name);
        return new SplashScreen { Rt = rt, Prefs = prefs };
    }

    /// <summary>Preferences as after a language choice (and the agreement when <paramref name="terms"/> is given).</summary>
    public static MemoryPreferences Stored(string language, string? terms = null)
    {
        var prefs = TeamScreens.Language(language, "Lang");
        if (terms != null) prefs.SetString(EULA.Key, terms);
        return prefs;
    }

    public string Scene => Rt.SceneManager.ActiveSceneName;
    public EULA Terms => Rt.FindObjectOfType<EULA>()!;
    public SelectLanguage Language => Rt.FindObjectOfType<SelectLanguage>()!;
    public bool TermsUp => Terms.EulaPopUp!.activeInHierarchy;
    public bool LanguageUp => Language.LangPopup!.activeInHierarchy;
    public UIImage Splash => Rt.Find(SelectLanguage.SplashPictureName)!.GetComponent<UIImage>()!;
    public string TermsTitle => Terms.EulaPopUp!.transform.Find("Title")!.gameObject.GetComponent<UIText>()!.text;

    /// <summary>A finger pressed and lifted on the middle of the button named <paramref name="name"/>.</summary>
    public void Click(string name)
    {
        var button = Rt.Find(name) ?? throw new InvalidOperationException($"No button '{name}' is shown.");
        var r = button.GetComponent<UIImage>()!.ScreenRect(Rt.Screen);
        Rt.Input.SetTouch(0, new Vector2(r.center.X, Rt.Screen.height - r.center.Y));
        Rt.Step(1 / 60f);
        Rt.Input.ReleaseTouch(0);
        Rt.Step(1 / 60f);
    }

    public void Seconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++) Rt.Step(1 / 60f);
    }
}
