using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Services;

/// <summary>
/// The game's own full-screen advert, drawn on every GUI pass: a moving floodlit pitch, a bouncing
/// ball, the cup and its title, with a countdown in real seconds (it runs on while the match is
/// frozen) and then a close button. It keeps the pointer from the screens beneath it while it is up.
/// </summary>
public class VideoAdvertScreen : Behaviour
{
    public static readonly string Title = GameTexts.Of("AdVideoTitle")[0];
    public static readonly string Subtitle = GameTexts.Of("AdVideoSubtitle")[0];
    public static readonly string CallToAction = GameTexts.Of("AdVideoCall")[0];
    public const string CloseLabel = "×";

    /// <summary>Real seconds before the close button appears.</summary>
    public float seconds = 5f;
    public bool testMode;

    private float _startedAt;
    private readonly GUIStyle _title = new() { bold = true, backgroundColor = Color.clear };
    private readonly GUIStyle _subtitle = new() { textColor = Color.FromHex(0xF5C542), backgroundColor = Color.clear };
    private readonly GUIStyle _cta = new() { bold = true, backgroundColor = Color.clear };
    private readonly GUIStyle _small = new() { backgroundColor = Color.clear, alignment = TextAnchor.MiddleLeft };
    private readonly GUIStyle _close = new() { bold = true, backgroundColor = new Color(0, 0, 0, 0.6f) };

    private static readonly Color Sky = Color.FromHex(0x0A1633);
    private static readonly Color Stand = Color.FromHex(0x1D2E5C);
    private static readonly Color GrassA = Color.FromHex(0x2E8B3A);
    private static readonly Color GrassB = Color.FromHex(0x267A31);

    /// <summary>Real seconds since the advert went up.</summary>
    public float Elapsed => Time.realtimeSinceStartup - _startedAt;

    public float Remaining => MathF.Max(0f, seconds - Elapsed);

    public bool CanClose => Remaining <= 0f;

    public void Begin(float advertSeconds, bool isTest)
    {
        seconds = advertSeconds;
        testMode = isTest;
        _startedAt = Time.realtimeSinceStartup;
        if (GetComponent<UIImage>() == null)
        {
            var blocker = gameObject.AddComponent<UIImage>();
            blocker.anchorRect = new Rect(0, 0, 1, 1);
            blocker.color = Color.clear;
            blocker.sortOrder = int.MaxValue;
        }
    }

    /// <summary>Takes the advert away once its countdown has run out.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Destroy(gameObject);
        return true;
    }

    /// <summary>Where the close button sits on a screen of this size.</summary>
    public static Rect CloseRect(float w, float h)
    {
        float s = h * 0.09f;
        return new Rect(w - s - h * 0.03f, h * 0.03f, s, s);
    }

    protected override void OnGUI()
    {
        float w = Screen.width, h = Screen.height, t = Elapsed;

        // Night sky over the stand, brightening as the floodlights sweep.
        const int bands = 24;
        for (int i = 0; i < bands; i++)
        {
            float f = i / (float)(bands - 1);
            var band = Color.Lerp(Sky, Stand, f + 0.08f * MathF.Sin(t * 1.3f + f * 3f));
            GUI.FillRect(new Rect(0, f * h * 0.62f, w, h * 0.62f / bands + 1), band);
        }
        for (int k = 0; k < 3; k++)
        {
            float x = w * (0.15f + 0.7f * (0.5f + 0.5f * MathF.Sin(t * 0.7f + k * 2.1f)));
            GUI.FillRect(new Rect(x - w * 0.03f, 0, w * 0.06f, h * 0.62f), new Color(1, 1, 1, 0.06f));
        }

        // The pitch, its stripes gliding past as if the camera pans.
        GUI.FillRect(new Rect(0, h * 0.62f, w, h * 0.38f), GrassA);
        float stripe = w / 8f, shift = (t * w * 0.12f) % (stripe * 2);
        for (float x = -shift; x < w; x += stripe * 2)
            GUI.FillRect(new Rect(x, h * 0.62f, stripe, h * 0.38f), GrassB);
        GUI.FillRect(new Rect(0, h * 0.62f, w, h * 0.006f), new Color(1, 1, 1, 0.8f));

        // The cup, bobbing, and a ball bouncing across the grass.
        float cupH = h * 0.42f, cupW = cupH * 192f / 224f;
        GUI.DrawTexture(new Rect(w * 0.72f - cupW / 2, h * 0.3f + h * 0.015f * MathF.Sin(t * 2f), cupW, cupH), AdvertPictures.Cup);
        float ballD = h * 0.12f, run = (t / 3f) % 1f;
        float bx = -ballD + run * (w * 0.62f + ballD), by = h * 0.86f - ballD - MathF.Abs(MathF.Sin(t * 3.2f)) * h * 0.22f;
        GUI.DrawTexture(new Rect(bx, by, ballD, ballD), AdvertPictures.Ball);

        _title.fontSize = h * 0.07f;
        _subtitle.fontSize = h * 0.045f;
        _small.fontSize = h * 0.03f;
        _cta.fontSize = h * 0.035f;
        _close.fontSize = h * 0.06f;
        GUI.Label(new Rect(w * 0.04f, h * 0.1f, w * 0.92f, h * 0.1f), GameTexts.Shown("AdVideoTitle", PlayerPrefs), _title);
        GUI.Label(new Rect(w * 0.04f, h * 0.2f, w * 0.92f, h * 0.07f), GameTexts.Shown("AdVideoSubtitle", PlayerPrefs), _subtitle);
        float pulse = 0.75f + 0.25f * MathF.Sin(t * 4f);
        GUI.FillRect(new Rect(w * 0.08f, h * 0.9f, w * 0.42f, h * 0.07f), new Color(0.9f, 0.2f, 0.15f, pulse));
        GUI.Label(new Rect(w * 0.08f, h * 0.9f, w * 0.42f, h * 0.07f), GameTexts.Shown("AdVideoCall", PlayerPrefs), _cta);
        GUI.Label(new Rect(h * 0.03f, h * 0.03f, w * 0.3f, h * 0.04f), GameTexts.Shown(testMode ? "AdVideoTestMark" : "AdVideoMark", PlayerPrefs), _small);

        var close = CloseRect(w, h);
        if (!CanClose) GUI.Box(close, LanguageSlot.Digits(MathF.Ceiling(Remaining).ToString("0", System.Globalization.CultureInfo.InvariantCulture), PlayerPrefs), _close);
        else if (GUI.Button(close, CloseLabel, _close)) Close();
    }
}
