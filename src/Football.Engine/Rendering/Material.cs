using System.Numerics;

namespace Football.Engine;

public enum ShaderKind
{
    /// <summary>Shaded by the sun and ambient light.</summary>
    Lit,
    /// <summary>Drawn in its colour, ignoring lights (markings, sky, glow).</summary>
    Unlit,
    /// <summary>Lit and blended by alpha (nets).</summary>
    Transparent,
}

/// <summary>How a surface is drawn: a colour, an optional main picture and a shading kind.</summary>
public class Material
{
    public Material(string name = "", Color? color = null, Texture2D? mainTexture = null, ShaderKind shader = ShaderKind.Lit)
    {
        this.name = name;
        this.color = color ?? Color.white;
        this.mainTexture = mainTexture;
        this.shader = shader;
    }

    public string name { get; set; }
    public Color color { get; set; }
    public Texture2D? mainTexture { get; set; }
    public ShaderKind shader { get; set; }
    /// <summary>How many times the main picture repeats across the surface.</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    /// <summary>Extra light of its own (floodlight glow, screens).</summary>
    public Color emission { get; set; } = Color.black;

    public Material Clone(string? newName = null) => new(newName ?? name, color, mainTexture, shader)
    {
        mainTextureScale = mainTextureScale,
        emission = emission,
    };
}

/// <summary>A sky drawn as a gradient from the horizon to the top, with a sun disc.</summary>
public sealed class SkyMaterial : Material
{
    public SkyMaterial(string name, Color top, Color horizon, Color ground) : base(name, top, null, ShaderKind.Unlit)
    {
        topColor = top;
        horizonColor = horizon;
        groundColor = ground;
    }

    public Color topColor { get; set; }
    public Color horizonColor { get; set; }
    public Color groundColor { get; set; }
    /// <summary>Stars are shown on a night sky.</summary>
    public bool stars { get; set; }
    /// <summary>The light the sky sheds on the whole scene; none leaves the scene's ambient light as it is.</summary>
    public Color? ambientColor { get; set; }
}
