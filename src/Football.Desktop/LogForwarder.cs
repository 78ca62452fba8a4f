using Football.Engine;

namespace Football.Desktop;

/// <summary>Prints the engine's log lines as plain lines and counts warnings and errors.</summary>
public sealed class LogForwarder
{
    private readonly TextWriter _out;
    private readonly TextWriter _err;

    public LogForwarder(EngineLog log, TextWriter stdout, TextWriter stderr)
    {
        _out = stdout;
        _err = stderr;
        // Lines logged before the forwarder existed (the stored preferences warn while the
        // runtime is made) are printed first, in their order.
        foreach (var line in log.Lines) Print(line);
        log.LineLogged += Print;
    }

    public int Warnings { get; private set; }
    public int Errors { get; private set; }

    public static string Format(LogLine line) => line.Level switch
    {
        LogLevel.Warning => "warning: " + line.Text,
        LogLevel.Error => "error: " + line.Text,
        _ => line.Text,
    };

    private void Print(LogLine line)
    {
        if (line.Level == LogLevel.Warning) Warnings++;
        if (line.Level == LogLevel.Error) Errors++;
        (line.Level == LogLevel.Info ? _out : _err).WriteLine(Format(line));
    }
}
