using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;

namespace Football.Game.Tests.AI.Keepers;

/// <summary>The goal kick: set-up, run-up, one kick, open play one second later, back to the keeper.</summary>
public sealed class GolieKickTests
{
    private const int FrameLimit = 2000;

    [Theory]
    [InlineData(KeeperKind.User, -48f, -51f, 90f, 0.7f)]
    [InlineData(KeeperKind.Opponent, 48f, 51f, 270f, 0.6f)]
    public void A_goal_kick_sets_up_runs_up_kicks_once_and_hands_back(KeeperKind kind, float spotX, float keeperX, float yaw, float finishAt)
    {
        var s = KeeperScene.Create(kind, kinematicBall: false, withAudio: true);
        KeeperScene.Gm.IsGameReady = false; // as after a catch
        s.PlaceBall(new Vector3(0, 0.2f, 10), kicked: false);
        s.StartGoalKick();

        s.Step();
        Assert.Equal(new Vector3(spotX, 0.15773f, 0), s.Ball.transform.position);
        Assert.Equal(new Vector3(keeperX, 0, 0), s.KeeperAt);
        Assert.Equal(yaw, s.Keeper.transform.eulerAngles.Y, 2);
        Assert.Equal(ClipNames.Reposo, s.Anim.PlayingClip);
        Assert.True(s.Kick.KickTheBallRef);

        var run = Watch(s, () => s.Rt.Step(KeeperScene.Frame));

        Assert.Equal(1, s.KickSounds);
        Assert.InRange(run.SeenAtKick, 0.5f, 0.5f + 1.5f * KeeperScene.Frame / KeeperScene.DefaultKickClip);
        Assert.InRange(run.SeenAtFinish, finishAt, finishAt + 1.5f * KeeperScene.Frame / KeeperScene.DefaultKickClip);
        // Launched up the pitch, 30 degrees up, at impulse / mass = 20.
        float dir = Math.Sign(-spotX);
        Assert.Equal(dir * 20f * MathF.Cos(MathF.PI / 6), run.LaunchVelocity.X, 2);
        Assert.Equal(20f * MathF.Sin(MathF.PI / 6), run.LaunchVelocity.Y, 2);
        Assert.Equal(0f, run.LaunchVelocity.Z, 2);
        // The run-up covered about 2.2 units per second until the midpoint of the clip.
        Assert.InRange(MathF.Abs(run.KeeperAtKick.X - keeperX), 2.2f * 0.9f, 2.2f * 1f);

        Assert.False(s.Kick.enabled);
        Assert.True(s.Golie.enabled);
        Assert.False(s.Kick.KickTheBallRef);
        Assert.False(s.Kick.BallKickedRef);
        Assert.Null(s.Ball.ownerPlayer);

        // Open play comes back one second after the kick, although the goal kick is already off.
        Assert.False(KeeperScene.Gm.IsGameReady);
        while (s.Now < run.KickedAt + 1f - KeeperScene.Frame) { s.Step(); Assert.False(KeeperScene.Gm.IsGameReady); }
        s.Run(2 * KeeperScene.Frame);
        Assert.True(KeeperScene.Gm.IsGameReady);
    }

    /// <summary>
    /// Long frames (runtime.Step(0.5f), cut by the engine to a third of a second) that carry the run-up clip
    /// from below its midpoint past the finish point, or past its very end, still give exactly one kick and
    /// bring open play back. <paramref name="longFrom"/>: small frames until the clip reaches it, then one
    /// long frame; below 0: every frame is long.
    /// </summary>
    [Theory]
    [InlineData(KeeperKind.User, 1.0f, 0.45f, true)]        // jumps from below 0.5 to about 0.8
    [InlineData(KeeperKind.Opponent, 1.9f, 0.45f, true)]    // the narrow window: jumps to about 0.63
    [InlineData(KeeperKind.User, 0.3f, -1f, true)]          // the clip runs out within one frame
    [InlineData(KeeperKind.Opponent, 0.3f, -1f, true)]
    [InlineData(KeeperKind.User, 1.9f, -1f, false)]         // every frame long, the window is still hit
    public void A_long_frame_over_the_kick_window_still_kicks_once_and_restarts_play(KeeperKind kind, float clip, float longFrom, bool windowJumped)
    {
        var s = KeeperScene.Create(kind, kinematicBall: false, withAudio: true, kickClip: clip);
        KeeperScene.Gm.IsGameReady = false;
        s.StartGoalKick();
        s.Step();

        bool longDone = false;
        var run = Watch(s, () =>
        {
            var st = s.RunUp;
            bool longNow = longFrom < 0 || (!longDone && st.enabled && st.normalizedTime >= longFrom);
            longDone |= longNow;
            s.Rt.Step(longNow ? 0.5f : KeeperScene.Frame);
        });

        Assert.Equal(1, s.KickSounds);
        Assert.Equal(windowJumped, run.SeenAtKick >= (kind == KeeperKind.Opponent ? 0.6f : 0.7f));
        Assert.True(s.Golie.enabled);
        Assert.False(s.Kick.enabled);
        Assert.True(run.LaunchVelocity.Length() > 19f);
        s.Run(1.1f);
        Assert.True(KeeperScene.Gm.IsGameReady);
    }

    [Fact]
    public void Several_frames_inside_the_window_give_one_kick()
    {
        var s = KeeperScene.Create(KeeperKind.User, kinematicBall: false, withAudio: true, kickClip: 10f);
        s.StartGoalKick();

        var run = Watch(s, () => s.Rt.Step(KeeperScene.Frame));

        Assert.Equal(1, s.KickSounds);
        Assert.True(run.FramesInWindow > 100);
    }

    [Fact]
    public void A_goal_kick_switched_on_while_the_clock_is_stopped_places_nothing_until_it_runs()
    {
        var s = KeeperScene.Create(KeeperKind.User, kinematicBall: false, withAudio: true);
        KeeperScene.Gm.isTimeActive = false;
        var ballAt = new Vector3(5, 0.2f, 5);
        s.PlaceBall(ballAt, kicked: false);
        var keeperAt = s.KeeperAt;
        s.StartGoalKick();

        s.Run(2f);
        Assert.Equal(ballAt, s.Ball.transform.position);
        Assert.Equal(keeperAt, s.KeeperAt);
        Assert.False(s.Kick.KickTheBallRef);

        KeeperScene.Gm.isTimeActive = true;
        s.Step();
        Assert.Equal(new Vector3(-48f, 0.15773f, 0), s.Ball.transform.position);
        Assert.True(s.Kick.KickTheBallRef);
    }

    [Fact]
    public void A_clock_stop_during_the_run_up_holds_the_keeper_and_the_goal_kick_still_kicks_once()
    {
        var s = KeeperScene.Create(KeeperKind.User, kinematicBall: false, withAudio: true);
        s.StartGoalKick();
        s.Run(0.5f); // set-up and part of the run-up
        var held = s.KeeperAt;

        KeeperScene.Gm.isTimeActive = false;
        s.Run(3f); // longer than the clip
        Assert.Equal(held, s.KeeperAt);
        Assert.Equal(0, s.KickSounds);

        KeeperScene.Gm.isTimeActive = true;
        Watch(s, () => s.Rt.Step(KeeperScene.Frame));
        Assert.Equal(1, s.KickSounds);
        Assert.True(s.Golie.enabled);
    }

    [Fact]
    public void The_restart_after_the_kick_waits_while_the_game_is_paused()
    {
        var s = KeeperScene.Create(KeeperKind.Opponent, kinematicBall: false, withAudio: true);
        KeeperScene.Gm.IsGameReady = false;
        s.StartGoalKick();
        while (!s.Kick.BallKickedRef) s.Step();

        s.Rt.Time.timeScale = 0f;
        for (int i = 0; i < 300; i++) s.Step();
        Assert.False(KeeperScene.Gm.IsGameReady);

        s.Rt.Time.timeScale = 1f;
        s.Run(1.05f);
        Assert.True(KeeperScene.Gm.IsGameReady);
        Assert.Equal(1, s.KickSounds);
    }

    [Fact]
    public void Without_its_run_up_clip_the_keeper_kicks_at_once_and_says_so()
    {
        var s = KeeperScene.Create(KeeperKind.User, kinematicBall: false, withAudio: true, withKickClip: false);
        KeeperScene.Gm.IsGameReady = false;
        s.StartGoalKick();

        Watch(s, () => s.Rt.Step(KeeperScene.Frame));
        s.Run(1.1f);

        Assert.Equal(1, s.KickSounds);
        Assert.True(s.Golie.enabled);
        Assert.True(KeeperScene.Gm.IsGameReady);
        Assert.Contains(s.Rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("saque_esquina"));
    }

    private sealed class KickRun
    {
        public float SeenAtKick = float.NaN, SeenAtFinish = float.NaN, KickedAt = float.NaN;
        public Vector3 LaunchVelocity, KeeperAtKick;
        public int FramesInWindow;
    }

    /// <summary>
    /// Steps until the goal kick is over and records, for the kick and the finish, the clip's normalised
    /// time that the frame step saw (the value before the frame's animation advance).
    /// </summary>
    private static KickRun Watch(KeeperScene s, Action step)
    {
        var run = new KickRun();
        for (int i = 0; i < FrameLimit && s.Kick.enabled; i++)
        {
            float seen = s.RunUp is { } st && (st.enabled || s.Kick.KickTheBallRef) ? st.normalizedTime : float.NaN;
            bool kickedBefore = s.Kick.BallKickedRef;
            step();
            if (!kickedBefore && s.Kick.BallKickedRef)
            {
                run.SeenAtKick = seen;
                run.KickedAt = s.Now;
                run.LaunchVelocity = s.Body.velocity;
                run.KeeperAtKick = s.KeeperAt;
            }
            if (s.Kick.BallKickedRef) run.FramesInWindow++;
            if (!s.Kick.enabled) run.SeenAtFinish = seen;
        }
        Assert.False(s.Kick.enabled, "the goal kick never finished");
        return run;
    }
}
