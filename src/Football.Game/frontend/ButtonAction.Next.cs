using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// Next (continue) by the active scene and mode, with the counting event of each step, and the kick-off
/// button of the pre-match screen.
/// </summary>
public partial class ButtonAction
{
    /// <summary>One row of the Next table: where, for which mode (null: either), what is counted and what loads.</summary>
    public sealed record NextRow(string Scene, bool? QuickMatch, CountingEvent? Event, string Loads);

    /// <summary>The rows are tried in this order; a scene and mode not listed only clicks.</summary>
    public static readonly IReadOnlyList<NextRow> NextTable =
    [
        new(SceneNames.FirstTeamSelection, true, QuickModeTeam1Selected, SceneNames.SecondTeamSelection),
        new(SceneNames.FirstTeamSelection, false, TournamentModeTeam1Selected, SceneNames.Groups),
        new(SceneNames.Groups, false, null, SceneNames.Matches),
        new(SceneNames.Matches, false, TournamentModeTeam2Selected, SceneNames.KickOff),
        new(SceneNames.SecondTeamSelection, null, QuickModeTeam2Selected, SceneNames.KickOff),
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
        SceneManager.LoadScene(SceneNames.Match);
    }
}
