/*
 * Checks two components that fit overlay content to the screen. ScreenSizeManager multiplies a
 * picture's width and height by the screen width over 480, and TextScaling sets a text to its own
 * fontSize times the screen height over 800. Each test takes a runtime of a chosen size, adds the
 * components to one object and steps it.
 */
using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

/// <summary>Fitting screen-overlay pictures and texts made for a small screen to the screen's size.</summary>
public sealed class ScreenFittingTests
{
    private static Runtime Screen(int width, int height)
    {
        var rt = new Runtime { RethrowErrors = true };
        rt.Screen.width = width;
        rt.Screen.height = height;
        return rt;
    }

    /// <summary>
    /// Both sides use the width's factor, whatever the height: at 1280 the 60 by 40 picture becomes
    /// 160 by about 106.7.
    /// </summary>
    [Theory]
    [InlineData(480, 1f)]
    [InlineData(960, 2f)]
    [InlineData(1280, 1280f / 480f)]
    public void A_picture_grows_with_the_screen_width_keeping_its_place_and_shape(int width, float factor)
    {
        var rt = Screen(width, 720);
        var go = new GameObject(rt, "Picture");
        var picture = go.AddComponent<OverlayTexture>();
        picture.pixelInset = new Rect(-30, 12, 60, 40);
        go.AddComponent<ScreenSizeManager>();
        rt.Step(1f / 60f);
        // A second frame shows that the factor is applied once; compounding at 960 would give a
        // width of 240 instead of 120.
        rt.Step(1f / 60f);
        Assert.Equal(new Rect(-30, 12, 60 * factor, 40 * factor), picture.pixelInset);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 33 * 720 / 800 is 29.7 and gives 29.
    /// </summary>
    [Theory]
    [InlineData(20, 1080, 27)]
    [InlineData(20, 600, 15)]
    [InlineData(20, 800, 20)]
    [InlineData(33, 720, 29)]
    public void A_texts_size_follows_the_screen_height_in_whole_pixels_every_physics_step(int fontSize, int height, int expected)
    {
        var rt = Screen(1280, height);
        var go = new GameObject(rt, "Text");
        var text = go.AddComponent<OverlayText>();
        var scaling = go.AddComponent<TextScaling>();
        Assert.Equal(20, scaling.fontSize);
        scaling.fontSize = fontSize;
        rt.Step(0.05f);
        Assert.Equal(expected, text.fontSize);
        // The window is made taller: the next physics steps follow it.
        rt.Screen.height = height * 2;
        rt.Step(0.05f);
        // Worked out from the component's fontSize, not from the size already shown: 33 at height
        // 1440 gives 59, where doubling the earlier 29 would give 58.
        Assert.Equal(fontSize * height * 2 / 800, text.fontSize);
    }

    [Fact]
    public void Without_a_picture_or_a_text_they_say_so_once_and_do_nothing()
    {
        var rt = Screen(960, 600);
        var go = new GameObject(rt, "Empty");
        go.AddComponent<ScreenSizeManager>();
        go.AddComponent<TextScaling>();
        // Ten steps would expose a message repeated on each update, as Assert.Single accepts
        // exactly one.
        for (int i = 0; i < 10; i++) rt.Step(0.05f);
        Assert.Single(rt.Log.Lines, l => l.Text.Contains("no screen-overlay picture"));
        Assert.Single(rt.Log.Lines, l => l.Text.Contains("no screen-overlay text"));
    }
}
