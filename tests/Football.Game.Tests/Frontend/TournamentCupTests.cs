/*
 * Plays a cup through its stored record, without simulating a match. Opening the fixtures scene on
 * empty preferences draws the cup and writes the record; Drawn returns those preferences, and
 * FullTime then enters one result at a time in a new runtime over the same record. The tests read
 * back the opponents, the tables, the fixture number and the active scene. In the record, fixtures
 * 1 to 3 are the group and 4 to 7 the knockout. The chosen rules, the user's team and the
 * GameManager are static and must be set before the scene or the result that reads them.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Frontend;

/// <summary>The cup under tournament rules through its real scenes: the draw and its record, resuming, the group's end, penalties.</summary>
public sealed class TournamentCupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts from reset statics;
    /// Dispose resets them again for the tests that follow.
    /// </summary>
    public TournamentCupTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static Runtime Game(MemoryPreferences prefs, int seed = 1)
    {
        var rt = new Runtime(prefs, seed) { RethrowErrors = true };
        SceneCatalog.RegisterAll(rt);
        return rt;
    }

    /// <summary>
    /// Loads the scene at once and runs one frame, so that the controller has started and the draw
    /// is stored before a test reads the record.
    /// </summary>
    private static MatchesSceneController OpenFixtures(Runtime rt)
    {
        rt.SceneManager.LoadNow(MatchesScene.Name);
        rt.Step(1 / 60f);
        return rt.FindObjectOfType<MatchesSceneController>()!;
    }

    /// <summary>
    /// The team and the rules go into statics first, because the draw reads them while the scene
    /// opens. The runtime is dropped and only the preferences are returned, so whatever a test does
    /// next depends on the stored record alone.
    /// </summary>
    private static MemoryPreferences Drawn(CupRuleSet rules, int user = 9, int seed = 1)
    {
        TeamSelectionController.teamIndex = user;
        CupRules.Chosen = rules;
        var prefs = new MemoryPreferences();
        OpenFixtures(Game(prefs, seed));
        return prefs;
    }

    /// <summary>
    /// Three keys for the cup and three for each of seven fixtures, 24 in all, such as
    /// match1TeamIndex, match1score1 and match1score2.
    /// </summary>
    private static readonly string[] ClassicKeys =
        ["HasPendingCup", "playerTeamIndex", "matchNumber", .. Enumerable.Range(1, 7).SelectMany(k => new[] { $"match{k}TeamIndex", $"match{k}score1", $"match{k}score2" })];

    [Theory]
    [InlineData(CupRuleSet.Classic)]
    [InlineData(CupRuleSet.Tournament)]
    public void The_draw_keeps_every_key_of_the_classic_record_and_stores_its_rules_beside_them(CupRuleSet rules)
    {
        var prefs = Drawn(rules);
        Assert.All(ClassicKeys, k => Assert.True(prefs.HasKey(k), k));
        Assert.Equal((int)rules, prefs.GetInt(CupRules.Key));
        // The knockout fixtures 4 to 7 start with -1, which no shoot-out can score, so a recorded
        // 0 stays distinct from no shoot-out. This holds for both rule sets.
        Assert.All(Enumerable.Range(4, 4), k => Assert.Equal(-1, prefs.GetInt(CupResult.PenaltiesKey(k, 1))));
        // Only the tournament rules keep a table, so only they store scores for the matches the
        // user does not play.
        bool table = rules == CupRuleSet.Tournament;
        Assert.Equal(table, prefs.HasKey(CupGroupStage.OtherMatchKey(3, 2)));
        Assert.Equal(table, prefs.HasKey(CupGroupStage.PairedMatchKey(6, 2)));
    }

    [Fact]
    public void A_tournament_draw_keeps_every_knockout_opponent_clear_of_the_paired_group()
    {
        // The draw is random, so many seeds are tried; a single one could meet the rule by luck.
        for (int seed = 0; seed < 60; seed++)
        {
            var prefs = Drawn(CupRuleSet.Tournament, user: 9, seed);
            // The array counts from 0: o[0] to o[2] are the group opponents, o[3] the round of 16
            // and o[4] onwards the later rounds.
            int[] o = Enumerable.Range(1, 7).Select(k => prefs.GetInt($"match{k}TeamIndex")).ToArray();
            Assert.Equal(7, o.Distinct().Count());
            Assert.InRange(o[3], 12, 15);
            // The user's team 9 belongs to the group 8 to 11, which is paired with 12 to 15. Later
            // opponents must come from outside both, so that no team of either group turns up
            // again.
            Assert.All(o[4..], t => Assert.NotInRange(t, 8, 15));
            // Before any group match the round of 16 holds the leader of the paired table. Winning
            // the group changes this to the runner-up.
            Assert.Equal(CupGroupStage.PairedTable(prefs, 9)[0].Team, o[3]);
        }
    }

    [Fact]
    public void A_resumed_cup_shows_the_same_table()
    {
        var prefs = Drawn(CupRuleSet.Tournament, seed: 5);
        // Records a 2-1 in the first fixture, so that the tables compared below contain a played
        // round.
        prefs.SetInt("match1score1", 2);
        prefs.SetInt("match1score2", 1);
        var before = CupGroupStage.UserTable(prefs, 9);
        var pairedBefore = CupGroupStage.PairedTable(prefs, 9);

        // A new launch with other random numbers: the cup is loaded, not drawn again.
        CupRules.Chosen = CupRuleSet.Classic;
        OpenFixtures(Game(prefs, seed: 99));
        Assert.Equal(before, CupGroupStage.UserTable(prefs, 9));
        Assert.Equal(pairedBefore, CupGroupStage.PairedTable(prefs, 9));
        // Two matches count once for each of their two teams, which makes 4. The draw has stored
        // later scores of the other matches as well, but a round counts only once the user's own
        // match in it is recorded.
        Assert.Equal(4, before.Sum(r => r.Played)); // round 1: the user's match and the other one
        // Classic was the chosen set at the reload, so this shows that a stored cup keeps the
        // rules it was drawn with.
        Assert.Equal(CupRules.Tournament, CupRules.Stored(prefs));
    }

    [Theory]
    [InlineData(false, 0, "classic")]
    [InlineData(true, 7, "classic")]
    [InlineData(true, 1, "tournament")]
    public void A_cup_stored_without_its_rules_or_with_damaged_ones_plays_classic(bool stored, int value, string wanted)
    {
        var prefs = new MemoryPreferences();
        var log = new EngineLog();
        if (stored) prefs.SetInt(CupRules.Key, value);
        Assert.Equal(wanted, CupRules.Stored(prefs, log).Name);
        // A missing key falls back to classic silently; only the unknown value 7 leaves a warning.
        Assert.Equal(stored && value == 7 ? 1 : 0, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>Full time of a fixture as the match driver records it.</summary>
    private static Runtime FullTime(MemoryPreferences prefs, int fixture, int mine, int theirs, (int, int)? penalties = null)
    {
        var rt = Game(prefs);
        var gm = GameManager.SharedObject();
        gm.isQuickMatch = false;
        // CurrentMatch takes the opponent's team index, not the fixture number. It is read from
        // the record at this point because the opponent of fixture 4 can change when the group
        // ends.
        gm.CurrentMatch = prefs.GetInt($"match{fixture}TeamIndex");
        (gm.playerTeamGoals, gm.opponentTeamGoals) = (mine, theirs);
        CupResult.Record(prefs, rt.SceneManager, gm, penalties);
        // One frame lets a scene change requested by the result take effect before the caller
        // reads the active scene.
        rt.Step(1 / 60f);
        return rt;
    }

    [Fact]
    public void One_point_from_three_group_matches_ends_the_cup_in_the_group()
    {
        var prefs = Drawn(CupRuleSet.Tournament);
        // The other matches: 10 beats 11, 8 beats 11, 10 beats 8; with 0-3, 0-0, 0-0 England is third.
        (int, int)[] others = [(1, 0), (1, 0), (0, 1)];
        for (int r = 1; r <= 3; r++)
        {
            prefs.SetInt(CupGroupStage.OtherMatchKey(r, 1), others[r - 1].Item1);
            prefs.SetInt(CupGroupStage.OtherMatchKey(r, 2), others[r - 1].Item2);
        }
        FullTime(prefs, 1, 0, 3);
        FullTime(prefs, 2, 0, 0);
        var rt = FullTime(prefs, 3, 0, 0);
        // With three points for a win and one for a draw, 10 has 7 points, 8 has 6, the user's 9
        // has 2 from its two draws, and 11 has 1. Third place does not go through.
        Assert.Equal([10, 8, 9, 11], CupGroupStage.UserTable(prefs, 9).Select(r => r.Team));
        Assert.Equal(CupResult.OutInGroupMessage, prefs.GetString("message"));
        Assert.Equal(1, prefs.GetInt("lost"));
        Assert.Equal(SceneNames.FinalCelebration, rt.SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Winning_the_group_sets_the_paired_runner_up_as_the_round_of_16_opponent()
    {
        var prefs = Drawn(CupRuleSet.Tournament);
        // Three 9-0 wins give the most points possible, and each other team has lost once, so the
        // user is first whatever scores the draw gave the other matches.
        for (int k = 1; k <= 3; k++) FullTime(prefs, k, 9, 0);
        Assert.Equal(4, prefs.GetInt("matchNumber"));
        Assert.Equal(CupGroupStage.PairedTable(prefs, 9)[1].Team, prefs.GetInt("match4TeamIndex"));
    }

    [Theory]
    [InlineData(4, 3, 5)]  // the shoot-out won: on to the quarter-final
    [InlineData(3, 4, 4)]  // lost: the cup ends at fixture 4
    public void A_level_knockout_is_decided_by_its_shoot_out(int mine, int theirs, int matchNumber)
    {
        var prefs = Drawn(CupRuleSet.Tournament);
        for (int k = 1; k <= 3; k++) FullTime(prefs, k, 9, 0);
        var gm = GameManager.SharedObject();
        (gm.isQuickMatch, gm.CurrentMatch, gm.playerTeamGoals, gm.opponentTeamGoals) = (false, prefs.GetInt("match4TeamIndex"), 1, 1);
        // Asked before the result is recorded, while fixture 4 is still the current one.
        Assert.True(CupResult.GoesToPenalties(prefs, gm));

        // The match score stays 1-1, so the penalties alone decide who goes on.
        var rt = FullTime(prefs, 4, 1, 1, (mine, theirs));
        Assert.Equal(matchNumber, prefs.GetInt("matchNumber"));
        Assert.Equal((mine, theirs), (prefs.GetInt(CupResult.PenaltiesKey(4, 1)), prefs.GetInt(CupResult.PenaltiesKey(4, 2))));
        // One comparison covers both rows: the closing scene must open after a lost shoot-out and
        // must not open after a won one.
        Assert.Equal(mine < theirs, rt.SceneManager.ActiveSceneName == SceneNames.FinalCelebration);
    }

    [Fact]
    public void Classic_rules_never_go_to_penalties()
    {
        var prefs = Drawn(CupRuleSet.Classic);
        var gm = GameManager.SharedObject();
        (gm.isQuickMatch, gm.CurrentMatch, gm.playerTeamGoals, gm.opponentTeamGoals) = (false, prefs.GetInt("match4TeamIndex"), 1, 1);
        Assert.False(CupResult.GoesToPenalties(prefs, gm));
    }
}
