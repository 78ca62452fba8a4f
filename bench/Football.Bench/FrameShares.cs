/*
 * Collects frame timings and prints them as a cost table. A runtime given this object as its frame
 * timer calls Behaviour and Part with elapsed ticks, which are summed per subsystem and, for
 * behaviours, also per type. The caller plays its frames, sets Frames, and then calls Report,
 * which turns the sums into microseconds per frame. MatchProfile follows that order with its
 * second match.
 */
using System.Diagnostics;
using System.Globalization;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Bench;

/// <summary>
/// Adds up where a match frame's time goes, by subsystem: the engine tells it each behaviour moment and each
/// engine part of the frame (<see cref="Runtime.FrameTimer"/>), and the behaviour's type says whose work it is.
/// </summary>
public sealed class FrameShares : IFrameTimer
{
    /// <summary>
    /// These strings are both the keys of the tick sums and the row labels in the table.
    /// </summary>
    public const string Physics = "physics (world step, contact reports)";
    public const string Computer = "computer players (ai/: outfield, keepers)";
    public const string User = "user's players (Player, kick-offs)";
    public const string Rules = "restarts and goals (rules/)";
    public const string Crowd = "crowd (rules/AudienceSection)";
    public const string Ball = "ball (BallScript and its helpers)";
    public const string Gui = "GUI pass (every OnGUI and the pass)";
    public const string Animations = "animations (clips posed)";
    public const string Copies = "crowd copies (InstancedAnimation)";
    public const string OtherBehaviours = "other behaviours (match driver, HUD, camera...)";
    public const string Engine = "engine other (starts, sequences, audio, destroys)";

    /// <summary>
    /// The row order of the table. A group has to be listed here to get a row, although the total
    /// counts every group that received ticks.
    /// </summary>
    private static readonly string[] Order = [Physics, Computer, User, Rules, Crowd, Ball, Gui, Animations, Copies, OtherBehaviours, Engine];

    private static readonly Type[] ComputerTypes = [typeof(OutfieldPlayer), typeof(GolieBehaviour), typeof(GolieKickBehaviour), typeof(OpponentPosition)];
    private static readonly Type[] UserTypes = [typeof(Player), typeof(PlayerPosition), typeof(kik)];
    private static readonly Type[] BallTypes = [typeof(BallScript), typeof(BallvelocityScript), typeof(ColliderStopTheBall)];
    /// <summary>
    /// RestartHandler&lt;&gt; is an open generic type, which Derives matches by a separate path.
    /// </summary>
    private static readonly Type[] RulesTypes =
    [
        typeof(RestartHandler<>), typeof(CornerTriggerController), typeof(FoulTriggerController), typeof(GoalVolume), typeof(GoalMissTrigger),
        typeof(GoalCeleberationManager), typeof(CPlayerScript), typeof(StandInJoystick), typeof(Rotator), typeof(TeamNameImage),
        typeof(getplayer), typeof(aaa), typeof(pingggg),
    ];

    /// <summary>
    /// Remembers the group of each type, so the base-type search runs once per type and not on
    /// every timed call.
    /// </summary>
    private readonly Dictionary<Type, string> _groupOf = new();
    private readonly Dictionary<string, long> _ticks = new();
    private readonly Dictionary<Type, long> _byType = new();

    /// <summary>
    /// Set by the caller before Report; nothing here counts frames.
    /// </summary>
    public int Frames { get; set; }

    /// <summary>
    /// OnGUI time goes to the GUI group whatever the type, but still counts towards the type
    /// itself. A Player's OnGUI ticks therefore raise the GUI row and the Player entry, not the row
    /// for the user's players.
    /// </summary>
    public void Behaviour(Behaviour behaviour, string moment, long ticks)
    {
        var type = behaviour.GetType();
        string group = moment == "OnGUI" ? Gui : GroupOf(type);
        Add(group, ticks);
        _byType[type] = _byType.GetValueOrDefault(type) + ticks;
    }

    /// <summary>
    /// A part name not listed here is added to the engine's own row, so its time still reaches the
    /// total.
    /// </summary>
    public void Part(string part, long ticks) => Add(part switch
    {
        "physics" => Physics,
        "animations" => Animations,
        "copies" => Copies,
        "gui" => Gui,
        _ => Engine,
    }, ticks);

    private void Add(string group, long ticks) => _ticks[group] = _ticks.GetValueOrDefault(group) + ticks;

    /// <summary>
    /// The first match wins, so a type that fitted two lists would take the earlier group. Types
    /// that fit none become other behaviours.
    /// </summary>
    private string GroupOf(Type type)
    {
        if (_groupOf.TryGetValue(type, out var g)) return g;
        g = Is(type, ComputerTypes) ? Computer
            : Is(type, UserTypes) ? User
            : Is(type, BallTypes) ? Ball
            : type == typeof(AudienceSection) ? Crowd
            : Is(type, RulesTypes) ? Rules
            : OtherBehaviours;
        _groupOf[type] = g;
        return g;
    }

    private static bool Is(Type type, Type[] bases) => bases.Any(b => Derives(type, b));

    /// <summary>
    /// IsAssignableFrom does not match a class against an open generic base, so for those the base
    /// chain is climbed and each generic type's definition compared. A class derived from
    /// RestartHandler&lt;X&gt; matches RestartHandler&lt;&gt; one step up.
    /// </summary>
    private static bool Derives(Type type, Type b)
    {
        if (!b.IsGenericTypeDefinition) return b.IsAssignableFrom(type);
        for (var t = type; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == b) return true;
        return false;
    }

    /// <summary>The table: microseconds per frame and share of the timed frame, then the costliest behaviour types.</summary>
    public void Report(TextWriter output, double wallMicrosecondsPerFrame, int topTypes = 12)
    {
        // Expects Stopwatch ticks. At 10,000,000 ticks a second, 20,000,000 ticks over 1000 frames
        // come to 2000 us per frame.
        double us(long ticks) => ticks * 1e6 / Stopwatch.Frequency / Math.Max(1, Frames);
        // Shares are taken of this sum of reported times, not of the wall time passed in.
        double total = _ticks.Values.Sum(t => us(t));
        output.WriteLine($"| {"subsystem",-50} | {"us/frame",9} | {"share",6} |");
        output.WriteLine($"|{new string('-', 52)}|{new string('-', 11)}|{new string('-', 8)}|");
        foreach (var g in Order)
        {
            double v = us(_ticks.GetValueOrDefault(g));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {g,-50} | {v,9:0.0} | {100 * v / total,5:0.0}% |"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {"timed total (the whole frame with the timer: " + wallMicrosecondsPerFrame.ToString("0", CultureInfo.InvariantCulture) + " us)",-50} | {total,9:0.0} | {100.0,5:0.0}% |"));
        output.WriteLine($"costliest behaviour types (us/frame, every moment of the type, OnGUI included):");
        // The bracket shows the type's own group, even where part of its time was booked under
        // GUI.
        foreach (var (type, ticks) in _byType.OrderByDescending(kv => kv.Value).Take(topTypes))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {type.Name,-28} {us(ticks),8:0.0}  [{GroupOf(type)}]"));
    }
}
