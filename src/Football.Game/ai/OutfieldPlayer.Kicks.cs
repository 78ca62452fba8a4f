using System.Collections;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.AI;

public abstract partial class OutfieldPlayer
{
    /// <summary>
    /// The pass: "pase", 0.3 s, then the team-mate most ahead receives the ball along the ground (lifted by
    /// <see cref="progress"/> x 25 degrees). The passer itself takes part with projection 0, so with nobody
    /// ahead it keeps its rotation and the ball leaves along its facing.
    /// </summary>
    public virtual IEnumerator MakeAPass()
    {
        PlayUnlessPlaying(Pase);
        yield return new WaitForSeconds(OutfieldRole.KickWindUp);
        if (!BallStillThere(out var ball, out var ballObject)) yield break;

        var receiver = OutfieldKick.ChooseReceiver(transform, PassReceivers) ?? transform;
        OutfieldKick.Release(ball);
        CountPass();
        if (Role.KickSoundOnPass) AudioManager.PlayKickSound();
        transform.rotation = Aimed(LookTowards(receiver.position, yawOnly: true), Level.PassAimError);
        OutfieldKick.Launch(transform, ballObject, progress * OutfieldRole.PassLiftPerProgress, Role.PassImpulse);
        if (receiver != transform) ball.PassTo(receiver);
        progress = 0f;
    }

    /// <summary>
    /// The shot along the player's facing (the frame step turned it to <see cref="goal"/>): "tiro", 0.3 s,
    /// the kick sound, the ball let go and marked kicked, then lifted and struck.
    /// </summary>
    public IEnumerator KickTheBall()
    {
        if (Role.ShotGivenUpWhenKicked && FootBallScript is { isKicked: true })
        {
            KickGivenUp();
            yield break;
        }
        PlayUnlessPlaying(Tiro);
        yield return new WaitForSeconds(OutfieldRole.KickWindUp);
        if (!BallStillThere(out var ball, out var ballObject)) yield break;

        AudioManager.PlayKickSound();
        OutfieldKick.Release(ball);
        ball.isKicked = true;
        GameManager.SharedObject().Stats.Shot(MatchSide.Computer);
        transform.rotation = Aimed(transform.rotation, Level.ShotAimError);
        OutfieldKick.Launch(transform, ballObject, Role.ShotLift, Role.ShotImpulse);
    }

    /// <summary>The match's statistics count this player's pass kick.</summary>
    protected void CountPass() => GameManager.SharedObject().Stats.Pass(MatchSide.Computer, transform);

    /// <summary>
    /// The moment of a strike: the ball is still there and this player still holds it (a tackle during the
    /// wind-up takes the kick away). Either way the sequence under way is over.
    /// </summary>
    protected bool BallStillThere(out BallScript ball, out GameObject ballObject)
    {
        _kick.Done();
        ball = FootBallScript!;
        ballObject = FootBall!;
        return FootBallScript != null && !FootBallScript.IsDestroyed && FootBall != null && !FootBall.IsDestroyed
               && FootBallScript.IsHeldBy(transform);
    }

    /// <summary>The sequence under way ends without a strike.</summary>
    protected void KickGivenUp() => _kick.Done();

    /// <summary>A pass or shot sequence is under way (between its start and its strike).</summary>
    protected bool KickUnderWay => _kick.Busy(Now);

    /// <summary>Starts a pass or shot sequence unless one is under way already; false when refused.</summary>
    protected bool StartKick(IEnumerator sequence)
    {
        if (!_kick.TryStart(Now, OutfieldRole.KickWindUp)) return false;
        StartCoroutine(sequence);
        return true;
    }
}
