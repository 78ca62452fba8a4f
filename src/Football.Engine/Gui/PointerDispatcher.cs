/*
 * Turns the frame's touches into pointer events for UI elements. Dispatch hit-tests each touch,
 * compares the result with what that finger hovered and pressed before, and sends the differences
 * through Send. The two dictionaries, keyed by finger id, carry this state between frames until
 * the finger ends or is cancelled.
 */
using System.Numerics;

namespace Football.Engine;

/// <summary>Where and with which finger a pointer event happened (screen pixels, y from the bottom).</summary>
public sealed record PointerEventData(int pointerId, Vector2 position, GameObject? target);

/// <summary>
/// Sends pointer down, up, click, enter and exit to the behaviours of the UI element under a touch, and tells
/// the input which touches went down on a UI element.
/// </summary>
internal sealed class PointerDispatcher(Runtime runtime)
{
    private readonly Dictionary<int, GameObject> _pressed = new();
    private readonly Dictionary<int, GameObject?> _hover = new();

    public void Dispatch()
    {
        if (runtime.Input.touchCount == 0 && _hover.Count == 0) return;
        var touches = runtime.Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var hit = HitTest(t.position);
            _hover.TryGetValue(t.fingerId, out var was);
            if (hit != was)
            {
                if (was != null) Send(was, (b, d) => b.OnPointerExit(d), t, was);
                if (hit != null && t.IsDown) Send(hit, (b, d) => b.OnPointerEnter(d), t, hit);
                // Null for a finger no longer down, so the removal below cannot send a second
                // exit.
                _hover[t.fingerId] = t.IsDown ? hit : null;
            }
            // Reported on a miss too, which clears any mark left for this finger id.
            if (t.phase == TouchPhase.Began) runtime.Input.TouchPressedOnUI(t.fingerId, hit != null);
            if (t.phase == TouchPhase.Began && hit != null)
            {
                _pressed[t.fingerId] = hit;
                Send(hit, (b, d) => b.OnPointerDown(d), t, hit);
            }
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                // Up goes to the pressed object wherever the finger ends: press A, slide to B,
                // release, and A gets up but no click.
                if (_pressed.Remove(t.fingerId, out var down))
                {
                    Send(down, (b, d) => b.OnPointerUp(d), t, down);
                    if (t.phase == TouchPhase.Ended && hit == down) Send(down, (b, d) => b.OnPointerClick(d), t, down);
                }
                if (_hover.Remove(t.fingerId, out var h) && h != null) Send(h, (b, d) => b.OnPointerExit(d), t, h);
            }
        }
    }

    private GameObject? HitTest(Vector2 position)
    {
        // Touches count y from the bottom, element rectangles from the top: on a 640-pixel-high
        // screen, y 600 becomes 40.
        var gui = new Vector2(position.X, runtime.Screen.height - position.Y);
        UIElement? best = null;
        foreach (var e in runtime.Components<UIElement>())
        {
            if (!e.isActiveAndEnabled || !e.raycastTarget || !e.ScreenRect(runtime.Screen).Contains(gui)) continue;
            // Same ordering as OverlayPainter's sort, so the element painted last wins the touch.
            if (best == null || e.sortOrder > best.sortOrder ||
                (e.sortOrder == best.sortOrder && e.gameObject.Order > best.gameObject.Order)) best = e;
        }
        return best?.gameObject;
    }

    private void Send(GameObject go, Action<Behaviour, PointerEventData> call, Touch t, GameObject target)
    {
        // An earlier handler may have destroyed the object.
        if (go.IsDestroyed) return;
        var data = new PointerEventData(t.fingerId, t.position, target);
        // Iterates over a copy, and checks each behaviour just before its call, since handlers may
        // change components or disable later ones.
        foreach (var b in go.GetComponents<Behaviour>().ToArray())
            if (b.isActiveAndEnabled) runtime.Guard(() => call(b, data), b);
    }
}
