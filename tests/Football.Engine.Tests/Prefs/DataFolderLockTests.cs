/*
 * Checks what happens when several stores are opened for play on one data folder. Game() opens a
 * store through FilePreferences.OpenForGame, which takes a lock on the folder; a store that finds
 * the lock held reports HeldElsewhere, logs a warning and keeps its changes in memory. The plain
 * FilePreferences constructor takes no lock, so the tests use it to look at the disk while a
 * locking store is still open.
 */
using System.Diagnostics;

namespace Football.Engine.Tests.Prefs;

/// <summary>Two copies of the game on one data folder: the second runs without saving.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly EngineLog _log = new();

    public void Dispose() => _dir.Dispose();

    private LogLine[] Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning).ToArray();

    private FilePreferences Game() => FilePreferences.OpenForGame(_dir.File, _log);

    [Fact]
    public void A_second_copy_says_so_once_reads_the_record_and_never_writes_it()
    {
        using var first = Game();
        first.SetInt("matchNumber", 3);
        first.Save();
        var before = File.ReadAllBytes(_dir.File);

        using var second = Game();
        second.SetInt("matchNumber", 6);
        second.Save();
        second.Save();

        Assert.True(second.HeldElsewhere);
        Assert.False(first.HeldElsewhere);
        Assert.Equal(3, new FilePreferences(_dir.File).GetInt("matchNumber"));
        Assert.Equal(before, File.ReadAllBytes(_dir.File));
        var warning = Assert.Single(Warnings).Text;
        Assert.Contains("Another copy of the game is using the data folder " + _dir.Root, warning);
        Assert.Contains("progress will not be kept", warning);

        // The first copy still saves; the second read what was there when it started.
        first.SetInt("matchNumber", 4);
        first.Save();
        Assert.Equal(4, new FilePreferences(_dir.File).GetInt("matchNumber"));
        Assert.Equal(6, second.GetInt("matchNumber"));
    }

    [Fact]
    public void The_lock_is_let_go_when_the_run_ends()
    {
        // There is no using here: Shutdown alone has to save the value and let go of the lock, or
        // the next store would find the folder held.
        var runtime = new Runtime(Game());
        runtime.PlayerPrefs.SetInt("Lang", 1);
        runtime.Shutdown();

        using var next = Game();
        next.SetInt("Lang", 2);
        next.Save();

        Assert.False(next.HeldElsewhere);
        Assert.Empty(Warnings);
        Assert.Equal(2, new FilePreferences(_dir.File).GetInt("Lang"));
    }

    [Fact]
    public void A_copy_that_was_killed_leaves_the_folder_free()
    {
        // Another process holds the lock as the game does (flock); -o keeps it in that process alone.
        var lockFile = Path.Combine(_dir.Root, DataFolderLock.FileName);
        var start = new ProcessStartInfo("flock") { RedirectStandardOutput = true };
        // flock starts the command once it has the lock, and exec turns the shell into sleep, so
        // the lock lasts until the process is killed.
        foreach (var a in (string[])["-x", "-o", lockFile, "-c", "echo held; exec sleep 60"]) start.ArgumentList.Add(a);
        using var other = Process.Start(start)!;
        // Waits for the line that proves the lock is taken; a store opened earlier could win the
        // race and fail the test.
        Assert.Equal("held", other.StandardOutput.ReadLine());
        using (var whileHeld = Game()) Assert.True(whileHeld.HeldElsewhere);

        other.Kill(entireProcessTree: true);
        other.WaitForExit();

        using var after = Game();
        Assert.False(after.HeldElsewhere);
        // The one warning comes from the store opened while the lock was held; the later one adds
        // none.
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_plain_store_takes_no_lock()
    {
        using var game = Game();
        var plain = new FilePreferences(_dir.File, _log);
        plain.SetInt("a", 1);
        plain.Save();

        Assert.Equal(1, new FilePreferences(_dir.File).GetInt("a"));
        Assert.Empty(Warnings);
    }
}
