/*
 * Checks which keys and texts the file-backed store turns away, and how it says so. The tests feed
 * bad input to a store in a temporary folder, and where it matters open a second store on the same
 * folder to see what reached the disk. Both write to one log, from which the warnings are read. A
 * refused call does not throw: the old state stays and a warning is logged.
 */
namespace Football.Engine.Tests.Prefs;

public sealed class PreferenceLimitsTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly EngineLog _log = new();

    public void Dispose() => _dir.Dispose();

    private FilePreferences Open() => FilePreferences.Open(_dir.Root, _log);

    private LogLine[] Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning).ToArray();

    public static TheoryData<string, string?> RefusedKeys => new()
    {
        { "null", null },
        { "empty", "" },
        { "too long", new string('k', PreferenceLimits.MaxKeyLength + 1) },
        { "newline", "match1\nscore" },
        { "tab", "a\tb" },
        { "nul", "a\0" },
        { "bell", "\u0007" },
        { "delete", "x\u007F" },
        { "C1 control", "x\u0085" },
        { "lone high surrogate", "key\uD83D" },
        { "lone low surrogate", "\uDE00key" },
    };

    [Theory]
    [MemberData(nameof(RefusedKeys), DisableDiscoveryEnumeration = true)] // keeps lone surrogates intact
    public void An_absurd_key_is_refused_with_a_warning(string name, string? key)
    {
        _ = name;
        var prefs = Open();

        prefs.SetInt(key!, 1);
        prefs.SetFloat(key!, 1f);
        prefs.SetString(key!, "x");
        prefs.Save();

        Assert.Empty(prefs.All);
        Assert.Empty(Open().All);
        // One warning for each of the three setters; the save adds none.
        Assert.Equal(3, Warnings.Length);
        Assert.All(Warnings, w => Assert.Contains("was not stored", w.Text));
    }

    /// <summary>
    /// The limit counts UTF-8 bytes, not characters: é takes two, so MaxStringBytes / 2 + 1 of them
    /// come out just over.
    /// </summary>
    public static TheoryData<string, string> RefusedStrings => new()
    {
        { "one byte over", new string('x', PreferenceLimits.MaxStringBytes + 1) },
        { "few characters but many bytes", new string('é', PreferenceLimits.MaxStringBytes / 2 + 1) },
        { "lone surrogate", "ball \uD83D" },
    };

    [Theory]
    [MemberData(nameof(RefusedStrings), DisableDiscoveryEnumeration = true)] // keeps lone surrogates intact
    public void An_absurd_string_is_refused_and_the_old_value_stays(string name, string value)
    {
        _ = name;
        var prefs = Open();
        prefs.SetString("message", "old");

        prefs.SetString("message", value);
        prefs.Save();

        Assert.Equal("old", prefs.GetString("message"));
        Assert.Equal("old", Open().GetString("message"));
        Assert.Contains("\"message\"", Assert.Single(Warnings).Text);
    }

    [Fact]
    public void The_warning_shows_a_long_key_cut_short_with_its_control_characters_spelled_out()
    {
        Open().SetInt("bad\n" + new string('k', 300), 1);

        var text = Assert.Single(Warnings).Text;
        // Forty characters of the key are shown: "bad", the newline and 36 of the 300 k. The
        // newline counts as one, though it is spelled out with six.
        Assert.Contains("\"bad\\u000A" + new string('k', 36) + "\"...", text);
        Assert.DoesNotContain("\n", text);
    }

    /// <summary>
    /// The limits belong to the file-backed store; this one takes an empty key and an overlong
    /// text.
    /// </summary>
    [Fact]
    public void The_memory_store_keeps_accepting_whatever_it_is_given()
    {
        var memory = new MemoryPreferences();
        memory.SetInt("", 1);
        memory.SetString("a\nb", new string('x', PreferenceLimits.MaxStringBytes + 1));

        Assert.True(memory.HasKey(""));
        Assert.True(memory.HasKey("a\nb"));
    }
}
