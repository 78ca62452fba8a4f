using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// "GroupsScene": the eight cup groups "A" to "H" as cards of four flags and names (current language), the
/// user's group in gold; Next (Enter) goes on to the fixture list, Back (the back key) to the team choice.
/// </summary>
public static class GroupsScene
{
    public const string Name = SceneNames.Groups;
    public const string NextName = "Next";

    public static readonly string[] Title = ["GROUPS", "المجموعات", "GROUPES"];
    public static readonly string[] GroupWord = ["Group", "المجموعة", "Groupe"];

    public static void Build(Runtime runtime)
    {
        var prefs = runtime.PlayerPrefs;
        CupScreens.Backdrop(runtime);
        var root = new GameObject(runtime, "Groups");
        MenuScreen.Text(runtime, "Title", Title, new Rect(0.1f, 0.02f, 0.8f, 0.1f), 42, MenuScreen.Gold, order: 5);

        int userGroup = ((TeamSelectionController.teamIndex % TeamTable.Count) + TeamTable.Count) % TeamTable.Count / 4;
        for (int g = 0; g < 8; g++)
        {
            float x = 0.035f + (g % 4) * 0.237f, y = 0.13f + (g / 4) * 0.355f, w = 0.217f, h = 0.33f;
            bool mine = g == userGroup;
            var card = root.CreateChild("Group " + TeamTable.Group(g * 4));
            if (mine) CupScreens.Box(card, "Highlight", new Rect(x - 0.006f, y - 0.01f, w + 0.012f, h + 0.02f), CupScreens.Gold, 1);
            CupScreens.Box(card, "Card", new Rect(x, y, w, h), CupScreens.Card, 2);
            CupScreens.Box(card, "Header", new Rect(x, y, w, 0.065f), mine ? CupScreens.Gold : CupScreens.CardHeader, 3);
            CupScreens.Label(card, "Letter", CupScreens.Say(prefs, GroupWord) + " " + TeamTable.Group(g * 4),
                new Rect(x, y, w, 0.065f), 24, mine ? CupScreens.Dark : CupScreens.Ink, 4);
            for (int i = 0; i < 4; i++)
            {
                int team = g * 4 + i;
                float rowY = y + 0.08f + i * 0.064f;
                CupScreens.Picture(card, "Flag " + team, CupScreens.Flag(team), new Rect(x + 0.012f, rowY, 0.048f, 0.05f), 4);
                bool user = team == TeamSelectionController.teamIndex;
                CupScreens.Label(card, "Name " + team, CupScreens.TeamName(prefs, team), new Rect(x + 0.07f, rowY, w - 0.08f, 0.05f),
                    user ? 22 : 20, user ? CupScreens.Gold : CupScreens.Ink, 4, TextAnchor.MiddleLeft);
            }
        }

        var nav = root.AddComponent<ButtonAction>();
        // The bottom corners: the bottom centre is the banner advert's place.
        MenuScreen.Button(runtime, "Back", MenuTexts.Back, new Rect(0.035f, 0.86f, 0.2f, 0.075f), KeyCode.None, nav.Back);
        MenuScreen.KeyHint(runtime, "Esc", new Rect(0.035f, 0.935f, 0.2f, 0.035f));
        MenuScreen.Button(runtime, NextName, MenuTexts.Continue, new Rect(0.748f, 0.86f, 0.217f, 0.075f), KeyCode.Return, nav.Next);
        MenuScreen.KeyHint(runtime, "Enter", new Rect(0.748f, 0.935f, 0.217f, 0.035f));
    }
}
