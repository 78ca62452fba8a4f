using System.Numerics;
using Football.Engine;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The shape of a stand in its own frame: x along it, +z away from the pitch, y up. A roof reaches out over the front
/// rows by <paramref name="RoofReach"/>. <paramref name="ClosedEnds"/>: the stand's ends meet the backs of the stands
/// beside it, and their walls go up to the top of its back wall, so that no line of sight leaves the stadium over
/// the end of the steps.
/// </summary>
public sealed record StandShape(string Name, float Length, int Rows, bool Roof, float RoofReach = Stands.RoofReach, bool ClosedEnds = false)
{
    public const float RowDepth = 0.8f;
    public const float RowRise = 0.5f;
    public const float FrontWall = 1.3f;

    /// <summary>The height of the step of a row (0 is the front row).</summary>
    public static float TreadHeight(int row) => FrontWall + row * RowRise;

    public float Depth => Rows * RowDepth;
    public float TopHeight => TreadHeight(Rows);
    public float RoofHeight => TopHeight + 3.5f;
}

/// <summary>The four stands: where they stand and how they are built (concrete steps, seats, roofs).</summary>
public static class Stands
{
    /// <summary>The end stands' length between the side stands' fronts; at either end a corner stand carries on to their backs.</summary>
    public const float EndLength = 88f;
    public const int Rows = 10;
    public static readonly float SideBack = StandSideZ + Rows * StandShape.RowDepth;
    public static readonly float CornerLength = SideBack - EndLength / 2;
    /// <summary>How far the end stands' roofs reach out: short of the camera's bowl, which comes nearer the ends than the sides.</summary>
    public const float EndRoofReach = 1f;

    /// <summary>
    /// Each stand with the place of its front edge centre and its turn (its +z points away from the pitch). The side
    /// stands reach the end stands' front line; each end stand goes on past the side stands' fronts into the corners
    /// (its corner stands, seated like the rest) up to the side stands' backs, where its ends are closed walls, and it
    /// has a roof as high as the side stands': a closed bowl, whose roof edge the camera may look onto from any place
    /// and at any turn.
    /// </summary>
    public static readonly IReadOnlyList<(StandShape Shape, Vector3 Front, float Yaw)> Layout =
    [
        (new StandShape("StandLeft", 2 * StandEndX, Rows, true), new(0, 0, StandSideZ), 0f),
        (new StandShape("StandRight", 2 * StandEndX, Rows, true), new(0, 0, -StandSideZ), 180f),
        (End("StandOpponentEnd"), new(StandEndX, 0, 0), 90f),
        (End("StandPlayerEnd"), new(-StandEndX, 0, 0), -90f),
    ];

    private static StandShape End(string name) => new(name, EndLength + 2 * CornerLength, Rows, true, EndRoofReach, ClosedEnds: true);

    /// <summary>
    /// The open bowl inside the stands where a camera may go (world frame): short of the front of every
    /// stand and of the side roofs reaching out over the front rows, high enough to clear the crossbars
    /// and the boards, and not up in the clouds.
    /// </summary>
    public static readonly (Vector3 Min, Vector3 Max) Bowl = (new(-StandEndX + 2f, 2.8f, -StandSideZ + RoofReach + 1f),
        new(StandEndX - 2f, 40f, StandSideZ - RoofReach - 1f));

    /// <summary>How far a roof reaches out over the pitch from the front of its stand.</summary>
    public const float RoofReach = 2.5f;

    private static readonly Color Concrete = new(0.62f, 0.62f, 0.64f);
    private static readonly Color DarkConcrete = new(0.40f, 0.41f, 0.44f);
    private static readonly Color Wall = new(0.16f, 0.22f, 0.38f);
    private static readonly Color RoofTop = new(0.78f, 0.79f, 0.80f);
    private static readonly Color RoofUnder = new(0.30f, 0.31f, 0.34f);
    private static readonly Color[] Seats = [new(0.12f, 0.30f, 0.70f), new(0.75f, 0.14f, 0.14f), new(0.85f, 0.85f, 0.88f)];

    /// <summary>Builds a stand object placed and turned as in <see cref="Layout"/>, with its mesh.</summary>
    public static GameObject Build(Runtime runtime, StandShape shape, Vector3 front, float yaw, Material material)
    {
        var go = new GameObject(runtime, shape.Name);
        go.transform.position = front;
        go.transform.rotation = MathX.Euler(0, yaw, 0);
        var r = go.AddComponent<MeshRenderer>();
        // A stand's mesh is the same for every match and no behaviour changes it: made once, shared by every load.
        r.mesh = Made.GetOrAdd(shape, Mesh);
        r.material = material;
        return go;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<StandShape, Mesh> Made = new();

    public static Mesh Mesh(StandShape s)
    {
        var b = new MeshBuilder(keepReadable: false);
        float hx = s.Length / 2;
        var towardsPitch = -Vector3.UnitZ;
        float wallTop = s.Roof ? s.RoofHeight + 0.6f : s.TopHeight + 1.8f;
        // The front wall below the first row.
        b.Quad(new(-hx, 0, 0), new(hx, 0, 0), new(hx, StandShape.FrontWall, 0), new(-hx, StandShape.FrontWall, 0), Wall, towardsPitch);
        const float block = 8f;
        for (int row = 0; row < s.Rows; row++)
        {
            float y = StandShape.TreadHeight(row);
            float z0 = row * StandShape.RowDepth, z1 = z0 + StandShape.RowDepth;
            // Seats in blocks of colour with concrete gangways between them.
            for (float x = -hx; x < hx - 0.01f; x += block)
            {
                float xe = MathF.Min(hx, x + block);
                int blockIndex = (int)MathF.Floor((x + hx) / block);
                var seat = Seats[(blockIndex / 2 + (row > s.Rows / 2 ? 1 : 0)) % Seats.Length];
                b.Quad(new(x, y, z0), new(xe - 0.6f, y, z0), new(xe - 0.6f, y, z1), new(x, y, z1), seat, Vector3.UnitY);
                b.Quad(new(xe - 0.6f, y, z0), new(xe, y, z0), new(xe, y, z1), new(xe - 0.6f, y, z1), Concrete, Vector3.UnitY);
            }
            b.Quad(new(-hx, y, z1), new(hx, y, z1), new(hx, y + StandShape.RowRise, z1), new(-hx, y + StandShape.RowRise, z1),
                DarkConcrete, towardsPitch);
            // The side walls follow the steps, or close the stand's ends up to the back wall's top.
            foreach (int side in new[] { -1, 1 })
            {
                float x = side * hx, top = s.ClosedEnds ? wallTop : y + StandShape.RowRise;
                b.Quad(new(x, 0, z0), new(x, 0, z1), new(x, top, z1), new(x, top, z0), Concrete, new Vector3(side, 0, 0));
            }
        }
        // The back wall up to the roof, and the roof reaching out over the front rows.
        float back = s.Depth;
        b.Quad(new(-hx, s.TopHeight, back), new(hx, s.TopHeight, back), new(hx, wallTop, back), new(-hx, wallTop, back), Wall, towardsPitch);
        b.Quad(new(-hx, 0, back), new(hx, 0, back), new(hx, wallTop, back), new(-hx, wallTop, back), DarkConcrete, Vector3.UnitZ);
        foreach (int side in new[] { -1, 1 })
        {
            float x = side * hx;
            b.Quad(new(x, 0, back), new(x, 0, back + 0.01f), new(x, wallTop, back + 0.01f), new(x, wallTop, back), Concrete, new(side, 0, 0));
        }
        if (s.Roof)
        {
            float front = -s.RoofReach;
            var a = new Vector3(-hx - 1, s.RoofHeight, front);
            var c = new Vector3(hx + 1, s.RoofHeight, front);
            var d = new Vector3(hx + 1, wallTop, back);
            var e = new Vector3(-hx - 1, wallTop, back);
            b.Quad(a, c, d, e, RoofTop, Vector3.UnitY);
            var down = new Vector3(0, -0.35f, 0);
            b.Quad(a + down, c + down, d + down, e + down, RoofUnder, -Vector3.UnitY);
            b.Quad(a + down, c + down, c, a, RoofTop, towardsPitch);
            // Slim columns hold the roof's front edge.
            for (float x = -hx + 8; x < hx - 4; x += 32)
                b.Box(new(x, s.RoofHeight / 2, front + 1.0f), new(0.3f, s.RoofHeight, 0.3f), RoofUnder,
                    faces: BoxFaces.Front | BoxFaces.Back | BoxFaces.Left | BoxFaces.Right);
        }
        return b.ToMesh(s.Name);
    }
}
