using System.Numerics;

namespace Football.Game.Rules;

/// <summary>Where <c>player2</c>, <c>player3</c> and <c>player4</c> stand, as (dx, dz), in that order.</summary>
public readonly record struct SupportOffsets(Vector2 Player2, Vector2 Player3, Vector2 Player4)
{
    public SupportOffsets((float Dx, float Dz) p2, (float Dx, float Dz) p3, (float Dx, float Dz) p4)
        : this(new Vector2(p2.Dx, p2.Dz), new Vector2(p3.Dx, p3.Dz), new Vector2(p4.Dx, p4.Dz)) { }

    /// <summary>0 for player2, 1 for player3, 2 for player4.</summary>
    public Vector2 this[int index] => index switch { 0 => Player2, 1 => Player3, _ => Player4 };
}

/// <summary>A side's supporting places at a throw-in, by who throws.</summary>
public sealed record ThrowInSupport(SupportOffsets OwnThrow, SupportOffsets OtherThrow);

/// <summary>
/// The supporting places at corners and throw-ins, per side. A corner puts them dx in from its goal line,
/// on the pitch side, at (foulPosition.x - sign(foulPosition.x) dx, 0, dz); a throw-in at
/// (foulPosition.x + dx, 0, foulPosition.z + s x dz) with dz measured inward (s = +1 on the touch line below
/// z = 0, -1 on the other).
/// </summary>
public static class RestartOffsets
{
    public static readonly SupportOffsets UserCorner = new((8, -2), (10, 2), (5, 0));
    public static readonly SupportOffsets ComputerCorner = new((11, -2), (13, 2), (8, 0));

    /// <summary>The user's players at their own throw-in and at the computer side's.</summary>
    public static readonly ThrowInSupport UserThrowIn = new(OwnThrow: new((0, 10), (8, 8), (-8, 8)), OtherThrow: new((-3, 8), (5, 8), (-5, 8)));

    /// <summary>The computer midfielders at their own throw-in and at the user's.</summary>
    public static readonly ThrowInSupport ComputerThrowIn = new(OwnThrow: new((0, 6), (6, 4), (-6, 4)), OtherThrow: new((-3, 4), (5, 4), (-5, 4)));

    public static Vector3 AtCorner(Vector3 foulPosition, Vector2 offset) =>
        new(foulPosition.X - MathF.CopySign(offset.X, foulPosition.X), 0f, offset.Y);

    public static Vector3 AtThrowIn(Vector3 foulPosition, Vector2 offset) =>
        new(foulPosition.X + offset.X, 0f, foulPosition.Z + ThrowIn.Inward(foulPosition) * offset.Y);
}
