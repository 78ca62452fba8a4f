using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Match;
using Football.Game.Players;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Rules;

/// <summary>
/// The real match scene, headless, with play running: a test raises a corner or a throw-in as a line trigger
/// would (a flag, <c>foulPosition</c>, and for a corner the ball still on the spot), steps frames and presses
/// the pass button with a touch or its key.
/// </summary>
internal sealed class RestartScene
{
    public const float Frame = 1f / 60f;
    public const float UserCornerX = 55f;
    public const float CornerZ = 37.3f;
    public const float TouchLineZ = 37.5f;

    public Runtime Rt { get; }
    public GameManager Gm => GameManager.SharedObject();
    public BallScript Ball { get; }
    public Rigidbody Body { get; }
    public GameObject MainCamera { get; }
    public GameObject CornerCamera { get; }
    public TouchJoystick SingleJoystick { get; }
    public Transform[] UserPlayers { get; }
    public Transform[] Midfielders { get; }

    public RestartScene(int seed = 7)
    {
        OutfieldScene.ResetStatics();
        Rt = new Runtime(seed: seed) { RethrowErrors = true, GUI = { Painted = true } }; // the tests read the buttons drawn
        SceneCatalog.RegisterAll(Rt);
        Rt.SceneManager.LoadNow(MatchScene.Name);
        Rt.Step(Frame);
        Gm.IsGameReady = true;
        Ball = Rt.FindWithTag("TheSoccerBall")!.GetComponent<BallScript>()!;
        Body = Ball.GetComponent<Rigidbody>()!;
        MainCamera = Rt.Find("Main Camera")!;
        CornerCamera = Rt.Components<FollowCamera>().Select(f => f.gameObject).Single(g => g.name == "CornerCamera");
        SingleJoystick = Rt.Components<TouchJoystick>().Single(j => j.gameObject.name == "Single Joystick");
        UserPlayers = Rt.FindGameObjectsWithTag("Player").Select(g => g.transform).ToArray();
        Midfielders = Rt.FindGameObjectsWithTag("AIMidfiielder").Select(g => g.transform).ToArray();
    }

    public Rect PassRect => ButtonLayout.For(Rt.Screen.width, Rt.Screen.height).Pass;

    public Transform UserTaker => UserPlayers[0];
    public Transform ComputerTaker => Midfielders[0];

    public T Handler<T>(Transform player) where T : Behaviour => player.gameObject.GetComponent<T>()!;
    public IEnumerable<T> All<T>() where T : Behaviour => Rt.Components<T>();

    /// <summary>A corner as the goal-line trigger gives it: the flag, the spot, and the ball still on it without owner.</summary>
    public Vector3 Corner(bool user, float zSign = 1f)
    {
        var spot = new Vector3(user ? UserCornerX : -UserCornerX, 0f, zSign * CornerZ);
        if (user) Gm.PlayerGotCornerKick = true;
        else Gm.OpponentGotCornerKick = true;
        PutBall(spot);
        return spot;
    }

    /// <summary>A throw-in as the touch-line trigger gives it: the flag, the spot, and the ball without owner near it.</summary>
    public Vector3 ThrowIn(bool user, float x = 0f, float zSign = 1f)
    {
        var spot = new Vector3(x, 0f, zSign * TouchLineZ);
        if (user) Gm.OpponentMadeFoul = true;
        else Gm.PlayerMadeFoul = true;
        PutBall(spot + new Vector3(0f, 0f, zSign * 0.5f));
        Gm.foulPosition = spot;
        return spot;
    }

    private void PutBall(Vector3 at)
    {
        Ball.ownerPlayer = null;
        Body.Stop();
        Ball.transform.position = at;
        Gm.foulPosition = at;
    }

    public void Step() => Rt.Step(Frame);

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Rt.Step(Frame);
    }

    /// <summary>Runs until <paramref name="done"/> holds, at most <paramref name="seconds"/>; the time it took.</summary>
    public float RunUntil(Func<bool> done, float seconds)
    {
        float t = 0f;
        while (!done() && t < seconds)
        {
            Rt.Step(Frame);
            t += Frame;
        }
        return t;
    }

    /// <summary>A finger on a point given in GUI pixels (origin top left), moved there if it is already down.</summary>
    public void Touch(Vector2 gui, int finger = 0) => Rt.Input.SetTouch(finger, new Vector2(gui.X, Rt.Screen.height - gui.Y));

    public void Lift(int finger = 0) => Rt.Input.ReleaseTouch(finger);

    /// <summary>A tap on the pass button: down for a frame, then lifted.</summary>
    public void TapPass()
    {
        Touch(PassRect.center);
        Step();
        Lift();
        Step();
    }

    public bool Drawn(Rect rect) => Rt.GUI.Commands.Any(c => c.Kind == DrawKind.Picture && c.Rect == rect);

    public static bool Playing(Transform player, string clip) =>
        FootballerBehaviour.AnimationOf(player.gameObject)?.IsPlaying(clip) ?? false;

    public static AnimationState? State(Transform player, string clip) => FootballerBehaviour.AnimationOf(player.gameObject)?[clip];

    /// <summary>
    /// Runs for <paramref name="seconds"/> and returns the largest rise of the ball's upward speed from one frame
    /// to the next while it flies: gravity only ever lowers it, so a rise is a second kick or throw.
    /// </summary>
    public float LargestRiseInFlight(float seconds)
    {
        float largest = 0f, last = Body.velocity.Y;
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Step();
            float vy = Body.velocity.Y;
            if (Ball.transform.position.Y > 0.6f) largest = MathF.Max(largest, vy - last);
            last = vy;
        }
        return largest;
    }
}
