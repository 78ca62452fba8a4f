/*
 * Builds small made-up scenes and checks which of the backdrop, opaque and transparent lists each
 * item lands in, and in what order. Item places a thing on the z axis, Ordered adds the items as
 * seen from the origin and then sorts them, and Names turns a list into material names to compare.
 * The last test stands apart: it checks how a placement matrix scales a bounding sphere.
 */
using System.Numerics;
using Football.Engine;
using Color = Football.Engine.Color;
using Material = Football.Engine.Material;

namespace Football.Desktop.Tests.Rendering;

/// <summary>The order of the 3D pass: backdrop first, then the rest by program and nearness, transparent last.</summary>
public class DrawOrderTests
{
    private static readonly Vector3 Eye = Vector3.Zero;

    /// <summary>
    /// Centre and pivot are the same point, so a distance here holds for both. Fog is off and
    /// faceted is on throughout, which leaves the kind and the picture as what sets the features
    /// apart.
    /// </summary>
    private static DrawItem Item(string name, float distance, float radius, int vertices, ShaderKind kind = ShaderKind.Lit, bool textured = false)
    {
        var material = new Material(name, Color.white, textured ? Texture2D.Solid(Color.white) : null, kind);
        return new DrawItem
        {
            Material = material,
            Mesh = new GpuMesh { VertexCount = vertices, Radius = radius },
            Model = Matrix4x4.Identity,
            Features = SurfaceFeatureRules.For(material, fog: false, faceted: true),
            Centre = new Vector3(0, 0, distance),
            Radius = radius,
            Pivot = new Vector3(0, 0, distance),
        };
    }

    private static DrawOrder Ordered(params DrawItem[] items)
    {
        var order = new DrawOrder();
        foreach (var i in items) order.Add(i, Eye);
        order.Sort();
        return order;
    }

    private static string[] Names(List<DrawItem> items) => items.Select(i => i.Material.name).ToArray();

    /// <summary>
    /// Width counts relative to distance: the stand has 50 / 80 = 0.63, while the box, for all its
    /// radius of 100, has 100 / 300 = 0.33. The crowd's 40 / 60 = 0.67 would pass, so its vertex
    /// count alone keeps it out.
    /// </summary>
    [Fact]
    public void Wide_things_with_few_vertices_are_the_backdrop_and_many_vertices_never_are()
    {
        var order = Ordered(
            Item("ground", 30, 60, 4),
            Item("stand", 80, 50, 1500),
            Item("crowd", 60, 40, 11000),  // as wide as a stand, but vertex-heavy
            Item("figure", 20, 1, 30),
            Item("far little box", 300, 100, 24));
        Assert.Equal(["ground", "stand"], Names(order.Backdrop));
        Assert.Equal(["figure", "crowd", "far little box"], Names(order.Opaque));
    }

    [Fact]
    public void Lit_comes_before_unlit_and_plain_before_pictures_then_nearest_first()
    {
        var order = Ordered(
            Item("far lit", 50, 1, 30),
            Item("near unlit", 5, 1, 30, ShaderKind.Unlit),
            Item("near lit picture", 6, 1, 30, textured: true),
            Item("near lit", 10, 1, 30),
            Item("far unlit", 40, 1, 30, ShaderKind.Unlit));
        Assert.Equal(["near lit", "far lit", "near lit picture", "near unlit", "far unlit"], Names(order.Opaque));
    }

    /// <summary>
    /// Nearness runs to the middle, not to the near side of the sphere: that would give 40 - 300 =
    /// -260 for the surroundings against 30 - 60 = -30 for the ground and swap them. The markings
    /// tie with the ground at 30 and follow it for being unlit.
    /// </summary>
    [Fact]
    public void In_the_backdrop_nearness_counts_before_pictures_but_markings_still_follow_the_ground()
    {
        var order = Ordered(
            Item("markings", 30, 55, 650, ShaderKind.Unlit),
            Item("surroundings", 40, 300, 4),               // plain, but round and under everything
            Item("ground", 30, 60, 4, textured: true));
        Assert.Equal(["ground", "surroundings", "markings"], Names(order.Backdrop));
    }

    /// <summary>
    /// The far net is wide (60 / 90) with 4 vertices, so its kind is what bars it from the
    /// backdrop. Blending needs what lies behind to be drawn already.
    /// </summary>
    [Fact]
    public void Transparent_surfaces_come_last_farthest_first_and_are_never_backdrop()
    {
        var order = Ordered(
            Item("near net", 10, 3, 4, ShaderKind.Transparent),
            Item("far net", 90, 60, 4, ShaderKind.Transparent),
            Item("box", 5, 1, 24));
        Assert.Equal(["far net", "near net"], Names(order.Transparent));
        Assert.Empty(order.Backdrop);
        Assert.Equal(["box"], Names(order.Opaque));
    }

    [Fact]
    public void Clearing_empties_every_list()
    {
        var order = Ordered(Item("a", 1, 5, 4), Item("b", 9, 1, 24), Item("c", 9, 1, 4, ShaderKind.Transparent));
        order.Clear();
        Assert.Empty(order.Backdrop);
        Assert.Empty(order.Opaque);
        Assert.Empty(order.Transparent);
    }

    /// <summary>
    /// The scale is applied before the turn, so the matrix entries are mixed and the factor has to
    /// come from axis lengths, not from the diagonal.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 3, 0.5f, 3)]
    [InlineData(-4, 1, 1, 4)]   // mirrored still grows by the length
    public void A_placement_grows_a_sphere_by_its_longest_axis(float x, float y, float z, float expected)
    {
        var m = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(5, 6, 7);
        Assert.Equal(expected, DrawOrder.MaxScale(m), 4);
    }
}
