using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>The draw of a cup under tournament rules: the group results the user does not play, and the knockouts around them.</summary>
public partial class MatchesSceneController
{
    /// <summary>
    /// The results of the other group matches are drawn now, so a resumed cup shows the same tables. Fixture 4
    /// is the paired group's winner until the user's group ends (then the side of the pairing the user finished
    /// on decides); fixtures 5 to 7 keep clear of the whole paired group, so every opponent stays different.
    /// </summary>
    private void DrawKnockoutsAfterTheGroups(int user)
    {
        CupGroupStage.Draw(PlayerPrefs, Random.Range);
        var paired = CupGroupStage.PairedGroup(user);
        SetOpponent(4, CupGroupStage.PairedTable(PlayerPrefs, user, Debug)[0].Team);
        int half = user < 16 ? 0 : 16;
        SetOpponent(5, DrawAvoiding(half, half + 16, user, 4, paired));
        SetOpponent(6, DrawAvoiding(0, 32, user, 5, paired));
        SetOpponent(7, DrawAvoiding(0, 32, user, 6, paired));
    }

    /// <summary>The cup's rules go with it; the shoot-out keys start as "not taken" (none are left from an earlier cup).</summary>
    private void StoreRules(CupRules rules)
    {
        PlayerPrefs.SetInt(CupRules.Key, (int)rules.Set);
        for (int k = CupResult.FirstKnockOutSlot; k <= CupRecord.Fixtures; k++)
        {
            PlayerPrefs.SetInt(CupResult.PenaltiesKey(k, 1), -1);
            PlayerPrefs.SetInt(CupResult.PenaltiesKey(k, 2), -1);
        }
    }
}
