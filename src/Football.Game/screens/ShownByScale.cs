using Football.Engine;

namespace Football.Game.Screens;

/// <summary>
/// For a panel that is shown by scale (1,1,1) and hidden by scale (0,0,0): UI elements are placed by their
/// screen rectangles and do not follow the scale, so this switches the UI elements of its object and of its
/// children on while the object's scale is not zero and off while it is, before the GUI is painted. Hidden
/// elements take no touches either.
/// </summary>
public class ShownByScale : Behaviour
{
    private bool? _applied;

    /// <summary>The panel is shown: no axis of its scale is zero.</summary>
    public bool Shown
    {
        get
        {
            var s = transform.lossyScale;
            return s.X != 0 && s.Y != 0 && s.Z != 0;
        }
    }

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        bool shown = Shown;
        if (_applied == shown) return;
        _applied = shown;
        foreach (var e in gameObject.GetComponentsInChildren<UIElement>(includeInactive: true)) e.enabled = shown;
    }
}
