using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// The instant replay in the real "MatchScene": a few seconds of play, a shot into the computer side's goal, the
/// replay after the celebration drawn through the draw hooks as the window draws it, and the match compared before
/// and after it.
/// </summary>
public class InstantReplayTests
{
    /// <summary>Everything of the match that a replay must leave alone.</summary>
    private sealed record Snapshot(
        (Vector3 Position, Quaternion Rotation)[] Poses, (string? Clip, float Time)[] Clips, Vector3 BallVelocity,
        int GameTime, int PlayerGoals, int OpponentGoals, bool Ready, bool Clock, bool Turn, bool[] Flags, float EngineTime,
        bool Pending);

    private static Snapshot Take(MatchHalvesScene s, InstantReplay replay)
    {
        var transforms = replay.tape!.Tracked.SelectMany(Tree).ToArray();
        var gm = MatchHalvesScene.Gm;
        return new Snapshot(
            transforms.Select(t => (t.localPosition, t.localRotation)).ToArray(),
            replay.tape.Tracked.Select(t => Player.AnimationOf(t.gameObject)?.PlayingState is { } p ? (p.name, p.time) : ((string?)null, 0f)).ToArray(),
            s.Rt.Components<BallScript>()[0].GetComponent<Rigidbody>()!.velocity,
            gm.GameTime, gm.playerTeamGoals, gm.opponentTeamGoals, gm.IsGameReady, gm.isTimeActive, PlayerPosition.PlayerTurn,
            [gm.PlayerMadeFoul, gm.OpponentMadeFoul, gm.PlayerGotCornerKick, gm.OpponentGotCornerKick, gm.PlayerMissedGoal, gm.OpponentMissedGoal],
            s.Rt.Time.time, s.Rt.Components<GoalVolume>().Any(g => g.goalPending));
    }

    private static IEnumerable<Transform> Tree(Transform t) =>
        new[] { t }.Concat(Enumerable.Range(0, t.childCount).SelectMany(i => Tree(t.GetChild(i))));

    private static void AssertSame(Snapshot a, Snapshot b)
    {
        Assert.Equal(a.Poses, b.Poses);
        Assert.Equal(a.Clips, b.Clips);
        Assert.Equal(a with { Poses = b.Poses, Clips = b.Clips, Flags = b.Flags }, b);
        Assert.Equal(a.Flags, b.Flags);
    }

    /// <summary>A frame as the window runs it: the step, then the draw with the hooks around it.</summary>
    internal static void DrawnFrame(MatchHalvesScene s)
    {
        s.Rt.Step(MatchHalvesScene.Frame);
        s.Rt.BeginDraw();
        s.Rt.EndDraw();
    }

    /// <summary>
    /// Five seconds of open play, then a hard shot into the computer side's goal; steps until the replay starts.
    /// <paramref name="beforeShot"/> runs just before the shot (to hold keys or fingers through the goal).
    /// </summary>
    internal static (MatchHalvesScene Scene, InstantReplay Replay) GoalScored(MemoryPreferences? prefs = null, bool expectReplay = true,
        Action<MatchHalvesScene>? beforeShot = null)
    {
        var s = MatchHalvesScene.Start(quickHalf: false, prefs: prefs);
        var replay = s.Rt.FindObjectOfType<InstantReplay>()!;
        MatchHalvesScene.Gm.IsGameReady = true;
        for (int i = 0; i < 300; i++)
        {
            MatchHalvesScene.Gm.IsGameReady = true;
            DrawnFrame(s);
        }
        beforeShot?.Invoke(s);
        var ball = s.Rt.Components<BallScript>()[0];
        ball.SetFree();
        ball.transform.position = new Vector3(49f, 0.8f, 2.9f);
        ball.GetComponent<Rigidbody>()!.velocity = new Vector3(24f, 0.5f, 0f);
        bool started = s.Until(() => replay.isPlaying, 8f);
        Assert.Equal(expectReplay, started);
        return (s, replay);
    }

    [Fact]
    public void A_goal_is_replayed_and_the_match_comes_back_exactly_as_it_was()
    {
        var (s, replay) = GoalScored();
        using var _ = s;
        Assert.Equal(1, MatchHalvesScene.Gm.playerTeamGoals);
        Assert.Equal(0f, s.Rt.Time.timeScale);
        Assert.True(replay.tape!.Length >= InstantReplay.Length);
        // The ball hit the back of the net: it bulged.
        Assert.Contains(s.Rt.Components<Goal_Script>(), n => n.VertexUpdates > 0);
        var before = Take(s, replay);
        var ball = replay.tape.Tracked[0];

        // While it plays the draw shows the replayed ball (in play, far from the centre spot), and only the draw.
        int frames = 0, lentElsewhere = 0;
        while (replay.isPlaying && frames++ < 600)
        {
            s.Rt.Step(MatchHalvesScene.Frame);
            s.Rt.BeginDraw();
            if (ball.position != before.Poses[0].Position) lentElsewhere++;
            if (replay.isPlaying) Assert.Same(replay.replayCamera, Camera.Current(s.Rt));
            s.Rt.EndDraw();
            AssertSame(before, Take(s, replay));
        }
        Assert.InRange(frames, InstantReplay.Length * 60 - 2, InstantReplay.Length * 60 + 2);
        Assert.True(lentElsewhere > frames / 2);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        AssertSame(before, Take(s, replay));

        // The computer side's kick-off follows, 7 s after the count as without a replay.
        Assert.True(s.Until(() => MatchHalvesScene.Gm.IsGameReady, 6f));
        Assert.Equal((1, 0), (MatchHalvesScene.Gm.playerTeamGoals, MatchHalvesScene.Gm.opponentTeamGoals));
        Assert.Equal(1, replay.Started);
    }

    public static TheoryData<string> Skips => new() { "key", "escape", "touch" };

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_key_or_a_touch_skips_the_replay_and_changes_nothing(string how)
    {
        var (s, replay) = GoalScored();
        using var _ = s;
        for (int i = 0; i < 30; i++) DrawnFrame(s);
        var before = Take(s, replay);
        switch (how)
        {
            case "key": s.Rt.Input.TapKey(KeyCode.H); break;
            case "escape": s.Rt.Input.TapKey(KeyCode.Escape); break;
            default: s.Rt.Input.SetTouch(0, new Vector2(640, 500)); break;
        }
        DrawnFrame(s);
        s.Rt.Input.ReleaseTouch(0);
        Assert.False(replay.isPlaying);
        Assert.False(PauseController.isPaused);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        AssertSame(before, Take(s, replay));
    }

    /// <summary>Counts what enters a trigger volume.</summary>
    private sealed class TriggerCount : Behaviour
    {
        public static int Entries;
        protected override void OnTriggerEnter(Collider other) => Entries++;
    }

    [Fact]
    public void No_trigger_fires_while_the_replay_plays_the_ball_into_the_goal()
    {
        var (s, replay) = GoalScored();
        using var _ = s;
        foreach (var c in s.Rt.Components<Collider>().Where(c => c.isTrigger).ToArray())
            c.gameObject.AddComponent<TriggerCount>();
        DrawnFrame(s);
        TriggerCount.Entries = 0;
        var goalsBefore = MatchHalvesScene.Gm.playerTeamGoals;
        while (replay.isPlaying) DrawnFrame(s);
        Assert.Equal(0, TriggerCount.Entries);
        Assert.Equal(goalsBefore, MatchHalvesScene.Gm.playerTeamGoals);
        Assert.DoesNotContain(s.Rt.Components<GoalVolume>(), g => g.goalPending);
    }

    [Fact]
    public void With_replays_off_a_goal_is_not_replayed_and_the_key_switches_them_back_on()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(InstantReplay.PrefKey, 0);
        var (s, replay) = GoalScored(prefs, expectReplay: false);
        using var _ = s;
        Assert.Equal(0, replay.Started);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.Null(s.Rt.Components<Camera>().FirstOrDefault(c => c == replay.replayCamera && c.enabled));

        s.Rt.Input.TapKey(InstantReplay.ToggleKey);
        s.Rt.Step(MatchHalvesScene.Frame);
        Assert.True(replay.ReplaysOn);
        Assert.Equal(1, prefs.GetInt(InstantReplay.PrefKey));
        s.Rt.Input.TapKey(InstantReplay.ToggleKey);
        s.Rt.Step(MatchHalvesScene.Frame);
        Assert.False(replay.ReplaysOn);
    }

    [Fact]
    public void The_help_lists_the_replay_key_in_every_language()
    {
        var row = ControlsHelpTexts.Keyboard.Single(r => r.Keys[0] == InstantReplay.ToggleKey.ToString());
        Assert.Equal(3, row.Action.Distinct().Count());
        Assert.Equal(3, ReplayFrame.Tag.Distinct().Count());
        Assert.Equal(3, ReplayFrame.SkipHint.Distinct().Count());
    }
}
