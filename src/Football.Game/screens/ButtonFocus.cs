using System.Numerics;
using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Screens;

/// <summary>
/// The keyboard and gamepad way through a scene's buttons (every <see cref="ClickAction"/> a touch on its middle
/// would reach), brought in by the first button (<see cref="Ensure"/>). Tab or Down and Shift+Tab or Up step in
/// reading order, Left and Right too where no button is bound to them, the d-pad and the left stick likewise; Enter
/// (A) presses the focused button, which wears a frame. The focus comes with the first step key and goes with a
/// touch or click; over a dialog (a panel at <see cref="DialogOrder"/> or above) only its buttons take it, and
/// where an on-screen stick is in play (the match) the focus works only over a dialog.
/// </summary>
public class ButtonFocus : Behaviour
{
    public const string ObjectName = "ButtonFocus";

    /// <summary>Panels drawn at this order or above are dialogs (popups, the match's dialogs, the pause panel).</summary>
    public const int DialogOrder = 50;

    /// <summary>A stick pushed this far steps the focus once, until it is let back.</summary>
    public const float StickStep = 0.5f;

    public static readonly Color FrameColour = new(1f, 0.93f, 0.35f);

    /// <summary>The focused button, none before a step key or after a touch.</summary>
    public ClickAction? focused { get; private set; }

    /// <summary>The buttons the focus goes through now, in reading order (empty while the match is in play).</summary>
    public IReadOnlyList<ClickAction> Buttons => _buttons;

    private readonly List<ClickAction> _buttons = new();
    private bool _stepping;
    private bool _stickOut;

    /// <summary>The scene's focus: the live one, or a new one on an object of its own.</summary>
    public static ButtonFocus Ensure(Runtime runtime)
    {
        foreach (var f in runtime.Components<ButtonFocus>())
            if (!f.IsDestroyed) return f;
        return new GameObject(runtime, ObjectName).AddComponent<ButtonFocus>();
    }

    /// <summary>The button focused in this run's scene, none for none.</summary>
    public static ClickAction? Focused(Runtime runtime)
    {
        foreach (var f in runtime.Components<ButtonFocus>())
            if (f.isActiveAndEnabled && f.focused is { IsDestroyed: false } c) return c;
        return null;
    }

    protected override void Update()
    {
        Gather();
        Input.menuNavigation = _buttons.Count > 0;
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) _stepping = false;
        int step = Step();
        if (step != 0) _stepping = true;
        if (!_stepping || _buttons.Count == 0)
        {
            focused = null;
            return;
        }
        int at = focused == null ? -1 : _buttons.IndexOf(focused);
        // A focused button that went away (a dialog came up over it) hands the focus to the first one left.
        var now = at < 0 ? _buttons[step < 0 ? _buttons.Count - 1 : 0]
            : step != 0 ? _buttons[(at + step + _buttons.Count) % _buttons.Count] : _buttons[at];
        focused = now;
        if (now.key != KeyCode.Return && Input.GetKeyUp(KeyCode.Return) && !Input.GetKey(KeyCode.Return)) now.Click();
    }

    protected override void OnDestroy() => Input.menuNavigation = false;

    protected override void OnGUI()
    {
        if (focused == null || focused.IsDestroyed || focused.GetComponent<UIElement>() is not { } e) return;
        var r = e.ScreenRect(Screen);
        float t = MathF.Max(2f, Screen.height * 0.005f), gap = t;
        var outer = new Rect(r.x - gap - t, r.y - gap - t, r.width + 2 * (gap + t), r.height + 2 * (gap + t));
        GUI.FillRect(new Rect(outer.x, outer.y, outer.width, t), FrameColour);
        GUI.FillRect(new Rect(outer.x, outer.yMax - t, outer.width, t), FrameColour);
        GUI.FillRect(new Rect(outer.x, outer.y, t, outer.height), FrameColour);
        GUI.FillRect(new Rect(outer.xMax - t, outer.y, t, outer.height), FrameColour);
    }

    /// <summary>+1 for the next button, -1 for the one before, 0 for no step this frame.</summary>
    private int Step()
    {
        if (_buttons.Count == 0) return 0;
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.Tab)) return shift ? -1 : 1;
        if (Input.GetKeyDown(KeyCode.DownArrow)) return 1;
        if (Input.GetKeyDown(KeyCode.UpArrow)) return -1;
        bool sideways = !Bound(KeyCode.LeftArrow) && !Bound(KeyCode.RightArrow);
        // Sideways steps follow the picture: Right goes to the button on the right, which reads later left to right.
        bool rtl = ReadingDirection.RightToLeft(PlayerPrefs);
        if (sideways && Input.GetKeyDown(KeyCode.RightArrow)) return ReadingDirection.Sideways(rtl, 1);
        if (sideways && Input.GetKeyDown(KeyCode.LeftArrow)) return ReadingDirection.Sideways(rtl, -1);

        var stick = Input.AnalogStick;
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return 0;
        bool outNow = MathF.Abs(stick.Y) >= StickStep || (sideways && MathF.Abs(stick.X) >= StickStep);
        bool fresh = outNow && !_stickOut;
        _stickOut = outNow;
        if (!fresh) return 0;
        if (MathF.Abs(stick.Y) >= StickStep && MathF.Abs(stick.Y) >= MathF.Abs(stick.X)) return stick.Y > 0 ? -1 : 1;
        return ReadingDirection.Sideways(rtl, stick.X > 0 ? 1 : -1);
    }

    /// <summary>A button of the scene is pressed by this key itself.</summary>
    private bool Bound(KeyCode k)
    {
        foreach (var c in runtime.Components<ClickAction>())
            if (c.key == k && c.isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// The buttons the focus goes through: the reachable ones, only those of the topmost dialog while one is up,
    /// none while an on-screen stick is in play and no dialog is up; in reading order.
    /// </summary>
    private void Gather()
    {
        _buttons.Clear();
        bool inPlay = InPlay();
        int dialog = int.MinValue;
        foreach (var c in runtime.Components<ClickAction>())
        {
            if (!c.isActiveAndEnabled) continue;
            // In play only a dialog's buttons can take the focus: the others are passed over before the dearer test
            // of whether a touch would reach them (most frames of a match, every button).
            if (inPlay && DialogOf(c) < DialogOrder) continue;
            if (!c.Reachable()) continue;
            dialog = Math.Max(dialog, DialogOf(c));
            _buttons.Add(c);
        }
        if (dialog >= DialogOrder) _buttons.RemoveAll(c => DialogOf(c) != dialog);
        else if (inPlay) _buttons.Clear();
        bool rtl = ReadingDirection.RightToLeft(PlayerPrefs);
        _buttons.Sort((a, b) => ReadingOrder(a, b, rtl));
    }

    /// <summary>An on-screen stick is out and working.</summary>
    private bool InPlay()
    {
        foreach (var j in runtime.Components<TouchJoystick>())
            if (j.isActiveAndEnabled && j.drawOnScreen) return true;
        return false;
    }

    /// <summary>
    /// The order of the dialog a button sits in: the highest order of the shown pictures under its middle
    /// that lie on its parents or on their other children; int.MinValue when it sits in none.
    /// </summary>
    private int DialogOf(ClickAction button)
    {
        var own = button.GetComponent<UIElement>()!;
        var centre = own.ScreenRect(Screen).center;
        int best = int.MinValue;
        var branch = button.transform;
        for (var p = branch.parent; p != null; branch = p, p = p.parent)
        {
            Consider(p, centre, ref best);
            for (int i = 0; i < p.childCount; i++)
                if (p.GetChild(i) != branch) Consider(p.GetChild(i), centre, ref best);
        }
        return best;
    }

    private void Consider(Transform t, Vector2 centre, ref int best)
    {
        var image = t.gameObject.GetComponent<UIImage>();
        if (image != null && image.isActiveAndEnabled && image.ScreenRect(Screen).Contains(centre)) best = Math.Max(best, image.sortOrder);
    }

    /// <summary>Rows top to bottom; along a row from the left, or from the right for a right-to-left language.</summary>
    private static int ReadingOrder(ClickAction a, ClickAction b, bool rightToLeft)
    {
        var ra = a.GetComponent<UIElement>()!.anchorRect;
        var rb = b.GetComponent<UIElement>()!.anchorRect;
        // One row while their middles lie within half the lower button's height of each other.
        float row = MathF.Min(ra.height, rb.height) / 2;
        if (MathF.Abs(ra.center.Y - rb.center.Y) > row) return ra.center.Y.CompareTo(rb.center.Y);
        return rightToLeft ? rb.xMax.CompareTo(ra.xMax) : ra.x.CompareTo(rb.x);
    }
}
