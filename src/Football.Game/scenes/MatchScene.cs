using Football.Engine;
using Football.Game.AI;
using Football.Game.Broadcast;
using Football.Game.Content;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Scenes;

/// <summary>
/// "MatchScene": the stadium, both teams and the ball from <see cref="MatchSceneLayout"/>, with the
/// match behaviours put on them and their scene values set.
/// </summary>
public static class MatchScene
{
    public const string Name = SceneNames.Match;

    /// <summary>Builds the match of the two chosen teams (<see cref="TeamSelectionController.teamIndex"/> against
    /// <see cref="TeamSelectionController2.teamIndex"/>) in their kits.</summary>
    public static void Build(Runtime runtime)
    {
        // A match started straight (the run's first scene) has no cup fixture behind it: it plays as a quick
        // match (no cup kick-off screen, no cup result written, MAIN MENU leads to the main menu).
        if (runtime.SceneManager.LoadCount == 0) GameManager.SharedObject().isQuickMatch = true;
        var (user, opponent) = MatchTeams.Chosen(runtime);
        MatchTeams.FillPlaceholders(GameManager.SharedObject(), user, opponent, LanguageSlot.Current(runtime.PlayerPrefs));
        Wire(runtime, MatchSceneLayout.Build(runtime, MatchTeams.Options(user, opponent)));
    }

    /// <summary>Puts the behaviours on a built layout (tests use it on a layout of their own).</summary>
    public static MatchLayout Wire(Runtime runtime, MatchLayout layout)
    {
        // The audio manager normally comes from the first scene; started straight into a match, this
        // one keeps the sound going (a manager that already lives makes it give way).
        AudioManagerPrefab.Create(runtime, leadsToMainMenu: false);

        var driver = new GameObject(runtime, "InitGame").AddComponent<InitGame>();
        driver.halfTimeDialog = layout.HalfTimeDialog.Panel.transform;
        driver.matchEndDialog = layout.MatchEndDialog.Panel.transform;
        driver.quickHalf = LaunchOptions.QuickHalf;
        driver.timeOverSound = GameSounds.TimeOver;

        var ball = layout.Ball;
        var ballScript = ball.AddComponent<BallScript>();
        ball.AddComponent<BallvelocityScript>().Cam = layout.MainCamera.gameObject;

        foreach (var goal in new[] { layout.PlayerGoal, layout.OpponentGoal })
        foreach (var net in goal.Nets)
            net.AddComponent<ColliderStopTheBall>();

        // The four button pictures in every language, for the player behaviours and the kick-off button.
        layout.GUILangBtn.AddComponent<GUIButtonLanguage>().Fill();

        // The user's kick-off goes on the taker before its player behaviour, so that the taker stands on its
        // kick-off spot (or its waiting spot) when the player behaviour records its home.
        var kickOff = layout.KickOffTaker.gameObject.AddComponent<PlayerPosition>();
        kickOff.InitialPositonTransform = layout.UserKickOffSpot.transform;
        kickOff.SecondaryPositonTransform = layout.UserKickOffWaitSpot.transform;
        kickOff.passingPlayer = layout.KickOffReceiver.gameObject.transform;

        foreach (var p in layout.UserPlayers)
        {
            var player = p.gameObject.AddComponent<Player>();
            player.playerType = (PlayerType)(int)p.Role;
            player.barTexture = PowerBarPicture.Picture;
        }

        // The stick's pictures follow a push, and the stick leaves the screen while paused.
        layout.LeftJoystick.gameObject.AddComponent<joyStickTextControler>();

        // The computer side's outfield players attack the user's goal.
        foreach (var c in layout.ComputerPlayers)
        {
            OutfieldPlayer role = c.Role switch
            {
                "AIDefender" => c.gameObject.AddComponent<AI_DefenderScript>(),
                "AIMidfiielder" => c.gameObject.AddComponent<AI_MidfielderScript>(),
                _ => c.gameObject.AddComponent<AI_Striker>(),
            };
            role.goal = layout.PlayerGoal.Root.transform;
        }

        // A keeper's body stops shots that hit it: the box rides on the animated body, so it follows a dive.
        // 0.7 wide: a standing keeper with his arms at his sides; diving, its 1.8 lies along the dive.
        foreach (var keeper in new[] { layout.UserKeeper, layout.ComputerKeeper })
        {
            var body = keeper.Body.gameObject.AddComponent<BoxCollider>();
            body.center = new System.Numerics.Vector3(0, 0.9f, 0);
            body.size = new System.Numerics.Vector3(0.7f, 1.8f, 0.4f);
        }

        // Each keeper guards with its keeper behaviour; its goal kick waits switched off.
        var userKeeper = layout.UserKeeper;
        var userGuard = userKeeper.Root.AddComponent<PlayerGolie>();
        (userGuard.LeftHand, userGuard.FootBall, userGuard.ballScript) = (userKeeper.LeftHand, ball, ballScript);
        var userKick = userKeeper.Root.AddComponent<PlayerGolieKick>();
        (userKick.FootBall, userKick.ballScript, userKick.enabled) = (ball, ballScript, false);

        var computerKeeper = layout.ComputerKeeper;
        var computerGuard = computerKeeper.Root.AddComponent<OpponentGolie>();
        (computerGuard.LeftHand, computerGuard.FootBall, computerGuard.ballScript) = (computerKeeper.LeftHand, ball, ballScript);
        var computerKick = computerKeeper.Root.AddComponent<OpponentGolieKick>();
        (computerKick.FootBall, computerKick.ballScript, computerKick.enabled) = (ball, ballScript, false);

        // The computer side's kick-off: the striker walks to its spot and passes.
        var striker = layout.KickOffStriker.gameObject;
        var computerKickOff = striker.AddComponent<OpponentPosition>();
        computerKickOff.InitialPositonTransform = striker.transform;
        computerKickOff.SecondaryPositonTransform = layout.ComputerKickOffSpot.transform;

        // The rule volumes of the goal lines, the touch lines and the areas behind the goals.
        MatchSceneTriggers.Wire(runtime, layout);

        // The scoreboard at the top centre: score, flags, names, clock and half.
        MatchSceneScoreboard.Wire(runtime, layout);

        // The crowd's life and the small decorations of the stadium.
        MatchSceneCrowd.Wire(runtime, layout);

        // The goals, the close-ups and the celebration.
        MatchSceneGoals.Wire(runtime, layout);

        // Corners and throw-ins: the restart behaviours the player behaviours hand over to.
        MatchSceneRestarts.Wire(runtime, layout);

        // The chosen teams' kit pictures on the players and the celebration figures.
        MatchSceneKits.Wire(runtime, layout);

        // The buttons of the half-time and match-end dialogs.
        MatchSceneDialogs.Wire(runtime, layout);

        // The day or night pitch: grass, sky, light rigs and surroundings.
        MatchSceneTheme.Wire(runtime, layout);

        // The broadcast graphics: the radar and the steered player's number.
        MatchSceneRadar.Wire(runtime, layout);

        // The dialogs take every touch; the button focus for keys and gamepad.
        MatchSceneInput.Wire(runtime, layout);

        // The match camera turned round for the second half.
        MatchSceneHalves.Wire(runtime, layout);

        // The match camera as a broadcast camera: smooth, inside the stadium, framing the steered player, zoomed.
        MatchSceneCamera.Wire(runtime, layout);

        // The instant replay after a goal, and the nets that bulge where the ball hits them.
        MatchSceneReplay.Wire(runtime, layout);

        // Pause, its button and panel, the video adverts and the controls help; last, so that the help is
        // drawn over the match's own buttons and joystick.
        MatchScenePause.Wire(runtime, layout);

        // The match's statistics, watched from the ball; last, so that it looks at each frame after play has moved.
        var stats = ball.AddComponent<MatchStatsWatch>();
        (stats.userKeeper, stats.computerKeeper) = (userKeeper.Root.transform, computerKeeper.Root.transform);
        return layout;
    }
}
