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
    private static readonly Lazy<Texture2D> DefaultBase = new(JoystickPictures.Base);
    private static readonly Lazy<Texture2D> DefaultKnob = new(JoystickPictures.Knob);

    private int _finger = -1;
    private Rect _defaultRect;

    /// <summary>The base drawn while no <see cref="backgroundTexture"/> is set: a soft see-through disc with a light ring.</summary>
    public static Texture2D DefaultBackgroundTexture => DefaultBase.Value;

    /// <summary>The knob drawn while no <see cref="knobTexture"/> is set: a round knob with a light rim.</summary>
    public static Texture2D DefaultKnobTexture => DefaultKnob.Value;

    /// <summary>
    /// The stick picture's resting rectangle in GUI pixels; while none is set it is a square in the
    /// lower left sized to the screen: a quarter of its height, a thumb's reach on a touch screen and no
    /// more than it needs of a desktop window.
    /// </summary>
    public Rect defaultRect
    {
        get
        {
            if (_defaultRect.width > 0 && _defaultRect.height > 0) return _defaultRect;
            float size = Screen.height * 0.25f;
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

    /// <summary>
    /// Where the knob is drawn in <paramref name="area"/>: <see cref="knobScale"/> of its size, moved with the deflection
    /// no further than keeps it inside the ring, however far towards the screen's edge the finger goes.
    /// </summary>
    public Rect KnobRect(Rect area)
    {
        float k = Math.Clamp(knobScale, 0f, 1f);
        float travel = Radius(area) * (1f - k);
        var c = area.center + new Vector2(position.X, -position.Y) * travel;
        return new Rect(c.X - area.width * k / 2, c.Y - area.height * k / 2, area.width * k, area.height * k);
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
            // A touch that went down on a UI element (a dialog over the stick) is the UI's.
            if (_finger < 0 && t.phase == TouchPhase.Began && area.Contains(gui) && !Input.IsTouchOnUI(t.fingerId)) _finger = t.fingerId;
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
        if (!drawOnScreen || !GUI.Painted) return;
        var area = Area;
        GUI.DrawTexture(area, backgroundTexture ?? DefaultBackgroundTexture);
        var knob = KnobRect(area);
        GUI.DrawTexture(knob, knobTexture ?? DefaultKnobTexture);
    }
}

/// <summary>The stick's own pictures, drawn once: round shapes with smooth (one pixel) edges.</summary>
internal static class JoystickPictures
{
    public const int BaseSize = 128;
    public const int KnobSize = 96;

    /// <summary>A dark see-through disc in a light ring.</summary>
    public static Texture2D Base() => Round(BaseSize, "Joystick base", (d, _, edge) =>
    {
        var fill = new Color(0.08f, 0.09f, 0.11f, 0.22f);
        var ring = new Color(1f, 1f, 1f, 0.55f);
        float inRing = Band(d, 0.86f, 1.1f, edge);
        return Over(ring, fill, inRing);
    });

    /// <summary>A light knob, shaded from the top down, with a bright rim and a small shine.</summary>
    public static Texture2D Knob() => Round(KnobSize, "Joystick knob", (d, p, edge) =>
    {
        float top = (p.Y + 1f) / 2f; // 0 at the bottom, 1 at the top
        var body = Color.Lerp(new Color(0.62f, 0.64f, 0.68f, 0.78f), new Color(0.93f, 0.94f, 0.96f, 0.78f), top);
        float shine = MathF.Max(0f, 1f - Vector2.Distance(p, new Vector2(-0.3f, 0.35f)) / 0.35f);
        body = Color.Lerp(body, new Color(1f, 1f, 1f, 0.9f), shine * 0.6f);
        var rim = new Color(1f, 1f, 1f, 0.95f);
        return Over(rim, body, Band(d, 0.87f, 1.1f, edge));
    });

    /// <summary>
    /// A square picture of a disc: <paramref name="shade"/> gets the distance from the centre (1 at the
    /// rim), the point (-1..1, y up) and one pixel in those units; outside the disc it is clear.
    /// </summary>
    private static Texture2D Round(int size, string name, Func<float, Vector2, float, Color> shade)
    {
        var t = new Texture2D(size, size, name) { filterMode = FilterMode.Bilinear };
        float half = size / 2f, edge = 1f / half;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half);
                float d = p.Length();
                // Pixels past the rim take the rim's colour (clear), so smoothing at the edge adds no fringe.
                var c = shade(MathF.Min(d, 1f - edge), p, edge);
                float cover = Math.Clamp((1f - d) / edge + 0.5f, 0f, 1f);
                t.SetPixel(x, y, new Color(c.r, c.g, c.b, c.a * cover));
            }
        t.Apply();
        return t;
    }

    /// <summary>1 inside from..to, 0 outside, with one-pixel soft edges.</summary>
    private static float Band(float d, float from, float to, float edge) =>
        Math.Clamp((d - from) / edge + 0.5f, 0f, 1f) * Math.Clamp((to - d) / edge + 0.5f, 0f, 1f);

    /// <summary><paramref name="top"/> laid over <paramref name="under"/> by <paramref name="amount"/>, alpha included.</summary>
    private static Color Over(Color top, Color under, float amount)
    {
        float a = top.a * amount + under.a * (1f - top.a * amount);
        if (a <= 0f) return new Color(top.r, top.g, top.b, 0f);
        float k = top.a * amount / a;
        return new Color(top.r * k + under.r * (1f - k), top.g * k + under.g * (1f - k), top.b * k + under.b * (1f - k), a);
    }
}
