using System.Numerics;
using Football.Engine;

namespace Football.Desktop;

/// <summary>One drawable piece of a mesh: at most 65535 vertices with 16-bit indices.</summary>
public sealed class MeshChunk
{
    public required Vector3[] Vertices;
    public required Vector3[] Normals;
    public required Vector2[] Uv;
    public required Color32[] Colors;
    public required ushort[] Indices;
    /// <summary>Per vertex, its copy and part (see <see cref="Mesh.instanceParts"/>); null for an ordinary mesh.</summary>
    public Vector2[]? InstanceParts;
    public Vector3[]? Pivots;

    /// <summary>
    /// The box (mesh space) its vertices stay in, however their parts turn about their pivots: each vertex
    /// counts as a ball round its pivot as wide as its distance from it. The moves of a pose come on top.
    /// </summary>
    public (Vector3 Min, Vector3 Max) Reach()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < Vertices.Length; i++)
        {
            var v = Vertices[i];
            var centre = Pivots?[i] ?? v;
            var r = new Vector3(Vector3.Distance(v, centre));
            min = Vector3.Min(min, centre - r);
            max = Vector3.Max(max, centre + r);
        }
        return Vertices.Length == 0 ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }
}

/// <summary>
/// Cuts a mesh into pieces raylib can draw (16-bit indices) and turns each triangle's winding round,
/// because the world is mirrored when it is drawn.
/// </summary>
public static class MeshChunks
{
    public const int MaxVertices = 65535;

    public static List<MeshChunk> Split(Mesh mesh, int maxVertices = MaxVertices)
    {
        var result = new List<MeshChunk>();
        var tris = mesh.triangles;
        int n = mesh.vertices.Length;
        int triCount = tris.Length / 3;
        if (n == 0 || triCount == 0) return result;
        if (mesh.HasInstanceParts && Across(mesh, maxVertices) is { } slabs) return slabs;
        if (n <= maxVertices) return [Whole(mesh)];

        var map = new Dictionary<int, ushort>();
        var order = new List<int>();
        var indices = new List<ushort>();
        for (int t = 0; t < triCount; t++)
        {
            int a = tris[t * 3], b = tris[t * 3 + 1], c = tris[t * 3 + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue; // a broken triangle is skipped
            int fresh = (map.ContainsKey(a) ? 0 : 1) + (map.ContainsKey(b) ? 0 : 1) + (map.ContainsKey(c) ? 0 : 1);
            if (order.Count + fresh > maxVertices)
            {
                result.Add(Make(mesh, order, indices));
                map.Clear();
                order.Clear();
                indices.Clear();
            }
            // Mirrored drawing turns counter-clockwise into clockwise: store a, c, b.
            indices.Add(Index(a));
            indices.Add(Index(c));
            indices.Add(Index(b));
        }
        if (indices.Count > 0) result.Add(Make(mesh, order, indices));
        return result;

        ushort Index(int v)
        {
            if (!map.TryGetValue(v, out var i))
            {
                i = (ushort)order.Count;
                map[v] = i;
                order.Add(v);
            }
            return i;
        }
    }

    /// <summary>A posed mesh (a stand's crowd) is cut across its length into pieces about this long, each seen or skipped on its own.</summary>
    public const float SlabLength = 8f;

    /// <summary>
    /// The copies of a posed mesh in slabs across the longer of its level axes, by where each triangle's first part
    /// turns; null when it makes one slab or a slab would be too big for one piece.
    /// </summary>
    private static List<MeshChunk>? Across(Mesh mesh, int maxVertices)
    {
        var (min, max) = mesh.Bounds();
        bool alongX = max.X - min.X >= max.Z - min.Z;
        float start = alongX ? min.X : min.Z, length = alongX ? max.X - min.X : max.Z - min.Z;
        int count = Math.Clamp((int)MathF.Round(length / SlabLength), 1, 16);
        if (count == 1) return null;
        var tris = mesh.triangles;
        var pivots = mesh.partPivots;
        int n = mesh.vertices.Length;
        var slabs = new List<int>[count];
        for (int k = 0; k < count; k++) slabs[k] = new List<int>();
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            float at = alongX ? pivots[a].X : pivots[a].Z;
            slabs[Math.Clamp((int)((at - start) / length * count), 0, count - 1)].Add(t);
        }
        var result = new List<MeshChunk>();
        var map = new Dictionary<int, ushort>();
        var order = new List<int>();
        var indices = new List<ushort>();
        foreach (var slab in slabs)
        {
            map.Clear();
            order.Clear();
            indices.Clear();
            foreach (int t in slab)
            {
                // Mirrored drawing turns counter-clockwise into clockwise: store a, c, b.
                indices.Add(Index(tris[t]));
                indices.Add(Index(tris[t + 2]));
                indices.Add(Index(tris[t + 1]));
            }
            if (order.Count > maxVertices) return null;
            if (indices.Count > 0) result.Add(Make(mesh, order, indices));
        }
        return result;

        ushort Index(int v)
        {
            if (!map.TryGetValue(v, out var i))
            {
                i = (ushort)order.Count;
                map[v] = i;
                order.Add(v);
            }
            return i;
        }
    }

    /// <summary>A mesh small enough for one piece keeps its vertex order.</summary>
    private static MeshChunk Whole(Mesh mesh)
    {
        int n = mesh.vertices.Length;
        var tris = mesh.triangles;
        var indices = new List<ushort>(tris.Length);
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
            indices.Add((ushort)a);
            indices.Add((ushort)c);
            indices.Add((ushort)b);
        }
        var all = new List<int>(n);
        for (int i = 0; i < n; i++) all.Add(i);
        return Make(mesh, all, indices);
    }

    private static MeshChunk Make(Mesh mesh, List<int> order, List<ushort> indices)
    {
        int count = order.Count;
        var chunk = new MeshChunk
        {
            Vertices = new Vector3[count],
            Normals = new Vector3[count],
            Uv = new Vector2[count],
            Colors = new Color32[count],
            Indices = indices.ToArray(),
        };
        var white = new Color32(255, 255, 255, 255);
        bool parts = mesh.HasInstanceParts;
        if (parts)
        {
            chunk.InstanceParts = new Vector2[count];
            chunk.Pivots = new Vector3[count];
        }
        for (int i = 0; i < count; i++)
        {
            int v = order[i];
            chunk.Vertices[i] = mesh.vertices[v];
            chunk.Normals[i] = v < mesh.normals.Length ? mesh.normals[v] : Vector3.UnitY;
            chunk.Uv[i] = v < mesh.uv.Length ? mesh.uv[v] : Vector2.Zero;
            chunk.Colors[i] = v < mesh.colors.Length ? mesh.colors[v] : white;
            if (!parts) continue;
            chunk.InstanceParts![i] = mesh.instanceParts[v];
            chunk.Pivots![i] = mesh.partPivots[v];
        }
        return chunk;
    }
}
