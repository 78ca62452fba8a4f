using System.Numerics;
using Football.Engine;
using Football.Game.Match;
using Football.Game.Players;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Rules;

/// <summary>
/// What the four restart behaviours (corners and throw-ins, on either side) share: the ball, the players of
/// the side in scene order with <see cref="player1"/> taking the restart and <see cref="player2"/> to
/// <see cref="player4"/> supporting it, and the frame step in its order. A restart behaviour is switched on by
/// the player behaviour of its scene object (<typeparamref name="TPlayer"/>) when a restart flag is set, and
/// switches that one back on when the restart is over.
/// </summary>
public abstract class RestartHandler<TPlayer> : FootballerBehaviour where TPlayer : Behaviour
{
    public BallScript? ballScript;
    /// <summary>The ball's scene object, found at start by its tag.</summary>
    public GameObject? FootBall;
    /// <summary>Every scene object with the side's tag, in scene order, taken at start; every instance agrees.</summary>
    public Transform[] players = [];
    /// <summary>The player behaviour on this scene object.</summary>
    public TPlayer? playerScript;
    public Transform? player1;
    public Transform? player2;
    public Transform? player3;
    public Transform? player4;
    /// <summary>The taker has started the kick or throw.</summary>
    public bool throwing;

    /// <summary>The tag of the side's players: "Player" or "AIMidfiielder".</summary>
    protected abstract string PlayersTag { get; }

    /// <summary>With <see cref="Player.noControls"/> set the handler only stands (the user's side).</summary>
    protected virtual bool StandsWithoutControls => false;

    /// <summary>This side takes the pending restart.</summary>
    protected abstract bool OwnRestart(GameManager gm);

    /// <summary>The other side takes the pending restart.</summary>
    protected abstract bool OtherRestart(GameManager gm);

    /// <summary>The restart is over for this handler: hand the scene object back.</summary>
    protected abstract bool MayRelease(GameManager gm);

    protected abstract void Release(GameManager gm);

    /// <summary>The taker's (or thrower's) own step while this side takes the restart.</summary>
    protected abstract void TakerStep(GameManager gm);

    /// <summary>Where supporting player <paramref name="index"/> (0 for player2, 1, 2) stands.</summary>
    protected abstract Vector3 SupportPlace(int index, GameManager gm);

    protected static GameManager Match => GameManager.SharedObject();

    protected override void Start()
    {
        FootBall = FindWithTag(Player.BallTag);
        ballScript = FootBall?.GetComponent<BallScript>();
        if (ballScript == null)
            Warn("ball", $"{Who}: no scene object tagged \"{Player.BallTag}\" with a BallScript; the restart waits.");
        players = FindGameObjectsWithTag(PlayersTag).Select(g => g.transform).ToArray();
        if (players.Length < 4)
            Warn("players", $"{Who}: {players.Length} scene objects tagged \"{PlayersTag}\", four are needed; the missing places stay empty.");
        player1 = players.ElementAtOrDefault(0);
        player2 = players.ElementAtOrDefault(1);
        player3 = players.ElementAtOrDefault(2);
        player4 = players.ElementAtOrDefault(3);
        playerScript = GetComponent<TPlayer>();
        if (playerScript == null)
            Warn("player", $"{Who}: no {typeof(TPlayer).Name} on this object; nothing is switched back on after the restart.");
    }

    /// <summary>The frame step, in its order.</summary>
    protected override void Update()
    {
        // 1. A half is over: stand.
        if (StandsWithoutControls && Player.noControls)
        {
            PlayUnlessPlaying(Reposo);
            return;
        }
        if (ballScript == null || ballScript.IsDestroyed || FootBall == null || FootBall.IsDestroyed) return;
        var gm = Match;

        // 2. The restart is over.
        if (MayRelease(gm))
        {
            Release(gm);
            return;
        }

        bool taker = IsTaker;
        // 3. This side takes it.
        if (taker && OwnRestart(gm)) TakerStep(gm);

        // 4. The other side takes it: look on.
        if (taker && OtherRestart(gm)) FaceTheSpot(gm);

        // 5. The supporting players take their places.
        int support = SupportIndex;
        if (support >= 0) transform.position = SupportPlace(support, gm);

        // 6. Everyone but the taker faces the spot.
        if (!taker) FaceTheSpot(gm);
    }

    protected bool IsTaker => player1 != null && transform == player1;

    /// <summary>0, 1 or 2 for player2, player3, player4; -1 for anyone else.</summary>
    private int SupportIndex =>
        transform == player2 ? 0 : transform == player3 ? 1 : transform == player4 ? 2 : -1;

    /// <summary>Turns to look along the line to the restart spot and stands.</summary>
    protected void FaceTheSpot(GameManager gm)
    {
        Face(gm.foulPosition);
        PlayUnlessPlaying(Reposo);
    }

    /// <summary>Turns to look along the line to <paramref name="point"/> (nothing when standing on it).</summary>
    protected void Face(Vector3 point)
    {
        var d = point - transform.position;
        if (d.LengthSquared() < 1e-8f) return;
        transform.rotation = MathX.LookRotation(Vector3.Normalize(d));
    }

    /// <summary>Looks at <paramref name="point"/> about the vertical only, so that the body stays upright.</summary>
    protected void FaceLevel(Vector3 point)
    {
        var here = transform.position;
        Face(new Vector3(point.X, here.Y, point.Z));
    }

    /// <summary>
    /// The receiver of a computer restart, drawn once per kick: an integer r from 0, 1, 2; 2 picks
    /// <see cref="player4"/>, 1 <see cref="player3"/>, otherwise <see cref="player2"/>.
    /// </summary>
    protected Transform? DrawReceiver()
    {
        var receiver = player2;
        int r = Random.Range(0, 3);
        if (r == 2) receiver = player4;
        else if (r == 1) receiver = player3;
        return receiver;
    }

    /// <summary>The ball's body, if it has one.</summary>
    protected Rigidbody? BallBody => FootBall != null && !FootBall.IsDestroyed ? FootBall.GetComponent<Rigidbody>() : null;
}
