using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content;
using Football.Game.Content.Clips;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.AI.Keepers;

public enum KeeperKind { User, Opponent, Pg }

/// <summary>
/// A keeper and the ball, nothing else: the keeper object carries its keeper behaviour, its goal kick
/// (switched off), an animation with empty clips of the names it plays and a child hand tagged "Hand".
/// The ball's body has no gravity so that only the rules under test move it; it is kinematic unless a
/// kick is to fly. Open play runs and the clock is active. One frame has run when it is returned, with
/// the ball on the centre spot, so every keeper starts at home, with no clip playing.
/// </summary>
internal sealed class KeeperScene
{
    public const float Frame = 1 / 60f;
    public const float DefaultKickClip = 1.9f;
    public static readonly Vector3 HandOffset = new(0.3f, 1f, 0.2f);

    public required Runtime Rt;
    public required BallScript Ball;
    public required Rigidbody Body;
    public required GameObject Keeper;
    public required GolieBehaviour Golie;
    public required GolieKickBehaviour Kick;
    public required Transform Hand;
    public required Animation Anim;
    /// <summary>The user's keeper beside <see cref="pg"/> when the scene has both.</summary>
    public PlayerGolie? UserKeeperBesidePg;
    public AudioManager? Audio;

    public static GameManager Gm => GameManager.SharedObject();
    public float Now => Rt.Time.time;

    public static float DefaultX(KeeperKind kind) => kind == KeeperKind.Opponent ? 52f : -52f;
    public static float DefaultYaw(KeeperKind kind) => kind == KeeperKind.Opponent ? -90f : 90f;

    public static KeeperScene Create(KeeperKind kind, float? keeperX = null, float? yaw = null, bool kinematicBall = true,
        float kickClip = DefaultKickClip, bool withKickClip = true, bool withAudio = false, bool withUserKeeperBesidePg = false)
    {
        GameStatics.Reset();
        var rt = new Runtime { RethrowErrors = true };
        AudioManager? audio = null;
        if (withAudio)
        {
            audio = AudioManagerPrefab.Create(rt);
            rt.Step(Frame);
        }

        BallScript ball = null!;
        Rigidbody body = null!;
        GameObject keeper = null!;
        GolieBehaviour golie = null!;
        GolieKickBehaviour kick = null!;
        Transform hand = null!;
        Animation anim = null!;
        PlayerGolie? beside = null;
        rt.Build(() =>
        {
            var ballGo = new GameObject(rt, "SoccerBall") { tag = "TheSoccerBall" };
            ballGo.transform.position = BallSettings.CentreSpot;
            body = ballGo.AddComponent<Rigidbody>();
            body.isKinematic = kinematicBall;
            body.useGravity = false;
            body.mass = BallSettings.Mass;
            ballGo.AddComponent<SphereCollider>().radius = BallSettings.Radius;
            ball = ballGo.AddComponent<BallScript>();

            keeper = new GameObject(rt, "Golie");
            keeper.transform.position = new Vector3(keeperX ?? DefaultX(kind), 0, 0);
            keeper.transform.rotation = MathX.Euler(0, yaw ?? DefaultYaw(kind), 0);
            anim = keeper.AddComponent<Animation>();
            anim.playAutomatically = false;
            foreach (var clip in ClipLibrary.GoalkeeperNames)
            {
                if (clip == ClipNames.SaqueEsquina)
                {
                    if (withKickClip) anim.AddClip(new AnimationClip(clip, kickClip, WrapMode.Once));
                }
                else
                {
                    bool loops = clip is ClipNames.Reposo or ClipNames.Corriendo;
                    anim.AddClip(new AnimationClip(clip, 1f, loops ? WrapMode.Loop : WrapMode.Once));
                }
            }
            hand = keeper.CreateChild("Hand", HandOffset).transform;
            hand.tag = "Hand";

            golie = kind switch
            {
                KeeperKind.User => keeper.AddComponent<PlayerGolie>(),
                KeeperKind.Opponent => keeper.AddComponent<OpponentGolie>(),
                _ => keeper.AddComponent<pg>(),
            };
            golie.LeftHandRef = hand;
            if (kind == KeeperKind.Pg && withUserKeeperBesidePg)
            {
                beside = keeper.AddComponent<PlayerGolie>();
                beside.LeftHand = hand;
            }
            kick = kind == KeeperKind.Opponent ? keeper.AddComponent<OpponentGolieKick>() : keeper.AddComponent<PlayerGolieKick>();
            kick.enabled = false;
        });
        Gm.IsGameReady = true;
        Gm.isTimeActive = true;
        rt.Step(Frame);
        anim.Stop(); // the first frame stood the keeper at home; tests see only the clips they cause
        return new KeeperScene
        {
            Rt = rt, Ball = ball, Body = body, Keeper = keeper, Golie = golie, Kick = kick, Hand = hand, Anim = anim,
            UserKeeperBesidePg = beside, Audio = audio,
        };
    }

    public void Step() => Rt.Step(Frame);

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Rt.Step(Frame);
    }

    /// <summary>Puts the ball at rest at <paramref name="at"/>, struck by a shot or not.</summary>
    public void PlaceBall(Vector3 at, bool kicked)
    {
        Ball.transform.position = at;
        Body.Stop();
        Ball.isKicked = kicked;
    }

    /// <summary>Lets the keeper's first two seconds (no catch yet) and the ball's own lock run out.</summary>
    public void PastCatchWait() => Run(2.5f);

    public Vector3 KeeperAt => Keeper.transform.position;

    /// <summary>The goal kick takes over, as after a catch or a ball over the goal line.</summary>
    public void StartGoalKick()
    {
        Golie.enabled = false;
        Kick.enabled = true;
    }

    public int KickSounds => Audio?.footballKicked?.clip is { } c
        ? ((RecordingAudioBackend)Rt.Audio.Backend).Plays.Count(p => p.Clip == c.name)
        : 0;

    public AnimationState RunUp => Anim[ClipNames.SaqueEsquina]!;
}
