namespace Football.Desktop;

/// <summary>
/// Finds the clicks that raylib cannot see: raylib polls the mouse button once a frame, so a press let go
/// before the next poll (a touchpad tap sends both at once) leaves the button up in every frame. Told of
/// every press and release of the left button as it happens (<see cref="X11RawButtons"/>), this says on
/// which frame such a click fell, so that the frame can put a finger down and lift it.
/// </summary>
public sealed class QuickClicks
{
    private bool _pressed;
    private bool _seenDown;
    private bool _click;

    /// <summary>The left button went down (true) or up (false), seen outside raylib.</summary>
    public void Button(bool down)
    {
        if (down)
        {
            _pressed = true;
            _seenDown = false;
        }
        else if (_pressed)
        {
            _pressed = false;
            if (!_seenDown) _click = true;
        }
    }

    /// <summary>
    /// Once a frame, after the events of the frame: whether a click fell wholly between this frame's poll and
    /// the last one. <paramref name="heldInRaylib"/> is raylib's button state this frame: a press raylib saw
    /// held is an ordinary click and goes through raylib.
    /// </summary>
    public bool Frame(bool heldInRaylib)
    {
        if (heldInRaylib) _seenDown = true;
        bool click = _click && !heldInRaylib;
        _click = false;
        return click;
    }
}
