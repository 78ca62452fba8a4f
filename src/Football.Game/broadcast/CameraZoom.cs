using System.Globalization;
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;

namespace Football.Game.Broadcast;

/// <summary>
/// The player's zoom of the match camera: the mouse wheel and + / - bring it nearer or take it farther along its
/// view, within <see cref="Nearest"/> and <see cref="Farthest"/> of the usual distance. The zoom is kept in the
/// stored preference "CameraZoom" (a float), written a moment after it last changed and when the match scene ends;
/// a damaged value reads as 1 and is replaced by it. A small text shows the zoom for a moment after each change.
/// On the match camera.
/// </summary>
public class CameraZoom : Behaviour
{
    public const string PrefKey = "CameraZoom";
    public const string TextKey = "CameraZoom";
    public const float Nearest = 0.7f, Farthest = 1.5f;
    /// <summary>The change of one wheel notch or one key press.</summary>
    public const float Step = 0.1f;
    /// <summary>Seconds after the last change before the zoom is written, and for which its text shows.</summary>
    public const float SaveDelay = 1f, ShowFor = 1.5f;
    public const float TextSize = 18f;

    public FollowCamera? follow;

    /// <summary>The zoom now: 1 is the usual distance, below 1 nearer, above 1 farther.</summary>
    public float zoom { get; private set; } = 1f;

    /// <summary>What the framing of the play multiplies the zoom by (nearer in the corners); applied each frame, never stored.</summary>
    public float framing
    {
        get => _framing;
        set
        {
            _framing = float.IsFinite(value) && value > 0 ? value : 1f;
            Apply();
        }
    }
    private float _framing = 1f;

    private float _saveIn = -1f, _shownFor;
    private readonly GUIStyle _style = new() { alignment = TextAnchor.MiddleCenter, bold = true, textColor = Color.white };
    private static readonly Color Backing = new(0.04f, 0.06f, 0.12f, 0.72f);
    private string? _text;

    /// <summary>The stored zoom: 1 when there is none or it is damaged (not a number), else within the limits.</summary>
    public static float Load(IPreferences prefs, out bool damaged)
    {
        damaged = false;
        if (!prefs.HasKey(PrefKey)) return 1f;
        float z = prefs.GetFloat(PrefKey, float.NaN);
        damaged = !float.IsFinite(z) || z <= 0;
        return damaged ? 1f : Math.Clamp(z, Nearest, Farthest);
    }

    protected override void Awake()
    {
        zoom = Load(PlayerPrefs, out bool damaged);
        if (damaged) Debug.LogWarning($"CameraZoom: the stored \"{PrefKey}\" is not a zoom; the camera zoom starts at 1, which is stored in its place.");
        // The zoom in use replaces a damaged or out-of-range value once, so the next match finds a good one.
        if (PlayerPrefs.HasKey(PrefKey) && (damaged || PlayerPrefs.GetFloat(PrefKey) != zoom)) Save();
        Apply();
    }

    /// <summary>Sets the zoom within the limits; a change shows its text and is written shortly.</summary>
    public void Set(float value)
    {
        float z = float.IsFinite(value) ? Math.Clamp(value, Nearest, Farthest) : 1f;
        // Steps of 0.1 added up: kept on the hundredths, so that the limits and 1 are met exactly.
        z = MathF.Round(z * 100f) / 100f;
        _shownFor = ShowFor;
        _text = null;
        if (z == zoom) return;
        zoom = z;
        _saveIn = SaveDelay;
        Apply();
    }

    private void Apply()
    {
        if (follow != null && !follow.IsDestroyed) follow.zoom = zoom * _framing;
    }

    protected override void Update()
    {
        if (!PauseController.isPaused)
        {
            // The wheel pushed away from the user, or +, brings the camera nearer.
            float steps = Input.scrollDelta;
            if (Input.GetKeyDown(KeyCode.Plus)) steps += 1;
            if (Input.GetKeyDown(KeyCode.Minus)) steps -= 1;
            if (steps != 0 && float.IsFinite(steps)) Set(zoom - Math.Clamp(steps, -5f, 5f) * Step);
        }
        float dt = Time.unscaledDeltaTime;
        _shownFor = MathF.Max(0, _shownFor - dt);
        if (_saveIn >= 0)
        {
            _saveIn -= dt;
            if (_saveIn < 0) Save();
        }
    }

    /// <summary>Writes the zoom now.</summary>
    public void Save()
    {
        _saveIn = -1f;
        PlayerPrefs.SetFloat(PrefKey, zoom);
        PlayerPrefs.Save();
    }

    /// <summary>The end of the match scene writes a change not yet written.</summary>
    protected override void OnDestroy()
    {
        if (_saveIn >= 0) Save();
    }

    /// <summary>The text shown now ("Zoom 125%" in the current language), or null while none shows.</summary>
    public string? ShownText()
    {
        if (_shownFor <= 0) return null;
        if (_text != null) return _text;
        int slot = LanguageSlot.Current(PlayerPrefs);
        string percent = MathF.Round(100f / zoom).ToString(CultureInfo.InvariantCulture);
        string text = string.Format(CultureInfo.InvariantCulture, GameTexts.Of(TextKey, slot), percent);
        return _text = slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, keepVowelMarks: true, arabicIndicDigits: true) : text;
    }

    /// <summary>Below the scoreboard, in the middle.</summary>
    public static Rect TextRect(float width, float height)
    {
        float u = height / 640f;
        return new Rect(width / 2 - 70 * u, 84 * u, 140 * u, 26 * u);
    }

    protected override void OnGUI()
    {
        if (!GUI.Painted || ShownText() is not { } text) return;
        var box = TextRect(Screen.width, Screen.height);
        GUI.FillRect(box, Backing);
        _style.fontSize = TextSize * Screen.height / 640f;
        GUI.Label(box, text, _style);
    }
}
