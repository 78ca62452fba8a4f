using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Screens;

/// <summary>
/// Makes the UI element on its object a button: a click on it (pressed and let go on it), or letting go of its
/// <see cref="key"/>, runs <see cref="onClick"/>, the key only where a touch on the middle would reach it (not under
/// an advert, not hidden). It brightens under the mouse and darkens while held. A key is always its button's own,
/// Enter too: it goes to the focused button (<see cref="ButtonFocus"/>) only where no button is bound to it.
/// </summary>
public class ClickAction : Behaviour
{
    public Action? onClick;

    /// <summary>The key that clicks the element as well; None for none.</summary>
    public KeyCode key = KeyCode.None;

    /// <summary>Clicks so far, by pointer or key.</summary>
    public int clicks;

    public static readonly Color HoverLook = new(1f, 1f, 1f, 0.22f);
    public static readonly Color PressedLook = new(0f, 0f, 0f, 0.3f);

    private int _downFinger = -1;
    private bool _pointerOver;

    /// <summary>How the button looks this frame.</summary>
    public ButtonLook look
    {
        get
        {
            if ((_downFinger >= 0 && _pointerOver) || (key != KeyCode.None && Input.GetKey(key) && Reachable())) return ButtonLook.Pressed;
            return Hovered() ? ButtonLook.Hover : ButtonLook.Normal;
        }
    }

    protected override void Start() => ButtonFocus.Ensure(runtime);

    protected override void OnPointerClick(PointerEventData data) => Click();

    protected override void OnPointerDown(PointerEventData data) => (_downFinger, _pointerOver) = (data.pointerId, true);

    protected override void OnPointerUp(PointerEventData data)
    {
        if (data.pointerId == _downFinger) _downFinger = -1;
    }

    protected override void OnPointerEnter(PointerEventData data) => _pointerOver = true;

    protected override void OnPointerExit(PointerEventData data) => _pointerOver = false;

    protected override void OnDisable() => (_downFinger, _pointerOver) = (-1, false);

    protected override void Update()
    {
        if (key == KeyCode.None || !Input.GetKeyUp(key) || Input.GetKey(key)) return;
        if (Reachable()) Click();
    }

    protected override void OnGUI()
    {
        // The look is only drawn (clicks come through pointer events and keys): not worked out headless.
        if (!GUI.Painted) return;
        var now = look;
        if (now == ButtonLook.Normal || GetComponent<UIElement>() is not { } own) return;
        GUI.FillRect(own.ScreenRect(Screen), now == ButtonLook.Pressed ? PressedLook : HoverLook);
    }

    public void Click()
    {
        clicks++;
        SelectedButton.Select(gameObject);
        onClick?.Invoke();
    }

    /// <summary>Whether a touch on the middle of this object's element would land on it (the topmost element there).</summary>
    public bool Reachable()
    {
        var own = GetComponent<UIElement>();
        return own != null && Hittable(own) && TopmostAt(own.ScreenRect(Screen).center) == own;
    }

    /// <summary>The mouse is over the button, on no other element lying over it.</summary>
    private bool Hovered()
    {
        if (Input.mousePosition is not { } mouse || GetComponent<UIElement>() is not { } own || !Hittable(own)) return false;
        var gui = new Vector2(mouse.X, Screen.height - mouse.Y);
        return own.ScreenRect(Screen).Contains(gui) && TopmostAt(gui) == own;
    }

    /// <summary>The element a touch at this GUI point lands on (the topmost there), none for none.</summary>
    private UIElement? TopmostAt(Vector2 gui)
    {
        UIElement? top = null;
        foreach (var e in runtime.Components<UIElement>())
        {
            if (!Hittable(e) || !e.ScreenRect(Screen).Contains(gui)) continue;
            if (top == null || e.sortOrder > top.sortOrder ||
                (e.sortOrder == top.sortOrder && e.gameObject.Order > top.gameObject.Order)) top = e;
        }
        return top;
    }

    private static bool Hittable(UIElement e) => e.isActiveAndEnabled && e.raycastTarget;
}

public enum ButtonLook { Normal, Hover, Pressed }
