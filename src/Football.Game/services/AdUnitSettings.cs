using System.Text.Json;
using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// The build's four advert units (banner, interstitial, rewarded video, rewarded rich media), given by
/// the advert network as 32 lower-case hexadecimal characters, read from the same adsettings.json beside
/// the program as the video-advert identifiers. A missing or damaged file gives one warning and no units,
/// so the advert layer stays off; a single bad unit gives one warning and leaves only its kind off.
/// </summary>
public sealed record AdUnitSettings(string BannerAdUnit, string InterstitialAdUnit, string RewardedVideoAdUnit, string RewardedRichMediaAdUnit)
{
    public static readonly AdUnitSettings Empty = new("", "", "", "");

    public static readonly string[] Keys = [nameof(BannerAdUnit), nameof(InterstitialAdUnit), nameof(RewardedVideoAdUnit), nameof(RewardedRichMediaAdUnit)];

    /// <summary>No unit at all: the layer stays off.</summary>
    public bool IsEmpty => this == Empty;

    public static AdUnitSettings Load(string path, EngineLog log)
    {
        try
        {
            if (!File.Exists(path))
            {
                log.LogWarning($"Ad unit settings not found at {path}: banner, interstitial and rewarded adverts stay off.");
                return Empty;
            }
            return Parse(RegularFile.ReadAllText(path), path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"Ad unit settings at {path} could not be read ({e.Message}): banner, interstitial and rewarded adverts stay off.");
            return Empty;
        }
    }

    public static AdUnitSettings Parse(string json, string source, EngineLog log)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(json);
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            log.LogWarning($"Ad unit settings in {source} are not valid JSON ({e.Message}): banner, interstitial and rewarded adverts stay off.");
            return Empty;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            log.LogWarning($"Ad unit settings in {source} must be a JSON object: banner, interstitial and rewarded adverts stay off.");
            return Empty;
        }

        var problems = new List<string>();
        var units = Keys.Select(k => Unit(root, k, problems)).ToArray();
        if (problems.Count > 0)
            log.LogWarning($"Ad unit settings in {source}: {string.Join("; ", problems)}; those adverts stay off.");
        return new AdUnitSettings(units[0], units[1], units[2], units[3]);
    }

    /// <summary>32 characters 0-9 and a-f.</summary>
    public static bool IsAdUnit(string? id) => id is { Length: 32 } && id.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    /// <summary>A list of the one unit, or an empty list when it is not set.</summary>
    public static string[] ListOf(string unit) => unit.Length == 0 ? [] : [unit];

    private static string Unit(JsonElement root, string key, List<string> problems)
    {
        if (!root.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.String)
        {
            problems.Add($"{key} is missing (32 lower-case hexadecimal characters)");
            return "";
        }
        string id = v.GetString()!.Trim();
        if (IsAdUnit(id)) return id;
        problems.Add($"{key} \"{id}\" is not 32 lower-case hexadecimal characters");
        return "";
    }
}
