using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Builds meshes from simple shapes. Many small parts (a crowd, the boards, the markings) go into
/// one builder so they become one mesh and one draw call.
/// </summary>
/// <param name="keepReadable">False for scenery that is made once and only drawn: the window's renderer may
/// then let the mesh's arrays go once uploaded (<see cref="Mesh.keepReadable"/>).</param>
public sealed partial class MeshBuilder(bool keepReadable = true)
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color32> _c = new();
    private readonly List<int> _t = new();

    public int VertexCount => _v.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _v.Add(position);
        _n.Add(normal);
        _uv.Add(uv);
        _c.Add(color);
        return _v.Count - 1;
    }

    /// <summary>A triangle whose front faces <paramref name="outward"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
        if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
        _t.Add(a);
        _t.Add(b);
        _t.Add(c);
    }

    /// <summary>A quad from four corners given counter-clockwise seen from its front.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2? uvScale = null)
    {
        var n = MathX.Normalized(Vector3.Cross(b - a, c - a));
        var s = uvScale ?? Vector2.One;
        int i = _v.Count;
        Vertex(a, n, new Vector2(0, 0), color);
        Vertex(b, n, new Vector2(s.X, 0), color);
        Vertex(c, n, new Vector2(s.X, s.Y), color);
        Vertex(d, n, new Vector2(0, s.Y), color);
        _t.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        return this;
    }

    /// <summary>A box of the given size, centred on <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size / 2;
        Vector3 P(float x, float y, float z) => center + MathX.Rotate(q, new Vector3(x * h.X, y * h.Y, z * h.Z));
        // Each face counter-clockwise seen from outside, with the right-handed cross product.
        AddQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);     // +z
        AddQuad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color); // -z
        AddQuad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);     // +x
        AddQuad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color); // -x
        AddQuad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color);     // +y
        AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color); // -y
        return this;
    }

    /// <summary>A cylinder along its local y axis, with caps, of few sides.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, Color color, int sides = 8,
        Quaternion? rotation = null, bool caps = true)
    {
        var q = rotation ?? Quaternion.Identity;
        sides = Math.Max(3, sides);
        float hh = height / 2;
        Vector3 P(Vector3 local) => center + MathX.Rotate(q, local);
        int start = _v.Count;
        for (int s = 0; s <= sides; s++)
        {
            float a = s * MathF.Tau / sides;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var n = MathX.Rotate(q, dir);
            Vertex(P(dir * radius + new Vector3(0, -hh, 0)), n, new Vector2((float)s / sides, 0), color);
            Vertex(P(dir * radius + new Vector3(0, hh, 0)), n, new Vector2((float)s / sides, 1), color);
        }
        for (int s = 0; s < sides; s++)
        {
            int i = start + s * 2;
            // Outward faces: bottom(i), top(i+1), next bottom(i+2), next top(i+3).
            _t.AddRange([i, i + 2, i + 1, i + 1, i + 2, i + 3]);
        }
        if (!caps) return this;
        foreach (float y in new[] { hh, -hh })
        {
            var n = MathX.Rotate(q, new Vector3(0, MathF.Sign(y), 0));
            int c = _v.Count;
            Vertex(P(new Vector3(0, y, 0)), n, new Vector2(0.5f, 0.5f), color);
            for (int s = 0; s <= sides; s++)
            {
                float a = s * MathF.Tau / sides;
                Vertex(P(new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius)), n, new Vector2(0.5f, 0.5f), color);
            }
            for (int s = 0; s < sides; s++)
            {
                if (y > 0) _t.AddRange([c, c + 1 + s, c + 2 + s]);
                else _t.AddRange([c, c + 2 + s, c + 1 + s]);
            }
        }
        return this;
    }

    /// <summary>A sphere of latitude and longitude bands.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, Color color, int bands = 8, int segments = 12)
    {
        bands = Math.Max(2, bands);
        segments = Math.Max(3, segments);
        int start = _v.Count;
        for (int b = 0; b <= bands; b++)
        {
            float theta = b * MathF.PI / bands;
            for (int s = 0; s <= segments; s++)
            {
                float phi = s * MathF.Tau / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                Vertex(center + n * radius, n, new Vector2((float)s / segments, 1f - (float)b / bands), color);
            }
        }
        int row = segments + 1;
        for (int b = 0; b < bands; b++)
        for (int s = 0; s < segments; s++)
        {
            // i and i + 1 on band b, i + row and i + row + 1 on the band below (further from +y).
            // Counter-clockwise seen from outside; the triangle that would shrink to a point at a pole is left out.
            int i = start + b * row + s;
            if (b > 0) _t.AddRange([i, i + row, i + 1]);
            if (b < bands - 1) _t.AddRange([i + 1, i + row, i + row + 1]);
        }
        return this;
    }

    /// <summary>A flat rectangle at the height of <paramref name="center"/>, facing up.</summary>
    public MeshBuilder AddPlane(Vector3 center, float sizeX, float sizeZ, Color color, Vector2? uvScale = null)
    {
        float hx = sizeX / 2, hz = sizeZ / 2;
        return AddQuad(center + new Vector3(-hx, 0, hz), center + new Vector3(hx, 0, hz),
            center + new Vector3(hx, 0, -hz), center + new Vector3(-hx, 0, -hz), color, uvScale);
    }

    /// <summary>
    /// Copies another mesh in, moved by <paramref name="matrix"/> (row-vector convention) and tinted.
    /// Normals follow the inverse transpose, so they stay at right angles to squashed faces; a mirroring
    /// matrix turns the triangles round so that they still face outwards.
    /// </summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 matrix, Color? tint = null)
    {
        int start = _v.Count;
        var normalMatrix = Matrix4x4.Invert(matrix, out var inv) ? Matrix4x4.Transpose(inv) : matrix;
        bool mirrored = matrix.GetDeterminant() < 0;
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            var n = i < mesh.normals.Length ? MathX.Normalized(Vector3.TransformNormal(mesh.normals[i], normalMatrix)) : Vector3.UnitY;
            Color c = i < mesh.colors.Length ? mesh.colors[i] : Color.white;
            if (tint is { } t) c *= t;
            Vertex(Vector3.Transform(mesh.vertices[i], matrix), n, i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero, c);
        }
        var tri = mesh.triangles;
        for (int i = 0; i + 2 < tri.Length; i += 3)
        {
            _t.Add(start + tri[i]);
            _t.Add(start + tri[mirrored ? i + 2 : i + 1]);
            _t.Add(start + tri[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    public Mesh ToMesh(string name = "")
    {
        var mesh = Mesh.From(name, _v, _n, _uv, _c, _t);
        mesh.keepReadable = keepReadable;
        return mesh;
    }

    // Shared unit shapes, made once.
    public static Mesh UnitBox { get; } = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.white).ToMesh("Box");
    public static Mesh UnitCylinder { get; } = new MeshBuilder().AddCylinder(Vector3.Zero, 0.5f, 1f, Color.white, 10).ToMesh("Cylinder");
    public static Mesh UnitSphere { get; } = new MeshBuilder().AddSphere(Vector3.Zero, 0.5f, Color.white).ToMesh("Sphere");
    public static Mesh UnitPlane { get; } = new MeshBuilder().AddPlane(Vector3.Zero, 1, 1, Color.white).ToMesh("Plane");
}
