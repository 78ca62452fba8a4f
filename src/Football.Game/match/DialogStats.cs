using System.Globalization;
using Football.Engine;

namespace Football.Game.Match;

/// <summary>
/// The statistics table of an end-of-half dialog: per row the user's figure on the user's side of the score
/// line and the computer's on the other, from the match's own <see cref="MatchStats"/>, taken afresh every
/// frame the dialog is up. The row labels are the dialog's own language texts.
/// </summary>
public class DialogStats : Behaviour
{
    /// <summary>The rows in their order: the text key of the label, and the figure of one side.</summary>
    public static readonly IReadOnlyList<(string Key, Func<MatchStats, MatchSide, int> Figure)> Rows =
    [
        ("StatPossession", (s, side) => side == MatchSide.User ? s.Possession.User : s.Possession.Computer),
        ("StatShots", (s, side) => s.Of(side).Shots),
        ("StatOnTarget", (s, side) => s.Of(side).OnTarget),
        ("StatPasses", (s, side) => s.Of(side).Passes),
        ("StatCompleted", (s, side) => s.Of(side).Completed),
        ("StatCorners", (s, side) => s.Of(side).Corners),
        ("StatThrowIns", (s, side) => s.Of(side).ThrowIns),
        ("StatGoalKicks", (s, side) => s.Of(side).GoalKicks),
        ("StatSaves", (s, side) => s.Of(side).Saves),
    ];

    /// <summary>Scene-authored: the figure texts of each row, the user's and the computer's.</summary>
    public UIText?[] userFigures = new UIText?[Rows.Count], computerFigures = new UIText?[Rows.Count];

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    /// <summary>A figure as the table shows it: possession in percent, the rest as counts; digits as the score line's.</summary>
    public static string Figure(int row, int value) =>
        row == 0 ? value.ToString(CultureInfo.InvariantCulture) + "%" : value.ToString(CultureInfo.InvariantCulture);

    private void Show()
    {
        var stats = GameManager.SharedObject().Stats;
        for (int i = 0; i < Rows.Count; i++)
        {
            Set(userFigures, i, Rows[i].Figure(stats, MatchSide.User));
            Set(computerFigures, i, Rows[i].Figure(stats, MatchSide.Computer));
        }
    }

    private static void Set(UIText?[] texts, int row, int value)
    {
        if (row >= texts.Length || texts[row] is not { } text) return;
        string shown = Figure(row, value);
        if (text.text != shown) text.text = shown;
    }
}
