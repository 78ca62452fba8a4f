using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Scenes;

/// <summary>
/// What the main menu's service buttons do besides the navigation's own click and log line: share hands
/// the game's invitation to the system's share function, and "More games" opens the partner app's page
/// with the partner address from the build's settings.
/// </summary>
public static class MainMenuServices
{
    public const string ShareText = "Play Football with me: a quick match or the International Cup!";
    public const string ShareName = "Share";
    public const string MoreGamesName = "MoreGames";

    public static void Share(Runtime runtime) => NShare.ShareAndroid(runtime, ShareText);

    /// <summary>The partner-app controller on the "More games" button, its address from the build's settings.</summary>
    public static QuorraLiteController Partner(GameObject button)
    {
        var controller = button.AddComponent<QuorraLiteController>();
        controller.QuorraLiteUrl = ServiceSettings.For(button.runtime).QuorraLiteUrl;
        return controller;
    }
}
