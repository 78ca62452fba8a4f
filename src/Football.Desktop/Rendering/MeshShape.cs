using System.Numerics;
using Football.Engine;

namespace Football.Desktop;

/// <summary>Facts about a mesh's shape that choose how it is shaded.</summary>
public static class MeshShape
{
    /// <summary>How far apart (as a squared length) two unit normals may be and still count as one.</summary>
    public const float SameNormal = 1e-8f;

    /// <summary>
    /// True when the three corners of every triangle share one normal (boxes, flat ground), so the
    /// light is the same all over each triangle. A mesh without normals counts: it is drawn with one
    /// normal everywhere.
    /// </summary>
    public static bool IsFaceted(Mesh mesh)
    {
        var normals = mesh.normals;
        var tris = mesh.triangles;
        if (normals.Length < mesh.vertices.Length) return normals.Length == 0;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if ((uint)a >= (uint)normals.Length || (uint)b >= (uint)normals.Length || (uint)c >= (uint)normals.Length) continue;
            var n = normals[a];
            if (Vector3.DistanceSquared(n, normals[b]) > SameNormal || Vector3.DistanceSquared(n, normals[c]) > SameNormal) return false;
        }
        return true;
    }

    /// <summary>
    /// True when a mesh is flat and faces straight up (ground, pitch, markings): every vertex at one height and
    /// every normal up, so the light on it depends on x and z alone.
    /// </summary>
    public static bool IsLevel(Mesh mesh)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        if (vertices.Length == 0 || normals.Length < vertices.Length) return false;
        float height = vertices[0].Y;
        for (int i = 0; i < vertices.Length; i++)
            if (MathF.Abs(vertices[i].Y - height) > LevelWithin || Vector3.DistanceSquared(normals[i], Vector3.UnitY) > SameNormal) return false;
        return true;
    }

    /// <summary>How far apart (metres) the heights of a level mesh's vertices may be.</summary>
    public const float LevelWithin = 1e-3f;
}
