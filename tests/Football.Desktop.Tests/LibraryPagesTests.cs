using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Football.Desktop.Tests;

/// <summary>
/// Letting go of the loaded libraries' read-only pages, in this very process (the test run's other threads go on
/// meanwhile): the resident file pages fall, and everything the libraries do afterwards is as before, their code
/// and data read again from the files.
/// </summary>
public sealed class LibraryPagesTests
{
    [Fact]
    public void The_pages_go_and_the_libraries_work_as_before()
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = Work();
        long resident = ResidentFileKb();

        Assert.True(LibraryPages.Release() > 1 << 20);
        Assert.True(ResidentFileKb() < resident);

        // The runtime, its compiler, the C library, zlib and the crypto library run from pages read again.
        Assert.Equal(before, Work());
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Assert.True(LibraryPages.Release() > 1 << 20);
        Assert.Equal(before, Work());
    }

    /// <summary>Work through several native libraries, with code compiled for it on the spot.</summary>
    private static string Work()
    {
        var text = string.Concat(Enumerable.Range(0, 2000).Select(i => $"goal {i}; "));
        var bytes = Encoding.UTF8.GetBytes(text);
        using var packed = new MemoryStream();
        using (var zip = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true)) zip.Write(bytes);
        var matches = new Regex(@"goal (\d*7);", RegexOptions.Compiled).Matches(text).Count;
        var file = Path.Combine(Path.GetTempPath(), $"library-pages-{Environment.ProcessId}.txt");
        File.WriteAllText(file, text);
        var read = File.ReadAllText(file);
        File.Delete(file);
        return $"{Convert.ToHexString(SHA256.HashData(packed.ToArray()))} {matches} {read == text}";
    }

    private static long ResidentFileKb() =>
        long.Parse(File.ReadLines("/proc/self/status").First(l => l.StartsWith("RssFile:"))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
}
