using Football.Engine;

namespace Football.Game.Match;

/// <summary>The two rule sets a cup can be drawn with; the number is what the cup record stores.</summary>
public enum CupRuleSet { Classic = 0, Tournament = 1 }

/// <summary>
/// What a rule set changes in the International Cup, one row per set; the cup's behaviour reads these and
/// nothing else to tell the two apart.
/// </summary>
/// <param name="Set">The set this row describes.</param>
/// <param name="Name">Its name on the command line.</param>
/// <param name="GroupTable">The other group matches are played out and a table is kept.</param>
/// <param name="GroupQualifiers">How many of the group's four go on to the round of 16.</param>
/// <param name="PenaltiesWhenLevel">A knockout match level at full time goes to a penalty shoot-out.</param>
public sealed record CupRules(CupRuleSet Set, string Name, bool GroupTable, int GroupQualifiers, bool PenaltiesWhenLevel)
{
    /// <summary>The stored key of the cup's rules; a cup stored without it plays by the classic rules.</summary>
    public const string Key = "cupRules";

    public static readonly CupRules Classic = new(CupRuleSet.Classic, "classic", GroupTable: false, GroupQualifiers: 4, PenaltiesWhenLevel: false);
    public static readonly CupRules Tournament = new(CupRuleSet.Tournament, "tournament", GroupTable: true, GroupQualifiers: 2, PenaltiesWhenLevel: true);

    public static readonly IReadOnlyList<CupRules> All = [Classic, Tournament];

    /// <summary>The set chosen for the next cup drawn (the groups screen's choice; --rules preselects it).</summary>
    public static CupRuleSet Chosen { get; set; } = CupRuleSet.Classic;

    public static CupRules Of(CupRuleSet set) => All.FirstOrDefault(r => r.Set == set) ?? Classic;

    public static CupRules? Named(string? name) => All.FirstOrDefault(r => r.Name == name);

    /// <summary>The rules of the stored cup: classic when the key is missing, and (with one warning) when it is damaged.</summary>
    public static CupRules Stored(IPreferences prefs, EngineLog? log = null)
    {
        if (!prefs.HasKey(Key)) return Classic;
        int value = prefs.GetInt(Key);
        if (All.FirstOrDefault(r => (int)r.Set == value) is { } rules) return rules;
        log?.LogWarning($"The stored cup rules {value} are not known; the cup plays by the classic rules.");
        return Classic;
    }
}
