/*
 * Drives the menu scenes through key taps alone and checks which scene is active after each one. A
 * test opens a scene through the TeamScreens helper, taps keys, then reads the scene manager
 * together with the static state the screens share: the two team indices, the GameManager and the
 * turn flag. Because that state outlives a scene, a choice made on one screen is checked on a
 * later one. Stored preferences decide the language and whether a cup is pending.
 */
using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Game.Tests.Frontend;

/// <summary>The game selection, both team screens and the pre-match screen driven by their keys.</summary>
public sealed class TeamScreensFlowTests
{
    [Fact]
    public void A_quick_match_is_chosen_by_keys_from_the_game_selection_to_the_match()
    {
        var prefs = TeamScreens.Language("en");
        var rt = TeamScreens.Open("GameSelectionScene", prefs);
        // Both flags start as false so that the check after the mode is chosen proves that
        // choosing a quick match turned them on.
        PlayerPosition.PlayerTurn = false;
        GameManager.SharedObject().IsFirstHalf = false;

        TeamScreens.ChooseMode(rt, KeyCode.Q);
        Assert.Equal("1stTeamSelection", rt.SceneManager.ActiveSceneName);
        var gm = GameManager.SharedObject();
        Assert.True(gm.isQuickMatch && gm.IsFirstHalf && PlayerPosition.PlayerTurn);
        TeamScreens.Tap(rt, KeyCode.RightArrow);
        // English starts this screen on team 9, so one step to the right gives 10.
        Assert.Equal(10, TeamSelectionController.teamIndex);
        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.Equal("2ndTeamSelection", rt.SceneManager.ActiveSceneName);
        // Entering the opponent's screen moves its team one on, here from 0 to 1, and the user's
        // team 10 is not in the way.
        Assert.Equal(1, TeamSelectionController2.teamIndex);
        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.Equal("KickOffScene", rt.SceneManager.ActiveSceneName);
        Assert.Same(TeamPictures.FlagSprites[10], rt.Find("Team1Flag")!.GetComponent<UIImage>()!.sprite);
        Assert.Same(TeamPictures.FlagSprites[1], rt.Find("Team2Flag")!.GetComponent<UIImage>()!.sprite);
        Assert.Equal(("France", "Argentina"), (TeamScreens.Caption(rt, "Team1Name").text, TeamScreens.Caption(rt, "Team2Name").text));
        Assert.Equal(("France", "FRA", "Argentina", "ARG"), (gm.playerTeamName, gm.playerTeamShortName, gm.opponentTeamName, gm.opponentTeamShortName));
        // Counted just before the last key, so that a rise can only come from leaving the
        // pre-match screen.
        int saves = prefs.SaveCount;
        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.Equal(MatchScene.Name, rt.SceneManager.ActiveSceneName);
        Assert.True(prefs.SaveCount > saves); // flushed (the match scene may flush again as it starts)
    }

    /// <summary>
    /// Each row opens its screen directly, so the target of Escape belongs to the screen and does
    /// not depend on the way the user came.
    /// </summary>
    [Theory]
    [InlineData("1stTeamSelection", "GameSelectionScene")]
    [InlineData("2ndTeamSelection", "1stTeamSelection")]
    [InlineData("GameSelectionScene", "MainMenu")]
    public void Escape_goes_back_one_screen(string from, string to)
    {
        var rt = TeamScreens.Open(from);
        TeamScreens.Tap(rt, KeyCode.Escape);
        Assert.Equal(to, rt.SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(true, 0, "2ndTeamSelection")]
    [InlineData(false, 0, "MatchesScene")]
    [InlineData(false, 1, "1stTeamSelection")]
    public void Escape_on_the_pre_match_screen_goes_back_by_the_kind_of_match(bool quick, int pendingCup, string to)
    {
        var prefs = new MemoryPreferences();
        // The parameter is not the stored value: 0 stores a pending cup and 1 leaves the key out.
        // So row (false, 0) has a cup and returns to its fixtures, while (false, 1) has none and
        // returns to the team selection. In row (true, 0) a cup is stored too, but the quick match
        // decides.
        if (pendingCup == 0) prefs.SetInt("HasPendingCup", 1);
        var rt = TeamScreens.Game(prefs);
        // The test jumps straight to the pre-match screen, so it sets by hand the flag that
        // choosing a mode would have set.
        GameManager.SharedObject().isQuickMatch = quick;
        TeamScreens.Enter(rt, "KickOffScene");
        TeamScreens.Tap(rt, KeyCode.Escape);
        Assert.Equal(to, rt.SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(1, "MatchesScene")]
    [InlineData(0, "1stTeamSelection")]
    public void The_cup_goes_to_its_fixtures_while_one_is_pending_and_then_on_to_the_groups(int pending, string first)
    {
        var prefs = TeamScreens.Language("en");
        prefs.SetInt("HasPendingCup", pending);
        var rt = TeamScreens.Open("GameSelectionScene", prefs);
        TeamScreens.ChooseMode(rt, KeyCode.C, KeyCode.N);
        Assert.Equal(first, rt.SceneManager.ActiveSceneName);
        Assert.False(GameManager.SharedObject().isQuickMatch);
        // A pending cup has its team already and stops at the fixtures; only a new cup has a team
        // to confirm before the groups.
        if (pending == 1) return;
        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.Equal("GroupsScene", rt.SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_main_menu_leads_to_the_game_selection()
    {
        var rt = TeamScreens.Open("MainMenu");
        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.Equal("GameSelectionScene", rt.SceneManager.ActiveSceneName);
    }
}
