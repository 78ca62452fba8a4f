namespace Football.Engine;

public enum LightType { Directional, Point, Spot }

/// <summary>A light; a directional light shines along its transform's forward axis.</summary>
public sealed class Light : SwitchableComponent
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 50f;
}
