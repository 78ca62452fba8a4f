using System.Numerics;
using Football.Engine;

namespace Football.Game.Broadcast;

/// <summary>
/// The look of a joystick widget (on the widget's scene object): the pressed pictures while the stick is pushed,
/// and the stick and its base taken off the screen (to y = 20 of the overlay) while the game is paused, a half
/// is over or a goal's replay plays. Off the screen the stick still follows a finger that held it and its keys.
/// </summary>
public class joyStickTextControler : Behaviour
{
    /// <summary>Scene-authored: [0] stick, [1] base at rest; [2] stick, [3] base while pushed.</summary>
    public Texture2D?[] joystickTexture = new Texture2D?[4];
    /// <summary>Scene-authored: the scene object of the joystick's base picture, if it has one of its own.</summary>
    public GameObject? backgroundTexture;
    /// <summary>The x of the widget's resting rectangle.</summary>
    public static float joyStickPosition;

    public static readonly Vector3 Shown = new(0f, 0f, 3f);
    public static readonly Vector3 Hidden = new(0f, 20f, 3f);
    public static readonly Vector3 BaseShown = new(0.05f, 0.06f, 2.870852f);
    public static readonly Vector3 BaseHidden = new(0.05f, 20f, 2.870852f);

    /// <summary>The match's instant replay, looked up at start (none in a scene without one).</summary>
    public InstantReplay? replay;

    private TouchJoystick? _widget;
    private bool _warnedPictures;

    protected override void Start()
    {
        replay ??= FindObjectOfType<InstantReplay>();
        _widget = GetComponent<TouchJoystick>();
        if (_widget == null) Debug.LogWarning($"joyStickTextControler on '{name}': no joystick on this object; it does nothing.");
    }

    protected override void Update()
    {
        if (_widget == null || _widget.IsDestroyed) return;

        joyStickPosition = _widget.defaultRect.x;
        bool pushed = _widget.pixelInset.x != joyStickPosition;
        ShowPictures(pushed ? 2 : 0);

        bool hide = MatchControls.PutAway(replay);
        float y = transform.position.Y;
        if (hide)
        {
            if (y == 0f) Place(Hidden, BaseHidden);
        }
        else if (y == 20f) Place(Shown, BaseShown);
    }

    private void ShowPictures(int first)
    {
        if (joystickTexture == null || joystickTexture.Length < 4)
        {
            if (!_warnedPictures) Debug.LogWarning($"joyStickTextControler on '{name}': needs four joystick pictures; the pictures stay as they are.");
            _warnedPictures = true;
            return;
        }
        _widget!.knobTexture = joystickTexture[first];
        var basePicture = BasePicture;
        if (basePicture != null) basePicture.texture = joystickTexture[first + 1];
        else _widget.backgroundTexture = joystickTexture[first + 1];
    }

    private OverlayTexture? BasePicture =>
        backgroundTexture != null && !backgroundTexture.IsDestroyed ? backgroundTexture.GetComponent<OverlayTexture>() : null;

    private void Place(Vector3 widget, Vector3 basePlace)
    {
        transform.position = widget;
        if (backgroundTexture != null && !backgroundTexture.IsDestroyed) backgroundTexture.transform.position = basePlace;
    }
}
