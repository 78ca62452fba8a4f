/*
 * Holds the look GuiPass reads while recording labels, boxes and buttons; calls without a style
 * share its static defaults, so clone before changing one.
 */
namespace Football.Engine;

/// <summary>How a GUI button or label looks.</summary>
public sealed class GUIStyle
{
    public Texture2D? normalBackground { get; set; }
    public Texture2D? activeBackground { get; set; }
    public Color textColor { get; set; } = Color.white;
    public Color backgroundColor { get; set; } = new(0.15f, 0.15f, 0.15f, 0.85f);
    public float fontSize { get; set; } = 16;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool bold { get; set; }

    public GUIStyle Clone() => (GUIStyle)MemberwiseClone();
}
