using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;
using Football.Game.Match;
using Football.Game.Players;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.AI;

public abstract partial class OutfieldPlayer
{
    /// <summary>The frame step (<see cref="FrameStep"/>), with the ball-taker's answer kept only while it runs.</summary>
    protected override void Update()
    {
        _taker.Open();
        try
        {
            FrameStep();
        }
        finally
        {
            _taker.Close();
        }
    }

    /// <summary>
    /// The frame step, in its order. The ball-taker is asked at every step that needs it (the answer is worked
    /// out again whenever this player or the ball has moved or the ball has changed hands).
    /// </summary>
    private void FrameStep()
    {
        var ball = FootBallScript;
        if (ball == null || ball.IsDestroyed || FootBall == null || FootBall.IsDestroyed) return;
        var gm = GameManager.SharedObject();
        var role = Role;

        // 1. Restart freeze.
        if (RestartFlags.AnyPending(gm))
        {
            AtRestart(gm);
            return;
        }

        // 2. Pick-up; the receiver of a pass takes it within the reach its speed allows.
        if (gm.IsGameReady && !ball.TryReceive(transform) && BallWithin(Level.PickUpRange)) ball.SetOwnerIfPossible(transform);

        // 3.
        isMoving = false;
        bool team = Level.PlaysAsATeam && gm.IsGameReady;
        if (team && !HasTheBall() && !PlayingAny(Tiro, Pase)) TeamMove(ball);

        // 4. Chase.
        if (!team && (waitForPass <= 0f || BallWithin(role.WaitingChaseRadius)) && IsBallTaker() && !HasTheBall())
        {
            bool chase = ball.ownerPlayer == null || (role.ChasesHeldBallByDistance
                ? BallWithin(role.HeldChaseRadius)
                : !TeamHasTheBall() && gm.IsGameReady);
            if (chase) MoveTowardsTheBall();
        }

        // 5. Support.
        if (!team && waitForPass <= 0f && !IsBallTaker() && !HasTheBall() && (!role.SupportNeedsReady || gm.IsGameReady))
            MoveForward();

        // 6. Carry. (The holder is always its role's ball-taker, so the cheap question goes first here and below.)
        if (!team && HasTheBall() && IsBallTaker() && (!role.CarryNeedsReady || gm.IsGameReady)) MoveForGoal();

        // 7. Idle clip.
        if (!isMoving && !PlayingAny(Reposo, Tiro, Pase, Entrada)) Play(Reposo);

        // 8. Tackle: "entrada" and the 5 s wait apply even when the ball refuses the take.
        if (BallWithin(OutfieldRole.TackleRange) && (team ? !ComputerHolds(ball.ownerPlayer) : IsBallTaker()) && !HasTheBall() && !Playing(Entrada) && gm.IsGameReady
            && TackleRecovered())
        {
            LastTackleTime = Now;
            var holder = ball.ownerPlayer;
            if (holder != null) AnimationOf(holder.gameObject)?.Play(Entrada);
            if (Level.TackleSuccess >= 1f || ball.ownerPlayer == null || Random.value < Level.TackleSuccess) ball.SetOwner(transform);
            else if (Random.value < Level.TackleKnocksLoose) KnockLoose(ball);
            else Play(Entrada);
            timeToPass = OutfieldRole.TackleWait;
        }

        // 9. Timers.
        timeToPass -= Time.deltaTime;
        waitForPass -= Time.deltaTime;

        // 10. Log.
        if (role.LogsTimeToPass && HasTheBall() && IsBallTaker()) Debug.Log("time: " + timeToPass);

        // 11. Pass or shoot: at most one sequence under way (see StartKick).
        if (KickUnderWay) { }
        else if (team)
        {
            if (HasTheBall() && (timeToPass < OutfieldRole.TackleWait - 1f || ClearsNow())) TeamOnTheBall();
            else if (!HasTheBall()) _heldSince = -1f;
        }
        else if (HasTheBall() && IsBallTaker() && OpponentNearBy() && timeToPass < 0f && (!role.PassNeedsReady || gm.IsGameReady))
        {
            StartKick(MakeAPass());
        }
        else if (HasTheBall() && IsBallTaker() && ShotConditionHolds(gm))
        {
            transform.rotation = LookTowards(ShotTarget(), yawOnly: false);
            StartKick(KickTheBall());
        }

        // 12. Ground.
        Placing.Ground(transform);
    }

    /// <summary>
    /// The point a role's shot is aimed at: the goal's middle, or at a level that places its shots, towards the
    /// far post from the shooter (either post at random from straight in front).
    /// </summary>
    private Vector3 ShotTarget()
    {
        var g = GoalPoint;
        float off = MathF.Min(Level.ShotPlacement, PitchDimensions.GoalWidth / 2f - 0.5f);
        if (off <= 0f) return g;
        float across = transform.position.Z - g.Z;
        float side = MathF.Abs(across) > 1f ? -MathF.Sign(across) : Random.value < 0.5f ? -1f : 1f;
        return g + new Vector3(0f, 0f, side * off);
    }

    private bool ShotConditionHolds(GameManager gm)
    {
        var role = Role;
        bool deepEnough = transform.position.X < role.ShotBelowX || (role.ShotWhenTimeIsUp && timeToPass < 0f);
        return deepEnough && (!role.ShotNeedsReady || gm.IsGameReady);
    }

    /// <summary>
    /// A throw-in or corner is pending. A role with restart behaviours switches itself off and the matching
    /// behaviour of its scene object on (it switches this one back on when the restart is over); the others
    /// stand facing the ball. Should the restart behaviour be missing, the player stands as well rather than
    /// switch itself off for good.
    /// </summary>
    private void AtRestart(GameManager gm)
    {
        var kind = RestartFlags.ThrowInPending(gm) ? RestartKind.ThrowIn : RestartKind.Corner;
        string? handlerName = Role.HandsOverAtRestarts ? kind.ComputerHandler : null;
        if (handlerName != null)
        {
            var handler = SiblingNamed(handlerName);
            if (handler != null)
            {
                enabled = false;
                handler.enabled = true;
                return;
            }
            Warn("handler:" + handlerName, $"{GetType().Name} on '{name}': no {handlerName} on this object; the player stands through the restart.");
        }
        FaceTowards(BallPosition, yawOnly: false);
        PlayUnlessPlaying(Reposo);
    }

    /// <summary>The behaviour of this scene object whose class has that name (restart behaviours live elsewhere).</summary>
    private Behaviour? SiblingNamed(string typeName)
    {
        foreach (var b in gameObject.GetComponents<Behaviour>())
            if (b != this && b.GetType().Name == typeName) return b;
        return null;
    }
}
