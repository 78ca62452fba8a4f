using Football.Engine;
using Football.Game.Content.Buttons;

namespace Football.Game.Broadcast;

/// <summary>
/// The keys of the four match buttons as the player set them, stored as key names ("Key.Pass" = "K"). A name that
/// is no key, a key the game keeps for something else, or a key that two buttons share reads as the button's
/// default; the damaged entries are dropped with one warning, so the warning is not repeated. The rest of the game
/// reads the keys through <see cref="Of"/>, worked out again only when the preferences change.
/// </summary>
public sealed class KeyBindings
{
    public const string KeyPrefix = "Key.";

    /// <summary>The buttons in the order the settings list them.</summary>
    public static readonly IReadOnlyList<MatchButton> Buttons = [MatchButton.Pass, MatchButton.Shoot, MatchButton.Sprint, MatchButton.Tackle];

    /// <summary>Keys that already do something in the match (steering, pause, help, zoom, radar, replays, menus).</summary>
    public static readonly IReadOnlySet<KeyCode> Reserved = new HashSet<KeyCode>
    {
        KeyCode.None, KeyCode.Escape, KeyCode.Return, KeyCode.Tab, KeyCode.Backspace,
        KeyCode.LeftShift, KeyCode.RightShift, KeyCode.LeftControl, KeyCode.RightControl, KeyCode.LeftAlt, KeyCode.RightAlt,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D,
        ButtonKeys.PauseKey, ButtonKeys.HelpKey, ButtonKeys.FullScreenKey, RadarSystem.ToggleKey, InstantReplay.ToggleKey,
        KeyCode.Plus, KeyCode.Minus,
    };

    /// <summary>The default keys.</summary>
    public static readonly KeyBindings Defaults = new(Buttons.ToDictionary(b => b, ButtonKeys.KeyOf));

    private readonly Dictionary<MatchButton, KeyCode> _keys;

    private KeyBindings(Dictionary<MatchButton, KeyCode> keys) => _keys = keys;

    public KeyCode KeyOf(MatchButton button) => _keys[button];

    /// <summary>The button a key presses, none for none.</summary>
    public MatchButton? ButtonOf(KeyCode key)
    {
        foreach (var b in Buttons)
            if (_keys[b] == key) return b;
        return null;
    }

    /// <summary>The text shown beside a button in the language of <paramref name="slot"/>.</summary>
    public string Label(MatchButton button, int slot) => ButtonKeys.KeyName(KeyOf(button), slot);

    public static string PrefKey(MatchButton button) => KeyPrefix + button;

    /// <summary>Why a key cannot press <paramref name="button"/>: none, kept for another use, or the button that has it.</summary>
    public Refusal Check(MatchButton button, KeyCode key)
    {
        if (Reserved.Contains(key)) return new Refusal(RefusalKind.Reserved, null);
        var owner = ButtonOf(key);
        return owner is { } other && other != button ? new Refusal(RefusalKind.Taken, other) : new Refusal(RefusalKind.None, null);
    }

    /// <summary>Stores <paramref name="key"/> for <paramref name="button"/> when <see cref="Check"/> allows it; returns the check.</summary>
    public static Refusal Bind(IPreferences prefs, EngineLog log, MatchButton button, KeyCode key)
    {
        var refusal = Of(prefs, log).Check(button, key);
        if (refusal.Kind != RefusalKind.None) return refusal;
        if (key == Defaults.KeyOf(button)) prefs.DeleteKey(PrefKey(button));
        else prefs.SetString(PrefKey(button), key.ToString());
        prefs.Save();
        return refusal;
    }

    /// <summary>Every button back on its default key.</summary>
    public static void RestoreDefaults(IPreferences prefs)
    {
        foreach (var b in Buttons) prefs.DeleteKey(PrefKey(b));
        prefs.Save();
    }

    private static readonly Dictionary<IPreferences, (int Changes, KeyBindings Keys)> Cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>The keys stored in <paramref name="prefs"/>; damaged entries are dropped with a warning on <paramref name="log"/>.</summary>
    public static KeyBindings Of(IPreferences prefs, EngineLog? log)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(prefs, out var known) && known.Changes == prefs.Changes) return known.Keys;
            var keys = Read(prefs, log);
            Cache.Remove(prefs);
            if (Cache.Count > 64) Cache.Clear();
            Cache[prefs] = (prefs.Changes, keys);
            return keys;
        }
    }

    private static KeyBindings Read(IPreferences prefs, EngineLog? log)
    {
        var keys = new Dictionary<MatchButton, KeyCode>();
        var damaged = new List<string>();
        foreach (var b in Buttons)
        {
            keys[b] = Defaults.KeyOf(b);
            if (!prefs.HasKey(PrefKey(b))) continue;
            string stored = prefs.GetString(PrefKey(b), "");
            if (Enum.TryParse<KeyCode>(stored, ignoreCase: false, out var key) && Enum.IsDefined(key) && !int.TryParse(stored, out _)
                && !Reserved.Contains(key)) keys[b] = key;
            else damaged.Add(b.ToString());
        }
        // A key that two buttons share is kept by neither: every button of the clash takes its default (which can
        // meet another stored key, so until no two share one).
        while (keys.GroupBy(k => k.Value).FirstOrDefault(g => g.Count() > 1) is { } clash)
            foreach (var (b, _) in clash.ToList())
            {
                keys[b] = Defaults.KeyOf(b);
                if (prefs.HasKey(PrefKey(b)) && !damaged.Contains(b.ToString())) damaged.Add(b.ToString());
            }
        if (damaged.Count == 0) return new KeyBindings(keys);
        foreach (var name in damaged) prefs.DeleteKey(KeyPrefix + name);
        log?.LogWarning($"Key bindings: the stored keys of {string.Join(", ", damaged)} were not usable (no key, a key kept " +
                        "for another use, or one two buttons share); they are back on their default keys.");
        return new KeyBindings(keys);
    }
}

public enum RefusalKind { None, Reserved, Taken }

/// <summary>Whether a key was refused for a button, and the button that already has it.</summary>
public readonly record struct Refusal(RefusalKind Kind, MatchButton? Owner);
