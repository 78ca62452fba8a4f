using Football.Game;

namespace Football.Game.Tests.Match;

/// <summary>Puts every process-wide value the match and the audio share back to its start-of-process value.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        GameManager.ResetForTests();
        AudioManager.ResetForTests();
        InitGame.halfComplete = false;
        InitGame.matchcomplete = false;
        Player.noControls = false;
        PlayerPosition.PlayerTurn = true;
        joyStickTextControler.joyStickPosition = 0f;
        PauseController.isPaused = false;
        PauseController.PauseControllerInstance = null;
        VideoAdsController._instance = null;
        LaunchOptions.Platform = null;
        TeamSelectionController.teamIndex = 0;
        TeamSelectionController2.teamIndex = 0;
        ButtonAction._matchDayNightThemeIndex = -1;
    }
}
