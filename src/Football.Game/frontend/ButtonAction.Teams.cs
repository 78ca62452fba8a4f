using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Frontend;

/// <summary>
/// Team stepping on the two team-selection screens: previous and next team, the two wrap rules, and the
/// team each screen starts on.
/// </summary>
public partial class ButtonAction
{
    public const string PrevTeamLog = "TeamSelectionController.teamIndex = ";

    /// <summary>The default team of each language slot (English, Arabic, French).</summary>
    private static readonly int[] DefaultTeam = [9, 24, 10];

    public void PrevTeam()
    {
        Click();
        StepTeam(-1);
    }

    public void NextTeam()
    {
        Click();
        StepTeam(+1);
    }

    /// <summary>Wrap of the user's team (as a button, with its click).</summary>
    public void SetTeamIndex1()
    {
        Click();
        WrapTeamIndex1();
    }

    /// <summary>Wrap of the opponent's team (as a button, with its click).</summary>
    public void SetTeamIndex2()
    {
        Click();
        WrapTeamIndex2();
    }

    private void StepTeam(int step)
    {
        switch (SceneManager.ActiveSceneName)
        {
            case SceneNames.FirstTeamSelection:
                TeamSelectionController.teamIndex += step;
                if (step < 0) Debug.Log(PrevTeamLog + TeamSelectionController.teamIndex);
                WrapTeamIndex1();
                TeamSelectionController.Live(runtime)?.SelectTeam1();
                break;
            case SceneNames.SecondTeamSelection:
                StepOpponent(step);
                WrapTeamIndex2();
                TeamSelectionController2.Live(runtime)?.TeamSelect2();
                break;
        }
    }

    /// <summary>One team on for the opponent, two when one step would land on the user's team.</summary>
    private static void StepOpponent(int step)
    {
        int opponent = TeamSelectionController2.teamIndex;
        TeamSelectionController2.teamIndex += opponent + step == TeamSelectionController.teamIndex ? 2 * step : step;
    }

    /// <summary>Below 0 becomes 31, 32 or more becomes 0; only while the user's selection is registered.</summary>
    private void WrapTeamIndex1()
    {
        if (TeamSelectionController.Live(runtime) == null) return;
        ref int team = ref TeamSelectionController.teamIndex;
        if (team < 0) team = 31;
        else if (team >= 32) team = 0;
    }

    /// <summary>
    /// As the user's wrap, but never onto the user's team at the ends: 32 or more becomes 0 (1 when the
    /// user has 0), below 0 becomes 31 (30 when the user has 31). Only while the opponent's selection is registered.
    /// </summary>
    private void WrapTeamIndex2()
    {
        if (TeamSelectionController2.Live(runtime) == null) return;
        int user = TeamSelectionController.teamIndex;
        ref int team = ref TeamSelectionController2.teamIndex;
        if (team >= 32) team = user == 0 ? 1 : 0;
        else if (team < 0) team = user == 31 ? 30 : 31;
    }

    partial void StartTeamSelection()
    {
        switch (SceneManager.ActiveSceneName)
        {
            case SceneNames.FirstTeamSelection:
                // Every entry starts on the team of the current language; without a stored language the team stays.
                if (StoredLanguageSlot() is { } slot) TeamSelectionController.teamIndex = DefaultTeam[slot];
                WrapTeamIndex1();
                TeamSelectionController.Live(runtime)?.SelectTeam1();
                break;
            case SceneNames.SecondTeamSelection:
                // Every entry moves the opponent one team on, past the user's team.
                if (TeamSelectionController.teamIndex <= 0) TeamSelectionController2.teamIndex = 1;
                StepOpponent(+1);
                WrapTeamIndex2();
                TeamSelectionController2.Live(runtime)?.TeamSelect2();
                break;
        }
    }

    /// <summary>The slot of the stored language key ("en", "ar", "fr" tested in that order), none when none is stored.</summary>
    private int? StoredLanguageSlot()
    {
        for (int slot = 0; slot < LanguageSlot.Keys.Count; slot++)
            if (PlayerPrefs.HasKey(LanguageSlot.Keys[slot])) return slot;
        return null;
    }
}
