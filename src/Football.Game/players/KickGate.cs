namespace Football.Game.Players;

/// <summary>
/// One player's kick sequences (passes and shots): at most one is under way at a time, from its start until
/// its strike. Kept by time, so a sequence that is dropped part-way (its behaviour switched off) frees the
/// gate by itself.
/// </summary>
public struct KickGate
{
    /// <summary>Seconds past the wind-up that a sequence still counts as under way (its last frame).</summary>
    public const float Slack = 0.05f;

    private float _busyUntil;

    /// <summary>A sequence started at most its wind-up ago and has not struck yet.</summary>
    public readonly bool Busy(float now) => now < _busyUntil;

    /// <summary>Starts a sequence that strikes <paramref name="windUp"/> from now; false while another is under way.</summary>
    public bool TryStart(float now, float windUp)
    {
        if (Busy(now)) return false;
        _busyUntil = now + windUp + Slack;
        return true;
    }

    /// <summary>The sequence under way has struck or given up.</summary>
    public void Done() => _busyUntil = 0f;
}
