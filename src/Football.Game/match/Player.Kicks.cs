using System.Collections;
using System.Globalization;
using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Players;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Match;

public partial class Player
{
    public const float ShotImpulse = 2500f;
    public const float PassImpulsePerMetre = 95f;
    /// <summary>The pass goes to a team-mate farther than this and nearer than <see cref="PassFarthest"/>.</summary>
    public const float PassNearest = 2f;
    public const float PassFarthest = 80f;

    private KickGate _kick;

    /// <summary>Starts a pass or shot sequence unless one is under way already; false when refused.</summary>
    public bool StartKick(IEnumerator sequence)
    {
        if (!_kick.TryStart(Time.time, UserKick.WindUp)) return false;
        StartCoroutine(sequence);
        return true;
    }

    /// <summary>The moment of a strike: the ball is there and this player still holds it; the sequence is over.</summary>
    private bool StillHolds()
    {
        _kick.Done();
        return UserKick.Alive(theBall, theBallScript) && theBallScript!.IsHeldBy(transform);
    }

    /// <summary>
    /// The shot: "tiro", the kick sound, 0.3 s, then, if the player still holds the ball, it flies along the
    /// player's facing raised by 15 x <see cref="progress"/> degrees with an impulse of 2500 x <see cref="progress"/>.
    /// </summary>
    public IEnumerator KickTheBall()
    {
        PlayUnlessPlaying(Tiro);
        progress = MathF.Max(progress, UserKick.LeastProgress);
        AudioManager.PlayKickSound();
        yield return new WaitForSeconds(UserKick.WindUp);
        if (StillHolds())
        {
            UserKick.Strike(transform, theBall!, theBallScript!, progress, ShotImpulse);
            GameManager.SharedObject().Stats.Shot(MatchSide.User);
        }
        progress = 0f;
    }

    /// <summary>
    /// The pass to the team-mate farthest up the pitch (largest x) between 2 and 80 away (the earlier one of a
    /// tie): "pase", face it, 0.3 s, face it again, then the ball goes with an impulse of distance x 95.
    /// Without such a team-mate nothing happens.
    /// </summary>
    public IEnumerator PassTheBall()
    {
        var target = PassTarget(out float distance);
        if (target == null)
        {
            _kick.Done();
            progress = 0f;
            yield break;
        }
        PlayUnlessPlaying(Pase);
        progress = 1f;
        Face(target);
        yield return new WaitForSeconds(UserKick.WindUp);
        if (!StillHolds())
        {
            progress = 0f;
            yield break;
        }
        AudioManager.PlayKickSound();
        Face(target);
        theBallScript!.SetFree();
        GameManager.SharedObject().Stats.Pass(MatchSide.User, transform);
        float impulse = distance * PassImpulsePerMetre;
        theBall!.GetComponent<Rigidbody>()?.AddForce(theBall.transform.forward * (impulse * progress), ForceMode.Impulse);
        if (Alive(target)) theBallScript.PassTo(target);
        Debug.Log(impulse.ToString(CultureInfo.InvariantCulture));
        progress = 0f;
    }

    /// <summary>The receiver of a pass and its distance, measured now; null when nobody is in the ring.</summary>
    public Transform? PassTarget(out float distance)
    {
        float bestX = -100f;
        Transform? target = null;
        distance = 0f;
        var here = transform.position;
        foreach (var p in players)
        {
            if (!Alive(p) || p == transform) continue;
            float d = Vector3.Distance(p.position, here);
            if (p.position.X > bestX && d < PassFarthest && d > PassNearest)
            {
                bestX = p.position.X;
                target = p;
                distance = d;
            }
        }
        return target;
    }

    /// <summary>The player looks at the target; the ball takes the player's facing (pitch scaled by the power).</summary>
    private void Face(Transform target)
    {
        if (Alive(target))
        {
            var d = target.position - transform.position;
            if (d.LengthSquared() > 1e-12f) transform.rotation = MathX.LookRotation(d, MathX.Up);
        }
        if (theBall == null || theBall.IsDestroyed) return;
        var e = transform.eulerAngles;
        theBall.transform.rotation = MathX.Euler(e.X * progress, e.Y, e.Z);
    }
}
