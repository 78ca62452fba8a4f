using Football.Engine;

namespace Football.Game.Rules;

/// <summary>
/// A stand section of the crowd: runs one <see cref="AudienceScript"/> per copy of its
/// <see cref="InstancedAnimation"/> every frame, on the section's own random sequence, so the crowd never changes
/// the match's draws. A member acts only on the frame after its clip ended, so a frame runs just the members whose
/// clip ended in the frame before (in member order); anything else done to the animation runs them all. The frame is
/// the animation's to play (<see cref="ICopiesDirector"/>): a run that never shows the crowd never plays it.
/// </summary>
public sealed class AudienceSection : Behaviour, ICopiesDirector
{
    /// <summary>Seed of the section's random sequence (scene data).</summary>
    public int seed = 1;

    private readonly List<AudienceScript> _members = new();
    private RandomRange _random = new();
    private InstancedAnimation? _animation;
    private bool _runAll = true;
    private int _seenStarts, _seenAdvances;

    public IReadOnlyList<AudienceScript> Members
    {
        get
        {
            _animation?.CatchUp();
            return _members;
        }
    }

    public RandomRange MemberRandom
    {
        get
        {
            _animation?.CatchUp();
            return _random;
        }
    }

    protected override void Awake()
    {
        _random = new RandomRange(seed);
        var animation = GetComponent<InstancedAnimation>();
        if (animation == null)
        {
            Debug.LogWarning($"AudienceSection on '{name}': no crowd animation on this object; the section stays still.");
            return;
        }
        _animation = animation;
        for (int i = 0; i < animation.Count; i++) _members.Add(new AudienceScript(animation, i));
    }

    protected override void Update() => _animation?.DirectThisFrame(this);

    void ICopiesDirector.Direct(InstancedAnimation animation)
    {
        bool onlyEnded = !_runAll && animation.Starts == _seenStarts && animation.Advances == _seenAdvances + 1;
        _runAll = false;
        if (onlyEnded)
        {
            var ended = animation.EndedCopies;
            for (int i = 0; i < ended.Length; i++) Run(animation, ended[i]);
        }
        else
        {
            for (int i = 0; i < _members.Count; i++) Run(animation, i);
        }
        _seenStarts = animation.Starts;
        _seenAdvances = animation.Advances;
    }

    /// <summary>One member's frame; a member whose clip could not start draws again next frame, so all run then.</summary>
    private void Run(InstancedAnimation animation, int copy)
    {
        if ((uint)copy >= (uint)_members.Count) return;
        var member = _members[copy];
        member.Update(_random);
        if (!animation.IsPlaying(copy, member.Current)) _runAll = true;
    }
}
