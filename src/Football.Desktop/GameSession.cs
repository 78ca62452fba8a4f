using Football.Engine;
using Football.Game;
using Football.Game.AI;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Desktop;

/// <summary>Creates the runtime for a run: seed, stored preferences, the game's scenes and launch switches.</summary>
public static class GameSession
{
    public static Runtime Create(LaunchSettings settings)
    {
        var runtime = settings.Seed is { } seed ? new Runtime(null, seed) : new Runtime();
        runtime.PlayerPrefs = Preferences(settings, runtime.Log);
        // The stored music and sound switches, read before the first scene: the audio manager that reads them
        // comes only with the splash or a match started straight.
        AudioManager.ReadSwitches(runtime.PlayerPrefs);
        SceneCatalog.RegisterAll(runtime);
        LaunchOptions.QuickHalf = settings.QuickHalf;
        LaunchOptions.Platform = settings.Platform;
        LaunchOptions.AnalyticsFolder = AnalyticsFolder(settings);
        if (settings.Rules is { } rules) CupRules.Chosen = rules;
        if (settings.Level != null && MatchLevel.Named(settings.Level) is { } level) MatchLevel.Choose(runtime.PlayerPrefs, level);
        // A bot that goes through the menus picks the teams on the team screens itself.
        if (settings.Mode != null) return runtime;
        if (settings.Team is { } team) TeamSelectionController.teamIndex = team;
        if (settings.Opponent is { } opponent) TeamSelectionController2.teamIndex = opponent;
        if (settings.Night) ButtonAction._matchDayNightThemeIndex = 1;
        return runtime;
    }

    /// <summary>
    /// The window keeps preferences in the user's data folder (or --data-dir). A headless run keeps
    /// them in memory unless --data-dir names a folder, so checks and benchmarks never touch a
    /// player's saved game. The run holds the folder's lock: a second copy on the same folder runs
    /// without saving.
    /// </summary>
    public static IPreferences Preferences(LaunchSettings settings, EngineLog log)
    {
        if (settings.Headless && settings.DataDir == null) return new MemoryPreferences();
        var folder = PreferencesLocation.ResolveFolder(settings.DataDir);
        return FilePreferences.OpenForGame(PreferencesLocation.FilePath(folder), log);
    }

    /// <summary>
    /// The folder of the log file: the folder of the preferences. A headless run keeps no log file
    /// unless --data-dir names a folder, for the same reason as its preferences.
    /// A folder the preferences could not make (or a --data-dir naming a file) keeps no log file either: the
    /// preferences have said so once already, that progress will not be kept.
    /// </summary>
    public static string? LogFolder(LaunchSettings settings)
    {
        if (settings.Headless && settings.DataDir == null) return null;
        var folder = PreferencesLocation.ResolveFolder(settings.DataDir);
        return Directory.Exists(folder) ? folder : null;
    }

    /// <summary>
    /// The window writes its analytics lines to a file in the data folder (or --data-dir); a headless run
    /// only records them in memory.
    /// </summary>
    public static string? AnalyticsFolder(LaunchSettings settings) =>
        settings.Headless ? null : PreferencesLocation.ResolveFolder(settings.DataDir);

    public static string FirstScene(LaunchSettings settings) => settings.Scene ?? SceneCatalog.DefaultScene;
}
