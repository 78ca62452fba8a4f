/*
 * Checks that MeshBuilder turns its triangles and normals the way a shape is meant to look, and
 * that its readable flag reaches the mesh. The shape test builds one shape by name and picks a
 * reference for "outwards": a point inside the solid, or a line through it when the ends are open.
 * AssertFacesAwayFrom then compares the finished mesh with that reference.
 */
using System.Numerics;

namespace Football.Engine.Tests.Rendering;

/// <summary>
/// The shapes that are told which way they look face that way whatever order their corners come in, and the
/// builder's meshes stay readable unless it was made for scenery.
/// </summary>
public sealed class MeshBuilderFacingTests
{
    /// <summary>Every triangle faces away from the nearest point of the line through <paramref name="axisFrom"/> along <paramref name="axis"/>.</summary>
    private static void AssertFacesAwayFrom(Mesh m, Vector3 axisFrom, Vector3 axis)
    {
        // A zero axis means "away from a point". Normalizing it gives NaN, which does no harm
        // because Away returns before using dir.
        var dir = Vector3.Normalize(axis);
        Vector3 Away(Vector3 p)
        {
            var d = p - axisFrom;
            // Removes the part of d along the axis: for a vertical axis, (1, 5, 2) becomes (1, 0,
            // 2).
            return axis == Vector3.Zero ? d : d - dir * Vector3.Dot(d, dir);
        }
        // An empty mesh would pass the loops below without a single check.
        Assert.True(m.triangles.Length > 0);
        for (int t = 0; t < m.triangles.Length; t += 3)
        {
            var a = m.vertices[m.triangles[t]];
            var b = m.vertices[m.triangles[t + 1]];
            var c = m.vertices[m.triangles[t + 2]];
            // The direction depends on corner order: swapping b and c flips it, so this tests the
            // winding separately from the stored normals.
            var n = Vector3.Cross(b - a, c - a);
            Assert.True(n.LengthSquared() > 1e-12f, $"triangle {t / 3} has no area");
            Assert.True(Vector3.Dot(n, Away((a + b + c) / 3)) > 0, $"triangle {t / 3} faces inwards");
        }
        for (int i = 0; i < m.vertexCount; i++)
            Assert.True(Vector3.Dot(m.normals[i], Away(m.vertices[i])) > 0, $"normal {i} points in");
    }

    /// <summary>
    /// Expected vertex counts. Box faces don't share corners: 6 faces of 4 give 24, and 4 faces
    /// give 16. Tube and rod count one vertex per side on each ring, 3 × 6 and 2 × 8.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "box", 24 },
        { "turned box without top and bottom", 16 },
        { "tapered box", 24 },
        { "tube of three rings", 3 * 6 },
        { "slanted rod", 2 * 8 },
        { "quad, corners clockwise", 4 },
        { "quad, corners counter-clockwise", 4 },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void A_shape_faces_the_way_it_is_told(string shape, int vertices)
    {
        var b = new MeshBuilder();
        var centre = new Vector3(2, 1, -3);
        var (from, axis) = (centre, Vector3.Zero);
        switch (shape)
        {
            case "box":
                b.Box(centre, new Vector3(2, 1, 4), Color.white);
                break;
            case "turned box without top and bottom":
                b.Box(centre, new Vector3(1, 3, 1), Color.white, MathX.Euler(0, 30, 0), BoxFaces.All & ~BoxFaces.Top & ~BoxFaces.Bottom);
                axis = Vector3.UnitY;
                break;
            case "tapered box":
                b.TaperedBox(centre, new Vector2(2, 1), centre + new Vector3(0, 3, 0), new Vector2(0.5f, 0.4f), Color.white);
                // The given centre lies on the bottom face, where "away" would be at right angles
                // to that face's normal. One unit up is inside the solid.
                centre += new Vector3(0, 1, 0);
                from = centre;
                break;
            case "tube of three rings":
                b.Tube([new TubeRing(0, 1, Color.white), new TubeRing(1, 2, 0.5f, Color.red), new TubeRing(3, 0.2f, Color.white)], 6, centre);
                axis = Vector3.UnitY;
                break;
            case "slanted rod":
                b.Rod(centre, centre + new Vector3(3, 2, -1), 0.1f, Color.white);
                axis = new Vector3(3, 2, -1);
                break;
            case "quad, corners clockwise":
            case "quad, corners counter-clockwise":
                var corners = new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(1, 0, 1), new Vector3(-1, 0, 1) };
                // Same corners, opposite winding: the direction passed to Quad has to decide the
                // facing.
                if (shape.EndsWith("counter-clockwise")) Array.Reverse(corners);
                b.Quad(corners[0], corners[1], corners[2], corners[3], Color.white, Vector3.UnitY);
                // A flat quad has no inside, so a point one unit below it stands in; away from
                // there is up.
                from = new Vector3(0, -1, 0);
                axis = Vector3.Zero;
                break;
        }
        var m = b.ToMesh(shape);
        Assert.Equal(vertices, m.vertexCount);
        AssertFacesAwayFrom(m, from, axis);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mesh_stays_readable_unless_the_builder_is_for_scenery(bool keepReadable)
    {
        var b = new MeshBuilder(keepReadable);
        b.Box(Vector3.Zero, Vector3.One, Color.white);
        b.AddSphere(Vector3.One, 1, Color.white);
        Assert.Equal(keepReadable, b.ToMesh("m").keepReadable);
    }
}
