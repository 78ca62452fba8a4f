using Football.Engine;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Game.Frontend;

/// <summary>
/// Next (continue) by the active scene and mode, with the counting event of each step, and the kick-off
/// button of the pre-match screen.
/// </summary>
public partial class ButtonAction
{
    public const string GroupsSceneName = "GroupsScene";

    /// <summary>One row of the Next table: where, for which mode (null: either), what is counted and what loads.</summary>
    public sealed record NextRow(string Scene, bool? QuickMatch, CountingEvent? Event, string Loads);

    /// <summary>The rows are tried in this order; a scene and mode not listed only clicks.</summary>
    public static readonly IReadOnlyList<NextRow> NextTable =
    [
        new(TeamSelectionController.SceneName, true, QuickModeTeam1Selected, TeamSelectionController2.SceneName),
        new(TeamSelectionController.SceneName, false, TournamentModeTeam1Selected, GroupsSceneName),
        new(GroupsSceneName, false, null, MatchesSceneController.SceneName),
        new(MatchesSceneController.SceneName, false, TournamentModeTeam2Selected, KickOffSceneName),
        new(TeamSelectionController2.SceneName, null, QuickModeTeam2Selected, KickOffSceneName),
    ];

    public static NextRow? NextRowOf(string scene, bool quickMatch) =>
        NextTable.FirstOrDefault(r => r.Scene == scene && (r.QuickMatch == null || r.QuickMatch == quickMatch));

    public void Next()
    {
        Click();
        if (NextRowOf(SceneManager.ActiveSceneName, GameManager.SharedObject().isQuickMatch) is not { } row) return;
        Count(runtime, row.Event);
        SceneManager.LoadScene(row.Loads);
    }

    /// <summary>The pre-match screen's button: the cup record and settings are flushed, then the match.</summary>
    public void KickOff()
    {
        Click();
        PlayerPrefs.Save();
        SceneManager.LoadScene(MatchScene.Name);
    }
}
