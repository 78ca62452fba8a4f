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
        transform.rotation = LookTowards(receiver.position, yawOnly: true);
        OutfieldKick.Launch(transform, ballObject, progress * OutfieldRole.PassLiftPerProgress, Role.PassImpulse);
        progress = 0f;
    }

    /// <summary>
    /// The shot along the player's facing (the frame step turned it to <see cref="goal"/>): "tiro", 0.3 s,
    /// the kick sound, the ball let go and marked kicked, then lifted and struck.
    /// </summary>
    public IEnumerator KickTheBall()
    {
        if (Role.ShotGivenUpWhenKicked && FootBallScript is { isKicked: true }) yield break;
        PlayUnlessPlaying(Tiro);
        yield return new WaitForSeconds(OutfieldRole.KickWindUp);
        if (!BallStillThere(out var ball, out var ballObject)) yield break;

        AudioManager.PlayKickSound();
        OutfieldKick.Release(ball);
        ball.isKicked = true;
        GameManager.SharedObject().Stats.Shot(MatchSide.Computer);
        OutfieldKick.Launch(transform, ballObject, Role.ShotLift, Role.ShotImpulse);
    }

    /// <summary>The match's statistics count this player's pass kick.</summary>
    protected void CountPass() => GameManager.SharedObject().Stats.Pass(MatchSide.Computer, transform);

    protected bool BallStillThere(out BallScript ball, out GameObject ballObject)
    {
        ball = FootBallScript!;
        ballObject = FootBall!;
        return FootBallScript != null && !FootBallScript.IsDestroyed && FootBall != null && !FootBall.IsDestroyed;
    }
}
