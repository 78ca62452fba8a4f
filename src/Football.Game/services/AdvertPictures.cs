using System.Numerics;
using Football.Engine;
using Football.Game.Content.Buttons;

namespace Football.Game.Services;

/// <summary>The two pictures of the game's own advert, a ball and the cup, made once per run.</summary>
public static class AdvertPictures
{
    private static readonly Lazy<Texture2D> BallPicture = new(MakeBall);
    private static readonly Lazy<Texture2D> CupPicture = new(MakeCup);

    public static Texture2D Ball => BallPicture.Value;
    public static Texture2D Cup => CupPicture.Value;

    private static Texture2D MakeBall()
    {
        var c = new StrokeCanvas(128, 128);
        ButtonIcons.PaintBall(c, new Vector2(60, 68), 54);
        return c.ToTexture("AdvertBall");
    }

    private static Texture2D MakeCup()
    {
        var c = new StrokeCanvas(192, 224);
        var gold = Color.FromHex(0xF5C542);
        var deep = Color.FromHex(0xB07A14);

        // Handles first, so the bowl covers their inner ends.
        c.Stroke(Arc(new Vector2(34, 168), 24, 80, 280), 11, deep);
        c.Stroke(Arc(new Vector2(158, 168), 24, -100, 100), 11, deep);

        // The bowl: its rim along the top and a half ellipse under it.
        var bowl = new Vector2[17];
        for (int i = 0; i <= 16; i++)
        {
            float a = i / 16f * MathF.PI;
            bowl[i] = new Vector2(96 + 70 * MathF.Cos(a), 206 - 96 * MathF.Sin(a));
        }
        c.Polygon(bowl, gold);
        c.Stroke(Arc(new Vector2(96, 206), 52, 200, 250), 8, new Color(1, 1, 1, 0.5f));
        c.Polygon([new(84, 112), new(108, 112), new(102, 62), new(90, 62)], deep);
        c.Polygon([new(52, 18), new(140, 18), new(126, 62), new(66, 62)], Color.FromHex(0x3A2A10));
        c.Polygon([new(62, 44), new(130, 44), new(127, 54), new(65, 54)], gold);
        return c.ToTexture("AdvertCup");
    }

    private static Vector2[] Arc(Vector2 centre, float r, float fromDeg, float toDeg)
    {
        var pts = GlyphStrokes.Arc(centre.X, centre.Y, r, r, fromDeg, toDeg);
        var list = new Vector2[pts.Length / 2];
        for (int i = 0; i < list.Length; i++) list[i] = new Vector2(pts[i * 2], pts[i * 2 + 1]);
        return list;
    }
}
