using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// The back key: over a question it means No (<see cref="DialogAnswer"/>); on the bare main menu it ends the
/// game at once; everywhere else it runs the back-key action of the active scene, which the visible back
/// buttons run too.
/// </summary>
public partial class ButtonAction
{
    public const string QuitLog = "Quit";
    public const string DayNightPanelName = "DayNightMatchParent";

    /// <summary>A visible back button: its click, then the back-key action (which clicks again).</summary>
    public void Back()
    {
        Click();
        BackKeyAction();
    }

    private void BackKeyDown()
    {
        if (DialogAnswer.AnswerNo(runtime)) return;
        if (SceneManager.ActiveSceneName == MainMenuSceneName)
        {
            Application.Quit();
            Debug.Log(QuitLog);
            return;
        }
        BackKeyAction();
    }

    /// <summary>The click sound, then the step back of the active scene; nothing in scenes without one.</summary>
    private void BackKeyAction()
    {
        Click();
        var gm = GameManager.SharedObject();
        bool pending = MatchesSceneController.HasPendingCup(PlayerPrefs);
        switch (SceneManager.ActiveSceneName)
        {
            case GameSelectionScreenName:
                HideBanner(runtime);
                LeaveGameSelectionScreen();
                SceneManager.LoadScene(MainMenuSceneName);
                break;
            case TeamSelectionController.SceneName:
                LoadGameSelectionFromHere();
                break;
            case TeamSelectionController2.SceneName:
                SceneManager.LoadScene(TeamSelectionController.SceneName);
                break;
            case MatchesSceneController.SceneName when pending:
                LoadGameSelectionFromHere();
                break;
            // Before a second half the first is not thrown away without a word: the question asks first.
            case KickOffSceneName when !gm.IsFirstHalf && leaveQuestion != null:
                leaveQuestion.SetActive(true);
                break;
            case KickOffSceneName when !gm.isQuickMatch:
                SceneManager.LoadScene(pending ? MatchesSceneController.SceneName : TeamSelectionController.SceneName);
                break;
            case KickOffSceneName:
                SceneManager.LoadScene(TeamSelectionController2.SceneName);
                break;
            case GroupsSceneName when !gm.isQuickMatch:
                SceneManager.LoadScene(TeamSelectionController.SceneName);
                break;
        }
    }

    /// <summary>
    /// Loads the game selection, then hides the day/night panel if the scene being left has one: the load
    /// takes effect at the end of the frame, so the lookup still searches this scene.
    /// </summary>
    private void LoadGameSelectionFromHere()
    {
        SceneManager.LoadScene(GameSelectionScreenName);
        if (Find(DayNightPanelName) is { } panel) panel.transform.localScale = System.Numerics.Vector3.Zero;
    }
}
