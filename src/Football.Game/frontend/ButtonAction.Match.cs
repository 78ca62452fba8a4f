using Football.Engine;
using Football.Game.Match;
using Football.Game.Services;

namespace Football.Game.Frontend;

/// <summary>The buttons of the match's dialogs: the second half, a replay, pause and resume, and the way back to the menus.</summary>
public partial class ButtonAction
{
    /// <summary>The half-time dialog's button: the second half, through the kick-off screen in a cup.</summary>
    public void PlaySecondHalf()
    {
        Click();
        var gm = GameManager.SharedObject();
        InitGame.halfComplete = false;
        PlayerPosition.PlayerTurn = false;
        gm.GameTime = 0;
        gm.IsFirstHalf = false;
        gm.IsGameReady = true;
        SceneManager.LoadScene(gm.isQuickMatch ? SceneNames.Match : SceneNames.KickOff);
        VideoAdsController.Live(runtime)?.ShowVideoInterstitialAds();
    }

    /// <summary>The match-end dialog's button: the same match again from 0-0.</summary>
    public void Replay()
    {
        Click();
        var gm = GameManager.SharedObject();
        gm.IsFirstHalf = true;
        gm.IsGameReady = true;
        gm.ShowHalfTimeDialog = false;
        gm.ShowMatchEndDialog = false;
        gm.playerTeamGoals = 0;
        gm.opponentTeamGoals = 0;
        SceneManager.LoadScene(SceneNames.Match);
    }

    /// <summary>
    /// Back to the menus: from the closing screen to the main menu; in a cup to the closing screen once the
    /// cup is won ("matchNumber" 8 or more), to the fixture list while fixtures 1 to 6 are next, else (a quick
    /// match, or the final next) to the main menu.
    /// </summary>
    public void MainMenu()
    {
        Click();
        InitGame.halfComplete = false;
        InitGame.matchcomplete = false;
        Audio.volume = 1f;
        Time.timeScale = 1f;
        PlayerPosition.PlayerTurn = !PlayerPosition.PlayerTurn;
        if (SceneManager.ActiveSceneName == SceneNames.FinalCelebration)
        {
            SceneManager.LoadScene(SceneNames.MainMenu);
            HideBanner(runtime);
            return;
        }

        int matchNumber = PlayerPrefs.GetInt(CupRecord.MatchNumberKey);
        bool cup = !GameManager.SharedObject().isQuickMatch;
        if (cup && matchNumber >= 8)
        {
            PlayerPrefs.SetInt(CupRecord.PendingKey, 0);
            SceneManager.LoadScene(SceneNames.FinalCelebration);
            VideoAdsController.Live(runtime)?.ShowVideoInterstitialAds();
        }
        else if (cup && matchNumber <= 6)
        {
            AudioManager.StopAudienceSound();
            AudioManager.StopOnGoalRoar();
            // Tournament rules: after a group fixture the group's table comes first.
            bool groupTable = CupRules.Stored(PlayerPrefs, Debug).GroupTable && matchNumber is > 1 and <= CupResult.FirstKnockOutSlot;
            SceneManager.LoadScene(groupTable ? SceneNames.Groups : SceneNames.Matches);
        }
        else
        {
            AudioManager.StopOnGoalRoar();
            SceneManager.LoadScene(SceneNames.MainMenu);
            if (AdsUIController.Live(runtime) is { } ads)
            {
                ads.HideBannerAds();
                if (!PauseController.isPaused) VideoAdsController.Live(runtime)?.ShowVideoInterstitialAds();
            }
        }
    }

    /// <summary>Sets the pause flag, but never over the half-time or match-end dialog, nor without the dialog watcher.</summary>
    public void Pause()
    {
        Click();
        if (oda != null && !oda.isOtherDialogueActive) PauseController.isPaused = true;
    }

    public void Resume()
    {
        Click();
        PauseController.Live(runtime)?.ResumeGameAfterClickOnResumeBtn();
    }
}
