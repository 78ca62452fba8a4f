/*
 * Measures how a simulated match plays by comparing each frame with the one before. RunOnce plays
 * a FullMatch whose AfterFrame callback hands the runtime to Look, then prints the totals through
 * Line. Look counts events when a flag, the ball's owner or its speed changes, so the fields
 * holding the previous frame's values must be updated only after the tests that read them.
 * Positions are sampled by LookAtPlayers in live frames only, and Line divides those sums by the
 * number of such frames.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Bench;

/// <summary>
/// One full match with the bot on the user's side, watched frame by frame for what makes it football:
/// goals, shots, passes and how many reach a team-mate, restarts, keepers' catches, balls left out of the
/// stadium, balls struck with nobody holding them, the players' spread and how many are near the ball.
/// Prints one "playstats:" line of key=value pairs for bench/play-stats.py. Bench-only: the game is not changed.
/// </summary>
public sealed class PlayStats
{
    /// <summary>
    /// Indexes into the two-element counters below; SideOf gives -1 for neither side.
    /// </summary>
    private const int User = 0, Computer = 1;
    private static readonly string[] ComputerTags = ["AIDefender", "AIMidfiielder", "AIStriker"];

    /// <summary>
    /// Possession is counted in frames, the others in events.
    /// </summary>
    private readonly int[] _shots = new int[2], _passes = new int[2], _completed = new int[2], _corners = new int[2],
        _throwIns = new int[2], _saves = new int[2], _possession = new int[2];
    private int _goalKicks, _longOut, _unheldStrikes, _liveFrames, _backAtHome;
    /// <summary>
    /// Sums over live frames, turned into averages only in Line.
    /// </summary>
    private double _spreadX, _spreadZ, _allSpreadX, _allSpreadZ, _userSpreadX, _userSpreadZ, _nearBall;

    /// <summary>
    /// The owner seen in the previous frame, or null when the ball was loose.
    /// </summary>
    private Transform? _owner;
    /// <summary>
    /// The side whose pass is still on its way, or -1 when there is none.
    /// </summary>
    private int _passBy = -1;
    /// <summary>
    /// Last frame's flags. Each event is counted on the change from false to true, so a flag that
    /// stays up for 300 frames counts once.
    /// </summary>
    private bool _kicked, _pc, _oc, _pf, _of, _heldInHands, _wasLive;
    private float _outFor, _lastSpeed, _widestLive;
    private int _sinceLive;
    private bool _longCounted;
    private readonly Dictionary<GolieKickBehaviour, bool> _kicks = new();
    private readonly Dictionary<Transform, Vector3> _defenderHomes = new();

    public static int RunOnce(int seed, string level, TextWriter output)
    {
        var stats = new PlayStats();
        FullMatch? match = null;
        // The callback captures the variable, not its value, and first runs inside Play, when the
        // match has been assigned.
        match = new FullMatch(seed, level: level) { AfterFrame = (_, _) => stats.Look(match!.Runtime) };
        match.Play();
        // Goals and shots on target come from the shared match state, so they are read before
        // another match can reset it.
        var gm = GameManager.SharedObject();
        output.WriteLine(stats.Line(seed, level, gm.playerTeamGoals, gm.opponentTeamGoals) +
                         FormattableString.Invariant($" ontarget_u={gm.Stats.User.OnTarget} ontarget_c={gm.Stats.Computer.OnTarget}"));
        return 0;
    }

    private static int SideOf(string? tag) => tag == Player.PlayerTag ? User : Array.IndexOf(ComputerTags, tag) >= 0 ? Computer : -1;

    public void Look(Runtime rt)
    {
        var gm = GameManager.SharedObject();
        var ballObject = rt.FindWithTag("TheSoccerBall");
        var ball = ballObject?.GetComponent<BallScript>();
        // Without a ball the frame is skipped and the remembered state stays as it was.
        if (ball == null) return;
        var body = ballObject!.GetComponent<Rigidbody>();
        var p = ball.transform.position;
        var owner = ball.ownerPlayer;
        // Saved because _owner is overwritten further down, while the unheld-strike test still
        // needs the earlier owner.
        var ownerBefore = _owner;
        bool pending = RestartFlags.AnyPending(gm);
        bool live = gm.IsGameReady && !pending;
        // 0 in the first live frame, then one more for each live frame in a row; 60 is one second.
        _sinceLive = live ? (_wasLive ? _sinceLive + 1 : 0) : 0;

        // Restarts, by the side that takes them.
        if (gm.PlayerGotCornerKick && !_pc) _corners[User]++;
        if (gm.OpponentGotCornerKick && !_oc) _corners[Computer]++;
        // A foul flag counts as a throw-in for the other side.
        if (gm.OpponentMadeFoul && !_of) _throwIns[User]++;
        if (gm.PlayerMadeFoul && !_pf) _throwIns[Computer]++;
        (_pc, _oc, _pf, _of) = (gm.PlayerGotCornerKick, gm.OpponentGotCornerKick, gm.PlayerMadeFoul, gm.OpponentMadeFoul);
        foreach (var kick in rt.Components<GolieKickBehaviour>())
        {
            if (kick.IsDestroyed) continue;
            // Counts a kick behaviour that has just become enabled. Its first sighting only
            // records the state, and a kick after a catch is left out because _heldInHands still
            // describes the previous frame here.
            if (_kicks.TryGetValue(kick, out bool before) && kick.enabled && !before && !_heldInHands) _goalKicks++;
            _kicks[kick] = kick.enabled;
        }

        // Shots, passes and catches, from the changes of owner.
        if (ball.isKicked && !_kicked) { int s = SideOf(ball.lastOwnerTag); if (s >= 0) _shots[s]++; }
        _kicked = ball.isKicked;
        // A ball that leaves its owner unkicked during play is a pass. If the next owner is on the
        // same side the pass is completed: user, nobody, user gives one pass and one completion,
        // while user, nobody, computer gives only the pass.
        if (owner != _owner)
        {
            int was = SideOf(_owner?.tag);
            if (_owner != null && owner == null && was >= 0 && !ball.isKicked && gm.IsGameReady && !pending) { _passes[was]++; _passBy = was; }
            else if (owner != null)
            {
                int now = SideOf(owner.tag);
                if (_passBy >= 0 && now == _passBy) _completed[now]++;
                // Any new owner ends the pending pass, whether or not it was completed.
                _passBy = -1;
                if (owner.tag == BallScript.HandTag && !_heldInHands)
                {
                    // The half of the pitch tells the keepers apart: positive X is the computer's.
                    bool computerKeeper = owner.position.X > 0f;
                    _saves[computerKeeper ? Computer : User]++;
                }
            }
            _owner = owner;
        }
        // Updated after the goal-kick and catch tests, which both need last frame's value.
        _heldInHands = owner != null && owner.tag == BallScript.HandTag;
        if (owner != null && SideOf(owner.tag) is var side and >= 0 && live) _possession[side]++;

        // A ball struck while nobody held it: its speed jumps in open play with no owner before.
        float speed = body?.speed ?? 0f;
        // A keeper's parry turns a shot away with his hands, no player's strike.
        if (live && _sinceLive > 60 && ownerBefore == null && owner == null && speed - _lastSpeed > 4f && !AnyKeeperKick(rt) && !KeeperAt(rt, p)) _unheldStrikes++;
        // Stored after the test above, which needs the earlier speed: 3 then 8 m/s is a jump of 5
        // and can count, 3 then 6 cannot.
        _lastSpeed = speed;

        // Balls far out: more than 10 m beyond a line for more than 2 s, once per stay.
        bool far = MathF.Abs(p.X) > 65f || MathF.Abs(p.Z) > 47.5f;
        // Adds one frame's time while the ball is far out and drops to zero as soon as it is not.
        _outFor = far ? _outFor + 1f / 60f : 0f;
        // The flag holds the count at one per stay until the ball comes back within the limits.
        if (_outFor > 2f && !_longCounted) { _longOut++; _longCounted = true; }
        if (!far) _longCounted = false;

        if (live) LookAtPlayers(rt, p);
        // The widest the ball goes in open play: not the first 2 s after a restart (a corner starts at the touch line).
        if (live && _sinceLive > 120) _widestLive = MathF.Max(_widestLive, MathF.Abs(p.Z));
        // Written last, because the live-frame counter at the top needs the previous frame's
        // value.
        _wasLive = live;
    }

    /// <summary>
    /// Measures over the ground only, so a high ball above the keeper still counts as within his 3
    /// m.
    /// </summary>
    private static bool KeeperAt(Runtime rt, Vector3 ball)
    {
        foreach (var k in rt.Components<GolieBehaviour>())
            if (!k.IsDestroyed && Vector3.Distance(k.transform.position with { Y = 0 }, ball with { Y = 0 }) < 3f) return true;
        return false;
    }

    private static bool AnyKeeperKick(Runtime rt)
    {
        foreach (var k in rt.Components<GolieKickBehaviour>()) if (!k.IsDestroyed && k.enabled) return true;
        return false;
    }

    private void LookAtPlayers(Runtime rt, Vector3 ball)
    {
        _liveFrames++;
        // Each minimum starts at the largest float and each maximum at the smallest, so the first
        // player taken sets both.
        float cMinX = float.MaxValue, cMaxX = float.MinValue, cMinZ = float.MaxValue, cMaxZ = float.MinValue;
        float aMinX = cMinX, aMaxX = cMaxX, aMinZ = cMinZ, aMaxZ = cMaxZ;
        float uMinX = cMinX, uMaxX = cMaxX, uMinZ = cMinZ, uMaxZ = cMaxZ;
        int near = 0;
        bool allHome = true;
        // Widens the box of the player's own side and the box of all players, and counts him if he
        // is within 10 m of the ball over the ground.
        void Take(Vector3 q, bool computer)
        {
            if (computer) { cMinX = MathF.Min(cMinX, q.X); cMaxX = MathF.Max(cMaxX, q.X); cMinZ = MathF.Min(cMinZ, q.Z); cMaxZ = MathF.Max(cMaxZ, q.Z); }
            else { uMinX = MathF.Min(uMinX, q.X); uMaxX = MathF.Max(uMaxX, q.X); uMinZ = MathF.Min(uMinZ, q.Z); uMaxZ = MathF.Max(uMaxZ, q.Z); }
            aMinX = MathF.Min(aMinX, q.X); aMaxX = MathF.Max(aMaxX, q.X); aMinZ = MathF.Min(aMinZ, q.Z); aMaxZ = MathF.Max(aMaxZ, q.Z);
            if (Vector3.Distance(q with { Y = 0 }, ball with { Y = 0 }) < 10f) near++;
        }
        foreach (var o in rt.Components<OutfieldPlayer>())
        {
            if (o.IsDestroyed) continue;
            var q = o.transform.position;
            Take(q, true);
            if (o is AI_DefenderScript)
            {
                // The home is stored the first time a defender is seen in live play and reused
                // from then on.
                if (!_defenderHomes.TryGetValue(o.transform, out var home)) _defenderHomes[o.transform] = home = o.InitialPosition;
                // One defender more than 2.5 m from home is enough to keep the frame out of the
                // back-home count.
                if (Vector3.Distance(q with { Y = 0 }, home with { Y = 0 }) > 2.5f) allHome = false;
            }
        }
        foreach (var u in rt.Components<Player>()) if (!u.IsDestroyed) Take(u.transform.position, false);
        // Adds this frame's length and width of the computer's box; a side ranging from X -20 to
        // 30 adds 50.
        _spreadX += cMaxX - cMinX; _spreadZ += cMaxZ - cMinZ;
        _allSpreadX += aMaxX - aMinX; _allSpreadZ += aMaxZ - aMinZ;
        _userSpreadX += uMaxX - uMinX; _userSpreadZ += uMaxZ - uMinZ;
        _nearBall += near;
        if (allHome) _backAtHome++;
    }

    public string Line(int seed, string level, int userGoals, int computerGoals)
    {
        // At least 1, so a match with no live frame does not divide by zero.
        double f = Math.Max(1, _liveFrames);
        // Invariant formatting keeps the decimal point whatever the machine's culture. back_home
        // is a fraction of live frames, 300 of 1200 giving 0.250, while widest is a maximum and is
        // not divided.
        return FormattableString.Invariant($"playstats: seed={seed} level={level} goals_u={userGoals} goals_c={computerGoals} ") +
               FormattableString.Invariant($"shots_u={_shots[0]} shots_c={_shots[1]} passes_u={_passes[0]} passes_c={_passes[1]} completed_u={_completed[0]} completed_c={_completed[1]} ") +
               FormattableString.Invariant($"corners_u={_corners[0]} corners_c={_corners[1]} throwins_u={_throwIns[0]} throwins_c={_throwIns[1]} goalkicks={_goalKicks} ") +
               FormattableString.Invariant($"saves_u={_saves[0]} saves_c={_saves[1]} possession_u={_possession[0]} possession_c={_possession[1]} long_out={_longOut} unheld_strikes={_unheldStrikes} ") +
               FormattableString.Invariant($"spread_cx={_spreadX / f:0.0} spread_cz={_spreadZ / f:0.0} spread_x={_allSpreadX / f:0.0} spread_z={_allSpreadZ / f:0.0} spread_ux={_userSpreadX / f:0.0} spread_uz={_userSpreadZ / f:0.0} near_ball={_nearBall / f:0.00} back_home={_backAtHome / f:0.000} widest={_widestLive:0.0}");
    }
}
