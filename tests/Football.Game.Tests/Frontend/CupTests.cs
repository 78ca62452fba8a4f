/*
 * Plays the International Cup through its real scenes on an in-memory store. The fixture list
 * draws a cup or resumes the stored one and hands both teams to the match through GameManager and
 * the team selection values; full time writes the result to the record; the closing screen shows
 * the stored message and ends the cup. The store carries the cup from one scene or runtime to the
 * next, while the handed-on values are process-wide and are reset around each test. Helpers load a
 * scene and step one frame, because the checks need its behaviours to have started.
 */
using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Screens;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Frontend;

/// <summary>The International Cup through its real scenes: the draw, resuming, the record at full time, the closing screen.</summary>
public sealed class CupTests : IDisposable
{
    /// <summary>
    /// Clears what an earlier test class may have left in the process-wide values, since Dispose
    /// only covers the tests of this class.
    /// </summary>
    public CupTests() => GameStatics.Reset();

    /// <summary>The cup hands its teams to the match through process-wide values: later tests start from none.</summary>
    public void Dispose() => GameStatics.Reset();

    private static GameManager Gm => GameManager.SharedObject();

    /// <summary>
    /// Two runtimes made on the same prefs act like two sessions on one save. The process-wide
    /// values outlive the runtime, so only Reset clears those. The seed makes a draw repeatable.
    /// </summary>
    private static Runtime Game(MemoryPreferences prefs, int seed = 1)
    {
        var rt = new Runtime(prefs, seed) { RethrowErrors = true };
        SceneCatalog.RegisterAll(rt);
        return rt;
    }

    private static MatchesSceneController OpenFixtures(Runtime rt)
    {
        // The controller draws or resumes when it starts, so it is worth reading only after the
        // frame that follows the load.
        rt.SceneManager.LoadNow(MatchesScene.Name);
        rt.Step(1 / 60f);
        return rt.FindObjectOfType<MatchesSceneController>()!;
    }

    /// <summary>
    /// Fixtures count from 1 but the array from 0, so fixture 4 is at index 3.
    /// </summary>
    private static int[] Opponents(MatchesSceneController c) => Enumerable.Range(1, 7).Select(c.Opponent).ToArray();

    [Theory]
    [InlineData(0, new[] { 1, 2, 3 }, 4, 0)]
    [InlineData(9, new[] { 8, 10, 11 }, 12, 0)]
    [InlineData(21, new[] { 20, 22, 23 }, 16, 16)]
    public void A_new_cup_draws_the_group_then_the_paired_group_the_half_and_anyone(int user, int[] group, int paired, int half)
    {
        // Gathers who was drawn for fixture 4 over all seeds; a single draw could not show that
        // the choice varies.
        var seen4 = new HashSet<int>();
        for (int seed = 0; seed < 150; seed++)
        {
            // A new cup takes the user's team from this process-wide value, and the empty store
            // leaves nothing to resume.
            TeamSelectionController.teamIndex = user;
            var prefs = new MemoryPreferences();
            var c = OpenFixtures(Game(prefs, seed));
            int[] o = Opponents(c);

            Assert.Equal(group, o[..3]);
            // Fixture 4 comes from the group next to the user's: for team 9 of group 8-11 that is
            // 12-15, for team 21 of group 20-23 it is 16-19.
            Assert.InRange(o[3], paired, paired + 3);
            seen4.Add(o[3]);
            // Fixture 5 comes from the user's half of the 32 teams, 0-15 or 16-31. The last two
            // only have to be valid teams not yet drawn.
            Assert.InRange(o[4], half, half + 15);
            Assert.All(o, t => Assert.InRange(t, 0, 31));
            Assert.DoesNotContain(user, o);
            Assert.Equal(7, o.Distinct().Count());
            Assert.Equal(TeamTable.Group(user), c.teamGroup);
            // The record as the draw writes it.
            for (int k = 1; k <= 7; k++)
            {
                Assert.Equal(o[k - 1], prefs.GetInt($"match{k}TeamIndex"));
                Assert.Equal(-1, prefs.GetInt($"match{k}score1"));
                Assert.Equal(-1, prefs.GetInt($"match{k}score2"));
            }
            Assert.Equal((1, 1, user), (prefs.GetInt("HasPendingCup"), prefs.GetInt("matchNumber"), prefs.GetInt("playerTeamIndex")));
            Assert.Equal(0, prefs.SaveCount); // not flushed by the draw
            // The first fixture is handed on at once, so the match can be started straight from a
            // fresh draw.
            Assert.Equal(group[0], Gm.CurrentMatch);
        }
        // All four teams of the paired group turned up in fixture 4 within the 150 seeds, so none
        // of them is shut out.
        Assert.Equal(4, seen4.Count);
    }

    /// <summary>A cup for team 9 after fixtures 1-4, next the quarter-final against 2.</summary>
    private static MemoryPreferences PendingCup(int matchNumber = 5, int fixture5 = 2)
    {
        var prefs = new MemoryPreferences();
        int[] o = [8, 10, 11, 13, fixture5, 27, 20];
        for (int k = 1; k <= 7; k++)
        {
            prefs.SetInt($"match{k}TeamIndex", o[k - 1]);
            // Fixtures before the next one are won k-0 and the rest hold -1, not played. With
            // matchNumber 8 all seven are won, which makes a finished cup.
            prefs.SetInt($"match{k}score1", k < matchNumber ? k : -1);
            prefs.SetInt($"match{k}score2", k < matchNumber ? 0 : -1);
        }
        prefs.SetInt("HasPendingCup", 1);
        prefs.SetInt("playerTeamIndex", 9);
        prefs.SetInt("matchNumber", matchNumber);
        return prefs;
    }

    [Fact]
    public void A_pending_cup_is_resumed_with_its_opponents_scores_and_flags_and_handed_to_the_match()
    {
        // A team other than the stored 9, so the checks below show that resuming takes the team
        // from the record and overwrites this one.
        TeamSelectionController.teamIndex = 30;
        var prefs = PendingCup();
        var rt = Game(prefs);
        var c = OpenFixtures(rt);

        Assert.Equal([8, 10, 11, 13, 2, 27, 20], Opponents(c));
        // Fixture 4 kept its 4-0, and fixture 5, the next, still holds -1.
        Assert.Equal((5, 4, 0, -1), (c.matchNumber, c.match4score1, c.match4score2, c.match5score1));
        Assert.Equal(2, c.CurrentMatchIndex());
        // The match reads these process-wide values, not the record, so a resumed cup has to fill
        // every one of them before the match scene loads.
        Assert.Equal((9, 2, 2, true), (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex, Gm.CurrentMatch, Gm.IsFirstHalf));
        Assert.Same(TeamPictures.FlagSprites[9], Gm.playerTeamFlagz);
        Assert.Same(TeamPictures.FlagSprites[2], Gm.opponentTeamFlago);
        Assert.Same(TeamPictures.NamePictures[9], Gm.playerTeamTexturez);
        Assert.Same(TeamPictures.NamePictures[2], Gm.opponentTeamTextureo);
        Assert.Equal(("England", "ENG", "Uruguay", "URU"), (Gm.playerTeamName, Gm.playerTeamShortName, Gm.opponentTeamName, Gm.opponentTeamShortName));
        Assert.Same(TeamPictures.FlagSprites[2], c.flag5!.sprite);
        // An opponent beyond the next fixture stays hidden although the record already names it:
        // 27 and 20 are stored, yet both rows show the unknown flag.
        Assert.Same(CupScreens.UnknownFlag, c.flag6!.sprite);
        Assert.Same(CupScreens.UnknownFlag, c.flag7!.sprite);
        Assert.Contains(rt.Log.Lines, l => l.Text == "Team 1 index ===== 9     Team 2 index ===== + 2");
        // Played rows keep their score, the rest lose it.
        var scores = rt.FindObjectsOfType<MatchGoals>();
        Assert.Equal([1, 2, 3, 4], scores.Select(m => m.matchnumber).Order());
        // Each side of the score is written with two digits, so a stored 4-0 reads "04 - 00".
        Assert.Equal("04 - 00", scores.Single(m => m.matchnumber == 4).GetComponent<UIText>()!.text);
    }

    public enum Result { Win, Draw, Loss }

    /// <summary>
    /// A null message means the cup goes on. Fixtures 1 to 3 go on whatever the result, while from
    /// fixture 4 a draw is as final as a loss: the number stays at 4 and the lost message is
    /// stored. Only a won final reaches 8.
    /// </summary>
    [Theory]
    [InlineData(1, Result.Loss, 2, null)]
    [InlineData(3, Result.Draw, 4, null)]
    [InlineData(4, Result.Draw, 4, CupResult.LostMessage)]
    [InlineData(6, Result.Win, 7, null)]
    [InlineData(7, Result.Loss, 7, CupResult.LostMessage)]
    [InlineData(7, Result.Win, 8, CupResult.WonMessage)]
    public void Full_time_of_the_fixture_the_list_handed_on_moves_the_real_record(int slot, Result result, int next, string? message)
    {
        TeamSelectionController.teamIndex = 9;
        var prefs = new MemoryPreferences();
        // The first opening draws a cup and stores it. The number is then moved to the tested
        // fixture, and a second runtime on the same store resumes there and hands that opponent
        // on.
        OpenFixtures(Game(prefs));
        prefs.SetInt("matchNumber", slot);
        var c = OpenFixtures(Game(prefs));
        Assert.Equal(c.Opponent(slot), Gm.CurrentMatch);

        // A cup match in its second half: a quick match has no record to move, and the end of a
        // first half is not full time.
        Gm.isQuickMatch = false;
        Gm.IsFirstHalf = false;
        var match = DriverScene.Create(prefs: prefs);
        (Gm.playerTeamGoals, Gm.opponentTeamGoals) = result switch { Result.Win => (2, 1), Result.Draw => (1, 1), _ => (0, 2) };
        match.EndHalfNow();

        Assert.Equal(Gm.playerTeamGoals, prefs.GetInt($"match{slot}score1"));
        Assert.Equal(next, prefs.GetInt("matchNumber"));
        Assert.Equal(message ?? "", prefs.GetString("message"));
        // The driver scene starts with no named scene active, so an empty name means that full
        // time did not leave the match.
        Assert.Equal(message == null ? "" : SceneNames.FinalCelebration, match.Rt.SceneManager.ActiveSceneName);
        Assert.Equal(message == CupResult.LostMessage ? 1 : 0, prefs.GetInt("lost"));
    }

    [Theory]
    [InlineData(CupResult.WonMessage, true)]
    [InlineData(CupResult.LostMessage, false)]
    public void The_closing_screen_shows_the_message_green_or_red_and_closes_the_cup(string message, bool green)
    {
        var prefs = PendingCup();
        // The record itself still says fixture 5 is next; the screen goes by the stored message
        // alone.
        prefs.SetString("message", message);
        var rt = Game(prefs);
        rt.SceneManager.LoadNow(FinalCeleberationScene.Name);
        rt.Step(1 / 60f);

        var text = rt.Find(FinalCeleberationScene.MessageName)!.GetComponent<UIText>()!;
        Assert.Equal(green ? "Congratulations!\nYou won the International Cup." : "Sorry!\nYou lost the International Cup.", text.text);
        Assert.Equal(green ? FinalMessageScript.Won : FinalMessageScript.Lost, text.color);
        Assert.Equal(0, prefs.GetInt("HasPendingCup"));
        // Closing the cup has to be flushed, or a game ended on this screen would find the cup
        // pending at its next start.
        Assert.True(prefs.SaveCount >= 1);
        Assert.False(MatchesSceneController.HasPendingCup(prefs));

        rt.Input.TapKey(KeyCode.Return);
        rt.Step(1 / 60f);
        Assert.Equal("MainMenu", rt.SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(CupResult.WonMessage, "CupWonMessage")]
    [InlineData(CupResult.LostMessage, "CupLostMessage")]
    [InlineData(CupResult.OutInGroupMessage, "CupOutInGroupMessage")]
    public void Each_stored_closing_message_is_shown_in_the_players_language(string stored, string key)
    {
        foreach (var (language, slot) in new[] { ("en", LanguageSlot.English), ("fr", LanguageSlot.French), ("ar", LanguageSlot.Arabic) })
        {
            var prefs = PendingCup();
            prefs.SetString("message", stored);
            // All language keys go before one is set, so exactly one language is chosen whatever
            // the record held.
            foreach (var k in LanguageSlot.Keys) prefs.DeleteKey(k);
            prefs.SetInt(language, 1);
            var rt = Game(prefs);
            rt.SceneManager.LoadNow(FinalCeleberationScene.Name);
            rt.Step(1 / 60f);

            string words = GameTexts.Of(key, slot);
            // The label holds Arabic in its shaped form, so the expected words take the same step;
            // English and French appear as the table has them.
            string expected = slot == LanguageSlot.Arabic ? ArabicShaping.Shape(words, false, false) : words;
            Assert.Equal(expected, rt.Find(FinalCeleberationScene.MessageName)!.GetComponent<UIText>()!.text);
        }
    }

    [Theory]
    [InlineData("fr", CupResult.WonMessage)]
    [InlineData("en", null)]
    public void A_closing_message_of_any_length_is_drawn_inside_its_panel(string language, string? stored)
    {
        var prefs = PendingCup();
        // A null case stands for a text far too long for any font size, while the French one fits
        // once it is wrapped.
        prefs.SetString("message", stored ?? string.Concat(Enumerable.Repeat("Sorry! You loose. ", 60_000))); // about 1 MB
        foreach (var key in LanguageSlot.Keys) prefs.DeleteKey(key);
        prefs.SetInt(language, 1);
        var rt = Game(prefs);
        rt.GUI.Painted = true;
        // Letters half as wide as high, lines 1.2 sizes apart, as the window's font draws them.
        rt.GUI.MeasureText = (text, size) =>
        {
            var lines = text.Split('\n');
            // At size 20, a text of two lines with at most 10 letters is 10 * 20 * 0.5 = 100 wide
            // and 20 + 1 * 20 * 1.2 = 44 high.
            return new System.Numerics.Vector2(lines.Max(l => l.Length) * size * 0.5f, size + (lines.Length - 1) * size * 1.2f);
        };
        rt.SceneManager.LoadNow(FinalCeleberationScene.Name);
        rt.Step(1 / 60f);
        rt.Step(1 / 60f);

        var label = rt.Find(FinalCeleberationScene.MessageName)!.GetComponent<UIText>()!;
        var box = label.ScreenRect(rt.Screen);
        var drawn = Assert.Single(rt.GUI.Commands, c => c.Kind == DrawKind.Text && c.Rect == box);
        // Measures the text and size that were really drawn, since fitting may have wrapped,
        // shrunk or cut the stored message.
        var size = rt.GUI.MeasureText(drawn.Text!, drawn.FontSize);
        Assert.InRange(size.X, 0, box.width);
        Assert.InRange(size.Y, 0, box.height);
        // The long text must show that it was cut. The short one may gain line breaks but must
        // lose no word, so breaks are turned back into spaces before comparing.
        if (stored == null) Assert.EndsWith(TextFit.Ellipsis, drawn.Text);
        else Assert.Equal("Félicitations ! Vous avez gagné la Coupe internationale.", drawn.Text!.Replace('\n', ' '));
        Assert.StartsWith(stored == null ? "Sorry!" : "Félicitations !", drawn.Text);
    }

    [Theory]
    [InlineData("fr", CupResult.WonMessage, "Félicitations !\nVous avez gagné la Coupe internationale.")]
    [InlineData("fr", CupResult.LostMessage, "Dommage !\nVous avez perdu la Coupe internationale.")]
    [InlineData("ar", CupResult.WonMessage, null)]
    [InlineData("en", "A message of an older version", "A message of an older version")]
    public void The_closing_message_the_cup_stored_in_English_shows_in_the_players_language(string language, string stored, string? shown)
    {
        var prefs = PendingCup();
        prefs.SetString("message", stored);
        foreach (var key in LanguageSlot.Keys) prefs.DeleteKey(key);
        prefs.SetInt(language, 1);
        var rt = Game(prefs);
        rt.SceneManager.LoadNow(FinalCeleberationScene.Name);
        rt.Step(1 / 60f);

        var text = rt.Find(FinalCeleberationScene.MessageName)!.GetComponent<UIText>()!.text;
        // A null expectation is the Arabic case, compared in shaped form. A stored text that is
        // none of the known messages is shown unchanged.
        Assert.Equal(shown ?? ArabicShaping.Shape("تهانينا!\nلقد فزت بالكأس الدولية.", false, false), text);
        // Translation happens only for display. The record keeps the English text, so a later
        // change of language can still recognise it.
        Assert.Equal(stored, prefs.GetString("message"));
    }

    [Theory]
    [InlineData(4, 40)]
    [InlineData(5, -3)]
    public void A_damaged_record_is_said_once_and_replaced_by_a_new_cup_for_the_same_team(int matchNumber, int badOpponent)
    {
        // The bad opponent sits in fixture 5: one case has it as the next fixture, the other one
        // further on, so the whole record must be checked and not just the next match.
        var prefs = PendingCup(matchNumber, fixture5: badOpponent);
        var rt = Game(prefs);
        var c = OpenFixtures(rt);

        Assert.Single(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("damaged"));
        Assert.Equal([8, 10, 11], Opponents(c)[..3]);
        Assert.All(Opponents(c), t => Assert.InRange(t, 0, 31));
        // The new cup starts at fixture 1 for team 9, the team of the damaged record, both in the
        // controller and in the store.
        Assert.Equal((1, 1, 9), (c.matchNumber, prefs.GetInt("matchNumber"), TeamSelectionController.teamIndex));
        // Ten more frames would bring out a late move to another scene.
        for (int i = 0; i < 10; i++) rt.Step(1 / 60f);
        Assert.Equal(MatchesScene.Name, rt.SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_won_cup_left_before_its_closing_screen_is_closed_from_the_fixture_list()
    {
        // With 8 all seven fixtures count as won, so this record is whole and finished, and only
        // its closing screen is still to come.
        var prefs = PendingCup(matchNumber: 8);
        prefs.SetString("message", CupResult.WonMessage);
        var rt = Game(prefs);
        rt.SceneManager.LoadNow(MatchesScene.Name);
        rt.Step(1 / 60f);
        rt.Step(1 / 60f);

        // The list finds the cup already won, goes to the closing screen, and that screen ends the
        // cup within the two frames. The number stays at 8.
        Assert.Equal(SceneNames.FinalCelebration, rt.SceneManager.ActiveSceneName);
        Assert.Equal(0, prefs.GetInt("HasPendingCup"));
        Assert.Equal(8, prefs.GetInt("matchNumber"));
    }

    [Fact]
    public void A_cup_controller_elsewhere_draws_nothing_and_its_quit_dialog_gives_the_volume_back()
    {
        // A pending cup is stored on purpose: a controller outside the fixture scene must neither
        // load it nor draw a new one.
        var prefs = PendingCup();
        var rt = Game(prefs);
        rt.SceneManager.Register("Elsewhere", r =>
        {
            var quit = new GameObject(r, "QuitDialog");
            quit.SetActive(false);
            new GameObject(r, "Cup").AddComponent<MatchesSceneController>().quitDialog = quit;
        });
        rt.SceneManager.LoadNow("Elsewhere");
        rt.Step(1 / 60f);
        var c = rt.FindObjectOfType<MatchesSceneController>()!;
        // -1 shows that no opponent was read, although the record names 8 for the first fixture.
        Assert.Equal(-1, c.match1TeamIndex);
        Assert.Equal(5, prefs.GetInt("matchNumber"));

        // Escape opens the dialog and mutes the game, and a second press closes it and gives the
        // volume back. The third leaves it open, for the scene change below.
        rt.Input.TapKey(KeyCode.Escape);
        rt.Step(1 / 60f);
        Assert.Equal(0f, rt.Audio.volume);
        rt.Input.TapKey(KeyCode.Escape);
        rt.Step(1 / 60f);
        Assert.Equal(1f, rt.Audio.volume);
        rt.Input.TapKey(KeyCode.Escape);
        rt.Step(1 / 60f);
        Assert.Equal(0f, rt.Audio.volume);

        // The dialog goes away with its scene and nobody closes it, so leaving must restore the
        // volume or the next scene would stay silent.
        rt.SceneManager.LoadNow(GroupsScene.Name);
        Assert.Equal(1f, rt.Audio.volume);
    }

    /// <summary>
    /// A quick match goes to the menu whatever the cup holds. In a cup match, 3 and 6 lead back to
    /// the fixture list, 7 to the menu with the cup still pending, and 8 to the closing screen,
    /// which ends the cup.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "MainMenu", 1)]
    [InlineData(false, 3, MatchesScene.Name, 1)]
    [InlineData(false, 6, MatchesScene.Name, 1)]
    [InlineData(false, 7, "MainMenu", 1)]
    [InlineData(false, 8, SceneNames.FinalCelebration, 0)]
    public void The_main_menu_button_of_the_match_leads_by_the_cup_state(bool quick, int matchNumber, string scene, int pending)
    {
        // For 8 the record is built as for 7, so the final has no score and matchNumber alone
        // tells the button that the cup is over.
        var prefs = PendingCup(matchNumber == 8 ? 7 : matchNumber);
        prefs.SetInt("matchNumber", matchNumber);
        var rt = Game(prefs);
        rt.SceneManager.LoadNow(MatchScene.Name);
        Gm.isQuickMatch = quick;
        // Time frozen and sound muted, so the last check shows that the button undoes both;
        // otherwise the next scene would stand still in silence.
        rt.Time.timeScale = 0f;
        rt.Audio.volume = 0f;
        var dialog = MatchEnd(rt);

        Press(rt, dialog, MatchSceneGui.MainMenuButton);

        Assert.Equal(scene, rt.SceneManager.ActiveSceneName);
        if (scene != SceneNames.FinalCelebration) Assert.Equal(pending, prefs.GetInt("HasPendingCup"));
        else Assert.Equal(0, prefs.GetInt("HasPendingCup"));
        Assert.Equal((1f, 1f), (rt.Time.timeScale, rt.Audio.volume));
    }

    [Theory]
    [InlineData(true, "MatchScene")]
    [InlineData(false, "KickOffScene")]
    public void Enter_on_the_half_time_dialog_starts_the_second_half(bool quick, string scene)
    {
        var rt = Game(PendingCup());
        rt.SceneManager.LoadNow(MatchScene.Name);
        Gm.isQuickMatch = quick;
        // A time well into the match, so the 0 expected below proves that the second half starts
        // its clock anew.
        Gm.GameTime = 2000;
        rt.FindObjectOfType<InitGame>()!.halfTimeDialog!.gameObject.SetActive(true);
        rt.Step(1 / 60f);
        rt.Input.TapKey(KeyCode.Return);
        rt.Step(1 / 60f);

        Assert.Equal(scene, rt.SceneManager.ActiveSceneName);
        // A reloaded match scene sets up its half again (not ready until the kick-off); the kick-off screen leaves it ready.
        Assert.Equal((false, !quick, 0, false), (Gm.IsFirstHalf, Gm.IsGameReady, Gm.GameTime, PlayerPosition.PlayerTurn));
    }

    [Fact]
    public void Replay_on_the_match_end_dialog_plays_the_match_again_from_nothing()
    {
        var rt = Game(PendingCup());
        rt.SceneManager.LoadNow(MatchScene.Name);
        (Gm.playerTeamGoals, Gm.opponentTeamGoals, Gm.IsFirstHalf, Gm.ShowMatchEndDialog) = (2, 3, false, true);
        var dialog = MatchEnd(rt);
        Press(rt, dialog, MatchSceneGui.ReplayButton);

        Assert.Equal(MatchScene.Name, rt.SceneManager.ActiveSceneName);
        // The 2-3 score, the second half and the request for the end dialog are process-wide and
        // would outlive the scene load, so replay has to clear them itself.
        Assert.Equal((0, 0, true, false), (Gm.playerTeamGoals, Gm.opponentTeamGoals, Gm.IsFirstHalf, Gm.ShowMatchEndDialog));
    }

    // The dialogs wait inactive, where a lookup by name does not reach them; the driver holds them.
    private static GameObject MatchEnd(Runtime rt) => rt.FindObjectOfType<InitGame>()!.matchEndDialog!.gameObject;

    private static void Press(Runtime rt, GameObject dialog, string button)
    {
        // The dialog is switched on first, as a player would see it, and the button is then found
        // among its children by name.
        dialog.SetActive(true);
        var click = dialog.transform.Find(button)!.gameObject.GetComponent<ClickAction>()!;
        click.Click();
        // One frame lets the scene change asked for by the click take effect before the test looks
        // at the active scene.
        rt.Step(1 / 60f);
    }
}
