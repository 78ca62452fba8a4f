/*
 * Builds the cup's fixture screen in one pass: backdrop and title, then a row for each fixture,
 * then the navigation. CupFixtureRows receives each row's card, labels, user flag and opponent
 * name, while MatchesSceneController receives the opponent flags, and the two are linked once the
 * rows exist. A single ButtonAction serves the quit dialog, Back, Next and the give-up question,
 * so it is created before them.
 */
using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// "MatchesScene": the cup controller with the seven fixtures (three group matches, round of 16,
/// quarter-final, semi-final, final), the user's flag against each opponent's flag (a "?" until that fixture
/// is reached), the scores of the fixtures played and the next one in gold; Next (Enter) goes to the kick-off,
/// Back (the back key) to the game selection.
/// </summary>
public static class MatchesScene
{
    public const string Name = SceneNames.Matches;
    public const string NextName = "Next";
    public const string GiveUpName = "AskGiveUpCup";
    public static readonly string[] Versus = GameTexts.Of("VsShort");

    public static readonly string[] Title = ["INTERNATIONAL CUP", "الكأس الدولية", "COUPE INTERNATIONALE"];
    /// <summary>
    /// The outer index is the fixture number less one, so Stages[3] is fixture 4, the round of 16.
    /// The inner order matches Title: English, Arabic, French.
    /// </summary>
    public static readonly string[][] Stages =
    [
        ["Group match 1", "مباراة المجموعة 1", "Match de groupe 1"],
        ["Group match 2", "مباراة المجموعة 2", "Match de groupe 2"],
        ["Group match 3", "مباراة المجموعة 3", "Match de groupe 3"],
        ["Round of 16", "دور الستة عشر", "Huitième de finale"],
        ["Quarter-final", "ربع النهائي", "Quart de finale"],
        ["Semi-final", "نصف النهائي", "Demi-finale"],
        ["Final", "النهائي", "Finale"],
    ];

    public static void Build(Runtime runtime)
    {
        var prefs = runtime.PlayerPrefs;
        CupScreens.Backdrop(runtime);
        var root = new GameObject(runtime, "Matches");
        MenuScreen.Text(runtime, "Title", Title, new Rect(0.1f, 0.02f, 0.8f, 0.1f), 42, MenuScreen.Gold, order: 5);

        var rows = root.AddComponent<CupFixtureRows>();
        // Takes the full row rectangle at order 1, while the cards at order 2 are inset, so it
        // reaches past a card by 0.004 at the sides and 0.006 above and below. It starts on
        // fixture 1.
        rows.highlight = CupScreens.Box(root, "NextFixture", CupFixtureRows.RowRect(1), CupScreens.Gold, 1);
        // CupResult.Fixtures has to be 7: a larger count would run past Stages in the loop, a
        // smaller one would put flags[6] out of range below.
        var flags = new UIImage[CupResult.Fixtures];
        for (int k = 1; k <= CupResult.Fixtures; k++)
        {
            var r = CupFixtureRows.RowRect(k);
            var row = root.CreateChild("Fixture " + k);
            var box = CupScreens.Box(row, "Row", new Rect(r.x + 0.004f, r.y + 0.006f, r.width - 0.008f, r.height - 0.012f), CupScreens.Card, 2);
            var stage = CupScreens.Label(row, "Stage", CupScreens.Say(prefs, Stages[k - 1]), new Rect(r.x + 0.02f, r.y, 0.21f, r.height), 20,
                CupScreens.Ink, 4, TextAnchor.MiddleLeft);
            // Starts without a picture, as the name beside it starts empty; both are handed to
            // CupFixtureRows in the Row below.
            var userFlag = CupScreens.Picture(row, "UserFlag", null, new Rect(0.385f, r.y + 0.012f, 0.06f, r.height - 0.024f), 4);
            var userName = CupScreens.Label(row, "UserName", "", new Rect(0.26f, r.y, 0.118f, r.height), 18, CupScreens.Ink, 4, TextAnchor.MiddleRight);
            CupScreens.Label(row, "Versus", CupScreens.Say(prefs, Versus), new Rect(0.45f, r.y, 0.1f, r.height), 22, CupScreens.Ink, 3);
            // The row's score: the fixture's result once played; otherwise the row takes it away and "vs" shows.
            var score = row.CreateChild("Score");
            // Orders 5 and 6 put the score over the "vs" label at 3. It spans 0.4525 to 0.5475,
            // between the user's flag ending at 0.445 and the opponent's starting at 0.555.
            var scoreBack = score.AddComponent<UIImage>();
            (scoreBack.sprite, scoreBack.anchorRect, scoreBack.sortOrder, scoreBack.raycastTarget) =
                (new Sprite(Texture2D.Solid(CupScreens.Dark, 4, "Score")), new Rect(0.4525f, r.y + 0.012f, 0.095f, r.height - 0.024f), 5, false);
            var scoreText = score.AddComponent<UIText>();
            (scoreText.anchorRect, scoreText.fontSize, scoreText.bold, scoreText.sortOrder, scoreText.raycastTarget, scoreText.color) =
                (scoreBack.anchorRect, 26, true, 6, false, CupScreens.Gold);
            // Fixture numbers count from 1 here, while the flags array and the rows list count
            // from 0.
            score.AddComponent<MatchGoals>().matchnumber = k;
            // The unknown flag and the "?" stand until the fixture's opponent is shown; the flag
            // goes to the controller, the name to the row.
            flags[k - 1] = CupScreens.Picture(row, "Flag", CupScreens.UnknownFlag, new Rect(0.555f, r.y + 0.012f, 0.06f, r.height - 0.024f), 4);
            var name = CupScreens.Label(row, "OpponentName", "?", new Rect(0.625f, r.y, 0.3f, r.height), 20, CupScreens.Ink, 4, TextAnchor.MiddleLeft);
            rows.rows.Add(new CupFixtureRows.Row(box, stage, userFlag, userName, name));
        }

        var nav = root.AddComponent<ButtonAction>();
        var quit = MainMenuScene.QuitDialog(runtime, nav);

        var controller = root.AddComponent<MatchesSceneController>();
        controller.quitDialog = quit;
        controller.Flags = TeamPictures.FlagSprites;
        (controller.flag1, controller.flag2, controller.flag3, controller.flag4, controller.flag5, controller.flag6, controller.flag7) =
            (flags[0], flags[1], flags[2], flags[3], flags[4], flags[5], flags[6]);
        rows.controller = controller;

        // The bottom corners: the bottom centre is the banner advert's place.
        MenuScreen.Button(runtime, "Back", MenuTexts.Back, new Rect(0.04f, 0.855f, 0.2f, 0.075f), KeyCode.None, nav.Back);
        // The Back button is given KeyCode.None, so this hint names a key that the button itself
        // does not bind.
        MenuScreen.KeyHint(runtime, "Esc", new Rect(0.04f, 0.93f, 0.2f, 0.035f));
        MenuScreen.Button(runtime, NextName, MenuTexts.Continue, new Rect(0.76f, 0.855f, 0.2f, 0.075f), KeyCode.Return, nav.Next);
        MenuScreen.KeyHint(runtime, "Enter", new Rect(0.76f, 0.93f, 0.2f, 0.035f));
        GiveUp(runtime, nav);
    }

    /// <summary>Give up the cup (G), top right, behind its question.</summary>
    private static void GiveUp(Runtime runtime, ButtonAction nav)
    {
        // Set before the button is made, so the question is in place whenever AskGiveUpCup can be
        // called.
        nav.giveUpQuestion = LeaveQuestions.GiveUp(runtime, nav);
        var at = new Rect(0.79f, 0.025f, 0.18f, 0.06f);
        MenuScreen.Button(runtime, GiveUpName, LeaveQuestions.GiveUpLabel, at, KeyCode.G, nav.AskGiveUpCup, 18, colour: MenuScreen.QuietButtonColour);
        // Sits directly under the button: 0.025 + 0.06 puts its top at 0.085.
        MenuScreen.KeyHint(runtime, "G", new Rect(at.x, at.yMax, at.width, 0.03f));
    }
}
