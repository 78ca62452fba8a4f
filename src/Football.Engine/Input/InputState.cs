using System.Numerics;

namespace Football.Engine;

/// <summary>
/// The input of one frame. The host (or a test) says which keys are held and where the touches
/// are before the frame; pressed and released keys and touch phases follow from the last frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _fingers = new();
    private readonly HashSet<int> _seenThisFrame = new();
    private readonly HashSet<int> _liftNextFrame = new();
    private readonly HashSet<int> _liftingNow = new();
    private readonly HashSet<int> _onUi = new();

    public int touchCount => _touches.Count;
    public IReadOnlyList<Touch> touches => _touches;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>A stick deflection from a gamepad or other analogue source (x right, y up), reset each frame.</summary>
    public Vector2 AnalogStick { get; set; }

    /// <summary>Notches the mouse wheel turned this frame (positive away from the user), reset each frame.</summary>
    public float scrollDelta { get; set; }

    public bool GetKey(KeyCode k) => _held.Contains(k);
    public bool GetKeyDown(KeyCode k) => _down.Contains(k);
    public bool GetKeyUp(KeyCode k) => _up.Contains(k);
    public bool anyKeyDown => _down.Count > 0;

    /// <summary>
    /// Where the mouse pointer is over the window (y from the bottom, as touches), whether a button is
    /// held or not; null where there is no mouse or it is outside the window. Set by the host each frame.
    /// </summary>
    public Vector2? mousePosition { get; set; }

    /// <summary>
    /// Set by the game while its buttons are worked by keys and gamepad (menus and dialogs) rather than the
    /// gamepad's play bindings; the host reads it to give the gamepad's back button its menu meaning.
    /// </summary>
    public bool menuNavigation { get; set; }

    /// <summary>Holds or releases a key from now on (pressed/released show in the next frame).</summary>
    public void SetKey(KeyCode k, bool held)
    {
        if (held)
        {
            if (_held.Add(k)) _down.Add(k);
        }
        else if (_held.Remove(k)) _up.Add(k);
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void TapKey(KeyCode k)
    {
        _down.Add(k);
        _up.Add(k);
    }

    /// <summary>Puts finger <paramref name="id"/> down or moves it; phase follows from the last frame.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        // A finger lifted within the frame it went down in ends in the coming frame; a new press of the
        // same finger waits for that end to be seen.
        if (_liftNextFrame.Contains(id) || _liftingNow.Contains(id)) return;
        bool beganThisFrame = _seenThisFrame.Contains(id) && IsBegan(id);
        _seenThisFrame.Add(id);
        RemoveTouch(id);
        if (beganThisFrame) _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began)); // moved again before the frame
        else if (_fingers.TryGetValue(id, out var last))
        {
            var delta = position - last;
            _touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
        _fingers[id] = position;
    }

    /// <summary>Lifts finger <paramref name="id"/> (ended), or cancels it (the window lost focus).</summary>
    public void ReleaseTouch(int id, bool cancelled = false)
    {
        if (!_fingers.TryGetValue(id, out var last)) return;
        if (!cancelled && _seenThisFrame.Contains(id) && IsBegan(id))
        {
            // Put down and lifted before one frame (a quick tap): the frame sees it begin, the next one
            // sees it end, so that it still presses what it touched.
            _fingers.Remove(id);
            _liftNextFrame.Add(id);
            return;
        }
        RemoveTouch(id);
        _touches.Add(new Touch(id, last, Vector2.Zero, cancelled ? TouchPhase.Canceled : TouchPhase.Ended));
        _fingers.Remove(id);
        _seenThisFrame.Add(id);
    }

    public bool IsTouchDown(int id) => _fingers.ContainsKey(id);

    /// <summary>
    /// The finger went down on a UI element (a button, a dialog): the UI has the touch, from its press to the
    /// frame it ends, and what reads touches directly (the on-screen stick, the match's buttons) leaves it be.
    /// </summary>
    public bool IsTouchOnUI(int fingerId) => _onUi.Contains(fingerId);

    /// <summary>Told by the pointer events on a press: whether the finger went down on a UI element.</summary>
    internal void TouchPressedOnUI(int fingerId, bool onUi)
    {
        if (onUi) _onUi.Add(fingerId);
        else _onUi.Remove(fingerId);
    }

    /// <summary>
    /// Called by the engine after each frame: ended touches go, held ones turn stationary, and a tap that
    /// began in this frame ends in the next.
    /// </summary>
    internal void EndFrame()
    {
        _down.Clear();
        _up.Clear();
        AnalogStick = Vector2.Zero;
        scrollDelta = 0f;
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _touches.RemoveAt(i);
                _onUi.Remove(t.fingerId);
            }
            else if (!_seenThisFrame.Contains(t.fingerId) || t.phase != TouchPhase.Stationary)
                _touches[i] = t with { phase = TouchPhase.Stationary, deltaPosition = Vector2.Zero };
        }
        _liftingNow.Clear();
        for (int i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i];
            if (!_liftNextFrame.Contains(t.fingerId)) continue;
            _touches[i] = t with { phase = TouchPhase.Ended, deltaPosition = Vector2.Zero };
            _liftingNow.Add(t.fingerId);
        }
        _liftNextFrame.Clear();
        _seenThisFrame.Clear();
    }

    private void RemoveTouch(int id)
    {
        for (int i = _touches.Count - 1; i >= 0; i--)
            if (_touches[i].fingerId == id) _touches.RemoveAt(i);
    }

    private bool IsBegan(int id)
    {
        foreach (var t in _touches)
            if (t.fingerId == id) return t.phase == TouchPhase.Began;
        return false;
    }
}
