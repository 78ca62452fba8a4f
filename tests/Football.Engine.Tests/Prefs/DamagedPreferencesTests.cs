/*
 * Checks what FilePreferences does on opening a file that is damaged, partly damaged, or merely
 * odd. Each test writes raw bytes to the preferences file, opens it, and looks at the entries
 * read, the copy set aside, the files in the folder and the warnings logged. A fixed clock makes
 * the copies' names predictable. All openings within a test share one log, so a warning count
 * covers every opening so far. Three outcomes are told apart: nothing readable, some entries
 * saved, and a file accepted without a damaged copy.
 */
using System.Text;

namespace Football.Engine.Tests.Prefs;

public sealed class DamagedPreferencesTests : IDisposable
{
    private static readonly DateTime Clock = new(2024, 3, 9, 14, 5, 7);
    /// <summary>
    /// The ending is Clock written as year, month, day, a dash, then hours, minutes and seconds, so
    /// the two must be changed together.
    /// </summary>
    private const string AsideName = "preferences.json.damaged-20240309-140507";

    private readonly TempFolder _dir = new();
    private readonly EngineLog _log = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call reads the file from disk again, which is how the tests show what was really
    /// stored.
    /// </summary>
    private FilePreferences Open() => new(_dir.File, _log, () => Clock);

    private LogLine[] Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning).ToArray();

    private static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    private static byte[] RandomBytes()
    {
        var bytes = new byte[300];
        new Random(7).NextBytes(bytes);
        // The byte 0xFF never occurs in UTF-8, so the content is certain to be unreadable as text.
        // The fixed seed gives the same bytes on each run.
        bytes[0] = 0xFF;
        return bytes;
    }

    private static byte[] Truncated()
    {
        var whole = PreferencesFormat.Write(new Dictionary<string, PrefValue>
        {
            ["EULA"] = PrefValue.Of("Agreed"),
            ["match1TeamIndex"] = PrefValue.Of(12),
            ["matchNumber"] = PrefValue.Of(3),
        });
        // The cut has to fall after the whole EULA entry and before the end of the next one,
        // because the case "cut in the middle" expects EULA alone to survive. Longer names or
        // another layout from the writer would move it.
        return whole[..(whole.Length / 2)];
    }

    /// <summary>
    /// None of these holds a single good entry, so nothing can be saved from them. The numbers are
    /// chosen just past a limit: 4294967296 is 2 to the power 32, too big for an int, and 1e400 is
    /// too big for a float or a double.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "blank lines", Utf8(" \n\r\n\t") },
        { "only an opening brace", Utf8("{") },
        { "cut inside the first entry", Utf8("{\"en\": {\"t\": \"int\", \"v\"") },
        { "random bytes", RandomBytes() },
        { "text after the object", Utf8("{} and more") },
        { "array", Utf8("[{\"t\":\"int\",\"v\":1}]") },
        { "bare number", Utf8("42") },
        { "null", Utf8("null") },
        { "entry not an object", Utf8("{\"en\": 1}") },
        { "no type", Utf8("{\"en\": {\"v\": 1}}") },
        { "type not a string", Utf8("{\"en\": {\"t\": 1, \"v\": 1}}") },
        { "unknown type", Utf8("{\"en\": {\"t\": \"bool\", \"v\": true}}") },
        { "no value", Utf8("{\"en\": {\"t\": \"int\"}}") },
        { "int holding a string", Utf8("{\"en\": {\"t\": \"int\", \"v\": \"1\"}}") },
        { "int holding a fraction", Utf8("{\"en\": {\"t\": \"int\", \"v\": 1.5}}") },
        { "int out of range", Utf8("{\"en\": {\"t\": \"int\", \"v\": 4294967296}}") },
        { "float out of range", Utf8("{\"f\": {\"t\": \"float\", \"v\": 1e400}}") },
        { "float holding a word", Utf8("{\"f\": {\"t\": \"float\", \"v\": \"fast\"}}") },
        { "string holding a number", Utf8("{\"EULA\": {\"t\": \"string\", \"v\": 5}}") },
        { "string holding null", Utf8("{\"EULA\": {\"t\": \"string\", \"v\": null}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_with_one_warning_and_the_game_starts_afresh(string name, byte[] content)
    {
        // The name only labels the case in the test results.
        _ = name;
        File.WriteAllBytes(_dir.File, content);

        var prefs = Open();

        var aside = Path.Combine(_dir.Root, AsideName);
        Assert.Empty(prefs.All);
        Assert.Equal(aside, prefs.DamagedCopyPath);
        // The copy must match byte for byte, so that whatever the file held can still be recovered
        // by hand.
        Assert.Equal(content, File.ReadAllBytes(aside));
        // With no entry left to write back, no preferences file exists until the next save.
        Assert.False(File.Exists(_dir.File));
        var warning = Assert.Single(Warnings).Text;
        Assert.Contains("damaged", warning);
        Assert.Contains("kept aside at " + aside, warning);
        Assert.Contains("starts from defaults", warning);

        prefs.SetInt("Lang", 1);
        prefs.Save();
        var again = Open();
        Assert.Equal(1, again.GetInt("Lang"));
        Assert.Null(again.DamagedCopyPath);
        // Still the one warning from the first opening: reading the newly saved file added none.
        Assert.Single(Warnings);
    }

    /// <summary>A record as the game writes it: language, terms, a cup at its fifth fixture.</summary>
    private static byte[] Record() => PreferencesFormat.Write(new Dictionary<string, PrefValue>
    {
        ["EULA"] = PrefValue.Of("Agreed"),
        ["HasPendingCup"] = PrefValue.Of(1),
        ["Lang"] = PrefValue.Of(1),
        ["fr"] = PrefValue.Of(1),
        ["matchNumber"] = PrefValue.Of(5),
    });

    private static byte[] WithoutClosingBrace()
    {
        // White space at the end is trimmed first, so that the one character dropped is the
        // closing brace and the five entries before it stay whole.
        var text = Encoding.UTF8.GetString(Record()).TrimEnd();
        return Utf8(text[..^1]);
    }

    /// <summary>
    /// Only matchNumber has the value 5, so only that entry changes, from a number to a string. The
    /// match depends on the writer's space after the colon; without it the record would stay
    /// healthy and the tests using it would fail.
    /// </summary>
    private static byte[] OneWrongType() =>
        Utf8(Encoding.UTF8.GetString(Record()).Replace("\"v\": 5", "\"v\": \"5\""));

    /// <summary>
    /// The kept keys are listed in ordinal order, capitals before small letters, to match the
    /// sorting in the test. With several bad entries the message describes the first and counts the
    /// rest: "a", "b" and "c" give the fault of "a" and "2 more faults".
    /// </summary>
    public static TheoryData<string, byte[], string[], string> PartlyDamagedFiles => new()
    {
        // case, content, the keys kept, words of the fault
        { "no closing brace", WithoutClosingBrace(), ["EULA", "HasPendingCup", "Lang", "fr", "matchNumber"], "not valid JSON" },
        { "one key of a wrong type", OneWrongType(), ["EULA", "HasPendingCup", "Lang", "fr"], "the entry \"matchNumber\" holds a string where its type \"int\" needs" },
        { "cut in the middle", Truncated(), ["EULA"], "not valid JSON" },
        { "an int holding a string beside a good one", Utf8("{\"ok\": {\"t\": \"int\", \"v\": 1}, \"en\": {\"t\": \"int\", \"v\": \"1\"}}"), ["ok"], "the entry \"en\"" },
        { "text after a whole object", Utf8("{\"Lang\": {\"t\": \"int\", \"v\": 1}} and more"), ["Lang"], "not valid JSON" },
        { "three bad entries", Utf8("{\"a\": 1, \"Lang\": {\"t\": \"int\", \"v\": 1}, \"b\": {\"t\": \"bool\", \"v\": 1}, \"c\": {\"t\": \"float\", \"v\": \"x\"}}"), ["Lang"], "the entry \"a\" is not an object; and 2 more faults" },
    };

    [Theory]
    [MemberData(nameof(PartlyDamagedFiles))]
    public void Entries_that_read_well_are_kept_the_bad_ones_dropped_with_one_warning_and_a_copy_kept(
        string name, byte[] content, string[] kept, string fault)
    {
        _ = name;
        File.WriteAllBytes(_dir.File, content);

        var prefs = Open();

        Assert.Equal(kept, prefs.All.Keys.Order(StringComparer.Ordinal).ToArray());
        var aside = Path.Combine(_dir.Root, AsideName);
        Assert.Equal(aside, prefs.DamagedCopyPath);
        Assert.Equal(content, File.ReadAllBytes(aside));
        var warning = Assert.Single(Warnings).Text;
        // The bracket is left open, so the fault given in the table may be just the start of a
        // longer message.
        Assert.Contains("damaged (" + fault, warning);
        Assert.Contains("kept aside at " + aside, warning);
        Assert.Contains($"the {kept.Length} entries that read well are kept", warning);

        // What was kept is in the file already: a game stopped before its next save keeps it too.
        var again = Open();
        // No save was called, so equal entries here show that opening the damaged file already
        // wrote the good ones back. That second reading finds a healthy file and adds no warning.
        Assert.Equal(prefs.All, again.All);
        Assert.Null(again.DamagedCopyPath);
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_cup_record_with_one_bad_key_keeps_the_language_the_terms_and_the_cup()
    {
        File.WriteAllBytes(_dir.File, OneWrongType());

        var prefs = Open();

        Assert.Equal(("Agreed", 1, 1, 1), (prefs.GetString("EULA"), prefs.GetInt("Lang"), prefs.GetInt("fr"), prefs.GetInt("HasPendingCup")));
        // GetInt gives 0 for a key that is absent, so HasKey is needed to show that the bad entry
        // was dropped and not read as 0.
        Assert.False(prefs.HasKey("matchNumber"));
    }

    [Fact]
    public void Only_the_three_newest_damaged_copies_are_kept()
    {
        var now = new DateTime(2024, 3, 9, 14, 5, 7);
        // This name starts like a damaged copy but has no time in it. It must neither be deleted
        // nor count as one of the three.
        File.WriteAllText(Path.Combine(_dir.Root, "preferences.json.damaged-notes.txt"), "someone's own file");
        // The only content with an entry to save. It comes last, so a preferences file is there at
        // the end.
        const string partly = "{\"Lang\": {\"t\": \"int\", \"v\": 1}, \"a\": 1}";
        string[] contents = ["{", "[", "x", "42", partly];
        for (int i = 0; i < contents.Length; i++)
        {
            File.WriteAllText(_dir.File, contents[i]);
            // Two in the same second (a counter), then a second later each time.
            var at = now.AddSeconds(Math.Max(0, i - 1));
            _ = new FilePreferences(_dir.File, _log, () => at);
        }

        // The five openings fall on seconds 07, 07, 08, 09 and 10, so the two copies of second 07
        // are the oldest and are gone.
        Assert.Equal(
            [
                "preferences.json",
                "preferences.json.damaged-20240309-140508",
                "preferences.json.damaged-20240309-140509",
                "preferences.json.damaged-20240309-140510",
                "preferences.json.damaged-notes.txt",
            ],
            _dir.Names());
        Assert.Equal(partly, File.ReadAllText(Path.Combine(_dir.Root, "preferences.json.damaged-20240309-140510")));
        Assert.Equal("42", File.ReadAllText(Path.Combine(_dir.Root, "preferences.json.damaged-20240309-140509")));
        Assert.Equal(1, Open().GetInt("Lang"));
        // One warning for each of the five damaged files; the opening just above reads a healthy
        // one.
        Assert.Equal(5, Warnings.Length);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_a_counter()
    {
        // The clock stands still, so all three copies want the same name. None of the contents has
        // a readable entry, so each opening also takes the preferences file away and only the
        // copies are left in the folder.
        File.WriteAllText(_dir.File, "{");
        Open();
        File.WriteAllText(_dir.File, "[");
        Open();
        File.WriteAllText(_dir.File, "x");
        var third = Open();

        Assert.Equal(new[] { AsideName, AsideName + "-1", AsideName + "-2" }, _dir.Names());
        Assert.Equal(Path.Combine(_dir.Root, AsideName + "-2"), third.DamagedCopyPath);
        Assert.Equal("x", File.ReadAllText(third.DamagedCopyPath!));
        Assert.Equal(3, Warnings.Length);
    }

    /// <summary>
    /// The last case has a comment, an unknown property in its entry and two trailing commas, none
    /// of which strict JSON or the writer's own layout would have.
    /// </summary>
    public static TheoryData<string, byte[]> AcceptedFiles => new()
    {
        { "empty object", Utf8("{}") },
        { "byte order mark", [0xEF, 0xBB, 0xBF, .. Utf8("{\"Lang\": {\"t\": \"int\", \"v\": 1}}")] },
        { "hand edited", Utf8("{\n // chosen at the splash\n \"Lang\": {\"t\": \"int\", \"v\": 1, \"note\": \"x\"},\n}") },
    };

    [Theory]
    [MemberData(nameof(AcceptedFiles))]
    public void Harmless_oddities_of_a_hand_edited_file_are_read(string name, byte[] content)
    {
        _ = name;
        File.WriteAllBytes(_dir.File, content);

        var prefs = Open();

        Assert.Null(prefs.DamagedCopyPath);
        Assert.True(File.Exists(_dir.File));
        Assert.Empty(Warnings);
        // The empty object is 2 bytes long and sets nothing, so Lang reads as 0; the longer
        // contents both set it to 1.
        Assert.Equal(content.Length > 2 ? 1 : 0, prefs.GetInt("Lang"));
    }

    [Fact]
    public void An_entry_with_a_refused_key_is_dropped_with_a_warning_and_the_rest_is_kept()
    {
        // The JSON is whole and each entry has a good type and value, so only the keys are at
        // fault. The doubled backslash reaches the file as a JSON escape, which puts a line break
        // inside the second key.
        File.WriteAllText(_dir.File, "{\"\": {\"t\": \"int\", \"v\": 1}, \"bad\\nkey\": {\"t\": \"int\", \"v\": 2}, \"en\": {\"t\": \"int\", \"v\": 1}}");

        var prefs = Open();

        Assert.Equal(new[] { "en" }, prefs.All.Keys.ToArray());
        // Refused keys do not make the file a damaged one: no copy is set aside, and the two
        // dropped entries show only as two warnings.
        Assert.Null(prefs.DamagedCopyPath);
        Assert.Equal(2, Warnings.Length);
    }
}
