using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Rules;

namespace Football.Game.Scenes;

/// <summary>
/// The instant replay of "MatchScene" and the nets that move: the tape over the ball and every figure, the replay
/// on its own camera (started by the end of the goal celebration) over the crowd that cheers on through it, and
/// the bulge behaviour on every net surface. The "LIVE" sign and the steered player's marker and number are the live
/// picture's: the replay puts them away while it plays.
/// </summary>
public static class MatchSceneReplay
{
    public const string ReplayName = "InstantReplay";
    public const string CameraName = "ReplayCamera";

    public sealed record Parts(InstantReplay Replay, ReplayTape Tape, Camera Camera, IReadOnlyList<Goal_Script> Nets);

    internal static Parts Wire(Runtime runtime, MatchLayout layout)
    {
        // The ball first, then every figure on the pitch.
        var tracked = new List<Transform> { layout.Ball.transform };
        tracked.AddRange(layout.UserPlayers.Select(p => p.gameObject.transform));
        tracked.Add(layout.UserKeeper.transform);
        tracked.AddRange(layout.ComputerPlayers.Select(p => p.gameObject.transform));
        tracked.Add(layout.ComputerKeeper.transform);
        var tape = new ReplayTape(tracked);

        var cameraObject = new GameObject(runtime, CameraName);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 30f;
        camera.farClipPlane = 800f;
        // Above every other camera while it is on.
        camera.depth = 10;

        var replay = new InstantReplay
        {
            tape = tape,
            replayCamera = camera,
            matchCamera = layout.MainCamera,
            celebration = layout.CelebrationCamera.gameObject.GetComponent<GoalCeleberationManager>(),
            crowd = layout.CrowdSections.Select(s => s.GetComponent<InstancedAnimation>()).OfType<InstancedAnimation>().ToArray(),
            liveOnly = new SwitchableComponent?[]
            {
                layout.Decorations.LiveDot.GetComponent<OverlayTexture>(),
                layout.Decorations.CaptainMarker.GetComponent<MeshRenderer>(),
                runtime.FindObjectOfType<SteeredPlayerNumber>(),
            }.OfType<SwitchableComponent>().ToArray(),
        };
        new GameObject(runtime, ReplayName).AddComponent(replay);

        var nets = new List<Goal_Script>();
        foreach (var goal in new[] { layout.PlayerGoal, layout.OpponentGoal })
        foreach (var net in goal.Nets)
            nets.Add(net.AddComponent<Goal_Script>());
        return new Parts(replay, tape, camera, nets);
    }
}
