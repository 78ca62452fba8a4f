using Football.Engine;

namespace Football.Game.Screens;

/// <summary>
/// Keeps the UI elements below its object laid out as they were authored for a 1280 x 720 screen, scaled as a
/// whole into the window's largest 16:9 box, centred, texts with them: a dialog stays whole and in proportion in
/// a narrow or a wide window. An element that covers the whole screen (a shield that takes every touch) keeps
/// covering it. It looks again when it is switched on and whenever the screen's size changes.
/// </summary>
public class ReferenceBox : Behaviour
{
    public const float Width = 1280f, Height = 720f;
    private static readonly Rect WholeScreen = new(0, 0, 1, 1);

    private readonly List<(UIElement Element, Rect Authored, float FontSize)> _parts = new();
    private int _width = -1, _height = -1;

    protected override void Start() => Fit();

    protected override void OnEnable() => Fit();

    protected override void LateUpdate()
    {
        if (Screen.width != _width || Screen.height != _height) Fit();
    }

    /// <summary>
    /// Lays the elements out mirrored across the screen from now on (the reading direction changed); before its
    /// first fit it has nothing to do: it will read the elements' places as they are then.
    /// </summary>
    public void Mirror()
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            var (element, r, fontSize) = _parts[i];
            _parts[i] = (element, r with { x = 1f - r.x - r.width }, fontSize);
        }
        _width = -1;
    }

    private void Fit()
    {
        if (_parts.Count == 0) Collect(transform);
        (_width, _height) = (Screen.width, Screen.height);
        float w = _width, h = _height;
        if (w <= 0 || h <= 0) return;
        float scale = MathF.Min(w / Width, h / Height);
        float left = (w - Width * scale) / 2f, top = (h - Height * scale) / 2f;
        foreach (var (element, r, fontSize) in _parts)
        {
            element.anchorRect = new Rect((left + r.x * Width * scale) / w, (top + r.y * Height * scale) / h,
                r.width * Width * scale / w, r.height * Height * scale / h);
            // Font sizes are given for a 640-pixel-high screen and scale with its height.
            if (element is UIText text) text.fontSize = fontSize * Height * scale / h;
        }
    }

    private void Collect(Transform t)
    {
        foreach (var e in t.gameObject.GetComponents<UIElement>())
            if (e.anchorRect != WholeScreen) _parts.Add((e, e.anchorRect, e is UIText text ? text.fontSize : 0f));
        foreach (var child in t.Children) Collect(child);
    }
}
