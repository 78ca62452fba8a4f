using Football.Engine;

namespace Football.Game.Scenes;

/// <summary>
/// Makes the UI element on its object a button: a click on it (a touch pressed and let go on it) runs
/// <see cref="onClick"/>. A <see cref="key"/> clicks it too, on the frame the key is let go, but only where
/// a touch on the middle of the element would reach it: an advert or any other element lying over it takes
/// the key's click as it would take a finger's, and a hidden element is not clicked at all.
/// </summary>
public class ClickAction : Behaviour
{
    public Action? onClick;

    /// <summary>The key that clicks the element as well; None for none.</summary>
    public KeyCode key = KeyCode.None;

    /// <summary>Clicks so far, by pointer or key.</summary>
    public int clicks;

    protected override void OnPointerClick(PointerEventData data) => Click();

    protected override void Update()
    {
        if (key != KeyCode.None && Input.GetKeyUp(key) && !Input.GetKey(key) && Reachable()) Click();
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
        if (own == null || !Hittable(own)) return false;
        var centre = own.ScreenRect(Screen).center;
        UIElement? top = null;
        foreach (var e in runtime.Components<UIElement>())
        {
            if (!Hittable(e) || !e.ScreenRect(Screen).Contains(centre)) continue;
            if (top == null || e.sortOrder > top.sortOrder ||
                (e.sortOrder == top.sortOrder && e.gameObject.Order > top.gameObject.Order)) top = e;
        }
        return top != null && top.gameObject == gameObject;
    }

    private static bool Hittable(UIElement e) => e.isActiveAndEnabled && e.raycastTarget;
}
