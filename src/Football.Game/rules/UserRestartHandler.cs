using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// The user's restart behaviours (corner and throw-in): their pass button, drawn for the taker in the picture
/// of the current language with its key beside it, pressed by a touch or by the pass key through the same
/// touch handling, and the "Single Joystick" the taker aims with.
/// </summary>
public abstract class UserRestartHandler : RestartHandler<Player>
{
    public const string JoystickName = "Single Joystick";

    /// <summary>The normal and pressed looks of the pass button; both take the current language's picture every GUI pass.</summary>
    public Texture2D? passButton;
    public Texture2D? passButtonSel;
    /// <summary>A touch holds the pass button down.</summary>
    public bool passButtonPressed;
    /// <summary>Where the pass button is drawn and touched, in GUI pixels.</summary>
    public Rect passButtonRect;
    /// <summary>The per-language button pictures, found at start on "GUILangBtn".</summary>
    public GUIButtonLanguage? GUILang;
    /// <summary>The match's instant replay, looked up at start: the button is put away while it plays.</summary>
    public InstantReplay? replay;
    /// <summary>
    /// Scene-authored: the "Single Joystick". Its object waits switched off until the taker aims, and a lookup by
    /// name only sees active objects, so the scene hands it over.
    /// </summary>
    public TouchJoystick? singleJoystick;

    private (int W, int H) _layoutFor = (-1, -1);
    private readonly List<Touch> _touches = new();
    private readonly GUIStyle _keyLabelStyle = Player.NewKeyLabelStyle();

    protected override string PlayersTag => Player.PlayerTag;
    protected override bool StandsWithoutControls => true;

    /// <summary>The user's side takes the restart and the taker's button shows.</summary>
    protected abstract bool ShowsPassButton(GameManager gm);

    protected override void Start()
    {
        base.Start();
        GUILang = Find(GUIButtonLanguage.ObjectName)?.GetComponent<GUIButtonLanguage>();
        replay ??= FindObjectOfType<InstantReplay>();
        if (GUILang == null)
            Warn("lang", $"{Who}: no {GUIButtonLanguage.ObjectName} with button pictures; the pass button keeps its own picture.");
        LayOutButton();
    }

    /// <summary>
    /// The pass button where the match's own pass button is (<see cref="ButtonLayout.Pass"/>), laid out at start
    /// and again should the window change size.
    /// </summary>
    private void LayOutButton()
    {
        int w = Screen.width, h = Screen.height;
        if (_layoutFor == (w, h)) return;
        _layoutFor = (w, h);
        passButtonRect = ButtonLayout.For(w, h).Pass;
    }

    /// <summary>
    /// The touches in order (the pass key counting as a touch held on the button): a touch held on the button
    /// presses it, and any touch that ends while it is pressed releases it; true on that release.
    /// </summary>
    protected bool PassButtonReleased()
    {
        LayOutButton();
        float h = Screen.height;
        _touches.Clear();
        _touches.AddRange(Input.touches);
        ButtonKeys.AddKeyTouch(Input, h, MatchButton.Pass, passButtonRect, holds: true, KeyBindings.Of(PlayerPrefs, Debug), _touches);
        foreach (var t in _touches)
        {
            if (t.phase == TouchPhase.Canceled) continue;
            var p = new System.Numerics.Vector2(t.position.X, h - t.position.Y);
            bool ended = t.phase == TouchPhase.Ended;
            if (passButtonRect.Contains(p) && !ended) passButtonPressed = true;
            else if (ended && passButtonPressed)
            {
                passButtonPressed = false;
                return true;
            }
        }
        return false;
    }

    /// <summary>The horizontal deflection of the "Single Joystick"; 0 without one.</summary>
    protected float StickX
    {
        get
        {
            var stick = Stick;
            return stick != null && stick.isActiveAndEnabled ? stick.position.X : 0f;
        }
    }

    /// <summary>Puts the "Single Joystick" on the screen while the taker aims, and takes it off afterwards.</summary>
    protected void ShowStick(bool shown)
    {
        var stick = Stick;
        if (stick != null && stick.gameObject.activeSelf != shown) stick.gameObject.SetActive(shown);
    }

    private TouchJoystick? Stick
    {
        get
        {
            if (singleJoystick != null && !singleJoystick.IsDestroyed && !singleJoystick.gameObject.IsDestroyed) return singleJoystick;
            singleJoystick = Find(JoystickName)?.GetComponent<TouchJoystick>();
            if (singleJoystick == null)
                Warn("stick", $"{Who}: no \"{JoystickName}\" with a joystick; the taker cannot aim.");
            return singleJoystick;
        }
    }

    /// <summary>Every pass: the picture of the current language; the taker's button while its side takes the restart.</summary>
    protected override void OnGUI()
    {
        // 1. The pass-button picture of the current language, for both looks.
        if (GUILang != null && !GUILang.IsDestroyed)
            passButton = passButtonSel = LanguageSlot.Pick(GUILang.passTex, LanguageSlot.Current(PlayerPrefs));

        // 2. Nothing while paused, for anyone but the taker, or while the user's side does not take the restart.
        if (!GUI.Painted || MatchControls.PutAway(replay) || !IsTaker || !ShowsPassButton(Match)) return;

        // 3. The button, with its key in its corner.
        LayOutButton();
        GUI.DrawTexture(passButtonRect, passButtonPressed ? passButtonSel : passButton);
        Player.DrawKeyLabel(GUI, _keyLabelStyle, passButtonRect, MatchButton.Pass, KeyBindings.Of(PlayerPrefs, Debug), LanguageSlot.Current(PlayerPrefs));
    }
}
