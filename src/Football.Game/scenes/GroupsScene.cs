using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// "GroupsScene": the eight cup groups "A" to "H" as cards of four flags and names (current language), the
/// user's group in gold, and the choice of the cup's rules; in a tournament cup under way, the user's group
/// table instead. Next (Enter) goes on to the fixture list, Back (the back key) to the team choice.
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

        // A tournament cup in progress shows where the user's group stands; before a draw, the groups and the rules.
        if (MatchesSceneController.HasPendingCup(prefs) && CupRules.Stored(prefs, runtime.Log).GroupTable)
            GroupTableCard.Build(root, prefs, prefs.GetInt(CupRecord.PlayerTeamKey));
        else
        {
            Cards(root, prefs);
            RulesChoice(runtime, root, prefs);
        }

        var nav = root.AddComponent<ButtonAction>();
        // The bottom corners: the bottom centre is the banner advert's place.
        MenuScreen.Button(runtime, "Back", MenuTexts.Back, new Rect(0.035f, 0.86f, 0.2f, 0.075f), KeyCode.None, nav.Back);
        MenuScreen.KeyHint(runtime, "Esc", new Rect(0.035f, 0.935f, 0.2f, 0.035f));
        MenuScreen.Button(runtime, NextName, MenuTexts.Continue, new Rect(0.748f, 0.86f, 0.217f, 0.075f), KeyCode.Return, nav.Next);
        MenuScreen.KeyHint(runtime, "Enter", new Rect(0.748f, 0.935f, 0.217f, 0.035f));
    }

    /// <summary>The rule sets of the cup to be drawn, a button each (keys 1 and 2), the chosen one framed, its hint below.</summary>
    private static void RulesChoice(Runtime runtime, GameObject root, IPreferences prefs)
    {
        var row = root.CreateChild("Rules");
        var choice = row.AddComponent<CupRulesChoice>();
        CupScreens.Label(row, "RulesLabel", CupScreens.Say(prefs, GameTexts.Of("CupRulesLabel")), new Rect(0.035f, 0.72f, 0.12f, 0.06f), 22, CupScreens.Gold, 4);
        string[] labels = ["CupRulesClassic", "CupRulesTournament"];
        for (int i = 0; i < CupRules.All.Count; i++)
        {
            var set = CupRules.All[i].Set;
            var at = new Rect(0.17f + i * 0.26f, 0.72f, 0.24f, 0.06f);
            choice.frames.Add(CupScreens.Box(row, "Chosen " + i, new Rect(at.x - 0.005f, at.y - 0.008f, at.width + 0.01f, at.height + 0.016f), CupScreens.Ink, 4).gameObject);
            MenuScreen.Button(runtime, RulesButtonNames[i], GameTexts.Of(labels[i]), at, KeyCode.Alpha1 + i, () => choice.Choose(set), 20, row.transform, 5);
        }
        choice.hint = CupScreens.Label(row, "RulesHint", "", new Rect(0.035f, 0.79f, 0.93f, 0.05f), 17, CupScreens.Ink, 4);
    }

    public static readonly string[] RulesButtonNames = ["ClassicRules", "TournamentRules"];

    /// <summary>The eight groups as cards of four flags and names, the user's in gold.</summary>
    private static void Cards(GameObject root, IPreferences prefs)
    {
        int userGroup = ((TeamSelectionController.teamIndex % TeamTable.Count) + TeamTable.Count) % TeamTable.Count / 4;
        for (int g = 0; g < 8; g++)
        {
            float x = 0.035f + (g % 4) * 0.237f, y = 0.12f + (g / 4) * 0.3f, w = 0.217f, h = 0.285f;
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
                float rowY = y + 0.072f + i * 0.053f;
                CupScreens.Picture(card, "Flag " + team, CupScreens.Flag(team), new Rect(x + 0.012f, rowY, 0.048f, 0.05f), 4);
                bool user = team == TeamSelectionController.teamIndex;
                CupScreens.Label(card, "Name " + team, CupScreens.TeamName(prefs, team), new Rect(x + 0.07f, rowY, w - 0.08f, 0.05f),
                    user ? 22 : 20, user ? CupScreens.Gold : CupScreens.Ink, 4, TextAnchor.MiddleLeft);
            }
        }
    }
}
