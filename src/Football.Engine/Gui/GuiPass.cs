using System.Numerics;

namespace Football.Engine;

/// <summary>
/// The immediate-mode GUI of one frame: behaviours draw pictures, text and buttons in their GUI
/// moment; every call is recorded as a draw command for the desktop program to paint.
/// Coordinates are screen pixels with the origin at the top left, y downwards.
/// </summary>
public sealed class GuiPass(Runtime runtime)
{
    private readonly List<DrawCommand> _commands = new();
    private readonly List<DrawCommand> _frame = new();
    // Each open group: where its origin lies on the screen and what it lets through (its rectangle
    // cut by every enclosing group).
    private readonly Stack<(float X, float Y, Rect Clip)> _groups = new();
    private readonly OverlayPainter _overlay = new();
    private int _controlId;
    private int _hotControl = -1;

    /// <summary>Tint applied to everything drawn after it is set (reset each pass).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The paint list of the last finished frame: overlay elements, UI elements, then GUI calls (empty while not <see cref="Painted"/>).</summary>
    public IReadOnlyList<DrawCommand> Commands => _frame;

    /// <summary>
    /// Whether a window paints what the pass records. The desktop program sets it when it opens its window;
    /// headless nobody looks, so the pass records nothing and <see cref="Commands"/> stays empty, while buttons
    /// still answer touches and clicks. GUI work that only draws may ask it and skip itself; tests that read
    /// the drawing turn it on.
    /// </summary>
    public bool Painted { get; set; }

    private readonly List<Texture2D> _shownSoon = new();

    /// <summary>
    /// Names a picture the GUI will draw later (a match's buttons, first shown once play runs), for a window to have
    /// it painted and uploaded before it draws its next frame rather than in the middle of play. Kept only while
    /// <see cref="Painted"/>: headless nobody draws it.
    /// </summary>
    public void ShownSoon(Texture2D? picture)
    {
        if (Painted && picture != null) _shownSoon.Add(picture);
    }

    /// <summary>The pictures named by <see cref="ShownSoon"/> since the last call, for the window to get ready; then none.</summary>
    public Texture2D[] TakeShownSoon()
    {
        if (_shownSoon.Count == 0) return [];
        var taken = _shownSoon.ToArray();
        _shownSoon.Clear();
        return taken;
    }

    /// <summary>Measures text for layout; the desktop program plugs in its font.</summary>
    public Func<string, float, Vector2> MeasureText { get; set; } = (t, size) => new Vector2(t.Length * size * 0.55f, size);

    /// <summary>Measures bold text (wider letters); the regular measure when the program plugs in none.</summary>
    public Func<string, float, Vector2>? MeasureBoldText { get; set; }

    internal void BeginPass()
    {
        _commands.Clear();
        _groups.Clear();
        _controlId = 0;
        color = Color.white;
        // A press that ended while its button was not drawn, or a new press, frees the held button,
        // so a press outside every button can never click one on release.
        if (!Pointer(out var touch, out _) || touch.phase == TouchPhase.Began) _hotControl = -1;
    }

    internal void EndPass()
    {
        _frame.Clear();
        if (!Painted) return;
        _overlay.Paint(runtime, _frame);
        _frame.AddRange(_commands);
    }

    private Rect Place(Rect r) => _groups.Count > 0 ? r.Offset(_groups.Peek().X, _groups.Peek().Y) : r;

    private Rect CurrentClip => _groups.Count > 0 ? _groups.Peek().Clip : new Rect(0, 0, runtime.Screen.width, runtime.Screen.height);

    public void DrawTexture(Rect position, Texture2D? image)
    {
        if (image == null || !Painted) return;
        _commands.Add(new DrawCommand(DrawKind.Picture, Place(position), CurrentClip, color, image));
    }

    public void DrawSprite(Rect position, Sprite? sprite)
    {
        if (sprite == null || !Painted) return;
        _commands.Add(new DrawCommand(DrawKind.Picture, Place(position), CurrentClip, color, sprite.texture, sprite.rect));
    }

    public void FillRect(Rect position, Color fill)
    {
        if (Painted) _commands.Add(new DrawCommand(DrawKind.Fill, Place(position), CurrentClip, fill * color));
    }

    public void Label(Rect position, string? text, GUIStyle? style = null)
    {
        if (string.IsNullOrEmpty(text) || !Painted) return;
        var s = style ?? DefaultLabel;
        _commands.Add(new DrawCommand(DrawKind.Text, Place(position), CurrentClip, s.textColor * color, null, null, text,
            s.fontSize, s.alignment, s.bold));
    }

    public void Box(Rect position, string? text = null, GUIStyle? style = null)
    {
        var s = style ?? DefaultButton;
        if (s.normalBackground != null) DrawTexture(position, s.normalBackground);
        else FillRect(position, s.backgroundColor);
        Label(position, text, s);
    }

    /// <summary>A picture button; true on the frame it is clicked (pressed and released inside it).</summary>
    public bool Button(Rect position, Texture2D? image, GUIStyle? style = null)
    {
        bool held = Control(position, out bool clicked);
        var s = style ?? DefaultButton;
        var bg = held && s.activeBackground != null ? s.activeBackground : s.normalBackground;
        if (bg != null) DrawTexture(position, bg);
        if (image != null) DrawTexture(position, image);
        if (bg == null && image == null) FillRect(position, s.backgroundColor);
        return clicked;
    }

    /// <summary>A text button; true on the frame it is clicked.</summary>
    public bool Button(Rect position, string text, GUIStyle? style = null)
    {
        bool held = Control(position, out bool clicked);
        var s = style ?? DefaultButton;
        var bg = held && s.activeBackground != null ? s.activeBackground : s.normalBackground;
        if (bg != null) DrawTexture(position, bg);
        else FillRect(position, held ? s.backgroundColor * 1.4f : s.backgroundColor);
        Label(position, text, s);
        return clicked;
    }

    /// <summary>Starts a clipping group: later rectangles are relative to it and clipped by it.</summary>
    public void BeginGroup(Rect position)
    {
        var placed = Place(position);
        _groups.Push((placed.x, placed.y, placed.Intersect(CurrentClip)));
    }

    public void EndGroup()
    {
        if (_groups.Count > 0) _groups.Pop();
    }

    public static GUIStyle DefaultLabel { get; } = new() { alignment = TextAnchor.UpperLeft, backgroundColor = Color.clear };
    public static GUIStyle DefaultButton { get; } = new();

    /// <summary>Touch 0 in GUI coordinates (y down), if it is on the screen this frame.</summary>
    private bool Pointer(out Touch touch, out Vector2 gui)
    {
        var touches = runtime.Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.fingerId != 0) continue;
            touch = t;
            gui = new Vector2(t.position.X, runtime.Screen.height - t.position.Y);
            return true;
        }
        touch = default;
        gui = default;
        return false;
    }

    private bool Control(Rect position, out bool clicked)
    {
        int id = _controlId++;
        clicked = false;
        var placed = Place(position);
        var visible = placed.Intersect(CurrentClip);
        if (!Pointer(out var touch, out var p)) return false;
        bool inside = visible.Contains(p);
        if (touch.phase == TouchPhase.Began && inside) _hotControl = id;
        bool held = _hotControl == id && touch.IsDown;
        if (_hotControl == id && touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            clicked = touch.phase == TouchPhase.Ended && inside;
            _hotControl = -1;
        }
        return held && inside;
    }
}
