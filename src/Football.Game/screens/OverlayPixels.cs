using System.Numerics;
using Football.Engine;

namespace Football.Game.Screens;

/// <summary>
/// Keeps the pixel sizes of the overlay element on its object in step with the screen's present size: the
/// picture's inset from a function of (width, height), the text's size given for a 640-pixel-high screen.
/// Applied when it starts or is switched on again, and whenever the screen's size changes (by the scene's
/// <see cref="ScreenFit"/>, after the frame's updates, before the GUI is painted).
/// </summary>
public class OverlayPixels : Behaviour
{
    /// <summary>The picture's inset in pixels (y up) for a screen of (width, height).</summary>
    public Func<float, float, Rect>? inset;
    /// <summary>The text's size on a 640-pixel-high screen; 0 leaves it alone.</summary>
    public float fontSize;
    /// <summary>The text's offset in pixels (y up) for a screen of (width, height).</summary>
    public Func<float, float, Vector2>? offset;

    protected override void Awake() => ScreenFit.Ensure(runtime);

    protected override void OnEnable() => Place();

    protected override void Start() => Place();

    public void Place()
    {
        float w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0) return;
        if (inset != null && GetComponent<OverlayTexture>() is { } picture) picture.pixelInset = inset(w, h);
        if (GetComponent<OverlayText>() is { } text)
        {
            if (fontSize > 0) text.fontSize = fontSize * h / 640f;
            if (offset != null) text.pixelOffset = offset(w, h);
        }
    }
}
