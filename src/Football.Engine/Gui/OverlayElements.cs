using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Older screen-overlay text: placed by its transform's x and y as screen fractions (0..1, y up),
/// drawn in the order of its transform's z, moved by a pixel offset.
/// </summary>
public sealed class OverlayText : SwitchableComponent
{
    public string text { get; set; } = "";
    public float fontSize { get; set; } = 16;
    public Color color { get; set; } = Color.white;
    public TextAnchor anchor { get; set; } = TextAnchor.UpperLeft;
    public Vector2 pixelOffset { get; set; }
    public bool bold { get; set; }

    // The size the text measured last time: measured again only when the text, its size or the measuring
    // (the window's font) changes, not every frame it is painted.
    private string? _measuredText;
    private float _measuredSize;
    private Func<string, float, Vector2>? _measuredBy;
    private Vector2 _measured;

    internal Vector2 Measure(Func<string, float, Vector2> measure)
    {
        if (!string.Equals(_measuredText, text, StringComparison.Ordinal) || _measuredSize != fontSize || _measuredBy != measure)
        {
            _measured = measure(text, fontSize);
            (_measuredText, _measuredSize, _measuredBy) = (text, fontSize, measure);
        }
        return _measured;
    }
}

/// <summary>
/// Older screen-overlay picture: placed by its transform's x and y as screen fractions (y up), sized
/// and moved by its pixel inset, drawn in the order of its transform's z.
/// </summary>
public sealed class OverlayTexture : SwitchableComponent
{
    public Texture2D? texture { get; set; }
    public Color color { get; set; } = Color.white;
    /// <summary>Offset from the placed point and size, in pixels (y up).</summary>
    public Rect pixelInset { get; set; }
}

/// <summary>A UI element: a rectangle given in screen fractions (origin top left) plus a pixel margin.</summary>
public abstract class UIElement : SwitchableComponent
{
    /// <summary>Position and size as fractions of the screen, origin top left.</summary>
    public Rect anchorRect { get; set; } = new(0, 0, 0.1f, 0.05f);
    /// <summary>Drawing order among UI elements: higher paints later (on top).</summary>
    public int sortOrder { get; set; }
    /// <summary>Receives pointer events.</summary>
    public bool raycastTarget { get; set; } = true;
    public Color color { get; set; } = Color.white;

    public Rect ScreenRect(ScreenInfo s) =>
        new(anchorRect.x * s.width, anchorRect.y * s.height, anchorRect.width * s.width, anchorRect.height * s.height);
}

public sealed class UIText : UIElement
{
    public string text { get; set; } = "";
    /// <summary>Font size in pixels on a 640-pixel-high screen; scaled with the screen height.</summary>
    public float fontSize { get; set; } = 24;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool bold { get; set; }
    /// <summary>Drawn broken into the lines that fit its rectangle, ending with an ellipsis where it is full.</summary>
    public bool wrap { get; set; }

    private (string Text, float Width, float Height, float Size) _fittedFor;
    private string _fitted = "";

    /// <summary>The text as drawn in <paramref name="box"/>: fitted again only when the text, the box or the size change.</summary>
    internal string Shown(Rect box, float size, Func<string, float, System.Numerics.Vector2> measure)
    {
        if (!wrap) return text;
        var key = (text, box.width, box.height, size);
        if (_fittedFor != key)
        {
            _fittedFor = key;
            _fitted = TextFit.Fit(text, box.width, box.height, size, measure);
        }
        return _fitted;
    }
}

public sealed class UIImage : UIElement
{
    public Sprite? sprite { get; set; }

    /// <summary>
    /// When set, picks the picture drawn for <see cref="sprite"/> in the image's rectangle on the screen (in pixels):
    /// e.g. the same picture painted at that size. The sprite itself stays as it was set.
    /// </summary>
    public Func<Sprite, Rect, Sprite>? shownAs { get; set; }
}

/// <summary>Turns the overlay and UI elements of the scene into draw commands, in their order.</summary>
internal sealed class OverlayPainter
{
    // Kept between frames so that painting makes no garbage.
    private readonly List<(float Z, long Order, DrawCommand Cmd)> _overlay = new();
    private readonly List<UIElement> _ui = new();
    private static readonly Comparison<(float Z, long Order, DrawCommand Cmd)> ByDepth =
        (a, b) => a.Z != b.Z ? a.Z.CompareTo(b.Z) : a.Order.CompareTo(b.Order);
    private static readonly Comparison<UIElement> BySortOrder =
        (a, b) => a.sortOrder != b.sortOrder ? a.sortOrder.CompareTo(b.sortOrder) : a.gameObject.Order.CompareTo(b.gameObject.Order);

    public void Paint(Runtime runtime, List<DrawCommand> into)
    {
        var screen = runtime.Screen;
        var full = new Rect(0, 0, screen.width, screen.height);
        var overlay = _overlay;
        overlay.Clear();
        foreach (var t in runtime.Components<OverlayTexture>())
        {
            if (!t.isActiveAndEnabled || t.texture == null) continue;
            var p = t.transform.position;
            float px = p.X * screen.width + t.pixelInset.x;
            float pyUp = p.Y * screen.height + t.pixelInset.y;
            var rect = new Rect(px, screen.height - pyUp - t.pixelInset.height, t.pixelInset.width, t.pixelInset.height);
            overlay.Add((p.Z, t.gameObject.Order, new DrawCommand(DrawKind.Picture, rect, full, t.color, t.texture)));
        }
        foreach (var t in runtime.Components<OverlayText>())
        {
            if (!t.isActiveAndEnabled || string.IsNullOrEmpty(t.text)) continue;
            var p = t.transform.position;
            float x = p.X * screen.width + t.pixelOffset.X;
            float y = screen.height - (p.Y * screen.height + t.pixelOffset.Y);
            var size = t.Measure(runtime.GUI.MeasureText);
            float left = t.anchor switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => x - size.X / 2,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => x - size.X,
                _ => x,
            };
            float top = t.anchor switch
            {
                TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => y - size.Y / 2,
                TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => y - size.Y,
                _ => y,
            };
            overlay.Add((p.Z, t.gameObject.Order, new DrawCommand(DrawKind.Text, new Rect(left, top, size.X, size.Y), full,
                t.color, null, null, t.text, t.fontSize, TextAnchor.UpperLeft, t.bold)));
        }
        overlay.Sort(ByDepth);
        foreach (var o in overlay) into.Add(o.Cmd);
        overlay.Clear();

        var ui = _ui;
        ui.Clear();
        foreach (var e in runtime.Components<UIElement>())
            if (e.isActiveAndEnabled) ui.Add(e);
        ui.Sort(BySortOrder);
        float scale = screen.height / 640f;
        foreach (var e in ui)
        {
            var r = e.ScreenRect(screen);
            if (e is UIImage img && img.sprite != null)
            {
                var shown = img.shownAs?.Invoke(img.sprite, r) ?? img.sprite;
                into.Add(new DrawCommand(DrawKind.Picture, r, full, img.color, shown.texture, shown.rect));
            }
            else if (e is UIText txt && !string.IsNullOrEmpty(txt.text))
                into.Add(new DrawCommand(DrawKind.Text, r, full, txt.color, null, null, txt.Shown(r, txt.fontSize * scale, txt.bold ? runtime.GUI.MeasureBoldText ?? runtime.GUI.MeasureText : runtime.GUI.MeasureText),
                    txt.fontSize * scale, txt.alignment, txt.bold));
        }
        ui.Clear();
    }
}
