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
    /// <summary>Tournament rules: the user's team did not finish in the group's first two.</summary>
    public const string OutInGroupMessage = "Sorry!\nYour team is out in the group.";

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

    /// <summary>"match5penalties1" (the user's) or "match5penalties2": a shoot-out's goals; -1 or missing when none was taken.</summary>
    public static string PenaltiesKey(int fixture, int side) => "match" + fixture + "penalties" + side;

    /// <summary>Full time of a cup match that the cup's rules send to a penalty shoot-out: a knockout fixture level.</summary>
    public static bool GoesToPenalties(IPreferences prefs, GameManager gm) =>
        !gm.isQuickMatch && CupRules.Stored(prefs).PenaltiesWhenLevel && gm.playerTeamGoals == gm.opponentTeamGoals &&
        SlotOf(prefs, gm.CurrentMatch) >= FirstKnockOutSlot;

    /// <summary>
    /// Whether the cup goes on after <paramref name="slot"/> ended <paramref name="mine"/>-<paramref name="theirs"/>: always
    /// after a group match, after a knockout match only when won (a level one by its shoot-out, the user's goals first).
    /// </summary>
    public static bool GoesOn(int slot, int mine, int theirs, (int User, int Opponent)? penalties = null) =>
        slot < FirstKnockOutSlot || mine > theirs || (mine == theirs && penalties is { } p && p.User > p.Opponent);

    /// <summary>
    /// The score (and its shoot-out's), and the next fixture or the end of the cup with its message, reach the store in
    /// one save: a game stopped at any moment keeps the record as it was or the whole outcome, never half of it.
    /// </summary>
    public static void Record(IPreferences prefs, SceneManager scenes, GameManager gm, (int User, int Opponent)? penalties = null)
    {
        int slot = SlotOf(prefs, gm.CurrentMatch);
        prefs.SetInt("match" + slot + "score1", gm.playerTeamGoals);
        prefs.SetInt("match" + slot + "score2", gm.opponentTeamGoals);
        if (penalties is { } shootout)
        {
            prefs.SetInt(PenaltiesKey(slot, 1), shootout.User);
            prefs.SetInt(PenaltiesKey(slot, 2), shootout.Opponent);
        }

        bool ends;
        if (slot == FirstKnockOutSlot - 1 && !GroupStageGoesOn(prefs)) ends = true;
        else if (GoesOn(slot, gm.playerTeamGoals, gm.opponentTeamGoals, penalties))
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
        if (ends) scenes.LoadScene(SceneNames.FinalCelebration);
    }

    /// <summary>
    /// After the last group fixture under tournament rules: the round-of-16 opponent is set from the tables, or
    /// the cup ends when the user's team is not in the first two (its message and "lost" set, saved with the score).
    /// True when the cup goes on.
    /// </summary>
    private static bool GroupStageGoesOn(IPreferences prefs)
    {
        var rules = CupRules.Stored(prefs);
        if (!rules.GroupTable) return true;
        if (CupGroupStage.RoundOf16Opponent(prefs, prefs.GetInt("playerTeamIndex"), rules) is { } opponent)
        {
            prefs.SetInt("match" + FirstKnockOutSlot + "TeamIndex", opponent);
            return true;
        }
        prefs.SetString("message", OutInGroupMessage);
        prefs.SetInt("lost", 1);
        return false;
    }
}
