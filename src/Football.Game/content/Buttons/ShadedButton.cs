using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Buttons;

/// <summary>
/// How a round, shaded button is drawn at one picture size, in pixels: the room left at the edge, how far its
/// shadow drops and how dark it is, the rim's width, how far the face is lightened at its lit side and darkened
/// towards the rim, and the light ring inside the rim.
/// </summary>
public sealed record ShadedButtonLook(float Margin, float Drop, float Shadow, float RimWidth, float Light, float Dark,
    float GleamWidth, float Gleam);

/// <summary>
/// Paints the round, shaded button that fills a square canvas: a drop shadow, a dark rim, a face lit from the
/// upper left and a thin light ring inside the rim. The icons and words go on top.
/// </summary>
public static class ShadedButton
{
    public static void Paint(StrokeCanvas c, Color face, Color rim, ShadedButtonLook look)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        float outer = c.Width / 2f - look.Margin;

        c.Disc(centre + new Vector2(0, -look.Drop), outer, new Color(0, 0, 0, look.Shadow));
        c.Disc(centre, outer, rim);
        float inner = outer - look.RimWidth;
        var light = new Vector2(centre.X - inner * 0.3f, centre.Y + inner * 0.45f);
        c.Disc(centre, inner, face, p =>
        {
            float t = Math.Clamp(Vector2.Distance(p, light) / (inner * 1.7f), 0, 1);
            return Color.Lerp(Color.Lerp(face, Color.white, look.Light), Color.Lerp(face, rim, look.Dark), t);
        });
        c.Ring(centre, inner - look.GleamWidth, inner, new Color(1, 1, 1, look.Gleam));
    }
}
