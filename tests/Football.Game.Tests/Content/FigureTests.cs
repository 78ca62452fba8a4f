/*
 * Builds single footballers in a bare runtime and checks their geometry, hands, kit colours and
 * shirt picture. Build makes a fresh runtime, builder and figure on each call, so a test may
 * change its figure without touching another's. Vertices gathers the meshes into one list in the
 * figure's own frame, where forward is +z and left is -x, and the shape checks read from it. The
 * shirt number test needs no figure and reads texels directly.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Tests.Content;

public sealed class FigureTests
{
    /// <summary>
    /// The figure is made inside rt.Build and handed out through the captured f, which stays null
    /// until the lambda has run. It stands at (5, 0, -3), so positions must be brought into its own
    /// frame before they are measured.
    /// </summary>
    private static (Runtime Rt, FigureBuilder Builder, Figure Figure) Build(bool goalkeeper, Kit? kit = null, float yaw = 0)
    {
        var rt = new Runtime { RethrowErrors = true };
        var builder = new FigureBuilder(rt);
        Figure f = null!;
        rt.Build(() => f = builder.Build("Model", kit ?? Kit.UserDefault, FigureLook.ForIndex(2), 10, goalkeeper, new Vector3(5, 0, -3), yaw));
        return (rt, builder, f);
    }

    /// <summary>Every vertex of the figure in its own frame.</summary>
    private static List<(string Part, Vector3 P, Color32 C)> Vertices(Figure f)
    {
        var list = new List<(string, Vector3, Color32)>();
        foreach (var r in f.Root.GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.mesh!;
            // Each vertex goes from its part's frame to the world and then into the figure's, so
            // neither the place nor the yaw given to Build shows in the result.
            for (int i = 0; i < m.vertexCount; i++)
                list.Add((r.name, f.transform.InverseTransformPoint(r.transform.TransformPoint(m.vertices[i])), m.colors[i]));
        }
        return list;
    }

    [Theory]
    // The shirt is two parts: the torso's back with the number and the kit part "player" that wears the team's picture.
    [InlineData(false, 12)]
    [InlineData(true, 14)]
    public void A_figure_is_a_few_parts_within_its_vertex_budget(bool goalkeeper, int parts)
    {
        var (_, _, f) = Build(goalkeeper);
        var renderers = f.Root.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(parts, renderers.Count);
        Assert.True(renderers.Count <= 16);
        int vertices = renderers.Sum(r => r.mesh!.vertexCount);
        Assert.InRange(vertices, FigureDetailTests.MinFigureVertices, FigureDetailTests.MaxFigureVertices);
        // Every part is its own child object, so a clip can turn it.
        Assert.DoesNotContain(renderers, r => r.gameObject == f.Root || r.gameObject == f.Body.gameObject);
    }

    [Fact]
    public void A_figure_stands_on_the_ground_about_a_man_tall_facing_forward()
    {
        var (_, _, f) = Build(false, yaw: 90);
        var v = Vertices(f);
        Assert.InRange(v.Min(p => p.P.Y), -0.005f, 0.005f);
        Assert.InRange(v.Max(p => p.P.Y), 1.75f, 1.85f);
        // The toes point forward (+z of the figure), the face looks the same way.
        var boots = v.Where(p => p.Part is FigureRig.ShinL or FigureRig.ShinR && p.P.Y < 0.1f).ToList();
        // The negated lowest z is how far the boots reach backwards. A reach of 0.20 forward and
        // 0.10 back passes, as 0.20 > 0.10 + 0.05; equal reaches would fail.
        Assert.True(boots.Max(p => p.P.Z) > -boots.Min(p => p.P.Z) + 0.05f);
        // Any head vertex with red and green below 40 counts as an eye, so other dark vertices
        // further back would fail too. The list must not be empty, because Assert.All passes on
        // nothing.
        var eyes = v.Where(p => p.Part == FigureRig.Head && p.C.r < 40 && p.C.g < 40).ToList();
        Assert.NotEmpty(eyes);
        Assert.All(eyes, e => Assert.True(e.P.Z > 0.1f));
        // The figure turned by its own object: forward is +x in the world.
        Assert.True(Vector3.Dot(f.transform.forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void The_left_hand_is_on_the_left_and_carries_the_Hand_tag()
    {
        var (_, _, f) = Build(false);
        var left = f.transform.InverseTransformPoint(f.LeftHand.position);
        var right = f.transform.InverseTransformPoint(f.RightHand.position);
        Assert.True(left.X < -0.15f && right.X > 0.15f);
        Assert.InRange(left.Y, 0.7f, 0.95f);
        Assert.Equal("Hand", f.LeftHand.tag);
        Assert.NotEqual("Hand", f.RightHand.tag);
    }

    [Fact]
    public void Kit_colours_dress_the_parts_and_a_new_kit_replaces_them()
    {
        var (_, builder, f) = Build(false);
        Color32 Shorts(Kit k) => k.Shorts;
        Assert.All(f.Parts[FigureRig.Hips].gameObject.GetComponent<MeshRenderer>()!.mesh!.colors, c => Assert.Equal(Shorts(Kit.UserDefault), c));
        // Dress changes the same figure, so the mesh is fetched again below instead of being kept
        // from before the call.
        builder.Dress(f, Kit.ComputerDefault);
        Assert.All(f.Parts[FigureRig.Hips].gameObject.GetComponent<MeshRenderer>()!.mesh!.colors, c => Assert.Equal(Shorts(Kit.ComputerDefault), c));
        var shirt = f.Parts[FigureRig.Torso].gameObject.GetComponent<MeshRenderer>()!.material!.mainTexture!;
        Assert.Equal((Color32)Kit.ComputerDefault.Shirt, shirt.Pixels[1 * shirt.width + 1]);
    }

    [Fact]
    public void A_keeper_wears_gloves_and_long_sleeves()
    {
        var (_, _, f) = Build(true, Kit.UserKeeper);
        var glove = f.LeftHand.gameObject.GetComponent<MeshRenderer>()!.mesh!;
        Assert.All(glove.colors, c => Assert.Equal((Color32)Kit.UserKeeper.GloveColour, c));
        var forearm = f.Parts[FigureRig.ForearmL].gameObject.GetComponent<MeshRenderer>()!.mesh!;
        Assert.All(forearm.colors, c => Assert.Equal((Color32)Kit.UserKeeper.Shirt, c));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void The_shirt_carries_its_number_and_its_plain_colour(int number)
    {
        var tex = ShirtTexture.Create(Kit.UserDefault, number);
        Color32 shirt = Kit.UserDefault.Shirt, ink = Kit.UserDefault.Number;
        int inked = tex.Pixels.Count(p => p == ink);
        Assert.InRange(inked, 40, tex.Pixels.Length / 3);
        // The front and the sides sample the plain corner.
        var plain = ShirtTexture.PlainArea;
        // Walks one row of texels, the one at yMin, not the whole plain area.
        for (float u = plain.xMin; u <= plain.xMax; u += 0.01f)
            Assert.Equal(shirt, tex.Pixels[(int)(plain.yMin * tex.height) * tex.width + (int)(u * tex.width)]);
        // Two digits are wider than one.
        var one = ShirtTexture.Create(Kit.UserDefault, 1);
        // Counts columns that hold ink, not the span from first to last, so a gap between digits
        // adds nothing.
        int Width(Texture2D t) => Enumerable.Range(0, t.width).Count(x => Enumerable.Range(0, t.height).Any(y => t.Pixels[y * t.width + x] == ink));
        // For 7 the first condition settles it; only 10 is measured against 1.
        Assert.True(number < 10 || Width(tex) > Width(one));
    }
}
