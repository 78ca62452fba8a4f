using System.Numerics;
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// "PenaltyShootout": the match's stadium, teams, crowd and scoreboard after a level knockout match, with the
/// <see cref="PenaltyShootout"/> on them: the camera behind the spot, the penalties row under the scoreboard,
/// the prompt, the power bar and the small goal of the aim, the shoot button; the match-end dialog (its
/// MAIN MENU only) with the shoot-out's result once it is decided.
/// </summary>
public static class PenaltyShootoutScene
{
    public const string Name = SceneNames.PenaltyShootout;
    public const string PenaltiesText = "Penalties";
    public const string ShootButtonName = "ShootoutButton";

    private static readonly Rect ButtonRect = new(0.82f, 0.66f, 0.14f, 0.2f);
    private static readonly Rect PowerRect = new(0.62f, 0.9f, 0.34f, 0.03f);
    private static readonly Rect GoalRect = new(0.04f, 0.15f, 0.16f, 0.1f);

    public static void Build(Runtime runtime)
    {
        var gm = GameManager.SharedObject();
        // Started straight, there is no cup match behind it: the result is recorded nowhere.
        if (runtime.SceneManager.LoadCount == 0) gm.isQuickMatch = true;
        var (user, opponent) = MatchTeams.Chosen(runtime);
        MatchTeams.FillPlaceholders(gm, user, opponent);
        var layout = MatchSceneLayout.Build(runtime, MatchTeams.Options(user, opponent));
        var root = new GameObject(runtime, "Shootout");
        var board = root.AddComponent<ShootoutBoard>();
        AudioManagerPrefab.Create(runtime, leadsToMainMenu: false);

        MatchSceneScoreboard.Wire(runtime, layout);
        MatchSceneCrowd.Wire(runtime, layout);
        MatchSceneKits.Wire(runtime, layout);
        MatchSceneTheme.Wire(runtime, layout);
        var dialog = EndDialog(runtime, layout, board);
        MatchSceneInput.Wire(runtime, layout);
        // The match's stick stays for aiming; the other on-screen controls of the match are not used here.
        layout.GameGUI.SetActive(true);

        // The camera behind the kicker, looking at the goal.
        var cam = layout.MainCamera;
        if (cam.GetComponent<FollowCamera>() is { } follow) follow.enabled = false;
        cam.fieldOfView = 42f;
        cam.transform.position = new Vector3(PenaltyShootout.SpotX - 9f, 2.6f, 0);
        cam.transform.LookAt(new Vector3(PenaltyShootout.GoalX, 1.3f, 0));

        PenaltiesRow(root, board, runtime.PlayerPrefs);
        Controls(root, board);

        var shootout = root.AddComponent<PenaltyShootout>();
        shootout.ball = layout.Ball;
        shootout.userKeeper = layout.UserKeeper.Root;
        shootout.computerKeeper = layout.ComputerKeeper.Root;
        // The forwards kick first, as a coach would put them.
        shootout.userKickers = layout.UserPlayers.Select(p => p.gameObject).Reverse().ToList();
        shootout.computerKickers = layout.ComputerPlayers.Select(p => p.gameObject).Reverse().ToList();
        shootout.controls = new ShootoutControls(runtime.Input, runtime.Screen, layout.LeftJoystick, ButtonRect);
        shootout.board = board;
        shootout.matchEndDialog = dialog;
    }

    /// <summary>Under the scoreboard: "PENALTIES", five marks for each side and the tally.</summary>
    private static void PenaltiesRow(GameObject root, ShootoutBoard board, IPreferences prefs)
    {
        var row = new Rect(0.34f, 0.125f, 0.32f, 0.075f);
        CupScreens.Box(root, "PenaltiesRow", row, new Color(0.03f, 0.06f, 0.15f, 0.85f), 19);
        CupScreens.Label(root, "PenaltiesTitle", CupScreens.Say(prefs, GameTexts.Of("PenaltiesTitle")),
            new Rect(row.x, row.y, row.width, 0.03f), 13, MenuScreen.Gold, 20);
        for (int i = 0; i < ShootoutTally.Regulation; i++)
        {
            board.userMarks.Add(CupScreens.Box(root, "UserKick " + i, new Rect(row.x + 0.012f + i * 0.024f, row.y + 0.038f, 0.016f, 0.026f), ShootoutBoard.ToCome, 20));
            board.opponentMarks.Add(CupScreens.Box(root, "OpponentKick " + i,
                new Rect(row.x + row.width - 0.028f - (ShootoutTally.Regulation - 1 - i) * 0.024f, row.y + 0.038f, 0.016f, 0.026f), ShootoutBoard.ToCome, 20));
        }
        board.tally = CupScreens.Label(root, "PenaltiesTally", "0 - 0", new Rect(row.x + 0.13f, row.y + 0.03f, 0.06f, 0.04f), 20, CupScreens.Ink, 20);
    }

    /// <summary>
    /// The prompt, the word after a kick, the shoot button, the power bar and the small goal of the aim; the controls
    /// keep their side in every language, as the match's own do.
    /// </summary>
    private static void Controls(GameObject root, ShootoutBoard board)
    {
        board.prompt = CupScreens.Label(root, "Prompt", "", new Rect(0.2f, 0.8f, 0.6f, 0.06f), 20, CupScreens.Ink, 20);
        board.outcome = CupScreens.Label(root, "Outcome", "", new Rect(0.25f, 0.38f, 0.5f, 0.14f), 64, MenuScreen.Gold, 20);
        CupScreens.Box(root, ShootButtonName, ButtonRect, new Color(0.95f, 0.62f, 0.10f, 0.9f), 20, fixedSide: true);
        board.buttonLabel = CupScreens.Label(root, "ShootoutButtonLabel", "", ButtonRect with { height = ButtonRect.height * 0.7f }, 22, CupScreens.Dark, 21,
            fixedSide: true);
        CupScreens.Label(root, "ShootoutButtonKey", ShootoutControls.ButtonKey.ToString(),
            new Rect(ButtonRect.x, ButtonRect.y + ButtonRect.height * 0.6f, ButtonRect.width, ButtonRect.height * 0.35f), 16, CupScreens.Dark, 21, fixedSide: true);
        CupScreens.Box(root, "PowerBack", PowerRect, new Color(0, 0, 0, 0.5f), 19, fixedSide: true);
        board.powerBar = CupScreens.Box(root, "Power", PowerRect, new Color(0.95f, 0.3f, 0.1f), 20, fixedSide: true);
        board.powerRect = PowerRect;
        // The small goal: posts and bar round a dark net, the dot on it.
        CupScreens.Box(root, "AimGoal", new Rect(GoalRect.x - 0.006f, GoalRect.y - 0.01f, GoalRect.width + 0.012f, GoalRect.height + 0.01f), Color.white, 19,
            fixedSide: true);
        CupScreens.Box(root, "AimNet", GoalRect, new Color(0.05f, 0.1f, 0.08f, 0.85f), 20, fixedSide: true);
        board.aimDot = CupScreens.Box(root, "AimDot", new Rect(0, 0, 0.016f, 0.028f), MenuScreen.Gold, 21, fixedSide: true);
        board.goalRect = GoalRect;
    }

    /// <summary>The match-end dialog with MAIN MENU only (Enter) and the shoot-out's result under the score.</summary>
    private static GameObject EndDialog(Runtime runtime, MatchLayout layout, ShootoutBoard board)
    {
        MatchSceneDialogs.Wire(runtime, layout);
        var dialog = layout.MatchEndDialog;
        if (dialog.Buttons.TryGetValue(MatchSceneGui.ReplayButton, out var replay)) replay.SetActive(false);
        if (dialog.Buttons.TryGetValue(MatchSceneGui.MainMenuButton, out var menu) && menu.GetComponent<ClickAction>() is { } click)
            click.key = KeyCode.Return;
        board.dialogResult = CupScreens.Label(dialog.Panel, PenaltiesText, "", new Rect(0.27f, 0.43f, 0.46f, 0.08f), 24, MenuScreen.Gold, 101);
        dialog.Panel.SetActive(false);
        return dialog.Panel;
    }
}
