using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Screens;

/// <summary>
/// Dresses the fixture list once the cup controller has loaded its cup: the user's flag and name on every row,
/// the opponent's name where its flag is shown ("?" elsewhere), and the gold band behind the next fixture.
/// </summary>
public class CupFixtureRows : Behaviour
{
    public sealed record Row(UIImage Box, UIText Stage, UIImage UserFlag, UIText UserName, UIText OpponentName);

    /// <summary>Where the row of a fixture (1 to 7) lies on the screen, top to bottom.</summary>
    public static Rect RowRect(int fixture) => new(0.04f, 0.135f + (fixture - 1) * 0.098f, 0.92f, 0.085f);

    public MatchesSceneController? controller;
    public UIImage? highlight;
    public readonly List<Row> rows = [];

    protected override void Start()
    {
        if (controller == null) return;
        int user = TeamSelectionController.teamIndex;
        for (int k = 1; k <= rows.Count; k++)
        {
            var row = rows[k - 1];
            row.UserFlag.sprite = CupScreens.Flag(user);
            row.UserName.text = CupScreens.TeamName(PlayerPrefs, user);
            bool shown = k <= 3 || controller.matchNumber >= k;
            int opponent = controller.Opponent(k);
            if (shown && CupRecord.IsTeam(opponent)) row.OpponentName.text = CupScreens.TeamName(PlayerPrefs, opponent);
            int mine = PlayerPrefs.GetInt(CupResult.PenaltiesKey(k, 1), -1), theirs = PlayerPrefs.GetInt(CupResult.PenaltiesKey(k, 2), -1);
            if (mine >= 0 && theirs >= 0) row.Stage.text += "\n" + ShootoutBoard.OnPenalties(PlayerPrefs, mine, theirs);
            bool next = k == controller.matchNumber;
            row.Stage.color = next ? CupScreens.Gold : CupScreens.Ink;
        }
        if (highlight != null)
        {
            bool any = controller.matchNumber >= 1 && controller.matchNumber <= rows.Count;
            highlight.gameObject.SetActive(any);
            if (any) highlight.anchorRect = RowRect(controller.matchNumber);
        }
    }
}
