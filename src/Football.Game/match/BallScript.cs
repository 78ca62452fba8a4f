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
