using System.Numerics;
using Raylib_cs;

namespace Football.Desktop.Tests.Rendering;

/// <summary>
/// The view sides, built as the renderer builds them: from raylib's own look-at and perspective
/// (column-vector matrices), transposed into row vectors.
/// </summary>
public class FrustumTests
{
    private static readonly Vector3 Eye = new(0, 2, -10);

    private static Matrix4x4 ViewProjection(float near = 0.3f, float far = 100f)
    {
        var view = Matrix4x4.Transpose(Raymath.MatrixLookAt(Eye, new Vector3(0, 2, 0), Vector3.UnitY));
        var projection = Matrix4x4.Transpose(Raymath.MatrixPerspective(60 * MathF.PI / 180, 16.0 / 9.0, near, far));
        return view * projection;
    }

    private static bool Sees(Vector3 centre, float half) =>
        new Frustum(ViewProjection()).MaySee(centre, new Vector3(half, 0, 0), new Vector3(0, half, 0), new Vector3(0, 0, half));

    public static TheoryData<Vector3, float, bool> Cubes => new()
    {
        { new Vector3(0, 2, 0), 0.5f, true },      // straight ahead
        { new Vector3(0, 2, -20), 0.5f, false },   // behind the camera
        { new Vector3(0, 2, -20), 11f, true },     // behind, but big enough to reach in front
        { new Vector3(0, 2, 95), 1f, false },      // past the far plane
        { new Vector3(0, 2, 88), 5f, true },       // reaching over the far plane
        { new Vector3(0, 2, -9.9f), 0.05f, false },// nearer than the near plane
        { new Vector3(40, 2, 0), 1f, false },      // far off to the side
        { new Vector3(0, 40, 0), 1f, false },      // far above
        { new Vector3(11.5f, 2, 0), 2f, true },    // centre just past a side (10.3 out here), overlapping it
        { new Vector3(15f, 2, 0), 2f, false },     // a little further: wholly out
    };

    [Theory, MemberData(nameof(Cubes))]
    public void Only_cubes_wholly_outside_one_side_are_left_out(Vector3 centre, float half, bool seen)
    {
        Assert.Equal(seen, Sees(centre, half));
    }

    public static TheoryData<Vector3, Vector3, bool> Boxes => new()
    {
        { new Vector3(0, 2, 0), new Vector3(1, 1, 1), true },
        // A long thin stand beside the view: its sphere (radius 30) would reach in, the box does not.
        { new Vector3(45, 2, 0), new Vector3(1, 1, 30), false },
        { new Vector3(30, 2, 60), new Vector3(30, 1, 1), true },   // long along x, reaching into the view
        { new Vector3(0, 2, -30), new Vector3(40, 40, 1), false }, // a wall behind the camera
    };

    [Theory, MemberData(nameof(Boxes))]
    public void A_box_is_left_out_only_when_wholly_outside_and_fits_long_things_closer_than_a_sphere(
        Vector3 centre, Vector3 half, bool seen)
    {
        var f = new Frustum(ViewProjection());
        Assert.Equal(seen, f.MaySee(centre, new Vector3(half.X, 0, 0), new Vector3(0, half.Y, 0), new Vector3(0, 0, half.Z)));
        // Turned a quarter round y, the same box lies along the other axis.
        var turned = Matrix4x4.CreateRotationY(MathF.PI / 2);
        var hx = Vector3.TransformNormal(new Vector3(half.Z, 0, 0), turned);
        var hz = Vector3.TransformNormal(new Vector3(0, 0, half.X), turned);
        Assert.Equal(seen, f.MaySee(centre, hx, new Vector3(0, half.Y, 0), hz));
    }

    [Fact]
    public void Row_vector_matrices_put_a_point_on_the_right_of_the_view_on_the_right_of_the_screen()
    {
        // Looking along +z from -z with y up, raylib's right-handed view has +x on the screen's left.
        var clip = Vector4.Transform(new Vector4(-3, 2, 0, 1), ViewProjection());
        Assert.True(clip.X / clip.W > 0);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }

    [Fact]
    public void A_broken_matrix_hides_nothing()
    {
        Assert.True(new Frustum(default).MaySee(new Vector3(1e6f, 0, 0), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ));
    }
}
