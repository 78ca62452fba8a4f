using System.Numerics;
using Football.Engine;
using Football.Game.Content;
using Football.Game.Content.Clips;
using Football.Game.Content.Figures;
using Football.Game.Content.Stadium;

namespace Football.Game.Scenes;

/// <summary>
/// Builds every object of "MatchScene" that is scenery or scene data: the stadium, the ball, both
/// teams in formation, the cameras, the GUI objects, the dialogs and the rule volumes. Behaviours
/// are wired onto the returned <see cref="MatchLayout"/> by the scene's own builder.
/// </summary>
public static class MatchSceneLayout
{
    public const string PlayerTag = "Player";

    /// <summary>
    /// Where each celebration figure starts its run and its facing (yaw): [0] the user's team near the corner flag
    /// of the end it scores at (+x), [1] the computer side near the one at -x, both on the near touch line's side,
    /// running towards the flag.
    /// </summary>
    public static readonly (Vector3 Spot, float Yaw)[] CelebrationStarts = [(new(44f, 0, -28f), 131f), (new(-44f, 0, -28f), -131f)];

    public static MatchLayout Build(Runtime runtime, MatchLayoutOptions? options = null)
    {
        var o = options ?? new MatchLayoutOptions();
        var pitch = PitchBuilder.Build(runtime, o.Look);
        var playerGoal = GoalBuilder.Build(runtime, "PlayerGoal", -1);
        var opponentGoal = GoalBuilder.Build(runtime, "OpponentGoal", 1);
        var triggers = PitchTriggers.Build(runtime);
        var boards = AdBoards.Build(runtime);
        var (stands, crowd) = StandsWithCrowd(runtime, o);
        var lights = Lighting.Build(runtime, o.Look);

        var ball = BallModel.Build(runtime, BallSettings.CentreSpot);
        var figures = new FigureBuilder(runtime);
        var users = MatchFormation.User.Select((p, i) => new UserPlayer(
            Outfield(figures, $"Player{p.Number}", PlayerTag, o.UserKit, i, p.Number, p.Home, MatchFormation.UserYaw), p.Role, p.Number)).ToList();
        var computers = MatchFormation.Computer.Select((p, i) => new ComputerPlayer(
            Outfield(figures, p.Role, p.Role, o.ComputerKit, 11 + i, p.Number, p.Home, MatchFormation.ComputerYaw), p.Role, p.Number)).ToList();
        var userKeeper = Keeper(figures, "PlayerGoalkeeper", o.UserKeeperKit, 10, MatchFormation.UserKeeperHome, MatchFormation.UserYaw);
        var computerKeeper = Keeper(figures, "OpponentGoalkeeper", o.ComputerKeeperKit, 21, MatchFormation.ComputerKeeperHome,
            MatchFormation.ComputerYaw);
        var celebration = new[]
        {
            Celebration(figures, "CelebrationPlayer", o.UserKit, 8, 9, CelebrationStarts[0]),
            Celebration(figures, "CelebrationOpponent", o.ComputerKit, 19, 9, CelebrationStarts[1]),
        };

        var (mainCamera, follow) = MainCamera(runtime, ball.transform);
        GroundShadows.Add(ball, users.Select(p => p.Figure).Concat(computers.Select(p => p.Figure))
            .Concat([userKeeper, computerKeeper]).Concat(celebration));
        var (gui, left, single) = MatchSceneGui.Joysticks(runtime);
        return new MatchLayout
        {
            Options = o,
            Ball = ball,
            BallBody = ball.GetComponent<Rigidbody>()!,
            UserPlayers = users,
            UserKeeper = userKeeper,
            ComputerPlayers = computers,
            ComputerKeeper = computerKeeper,
            Figures = figures,
            CelebrationFigures = celebration,
            KickOffTaker = users.First(p => p.Role == FormationRole.AttackerLeft),
            KickOffReceiver = users.First(p => p.Role == FormationRole.MidFielderLeft && p.Number == 8),
            // The later striker: of two strikers as near to the ball, the later one goes for it, so it is the one
            // that walks to the kick-off spot while play is stopped (the other keeps its place).
            KickOffStriker = computers.Last(p => p.Role == ComputerRoles.Striker),
            UserKickOffSpot = Marker(runtime, "PlayerKickOffSpot", MatchFormation.UserKickOffSpot),
            UserKickOffWaitSpot = Marker(runtime, "PlayerKickOffWaitSpot", MatchFormation.UserKickOffWaitSpot),
            ComputerKickOffSpot = Marker(runtime, "OpponentKickOffSpot", MatchFormation.ComputerKickOffSpot),
            MainCamera = mainCamera,
            MainFollow = follow,
            PlayerGoalCamera = GoalCamera(runtime, "PlayerGoalCamera", ball.transform, -1),
            OpponentGoalCamera = GoalCamera(runtime, "OpponentGoalCamera", ball.transform, 1),
            CelebrationCamera = CelebrationCamera(runtime),
            CornerCamera = CornerCamera(runtime),
            GameGUI = gui,
            GUILangBtn = new GameObject(runtime, "GUILangBtn"),
            LeftJoystick = left,
            SingleJoystick = single,
            Highlight = MatchSceneGui.Highlight(runtime),
            HalfTimeDialog = MatchSceneGui.HalfTime(runtime),
            MatchEndDialog = MatchSceneGui.MatchEnd(runtime),
            Pitch = pitch,
            PlayerGoal = playerGoal,
            OpponentGoal = opponentGoal,
            Triggers = triggers,
            AdBoards = boards,
            Stands = stands,
            CrowdSections = crowd,
            Lights = lights,
            Decorations = Decorations.Build(runtime),
            DayGroundTexture = GrassTexture.For(PitchLook.Day),
            NightGroundTexture = () => GrassTexture.For(PitchLook.Night),
            FoulWall1 = new GameObject(runtime, "FoulWall1"),
            FoulWall2 = new GameObject(runtime, "FoulWall2"),
        };
    }

    private static Figure Outfield(FigureBuilder figures, string name, string tag, Kit kit, int lookIndex, int number,
        Vector3 home, float yaw)
    {
        var f = figures.Build(name, kit, FigureLook.ForIndex(lookIndex), number, goalkeeper: false, home, yaw);
        f.Root.tag = tag;
        ClipLibrary.AddTo(f.Root, ClipLibrary.OutfieldNames, ClipNames.Reposo);
        return f;
    }

    private static Figure Keeper(FigureBuilder figures, string name, Kit kit, int lookIndex, Vector3 home, float yaw)
    {
        var f = figures.Build(name, kit, FigureLook.ForIndex(lookIndex), 1, goalkeeper: true, home, yaw);
        ClipLibrary.AddTo(f.Root, ClipLibrary.GoalkeeperNames, ClipNames.Reposo);
        return f;
    }

    private static Figure Celebration(FigureBuilder figures, string name, Kit kit, int lookIndex, int number,
        (Vector3 Spot, float Yaw) start)
    {
        var f = figures.Build(name, kit, FigureLook.ForIndex(lookIndex), number, goalkeeper: false, start.Spot, start.Yaw);
        ClipLibrary.AddTo(f.Root, ClipLibrary.CelebrationNames, null);
        f.Root.SetActive(false);
        return f;
    }

    private static GameObject Marker(Runtime runtime, string name, Vector3 at)
    {
        var go = new GameObject(runtime, name);
        go.transform.position = at;
        return go;
    }

    private static (List<GameObject> Stands, List<GameObject> Crowd) StandsWithCrowd(Runtime runtime, MatchLayoutOptions o)
    {
        var standMaterial = new Material("Stand", Color.white);
        var crowdMaterial = new Material("Crowd", Color.white, Supporters.AtlasFor(o.UserKit, o.ComputerKit).Texture);
        var stands = new List<GameObject>();
        var crowd = new List<GameObject>();
        int seed = o.CrowdSeed;
        foreach (var (shape, front, yaw) in Stands.Layout)
        {
            var stand = Stands.Build(runtime, shape, front, yaw, standMaterial);
            stands.Add(stand);
            // Every stand in three sections: an end stand's outer two hold its corners, so that a picture that shows a
            // corner draws the supporters there and not the whole end.
            const int sections = 3;
            crowd.AddRange(Supporters.BuildSections(runtime, stand, shape, sections, o.UserKit, o.ComputerKit, crowdMaterial, seed++,
                (x, z) => stand.transform.TransformPoint(new Vector3(x, 0, z)).X));
        }
        return (stands, crowd);
    }

    /// <summary>The broadcast camera: from the side of the pitch (looking along +z), following the ball.</summary>
    private static (Camera, FollowCamera) MainCamera(Runtime runtime, Transform ball)
    {
        var go = new GameObject(runtime, "Main Camera");
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 55f;
        cam.farClipPlane = 800f;
        var follow = go.AddComponent<FollowCamera>();
        follow.target = ball;
        follow.distance = 20f;
        follow.height = 10f;
        follow.viewDirection = new Vector3(0, 0, 1);
        // However wide the shot and wherever the ball goes, the camera stays in the bowl: never in a stand or under the grass.
        follow.bounds = Stands.Bowl;
        go.transform.position = follow.DesiredPosition(ball.position);
        go.transform.LookAt(ball.position);
        return (cam, follow);
    }

    /// <summary>A goal close-up: inactive until a goal, then it shows the ball in the net from the pitch.</summary>
    private static GameObject GoalCamera(Runtime runtime, string name, Transform ball, int side)
    {
        var go = new GameObject(runtime, name);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 35f;
        cam.depth = 2;
        var follow = go.AddComponent<FollowCamera>();
        follow.target = ball;
        follow.distance = 15f;
        follow.height = 3.5f;
        follow.viewDirection = new Vector3(side, 0, 0.35f);
        go.transform.position = follow.DesiredPosition(new Vector3(side * PitchDimensions.HalfLength, 0, 0));
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The celebration camera, low in front of the first figure looking back at it; switched off. The celebration
    /// puts it in front of whichever figure celebrates.
    /// </summary>
    private static Camera CelebrationCamera(Runtime runtime)
    {
        var go = new GameObject(runtime, "CelebrationCamera");
        var (spot, yaw) = CelebrationStarts[0];
        var facing = MathX.Euler(0, yaw, 0);
        go.transform.position = spot + MathX.Rotate(facing, new Vector3(0, 1.6f, 10.5f));
        go.transform.LookAt(spot + MathX.Rotate(facing, new Vector3(0, 1.0f, 3.5f)));
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 35f;
        cam.depth = 3;
        cam.enabled = false;
        return cam;
    }

    /// <summary>
    /// The corner camera: inactive, following the corner taker once a corner sets its target. Close and wide, so
    /// that from behind the taker (behind the advertising boards) it keeps in front of the stand and the columns
    /// of its roof and still shows the box beyond the taker.
    /// </summary>
    private static GameObject CornerCamera(Runtime runtime)
    {
        var go = new GameObject(runtime, "CornerCamera");
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.depth = 1;
        var follow = go.AddComponent<FollowCamera>();
        follow.distance = 5f;
        follow.height = 3.5f;
        // Over the taker's shoulder into the box: it looks past him towards the penalty area.
        follow.lookAhead = 8f;
        follow.viewDirection = new Vector3(0, 0, 1);
        // Behind a taker at the corner flag the camera would stand beyond the advertising boards and see
        // little but their backs: it stays on the pitch side of them.
        const float inside = 0.4f;
        follow.bounds = (new Vector3(-PitchDimensions.BoardsEndX + inside, 1.5f, -PitchDimensions.BoardsSideZ + inside),
            new Vector3(PitchDimensions.BoardsEndX - inside, 40f, PitchDimensions.BoardsSideZ - inside));
        go.SetActive(false);
        return go;
    }
}
