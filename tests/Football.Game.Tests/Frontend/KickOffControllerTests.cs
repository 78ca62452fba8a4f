/*
 * Drives KickOffController on the pre-match screen and both team selection screens and checks
 * kits, log line and captions. KickOffScreen sets the two static team indexes and enters the
 * scene, whose start copies the kits into GameManager and the two materials. On the selection
 * screens the captions follow the arrow keys, while on the pre-match screen they stay as they were
 * at the start. The last tests cover the static instance: a new scene replaces the one of a scene
 * that is gone, but a second component beside a live one does not.
 */
using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Tests.Frontend;

/// <summary>The pre-match screen's kits and log line, and the country-name captions of all three screens.</summary>
public sealed class KickOffControllerTests
{
    /// <summary>
    /// The indexes must be set after Game and before Enter, because the scene's start reads them
    /// for its log line, kits and captions.
    /// </summary>
    private static Runtime KickOffScreen(int user, int opponent, MemoryPreferences? prefs = null)
    {
        var rt = TeamScreens.Game(prefs);
        (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex) = (user, opponent);
        TeamScreens.Enter(rt, "KickOffScene");
        return rt;
    }

    [Fact]
    public void Its_start_logs_both_teams_and_puts_their_kits_into_the_match_state_and_the_two_materials()
    {
        var rt = KickOffScreen(3, 7);
        Assert.True(rt.Log.Contains("Kick off scene Team 1 Index === 3  Team 2 Index =====  7"));
        var gm = GameManager.SharedObject();
        var k = KickOffController.Live(rt)!;
        Assert.Same(TeamPictures.HDKits[3], gm.playerTeamHDTexture);
        Assert.Same(TeamPictures.HDKits[7], gm.opponentTeamHDTexture);
        // The materials share the texture object held by the match state, so the screen and the
        // match cannot show different kits.
        Assert.Same(gm.playerTeamHDTexture, k.Team1HDMaterial!.mainTexture);
        Assert.Same(gm.opponentTeamHDTexture, k.Team2HDMaterial!.mainTexture);
        Assert.Same(TeamPictures.Kits[3], gm.playerTeamTexture);
        Assert.Same(TeamPictures.Kits[7], gm.opponentTeamTexture);
        // The kit pictures on the screen show the two materials.
        Assert.Same(TeamPictures.HDKits[3], rt.Find("Team1Kit")!.GetComponent<UIImage>()!.sprite!.texture);
    }

    /// <summary>
    /// Where two language keys are stored, en wins over ar and ar wins over fr; with none stored
    /// the captions fall back to slot 0, English.
    /// </summary>
    [Theory]
    [InlineData(new[] { "en" }, 0)]
    [InlineData(new[] { "ar" }, 1)]
    [InlineData(new[] { "fr" }, 2)]
    [InlineData(new[] { "en", "ar" }, 0)]
    [InlineData(new[] { "ar", "fr" }, 1)]
    [InlineData(new string[0], 0)]
    public void The_captions_speak_the_current_language(string[] keys, int slot)
    {
        var rt = KickOffScreen(10, 25, TeamScreens.Language(keys));
        // Arabic is the special case: its name is shaped for display with both options on, while
        // slots 0 and 2 are taken from the table unchanged.
        string Expected(int team) => slot == 1
            ? ArabicShaping.Shape(TeamTable.At(team).Arabic, true, true)!
            : TeamTable.At(team).Name(slot);
        Assert.Equal(Expected(10), TeamScreens.Caption(rt, "Team1Name").text);
        Assert.Equal(Expected(25), TeamScreens.Caption(rt, "Team2Name").text);
    }

    [Fact]
    public void The_Arabic_captions_are_shaped_with_the_controllers_two_options()
    {
        var rt = KickOffScreen(0, 1, TeamScreens.Language("ar"));
        var k = KickOffController.Live(rt)!;
        // Replaces the names after the scene has started, so CountryName has to read the array and
        // both options at the time of the call. The digits in the first name make the number
        // option visible: with hinduNumbers on, the 1 of 12 becomes U+0661, the Arabic-Indic digit
        // one.
        k.arTeam = ["الفريق 12", "ب"];
        (k.tashkeel, k.hinduNumbers) = (false, false);
        Assert.Equal(ArabicShaping.Shape("الفريق 12", false, false), k.CountryName(0));
        k.hinduNumbers = true;
        Assert.Contains('\u0661', k.CountryName(0));
    }

    [Fact]
    public void On_the_pre_match_screen_a_refresh_changes_nothing()
    {
        var rt = KickOffScreen(4, 5, TeamScreens.Language("en"));
        // Moves the static index from 4 to 6 behind the screen's back. The caption must still name
        // team 4, Germany, after the refresh.
        TeamSelectionController.teamIndex = 6;
        KickOffController.Live(rt)!.SetTeamCountryName();
        Assert.Equal("Germany", TeamScreens.Caption(rt, "Team1Name").text);
    }

    [Fact]
    public void On_the_selection_screens_the_captions_follow_previous_and_next()
    {
        var rt = TeamScreens.Open("1stTeamSelection", TeamScreens.Language("fr"));
        Assert.Equal("France", TeamScreens.Caption(rt, "TeamCountryName").text);
        TeamScreens.Tap(rt, KeyCode.LeftArrow);
        Assert.Equal("Angleterre", TeamScreens.Caption(rt, "TeamCountryName").text);

        // The first screen's choice is carried over: Angleterre now appears as the user's own
        // team, while the arrow key here moves the opponent's caption.
        TeamScreens.Enter(rt, "2ndTeamSelection");
        Assert.Equal("Argentine", TeamScreens.Caption(rt, "TeamCountryName").text);
        Assert.Equal("Angleterre", TeamScreens.Caption(rt, "YourTeamName").text);
        TeamScreens.Tap(rt, KeyCode.RightArrow);
        Assert.Equal("Uruguay", TeamScreens.Caption(rt, "TeamCountryName").text);
    }

    [Fact]
    public void After_the_pre_match_screen_a_new_selection_screens_captions_still_follow_the_buttons()
    {
        var rt = TeamScreens.Open("1stTeamSelection", TeamScreens.Language("en"));
        // Kept so that it can be compared later: the static field outlives its scene, and a stale
        // instance left there would keep the new screen's captions from following the buttons.
        var first = KickOffController.KickOffControllerInstance;
        TeamScreens.Enter(rt, "KickOffScene");
        TeamScreens.Enter(rt, "1stTeamSelection");

        // The instance of the scene that is gone no longer counts: the new screen's instance is registered.
        Assert.NotSame(first, KickOffController.KickOffControllerInstance);
        Assert.Same(rt.FindObjectOfType<KickOffController>(), KickOffController.Live(rt));
        TeamScreens.Tap(rt, KeyCode.RightArrow);
        Assert.Equal("France", TeamScreens.Caption(rt, "TeamCountryName").text);
        // The selection controller follows the same rule, so its live instance must be the
        // component on the new screen's flag.
        Assert.Same(rt.Find("Flag")!.GetComponent<TeamSelectionController>(), TeamSelectionController.Live(rt));
    }

    [Fact]
    public void A_second_instance_beside_a_live_one_is_not_registered()
    {
        var rt = TeamScreens.Open("1stTeamSelection");
        var live = KickOffController.Live(rt);
        // No step follows, so the check covers what adding the component does by itself.
        new GameObject(rt, "Another").AddComponent<KickOffController>();
        Assert.Same(live, KickOffController.KickOffControllerInstance);
    }
}
