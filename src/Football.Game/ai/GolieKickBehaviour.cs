using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.AI;

/// <summary>
/// The goal kick both keepers take: put the ball on the spot, stand three units behind it facing up the
/// pitch, run up while "saque_esquina" plays, kick the ball up the pitch at the clip's midpoint, restart
/// open play one second later (<see cref="StartPlay"/>, by a delayed call) and switch back to the keeper
/// behaviour. <see cref="PlayerGolieKick"/> and <see cref="OpponentGolieKick"/> declare the fields and
/// pick their values from <see cref="GolieKickProfile"/>.
/// </summary>
public abstract class GolieKickBehaviour : Behaviour
{
    private KeeperKit? _kit;
    /// <summary>The frame in which this goal kick last saw its run-up clip; see <see cref="RunUpProgress"/>.</summary>
    private int _runUpSeenFrame = int.MinValue;

    private KeeperKit Kit => _kit ??= new KeeperKit(this);

    internal abstract GolieKickProfile Profile { get; }

    // The goal-kick class's own fields.
    internal abstract ref bool KickTheBallRef { get; }
    internal abstract ref bool BallKickedRef { get; }
    internal abstract ref Vector3 BallPositionRef { get; }
    internal abstract ref GameObject? FootBallRef { get; }
    internal abstract ref BallScript? BallScriptRef { get; }

    protected override void Start()
    {
        BallPositionRef = Profile.Spot;
        (FootBallRef, BallScriptRef) = Kit.FindBall();
    }

    protected override void Update()
    {
        if (!GameManager.SharedObject().isTimeActive) return;
        var ball = BallScriptRef;
        if (ball == null || ball.IsDestroyed)
        {
            (FootBallRef, BallScriptRef) = Kit.FindBall();
            return;
        }
        if (!KickTheBallRef)
        {
            SetUp(ball);
            return;
        }

        float? progress = RunUpProgress();
        if (progress is not { } t) return; // the run-up clip has just been started
        if (t < GolieKickProfile.KickAt)
        {
            transform.Translate(0f, 0f, GolieKickProfile.RunUpSpeed * Time.deltaTime, Space.Self);
        }
        // The kick is tested before the finish: a long frame may carry the clip past both points at once,
        // and every goal kick must kick (and so schedule StartPlay) before it finishes in a later frame.
        else if (!BallKickedRef)
        {
            Kick(ball);
        }
        else if (t >= Profile.FinishAt)
        {
            Finish(ball);
        }
    }

    /// <summary>Sets open play going again; called by name one second after the kick.</summary>
    public void StartPlay() => GameManager.SharedObject().IsGameReady = true;

    private void SetUp(BallScript ball)
    {
        // Play stops while the goal kick is taken, so no outfield player takes the ball off the spot during
        // the run-up; StartPlay, one second after the kick, sets it and the clock going again.
        GameManager.SharedObject().IsGameReady = false;
        var p = Profile;
        Kit.Play(ClipNames.Reposo);
        ball.GetComponent<Rigidbody>()?.Stop();
        ball.transform.position = BallPositionRef;
        var spot = BallPositionRef;
        transform.position = new Vector3(spot.X + p.KeeperOffsetX, 0f, spot.Z);
        transform.eulerAngles = new Vector3(0f, p.FacingYaw, 0f);
        KickTheBallRef = true;
        _runUpSeenFrame = int.MinValue;
    }

    /// <summary>
    /// The normalised time of the run-up clip, or null in the frame that starts it. A clip that is not
    /// playing is started, unless it ran out during the last frame of this run-up: then it counts as at
    /// its end (a long frame may carry a short clip past its end; starting it again would run up again
    /// and never kick). Without the clip the keeper kicks at once and finishes, with a warning.
    /// </summary>
    private float? RunUpProgress()
    {
        var state = Kit.State(ClipNames.SaqueEsquina);
        if (state == null || state.length <= 0f)
        {
            if (state != null) Kit.Warn("runup", $"{GetType().Name} on '{name}': the \"saque_esquina\" clip has no length; the keeper kicks without a run-up.");
            return 1f;
        }
        bool ranOutJustNow = !state.enabled && _runUpSeenFrame == Time.frameCount - 1 && state.normalizedTime >= 1f;
        if (!state.enabled && !ranOutJustNow)
        {
            Kit.Play(ClipNames.SaqueEsquina);
            _runUpSeenFrame = Time.frameCount;
            return null;
        }
        _runUpSeenFrame = Time.frameCount;
        return ranOutJustNow ? MathF.Max(1f, state.normalizedTime) : state.normalizedTime;
    }

    private void Kick(BallScript ball)
    {
        AudioManager.PlayKickSound();
        BallKickedRef = true;
        var facing = transform.eulerAngles;
        ball.transform.eulerAngles = new Vector3(facing.X - GolieKickProfile.Lift, facing.Y, facing.Z);
        ball.GetComponent<Rigidbody>()?.AddForce(ball.transform.forward * GolieKickProfile.Impulse, ForceMode.Impulse);
        Invoke(nameof(StartPlay), GolieKickProfile.StartPlayDelay);
    }

    private void Finish(BallScript ball)
    {
        KickTheBallRef = false;
        BallKickedRef = false;
        ball.ownerPlayer = null;
        var keeper = Kit.Sibling(Profile.Keeper);
        if (keeper != null) keeper.enabled = true;
        enabled = false;
    }
}
