using Football.Engine;
using Football.Game.Content.Menu;
using Football.Game.Frontend;
using Football.Game.Screens;
using Football.Game.Services;

namespace Football.Game.Scenes;

/// <summary>
/// "SplashScene", the first scene of the list: the splash picture "SplashBG" of the chosen language over the
/// night stadium; on the first launch the language popup (buttons "English", "Arabic", "French", keys 1 2 3),
/// then the terms popup ("Agree", "Exit") until the player has agreed; then the splash loader moves on to the
/// main menu. The run's persistent objects start here: the audio manager, the analytics object, the
/// advertising controller and the video-advert controller.
/// </summary>
public static class SplashScene
{
    public const string Name = SceneNames.Splash;
    public const string LoaderName = "SplashLoader";

    /// <summary>Long enough to see the splash, short enough not to be a wait.</summary>
    public const float SplashDelay = 1.5f;

    public static void Build(Runtime runtime)
    {
        // The splash loader leads on to the main menu here: an audio manager leading on as well would load the
        // menu a second time from its lasting object, half a second after the first.
        AudioManagerPrefab.Create(runtime, leadsToMainMenu: false);
        AnalyticsPrefab.Create(runtime);
        AdsControllerPrefab.Create(runtime);
        // The run's video-advert controller; the match brings its own only for a match started straight away.
        new GameObject(runtime, MatchScenePause.VideoAdsName).AddComponent<VideoAdsController>();
        SimpleScreen.Camera(runtime, Color.black);

        var bg = new GameObject(runtime, SelectLanguage.SplashPictureName);
        var image = bg.AddComponent<UIImage>();
        (image.sprite, image.anchorRect, image.raycastTarget, image.sortOrder) = (MenuBackdrop.Sprite, new Rect(0, 0, 1, 1), false, -10);
        var picture = bg.AddComponent<LangSwitch>();
        picture.spalsh = SplashPicture.ByLanguage();
        picture.enabled = false; // the language popup switches it on once a language is known

        var terms = SplashPopups.Terms(runtime);
        SplashPopups.Language(runtime, terms);

        var loader = new GameObject(runtime, LoaderName).AddComponent<OrvaneSplashLoader>();
        (loader._delay, loader.SceneName) = (SplashDelay, SceneNames.MainMenu);
    }
}
