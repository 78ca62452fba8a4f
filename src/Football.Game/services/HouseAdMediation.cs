using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Services;

/// <summary>
/// The game's own house adverts behind <see cref="IAdMediation"/>: every request is answered by an event a short
/// while later (real seconds, so a frozen match does not hold it up), one at a time in request order; a unit not
/// handed to its kind's loader fails with <see cref="NotConfiguredError"/>. The banner sits at the bottom centre (or
/// where asked), interstitials and rewarded videos go full screen (<see cref="HouseAdScreen"/>); with
/// <see cref="ShowsAdverts"/> off nothing is drawn, yet every call is answered alike.
/// </summary>
public class HouseAdMediation : Behaviour, IAdMediation
{
    public const string NotConfiguredError = "ad unit is not configured";
    public const string NotStartedError = "the advert layer has not started";
    public const string NothingLoadedError = "no rewarded video is loaded";
    public static readonly string BannerLine = GameTexts.Of("AdBannerLine")[0];
    public static readonly string BannerCall = GameTexts.Of("AdBannerCall")[0];
    public const string ScreenObjectName = "HouseAdvert";

    /// <summary>Real seconds between a request and its answer.</summary>
    public float answerSeconds = 0.3f;

    public readonly List<Reward> rewards = [new Reward("Coins", 50)];

    /// <summary>When set, every request fails with this error text, as when the network has no advert to give.</summary>
    public string? failWith;

    private readonly HashSet<string> _bannerUnits = [], _interstitialUnits = [], _rewardedUnits = [];
    private readonly List<(float Due, Action Deliver)> _pending = [];
    private readonly HashSet<string> _readyInterstitials = [], _loadedRewarded = [];
    private HouseAdScreen? _screen;

    /// <summary>The banner: its unit, where it was asked for, whether it came in and whether it is meant to show.</summary>
    public (string Unit, BannerPosition Position, bool Loaded, bool Visible)? Banner { get; private set; }

    // What the game asked for, in order (read by the checks).
    public List<(string Unit, BannerPosition Position, MaxAdSize Size)> BannerRequests { get; } = [];
    public List<(string Unit, string Keywords, string UserData)> InterstitialRequests { get; } = [];
    public List<(string Unit, RewardedVideoRequest Request)> RewardedRequests { get; } = [];
    public List<(string Unit, string CustomData)> RewardedShows { get; } = [];
    public Dictionary<string, Reward> SelectedRewards { get; } = [];

    public bool IsSdkInitialized { get; private set; }
    public bool ShowsAdverts { get; set; }

    public bool CanCollectPersonalInfo { get; private set; }
    public ConsentStatus CurrentConsentStatus { get; private set; } = ConsentStatus.Unknown;
    public bool ShouldShowConsentDialog { get; private set; }
    public bool? IsGdprApplicable { get; set; }

    public event Action? SdkInitialized;
    public event Action<ConsentStatus, ConsentStatus, bool>? ConsentStatusChanged;
    public event Action<string, float>? BannerLoaded;
    public event Action<string, string>? BannerFailed;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, string>? InterstitialFailed;
    public event Action<string>? InterstitialDismissed;
    public event Action<string>? RewardedVideoLoaded;
    public event Action<string, string>? RewardedVideoFailed;
    public event Action<string, string>? RewardedVideoFailedToPlay;
    public event Action<string>? RewardedVideoClosed;
    public event Action<string, ImpressionData>? ImpressionTracked;

    /// <summary>The full-screen advert up now, if any.</summary>
    public HouseAdScreen? OnScreen => _screen is { IsDestroyed: false } s && !s.gameObject.IsDestroyed ? s : null;

    /// <summary>Answers still to come.</summary>
    public int PendingEvents => _pending.Count;

    public void LoadBannerPluginsForAdUnits(string[] adUnits) => _bannerUnits.UnionWith(adUnits);
    public void LoadInterstitialPluginsForAdUnits(string[] adUnits) => _interstitialUnits.UnionWith(adUnits);
    public void LoadRewardedVideoPluginsForAdUnits(string[] adUnits) => _rewardedUnits.UnionWith(adUnits);

    public void InitializeSdk(string anyAdUnit)
    {
        if (IsSdkInitialized) return;
        IsSdkInitialized = true;
        Later(() => SdkInitialized?.Invoke());
    }

    /// <summary>The player's answer to the consent question; the change is reported a while later.</summary>
    public void SetConsent(ConsentStatus status, bool canCollectPersonalInfo, bool shouldShowDialog = false)
    {
        var old = CurrentConsentStatus;
        (CurrentConsentStatus, CanCollectPersonalInfo, ShouldShowConsentDialog) = (status, canCollectPersonalInfo, shouldShowDialog);
        Later(() => ConsentStatusChanged?.Invoke(old, status, canCollectPersonalInfo));
    }

    public void RequestBanner(string adUnit, BannerPosition position, MaxAdSize maxSize)
    {
        BannerRequests.Add((adUnit, position, maxSize));
        if (Refused(adUnit, _bannerUnits) is { } error)
        {
            Later(() => BannerFailed?.Invoke(adUnit, error));
            return;
        }
        // A banner is meant to show once it comes in, unless the game hides it first.
        bool visible = Banner is not { } b || b.Unit != adUnit || b.Visible;
        Banner = (adUnit, position, false, visible);
        Later(() =>
        {
            if (Banner is not { } now || now.Unit != adUnit) return; // destroyed meanwhile
            Banner = now with { Loaded = true };
            BannerLoaded?.Invoke(adUnit, BannerHeight(Screen.width, Screen.height));
        });
    }

    public void ShowBanner(string adUnit, bool shouldShow)
    {
        if (Banner is { } b && b.Unit == adUnit) Banner = b with { Visible = shouldShow };
    }

    public void DestroyBanner(string adUnit)
    {
        if (Banner is { } b && b.Unit == adUnit) Banner = null;
    }

    /// <summary>The banner is on screen now (loaded, not hidden, and adverts are shown).</summary>
    public bool BannerOnScreen => ShowsAdverts && Banner is { Loaded: true, Visible: true };

    public void RequestInterstitialAd(string adUnit, string keywords, string userDataKeywords)
    {
        InterstitialRequests.Add((adUnit, keywords, userDataKeywords));
        if (Refused(adUnit, _interstitialUnits) is { } error)
        {
            Later(() => InterstitialFailed?.Invoke(adUnit, error));
            return;
        }
        Later(() =>
        {
            _readyInterstitials.Add(adUnit);
            InterstitialLoaded?.Invoke(adUnit);
        });
    }

    public bool IsInterstitialReady(string adUnit) => _readyInterstitials.Contains(adUnit) && OnScreen == null;

    public void ShowInterstitialAd(string adUnit)
    {
        if (!IsInterstitialReady(adUnit)) return;
        _readyInterstitials.Remove(adUnit);
        PutUp(adUnit, HouseAdKind.Interstitial, () => InterstitialDismissed?.Invoke(adUnit));
    }

    public void DestroyInterstitialAd(string adUnit)
    {
        _readyInterstitials.Remove(adUnit);
        if (OnScreen is { } s && s.adUnit == adUnit) s.TakeDown();
    }

    public void RequestRewardedVideo(string adUnit, RewardedVideoRequest request)
    {
        RewardedRequests.Add((adUnit, request));
        if (Refused(adUnit, _rewardedUnits) is { } error)
        {
            Later(() => RewardedVideoFailed?.Invoke(adUnit, error));
            return;
        }
        Later(() =>
        {
            _loadedRewarded.Add(adUnit);
            RewardedVideoLoaded?.Invoke(adUnit);
        });
    }

    public void ShowRewardedVideo(string adUnit, string customData)
    {
        RewardedShows.Add((adUnit, customData));
        string? error = Refused(adUnit, _rewardedUnits) ?? (HasRewardedVideo(adUnit) && OnScreen == null ? null : NothingLoadedError);
        if (error != null)
        {
            Later(() => RewardedVideoFailedToPlay?.Invoke(adUnit, error));
            return;
        }
        _loadedRewarded.Remove(adUnit);
        PutUp(adUnit, HouseAdKind.RewardedVideo, () => RewardedVideoClosed?.Invoke(adUnit));
    }

    public bool HasRewardedVideo(string adUnit) => _loadedRewarded.Contains(adUnit);

    public List<Reward> GetAvailableRewards(string adUnit) => _rewardedUnits.Contains(adUnit) ? [.. rewards] : [];

    public void SelectReward(string adUnit, Reward reward) => SelectedRewards[adUnit] = reward;

    /// <summary>The error a request of this kind gets, or none when it can be served.</summary>
    private string? Refused(string adUnit, HashSet<string> configured) =>
        !IsSdkInitialized ? NotStartedError : !configured.Contains(adUnit) ? NotConfiguredError : failWith;

    /// <summary>A full-screen advert; on the desktop without adverts it is over at once. Its end is reported a while later.</summary>
    private void PutUp(string adUnit, HouseAdKind kind, Action closed)
    {
        Later(() => ImpressionTracked?.Invoke(adUnit, new ImpressionData(adUnit, $"{{\"adunit\":\"{adUnit}\",\"kind\":\"{kind}\"}}")));
        if (!ShowsAdverts)
        {
            Later(closed);
            return;
        }
        var go = new GameObject(runtime, ScreenObjectName);
        DontDestroyOnLoad(go);
        _screen = go.AddComponent<HouseAdScreen>();
        _screen.Begin(adUnit, kind, () => Later(closed));
    }

    private void Later(Action deliver) => _pending.Add((Time.realtimeSinceStartup + answerSeconds, deliver));

    /// <summary>Delivers the answers that are due, one after the other, in the order they were asked.</summary>
    protected override void Update()
    {
        float now = Time.realtimeSinceStartup;
        while (_pending.Count > 0 && _pending[0].Due <= now)
        {
            var deliver = _pending[0].Deliver;
            _pending.RemoveAt(0);
            deliver();
        }
    }

    /// <summary>The banner's rectangle on a screen of this size: 320 × 50 units of the screen height, at most 0.4 of its width.</summary>
    public static Rect BannerRect(BannerPosition position, float w, float h)
    {
        float bw = MathF.Min(320f * h / 640f, 0.4f * w), bh = BannerHeight(w, h);
        float x = position switch
        {
            BannerPosition.TopLeft or BannerPosition.BottomLeft => 0,
            BannerPosition.TopRight or BannerPosition.BottomRight => w - bw,
            _ => (w - bw) / 2,
        };
        float y = position switch { <= BannerPosition.TopRight => 0, BannerPosition.Centered => (h - bh) / 2, _ => h - bh };
        return new Rect(x, y, bw, bh);
    }

    public static float BannerHeight(float w, float h) => MathF.Min(320f * h / 640f, 0.4f * w) * 50f / 320f;

    private readonly GUIStyle _line = new() { bold = true, backgroundColor = Color.clear, alignment = TextAnchor.MiddleLeft };
    private readonly GUIStyle _call = new() { bold = true, textColor = Color.FromHex(0x0A1633), backgroundColor = Color.clear };
    private readonly GUIStyle _mark = new() { backgroundColor = Color.clear, textColor = new Color(1, 1, 1, 0.7f), alignment = TextAnchor.UpperRight };

    /// <summary>The house banner: the ball and the cup on a night-blue strip with a gold edge and a call to play.</summary>
    protected override void OnGUI()
    {
        if (!BannerOnScreen || Banner is not { } banner) return;
        var r = BannerRect(banner.Position, Screen.width, Screen.height);
        float edge = MathF.Max(1f, r.height * 0.05f);
        GUI.FillRect(r, Color.FromHex(0xF5C542));
        GUI.FillRect(new Rect(r.x + edge, r.y + edge, r.width - 2 * edge, r.height - 2 * edge), Color.FromHex(0x0A1633));
        float pic = r.height * 0.8f, pad = r.height * 0.1f;
        GUI.DrawTexture(new Rect(r.x + pad, r.y + pad, pic, pic), AdvertPictures.Ball);
        GUI.DrawTexture(new Rect(r.xMax - pad - pic * 0.86f, r.y + pad, pic * 0.86f, pic), AdvertPictures.Cup);
        _line.fontSize = r.height * 0.3f;
        _call.fontSize = r.height * 0.26f;
        _mark.fontSize = r.height * 0.18f;
        float textX = r.x + pad * 2 + pic, textW = r.width - 2 * (pad * 2 + pic);
        GUI.Label(new Rect(textX, r.y + pad, textW, r.height * 0.4f), GameTexts.Shown("AdBannerLine", PlayerPrefs), _line);
        var call = new Rect(textX, r.y + r.height * 0.52f, textW * 0.7f, r.height * 0.36f);
        GUI.FillRect(call, Color.FromHex(0xF5C542));
        GUI.Label(call, GameTexts.Shown("AdBannerCall", PlayerPrefs), _call);
        GUI.Label(new Rect(r.x, r.y + edge, r.width - edge * 3, r.height * 0.25f), GameTexts.Shown("AdMark", PlayerPrefs), _mark);
    }
}
