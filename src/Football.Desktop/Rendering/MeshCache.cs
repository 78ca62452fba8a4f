using System.Numerics;
using Football.Engine;

namespace Football.Desktop;

/// <summary>A mesh on the GPU: its drawable pieces and the box and sphere round all its vertices (mesh space).</summary>
internal sealed class GpuMesh
{
    public int Version;
    public long LastUsed;
    public readonly List<Raylib_cs.Mesh> Parts = new();
    /// <summary>Per piece, the box (mesh space) its vertices stay in as posed (<see cref="MeshChunk.Reach"/>).</summary>
    public readonly List<(Vector3 Centre, Vector3 HalfSize)> PartReach = new();
    public Vector3 Centre;
    /// <summary>Half the box's size along each axis.</summary>
    public Vector3 HalfSize;
    public float Radius;
    /// <summary>Vertices over all the pieces.</summary>
    public int VertexCount;
    /// <summary>Bytes of all the pieces' buffers.</summary>
    public long Bytes;
    /// <summary>Every triangle has one normal at all three corners.</summary>
    public bool Faceted;
    /// <summary>Flat and facing up (<see cref="MeshShape.IsLevel"/>).</summary>
    public bool Level;
    /// <summary>The vertices carry their copy, part and pivot (a second texture coordinate and the tangent).</summary>
    public bool InstanceParts;
    /// <summary>Drawn with both sides (<see cref="Mesh.bothSides"/>).</summary>
    public bool BothSides;
}

/// <summary>
/// The GPU copies of the game's meshes: uploaded once per mesh (however many renderers share it),
/// again when its version changes, and let go when no renderer drew it for a while. A mesh that need not stay
/// readable (<see cref="Mesh.keepReadable"/>) gives up its CPU arrays once uploaded; its GPU copy then stays
/// while the mesh lives, drawn for as long as anything shows it.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();
    private readonly ReleasedEntries<Mesh, GpuMesh> _released = new(Unload);
    private long _frame;

    public int Count => _entries.Count + _released.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (_released.TryGet(mesh, out var kept))
        {
            // A released mesh never changes (its writes are refused), so its upload is for good.
            kept.LastUsed = _frame;
            return kept;
        }
        if (!_entries.TryGetValue(mesh, out var e))
        {
            e = new GpuMesh { Version = mesh.Version };
            Upload(mesh, e);
            if (mesh.ReleaseCpuCopy())
            {
                _released.Add(mesh, e);
                e.LastUsed = _frame;
                return e;
            }
            _entries[mesh] = e;
        }
        else if (e.Version != mesh.Version)
        {
            Unload(e);
            e.Version = mesh.Version;
            Upload(mesh, e);
        }
        e.LastUsed = _frame;
        return e;
    }

    /// <summary>Ends a frame: meshes nobody drew for a while leave the GPU.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        _released.Sweep();
        foreach (var (mesh, e) in _entries)
            if (_frame - e.LastUsed > ForgetAfterFrames) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    private static void Upload(Mesh mesh, GpuMesh e)
    {
        var (min, max) = mesh.Bounds();
        e.Centre = (min + max) / 2f;
        e.HalfSize = (max - min) / 2f;
        e.Radius = e.HalfSize.Length();
        e.VertexCount = 0;
        e.Faceted = MeshShape.IsFaceted(mesh);
        e.Level = MeshShape.IsLevel(mesh);
        e.InstanceParts = mesh.HasInstanceParts;
        e.BothSides = mesh.bothSides;
        e.Bytes = 0;
        foreach (var chunk in MeshChunks.Split(mesh))
        {
            if (chunk.Indices.Length == 0) continue;
            int n = chunk.Vertices.Length;
            var m = new Raylib_cs.Mesh
            {
                VertexCount = n,
                TriangleCount = chunk.Indices.Length / 3,
                Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
                Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
                TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
                Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4)),
                Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(chunk.Indices.Length * sizeof(ushort))),
            };
            if (chunk.InstanceParts != null && chunk.Pivots != null)
            {
                m.TexCoords2 = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
                m.Tangents = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4 * sizeof(float)));
                for (int i = 0; i < n; i++)
                {
                    m.TexCoords2[i * 2] = chunk.InstanceParts[i].X; m.TexCoords2[i * 2 + 1] = chunk.InstanceParts[i].Y;
                    var p = chunk.Pivots[i];
                    m.Tangents[i * 4] = p.X; m.Tangents[i * 4 + 1] = p.Y; m.Tangents[i * 4 + 2] = p.Z; m.Tangents[i * 4 + 3] = 1f;
                }
            }
            for (int i = 0; i < n; i++)
            {
                var v = chunk.Vertices[i];
                var nn = chunk.Normals[i];
                var uv = chunk.Uv[i];
                var c = chunk.Colors[i];
                m.Vertices[i * 3] = v.X; m.Vertices[i * 3 + 1] = v.Y; m.Vertices[i * 3 + 2] = v.Z;
                m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = nn.Z;
                m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
                m.Colors[i * 4] = c.r; m.Colors[i * 4 + 1] = c.g; m.Colors[i * 4 + 2] = c.b; m.Colors[i * 4 + 3] = c.a;
            }
            for (int i = 0; i < chunk.Indices.Length; i++) m.Indices[i] = chunk.Indices[i];
            Raylib_cs.Raylib.UploadMesh(ref m, false);
            // The GPU has it all now; the renderer draws from the vertex array object and its buffers.
            FreeAndClear(ref m.Vertices);
            FreeAndClear(ref m.Normals);
            FreeAndClear(ref m.TexCoords);
            FreeAndClear(ref m.TexCoords2);
            FreeAndClear(ref m.Tangents);
            Raylib_cs.Raylib.MemFree(m.Colors);
            m.Colors = null;
            Raylib_cs.Raylib.MemFree(m.Indices);
            m.Indices = null;
            e.Parts.Add(m);
            var (low, high) = chunk.Reach();
            e.PartReach.Add(((low + high) / 2f, (high - low) / 2f));
            e.VertexCount += n;
            e.Bytes += n * (chunk.InstanceParts != null && chunk.Pivots != null ? 60L : 36L) + chunk.Indices.Length * sizeof(ushort);
        }
        GpuBytes.Meshes += e.Bytes;
    }

    private static void FreeAndClear(ref float* p)
    {
        if (p == null) return;
        Raylib_cs.Raylib.MemFree(p);
        p = null;
    }

    private static void Unload(GpuMesh e)
    {
        foreach (var m in e.Parts) Raylib_cs.Raylib.UnloadMesh(m);
        e.Parts.Clear();
        e.PartReach.Clear();
        GpuBytes.Meshes -= e.Bytes;
        e.Bytes = 0;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
        _released.Clear();
    }
}
