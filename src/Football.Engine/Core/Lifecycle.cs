namespace Football.Engine;

/// <summary>Wakes behaviours and tells them when they are switched on and off.</summary>
internal sealed class Lifecycle(Runtime runtime)
{
    private readonly List<Behaviour> _pending = new();
    private int _deferDepth;

    /// <summary>While building a scene, wake-ups wait until every object of the scene exists.</summary>
    public void BeginDefer() => _deferDepth++;

    public bool Deferring => _deferDepth > 0;

    public void EndDefer()
    {
        if (--_deferDepth > 0) return;
        // Wake-ups may create more objects; those wake at once.
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var b in batch)
            if (!b.IsDestroyed && b.gameObject.activeInHierarchy) Wake(b);
    }

    public void Attached(Behaviour b)
    {
        b.Moments = MomentCache.Of(b.GetType());
        // While building, every behaviour waits (an inactive object may be switched on before the end).
        if (_deferDepth > 0) _pending.Add(b);
        else if (b.gameObject.activeInHierarchy) Wake(b);
    }

    public void StateChanged(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Awoken)
        {
            if (b.gameObject.activeInHierarchy && _deferDepth == 0) Wake(b);
            return;
        }
        bool on = b.enabled && b.gameObject.activeInHierarchy;
        if (on && !b.OnEnableCalled)
        {
            b.OnEnableCalled = true;
            runtime.StartsWanted++;
            runtime.Guard(b.OnEnable, b);
        }
        else if (!on && b.OnEnableCalled)
        {
            b.OnEnableCalled = false;
            runtime.Guard(b.OnDisable, b);
        }
    }

    /// <summary>Switched off because it is about to be destroyed.</summary>
    public void SwitchOff(Behaviour b)
    {
        if (!b.OnEnableCalled) return;
        b.OnEnableCalled = false;
        runtime.Guard(b.OnDisable, b);
    }

    public void Destroyed(Behaviour b)
    {
        SwitchOff(b);
        if (b.Awoken) runtime.Guard(b.OnDestroy, b);
    }

    private void Wake(Behaviour b)
    {
        if (b.Awoken) return;
        b.Awoken = true;
        runtime.Guard(b.Awake, b);
        if (!b.IsDestroyed && b.enabled && b.gameObject.activeInHierarchy && !b.OnEnableCalled)
        {
            b.OnEnableCalled = true;
            runtime.StartsWanted++;
            runtime.Guard(b.OnEnable, b);
        }
    }
}
