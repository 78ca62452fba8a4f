/*
 * Feeds keys, touches, mouse and stick into the runtime's input as a host would, and checks what a
 * behaviour sees of them. The Watcher is made before any step and adds one entry to each of its
 * two lists per Update, so an index into them is a frame number. Tests set input, step, then
 * compare the lists; values read directly from the input between steps show the host's side, which
 * can differ from what the last frame saw.
 */
using System.Numerics;
using Football.Engine.Tests.Core;

namespace Football.Engine.Tests.Input;

/// <summary>Keys and touches as behaviours see them frame by frame.</summary>
public sealed class InputStateTests
{
    private readonly Runtime _rt = CoreFixture.NewRuntime();
    private readonly Watcher _w;

    public InputStateTests() => _w = _rt.Object("W").AddComponent<Watcher>();

    /// <summary>Writes what it sees of the space key and touch 3 each frame.</summary>
    private sealed class Watcher : Behaviour
    {
        public readonly List<string> Keys = new();
        public readonly List<Touch?> Touches = new();
        protected internal override void Update()
        {
            // Three words per frame, held, down and up, with a dash for false; a plain hold reads
            // "held - -".
            Keys.Add($"{(Input.GetKey(KeyCode.Space) ? "held" : "-")} {(Input.GetKeyDown(KeyCode.Space) ? "down" : "-")} {(Input.GetKeyUp(KeyCode.Space) ? "up" : "-")}");
            // Stays null when finger 3 is not among the touches, so its absence takes up a list
            // entry too.
            Touch? t = null;
            foreach (var touch in Input.touches)
                if (touch.fingerId == 3) t = touch;
            Touches.Add(t);
        }
    }

    /// <summary>
    /// The hold gives three frames, the release two, and the tap one. A tap reads as down and up in
    /// the same frame but not as held, hence "- down up".
    /// </summary>
    [Fact]
    public void A_held_key_is_down_for_exactly_one_frame_and_up_on_its_release_frame()
    {
        _rt.Input.SetKey(KeyCode.Space, true);
        _rt.Steps(3);
        _rt.Input.SetKey(KeyCode.Space, false);
        _rt.Steps(2);
        _rt.Input.TapKey(KeyCode.Space);
        _rt.Step(CoreFixture.Frame);
        Assert.Equal(["held down -", "held - -", "held - -", "- - up", "- - -", "- down up"], _w.Keys);
    }

    [Fact]
    public void Holding_an_already_held_key_does_not_press_it_again()
    {
        _rt.Input.SetKey(KeyCode.Escape, true);
        _rt.Step(CoreFixture.Frame);
        _rt.Input.SetKey(KeyCode.Escape, true);
        Assert.False(_rt.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(_rt.Input.GetKey(KeyCode.Escape));
        Assert.False(_rt.Input.anyKeyDown);
    }

    [Fact]
    public void A_touch_begins_then_moves_or_stays_then_ends()
    {
        // One row per frame: what the host does before the step and what the Watcher must see in
        // it. A null phase means that the touch is gone, and its delta is then not compared. The
        // third row moves from (100, 50) to (110, 40), giving (10, -10).
        var steps = new (Vector2? Pos, bool Release, TouchPhase? Phase, Vector2 Delta)[]
        {
            (new(100, 50), false, TouchPhase.Began, Vector2.Zero),
            (new(100, 50), false, TouchPhase.Stationary, Vector2.Zero),
            (new(110, 40), false, TouchPhase.Moved, new(10, -10)),
            (null, false, TouchPhase.Stationary, Vector2.Zero), // not reported this frame: held where it was
            (null, true, TouchPhase.Ended, Vector2.Zero),
            (null, false, null, Vector2.Zero),
        };
        foreach (var s in steps)
        {
            if (s.Pos is { } p) _rt.Input.SetTouch(3, p);
            if (s.Release) _rt.Input.ReleaseTouch(3);
            _rt.Step(CoreFixture.Frame);
        }
        for (int i = 0; i < steps.Length; i++)
        {
            Assert.Equal(steps[i].Phase, _w.Touches[i]?.phase);
            if (_w.Touches[i] is { } t) Assert.Equal(steps[i].Delta, t.deltaPosition);
        }
        Assert.Equal(new Vector2(110, 40), _w.Touches[4]!.Value.position); // ends where it was last
    }

    /// <summary>
    /// The cancel is seen for one frame, with IsDown already false, and the touch is dropped by the
    /// end of that step.
    /// </summary>
    [Fact]
    public void A_cancelled_touch_reports_canceled_and_goes()
    {
        _rt.Input.SetTouch(3, new Vector2(1, 1));
        _rt.Step(CoreFixture.Frame);
        _rt.Input.ReleaseTouch(3, cancelled: true);
        _rt.Step(CoreFixture.Frame);
        Assert.Equal(TouchPhase.Canceled, _w.Touches[1]!.Value.phase);
        Assert.False(_w.Touches[1]!.Value.IsDown);
        Assert.Equal(0, _rt.Input.touchCount);
        _rt.Input.ReleaseTouch(42); // unknown finger: nothing happens
        Assert.Equal(0, _rt.Input.touchCount);
    }

    [Fact]
    public void A_touch_moved_twice_before_its_first_frame_still_begins()
    {
        _rt.Input.SetTouch(3, new Vector2(10, 10));
        // Replaces the waiting position without turning the new touch into a move.
        _rt.Input.SetTouch(3, new Vector2(20, 10));
        _rt.Step(CoreFixture.Frame);
        Assert.Equal(TouchPhase.Began, _w.Touches[0]!.Value.phase);
        Assert.Equal(new Vector2(20, 10), _w.Touches[0]!.Value.position);
    }

    [Fact]
    public void A_touch_put_down_and_lifted_before_one_frame_begins_in_it_and_ends_in_the_next()
    {
        _rt.Input.SetTouch(3, new Vector2(10, 10));
        _rt.Input.ReleaseTouch(3);
        // The host's view changes at once, while the behaviours still get a Began frame.
        Assert.False(_rt.Input.IsTouchDown(3));
        _rt.Step(CoreFixture.Frame);
        _rt.Input.SetTouch(3, new Vector2(30, 30)); // pressed again at once: waits for the end to be seen
        _rt.Step(CoreFixture.Frame);
        _rt.Input.SetTouch(3, new Vector2(30, 30));
        _rt.Step(CoreFixture.Frame);
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began], _w.Touches.Select(t => t!.Value.phase));
        // The early second press did not overwrite the end position.
        Assert.Equal(new Vector2(10, 10), _w.Touches[1]!.Value.position);
    }

    [Fact]
    public void The_mouse_position_is_kept_until_the_host_changes_it()
    {
        Assert.Null(_rt.Input.mousePosition);
        _rt.Input.mousePosition = new Vector2(5, 6);
        _rt.Steps(2);
        Assert.Equal(new Vector2(5, 6), _rt.Input.mousePosition);
    }

    [Fact]
    public void Several_fingers_are_told_apart()
    {
        _rt.Input.SetTouch(0, new Vector2(1, 1));
        _rt.Input.SetTouch(3, new Vector2(2, 2));
        _rt.Step(CoreFixture.Frame);
        _rt.Input.ReleaseTouch(0);
        _rt.Input.SetTouch(3, new Vector2(2, 2));
        // The lifted finger still counts until a step has reported its end, though it is no longer
        // down.
        Assert.Equal(2, _rt.Input.touchCount);
        Assert.True(_rt.Input.IsTouchDown(3));
        Assert.False(_rt.Input.IsTouchDown(0));
        _rt.Step(CoreFixture.Frame);
        Assert.Equal(3, Assert.Single(_rt.Input.touches).fingerId);
        Assert.Equal(TouchPhase.Stationary, _w.Touches[1]!.Value.phase);
    }

    [Fact]
    public void The_analogue_stick_lasts_one_frame_and_the_screen_has_a_size()
    {
        _rt.Input.AnalogStick = new Vector2(0.5f, 0);
        _rt.Step(CoreFixture.Frame);
        // The step clears the stick, so a host has to set it again for every frame.
        Assert.Equal(Vector2.Zero, _rt.Input.AnalogStick);
        Assert.True(_rt.Screen.width > 0 && _rt.Screen.height > 0);
    }

    [Fact]
    public void A_caught_press_reads_as_nothing_until_let_go_and_the_next_press_reads_as_usual()
    {
        var input = _rt.Input;
        input.SetKey(KeyCode.A, true); // held from before: not a press, never caught
        _rt.Step(1 / 60f);
        input.catchNextPress = true;
        _rt.Step(1 / 60f);
        Assert.True(input.catchNextPress); // no press yet: still armed
        input.SetKey(KeyCode.Space, true);
        input.SetTouch(3, new Vector2(10, 10));
        _rt.Step(1 / 60f);
        Assert.False(input.catchNextPress);
        // The host keeps reporting the key and the moving finger, as it would during a hold;
        // neither must leak through as a new press or a move.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(input.IsTouchDown(3)); // the host still lifts it
            input.SetKey(KeyCode.Space, true);
            input.SetTouch(3, new Vector2(20 + i, 10));
            _rt.Step(1 / 60f);
        }
        input.SetKey(KeyCode.Space, false);
        input.ReleaseTouch(3);
        _rt.Step(1 / 60f);
        // Frames 0 and 1 came before the press; frames 2 to 6 cover the catch, the hold and the
        // release, which must not show as an up either.
        Assert.All(_w.Keys.Skip(2), k => Assert.Equal("- - -", k));
        Assert.All(_w.Touches, t => Assert.Null(t));
        Assert.True(input.GetKey(KeyCode.A));

        input.SetKey(KeyCode.Space, true);
        input.SetTouch(3, new Vector2(10, 10));
        _rt.Step(1 / 60f);
        Assert.Equal("held down -", _w.Keys[^1]);
        Assert.Equal(TouchPhase.Began, _w.Touches[^1]!.Value.phase);
    }

    [Fact]
    public void A_caught_tap_within_one_frame_leaves_nothing_behind()
    {
        var input = _rt.Input;
        input.catchNextPress = true;
        input.TapKey(KeyCode.Space);
        input.SetTouch(3, new Vector2(10, 10));
        input.ReleaseTouch(3);
        _rt.Step(1 / 60f);
        // An uncaught tap of the finger would begin in the first frame and end in the second, so
        // both are checked.
        _rt.Step(1 / 60f);
        Assert.Equal(["- - -", "- - -"], _w.Keys);
        Assert.All(_w.Touches, t => Assert.Null(t));
        Assert.False(input.IsTouchDown(3));
        // The catch took one press only, so this tap gets through.
        input.TapKey(KeyCode.Space);
        _rt.Step(1 / 60f);
        Assert.Equal("- down up", _w.Keys[^1]);
    }
}
