using Football.Engine;

namespace Football.Game;

/// <summary>A scene of the game that is not built yet: its name on a plain background.</summary>
public static class PlaceholderScene
{
    public static Action<Runtime> For(string name) => runtime =>
    {
        var camera = new GameObject(runtime, "Main Camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.05f, 0.25f, 0.12f);
        var title = new GameObject(runtime, "Title").AddComponent<UIText>();
        title.text = name;
        title.fontSize = 40;
        title.anchorRect = new Rect(0.1f, 0.4f, 0.8f, 0.2f);
    };
}
