/*
 * Checks the arithmetic of the two team indices, which run from 0 to 31 and live in static fields
 * of the two choosers. Most tests enter a screen, overwrite the indices, press previous or next
 * through the navigation component, and compare the index, the flag picture and the log. The
 * others check what entering a screen does by itself: the user's screen picks a team by language,
 * and the opponent's screen moves on by one. In both cases the opponent must never end on the
 * user's team. Since entry changes the indices, a test of the buttons has to set them after the
 * screen is open.
 */
using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

/// <summary>Previous and next on the two team-selection screens, their wrap rules and the team each screen starts on.</summary>
public sealed class TeamSteppingTests
{
    [Theory]
    [InlineData(0, -1, 31)]
    [InlineData(31, +1, 0)]
    [InlineData(5, +1, 6)]
    [InlineData(5, -1, 4)]
    public void The_users_team_steps_and_wraps_at_both_ends(int from, int step, int shown)
    {
        var rt = TeamScreens.Open("1stTeamSelection");
        // Set after opening, because entering the screen can itself choose a team.
        TeamSelectionController.teamIndex = from;
        if (step < 0) TeamScreens.Nav(rt).PrevTeam();
        else TeamScreens.Nav(rt).NextTeam();

        Assert.Equal(shown, TeamSelectionController.teamIndex);
        Assert.Same(TeamPictures.FlagSprites[shown], rt.Find("Flag")!.GetComponent<UIImage>()!.sprite);
        // The last log line must carry the final index, so it has to be written after the wrap.
        // From 0, Previous first logs -1 and then ends with 31.
        Assert.Equal("Team 1 index = " + shown, rt.Log.Lines[^1].Text);
        // Previous logs the new index before it is wrapped.
        Assert.Equal(step < 0, rt.Log.Contains("TeamSelectionController.teamIndex = " + (from - 1)));
    }

    /// <summary>
    /// The wrap and the skip combine in either order. With the user on 31, stepping back from 0
    /// wraps to 31, which is taken, and goes on to 30. With the user on 30 the same step stops at
    /// 31. With the user on 0, stepping back from 1 meets 0 first and then wraps to 31.
    /// </summary>
    [Theory]
    [InlineData(5, 4, +1, 6)]   // over the user's team
    [InlineData(5, 6, -1, 4)]
    [InlineData(5, 1, +1, 2)]
    [InlineData(0, 31, +1, 1)]  // the end never lands on the user's team
    [InlineData(31, 0, -1, 30)]
    [InlineData(3, 31, +1, 0)]
    [InlineData(30, 0, -1, 31)]
    [InlineData(0, 1, -1, 31)]  // over the user's team and round the end
    public void The_opponent_steps_past_the_users_team_and_wraps(int user, int from, int step, int shown)
    {
        // Opening this screen already moves the opponent one on, so both indices are written
        // afterwards to give the step a known start.
        var rt = TeamScreens.Open("2ndTeamSelection");
        (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex) = (user, from);
        if (step < 0) TeamScreens.Nav(rt).PrevTeam();
        else TeamScreens.Nav(rt).NextTeam();

        Assert.Equal(shown, TeamSelectionController2.teamIndex);
        Assert.Same(TeamPictures.FlagSprites[shown], rt.Find("Flag")!.GetComponent<UIImage>()!.sprite);
        Assert.Equal("Team 2 index = " + shown, rt.Log.Lines[^1].Text);
    }

    /// <summary>
    /// The row with both keys shows that English wins over Arabic when both are stored.
    /// </summary>
    [Theory]
    [InlineData(new[] { "en" }, 9)]
    [InlineData(new[] { "ar" }, 24)]
    [InlineData(new[] { "fr" }, 10)]
    [InlineData(new[] { "en", "ar" }, 9)]
    [InlineData(new string[0], 17)] // no language stored: the team stays
    public void Entering_the_users_screen_starts_on_the_team_of_the_language(string[] keys, int team)
    {
        var rt = TeamScreens.Game(TeamScreens.Language(keys));
        // 17 is the start team of none of the languages, so the other rows prove that it was
        // replaced and the last row that it was kept.
        TeamSelectionController.teamIndex = 17;
        TeamScreens.Enter(rt, "1stTeamSelection");
        Assert.Equal(team, TeamSelectionController.teamIndex);
        Assert.Contains("Team 1 index = " + team, rt.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void With_Arabic_every_entry_starts_on_team_24_whatever_was_chosen_before()
    {
        var rt = TeamScreens.Game(TeamScreens.Language("ar"));
        TeamScreens.Enter(rt, "1stTeamSelection");
        // Arabic reads from the right: the next team lies to the left.
        TeamScreens.Tap(rt, KeyCode.LeftArrow);
        // The second step takes the index from 25 to 26, well away from the start team 24.
        TeamScreens.Tap(rt, KeyCode.LeftArrow);
        Assert.Equal(26, TeamSelectionController.teamIndex);

        // Going to the other screen and back makes a fresh entry, which drops the chosen 26 for 24
        // again.
        TeamScreens.Enter(rt, "2ndTeamSelection");
        TeamScreens.Enter(rt, "1stTeamSelection");
        Assert.Equal(24, TeamSelectionController.teamIndex);
    }

    /// <summary>
    /// With the user on 5 and the opponent on 3, the entries give 4, then 6 because 5 is taken,
    /// then 7. With the user on 0 the earlier opponent does not count: from 30 the result is 2, not
    /// 31.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 2, 2, 2 })]     // the user on 0: the opponent starts again from 1, one on
    [InlineData(5, 3, new[] { 4, 6, 7 })]     // each entry one team on, past the user's team
    [InlineData(31, 29, new[] { 30, 0, 1 })]  // round the end, past the user's team
    [InlineData(0, 30, new[] { 2, 2 })]
    public void Each_entry_to_the_opponents_screen_moves_the_opponent_one_team_on(int user, int opponent, int[] entries)
    {
        var rt = TeamScreens.Game(TeamScreens.Language("en"));
        foreach (int expected in entries)
        {
            TeamSelectionController.teamIndex = user;
            // The start value is written before the first entry, and later passes carry on from
            // the index the screen left. In the rows whose expected values are all equal it is
            // written before every pass.
            if (expected == entries[0]) TeamSelectionController2.teamIndex = opponent;
            TeamScreens.Enter(rt, "2ndTeamSelection");
            Assert.Equal(expected, TeamSelectionController2.teamIndex);
            Assert.NotEqual(user, TeamSelectionController2.teamIndex);
            // Leaves for another scene so that the next pass enters the opponent's screen anew.
            TeamScreens.Enter(rt, "KickOffScene");
        }
    }

    [Fact]
    public void The_wrap_buttons_act_only_while_their_screens_chooser_is_registered()
    {
        // The chooser instances are static, so one left by an earlier test would make the wrap
        // buttons act here.
        TeamScreens.ResetStatics();
        var rt = new Runtime(new MemoryPreferences()) { RethrowErrors = true };
        // Replaces the real scene with one that holds only the buttons and no chooser.
        rt.SceneManager.Register("1stTeamSelection", r => new GameObject(r, "Nav").AddComponent<ButtonAction>());
        TeamScreens.Enter(rt, "1stTeamSelection");
        (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex) = (40, -3);

        TeamScreens.Nav(rt).SetTeamIndex1();
        TeamScreens.Nav(rt).SetTeamIndex2();
        TeamScreens.Nav(rt).NextTeam();

        // Next still adds one, 40 to 41, but nothing wraps it although it lies past 31. The
        // opponent's -3 stays as it was.
        Assert.Equal(41, TeamSelectionController.teamIndex);
        Assert.Equal(-3, TeamSelectionController2.teamIndex);
    }

    [Fact]
    public void The_wrap_buttons_wrap_by_their_rules()
    {
        var rt = TeamScreens.Open("2ndTeamSelection");
        // The opponent's screen brings its own chooser; adding the one for the user's team beside
        // it lets both wrap buttons act in one scene.
        var chooser1 = new GameObject(rt, "Chooser1").AddComponent<TeamSelectionController>();
        (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex) = (0, 32);
        // 32 is past the end and wraps to 0, which is the user's team, so the opponent ends on 1.
        TeamScreens.Nav(rt).SetTeamIndex2();
        Assert.Equal(1, TeamSelectionController2.teamIndex);

        // For the user's team only the ends matter: -1 becomes 31.
        TeamSelectionController.teamIndex = -1;
        TeamScreens.Nav(rt).SetTeamIndex1();
        Assert.Equal(31, TeamSelectionController.teamIndex);
        Assert.Same(chooser1, TeamSelectionController.TeamSelectionControllerInstance);
    }
}
