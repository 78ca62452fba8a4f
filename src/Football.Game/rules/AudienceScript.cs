using Football.Engine;

namespace Football.Game.Rules;

/// <summary>
/// One crowd member: plays random crowd clips back to back, independently of the others and of the match. It is a
/// small object on one copy of its section's <see cref="InstancedAnimation"/>, not a scene object, and its
/// <see cref="AudienceSection"/> runs its <see cref="Update"/>, so thousands of supporters cost no draws or
/// behaviour calls of their own.
/// </summary>
public sealed class AudienceScript
{
    // The clips as a plain array, read without an interface call (thousands of members draw from it); first, as
    // the list below is made from it.
    private static readonly string[] ClipTable = ["idle", "applause", "applause2", "celebration", "celebration2", "celebration3"];

    /// <summary>The clips by the number drawn for them.</summary>
    public static readonly IReadOnlyList<string> Clips = Array.AsReadOnly(ClipTable);

    private string _current = "idle";

    /// <summary>The clip the crowd member is playing.</summary>
    public string currentAnimation
    {
        get
        {
            _animation.CatchUp();
            return _current;
        }
        set
        {
            _animation.CatchUp();
            _current = value;
        }
    }

    private readonly InstancedAnimation _animation;
    private readonly int _copy;

    public AudienceScript(InstancedAnimation animation, int copy)
    {
        _animation = animation;
        _copy = copy;
    }

    /// <summary>The clip as it stands, without catching the copies up (their own frame reads it).</summary>
    internal string Current => _current;

    /// <summary>The member's copy in its section's animation.</summary>
    public int Copy => _copy;

    public void Update(RandomRange random)
    {
        // 1. The clip still plays: nothing to do.
        if (_animation.IsPlaying(_copy, _current)) return;
        // 2. Draw the next clip, the one just ended included.
        int r = random.Range(0, 6);
        _current = ClipTable[r];
        // 3. Play it, stopping all others.
        _animation.Play(_copy, _current);
    }
}
