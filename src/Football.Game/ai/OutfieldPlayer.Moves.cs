using System.Numerics;
using Football.Game.Match;
using Football.Game.Players;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.AI;

public abstract partial class OutfieldPlayer
{
    /// <summary>Support running: a fixed offset from the ball while it is in the role's zone, home otherwise.</summary>
    public void MoveForward()
    {
        var role = Role;
        var ready = GameManager.SharedObject().IsGameReady;
        var ball = BallPosition;

        targetPosition = ball;
        if (role.SupportZone.Contains(ball.X))
        {
            float x = role.SupportBehindWhenTeamHolds && TeamHasTheBall() ? ball.X - xOffset : ball.X + xOffset;
            float z = ball.Z + zOffset;
            if (!(z > -OutfieldRole.TouchLineZ && z < OutfieldRole.TouchLineZ)) z = ball.Z;
            targetPosition = new Vector3(x, 0f, z);
        }
        else targetPosition = InitialPosition;
        if (!ready) targetPosition = InitialPosition;
        // The target at the player's own height (set whole: a field written piecemeal and read back whole at
        // once stalls the processor).
        targetPosition = new Vector3(targetPosition.X, transform.position.Y, targetPosition.Z);

        if (Reach.Beyond(transform.position, targetPosition, OutfieldRole.SupportStop) && !TackleClipHolds())
        {
            isMoving = true;
            if (Now - lastTime > OutfieldRole.TurnGate)
            {
                // The facing wanted, worked out only when the gate lets the turn happen (nothing has moved since).
                StepTurn(LookTowards(targetPosition, yawOnly: false));
                lastTime = Now;
            }
            RunWith(role.SupportRunFactor);
        }
        else
        {
            isMoving = false;
            StepTurnTowards(ball, yawOnly: true);
        }
        EndOfRunClips(tiroKeepsRunning: true);
    }

    /// <summary>The ball-taker's chase: in the role's zone it alternates a pressing and a calm phase.</summary>
    public void MoveTowardsTheBall()
    {
        if (Playing(Tiro) || Playing(Pase)) return;
        var role = Role;
        var ready = GameManager.SharedObject().IsGameReady;
        var ball = BallPosition;

        isMoving = true;
        targetPosition = ball;
        if (role.ChaseZone.Contains(ball.X))
        {
            AttackTime += Time.deltaTime;
            if (Attack)
            {
                if (AttackTime > role.PressingLength)
                {
                    Attack = false;
                    AttackTime = 0f;
                    targetPosition = CalmTarget(ball);
                }
                else targetPosition = PressingTarget(ball);
            }
            else if (AttackTime > role.CalmLength)
            {
                Attack = true;
                AttackTime = 0f;
                targetPosition = PressingTarget(ball);
            }
            else targetPosition = CalmTarget(ball);
        }
        else targetPosition = InitialPosition;
        if (!ready) targetPosition = InitialPosition;
        targetPosition = new Vector3(targetPosition.X, transform.position.Y, targetPosition.Z);

        if (Now - lastTime > OutfieldRole.TurnGate)
        {
            StepTurn(LookTowards(targetPosition, yawOnly: false));
            lastTime = Now;
        }
        if (Reach.Beyond(transform.position, targetPosition, OutfieldRole.ChaseStop) && !TackleClipHolds())
            RunWith(OutfieldRole.ChaseRunFactor);
        else
        {
            isMoving = false;
            StepTurnTowards(ball, yawOnly: true);
        }
        if (role.SetsStepBackSpeed && ClipState(PasosAtras) is { } stepBack) stepBack.speed = OutfieldRole.StepBackSpeed;
        EndOfRunClips(tiroKeepsRunning: false);
    }

    /// <summary>Carrying the ball towards <see cref="goal"/> (home while play is stopped).</summary>
    public void MoveForGoal()
    {
        if (Playing(Tiro) || Playing(Pase)) return;
        var role = Role;
        isMoving = true;
        PlayUnlessPlaying(Corriendo);

        Vector3 target;
        if (GameManager.SharedObject().IsGameReady)
        {
            var g = GoalPoint;
            target = new Vector3(g.X, transform.position.Y, g.Z + CarrySide());
        }
        else
        {
            target = role.CarryHomeKeepsOwnHeight
                ? new Vector3(InitialPosition.X, transform.position.Y, InitialPosition.Z)
                : InitialPosition;
        }

        StepTurn(LookTowards(target, role.CarryTurnsYawOnly));
        if (Reach.Beyond(transform.position, target, OutfieldRole.CarryStop) && !TackleClipHolds())
            RunWith(OutfieldRole.CarryRunFactor);
    }

    /// <summary>How far to its own side of the goal's middle a forward carries the ball at a level that shoots from an angle.</summary>
    private float CarrySide() => Level.CarryWide <= 0f || Role == OutfieldRole.Defender ? 0f
        : (InitialPosition.Z < 0f ? -1f : 1f) * Level.CarryWide;

    /// <summary>(ball x - 10, 0, ball z + zOffset / 2), the division truncating towards zero.</summary>
    private Vector3 SupportPoint(Vector3 ball) =>
        new(ball.X - OutfieldRole.SupportPointBack, 0f, ball.Z + zOffset / 2);

    private bool ToSupportPoint() => Role.ChaseToSupportPointWhenTeamHolds && TeamHasTheBall();

    private Vector3 PressingTarget(Vector3 ball) => ToSupportPoint() ? SupportPoint(ball) : ball;

    private Vector3 CalmTarget(Vector3 ball)
    {
        if (FootBallScript?.ownerPlayer == null) return ball;
        return ToSupportPoint() ? SupportPoint(ball) : new Vector3(ball.X + Role.CalmHeldXOffset, 0f, ball.Z);
    }

    /// <summary>The striker stops its runs while "entrada" plays on it.</summary>
    private bool TackleClipHolds() => Role.TackleClipStopsRunning && Playing(Entrada);

    /// <summary>
    /// The clip after a support run or chase: running or standing. The striker keeps its shot and tackle
    /// clips and runs on through them (through "tiro" only after a support run).
    /// </summary>
    private void EndOfRunClips(bool tiroKeepsRunning)
    {
        if (!Role.StrikerClipRule)
        {
            Play(isMoving ? Corriendo : Reposo);
            return;
        }
        bool running = isMoving || Playing(Entrada) || (tiroKeepsRunning && Playing(Tiro));
        if (!running) Play(Reposo);
        else if (!PlayingAny(Corriendo, Tiro, Entrada)) Play(Corriendo);
    }
}
