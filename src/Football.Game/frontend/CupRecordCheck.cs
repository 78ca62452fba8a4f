using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>Where a pending cup stands: a fixture to play, already won, already lost, or a record that does not hold together.</summary>
public enum CupStanding { Next, Won, Lost, Damaged }

/// <summary>What the stored record of a pending cup says, and why it is damaged when it is.</summary>
public readonly record struct CupReading(CupStanding Standing, int MatchNumber, string Fault = "");

/// <summary>
/// Reads the stored record of a pending cup before anything is shown or played from it. The record holds
/// together when the user's team and the seven opponents are stored team indices, all different, and
/// "matchNumber" is a stored 1 to 7, or 8 with fixture 7 won. A fixture whose score is stored has been
/// played: its outcome stands (the closing screen of a won or lost cup, or the next fixture) and it is
/// never offered again.
/// </summary>
public static class CupRecordCheck
{
    public static CupReading Read(IPreferences prefs)
    {
        if (!TryStoredInt(prefs, CupRecord.PlayerTeamKey, out int user) || !CupRecord.IsTeam(user))
            return Damaged($"the user's team \"{CupRecord.PlayerTeamKey}\" is {Describe(prefs, CupRecord.PlayerTeamKey)}");
        var seen = new HashSet<int> { user };
        for (int k = 1; k <= CupRecord.Fixtures; k++)
        {
            string key = CupRecord.TeamKey(k);
            if (!TryStoredInt(prefs, key, out int team) || !CupRecord.IsTeam(team))
                return Damaged($"the opponent \"{key}\" is {Describe(prefs, key)}");
            if (!seen.Add(team)) return Damaged($"the opponent \"{key}\" ({team}) is met twice, or is the user's team");
        }

        if (!TryStoredInt(prefs, CupRecord.MatchNumberKey, out int next) || next is < 1 or > CupRecord.Fixtures + 1)
            return Damaged($"the next fixture \"{CupRecord.MatchNumberKey}\" is {Describe(prefs, CupRecord.MatchNumberKey)}");
        if (next == CupRecord.Fixtures + 1)
            return Result(prefs, CupRecord.Fixtures) is { } final &&
                   CupResult.GoesOn(CupRecord.Fixtures, final.Mine, final.Theirs, Penalties(prefs, CupRecord.Fixtures))
                ? new(CupStanding.Won, next)
                : Damaged($"\"{CupRecord.MatchNumberKey}\" is {next} but fixture {CupRecord.Fixtures} was not won");

        // The record moves on in the same save as each score, so a score stored for the next fixture is its outcome.
        if (Result(prefs, next) is not { } played) return new(CupStanding.Next, next);
        // "lost" is saved with the score that ends a cup, a group finish outside the first two included.
        if (!CupResult.GoesOn(next, played.Mine, played.Theirs, Penalties(prefs, next)) || prefs.GetInt(CupRecord.LostKey) == 1)
            return new(CupStanding.Lost, next);
        return next == CupRecord.Fixtures ? new(CupStanding.Won, next + 1) : new(CupStanding.Next, next + 1);
    }

    /// <summary>The stored score of <paramref name="fixture"/>, or null while it is not played.</summary>
    public static (int Mine, int Theirs)? Result(IPreferences prefs, int fixture) =>
        TryStoredInt(prefs, CupRecord.ScoreKey(fixture, 1), out int mine) && mine >= 0 &&
        TryStoredInt(prefs, CupRecord.ScoreKey(fixture, 2), out int theirs) && theirs >= 0
            ? (mine, theirs)
            : null;

    /// <summary>The stored shoot-out of <paramref name="fixture"/> (the user's goals first), or null when none was taken.</summary>
    public static (int User, int Opponent)? Penalties(IPreferences prefs, int fixture) =>
        TryStoredInt(prefs, CupResult.PenaltiesKey(fixture, 1), out int mine) && mine >= 0 &&
        TryStoredInt(prefs, CupResult.PenaltiesKey(fixture, 2), out int theirs) && theirs >= 0
            ? (mine, theirs)
            : null;

    /// <summary>True when <paramref name="key"/> is stored as an integer (a missing key or another type is not).</summary>
    public static bool TryStoredInt(IPreferences prefs, string key, out int value)
    {
        // The two defaults differ, so only a stored integer gives the same answer to both.
        value = prefs.GetInt(key, int.MinValue);
        return value == prefs.GetInt(key, int.MaxValue);
    }

    private static CupReading Damaged(string fault) => new(CupStanding.Damaged, 0, fault);

    private static string Describe(IPreferences prefs, string key) =>
        !prefs.HasKey(key) ? "missing"
        : TryStoredInt(prefs, key, out int v) ? v.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : "not a whole number";
}
