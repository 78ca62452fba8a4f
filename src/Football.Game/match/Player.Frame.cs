using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Players;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Match;

public partial class Player
{
    public const float PickUpRange = 3f;
    public const float RunFactor = 0.65f;
    public const float StickThreshold = 0.1f;
    /// <summary>Running to the ball stops this close to it (or to home).</summary>
    public const float BallReached = 0.5f;
    public const float HighlightHeight = 0.01f;
    public const float TurnFactor = 100f;

    private static GameManager Match => GameManager.SharedObject();

    private static bool HalfOver => InitGame.matchcomplete || InitGame.halfComplete;

    /// <summary>The frame step (<see cref="FrameStep"/>), with the controllable player's answer kept only while it runs.</summary>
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
    /// The frame step, in its order; the controllable player is asked at every step that names it (the answer
    /// is worked out again whenever this player or the ball has moved or the ball has changed hands).
    /// </summary>
    private void FrameStep()
    {
        // 1. A half is over: stand.
        if (noControls)
        {
            PlayUnlessPlaying(Reposo);
            return;
        }
        if (theBall == null || theBall.IsDestroyed || theBallScript == null || theBallScript.IsDestroyed) return;
        var gm = Match;

        // 2. A throw-in or corner takes the scene object over (a throw-in first, should both be waiting).
        if (RestartFlags.First(gm) is { } restart && HandOff(restart.Kind.UserHandler)) return;

        // 3. Pick-up: the pass meant for this player first, then any free ball near. A shot in its first second
        // is left alone: even a refused claim clears the ball's shot flag, and the keeper would no longer see it.
        if (gm.IsGameReady && !theBallScript.TryReceive(transform) && BallWithin(PickUpRange) && !ShotJustStruck(theBallScript))
            theBallScript.SetOwnerIfPossible(transform);

        // 4.
        isMoving = false;

        // 5. The controllable player: ring, joystick, buttons, sprint.
        if (IsControllable() && !PauseController.isPaused && !HalfOver)
        {
            if (highlight != null && !highlight.gameObject.IsDestroyed)
            {
                var p = transform.position;
                highlight.position = new Vector3(p.X, HighlightHeight, p.Z);
            }
            SteerByJoystick(gm);
            if (IsControllable() && !PauseController.isPaused && !HalfOver) HandleTouches();
            Sprint();
        }

        // 6. Running to the ball by itself.
        RunToTheBall(gm);

        // 7. Team-mates keep their positions.
        if (!IsControllable() && !HasTheBall() && !Playing(Entrada)) MoveForward();

        // 8. Clips.
        if (!isMoving && !PlayingAny(Reposo, Tiro, Pase, Entrada)) Play(Reposo);
        if (isMoving && !PlayingAny(Corriendo, Tiro, Entrada)) Play(Corriendo);

        // 9. On the ground.
        Placing.Ground(transform);
    }

    /// <summary>
    /// Step 6: with no stick input the controllable player without the ball runs to it while play runs, and
    /// walks home while play is stopped and the user's side has the kick-off.
    /// </summary>
    private protected virtual void RunToTheBall(GameManager gm)
    {
        if (!isMoving && IsControllable() && !HasTheBall() && !Playing(Entrada) && gm.IsGameReady) MoveTowardsTheBall();
        if (!isMoving && IsControllable() && !HasTheBall() && !Playing(Entrada) && !gm.IsGameReady && PlayerPosition.PlayerTurn)
            MoveTowardsTheBall();
    }

    /// <summary>
    /// Switches this behaviour off and the restart behaviour of that class name on (it switches this one back on
    /// when the restart is done). Without one the player plays on, and says so once.
    /// </summary>
    private bool HandOff(string handlerName)
    {
        var handler = SiblingNamed(handlerName);
        if (handler == null)
        {
            if (!_handlerWarned)
            {
                _handlerWarned = true;
                Debug.LogWarning($"{Who}: no {handlerName} on this object; the player plays on through the restart.");
            }
            return false;
        }
        var self = HandedOffBehaviour();
        if (self != null) self.enabled = false;
        handler.enabled = true;
        return true;
    }

    /// <summary>The behaviour a hand-off switches off: this one.</summary>
    private protected virtual Behaviour? HandedOffBehaviour() => this;

    /// <summary>The behaviour of this scene object whose class has that name.</summary>
    private Behaviour? SiblingNamed(string typeName)
    {
        foreach (var b in gameObject.GetComponents<Behaviour>())
            if (b != this && b.GetType().Name == typeName) return b;
        return null;
    }

    /// <summary>
    /// The stick steers the controllable player: with play running, a deflection above 0.1 on either axis
    /// runs it along its facing and turns it to the stick's direction (mirrored in the second half, when the
    /// view is turned round). While play is stopped the stick does nothing.
    /// </summary>
    private void SteerByJoystick(GameManager gm)
    {
        float b = !gm.IsGameReady ? 0f : gm.IsFirstHalf ? 1f : -1f;
        var stick = Joystick?.position ?? Vector2.Zero;
        float jx = b * stick.X, jy = b * stick.Y;
        if (MathF.Abs(jx) <= StickThreshold && MathF.Abs(jy) <= StickThreshold) return;

        // The run uses the facing from before this frame's turn (the new place and facing are set at once).
        var turn = MathX.Euler(0f, MathF.Atan2(-jy, jx) * MathX.Rad2Deg + 90f, 0f);
        if (!Playing(Tiro)) Placing.TurnAndMove(transform, turn, transform.position + transform.forward * (moveSpeed * RunFactor * Time.deltaTime));
        else transform.rotation = turn;
        isMoving = true;
        if (!PlayingAny(Corriendo, Tiro)) Play(Corriendo);
    }

    /// <summary>The stick on "Left Joystick"; looked for again while there is none.</summary>
    private TouchJoystick? Joystick
    {
        get
        {
            if (_joystick != null && !_joystick.IsDestroyed && !_joystick.gameObject.IsDestroyed) return _joystick;
            _joystick = Find(JoystickName)?.GetComponent<TouchJoystick>();
            if (_joystick == null && !Warned("joystick")) Warn("joystick", $"{Who}: no \"{JoystickName}\" with a joystick; the player cannot be steered.");
            return _joystick;
        }
    }

    /// <summary>One frame of running to the ball (to home while play is stopped); the facing is kept.</summary>
    public void MoveTowardsTheBall()
    {
        if (PlayingAny(Tiro, Pase, Entrada)) return;
        isMoving = false;
        if (theBall == null || theBall.IsDestroyed) return;
        var here = transform.position;
        var ball = theBall.transform.position;
        var target = Match.IsGameReady ? new Vector3(ball.X, here.Y, ball.Z) : initialPosition;
        if (Reach.Beyond(here, target, BallReached))
        {
            isMoving = true;
            transform.position = here + Vector3.Normalize(target - here) * (moveSpeed * RunFactor * Time.deltaTime);
        }
        if (isMoving && !Playing(Corriendo)) Play(Corriendo);
    }

    /// <summary>The level's factor on the widths team-mates take (1: the roles' own).</summary>
    private float _shapeWidth = 1f;

    /// <summary>A drawn width at the level's factor, the narrowed shape shifted across towards the ball's side.</summary>
    private float ShapeWidth(float drawn, Vector3 ball) =>
        _shapeWidth >= 1f ? drawn : drawn * _shapeWidth + ball.Z * (1f - _shapeWidth) * 0.8f;

    /// <summary>
    /// One frame of team-mate positioning: the role re-plans its target once it has arrived at the last one
    /// (see <see cref="TeamMateRole"/>); everyone walks home while play is stopped.
    /// </summary>
    public void MoveForward()
    {
        isMoving = false;
        if (theBall == null || theBall.IsDestroyed) return;
        var here = transform.position;
        var ball = theBall.transform.position;
        var role = TeamMateRole.Of(playerType);
        if (role == null)
        {
            if (!Warned("role")) Warn("role", $"{Who}: unknown role {(int)playerType}; the player keeps its target.");
        }
        else if (role.BallAsksForReplan(ball, here, targetPosition) && role.MayReplan(here, targetPosition, initialPosition))
            targetPosition = role.NewTarget(ball, here.Y, ShapeWidth(Random.Range(role.ZMin, role.ZMax), ball));
        else
            targetPosition = role.Kept(targetPosition, initialPosition);

        if (!Match.IsGameReady) targetPosition = initialPosition;

        if (Reach.Beyond(here, targetPosition, TeamMateRole.Arrived))
        {
            isMoving = true;
            Placing.TurnAndMove(transform, TurnedTowards(targetPosition),
                here + Vector3.Normalize(targetPosition - here) * (moveSpeed * TeamMateRole.RunFactor * Time.deltaTime));
        }
        else
        {
            isMoving = false;
            TurnTowards(ball);
        }
        if (isMoving) PlayUnlessPlaying(Corriendo);
        else Play(Reposo);
    }

    /// <summary>Turns about the vertical towards a point, eased with factor 100 x frame time (at most 1).</summary>
    private void TurnTowards(Vector3 point) => Placing.Turn(transform, TurnedTowards(point));

    /// <summary>The rotation one turn step towards a point would give.</summary>
    private Quaternion TurnedTowards(Vector3 point) =>
        _turn.Step(transform, point, yawOnly: true, MathF.Min(1f, TurnFactor * Time.deltaTime));

    private bool BallWithin(float range) => Reach.Within(theBall!.transform.position, transform.position, range);

    /// <summary>A shot still inside the second in which no gentle claim can take it.</summary>
    private bool ShotJustStruck(BallScript ball) =>
        ball.isKicked && ball.ownerPlayer == null && Time.time - ball.lastTime <= BallScript.GentleLock;
}
