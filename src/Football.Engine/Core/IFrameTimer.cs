namespace Football.Engine;

/// <summary>
/// Told how long each part of a frame took, in <see cref="System.Diagnostics.Stopwatch"/> ticks, when set on
/// <see cref="Runtime.FrameTimer"/> (the benchmarks use it to split a frame by subsystem). Normal runs leave it unset.
/// </summary>
public interface IFrameTimer
{
    /// <summary>One behaviour's "FixedUpdate", "Update", "LateUpdate" or "OnGUI".</summary>
    void Behaviour(Behaviour behaviour, string moment, long ticks);

    /// <summary>
    /// An engine part of the frame: "starts", "pointer", "physics" (the world step with its contact reports),
    /// "sequences", "animations" (clips posed on models), "copies" (the copies of merged models moved on), "audio", "gui" (the pass itself, without the behaviours' OnGUI) and "finish".
    /// </summary>
    void Part(string part, long ticks);
}
