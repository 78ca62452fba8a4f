using Football.Engine;
using Football.Game.Content.Teams;

namespace Football.Game.Screens;

/// <summary>
/// Keeps a flag image sharp: whichever team's flag the screen puts on the image, it is shown as that flag painted
/// at the image's size in pixels (again after a resize), not a small picture stretched.
/// </summary>
public class FlagAtShownSize : Behaviour
{
    private UIImage? _image;
    // The last picture found to be no team's flag: left as it is without asking again.
    private Sprite? _notAFlag;

    protected override void Start() => _image = GetComponent<UIImage>();

    protected override void LateUpdate()
    {
        if (_image == null || _image.IsDestroyed || _image.sprite?.texture is not { } shown) return;
        var rect = _image.ScreenRect(Screen);
        int w = (int)MathF.Round(rect.width), h = (int)MathF.Round(rect.height);
        if ((shown.width == w && shown.height == h) || ReferenceEquals(_image.sprite, _notAFlag)) return;
        var sized = TeamPictures.ShownFlag(_image.sprite, w, h);
        if (ReferenceEquals(sized, _image.sprite)) _notAFlag = sized;
        else _image.sprite = sized;
    }
}
