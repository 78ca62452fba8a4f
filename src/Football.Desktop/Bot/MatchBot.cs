using System.Globalization;
using System.Numerics;
using Football.Engine;
using Football.Game;

namespace Football.Desktop;

/// <summary>
/// Plays the user's side of a match through the controls a person uses: the gamepad stick (the joystick
/// reads it like the arrow keys) and the keys of the on-screen buttons (K pass, L shoot, J sprint,
/// Space tackle; K also takes the kick-off). It reads the match only to decide what to press.
/// </summary>
public sealed class MatchBot
{
    private static readonly Vector3 OpponentGoal = new(55f, 0f, 0f);
    private const float ShootFromX = 36f;
    private const float ShotHold = 0.45f;

    private KeyCode? _held;
    private float _heldFor;
    private float _holdWanted;
    private float _cooldown;
    private float _oursFor, _theirsFor;

    public int KickOffs { get; private set; }
    public int Passes { get; private set; }
    public int Shots { get; private set; }
    public int Tackles { get; private set; }
    public int Sprints { get; private set; }

    /// <summary>Sets this frame's input before the engine steps.</summary>
    public void BeforeFrame(Runtime runtime)
    {
        var input = runtime.Input;
        float dt = HeadlessHost.FrameTime;
        input.AnalogStick = Vector2.Zero;
        if (_held is { } key)
        {
            _heldFor += dt;
            if (_heldFor < _holdWanted) return;
            input.SetKey(key, false);
            _held = null;
            _cooldown = 0.4f;
            return;
        }
        if (_cooldown > 0) { _cooldown -= dt; }

        var gm = GameManager.SharedObject();
        var ball = runtime.FindWithTag(Player.BallTag)?.GetComponent<BallScript>();
        if (ball == null) return;
        var ballAt = ball.transform.position;

        if (!gm.IsGameReady)
        {
            if (PlayerPosition.PlayerTurn && _cooldown <= 0 && TakerReady(runtime, ballAt)) Press(input, KeyCode.K, 0.05f, () => KickOffs++);
            return;
        }

        var me = Controlled(runtime, ballAt);
        if (me == null) return;
        var owner = ball.ownerPlayer;
        bool weHaveIt = owner != null && owner == me.transform;
        if (owner != null) (owner.CompareTag(Player.PlayerTag) ? ref _oursFor : ref _theirsFor) += dt;
        var target = weHaveIt ? OpponentGoal : ballAt;
        Steer(input, gm, me.transform.position, target);
        if (_cooldown > 0) return;

        if (weHaveIt)
        {
            if (me.transform.position.X > ShootFromX) Press(input, KeyCode.L, ShotHold, () => Shots++);
            else if (OpponentAhead(runtime, me.transform)) Press(input, KeyCode.K, 0.05f, () => Passes++);
            else if (Vector3.Distance(me.transform.position, OpponentGoal) > 30f) Press(input, KeyCode.J, 1.5f, () => Sprints++);
        }
        else if (owner is { } holder && !holder.CompareTag(Player.PlayerTag) && Vector3.Distance(holder.position, me.transform.position) < 1.2f)
            Press(input, KeyCode.Space, 0.05f, () => Tackles++);
    }

    /// <summary>What the bot did, for the program's closing line.</summary>
    public string Summary(Runtime runtime)
    {
        var gm = GameManager.SharedObject();
        int minutes = gm.GameTime / 60, seconds = gm.GameTime % 60;
        return string.Create(CultureInfo.InvariantCulture,
            $"bot: game time {minutes}:{seconds:00}{(gm.IsFirstHalf ? " (first half)" : " (second half)")}, score {gm.playerTeamGoals}-{gm.opponentTeamGoals}, " +
            $"half over {InitGame.halfComplete || InitGame.matchcomplete || gm.GameTime > InitGame.HalfLength}, " +
            $"kick-offs {KickOffs}, passes {Passes}, shots {Shots}, tackles {Tackles}, sprints {Sprints}, ball held {_oursFor:0} s by the user's side and {_theirsFor:0} s by the computer");
    }

    private void Press(InputState input, KeyCode key, float hold, Action counted)
    {
        input.SetKey(key, true);
        _held = key;
        _heldFor = 0;
        _holdWanted = hold;
        counted();
    }

    /// <summary>The stick towards a world point; the view turns round in the second half, and so does the stick.</summary>
    private static void Steer(InputState input, GameManager gm, Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Z - from.Z);
        if (d.LengthSquared() < 0.25f) return;
        d = Vector2.Normalize(d);
        input.AnalogStick = gm.IsFirstHalf ? d : -d;
    }

    private static Player? Controlled(Runtime runtime, Vector3 ballAt)
    {
        Player? best = null;
        foreach (var p in runtime.Components<Player>())
        {
            if (!p.isActiveAndEnabled) continue;
            if (best == null || Vector3.Distance(p.transform.position, ballAt) < Vector3.Distance(best.transform.position, ballAt))
                best = p;
        }
        return best;
    }

    private static bool TakerReady(Runtime runtime, Vector3 ballAt)
    {
        foreach (var p in runtime.Components<PlayerPosition>())
            if (p.isActiveAndEnabled && Vector3.Distance(p.transform.position, ballAt) <= PlayerPosition.ButtonReach) return true;
        return false;
    }

    private static bool OpponentAhead(Runtime runtime, Transform me)
    {
        foreach (var tag in new[] { "AIDefender", "AIMidfiielder", "AIStriker" })
        foreach (var o in runtime.FindGameObjectsWithTag(tag))
        {
            var to = o.transform.position - me.position;
            if (to.Length() < 4f && Vector3.Dot(to, me.forward) > 0) return true;
        }
        return false;
    }
}
