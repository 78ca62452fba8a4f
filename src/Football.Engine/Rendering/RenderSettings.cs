namespace Football.Engine;

/// <summary>Scene-wide look: sky, ambient light and fog.</summary>
public sealed class RenderSettings
{
    public SkyMaterial? skybox { get; set; }
    public Color ambientLight { get; set; } = new(0.45f, 0.45f, 0.5f);
    public bool fog { get; set; }
    public Color fogColor { get; set; } = new(0.7f, 0.75f, 0.8f);
    public float fogStart { get; set; } = 150f;
    public float fogEnd { get; set; } = 600f;

    /// <summary>Changes when the lighting was refreshed after a change of sky or lights.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Recomputes the environment lighting from the sky (a sky that sheds light sets the ambient light) and
    /// asks the renderer to take up the new sky and light settings.
    /// </summary>
    public void UpdateEnvironment()
    {
        if (skybox?.ambientColor is { } ambient) ambientLight = ambient;
        Version++;
    }

    /// <summary>Back to the defaults (a new scene starts from them).</summary>
    public void Reset()
    {
        skybox = null;
        ambientLight = new Color(0.45f, 0.45f, 0.5f);
        fog = false;
        Version++;
    }
}
