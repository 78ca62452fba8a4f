using System.Numerics;
using Football.Engine;

namespace Football.Game.Players;

/// <summary>
/// Moving a player's scene object so that its model's parts hear of a move only when there is one. Every
/// move of an object tells each of its parts (a figure has about twenty) that they moved, and the physics and
/// the renderer then work out their places again. The object ends exactly as the plain setters leave it, bit
/// for bit; only a top-level object is handled here (a child's world place goes through its parent's).
/// </summary>
internal static class Placing
{
    /// <summary>Puts the object on the ground (height +0) unless it already is.</summary>
    public static void Ground(Transform t)
    {
        var p = t.position;
        if (t.parent == null && BitConverter.SingleToInt32Bits(p.Y) == 0) return;
        t.position = new Vector3(p.X, 0f, p.Z);
    }

    /// <summary>Sets the rotation (as <c>t.rotation = rotation</c> does), and nothing when it is the one held.</summary>
    public static void Turn(Transform t, Quaternion rotation)
    {
        if (t.parent != null)
        {
            t.rotation = rotation;
            return;
        }
        TurnAndMove(t, rotation, t.localPosition);
    }

    /// <summary>
    /// Sets the rotation and then the position, as the two setters would; a top-level object takes both at
    /// once, and nothing when both are the ones it holds.
    /// </summary>
    public static void TurnAndMove(Transform t, Quaternion rotation, Vector3 position)
    {
        if (t.parent != null)
        {
            t.rotation = rotation;
            t.position = position;
            return;
        }
        var turned = Quaternion.Normalize(rotation); // what the rotation setter stores
        var (heldRotation, heldPosition) = (t.localRotation, t.localPosition);
        if (Same(turned, heldRotation) && Same(position, heldPosition)) return;
        if (turned == heldRotation && position == heldPosition)
        {
            // Equal but for the sign of a zero: the setters store the new bits.
            t.rotation = rotation;
            t.position = position;
            return;
        }
        t.RestoreLocalPose(position, turned);
    }

    /// <summary>The same bits (so +0 and -0 differ, and a NaN is the same as itself).</summary>
    public static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    public static bool Same(Quaternion a, Quaternion b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);
}
