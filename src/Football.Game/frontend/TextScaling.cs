using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// On a screen-overlay text: every physics step its font size becomes <see cref="fontSize"/> (the size for a
/// screen 800 pixels high) times the screen height over 800, in whole pixels (the division truncates).
/// </summary>
public class TextScaling : Behaviour
{
    public const int DesignedHeight = 800;

    /// <summary>Scene-authored: the font size on a screen 800 pixels high.</summary>
    public int fontSize = 20;

    private OverlayText? _text;
    private bool _warned;

    protected override void FixedUpdate()
    {
        _text ??= GetComponent<OverlayText>();
        if (_text == null)
        {
            if (!_warned) Debug.Log($"TextScaling: \"{gameObject.name}\" has no screen-overlay text to size.");
            _warned = true;
            return;
        }
        _text.fontSize = fontSize * Screen.height / DesignedHeight;
    }
}
