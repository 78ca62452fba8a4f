using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Broadcast;

/// <summary>
/// Stands the match still while a replay plays (time scale 0: the clock, the goal's delayed calls such as the
/// kick-off, the physics and so every trigger wait) and keeps the next press for the skip alone: the input hands
/// it over before anything of the frame reads it, so it neither pauses, kicks, passes nor moves the stick.
/// </summary>
public sealed class ReplayFreeze
{
    private float _timeScaleBefore = 1f;

    public void Hold(EngineTime time, InputState input)
    {
        _timeScaleBefore = time.timeScale;
        time.timeScale = 0f;
        // The next key that goes down, or finger or mouse press, is the skip's and nothing else's.
        input.catchNextPress = true;
    }

    /// <summary>A key, button, click or touch asked to skip the replay this frame.</summary>
    public static bool Skipped(InputState input) => input.pressCaught;

    /// <summary>The match goes on where it stood (still frozen should it be paused).</summary>
    public void Release(EngineTime time, InputState input)
    {
        input.catchNextPress = false;
        time.timeScale = PauseController.isPaused ? 0f : _timeScaleBefore;
    }
}
