using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// The last word on a ball out of play: a ball that lies beyond a line while play runs and no restart
/// waits (it got past the volumes, over them or while they looked away) is given the restart its exit
/// point implies, a throw-in on the touch line or a corner or goal kick on the goal line, as the volume of
/// that line gives it. It waits a moment first, so the volumes (and the goals) act before it.
/// </summary>
public class OutOfPlayWatch : Behaviour
{
    /// <summary>A ball this far beyond a line counts as out (the volumes take it at the line).</summary>
    public const float Margin = 0.5f;
    /// <summary>Seconds the ball lies out before the watch gives the restart.</summary>
    public const float Grace = 0.3f;

    /// <summary>The goal-line volumes of the user's line (x = -55) and the computer side's (x = +55).</summary>
    public CornerTriggerController? playerLine;
    public CornerTriggerController? opponentLine;
    public BallScript? ballScript;

    private Vector3 _lastIn;
    private float _outFor;

    protected override void Start()
    {
        ballScript ??= RestartVolume.FindBall(this);
        if (ballScript != null) _lastIn = ballScript.transform.position;
    }

    protected override void Update()
    {
        var ball = ballScript;
        if (ball == null || ball.IsDestroyed) return;
        var gm = GameManager.SharedObject();
        var p = ball.transform.position;
        if (IsIn(p)) _lastIn = p;
        if (!gm.IsGameReady || RestartFlags.AnyPending(gm) || IsIn(p) || InGoal(p) || InHands(ball))
        {
            _outFor = 0f;
            return;
        }
        _outFor += Time.deltaTime;
        if (_outFor < Grace) return;
        _outFor = 0f;
        GiveRestart(gm, ball, _lastIn, p);
    }

    /// <summary>The restart of a ball that left the pitch from <paramref name="from"/> and lies at <paramref name="at"/>.</summary>
    public void GiveRestart(GameManager gm, BallScript ball, Vector3 from, Vector3 at)
    {
        var exit = ExitPoint(from, at, out bool overTouchLine);
        if (overTouchLine)
        {
            FoulTriggerController.Award(gm, ball, exit.X, exit.Z);
            return;
        }
        var line = exit.X < 0f ? playerLine : opponentLine;
        if (line == null || line.IsDestroyed)
        {
            Debug.LogWarning($"OutOfPlayWatch on '{name}': no goal-line volume for x {exit.X:0.0}; the ball is left where it lies.");
            return;
        }
        line.Award(gm, ball, exit.Z);
    }

    /// <summary>
    /// Where the straight way from inside to outside first crosses a line, and whether that is a touch line
    /// (else a goal line). A start that is itself out counts as crossing the nearer line.
    /// </summary>
    public static Vector3 ExitPoint(Vector3 from, Vector3 at, out bool overTouchLine)
    {
        float tz = Crossing(from.Z, at.Z, PitchDimensions.HalfWidth);
        float tx = Crossing(from.X, at.X, PitchDimensions.HalfLength);
        overTouchLine = tz <= tx;
        float t = MathF.Min(tx, tz);
        if (float.IsInfinity(t)) t = 1f;
        var exit = from + (at - from) * t;
        return overTouchLine
            ? new Vector3(Math.Clamp(exit.X, -PitchDimensions.HalfLength, PitchDimensions.HalfLength), 0f, MathF.CopySign(PitchDimensions.HalfWidth, at.Z))
            : new Vector3(MathF.CopySign(PitchDimensions.HalfLength, at.X), 0f, Math.Clamp(exit.Z, -PitchDimensions.HalfWidth, PitchDimensions.HalfWidth));
    }

    /// <summary>The fraction of the way at which |value| passes the line; infinity when it never does.</summary>
    private static float Crossing(float from, float to, float line)
    {
        if (MathF.Abs(to) <= line) return float.PositiveInfinity;
        if (MathF.Abs(from) >= line) return 0f;
        float edge = MathF.CopySign(line, to);
        return (edge - from) / (to - from);
    }

    public static bool IsIn(Vector3 p) =>
        MathF.Abs(p.X) <= PitchDimensions.HalfLength + Margin && MathF.Abs(p.Z) <= PitchDimensions.HalfWidth + Margin;

    /// <summary>In a goal mouth or its net: the goal volumes decide.</summary>
    private static bool InGoal(Vector3 p) =>
        MathF.Abs(p.X) <= PitchDimensions.HalfLength + PitchDimensions.GoalDepth + Margin
        && MathF.Abs(p.Z) <= PitchDimensions.GoalWidth / 2f + Margin
        && p.Y <= PitchDimensions.GoalHeight + Margin;

    private static bool InHands(BallScript ball) => ball.ownerPlayer != null && ball.ownerPlayer.tag == BallScript.HandTag;
}
