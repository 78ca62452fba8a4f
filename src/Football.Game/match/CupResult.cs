using Football.Engine;

namespace Football.Game.Match;

/// <summary>
/// Writes the result of an International Cup match into the stored cup record at full time. Slots 1 to 3
/// are the group matches (the cup goes on whatever the result); slots 4 to 7 are knock-out matches (only a
/// win goes on); winning slot 7 wins the cup.
/// </summary>
public static class CupResult
{
    public const int Fixtures = 7;
    public const int FirstKnockOutSlot = 4;
    public const string WonMessage = "Congratulation!\nYou won the International Cup.";
    public const string LostMessage = "Sorry!\nYou loose the International Cup.";
    public const string FinalScene = "FinalCeleberation";

    /// <summary>The first fixture slot whose stored opponent is <paramref name="currentMatch"/>; 1 when none is.</summary>
    public static int SlotOf(IPreferences prefs, int currentMatch)
    {
        for (int k = 1; k <= Fixtures; k++)
        {
            string key = "match" + k + "TeamIndex";
            if (prefs.HasKey(key) && prefs.GetInt(key) == currentMatch) return k;
        }
        return 1;
    }

    /// <summary>Whether the cup goes on after <paramref name="slot"/> ended <paramref name="mine"/>-<paramref name="theirs"/>: always after a group match, after a knock-out match only when won.</summary>
    public static bool GoesOn(int slot, int mine, int theirs) => slot < FirstKnockOutSlot || mine > theirs;

    /// <summary>
    /// The score, and the next fixture or the end of the cup with its message, reach the store in one save:
    /// a game stopped at any moment keeps the record as it was or the whole outcome, never half of it.
    /// </summary>
    public static void Record(IPreferences prefs, SceneManager scenes, GameManager gm)
    {
        int slot = SlotOf(prefs, gm.CurrentMatch);
        prefs.SetInt("match" + slot + "score1", gm.playerTeamGoals);
        prefs.SetInt("match" + slot + "score2", gm.opponentTeamGoals);

        bool ends;
        if (GoesOn(slot, gm.playerTeamGoals, gm.opponentTeamGoals))
        {
            int next = slot + 1;
            ends = next >= Fixtures + 1;
            if (ends) prefs.SetString("message", WonMessage);
            prefs.SetInt("matchNumber", next);
        }
        else
        {
            ends = true;
            prefs.SetString("message", LostMessage);
            prefs.SetInt("lost", 1);
        }
        prefs.Save();
        if (ends) scenes.LoadScene(FinalScene);
    }
}
