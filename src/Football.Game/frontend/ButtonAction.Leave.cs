using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// Leaving a match before its end, and giving up the cup. A match left counts as nothing: in the cup the same
/// fixture is still to play (from 0-0), a quick match is simply gone. Both ask first.
/// </summary>
public partial class ButtonAction
{
    /// <summary>Scene-authored: the question before a match is left (the pre-match screen), and before the cup is given up (the fixtures).</summary>
    public GameObject? leaveQuestion, giveUpQuestion;

    public const string LeaveDialogName = "LeaveMatchDialog";
    public const string GiveUpDialogName = "GiveUpCupDialog";
    public const string LeaveLog = "Match left";
    public const string GiveUpLog = "Cup given up";

    /// <summary>Back on the pre-match screen of a second half: the question.</summary>
    public void AskLeaveMatch()
    {
        Click();
        leaveQuestion?.SetActive(true);
    }

    /// <summary>Yes to leaving: the match is dropped; the cup's fixture list (the match still to play) or the main menu.</summary>
    public void LeaveMatch()
    {
        Click();
        var gm = GameManager.SharedObject();
        InitGame.halfComplete = false;
        InitGame.matchcomplete = false;
        PauseController.isPaused = false;
        Audio.volume = 1f;
        Time.timeScale = 1f;
        (gm.IsFirstHalf, gm.GameTime, gm.playerTeamGoals, gm.opponentTeamGoals) = (true, 0, 0, 0);
        (gm.ShowHalfTimeDialog, gm.ShowMatchEndDialog) = (false, false);
        PlayerPosition.PlayerTurn = true;
        AudioManager.StopAudienceSound();
        AudioManager.StopOnGoalRoar();
        Debug.Log(LeaveLog);
        bool cup = !gm.isQuickMatch && MatchesSceneController.HasPendingCup(PlayerPrefs);
        SceneManager.LoadScene(cup ? SceneNames.Matches : SceneNames.MainMenu);
        if (!cup) HideBanner(runtime);
    }

    /// <summary>The fixture list's give-up button: the question.</summary>
    public void AskGiveUpCup()
    {
        Click();
        giveUpQuestion?.SetActive(true);
    }

    /// <summary>Yes to giving up: the cup is no longer pending and a new one is drawn after the team choice.</summary>
    public void GiveUpCup()
    {
        Click();
        PlayerPrefs.SetInt(CupRecord.PendingKey, 0);
        PlayerPrefs.Save();
        GameManager.SharedObject().isQuickMatch = false;
        Debug.Log(GiveUpLog);
        SceneManager.LoadScene(SceneNames.FirstTeamSelection);
    }

    /// <summary>No to either question: it closes.</summary>
    public void CloseQuestion(GameObject dialog)
    {
        Click();
        dialog.SetActive(false);
    }
}
