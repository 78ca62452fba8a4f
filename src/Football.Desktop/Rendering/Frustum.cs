using System.Numerics;

namespace Football.Desktop;

/// <summary>
/// The six sides of what a camera sees, taken from its view-projection matrix (System.Numerics
/// row vectors, clip depth -w..w as OpenGL has it), to skip objects that lie wholly outside. A
/// box round a mesh fits long things (a stand's crowd) far closer than a sphere does.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalised(c3 + c0);
        _right = Normalised(c3 - c0);
        _bottom = Normalised(c3 + c1);
        _top = Normalised(c3 - c1);
        _near = Normalised(c3 + c2);
        _far = Normalised(c3 - c2);
    }

    /// <summary>
    /// False only when the box lies wholly outside one side. The box is given by its centre and its
    /// three half-edges (placed, so they may be turned, stretched or mirrored).
    /// </summary>
    public bool MaySee(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ) =>
        Inside(_left, centre, halfX, halfY, halfZ) && Inside(_right, centre, halfX, halfY, halfZ)
        && Inside(_bottom, centre, halfX, halfY, halfZ) && Inside(_top, centre, halfX, halfY, halfZ)
        && Inside(_near, centre, halfX, halfY, halfZ) && Inside(_far, centre, halfX, halfY, halfZ);

    private static bool Inside(Vector4 plane, Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = MathF.Abs(Vector3.Dot(n, halfX)) + MathF.Abs(Vector3.Dot(n, halfY)) + MathF.Abs(Vector3.Dot(n, halfZ));
        return Vector3.Dot(n, centre) + plane.W >= -reach;
    }

    private static Vector4 Normalised(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : new Vector4(0, 0, 0, 1); // a broken side hides nothing
    }
}
