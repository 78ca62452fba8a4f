using System.Numerics;
using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Screens;

/// <summary>
/// The keyboard and gamepad way through a scene's buttons (every <see cref="ClickAction"/> a touch on its middle
/// would reach), brought in by the first button (<see cref="Ensure"/>). Tab and Shift+Tab step in reading order
/// round the ends; the arrows, the d-pad and the left stick move to the nearest button in their direction (Left and
/// Right only where no button is bound to them). Enter presses the focused button unless a button shown with Enter
/// is there to take it; the gamepad's confirm (<see cref="KeyCode.Submit"/>) always presses the focused one. The
/// focused button wears a frame. The focus comes with the first step key and goes with a touch or click; over a
/// dialog (a panel at <see cref="DialogOrder"/> or above) only its buttons take it, and where an on-screen stick is
/// in play (the match) the focus works only over a dialog.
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
        var step = Step();
        if (step != Move.None) _stepping = true;
        if (_buttons.Count > 0 && Input.GetKeyUp(KeyCode.Submit) && !Input.GetKey(KeyCode.Submit))
        {
            // The gamepad's confirm: the focused button, or with none the one Enter presses.
            var pressed = _stepping && focused != null && _buttons.Contains(focused) ? focused : _buttons.Find(b => b.key == KeyCode.Return);
            pressed?.Click();
        }
        if (!_stepping || _buttons.Count == 0)
        {
            focused = null;
            return;
        }
        int at = focused == null ? -1 : _buttons.IndexOf(focused);
        // A focused button that went away (a dialog came up over it) hands the focus to the first one left.
        var now = at < 0 ? _buttons[step is Move.Previous or Move.Up or Move.Left ? _buttons.Count - 1 : 0]
            : step switch
            {
                Move.Next => _buttons[(at + 1) % _buttons.Count],
                Move.Previous => _buttons[(at - 1 + _buttons.Count) % _buttons.Count],
                Move.None => _buttons[at],
                _ => Nearest(_buttons[at], step) ?? _buttons[at],
            };
        focused = now;
        // Enter is the key of the button it is shown under; only where none is does it press the focused one.
        if (Input.GetKeyUp(KeyCode.Return) && !Input.GetKey(KeyCode.Return) && !EnterHasItsButton()) now.Click();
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

    /// <summary>A step of the focus: along the reading order, or towards a side of the screen.</summary>
    private enum Move { None, Next, Previous, Up, Down, Left, Right }

    /// <summary>The step asked for this frame, <see cref="Move.None"/> for none.</summary>
    private Move Step()
    {
        if (_buttons.Count == 0) return Move.None;
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.Tab)) return shift ? Move.Previous : Move.Next;
        if (Input.GetKeyDown(KeyCode.DownArrow)) return Move.Down;
        if (Input.GetKeyDown(KeyCode.UpArrow)) return Move.Up;
        bool sideways = !Bound(KeyCode.LeftArrow) && !Bound(KeyCode.RightArrow);
        if (sideways && Input.GetKeyDown(KeyCode.RightArrow)) return Move.Right;
        if (sideways && Input.GetKeyDown(KeyCode.LeftArrow)) return Move.Left;

        var stick = Input.AnalogStick;
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Move.None;
        bool outNow = MathF.Abs(stick.Y) >= StickStep || (sideways && MathF.Abs(stick.X) >= StickStep);
        bool fresh = outNow && !_stickOut;
        _stickOut = outNow;
        if (!fresh) return Move.None;
        if (MathF.Abs(stick.Y) >= StickStep && MathF.Abs(stick.Y) >= MathF.Abs(stick.X)) return stick.Y > 0 ? Move.Up : Move.Down;
        return stick.X > 0 ? Move.Right : Move.Left;
    }

    /// <summary>
    /// The button nearest to <paramref name="from"/> that lies in the direction of <paramref name="move"/> (its middle
    /// beyond half the focused one's reach that way): the distance that way, plus four times the sideways gap between the
    /// two (none where they overlap sideways, so a wide button straight below beats a nearer one off to the side),
    /// plus a tenth of the sideways distance of the middles to part the rest. None when no button lies that way.
    /// </summary>
    private ClickAction? Nearest(ClickAction from, Move move)
    {
        var a = from.GetComponent<UIElement>()!.ScreenRect(Screen);
        var dir = move switch { Move.Up => -Vector2.UnitY, Move.Down => Vector2.UnitY, Move.Left => -Vector2.UnitX, _ => Vector2.UnitX };
        float reach = MathF.Abs(dir.X) * a.width / 2 + MathF.Abs(dir.Y) * a.height / 2;
        ClickAction? best = null;
        float bestCost = float.MaxValue;
        foreach (var b in _buttons)
        {
            if (b == from) continue;
            var r = b.GetComponent<UIElement>()!.ScreenRect(Screen);
            var d = r.center - a.center;
            float along = Vector2.Dot(d, dir), side = MathF.Abs(dir.X * d.Y - dir.Y * d.X);
            if (along <= reach * 0.5f) continue;
            // The sideways extents: x for Up and Down, y for Left and Right.
            bool vertical = dir.X == 0;
            float gap = vertical
                ? MathF.Max(0, MathF.Max(r.x - a.xMax, a.x - r.xMax))
                : MathF.Max(0, MathF.Max(r.y - a.yMax, a.y - r.yMax));
            float cost = along + 4 * gap + 0.1f * side;
            if (cost < bestCost) (best, bestCost) = (b, cost);
        }
        return best;
    }

    /// <summary>A button bound to Enter is there to take it (a touch would reach it).</summary>
    private bool EnterHasItsButton()
    {
        foreach (var c in runtime.Components<ClickAction>())
            if (c.key == KeyCode.Return && c.isActiveAndEnabled && c.Reachable()) return true;
        return false;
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
        if (dialog >= DialogOrder) KeepDialog(dialog);
        else if (inPlay) _buttons.Clear();
        if (_buttons.Count > 1) _buttons.Sort(ReadingDirection.RightToLeft(PlayerPrefs) ? RightToLeftOrder : LeftToRightOrder);
    }

    // The orders as kept delegates and the dialog's buttons kept in place: a frame of play makes no garbage here.
    private static readonly Comparison<ClickAction> LeftToRightOrder = (a, b) => ReadingOrder(a, b, rightToLeft: false);
    private static readonly Comparison<ClickAction> RightToLeftOrder = (a, b) => ReadingOrder(a, b, rightToLeft: true);

    /// <summary>Keeps the buttons of that dialog alone, in their order.</summary>
    private void KeepDialog(int dialog)
    {
        int kept = 0;
        for (int i = 0; i < _buttons.Count; i++)
            if (DialogOf(_buttons[i]) == dialog) _buttons[kept++] = _buttons[i];
        _buttons.RemoveRange(kept, _buttons.Count - kept);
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
