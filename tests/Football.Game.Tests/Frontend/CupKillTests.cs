using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Frontend;

/// <summary>
/// The game killed at any save of a cup's full time, then started again on the file it left: the record is the
/// old one or holds the whole outcome, and a decided fixture is never offered again.
/// </summary>
public sealed class CupKillTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("cup-kill-").FullName;

    public CupKillTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private static GameManager Gm => GameManager.SharedObject();

    private static Runtime Game(IPreferences prefs)
    {
        var rt = new Runtime(prefs, 3) { RethrowErrors = true };
        SceneCatalog.RegisterAll(rt);
        return rt;
    }

    private static MatchesSceneController OpenFixtures(Runtime rt)
    {
        rt.SceneManager.LoadNow(MatchesScene.Name);
        rt.Step(1 / 60f);
        return rt.FindObjectOfType<MatchesSceneController>()!;
    }

    /// <summary>
    /// The second half of the fixture handed on ends <paramref name="mine"/>-<paramref name="theirs"/>, and a few
    /// frames more open the closing screen. Returns the file as it was at the whistle; the copies are the saves after it.
    /// </summary>
    private static byte[] PlayFullTime(Runtime rt, SavedFiles store, int mine, int theirs)
    {
        Gm.isQuickMatch = false;
        Gm.IsFirstHalf = false;
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(1 / 60f);
        var atWhistle = File.ReadAllBytes(store.Path);
        store.Copies.Clear();
        (Gm.playerTeamGoals, Gm.opponentTeamGoals) = (mine, theirs);
        Gm.GameTime = InitGame.HalfLength + 1;
        for (int i = 0; i < 4; i++) rt.Step(1 / 60f);
        return atWhistle;
    }

    [Theory]
    [InlineData(4, 1, 1)]
    [InlineData(5, 0, 2)]
    [InlineData(7, 2, 1)]
    [InlineData(7, 0, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(6, 3, 0)]
    public void A_kill_at_any_save_of_a_full_time_leaves_the_old_record_or_the_whole_outcome(int slot, int mine, int theirs)
    {
        // A cup for England at fixture `slot`, on disk as its kick-off leaves it.
        TeamSelectionController.teamIndex = 9;
        var store = new SavedFiles(PreferencesLocation.FilePath(Path.Combine(_root, "game")));
        OpenFixtures(Game(store));
        store.SetInt(CupRecord.MatchNumberKey, slot);
        store.Save();
        var rt = Game(store);
        var fixtures = OpenFixtures(rt);
        int[] opponents = Enumerable.Range(1, CupRecord.Fixtures).Select(fixtures.Opponent).ToArray();

        var atWhistle = PlayFullTime(rt, store, mine, theirs);

        bool goesOn = CupResult.GoesOn(slot, mine, theirs);
        bool ends = !goesOn || slot == CupRecord.Fixtures;
        Assert.Equal(ends ? SceneNames.FinalCelebration : MatchScene.Name, rt.SceneManager.ActiveSceneName);
        Assert.NotEmpty(store.Copies);
        // The first save after the whistle already holds the whole outcome.
        var first = SavedFiles.Reopen(store.Copies[0], Path.Combine(_root, "first"));
        Assert.Equal((mine, theirs), (first.GetInt(CupRecord.ScoreKey(slot, 1)), first.GetInt(CupRecord.ScoreKey(slot, 2))));
        Assert.Equal(goesOn ? slot + 1 : slot, first.GetInt(CupRecord.MatchNumberKey));
        Assert.Equal(!goesOn ? CupResult.LostMessage : ends ? CupResult.WonMessage : "", first.GetString(CupRecord.MessageKey));
        Assert.Equal(goesOn ? 0 : 1, first.GetInt(CupRecord.LostKey));

        byte[][] kills = [atWhistle, .. store.Copies];
        for (int n = 0; n < kills.Length; n++)
        {
            GameStatics.Reset();
            var prefs = SavedFiles.Reopen(kills[n], Path.Combine(_root, "kill" + n));
            var again = Game(prefs);
            // The player chooses the cup: a pending one opens its fixture list.
            bool pending = MatchesSceneController.HasPendingCup(prefs);
            if (pending)
            {
                OpenFixtures(again);
                again.Step(1 / 60f);
            }
            string at = $"killed after save {n}";

            if (n == 0)
            {
                // Killed before the first rename: the old record, and the fixture is played again.
                Assert.True(pending, at);
                Assert.Equal(opponents[slot - 1], Gm.CurrentMatch);
                Assert.Equal(-1, prefs.GetInt(CupRecord.ScoreKey(slot, 1)));
                continue;
            }
            Assert.Equal(mine, prefs.GetInt(CupRecord.ScoreKey(slot, 1)));
            if (ends)
            {
                Assert.True(!pending || again.SceneManager.ActiveSceneName == SceneNames.FinalCelebration, at);
                Assert.Equal(goesOn ? CupResult.WonMessage : CupResult.LostMessage, prefs.GetString(CupRecord.MessageKey));
                Assert.False(MatchesSceneController.HasPendingCup(prefs), at);
            }
            else
            {
                Assert.True(pending, at);
                Assert.Equal((MatchesScene.Name, opponents[slot]), (again.SceneManager.ActiveSceneName, Gm.CurrentMatch));
            }
        }
    }
}
