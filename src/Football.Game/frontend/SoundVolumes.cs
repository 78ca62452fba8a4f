using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>What a sound is, for its volume: the music, the effects (kicks, whistles, clicks) or the crowd.</summary>
public enum SoundKind { Music, Effects, Crowd }

/// <summary>
/// The three volumes, stored as whole percentages ("MusicVolume" = 80). A stored value that is no whole number
/// from 0 to 100 is dropped with one warning and reads as full volume. The music and sound switches stay
/// beside them (<see cref="AudioManager"/>): a volume only scales what the switches let play.
/// </summary>
public static class SoundVolumes
{
    public const int Full = 100, Step = 10;

    public static readonly IReadOnlyDictionary<SoundKind, string> PrefKeys = new Dictionary<SoundKind, string>
    {
        [SoundKind.Music] = "MusicVolume",
        [SoundKind.Effects] = "EffectsVolume",
        [SoundKind.Crowd] = "CrowdVolume",
    };

    /// <summary>The stored volume of a kind in percent; a damaged one is dropped with a warning on <paramref name="log"/>.</summary>
    public static int Percent(IPreferences prefs, SoundKind kind, EngineLog? log)
    {
        string key = PrefKeys[kind];
        if (!prefs.HasKey(key)) return Full;
        int stored = prefs.GetInt(key, int.MinValue);
        if (stored is >= 0 and <= Full) return stored;
        prefs.DeleteKey(key);
        log?.LogWarning($"Sound volumes: the stored \"{key}\" is not a volume from 0 to {Full}; it is back at {Full}.");
        return Full;
    }

    /// <summary>Stores a volume (kept within 0..100), flushes the store and sets it on the live audio manager at once.</summary>
    public static void Set(IPreferences prefs, SoundKind kind, int percent)
    {
        prefs.SetInt(PrefKeys[kind], Math.Clamp(percent, 0, Full));
        prefs.Save();
        AudioManager.ApplyVolumes(prefs, null);
    }

    /// <summary>The volume of a kind as an audio source takes it, 0..1.</summary>
    public static float Level(IPreferences prefs, SoundKind kind, EngineLog? log) => Percent(prefs, kind, log) / (float)Full;
}
