using System.Collections;
using System.Numerics;
using Football.Engine;
using Football.Game.Content;
using Football.Game.Content.Stadium;
using Football.Game.Match;
using Football.Game.Frontend;
using Football.Game.Players;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.AI;

/// <summary>
/// Team play, for a level that asks for it (<see cref="MatchLevel.PlaysAsATeam"/>): the whole side keeps a
/// shape that moves with the ball, the players nearest the ball press it, the others mark the user's runners,
/// the receiver of a pass runs to meet it and the holder passes to an open team-mate ahead or shoots from a
/// shooting place. The computer side attacks -x and defends the goal at x = +55.
/// </summary>
public abstract partial class OutfieldPlayer
{
    /// <summary>Every computer outfield player (all three roles), this one included, collected at creation.</summary>
    public Transform[] mates = [];
    private float _heldSince;

    private static readonly Vector3 OwnGoal = new(PitchDimensions.HalfLength, 0f, 0f);

    /// <summary>How far from the own goal line each role stands, in metres from the ball's own distance: (defending, attacking).</summary>
    private (float Defending, float Attacking) DepthFromBall => Role == OutfieldRole.Defender ? (-16f, -24f)
        : Role == OutfieldRole.Midfielder ? (-5f, -4f) : (6f, 12f);
    private (float Min, float Max) DepthBounds => Role == OutfieldRole.Defender ? (7f, 58f)
        : Role == OutfieldRole.Midfielder ? (18f, 82f) : (32f, 100f);

    private bool ComputerHolds(Transform? holder) => holder != null && holder.tag is AI_DefenderScript.RoleTag or AI_MidfielderScript.RoleTag or AI_Striker.RoleTag;

    /// <summary>The place this player keeps in the side's shape for the ball where it is.</summary>
    private Vector3 ShapePlace(Vector3 ball, bool attacking)
    {
        float ballDepth = PitchDimensions.HalfLength - ball.X;
        var (defending, attack) = DepthFromBall;
        var (min, max) = DepthBounds;
        float depth = Math.Clamp(ballDepth + (attacking ? attack : defending), min, max);
        if (Level.BackLineFollowsBall && Role == OutfieldRole.Defender && !attacking)
            depth = MathF.Min(depth, MathF.Max(min, ballDepth - 4f)); // never behind the ball's side of the line
        var (widthFactor, half) = attacking ? Level.WidthInPossession : Level.WidthWithoutBall;
        float z = Math.Clamp(InitialPosition.Z * widthFactor + ball.Z * 0.3f, -half, half);
        return new Vector3(PitchDimensions.HalfLength - depth, transform.position.Y, z);
    }

    /// <summary>How many team-mates are nearer the ball than this player, counted up to <paramref name="enough"/>.</summary>
    private int MatesNearer(Vector3 ball, int enough)
    {
        float mine = Vector3.DistanceSquared(transform.position, ball);
        int nearer = 0;
        foreach (var m in mates)
        {
            if (m == transform || !Alive(m)) continue;
            if (Vector3.DistanceSquared(m.position, ball) < mine && ++nearer >= enough) break;
        }
        return nearer;
    }

    /// <summary>When this player last tried a tackle (game seconds; never: negative infinity).</summary>
    public float LastTackleTime { get; private set; } = float.NegativeInfinity;

    /// <summary>A tackle after the level's recovery time since this player's last (at once where the level has none).</summary>
    private bool TackleRecovered() => Level.TackleRecovery <= 0f || Now - LastTackleTime >= Level.TackleRecovery;

    /// <summary>The second presser's place: goal side of the holder and inside him, showing him down the line.</summary>
    private Vector3 InsideLane(Vector3 ball)
    {
        var toGoal = Vector3.Normalize(new Vector3(OwnGoal.X - ball.X, 0f, -ball.Z * 0.5f));
        var inside = new Vector3(0f, 0f, ball.Z > 0f ? -1f : 1f);
        return ball + (toGoal + inside) * Level.ShowsOutside;
    }

    /// <summary>Off the ball: press, meet the pass, mark or keep the shape.</summary>
    private void TeamMove(BallScript ball)
    {
        var b = BallPosition;
        var holder = ball.ownerPlayer;
        bool attacking = ComputerHolds(holder) || (holder == null && ComputerHolds(ball.passReceiver));
        Vector3 target;
        float factor = OutfieldRole.ChaseRunFactor;
        float stop = OutfieldRole.SupportStop * 0.5f;
        if (Level.ReceiversMove && ball.passReceiver == transform && holder == null)
        {
            var v = ball.GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;
            target = b + new Vector3(v.X, 0f, v.Z) * 0.25f;
            factor = 0.85f;
        }
        else if (!attacking && Level.Pressers > 0 && MatesNearer(b, Level.Pressers) is var rank && rank < Level.Pressers)
        {
            // The nearest presser goes at the ball; the next takes the inside lane where the level shows outside.
            bool atTheBall = holder == null || Level.ShowsOutside <= 0f || rank == 0;
            target = atTheBall ? b : InsideLane(b);
            factor = Level.PressRunFactor;
            if (atTheBall) stop = OutfieldRole.TackleRange * 0.5f; // right up to the ball, within a tackle's reach
        }
        else
        {
            target = ShapePlace(b, attacking);
            if (!attacking && Level.MarksRunners && NearestOpponent(target, 12f) is { } runner)
                target = runner + Vector3.Normalize(OwnGoal - runner) * 2f;
        }
        RunTowards(new Vector3(target.X, transform.position.Y, target.Z), factor, b, stop);
    }

    private Vector3? NearestOpponent(Vector3 near, float within)
    {
        Vector3? best = null;
        float bestD = within * within;
        foreach (var o in opponents)
        {
            if (!Alive(o)) continue;
            float d = Vector3.DistanceSquared(o.position, near);
            if (d < bestD) (bestD, best) = (d, o.position);
        }
        return best;
    }

    private void RunTowards(Vector3 target, float factor, Vector3 ball, float stop)
    {
        if (Reach.Beyond(transform.position, target, stop))
        {
            isMoving = true;
            StepTurnTowards(target, yawOnly: true);
            RunWith(factor);
            PlayUnlessPlaying(Corriendo);
        }
        else
        {
            StepTurnTowards(ball, yawOnly: true);
            Play(Reposo);
        }
    }

    /// <summary>A defender on the ball in his own third with a user player near clears it, even straight after a tackle.</summary>
    private bool ClearsNow() => Level.ClearsUnderPressure && Role == OutfieldRole.Defender && transform.position.X > OwnThirdX
        && NearestOpponent(transform.position, MathF.Max(OutfieldRole.OpponentNear, Level.LayOffRange)) != null;

    /// <summary>On the ball: shoot from a shooting place, pass to an open team-mate ahead, or carry it on.</summary>
    private void TeamOnTheBall()
    {
        if (_heldSince < 0f) _heldSince = Now;
        var here = transform.position;
        var goal = GoalPoint;
        bool pressed = OpponentNearBy();
        float toGoal = Vector3.Distance(new Vector3(here.X, 0f, here.Z), new Vector3(goal.X, 0f, goal.Z));
        if (toGoal < Level.ShotRange && MathF.Abs(here.Z) < 20f)
        {
            StartKick(TeamShot());
            return;
        }
        bool crowded = Level.LayOffRange > 0f && NearestOpponent(here, Level.LayOffRange) != null;
        float held = Now - _heldSince;
        if (ClearsNow())
        {
            StartKick(TeamClearance());
            return;
        }
        bool mayPass = pressed || crowded || held > Level.HoldBeforePass;
        if (mayPass && OpenMate(ahead: true) is { } forward)
        {
            StartKick(TeamPass(forward));
            return;
        }
        if (Level.ClearsIntoTouch && crowded && here.X > 0f)
        {
            StartKick(TeamClearance());
            return;
        }
        bool layOff = crowded || (pressed && timeToPass < 3.5f);
        bool circulate = Level.CirculateAfter > 0f && held > Level.CirculateAfter;
        if ((layOff || circulate) && OpenMate(ahead: false) is { } any)
        {
            StartKick(TeamPass(any));
            return;
        }
        if (Level.ClearsUnderPressure && crowded)
        {
            StartKick(TeamClearance());
            return;
        }
        MoveForGoal();
    }

    /// <summary>The best team-mate to pass to: open (no user player near him or across the way), the farthest ahead.</summary>
    private Transform? OpenMate(bool ahead)
    {
        var here = transform.position;
        Transform? best = null;
        float bestScore = float.NegativeInfinity;
        foreach (var m in mates)
        {
            if (m == transform || !Alive(m)) continue;
            var p = m.position;
            float gain = here.X - p.X;
            float d = Vector3.Distance(here, p);
            if (d < 5f || d > Level.LongestPass || (ahead && gain < 3f)) continue;
            if (!Open(here, p)) continue;
            float score = gain - 0.2f * d + Level.WingPassBonus * MathF.Abs(p.Z) / PitchDimensions.HalfWidth;
            if (score > bestScore) (bestScore, best) = (score, m);
        }
        return best;
    }

    /// <summary>No user player within the open distance of the receiver, nor within 2 m of the way there.</summary>
    private bool Open(Vector3 from, Vector3 to)
    {
        var way = to - from;
        float len2 = MathF.Max(way.LengthSquared(), 1e-6f);
        foreach (var o in opponents)
        {
            if (!Alive(o)) continue;
            var p = o.position;
            if (Vector3.DistanceSquared(p, to) < Level.OpenDistance * Level.OpenDistance) return false;
            float t = Math.Clamp(Vector3.Dot(p - from, way) / len2, 0f, 1f);
            if (Vector3.DistanceSquared(p, from + way * t) < 4f && t > 0.1f) return false;
        }
        return true;
    }

    /// <summary>A pass along the ground to the receiver, at a speed fitted to the distance.</summary>
    private IEnumerator TeamPass(Transform receiver)
    {
        PlayUnlessPlaying(Pase);
        yield return new WaitForSeconds(OutfieldRole.KickWindUp);
        if (!BallStillThere(out var ball, out var ballObject) || !Alive(receiver)) yield break;
        OutfieldKick.Release(ball);
        AudioManager.PlayKickSound();
        transform.rotation = Aimed(LookTowards(receiver.position, yawOnly: true), Level.PassAimError);
        float d = Vector3.Distance(transform.position, receiver.position);
        float speed = MathF.Min(BallScript.MaxSpeed - 1f, Level.PassSpeed * 0.6f + d * 0.25f);
        CountPass();
        OutfieldKick.Launch(transform, ballObject, 0f, speed * BallSettings.Mass);
        ball.PassTo(receiver);
        _heldSince = -1f;
    }

    /// <summary>
    /// A clearance: lofted, long and towards the near wing, with the pass's aim error twice over; at a level that
    /// clears into touch, a holder in his own half sends it over the near touch line a little upfield.
    /// </summary>
    private IEnumerator TeamClearance()
    {
        PlayUnlessPlaying(Tiro);
        yield return new WaitForSeconds(OutfieldRole.KickWindUp);
        if (!BallStillThere(out var ball, out var ballObject)) yield break;
        AudioManager.PlayKickSound();
        var here = transform.position;
        float side = here.Z < 0f ? -1f : 1f;
        var aim = Level.ClearsIntoTouch && here.X > 0f
            ? new Vector3(here.X - 15f, here.Y, side * (PitchDimensions.HalfWidth + 15f))
            : new Vector3(here.X - 30f, here.Y, side * ClearanceWing);
        transform.rotation = Aimed(LookTowards(aim, yawOnly: true), Level.PassAimError * 2f);
        OutfieldKick.Release(ball);
        CountPass();
        OutfieldKick.Launch(transform, ballObject, 30f, ClearanceSpeed * BallSettings.Mass);
        _heldSince = -1f;
    }

    private const float ClearanceWing = 42f, ClearanceSpeed = 19f;
    /// <summary>The own third: beyond this x, nearer the own goal.</summary>
    private const float OwnThirdX = PitchDimensions.HalfLength / 3f;

    /// <summary>A shot at the goal, aimed inside a post.</summary>
    private IEnumerator TeamShot()
    {
        PlayUnlessPlaying(Tiro);
        yield return new WaitForSeconds(OutfieldRole.KickWindUp);
        if (!BallStillThere(out var ball, out var ballObject)) yield break;
        AudioManager.PlayKickSound();
        bool placed = Level.ShotPlacement > 0f;
        var g = placed ? ShotTarget() : GoalPoint;
        float spread = placed ? 0.8f : 2.6f; // metres either way: round the placed point, or across the goal's middle
        var aim = new Vector3(g.X, transform.position.Y, g.Z + Random.Range(-spread, spread));
        transform.rotation = Aimed(LookTowards(aim, yawOnly: true), Level.ShotAimError);
        OutfieldKick.Release(ball);
        ball.isKicked = true;
        GameManager.SharedObject().Stats.Shot(MatchSide.Computer);
        OutfieldKick.Launch(transform, ballObject, 6f, BallScript.MaxSpeed * BallSettings.Mass);
        _heldSince = -1f;
    }

    /// <summary>The facing turned by a random error of up to <paramref name="degrees"/> either way (none at 0).</summary>
    protected Quaternion Aimed(Quaternion facing, float degrees) =>
        degrees <= 0f ? facing : Quaternion.Normalize(facing * MathX.Euler(0f, Random.Range(-degrees, degrees), 0f));

    /// <summary>A tackle that pokes the ball off its holder: loose, away from the tackler, the holder's the last touch.</summary>
    private void KnockLoose(BallScript ball)
    {
        var body = ball.GetComponent<Rigidbody>();
        ball.SetFree();
        var away = ball.transform.position - transform.position;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-4f) away = transform.forward;
        float turn = Random.Range(-70f, 70f) * MathX.Deg2Rad;
        var d = Vector3.Normalize(away);
        d = new Vector3(d.X * MathF.Cos(turn) - d.Z * MathF.Sin(turn), 0f, d.X * MathF.Sin(turn) + d.Z * MathF.Cos(turn));
        body?.AddForce(d * (Random.Range(8f, 13f) * BallSettings.Mass), ForceMode.Impulse);
    }
}
