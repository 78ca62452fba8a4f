/*
 * Checks what the team choosers and the name label write into the shared GameManager, which the
 * match later reads. The chooser tests open real scenes or call a chooser directly; the label
 * tests use a tiny scene whose name alone decides whose names are published. The team indexes are
 * static, so they are set after the reset and take effect on the next frame.
 */
using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Tests.Frontend;

/// <summary>What the two choosers and the name labels put into the shared match state.</summary>
public sealed class TeamPublishingTests
{
    /// <summary>
    /// With "ar" stored the user's chooser comes up on team 24, although the reset set its index to
    /// 0; the opponent's comes up on team 1. Each fills only its own side of the shared state.
    /// </summary>
    [Fact]
    public void Choosing_each_team_publishes_its_flag_kits_and_name_picture()
    {
        var rt = TeamScreens.Open("1stTeamSelection", TeamScreens.Language("ar"));
        var gm = GameManager.SharedObject();
        Assert.Same(TeamPictures.FlagSprites[24], gm.playerTeamFlagz);
        Assert.Same(TeamPictures.Kits[24], gm.cloth);
        Assert.Same(TeamPictures.NamePictures[24], gm.playerTeamTexturez);
        Assert.Same(TeamPictures.HDKits[24], gm.playerTeamHDTexture);
        // Looks for the last line with this prefix, since other lines may follow it in the log.
        Assert.Equal("Team 1 index = 24", rt.Log.Lines.Last(l => l.Text.StartsWith("Team 1")).Text);

        TeamScreens.Enter(rt, "2ndTeamSelection");
        Assert.Equal(1, TeamSelectionController2.teamIndex);
        Assert.Same(TeamPictures.FlagSprites[1], gm.opponentTeamFlago);
        Assert.Same(TeamPictures.Kits[1], gm.opcloth);
        Assert.Same(TeamPictures.NamePictures[1], gm.opponentTeamTextureo);
        Assert.Same(TeamPictures.HDKits[1], gm.opponentTeamHDTexture);
        Assert.Equal("Team 2 index = 1", rt.Log.Lines[^1].Text);
        // The user's side is left as it was.
        Assert.Same(TeamPictures.Kits[24], gm.cloth);
    }

    /// <summary>
    /// The flag list has one entry, so index 5 lies beyond it: the flag stays null and the warning
    /// names both the list and the team. The index is still logged after that.
    /// </summary>
    [Fact]
    public void A_chooser_without_an_entry_for_the_team_logs_it_and_publishes_nothing()
    {
        TeamScreens.ResetStatics();
        var rt = new Runtime(new MemoryPreferences()) { RethrowErrors = true };
        var chooser = new GameObject(rt, "Chooser").AddComponent<TeamSelectionController>();
        chooser.flagz = [new Sprite(Texture2D.Solid(Color.red))];
        TeamSelectionController.teamIndex = 5;
        chooser.SelectTeam1();
        Assert.Null(GameManager.SharedObject().playerTeamFlagz);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("flagz") && l.Text.Contains("team 5"));
        Assert.Equal("Team 1 index = 5", rt.Log.Lines[^1].Text);
    }

    /// <summary>
    /// Returns the label and its text on a scene registered under the given name. Both locals are
    /// filled by the callback during LoadNow, so they are valid only after the load.
    /// </summary>
    private static (Runtime Rt, TeamNameController Label, OverlayText Text) NameLabel(string scene)
    {
        TeamScreens.ResetStatics();
        var rt = new Runtime(new MemoryPreferences()) { RethrowErrors = true };
        // Set before the load, because the font size the label takes (45 here) is checked against
        // a known height.
        rt.Screen.height = 720;
        TeamNameController label = null!;
        OverlayText text = null!;
        rt.SceneManager.Register(scene, r =>
        {
            var go = new GameObject(r, "TeamName");
            text = go.AddComponent<OverlayText>();
            label = go.AddComponent<TeamNameController>();
            label.TeamNames = TeamTable.Names(LanguageSlot.English);
        });
        rt.SceneManager.LoadNow(scene);
        return (rt, label, text);
    }

    [Fact]
    public void A_name_label_on_the_users_screen_publishes_the_users_name_and_short_name()
    {
        var (rt, label, text) = NameLabel("1stTeamSelection");
        Assert.Equal(45, text.fontSize);
        // Changed after the scene has loaded, which shows that the label reads the index while
        // running.
        TeamSelectionController.teamIndex = 24;
        rt.Step(1 / 60f);
        var gm = GameManager.SharedObject();
        // The short name is the first three letters in capitals, Morocco giving MOR; the
        // opponent's names keep their starting values on this screen.
        Assert.Equal(("Morocco", "MOR"), (gm.playerTeamName, gm.playerTeamShortName));
        Assert.Equal(("OpponentTeam", "OTM"), (gm.opponentTeamName, gm.opponentTeamShortName));
        Assert.Equal((24, "Morocco"), (label.index, text.text));
    }

    /// <summary>
    /// Index 16 is the user's United States and 21 the opponent's South Korea. Both sides are
    /// published, but the label itself shows the opponent.
    /// </summary>
    [Theory]
    [InlineData("2ndTeamSelection")]
    [InlineData("MatchesScene")]
    public void A_name_label_on_the_opponents_screens_publishes_both_names(string scene)
    {
        var (rt, label, text) = NameLabel(scene);
        (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex) = (16, 21);
        rt.Step(1 / 60f);
        var gm = GameManager.SharedObject();
        Assert.Equal(("South Korea", "SOU"), (gm.opponentTeamName, gm.opponentTeamShortName));
        Assert.Equal(("United States", "UNI"), (gm.playerTeamName, gm.playerTeamShortName));
        Assert.Equal((21, "South Korea"), (label.index, text.text));

        // The opponent's index wraps by the user's rule: 32 is team 0 even when the user has 0.
        (TeamSelectionController.teamIndex, TeamSelectionController2.teamIndex) = (0, 32);
        rt.Step(1 / 60f);
        Assert.Equal((0, "Brazil"), (label.index, gm.opponentTeamName));
    }

    /// <summary>
    /// On any other scene the label keeps its own index: 3 shows Colombia, the user's index 8 is
    /// ignored, and the shared name stays at its starting value.
    /// </summary>
    [Fact]
    public void Elsewhere_a_name_label_only_shows_its_last_team()
    {
        var (rt, label, text) = NameLabel("KickOffScene");
        label.index = 3;
        TeamSelectionController.teamIndex = 8;
        rt.Step(1 / 60f);
        Assert.Equal("Colombia", text.text);
        Assert.Equal("PlayerTeam", GameManager.SharedObject().playerTeamName);
    }
}
