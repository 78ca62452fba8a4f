using System.Globalization;
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>
/// Plays the user's side of a match through the controls a person uses: the gamepad stick (the joystick
/// reads it like the arrow keys) and the keys of the on-screen buttons (K pass, L shoot, J sprint,
/// Space tackle; K also takes the kick-off). It reads the match only to decide what to press: it carries
/// the ball towards the computer side's goal round the nearest opponent, shoots from a fair range and
/// angle, passes when it is pressed and tackles the holder when it is close, and runs to a loose ball.
/// </summary>
public sealed class MatchBot
{
    /// <summary>The middle of the computer side's goal line; the user's side attacks towards +x in both halves.</summary>
    private static readonly Vector2 OpponentGoal = new(55f, 0f);
    /// <summary>
    /// A shot aims at a point of the goal line this far from its middle, away from the keeper, drawn afresh for
    /// every shot: the posts stand 3.66 out, so like a person's some shots go wide and some go at the keeper.
    /// </summary>
    private const float AimNearest = 0f, AimFarthest = 5.5f;
    /// <summary>
    /// Shots are taken from within a range of the goal drawn afresh after every shot, and not from a sharper
    /// angle than <see cref="ShootWidest"/>.
    /// </summary>
    private const float ShootNearest = 16f, ShootFarthest = 26f;
    private const float ShootWidest = 15f;
    /// <summary>Pressed this close, a shot goes early from a little farther out.</summary>
    private const float ShootWhenPressedRange = 26f;
    /// <summary>Opponents this close are carried round.</summary>
    private const float AvoidRange = 6f;
    private const float PressedRange = 2.5f;
    private const float SprintWhenChased = 5f;
    private const float TouchLineKeep = 33f;

    private const float Tap = 0.01f;
    private const float ShotHold = 0.1f;
    private const float SprintHold = 0.6f;
    /// <summary>A shot's wind-up (0.3 s) and a little more: the stick keeps the aim and no other key is pressed.</summary>
    private const float AfterShot = 0.45f;
    private const float AfterPress = 0.2f;
    /// <summary>The kick-off pass winds up (0.3 s) and play runs 0.25 s after it: one press is enough.</summary>
    private const float AfterKickOff = 1f;

    private KeyCode? _held;
    private float _heldFor;
    private float _holdWanted;
    private float _cooldown;
    private Vector2? _aim;
    private float _oursFor, _theirsFor;
    private readonly MatchTally _tally = new();
    private readonly Random _random;
    private float _aimBeside, _shootRange;

    /// <summary>The bot's own choices (where a shot aims, from how far it goes) follow <paramref name="seed"/>.</summary>
    public MatchBot(int seed = 0)
    {
        _random = new Random(seed);
        NextShot();
    }

    private void NextShot()
    {
        _aimBeside = Draw(AimNearest, AimFarthest);
        _shootRange = Draw(ShootNearest, ShootFarthest);
    }

    private readonly BotRestarts _restarts = new();

    private float Draw(float from, float to) => from + (float)_random.NextDouble() * (to - from);

    public int KickOffs { get; private set; }
    public int Passes { get; private set; }
    public int Shots { get; private set; }
    public int Tackles { get; private set; }
    public int Sprints { get; private set; }

    /// <summary>Sets this frame's input before the engine steps.</summary>
    /// <summary>Whether a half is under way for the bot to play: a match with its ball, no half or match over.</summary>
    public static bool Steering(Runtime runtime) =>
        !InitGame.halfComplete && !InitGame.matchcomplete && BotFinds.For(runtime).BallObject != null;

    public void BeforeFrame(Runtime runtime)
    {
        var input = runtime.Input;
        // The last frame's time: fixed headless, the real one in the window (and nothing lost while paused).
        float dt = runtime.Time.deltaTime > 0 ? runtime.Time.deltaTime : HeadlessHost.FrameTime;
        input.AnalogStick = Vector2.Zero;
        var gm = GameManager.SharedObject();
        var view = BotView.Look(runtime);

        if (_cooldown > 0) _cooldown -= dt;
        if (_cooldown <= 0) _aim = null;
        bool justLetGo = LetGoOfTheKey(input, dt, view);

        if (view == null) return;
        ReadTheHelp(runtime, input, dt, justLetGo);
        if (RestartFlags.Pending(gm, userTakes: true))
        {
            // Our corner or throw-in.
            if (_restarts.Take(runtime, gm, input, dt) && !justLetGo && _held == null && _cooldown <= 0)
                Press(input, KeyCode.K, 0.05f, AfterKickOff, () => { });
            return;
        }
        _restarts.None();
        if (!gm.IsGameReady)
        {
            if (!justLetGo && _held == null && PlayerPosition.PlayerTurn && _cooldown <= 0 && TakerReady(runtime, view.Ball))
                Press(input, KeyCode.K, 0.05f, AfterKickOff, () => KickOffs++);
            return;
        }
        if (view.Me is not { } me) return;
        var owner = view.Ball.ownerPlayer;
        if (owner != null) (owner.CompareTag(Player.PlayerTag) ? ref _oursFor : ref _theirsFor) += dt;

        var at = view.MeAt;
        if (_aim is { } aim)
        {
            // A shot winds up: the player faces the aim until the ball is away.
            Steer(input, gm, at, aim);
            return;
        }
        if (view.WeHaveIt) WithTheBall(input, gm, view, me, at, justLetGo);
        else WithoutTheBall(input, gm, view, me, at, justLetGo);
    }

    /// <summary>After the engine has stepped: the tally of the match's restarts.</summary>
    public void AfterFrame(Runtime runtime) => _tally.AfterFrame(runtime);

    private void WithTheBall(InputState input, GameManager gm, BotView view, Player me, Vector2 at, bool justLetGo)
    {
        var aim = ShotAim(view, at);
        var (nearestAt, nearest) = view.NearestOpponent(at);
        float toGoal = Vector2.Distance(at, OpponentGoal);
        bool fairAngle = MathF.Abs(at.Y) <= ShootWidest && at.X < OpponentGoal.X - 1f;
        bool shoot = fairAngle && (toGoal <= _shootRange || (nearest < PressedRange && toGoal <= ShootWhenPressedRange));

        // A sprint gives way at once to a shot.
        if (shoot && _held == KeyCode.J) { Release(input); return; }
        if (shoot)
        {
            Steer(input, gm, at, aim);
            if (_held == null && !justLetGo && _cooldown <= 0)
            {
                Press(input, KeyCode.L, ShotHold, AfterShot, () => Shots++);
                _aim = aim;
                NextShot();
            }
            return;
        }

        var heading = Carry(view, at, CrowdedMiddle(view, at) ? WingAim(at) : aim);
        Steer(input, gm, at, at + heading * 4f);
        if (_held != null || justLetGo || _cooldown > 0) return;

        var ahead = nearestAt - at;
        bool pressed = nearest < PressedRange && Vector2.Dot(ahead, heading) > 0;
        if (pressed && OpenTeamMate(view, me) && me.PassTarget(out _) is { } mate && mate.position.X > me.transform.position.X - 5f)
            Press(input, KeyCode.K, 0.05f, AfterPress, () => Passes++);
        else if (nearest < SprintWhenChased && me.sprintStamina > 0 && at.X > -20f)
            Press(input, KeyCode.J, SprintHold, 0f, () => Sprints++);
    }

    private void WithoutTheBall(InputState input, GameManager gm, BotView view, Player me, Vector2 at, bool justLetGo)
    {
        if (_held == KeyCode.J) { Release(input); return; }
        // To the ball, a little ahead of a loose one.
        var target = view.BallAt;
        if (view.Ball.ownerPlayer == null && view.Ball.GetComponent<Rigidbody>() is { } body)
            target += BotView.Flat(body.velocity) * 0.25f;
        Steer(input, gm, at, target);
        if (_held != null || justLetGo || _cooldown > 0) return;

        if (view.TheirHolder is { } holder &&
            Vector2.Distance(BotView.Flat(holder.position), at) < Player.TackleReach * 0.9f &&
            view.Now - me.lastTackleTime > Player.TackleRecovery)
            Press(input, KeyCode.Space, Tap, AfterPress, () => Tackles++);
    }

    /// <summary>
    /// Where a shot goes: beside the middle of the goal on the side away from the keeper (the far post when
    /// the keeper stands in the middle), as far out as drawn for this shot.
    /// </summary>
    private Vector2 ShotAim(BotView view, Vector2 at)
    {
        float keeperZ = view.Keeper?.Y ?? 0f;
        float side = MathF.Abs(keeperZ) > 0.3f ? -MathF.Sign(keeperZ) : at.Y >= 0 ? -1f : 1f;
        return new Vector2(OpponentGoal.X, side * _aimBeside);
    }

    /// <summary>The way to carry the ball: towards the aim, bent round the opponents near and ahead, kept off the touch lines.</summary>
    private static Vector2 Carry(BotView view, Vector2 at, Vector2 aim)
    {
        var dir = Vector2.Normalize(aim - at);
        var push = Vector2.Zero;
        foreach (var o in view.Opponents)
        {
            var rel = o - at;
            float d = rel.Length();
            if (d > AvoidRange || d < 1e-3f || Vector2.Dot(rel, dir) < -1f) continue;
            var away = new Vector2(-dir.Y, dir.X);
            if (Vector2.Dot(away, rel) > 0) away = -away;
            push += away * (1.6f * (AvoidRange - d) / AvoidRange);
        }
        var heading = dir + push;
        if (MathF.Abs(at.Y) > TouchLineKeep && MathF.Sign(heading.Y) == MathF.Sign(at.Y)) heading.Y = 0;
        if (heading.X < 0.2f && at.X < OpponentGoal.X - 8f) heading.X = 0.2f; // never back towards the own goal
        return heading.LengthSquared() < 1e-6f ? dir : Vector2.Normalize(heading);
    }

    /// <summary>Two or more opponents within 12 m ahead, far from goal: the middle is shut.</summary>
    private static bool CrowdedMiddle(BotView view, Vector2 at)
    {
        if (at.X > WingUntilX) return false;
        int ahead = 0;
        foreach (var o in view.Opponents)
        {
            var rel = o - at;
            if (rel.X > -1f && rel.Length() < 12f) ahead++;
        }
        return ahead >= 2;
    }

    private const float WingUntilX = 30f, WingZ = 27f;

    /// <summary>Round a shut middle: up the nearer wing.</summary>
    private static Vector2 WingAim(Vector2 at) => new(MathF.Min(at.X + 20f, OpponentGoal.X - 10f), (at.Y >= 0f ? 1f : -1f) * WingZ);

    /// <summary>The player a pass would go to has no opponent within 3 of it.</summary>
    private static bool OpenTeamMate(BotView view, Player me)
    {
        if (me.PassTarget(out _) is not { } mate) return false;
        return view.NearestOpponent(BotView.Flat(mate.position)).Distance > 3f;
    }

    /// <summary>What the bot did, for the program's closing line.</summary>
    public string Summary(Runtime runtime)
    {
        var gm = GameManager.SharedObject();
        int minutes = gm.GameTime / 60, seconds = gm.GameTime % 60;
        return string.Create(CultureInfo.InvariantCulture,
            $"bot: game time {minutes}:{seconds:00}{(gm.IsFirstHalf ? " (first half)" : " (second half)")}, score {gm.playerTeamGoals}-{gm.opponentTeamGoals}, " +
            $"{_tally.Summary}, " +
            $"half over {InitGame.halfComplete || InitGame.matchcomplete || gm.GameTime > InitGame.HalfLength}, " +
            $"kick-offs {KickOffs}, passes {Passes}, shots {Shots}, tackles {Tackles}, sprints {Sprints}, ball held {_oursFor:0} s by the user's side and {_theirsFor:0} s by the computer");
    }

    private void Press(InputState input, KeyCode key, float hold, float cooldown, Action counted)
    {
        input.SetKey(key, true);
        _held = key;
        _heldFor = 0;
        _holdWanted = hold;
        _cooldown = hold + cooldown;
        counted();
    }

    /// <summary>Lets go of the held key once it has been held long enough; true on the frame it is let go.</summary>
    private bool LetGoOfTheKey(InputState input, float dt, BotView? view)
    {
        if (_held == null) return false;
        _heldFor += dt;
        if (_heldFor < _holdWanted && view != null) return false;
        Release(input);
        return true;
    }

    /// <summary>Seconds the bot looks at the controls help (open by itself on the first match) before closing it.</summary>
    public const float HelpReadingTime = 2f;

    private float _helpShownFor;

    /// <summary>
    /// The controls help over the match: the bot reads it a moment, then closes it with its key as a player
    /// would (in the window a script photographs it first); it plays on meanwhile.
    /// </summary>
    private void ReadTheHelp(Runtime runtime, InputState input, float dt, bool justLetGo)
    {
        var help = runtime.FindObjectOfType<ControlsHelp>();
        if (help == null || !help.isShown)
        {
            _helpShownFor = 0;
            return;
        }
        _helpShownFor += dt;
        if (_helpShownFor >= HelpReadingTime && !justLetGo && _held == null)
            Press(input, ButtonKeys.HelpKey, 0.05f, 0f, () => { });
    }

    /// <summary>Lets go of the key it holds and of the stick (the half is over, or the scene changed).</summary>
    public void LetGo(InputState input)
    {
        Release(input);
        input.AnalogStick = Vector2.Zero;
    }

    private void Release(InputState input)
    {
        if (_held is { } key) input.SetKey(key, false);
        _held = null;
    }

    /// <summary>The stick towards a world point; the view turns round in the second half, and so does the stick.</summary>
    private static void Steer(InputState input, GameManager gm, Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (d.LengthSquared() < 0.04f) return;
        d = Vector2.Normalize(d);
        input.AnalogStick = gm.IsFirstHalf ? d : -d;
    }

    private static bool TakerReady(Runtime runtime, BallScript ball)
    {
        var at = ball.transform.position;
        foreach (var p in runtime.Components<PlayerPosition>())
            if (p.isActiveAndEnabled && p.KickOffDue() && Vector3.Distance(p.transform.position, at) <= PlayerPosition.ButtonReach) return true;
        return false;
    }
}
