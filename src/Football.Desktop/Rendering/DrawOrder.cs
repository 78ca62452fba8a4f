using System.Numerics;
using EngineMaterial = Football.Engine.Material;

namespace Football.Desktop;

/// <summary>One mesh renderer to draw this frame, in raylib's frame.</summary>
internal struct DrawItem
{
    public EngineMaterial Material;
    public GpuMesh Mesh;
    public Matrix4x4 Model;
    public SurfaceFeatures Features;
    /// <summary>The sphere round the mesh, placed.</summary>
    public Vector3 Centre;
    public float Radius;
    /// <summary>The scene object's own position (transparent surfaces sort by it).</summary>
    public Vector3 Pivot;
    /// <summary>The copies' play state of a mesh with <see cref="SurfaceFeatures.Parts"/>.</summary>
    public Football.Engine.InstancedAnimation? Copies;
    internal int Group;
    internal float Key;
}

/// <summary>
/// The order of the 3D pass, for a software rasteriser whose threads shade pixels while the main thread transforms
/// vertices: the backdrop (ground, stands: many pixels, few vertices) first, then the vertex-heavy rest (figures,
/// crowd). Each goes nearest first (hidden pixels fail the depth test before shading) and lit before unlit (markings
/// lie on lit ground, a later draw wins a depth tie); the rest puts plain colours before pictures, for fewer program
/// switches. Transparent surfaces come last, farthest first.
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>A backdrop mesh has at most this many vertices...</summary>
    public const int BackdropMaxVertices = 4096;
    /// <summary>...and a sphere at least this wide for its distance (about 53 degrees across).</summary>
    public const float BackdropWidth = 0.5f;
    /// <summary>The draws are handed on to the rasteriser after about this many vertices.</summary>
    public const int VerticesPerFlush = 16384;

    private static readonly Comparison<DrawItem> ByGroupThenKey = (a, b) =>
        a.Group != b.Group ? a.Group.CompareTo(b.Group) : a.Key.CompareTo(b.Key);
    private static readonly Comparison<DrawItem> FarFirst = (a, b) => b.Key.CompareTo(a.Key);

    public List<DrawItem> Backdrop { get; } = new();
    public List<DrawItem> Opaque { get; } = new();
    public List<DrawItem> Transparent { get; } = new();

    public void Clear()
    {
        Backdrop.Clear();
        Opaque.Clear();
        Transparent.Clear();
    }

    public void Add(DrawItem item, Vector3 eye)
    {
        if (item.Features.HasFlag(SurfaceFeatures.Blended))
        {
            item.Key = Vector3.DistanceSquared(eye, item.Pivot);
            Transparent.Add(item);
            return;
        }
        float distance = Vector3.Distance(eye, item.Centre);
        // Big things count by their far side, so a wide ground goes after what stands on it.
        item.Key = distance + item.Radius;
        bool backdrop = item.Mesh.VertexCount <= BackdropMaxVertices && item.Radius >= BackdropWidth * distance;
        // The few backdrop pieces overlap a lot (the ground over what lies round it), so there nearness
        // counts before the program.
        item.Group = backdrop ? (item.Features.HasFlag(SurfaceFeatures.Lit) ? 0 : 1) : SurfaceFeatureRules.Group(item.Features);
        (backdrop ? Backdrop : Opaque).Add(item);
    }

    public void Sort()
    {
        Backdrop.Sort(ByGroupThenKey);
        Opaque.Sort(ByGroupThenKey);
        Transparent.Sort(FarFirst);
    }

    /// <summary>The longest axis of a placement: how much it can grow a sphere.</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
