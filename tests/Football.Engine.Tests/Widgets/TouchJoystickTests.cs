/*
 * Checks how TouchJoystick turns touches, keys and the analogue stick into a deflection of at most
 * length 1, and how it places and draws its pictures. xUnit builds a new instance of the class for
 * each test case, so the constructor gives every case its own runtime, an 800 by 600 screen and
 * one stick. The tests set the input, step one frame and then read the stick's position, its
 * rectangles or the recorded GUI commands. A finger keeps its identity from press to release, so
 * two Drag calls in a row are one touch that moves.
 */
using System.Numerics;
using Football.Engine.Tests.Core;
using static Football.Engine.Tests.Core.CoreFixture;

namespace Football.Engine.Tests.Widgets;

/// <summary>The on-screen stick: touches that begin on it, keys, the analogue stick, its pictures.</summary>
public sealed class TouchJoystickTests
{
    private readonly Runtime _rt = NewRuntime(painted: true);
    private readonly TouchJoystick _stick;
    private static readonly Rect Area = new(100, 400, 100, 100); // centre (150, 450), reach 50

    public TouchJoystickTests()
    {
        _rt.Screen.width = 800;
        _rt.Screen.height = 600;
        _stick = _rt.Object("Left Joystick").AddComponent<TouchJoystick>();
        _stick.defaultRect = Area;
        // Measured as a share of the reach: 3 px off the centre is 3 / 50 = 0.06 and reads zero,
        // while 25 px reads exactly 0.5, so values past the dead zone are not rescaled.
        _stick.deadZone = 0.1f;
    }

    /// <summary>Finger 2 at a GUI point (origin top left), then one frame.</summary>
    private void Drag(float x, float y)
    {
        // Touch input counts y from the bottom of the screen, so the GUI value is flipped: y = 450
        // on a screen 600 high is passed as 150.
        _rt.Input.SetTouch(2, new Vector2(x, _rt.Screen.height - y));
        _rt.Step(Frame);
    }

    /// <summary>
    /// Each row holds the finger's GUI point and the expected deflection, (x - 150) / 50 and (450 -
    /// y) / 50, cut to length 1. For (250, 350) that is (2, 2), which shrinks to 0.7071 on both
    /// axes and keeps its direction.
    /// </summary>
    public static TheoryData<float, float, float, float> Drags => new()
    {
        { 150, 450, 0, 0 },      // on the centre
        { 200, 450, 1, 0 },      // right edge
        { 175, 450, 0.5f, 0 },
        { 150, 400, 0, 1 },      // up the screen is +y
        { 150, 475, 0, -0.5f },
        { 400, 450, 1, 0 },      // dragged far beyond: clamped
        { 250, 350, 0.70710677f, 0.70710677f },
        { 153, 450, 0, 0 },      // inside the dead zone
    };

    [Theory, MemberData(nameof(Drags))]
    public void A_drag_that_began_on_the_stick_deflects_it(float x, float y, float ex, float ey)
    {
        // The press is 10 px off the centre both ways, yet the expected values count from the
        // centre of the rectangle. A stick that measured from where the touch began would fail
        // here.
        Drag(160, 440); // begins inside
        Drag(x, y);
        AssertNear(new Vector3(ex, ey, 0), new Vector3(_stick.position, 0), 1e-4f);
        Assert.True(_stick.IsTouched);
        Assert.InRange(_stick.position.Length(), 0f, 1.0001f);
    }

    [Fact]
    public void A_touch_that_began_elsewhere_is_ignored_even_when_it_moves_onto_the_stick()
    {
        Drag(600, 100);
        // Still the same touch, now at the point that would give full right deflection had it
        // begun on the stick.
        Drag(200, 450);
        Assert.Equal(Vector2.Zero, _stick.position);
        Assert.False(_stick.IsTouched);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Releasing_or_losing_the_finger_recentres_the_stick(bool cancelled)
    {
        Drag(150, 450);
        Drag(200, 450);
        _rt.Input.ReleaseTouch(2, cancelled);
        _rt.Step(Frame);
        Assert.Equal(Vector2.Zero, _stick.position);
        Assert.False(_stick.IsTouched);
        // A further frame without the finger shows that the old deflection does not come back.
        _rt.Step(Frame);
        Assert.Equal(Vector2.Zero, _stick.position);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, KeyCode.None, 1, 0)]
    [InlineData(KeyCode.A, KeyCode.None, -1, 0)]
    [InlineData(KeyCode.W, KeyCode.None, 0, 1)]
    [InlineData(KeyCode.DownArrow, KeyCode.None, 0, -1)]
    [InlineData(KeyCode.D, KeyCode.W, 0.70710677f, 0.70710677f)]
    [InlineData(KeyCode.LeftArrow, KeyCode.RightArrow, 0, 0)]
    public void Arrow_keys_and_wasd_push_the_stick(KeyCode k1, KeyCode k2, float ex, float ey)
    {
        // Keys held together add up before the length is cut: D and W give (1, 1), which becomes
        // 0.7071 on both axes, and left with right cancel to zero.
        _rt.Input.SetKey(k1, true);
        if (k2 != KeyCode.None) _rt.Input.SetKey(k2, true);
        _rt.Step(Frame);
        AssertNear(new Vector3(ex, ey, 0), new Vector3(_stick.position, 0));
        // The keys stay down, so the zero in the next frame can come only from this switch.
        _stick.useKeyboard = false;
        _rt.Step(Frame);
        Assert.Equal(Vector2.Zero, _stick.position);
    }

    [Theory]
    [InlineData(0.5f, -0.25f, 0.5f, -0.25f)]
    [InlineData(0.05f, 0.05f, 0, 0)] // dead zone
    [InlineData(3f, 0, 1, 0)]
    [InlineData(float.NaN, 0, 0, 0)]
    public void The_analogue_stick_pushes_it_too(float x, float y, float ex, float ey)
    {
        // The dead zone applies to the length of the vector: (0.05, 0.05) is about 0.071 long,
        // under 0.1. A NaN must end as zero and not reach the position.
        _rt.Input.AnalogStick = new Vector2(x, y);
        _rt.Step(Frame);
        AssertNear(new Vector3(ex, ey, 0), new Vector3(_stick.position, 0));
    }

    [Fact]
    public void Its_picture_rests_on_the_default_rectangle_and_moves_while_pushed()
    {
        Assert.Equal(Area, _stick.pixelInset);
        // A press on the exact centre gives no deflection, so the picture must not move yet.
        Drag(150, 450);
        Assert.Equal(_stick.defaultRect.x, _stick.pixelInset.x);
        // The finger is 25 px right and 25 px up, about 35 px in all and within the reach of 50,
        // so the rectangle moves by the full offset. Up is a smaller y here: 400 becomes 375.
        Drag(175, 425);
        Assert.NotEqual(_stick.defaultRect.x, _stick.pixelInset.x);
        Assert.Equal(new Rect(125, 375, 100, 100), _stick.pixelInset);
        _rt.Input.ReleaseTouch(2);
        _rt.Step(Frame);
        Assert.Equal(Area, _stick.pixelInset);
    }

    [Fact]
    public void Without_a_default_rectangle_it_sits_in_the_lower_left()
    {
        var other = _rt.Object("Single Joystick").AddComponent<TouchJoystick>();
        var r = other.defaultRect;
        Assert.True(r.width > 0 && r.height > 0);
        // GUI y grows downwards, so the lower half means y above 300 on this 600 px screen.
        Assert.True(r.x < _rt.Screen.width / 2f && r.y > _rt.Screen.height / 2f && r.yMax <= _rt.Screen.height);
        Assert.Equal(r, other.pixelInset);
    }

    [Fact]
    public void Moved_off_the_screen_it_cannot_be_touched()
    {
        _stick.transform.position = new Vector3(0, 20, 3);
        Drag(150, 450);
        Drag(200, 450);
        Assert.Equal(Vector2.Zero, _stick.position);
        // The whole touch area now lies above the top edge, so no finger on the screen can begin
        // on it.
        Assert.True(_stick.Area.yMax < 0);
        _stick.transform.position = new Vector3(0, 0, 3);
        // Finger 2 began while the stick was away and would go on being ignored. It has to be
        // lifted, and a frame run, before it can press anew.
        _rt.Input.ReleaseTouch(2);
        _rt.Step(Frame);
        Drag(150, 450);
        Drag(200, 450);
        Assert.Equal(new Vector2(1, 0), _stick.position);
    }

    [Fact]
    public void Switched_off_it_reads_zero_and_draws_nothing()
    {
        Drag(150, 450);
        Drag(200, 450);
        _stick.enabled = false;
        // Read before the next step: switching off takes effect at once, while the empty command
        // list is checked after a new frame.
        Assert.Equal(Vector2.Zero, _stick.position);
        _rt.Step(Frame);
        Assert.Empty(_rt.GUI.Commands);
    }

    [Fact]
    public void It_draws_its_base_and_its_knob()
    {
        _rt.Step(Frame);
        var c = _rt.GUI.Commands;
        Assert.Equal(2, c.Count);
        // The base comes first in the list and the knob second, so the knob is painted over it.
        Assert.Equal(Area, c[0].Rect);
        Assert.Equal(Area.center, c[1].Rect.center);
    }

    [Fact]
    public void Without_pictures_it_draws_its_own_round_base_and_knob_and_set_pictures_replace_them()
    {
        _rt.Step(Frame);
        var c = _rt.GUI.Commands;
        Assert.All(c, d => Assert.Equal(DrawKind.Picture, d.Kind));
        Assert.Same(TouchJoystick.DefaultBackgroundTexture, c[0].Texture);
        Assert.Same(TouchJoystick.DefaultKnobTexture, c[1].Texture);

        var background = Texture2D.Solid(Color.red);
        var knob = Texture2D.Solid(Color.blue);
        _stick.backgroundTexture = background;
        _stick.knobTexture = knob;
        _rt.Step(Frame);
        Assert.Equal([background, knob], _rt.GUI.Commands.Select(d => d.Texture));
    }

    // Screens of a desktop window, a small one and a phone held upright; fingers dragged to every edge and corner.
    public static TheoryData<int, int> Screens => new() { { 800, 600 }, { 1280, 720 }, { 480, 320 }, { 720, 1280 } };

    [Theory, MemberData(nameof(Screens))]
    public void The_knob_stays_inside_its_ring_and_on_the_screen_with_the_finger_at_every_edge(int width, int height)
    {
        _rt.Screen.width = width;
        _rt.Screen.height = height;
        // The stick from the constructor would draw a second default knob and break the
        // Assert.Single below.
        _stick.enabled = false;
        var stick = _rt.Object("Sized Joystick").AddComponent<TouchJoystick>();
        _rt.Step(Frame);
        var area = stick.Area;
        var first = area.center;
        (float X, float Y)[] edges = [(0, first.Y), (width - 1, first.Y), (first.X, 0), (first.X, height - 1), (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1)];
        foreach (var (x, y) in edges)
        {
            // Each round presses on the centre first, because only a touch that begins on the
            // stick moves it. The release at the end of the round lets the next one start afresh.
            _rt.Input.SetTouch(5, new Vector2(first.X, height - first.Y));
            _rt.Step(Frame);
            _rt.Input.SetTouch(5, new Vector2(x, height - y));
            _rt.Step(Frame);
            Assert.True(stick.position.Length() > 0.9f, $"a finger at ({x}, {y}) pushes the stick fully");
            var knob = Assert.Single(_rt.GUI.Commands, c => c.Texture == TouchJoystick.DefaultKnobTexture).Rect;
            // The knob's farthest point is its centre's distance plus its own radius. With a ring
            // of radius 50 and a knob 40 wide, the centre may move 30 px at most.
            float ring = area.width / 2, reach = Vector2.Distance(knob.center, area.center) + knob.width / 2;
            Assert.True(reach <= ring + 0.01f, $"the knob reaches {reach} px from the middle, the ring {ring}, finger at ({x}, {y})");
            Assert.True(knob.x >= 0 && knob.y >= 0 && knob.xMax <= width && knob.yMax <= height, $"the knob {knob} leaves the screen");
            _rt.Input.ReleaseTouch(5);
            _rt.Step(Frame);
        }
    }

    public static TheoryData<string> DefaultPictures => new() { "base", "knob" };

    [Theory, MemberData(nameof(DefaultPictures))]
    public void Its_own_pictures_are_round_and_see_through_round_the_edge(string which)
    {
        var t = which == "base" ? TouchJoystick.DefaultBackgroundTexture : TouchJoystick.DefaultKnobTexture;
        Assert.Equal(t.width, t.height);
        int n = t.width, mid = n / 2;
        foreach (var (x, y) in new[] { (0, 0), (n - 1, 0), (0, n - 1), (n - 1, n - 1) })
            Assert.Equal(0f, t.GetPixel(x, y).a); // corners outside the disc are clear
        Assert.InRange(t.GetPixel(mid, mid).a, 0.1f, 0.95f); // the middle is partly see-through
        var rim = t.GetPixel(n - 3, mid);
        Assert.True(rim.a > 0.4f && rim.r > 0.8f, $"the rim is light and shows ({rim})");
        // For n = 100 this is pixel (88, 88), still inside the texture, so a square picture would
        // show there.
        int beyond = mid + (int)(n * 0.38f); // about 1.07 radii out along the diagonal
        Assert.Equal(0f, t.GetPixel(beyond, beyond).a); // round, not a square
    }
}
