using Football.Engine;

namespace Football.Game.Content.Texts;

/// <summary>
/// Which of the three entries of a per-language array is the current language: the stored key "en",
/// "ar" or "fr" that exists, tested in that order; English when none does (before the first choice or
/// after every stored preference was deleted). Every reader of a per-language array asks here.
/// </summary>
public static class LanguageSlot
{
    public const int English = 0;
    public const int Arabic = 1;
    public const int French = 2;

    /// <summary>The stored key of each slot, in the order the keys are tested.</summary>
    public static readonly IReadOnlyList<string> Keys = ["en", "ar", "fr"];

    /// <summary>The language names other screens speak of, by slot.</summary>
    public static readonly IReadOnlyList<string> Names = ["English", "Arabic", "French"];

    /// <summary>Stored once any language was chosen.</summary>
    public const string ChosenKey = "Lang";

    /// <summary>The slot of the current language: 0 English, 1 Arabic, 2 French.</summary>
    /// <remarks>
    /// Every button picture and key label of the match asks this every frame, so the answer is kept with the
    /// preferences it came from and their change count: any value set or deleted since makes it looked up again.
    /// </remarks>
    public static int Current(IPreferences prefs)
    {
        var last = _last;
        if (last != null && ReferenceEquals(last.Prefs, prefs) && last.Changes == prefs.Changes) return last.Slot;
        int changes = prefs.Changes, current = English;
        for (int slot = 0; slot < Keys.Count; slot++)
            if (prefs.HasKey(Keys[slot])) { current = slot; break; }
        _last = new Answer(prefs, changes, current);
        return current;
    }

    // One answer kept at a time, swapped whole, so runs on other threads (tests) never see half of one.
    private sealed record Answer(IPreferences Prefs, int Changes, int Slot);
    private static Answer? _last;

    /// <summary>"English", "Arabic" or "French".</summary>
    public static string CurrentName(IPreferences prefs) => Names[Current(prefs)];

    /// <summary>
    /// The entry of <paramref name="slot"/>; an array too short for it (an authoring slip) falls back to its
    /// first entry, an empty or missing array to the type's default.
    /// </summary>
    public static T? Pick<T>(IReadOnlyList<T>? entries, int slot)
    {
        if (entries == null || entries.Count == 0) return default;
        return (uint)slot < (uint)entries.Count ? entries[slot] : entries[0];
    }

    /// <summary>A text of numbers (a clock, a score) in the digits of the current language: Arabic-Indic in Arabic.</summary>
    public static string Digits(string text, IPreferences prefs) =>
        Current(prefs) == Arabic ? ArabicShaping.Shape(text, false, true) : text;

    /// <summary>Whether <paramref name="entries"/> holds an entry for every language.</summary>
    public static bool Complete<T>(IReadOnlyList<T>? entries) => entries != null && entries.Count >= Keys.Count;
}
