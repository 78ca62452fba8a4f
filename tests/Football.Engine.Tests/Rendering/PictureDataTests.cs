/*
 * Checks the pixel, colour and rectangle types that drawing builds on. Textures store byte
 * colours, while SetPixel and GetPixel work in float colours, so the tests compare both forms and
 * rely on the implicit conversions between them. Each test builds its own objects and needs no
 * running engine.
 */
using System.Numerics;

namespace Football.Engine.Tests.Rendering;

/// <summary>Textures, sprites, colours and rectangles.</summary>
public sealed class PictureDataTests
{
    [Fact]
    public void Texture_rows_count_from_the_bottom_and_reads_and_writes_outside_are_harmless()
    {
        var t = new Texture2D(3, 2, "flag");
        t.SetPixel(0, 0, Color.red);   // bottom left
        t.SetPixel(2, 1, Color.blue);  // top right
        // (3, 0) is one past the end of the bottom row. Without a check on x, y * 3 + x would give
        // index 3, a real pixel in the top row, and the write would land there.
        foreach (var (x, y) in new[] { (-1, 0), (3, 0), (0, 2), (0, -1), (int.MaxValue, int.MinValue) })
        {
            t.SetPixel(x, y, Color.green);
            Assert.Equal(Color.clear, t.GetPixel(x, y));
        }
        Assert.Equal(new Color32(255, 0, 0, 255), t.Pixels[0]);
        // Index 5 is y * width + x for (2, 1): 1 * 3 + 2.
        Assert.Equal(new Color32(0, 0, 255, 255), t.Pixels[5]);
        Assert.Equal(Color.blue, t.GetPixel(2, 1));
        // Six pixels less the two written ones leaves four clear; a stray green write would lower
        // the count.
        Assert.Equal(4, t.Pixels.Count(p => p.a == 0));
    }

    [Fact]
    public void Apply_marks_the_pixels_changed()
    {
        var t = Texture2D.Solid(Color.white, 2);
        int v = t.Version;
        t.SetPixel(0, 0, Color.black);
        // Writing pixels leaves the version alone, so a batch of writes counts as one change once
        // Apply is called.
        Assert.Equal(v, t.Version);
        t.Apply();
        Assert.Equal(v + 1, t.Version);
        Assert.All(Texture2D.Solid(Color.red, 3).Pixels, p => Assert.Equal(new Color32(255, 0, 0, 255), p));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, -1)]
    public void A_texture_without_size_is_refused_with_a_clear_message(int w, int h)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(w, h));
        Assert.Contains("positive size", e.Message);
    }

    [Fact]
    public void A_sprite_of_a_whole_texture_covers_it()
    {
        var t = new Texture2D(8, 4, "ball");
        var s = new Sprite(t);
        Assert.Equal(new Rect(0, 0, 8, 4), s.rect);
        Assert.Equal("ball", s.name);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-3f, 0)]
    [InlineData(7f, 255)]
    public void Colours_round_to_bytes_and_clamp(float channel, byte expected)
    {
        // 0.5 * 255 is 127.5 and must round up to 128, not truncate to 127.
        Color32 c = new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32(expected, expected, expected, expected), c);
    }

    [Fact]
    public void Colour_helpers()
    {
        Assert.Equal(new Color(1, 128 / 255f, 0, 0.5f), Color.FromHex(0xFF8000, 0.5f));
        // The alpha is overwritten before comparing, so this line checks only the red, green and
        // blue of the blend.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.Lerp(Color.clear, Color.white, 0.5f) with { a = 0.5f });
        // A factor of 9 is held to 1, which gives the end colour exactly.
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 9));
        // A plain number scales the colour but leaves alpha at 1; multiplying by another colour,
        // as below, scales alpha too: 0.5 * 0.5 = 0.25.
        Assert.Equal(new Color(0.5f, 0, 0, 1), Color.red * 0.5f);
        Assert.Equal(new Color(0, 0, 0, 0.25f), Color.black.WithAlpha(0.5f) * new Color(1, 1, 1, 0.5f));
        Color back = new Color32(10, 20, 30, 40);
        Assert.Equal(new Color(10 / 255f, 20 / 255f, 30 / 255f, 40 / 255f), back);
    }

    public static TheoryData<Vector2, bool> Points => new()
    {
        { new(10, 20), true },   // the top left corner is inside
        { new(39.99f, 59.99f), true },
        { new(40, 30), false },  // the right edge is outside
        { new(20, 60), false },  // the bottom edge is outside
        { new(9.99f, 30), false },
    };

    [Theory, MemberData(nameof(Points))]
    public void A_rectangle_holds_its_left_and_top_edges_but_not_the_others(Vector2 p, bool inside) =>
        Assert.Equal(inside, new Rect(10, 20, 30, 40).Contains(p));

    [Fact]
    public void Rectangles_overlap_and_move()
    {
        var a = new Rect(0, 0, 10, 10);
        Assert.Equal(new Rect(5, 5, 5, 5), a.Intersect(new Rect(5, 5, 10, 10)));
        var none = a.Intersect(new Rect(20, 20, 5, 5));
        // Only the area is checked, so the position of an empty intersection is left open.
        Assert.Equal(0, none.width * none.height);
        Assert.Equal(new Rect(3, -2, 10, 10), a.Offset(3, -2));
        Assert.Equal((10f, 10f, new Vector2(5, 5)), (a.xMax, a.yMax, a.center));
    }
}
