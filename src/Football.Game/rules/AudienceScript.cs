using Football.Engine;

namespace Football.Game.Rules;

/// <summary>
/// One crowd member: plays random crowd clips back to back, independently of the others and of the match.
/// <para>
/// A stadium holds thousands of supporters. As full engine behaviours each would need a scene object, an
/// animation component and a model of its own: thousands of draws and thousands of behaviour calls a frame,
/// which the frame time would show. So a member is this small object on one copy of its section's
/// <see cref="InstancedAnimation"/> (the section's one merged mesh and shared clip table), and its
/// section's <see cref="AudienceSection"/> runs every member's <see cref="Update"/> once a frame.
/// </para>
/// </summary>
public sealed class AudienceScript
{
    // The clips as a plain array, read without an interface call (thousands of members draw from it); first, as
    // the list below is made from it.
    private static readonly string[] ClipTable = ["idle", "applause", "applause2", "celebration", "celebration2", "celebration3"];

    /// <summary>The clips by the number drawn for them.</summary>
    public static readonly IReadOnlyList<string> Clips = Array.AsReadOnly(ClipTable);

    /// <summary>The clip the crowd member is playing.</summary>
    public string currentAnimation = "idle";

    private readonly InstancedAnimation _animation;
    private readonly int _copy;

    public AudienceScript(InstancedAnimation animation, int copy)
    {
        _animation = animation;
        _copy = copy;
    }

    /// <summary>The member's copy in its section's animation.</summary>
    public int Copy => _copy;

    public void Update(RandomRange random)
    {
        // 1. The clip still plays: nothing to do.
        if (_animation.IsPlaying(_copy, currentAnimation)) return;
        // 2. Draw the next clip, the one just ended included.
        int r = random.Range(0, 6);
        currentAnimation = ClipTable[r];
        // 3. Play it, stopping all others.
        _animation.Play(_copy, currentAnimation);
    }
}
