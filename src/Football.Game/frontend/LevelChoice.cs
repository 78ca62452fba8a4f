using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// The computer's level as the settings screen stores it: the string "MatchLevel", one of <see cref="Ids"/>
/// ("normal" when none). The one place the screen reads and writes it, so that the match's own level table can
/// take it over. An unknown stored id is dropped with one warning and reads as the default.
/// </summary>
public static class LevelChoice
{
    public const string PrefKey = "MatchLevel";
    public const string DefaultId = "normal";

    /// <summary>The levels, easiest first.</summary>
    public static readonly IReadOnlyList<string> Ids = ["easy", "normal", "hard"];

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
