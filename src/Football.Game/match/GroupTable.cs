namespace Football.Game.Match;

/// <summary>One played group match: the two teams and their goals.</summary>
public readonly record struct GroupResult(int Home, int Away, int HomeGoals, int AwayGoals);

/// <summary>A team's line of a group table.</summary>
public sealed record GroupRow(int Team, int Played, int Won, int Drawn, int Lost, int GoalsFor, int GoalsAgainst)
{
    public const int PointsForAWin = 3;
    public int Points => Won * PointsForAWin + Drawn;
    public int GoalDifference => GoalsFor - GoalsAgainst;
}

/// <summary>
/// A group's table from its results: three points for a win, one for a draw; ordered by points, then goal
/// difference, then goals scored, and teams level on all three in the group's own order (the draw's seeding).
/// </summary>
public static class GroupTable
{
    public static IReadOnlyList<GroupRow> Of(IReadOnlyList<int> teams, IEnumerable<GroupResult> results)
    {
        var rows = teams.ToDictionary(t => t, t => new GroupRow(t, 0, 0, 0, 0, 0, 0));
        foreach (var r in results)
        {
            if (!rows.ContainsKey(r.Home) || !rows.ContainsKey(r.Away)) continue;
            rows[r.Home] = Add(rows[r.Home], r.HomeGoals, r.AwayGoals);
            rows[r.Away] = Add(rows[r.Away], r.AwayGoals, r.HomeGoals);
        }
        return teams.Select((t, seed) => (Row: rows[t], Seed: seed))
            .OrderByDescending(x => x.Row.Points)
            .ThenByDescending(x => x.Row.GoalDifference)
            .ThenByDescending(x => x.Row.GoalsFor)
            .ThenBy(x => x.Seed)
            .Select(x => x.Row)
            .ToList();
    }

    private static GroupRow Add(GroupRow row, int scored, int conceded) => row with
    {
        Played = row.Played + 1,
        Won = row.Won + (scored > conceded ? 1 : 0),
        Drawn = row.Drawn + (scored == conceded ? 1 : 0),
        Lost = row.Lost + (scored < conceded ? 1 : 0),
        GoalsFor = row.GoalsFor + scored,
        GoalsAgainst = row.GoalsAgainst + conceded,
    };
}
