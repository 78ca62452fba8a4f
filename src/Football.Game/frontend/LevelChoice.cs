using Football.Engine;
using Football.Game.AI;

namespace Football.Game.Frontend;

/// <summary>
/// The computer's level as the settings screen reads and writes it: the chosen level of the match's level table
/// (<see cref="MatchLevel"/>), stored by its id. An unknown stored id is dropped with one warning and reads as Normal.
/// </summary>
public static class LevelChoice
{
    public const string PrefKey = MatchLevel.ChosenKey;
    public static readonly string DefaultId = MatchLevel.Normal.Id;

    /// <summary>The levels, easiest first.</summary>
    public static readonly IReadOnlyList<string> Ids = MatchLevel.All.Select(l => l.Id).ToArray();

    public static string Read(IPreferences prefs, EngineLog? log)
    {
        if (!prefs.HasKey(PrefKey)) return DefaultId;
        string stored = prefs.GetString(PrefKey, "");
        if (Ids.Contains(stored)) return stored;
        prefs.DeleteKey(PrefKey);
        log?.LogWarning($"Match level: the stored \"{PrefKey}\" is not one of {string.Join(", ", Ids)}; it is back at {DefaultId}.");
        return DefaultId;
    }

    public static void Write(IPreferences prefs, string id)
    {
        if (!Ids.Contains(id)) throw new ArgumentException($"No match level '{id}'.", nameof(id));
        prefs.SetString(PrefKey, id);
        prefs.Save();
    }
}
