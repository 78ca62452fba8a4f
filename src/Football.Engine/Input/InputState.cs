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
    // Presses caught for someone who asked for the next one (see catchNextPress): the keys and fingers still
    // held, and the keys caught in this frame.
    private readonly HashSet<KeyCode> _caughtKeys = new();
    private readonly HashSet<int> _caughtFingers = new();
    private readonly HashSet<KeyCode> _caughtNow = new();

    public int touchCount => _touches.Count;
    public IReadOnlyList<Touch> touches => _touches;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>A stick deflection from a gamepad or other analogue source (x right, y up), reset each frame.</summary>
    public Vector2 AnalogStick { get; set; }

    /// <summary>Notches the mouse wheel turned this frame (positive away from the user), reset each frame.</summary>
    public float scrollDelta { get; set; }

    // Most frames no key is down: the count answers without hashing the key.
    public bool GetKey(KeyCode k) => _held.Count != 0 && _held.Contains(k);
    public bool GetKeyDown(KeyCode k) => _down.Count != 0 && _down.Contains(k);
    public bool GetKeyUp(KeyCode k) => _up.Count != 0 && _up.Contains(k);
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

    /// <summary>
    /// Armed by whoever wants the next press for itself alone ("press any key to go on"): the first frame in which a
    /// key or a finger goes down hands every press of that frame over, before anything of the frame runs. Until it
    /// is let go, a caught key reads as neither held, pressed nor released, and a caught finger is in no touch list
    /// (its lift shows nowhere either), so the press does nothing else, whichever reader comes first in the frame,
    /// and its release does nothing after. A new press once it is let go reads as usual. Catching disarms itself.
    /// </summary>
    public bool catchNextPress { get; set; }

    /// <summary>Presses were caught at the start of this frame (see <see cref="catchNextPress"/>).</summary>
    public bool pressCaught { get; private set; }

    /// <summary>Key <paramref name="k"/> went down this frame and was caught.</summary>
    public bool Caught(KeyCode k) => _caughtNow.Contains(k);

    /// <summary>Holds or releases a key from now on (pressed/released show in the next frame).</summary>
    public void SetKey(KeyCode k, bool held)
    {
        // A caught key is nobody's until it is let go, and its release is not seen.
        if (_caughtKeys.Count > 0 && _caughtKeys.Contains(k))
        {
            if (!held) _caughtKeys.Remove(k);
            return;
        }
        if (held)
        {
            if (_held.Add(k)) _down.Add(k);
        }
        else if (_held.Remove(k)) _up.Add(k);
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void TapKey(KeyCode k)
    {
        if (_caughtKeys.Contains(k)) return;
        _down.Add(k);
        _up.Add(k);
    }

    /// <summary>Puts finger <paramref name="id"/> down or moves it; phase follows from the last frame.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        if (_caughtFingers.Count > 0 && _caughtFingers.Contains(id))
        {
            _fingers[id] = position;
            return;
        }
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
        if (_caughtFingers.Remove(id))
        {
            _fingers.Remove(id);
            return;
        }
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

    /// <summary>Finger <paramref name="id"/> is down (a caught one too, so that the host still lifts it).</summary>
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

    /// <summary>Called by the engine before each frame runs: hands the frame's presses over when they are asked for.</summary>
    internal void BeginFrame()
    {
        if (!catchNextPress) return;
        bool touched = false;
        for (int i = 0; i < _touches.Count && !touched; i++) touched = _touches[i].phase == TouchPhase.Began;
        if (_down.Count == 0 && !touched) return;
        catchNextPress = false;
        pressCaught = true;
        foreach (var k in _down)
        {
            _caughtNow.Add(k);
            // Held on: caught until let go. Tapped within the frame: nothing is left to wait for.
            if (_held.Remove(k)) _caughtKeys.Add(k);
        }
        _up.ExceptWith(_down);
        _down.Clear();
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.phase != TouchPhase.Began) continue;
            _touches.RemoveAt(i);
            // A finger put down and lifted before the frame is gone already; one still down is caught until it lifts.
            if (!_liftNextFrame.Remove(t.fingerId)) _caughtFingers.Add(t.fingerId);
        }
    }

    /// <summary>
    /// Called by the engine after each frame: ended touches go, held ones turn stationary, and a tap that
    /// began in this frame ends in the next.
    /// </summary>
    internal void EndFrame()
    {
        _down.Clear();
        _up.Clear();
        pressCaught = false;
        if (_caughtNow.Count > 0) _caughtNow.Clear();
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
