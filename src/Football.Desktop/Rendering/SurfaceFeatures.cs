using Football.Engine;

namespace Football.Desktop;

/// <summary>What a surface's shader has to do; each mix is its own compiled program.</summary>
[Flags]
public enum SurfaceFeatures
{
    None = 0,
    Textured = 1,
    Lit = 2,
    Fog = 4,
    Blended = 8,
    /// <summary>One normal per triangle: lit at the vertices.</summary>
    Faceted = 16,
    /// <summary>Many copies in one mesh, each vertex posed by its copy's row of a part pose table.</summary>
    Parts = 32,
    /// <summary>
    /// Lit per pixel by the four floodlights as well (at night), each falling off with the distance; with
    /// <see cref="Faceted"/>, level ground that reads their light from a map baked once (<see cref="FloodPools.GroundMap"/>).
    /// </summary>
    Pools = 64,
    /// <summary>The floodlights worked out at the vertices (in place of <see cref="Pools"/>): small things and faceted ones.</summary>
    PoolsAtCorners = 128,
}

/// <summary>How a surface takes the floodlights' pools at night.</summary>
public enum PoolShading
{
    /// <summary>By day: no pools.</summary>
    None,
    /// <summary>The four lamps per pixel.</summary>
    PerPixel,
    /// <summary>
    /// The four lamps at the vertices: small things, whose triangles are small against the lamps' fall-off, and faceted
    /// ones wholly beyond the beams, where only their spill falls.
    /// </summary>
    AtCorners,
    /// <summary>Level ground: read from the ground map.</summary>
    GroundMap,
}

public static class SurfaceFeatureRules
{
    /// <summary>The features a material needs on a mesh, in a frame with or without fog, and how it takes the floodlights.</summary>
    public static SurfaceFeatures For(Material material, bool fog, bool faceted, PoolShading pools = PoolShading.None)
    {
        var f = SurfaceFeatures.None;
        if (material.mainTexture != null) f |= SurfaceFeatures.Textured;
        // The floodlights' pools change across a triangle: lit per pixel (from the map on level ground), faceted or not.
        if (material.shader != ShaderKind.Unlit)
            f |= pools switch
            {
                PoolShading.GroundMap => SurfaceFeatures.Lit | SurfaceFeatures.Pools | SurfaceFeatures.Faceted,
                PoolShading.AtCorners => SurfaceFeatures.Lit | SurfaceFeatures.PoolsAtCorners | (faceted ? SurfaceFeatures.Faceted : 0),
                PoolShading.PerPixel => SurfaceFeatures.Lit | SurfaceFeatures.Pools,
                _ => faceted ? SurfaceFeatures.Lit | SurfaceFeatures.Faceted : SurfaceFeatures.Lit,
            };
        if (material.shader == ShaderKind.Transparent) f |= SurfaceFeatures.Blended;
        if (fog) f |= SurfaceFeatures.Fog;
        return f;
    }

    /// <summary>The #define names of a mix, for the shader source.</summary>
    public static IEnumerable<string> Defines(SurfaceFeatures f)
    {
        if (f.HasFlag(SurfaceFeatures.Textured)) yield return "TEXTURED";
        if (f.HasFlag(SurfaceFeatures.Lit)) yield return "LIT";
        if (f.HasFlag(SurfaceFeatures.Faceted)) yield return "FACETED";
        if (f.HasFlag(SurfaceFeatures.Fog)) yield return "FOG";
        if (f.HasFlag(SurfaceFeatures.Blended)) yield return "BLENDED";
        if (f.HasFlag(SurfaceFeatures.Parts)) yield return "PARTS";
        if (f.HasFlag(SurfaceFeatures.Pools)) yield return "POOLS";
        if (f.HasFlag(SurfaceFeatures.PoolsAtCorners)) yield return "POOLS_AT_CORNERS";
    }

    /// <summary>
    /// Where a mix comes in the opaque pass: lit before unlit (markings and glows lie on top of lit
    /// ground, and a later draw wins a tie in depth), plain colours before pictures.
    /// </summary>
    public static int Group(SurfaceFeatures f) =>
        (f.HasFlag(SurfaceFeatures.Lit) ? 0 : 2) + (f.HasFlag(SurfaceFeatures.Textured) ? 1 : 0);
}
