using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Rules;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Rules;

/// <summary>
/// The real "MatchScene" built headless, with play running from the first frame on (the kick-off of the half is
/// skipped). Frames are 1/64 s. A goal is scored by putting the ball at rest inside a goal's volume; the volume
/// reports it on the next physics step.
/// </summary>
internal sealed class GoalScene
{
    public const float Frame = 1 / 64f;

    public readonly Runtime Rt;
    public readonly MatchLayout Layout;
    public readonly PGTController UserGoal;
    public readonly OGTController ComputerGoal;
    public readonly GoalCeleberationManager Celebration;
    public readonly BallScript Ball;

    public static GameManager Gm => GameManager.SharedObject();
    public float Now => Rt.Time.time;

    public GoalScene(bool playerTurn = true, float startAt = 0f)
    {
        OutfieldScene.ResetStatics();
        GoalCeleberationManager.manager = null;
        PlayerPosition.PlayerTurn = playerTurn;
        Rt = new Runtime(seed: 3) { RethrowErrors = true, GUI = { Painted = true } }; // the tests read the buttons drawn
        MatchLayout layout = null!;
        Rt.Build(() => layout = MatchScene.Wire(Rt, MatchSceneLayout.Build(Rt)));
        Layout = layout;
        UserGoal = layout.Triggers.Player.Goal.GetComponent<PGTController>()!;
        ComputerGoal = layout.Triggers.Opponent.Goal.GetComponent<OGTController>()!;
        Celebration = layout.CelebrationCamera.GetComponent<GoalCeleberationManager>()!;
        Ball = layout.Ball.GetComponent<BallScript>()!;
        Step();
        // Past the guard at application start unless the test asks for an earlier moment.
        while (Now < startAt) Step();
        Play();
    }

    /// <summary>Open play: the clock runs.</summary>
    public static void Play()
    {
        Gm.IsGameReady = true;
        Gm.isTimeActive = true;
    }

    public void Step() => Rt.Step(Frame);

    public void Run(float seconds)
    {
        float until = Now + seconds;
        while (Now < until - Frame / 2) Step();
    }

    public void RunUntil(Func<bool> condition, float atMost)
    {
        float until = Now + atMost;
        while (!condition() && Now < until) Step();
    }

    /// <summary>A point inside the goal at x = -55 (side -1) or x = +55 (side 1), beside the keeper.</summary>
    public static Vector3 InGoal(int side) => new(side * 56.2f, 0.6f, 2.5f);

    /// <summary>The ball let go and put at rest at <paramref name="at"/>; it enters a volume there on the next physics step.</summary>
    public void PutBall(Vector3 at)
    {
        Ball.SetFree();
        Ball.transform.position = at;
        Layout.BallBody.Stop();
    }

    /// <summary>The ball into a goal; returns the time the goal behaviour took it (the physics step of the entry).</summary>
    public float Score(int side)
    {
        PutBall(InGoal(side));
        GoalVolume goal = side < 0 ? UserGoal : ComputerGoal;
        float before = Now;
        RunUntil(() => goal.goalPending, 0.1f);
        Assert.True(goal.goalPending, "the goal volume did not take the ball");
        // The entry came in one of the physics steps of the last frame.
        return MathF.Max(before, Now - Frame);
    }

    public int GoalRoars =>
        AudioManager.au?.onGoal?.clip is { } c ? ((RecordingAudioBackend)Rt.Audio.Backend).Plays.Count(p => p.Clip == c.name) : 0;
}
