using System.Collections;
using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Frontend;

/// <summary>
/// On entering a scene: the banner advert is requested and shown on the menu screens that carry it and
/// hidden everywhere else (the game selection also hides its day/night panel), and the screen is reported
/// to the analytics service. Every banner call goes to
/// the shared advertising controller and is skipped while there is none.
/// </summary>
public partial class ButtonAction
{
    /// <summary>Seconds between the banner's request and its showing on the game-selection screen.</summary>
    public const float GameSelectionBannerDelay = 0.2f;

    /// <summary>What the banner does on entry, by scene; any scene not listed hides it.</summary>
    private enum BannerEntry { Nothing, RequestAndShow, RequestThenShowLater, Hide }

    private static readonly Dictionary<string, BannerEntry> BannerOnEntry = new()
    {
        [SceneNames.Splash] = BannerEntry.Nothing,
        [SceneNames.MainMenu] = BannerEntry.Nothing,
        [SceneNames.GameSelection] = BannerEntry.RequestThenShowLater,
        [SceneNames.FirstTeamSelection] = BannerEntry.RequestAndShow,
        [SceneNames.SecondTeamSelection] = BannerEntry.RequestAndShow,
        [SceneNames.Groups] = BannerEntry.Hide,
        [SceneNames.Matches] = BannerEntry.RequestAndShow,
        [SceneNames.KickOff] = BannerEntry.RequestAndShow,
        [SceneNames.Match] = BannerEntry.Hide,
        [SceneNames.FinalCelebration] = BannerEntry.Hide,
    };

    partial void EnterScene()
    {
        string scene = SceneManager.ActiveSceneName;
        if (scene == SceneNames.GameSelection) HideDayNightPanel();
        switch (BannerOnEntry.GetValueOrDefault(scene, BannerEntry.Hide))
        {
            case BannerEntry.RequestAndShow:
                if (AdsUIController.Live(runtime) is { } ads)
                {
                    ads.RequestBannerAds();
                    ads.ShowBannerAds();
                }
                break;
            case BannerEntry.RequestThenShowLater:
                StartCoroutine(RequestThenShowBanner());
                break;
            case BannerEntry.Hide:
                HideBanner(runtime);
                break;
        }
        ReportScreen(scene);
    }

    /// <summary>The game-selection screen's banner: requested at once, shown a moment later.</summary>
    private IEnumerator RequestThenShowBanner()
    {
        AdsUIController.Live(runtime)?.RequestBannerAds();
        yield return new WaitForSeconds(GameSelectionBannerDelay);
        AdsUIController.Live(runtime)?.ShowBannerAds();
    }

    /// <summary>Hides the banner when the advertising controller exists.</summary>
    internal static void HideBanner(Runtime runtime) => AdsUIController.Live(runtime)?.HideBannerAds();

    /// <summary>Reports the entered screen to the analytics service (ButtonAction.Analytics.cs).</summary>
    partial void ReportScreen(string scene);
}
