/*
 * Checks that RegularFile opens ordinary files for appending, creating and reading, and refuses
 * other kinds with NotRegularFileException. Each test gets its own temporary folder, where Make
 * puts one kind of thing at _path, with _target as the far end of any link. The refusals run under
 * a time limit, because opening a pipe can block. The remaining tests cover what is written and
 * read, and the check made by path alone. The pipes come from the mkfifo program, so the tests
 * need a Unix-like system.
 */
using System.Diagnostics;
using System.Text;

namespace Football.Engine.Tests.Files;

/// <summary>Only regular files are opened: pipes, devices, folders and (for writing) links are refused at once.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("football-files-").FullName;
    private readonly string _path;
    private readonly string _target;

    public RegularFileTests()
    {
        _path = Path.Combine(_root, "game.log");
        _target = Path.Combine(_root, "elsewhere.txt");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>What is put at the path before it is opened.</summary>
    private void Make(string kind)
    {
        // A kind not listed here leaves the path empty, which the "missing" case of the path check
        // relies on.
        switch (kind)
        {
            case "fifo": Run("mkfifo", _path); break;
            case "folder": Directory.CreateDirectory(_path); break;
            case "link": File.WriteAllText(_target, "kept"); File.CreateSymbolicLink(_path, _target); break;
            case "dangling link": File.CreateSymbolicLink(_path, _target); break;
            case "link to a device": File.CreateSymbolicLink(_path, "/dev/zero"); break;
            case "link to a fifo": Run("mkfifo", _target); File.CreateSymbolicLink(_path, _target); break;
        }
    }

    private static readonly Dictionary<string, Func<string, FileStream>> Opens = new()
    {
        ["append"] = RegularFile.OpenAppend,
        ["create"] = RegularFile.OpenCreate,
        ["read"] = RegularFile.OpenRead,
    };

    /// <summary>
    /// Append and create refuse the link itself, whatever it points at, so the reason is "a
    /// symbolic link" even for a device. Read follows the link and names what it finds there: a
    /// link to /dev/zero gives "a device".
    /// </summary>
    [Theory]
    [InlineData("append", "fifo", "a named pipe")]
    [InlineData("append", "folder", "a folder")]
    [InlineData("append", "link", "a symbolic link")]
    [InlineData("append", "dangling link", "a symbolic link")]
    [InlineData("append", "link to a device", "a symbolic link")]
    [InlineData("create", "fifo", "a named pipe")]
    [InlineData("create", "link", "a symbolic link")]
    [InlineData("create", "dangling link", "a symbolic link")]
    [InlineData("read", "fifo", "a named pipe")]
    [InlineData("read", "folder", "a folder")]
    [InlineData("read", "link to a device", "a device")]
    [InlineData("read", "link to a fifo", "a named pipe")]
    public async Task What_is_not_a_regular_file_is_refused_without_waiting(string open, string kind, string what)
    {
        Make(kind);

        // Opening a named pipe normally waits for the other end to be opened. The call therefore
        // runs on another thread, so that a wait becomes a failed assertion and not a test run
        // that hangs.
        var attempt = Task.Run(() => Opens[open](_path).Dispose());
        var first = await Task.WhenAny(attempt, Task.Delay(TimeSpan.FromSeconds(20)));
        // WhenAny does not throw the exception of the task that finished; awaiting the attempt
        // below does.
        Assert.True(first == attempt, $"opening {kind} to {open} waited");

        var refused = await Assert.ThrowsAsync<NotRegularFileException>(() => attempt);
        Assert.Equal(what, refused.What);
        Assert.IsAssignableFrom<IOException>(refused);
        // Nothing was written through a link, nor made at its target.
        if (kind == "link") Assert.Equal("kept", File.ReadAllText(_target));
        if (kind == "dangling link") Assert.False(File.Exists(_target));
    }

    [Fact]
    public void Appending_adds_at_the_end_and_creating_starts_afresh()
    {
        using (var first = RegularFile.OpenAppend(_path)) first.Write("one\n"u8);
        using (var second = RegularFile.OpenAppend(_path)) second.Write("two\n"u8);
        Assert.Equal("one\ntwo\n", File.ReadAllText(_path));

        // The file holds 8 bytes and "three\n" only 6, so without emptying it first the old ending
        // "o\n" would remain.
        using (var fresh = RegularFile.OpenCreate(_path)) fresh.Write("three\n"u8);
        Assert.Equal("three\n", File.ReadAllText(_path));
    }

    [Fact]
    public void Reading_follows_a_link_to_a_regular_file()
    {
        // Encoding.UTF8 puts a byte order mark at the front here, so the comparison also shows
        // that ReadAllText leaves it out of the text.
        File.WriteAllText(_target, "{\"a\": 1}", Encoding.UTF8);
        File.CreateSymbolicLink(_path, _target);

        Assert.Equal("{\"a\": 1}", RegularFile.ReadAllText(_path));
    }

    [Theory]
    [InlineData("missing", true)]
    [InlineData("regular", true)]
    [InlineData("fifo", false)]
    [InlineData("folder", false)]
    [InlineData("link", false)]
    public void A_file_opened_by_others_is_checked_by_its_path(string kind, bool usable)
    {
        if (kind == "regular") File.WriteAllText(_path, "x");
        else Make(kind);

        // A missing file passes, while a link is refused although its target is a regular file.
        var refused = Record.Exception(() => RegularFile.CheckWritable(_path));

        if (usable) Assert.Null(refused);
        else Assert.IsType<NotRegularFileException>(refused);
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        // Stops here if the program failed, since the test would otherwise run without its pipe.
        Assert.Equal(0, process.ExitCode);
    }
}
