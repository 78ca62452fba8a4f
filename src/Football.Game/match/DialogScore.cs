using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;

namespace Football.Game.Match;

/// <summary>
/// The score line of an end-of-half dialog: the user's team (name and flag), the goals of both sides and the
/// opponent, in the current language, taken afresh every frame the dialog is up, so the dialog always shows
/// the score the half ended with.
/// </summary>
public class DialogScore : Behaviour
{
    /// <summary>Scene-authored: the two teams of the match by team index.</summary>
    public int userTeam, opponentTeam;
    // Scene-authored: the texts and flag pictures of the line.
    public UIText? userName, opponentName, goals;
    public UIImage? userFlag, opponentFlag;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    /// <summary>The goals as the line shows them: the user's first, on the user's side (the right when reading right to left).</summary>
    public static string Goals(GameManager gm, bool rightToLeft) =>
        ReadingDirection.Pair(rightToLeft, Scoreboard.Number(gm.playerTeamGoals), Scoreboard.Number(gm.opponentTeamGoals));

    private void Show()
    {
        var gm = GameManager.SharedObject();
        int slot = LanguageSlot.Current(PlayerPrefs);
        if (goals != null) goals.text = LanguageSlot.Digits(Goals(gm, ReadingDirection.RightToLeft(slot)), PlayerPrefs);
        if (userName != null) userName.text = TeamName(userTeam, slot);
        if (opponentName != null) opponentName.text = TeamName(opponentTeam, slot);
        if (userFlag != null) userFlag.sprite = Flag(userTeam);
        if (opponentFlag != null) opponentFlag.sprite = Flag(opponentTeam);
    }

    private static string TeamName(int team, int slot)
    {
        string name = TeamTable.At(team).Name(slot);
        return slot == LanguageSlot.Arabic ? ArabicShaping.Shape(name, keepVowelMarks: true, arabicIndicDigits: false) : name;
    }

    private static Sprite? Flag(int team)
    {
        var flags = TeamPictures.FlagSprites;
        return flags.Count == TeamTable.Count ? flags[((team % TeamTable.Count) + TeamTable.Count) % TeamTable.Count] : null;
    }
}
