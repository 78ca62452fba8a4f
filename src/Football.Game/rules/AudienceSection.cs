using Football.Engine;

namespace Football.Game;

/// <summary>
/// A stand section of the crowd: one <see cref="AudienceScript"/> per supporter of its
/// <see cref="InstancedAnimation"/>, all run from this one behaviour every frame. The members draw from
/// the section's own random sequence, so the crowd never changes the match's draws.
/// </summary>
public sealed class AudienceSection : Behaviour
{
    /// <summary>Seed of the section's random sequence (scene data).</summary>
    public int seed = 1;

    private readonly List<AudienceScript> _members = new();
    private RandomRange _random = new();

    public IReadOnlyList<AudienceScript> Members => _members;
    public RandomRange MemberRandom => _random;

    protected override void Awake()
    {
        _random = new RandomRange(seed);
        var animation = GetComponent<InstancedAnimation>();
        if (animation == null)
        {
            Debug.LogWarning($"AudienceSection on '{name}': no crowd animation on this object; the section stays still.");
            return;
        }
        for (int i = 0; i < animation.Count; i++) _members.Add(new AudienceScript(animation, i));
    }

    protected override void Update()
    {
        var random = _random;
        for (int i = 0; i < _members.Count; i++) _members[i].Update(random);
    }
}
