using System.Numerics;

namespace Football.Engine;

/// <summary>
/// An on-screen stick dragged with a touch (so with the mouse), also moved by the arrow keys, WASD
/// and a gamepad's stick. It reports its deflection as <see cref="position"/>: x right, y up, each
/// in -1..1. Its rectangle is in GUI pixels (origin top left); its picture inset is in pixels too.
/// </summary>
public sealed class TouchJoystick : Behaviour
{
    private int _finger = -1;
    private Vector2 _touchDir;

    /// <summary>The stick's resting rectangle in GUI pixels (origin top left); empty means a default in the lower left.</summary>
    public Rect defaultRect { get; set; }
    /// <summary>The picture's inset: offset and size in pixels (the stick's knob).</summary>
    public Rect pixelInset { get; set; } = new(-40, -40, 80, 80);
    /// <summary>Deflections under this length read as zero.</summary>
    public float deadZone { get; set; } = 0.1f;
    public bool useKeyboard { get; set; } = true;
    public Texture2D? backgroundTexture { get; set; }
    public Texture2D? knobTexture { get; set; }
    public bool drawOnScreen { get; set; } = true;

    /// <summary>The current deflection (x right, y up).</summary>
    public Vector2 position { get; private set; }
    public bool IsTouched => _finger >= 0;

    /// <summary>The rectangle used now: the default or one in the lower left sized to the screen.</summary>
    public Rect Area
    {
        get
        {
            if (defaultRect.width > 0 && defaultRect.height > 0) return defaultRect;
            float size = Screen.height * 0.32f;
            return new Rect(Screen.height * 0.05f, Screen.height - size - Screen.height * 0.05f, size, size);
        }
    }

    protected internal override void Update()
    {
        var area = Area;
        var center = area.center;
        float radius = MathF.Max(1f, MathF.Min(area.width, area.height) / 2);
        _touchDir = Vector2.Zero;
        bool seen = false;
        foreach (var t in Input.touches)
        {
            var gui = new Vector2(t.position.X, Screen.height - t.position.Y);
            if (_finger < 0 && t.phase == TouchPhase.Began && area.Contains(gui)) _finger = t.fingerId;
            if (t.fingerId != _finger) continue;
            seen = true;
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) { _finger = -1; break; }
            var d = (gui - center) / radius;
            _touchDir = new Vector2(d.X, -d.Y); // y up
        }
        if (!seen) _finger = -1;

        var dir = _touchDir;
        if (useKeyboard)
        {
            var k = Vector2.Zero;
            if (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A)) k.X -= 1;
            if (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D)) k.X += 1;
            if (Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W)) k.Y += 1;
            if (Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S)) k.Y -= 1;
            if (k != Vector2.Zero) dir = k;
            if (Input.AnalogStick.LengthSquared() > dir.LengthSquared()) dir = Input.AnalogStick;
        }
        if (dir.Length() > 1f) dir = Vector2.Normalize(dir);
        position = dir.Length() < deadZone ? Vector2.Zero : new Vector2(Math.Clamp(dir.X, -1, 1), Math.Clamp(dir.Y, -1, 1));
    }

    protected internal override void OnGUI()
    {
        if (!drawOnScreen) return;
        var area = Area;
        if (backgroundTexture != null) GUI.DrawTexture(area, backgroundTexture);
        else GUI.FillRect(area, new Color(1, 1, 1, 0.12f));
        var c = area.center + new Vector2(position.X, -position.Y) * (area.width / 2);
        var knob = new Rect(c.X + pixelInset.x, c.Y + pixelInset.y, pixelInset.width, pixelInset.height);
        if (knobTexture != null) GUI.DrawTexture(knob, knobTexture);
        else GUI.FillRect(knob, new Color(1, 1, 1, 0.45f));
    }
}
