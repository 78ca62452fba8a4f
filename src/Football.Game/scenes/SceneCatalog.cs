using Football.Engine;

namespace Football.Game;

/// <summary>The game's scenes in list order, and the one the program opens first.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = "DemoScene";

    /// <summary>Every scene by name with its builder, in list order.</summary>
    public static readonly IReadOnlyList<(string Name, Action<Runtime> Build)> Scenes =
    [
        ("DemoScene", DemoScene.Build),
        (global::Football.Game.Scenes.MatchSceneLayout.SceneName, runtime => global::Football.Game.Scenes.MatchSceneLayout.Build(runtime)),
    ];

    public static IEnumerable<string> Names => Scenes.Select(s => s.Name);

    public static bool Contains(string name) => Scenes.Any(s => s.Name == name);

    /// <summary>Adds every scene to the runtime's scene list, in order.</summary>
    public static void RegisterAll(Runtime runtime)
    {
        foreach (var (name, build) in Scenes) runtime.SceneManager.Register(name, build);
    }
}
