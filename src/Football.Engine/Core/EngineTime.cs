namespace Football.Engine;

/// <summary>Engine time as behaviours see it.</summary>
public sealed class EngineTime
{
    /// <summary>Length of one physics step in engine seconds.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame time the engine accepts; longer frames are cut to it.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Engine seconds since start; frozen while the time scale is 0.</summary>
    public float time { get; private set; }

    /// <summary>Engine seconds of this frame (the physics step length inside a physics step).</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : _frameDelta;

    /// <summary>Unscaled seconds of this frame.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>1 is normal speed, 0 freezes engine time, waits, physics and clips.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Real seconds since start, whatever the time scale.</summary>
    public float realtimeSinceStartup { get; private set; }

    public int frameCount { get; private set; }

    internal bool InFixedStep { get; set; }

    private float _frameDelta;
    private float _timeScale = 1f;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        unscaledDeltaTime = realDelta;
        realtimeSinceStartup += realDelta;
        _frameDelta = MathF.Min(realDelta, maximumDeltaTime) * _timeScale;
        time += _frameDelta;
        frameCount++;
    }
}
