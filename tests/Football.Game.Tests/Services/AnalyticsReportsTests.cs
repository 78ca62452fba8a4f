/*
 * Walks the menus with key presses and compares the recorded screen and event calls with the exact
 * expected lists. AnalyticsScene brings the game to the main menu with a recording layer, so the
 * launch event is already in the list when a test begins. The active scene is checked along the
 * way, so a key that leads elsewhere fails at that step and not later as a puzzling list. The last
 * test takes the quick-match route with no analytics object present.
 */
using Football.Engine;
using Football.Game.Services;
using Football.Game.Tests.Frontend;

namespace Football.Game.Tests.Services;

/// <summary>The screens and counting events the front end reports, through the real scenes driven by keys.</summary>
public sealed class AnalyticsReportsTests
{
    /// <summary>
    /// Recorded form of an event: its id, then the parameter as key=value.
    /// </summary>
    private const string Launch = "event LaunchScreen LaunchScreen=launchscreen";

    [Fact]
    public void The_main_menu_replaces_the_splash_screen_and_the_game_selection_is_set_on_entry_and_removed_on_leaving()
    {
        var rt = AnalyticsScene.AtMainMenu();
        var layer = AnalyticsScene.Recorded(rt);
        // The order matters: the old screen is removed before the new one is set.
        Assert.Equal(["remove SplashScene", "set MainMenu"], layer.Screens);

        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.Equal("GameSelectionScene", rt.SceneManager.ActiveSceneName);
        Assert.Equal("set GameSelectionScene", layer.Screens.Last());

        TeamScreens.Tap(rt, KeyCode.Escape);
        Assert.Equal("MainMenu", rt.SceneManager.ActiveSceneName);
        // Going back to the main menu repeats its whole entry pair, so SplashScene is removed a
        // second time although the player came from the game selection.
        Assert.Equal(["remove SplashScene", "set MainMenu", "set GameSelectionScene",
                      "remove GameSelectionScene", "remove SplashScene", "set MainMenu"], layer.Screens);
        // Moving between these two screens chooses nothing, so only the launch has been counted.
        Assert.Equal([Launch], layer.Events);
    }

    [Fact]
    public void A_quick_match_counts_the_mode_and_both_teams_on_the_way_to_the_kick_off()
    {
        var rt = AnalyticsScene.AtMainMenu();
        var layer = AnalyticsScene.Recorded(rt);

        // Pairs a key with the scene it must lead to. Q picks the quick match, and Return accepts
        // the team offered on each selection screen.
        foreach (var (key, next) in new[] { (KeyCode.Return, "GameSelectionScene"), (KeyCode.Q, "1stTeamSelection"),
                     (KeyCode.Return, "2ndTeamSelection"), (KeyCode.Return, "KickOffScene") })
        {
            TeamScreens.Press(rt, key);
            Assert.Equal(next, rt.SceneManager.ActiveSceneName);
        }

        Assert.Equal([Launch, "event QuickMode QuickModeClicked=quickmodeclicked",
                      "event QuickModeTeam1Selection QuickModeTeam1Selected=quickmodeteam1selection",
                      "event QuickModeTeam2Selection QuickModeTeam2Selected=quickmodeteam2selection"], layer.Events);
        // Still the last screen call at the kick-off, so the team selections and the kick-off
        // screen reported no screen of their own.
        Assert.Equal("remove GameSelectionScene", layer.Screens.Last());
    }

    [Fact]
    public void The_cup_counts_the_mode_the_team_and_the_next_opponent_and_the_groups_count_nothing()
    {
        var rt = AnalyticsScene.AtMainMenu();
        var layer = AnalyticsScene.Recorded(rt);

        // Five key presses but only three new events below: opening the game selection and passing
        // the groups add none. The opponent comes from the cup's matches, yet is counted under the
        // Team2 id.
        foreach (var (key, next) in new[] { (KeyCode.Return, "GameSelectionScene"), (KeyCode.C, "1stTeamSelection"),
                     (KeyCode.Return, "GroupsScene"), (KeyCode.Return, "MatchesScene"), (KeyCode.Return, "KickOffScene") })
        {
            TeamScreens.Press(rt, key);
            Assert.Equal(next, rt.SceneManager.ActiveSceneName);
        }

        Assert.Equal([Launch, "event TournamentMode TournamentModeClicked=tournamentmodeclicked",
                      "event TournamentModeTeam1Selection TournamentModeTeam1Selected=tournamentmodeteam1selection",
                      "event TournamentModeTeam2Selection TournamentModeTeam2Selected=tournamentmodeteam2selection"], layer.Events);
    }

    [Fact]
    public void Without_the_analytics_object_the_screens_and_choices_go_on_without_reports()
    {
        // Opens the main menu without passing through the start-up scene, so no analytics object
        // is created. The final null check confirms that the walk really ran without one.
        var rt = TeamScreens.Open("MainMenu");
        foreach (var (key, next) in new[] { (KeyCode.Return, "GameSelectionScene"), (KeyCode.Q, "1stTeamSelection"),
                     (KeyCode.Return, "2ndTeamSelection"), (KeyCode.Return, "KickOffScene") })
        {
            TeamScreens.Press(rt, key);
            Assert.Equal(next, rt.SceneManager.ActiveSceneName);
        }
        Assert.Null(AnalyticsManager.Live(rt));
    }
}
