using System.Numerics;
using Football.Engine;

namespace Football.Desktop.Tests.Rendering;

/// <summary>When the renderer draws a mesh's far stand-in: beyond the mesh's own distance if it has one, else when seen small.</summary>
public class FarStandInTests
{
    // A long low box like a crowd section: 40 m along x, 4 m high, 6 m deep, round the origin.
    private static readonly Vector3 Half = new(20, 2, 3);

    [Theory]
    [InlineData(0, -32.9f, false)]
    [InlineData(0, -33.1f, true)]
    [InlineData(49.9f, 0, false)]
    [InlineData(50.1f, 0, true)]
    [InlineData(38, -20, false)]  // off a corner: 18 x 17 m, 24.8 m
    [InlineData(45, -25, true)]   // 25 x 22 m, 33.3 m
    public void A_mesh_with_its_own_distance_draws_far_only_wholly_beyond_it(float x, float z, bool far)
    {
        var mesh = new Mesh("section") { farMesh = new Mesh("far"), farBeyond = 30f };
        // However large the section is seen, the distance alone decides.
        Assert.Equal(far, Renderer3D.DrawsFar(mesh, new Vector3(x, 0, z), Vector3.Zero, Matrix4x4.Identity, Half, Half.Length(), 1000f));
    }

    [Fact]
    public void A_placed_section_is_measured_in_the_world()
    {
        var mesh = new Mesh("section") { farMesh = new Mesh("far"), farBeyond = 30f };
        // Turned a quarter about y and moved: its 40 m now run along z.
        var model = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(100, 0, 0);
        var centre = new Vector3(100, 0, 0);
        Assert.False(Renderer3D.DrawsFar(mesh, new Vector3(100, 0, 49), centre, model, Half, Half.Length(), 1000f));
        Assert.True(Renderer3D.DrawsFar(mesh, new Vector3(100, 0, 51), centre, model, Half, Half.Length(), 1000f));
        Assert.False(Renderer3D.DrawsFar(mesh, new Vector3(130, 0, 0), centre, model, Half, Half.Length(), 1000f));
        Assert.True(Renderer3D.DrawsFar(mesh, new Vector3(134, 0, 0), centre, model, Half, Half.Length(), 1000f));
    }

    [Theory]
    [InlineData(50, false)]   // a 1 m sphere at 50 m seen 20 px round: full
    [InlineData(150, true)]   // at 150 m under 10 px: far
    public void Without_a_distance_a_mesh_draws_far_while_seen_small(float distance, bool far)
    {
        var mesh = new Mesh("part") { farMesh = new Mesh("far") };
        var eye = new Vector3(0, 0, -distance);
        Assert.Equal(far, Renderer3D.DrawsFar(mesh, eye, Vector3.Zero, Matrix4x4.Identity, Vector3.One * 0.577f, 1f, 1000f));
    }
}
