using System.Numerics;
using Football.Engine;

namespace Football.Game.AI;

/// <summary>
/// A computer-side midfielder (tag "AIMidfiielder", spelled so). It plays the middle band between x = -30
/// and 30, drops behind a team-mate on the ball, and at throw-ins and corners hands its scene object to
/// its restart behaviours (<see cref="Football.Game.Match.RestartKind.ComputerHandler"/>), which switch it back on.
/// </summary>
public class AI_MidfielderScript : OutfieldPlayer
{
    public const string RoleTag = "AIMidfiielder";

    /// <summary>Every scene object tagged "AIMidfiielder", this one included, in scene order.</summary>
    public Transform[] midfielders = [];

    // Support slots still free, shared by every midfielder of the process.
    public static bool Position1Available = true;
    public static bool Position2Available = true;
    public static bool Position3Available = true;
    public static bool Position4Available = true;

    internal override OutfieldRole Role => OutfieldRole.Midfielder;
    protected override Transform[] RoleMembers => midfielders;
    protected override IEnumerable<Transform[]> PassReceivers => [midfielders];

    protected override void CollectRoleArrays() => midfielders = TransformsTagged(RoleTag);

    protected override ref bool SlotFlag(int slot)
    {
        switch (slot)
        {
            case 0: return ref Position1Available;
            case 1: return ref Position2Available;
            case 2: return ref Position3Available;
            default: return ref Position4Available;
        }
    }

    /// <summary>(to.x - from.x, to.y - from.y) times the ball's mass (0 without a ball body).</summary>
    public Vector2 GetForceFrom(Vector3 fromPos, Vector3 toPos)
    {
        float mass = FootBall?.GetComponent<Rigidbody>()?.mass ?? 0f;
        return new Vector2(toPos.X - fromPos.X, toPos.Y - fromPos.Y) * mass;
    }
}
