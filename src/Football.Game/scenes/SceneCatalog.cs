using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Scenes;

/// <summary>The game's scenes in list order, and the one the program opens first.</summary>
public static class SceneCatalog
{
    /// <summary>The splash with its language choice.</summary>
    public const string DefaultScene = SplashScene.Name;

    /// <summary>Every scene by name with its builder, in list order (position 1 leads on to the main menu).</summary>
    public static readonly IReadOnlyList<(string Name, Action<Runtime> Build)> Scenes =
    [
        (SplashScene.Name, SplashScene.Build),
        (MainMenuScene.Name, MainMenuScene.Build),
        (SettingsScene.Name, SettingsScene.Build),
        (GameSelectionScene.Name, GameSelectionScene.Build),
        (FirstTeamSelectionScene.Name, FirstTeamSelectionScene.Build),
        (SecondTeamSelectionScene.Name, SecondTeamSelectionScene.Build),
        (GroupsScene.Name, GroupsScene.Build),
        (MatchesScene.Name, MatchesScene.Build),
        (KickOffScene.Name, KickOffScene.Build),
        (MatchScene.Name, MatchScene.Build),
        (FinalCeleberationScene.Name, FinalCeleberationScene.Build),
        (SceneNames.PenaltyShootout, PenaltyShootoutScene.Build),
        (SceneNames.Demo, DemoScene.Build),
    ];

    public static IEnumerable<string> Names => Scenes.Select(s => s.Name);

    public static bool Contains(string name) => Scenes.Any(s => s.Name == name);

    /// <summary>Adds every scene to the runtime's scene list, in order.</summary>
    public static void RegisterAll(Runtime runtime)
    {
        foreach (var (name, build) in Scenes) runtime.SceneManager.Register(name, build);
    }
}
