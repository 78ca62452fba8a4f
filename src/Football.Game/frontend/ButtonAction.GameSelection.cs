using System.Collections;
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// The game-selection screen: the computer team's level, the mode (quick match or the International Cup)
/// opens the day/night panel, and day or night then loads the mode's first screen after a short moment.
/// </summary>
public partial class ButtonAction
{
    public const string SceneNameLog = "Scene Name  ============ ";
    /// <summary>Seconds between the day or night button and the load.</summary>
    public const float DayNightLoadDelay = 0.5f;

    public void QuickMatch() => ChooseMode(quickMatch: true);

    public void InternationalCup() => ChooseMode(quickMatch: false);

    public void DayMatchButtonClick() => ChoosePitch(0);

    public void LevelEasy() => ChooseLevel(MatchLevel.Easy);

    public void LevelNormal() => ChooseLevel(MatchLevel.Normal);

    public void LevelHard() => ChooseLevel(MatchLevel.Hard);

    /// <summary>The computer team's level for the matches to come, stored at once (a cup in progress keeps its own).</summary>
    private void ChooseLevel(MatchLevel level)
    {
        Click();
        MatchLevel.Choose(PlayerPrefs, level);
        Debug.Log("Level " + level.Id);
    }

    public void NightMatchButtonClick() => ChoosePitch(1);

    private void ChooseMode(bool quickMatch)
    {
        Click();
        var gm = GameManager.SharedObject();
        gm.isQuickMatch = quickMatch;
        gm.IsFirstHalf = true;
        PlayerPosition.PlayerTurn = true;
        Count(runtime, ModeEvent(quickMatch));
        if (Find(DayNightPanelName) is { } panel) panel.transform.localScale = Vector3.One;
        _modeIndex = quickMatch ? 0 : 1;
    }

    /// <summary>The pitch of the match to come; the load waits for a mode chosen on this screen.</summary>
    private void ChoosePitch(int theme)
    {
        Click();
        _matchDayNightThemeIndex = theme;
        if (_modeIndex is not (0 or 1)) return;
        bool cupGoesOn = _modeIndex == 1 && MatchesSceneController.HasPendingCup(PlayerPrefs);
        StartCoroutine(LoadAfterDelay(cupGoesOn ? SceneNames.Matches : SceneNames.FirstTeamSelection));
    }

    private IEnumerator LoadAfterDelay(string scene)
    {
        Debug.Log(SceneNameLog + scene);
        yield return new WaitForSeconds(DayNightLoadDelay);
        SceneManager.LoadScene(scene);
    }

    /// <summary>The game selection's entry: the day/night panel waits hidden for a mode.</summary>
    private void HideDayNightPanel()
    {
        if (Find(DayNightPanelName) is { } panel) panel.transform.localScale = Vector3.Zero;
    }
}
