using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// Listens to the advert layer's events while it is switched on and forwards each one to the
/// advertising controller: loads, dismissals and closes to its operations, failures as a status text.
/// </summary>
public class AdsEventsController : Behaviour
{
    /// <summary>Scene-authored, or the controller on the same scene object when empty.</summary>
    public AdsUIController? AdsUIControllerInstance;

    public const string MissingControllerError =
        "Missing reference to the AdsUIController: set the AdsUIControllerInstance reference of the AdsEventsController.";

    private IAdMediation? _subscribed;

    protected override void Awake()
    {
        if (AdsUIControllerInstance != null) return;
        AdsUIControllerInstance = GetComponent<AdsUIController>();
        if (AdsUIControllerInstance != null) return;
        Debug.LogError(MissingControllerError);
        Destroy(this);
    }

    protected override void OnEnable()
    {
        if (AdsUIControllerInstance == null || _subscribed != null) return;
        // The copy of the controller that a second visit of the start-up scene brings removes itself: no listening for it.
        if (AdsUIController.Live(runtime) != AdsUIControllerInstance) return;
        var sdk = _subscribed = AdsUIControllerInstance.Sdk;
        sdk.BannerLoaded += OnBannerLoaded;
        sdk.BannerFailed += OnBannerFailed;
        sdk.InterstitialLoaded += OnInterstitialLoaded;
        sdk.InterstitialFailed += OnInterstitialFailed;
        sdk.InterstitialDismissed += OnInterstitialDismissed;
        sdk.RewardedVideoLoaded += OnRewardedVideoLoaded;
        sdk.RewardedVideoFailed += OnRewardedVideoFailed;
        sdk.RewardedVideoFailedToPlay += OnRewardedVideoFailedToPlay;
        sdk.RewardedVideoClosed += OnRewardedVideoClosed;
        sdk.ImpressionTracked += OnImpressionTracked;
    }

    protected override void OnDisable()
    {
        if (_subscribed is not { } sdk) return;
        _subscribed = null;
        sdk.BannerLoaded -= OnBannerLoaded;
        sdk.BannerFailed -= OnBannerFailed;
        sdk.InterstitialLoaded -= OnInterstitialLoaded;
        sdk.InterstitialFailed -= OnInterstitialFailed;
        sdk.InterstitialDismissed -= OnInterstitialDismissed;
        sdk.RewardedVideoLoaded -= OnRewardedVideoLoaded;
        sdk.RewardedVideoFailed -= OnRewardedVideoFailed;
        sdk.RewardedVideoFailedToPlay -= OnRewardedVideoFailedToPlay;
        sdk.RewardedVideoClosed -= OnRewardedVideoClosed;
        sdk.ImpressionTracked -= OnImpressionTracked;
    }

    /// <summary>Subscribed to the layer's events now.</summary>
    public bool IsSubscribed => _subscribed != null;

    private void OnBannerLoaded(string adUnit, float height) => AdsUIControllerInstance?.BannerLoaded(adUnit, height);
    private void OnBannerFailed(string adUnit, string error) => AdFailed("load banner", adUnit, error);
    private void OnInterstitialLoaded(string adUnit) => AdsUIControllerInstance?.AdLoaded(adUnit);
    private void OnInterstitialFailed(string adUnit, string error) => AdFailed("load interstitial", adUnit, error);
    private void OnInterstitialDismissed(string adUnit) => AdsUIControllerInstance?.AdDismissed(adUnit);

    private void OnRewardedVideoLoaded(string adUnit)
    {
        if (AdsUIControllerInstance is not { } ads) return;
        var availableRewards = ads.Sdk.GetAvailableRewards(adUnit);
        ads.AdLoaded(adUnit);
        ads.LoadAvailableRewards(adUnit, availableRewards);
    }

    private void OnRewardedVideoFailed(string adUnit, string error) => AdFailed("load rewarded video", adUnit, error);
    private void OnRewardedVideoFailedToPlay(string adUnit, string error) => AdFailed("play rewarded video", adUnit, error);
    private void OnRewardedVideoClosed(string adUnit) => AdsUIControllerInstance?.AdDismissed(adUnit);
    private void OnImpressionTracked(string adUnit, ImpressionData impressionData) { }

    /// <summary>The failure report: "Failed to {action} ad unit {unit}", then ": {error}" when there is one.</summary>
    private void AdFailed(string action, string adUnit, string error)
    {
        var errorMsg = "Failed to " + action + " ad unit " + adUnit;
        if (!string.IsNullOrEmpty(error)) errorMsg += ": " + error;
        AdsUIControllerInstance?.UpdateStatusLabel("Error: " + errorMsg);
    }
}
