namespace Football.Engine;

/// <summary>Draws a mesh with a material at its scene object's transform.</summary>
public sealed class MeshRenderer : SwitchableComponent
{
    public Mesh? mesh { get; set; }
    public Material? material { get; set; }
    /// <summary>Shown in the 3D pass (false hides it without switching the component off).</summary>
    public bool visible { get; set; } = true;
}
