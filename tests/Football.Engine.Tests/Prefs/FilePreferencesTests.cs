/*
 * Checks that preferences survive a round trip through their JSON file and that failures to write
 * cost neither the old file nor the running game. A test changes a store, calls Save, then opens a
 * second store on the same folder, which reads the disk afresh and so stands for the next run.
 * Save writes a temporary file beside the real one and renames it into place; the crash tests step
 * in between or block the temporary path. The shared log shows whether a problem was reported, and
 * how often.
 */
using System.Text.Json;

namespace Football.Engine.Tests.Prefs;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly EngineLog _log = new();

    public void Dispose() => _dir.Dispose();

    private FilePreferences Open() => FilePreferences.Open(_dir.Root, _log);

    private IEnumerable<LogLine> Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning);

    /// <summary>
    /// Values chosen for where a text format tends to lose something: JSON has no number for NaN or
    /// the infinities, negative zero can lose its sign, and quotes, line breaks and NUL need
    /// escapes. The 'x' text is one UTF-8 byte per character, so it sits exactly on the byte limit.
    /// "é😀" is 3 UTF-16 units but 6 bytes, so 100,000 repeats make 300,000 units and 600,000 bytes.
    /// </summary>
    public static TheoryData<string, PrefValue> Values => new()
    {
        { "zero", PrefValue.Of(0) },
        { "minInt", PrefValue.Of(int.MinValue) },
        { "maxInt", PrefValue.Of(int.MaxValue) },
        { "tenth", PrefValue.Of(0.1f) },
        { "negZero", PrefValue.Of(-0f) },
        { "maxFloat", PrefValue.Of(float.MaxValue) },
        { "tiny", PrefValue.Of(float.Epsilon) },
        { "nan", PrefValue.Of(float.NaN) },
        { "inf", PrefValue.Of(float.PositiveInfinity) },
        { "negInf", PrefValue.Of(float.NegativeInfinity) },
        { "EULA", PrefValue.Of("Agreed") },
        { "empty", PrefValue.Of("") },
        { "arabic", PrefValue.Of("كأس العالم") },
        { "emoji ⚽ key", PrefValue.Of("goal ⚽😀 é ß 中文") },
        { "quotes", PrefValue.Of("say \"hi\" \\ back\\slash \n new\r\nline\ttab \0 nul \u2028") },
        { "looks like json", PrefValue.Of("{\"t\":\"int\",\"v\":1}") },
        { new string('k', PreferenceLimits.MaxKeyLength), PrefValue.Of(1) },
        { "long", PrefValue.Of(new string('x', PreferenceLimits.MaxStringBytes)) },
        { "longUnicode", PrefValue.Of(string.Concat(Enumerable.Repeat("é😀", 100_000))) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_reads_back_the_same_after_reopening(string key, PrefValue value)
    {
        var prefs = Open();
        Set(prefs, key, value);
        prefs.Save();

        var back = Open();
        Assert.True(back.All.TryGetValue(key, out var got));
        Assert.Equal(value.Kind, got.Kind);
        // Int and Text are compared whatever the kind, so a value must not come back with a field
        // filled that it did not have before.
        Assert.Equal(value.Int, got.Int);
        Assert.Equal(value.Text, got.Text);
        // Bits are compared because 0f == -0f is true, which would hide a lost sign. NaN is tested
        // apart, since its exact bit pattern need not survive.
        if (float.IsNaN(value.Float)) Assert.True(float.IsNaN(got.Float));
        else Assert.Equal(BitConverter.SingleToInt32Bits(value.Float), BitConverter.SingleToInt32Bits(got.Float));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void The_file_is_an_object_of_typed_entries_and_keys_are_case_sensitive()
    {
        var prefs = Open();
        prefs.SetInt("Lang", 1);
        prefs.SetInt("lang", 2);
        prefs.SetFloat("volume", 0.5f);
        prefs.SetString("EULA", "Agreed");
        prefs.Save();

        // The file is parsed directly, not through a store, so this pins the format on disk: an
        // entry looks like "Lang": {"t": "int", "v": 1}. Changing the names t and v, or the kind
        // names, would make existing files unreadable even if reading and writing still agreed
        // with each other.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(_dir.File));
        var root = doc.RootElement;
        Assert.Equal(4, root.EnumerateObject().Count());
        Assert.Equal("int", root.GetProperty("Lang").GetProperty("t").GetString());
        Assert.Equal(1, root.GetProperty("Lang").GetProperty("v").GetInt32());
        Assert.Equal(2, root.GetProperty("lang").GetProperty("v").GetInt32());
        Assert.Equal("float", root.GetProperty("volume").GetProperty("t").GetString());
        Assert.Equal(0.5f, root.GetProperty("volume").GetProperty("v").GetSingle());
        Assert.Equal("string", root.GetProperty("EULA").GetProperty("t").GetString());
        Assert.Equal("Agreed", root.GetProperty("EULA").GetProperty("v").GetString());

        var back = Open();
        Assert.Equal(1, back.GetInt("Lang"));
        Assert.Equal(2, back.GetInt("lang"));
        Assert.False(back.HasKey("LANG"));
    }

    [Fact]
    public void Deleting_keys_and_deleting_all_are_kept_after_save()
    {
        var prefs = Open();
        prefs.SetInt("en", 1);
        prefs.SetInt("Lang", 1);
        prefs.SetString("EULA", "Agreed");
        prefs.Save();

        prefs = Open();
        Assert.True(prefs.HasKey("en") && prefs.HasKey("Lang") && prefs.HasKey("EULA"));
        prefs.DeleteKey("en");
        prefs.SetInt("fr", 1);
        prefs.Save();

        prefs = Open();
        Assert.False(prefs.HasKey("en"));
        Assert.True(prefs.HasKey("fr"));
        Assert.Equal("Agreed", prefs.GetString("EULA"));
        prefs.DeleteAll();
        prefs.Save();

        prefs = Open();
        Assert.Empty(prefs.All);
        // Saving after DeleteAll writes an empty record; it does not remove the file.
        Assert.True(File.Exists(_dir.File));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Changes_reach_the_file_only_when_saved()
    {
        var prefs = Open();
        prefs.SetInt("matchNumber", 3);
        prefs.Save();
        prefs.SetInt("matchNumber", 4);
        // The key was never set, so this also shows that deleting a missing key is harmless.
        // Neither this nor the SetInt before it may touch the file.
        prefs.DeleteKey("other");

        Assert.Equal(3, Open().GetInt("matchNumber"));
    }

    [Fact]
    public void Shutting_the_runtime_down_saves_the_preferences()
    {
        var runtime = new Runtime(Open());
        runtime.PlayerPrefs.SetInt("HasPendingCup", 1);
        runtime.Shutdown();

        Assert.Equal(1, Open().GetInt("HasPendingCup"));
    }

    [Fact]
    public void A_missing_folder_is_created_and_a_missing_file_means_empty_preferences_without_warning()
    {
        // Two levels are missing, so the parent has to be created as well.
        var folder = Path.Combine(_dir.Root, "a", "b");
        var prefs = FilePreferences.Open(folder, _log);

        Assert.True(Directory.Exists(folder));
        Assert.Empty(prefs.All);
        Assert.False(prefs.InMemoryOnly);
        prefs.SetInt("x", 5);
        prefs.Save();
        Assert.Equal(5, FilePreferences.Open(folder, _log).GetInt("x"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_gives_one_warning_and_the_game_keeps_its_preferences_in_memory()
    {
        // A path below a plain file can't be created whatever rights the user has, which makes the
        // failure dependable.
        var blocker = Path.Combine(_dir.Root, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");

        var prefs = FilePreferences.Open(Path.Combine(blocker, "football"), _log);
        prefs.SetInt("isMusicOn", 0);
        prefs.Save();
        prefs.Save();

        Assert.True(prefs.InMemoryOnly);
        // The default of 1 differs from the stored 0, so a result of 0 proves that the value was
        // kept.
        Assert.Equal(0, prefs.GetInt("isMusicOn", 1));
        Assert.Contains("memory only", Assert.Single(Warnings).Text);
    }

    [Fact]
    public void No_folder_at_all_gives_one_warning_and_memory_only()
    {
        var prefs = FilePreferences.Open("", _log);
        prefs.SetInt("a", 1);
        prefs.Save();

        Assert.True(prefs.InMemoryOnly);
        Assert.Equal(1, prefs.GetInt("a"));
        Assert.Single(Warnings);
    }

    [Fact]
    public void Saving_leaves_only_the_preferences_file_behind()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.Save();
        prefs.SetInt("a", 2);
        prefs.Save();

        // The second save replaces a file that already exists; the exact listing shows that no
        // temporary file stays behind.
        Assert.Equal(new[] { PreferencesLocation.FileName }, _dir.Names());
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_the_rename_leaves_the_old_file_readable()
    {
        var prefs = Open();
        prefs.SetInt("matchNumber", 2);
        prefs.Save();
        var before = File.ReadAllBytes(_dir.File);

        prefs.SetInt("matchNumber", 3);
        var tempSeen = false;
        // The hook runs once the temporary file is written and before it replaces the real one.
        // Throwing here stops the save at that point; Save turns the exception into a warning and
        // removes the temporary file.
        prefs.BeforeReplace = () =>
        {
            tempSeen = File.Exists(_dir.File + ".tmp");
            throw new IOException("power cut");
        };
        prefs.Save();

        Assert.True(tempSeen);
        Assert.Equal(before, File.ReadAllBytes(_dir.File));
        Assert.Equal(new[] { PreferencesLocation.FileName }, _dir.Names());
        Assert.Contains("power cut", Assert.Single(Warnings).Text);
        Assert.Equal(2, Open().GetInt("matchNumber"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_real_crash_does_not_disturb_the_next_run()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.Save();
        // JSON cut off in mid-entry, as an interrupted write would leave it. Opening must ignore
        // it, and the next save must write over it and rename it away.
        File.WriteAllText(_dir.File + ".tmp", "{\"a\":{\"t\":\"int\",\"v\":");

        prefs = Open();
        Assert.Equal(1, prefs.GetInt("a"));
        prefs.SetInt("a", 2);
        prefs.Save();

        Assert.Equal(2, Open().GetInt("a"));
        Assert.Equal(new[] { PreferencesLocation.FileName }, _dir.Names());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Failing_saves_warn_once_keep_the_old_file_and_recover_when_the_obstacle_goes()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.Save();
        // A folder at the temporary path makes writing that file fail until it is deleted.
        var obstacle = Directory.CreateDirectory(_dir.File + ".tmp");

        prefs.SetInt("a", 2);
        prefs.Save();
        prefs.Save();
        Assert.Single(Warnings);
        Assert.Equal(1, Open().GetInt("a"));

        obstacle.Delete();
        // Nothing is set again before this save: the value 2 from the failed saves must still be
        // held in memory to reach the file now.
        prefs.Save();
        Assert.Equal(2, Open().GetInt("a"));

        Directory.CreateDirectory(_dir.File + ".tmp");
        prefs.Save();
        // The successful save re-armed the warning, so a new run of failures is reported again:
        // one for the first two failures, one for this. It also shows that Save tries to write
        // even when nothing has changed.
        Assert.Equal(2, Warnings.Count());
    }

    /// <summary>
    /// Stores the value through the setter of its own kind, as the store has no setter that takes a
    /// PrefValue here. Text is set for the remaining kind, hence the null-forgiving mark.
    /// </summary>
    private static void Set(MemoryPreferences prefs, string key, PrefValue value)
    {
        switch (value.Kind)
        {
            case PrefKind.Int: prefs.SetInt(key, value.Int); break;
            case PrefKind.Float: prefs.SetFloat(key, value.Float); break;
            default: prefs.SetString(key, value.Text!); break;
        }
    }
}
