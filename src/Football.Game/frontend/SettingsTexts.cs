/*
 * Holds the wording of the settings screen as arrays with one text per language, each fetched by
 * key through GameTexts.Of when the class is first used and then kept in static fields.
 * SettingsController picks the entry for the current language slot each time it shows a text, so
 * the arrays themselves don't depend on the chosen language. Texts with {0} or {1} are filled in
 * after that pick, and Arabic is shaped last, over the whole result.
 */
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;

namespace Football.Game.Frontend;

/// <summary>The settings screen's texts by language slot, from the language tables.</summary>
public static class SettingsTexts
{
    public static readonly string[] Title = GameTexts.Of("SettingsTitle");
    public static readonly string[] Sound = GameTexts.Of("SettingsSound");
    public static readonly string[] Keys = GameTexts.Of("SettingsKeys");
    public static readonly string[] Display = GameTexts.Of("SettingsDisplay");
    public static readonly string[] Match = GameTexts.Of("SettingsMatch");
    public static readonly string[] Level = GameTexts.Of("SettingsLevel");
    public static readonly string[] Zoom = GameTexts.Of("SettingsZoom");
    /// <summary>
    /// Refresh chooses between this and Fullscreen by the screen's actual state, not by the stored
    /// preference.
    /// </summary>
    public static readonly string[] Windowed = GameTexts.Of("SettingsWindowed");
    public static readonly string[] Fullscreen = GameTexts.Of("SettingsFullscreen");
    public static readonly string[] DefaultKeys = GameTexts.Of("SettingsDefaultKeys");
    /// <summary>
    /// The on and off texts go in pairs to SettingsController.Switch, which sets the button's look
    /// from the same flag. With nothing stored, the radar and the replays both count as on.
    /// </summary>
    public static readonly string[] RadarOn = GameTexts.Of("SettingsRadarOn");
    public static readonly string[] RadarOff = GameTexts.Of("SettingsRadarOff");
    public static readonly string[] ReplaysOn = GameTexts.Of("ReplaysOn");
    public static readonly string[] ReplaysOff = GameTexts.Of("ReplaysOff");
    public static readonly string[] MusicOn = GameTexts.Of("MusicOn");
    public static readonly string[] MusicOff = GameTexts.Of("MusicOff");
    public static readonly string[] SoundOn = GameTexts.Of("SoundOn");
    public static readonly string[] SoundOff = GameTexts.Of("SoundOff");

    /// <summary>{0} the button, {1} the back key.</summary>
    public static readonly string[] PressKey = GameTexts.Of("SettingsPressKey");
    /// <summary>{0} the key, {1} the button that has it.</summary>
    public static readonly string[] KeyTaken = GameTexts.Of("SettingsKeyTaken");
    /// <summary>{0} the key.</summary>
    public static readonly string[] KeyReserved = GameTexts.Of("SettingsKeyReserved");
    /// <summary>{0} the button, {1} its new key.</summary>
    public static readonly string[] KeyChanged = GameTexts.Of("SettingsKeyChanged");
    /// <summary>
    /// Shown when the caught press is the back key or matches no known key; the button then keeps
    /// its old key.
    /// </summary>
    public static readonly string[] KeyCancelled = GameTexts.Of("SettingsKeyCancelled");
    /// <summary>
    /// Shown without arguments, so it skips string.Format and a brace in it would appear as
    /// written.
    /// </summary>
    public static readonly string[] KeysRestored = GameTexts.Of("SettingsKeysRestored");

    /// <summary>
    /// Has the same three kinds as SoundVolumes.PrefKeys; a new SoundKind needs an entry in both,
    /// since indexing a missing one throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<SoundKind, string[]> Volumes = new Dictionary<SoundKind, string[]>
    {
        [SoundKind.Music] = GameTexts.Of("SettingsMusicVolume"),
        [SoundKind.Effects] = GameTexts.Of("SettingsEffectsVolume"),
        [SoundKind.Crowd] = GameTexts.Of("SettingsCrowdVolume"),
    };

    /// <summary>The names of the levels, by the ids of <see cref="LevelChoice.Ids"/>.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Levels = new Dictionary<string, string[]>
    {
        ["easy"] = GameTexts.Of("SettingsLevelEasy"),
        ["normal"] = GameTexts.Of("SettingsLevelNormal"),
        ["hard"] = GameTexts.Of("SettingsLevelHard"),
    };

    /// <summary>What each match button does, as the controls help names it.</summary>
    public static readonly IReadOnlyDictionary<MatchButton, string[]> Buttons = new Dictionary<MatchButton, string[]>
    {
        [MatchButton.Pass] = GameTexts.Of("HelpPass"),
        [MatchButton.Shoot] = GameTexts.Of("HelpShoot"),
        [MatchButton.Sprint] = GameTexts.Of("HelpSprint"),
        [MatchButton.Tackle] = GameTexts.Of("HelpTackle"),
    };
}
