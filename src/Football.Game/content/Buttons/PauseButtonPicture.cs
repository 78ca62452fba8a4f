using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Buttons;

/// <summary>
/// The match's pause button: a round, shaded button in deep blue with a light rim and two upright white bars.
/// Made once per run and shared.
/// </summary>
public static class PauseButtonPicture
{
    public const int Size = 128;

    private static readonly Color Face = Color.FromHex(0x1F4E8C);
    private static readonly Color Rim = Color.FromHex(0x0B2345);
    private static readonly Color Bar = Color.white;
    private static readonly Color Shadow = new(0, 0, 0, 0.4f);
    private static readonly ShadedButtonLook Look = new(Margin: 2, Drop: 2, Shadow: Shadow.a, RimWidth: 5, Light: 0.3f, Dark: 0.5f,
        GleamWidth: 1.5f, Gleam: 0.4f);

    private static Texture2D? _made;
    private static readonly object Gate = new();

    /// <summary>The shared picture, made on first use.</summary>
    public static Texture2D Picture
    {
        get
        {
            lock (Gate) return _made ??= Paint();
        }
    }

    /// <summary>The picture (without the shared store), painted when it is first drawn or read.</summary>
    public static Texture2D Paint() => Texture2D.PaintedOnUse(Size, Size, "PauseButton", tex => Canvas().CopyTo(tex));

    private static StrokeCanvas Canvas()
    {
        var c = new StrokeCanvas(Size, Size);
        var centre = new Vector2(Size / 2f, Size / 2f);
        ShadedButton.Paint(c, Face, Rim, Look);

        // Two bars, each a rounded stroke, with a soft shadow below and to the right.
        float half = Size * 0.17f, gap = Size * 0.105f, width = Size * 0.13f;
        foreach (float dx in new[] { -gap, gap })
        {
            var top = new Vector2(centre.X + dx, centre.Y + half);
            var bottom = new Vector2(centre.X + dx, centre.Y - half);
            var off = new Vector2(1.5f, -1.5f);
            c.Stroke([top + off, bottom + off], width, Shadow);
        }
        c.Strokes([
            [new Vector2(centre.X - gap, centre.Y + half), new Vector2(centre.X - gap, centre.Y - half)],
            [new Vector2(centre.X + gap, centre.Y + half), new Vector2(centre.X + gap, centre.Y - half)],
        ], width, Bar);

        return c;
    }
}
