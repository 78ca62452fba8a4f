using Football.Engine;
using Football.Game.Services;

namespace Football.Game;

/// <summary>
/// What the main menu holds besides its play button and navigation behaviour: a share button (S) that hands the game's invitation to the system's share function, and the
/// partner-app button "More games" (M) with the partner address from the build's settings.
/// </summary>
public static class MainMenuServices
{
    public const string ShareText = "Play Football with me: a quick match or the International Cup!";
    public const string ShareName = "Share";
    public const string MoreGamesName = "MoreGames";

    public static void Build(Runtime runtime)
    {
        var share = SimpleScreen.Button(new GameObject(runtime, ShareName), "Share (S)", new Rect(0.2f, 0.7f, 0.28f, 0.09f), KeyCode.S);
        share.onClick = MenuScreen.Clicked(() => NShare.ShareAndroid(runtime, ShareText));

        var partner = new GameObject(runtime, MoreGamesName);
        var controller = partner.AddComponent<QuorraLiteController>();
        controller.QuorraLiteUrl = ServiceSettings.For(runtime).QuorraLiteUrl;
        var more = SimpleScreen.Button(partner, "More games (M)", new Rect(0.52f, 0.7f, 0.28f, 0.09f), KeyCode.M);
        more.onClick = MenuScreen.Clicked(controller.QuorraLiteBtnClicked);
    }
}
