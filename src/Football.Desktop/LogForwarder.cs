using Football.Engine;

namespace Football.Desktop;

/// <summary>
/// Passes the engine's log lines on and counts warnings and errors: every line to the log file (when
/// there is one); warnings and errors to stderr (but those for the file alone); the informational lines to stdout only when verbose.
/// </summary>
public sealed class LogForwarder : IDisposable
{
    private readonly TextWriter _out;
    private readonly TextWriter _err;
    private readonly bool _verbose;
    private readonly LogFile? _file;

    /// <param name="verbose">Also print the informational lines on <paramref name="stdout"/>.</param>
    /// <param name="logFolder">The folder of the log file; null keeps no file.</param>
    public LogForwarder(EngineLog log, TextWriter stdout, TextWriter stderr, bool verbose, string? logFolder = null)
    {
        _out = stdout;
        _err = stderr;
        _verbose = verbose;
        if (logFolder != null) _file = new LogFile(logFolder, Warn);
        // Lines logged before the forwarder existed (the stored preferences warn while the
        // runtime is made) are printed first, in their order.
        foreach (var line in log.Lines) Print(line);
        log.LineLogged += Print;
    }

    /// <summary>The forwarder of a run: verbose with --verbose or --trace, the file in the run's data folder.</summary>
    public static LogForwarder For(EngineLog log, LaunchSettings settings, TextWriter stdout, TextWriter stderr) =>
        new(log, stdout, stderr, settings.Verbose || settings.Trace, GameSession.LogFolder(settings));

    public int Warnings { get; private set; }
    public int Errors { get; private set; }

    /// <summary>Where the lines are kept, or null when there is no log file.</summary>
    public string? LogFilePath => _file?.FilePath;

    public static string Format(LogLine line) => line.Level switch
    {
        LogLevel.Warning => "warning: " + line.Text,
        LogLevel.Error => "error: " + line.Text,
        _ => line.Text,
    };

    /// <summary>Writes the waiting lines to the log file (at the end of a run, before its summary).</summary>
    public void Flush() => _file?.Flush();

    public void Dispose() => _file?.Dispose();

    private void Print(LogLine line)
    {
        string text = Format(line);
        _file?.Append(text);
        if (line.FileOnly) return;
        if (line.Level == LogLevel.Info)
        {
            if (_verbose) _out.WriteLine(text);
            return;
        }
        if (line.Level == LogLevel.Warning) Warnings++;
        else Errors++;
        _err.WriteLine(text);
    }

    /// <summary>The program's own warning (about the log file itself): printed and counted, not logged.</summary>
    private void Warn(string text)
    {
        Warnings++;
        _err.WriteLine("warning: " + text);
    }
}
