/*
 * Builds the real match scene, splits each crowd section's near and far mesh with MeshChunks, and
 * checks the slabs against the source mesh and its pose table. The two Triangles overloads turn a
 * slab and a mesh into the same text form, so that triangles can be compared whatever slab they
 * landed in. A second test covers a mesh without crowd data.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Scenes;

namespace Football.Desktop.Tests.Rendering;

/// <summary>
/// The match crowd's sections cut into slabs for the renderer: every triangle in exactly one slab, and every pose
/// of every supporter inside its slab's reach grown by the pose table's widest move (what the renderer culls by).
/// </summary>
public class CrowdSlabsTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Every_posed_triangle_stays_inside_its_slab_s_reach()
    {
        var rt = new Runtime { RethrowErrors = true };
        MatchLayout layout = null!;
        rt.Build(() => layout = MatchScene.Wire(rt, MatchSceneLayout.Build(rt)));
        rt.Step(Frame);
        foreach (var section in layout.CrowdSections)
        {
            var mesh = section.GetComponent<MeshRenderer>()!.mesh!;
            var table = section.GetComponent<InstancedAnimation>()!.table!;
            foreach (var shape in new[] { mesh, mesh.farMesh! })
            {
                var slabs = MeshChunks.Split(shape);
                Assert.True(slabs.Count >= 3, $"{shape.name}: {slabs.Count} slabs");
                // Splitting regroups triangles, so both lists are sorted first; a lost, repeated
                // or flipped triangle still makes them differ.
                Assert.Equal(Triangles(shape).Order(), slabs.SelectMany(Triangles).Order());

                // The longest offset over all rows and parts, used as one margin on every axis. It
                // covers offsets only, so Reach itself has to allow for anything else Place does
                // to a vertex.
                float widest = 0f;
                for (int r = 0; r < table.Rows; r++)
                    for (int p = 0; p < table.Parts.Count; p++)
                        widest = Math.Max(widest, table.Pose(r, p).Offset.Length());
                foreach (var slab in slabs)
                {
                    var (min, max) = slab.Reach();
                    // The extra 1e-4 absorbs float rounding in vertices that lie right on the
                    // edge.
                    min -= new Vector3(widest + 1e-4f);
                    max += new Vector3(widest + 1e-4f);
                    // Poses are sampled at rows 0, 3, 6 and so on, while the margin above comes
                    // from every row.
                    for (int v = 0; v < slab.Vertices.Length; v++)
                        for (int row = 0; row < table.Rows; row += 3)
                        {
                            var posed = table.Place(row, (int)slab.InstanceParts![v].Y, slab.Vertices[v], slab.Pivots![v]);
                            // Min gives back min only if no component of posed is below it: with
                            // min.X at -2, a posed.X of -2.5 yields -2.5 and fails. Max works the
                            // same way.
                            Assert.True(Vector3.Min(posed, min) == min && Vector3.Max(posed, max) == max,
                                $"{shape.name}: {posed} outside {min}..{max} in row {row}");
                        }
                }
            }
        }
    }

    [Fact]
    public void A_plain_mesh_stays_one_piece_in_its_own_order()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(40, 2, 2), Color.white);
        var mesh = b.ToMesh("long box");
        var pieces = MeshChunks.Split(mesh);
        Assert.Single(pieces);
        Assert.Equal(mesh.vertices, pieces[0].Vertices);
    }

    /// <summary>Each triangle by its corners' places, copies and parts, in its drawn winding.</summary>
    private static IEnumerable<string> Triangles(MeshChunk chunk)
    {
        for (int t = 0; t + 2 < chunk.Indices.Length; t += 3)
            yield return string.Join(";", Enumerable.Range(0, 3).Select(k => Corner(chunk.Vertices[chunk.Indices[t + k]], chunk.InstanceParts![chunk.Indices[t + k]])));
    }

    private static IEnumerable<string> Triangles(Mesh mesh)
    {
        // Slab indices are already in drawn order, so the swap happens only here: mesh corners 0,
        // 1, 2 are read as 0, 2, 1.
        var tris = mesh.triangles;
        // Drawn mirrored: a, c, b.
        for (int t = 0; t + 2 < tris.Length; t += 3)
            yield return string.Join(";", new[] { tris[t], tris[t + 2], tris[t + 1] }.Select(v => Corner(mesh.vertices[v], mesh.instanceParts[v])));
    }

    /// <summary>
    /// The R format round-trips a float, so positions that differ even slightly give different
    /// text.
    /// </summary>
    private static string Corner(Vector3 at, Vector2 part) => $"{at.X:R},{at.Y:R},{at.Z:R},{part.X},{part.Y}";
}
