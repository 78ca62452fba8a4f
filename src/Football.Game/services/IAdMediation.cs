namespace Football.Game.Services;

/// <summary>Where a banner sits on the screen, in the advert layer's order.</summary>
public enum BannerPosition { TopLeft, TopCenter, TopRight, Centered, BottomLeft, BottomCenter, BottomRight }

/// <summary>The user's consent to personalised adverts, as the advert layer knows it.</summary>
public enum ConsentStatus { Unknown, Denied, DoNotTrack, PotentialWhitelist, Consented }

/// <summary>A reward that a rewarded unit offers (what the player gets and how much).</summary>
public sealed record Reward(string Label, int Amount);

/// <summary>What the advert layer reports about an advert that was seen.</summary>
public sealed record ImpressionData(string AdUnit, string Json);

/// <summary>The largest banner the game accepts, in pixels of the phone screen.</summary>
public readonly record struct MaxAdSize(int Width, int Height)
{
    public static readonly MaxAdSize Width336Height280 = new(336, 280);
}

/// <summary>
/// What a rewarded-video request carries: keywords, and the player's location and customer
/// identifier, which are personal information and stay empty unless they may be collected.
/// </summary>
public sealed record RewardedVideoRequest(string Keywords, double? Latitude, double? Longitude, string? CustomerId);

/// <summary>
/// The advert mediation layer the game talks to: banner, interstitial and rewarded units, the
/// consent answers, and its events. The events arrive one at a time on the game's main loop, a
/// while after the call that caused them. On the desktop our own house layer stands behind it; a
/// phone build puts the network's library behind the same calls.
/// </summary>
public interface IAdMediation
{
    // Start-up: the network plug-ins for the units, then the start itself.
    void LoadBannerPluginsForAdUnits(string[] adUnits);
    void LoadInterstitialPluginsForAdUnits(string[] adUnits);
    void LoadRewardedVideoPluginsForAdUnits(string[] adUnits);
    /// <summary>Starts the layer once; <see cref="SdkInitialized"/> follows.</summary>
    void InitializeSdk(string anyAdUnit);
    bool IsSdkInitialized { get; }

    /// <summary>Whether adverts are put on screen at all; the calls and their events go on either way.</summary>
    bool ShowsAdverts { get; set; }

    // Banner.
    void RequestBanner(string adUnit, BannerPosition position, MaxAdSize maxSize);
    void ShowBanner(string adUnit, bool shouldShow);
    void DestroyBanner(string adUnit);

    // Interstitial.
    void RequestInterstitialAd(string adUnit, string keywords, string userDataKeywords);
    bool IsInterstitialReady(string adUnit);
    void ShowInterstitialAd(string adUnit);
    void DestroyInterstitialAd(string adUnit);

    // Rewarded video.
    void RequestRewardedVideo(string adUnit, RewardedVideoRequest request);
    void ShowRewardedVideo(string adUnit, string customData);
    bool HasRewardedVideo(string adUnit);
    List<Reward> GetAvailableRewards(string adUnit);
    void SelectReward(string adUnit, Reward reward);

    // Consent answers; valid once the layer has started.
    bool CanCollectPersonalInfo { get; }
    ConsentStatus CurrentConsentStatus { get; }
    bool ShouldShowConsentDialog { get; }
    bool? IsGdprApplicable { get; }

    // Events.
    event Action? SdkInitialized;
    event Action<ConsentStatus, ConsentStatus, bool>? ConsentStatusChanged;
    event Action<string, float>? BannerLoaded;
    event Action<string, string>? BannerFailed;
    event Action<string>? InterstitialLoaded;
    event Action<string, string>? InterstitialFailed;
    event Action<string>? InterstitialDismissed;
    event Action<string>? RewardedVideoLoaded;
    event Action<string, string>? RewardedVideoFailed;
    event Action<string, string>? RewardedVideoFailedToPlay;
    event Action<string>? RewardedVideoClosed;
    event Action<string, ImpressionData>? ImpressionTracked;
}
