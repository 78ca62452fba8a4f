using System.Runtime.CompilerServices;
using System.Text.Json;
using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// The build's settings of the outside services, read from the same adsettings.json beside the program as
/// the video adverts: the analytics app key (one upper-case letter and 15 digits) and the partner app's web
/// address (an absolute http or https address). A missing or damaged file, or a value of the wrong shape,
/// gives one warning and leaves that value empty: the analytics layer, or the partner button, then stays off.
/// The file is read once per run.
/// </summary>
public sealed record ServiceSettings(string AnalyticsAppKey, string QuorraLiteUrl)
{
    public static readonly ServiceSettings Empty = new("", "");

    private static readonly ConditionalWeakTable<Runtime, Dictionary<string, ServiceSettings>> PerRun = new();

    /// <summary>The settings of this run from <paramref name="path"/> (the file beside the program when empty), read on first use.</summary>
    public static ServiceSettings For(Runtime runtime, string? path = null)
    {
        path = string.IsNullOrEmpty(path) ? VideoAdSettings.DefaultPath : path;
        var read = PerRun.GetOrCreateValue(runtime);
        if (!read.TryGetValue(path, out var settings)) read[path] = settings = Load(path, runtime.Log);
        return settings;
    }

    public static ServiceSettings Load(string path, EngineLog log)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                log.LogWarning($"Service settings not found at {path}: analytics and the partner link stay off.");
                return Empty;
            }
            text = RegularFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"Service settings at {path} could not be read ({e.Message}): analytics and the partner link stay off.");
            return Empty;
        }
        return Parse(text, path, log);
    }

    public static ServiceSettings Parse(string json, string source, EngineLog log)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(json);
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            log.LogWarning($"Service settings in {source} are not valid JSON ({e.Message}): analytics and the partner link stay off.");
            return Empty;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            log.LogWarning($"Service settings in {source} must be a JSON object: analytics and the partner link stay off.");
            return Empty;
        }

        var problems = new List<string>();
        string appKey = Value(root, nameof(AnalyticsAppKey), IsAppKey, "one upper-case letter and 15 digits", "analytics stays off", problems);
        string url = Value(root, nameof(QuorraLiteUrl), WebAddress.IsOpenable, "an absolute http or https address", "the partner link stays off", problems);
        if (problems.Count > 0)
            log.LogWarning($"Service settings in {source}: {string.Join("; ", problems)}.");
        return new ServiceSettings(appKey, url);
    }

    /// <summary>16 characters: one upper-case ASCII letter, then 15 ASCII digits.</summary>
    public static bool IsAppKey(string? key) =>
        key is { Length: 16 } && char.IsAsciiLetterUpper(key[0]) && key.Skip(1).All(char.IsAsciiDigit);

    private static string Value(JsonElement root, string key, Func<string, bool> valid, string shape, string off, List<string> problems)
    {
        if (!root.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.String)
        {
            problems.Add($"{key} is missing ({shape}): {off}");
            return "";
        }
        string value = v.GetString()!.Trim();
        if (valid(value)) return value;
        problems.Add($"{key} \"{value}\" is not {shape}: {off}");
        return "";
    }
}
