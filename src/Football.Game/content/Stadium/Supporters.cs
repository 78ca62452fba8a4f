using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Content.Figures;
using Football.Game.Content.Shapes;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The supporters: simple figures (a body with a head, and two arms; only the faces the pitch can see)
/// merged into one mesh per stand section, so that a section is one draw. Every vertex knows its
/// supporter and its part (body, left arm, right arm), and the section's <see cref="InstancedAnimation"/>
/// poses each supporter on its own from the crowd clips, which the section's <see cref="Animation"/>
/// holds as the shared clip table. Fans of the user's team fill the user's end more, the opponent's the other.
/// </summary>
public static class Supporters
{
    public const float SeatSpacing = 0.8f;
    public const float Fill = 0.5f;

    private static readonly Color[] Neutral =
    [
        new(0.95f, 0.95f, 0.95f), new(0.15f, 0.15f, 0.17f), new(0.95f, 0.80f, 0.15f), new(0.50f, 0.52f, 0.55f),
        new(0.20f, 0.55f, 0.30f), new(0.95f, 0.50f, 0.15f),
    ];

    private static readonly Lazy<PartPoseTable> Poses = new(() =>
        PartPoseTable.Bake(ClipLibrary.CrowdNames.Select(n => ClipLibrary.Get(n)!).ToArray(), CrowdClips.Parts));

    /// <summary>The crowd clips sampled for the supporters' parts, shared by every section.</summary>
    public static PartPoseTable PoseTable => Poses.Value;

    /// <summary>
    /// Builds the sections of one stand as children of it: <paramref name="sections"/> equal parts along
    /// its length. <paramref name="worldX"/> turns a stand-local x into the world x (to know which end a
    /// seat is nearer).
    /// </summary>
    public static List<GameObject> BuildSections(Runtime runtime, GameObject stand, StandShape shape, int sections,
        Kit userKit, Kit computerKit, Material material, int seed, Func<float, float, float> worldX)
    {
        var list = new List<GameObject>();
        var made = Made.Get((userKit, computerKit), (shape, sections, seed), () => Seat(shape, sections, userKit, computerKit, seed, worldX));
        for (int s = 0; s < sections; s++)
        {
            var (mesh, startTimes) = made[s];
            var section = new GameObject(runtime, $"CrowdSection {shape.Name} {s + 1}", stand.transform);
            var r = section.AddComponent<MeshRenderer>();
            r.mesh = mesh;
            r.material = material;
            ClipLibrary.AddTo(section, ClipLibrary.CrowdNames, null);
            var copies = section.AddComponent<InstancedAnimation>();
            copies.Setup(PoseTable, startTimes.Length);
            for (int i = 0; i < startTimes.Length; i++)
            {
                copies.Play(i, ClipNames.CrowdIdle);
                copies.SetTime(i, startTimes[i]);
            }
            list.Add(section);
        }
        return list;
    }

    /// <summary>
    /// The sections of a stand as made for a match: each one's mesh (which no behaviour changes, so later loads of
    /// the same match share it) and every supporter's starting moment of "idle".
    /// </summary>
    private static readonly KeptForLatest<(Kit, Kit), (StandShape, int, int), (Mesh Mesh, float[] StartTimes)[]> Made = new();

    /// <summary>Seats the supporters of one stand's sections, the fans of each team nearer their own end.</summary>
    private static (Mesh, float[])[] Seat(StandShape shape, int sections, Kit userKit, Kit computerKit, int seed,
        Func<float, float, float> worldX)
    {
        var made = new (Mesh, float[])[sections];
        var rng = new Random(seed);
        float hx = shape.Length / 2;
        float part = shape.Length / sections;
        for (int s = 0; s < sections; s++)
        {
            var b = new SupporterMesh();
            float from = -hx + s * part, to = from + part;
            for (int row = 0; row < shape.Rows; row++)
            {
                float y = StandShape.TreadHeight(row);
                float z = row * StandShape.RowDepth + 0.42f;
                for (float x = from + SeatSpacing / 2; x < to - 0.2f; x += SeatSpacing)
                {
                    if (rng.NextDouble() > Fill) continue;
                    var pos = new Vector3(x + (float)(rng.NextDouble() - 0.5) * 0.2f, y, z);
                    var shirt = Shirt(rng, worldX(pos.X, pos.Z), userKit, computerKit);
                    var look = FigureLook.ForIndex(rng.Next(100));
                    b.Supporter(pos, shirt, look, 0.92f + (float)rng.NextDouble() * 0.16f);
                }
            }
            var mesh = b.ToMesh($"Crowd {shape.Name} {s + 1}");
            // Every supporter starts on "idle", each at its own moment of it, so the stand does not move as one.
            float idle = ClipLibrary.Get(ClipNames.CrowdIdle)!.length;
            var startTimes = new float[b.Count];
            for (int i = 0; i < b.Count; i++) startTimes[i] = (float)rng.NextDouble() * idle;
            made[s] = (mesh, startTimes);
        }
        return made;
    }

    /// <summary>The supporters of a section in one mesh, each vertex marked with its supporter, part and pivot.</summary>
    private sealed class SupporterMesh
    {
        private readonly ShapeBuilder _b = new();
        private readonly List<Vector2> _parts = new();
        private readonly List<Vector3> _pivots = new();

        public int Count { get; private set; }

        /// <summary>A supporter facing the pitch (-z of the stand): a body and a head with hair on top, and two arms.</summary>
        public void Supporter(Vector3 feet, Color shirt, FigureLook look, float size)
        {
            const BoxFaces seen = BoxFaces.Back | BoxFaces.Left | BoxFaces.Right | BoxFaces.Top;
            Part(0, feet + new Vector3(0, 0.4f * size, 0), () =>
            {
                _b.Box(feet + new Vector3(0, 0.76f * size, 0), new Vector3(0.44f, 0.8f, 0.26f) * size, shirt, faces: seen,
                    faceColor: f => f == BoxFaces.Top ? shirt * 0.9f : shirt);
                _b.Box(feet + new Vector3(0, 1.29f * size, 0), new Vector3(0.22f, 0.25f, 0.22f) * size, look.Skin, faces: seen,
                    faceColor: f => f == BoxFaces.Top ? look.Hair : look.Skin);
            });
            // Arms show their front and back: raised over the head, the back is the side that faces the pitch.
            foreach (int side in new[] { -1, 1 })
            {
                var shoulder = feet + new Vector3(side * 0.28f * size, 1.12f * size, 0);
                Part(side < 0 ? 1 : 2, shoulder, () => _b.Box(shoulder - new Vector3(0, 0.27f * size, 0),
                    new Vector3(0.1f, 0.56f, 0.11f) * size, look.Skin, faces: BoxFaces.Back | BoxFaces.Front));
            }
            Count++;
        }

        private void Part(int part, Vector3 pivot, Action build)
        {
            int from = _b.VertexCount;
            build();
            for (int v = from; v < _b.VertexCount; v++)
            {
                _parts.Add(new Vector2(Count, part));
                _pivots.Add(pivot);
            }
        }

        public Mesh ToMesh(string name)
        {
            var mesh = _b.ToMesh(name);
            mesh.instanceParts = _parts.ToArray();
            mesh.partPivots = _pivots.ToArray();
            mesh.MarkChanged();
            return mesh;
        }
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
