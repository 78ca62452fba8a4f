using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The supporters: simple figures (body and head, two arms; only the faces the pitch sees) dressed from one small
/// picture per match (<see cref="SupporterAtlas"/>) and merged into one mesh, one draw, per stand section. Each
/// vertex knows its supporter and part, so the section's <see cref="InstancedAnimation"/> poses every supporter
/// from the crowd clips of its <see cref="Animation"/>. The user's fans fill the user's end more, the opponent's the other.
/// </summary>
public static class Supporters
{
    public const float SeatSpacing = 0.8f;
    /// <summary>
    /// The share of seats taken: a little under half, so that the corner stands' seats come within the match scene's
    /// budget of vertices at about the same number of supporters as before the corners were closed.
    /// </summary>
    public const float Fill = 0.47f;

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

    /// <summary>The crowd's picture for a match (see <see cref="SupporterAtlas"/>), made once per pair of kits.</summary>
    public static SupporterAtlas AtlasFor(Kit userKit, Kit computerKit) => Atlases.Get((userKit, computerKit), 0, () => new SupporterAtlas(userKit, computerKit));

    private static readonly KeptForLatest<(Kit, Kit), int, SupporterAtlas> Atlases = new();

    /// <summary>
    /// A section wholly farther than this from the eye is drawn by its far stand-in, whose supporters are flat faces
    /// (<see cref="FarVerticesPerSupporter"/> vertices against <see cref="VerticesPerSupporter"/>): from there the flanks
    /// the full figures add are a pixel or less.
    /// </summary>
    public const float FarBeyond = 30f;

    /// <summary>Vertices of one supporter without a flag, near and far.</summary>
    public const int VerticesPerSupporter = 40, FarVerticesPerSupporter = 16;

    /// <summary>Of the fans wearing a team's colours, how many hold up one of its flags.</summary>
    public const double FlagShare = 0.06;

    /// <summary>Seats the supporters of one stand's sections, the fans of each team nearer their own end.</summary>
    private static (Mesh, float[])[] Seat(StandShape shape, int sections, Kit userKit, Kit computerKit, int seed,
        Func<float, float, float> worldX)
    {
        var atlas = AtlasFor(userKit, computerKit);
        var made = new (Mesh, float[])[sections];
        var rng = new Random(seed);
        float hx = shape.Length / 2;
        float part = shape.Length / sections;
        for (int s = 0; s < sections; s++)
        {
            // The draws of the seating come first, in their fixed order; the mesh of these supporters is made when
            // the section is first drawn (the rules read only how many sit there, never their shape).
            var seated = new List<Seated>();
            float from = -hx + s * part, to = from + part;
            for (int row = 0; row < shape.Rows; row++)
            {
                float y = StandShape.TreadHeight(row);
                float z = row * StandShape.RowDepth + 0.42f;
                for (float x = from + SeatSpacing / 2; x < to - 0.2f; x += SeatSpacing)
                {
                    if (rng.NextDouble() > Fill) continue;
                    var pos = new Vector3(x + (float)(rng.NextDouble() - 0.5) * 0.2f, y, z);
                    var (shirt, fan) = Shirt(rng, worldX(pos.X, pos.Z));
                    double e = rng.NextDouble();
                    var extra = fan ? (e < 0.3 ? SupporterAtlas.Extra.Scarf : e < 0.5 ? SupporterAtlas.Extra.Band : SupporterAtlas.Extra.Plain)
                        : (e < 0.15 ? SupporterAtlas.Extra.Scarf : SupporterAtlas.Extra.Plain);
                    int look = rng.Next(FigureLook.All.Count);
                    float size = 0.92f + (float)rng.NextDouble() * 0.16f;
                    bool sleeves = rng.NextDouble() < 0.4;
                    int flag = fan && rng.NextDouble() < FlagShare ? rng.Next(2) : -1;
                    seated.Add(new Seated(pos, shirt, extra, look, size, sleeves, flag, rng.Next(2) == 0 ? -1 : 1));
                }
            }
            string name = $"Crowd {shape.Name} {s + 1}";
            var mesh = Mesh.MadeOnUse(name, () =>
            {
                var b = new SupporterMesh(atlas);
                foreach (var p in seated) b.Supporter(p.Feet, p.Shirt, p.Extra, p.Look, p.Size, p.Sleeves, p.Flag, p.FlagSide);
                return b.ToMesh(name);
            });
            // The far stand-in: the same supporters, poses and picture as flat faces towards the pitch.
            mesh.farMesh = Mesh.MadeOnUse(name + " far", () =>
            {
                var b = new SupporterMesh(atlas);
                foreach (var p in seated) b.FarSupporter(p.Feet, p.Shirt, p.Extra, p.Look, p.Size, p.Sleeves, p.Flag, p.FlagSide);
                return b.ToMesh(name + " far");
            });
            mesh.farMesh.bothSides = true;
            mesh.farBeyond = FarBeyond;
            // Only drawn: a renderer with its own copy may let the arrays go (the biggest meshes of a match).
            mesh.keepReadable = false;
            mesh.farMesh.keepReadable = false;
            // Every supporter starts on "idle", each at its own moment of it, so the stand does not move as one.
            float idle = ClipLibrary.Get(ClipNames.CrowdIdle)!.length;
            var startTimes = new float[seated.Count];
            for (int i = 0; i < seated.Count; i++) startTimes[i] = (float)rng.NextDouble() * idle;
            made[s] = (mesh, startTimes);
        }
        return made;
    }

    /// <summary>One supporter's seat and looks, as drawn when the section is seated.</summary>
    private readonly record struct Seated(Vector3 Feet, int Shirt, SupporterAtlas.Extra Extra, int Look, float Size, bool Sleeves, int Flag, int FlagSide);

    /// <summary>The supporters of a section in one mesh, each vertex marked with its supporter, part and pivot.</summary>
    private sealed class SupporterMesh(SupporterAtlas atlas)
    {
        private static readonly Color Pole = new(0.30f, 0.30f, 0.32f);
        private readonly MeshBuilder _b = new(keepReadable: false);
        private readonly List<Vector2> _parts = new();
        private readonly List<Vector3> _pivots = new();

        public int Count { get; private set; }

        /// <summary>
        /// A supporter facing the pitch (-z of the stand), showing only what the pitch can see (its front and
        /// flanks): a body, a head with its face, two arms and perhaps a flag of its team (<paramref name="flag"/>
        /// 0 or 1; -1 none) held up on the side <paramref name="flagSide"/>. The body and head wear the picture;
        /// arms and poles their vertex colour on the picture's white patch.
        /// </summary>
        public void Supporter(Vector3 feet, int shirt, SupporterAtlas.Extra extra, int look, float size, bool sleeves, int flag, int flagSide)
        {
            const BoxFaces seen = BoxFaces.Back | BoxFaces.Left | BoxFaces.Right;
            var body = atlas.Body(shirt, extra);
            var flank = atlas.Flank(shirt, extra);
            var face = atlas.Face(look);
            var headSide = atlas.HeadSide(look);
            var skin = FigureLook.All[look].Skin;
            Part(0, feet + new Vector3(0, 0.4f * size, 0), () =>
            {
                // A body wider at the shoulders than at the seat, and a head over a narrow gap: a neck.
                _b.TaperedBox(feet + new Vector3(0, 0.36f * size, 0), new Vector2(0.40f, 0.26f) * size,
                    feet + new Vector3(0, 1.14f * size, 0), new Vector2(0.46f, 0.24f) * size, Color.white, faces: seen,
                    faceUv: f => f == BoxFaces.Back ? body : flank);
                _b.TaperedBox(feet + new Vector3(0, 1.17f * size, 0), new Vector2(0.20f, 0.21f) * size,
                    feet + new Vector3(0, 1.41f * size, 0), new Vector2(0.20f, 0.21f) * size, Color.white, faces: seen,
                    faceUv: f => f == BoxFaces.Back ? face : headSide);
                if (flag >= 0) Flag(feet, size, atlas.Flag(SupporterAtlas.TeamOf(shirt), flag), flagSide);
            });
            // Arms show their front and back: raised over the head, the back is the side that faces the pitch.
            var arm = sleeves ? atlas.Shirts[shirt] : skin;
            foreach (int side in new[] { -1, 1 })
            {
                var shoulder = feet + new Vector3(side * 0.28f * size, 1.10f * size, 0);
                Part(side < 0 ? 1 : 2, shoulder, () => _b.TaperedBox(shoulder - new Vector3(0, 0.54f * size, 0),
                    new Vector2(0.09f, 0.1f) * size, shoulder, new Vector2(0.11f, 0.11f) * size, arm,
                    faces: BoxFaces.Back | BoxFaces.Front, faceUv: _ => atlas.Plain));
            }
            Count++;
        }

        /// <summary>
        /// The same supporter for the far stand-in: its body and head as their fronts only, each arm one face shown from
        /// both sides (a raised arm turns it away from the pitch), lit as from the side so that the raise leaves its light alone.
        /// </summary>
        public void FarSupporter(Vector3 feet, int shirt, SupporterAtlas.Extra extra, int look, float size, bool sleeves, int flag, int flagSide)
        {
            var front = new Vector3(0, 0, -1);
            Part(0, feet + new Vector3(0, 0.4f * size, 0), () =>
            {
                Front(feet + new Vector3(0, 0.36f * size, -0.13f * size), 0.40f * size, feet + new Vector3(0, 1.14f * size, -0.12f * size),
                    0.46f * size, Color.white, front, atlas.Body(shirt, extra));
                Front(feet + new Vector3(0, 1.17f * size, -0.105f * size), 0.20f * size, feet + new Vector3(0, 1.41f * size, -0.105f * size),
                    0.20f * size, Color.white, front, atlas.Face(look));
                if (flag >= 0) Flag(feet, size, atlas.Flag(SupporterAtlas.TeamOf(shirt), flag), flagSide);
            });
            var arm = sleeves ? atlas.Shirts[shirt] : FigureLook.All[look].Skin;
            foreach (int side in new[] { -1, 1 })
            {
                var shoulder = feet + new Vector3(side * 0.28f * size, 1.10f * size, 0);
                Part(side < 0 ? 1 : 2, shoulder, () => Front(shoulder - new Vector3(0, 0.54f * size, 0.05f * size), 0.09f * size,
                    shoulder - new Vector3(0, 0, 0.055f * size), 0.11f * size, arm, new Vector3(side, 0, 0), atlas.Plain));
            }
            Count++;
        }

        /// <summary>A face towards the pitch (-z), <paramref name="bottomWidth"/> wide at <paramref name="bottom"/> and <paramref name="topWidth"/> at <paramref name="top"/>.</summary>
        private void Front(Vector3 bottom, float bottomWidth, Vector3 top, float topWidth, Color color, Vector3 normal, Rect uv)
        {
            var b = new Vector3(bottomWidth / 2, 0, 0);
            var t = new Vector3(topWidth / 2, 0, 0);
            _b.Quad(bottom - b, bottom + b, top + t, top - t, color, normal,
                new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMax, uv.yMin), new Vector2(uv.xMax, uv.yMax), new Vector2(uv.xMin, uv.yMax));
        }

        /// <summary>A pole beside the supporter and the flag at its top, facing the pitch.</summary>
        private void Flag(Vector3 feet, float size, Rect picture, int side)
        {
            var plain = atlas.Plain;
            float x = feet.X + side * 0.30f * size, z = feet.Z - 0.06f;
            float bottom = feet.Y + 0.95f * size, top = feet.Y + 2.7f * size;
            _b.Picture(new Vector3(x - 0.02f, bottom, z), new Vector3(0.04f, 0, 0), new Vector3(0, top - bottom, 0), Pole, plain);
            float width = 0.9f * size, height = 0.56f * size;
            float left = side > 0 ? x + 0.02f : x - 0.02f - width;
            _b.Picture(new Vector3(left, top - height, z - 0.01f), new Vector3(width, 0, 0), new Vector3(0, height, 0), Color.white, picture);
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

    /// <summary>A supporter's shirt colour (an index of <see cref="SupporterAtlas.Shirts"/>) and whether it is a team's.</summary>
    private static (int Shirt, bool Fan) Shirt(Random rng, float worldX)
    {
        // Nearer the user's end (x < 0) more fans wear the user's colours.
        float userShare = Math.Clamp(0.45f - worldX / 160f, 0.15f, 0.75f);
        double r = rng.NextDouble();
        int second = rng.NextDouble() < 0.8 ? 0 : 1;
        if (r < 0.8 * userShare) return (second, true);
        if (r < 0.8) return (2 + second, true);
        return (4 + rng.Next(SupporterAtlas.NeutralCount), false);
    }
}
