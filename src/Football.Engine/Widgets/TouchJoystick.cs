using System.Numerics;

namespace Football.Engine;

/// <summary>
/// An on-screen stick dragged with a touch (so with the mouse), also moved by the arrow keys, WASD
/// and a gamepad's stick. It reports its deflection as <see cref="position"/>: x right, y up, each
/// in -1..1. Its rectangles are in GUI pixels (origin top left). Like the other overlay pictures it is
/// placed by its transform's x and y in screen fractions (y up), so moving the scene object to
/// y = 20 takes the stick off the screen and out of reach of touches.
/// </summary>
public sealed class TouchJoystick : Behaviour
{
    private int _finger = -1;
    private Rect _defaultRect;

    /// <summary>
    /// The stick picture's resting rectangle in GUI pixels; while none is set it is a square in the
    /// lower left sized to the screen.
    /// </summary>
    public Rect defaultRect
    {
        get
        {
            if (_defaultRect.width > 0 && _defaultRect.height > 0) return _defaultRect;
            float size = Screen.height * 0.32f;
            return new Rect(Screen.height * 0.05f, Screen.height - size - Screen.height * 0.05f, size, size);
        }
        set => _defaultRect = value;
    }

    /// <summary>
    /// The stick picture's rectangle now: <see cref="defaultRect"/> at rest, moved with the deflection
    /// while the stick is pushed (so its x differs from the default's exactly while it is pushed sideways).
    /// </summary>
    public Rect pixelInset
    {
        get
        {
            var rest = defaultRect;
            float r = Radius(rest);
            return rest.Offset(position.X * r, -position.Y * r);
        }
    }

    /// <summary>Deflections under this length read as zero.</summary>
    public float deadZone { get; set; } = 0.1f;
    public bool useKeyboard { get; set; } = true;
    public Texture2D? backgroundTexture { get; set; }
    public Texture2D? knobTexture { get; set; }
    /// <summary>The knob's size as a part of the stick picture's rectangle.</summary>
    public float knobScale { get; set; } = 0.5f;
    public bool drawOnScreen { get; set; } = true;

    /// <summary>The current deflection (x right, y up).</summary>
    public Vector2 position { get; private set; }
    public bool IsTouched => _finger >= 0;

    /// <summary>Where the stick is on the screen now: the default rectangle moved by the object's placement.</summary>
    public Rect Area
    {
        get
        {
            var p = transform.position;
            return defaultRect.Offset(p.X * Screen.width, -p.Y * Screen.height);
        }
    }

    private static float Radius(Rect r) => MathF.Max(1f, MathF.Min(r.width, r.height) / 2);

    protected internal override void Update()
    {
        var area = Area;
        var center = area.center;
        float radius = Radius(area);
        var touchDir = Vector2.Zero;
        bool seen = false;
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var gui = new Vector2(t.position.X, Screen.height - t.position.Y);
            if (_finger < 0 && t.phase == TouchPhase.Began && area.Contains(gui)) _finger = t.fingerId;
            if (t.fingerId != _finger) continue;
            seen = true;
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) { _finger = -1; touchDir = Vector2.Zero; break; }
            var d = (gui - center) / radius;
            touchDir = new Vector2(d.X, -d.Y); // y up
        }
        if (!seen) _finger = -1;

        var dir = touchDir;
        if (useKeyboard)
        {
            var k = Vector2.Zero;
            if (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A)) k.X -= 1;
            if (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D)) k.X += 1;
            if (Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W)) k.Y += 1;
            if (Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S)) k.Y -= 1;
            if (k != Vector2.Zero) dir = k;
        }
        var stick = Input.AnalogStick;
        if (float.IsFinite(stick.X) && float.IsFinite(stick.Y) && stick.LengthSquared() > dir.LengthSquared()) dir = stick;
        if (dir.Length() > 1f) dir = Vector2.Normalize(dir);
        position = dir.Length() < deadZone ? Vector2.Zero : new Vector2(Math.Clamp(dir.X, -1, 1), Math.Clamp(dir.Y, -1, 1));
    }

    protected internal override void OnDisable()
    {
        _finger = -1;
        position = Vector2.Zero;
    }

    protected internal override void OnGUI()
    {
        if (!drawOnScreen) return;
        var area = Area;
        if (backgroundTexture != null) GUI.DrawTexture(area, backgroundTexture);
        else GUI.FillRect(area, new Color(1, 1, 1, 0.12f));
        var p = transform.position;
        var inset = pixelInset.Offset(p.X * Screen.width, -p.Y * Screen.height);
        float k = Math.Clamp(knobScale, 0f, 1f);
        var c = inset.center;
        var knob = new Rect(c.X - inset.width * k / 2, c.Y - inset.height * k / 2, inset.width * k, inset.height * k);
        if (knobTexture != null) GUI.DrawTexture(knob, knobTexture);
        else GUI.FillRect(knob, new Color(1, 1, 1, 0.45f));
    }
}
