using System.Numerics;
using Football.Engine;

namespace Football.Game;

/// <summary>
/// Moving a player's scene object so that its model's parts hear of a move only when there is one. Every
/// move of an object tells each of its parts (a figure has about twenty) that they moved; the physics and the
/// renderer then work out their places again. The results are those of the plain setters, to the last bit.
/// </summary>
internal static class Placing
{
    /// <summary>
    /// Whether putting the object on the ground would leave it exactly as it is: a top-level object whose
    /// height is already +0 (the setter would store the very same place).
    /// </summary>
    public static bool OnTheGround(Transform t, Vector3 position) =>
        t.parent == null && BitConverter.SingleToInt32Bits(position.Y) == 0;

    /// <summary>Puts the object on the ground (height +0) unless it already is.</summary>
    public static void Ground(Transform t)
    {
        var p = t.position;
        if (!OnTheGround(t, p)) t.position = new Vector3(p.X, 0f, p.Z);
    }

    /// <summary>
    /// Sets the rotation and then the position, as the two setters would; a top-level object takes both at
    /// once (and nothing when both are what it has already).
    /// </summary>
    public static void TurnAndMove(Transform t, Quaternion rotation, Vector3 position)
    {
        if (t.parent == null)
        {
            t.SetLocalPose(rotation, position);
            return;
        }
        t.rotation = rotation;
        t.position = position;
    }
}
