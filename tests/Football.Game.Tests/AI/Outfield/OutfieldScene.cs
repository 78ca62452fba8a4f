using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Tests.Fixtures;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.AI.Outfield;

public enum Role { Defender, Midfielder, Striker }

/// <summary>
/// A small pitch for the computer side's outfield players: the ball (a free body without gravity, so only
/// the rules under test and the kicks move it), role players and "Player"-tagged opponents, each with an
/// animation of empty clips of the outfield names. Objects are added in the order the test calls for;
/// <see cref="Settle"/> then runs one frame with time frozen, so every behaviour has made its creation
/// step without moving, turning or counting down. Frames are 1/64 s, exact in binary.
/// </summary>
internal sealed class OutfieldScene
{
    public const float Frame = 1 / 64f;

    public readonly Runtime Rt = new() { RethrowErrors = true };
    public BallScript Ball = null!;
    public Rigidbody Body = null!;
    public AudioManager? Audio;

    public static GameManager Gm => GameManager.SharedObject();
    public float Now => Rt.Time.time;

    public static string TagOf(Role role) => role switch
    {
        Role.Defender => AI_DefenderScript.RoleTag,
        Role.Midfielder => AI_MidfielderScript.RoleTag,
        _ => AI_Striker.RoleTag,
    };

    /// <summary>Puts every process-wide value back: match state, audio, slots, the striker pass speed.</summary>
    public static void ResetStatics()
    {
        GameStatics.Reset();
        AI_DefenderScript.Position1Available = AI_DefenderScript.Position2Available = AI_DefenderScript.Position3Available = true;
        AI_MidfielderScript.Position1Available = AI_MidfielderScript.Position2Available = true;
        AI_MidfielderScript.Position3Available = AI_MidfielderScript.Position4Available = true;
        AI_Striker.Position1Available = AI_Striker.Position2Available = true;
        AI_Striker.Position3Available = AI_Striker.Position4Available = true;
        AI_Striker.opponentPassSpeed = AI_Striker.FirstPassSpeed;
    }

    public OutfieldScene(bool withAudio = false)
    {
        ResetStatics();
        Gm.IsGameReady = true;
        if (withAudio)
        {
            Audio = AudioManagerPrefab.Create(Rt);
            Rt.Step(Frame);
        }
    }

    public RecordingAudioBackend Sound => (RecordingAudioBackend)Rt.Audio.Backend;
    public int KickSounds => Audio?.footballKicked?.clip is { } c ? Sound.Plays.Count(p => p.Clip == c.name) : 0;

    /// <summary>The ball at rest at <paramref name="at"/> (on the centre spot, resting on the grass, by default).</summary>
    public BallScript AddBall(Vector3? at = null)
    {
        var go = new GameObject(Rt, "SoccerBall") { tag = OutfieldPlayer.BallTag };
        go.transform.position = at ?? BallSettings.CentreSpot;
        Body = go.AddComponent<Rigidbody>();
        Body.useGravity = false;
        Body.mass = BallSettings.Mass;
        go.AddComponent<SphereCollider>().radius = BallSettings.Radius;
        Ball = go.AddComponent<BallScript>();
        return Ball;
    }

    /// <summary>A computer player of the role at (x, 0, z) facing <paramref name="yaw"/> degrees (-90 faces -x).</summary>
    public OutfieldPlayer Add(Role role, float x, float z = 0f, float yaw = -90f, string? name = null, Transform? goal = null)
    {
        var go = Figure(name ?? $"{role}{Rt.Objects.Count}", TagOf(role), x, z, yaw);
        OutfieldPlayer p = role switch
        {
            Role.Defender => go.AddComponent<AI_DefenderScript>(),
            Role.Midfielder => go.AddComponent<AI_MidfielderScript>(),
            _ => go.AddComponent<AI_Striker>(),
        };
        p.goal = goal;
        return p;
    }

    /// <summary>A user-side player ("Player" tag, a switched-off <see cref="Player"/> behaviour, outfield clips).</summary>
    public Transform AddOpponent(float x, float z = 0f)
    {
        var go = Figure($"User{Rt.Objects.Count}", OutfieldPlayer.OpponentTag, x, z, 90f);
        // Switched off: the tests move the user's side themselves.
        go.AddComponent<Player>().enabled = false;
        return go.transform;
    }

    /// <summary>A bare point, such as the goal a player carries the ball to.</summary>
    public Transform Point(string name, float x, float z = 0f)
    {
        var go = new GameObject(Rt, name);
        go.transform.position = new Vector3(x, 0f, z);
        return go.transform;
    }

    private GameObject Figure(string name, string tag, float x, float z, float yaw) =>
        FixtureParts.Figure(Rt, name, tag, x, z, yaw);

    /// <summary>
    /// One frame with time frozen: creation steps run, nothing moves, turns or counts down. Afterwards the
    /// ball's re-take locks lie in the past, clips are stopped and the log is empty.
    /// </summary>
    public void Settle() => FixtureParts.Settle(Rt, Ball, Frame);

    public void Step() => Rt.Step(Frame);

    public void Run(float seconds) => FixtureParts.Run(Rt, seconds, Frame);

    /// <summary>Steps until the condition holds (at most <paramref name="seconds"/>); the frames it took.</summary>
    public int StepUntil(Func<bool> condition, float seconds = 5f)
    {
        int frames = 0;
        while (!condition())
        {
            Assert.True(frames * Frame < seconds, $"condition not met within {seconds} s");
            Rt.Step(Frame);
            frames++;
        }
        return frames;
    }

    /// <summary>Hands the ball to <paramref name="holder"/> as a pick-up would, the ball resting at its feet.</summary>
    public void Give(Transform holder)
    {
        Ball.ownerPlayer = holder;
        Ball.lastOwnerTag = holder.tag;
        Ball.transform.position = holder.position + 0.5f * holder.forward + new Vector3(0f, BallSettings.Radius, 0f);
        Body.Stop();
    }

    public static bool Playing(Component c, string clip) => c.GetComponent<Animation>()!.IsPlaying(clip);
    public static bool Playing(Transform t, string clip) => t.GetComponent<Animation>()!.IsPlaying(clip);
}
