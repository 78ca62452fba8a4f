using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Screens;

/// <summary>
/// Keeps the UI element on its object at a rectangle given in screen pixels (origin top left) for the screen's
/// present size, so that a round picture stays round in a window of any shape. It places the element when it
/// starts or is switched on again, and whenever the screen's size changes or the object it follows moves (by the
/// scene's <see cref="ScreenFit"/>, after the frame's updates, before the GUI is painted).
/// </summary>
public class ScreenPlacement : Behaviour
{
    /// <summary>The element's rectangle in pixels for a screen of (width, height).</summary>
    public Func<float, float, Rect>? pixels;
    /// <summary>The rectangle is mirrored across the screen (a right-to-left layout).</summary>
    public bool mirrored;
    /// <summary>An object whose place <see cref="pixels"/> reads besides the screen's size, if any.</summary>
    public Transform? follows;

    private int _followedVersion;

    /// <summary>The object it follows moved since the element was placed last.</summary>
    public bool FollowedMoved => follows != null && follows.Version != _followedVersion;

    protected override void Awake() => ScreenFit.Ensure(runtime);

    protected override void OnEnable() => Place();

    protected override void Start() => Place();

    public void Place()
    {
        if (follows != null) _followedVersion = follows.Version;
        var e = GetComponent<UIElement>();
        if (e == null || pixels == null) return;
        float w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0) return;
        var r = ReadingDirection.PlacePixels(mirrored, pixels(w, h), w);
        e.anchorRect = new Rect(r.x / w, r.y / h, r.width / w, r.height / h);
    }
}
