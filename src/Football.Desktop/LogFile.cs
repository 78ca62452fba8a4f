using System.Text;
using Football.Engine;

namespace Football.Desktop;

/// <summary>
/// The game's log lines in a file of the data folder: "football.log" up to a bound, then it becomes
/// "football.1.log" (replacing the older one) and a new "football.log" begins. A frame only adds the
/// line to a list in memory; a timer writes the list out every few seconds, and <see cref="Flush"/>
/// at exit writes the rest. A folder that cannot be written gives one warning, and the lines are dropped.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "football.log";
    public const string OldFileName = "football.1.log";
    public const long DefaultMaxBytes = 1024 * 1024;
    public static readonly TimeSpan DefaultFlushEvery = TimeSpan.FromSeconds(2);

    /// <summary>Lines waiting for the writer; past this many (a disk that cannot keep up) new ones are dropped.</summary>
    private const int MaxPending = 20_000;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private readonly string _oldPath;
    private readonly long _maxBytes;
    private readonly Action<string> _warn;
    private readonly object _pendingGate = new();
    private readonly object _writeGate = new();
    private readonly Timer? _timer;
    private List<string> _pending = new();
    private List<string> _writing = new();
    private StreamWriter? _writer;
    private long _size;
    private int _dropped;
    private volatile string? _failure;
    private bool _warned;
    private bool _disposed;

    /// <param name="folder">The data folder (created when missing).</param>
    /// <param name="warn">Receives the one warning when the folder cannot be written (on the caller's thread).</param>
    public LogFile(string folder, Action<string> warn) : this(folder, warn, DefaultMaxBytes, DefaultFlushEvery)
    {
    }

    /// <param name="flushEvery">How often the timer writes the waiting lines; null: only <see cref="Flush"/> writes.</param>
    internal LogFile(string folder, Action<string> warn, long maxBytes, TimeSpan? flushEvery)
    {
        _path = Path.Combine(folder, FileName);
        _oldPath = Path.Combine(folder, OldFileName);
        _maxBytes = Math.Max(1, maxBytes);
        _warn = warn;
        try
        {
            Directory.CreateDirectory(folder);
            Open(FileMode.Append);
            Write($"--- Football started {DateTime.Now:yyyy-MM-dd HH:mm:ss} ---");
            _writer!.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(e);
        }
        ReportFailure();
        if (_failure != null) return;
        if (flushEvery is { } every) _timer = new Timer(_ => WriteOut(), null, every, every);
        // A window closed by the desktop (or Ctrl+C) still gets its last lines written.
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string FilePath => _path;

    /// <summary>Keeps <paramref name="line"/> for the writer; never waits for the disk.</summary>
    public void Append(string line)
    {
        ReportFailure();
        if (_failure != null) return;
        lock (_pendingGate)
        {
            if (_pending.Count >= MaxPending) { _dropped++; return; }
            _pending.Add(line);
        }
    }

    /// <summary>Writes every waiting line to the disk now (at exit); reports a failure as the one warning.</summary>
    public void Flush()
    {
        WriteOut();
        ReportFailure();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _timer?.Dispose();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Flush();
        lock (_writeGate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => WriteOut();

    /// <summary>Moves the waiting lines to the file (the timer's thread, or the caller's at exit).</summary>
    private void WriteOut()
    {
        lock (_writeGate)
        {
            if (_writer == null) return;
            int dropped;
            lock (_pendingGate)
            {
                (_pending, _writing) = (_writing, _pending);
                dropped = _dropped;
                _dropped = 0;
            }
            try
            {
                foreach (var line in _writing) Write(line);
                if (dropped > 0) Write($"({dropped} log lines dropped: the log file could not keep up)");
                _writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(e);
            }
            finally
            {
                _writing.Clear();
            }
        }
    }

    /// <summary>Writes one line, first starting a new file when the line would take this one past its bound.</summary>
    private void Write(string line)
    {
        long bytes = Utf8.GetByteCount(line) + 1;
        if (_size > 0 && _size + bytes > _maxBytes) Rotate();
        _writer!.Write(line);
        _writer.Write('\n');
        _size += bytes;
    }

    private void Rotate()
    {
        _writer!.Dispose();
        _writer = null;
        File.Move(_path, _oldPath, overwrite: true);
        Open(FileMode.Create);
    }

    private void Open(FileMode mode)
    {
        // Only a regular file of its own: a pipe, a device or a link named football.log is given up with the one warning.
        var stream = mode == FileMode.Append ? RegularFile.OpenAppend(_path) : RegularFile.OpenCreate(_path);
        _size = stream.Length;
        _writer = new StreamWriter(stream, Utf8, bufferSize: 16 * 1024);
    }

    /// <summary>Stops writing for good; the warning waits for the caller's thread.</summary>
    private void Fail(Exception e)
    {
        _failure ??= e.Message.TrimEnd('.');
        try { _writer?.Dispose(); } catch (Exception) { /* the file is given up either way */ }
        _writer = null;
        lock (_pendingGate) _pending.Clear();
    }

    private void ReportFailure()
    {
        if (_failure == null || _warned) return;
        _warned = true;
        _warn($"the log file '{_path}' cannot be written ({_failure}); the game's log lines are not kept.");
    }
}
