using Football.Engine;

namespace Football.Game;

/// <summary>
/// A scene of the game that is not built yet: its name on a plain background, and a button (or Enter)
/// that goes on to the match, so that the game can be played from any scene (the main menu's goes on to
/// the game selection).
/// </summary>
public static class PlaceholderScene
{
    public static Action<Runtime> For(string name) => For(name, MatchScene.Name, "Play a match (Enter)");

    /// <param name="extras">What the scene holds besides (the main menu's share and partner buttons).</param>
    public static Action<Runtime> For(string name, string next, string label, Action<Runtime>? extras = null) => runtime =>
    {
        SimpleScreen.Camera(runtime, new Color(0.05f, 0.25f, 0.12f));
        new GameObject(runtime, "ButtonAction").AddComponent<ButtonAction>();
        SimpleScreen.Text(runtime, "Title", name, new Rect(0.1f, 0.25f, 0.8f, 0.2f), 40);
        var play = SimpleScreen.Button(new GameObject(runtime, "Play"), label, new Rect(0.35f, 0.55f, 0.3f, 0.1f), KeyCode.Return);
        play.onClick = () => runtime.SceneManager.LoadScene(next);
        extras?.Invoke(runtime);
    };
}
