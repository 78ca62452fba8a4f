using Football.Engine;

namespace Football.Game.Content.Texts;

/// <summary>
/// The lookup over the three language tables: a key gives its [English, Arabic, French] triple, the shape every
/// per-language text of the game has (<see cref="LanguageSlot"/>). A key missing from a table reads as its
/// English text there, and a key in no table as the key itself, so a slip shows a word, never a crash.
/// </summary>
public static class GameTexts
{
    /// <summary>The tables in language-slot order.</summary>
    public static readonly IReadOnlyList<IReadOnlyDictionary<string, string>> Tables = [English.Texts, Arabic.Texts, French.Texts];

    /// <summary>The text of <paramref name="key"/> in every language: [0] English, [1] Arabic, [2] French.</summary>
    public static string[] Of(string key)
    {
        string english = English.Texts.TryGetValue(key, out var e) ? e : key;
        return [english, In(Arabic.Texts, key, english), In(French.Texts, key, english)];
    }

    /// <summary>
    /// The text of <paramref name="key"/> in the current language, ready to draw: filled in with <paramref name="args"/>,
    /// Arabic shaped with its digits.
    /// </summary>
    public static string Shown(string key, IPreferences prefs, params object[] args)
    {
        int slot = LanguageSlot.Current(prefs);
        string text = Of(key, slot);
        if (args.Length > 0) text = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
        return slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, false, true) : text;
    }

    /// <summary>The text of <paramref name="key"/> in the language of <paramref name="slot"/>.</summary>
    public static string Of(string key, int slot) => LanguageSlot.Pick(Of(key), slot)!;

    private static string In(IReadOnlyDictionary<string, string> table, string key, string fallback) =>
        table.TryGetValue(key, out var t) ? t : fallback;
}
