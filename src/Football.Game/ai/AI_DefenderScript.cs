using Football.Engine;

namespace Football.Game.AI;

/// <summary>
/// A computer-side defender (tag "AIDefender"). It guards the band beyond x = 28 in front of its own goal:
/// the ball-taker chases and tackles there, the others hold their support offsets, and a defender with the
/// ball passes to the team-mate most ahead among defenders and midfielders, or shoots from deep.
/// </summary>
public class AI_DefenderScript : OutfieldPlayer
{
    public const string RoleTag = "AIDefender";

    /// <summary>Every scene object tagged "AIDefender", this one included, in scene order.</summary>
    public Transform[] defenders = [];
    /// <summary>Every scene object tagged "AIMidfiielder", in scene order.</summary>
    public Transform[] midfielders = [];

    // Support slots still free, shared by every defender of the process.
    public static bool Position1Available = true;
    public static bool Position2Available = true;
    public static bool Position3Available = true;

    internal override OutfieldRole Role => OutfieldRole.Defender;
    protected override Transform[] RoleMembers => defenders;
    protected override IEnumerable<Transform[]> PassReceivers => [defenders, midfielders];

    protected override void CollectRoleArrays()
    {
        defenders = TransformsTagged(RoleTag);
        midfielders = TransformsTagged(AI_MidfielderScript.RoleTag);
    }

    protected override ref bool SlotFlag(int slot)
    {
        switch (slot)
        {
            case 0: return ref Position1Available;
            case 1: return ref Position2Available;
            default: return ref Position3Available;
        }
    }
}
