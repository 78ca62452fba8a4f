/*
 * Plays a single finger over UI images and checks which pointer callbacks reach them, and in what
 * order. Element puts an image with a probe on a fresh runtime, Frame feeds touch 0 and steps the
 * runtime once, and Pointer reads back what was heard. The probes write to one shared list, so the
 * expected lists also fix the order between elements.
 */
using System.Numerics;
using Football.Engine.Tests.Core;

namespace Football.Engine.Tests.Gui;

/// <summary>Pointer down, up, enter, exit and click on UI elements.</summary>
public sealed class PointerEventTests
{
    private readonly Runtime _rt = CoreFixture.NewRuntime();
    private readonly List<string> _record = new();

    public PointerEventTests()
    {
        // At 1000 units a side, an anchor of (0.5, 0.5, 0.2, 0.2) covers 500 to 700 both ways,
        // which is why a touch at (600, 600) hits it.
        _rt.Screen.width = 1000;
        _rt.Screen.height = 1000;
    }

    /// <summary>A UI image on the given screen fractions (origin top left) with a probe.</summary>
    private UIImage Element(string name, Rect anchor, int sortOrder = 0)
    {
        var go = _rt.Object(name);
        var img = go.AddComponent<UIImage>();
        img.anchorRect = anchor;
        img.sortOrder = sortOrder;
        go.AddComponent(new Probe { Record = _record });
        return img;
    }

    /// <summary>Touch 0 at a GUI point, then one frame.</summary>
    private void Frame(Vector2? gui, bool release = false)
    {
        // Touch input counts y from the bottom, so GUI (100, 100) goes in as (100, 900). Setting
        // comes before releasing, so passing both gives a tap within one frame.
        if (gui is { } p) _rt.Input.SetTouch(0, new Vector2(p.X, _rt.Screen.height - p.Y));
        if (release) _rt.Input.ReleaseTouch(0);
        _rt.Step(CoreFixture.Frame);
    }

    private List<string> Pointer() => _record.Where(r => r.Contains("Pointer")).ToList();

    [Fact]
    public void Press_and_release_on_an_element_give_enter_down_up_click_exit()
    {
        Element("Pass", new Rect(0.5f, 0.5f, 0.2f, 0.2f));
        Frame(new Vector2(600, 600));
        Frame(new Vector2(610, 610));
        Frame(null, release: true);
        Assert.Equal(["Pass.OnPointerEnter", "Pass.OnPointerDown", "Pass.OnPointerUp", "Pass.OnPointerClick", "Pass.OnPointerExit"], Pointer());
    }

    /// <summary>
    /// The lift is held back until the second frame, so the test needs an empty frame after the tap
    /// to see the up, click and exit.
    /// </summary>
    [Fact]
    public void A_press_and_release_between_two_frames_still_clicks()
    {
        Element("Pass", new Rect(0.5f, 0.5f, 0.2f, 0.2f));
        Frame(new Vector2(600, 600), release: true);
        Frame(null);
        Assert.Equal(["Pass.OnPointerEnter", "Pass.OnPointerDown", "Pass.OnPointerUp", "Pass.OnPointerClick", "Pass.OnPointerExit"], Pointer());
    }

    /// <summary>
    /// The up goes to the element that was pressed, the exit to the one now under the finger; a
    /// click needs both to be the same.
    /// </summary>
    [Fact]
    public void Release_on_another_element_ends_the_press_without_a_click()
    {
        Element("Shoot", new Rect(0, 0, 0.2f, 0.2f));
        Element("Pass", new Rect(0.5f, 0.5f, 0.2f, 0.2f));
        Frame(new Vector2(100, 100));
        Frame(new Vector2(600, 600));
        Frame(null, release: true);
        Assert.Equal([
            "Shoot.OnPointerEnter", "Shoot.OnPointerDown",
            "Shoot.OnPointerExit", "Pass.OnPointerEnter",
            "Shoot.OnPointerUp", "Pass.OnPointerExit",
        ], Pointer());
    }

    [Fact]
    public void The_top_element_under_the_finger_gets_the_events_and_non_targets_are_skipped()
    {
        // Each image fills the screen, so only order and switches decide: 30 is disabled, 20 is no
        // raycast target, and 9 beats 5.
        Element("Under", new Rect(0, 0, 1, 1), sortOrder: 5);
        Element("Over", new Rect(0, 0, 1, 1), sortOrder: 9);
        Element("Glass", new Rect(0, 0, 1, 1), sortOrder: 20).raycastTarget = false;
        var off = Element("Off", new Rect(0, 0, 1, 1), sortOrder: 30);
        off.enabled = false;
        Frame(new Vector2(10, 10));
        Assert.Equal(["Over.OnPointerEnter", "Over.OnPointerDown"], Pointer());
    }

    [Fact]
    public void A_switched_off_behaviour_on_the_element_hears_nothing()
    {
        Element("Pass", new Rect(0, 0, 1, 1)).GetComponent<Probe>()!.enabled = false;
        Frame(new Vector2(10, 10));
        Frame(null, release: true);
        Assert.Empty(Pointer());
    }
}
