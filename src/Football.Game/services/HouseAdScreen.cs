using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Services;

public enum HouseAdKind { Interstitial, RewardedVideo }

/// <summary>
/// A full-screen house advert of the advert layer, drawn on every GUI pass: the interstitial (a poster of
/// the cup, closable after a short countdown) or the rewarded video (a longer countdown that names the
/// reward, then the close button). The countdown runs in real seconds, so it goes on in a frozen match;
/// the screen keeps the pointer from the screens beneath it while it is up.
/// </summary>
public class HouseAdScreen : Behaviour
{
    public static readonly string InterstitialTitle = GameTexts.Of("AdInterstitialTitle")[0];
    public static readonly string RewardedTitle = GameTexts.Of("AdRewardedTitle")[0];
    public const string CloseLabel = "×";

    /// <summary>Real seconds before the close button appears, per kind.</summary>
    public static float SecondsOf(HouseAdKind kind) => kind == HouseAdKind.Interstitial ? 3f : 5f;

    public string adUnit = "";
    public HouseAdKind kind;
    public float seconds;

    private float _startedAt;
    private Action? _closed;
    private readonly GUIStyle _title = new() { bold = true, backgroundColor = Color.clear };
    private readonly GUIStyle _line = new() { textColor = Color.FromHex(0xF5C542), backgroundColor = Color.clear };
    private readonly GUIStyle _close = new() { bold = true, backgroundColor = new Color(0, 0, 0, 0.6f) };

    public float Remaining => MathF.Max(0f, seconds - (Time.realtimeSinceStartup - _startedAt));
    public bool CanClose => Remaining <= 0f;

    public void Begin(string unit, HouseAdKind adKind, Action closed)
    {
        (adUnit, kind, seconds, _closed, _startedAt) = (unit, adKind, SecondsOf(adKind), closed, Time.realtimeSinceStartup);
        var blocker = gameObject.AddComponent<UIImage>();
        blocker.anchorRect = new Rect(0, 0, 1, 1);
        blocker.color = Color.clear;
        blocker.sortOrder = int.MaxValue;
    }

    /// <summary>The close button: takes the advert away once its countdown has run out.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        TakeDown();
        return true;
    }

    /// <summary>Takes the advert away now and reports its end once.</summary>
    public void TakeDown()
    {
        if (gameObject.IsDestroyed) return;
        var closed = _closed;
        _closed = null;
        Destroy(gameObject);
        closed?.Invoke();
    }

    public static Rect CloseRect(float w, float h) => VideoAdvertScreen.CloseRect(w, h);

    protected override void OnGUI()
    {
        float w = Screen.width, h = Screen.height, t = seconds - Remaining;
        bool rewarded = kind == HouseAdKind.RewardedVideo;
        var top = rewarded ? Color.FromHex(0x3A1A5C) : Color.FromHex(0x0A1633);
        var bottom = rewarded ? Color.FromHex(0x12304F) : Color.FromHex(0x1F4D2A);
        const int bands = 20;
        for (int i = 0; i < bands; i++)
            GUI.FillRect(new Rect(0, i * h / bands, w, h / bands + 1), Color.Lerp(top, bottom, i / (float)(bands - 1)));

        // Floodlight beams sweeping, the cup in the middle, the ball rolling under it.
        for (int i = 0; i < 4; i++)
        {
            float x = w * (0.1f + 0.27f * i) + w * 0.04f * MathF.Sin(t * 1.5f + i);
            GUI.FillRect(new Rect(x, 0, w * 0.05f, h * 0.7f), new Color(1, 1, 0.85f, 0.06f));
        }
        float cupH = h * 0.45f, cupW = cupH * 192f / 224f;
        GUI.DrawTexture(new Rect((w - cupW) / 2, h * 0.28f, cupW, cupH), AdvertPictures.Cup);
        float ball = h * 0.1f, run = (t / 2.5f) % 1f;
        GUI.DrawTexture(new Rect(-ball + run * (w + ball), h * 0.8f - ball, ball, ball), AdvertPictures.Ball);

        _title.fontSize = h * 0.065f;
        _line.fontSize = h * 0.04f;
        _close.fontSize = h * 0.06f;
        GUI.Label(new Rect(w * 0.05f, h * 0.08f, w * 0.9f, h * 0.1f), GameTexts.Shown(rewarded ? "AdRewardedTitle" : "AdInterstitialTitle", PlayerPrefs), _title);
        string line = rewarded
            ? (CanClose ? GameTexts.Shown("AdRewardEarned", PlayerPrefs) : GameTexts.Shown("AdRewardIn", PlayerPrefs, MathF.Ceiling(Remaining).ToString("0", System.Globalization.CultureInfo.InvariantCulture)))
            : "32 nations. 7 matches. One cup.";
        GUI.Label(new Rect(w * 0.05f, h * 0.18f, w * 0.9f, h * 0.07f), line, _line);

        var close = CloseRect(w, h);
        if (!CanClose) GUI.Box(close, LanguageSlot.Digits(MathF.Ceiling(Remaining).ToString("0", System.Globalization.CultureInfo.InvariantCulture), PlayerPrefs), _close);
        else if (GUI.Button(close, CloseLabel, _close)) Close();
    }
}
