using System.Collections;
using Football.Engine;
using Football.Game.Frontend;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.AI;

/// <summary>
/// A computer-side striker (tag "AIStriker"). It chases in the user's half (x between -55 and 0), passes
/// only to another striker ahead of it and shoots from x below -38. Its pass is also the computer side's
/// kick-off pass (<see cref="MakeAPassMethod"/>), softer for the first pass of each match scene load.
/// </summary>
public class AI_Striker : OutfieldPlayer
{
    public const string RoleTag = "AIStriker";
    public const float FirstPassSpeed = 1200f;
    public const float LaterPassSpeed = 1500f;
    public const float PassSpeedDelay = 3f;

    /// <summary>Every scene object tagged "AIStriker", this one included, in scene order.</summary>
    public Transform[] strikers = [];

    /// <summary>Impulse of striker passes: 1200 from each creation, 1500 from three seconds after a striker pass.</summary>
    public static float opponentPassSpeed = FirstPassSpeed;

    // Support slots still free, shared by every striker of the process.
    public static bool Position1Available = true;
    public static bool Position2Available = true;
    public static bool Position3Available = true;
    public static bool Position4Available = true;

    internal override OutfieldRole Role => OutfieldRole.Striker;
    protected override Transform[] RoleMembers => strikers;
    protected override IEnumerable<Transform[]> PassReceivers => [strikers];

    protected override void Start()
    {
        opponentPassSpeed = FirstPassSpeed;
        base.Start();
    }

    protected override void CollectRoleArrays() => strikers = TransformsTagged(RoleTag);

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

    /// <summary>
    /// Starts this striker's pass at once (the computer side's kick-off, the restart after a goal): the ball on
    /// the spot is the kicker's, so the pass strikes a ball it holds.
    /// </summary>
    public void MakeAPassMethod()
    {
        if (FootBallScript is { } ball && !ball.IsDestroyed && ball.ownerPlayer == null)
        {
            ball.ownerPlayer = transform;
            ball.lastOwnerTag = tag;
        }
        StartKick(MakeAPass());
    }

    /// <summary>
    /// The striker's pass: the receiver is chosen first, among the other strikers; with none the pass ends
    /// at once and the ball stays. Three seconds after the pass, striker passes grow to 1500.
    /// </summary>
    public override IEnumerator MakeAPass()
    {
        var idealPlayer = OutfieldKick.ChooseReceiver(transform, PassReceivers, leaveOut: transform);
        if (idealPlayer == null)
        {
            KickGivenUp();
            yield break;
        }
        PlayUnlessPlaying(Pase);
        yield return new WaitForSeconds(OutfieldRole.KickWindUp);
        if (!BallStillThere(out var ball, out var ballObject)) yield break;

        OutfieldKick.Release(ball);
        CountPass();
        AudioManager.PlayKickSound();
        if (Alive(idealPlayer)) transform.rotation = LookTowards(idealPlayer.position, yawOnly: true);
        OutfieldKick.Launch(transform, ballObject, progress * OutfieldRole.PassLiftPerProgress, opponentPassSpeed);
        if (Alive(idealPlayer)) ball.PassTo(idealPlayer);
        yield return new WaitForSeconds(PassSpeedDelay);
        opponentPassSpeed = LaterPassSpeed;
        progress = 0f;
    }
}
