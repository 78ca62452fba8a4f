using Football.Engine;

namespace Football.Game.Scenes;

/// <summary>
/// Keeps the UI element on its object at a rectangle given in screen pixels (origin top left) for the screen's
/// present size, so that a round picture stays round in a window of any shape. It places the element when it
/// starts and after every frame's updates, before the GUI is painted.
/// </summary>
public class ScreenPlacement : Behaviour
{
    /// <summary>The element's rectangle in pixels for a screen of (width, height).</summary>
    public Func<float, float, Rect>? pixels;

    protected override void Start() => Place();

    protected override void LateUpdate() => Place();

    public void Place()
    {
        var e = GetComponent<UIElement>();
        if (e == null || pixels == null) return;
        float w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0) return;
        var r = pixels(w, h);
        e.anchorRect = new Rect(r.x / w, r.y / h, r.width / w, r.height / h);
    }
}
