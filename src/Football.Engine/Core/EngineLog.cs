namespace Football.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One log line. <paramref name="FileOnly"/>: kept in the log file, not shown on the console (nothing the player can act on).</summary>
public readonly record struct LogLine(LogLevel Level, string Text, bool FileOnly = false);

/// <summary>The engine log: plain text lines, kept for tests and passed on to a sink.</summary>
public sealed class EngineLog
{
    private readonly List<LogLine> _lines = new();

    /// <summary>How many lines are kept; older ones are dropped.</summary>
    public int Capacity { get; set; } = 10_000;

    /// <summary>Receives every line as it is logged (the desktop program prints them).</summary>
    public event Action<LogLine>? LineLogged;

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Log(object? message) => Add(LogLevel.Info, message);
    public void LogWarning(object? message) => Add(LogLevel.Warning, message);
    public void LogError(object? message) => Add(LogLevel.Error, message);

    /// <summary>A warning for the log file alone: the console does not show it.</summary>
    public void LogWarningToFile(object? message) => Add(LogLevel.Warning, message, fileOnly: true);

    public bool Contains(string text) => _lines.Exists(l => l.Text == text);

    public int Count(string text) => _lines.Count(l => l.Text == text);

    public void Clear() => _lines.Clear();

    private void Add(LogLevel level, object? message, bool fileOnly = false)
    {
        var line = new LogLine(level, message?.ToString() ?? "Null", fileOnly);
        if (_lines.Count >= Capacity) _lines.RemoveRange(0, Math.Max(1, Capacity / 10));
        _lines.Add(line);
        LineLogged?.Invoke(line);
    }
}
