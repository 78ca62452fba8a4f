using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Shapes whose faces are wound by the way they look: every face is wound so that its outward side is the
/// front (counter-clockwise by the right-handed cross product), whatever order the corners come in.
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>A flat quad of four corners in order around it, facing <paramref name="outward"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward,
        Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default, Vector2 uvD = default)
    {
        var n = MathX.Normalized(outward);
        int i = Vertex(a, n, uvA, color);
        Vertex(b, n, uvB, color);
        Vertex(c, n, uvC, color);
        Vertex(d, n, uvD, color);
        Triangle(i, i + 1, i + 2, n);
        Triangle(i, i + 2, i + 3, n);
    }

    /// <summary>
    /// A quad seen from its front as a picture: <paramref name="origin"/> is its lower left corner,
    /// <paramref name="right"/> and <paramref name="up"/> its edges as the viewer sees them; the
    /// texture's rectangle <paramref name="uv"/> (x, y, width, height in 0..1, y up) is laid on it upright.
    /// </summary>
    public void Picture(Vector3 origin, Vector3 right, Vector3 up, Color color, Rect uv)
    {
        // Seen from the front, right x up points at the viewer in a left-handed view, so the
        // outward normal is up x right by the right-handed product.
        var outward = Vector3.Cross(up, right);
        Quad(origin, origin + right, origin + right + up, origin + up, color, outward,
            new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMax, uv.yMin),
            new Vector2(uv.xMax, uv.yMax), new Vector2(uv.xMin, uv.yMax));
    }

    /// <summary>A box; <paramref name="faceColor"/> may colour single faces differently.</summary>
    public void Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null, BoxFaces faces = BoxFaces.All,
        Func<BoxFaces, Color>? faceColor = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var bottom = center + MathX.Rotate(q, new Vector3(0, -size.Y / 2, 0));
        TaperedBox(bottom, new Vector2(size.X, size.Z), bottom + new Vector3(0, size.Y, 0),
            new Vector2(size.X, size.Z), color, rotation, faces, faceColor);
    }

    /// <summary>
    /// A box whose bottom and top rectangles differ (a torso wider at the shoulders, a tower that
    /// narrows): bottom centre and size (x, z), top centre and size, turned by <paramref name="rotation"/>
    /// about the bottom centre (the top is given as if unturned). <paramref name="faceUv"/> may give a
    /// face a texture rectangle, laid upright as seen from outside.
    /// </summary>
    public void TaperedBox(Vector3 bottom, Vector2 bottomSize, Vector3 top, Vector2 topSize, Color color,
        Quaternion? rotation = null, BoxFaces faces = BoxFaces.All, Func<BoxFaces, Color>? faceColor = null,
        Func<BoxFaces, Rect?>? faceUv = null)
    {
        var q = rotation ?? Quaternion.Identity;
        Vector3 P(bool atTop, float sx, float sz)
        {
            var c = atTop ? top : bottom;
            var s = atTop ? topSize : bottomSize;
            var local = c - bottom + new Vector3(sx * s.X / 2, 0, sz * s.Y / 2);
            return bottom + MathX.Rotate(q, local);
        }
        var mid = (bottom + MathX.Rotate(q, top - bottom) + bottom) / 2;
        void Face(BoxFaces f, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            if ((faces & f) == 0) return;
            var col = faceColor?.Invoke(f) ?? color;
            var outward = Vector3.Cross(b - a, d - a);
            if (Vector3.Dot(outward, (a + c) / 2 - mid) < 0) outward = -outward;
            var uv = faceUv?.Invoke(f);
            if (uv is { } r)
            {
                // Lay the picture upright as seen from outside: the bottom edge is a-b.
                var right = b - a;
                var seenRight = Vector3.Cross(MathX.Normalized(d - a), -MathX.Normalized(outward));
                if (Vector3.Dot(right, seenRight) < 0) { (a, b) = (b, a); (c, d) = (d, c); }
                Quad(a, b, c, d, col, outward, new(r.xMin, r.yMin), new(r.xMax, r.yMin), new(r.xMax, r.yMax), new(r.xMin, r.yMax));
            }
            else Quad(a, b, c, d, col, outward);
        }
        // Bottom edge first (a, b at the bottom; c, d above) for the side faces.
        Face(BoxFaces.Front, P(false, -1, 1), P(false, 1, 1), P(true, 1, 1), P(true, -1, 1));
        Face(BoxFaces.Back, P(false, -1, -1), P(false, 1, -1), P(true, 1, -1), P(true, -1, -1));
        Face(BoxFaces.Right, P(false, 1, -1), P(false, 1, 1), P(true, 1, 1), P(true, 1, -1));
        Face(BoxFaces.Left, P(false, -1, -1), P(false, -1, 1), P(true, -1, 1), P(true, -1, -1));
        Face(BoxFaces.Top, P(true, -1, -1), P(true, 1, -1), P(true, 1, 1), P(true, -1, 1));
        Face(BoxFaces.Bottom, P(false, -1, -1), P(false, 1, -1), P(false, 1, 1), P(false, -1, 1));
    }

    /// <summary>
    /// A tube through rings stacked along y (a limb, a post), smooth-shaded, open at both ends.
    /// Two rings at the same height with different colours give a sharp colour edge (a shorts hem).
    /// </summary>
    public void Tube(IReadOnlyList<TubeRing> rings, int sides, Vector3 offset = default, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        int start = _v.Count;
        foreach (var ring in rings)
            for (int s = 0; s < sides; s++)
            {
                float a = s * MathF.Tau / sides;
                var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                var local = new Vector3(dir.X * ring.RadiusX, ring.Y, dir.Z * ring.RadiusZ);
                Vertex(offset + MathX.Rotate(q, local), MathX.Rotate(q, dir), new Vector2((float)s / sides, 0), ring.Color);
            }
        for (int r = 0; r + 1 < rings.Count; r++)
        for (int s = 0; s < sides; s++)
        {
            int s1 = (s + 1) % sides;
            int a = start + r * sides + s, b = start + r * sides + s1;
            int c = start + (r + 1) * sides + s1, d = start + (r + 1) * sides + s;
            float mid = (s + 0.5f) * MathF.Tau / sides;
            var outward = MathX.Rotate(q, new Vector3(MathF.Sin(mid), 0, MathF.Cos(mid)));
            Triangle(a, b, c, outward);
            Triangle(a, c, d, outward);
        }
    }

    /// <summary>A cylinder from <paramref name="from"/> to <paramref name="to"/> (posts, bars), open ends.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 8)
    {
        var axis = to - from;
        float len = axis.Length();
        if (len < 1e-6f) return;
        var q = RotationFromUp(axis / len);
        Tube([new TubeRing(0, radius, color), new TubeRing(len, radius, color)], sides, from, q);
    }

    /// <summary>A flat part of a ring on a horizontal plane, facing up: angles in radians from +x towards +z.</summary>
    public void FlatArc(Vector3 center, float innerRadius, float outerRadius, float fromAngle, float toAngle, int segments, Color color)
    {
        for (int i = 0; i < segments; i++)
        {
            float a0 = fromAngle + (toAngle - fromAngle) * i / segments;
            float a1 = fromAngle + (toAngle - fromAngle) * (i + 1) / segments;
            Vector3 P(float r, float a) => center + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            Quad(P(innerRadius, a0), P(outerRadius, a0), P(outerRadius, a1), P(innerRadius, a1), color, Vector3.UnitY);
        }
    }

    /// <summary>A flat disc facing up (a penalty spot).</summary>
    public void FlatDisc(Vector3 center, float radius, int segments, Color color)
    {
        int c = Vertex(center, Vector3.UnitY, new Vector2(0.5f, 0.5f), color);
        int first = _v.Count;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            Vertex(center + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius), Vector3.UnitY, new Vector2(0.5f, 0.5f), color);
        }
        for (int i = 0; i < segments; i++) Triangle(c, first + i, first + (i + 1) % segments, Vector3.UnitY);
    }

    /// <summary>A flat straight strip of the given width on a horizontal plane, facing up.</summary>
    public void FlatLine(Vector3 from, Vector3 to, float width, Color color)
    {
        var d = to - from;
        d.Y = 0;
        if (d.LengthSquared() < 1e-10f) return;
        var side = Vector3.Normalize(new Vector3(-d.Z, 0, d.X)) * (width / 2);
        Quad(from - side, to - side, to + side, from + side, color, Vector3.UnitY);
    }

    /// <summary>The rotation that turns +y onto <paramref name="direction"/>.</summary>
    public static Quaternion RotationFromUp(Vector3 direction)
    {
        var d = MathX.Normalized(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
