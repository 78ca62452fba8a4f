using Football.Engine;

namespace Football.Game.Content.Scoreboard;

/// <summary>
/// The backing pictures of the match scoreboard: a colour shaded from a little lighter at the top to a little
/// darker at the bottom, so that a bar reads as a lit strip rather than a flat box. Alpha is kept.
/// </summary>
public static class ScoreboardBar
{
    public const int Height = 32;

    public static Texture2D Shaded(Color colour, string name)
    {
        var t = new Texture2D(2, Height, name);
        var top = Color.Lerp(colour, Color.white, 0.12f).WithAlpha(colour.a);
        var bottom = (colour * 0.75f).WithAlpha(colour.a);
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < 2; x++)
            t.SetPixel(x, y, Color.Lerp(bottom, top, y / (Height - 1f)));
        t.Apply();
        return t;
    }
}
