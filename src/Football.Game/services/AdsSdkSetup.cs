using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// The start-up scene's advert set-up, on the advertising controller's scene object: it reads the build's
/// ad units, hands them to the controller, loads the advert layer's plug-ins, starts the layer and passes
/// its start and consent notifications on. Adverts go on screen only on a phone platform (the same rule
/// as the video adverts: --platform or FOOTBALL_PLATFORM on the desktop); the calls run everywhere.
/// Without usable ad units the layer is never started and every operation does nothing.
/// </summary>
public class AdsSdkSetup : Behaviour
{
    /// <summary>Where the ad settings are read; the file beside the program when empty.</summary>
    public string? settingsFile;

    public const string NotShownLog = "Adverts are not shown on this platform: ";
    public const string ShownLog = "Adverts are shown on this platform: ";
    public const string OffLog = "Banner, interstitial and rewarded adverts are off: no ad units in the ad settings.";

    protected override void Start()
    {
        var ads = GetComponent<AdsUIController>();
        if (ads == null || AdsUIController.Live(runtime) != ads) return;

        var settings = AdUnitSettings.Load(string.IsNullOrEmpty(settingsFile) ? VideoAdSettings.DefaultPath : settingsFile, Debug);
        if (settings.IsEmpty)
        {
            Debug.Log(OffLog);
            return;
        }
        ads._bannerAdUnits = AdUnitSettings.ListOf(settings.BannerAdUnit);
        ads._interstitialAdUnits = AdUnitSettings.ListOf(settings.InterstitialAdUnit);
        ads._rewardedVideoAdUnits = AdUnitSettings.ListOf(settings.RewardedVideoAdUnit);
        ads._rewardedRichMediaAdUnits = AdUnitSettings.ListOf(settings.RewardedRichMediaAdUnit);

        string platform = AdPlatform.Current(runtime);
        var sdk = ads.Sdk;
        sdk.ShowsAdverts = AdPlatform.Kind(platform) != AdPlatformKind.Other;
        Debug.Log((sdk.ShowsAdverts ? ShownLog : NotShownLog) + platform);

        sdk.SdkInitialized += ads.SDKInitialized;
        sdk.ConsentStatusChanged += ads.ConsentStatusChanged;
        ads.LoadAdIdsForSDKInitialization();
        ads.AddAdUnits();
        var any = new[] { ads._bannerAdUnits, ads._interstitialAdUnits, ads._rewardedVideoAdUnits, ads._rewardedRichMediaAdUnits }
            .First(l => l.Length > 0)[0];
        sdk.InitializeSdk(any);
    }

    protected override void OnDestroy()
    {
        var ads = GetComponent<AdsUIController>();
        if (ads?.mediation is not { } sdk) return;
        sdk.SdkInitialized -= ads.SDKInitialized;
        sdk.ConsentStatusChanged -= ads.ConsentStatusChanged;
    }
}
