using Football.Engine;

namespace Football.Game.Match;

/// <summary>
/// The group stage under tournament rules: the results of the group matches the user does not play (the
/// other match of each of the user's three rounds, and all six of the paired group), drawn once when the cup
/// is drawn and kept in the cup record; the user's group table from the fixtures played so far; and the
/// round-of-16 opponent, the team that finished on the other side of the pairing (winner meets runner-up).
/// </summary>
public static class CupGroupStage
{
    public const int Rounds = 3;
    /// <summary>A stored goal count above this (or below 0) is damaged.</summary>
    public const int MostGoals = 20;

    /// <summary>Of the three other teams (in index order), who meets whom while the user plays fixture 1, 2, 3.</summary>
    private static readonly (int A, int B)[] OtherPairs = [(1, 2), (0, 2), (0, 1)];
    /// <summary>The six matches of a group of four, by the teams' places in the group.</summary>
    public static readonly (int A, int B)[] AllPairs = [(0, 1), (2, 3), (0, 2), (1, 3), (0, 3), (1, 2)];

    /// <summary>How many goals a side scores in a drawn result, per hundred: 0 to 4.</summary>
    private static readonly int[] GoalOdds = [30, 35, 20, 10, 5];

    /// <summary>"otherMatch2score1": the goals of the first-named team in the other match of round 2.</summary>
    public static string OtherMatchKey(int round, int side) => "otherMatch" + round + "score" + side;

    /// <summary>"pairedMatch4score2": the goals of the second-named team in the paired group's fourth match.</summary>
    public static string PairedMatchKey(int match, int side) => "pairedMatch" + match + "score" + side;

    public static int[] Group(int team) => Enumerable.Range(team / 4 * 4, 4).ToArray();

    public static int[] PairedGroup(int team) => Group((team / 4 ^ 1) * 4);

    /// <summary>The user's three group opponents in fixture order.</summary>
    public static int[] Others(int user) => Group(user).Where(t => t != user).ToArray();

    /// <summary>Draws and stores every result the user does not play; <paramref name="range"/> is [min, max) like Random.Range.</summary>
    public static void Draw(IPreferences prefs, Func<int, int, int> range)
    {
        for (int r = 1; r <= Rounds; r++)
            for (int side = 1; side <= 2; side++) prefs.SetInt(OtherMatchKey(r, side), Goals(range));
        for (int m = 1; m <= AllPairs.Length; m++)
            for (int side = 1; side <= 2; side++) prefs.SetInt(PairedMatchKey(m, side), Goals(range));
    }

    private static int Goals(Func<int, int, int> range)
    {
        int roll = range(0, 100);
        for (int goals = 0; goals < GoalOdds.Length; goals++)
            if ((roll -= GoalOdds[goals]) < 0) return goals;
        return 0;
    }

    /// <summary>The user's group after the fixtures played so far (a fixture with a stored score of -1 is not played).</summary>
    public static IReadOnlyList<GroupRow> UserTable(IPreferences prefs, int user, EngineLog? log = null)
    {
        var others = Others(user);
        var results = new List<GroupResult>();
        var damaged = new Damage(log);
        for (int r = 1; r <= Rounds; r++)
        {
            int mine = prefs.GetInt("match" + r + "score1", -1), theirs = prefs.GetInt("match" + r + "score2", -1);
            if (mine < 0 || theirs < 0) continue;
            results.Add(new GroupResult(user, others[r - 1], damaged.Goals(mine), damaged.Goals(theirs)));
            var (a, b) = OtherPairs[r - 1];
            results.Add(new GroupResult(others[a], others[b], damaged.Read(prefs, OtherMatchKey(r, 1)), damaged.Read(prefs, OtherMatchKey(r, 2))));
        }
        return GroupTable.Of(Group(user), results);
    }

    /// <summary>The paired group's final table.</summary>
    public static IReadOnlyList<GroupRow> PairedTable(IPreferences prefs, int user, EngineLog? log = null)
    {
        var teams = PairedGroup(user);
        var damaged = new Damage(log);
        var results = AllPairs.Select((p, i) => new GroupResult(teams[p.A], teams[p.B],
            damaged.Read(prefs, PairedMatchKey(i + 1, 1)), damaged.Read(prefs, PairedMatchKey(i + 1, 2))));
        return GroupTable.Of(teams, results.ToList());
    }

    /// <summary>The round-of-16 opponent once the three group fixtures are played; null when the user did not go through.</summary>
    public static int? RoundOf16Opponent(IPreferences prefs, int user, CupRules rules, EngineLog? log = null)
    {
        var table = UserTable(prefs, user, log);
        int place = table.Select(r => r.Team).ToList().IndexOf(user);
        if (place < 0 || place >= rules.GroupQualifiers) return null;
        var paired = PairedTable(prefs, user, log);
        // Winner meets runner-up of the paired group, and runner-up meets winner.
        return paired[Math.Min(1 - Math.Min(place, 1), paired.Count - 1)].Team;
    }

    /// <summary>Reads stored goals; a damaged count reads as 0, with one warning per table.</summary>
    private sealed class Damage(EngineLog? log)
    {
        private bool _warned;

        public int Read(IPreferences prefs, string key) => Goals(prefs.GetInt(key, -1));

        public int Goals(int stored)
        {
            if (stored is >= 0 and <= MostGoals) return stored;
            if (!_warned) log?.LogWarning($"A stored group result ({stored} goals) is damaged; it counts as 0.");
            _warned = true;
            return 0;
        }
    }
}
