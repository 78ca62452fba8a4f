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
        if (SceneManager.ActiveSceneName == SceneNames.MainMenu)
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
            case SceneNames.GameSelection:
                HideBanner(runtime);
                LeaveGameSelectionScreen();
                SceneManager.LoadScene(SceneNames.MainMenu);
                break;
            case SceneNames.FirstTeamSelection:
                LoadGameSelectionFromHere();
                break;
            case SceneNames.SecondTeamSelection:
                SceneManager.LoadScene(SceneNames.FirstTeamSelection);
                break;
            case SceneNames.Matches when pending:
                LoadGameSelectionFromHere();
                break;
            // Before a second half the first is not thrown away without a word: the question asks first.
            case SceneNames.KickOff when !gm.IsFirstHalf && leaveQuestion != null:
                leaveQuestion.SetActive(true);
                break;
            case SceneNames.KickOff when !gm.isQuickMatch:
                SceneManager.LoadScene(pending ? SceneNames.Matches : SceneNames.FirstTeamSelection);
                break;
            case SceneNames.KickOff:
                SceneManager.LoadScene(SceneNames.SecondTeamSelection);
                break;
            case SceneNames.Groups when !gm.isQuickMatch:
                SceneManager.LoadScene(SceneNames.FirstTeamSelection);
                break;
        }
    }

    /// <summary>
    /// Loads the game selection, then hides the day/night panel if the scene being left has one: the load
    /// takes effect at the end of the frame, so the lookup still searches this scene.
    /// </summary>
    private void LoadGameSelectionFromHere()
    {
        SceneManager.LoadScene(SceneNames.GameSelection);
        if (Find(DayNightPanelName) is { } panel) panel.transform.localScale = System.Numerics.Vector3.Zero;
    }
}
