using Football.Engine;

namespace Football.Game.Screens;

/// <summary>
/// A slider's bar: a finger or the mouse put down on it, and moved while held, picks the value under it (0 at the
/// start, 1 at the end, from the right for a right-to-left language).
/// </summary>
public class SliderBar : Behaviour
{
    public Action<float>? onPick;
    public bool rightToLeft;

    private int _finger = -1;

    protected override void OnPointerDown(PointerEventData data)
    {
        _finger = data.pointerId;
        Pick(data.position.X);
    }

    protected override void OnPointerUp(PointerEventData data)
    {
        if (data.pointerId == _finger) _finger = -1;
    }

    protected override void OnDisable() => _finger = -1;

    protected override void Update()
    {
        if (_finger < 0) return;
        foreach (var t in Input.touches)
            if (t.fingerId == _finger && t.phase == TouchPhase.Moved) Pick(t.position.X);
    }

    private void Pick(float x)
    {
        if (GetComponent<UIElement>() is not { } own) return;
        var r = own.ScreenRect(Screen);
        if (r.width <= 0) return;
        float f = (x - r.x) / r.width;
        onPick?.Invoke(rightToLeft ? 1f - f : f);
    }
}
