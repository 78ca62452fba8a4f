using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// Shows the on or off picture of a switch button on its scene object: as the sprite of its UI image
/// (which also takes the pointer) or, on an older screen-overlay button, as its picture.
/// </summary>
internal sealed class SwitchButtonPicture
{
    private Texture2D? _shown;
    private Sprite? _sprite;

    public void Show(GameObject go, Texture2D? picture)
    {
        if (picture == null) return;
        if (go.GetComponent<UIImage>() is { } image)
        {
            if (_sprite == null || _shown != picture) _sprite = new Sprite(picture);
            image.sprite = _sprite;
        }
        else if (go.GetComponent<OverlayTexture>() is { } overlay)
            overlay.texture = picture;
        _shown = picture;
    }
}
