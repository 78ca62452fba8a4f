/*
 * Stores cup records that are damaged, already decided or whole, and checks what the fixture list
 * makes of each. PendingCup writes a consistent record, a test changes a few of its keys, and
 * OpenFixtures loads the real fixture scene on it, so the outcome is read back from the store, the
 * log, the active scene and the process-wide team values. A damaged record must give one warning
 * and a new cup, while a decided one must move on or close without any warning. The shoot-out
 * cases skip the scenes and ask CupRecordCheck directly.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Frontend;

/// <summary>A stored cup record that does not hold together, or that is further on than its "matchNumber", opened in the real fixture list.</summary>
public sealed class CupRecordCheckTests : IDisposable
{
    /// <summary>
    /// The user's team and the current match are process-wide, so they are cleared before each
    /// test, and again in Dispose for the test classes that follow.
    /// </summary>
    public CupRecordCheckTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static GameManager Gm => GameManager.SharedObject();

    /// <summary>
    /// Indexed from 0 while fixtures count from 1: fixture k is against Opponents[k - 1], and
    /// Opponents[k] is the one after it. The first three are the other teams of group 8-11, where
    /// team 9 plays.
    /// </summary>
    private static readonly int[] Opponents = [8, 10, 11, 13, 2, 27, 20];

    /// <summary>A cup for England (9) after fixtures 1-4 (won k-0), next the quarter-final against 2.</summary>
    private static MemoryPreferences PendingCup()
    {
        var prefs = new MemoryPreferences();
        for (int k = 1; k <= 7; k++)
        {
            prefs.SetInt($"match{k}TeamIndex", Opponents[k - 1]);
            // A score of -1 marks a fixture as not played. Fixture 3 gets 3-0 here, fixture 5 gets
            // -1 and -1.
            prefs.SetInt($"match{k}score1", k < 5 ? k : -1);
            prefs.SetInt($"match{k}score2", k < 5 ? 0 : -1);
        }
        prefs.SetInt("HasPendingCup", 1);
        prefs.SetInt("playerTeamIndex", 9);
        prefs.SetInt("matchNumber", 5);
        return prefs;
    }

    private static Runtime OpenFixtures(MemoryPreferences prefs)
    {
        var rt = new Runtime(prefs, 5) { RethrowErrors = true };
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchesScene.Name);
        // A decided record leaves the fixture list for the closing screen, which also has to run
        // before the tests look; two frames cover both.
        rt.Step(1 / 60f);
        rt.Step(1 / 60f);
        return rt;
    }

    /// <summary>
    /// Each case breaks one rule of an otherwise whole record. The number 8 is valid once the final
    /// is won, but here fixtures 5 to 7 still hold -1, so it contradicts the scores. The last
    /// column is 9 while the stored team can still be read, and otherwise 30, the team chosen in
    /// the process.
    /// </summary>
    public static TheoryData<string, Action<MemoryPreferences>, int> Damaged => new()
    {
        // case, the damage, the team the new cup is for
        { "next fixture 0", p => p.SetInt("matchNumber", 0), 9 },
        { "next fixture negative", p => p.SetInt("matchNumber", -2), 9 },
        { "next fixture a text", p => p.SetString("matchNumber", "5"), 9 },
        { "next fixture missing", p => p.DeleteKey("matchNumber"), 9 },
        { "next fixture 9", p => p.SetInt("matchNumber", 9), 9 },
        { "won with the final not played", p => p.SetInt("matchNumber", 8), 9 },
        { "no fixtures at all", p => { for (int k = 1; k <= 7; k++) p.DeleteKey($"match{k}TeamIndex"); }, 9 },
        { "one fixture missing", p => p.DeleteKey("match6TeamIndex"), 9 },
        { "a fixture as a text", p => p.SetString("match2TeamIndex", "10"), 9 },
        { "an opponent met twice", p => p.SetInt("match6TeamIndex", 8), 9 },
        { "the user's own team as an opponent", p => p.SetInt("match7TeamIndex", 9), 9 },
        { "an opponent outside the teams", p => p.SetInt("match5TeamIndex", 40), 9 },
        { "the user's team missing", p => p.DeleteKey("playerTeamIndex"), 30 },
        { "the user's team a text", p => p.SetString("playerTeamIndex", "9"), 30 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_record_that_does_not_hold_together_is_said_once_and_a_new_cup_is_drawn_for_the_stored_team(
        string name, Action<MemoryPreferences> damage, int team)
    {
        // The name only labels the case in the test report; the discard marks it as used.
        _ = name;
        // Differs from the stored 9 on purpose, so the result tells whether the new cup took its
        // team from the record or from this value.
        TeamSelectionController.teamIndex = 30;
        var prefs = PendingCup();
        damage(prefs);

        var rt = OpenFixtures(prefs);

        var warning = Assert.Single(rt.Log.Lines, l => l.Level == LogLevel.Warning).Text;
        Assert.Contains("The stored International Cup is damaged", warning);
        Assert.Equal(MatchesScene.Name, rt.SceneManager.ActiveSceneName);
        // Groups are runs of four, and the whole-number division finds the first of the run: 9 / 4
        // * 4 = 8 gives opponents 8, 10, 11, and 30 gives 28, 29, 31.
        int first = team / 4 * 4;
        int[] group = Enumerable.Range(first, 4).Where(t => t != team).ToArray();
        var opponents = Enumerable.Range(1, 7).Select(k => prefs.GetInt($"match{k}TeamIndex")).ToArray();
        Assert.Equal(group, opponents[..3]);
        // Seven opponents and the user's team make eight different teams, so nobody is met twice
        // and the user never meets itself.
        Assert.Equal(8, opponents.Append(team).Distinct().Count());
        Assert.All(opponents, t => Assert.InRange(t, 0, 31));
        Assert.Equal((1, 1, team), (prefs.GetInt("HasPendingCup"), prefs.GetInt("matchNumber"), prefs.GetInt("playerTeamIndex")));
        // The old scores must go too: a leftover 1-0 would make a fixture of the new cup look
        // already decided.
        Assert.All(Enumerable.Range(1, 7), k => Assert.Equal((-1, -1), (prefs.GetInt($"match{k}score1"), prefs.GetInt($"match{k}score2"))));
        Assert.Equal((team, group[0], group[0]), (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex, Gm.CurrentMatch));
    }

    [Fact]
    public void A_whole_record_gives_no_warning_and_plays_its_next_fixture()
    {
        var prefs = PendingCup();
        var rt = OpenFixtures(prefs);

        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal((MatchesScene.Name, 2, 5), (rt.SceneManager.ActiveSceneName, Gm.CurrentMatch, prefs.GetInt("matchNumber")));
    }

    public static TheoryData<string, int, int, int, string, string, int> Decided => new()
    {
        // case, the next fixture stored, the score stored for it, then: the scene, the message, the next fixture
        { "a knock-out drawn, the closing screen not reached", 5, 1, 1, SceneNames.FinalCelebration, CupResult.LostMessage, 5 },
        { "a knock-out lost, no message stored", 6, 0, 3, SceneNames.FinalCelebration, CupResult.LostMessage, 6 },
        { "the final won, not moved on from", 7, 2, 1, SceneNames.FinalCelebration, CupResult.WonMessage, 8 },
        { "a knock-out won, not moved on from", 5, 3, 2, MatchesScene.Name, "", 6 },
    };

    [Theory]
    [MemberData(nameof(Decided))]
    public void A_fixture_whose_result_is_stored_is_never_offered_again(
        string name, int next, int mine, int theirs, string scene, string message, int after)
    {
        _ = name;
        var prefs = PendingCup();
        // Fixtures between the four already won and the stored next one get a 1-0 win, so the
        // record is whole up to there. For next = 7 these are fixtures 5 and 6.
        for (int k = 5; k < next; k++)
        {
            prefs.SetInt($"match{k}score1", 1);
            prefs.SetInt($"match{k}score2", 0);
        }
        prefs.SetInt("matchNumber", next);
        prefs.SetInt($"match{next}score1", mine);
        prefs.SetInt($"match{next}score2", theirs);

        var rt = OpenFixtures(prefs);

        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal(scene, rt.SceneManager.ActiveSceneName);
        Assert.Equal(message, prefs.GetString("message"));
        Assert.Equal(after, prefs.GetInt("matchNumber"));
        // Moving on or closing the cup must leave the stored score as it was.
        Assert.Equal((mine, theirs), (prefs.GetInt($"match{next}score1"), prefs.GetInt($"match{next}score2")));
        if (scene == SceneNames.FinalCelebration) Assert.False(MatchesSceneController.HasPendingCup(prefs));
        else Assert.Equal(Opponents[next], Gm.CurrentMatch);
    }

    /// <summary>
    /// In the first four cases the score is level at 1-1 and the penalties decide. In the last the
    /// fixture was won 2-0 without penalties, so it is the stored "lost" that ends the cup.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, bool, CupStanding, int> ShootOuts => new()
    {
        // case, the fixture stored as next, its score, its shoot-out (-1: none), "lost", then where the cup stands
        { "a level knock-out won on penalties goes on", 5, 1, 1, 4, 3, false, CupStanding.Next, 6 },
        { "a level knock-out lost on penalties ends the cup", 5, 1, 1, 2, 4, false, CupStanding.Lost, 5 },
        { "a final won on penalties, not moved on from", 7, 1, 1, 5, 4, false, CupStanding.Won, 8 },
        { "a final won on penalties, moved on from", 8, 1, 1, 5, 4, false, CupStanding.Won, 8 },
        { "a group finish outside the first two ends the cup", 3, 2, 0, -1, -1, true, CupStanding.Lost, 3 },
    };

    [Theory]
    [MemberData(nameof(ShootOuts))]
    public void A_stored_shoot_out_or_group_exit_stands_as_the_tournament_rules_decided_it(
        string name, int next, int mine, int theirs, int penMine, int penTheirs, bool lost, CupStanding standing, int at)
    {
        _ = name;
        var prefs = PendingCup();
        // A stored 8 means the final is behind the player, yet there is no fixture 8, so the
        // scores go to fixture 7.
        int fixture = Math.Min(next, 7);
        for (int k = 1; k < fixture; k++)
        {
            prefs.SetInt($"match{k}score1", 1);
            prefs.SetInt($"match{k}score2", 0);
        }
        prefs.SetInt("matchNumber", next);
        prefs.SetInt($"match{fixture}score1", mine);
        prefs.SetInt($"match{fixture}score2", theirs);
        prefs.SetInt(CupResult.PenaltiesKey(fixture, 1), penMine);
        prefs.SetInt(CupResult.PenaltiesKey(fixture, 2), penTheirs);
        prefs.SetInt("lost", lost ? 1 : 0);

        // Read gives the standing and the fixture number together: a win on penalties in fixture 5
        // moves the number to 6, a loss leaves it at 5.
        Assert.Equal(new CupReading(standing, at), CupRecordCheck.Read(prefs));
    }
}
