using Football.Engine;
using Football.Game.Content.Stadium;

namespace Football.Game.Tests.Content;

/// <summary>The crowd sections' far stand-ins: the same supporters, parts and pivots in fewer vertices, and nothing else changed.</summary>
public sealed class FarCrowdTests(MatchSceneFixture scene) : IClassFixture<MatchSceneFixture>
{
    private const int FlagVertices = 8;

    [Fact]
    public void Every_section_has_a_flat_far_stand_in_with_the_same_supporters_parts_and_pivots()
    {
        var sections = scene.Layout.CrowdSections;
        Assert.NotEmpty(sections);
        foreach (var section in sections)
        {
            var mesh = section.GetComponent<MeshRenderer>()!.mesh!;
            var far = mesh.farMesh!;
            Assert.Equal(Supporters.FarBeyond, mesh.farBeyond);
            Assert.True(far.bothSides);
            Assert.False(mesh.bothSides);
            Assert.True(far.HasInstanceParts);
            int copies = section.GetComponent<InstancedAnimation>()!.Count;

            var near = PerCopy(mesh, copies);
            var stand = PerCopy(far, copies);
            for (int i = 0; i < copies; i++)
            {
                // A supporter is 40 vertices near and 16 far, a flag 8 more in both.
                Assert.Contains(near[i].Count - Supporters.VerticesPerSupporter, new[] { 0, FlagVertices });
                Assert.Equal(near[i].Count - Supporters.VerticesPerSupporter, stand[i].Count - Supporters.FarVerticesPerSupporter);
                // Body and both arms, each turning about the same pivot as the full figure's: the same poses.
                Assert.Equal(near[i].Pivots, stand[i].Pivots);
            }
        }
    }

    [Fact]
    public void The_far_stand_ins_change_nothing_the_crowd_plays()
    {
        var section = scene.Layout.CrowdSections[0];
        var copies = section.GetComponent<InstancedAnimation>()!;
        var mesh = section.GetComponent<MeshRenderer>()!.mesh!;
        (string?, float)[] State() => Enumerable.Range(0, copies.Count).Select(i => (copies.PlayingClip(i), copies.Time(i))).ToArray();
        var (before, version, rows, vertices) = (State(), copies.Version, copies.Rows.ToArray(), mesh.vertices.Length);
        Assert.NotEmpty(mesh.farMesh!.vertices);
        Assert.Equal(before, State());
        Assert.Equal(rows, copies.Rows.ToArray());
        Assert.Equal((version, vertices), (copies.Version, mesh.vertices.Length));
    }

    /// <summary>Per supporter: its vertex count and the pivot of each of its parts.</summary>
    private static (int Count, Dictionary<int, System.Numerics.Vector3> Pivots)[] PerCopy(Mesh mesh, int copies)
    {
        var result = Enumerable.Range(0, copies).Select(_ => (Count: 0, Pivots: new Dictionary<int, System.Numerics.Vector3>())).ToArray();
        for (int v = 0; v < mesh.vertices.Length; v++)
        {
            int copy = (int)mesh.instanceParts[v].X, part = (int)mesh.instanceParts[v].Y;
            result[copy].Count++;
            result[copy].Pivots[part] = mesh.partPivots[v];
        }
        return result;
    }
}
