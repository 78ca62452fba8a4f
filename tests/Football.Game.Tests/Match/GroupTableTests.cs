using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>The group table's order: points, then goal difference, then goals scored, then the group's own order.</summary>
public sealed class GroupTableTests
{
    private static readonly int[] Teams = [8, 9, 10, 11];

    public static TheoryData<string, GroupResult[], int[]> Cases => new()
    {
        // 9 and 10 both on 4 points; 10's goal difference is better.
        { "points then goal difference", [new(8, 9, 0, 0), new(10, 11, 3, 0), new(9, 11, 1, 0), new(8, 10, 1, 1)], [10, 9, 8, 11] },
        // 8 and 9 level on points and difference: 9 scored more.
        { "goals scored", [new(8, 10, 1, 0), new(9, 11, 3, 2), new(8, 9, 0, 0)], [9, 8, 11, 10] },
        // All four level on everything: the group's order decides.
        { "the draw's order", [new(8, 9, 1, 1), new(10, 11, 1, 1)], [8, 9, 10, 11] },
        // A win is three points: one win beats two draws.
        { "three for a win", [new(11, 8, 1, 0), new(9, 8, 0, 0), new(9, 10, 2, 2)], [11, 9, 10, 8] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_table_is_ordered_by_points_goal_difference_goals_then_seeding(string why, GroupResult[] results, int[] order)
    {
        _ = why;
        Assert.Equal(order, GroupTable.Of(Teams, results).Select(r => r.Team));
    }

    [Fact]
    public void A_line_counts_played_won_drawn_lost_goals_and_points()
    {
        var rows = GroupTable.Of(Teams, [new(9, 8, 3, 1), new(9, 10, 0, 0), new(11, 9, 2, 0)]);
        var nine = rows.Single(r => r.Team == 9);
        Assert.Equal((3, 1, 1, 1, 3, 3, 4), (nine.Played, nine.Won, nine.Drawn, nine.Lost, nine.GoalsFor, nine.GoalsAgainst, nine.Points));
    }

    [Theory]
    [InlineData(0, 1, 6)]   // won the group: the paired group's runner-up
    [InlineData(1, 0, 5)]   // runner-up: the paired group's winner
    [InlineData(2, -1, 2)]  // third: out
    public void The_round_of_16_opponent_is_the_other_side_of_the_pairing(int userPlace, int pairedPlace, int userPointsWanted)
    {
        var prefs = new MemoryPreferences();
        const int user = 9;
        // The user's three results and the other matches of each round, so that the user ends in userPlace.
        (int, int)[] mine = userPlace switch { 0 => [(2, 0), (2, 0), (0, 1)], 1 => [(2, 0), (0, 0), (0, 0)], _ => [(0, 3), (0, 0), (0, 0)] };
        for (int r = 1; r <= 3; r++)
        {
            prefs.SetInt("match" + r + "score1", mine[r - 1].Item1);
            prefs.SetInt("match" + r + "score2", mine[r - 1].Item2);
            // The other match of each round is won by its first-named team: 10 twice, so 10 leads when the user does not.
            prefs.SetInt(CupGroupStage.OtherMatchKey(r, 1), userPlace == 0 ? 0 : 1);
            prefs.SetInt(CupGroupStage.OtherMatchKey(r, 2), 0);
        }
        // The paired group (12-15): 12 wins all, 13 second.
        for (int m = 1; m <= 6; m++)
        {
            prefs.SetInt(CupGroupStage.PairedMatchKey(m, 1), 2);
            prefs.SetInt(CupGroupStage.PairedMatchKey(m, 2), 0);
        }
        var table = CupGroupStage.UserTable(prefs, user);
        Assert.Equal(userPlace, table.Select(r => r.Team).ToList().IndexOf(user));
        Assert.Equal(userPointsWanted, table.Single(r => r.Team == user).Points);
        var paired = CupGroupStage.PairedTable(prefs, user);
        int? wanted = pairedPlace < 0 ? null : paired[pairedPlace].Team;
        Assert.Equal(wanted, CupGroupStage.RoundOf16Opponent(prefs, user, CupRules.Tournament));
        Assert.Equal([12, 13], paired.Take(2).Select(r => r.Team));
    }

    [Fact]
    public void A_damaged_stored_result_counts_as_no_goals_with_one_warning()
    {
        var prefs = new MemoryPreferences();
        var log = new EngineLog();
        for (int m = 1; m <= 6; m++)
        {
            prefs.SetInt(CupGroupStage.PairedMatchKey(m, 1), 999);
            prefs.SetInt(CupGroupStage.PairedMatchKey(m, 2), -7);
        }
        var paired = CupGroupStage.PairedTable(prefs, 0, log);
        Assert.All(paired, r => Assert.Equal((3, 3, 0), (r.Played, r.Drawn, r.GoalsFor)));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
