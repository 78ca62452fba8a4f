namespace Football.Engine;

/// <summary>The game's scenes by name and list position; loads take effect at the end of the frame.</summary>
public sealed class SceneManager(Runtime runtime)
{
    private readonly List<(string Name, Action<Runtime> Build)> _scenes = new();
    private int? _pending;

    /// <summary>The name of the scene last loaded ("" before any).</summary>
    public string ActiveSceneName { get; private set; } = "";

    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>How many loads have completed (tests use it to see a reload).</summary>
    public int LoadCount { get; private set; }

    public IReadOnlyList<string> SceneNames => _scenes.Select(s => s.Name).ToList();

    public int sceneCount => _scenes.Count;

    /// <summary>Adds a scene at the next list position.</summary>
    public void Register(string name, Action<Runtime> build)
    {
        if (_scenes.Exists(s => s.Name == name)) throw new ArgumentException($"Scene '{name}' is already registered.");
        _scenes.Add((name, build));
    }

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    /// <summary>Loads a scene by name at the end of the frame; an unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            runtime.Log.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        _pending = i;
    }

    public void LoadScene(int index)
    {
        if (index < 0 || index >= _scenes.Count)
        {
            runtime.Log.LogError($"Scene with build index {index} couldn't be loaded: there are {_scenes.Count} scenes.");
            return;
        }
        _pending = index;
    }

    public string? PendingScene => _pending is { } p ? _scenes[p].Name : null;

    /// <summary>Loads at once, outside the frame (the host's first scene, tests).</summary>
    public void LoadNow(string name)
    {
        LoadScene(name);
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is not { } index) return;
        _pending = null;
        Load(index); // kept apart: its closure would otherwise be made on every frame
    }

    private void Load(int index)
    {
        runtime.UnloadScene();
        ActiveSceneName = _scenes[index].Name;
        ActiveSceneIndex = index;
        runtime.Build(() => _scenes[index].Build(runtime));
        LoadCount++;
        SceneLoaded?.Invoke(ActiveSceneName);
    }

    /// <summary>Raised after a scene was built and woken.</summary>
    public event Action<string>? SceneLoaded;
}
