using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Broadcast;

/// <summary>
/// What the match camera may show: only the inside of the stadium. A line of sight stays inside when it meets the
/// stadium's ground (the grass and its surround) or a stand below the stand's top; one that passes over a roof
/// (the sky and the town beyond) does not. The side stands reach the end stands' front line, and the end stands
/// go on through the corners to the side stands' backs, so the stands' backs close the bowl all round. The
/// stands are taken from <see cref="Stands.Layout"/>.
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
    /// <summary>Half the side stands' length, and half the end stands' (their corner stands included).</summary>
    public static readonly float SideHalfLength = Side.Length / 2, EndHalfLength = End.Length / 2;

    /// <summary>The stands' measures above, in one value that the checks below take by reference: read once per picture.</summary>
    private readonly struct Walls(float sideBack, float endBack, float sideTop, float endTop, float sideHalfLength, float endHalfLength)
    {
        public readonly float SideBack = sideBack, EndBack = endBack, SideTop = sideTop, EndTop = endTop;
        public readonly float SideHalfLength = sideHalfLength, EndHalfLength = endHalfLength;
        /// <summary>The bowl's back corners a centimetre inside, where the top edge is tested.</summary>
        public readonly float CornerX = endBack - CornerInset, CornerZ = sideBack - CornerInset;
    }

    private static readonly Walls Bowl = new(SideBack, EndBack, SideTop, EndTop, SideHalfLength, EndHalfLength);

    /// <summary>Whether the line of sight from <paramref name="eye"/> along <paramref name="dir"/> ends inside the stadium.</summary>
    public static bool Stays(Vector3 eye, Vector3 dir) => Stays(in Bowl, eye, dir);

    private static bool Stays(in Walls w, Vector3 eye, Vector3 dir)
    {
        float tGround = dir.Y < 0 ? -eye.Y / dir.Y : float.PositiveInfinity;
        float tSide = MathF.Abs(dir.Z) > 1e-6f ? (MathF.CopySign(w.SideBack, dir.Z) - eye.Z) / dir.Z : float.PositiveInfinity;
        float tEnd = MathF.Abs(dir.X) > 1e-6f ? (MathF.CopySign(w.EndBack, dir.X) - eye.X) / dir.X : float.PositiveInfinity;
        float t = MathF.Min(tGround, MathF.Min(tSide, tEnd));
        if (!float.IsFinite(t) || t < 0) return false;
        var p = eye + dir * t;
        if (t == tGround) return OnStadiumGround(in w, p.X, p.Z);
        // At a side stand's back; beyond its end, at the closed end of an end stand.
        if (t == tSide) return MathF.Abs(p.X) <= w.SideHalfLength ? p.Y <= w.SideTop : MathF.Abs(p.X) <= w.EndBack && p.Y <= w.EndTop;
        return MathF.Abs(p.Z) <= w.EndHalfLength && p.Y <= w.EndTop;
    }

    /// <summary>The grass and its surround, or the ground under a stand; nothing outside.</summary>
    public static bool OnStadiumGround(float x, float z) => OnStadiumGround(in Bowl, x, z);

    private static bool OnStadiumGround(in Walls w, float x, float z)
    {
        float ax = MathF.Abs(x), az = MathF.Abs(z);
        return (ax <= GroundHalfLength && az <= GroundHalfWidth)
            || (az >= StandSideZ && az <= w.SideBack && ax <= w.SideHalfLength) || (ax >= StandEndX && ax <= w.EndBack && az <= w.EndHalfLength);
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
        ref readonly var w = ref Bowl;
        float ty = HalfTan(fieldOfView), tx = ty * aspect;
        // The corners' lines of sight are the same from every eye, so they are turned once; the top left one first
        // and alone, since most views that are refused (looking over a roof) are refused there.
        var topLeft = MathX.Rotate(turn, new Vector3(-tx, ty, 1f));
        if (!Stays(in w, eye, topLeft)) return false;
        var topRight = MathX.Rotate(turn, new Vector3(tx, ty, 1f));
        var bottomLeft = MathX.Rotate(turn, new Vector3(-tx, -ty, 1f));
        var bottomRight = MathX.Rotate(turn, new Vector3(tx, -ty, 1f));
        if (!(Stays(in w, eye, topRight) && Stays(in w, eye, bottomLeft) && Stays(in w, eye, bottomRight))) return false;
        var top = MathX.Rotate(turn, new Vector3(0, ty, 1f));
        var across = MathX.Rotate(turn, new Vector3(tx, 0, 0));
        if (!TopEdgeStays(in w, eye, top, across)) return false;
        if (aside == 0) return true;
        var side = MathX.Rotate(turn, new Vector3(aside, 0, 0));
        return Corners(in w, eye + side, topLeft, topRight, bottomLeft, bottomRight, top, across)
            && Corners(in w, eye - side, topLeft, topRight, bottomLeft, bottomRight, top, across);
    }

    /// <summary>The tangent of half the vertical field of view (clamped to 1-179 degrees), kept for the last field of view asked.</summary>
    private static float HalfTan(float fieldOfView)
    {
        var kept = _halfTan;
        if (kept != null && BitConverter.SingleToInt32Bits(kept.FieldOfView) == BitConverter.SingleToInt32Bits(fieldOfView)) return kept.Tan;
        float tan = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);
        _halfTan = new KeptTan(fieldOfView, tan);
        return tan;
    }

    // Swapped whole, so checks on other threads (tests) never see half of one; a camera's field of view rarely changes.
    private sealed record KeptTan(float FieldOfView, float Tan);
    private static KeptTan? _halfTan;

    private static bool Corners(in Walls w, Vector3 from, Vector3 topLeft, Vector3 topRight, Vector3 bottomLeft, Vector3 bottomRight,
        Vector3 top, Vector3 across) =>
        Stays(in w, from, topLeft) && Stays(in w, from, topRight) && Stays(in w, from, bottomLeft) && Stays(in w, from, bottomRight)
        && TopEdgeStays(in w, from, top, across);

    /// <summary>
    /// Whether the picture's top edge (the lines of sight top + u across, u from
    /// -1 to 1) stays inside where it meets the stands' backs. Along one back wall the edge meets it on a straight line,
    /// highest at one of its ends: at a corner of the picture (tested already) or at a corner of the bowl, where the
    /// top edge looking into a far corner may pass over the roofs while the picture's corners stay below them. So the
    /// edge is tested where it looks at each of the bowl's four back corners.
    /// </summary>
    private const float CornerInset = 0.01f;

    private static bool TopEdgeStays(in Walls w, Vector3 eye, Vector3 top, Vector3 across)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            // A centimetre inside the corner: aimed right at it, the line of sight would meet both backs at once and,
            // rounded, either one just beyond its end.
            float cx = (corner & 1) == 0 ? w.CornerX : -w.CornerX;
            float cz = (corner & 2) == 0 ? w.CornerZ : -w.CornerZ;
            float dx = cx - eye.X, dz = cz - eye.Z;
            // The u whose line of sight points at the corner seen from above: its cross product with the corner's way is 0.
            float a = top.X * dz - top.Z * dx, b = across.X * dz - across.Z * dx;
            if (MathF.Abs(b) < 1e-9f) continue;
            float u = -a / b;
            if (u < -1f || u > 1f) continue;
            var dir = top + across * u;
            if (dir.X * dx + dir.Z * dz <= 0) continue;
            if (!Stays(in w, eye, dir)) return false;
        }
        return true;
    }
    /// <summary>Columns and rows of the lines of sight <see cref="StandShare"/> samples the picture with.</summary>
    public const int ShareColumns = 32, ShareRows = 18;

    /// <summary>
    /// The share of the picture of a camera at <paramref name="eye"/> turned by <paramref name="turn"/> (a vertical field
    /// of view in degrees, width over height) that shows the stands or anything beyond them: the lines of sight through
    /// a grid over the picture that do not meet the ground in front of the stands.
    /// </summary>
    public static float StandShare(Vector3 eye, Quaternion turn, float fieldOfView, float aspect)
    {
        float ty = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f), tx = ty * aspect;
        int stands = 0;
        for (int row = 0; row < ShareRows; row++)
        for (int column = 0; column < ShareColumns; column++)
        {
            float u = (column + 0.5f) / ShareColumns * 2 - 1, v = 1 - (row + 0.5f) / ShareRows * 2;
            var dir = MathX.Rotate(turn, new Vector3(u * tx, v * ty, 1f));
            bool pitch = dir.Y < 0 && eye.Y > 0 && InFrontOfStands(eye + dir * (-eye.Y / dir.Y));
            if (!pitch) stands++;
        }
        return stands / (float)(ShareColumns * ShareRows);
    }

    /// <summary>Whether a point of the ground lies in front of every stand (the grass and the apron round it).</summary>
    public static bool InFrontOfStands(Vector3 p) => MathF.Abs(p.X) < StandEndX && MathF.Abs(p.Z) < StandSideZ;
}
