using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// On a screen-overlay picture drawn for a screen 480 pixels wide: at start its pixel rectangle keeps its
/// position, and its width and height are both multiplied by the screen width over 480, so the picture keeps
/// its shape on any screen.
/// </summary>
public class ScreenSizeManager : Behaviour
{
    public const float DesignedWidth = 480f;

    protected override void Start()
    {
        var picture = GetComponent<OverlayTexture>();
        if (picture == null)
        {
            Debug.Log($"ScreenSizeManager: \"{gameObject.name}\" has no screen-overlay picture to fit.");
            return;
        }
        float ratio = Screen.width / DesignedWidth;
        var r = picture.pixelInset;
        picture.pixelInset = new Rect(r.x, r.y, r.width * ratio, r.height * ratio);
    }
}
