using Football.Engine;

namespace Football.Game.Match;

/// <summary>
/// Eases the match camera's follow distance by possession and ball speed: close while the user's team
/// dribbles, wider for the computer side, widest while the ball flies. Each case only moves the distance
/// towards its target in one direction.
/// </summary>
public class BallvelocityScript : Behaviour
{
    public float camDistance = 30f;
    public BallScript? bscript;
    /// <summary>Scene-authored: the match camera, carrying the follow-camera widget.</summary>
    public GameObject? Cam;

    public const float EaseSpeed = 7f;
    public const float FastBall = 5f;

    private enum Ease { Shrink, Grow }

    /// <summary>Possession case -> target distance and the one direction it may move in.</summary>
    private static readonly Dictionary<Situation, (float Target, Ease Way)> Table = new()
    {
        [Situation.OwnedByUsersTeam] = (15f, Ease.Shrink),
        [Situation.OwnedByOther] = (20f, Ease.Grow),
        [Situation.FreeFast] = (30f, Ease.Grow),
        [Situation.FreeSlow] = (20f, Ease.Shrink),
    };

    private enum Situation { OwnedByUsersTeam, OwnedByOther, FreeFast, FreeSlow }

    private Rigidbody? _body;

    protected override void Start()
    {
        bscript = GetComponent<BallScript>();
        _body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        var (target, way) = Table[Classify()];
        float step = EaseSpeed * Time.deltaTime;
        if (way == Ease.Shrink && camDistance > target) camDistance -= step;
        else if (way == Ease.Grow && camDistance < target) camDistance += step;

        var follow = Cam != null && !Cam.IsDestroyed ? Cam.GetComponent<FollowCamera>() : null;
        if (follow != null) follow.distance = camDistance;
    }

    private Situation Classify()
    {
        var owner = bscript?.ownerPlayer;
        if (owner != null) return owner.tag == "Player" ? Situation.OwnedByUsersTeam : Situation.OwnedByOther;
        float speed = _body?.speed ?? 0f;
        return speed > FastBall ? Situation.FreeFast : Situation.FreeSlow;
    }
}
