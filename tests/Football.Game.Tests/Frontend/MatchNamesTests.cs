using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Rules;
using Football.Game.Scenes;

namespace Football.Game.Tests.Frontend;

/// <summary>The names the match shows come in the player's language, whichever way the match was reached.</summary>
public sealed class MatchNamesTests
{
    /// <summary>
    /// Morocco (24) against Egypt (25), reached through the cup's fixtures or through both team screens: the
    /// scoreboard's short names and the names under the pitch in the scene's language (Arabic shaped, as text).
    /// </summary>
    [Theory]
    [InlineData("en", true, "MOR", "EGY")]
    [InlineData("fr", true, "MAR", "ÉGY")]
    [InlineData("ar", true, "المغرب", "مصر")]
    [InlineData("fr", false, "MAR", "ÉGY")]
    [InlineData("ar", false, "المغرب", "مصر")]
    public void The_scoreboard_and_the_names_under_the_pitch_speak_the_players_language(string language, bool cup, string user, string opponent)
    {
        var rt = TeamScreens.Game(TeamScreens.Language(language, "Lang"));
        var gm = GameManager.SharedObject();
        gm.isQuickMatch = !cup;
        if (cup)
        {
            TeamSelectionController.teamIndex = 24;
            TeamScreens.Enter(rt, SceneNames.Matches); // fixture 1: Egypt
        }
        else
        {
            TeamScreens.Enter(rt, SceneNames.FirstTeamSelection);
            TeamSelectionController.teamIndex = 24;
            rt.FindObjectOfType<TeamSelectionController>()!.SelectTeam1(); // as the screen's arrows publish a team
            TeamScreens.Tap(rt, KeyCode.Return);
            TeamSelectionController2.teamIndex = 24; // the screen steps on to 25 as it opens
            TeamScreens.Enter(rt, SceneNames.SecondTeamSelection);
            Assert.Equal(25, TeamSelectionController2.teamIndex);
        }
        TeamScreens.Tap(rt, KeyCode.Return); // the pre-match screen
        Assert.Equal(KickOffScene.Name, rt.SceneManager.ActiveSceneName);
        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.Equal(MatchScene.Name, rt.SceneManager.ActiveSceneName);

        bool arabic = language == "ar";
        string Shown(string t) => arabic ? ArabicShaping.Shape(t, false, true) : t;
        Assert.Equal(Shown(user), rt.Find(MatchSceneScoreboard.PlayerNameName)!.GetComponent<OverlayText>()!.text);
        Assert.Equal(Shown(opponent), rt.Find(MatchSceneScoreboard.OpponentNameName)!.GetComponent<OverlayText>()!.text);

        int slot = language switch { "ar" => 1, "fr" => 2, _ => 0 };
        foreach (var (under, team) in new TeamNameImage[] { rt.FindObjectOfType<teamname_script>()!, rt.FindObjectOfType<tnscript>()! }.Zip([24, 25]))
        {
            var picture = under.GetComponent<UIImage>()!.sprite;
            string text = under.GetComponentInChildren<UIText>()!.text;
            if (arabic) Assert.Equal((null, ArabicShaping.Shape(TeamTable.At(team).Arabic, false, true)), (picture, text));
            else Assert.Equal((TeamPictures.NamePicturesIn(slot)[team], ""), (picture, text));
        }
    }
}

/// <summary>The pen strokes spell every English and French team name (accents dropped, hyphens as spaces).</summary>
public sealed class NamePictureTests
{
    public static TheoryData<int, int> EveryTeamInTheLatinLanguages()
    {
        var data = new TheoryData<int, int>();
        for (int team = 0; team < TeamTable.Count; team++)
            foreach (int slot in new[] { 0, 2 })
                data.Add(team, slot);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTeamInTheLatinLanguages))]
    public void Every_name_picture_spells_its_name(int team, int slot)
    {
        string name = TeamTable.At(team).Name(slot);
        Assert.True(NamePicture.Spells(slot));
        Assert.NotNull(Football.Game.Content.Buttons.WordPainter.Layout(NamePicture.Capitals(name).ToUpperInvariant()));
    }
}
