using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Figures;

/// <summary>
/// One cross-section of a rounded body part: its centre, its half-widths across and deep, its colour and its
/// picture point. Two sections at the same place give a sharp edge of colour (a cuff, a sock's band).
/// </summary>
public readonly record struct Section(Vector3 Centre, float Across, float Deep, Color Color, Vector2 Uv = default)
{
    /// <summary>A section of a limb hanging along y: centre (0, <paramref name="y"/>, <paramref name="z"/>).</summary>
    public static Section At(float y, float across, float deep, Color color, float z = 0, Vector2 uv = default) =>
        new(new Vector3(0, y, z), across, deep, color, uv);

    public static Section Round(float y, float radius, Color color) => At(y, radius, radius, color);
}

/// <summary>
/// Smooth body surfaces for the figures: sections lofted into a skin (limbs, torso, shorts, boots) or any
/// grid of points closed around an axis (the head, the hair), with normals taken from the surface itself so
/// that the light runs round them without facets.
/// </summary>
public static class BodyShapes
{
    /// <summary>
    /// A skin through <paramref name="sections"/> in order. A point at angle a of a section lies at
    /// centre + across·sin(a)·Across + deep·cos(a)·Deep, so a = 0 is the deep side (the front of a figure for
    /// deep = +z). With <paramref name="from"/> and <paramref name="to"/> (radians) only that arc is made, open
    /// at its ends; <paramref name="uv"/> may give each point its picture point (section, 0..1 along the arc).
    /// </summary>
    public static void Loft(MeshBuilder b, IReadOnlyList<Section> sections, int sides, Vector3 across, Vector3 deep,
        float from = 0, float to = MathF.Tau, Func<int, float, Vector2>? uv = null)
    {
        bool closed = MathF.Abs(to - from - MathF.Tau) < 1e-4f;
        int cols = closed ? sides : sides + 1;
        Grid(b, sections.Count, cols, closed,
            (i, j) =>
            {
                var s = sections[i];
                float a = from + (to - from) * j / sides;
                return s.Centre + across * (MathF.Sin(a) * s.Across) + deep * (MathF.Cos(a) * s.Deep);
            },
            i => sections[i].Centre,
            (i, _) => sections[i].Color,
            uv == null ? (i, _) => sections[i].Uv : (i, j) => uv(i, (float)j / sides));
    }

    /// <summary>
    /// A surface through a grid of points: rows one after another, each row's points round an axis point
    /// <paramref name="inside"/> (closed rows join their last point to their first). Rows at the same place are a
    /// colour edge: no triangles join them. Normals come from the neighbouring points, turned outwards.
    /// </summary>
    public static void Grid(MeshBuilder b, int rows, int cols, bool closed, Func<int, int, Vector3> at,
        Func<int, Vector3> inside, Func<int, int, Color> colour, Func<int, int, Vector2> uv)
    {
        var p = new Vector3[rows, cols];
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++) p[i, j] = at(i, j);
        bool Same(int r, int s)
        {
            for (int j = 0; j < cols; j++)
                if (Vector3.DistanceSquared(p[r, j], p[s, j]) > 1e-10f) return false;
            return true;
        }
        int Prev(int i) { int k = i - 1; while (k >= 0 && Same(k, i)) k--; return k; }
        int Next(int i) { int k = i + 1; while (k < rows && Same(k, i)) k++; return k < rows ? k : -1; }

        int start = b.VertexCount;
        for (int i = 0; i < rows; i++)
        {
            int prev = Prev(i), next = Next(i);
            for (int j = 0; j < cols; j++)
            {
                int jl = closed ? (j + cols - 1) % cols : Math.Max(0, j - 1);
                int jr = closed ? (j + 1) % cols : Math.Min(cols - 1, j + 1);
                var along = p[i, jr] - p[i, jl];
                var down = (next >= 0 ? p[next, j] : p[i, j]) - (prev >= 0 ? p[prev, j] : p[i, j]);
                var n = Vector3.Cross(along, down);
                if (n.LengthSquared() < 1e-12f)
                {
                    // A pole (every point of the row in one place): it looks away from its neighbouring row.
                    int other = next >= 0 ? next : prev;
                    var mid = Vector3.Zero;
                    if (other >= 0)
                    {
                        for (int k = 0; k < cols; k++) mid += p[other, k];
                        mid /= cols;
                    }
                    n = p[i, j] - (other >= 0 ? mid : inside(i));
                }
                if (Vector3.Dot(n, p[i, j] - inside(i)) < 0) n = -n;
                b.Vertex(p[i, j], MathX.Normalized(n), uv(i, j), colour(i, j));
            }
        }
        for (int i = 0; i + 1 < rows; i++)
        {
            if (Same(i, i + 1)) continue;
            var axis = (inside(i) + inside(i + 1)) / 2;
            int segments = closed ? cols : cols - 1;
            for (int j = 0; j < segments; j++)
            {
                int j1 = (j + 1) % cols;
                int a = start + i * cols + j, c1 = start + i * cols + j1;
                int c2 = start + (i + 1) * cols + j1, d = start + (i + 1) * cols + j;
                var outward = (p[i, j] + p[i + 1, j1]) / 2 - axis;
                if (Vector3.DistanceSquared(p[i, j], p[i, j1]) > 1e-12f) b.Triangle(a, c1, c2, outward);
                if (Vector3.DistanceSquared(p[i + 1, j], p[i + 1, j1]) > 1e-12f) b.Triangle(a, c2, d, outward);
            }
        }
    }
}
