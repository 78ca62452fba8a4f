using Football.Game.AI;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Services;

namespace Football.Game.Match;

/// <summary>
/// The values the match, the menus and the audio share across the whole process. A process plays one
/// game, so only tests, which run many in one process, put them back to their start-of-process values.
/// </summary>
internal static class ProcessStatics
{
    internal static void ResetForTests()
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
        CupRules.Chosen = CupRuleSet.Classic;
        ButtonAction._matchDayNightThemeIndex = -1;
        // A match a test left running (never unloaded) keeps the computer roles' support slots claimed.
        (AI_DefenderScript.Position1Available, AI_DefenderScript.Position2Available, AI_DefenderScript.Position3Available) = (true, true, true);
        (AI_MidfielderScript.Position1Available, AI_MidfielderScript.Position2Available,
            AI_MidfielderScript.Position3Available, AI_MidfielderScript.Position4Available) = (true, true, true, true);
        (AI_Striker.Position1Available, AI_Striker.Position2Available, AI_Striker.Position3Available, AI_Striker.Position4Available) =
            (true, true, true, true);
    }
}
