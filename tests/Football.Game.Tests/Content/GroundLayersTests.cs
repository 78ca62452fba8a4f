using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;

namespace Football.Game.Tests.Content;

/// <summary>
/// The three layers of ground in the match scene (the grass, the apron below it, the fields below that): each lower
/// layer leaves out a hole under the one above, and what is left covers the rest of its rectangle without a gap.
/// </summary>
public sealed class GroundLayersTests(MatchSceneFixture scene) : IClassFixture<MatchSceneFixture>
{
    public static TheoryData<string, string> Layers => new() { { "Apron", "Grass" }, { "Fields", "Apron" } };

    [Theory, MemberData(nameof(Layers))]
    public void A_lower_layer_reaches_under_the_one_above_by_the_margin_and_no_further(string lower, string upper)
    {
        var (below, belowHeight) = Footprint(lower);
        var (above, aboveHeight) = Footprint(upper);
        Assert.True(belowHeight < aboveHeight);
        var mesh = Mesh(lower);
        var hole = Hole(above);
        float area = 0f;
        var tris = mesh.triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector3 a = mesh.vertices[tris[t]], b = mesh.vertices[tris[t + 1]], c = mesh.vertices[tris[t + 2]];
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
            var middle = (a + b + c) / 3f;
            Assert.False(MathF.Abs(middle.X) < hole.X && MathF.Abs(middle.Z) < hole.Y, $"{lower}: a triangle at {middle} lies under the {upper}");
        }
        // The rectangle less the hole, to a square metre: no gap, no overlap.
        float whole = 4f * below.X * below.Y, left = whole - 4f * hole.X * hole.Y;
        Assert.InRange(area, left - 1f, left + 1f);
    }

    private static Vector2 Hole(Vector2 above) => above - new Vector2(Skyline.CoveredMargin);

    private Mesh Mesh(string name) =>
        scene.Rt.Components<MeshRenderer>().First(r => r.material?.name == name).mesh!;

    /// <summary>A layer's half size along x and z and its height.</summary>
    private (Vector2 Half, float Height) Footprint(string name)
    {
        var (min, max) = Mesh(name).Bounds();
        return (new Vector2(max.X - min.X, max.Z - min.Z) / 2f, max.Y);
    }
}
