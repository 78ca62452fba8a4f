using Football.Engine;

namespace Football.Game.Players;

/// <summary>
/// What every outfield player's behaviour shares, on either side: its model's clips (found once, on its
/// own object or the first one below it) and warnings that are logged once each.
/// </summary>
public abstract class FootballerBehaviour : Behaviour
{
    private Animation? _animation;
    private bool _animationLooked;
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly ClipStates _clips = new();

    /// <summary>This player's model animation: on its own object or the first one below it.</summary>
    protected Animation? Anim
    {
        get
        {
            if (_animation != null && !_animation.IsDestroyed) return _animation;
            if (_animationLooked && _animation == null) return null;
            _animationLooked = true;
            _animation = AnimationOf(gameObject);
            if (_animation == null) Warn("animation", $"{Who}: no animation; the player moves without clips.");
            return _animation;
        }
    }

    public static Animation? AnimationOf(GameObject go) =>
        go.GetComponent<Animation>() ?? go.GetComponentInChildren<Animation>();

    protected bool Playing(string clip) => Anim is { } anim && _clips.IsPlaying(anim, clip);

    /// <summary>The play state of one of this player's clips, or null.</summary>
    protected AnimationState? ClipState(string clip) => Anim is { } anim ? _clips.StateOf(anim, clip) : null;

    protected void Play(string clip) => Anim?.Play(clip);

    protected void PlayUnlessPlaying(string clip)
    {
        if (!Playing(clip)) Play(clip);
    }

    protected bool PlayingAny(params ReadOnlySpan<string> clips)
    {
        foreach (var c in clips)
            if (Playing(c)) return true;
        return false;
    }

    protected static bool Alive(Transform? t) => t != null && !t.gameObject.IsDestroyed;

    protected bool Warned(string key) => _warned.Contains(key);

    protected void Warn(string key, string message)
    {
        if (_warned.Add(key)) Debug.LogWarning(message);
    }

    protected string Who => $"{GetType().Name} on '{name}'";
}
