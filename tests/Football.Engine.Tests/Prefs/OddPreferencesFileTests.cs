/*
 * Checks how opening a store copes with something unusable at the preferences path. Damaged or
 * oversized plain files are moved aside under a dated name, and the store stays able to save;
 * pipes, devices and folders are left where they are, and the store works in memory only. The last
 * tests fill a record up to the limits on key count, total characters and file size, and one step
 * beyond. A fixed clock makes the dated name predictable. The special files are made with Unix
 * tools and paths.
 */
using System.Diagnostics;

namespace Football.Engine.Tests.Prefs;

/// <summary>Files that are not a record of this game: broken Unicode, pipes, devices, huge files.</summary>
public sealed class OddPreferencesFileTests : IDisposable
{
    /// <summary>
    /// Passed to the store as its clock. The end of AsideName is this moment written as year, month
    /// and day, then hour, minute and second, so the two must change together.
    /// </summary>
    private static readonly DateTime Clock = new(2024, 3, 9, 14, 5, 7);
    private const string AsideName = "preferences.json.damaged-20240309-140507";

    private readonly TempFolder _dir = new();
    private readonly EngineLog _log = new();

    public void Dispose() => _dir.Dispose();

    private FilePreferences Open() => new(_dir.File, _log, () => Clock);

    private LogLine[] Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning).ToArray();

    /// <summary>
    /// Builds the JSON from raw bytes, because encoding a C# string would replace the invalid
    /// sequences under test. Key and text go in unescaped, after a sound entry "ok" that should
    /// survive.
    /// </summary>
    private static byte[] Entry(byte[] key, byte[] text) =>
        [.. "{\"ok\": {\"t\": \"int\", \"v\": 1}, \""u8, .. key, .. "\": {\"t\": \"string\", \"v\": \""u8, .. text, .. "\"}}"u8];

    public static TheoryData<string, byte[]> BrokenUnicode => new()
    {
        { "bytes that are not UTF-8 in a text", Entry("message"u8.ToArray(), [0xC3, 0x28]) },
        { "a lone continuation byte in a text", Entry("EULA"u8.ToArray(), [(byte)'A', 0x80]) },
        { "bytes that are not UTF-8 in a name", Entry([0xFF, (byte)'k'], "x"u8.ToArray()) },
        { "an escaped half of a surrogate pair", Entry("message"u8.ToArray(), "\\uD800"u8.ToArray()) },
        { "an escaped half in a name", Entry("k\\uDC00"u8.ToArray(), "x"u8.ToArray()) },
    };

    [Theory]
    [MemberData(nameof(BrokenUnicode))]
    public void A_file_with_broken_Unicode_keeps_its_other_entries_and_is_kept_aside_like_any_damaged_file(string name, byte[] content)
    {
        _ = name;
        File.WriteAllBytes(_dir.File, content);

        var prefs = Open();

        Assert.Equal(["ok"], prefs.All.Keys);
        Assert.Equal(Path.Combine(_dir.Root, AsideName), prefs.DamagedCopyPath);
        Assert.Equal(content, File.ReadAllBytes(prefs.DamagedCopyPath!));
        var warning = Assert.Single(Warnings).Text;
        Assert.Contains("damaged (a name or text is not valid Unicode", warning);
        Assert.False(prefs.InMemoryOnly);
    }

    [Fact]
    public async Task A_named_pipe_is_left_alone_and_the_game_starts_on_defaults_without_waiting()
    {
        Run("mkfifo", _dir.File);

        // Opening a pipe for reading normally blocks until a writer comes. Running it as a task
        // with a time limit turns such a wait into a failed test, not a hung run.
        var open = Task.Run(Open);
        var first = await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(20)));
        Assert.True(first == open, "opening the preferences waited on the pipe");
        var prefs = await open;

        AssertLeftAlone(prefs, "a named pipe");
        Assert.Equal(new[] { PreferencesLocation.FileName }, _dir.Names());
        Assert.Equal("fifo", Run("stat", "-c", "%F", _dir.File).Trim());
    }

    [Fact]
    public void A_link_to_a_device_is_left_alone_without_reading_it()
    {
        File.CreateSymbolicLink(_dir.File, "/dev/zero");
        // /dev/zero never ends, so reading it would allocate without limit. Staying under 1 MiB on
        // this thread shows that the kind of file is checked before its content is read.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var prefs = Open();

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024 * 1024);
        AssertLeftAlone(prefs, "a device");
        Assert.Equal("/dev/zero", new FileInfo(_dir.File).LinkTarget);
    }

    [Fact]
    public void A_folder_named_like_the_file_is_left_alone()
    {
        Directory.CreateDirectory(_dir.File);

        AssertLeftAlone(Open(), "a folder");
        Assert.True(Directory.Exists(_dir.File));
    }

    [Fact]
    public void A_link_loop_is_out_of_reach_and_kept_in_memory_only()
    {
        // The link points to itself, so the path can't be resolved to any kind of file. That is
        // why the warning differs from the one AssertLeftAlone expects.
        File.CreateSymbolicLink(_dir.File, _dir.File);

        var prefs = Open();

        Assert.True(prefs.InMemoryOnly);
        Assert.Contains("Could not read the preferences file", Assert.Single(Warnings).Text);
    }

    /// <summary>
    /// Expects one warning and no copy put aside, then changes and saves the store: the value must
    /// stay in memory without a second warning. Checks that callers make on the path afterwards
    /// therefore also cover the save.
    /// </summary>
    private void AssertLeftAlone(FilePreferences prefs, string kind)
    {
        Assert.True(prefs.InMemoryOnly);
        Assert.Null(prefs.DamagedCopyPath);
        var warning = Assert.Single(Warnings).Text;
        Assert.Contains($"is {kind}, not a plain file; it is left alone", warning);
        Assert.Contains("progress will not be kept", warning);
        prefs.SetInt("Lang", 1);
        prefs.Save();
        Assert.Equal(1, prefs.GetInt("Lang"));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_file_larger_than_any_record_is_kept_aside_unread_and_the_next_save_starts_afresh()
    {
        using (var f = new FileStream(_dir.File, FileMode.CreateNew))
        {
            f.Write("{\"Lang\": {\"t\": \"int\", \"v\": 1}, \"x\": {\"t\": \"string\", \"v\": \""u8);
            // Stretches the file to 50 MiB without writing that much; the length alone must be
            // enough to reject it.
            f.SetLength(50L * 1024 * 1024);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();

        var prefs = Open();

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024 * 1024);
        Assert.Empty(prefs.All);
        Assert.False(prefs.InMemoryOnly);
        Assert.Equal(Path.Combine(_dir.Root, AsideName), prefs.DamagedCopyPath);
        Assert.Equal(50L * 1024 * 1024, new FileInfo(prefs.DamagedCopyPath!).Length);
        Assert.Contains($"more than the {PreferenceLimits.MaxFileBytes} bytes a record can take", Assert.Single(Warnings).Text);

        prefs.SetInt("Lang", 2);
        prefs.Save();
        Assert.Equal(2, Open().GetInt("Lang"));
    }

    [Fact]
    public void The_fullest_record_the_limits_allow_is_written_within_the_file_limit_and_read_back()
    {
        var prefs = Open();
        // Control characters take the longest escapes; the keys carry quotes, which are escaped too.
        const int keyLength = 40;
        var worst = new string('\u0001', (PreferenceLimits.MaxTotalChars - PreferenceLimits.MaxKeys * keyLength) / 2);
        prefs.SetString("\"a\"".PadRight(keyLength, '"'), worst);
        prefs.SetString("\"b\"".PadRight(keyLength, '"'), worst);
        // Two keys are already taken by the texts, hence the minus 2. float.MinValue gives a long
        // number to write.
        for (int i = 0; i < PreferenceLimits.MaxKeys - 2; i++) prefs.SetFloat($"\"{i}\"".PadRight(keyLength, '"'), float.MinValue);
        prefs.Save();

        Assert.Empty(Warnings);
        Assert.Equal(PreferenceLimits.MaxTotalChars, prefs.All.Sum(p => p.Key.Length + (p.Value.Text?.Length ?? 0)));
        // The lower bound proves that the record really is large; without it the upper bound could
        // pass on a test that had stopped filling the record.
        Assert.InRange(new FileInfo(_dir.File).Length, 12_000_000, PreferenceLimits.MaxFileBytes);
        var back = Open();
        Assert.Equal(PreferenceLimits.MaxKeys, back.All.Count);
        Assert.Equal(worst, back.GetString("\"b\"".PadRight(keyLength, '"')));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_key_past_the_count_limit_or_a_text_past_the_total_is_refused_and_numbers_can_still_change()
    {
        var prefs = Open();
        prefs.SetString("a", new string('x', PreferenceLimits.MaxStringBytes));
        // Keys count too: "a" and "b" add 2 characters, so the total is now exactly MaxTotalChars
        // and "c" with its "z" would be 2 over.
        prefs.SetString("b", new string('y', PreferenceLimits.MaxTotalChars - PreferenceLimits.MaxStringBytes - 2));
        prefs.SetString("c", "z");
        Assert.Contains("characters (at most", Assert.Single(Warnings).Text);
        // A replaced text gives its room back, so the same SetString for "c" now succeeds.
        prefs.SetString("b", "short");
        prefs.SetString("c", "z");
        Assert.Equal("z", prefs.GetString("c"));

        prefs.DeleteAll();
        for (int i = 0; i < PreferenceLimits.MaxKeys; i++) prefs.SetInt($"k{i}", i);
        prefs.SetInt("one too many", 1);
        // The store is full, but this key exists already, so the count does not grow and the
        // change is accepted.
        prefs.SetInt("k10", -10);

        Assert.Equal(2, Warnings.Length);
        Assert.Contains($"already hold {PreferenceLimits.MaxKeys} keys", Warnings[1].Text);
        Assert.Equal(-10, prefs.GetInt("k10"));
        Assert.False(prefs.HasKey("one too many"));
    }

    [Fact]
    public void A_file_with_more_entries_than_a_record_holds_is_damaged()
    {
        // Each entry is valid by itself. One too many makes the whole file count as damaged; the
        // store does not keep the first MaxKeys entries.
        var entries = Enumerable.Range(0, PreferenceLimits.MaxKeys + 1).Select(i => $"\"k{i}\": {{\"t\": \"int\", \"v\": {i}}}");
        File.WriteAllText(_dir.File, "{" + string.Join(",", entries) + "}");

        var prefs = Open();

        Assert.Empty(prefs.All);
        Assert.Contains($"holds {PreferenceLimits.MaxKeys + 1} entries", Assert.Single(Warnings).Text);
    }

    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Output is read to its end before waiting, because a program blocked on a full pipe would
        // never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {process.StandardError.ReadToEnd()}");
        return output;
    }
}
