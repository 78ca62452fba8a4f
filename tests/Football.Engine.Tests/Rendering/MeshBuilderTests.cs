/*
 * Tests the shapes MeshBuilder generates by their geometry, not against stored vertices. Most of
 * the work is in AssertFacesOut, which takes a mesh and a point inside it and checks indices,
 * triangle winding and normals against the outward direction. For cylinders and transformed
 * spheres the test also passes a function that gives the outward direction at a point, since it is
 * not simply the way from the centre.
 */
using System.Numerics;

namespace Football.Engine.Tests.Rendering;

/// <summary>Generated shapes face outwards: counter-clockwise seen from outside, normals pointing out.</summary>
public sealed class MeshBuilderTests
{
    /// <summary>
    /// Every triangle faces the outward direction at its middle (by default away from <paramref name="inside"/>)
    /// and every vertex normal points away from <paramref name="inside"/>.
    /// </summary>
    private static void AssertFacesOut(Mesh m, Vector3 inside, Func<Vector3, Vector3>? outwardAt = null)
    {
        outwardAt ??= p => p - inside;
        Assert.Equal(0, m.triangles.Length % 3);
        Assert.Equal(m.vertices.Length, m.normals.Length);
        Assert.All(m.triangles, i => Assert.InRange(i, 0, m.vertices.Length - 1));
        int faces = 0;
        for (int t = 0; t < m.triangles.Length; t += 3)
        {
            var a = m.vertices[m.triangles[t]];
            var b = m.vertices[m.triangles[t + 1]];
            var c = m.vertices[m.triangles[t + 2]];
            // By the right-hand rule the cross product points at a viewer who sees a, b, c
            // counter-clockwise. Its length is twice the area, and the bound below asks for a
            // length over 1e-6.
            var n = Vector3.Cross(b - a, c - a);
            Assert.True(n.LengthSquared() > 1e-12f, $"triangle {t / 3} has no area");
            var centroid = (a + b + c) / 3;
            Assert.True(Vector3.Dot(n, outwardAt(centroid)) > 0, $"triangle {t / 3} at {centroid} faces inwards");
            faces++;
        }
        // Without this an empty mesh would pass, since none of the loops would run.
        Assert.True(faces > 0);
        for (int i = 0; i < m.vertices.Length; i++)
        {
            Assert.Equal(1f, m.normals[i].Length(), 3);
            Assert.True(Vector3.Dot(m.normals[i], m.vertices[i] - inside) > 0, $"normal {i} at {m.vertices[i]} points in");
        }
    }

    public static TheoryData<string, Vector3> Boxes => new()
    {
        { "plain", Vector3.Zero },
        { "moved", new Vector3(5, -2, 3) },
        { "turned", new Vector3(1, 1, 1) },
    };

    [Theory, MemberData(nameof(Boxes))]
    public void A_box_faces_out_on_all_six_sides(string kind, Vector3 center)
    {
        var rot = kind == "turned" ? MathX.Euler(20, 35, -50) : Quaternion.Identity;
        var m = new MeshBuilder().AddBox(center, new Vector3(2, 1, 4), Color.white, rot).ToMesh();
        AssertFacesOut(m, center);
        // Six faces with four corners of their own give 24 vertices, so each corner can carry its
        // face's normal; two triangles per face give 6 * 2 * 3 = 36 indices.
        Assert.Equal(24, m.vertexCount);
        Assert.Equal(36, m.triangles.Length);
        // Each face's vertex normals are the face's own normal.
        var dirs = m.normals.Select(n => new Vector3(MathF.Round(n.X, 3), MathF.Round(n.Y, 3), MathF.Round(n.Z, 3))).Distinct().ToList();
        Assert.Equal(6, dirs.Count);
    }

    [Theory]
    [InlineData(8, 0, 0, 0)]
    [InlineData(3, 90, 0, 0)]
    [InlineData(12, 30, 40, 50)]
    [InlineData(1, 0, 0, 0)] // too few sides: made with three
    public void A_cylinder_faces_out_on_its_side_and_caps(int sides, float rx, float ry, float rz)
    {
        var center = new Vector3(1, 2, 3);
        var rot = MathX.Euler(rx, ry, rz);
        var axis = MathX.Rotate(rot, MathX.Up);
        const float half = 1.5f;
        var m = new MeshBuilder().AddCylinder(center, 0.5f, 2 * half, Color.white, sides, rot).ToMesh();
        // Outward: along the axis on the caps, away from the axis on the side.
        AssertFacesOut(m, center, p =>
        {
            // Signed distance from the centre along the axis. A point at 1.5 and well within the
            // radius lies on a cap, and axis * along then points along the axis at one end (1.5)
            // and against it at the other (-1.5).
            float along = Vector3.Dot(p - center, axis);
            if (MathF.Abs(MathF.Abs(along) - half) < 1e-3f && (p - center - axis * along).Length() < 0.5f - 1e-3f)
                return axis * along;
            var radial = p - center - axis * along;
            // A point on the axis has no radial direction, and a zero vector would fail the check,
            // so the axis serves instead.
            return radial.LengthSquared() > 1e-6f ? radial : axis * along;
        });
    }

    [Theory]
    [InlineData(8, 12)]
    [InlineData(2, 3)]
    [InlineData(0, 0)] // bad counts: the smallest sphere instead
    public void A_sphere_faces_out_and_has_no_triangles_shrunk_to_a_point(int bands, int segments)
    {
        var center = new Vector3(-1, 0.5f, 2);
        var m = new MeshBuilder().AddSphere(center, 0.3f, Color.white, bands, segments).ToMesh();
        AssertFacesOut(m, center);
        Assert.All(m.vertices, v => Assert.Equal(0.3f, Vector3.Distance(v, center), 4));
    }

    [Fact]
    public void A_plane_faces_up()
    {
        var m = new MeshBuilder().AddPlane(new Vector3(0, 2, 0), 4, 6, Color.white).ToMesh();
        // A flat plane has no inside, so a point one unit below it is used: triangles pass only if
        // they face up.
        AssertFacesOut(m, new Vector3(0, 1, 0));
        Assert.Equal((new Vector3(-2, 2, -3), new Vector3(2, 2, 3)), m.Bounds());
    }

    public static TheoryData<string> Matrices => new() { "move and turn", "squash", "mirror" };

    [Theory, MemberData(nameof(Matrices))]
    public void A_copied_mesh_still_faces_out_under_its_matrix(string kind)
    {
        // The left matrix applies first, so the shape is scaled or turned before it is moved. The
        // mirror case reverses the winding of each triangle, which the builder has to turn back
        // for the faces to point out.
        var matrix = kind switch
        {
            "move and turn" => Matrix4x4.CreateFromQuaternion(MathX.Euler(10, 70, 0)) * Matrix4x4.CreateTranslation(3, 0, 0),
            "squash" => Matrix4x4.CreateScale(3, 0.5f, 1) * Matrix4x4.CreateTranslation(0, 1, 0),
            _ => Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 0, 2),
        };
        var m = new MeshBuilder().AddMesh(MeshBuilder.UnitSphere, matrix, Color.red).ToMesh();
        var center = Vector3.Transform(Vector3.Zero, matrix);
        Assert.True(Matrix4x4.Invert(matrix, out var inv));
        // The outward direction of a transformed sphere is the inverse transpose of the sphere's own.
        AssertFacesOut(m, center, p =>
        {
            // Back in the unit sphere's own space a point's position is also its outward
            // direction. Under the scale (3, 0.5, 1) a direction (x, y, z) becomes (x/3, 2y, z),
            // which stays square to the surface.
            var local = Vector3.Transform(p, inv);
            return Vector3.TransformNormal(local, Matrix4x4.Transpose(inv));
        });
        for (int i = 0; i < m.vertexCount; i++)
        {
            var local = Vector3.Transform(m.vertices[i], inv);
            var expected = Vector3.Normalize(Vector3.TransformNormal(local, Matrix4x4.Transpose(inv)));
            Assert.True(Vector3.Dot(expected, m.normals[i]) > 0.999f, $"normal {i} is not square to the surface");
        }
        Assert.All(m.colors, c => Assert.Equal(new Color32(255, 0, 0, 255), c));
    }

    [Fact]
    public void Several_shapes_go_into_one_mesh_with_their_own_indices()
    {
        var b = new MeshBuilder()
            .AddBox(new Vector3(-5, 0, 0), Vector3.One, Color.white)
            .AddSphere(new Vector3(5, 0, 0), 1, Color.white);
        var m = b.ToMesh("Both");
        Assert.Equal("Both", m.name);
        Assert.Equal(b.VertexCount, m.vertexCount);
        var boxTris = m.triangles.Take(36);
        Assert.All(boxTris, i => Assert.True(m.vertices[i].X < 0));
        // The box lies left of zero and the sphere right of it. Sphere indices not shifted past
        // the box's 24 vertices would land on the box, where x is negative.
        Assert.All(m.triangles.Skip(36), i => Assert.True(m.vertices[i].X > 0));
        Assert.True(m.Version > 0);
    }
}
