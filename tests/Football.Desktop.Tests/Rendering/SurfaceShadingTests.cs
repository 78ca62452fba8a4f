/*
 * Checks the choice of shader program from a material to its source text. SurfaceFeatureRules.For
 * turns a material and the state of the frame into feature flags, Defines turns the flags into
 * names, and Shaders.WithDefines puts those names into the source. The faceted flag that goes in
 * rests on the shape of the mesh, so the MeshShape checks are tested here too, with hand-made
 * meshes for the edge cases.
 */
using System.Numerics;
using Football.Engine;
using Color = Football.Engine.Color;
using Material = Football.Engine.Material;
using Mesh = Football.Engine.Mesh;

namespace Football.Desktop.Tests.Rendering;

/// <summary>Which shader program a surface gets: its features, their #define lines, faceted meshes.</summary>
public class SurfaceShadingTests
{
    /// <summary>
    /// The columns are kind, textured, fog, faceted and the expected flags. Transparent is lit like
    /// Lit and adds Blended; Unlit drops Lit and Faceted but keeps its picture and fog.
    /// </summary>
    public static TheoryData<ShaderKind, bool, bool, bool, SurfaceFeatures> Materials => new()
    {
        { ShaderKind.Lit, false, false, true, SurfaceFeatures.Lit | SurfaceFeatures.Faceted },
        { ShaderKind.Lit, true, false, false, SurfaceFeatures.Lit | SurfaceFeatures.Textured },
        { ShaderKind.Lit, false, true, false, SurfaceFeatures.Lit | SurfaceFeatures.Fog },
        { ShaderKind.Unlit, true, true, true, SurfaceFeatures.Textured | SurfaceFeatures.Fog }, // no light, so faceted does not matter
        { ShaderKind.Transparent, false, false, true, SurfaceFeatures.Lit | SurfaceFeatures.Faceted | SurfaceFeatures.Blended },
    };

    [Theory, MemberData(nameof(Materials))]
    public void A_material_asks_for_what_it_uses(ShaderKind kind, bool textured, bool fog, bool faceted, SurfaceFeatures expected)
    {
        var m = new Material("m", Color.white, textured ? Texture2D.Solid(Color.white) : null, kind);
        Assert.Equal(expected, SurfaceFeatureRules.For(m, fog, faceted));
    }

    /// <summary>
    /// The columns are kind, faceted, pools and the expected flags. PerPixel drops Faceted even
    /// when the mesh is faceted, so the first two rows differ in that flag alone; GroundMap and
    /// AtCorners keep it. Unlit surfaces ignore the floodlights whichever way is asked for.
    /// </summary>
    public static TheoryData<ShaderKind, bool, PoolShading, SurfaceFeatures> AtNight => new()
    {
        { ShaderKind.Lit, true, PoolShading.GroundMap, SurfaceFeatures.Lit | SurfaceFeatures.Pools | SurfaceFeatures.Faceted },
        { ShaderKind.Lit, true, PoolShading.PerPixel, SurfaceFeatures.Lit | SurfaceFeatures.Pools }, // a big box: the lamps per pixel
        { ShaderKind.Lit, false, PoolShading.PerPixel, SurfaceFeatures.Lit | SurfaceFeatures.Pools },
        { ShaderKind.Lit, true, PoolShading.AtCorners, SurfaceFeatures.Lit | SurfaceFeatures.Faceted | SurfaceFeatures.PoolsAtCorners }, // a stand
        { ShaderKind.Lit, false, PoolShading.AtCorners, SurfaceFeatures.Lit | SurfaceFeatures.PoolsAtCorners }, // a figure's part
        { ShaderKind.Lit, false, PoolShading.None, SurfaceFeatures.Lit }, // by day
        { ShaderKind.Unlit, true, PoolShading.GroundMap, SurfaceFeatures.None },
        { ShaderKind.Unlit, false, PoolShading.AtCorners, SurfaceFeatures.None },
    };

    [Theory, MemberData(nameof(AtNight))]
    public void Each_way_of_taking_the_floodlights_gets_its_own_program(ShaderKind kind, bool faceted, PoolShading pools, SurfaceFeatures expected)
    {
        var m = new Material("m", Color.white, null, kind);
        Assert.Equal(expected, SurfaceFeatureRules.For(m, fog: false, faceted, pools));
    }

    /// <summary>
    /// A level mesh needs both flat vertices and normals that point up, so each hand-made triangle
    /// breaks one of the two: the slope lifts one corner by 0.5 under upright normals, and the
    /// other lies at y = 0 with its normals reversed.
    /// </summary>
    [Fact]
    public void Only_flat_meshes_facing_up_are_level()
    {
        Assert.True(MeshShape.IsLevel(MeshBuilder.UnitPlane));
        Assert.False(MeshShape.IsLevel(MeshBuilder.UnitBox));
        Assert.False(MeshShape.IsLevel(MeshBuilder.UnitSphere));
        // Facing up but sloping, and flat but facing down.
        var slope = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, new(0, 0.5f, 1)], normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], triangles = [0, 1, 2] };
        var down = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], normals = [-Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY], triangles = [0, 2, 1] };
        Assert.False(MeshShape.IsLevel(slope));
        Assert.False(MeshShape.IsLevel(down));
    }

    /// <summary>
    /// GLSL wants #version ahead of any other directive, so the defines cannot simply be put in
    /// front of the source.
    /// </summary>
    [Fact]
    public void Defines_go_straight_after_the_version_line_of_both_shaders()
    {
        // Flags joined with | carry no order, so the order of the names below is the one Defines
        // gives them.
        var f = SurfaceFeatures.Textured | SurfaceFeatures.Lit | SurfaceFeatures.Faceted | SurfaceFeatures.Fog | SurfaceFeatures.Blended;
        var defines = SurfaceFeatureRules.Defines(f).ToArray();
        Assert.Equal(["TEXTURED", "LIT", "FACETED", "FOG", "BLENDED"], defines);
        foreach (var source in new[] { Shaders.SurfaceVertex, Shaders.SurfaceFragment })
        {
            var lines = Shaders.WithDefines(source, defines).Split('\n');
            Assert.Equal("#version 330", lines[0]);
            Assert.Equal(defines.Select(d => $"#define {d}"), lines.Skip(1).Take(defines.Length));
            // The rest of the source must follow unchanged, with no line lost or doubled where the
            // defines went in.
            Assert.Equal(source.Split('\n').Skip(1), lines.Skip(1 + defines.Length));
        }
        // With no defines the text comes back the same, without even an extra line break.
        Assert.Equal(Shaders.SurfaceFragment, Shaders.WithDefines(Shaders.SurfaceFragment, []));
    }

    [Fact]
    public void Boxes_and_planes_are_faceted_and_round_things_are_not()
    {
        Assert.True(MeshShape.IsFaceted(MeshBuilder.UnitBox));
        Assert.True(MeshShape.IsFaceted(MeshBuilder.UnitPlane));
        Assert.False(MeshShape.IsFaceted(MeshBuilder.UnitSphere));
    }

    /// <summary>
    /// A mesh without normals passes as faceted, but one normal for three vertices is incomplete
    /// data and must not: the corners at index 1 and 2 have none to compare.
    /// </summary>
    [Fact]
    public void Missing_normals_count_as_one_normal_only_when_there_are_none_at_all()
    {
        var none = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], triangles = [0, 1, 2] };
        var some = new Mesh { vertices = none.vertices, normals = [Vector3.UnitY], triangles = [0, 1, 2] };
        Assert.True(MeshShape.IsFaceted(none));
        Assert.False(MeshShape.IsFaceted(some));
    }

    /// <summary>
    /// Index 99 points past the three vertices. The check must neither throw nor count that
    /// triangle against the mesh, so the sound first triangle decides.
    /// </summary>
    [Fact]
    public void A_broken_triangle_does_not_stop_the_check()
    {
        var m = new Mesh
        {
            vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
            normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            triangles = [0, 1, 2, 0, 1, 99],
        };
        Assert.True(MeshShape.IsFaceted(m));
    }
}
