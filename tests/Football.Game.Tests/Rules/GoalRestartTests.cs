/*
 * Checks what follows a goal in the built match scene: whether the computer side's kick-off
 * restarts play, and what the celebration camera shows. Each test builds its own GoalScene at 6 s,
 * puts the ball in a goal through Score, then steps frames of 1/64 s and reads the dialogs, ball,
 * cameras and figures. Times run from the entry time Score returns or from the frame in which a
 * figure appears. The scene's constructor resets static state, so values on the game manager are
 * set only after it.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Match;

namespace Football.Game.Tests.Rules;

/// <summary>The computer side's kick-off after a user goal against the end-of-half dialogs, and the celebration cutaway.</summary>
public sealed class GoalRestartTests
{
    private static GameManager Gm => GoalScene.Gm;

    [Theory]
    [InlineData(true)] // half time: the match-end dialog is destroyed, the half-time one is up
    [InlineData(false)] // full time: the half-time dialog is destroyed, the match-end one is up
    public void A_goal_after_the_dialog_is_up_counts_and_the_clock_stays_stopped(bool firstHalf)
    {
        var s = new GoalScene(startAt: 6f);
        Gm.IsFirstHalf = firstHalf;
        Gm.isQuickMatch = true;
        Gm.GameTime = 2701;
        // The dialog comes up while these frames run, so the clock value has to be set before
        // them.
        s.Run(0.1f);
        var up = firstHalf ? s.Layout.HalfTimeDialog.Panel : s.Layout.MatchEndDialog.Panel;
        var gone = firstHalf ? s.Layout.MatchEndDialog.Panel : s.Layout.HalfTimeDialog.Panel;
        Assert.True(up.activeSelf);
        Assert.True(gone.IsDestroyed);

        float entered = s.Score(1);
        // A user goal counts 1.2 s after the entry, so 1.3 s is just past it. The wait goes on to
        // 9 s, past the 8.2 s at which the computer would otherwise kick off.
        s.Run(1.3f);
        Assert.Equal(1, Gm.playerTeamGoals);
        while (s.Now - entered < 9f) s.Step();

        Assert.False(Gm.IsGameReady);
        Assert.False(Gm.isTimeActive);
        // A kick-off pass would have moved the ball, so a ball at rest on its start spot shows
        // that none was made.
        Assert.Equal(s.Ball.initialPosition, s.Ball.transform.position);
        Assert.Equal(Vector3.Zero, s.Layout.BallBody.velocity);
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_destroyed_dialog_is_not_up_and_the_computer_kicks_off()
    {
        var s = new GoalScene(startAt: 6f);
        // Destroyed while shown: the dialog keeps its own switch on, and only being gone tells it is not up.
        foreach (var panel in new[] { s.Layout.HalfTimeDialog.Panel, s.Layout.MatchEndDialog.Panel })
        {
            panel.SetActive(true);
            s.Rt.Destroy(panel);
        }
        s.Step();
        // A destroyed panel still reports activeSelf as true, so a check of that switch alone
        // would take the dialog as up and hold back the kick-off.
        Assert.All(new[] { s.Layout.HalfTimeDialog.Panel, s.Layout.MatchEndDialog.Panel }, p => Assert.Equal((true, true), (p.IsDestroyed, p.activeSelf)));
        float entered = s.Score(1);
        s.RunUntil(() => Gm.IsGameReady, 9f);

        Assert.True(Gm.IsGameReady);
        // The kick-off is due at 8.2 s. Two frames add about 0.03 s, which gives 8.23 s at the
        // latest.
        Assert.InRange(s.Now - entered, 8.19f, 8.24f);
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 1)]
    public void The_figure_of_the_scoring_side_runs_and_cheers_for_2_5_s_in_front_of_the_celebration_camera(int side, int figureIndex)
    {
        var s = new GoalScene(startAt: 6f);
        var figure = s.Layout.CelebrationFigures[figureIndex].Root;
        // With two figures, 1 - figureIndex picks the one that must stay hidden: 0 gives 1, and 1
        // gives 0.
        var other = s.Layout.CelebrationFigures[1 - figureIndex].Root;
        var main = s.Layout.MainCamera;
        var own = s.Layout.CelebrationCamera;
        var start = figure.transform.position;
        var anim = figure.GetComponent<Animation>()!;

        s.Score(side);
        s.RunUntil(() => figure.activeSelf, 1.5f);
        float began = s.Now;
        Assert.False(main.enabled);
        Assert.Same(own, Camera.Current(s.Rt));
        Assert.True(anim.IsPlaying(ClipNames.HappyRun));

        var seen = new List<string>();
        while (figure.activeSelf)
        {
            // The figure stays in the middle of the picture, neither too near nor too far.
            var chest = figure.transform.position + new Vector3(0, 1.1f, 0);
            var toFigure = chest - own.transform.position;
            // The dot product of two unit vectors is the cosine of the angle between the view axis
            // and the chest. Half the field of view less 5 degrees keeps a margin to the edge: a
            // view of 40 degrees would allow 15.
            float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(toFigure), own.transform.forward)) * MathX.Rad2Deg;
            Assert.InRange(angle, 0f, own.fieldOfView / 2 - 5f);
            Assert.InRange(toFigure.Length(), 4f, 12f);
            Assert.False(other.activeSelf);
            // A name is added only when the clip changes, so about 160 frames shrink to the three
            // clips in playing order.
            if (anim.PlayingClip is { } clip && (seen.Count == 0 || seen[^1] != clip)) seen.Add(clip);
            s.Step();
        }

        Assert.InRange(s.Now - began, 2.5f - 0.001f, 2.5f + 2 * GoalScene.Frame);
        Assert.Equal([ClipNames.HappyRun, ClipNames.HappyAfterRun, ClipNames.HappyAfterRun2], seen);
        Assert.True(main.enabled);
        Assert.False(own.enabled);
        // The figure is put back where it stood, so its next run begins from the same place.
        Assert.Equal(start, figure.transform.position);
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void The_figure_runs_ahead_at_4_a_second_through_nine_tenths_of_its_first_clip_then_stands()
    {
        var s = new GoalScene(startAt: 6f);
        var figure = s.Layout.CelebrationFigures[0].Root;
        var start = figure.transform.position;
        var ahead = figure.transform.forward;
        s.Score(1);
        s.RunUntil(() => figure.activeSelf, 1.5f);
        // The figure goes back to its start when the 2.5 s are over, so the distance has to be
        // read before then.
        s.Run(2.2f);

        var run = figure.transform.position - start;
        float length = figure.GetComponent<Animation>()![ClipNames.HappyRun]!.length;
        // Speed times running time, compared to one decimal: a clip of 2 s would give 4 * 0.9 * 2
        // = 7.2.
        Assert.Equal(4f * 0.9f * length, Vector3.Dot(run, ahead), 1);
        // The forward vector has length 1, so the length of the cross product is the distance the
        // figure strayed off its line.
        Assert.True(Vector3.Cross(run, ahead).Length() < 0.01f);
    }
}
