/*
 * Checks where and in what order the engine paints overlay pictures, overlay texts and UI
 * elements, and that GUI calls come after them. Picture and Text build an object whose x and y are
 * fractions of the screen, counted from the bottom left, and whose z is the painting depth. A step
 * then turns them into commands in pixels counted from the top left. The 1000 by 500 screen and
 * the plain text measure keep the expected numbers easy to work out.
 */
using System.Numerics;
using Football.Engine.Tests.Core;

namespace Football.Engine.Tests.Gui;

/// <summary>Screen-overlay and UI elements, painted before the GUI calls of the frame.</summary>
public sealed class OverlayTests
{
    private readonly Runtime _rt = CoreFixture.NewRuntime(painted: true);
    public OverlayTests()
    {
        _rt.Screen.width = 1000;
        _rt.Screen.height = 500;
        // Ten pixels per character and the font size as height, so the expected rectangles do not
        // depend on a real font.
        _rt.GUI.MeasureText = (t, size) => new Vector2(t.Length * 10, size);
    }

    private OverlayTexture Picture(string name, Vector3 at, Rect inset)
    {
        var go = _rt.Object(name);
        go.transform.position = at;
        var p = go.AddComponent<OverlayTexture>();
        p.texture = Texture2D.Solid(Color.green, 4, name);
        p.pixelInset = inset;
        return p;
    }

    private OverlayText Text(string text, Vector3 at, TextAnchor anchor, Vector2 offset = default)
    {
        var go = _rt.Object(text);
        go.transform.position = at;
        var t = go.AddComponent<OverlayText>();
        t.text = text;
        t.anchor = anchor;
        t.fontSize = 20;
        t.pixelOffset = offset;
        return t;
    }

    [Fact]
    public void An_overlay_picture_is_placed_in_screen_fractions_with_y_up_and_its_pixel_inset()
    {
        Picture("Flag", new Vector3(0.5f, 0.25f, 1), new Rect(-10, 20, 40, 30));
        _rt.Step(CoreFixture.Frame);
        var c = Assert.Single(_rt.GUI.Commands);
        // Left edge 500 - 10; bottom edge 125 + 20 from the bottom, so the top is 500 - 145 - 30.
        Assert.Equal(new Rect(490, 325, 40, 30), c.Rect);
        Assert.Equal("Flag", c.Texture!.name);
    }

    [Fact]
    public void Overlay_text_is_measured_again_only_when_its_text_its_size_or_the_measuring_changes()
    {
        var measured = new List<string>();
        // Logs each call, so the list shows when the engine measured and not only what came out.
        Func<string, float, Vector2> font = (t, size) => { measured.Add($"{t}@{size}"); return new Vector2(t.Length * 10, size); };
        _rt.GUI.MeasureText = font;
        var text = Text("1:0", new Vector3(0, 0.5f, 0), TextAnchor.UpperLeft);
        _rt.Step(CoreFixture.Frame);
        _rt.Step(CoreFixture.Frame);
        // Two frames but one measurement: the size is kept while nothing changes.
        Assert.Equal(["1:0@20"], measured);

        text.text = "2:0";
        _rt.Step(CoreFixture.Frame);
        Assert.Equal(new Rect(0, 250, 30, 20), Assert.Single(_rt.GUI.Commands).Rect);
        text.text = string.Concat("2", ":0"); // the same text in another string: nothing to measure
        text.fontSize = 30;
        _rt.Step(CoreFixture.Frame);
        // A new measuring function makes the kept size stale though text and font size are the
        // same. It is called once over the next two frames, and the width grows from 30 to 60.
        _rt.GUI.MeasureText = (t, size) => { measured.Add($"wide {t}"); return new Vector2(t.Length * 20, size); };
        _rt.Step(CoreFixture.Frame);
        _rt.Step(CoreFixture.Frame);
        Assert.Equal(["1:0@20", "2:0@20", "2:0@30", "wide 2:0"], measured);
        Assert.Equal(new Rect(0, 250, 60, 30), Assert.Single(_rt.GUI.Commands).Rect);
    }

    /// <summary>
    /// The text measures 40 by 20 and its point is (500, 250). The anchor names the part of the
    /// text that sits on the point, so centring takes off half the size and LowerRight all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 500, 250)]
    [InlineData(TextAnchor.MiddleCenter, 480, 240)]
    [InlineData(TextAnchor.LowerRight, 460, 230)]
    public void Overlay_text_is_anchored_at_its_point(TextAnchor anchor, float left, float top)
    {
        Text("0:0:", new Vector3(0.5f, 0.5f, 0), anchor);
        _rt.Step(CoreFixture.Frame);
        var c = Assert.Single(_rt.GUI.Commands);
        Assert.Equal(new Rect(left, top, 40, 20), c.Rect);
    }

    [Fact]
    public void Overlay_text_moves_by_its_pixel_offset_with_y_up()
    {
        Text("ab", new Vector3(0, 0, 0), TextAnchor.LowerLeft, new Vector2(5, 10));
        _rt.Step(CoreFixture.Frame);
        // The point is the bottom left corner, at y 500 from the top. The offset lifts the lower
        // edge to 490, and the height of 20 puts the top at 470.
        Assert.Equal(new Rect(5, 470, 20, 20), _rt.GUI.Commands[0].Rect);
    }

    [Fact]
    public void Overlays_paint_by_depth_then_ui_by_sort_order_then_gui_calls()
    {
        // Made out of depth order on purpose: a larger z paints later and so on top, and equal
        // depths fall back to creation order.
        Picture("Back", new Vector3(0, 0, 5), new Rect(0, 0, 1, 1));
        Text("front", new Vector3(0, 0, 9), TextAnchor.UpperLeft);
        Picture("Bottom", new Vector3(0, 0, -1), new Rect(0, 0, 1, 1));
        Text("tie", new Vector3(0, 0, 5), TextAnchor.UpperLeft); // same depth as Back, made later

        var top = _rt.Object("TopUi").AddComponent<UIText>();
        top.text = "top";
        top.sortOrder = 2;
        var low = _rt.Object("LowUi").AddComponent<UIImage>();
        low.sprite = new Sprite(Texture2D.Solid(Color.blue, 4, "low"));
        low.anchorRect = new Rect(0.5f, 0.5f, 0.25f, 0.1f);
        var hidden = _rt.Object("Hidden").AddComponent<UIText>();
        hidden.text = "hidden";
        hidden.enabled = false;
        var gone = Text("gone", Vector3.Zero, TextAnchor.UpperLeft);
        gone.gameObject.SetActive(false);

        _rt.Object("Gui").AddComponent<GuiCall>();
        _rt.Step(CoreFixture.Frame);

        var c = _rt.GUI.Commands;
        // The disabled and the inactive text are missing altogether. Commands without text are
        // told apart by their texture's name.
        Assert.Equal(["Bottom", "Back", "tie", "front", "low", "top", "gui"], c.Select(d => d.Text ?? d.Texture!.name));
        // The anchor rectangle is in screen fractions with y counted from the top, unlike the
        // overlays: counted from the bottom, the top edge would be at 200.
        Assert.Equal(new Rect(500, 250, 250, 50), c[4].Rect);
        // Works out to 18.75.
        Assert.Equal(24 * 500 / 640f, c[5].FontSize, 3); // scaled with the screen height
    }

    private sealed class GuiCall : Behaviour
    {
        protected internal override void OnGUI() => GUI.Label(new Rect(0, 0, 10, 10), "gui");
    }
}
