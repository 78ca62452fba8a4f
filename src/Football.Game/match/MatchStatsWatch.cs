using System.Numerics;
using Football.Engine;
using Football.Game.AI;

namespace Football.Game.Match;

/// <summary>
/// On the ball: tells the match's <see cref="MatchStats"/> each frame who holds the ball and where a free ball
/// flies, and which keeper's body it hits. It only reads the match, so play is the same with it or without.
/// </summary>
public class MatchStatsWatch : Behaviour
{
    /// <summary>Scene-authored: the two keepers' scene objects (their hands and bodies lie below them).</summary>
    public Transform? userKeeper, computerKeeper;

    private BallScript? _ball;
    private Rigidbody? _body;
    private Transform? _owner;
    private Vector3 _last;

    private static MatchStats Stats => GameManager.SharedObject().Stats;

    protected override void Awake()
    {
        var gm = GameManager.SharedObject();
        if (gm.IsFirstHalf) gm.Stats.NewMatch();
        else gm.Stats.NewHalf();
    }

    protected override void Start()
    {
        _ball = GetComponent<BallScript>();
        _body = GetComponent<Rigidbody>();
        _last = transform.position;
        if (_ball == null) Debug.LogWarning($"MatchStatsWatch on '{name}' needs the ball's BallScript; nothing is counted.");
    }

    protected override void Update()
    {
        if (_ball == null || _ball.IsDestroyed) return;
        var gm = GameManager.SharedObject();
        var stats = gm.Stats;
        var owner = _ball.ownerPlayer;
        if (owner != _owner)
        {
            _owner = owner;
            if (owner != null && SideOf(owner) is { } holder) stats.Held(owner, holder.Side, holder.Keeper);
        }
        var here = transform.position;
        if (owner == null) stats.BallMoved(_last, here, _body?.velocity ?? Vector3.Zero);
        _last = here;
        // Possession counts while the ball is in play, and while a keeper or a thrower holds it in the hand.
        bool inPlay = gm.IsGameReady || (owner != null && owner.tag == BallScript.HandTag);
        if (inPlay && gm.GameTime <= InitGame.HalfLength) stats.Tick(Time.deltaTime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (SideOf(collision.transform) is { Keeper: true } keeper) Stats.KeeperTouched(keeper.Side);
    }

    /// <summary>The side of a holder or of a body, from it or the first of its parents that says; null for anything else.</summary>
    private (MatchSide Side, bool Keeper)? SideOf(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            if (t == userKeeper) return (MatchSide.User, true);
            if (t == computerKeeper) return (MatchSide.Computer, true);
            string tag = t.tag;
            if (tag == Player.PlayerTag) return (MatchSide.User, false);
            if (tag == AI_DefenderScript.RoleTag || tag == AI_MidfielderScript.RoleTag || tag == AI_Striker.RoleTag)
                return (MatchSide.Computer, false);
        }
        return null;
    }
}
