using System.Numerics;
using Football.Engine;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Content.Stadium;

/// <summary>The objects of one goal: the frame, the solid posts and bar, and the four net surfaces.</summary>
public sealed record Goal(GameObject Root, GameObject LeftPost, GameObject RightPost, GameObject Crossbar,
    GameObject NetBack, GameObject NetLeft, GameObject NetRight, GameObject NetTop)
{
    public IReadOnlyList<GameObject> Nets => [NetBack, NetLeft, NetRight, NetTop];
    public IReadOnlyList<GameObject> Woodwork => [LeftPost, RightPost, Crossbar];
}

/// <summary>
/// Builds a goal on a goal line: white posts and crossbar (low-sided cylinders with cylinder
/// colliders, the goal mouth 7.32 wide and 2.44 high between their inner faces), a thin grey
/// back frame, and nets as see-through grid pictures, each with a thin solid box. "Left" is +z.
/// </summary>
public static class GoalBuilder
{
    private const float CellSize = 0.16f;
    private const float NetThickness = 0.06f;
    /// <summary>The side of the grid squares a net is made of, so that it can bulge.</summary>
    private const float BulgeCell = 0.4f;

    /// <param name="side">-1 for the goal at x = -55, +1 for the one at x = +55.</param>
    public static Goal Build(Runtime runtime, string name, int side)
    {
        int s = Math.Sign(side) == 0 ? 1 : Math.Sign(side);
        var root = new GameObject(runtime, name);
        root.transform.position = new Vector3(s * HalfLength, 0, 0);

        float postZ = GoalWidth / 2 + PostRadius;
        float barY = GoalHeight + PostRadius;
        float back = s * GoalDepth;
        var frame = new MeshBuilder(keepReadable: false);
        var white = new Color(0.97f, 0.97f, 0.97f);
        var grey = new Color(0.55f, 0.56f, 0.58f);
        frame.Rod(new(0, 0, postZ), new(0, barY + PostRadius, postZ), PostRadius, white);
        frame.Rod(new(0, 0, -postZ), new(0, barY + PostRadius, -postZ), PostRadius, white);
        frame.Rod(new(0, barY, -postZ - PostRadius), new(0, barY, postZ + PostRadius), PostRadius, white);
        foreach (float z in new[] { -postZ, postZ })
        {
            frame.Rod(new(back, 0, z), new(back, barY, z), 0.03f, grey, 6);
            frame.Rod(new(0, barY, z), new(back, barY, z), 0.03f, grey, 6);
            frame.Rod(new(0, 0.02f, z), new(back, 0.02f, z), 0.03f, grey, 6);
        }
        frame.Rod(new(back, barY, -postZ), new(back, barY, postZ), 0.03f, grey, 6);
        frame.Rod(new(back, 0.02f, -postZ), new(back, 0.02f, postZ), 0.03f, grey, 6);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = frame.ToMesh($"{name} frame");
        renderer.material = new Material("Goal frame", Color.white);

        var leftPost = Post(runtime, root, "LeftPost", postZ);
        var rightPost = Post(runtime, root, "RightPost", -postZ);
        var bar = new GameObject(runtime, "Crossbar", root.transform);
        bar.transform.localPosition = new Vector3(0, barY, 0);
        bar.transform.localRotation = MathX.Euler(90, 0, 0);
        var barCollider = bar.AddComponent<CylinderCollider>();
        barCollider.radius = PostRadius;
        barCollider.height = 2 * (postZ + PostRadius);
        barCollider.material = BallSettings.Post();

        float netH = barY;
        float netD = GoalDepth - PostRadius;
        var netBack = Net(runtime, root, "NetBack", new(back, netH / 2, 0), new(NetThickness, netH, 2 * postZ),
            new(back, 0, s * postZ), new(0, 0, -2 * s * postZ), new(0, netH, 0));
        var netLeft = Net(runtime, root, "NetLeft", new(s * (PostRadius + netD / 2), netH / 2, postZ), new(netD, netH, NetThickness),
            new(s * PostRadius, 0, postZ), new(s * netD, 0, 0), new(0, netH, 0));
        var netRight = Net(runtime, root, "NetRight", new(s * (PostRadius + netD / 2), netH / 2, -postZ), new(netD, netH, NetThickness),
            new(s * PostRadius, 0, -postZ), new(s * netD, 0, 0), new(0, netH, 0));
        var netTop = Net(runtime, root, "NetTop", new(s * (PostRadius + netD / 2), netH, 0), new(netD, NetThickness, 2 * postZ),
            new(s * PostRadius, netH, -postZ), new(s * netD, 0, 0), new(0, 0, 2 * postZ));
        return new Goal(root, leftPost, rightPost, bar, netBack, netLeft, netRight, netTop);
    }

    private static GameObject Post(Runtime runtime, GameObject root, string name, float z)
    {
        var post = new GameObject(runtime, name, root.transform);
        post.transform.localPosition = new Vector3(0, 0, z);
        var c = post.AddComponent<CylinderCollider>();
        c.radius = PostRadius;
        c.height = GoalHeight + 2 * PostRadius;
        c.center = new Vector3(0, c.height / 2, 0);
        c.material = BallSettings.Post();
        return post;
    }

    /// <summary>
    /// A net surface: a see-through grid picture on the parallelogram <paramref name="corner"/>,
    /// <paramref name="edgeU"/>, <paramref name="edgeV"/> (goal-local), and a thin box at
    /// <paramref name="center"/> of <paramref name="size"/> that stops the ball.
    /// </summary>
    private static GameObject Net(Runtime runtime, GameObject root, string name, Vector3 center, Vector3 size,
        Vector3 corner, Vector3 edgeU, Vector3 edgeV)
    {
        var go = new GameObject(runtime, name, root.transform);
        go.transform.localPosition = center;
        var b = new MeshBuilder(); // kept readable: the net bulges (Goal_Script moves its vertices)
        var origin = corner - center;
        var outward = Vector3.Cross(edgeU, edgeV);
        // A grid of small quads rather than one, so that the net can bulge where the ball hits it (Goal_Script).
        int stepsU = Math.Max(1, (int)MathF.Round(edgeU.Length() / BulgeCell));
        int stepsV = Math.Max(1, (int)MathF.Round(edgeV.Length() / BulgeCell));
        for (int i = 0; i < stepsU; i++)
        for (int j = 0; j < stepsV; j++)
        {
            float u0 = (float)i / stepsU, u1 = (float)(i + 1) / stepsU, v0 = (float)j / stepsV, v1 = (float)(j + 1) / stepsV;
            b.Quad(origin + edgeU * u0 + edgeV * v0, origin + edgeU * u1 + edgeV * v0, origin + edgeU * u1 + edgeV * v1,
                origin + edgeU * u0 + edgeV * v1, Color.white, outward, new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1));
        }
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh(name);
        int cellsU = Math.Max(1, (int)MathF.Round(edgeU.Length() / CellSize));
        int cellsV = Math.Max(1, (int)MathF.Round(edgeV.Length() / CellSize));
        r.material = new Material($"{name} net", Color.white, NetTexture.Get(cellsU, cellsV), ShaderKind.Transparent);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.material = BallSettings.Net();
        return go;
    }
}

/// <summary>A see-through net: thin white cords on a clear ground, a given number of meshes each way.</summary>
public static class NetTexture
{
    private const int CellPixels = 8;
    private static readonly Dictionary<(int, int), Texture2D> Cache = new();

    public static Texture2D Get(int cellsU, int cellsV)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((cellsU, cellsV), out var t)) return t;
            var tex = new Texture2D(cellsU * CellPixels, cellsV * CellPixels, $"Net {cellsU}x{cellsV}");
            var cord = new Color(0.95f, 0.95f, 0.95f, 0.85f);
            tex.Fill(new Color(1, 1, 1, 0));
            for (int y = 0; y < tex.height; y++)
            for (int x = 0; x < tex.width; x++)
                if (x % CellPixels == 0 || y % CellPixels == 0) tex.SetPixel(x, y, cord);
            tex.Apply();
            Cache[(cellsU, cellsV)] = tex;
            return tex;
        }
    }
}
