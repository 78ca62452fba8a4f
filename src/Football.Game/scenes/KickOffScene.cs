using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// "KickOffScene", before a half: both teams face to face (framed flags, names in the current language,
/// their high-detail kits) with "VS" between them, a kick-off button (Enter) and Back (the back key).
/// </summary>
public static class KickOffScene
{
    public const string Name = SceneNames.KickOff;

    /// <summary>Each side's card: its centre across the screen, its flag behaviour and its kit material.</summary>
    private sealed record Side(string Id, float Centre, int Team, Func<KickOffController, Material?> Kit, bool Opponent);

    public static void Build(Runtime runtime)
    {
        var gm = GameManager.SharedObject();
        MenuScreen.Backdrop(runtime);
        MenuScreen.Title(runtime, MenuTexts.Mode(gm.isQuickMatch));

        var kickOff = KickOffCaptions.Add(runtime);
        (kickOff.Team1HDMaterial, kickOff.Team2HDMaterial) = (new Material("Team1HD", Color.white), new Material("Team2HD", Color.white));
        Side[] sides =
        [
            new("Team1", 0.27f, TeamSelectionController.teamIndex, k => k.Team1HDMaterial, Opponent: false),
            new("Team2", 0.73f, TeamSelectionController2.teamIndex, k => k.Team2HDMaterial, Opponent: true),
        ];
        foreach (var side in sides)
        {
            MenuScreen.Card(runtime, new Rect(side.Centre - 0.21f, 0.16f, 0.42f, 0.63f));
            var flag = MenuScreen.Framed(runtime, side.Id + "Flag", MenuScreen.Centred(side.Centre, 0.2f, 0.25f, 1.5f), MenuScreen.Frame);
            flag.sprite = TeamPictures.FlagSprites[((side.Team % TeamTable.Count) + TeamTable.Count) % TeamTable.Count];
            FlagAtShownSize.On(flag);
            if (side.Opponent) flag.gameObject.AddComponent<flag2script>();
            else flag.gameObject.AddComponent<flag1script>();
            var caption = TeamSelectionScreen.Caption(runtime, side.Id + "Name", new Rect(side.Centre - 0.21f, 0.475f, 0.42f, 0.09f), 38);
            if (side.Opponent) kickOff.opponentTeam = caption;
            else kickOff.playerTeam = caption;
            var kit = MenuScreen.Framed(runtime, side.Id + "Kit", MenuScreen.Centred(side.Centre, 0.58f, 0.19f, 1f), MenuScreen.Gold * 0.8f);
            kit.gameObject.AddComponent<PictureOf>().texture = () => side.Kit(kickOff)?.mainTexture;
        }
        // The computer team's level of this match (a cup match: its cup's).
        var level = MatchLevel.Current(runtime.PlayerPrefs);
        MenuScreen.Text(runtime, "Level", LevelLine(level), new Rect(0.3f, 0.745f, 0.4f, 0.045f), 20, MenuScreen.Gold);
        var vs = SimpleScreen.Text(runtime, "VS", "VS", new Rect(0.44f, 0.36f, 0.12f, 0.14f), 64).GetComponent<UIText>()!;
        (vs.color, vs.raycastTarget) = (MenuScreen.Gold, false);

        var nav = new GameObject(runtime, "ButtonAction").AddComponent<ButtonAction>();
        // Above the bottom centre, which is the banner advert's place.
        MenuScreen.Button(runtime, "KickOff", MenuTexts.KickOff, new Rect(0.37f, 0.8f, 0.26f, 0.07f), KeyCode.Return, nav.KickOff, 30);
        MenuScreen.KeyHint(runtime, "Enter", new Rect(0.37f, 0.87f, 0.26f, 0.035f));
        // Escape runs the same back step through the navigation's back key.
        MenuScreen.Button(runtime, "Back", MenuTexts.Back, new Rect(0.05f, 0.86f, 0.18f, 0.08f), KeyCode.None, nav.Back);
        MenuScreen.KeyHint(runtime, "Esc", new Rect(0.05f, 0.94f, 0.18f, 0.04f));
        // Back before a second half asks before the first half is lost.
        nav.leaveQuestion = LeaveQuestions.Leave(runtime, () => nav, cup: !gm.isQuickMatch);
    }

    /// <summary>"Level: Hard" in each language.</summary>
    private static string[] LevelLine(MatchLevel level) =>
        [.. MenuTexts.LevelShown.Select((word, slot) => $"{word}: {MenuTexts.Levels[level.Index][slot]}")];
}
