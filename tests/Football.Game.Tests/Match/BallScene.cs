using System.Numerics;
using Football.Engine;
using Football.Game.Match;
using Football.Game.Players;

namespace Football.Game.Tests.Match;

/// <summary>A role behaviour of a computer player, as far as the ball cares: its moving flag.</summary>
internal sealed class RunningRole : Behaviour, IHasMovingFlag
{
    public bool moving;
    public bool isMoving => moving;
}

/// <summary>
/// The ball alone on the pitch, with open play running. Its body is kinematic so that the physics stays
/// out of these tests: only the ball's own rules move it.
/// </summary>
internal sealed class BallScene
{
    public const float Frame = 0.1f;

    public required Runtime Rt;
    public required BallScript Ball;
    public required Rigidbody Body;

    public static GameManager Gm => GameManager.SharedObject();

    public static BallScene Create(Vector3? position = null, Action<GameObject>? extra = null)
    {
        var rt = new Runtime { RethrowErrors = true };
        BallScript ball = null!;
        Rigidbody body = null!;
        rt.Build(() =>
        {
            var go = new GameObject(rt, "SoccerBall") { tag = "TheSoccerBall" };
            go.transform.position = position ?? new Vector3(0, 0.11f, 0);
            body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            go.AddComponent<SphereCollider>().radius = 0.11f;
            ball = go.AddComponent<BallScript>();
            extra?.Invoke(go);
        });
        Gm.IsGameReady = true;
        rt.Step(Frame); // start
        return new BallScene { Rt = rt, Ball = ball, Body = body };
    }

    /// <summary>A player of the given tag standing at <paramref name="position"/> facing <paramref name="yaw"/> degrees.</summary>
    public Transform Owner(string tag, Vector3 position = default, float yaw = 0f, bool moving = false)
    {
        var go = new GameObject(Rt, tag + "Owner") { tag = tag };
        go.transform.position = position;
        go.transform.rotation = MathX.Euler(0, yaw, 0);
        // Switched off: only its moving flag matters to the ball, not its own play.
        var player = go.AddComponent<Player>();
        player.enabled = false;
        player.isMoving = moving;
        go.AddComponent<RunningRole>().moving = moving;
        return go.transform;
    }

    public void Wait(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Rt.Step(Frame);
    }
}
