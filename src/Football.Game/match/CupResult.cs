using Football.Engine;
using Football.Game.Frontend;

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

    public static void Record(IPreferences prefs, SceneManager scenes, GameManager gm)
    {
        int slot = SlotOf(prefs, gm.CurrentMatch);
        prefs.SetInt("match" + slot + "score1", gm.playerTeamGoals);
        prefs.SetInt("match" + slot + "score2", gm.opponentTeamGoals);

        bool won = gm.playerTeamGoals > gm.opponentTeamGoals;
        if (slot < FirstKnockOutSlot || won)
        {
            int next = slot + 1;
            if (next >= Fixtures + 1)
            {
                prefs.SetString("message", WonMessage);
                prefs.Save();
                scenes.LoadScene(SceneNames.FinalCelebration);
            }
            prefs.SetInt("matchNumber", next);
            prefs.Save();
        }
        else
        {
            prefs.SetString("message", LostMessage);
            prefs.SetInt("lost", 1);
            prefs.Save();
            scenes.LoadScene(SceneNames.FinalCelebration);
        }
    }
}
