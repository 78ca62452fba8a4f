using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game;

/// <summary>
/// What the match camera may show: only the inside of the stadium. A line of sight stays inside when it meets the
/// stadium's ground (the grass and its surround) or a stand below the stand's top; one that passes over a roof
/// (the sky and the town beyond) or out through the open corners between the stands (the bare fields outside)
/// does not. The stands are taken from <see cref="Stands.Layout"/>.
/// </summary>
public static class BowlView
{
    private static readonly StandShape Side = Stands.Layout[0].Shape;
    private static readonly StandShape End = Stands.Layout[2].Shape;

    /// <summary>The backs of the stands: the side stands' along z, the end stands' along x.</summary>
    public static readonly float SideBack = StandSideZ + Side.Depth, EndBack = StandEndX + End.Depth;
    /// <summary>How high the stands hide what lies behind them: a roof, or the top row and its back wall.</summary>
    public static readonly float SideTop = Side.Roof ? Side.RoofHeight : Side.TopHeight + 1.5f;
    public static readonly float EndTop = End.Roof ? End.RoofHeight : End.TopHeight + 1.5f;
    public static readonly float SideHalfLength = Side.Length / 2, EndHalfLength = End.Length / 2;

    /// <summary>Whether the line of sight from <paramref name="eye"/> along <paramref name="dir"/> ends inside the stadium.</summary>
    public static bool Stays(Vector3 eye, Vector3 dir)
    {
        float tGround = dir.Y < 0 ? -eye.Y / dir.Y : float.PositiveInfinity;
        float tSide = MathF.Abs(dir.Z) > 1e-6f ? (MathF.CopySign(SideBack, dir.Z) - eye.Z) / dir.Z : float.PositiveInfinity;
        float tEnd = MathF.Abs(dir.X) > 1e-6f ? (MathF.CopySign(EndBack, dir.X) - eye.X) / dir.X : float.PositiveInfinity;
        float t = MathF.Min(tGround, MathF.Min(tSide, tEnd));
        if (!float.IsFinite(t) || t < 0) return false;
        var p = eye + dir * t;
        if (t == tGround) return OnStadiumGround(p.X, p.Z);
        if (t == tSide) return MathF.Abs(p.X) <= SideHalfLength && p.Y <= SideTop;
        return MathF.Abs(p.Z) <= EndHalfLength && p.Y <= EndTop;
    }

    /// <summary>The grass and its surround, or the ground under a stand; not the open corners outside.</summary>
    public static bool OnStadiumGround(float x, float z)
    {
        float ax = MathF.Abs(x), az = MathF.Abs(z);
        return (ax <= GroundHalfLength && az <= GroundHalfWidth)
            || (az >= StandSideZ && az <= SideBack && ax <= SideHalfLength) || (ax >= StandEndX && ax <= EndBack && az <= EndHalfLength);
    }

    /// <summary>
    /// Whether the four lines of sight through the picture's corners of a camera at <paramref name="eye"/> turned by
    /// <paramref name="turn"/> (a vertical field of view in degrees, width over height) all stay inside the stadium.
    /// </summary>
    public static bool Inside(Vector3 eye, Quaternion turn, float fieldOfView, float aspect) =>
        InsideAround(eye, turn, fieldOfView, aspect, 0f);

    /// <summary>
    /// <see cref="Inside"/> from <paramref name="eye"/>, and, unless <paramref name="aside"/> is 0, from as many metres
    /// to either side of it along the picture's width (the same turn): what a camera about to move sideways will see.
    /// </summary>
    public static bool InsideAround(Vector3 eye, Quaternion turn, float fieldOfView, float aspect, float aside)
    {
        float ty = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f), tx = ty * aspect;
        // The corners' lines of sight are the same from every eye, so they are turned once; the top left one first
        // and alone, since most views that are refused (looking over a roof) are refused there.
        var topLeft = MathX.Rotate(turn, new Vector3(-tx, ty, 1f));
        if (!Stays(eye, topLeft)) return false;
        var topRight = MathX.Rotate(turn, new Vector3(tx, ty, 1f));
        var bottomLeft = MathX.Rotate(turn, new Vector3(-tx, -ty, 1f));
        var bottomRight = MathX.Rotate(turn, new Vector3(tx, -ty, 1f));
        if (!(Stays(eye, topRight) && Stays(eye, bottomLeft) && Stays(eye, bottomRight))) return false;
        if (aside == 0) return true;
        var side = MathX.Rotate(turn, new Vector3(aside, 0, 0));
        return Corners(eye + side) && Corners(eye - side);

        bool Corners(Vector3 from) =>
            Stays(from, topLeft) && Stays(from, topRight) && Stays(from, bottomLeft) && Stays(from, bottomRight);
    }
}
