/*
 * Checks what the score, clock, result and fixture-row behaviours write into their text
 * components. Each test loads a ScoreTextScene, sets the goals, time and half on the shared
 * GameManager or scores in the preferences, steps frames so that the behaviours run, and then
 * reads the texts back. Nothing in the scene plays a match, so a value changes only when a test
 * changes it. The GameManager is reached through a static, which is why each scene is held by a
 * using: loading and disposing both reset that state.
 */
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>The score, clock, result and fixture-list texts, on a fixture scene whose match state only the test sets.</summary>
public sealed class ScoreTextTests
{
    /// <summary>
    /// The rows cover both sides of a minute and of ten minutes. 754 is 12 * 60 + 34, so it reads
    /// "12:34", and both numbers are padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(9, "00:09")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(599, "09:59")]
    [InlineData(600, "10:00")]
    [InlineData(754, "12:34")]
    [InlineData(2700, "45:00")]
    public void The_clock_reads_minutes_and_seconds_of_the_half(int gameTime, string expected)
    {
        using var s = ScoreTextScene.Load();
        ScoreTextScene.Gm.IsGameReady = true;
        ScoreTextScene.Gm.GameTime = gameTime;
        s.Frames();
        Assert.Equal(expected, s.Clock.text);
    }

    [Fact]
    public void While_play_is_stopped_the_clock_keeps_its_last_text()
    {
        using var s = ScoreTextScene.Load();
        var gm = ScoreTextScene.Gm;
        gm.IsGameReady = true;
        gm.GameTime = 754;
        s.Frames();
        gm.IsGameReady = false;
        // Were the clock still written while play is stopped, 2701 would read "45:01"; the three
        // frames give it the chance to.
        gm.GameTime = 2701;
        s.Frames(3);
        Assert.Equal("12:34", s.Clock.text);
    }

    /// <summary>
    /// Neither number is padded here, unlike on the result text. In the second half the order turns
    /// round: user 10 and opponent 3 read "3 - 10".
    /// </summary>
    [Theory]
    [InlineData(true, 2, 1, "2 - 1")]
    [InlineData(false, 2, 1, "1 - 2")]
    [InlineData(true, 0, 0, "0 - 0")]
    [InlineData(false, 10, 3, "3 - 10")]
    public void The_full_score_reads_the_users_team_first_in_the_first_half_and_the_opponent_first_in_the_second(
        bool firstHalf, int user, int opponent, string expected)
    {
        using var s = ScoreTextScene.Load();
        var gm = ScoreTextScene.Gm;
        (gm.IsFirstHalf, gm.playerTeamGoals, gm.opponentTeamGoals) = (firstHalf, user, opponent);
        // Taken before the first frame, so that any move made by the score behaviour would show in
        // the comparison at the end.
        float x = s.FullScore.transform.position.X;
        s.Frames();
        Assert.Equal(expected, s.FullScore.text);
        Assert.Equal(x, s.FullScore.transform.position.X); // the full score stays where it is put
    }

    [Fact]
    public void The_result_pads_the_opponents_goals_and_turns_white_for_good_once_the_user_trails()
    {
        using var s = ScoreTextScene.Load();
        var gm = ScoreTextScene.Gm;
        s.Frames();
        // Only the second number is padded to two digits, so a goalless match reads "0 - 00".
        Assert.Equal("0 - 00", s.Result.text);
        Assert.Equal(ScoreTextScene.Authored, s.Result.color);

        gm.playerTeamGoals = 1;
        s.Frames();
        Assert.Equal("1 - 00", s.Result.text);
        Assert.Equal(ScoreTextScene.Authored, s.Result.color); // leading is not trailing

        // 1 against 2 is the first moment the user is behind, and the colour changes on the next
        // frame.
        gm.opponentTeamGoals = 2;
        s.Frames();
        Assert.Equal("1 - 02", s.Result.text);
        Assert.Equal(Color.white, s.Result.color);

        // The colour does not follow the current score back: at 2 - 2 the authored colour would
        // return if it were worked out afresh.
        gm.playerTeamGoals = 2;
        s.Frames();
        Assert.Equal("2 - 02", s.Result.text);
        Assert.Equal(Color.white, s.Result.color); // level again, still white

        (gm.playerTeamGoals, gm.opponentTeamGoals) = (12, 10);
        s.Frames();
        Assert.Equal("12 - 10", s.Result.text);
        Assert.Equal(Color.white, s.Result.color);
    }

    /// <summary>
    /// With neither flag set the text falls back to the opponent's goals, as the third row shows.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, 4, "3")]
    [InlineData(false, true, 3, 4, "4")]
    [InlineData(false, false, 3, 4, "4")]
    public void A_result_of_one_team_shows_its_goals_alone(bool ours, bool theirs, int user, int opponent, string expected)
    {
        using var s = ScoreTextScene.Load();
        var gm = ScoreTextScene.Gm;
        (gm.playerTeamGoals, gm.opponentTeamGoals) = (user, opponent);
        (s.ResultBehaviour.ourTeamScore, s.ResultBehaviour.opponentTeamScore) = (ours, theirs);
        s.Frames();
        Assert.Equal(expected, s.Result.text);
        // The user trails 3 - 4 in each row, yet the text turns white only where it shows the
        // user's own goals.
        Assert.Equal(ours ? Color.white : ScoreTextScene.Authored, s.Result.color);
    }

    [Fact]
    public void The_fixture_rows_show_the_stored_scores_and_a_fixture_not_played_takes_its_row_away()
    {
        var prefs = new MemoryPreferences();
        void Store(int n, int a, int b)
        {
            prefs.SetInt($"match{n}score1", a);
            prefs.SetInt($"match{n}score2", b);
        }
        Store(1, 10, 2);
        Store(2, 0, 0);
        Store(3, 3, 11);
        // A fixture not played is stored as -1. Fixture 6 below has -1 for its first score only,
        // and that is enough to remove its row.
        Store(4, -1, -1);
        // Fixture 5 has no stored score at all: it counts as 0 - 0.
        Store(6, -1, 4);
        Store(7, 1, 0);
        // The scores are stored before the scene loads, so the first frame already sees them.
        using var s = ScoreTextScene.Load(prefs);
        s.Frames();

        string[] ui = s.Rows.Select(r => r.IsDestroyed ? "(removed)" : r.GetComponent<UIText>()!.text).ToArray();
        Assert.Equal(["10 - 02", "00 - 00", "03 - 11", "(removed)", "00 - 00", "(removed)", "01 - 00"], ui);
        // Indexes 0, 1, 2 and 4 are rows 1, 2, 3 and 5. Rows 4 and 6 are gone by now, and row 7
        // has no overlay text to compare.
        foreach (int i in new[] { 0, 1, 2, 4 })
            Assert.Equal(ui[i], s.Rows[i].GetComponent<OverlayText>()!.text);
        Assert.Null(s.Rt.Find("Match4Row"));

        // A fixture played later shows up on the next frame; the rows follow the stored scores.
        Store(1, 2, 2);
        s.Frames();
        Assert.Equal("02 - 02", s.Rows[0].GetComponent<UIText>()!.text);
        // Row 7, which has a UI text but no overlay text, must not log a warning either.
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_score_behaviour_without_its_text_says_so_once_and_the_scene_runs_on()
    {
        using var s = ScoreTextScene.Load();
        var rt = s.Rt;
        new GameObject(rt, "NoScoreText").AddComponent<ScoreFieldController>().playerGoals = true;
        new GameObject(rt, "NoClockText").AddComponent<TimeFieldController>();
        new GameObject(rt, "NoResultText").AddComponent<MatchResult>();
        new GameObject(rt, "NoHalfText").AddComponent<HalfInfoController>();
        new GameObject(rt, "NoRowText").AddComponent<MatchGoals>();
        // The clock writes only while the game is ready, so without this its behaviour might not
        // come to miss its text.
        ScoreTextScene.Gm.IsGameReady = true;
        // Five frames, so that a warning repeated on each frame would break the Assert.Single
        // below.
        s.Frames(5);

        var warnings = rt.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        foreach (var name in new[] { "NoScoreText", "NoClockText", "NoResultText", "NoHalfText", "NoRowText" })
            Assert.Single(warnings, w => w.Contains($"'{name}'") && w.Contains("text"));
    }
}
