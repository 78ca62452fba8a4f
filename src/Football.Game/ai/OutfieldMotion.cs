using System.Numerics;
using Football.Engine;
using Football.Game.Players;

namespace Football.Game.AI;

/// <summary>The turning and running every outfield player of the computer side uses.</summary>
internal static class OutfieldMotion
{
    /// <summary>Turns ease with factor 100 x frame time (clamped to 1), so at 100 fps or slower they are immediate.</summary>
    public const float TurnFactor = 100f;

    /// <summary>
    /// The rotation (world up) facing from <paramref name="self"/> towards <paramref name="point"/>; its
    /// yaw-only form keeps only the quaternion's y and w. Towards a zero direction the rotation stays.
    /// </summary>
    public static Quaternion LookTowards(Transform self, Vector3 point, bool yawOnly)
    {
        var d = point - self.position;
        if (d.LengthSquared() < 1e-12f) return self.rotation;
        var look = MathX.LookRotation(d, MathX.Up);
        return yawOnly ? YawOnly(look, self.rotation) : look;
    }

    /// <summary>The rotation with its x and z components set to 0 (the fallback when nothing is left).</summary>
    public static Quaternion YawOnly(Quaternion q, Quaternion fallback)
    {
        var yaw = new Quaternion(0f, q.Y, 0f, q.W);
        return yaw.LengthSquared() < 1e-12f ? fallback : Quaternion.Normalize(yaw);
    }

    /// <summary>One turn step towards <paramref name="to"/>.</summary>
    public static void StepTurn(Transform self, Quaternion to, float frameTime) =>
        Placing.Turn(self, MathX.Slerp(self.rotation, to, TurnFactor * frameTime));

    /// <summary>Runs along the player's own facing by speed x factor x frame time.</summary>
    public static void Run(Transform self, float moveSpeed, float factor, float frameTime) =>
        self.position += self.forward * (moveSpeed * factor * frameTime);
}
