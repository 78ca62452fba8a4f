using Football.Engine;
using Football.Game.Scenes;

namespace Football.Game;

/// <summary>
/// "SplashScene", the first scene of the list: the game's title over the pitch colours and, on the first
/// launch, the language popup with its three buttons (keys 1, 2, 3 too). The persistent audio manager,
/// the advertising controller and the analytics object start here; once a language is known it moves on to the main menu by itself.
/// </summary>
public static class SplashScene
{
    public const string Name = SelectLanguage.SplashSceneName;

    private static readonly (string Label, KeyCode Key, Action<SelectLanguage> Choose)[] Choices =
    [
        ("1  English", KeyCode.Alpha1, s => s.SelectEnglish()),
        ("2  " + ArabicShaping.Shape("العربية", false, false), KeyCode.Alpha2, s => s.SelectArabic()),
        ("3  Français", KeyCode.Alpha3, s => s.SelectFrench()),
    ];

    public static void Build(Runtime runtime)
    {
        AudioManagerPrefab.Create(runtime);
        AnalyticsPrefab.Create(runtime);
        AdsControllerPrefab.Create(runtime);
        SimpleScreen.Camera(runtime, new Color(0.06f, 0.32f, 0.14f));

        var title = SimpleScreen.Text(runtime, "SplashBG", "Football", new Rect(0.1f, 0.12f, 0.8f, 0.18f), 56);
        title.AddComponent<LangSwitchText>().textL = ["Football", "كرة القدم", "Football"];

        var owner = new GameObject(runtime, "LanguageSelection");
        var popup = owner.CreateChild("LangPopup");
        var select = owner.AddComponent<SelectLanguage>();
        select.LangPopup = popup;
        SimpleScreen.Panel(popup, new Rect(0.3f, 0.38f, 0.4f, 0.5f));
        SimpleScreen.Text(runtime, "Prompt", "Language · " + ArabicShaping.Shape("اللغة", false, false) + " · Langue", new Rect(0.3f, 0.4f, 0.4f, 0.08f), 26, popup.transform);
        for (int i = 0; i < Choices.Length; i++)
        {
            var (label, key, choose) = Choices[i];
            var button = SimpleScreen.Button(popup, label, new Rect(0.36f, 0.5f + i * 0.11f, 0.28f, 0.09f), key);
            button.onClick = () => choose(select);
        }
    }
}
