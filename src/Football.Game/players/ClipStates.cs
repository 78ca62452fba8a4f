using Football.Engine;

namespace Football.Game.Players;

/// <summary>
/// The play states of one model's clips, found by name once. A model's clips are added when the model is
/// built and are not replaced, so the state found first is the one its animation starts and stops from then
/// on: asking that state whether it plays gives the animation's own <see cref="Animation.IsPlaying"/> answer
/// without looking the name up again. A name the model lacks is looked up every time (it may come later), and
/// another animation (the model's was destroyed and another found) starts a fresh list.
/// </summary>
internal sealed class ClipStates
{
    private const int Kept = 12;

    private readonly string[] _names = new string[Kept];
    private readonly AnimationState[] _states = new AnimationState[Kept];
    private int _count;
    private Animation? _of;

    /// <summary>Whether the clip plays on the animation, as <see cref="Animation.IsPlaying"/> says.</summary>
    public bool IsPlaying(Animation anim, string clip) => StateOf(anim, clip) is { enabled: true };

    /// <summary>The clip's play state on the animation, or null when it has no such clip.</summary>
    public AnimationState? StateOf(Animation anim, string clip)
    {
        if (!ReferenceEquals(anim, _of))
        {
            _of = anim;
            _count = 0;
        }
        // The clip names are the game's constants, so the same name is the same string.
        for (int i = 0; i < _count; i++)
            if (ReferenceEquals(_names[i], clip)) return _states[i];
        var state = anim[clip];
        if (state != null && _count < Kept)
        {
            _names[_count] = clip;
            _states[_count] = state;
            _count++;
        }
        return state;
    }
}
