using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Content.Figures;
using Football.Game.Content.Shapes;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The supporters: simple standing figures (a body and a head, only the faces the pitch can see)
/// merged into a few section meshes. Each section is one object with an animation holding the
/// crowd clips, and two inner groups, "CrowdA" and "CrowdB", interleaved seat by seat, that the
/// clips bob out of step. Fans of the user's team fill the user's end more, the opponent's the other.
/// </summary>
public static class Supporters
{
    public const float SeatSpacing = 0.8f;
    public const float Fill = 0.62f;

    private static readonly Color[] Neutral =
    [
        new(0.95f, 0.95f, 0.95f), new(0.15f, 0.15f, 0.17f), new(0.95f, 0.80f, 0.15f), new(0.50f, 0.52f, 0.55f),
        new(0.20f, 0.55f, 0.30f), new(0.95f, 0.50f, 0.15f),
    ];

    /// <summary>
    /// Builds the sections of one stand as children of it: <paramref name="sections"/> equal parts along
    /// its length, each playing "idle". <paramref name="worldX"/> turns a stand-local x into the world x
    /// (to know which end a seat is nearer).
    /// </summary>
    public static List<GameObject> BuildSections(Runtime runtime, GameObject stand, StandShape shape, int sections,
        Kit userKit, Kit computerKit, Material material, int seed, Func<float, float, float> worldX)
    {
        var list = new List<GameObject>();
        var rng = new Random(seed);
        float hx = shape.Length / 2;
        float part = shape.Length / sections;
        for (int s = 0; s < sections; s++)
        {
            var a = new ShapeBuilder();
            var b = new ShapeBuilder();
            float from = -hx + s * part, to = from + part;
            int seat = 0;
            for (int row = 0; row < shape.Rows; row++)
            {
                float y = StandShape.TreadHeight(row);
                float z = row * StandShape.RowDepth + 0.42f;
                for (float x = from + SeatSpacing / 2; x < to - 0.2f; x += SeatSpacing, seat++)
                {
                    if (rng.NextDouble() > Fill) continue;
                    var pos = new Vector3(x + (float)(rng.NextDouble() - 0.5) * 0.2f, y, z);
                    var shirt = Shirt(rng, worldX(pos.X, pos.Z), userKit, computerKit);
                    var look = FigureLook.ForIndex(rng.Next(100));
                    Supporter((seat + row) % 2 == 0 ? a : b, pos, shirt, look, 0.92f + (float)rng.NextDouble() * 0.16f);
                }
            }
            var section = new GameObject(runtime, $"CrowdSection {shape.Name} {s + 1}", stand.transform);
            Group(runtime, section, CrowdClips.GroupA, a, material);
            Group(runtime, section, CrowdClips.GroupB, b, material);
            ClipLibrary.AddTo(section, ClipLibrary.CrowdNames, ClipNames.CrowdIdle);
            list.Add(section);
        }
        return list;
    }

    private static void Group(Runtime runtime, GameObject section, string name, ShapeBuilder b, Material material)
    {
        var go = new GameObject(runtime, name, section.transform);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh(name);
        r.material = material;
    }

    /// <summary>A supporter facing the pitch (-z of the stand): a body and a head with hair on top.</summary>
    private static void Supporter(ShapeBuilder b, Vector3 feet, Color shirt, FigureLook look, float size)
    {
        const BoxFaces seen = BoxFaces.Back | BoxFaces.Left | BoxFaces.Right | BoxFaces.Top;
        b.Box(feet + new Vector3(0, 0.76f * size, 0), new Vector3(0.44f, 0.8f, 0.26f) * size, shirt, faces: seen,
            faceColor: f => f == BoxFaces.Top ? shirt * 0.9f : shirt);
        b.Box(feet + new Vector3(0, 1.29f * size, 0), new Vector3(0.22f, 0.25f, 0.22f) * size, look.Skin, faces: seen,
            faceColor: f => f == BoxFaces.Top ? look.Hair : look.Skin);
    }

    private static Color Shirt(Random rng, float worldX, Kit userKit, Kit computerKit)
    {
        // Nearer the user's end (x < 0) more fans wear the user's colours.
        float userShare = Math.Clamp(0.45f - worldX / 160f, 0.15f, 0.75f);
        double r = rng.NextDouble();
        if (r < 0.8 * userShare) return rng.NextDouble() < 0.8 ? userKit.Shirt : userKit.Shorts;
        if (r < 0.8) return rng.NextDouble() < 0.8 ? computerKit.Shirt : computerKit.Shorts;
        return Neutral[rng.Next(Neutral.Length)];
    }
}
