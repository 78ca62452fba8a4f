/*
 * Checks how game coordinates, cameras, model matrices and meshes are carried over to raylib's
 * mirrored frame. WorldFrameTests aims a camera at the origin and projects game points through
 * WorldFrame, so side, height and winding are judged as they appear on screen. MeshChunksTests
 * checks without a camera how MeshChunks.Split divides a mesh and fills in missing data. The two
 * halves depend on each other: a mirror alone turns front faces into back faces, so Split reverses
 * each triangle.
 */
using System.Numerics;
using Football.Engine;

namespace Football.Desktop.Tests;

/// <summary>
/// The mirror between the game's frame and raylib's: checked with raylib's own camera maths
/// (a right-handed look-at and perspective, as in System.Numerics).
/// </summary>
public class WorldFrameTests
{
    private static (Runtime Runtime, Transform Camera) CameraBehindOrigin(Vector3 position)
    {
        var runtime = new Runtime();
        var cam = new GameObject(runtime, "Main Camera");
        cam.transform.position = position;
        cam.transform.LookAt(Vector3.Zero);
        return (runtime, cam.transform);
    }

    /// <summary>Where a game point lands on the screen: x right, y up, in -1..1.</summary>
    private static Vector2 Screen(Transform camera, Vector3 gamePoint)
    {
        // The camera and the point must both go through WorldFrame; mirroring only one of them
        // would put the point on the wrong side.
        var (pos, target, up) = WorldFrame.Camera(camera);
        var view = Matrix4x4.CreateLookAt(pos, target, up);
        var proj = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 4, 16f / 9f, 0.3f, 1000f);
        // System.Numerics multiplies row vectors from the left, so the view comes before the
        // projection.
        var clip = Vector4.Transform(new Vector4(WorldFrame.ToRaylib(gamePoint), 1), view * proj);
        // Dividing by W gives the -1..1 range. The point must lie in front of the camera, since
        // behind it W is negative and both signs flip.
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }

    [Theory]
    [InlineData(0f, 1f, -5f, 1f, 0f, 0f, true)]    // looking along +z: +x is on the right
    [InlineData(0f, 1f, 5f, 1f, 0f, 0f, false)]    // looking along -z: +x is on the left
    [InlineData(-5f, 1f, 0f, 0f, 0f, -1f, true)]   // looking along +x: -z is on the right
    public void A_point_on_the_right_of_the_view_lands_on_the_right_of_the_screen(
        float cx, float cy, float cz, float px, float py, float pz, bool right)
    {
        var (_, cam) = CameraBehindOrigin(new Vector3(cx, cy, cz));
        var s = Screen(cam, new Vector3(px, py, pz));
        Assert.Equal(right, s.X > 0);
    }

    [Fact]
    public void Up_stays_up()
    {
        var (_, cam) = CameraBehindOrigin(new Vector3(0, 1, -5));
        // The camera looks down at the origin, so height 0 lands at the centre of the screen and
        // height 2 must land above it.
        Assert.True(Screen(cam, new Vector3(0, 2, 0)).Y > Screen(cam, new Vector3(0, 0, 0)).Y);
    }

    [Fact]
    public void The_model_matrix_mirrors_what_the_transform_places()
    {
        var runtime = new Runtime();
        var go = new GameObject(runtime, "Player");
        go.transform.position = new Vector3(3, 1, 2);
        go.transform.rotation = MathX.Euler(0, 90, 0);
        // Vector3.Transform expects a row-vector matrix with the translation in the last row, so
        // the model matrix is transposed before use.
        var raylibModel = Matrix4x4.Transpose(WorldFrame.ModelMatrix(go.transform.LocalToWorld));
        var local = new Vector3(0, 0, 1); // the player's forward
        var expected = WorldFrame.ToRaylib(go.transform.TransformPoint(local));
        // The local point goes in unmirrored: the matrix itself must place it and then mirror the
        // result, which lets mesh vertices stay in game coordinates.
        var got = Vector3.Transform(local, raylibModel);
        Assert.Equal(expected.X, got.X, 4);
        Assert.Equal(expected.Y, got.Y, 4);
        Assert.Equal(expected.Z, got.Z, 4);
        // The renderer's own row-vector placement lands on the same point.
        var placed = Vector3.Transform(local, WorldFrame.Placement(go.transform.LocalToWorld));
        Assert.Equal(expected.X, placed.X, 4);
        Assert.Equal(expected.Y, placed.Y, 4);
        Assert.Equal(expected.Z, placed.Z, 4);
    }

    [Fact]
    public void Front_faces_stay_counter_clockwise_on_screen_after_the_mirror()
    {
        // A quad facing the camera (its normal points back at it), as the game builds it.
        var (_, cam) = CameraBehindOrigin(new Vector3(0, 0, -5));
        var mesh = new MeshBuilder().AddQuad(new Vector3(1, -1, 0), new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), Color.white).ToMesh();
        // Settles that the quad really faces the camera; otherwise the winding check below could
        // pass on a back face.
        Assert.True(Vector3.Dot(mesh.normals[0], new Vector3(0, 0, -1)) > 0.99f);
        var chunk = Assert.Single(MeshChunks.Split(mesh));
        for (int t = 0; t < chunk.Indices.Length; t += 3)
        {
            var a = Screen(cam, chunk.Vertices[chunk.Indices[t]]);
            var b = Screen(cam, chunk.Vertices[chunk.Indices[t + 1]]);
            var c = Screen(cam, chunk.Vertices[chunk.Indices[t + 2]]);
            // Twice the signed area of the triangle, positive when a, b, c run counter-clockwise
            // with y up. For (0,0), (1,0), (0,1) it is 1 * 1 - 0 * 0 = 1.
            float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            Assert.True(area > 0, "a front face must wind counter-clockwise on screen, which OpenGL keeps");
        }
    }
}

public class MeshChunksTests
{
    [Fact]
    public void A_big_mesh_is_cut_into_pieces_of_at_most_the_limit_keeping_every_triangle()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 100; i++) b.AddBox(new Vector3(i, 0, 0), Vector3.One, Color.white); // 24 vertices each
        var mesh = b.ToMesh();
        var chunks = MeshChunks.Split(mesh, maxVertices: 100);
        Assert.All(chunks, c => Assert.True(c.Vertices.Length <= 100));
        // The equal total shows that no triangle was lost or added; the corner lookup below could
        // not tell, as it only asks whether each one exists in the source.
        Assert.Equal(mesh.triangles.Length, chunks.Sum(c => c.Indices.Length));
        // 100 boxes of 24 vertices make 2400, which needs at least 24 pieces of 100.
        Assert.True(chunks.Count >= 24);
        // Every triangle keeps its corners (winding turned round: a, c, b).
        var corners = new HashSet<(Vector3, Vector3, Vector3)>();
        // Tuples compare in order, so Split must keep the first corner in place and swap the other
        // two; another starting corner would fail even with the same winding.
        for (int t = 0; t < mesh.triangles.Length; t += 3)
            corners.Add((mesh.vertices[mesh.triangles[t]], mesh.vertices[mesh.triangles[t + 2]], mesh.vertices[mesh.triangles[t + 1]]));
        foreach (var c in chunks)
            for (int t = 0; t < c.Indices.Length; t += 3)
                Assert.Contains((c.Vertices[c.Indices[t]], c.Vertices[c.Indices[t + 1]], c.Vertices[c.Indices[t + 2]]), corners);
    }

    [Fact]
    public void Missing_normals_colours_and_broken_triangles_do_not_break_the_upload()
    {
        var mesh = new Mesh
        {
            vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            triangles = [0, 1, 2, 0, 1, 7],
        };
        var chunk = Assert.Single(MeshChunks.Split(mesh));
        // The triangle 0, 1, 2 comes out turned round as 0, 2, 1, and 0, 1, 7 is dropped because
        // the mesh has only three vertices.
        Assert.Equal([0, 2, 1], chunk.Indices.Select(i => (int)i));
        Assert.Equal(new Color32(255, 255, 255, 255), chunk.Colors[0]);
        Assert.Equal(Vector3.UnitY, chunk.Normals[2]);
        Assert.Empty(MeshChunks.Split(new Mesh()));
    }
}
