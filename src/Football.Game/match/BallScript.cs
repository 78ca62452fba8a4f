using System.Numerics;
using Football.Engine;
using Football.Game.Players;

namespace Football.Game.Match;

/// <summary>
/// The ball's possession. An owned ball is not left to the physics: every frame it sits just in front of
/// its owner's feet (or in a hand while play is stopped) and rolls while the owner runs. A free ball moves
/// under the physics with its speed capped. Claims are refused within 1 s (gentle) or 2 s (forcing) of
/// the last release, and a hand can only take a free ball.
/// </summary>
public class BallScript : Behaviour
{
    /// <summary>The ball was struck by a shot; every ownership request clears it.</summary>
    public bool isKicked;
    /// <summary>The centre spot: the ball's position when the match scene started.</summary>
    public Vector3 initialPosition;
    public Vector3 lastPosition;
    /// <summary>The owner, or none for a free ball. Restart behaviours also write it directly.</summary>
    public Transform? ownerPlayer;
    /// <summary>Engine time of the last release or of the last successful forcing claim.</summary>
    public float lastTime;
    /// <summary>Tag of the most recent owner given by an ownership request.</summary>
    public string lastOwnerTag = "";

    public const float MaxSpeed = 20f;
    public const float GentleLock = 1f;
    public const float ForcingLock = 2f;
    public const float FootOffset = 0.5f;
    public const float RollDegreesPerSecond = 350f;
    public const float LowestHeight = -0.15f;
    public const float ResetHeight = 0.15f;
    public const string HandTag = "Hand";

    /// <summary>The team-mate the last pass was struck for; cleared by every release.</summary>
    public Transform? passReceiver;

    /// <summary>The intended receiver takes a pass within this reach at walking pace, more the faster it comes.</summary>
    public const float LeastPassReach = 0.6f;
    public const float PassReachPerSpeed = 0.07f;
    public const float MostPassReach = 2.2f;
    /// <summary>A pass is meant for its receiver this long after it was struck.</summary>
    public const float PassMeantFor = 4f;

    private Rigidbody? _body;

    private Rigidbody? Body => _body != null && !_body.IsDestroyed ? _body : _body = GetComponent<Rigidbody>();

    protected override void Awake()
    {
        gameObject.name = "Ball";
        _body = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        ownerPlayer = null;
        initialPosition = transform.position;
    }

    /// <summary>A gentle claim by a player reaching a loose ball.</summary>
    public void SetOwnerIfPossible(Transform owner)
    {
        if (owner == null)
        {
            Debug.LogWarning("BallScript.SetOwnerIfPossible: no owner given, the claim is ignored.");
            return;
        }
        if (HasOwner && owner.tag == HandTag) return;
        isKicked = false;
        if (HasOwner) return;
        if (Time.time - lastTime > GentleLock)
        {
            StopMotion();
            ownerPlayer = owner;
            lastOwnerTag = owner.tag;
        }
    }

    /// <summary>A forcing claim (a tackle, a goalkeeper's catch) that also takes the ball from its owner.</summary>
    public void SetOwner(Transform owner)
    {
        if (owner == null)
        {
            Debug.LogWarning("BallScript.SetOwner: no owner given, the claim is ignored.");
            return;
        }
        if (HasOwner && owner.tag == HandTag) return;
        isKicked = false;
        if (Time.time - lastTime > ForcingLock)
        {
            StopMotion();
            ownerPlayer = owner;
            lastOwnerTag = owner.tag;
            lastTime = Time.time;
        }
    }

    /// <summary>Release before a kick or pass.</summary>
    public void SetFree()
    {
        lastTime = Time.time;
        ownerPlayer = null;
        passReceiver = null;
    }

    /// <summary>Whether <paramref name="player"/> holds the ball now (a kick strikes only then).</summary>
    public bool IsHeldBy(Transform player) => ownerPlayer != null && ownerPlayer == player && !ownerPlayer.gameObject.IsDestroyed;

    /// <summary>Marks the free ball as a pass meant for <paramref name="receiver"/> (after the release).</summary>
    public void PassTo(Transform? receiver) => passReceiver = receiver;

    /// <summary>How near the intended receiver must be to take a pass coming at <paramref name="speed"/>.</summary>
    public static float PassReach(float speed) => Math.Clamp(LeastPassReach + PassReachPerSpeed * speed, LeastPassReach, MostPassReach);

    /// <summary>
    /// The intended receiver takes the free pass meant for it once within the reach its speed allows,
    /// whatever the re-take lock says (the lock keeps the passer from taking it straight back).
    /// </summary>
    public bool TryReceive(Transform player)
    {
        if (HasOwner || passReceiver != player || Time.time - lastTime > PassMeantFor) return false;
        float speed = Body?.speed ?? 0f;
        if (!Reach.Within(transform.position, player.position, PassReach(speed))) return false;
        Take(player);
        return true;
    }

    /// <summary>
    /// A keeper's hands take a free ball whatever the re-take lock says: the lock keeps a releasing player
    /// from taking the ball straight back, and a catch is not that. An owned ball is not taken.
    /// </summary>
    public bool CatchInHands(Transform hand)
    {
        if (hand == null || HasOwner) return false;
        Take(hand);
        lastTime = Time.time;
        return true;
    }

    private void Take(Transform owner)
    {
        isKicked = false;
        StopMotion();
        ownerPlayer = owner;
        lastOwnerTag = owner.tag;
        passReceiver = null;
    }

    /// <summary>Back on the centre spot after a goal.</summary>
    public void PlaceOnInitialPositon()
    {
        StopMotion();
        isKicked = false;
        ownerPlayer = null;
        lastTime = Time.time;
        lastOwnerTag = "";
        transform.position = initialPosition;
    }

    protected override void Update()
    {
        var gm = GameManager.SharedObject();
        if (ownerPlayer != null && ownerPlayer.gameObject.IsDestroyed) ownerPlayer = null;

        var body = Body;
        if (body != null && body.speed > MaxSpeed) body.velocity = Vector3.Normalize(body.velocity) * MaxSpeed;

        if (ownerPlayer != null && !gm.IsGameReady && ownerPlayer.tag != HandTag)
        {
            lastTime = Time.time;
            ownerPlayer = null;
        }

        FollowOwner(gm);

        var p = transform.position;
        if (p.Y < LowestHeight) transform.position = new Vector3(p.X, ResetHeight, p.Z);
    }

    private void FollowOwner(GameManager gm)
    {
        var owner = ownerPlayer;
        if (owner == null) return;
        if (RestartFlags.ThrowInPending(gm) || !gm.IsGameReady)
        {
            transform.position = owner.position; // in the hand
            return;
        }
        var o = owner.position;
        transform.position = new Vector3(o.X, transform.position.Y, o.Z) + FootOffset * owner.forward;
        if (OwnerMotion.IsMoving(owner))
            transform.RotateAround(transform.position, owner.right, RollDegreesPerSecond * Time.deltaTime);
    }

    private bool HasOwner => ownerPlayer != null;

    private void StopMotion() => Body?.Stop();
}
