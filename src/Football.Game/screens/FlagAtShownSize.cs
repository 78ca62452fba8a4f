using Football.Engine;
using Football.Game.Content.Teams;

namespace Football.Game.Screens;

/// <summary>
/// Keeps a flag image sharp: whichever team's flag the screen puts on the image, it is drawn as that flag painted
/// at the image's size in pixels (again after a resize), not a small picture stretched.
/// </summary>
public static class FlagAtShownSize
{
    public static void On(UIImage image) =>
        image.shownAs = (flag, at) => TeamPictures.ShownFlag(flag, (int)MathF.Round(at.width), (int)MathF.Round(at.height)) ?? flag;
}
