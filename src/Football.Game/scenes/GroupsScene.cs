using Football.Engine;
using Football.Game.Content.Teams;

namespace Football.Game.Scenes;

/// <summary>
/// "GroupsScene": the eight cup groups "A" to "H" as cards of four flags and names (current language), the
/// user's group in gold; Continue (Enter) goes on to the fixture list.
/// </summary>
public static class GroupsScene
{
    public const string Name = "GroupsScene";
    public const string ContinueName = "Continue";

    public static readonly string[] Title = ["GROUPS", "المجموعات", "GROUPES"];
    public static readonly string[] GroupWord = ["Group", "المجموعة", "Groupe"];
    public static readonly string[] ContinueLabel = ["Continue  (Enter)", "متابعة", "Continuer  (Entrée)"];

    public static void Build(Runtime runtime)
    {
        var prefs = runtime.PlayerPrefs;
        CupScreens.Backdrop(runtime);
        var root = new GameObject(runtime, "Groups");
        CupScreens.Label(root, "Title", CupScreens.Say(prefs, Title), new Rect(0, 0.03f, 1, 0.1f), 44, CupScreens.Gold, 5);

        int userGroup = ((TeamSelectionController.teamIndex % TeamTable.Count) + TeamTable.Count) % TeamTable.Count / 4;
        for (int g = 0; g < 8; g++)
        {
            float x = 0.035f + (g % 4) * 0.237f, y = 0.15f + (g / 4) * 0.37f, w = 0.217f, h = 0.34f;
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

        root.AddComponent<ButtonAction>();
        // Bottom right: the bottom centre is the banner advert's place.
        CupScreens.Button(root, ContinueName, CupScreens.Say(prefs, ContinueLabel), new Rect(0.725f, 0.885f, 0.24f, 0.08f), KeyCode.Return,
            () => runtime.SceneManager.LoadScene(MatchesSceneController.SceneName));
    }
}
