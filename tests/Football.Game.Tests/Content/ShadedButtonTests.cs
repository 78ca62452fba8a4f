/*
 * Paints the shaded button on a square canvas for each size and look, then probes single pixels at
 * places worked out from that look's own widths. Larger y is nearer the top, so the shadow is
 * sought at low y and the lit side at high y.
 */
using Football.Engine;
using Football.Game.Content.Buttons;

namespace Football.Game.Tests.Content;

/// <summary>The round, shaded button under the match's button pictures, at the sizes and looks they use.</summary>
public sealed class ShadedButtonTests
{
    private static readonly Color Face = Color.FromHex(0x2C8BE0);
    private static readonly Color Rim = Color.FromHex(0x0D3F78);

    public static TheoryData<int, ShadedButtonLook> Looks => new()
    {
        { 256, new ShadedButtonLook(3, 3, 0.35f, 9, 0.35f, 0.45f, 2, 0.35f) },
        { 128, new ShadedButtonLook(2, 2, 0.4f, 5, 0.3f, 0.5f, 1.5f, 0.4f) },
        { 64, new ShadedButtonLook(4, 2, 0.5f, 4, 0.2f, 0.6f, 1, 0.5f) },
    };

    /// <summary>
    /// Alpha is left out, so a half-transparent black shadow still counts as 0.
    /// </summary>
    private static float Brightness(Color c) => c.r + c.g + c.b;

    [Theory, MemberData(nameof(Looks))]
    public void The_button_is_round_with_a_shadow_below_a_dark_rim_and_a_face_lit_from_the_upper_left(int size, ShadedButtonLook look)
    {
        var c = new StrokeCanvas(size, size);
        ShadedButton.Paint(c, Face, Rim, look);
        // Radii in pixels from the centre: the rim fills inner to outer, the face lies within
        // inner.
        float centre = size / 2f, outer = centre - look.Margin, inner = outer - look.RimWidth;
        int mid = size / 2;

        Assert.Equal(0f, c.GetPixel(0, 0).a);
        Assert.Equal(0f, c.GetPixel(size - 1, size - 1).a);
        Assert.Equal(0f, c.GetPixel(mid, size - 1).a); // nothing above the top: the shadow falls below

        // Half the drop below the disc's lower edge, where only the shadow shows.
        var shadow = c.GetPixel(mid, (int)(centre - outer - look.Drop / 2));
        Assert.Equal(look.Shadow, shadow.a, 2);
        Assert.Equal(0f, Brightness(shadow), 2);

        var rim = c.GetPixel(mid, (int)(centre + outer - look.RimWidth / 2));
        Assert.Equal(new[] { Rim.r, Rim.g, Rim.b, 1f }, new[] { rim.r, rim.g, rim.b, rim.a }, (x, y) => MathF.Abs(x - y) < 0.01f);

        // The diagonal probes sit about 0.57 of the inner radius out (0.4 × √2), clear of rim and
        // gleam.
        int d = (int)(inner * 0.4f);
        var lit = c.GetPixel(mid - d, mid + d);
        var shaded = c.GetPixel(mid + d, mid - d);
        Assert.True(Brightness(lit) > Brightness(Face) && Brightness(Face) > Brightness(shaded), $"lit {lit}, shaded {shaded}");
        Assert.True(Brightness(c.GetPixel(mid, (int)(centre + inner - look.GleamWidth / 2))) > Brightness(c.GetPixel(mid, (int)(centre + inner - look.GleamWidth - 2))),
            "the light ring inside the rim");
    }
}
