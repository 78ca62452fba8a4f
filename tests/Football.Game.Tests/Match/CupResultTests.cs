/*
 * Plays the end of a cup match's second half and checks what is left in the preferences and which
 * scene is active. A test stores a cup in progress, sets the current opponent on the shared
 * GameManager, and lets PlaySecondHalf build the scene, set the score and run the frame that ends
 * the half. The GameManager is shared by the whole process, so its state is reset before a test
 * begins.
 */
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>Full time of a cup match: the result goes into the stored cup record by fixture slot.</summary>
public sealed class CupResultTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this also runs before every row of the
    /// theory.
    /// </summary>
    public CupResultTests() => GameStatics.Reset();

    private static GameManager Gm => GameManager.SharedObject();

    public enum Result { Win, Draw, Loss }

    public enum Outcome { GoesOn, CupLost, CupWon }

    /// <summary>Slots 1-3 go on whatever the result; 4-7 go on only with a win; winning 7 wins the cup.</summary>
    public static TheoryData<int, Result, Outcome> Table()
    {
        // Gives 21 cases: nine for slots 1-3, nine for slots 4-6 and three for slot 7.
        var data = new TheoryData<int, Result, Outcome>();
        for (int slot = 1; slot <= 3; slot++)
            foreach (var r in Enum.GetValues<Result>()) data.Add(slot, r, Outcome.GoesOn);
        for (int slot = 4; slot <= 6; slot++)
        {
            data.Add(slot, Result.Win, Outcome.GoesOn);
            data.Add(slot, Result.Draw, Outcome.CupLost);
            data.Add(slot, Result.Loss, Outcome.CupLost);
        }
        data.Add(7, Result.Win, Outcome.CupWon);
        data.Add(7, Result.Draw, Outcome.CupLost);
        data.Add(7, Result.Loss, Outcome.CupLost);
        return data;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Full_time_of_a_cup_match_records_the_result_by_slot(int slot, Result result, Outcome outcome)
    {
        var prefs = CupRecord(matchNumber: slot);
        // Matches the team index that CupRecord stores for the slot: slot 4 holds team 24, and
        // that is how the result finds its place.
        Gm.CurrentMatch = 20 + slot;
        var (mine, theirs) = result switch { Result.Win => (2, 1), Result.Draw => (1, 1), _ => (0, 3) };

        var s = PlaySecondHalf(prefs, mine, theirs);

        // The default -9 tells a missing key from -1, the stored score of a match not yet played.
        Assert.Equal(mine, prefs.GetInt($"match{slot}score1", -9));
        Assert.Equal(theirs, prefs.GetInt($"match{slot}score2", -9));
        for (int other = 1; other <= 7; other++)
            if (other != slot) Assert.Equal(-1, prefs.GetInt($"match{other}score1", -9));

        switch (outcome)
        {
            case Outcome.GoesOn:
                Assert.Equal(slot + 1, prefs.GetInt("matchNumber"));
                Assert.False(prefs.HasKey("message"));
                Assert.False(prefs.HasKey("lost"));
                // No scene has been loaded, so the name is still empty.
                Assert.Equal("", s.Rt.SceneManager.ActiveSceneName);
                break;
            case Outcome.CupLost:
                // A lost cup leaves the match number where it was.
                Assert.Equal(slot, prefs.GetInt("matchNumber"));
                Assert.Equal("Sorry!\nYou loose the International Cup.", prefs.GetString("message"));
                Assert.Equal(1, prefs.GetInt("lost"));
                Assert.Equal("FinalCeleberation", s.Rt.SceneManager.ActiveSceneName);
                break;
            case Outcome.CupWon:
                Assert.Equal(8, prefs.GetInt("matchNumber"));
                Assert.Equal("Congratulation!\nYou won the International Cup.", prefs.GetString("message"));
                Assert.False(prefs.HasKey("lost"));
                Assert.Equal("FinalCeleberation", s.Rt.SceneManager.ActiveSceneName);
                break;
        }
        Assert.True(prefs.SaveCount >= 1);
    }

    [Fact]
    public void A_fixture_that_matches_no_stored_slot_is_recorded_as_slot_one()
    {
        var prefs = CupRecord(matchNumber: 5);
        Gm.CurrentMatch = 99;

        PlaySecondHalf(prefs, 0, 0);

        Assert.Equal(0, prefs.GetInt("match1score1", -9));
        Assert.Equal(0, prefs.GetInt("match1score2", -9));
        // The next number follows from the slot written, 1 + 1 = 2, and not from the stored 5.
        Assert.Equal(2, prefs.GetInt("matchNumber"));
    }

    [Fact]
    public void The_cup_record_is_written_once_while_the_match_end_dialog_stays()
    {
        var prefs = CupRecord(matchNumber: 2);
        Gm.CurrentMatch = 22;
        var s = PlaySecondHalf(prefs, 3, 0);
        // Taken after the frame that recorded the result, so the 30 further frames must add no
        // save.
        int saves = prefs.SaveCount;

        for (int i = 0; i < 30; i++) s.Rt.Step(1 / 60f);

        Assert.Equal(3, prefs.GetInt("matchNumber"));
        Assert.Equal(saves, prefs.SaveCount); // no flush of the store on every frame of the dialog
    }

    /// <summary>A cup in progress: opponents 21..27 in slots 1..7, nothing played yet.</summary>
    private static MemoryPreferences CupRecord(int matchNumber)
    {
        var prefs = new MemoryPreferences();
        for (int k = 1; k <= 7; k++)
        {
            prefs.SetInt($"match{k}TeamIndex", 20 + k);
            prefs.SetInt($"match{k}score1", -1);
            prefs.SetInt($"match{k}score2", -1);
        }
        prefs.SetInt("matchNumber", matchNumber);
        return prefs;
    }

    private static DriverScene PlaySecondHalf(MemoryPreferences prefs, int mine, int theirs)
    {
        Gm.isQuickMatch = false;
        Gm.IsFirstHalf = false;
        var s = DriverScene.Create(prefs: prefs);
        // The score must be in place before EndHalfNow, whose single frame takes the clock past
        // the half's length and records the result.
        Gm.playerTeamGoals = mine;
        Gm.opponentTeamGoals = theirs;
        s.EndHalfNow();
        return s;
    }
}
