/*
 * Checks the GUI pass that OnGUI code draws through. Each test puts its drawing into Painter.Draw,
 * sets touches, steps the runtime and then reads the recorded commands or the button results. The
 * command list holds the latest frame only, while a button's press is remembered across frames
 * until the finger lifts. One OnGUI call happens per step, so a result list has one entry for each
 * frame in which the button was drawn. The screen is fixed at 800 by 600, which is also the
 * outermost clip.
 */
using System.Numerics;
using Football.Engine.Tests.Core;

namespace Football.Engine.Tests.Gui;

/// <summary>The immediate-mode GUI pass: recorded draw commands, buttons, groups.</summary>
public sealed class GuiPassTests
{
    private readonly Runtime _rt = CoreFixture.NewRuntime(painted: true);
    private readonly Painter _painter;
    private static readonly Texture2D Pic = Texture2D.Solid(Color.red);

    public GuiPassTests()
    {
        _rt.Screen.width = 800;
        _rt.Screen.height = 600;
        _painter = _rt.Object("Painter").AddComponent<Painter>();
    }

    /// <summary>
    /// Lets a test supply or swap its drawing code between frames without a new component. The
    /// default does nothing, so a painter without drawing code still runs.
    /// </summary>
    private sealed class Painter : Behaviour
    {
        public Action<GuiPass> Draw = _ => { };
        protected internal override void OnGUI() => Draw(GUI);
    }

    /// <summary>A finger at a GUI point (origin top left), given to the engine with y from the bottom.</summary>
    private void TouchAt(Vector2 gui) => _rt.Input.SetTouch(0, new Vector2(gui.X, _rt.Screen.height - gui.Y));

    [Fact]
    public void Pictures_text_and_boxes_are_recorded_in_call_order()
    {
        var style = new GUIStyle { textColor = Color.black, fontSize = 30, alignment = TextAnchor.UpperRight };
        _painter.Draw = g =>
        {
            g.DrawTexture(new Rect(1, 2, 3, 4), Pic);
            // A null texture, like the empty label below, records nothing, so six calls end in
            // four commands: one for the picture, one for the label and two for the box.
            g.DrawTexture(new Rect(1, 2, 3, 4), null);
            g.Label(new Rect(10, 20, 100, 30), "Score", style);
            g.Label(new Rect(10, 20, 100, 30), "");
            g.color = new Color(1, 1, 1, 0.5f);
            g.Box(new Rect(0, 0, 50, 50), "Box");
        };
        _rt.Step(CoreFixture.Frame);
        var screen = new Rect(0, 0, 800, 600);
        var c = _rt.GUI.Commands;
        Assert.Equal([DrawKind.Picture, DrawKind.Text, DrawKind.Fill, DrawKind.Text], c.Select(x => x.Kind));
        Assert.Equal(new DrawCommand(DrawKind.Picture, new Rect(1, 2, 3, 4), screen, Color.white, Pic), c[0]);
        Assert.Equal(("Score", 30f, TextAnchor.UpperRight, Color.black), (c[1].Text, c[1].FontSize, c[1].Alignment, c[1].Color));
        Assert.Equal(GuiPass.DefaultButton.backgroundColor.a * 0.5f, c[2].Color.a, 3); // tinted
        Assert.Equal("Box", c[3].Text);

        // An idle frame must end with an empty list, which shows that commands do not pile up from
        // frame to frame.
        _painter.Draw = _ => { };
        _rt.Step(CoreFixture.Frame);
        Assert.Empty(_rt.GUI.Commands);
    }

    /// <summary>
    /// Press point, release point and whether that counts as a click; the button covers x 100 to
    /// 300 and y 100 to 150.
    /// </summary>
    public static TheoryData<Vector2, Vector2, bool> Clicks => new()
    {
        { new(150, 120), new(160, 130), true },   // pressed and released inside
        { new(10, 10), new(150, 120), false },    // pressed outside, released inside
        { new(150, 120), new(10, 10), false },    // pressed inside, released outside
        { new(10, 10), new(20, 20), false },      // never inside
    };

    [Theory, MemberData(nameof(Clicks))]
    public void A_button_reports_a_click_on_release_inside_after_a_press_inside(Vector2 press, Vector2 release, bool clicked)
    {
        var results = new List<bool>();
        _painter.Draw = g => results.Add(g.Button(new Rect(100, 100, 200, 50), "Play"));
        TouchAt(press);
        _rt.Step(CoreFixture.Frame);
        TouchAt(release);
        _rt.Step(CoreFixture.Frame);
        _rt.Input.ReleaseTouch(0);
        _rt.Step(CoreFixture.Frame);
        _rt.Step(CoreFixture.Frame);
        // One entry per frame: pressed, dragged, released, idle. A click shows only in the frame
        // of the release and is gone in the next.
        Assert.Equal([false, false, clicked, false], results);
    }

    [Fact]
    public void Unpainted_the_pass_records_nothing_yet_its_buttons_still_click_and_painting_again_records_again()
    {
        var results = new List<bool>();
        // The overlay is painted by the engine and not by the OnGUI code, so this covers both
        // sources of commands.
        _painter.gameObject.AddComponent<OverlayTexture>().texture = Pic;
        _painter.Draw = g =>
        {
            g.DrawTexture(new Rect(1, 2, 3, 4), Pic);
            g.FillRect(new Rect(1, 2, 3, 4), Color.red);
            g.Label(new Rect(10, 20, 100, 30), "Score");
            g.Box(new Rect(0, 0, 50, 50), "Box");
            results.Add(g.Button(new Rect(100, 100, 200, 50), "Play"));
        };
        _rt.Step(CoreFixture.Frame);
        Assert.NotEmpty(_rt.GUI.Commands);

        // Switched off between frames, so the next step has to clear the old commands as well as
        // add none. The press and the release both fall into unpainted frames.
        _rt.GUI.Painted = false; // as headless: no window looks
        TouchAt(new Vector2(150, 120));
        _rt.Step(CoreFixture.Frame);
        Assert.Empty(_rt.GUI.Commands); // what the last painted frame held is gone too
        _rt.Input.ReleaseTouch(0);
        _rt.Step(CoreFixture.Frame);
        Assert.Empty(_rt.GUI.Commands);
        Assert.Equal([false, false, true], results); // the click still counts

        _rt.GUI.Painted = true;
        _rt.Step(CoreFixture.Frame);
        // The overlay picture comes first, then the calls in their order; the box and the button
        // each add a fill and a text.
        Assert.Equal([DrawKind.Picture, DrawKind.Picture, DrawKind.Fill, DrawKind.Text, DrawKind.Fill, DrawKind.Text, DrawKind.Fill, DrawKind.Text],
            _rt.GUI.Commands.Select(c => c.Kind));
    }

    [Fact]
    public void A_press_whose_button_vanished_does_not_click_another_later()
    {
        bool show = true;
        var results = new List<bool>();
        _painter.Draw = g =>
        {
            if (show) results.Add(g.Button(new Rect(100, 100, 200, 50), "Play"));
        };
        TouchAt(new Vector2(150, 120));
        _rt.Step(CoreFixture.Frame);
        show = false;
        // The finger lifts in a frame where the button is not drawn, so the button itself never
        // sees the release. The pass has to forget the press on its own.
        _rt.Input.ReleaseTouch(0);
        _rt.Step(CoreFixture.Frame);
        show = true;
        TouchAt(new Vector2(10, 10)); // a new press outside
        _rt.Step(CoreFixture.Frame);
        // Drags the outside press onto the button. If the old press were still remembered, the
        // release below would count as a click.
        TouchAt(new Vector2(150, 120));
        _rt.Step(CoreFixture.Frame);
        _rt.Input.ReleaseTouch(0);
        _rt.Step(CoreFixture.Frame);
        Assert.DoesNotContain(true, results);
    }

    [Fact]
    public void A_button_clipped_away_by_its_group_cannot_be_pressed()
    {
        var results = new List<bool>();
        _painter.Draw = g =>
        {
            // The group cuts the button, which spans x 100 to 300, down to the strip from 100 to
            // 120. Hits must respect the clip as well as the rectangle, so x 150 misses and x 110
            // counts.
            g.BeginGroup(new Rect(0, 0, 120, 600));
            results.Add(g.Button(new Rect(100, 100, 200, 50), "Half hidden"));
            g.EndGroup();
        };
        TouchAt(new Vector2(150, 120)); // on the button, outside the group
        _rt.Step(CoreFixture.Frame);
        _rt.Input.ReleaseTouch(0);
        _rt.Step(CoreFixture.Frame);
        TouchAt(new Vector2(110, 120)); // on the visible part
        _rt.Step(CoreFixture.Frame);
        _rt.Input.ReleaseTouch(0);
        _rt.Step(CoreFixture.Frame);
        Assert.Equal([false, false, false, true], results);
    }

    [Fact]
    public void Groups_offset_their_contents_and_clip_by_every_enclosing_group()
    {
        _painter.Draw = g =>
        {
            g.BeginGroup(new Rect(100, 100, 200, 200));
            g.DrawTexture(new Rect(10, 10, 20, 20), Pic);
            // Offsets add up, so this group lies at (50, 250) with size 100. Cut by the outer
            // group, which spans 100 to 300 both ways, what remains is (100, 250, 50, 50).
            g.BeginGroup(new Rect(-50, 150, 100, 100)); // sticks out to the left and below
            g.DrawTexture(new Rect(0, 0, 5, 5), Pic);
            g.EndGroup();
            g.DrawTexture(new Rect(0, 0, 1, 1), Pic);
            g.EndGroup();
            g.EndGroup(); // one too many: ignored
            g.DrawTexture(new Rect(0, 0, 1, 1), Pic);
        };
        _rt.Step(CoreFixture.Frame);
        var c = _rt.GUI.Commands;
        Assert.Equal((new Rect(110, 110, 20, 20), new Rect(100, 100, 200, 200)), (c[0].Rect, c[0].Clip));
        // The picture lies wholly outside its clip yet is still recorded; the clip travels with
        // the command instead of dropping it.
        Assert.Equal((new Rect(50, 250, 5, 5), new Rect(100, 250, 50, 50)), (c[1].Rect, c[1].Clip));
        Assert.Equal((new Rect(100, 100, 1, 1), new Rect(100, 100, 200, 200)), (c[2].Rect, c[2].Clip));
        Assert.Equal((new Rect(0, 0, 1, 1), new Rect(0, 0, 800, 600)), (c[3].Rect, c[3].Clip));
    }

    [Fact]
    public void The_tint_is_reset_for_every_pass()
    {
        _painter.Draw = g =>
        {
            g.DrawTexture(new Rect(0, 0, 1, 1), Pic);
            g.color = Color.red;
        };
        // The first frame leaves the tint red at its end. The command read below belongs to the
        // second frame, so it is white only if the tint did not carry over.
        _rt.Steps(2);
        Assert.Equal(Color.white, _rt.GUI.Commands[0].Color);
    }
}
