using System.Numerics;
using Football.Engine;

namespace Football.Desktop;

/// <summary>
/// The game's world frame looks along +z with +x to the right (a left-handed view); raylib's is
/// right-handed. The renderer mirrors x once, here, for every point, direction and matrix it
/// hands to raylib; triangle winding flips with it (see <see cref="MeshChunks"/>).
/// </summary>
public static class WorldFrame
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 ToRaylib(Vector3 p) => new(-p.X, p.Y, p.Z);

    /// <summary>A world matrix of the game (System.Numerics, row vectors) in raylib's frame, still as row vectors.</summary>
    public static Matrix4x4 Placement(Matrix4x4 localToWorld) => localToWorld * Mirror;

    /// <summary>
    /// A world matrix of the game (System.Numerics, row vectors) as raylib's model matrix: mirrored,
    /// then transposed, since raylib-cs hands the matrix's memory to raylib as column vectors.
    /// </summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 localToWorld) => Matrix4x4.Transpose(Placement(localToWorld));

    /// <summary>Position, point looked at and up direction of a camera, in raylib's frame.</summary>
    public static (Vector3 Position, Vector3 Target, Vector3 Up) Camera(Transform t)
    {
        var p = t.position;
        return (ToRaylib(p), ToRaylib(p + t.forward), ToRaylib(t.up));
    }
}
