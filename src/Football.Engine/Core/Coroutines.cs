using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Football.Engine;

/// <summary>What a timed sequence may yield besides null (next frame) and another sequence.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits the given engine seconds (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits the given real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running timed sequence.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner) => Owner = owner;

    internal Behaviour Owner { get; }
    internal readonly Stack<IEnumerator> Stack = new();
    internal int ResumeFrame;
    internal float ResumeTime = float.NegativeInfinity;
    internal float ResumeRealtime = float.NegativeInfinity;
    internal Func<bool>? Until;
    internal Coroutine? AwaitOther;
    internal int LastTick;

    public bool IsDone { get; internal set; }
}

/// <summary>Runs timed sequences and delayed calls by name, once a frame after the frame step.</summary>
internal sealed class Scheduler(Runtime runtime)
{
    private readonly List<Coroutine> _coroutines = new();
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _due = new();
    private int _tick;
    private bool _ended;
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    private sealed class DelayedCall
    {
        public required Behaviour Owner;
        public required string Method;
        public float Due;
        public float Repeat;
        public bool Cancelled;
    }

    public int RunningCount => _coroutines.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner);
        c.Stack.Push(routine);
        _coroutines.Add(c);
        Advance(c);
        return c;
    }

    public void Stop(Coroutine c)
    {
        if (c.IsDone) return;
        c.IsDone = true;
        _ended = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var c in _coroutines)
            if (c.Owner == owner && !c.IsDone) Stop(c);
    }

    public void Invoke(Behaviour owner, string method, float delay, float repeat)
    {
        if (!(delay > 0)) delay = 0; // negative or not a number: at the next tick
        if (float.IsNaN(repeat)) repeat = -1f;
        _calls.Add(new DelayedCall { Owner = owner, Method = method, Due = runtime.Time.time + delay, Repeat = repeat });
    }

    public void CancelInvoke(Behaviour owner, string? method)
    {
        foreach (var d in _calls)
            if (d.Owner == owner && (method == null || d.Method == method)) d.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string method) =>
        _calls.Exists(d => !d.Cancelled && d.Owner == owner && d.Method == method);

    /// <summary>Resumes the sequences and runs the calls that are due.</summary>
    public void Tick()
    {
        var time = runtime.Time;
        _tick++;
        // Sequences started during the tick ran to their first wait already and wait for the next one.
        int count = _coroutines.Count;
        _ended = false;
        for (int i = 0; i < count; i++) TryResume(_coroutines[i], time);
        // A sequence waiting for one that ended in this tick goes on in this tick too (chains included).
        for (int pass = 0; _ended && pass < 32; pass++)
        {
            _ended = false;
            for (int i = 0; i < count; i++)
            {
                var c = _coroutines[i];
                if (c.AwaitOther is { IsDone: true } && c.LastTick != _tick) TryResume(c, time);
            }
        }
        _coroutines.RemoveAll(c => c.IsDone);

        if (_calls.Count == 0) return;
        // Calls made by the calls themselves wait for the next tick.
        _due.Clear();
        foreach (var d in _calls)
            if (!d.Cancelled && d.Due <= time.time) _due.Add(d);
        foreach (var d in _due)
        {
            if (d.Cancelled) continue;
            if (Gone(d.Owner)) { d.Cancelled = true; continue; }
            if (d.Repeat > 0) d.Due += d.Repeat;
            else d.Cancelled = true;
            var m = Lookup(d.Owner.GetType(), d.Method);
            if (m != null) Call(m, d.Owner);
        }
        _due.Clear();
        _calls.RemoveAll(d => d.Cancelled);
    }

    private void TryResume(Coroutine c, EngineTime time)
    {
        if (c.IsDone || Gone(c.Owner)) { c.IsDone = true; return; }
        if (time.frameCount < c.ResumeFrame) return;
        if (time.time < c.ResumeTime || time.realtimeSinceStartup < c.ResumeRealtime) return;
        if (c.AwaitOther != null && !c.AwaitOther.IsDone) return;
        if (c.Until != null && !runtime.Guard(c.Until, c.Owner)) return;
        c.LastTick = _tick;
        Advance(c);
    }

    /// <summary>Ends every sequence and call of behaviours on destroyed objects.</summary>
    public void Sweep()
    {
        foreach (var c in _coroutines)
            if (Gone(c.Owner)) c.IsDone = true;
        _coroutines.RemoveAll(c => c.IsDone);
        _calls.RemoveAll(d => d.Cancelled || Gone(d.Owner));
    }

    /// <summary>The behaviour or its scene object was destroyed: its sequences and calls end.</summary>
    private static bool Gone(Behaviour b) => b.IsDestroyed || b.gameObject.IsDestroyed;

    private void Call(MethodInfo m, Behaviour owner)
    {
        try { m.Invoke(owner, null); }
        catch (Exception e) { runtime.ReportError(e is TargetInvocationException { InnerException: { } inner } ? inner : e, owner); }
    }

    private void Advance(Coroutine c)
    {
        c.Until = null;
        c.AwaitOther = null;
        c.ResumeTime = float.NegativeInfinity;
        c.ResumeRealtime = float.NegativeInfinity;
        while (c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                c.IsDone = true;
                _ended = true;
                runtime.ReportError(e, c.Owner);
                return;
            }
            if (!moved)
            {
                c.Stack.Pop();
                continue;
            }
            var time = runtime.Time;
            switch (top.Current)
            {
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    c.AwaitOther = other;
                    c.ResumeFrame = time.frameCount + 1;
                    return;
                case WaitForSeconds w:
                    c.ResumeTime = time.time + w.Seconds;
                    c.ResumeFrame = time.frameCount + 1;
                    return;
                case WaitForSecondsRealtime r:
                    c.ResumeRealtime = time.realtimeSinceStartup + r.Seconds;
                    c.ResumeFrame = time.frameCount + 1;
                    return;
                case WaitUntil u:
                    c.Until = u.Condition;
                    c.ResumeFrame = time.frameCount + 1;
                    return;
                default:
                    c.ResumeFrame = time.frameCount + 1;
                    return;
            }
        }
        c.IsDone = true;
        _ended = true;
    }

    /// <summary>
    /// The parameterless method of that name on the behaviour's type, else on the nearest behaviour type it derives
    /// from (a private method of a base behaviour included); the engine's own base types are not searched.
    /// </summary>
    private static MethodInfo? Lookup([DynamicallyAccessedMembers(Behaviour.FoundByName)] Type t, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((t, name), out var m)) return m;
            for (Type? type = t; type != null && m == null && typeof(Behaviour).IsAssignableFrom(type); type = type.BaseType)
                m = DeclaredOn(type, name);
            Methods[(t, name)] = m;
            return m;
        }
    }

    // The type is a behaviour type (the behaviour's own or one it derives from), and the annotation on Behaviour
    // keeps the methods of every behaviour type; the analysis cannot follow that through Type.BaseType.
    [UnconditionalSuppressMessage("Trimming", "IL2070",
        Justification = "Called only with behaviour types, whose methods Behaviour's annotation keeps.")]
    private static MethodInfo? DeclaredOn(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                       Type.EmptyTypes);
}
