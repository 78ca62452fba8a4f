namespace Football.Game.Broadcast;

/// <summary>Puts open play on the tape, and a moment after play stops so the ball is seen in the net.</summary>
public sealed class ReplayRecorder
{
    /// <summary>Seconds recorded after play stops: the ball reaches the net (the goal is counted 1 s after it enters).</summary>
    public const float Tail = 0.8f;

    private float _stoppedFor;

    /// <summary>One frame of <paramref name="dt"/> game seconds, with play under way or not.</summary>
    public void Frame(ReplayTape tape, bool inPlay, float dt)
    {
        _stoppedFor = inPlay ? 0f : _stoppedFor + dt;
        if (_stoppedFor <= Tail) tape.Record(dt);
    }
}
