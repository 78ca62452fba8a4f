using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Services;

namespace Football.Game.Scenes;

/// <summary>
/// What the main menu's service buttons do besides the navigation's own click and log line: share hands
/// the game's invitation to the system's share function, and "More games" opens the partner app's page
/// with the partner address from the build's settings.
/// </summary>
public static class MainMenuServices
{
    /// <summary>The invitation Share hands on, in every language ([0] English, [1] Arabic, [2] French).</summary>
    public static readonly string[] ShareTexts = GameTexts.Of("ShareInvite");
    public static readonly string ShareText = ShareTexts[0];
    public const string ShareName = "Share";
    public const string MoreGamesName = "MoreGames";

    /// <summary>The invitation in the player's language (as written: another program shapes Arabic itself).</summary>
    public static void Share(Runtime runtime) => NShare.ShareAndroid(runtime, LanguageSlot.Pick(ShareTexts, LanguageSlot.Current(runtime.PlayerPrefs))!);

    /// <summary>The partner-app controller on the "More games" button, its address from the build's settings.</summary>
    public static QuorraLiteController Partner(GameObject button)
    {
        var controller = button.AddComponent<QuorraLiteController>();
        controller.QuorraLiteUrl = ServiceSettings.For(button.runtime).QuorraLiteUrl;
        return controller;
    }
}
