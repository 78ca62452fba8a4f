/*
 * Turns a JSON settings file into a pair of game identifiers, reporting bad content through the
 * log. Load reads the text and hands it to Parse, which requires an object at the root and passes
 * each property through Identifier. An unreadable file or unusable JSON yields Empty, whereas a
 * bad identifier blanks only itself and the other is kept.
 */
using System.Text.Json;
using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// The build's video-advert game identifiers (7 digits each), read from adsettings.json beside the
/// program. A missing or damaged file, or an identifier that is not 7 digits, gives one warning and
/// leaves that identifier empty: the advert layer then stays off.
/// </summary>
public sealed record VideoAdSettings(string GameID_Android, string GameID_iOS)
{
    public const string FileName = "adsettings.json";

    public static readonly VideoAdSettings Empty = new("", "");

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    public static VideoAdSettings Load(string path, EngineLog log)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                log.LogWarning($"Video ad settings not found at {path}: video ads stay off.");
                return Empty;
            }
            // The file can vanish or be locked after the existence check, so the read stays inside
            // the try.
            text = RegularFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"Video ad settings at {path} could not be read ({e.Message}): video ads stay off.");
            return Empty;
        }
        return Parse(text, path, log);
    }

    public static VideoAdSettings Parse(string json, string source, EngineLog log)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(json);
            // The clone outlives the document, which is disposed on leaving the try; reading the
            // uncloned element afterwards would throw.
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            log.LogWarning($"Video ad settings in {source} are not valid JSON ({e.Message}): video ads stay off.");
            return Empty;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            log.LogWarning($"Video ad settings in {source} must be a JSON object: video ads stay off.");
            return Empty;
        }

        // Both identifiers add to one list, so two bad values still give a single warning.
        var problems = new List<string>();
        string android = Identifier(root, nameof(GameID_Android), problems);
        string ios = Identifier(root, nameof(GameID_iOS), problems);
        if (problems.Count > 0)
            log.LogWarning($"Video ad settings in {source}: {string.Join("; ", problems)}.");
        return new VideoAdSettings(android, ios);
    }

    /// <summary>7 decimal digits.</summary>
    public static bool IsGameId(string? id) => id is { Length: 7 } && id.All(char.IsAsciiDigit);

    private static string Identifier(JsonElement root, string key, List<string> problems)
    {
        // TryGetProperty throws on a non-object, hence the root check in Parse. An unquoted
        // 1234567 is a JSON number and counts as missing.
        if (!root.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.String)
        {
            problems.Add($"{key} is missing (a string of 7 digits)");
            return "";
        }
        // Outer spaces are forgiven: " 1234567 " passes as "1234567", while "123 4567" is refused.
        string id = v.GetString()!.Trim();
        if (IsGameId(id)) return id;
        problems.Add($"{key} \"{id}\" is not 7 digits");
        return "";
    }
}
