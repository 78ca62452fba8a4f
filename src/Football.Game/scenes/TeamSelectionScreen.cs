using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>What the two team-selection screens differ in.</summary>
internal sealed record TeamScreenSide(string SceneName, string[] Title, bool Opponent);

/// <summary>
/// A team-selection screen: the chosen team's flag large in a frame with its kit beside it and its name
/// below, previous and next team buttons (mouse, Left and Right arrows, the gamepad's d-pad), Next (Enter)
/// and Back (the back key). The team choosers, the name captions and the navigation behaviour do the rest.
/// </summary>
internal static class TeamSelectionScreen
{
    public static void Build(Runtime runtime, TeamScreenSide side)
    {
        var gm = GameManager.SharedObject();
        int slot = LanguageSlot.Current(runtime.PlayerPrefs);
        MenuScreen.Backdrop(runtime);
        MenuScreen.Title(runtime, side.Title);
        MenuScreen.Text(runtime, "Mode", MenuTexts.Mode(gm.isQuickMatch), new Rect(0.2f, 0.125f, 0.6f, 0.05f), 18, MenuScreen.Frame);
        MenuScreen.Card(runtime, new Rect(0.17f, 0.19f, 0.66f, side.Opponent ? 0.62f : 0.56f));

        var flag = MenuScreen.Framed(runtime, "Flag", MenuScreen.Centred(0.41f, 0.235f, 0.34f, 1.5f), MenuScreen.Frame);
        FlagAtShownSize.On(flag);
        var kit = MenuScreen.Framed(runtime, "Kit", MenuScreen.Centred(0.67f, 0.235f, 0.34f, 1f), MenuScreen.Gold * 0.8f);
        if (side.Opponent)
        {
            var chooser = flag.gameObject.AddComponent<TeamSelectionController2>();
            (chooser.clothes, chooser.HDTextures, chooser.flago, chooser.team_nameso) =
                ([.. TeamPictures.Kits], [.. TeamPictures.HDKits], [.. TeamPictures.FlagSprites], [.. TeamPictures.NamePicturesIn(slot)]);
            kit.gameObject.AddComponent<PictureOf>().texture = () => GameManager.SharedObject().opponentTeamHDTexture;
        }
        else
        {
            var chooser = flag.gameObject.AddComponent<TeamSelectionController>();
            (chooser.clothes, chooser.HDTextures, chooser.flagz, chooser.team_namesz) =
                ([.. TeamPictures.Kits], [.. TeamPictures.HDKits], [.. TeamPictures.FlagSprites], [.. TeamPictures.NamePicturesIn(slot)]);
            kit.gameObject.AddComponent<PictureOf>().texture = () => GameManager.SharedObject().playerTeamHDTexture;
        }

        var name = Caption(runtime, "TeamCountryName", new Rect(0.17f, 0.62f, 0.66f, 0.11f), 46);
        var captions = KickOffCaptions.Add(runtime);
        if (side.Opponent)
        {
            captions.opponentTeam = name;
            // The user's own team, small under the opponent: "Your team  [flag]  Brazil".
            MenuScreen.Text(runtime, "YourTeamLabel", MenuTexts.YourTeam, new Rect(0.2f, 0.73f, 0.25f, 0.055f), 18, MenuScreen.Frame,
                align: TextAnchor.MiddleRight);
            var small = MenuScreen.Framed(runtime, "YourFlag", MenuScreen.Centred(0.485f, 0.735f, 0.045f, 1.5f), MenuScreen.Frame, 0.003f);
            small.sprite = TeamPictures.FlagSprites[Wrap(TeamSelectionController.teamIndex)];
            small.gameObject.AddComponent<flag1script>();
            FlagAtShownSize.On(small);
            var yours = Caption(runtime, "YourTeamName", new Rect(0.52f, 0.73f, 0.3f, 0.055f), 20);
            yours.alignment = ReadingDirection.Align(ReadingDirection.RightToLeft(runtime.PlayerPrefs), TextAnchor.MiddleLeft);
            captions.playerTeam = yours;
        }
        else captions.playerTeam = name;

        // Publishes the names and short names for the scoreboard, from the English names.
        // The names the match is handed, in the screen's language.
        var names = new GameObject(runtime, "TeamName").AddComponent<TeamNameController>();
        (names.TeamNames, names.ShortNames) = (TeamTable.Names(slot), TeamTable.ShortNames(slot));

        var nav = new GameObject(runtime, "ButtonAction").AddComponent<ButtonAction>();
        // The previous team lies where reading comes from: on the left, or on the right (its arrow and key with it) for right to left.
        bool rtl = ReadingDirection.RightToLeft(runtime.PlayerPrefs);
        var (back, backKey, backHint) = rtl ? ("▶", KeyCode.RightArrow, "→") : ("◀", KeyCode.LeftArrow, "←");
        var (on, onKey, onHint) = rtl ? ("◀", KeyCode.LeftArrow, "←") : ("▶", KeyCode.RightArrow, "→");
        MenuScreen.Button(runtime, "PrevTeam", [back, back, back], new Rect(0.05f, 0.41f, 0.08f, 0.14f), backKey, nav.PrevTeam, 40);
        MenuScreen.Button(runtime, "NextTeam", [on, on, on], new Rect(0.87f, 0.41f, 0.08f, 0.14f), onKey, nav.NextTeam, 40);
        MenuScreen.KeyHint(runtime, backHint, new Rect(0.05f, 0.56f, 0.08f, 0.04f));
        MenuScreen.KeyHint(runtime, onHint, new Rect(0.87f, 0.56f, 0.08f, 0.04f));
        // Escape runs the same back step through the navigation's back key.
        MenuScreen.Button(runtime, "Back", MenuTexts.Back, new Rect(0.05f, 0.85f, 0.2f, 0.09f), KeyCode.None, nav.Back);
        MenuScreen.KeyHint(runtime, "Esc", new Rect(0.05f, 0.94f, 0.2f, 0.04f));
        MenuScreen.Button(runtime, "Next", MenuTexts.Continue, new Rect(0.72f, 0.85f, 0.23f, 0.09f), KeyCode.Return, nav.Next);
        MenuScreen.KeyHint(runtime, "Enter", new Rect(0.72f, 0.94f, 0.23f, 0.04f));
    }

    private static int Wrap(int team) => ((team % TeamTable.Count) + TeamTable.Count) % TeamTable.Count;

    public static UIText Caption(Runtime runtime, string name, Rect at, float size)
    {
        var go = SimpleScreen.Text(runtime, name, "", at, size);
        var text = go.GetComponent<UIText>()!;
        text.raycastTarget = false;
        return text;
    }
}

/// <summary>The country-name captions' behaviour with every team's names and kits, as the screens author it.</summary>
internal static class KickOffCaptions
{
    public static KickOffController Add(Runtime runtime)
    {
        var k = new GameObject(runtime, "KickOffController").AddComponent<KickOffController>();
        (k.enTeam, k.arTeam, k.frTeam) = (TeamTable.Names(LanguageSlot.English), TeamTable.Names(LanguageSlot.Arabic), TeamTable.Names(LanguageSlot.French));
        (k.cloths, k.FinalTeamCloths) = ([.. TeamPictures.HDKits], [.. TeamPictures.Kits]);
        (k.awayCloths, k.AwayTeamCloths) = ([.. TeamPictures.AwayHDKits], [.. TeamPictures.AwayKits]);
        return k;
    }
}
