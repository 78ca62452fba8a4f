using System.Text.Json;
using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// The desktop's analytics: no network, every call one JSON line in analytics.jsonl in the data folder, rolled over
/// to analytics.1.jsonl past <see cref="MaxBytes"/>. A line holds the time, the operation, the game's own names and
/// values and an identifier made up for this run: nothing about the person playing. A file that cannot be written
/// gives one warning, and nothing more is written this run.
/// </summary>
public sealed class AnalyticsFileService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long DefaultMaxBytes = 256 * 1024;

    private readonly string _folder;
    private readonly EngineLog _log;
    private readonly Func<DateTime> _clock;
    private readonly string _runId = Guid.NewGuid().ToString("N");
    private bool _broken;

    public AnalyticsFileService(string folder, EngineLog log, long maxBytes = DefaultMaxBytes, Func<DateTime>? clock = null)
    {
        _folder = folder;
        _log = log;
        MaxBytes = maxBytes;
        _clock = clock ?? (() => DateTime.UtcNow);
    }

    public long MaxBytes { get; }

    public string FilePath => Path.Combine(_folder, FileName);

    public string RotatedFilePath => Path.Combine(_folder, RotatedFileName);

    public void Initialize(string appKey, string channel) =>
        Write("initialize", w => { w.WriteString("appKey", appKey); w.WriteString("channel", channel); });

    public void Start() => Write("start", _ => { });

    public void CountingEvent(string eventId, IReadOnlyDictionary<string, string> parameters) => Write("event", w =>
    {
        w.WriteString("id", eventId);
        w.WriteStartObject("parameters");
        foreach (var (name, value) in parameters) w.WriteString(name, value);
        w.WriteEndObject();
    });

    public void SetCurrentScreen(string scene) => Write("setScreen", w => w.WriteString("screen", scene));

    public void RemoveCurrentScreen(string scene) => Write("removeScreen", w => w.WriteString("screen", scene));

    public string GetUserIdentifier() => _runId;

    /// <summary>The desktop game is never opened from a link.</summary>
    public string GetDeepLinkData() => "";

    private void Write(string operation, Action<Utf8JsonWriter> fields)
    {
        if (_broken) return;
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", _clock().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("run", _runId);
            w.WriteString("op", operation);
            fields(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(_folder);
            var file = new FileInfo(FilePath);
            if (file.Exists && file.Length > 0 && file.Length + buffer.Length > MaxBytes)
                File.Move(FilePath, RotatedFilePath, overwrite: true);
            using var stream = RegularFile.OpenAppend(FilePath);
            buffer.Position = 0;
            buffer.CopyTo(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            _log.LogWarning($"The analytics file {FilePath} could not be written ({e.Message}): analytics stays off for this run.");
        }
    }
}
