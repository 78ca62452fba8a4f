namespace Football.Engine;

public enum CameraClearFlags { Skybox, SolidColor }

/// <summary>A perspective camera. The renderer draws from the enabled camera of highest depth.</summary>
public sealed class Camera : SwitchableComponent
{
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public float depth { get; set; }
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The camera the renderer uses now: enabled, active, highest depth, first in scene order.</summary>
    public static Camera? Current(Runtime runtime)
    {
        Camera? best = null;
        foreach (var c in runtime.Components<Camera>())
            if (c.isActiveAndEnabled && (best == null || c.depth > best.depth)) best = c;
        return best;
    }
}
