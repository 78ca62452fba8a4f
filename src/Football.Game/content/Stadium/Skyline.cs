using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The world outside the stands: the fields round the stadium with a paved apron at its foot, a town's
/// towers on the horizon and hills behind them. Distant things are flat silhouettes in the look's hazy
/// colours, so the day and the night each give them their own (<see cref="Apply"/>).
/// </summary>
public static class Skyline
{
    public const string Name = "Surroundings";
    public const float GroundReach = 520f;
    public const float HillsRadius = 470f;
    public const float TownRadius = 330f;

    /// <summary>The object of the surroundings with its four parts as children.</summary>
    public static GameObject Build(Runtime runtime, PitchLook look)
    {
        var around = new GameObject(runtime, Name);
        // The fields round the stadium (the grass of the pitch lies on top, the stands on the apron). Each layer
        // leaves out what the one above covers from any eye above the ground, less a margin.
        var ground = new MeshBuilder(keepReadable: false);
        Frame(ground, -0.05f, new(GroundReach, GroundReach), ApronHalfSize - new Vector2(CoveredMargin));
        Part(runtime, around, "Fields", ground.ToMesh("Fields"), new Material("Fields", look.Surroundings));
        var apron = new MeshBuilder(keepReadable: false);
        Frame(apron, -0.03f, ApronHalfSize,
            new Vector2(PitchDimensions.GroundHalfLength, PitchDimensions.GroundHalfWidth) - new Vector2(CoveredMargin));
        Part(runtime, around, "Apron", apron.ToMesh("Apron"), new Material("Apron", look.Apron));
        Part(runtime, around, "Town", Town(), new Material("Town", look.Skyline, shader: ShaderKind.Unlit));
        Part(runtime, around, "Hills", Hills(), new Material("Hills", look.Hills, shader: ShaderKind.Unlit));
        return around;
    }

    /// <summary>Dresses the surroundings in a look (day or night).</summary>
    public static void Apply(GameObject around, PitchLook look)
    {
        foreach (var r in around.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.material == null) continue;
            r.material.color = r.material.name switch
            {
                "Fields" => look.Surroundings,
                "Apron" => look.Apron,
                "Town" => look.Skyline,
                "Hills" => look.Hills,
                _ => r.material.color,
            };
        }
    }

    /// <summary>Half the paved apron's length and width.</summary>
    public static readonly Vector2 ApronHalfSize = new(95f, 78f);

    /// <summary>
    /// How far a layer of ground reaches in under the one above it. The layers lie centimetres apart, so seen
    /// even at a hundredth of a radian the upper one hides a margin many times that.
    /// </summary>
    public const float CoveredMargin = 2f;

    /// <summary>
    /// A flat ground at height <paramref name="y"/> out to <paramref name="outer"/> (half sizes) with a hole of
    /// <paramref name="hole"/> in its middle: the eight cells round it, so that neighbours share whole edges
    /// (no sliver of what lies below shows between them). The hole saves the rasteriser the covered pixels.
    /// </summary>
    private static void Frame(MeshBuilder b, float y, Vector2 outer, Vector2 hole)
    {
        ReadOnlySpan<float> xs = [-outer.X, -hole.X, hole.X, outer.X];
        ReadOnlySpan<float> zs = [-outer.Y, -hole.Y, hole.Y, outer.Y];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                if (i == 1 && j == 1) continue;
                b.Quad(new(xs[i], y, zs[j]), new(xs[i + 1], y, zs[j]), new(xs[i + 1], y, zs[j + 1]), new(xs[i], y, zs[j + 1]),
                    Color.white, Vector3.UnitY);
            }
    }

    private static void Part(Runtime runtime, GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(runtime, name, parent.transform);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }

    /// <summary>A ring of rolling hills: a band of quads whose top rises and falls round the horizon.</summary>
    private static Mesh Hills()
    {
        var b = new MeshBuilder(keepReadable: false);
        const int segments = 72;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * HillsRadius;
            var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * HillsRadius;
            b.Quad(p0 with { Y = -1 }, p1 with { Y = -1 }, p1 with { Y = HillHeight(a1) }, p0 with { Y = HillHeight(a0) },
                Color.white, -Vector3.Normalize(p0 + p1));
        }
        return b.ToMesh("Hills");
    }

    private static float HillHeight(float a) => 22f + 13f * MathF.Sin(a * 3 + 0.7f) + 7f * MathF.Sin(a * 7 + 2.1f) + 4f * MathF.Sin(a * 13);

    /// <summary>Towers of a town in two arcs, behind the long sides, seen as silhouettes facing the stadium.</summary>
    private static Mesh Town()
    {
        var b = new MeshBuilder(keepReadable: false);
        var rng = new Random(77);
        foreach (float centre in new[] { MathF.PI / 2, -MathF.PI / 2 + 0.4f, MathF.PI + 0.2f })
        {
            for (int i = 0; i < 26; i++)
            {
                float a = centre + (i - 13) * 0.035f + (float)(rng.NextDouble() - 0.5) * 0.02f;
                float r = TownRadius + (float)rng.NextDouble() * 50f;
                float h = 14f + (float)Math.Pow(rng.NextDouble(), 1.6) * 62f;
                float w = 8f + (float)rng.NextDouble() * 12f;
                var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * r;
                var inward = -Vector3.Normalize(at);
                var across = new Vector3(-inward.Z, 0, inward.X) * (w / 2);
                b.Quad(at - across, at + across, at + across + new Vector3(0, h, 0), at - across + new Vector3(0, h, 0),
                    Color.white, inward);
            }
        }
        return b.ToMesh("Town");
    }
}
