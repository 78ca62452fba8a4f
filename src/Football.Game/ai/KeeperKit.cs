using Football.Engine;
using Football.Game.Match;
using Football.Game.Players;

namespace Football.Game.AI;

/// <summary>
/// What both keeper behaviours and both goal kicks need from their scene: the ball and the keeper's
/// animation, looked up safely. A missing piece is logged once per behaviour and the step that needs it
/// is skipped; nothing throws.
/// </summary>
internal sealed class KeeperKit
{
    public const string BallTag = "TheSoccerBall";

    private readonly Behaviour _owner;
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private Animation? _animation;
    private bool _animationLooked;
    private readonly ClipStates _clips = new();

    public KeeperKit(Behaviour owner) => _owner = owner;

    /// <summary>The ball's scene object and behaviour, found by its tag.</summary>
    public (GameObject? Ball, BallScript? Script) FindBall()
    {
        var ball = _owner.FindWithTag(BallTag);
        var script = ball?.GetComponent<BallScript>();
        if (ball == null) Warn("ball", $"{Who}: no scene object tagged \"{BallTag}\"; the keeper waits for a ball.");
        else if (script == null) Warn("ballScript", $"{Who}: the ball has no BallScript; the keeper waits for one.");
        return (ball, script);
    }

    /// <summary>The animation of the keeper's model: on its own object or the first one below it.</summary>
    public Animation? Animation
    {
        get
        {
            if (_animation != null && !_animation.IsDestroyed) return _animation;
            if (_animationLooked && _animation == null) return null;
            _animationLooked = true;
            _animation = _owner.GetComponent<Animation>() ?? _owner.gameObject.GetComponentInChildren<Animation>();
            if (_animation == null) Warn("animation", $"{Who}: no animation on the keeper; it moves without clips.");
            return _animation;
        }
    }

    /// <summary>Plays the clip (a clip already playing goes on where it is).</summary>
    public void Play(string clip)
    {
        var anim = Animation;
        if (anim == null) return;
        if (!anim.Play(clip)) Warn("clip:" + clip, $"{Who}: the keeper has no clip \"{clip}\".");
    }

    public bool IsPlaying(string clip) => Animation is { } anim && _clips.IsPlaying(anim, clip);

    /// <summary>The play state of the clip, or null when the keeper lacks it (logged once).</summary>
    public AnimationState? State(string clip)
    {
        var state = Animation?[clip];
        if (state == null && Animation != null) Warn("clip:" + clip, $"{Who}: the keeper has no clip \"{clip}\".");
        return state;
    }

    /// <summary>The scene object's behaviour of that type, or null (logged once).</summary>
    public Behaviour? Sibling(Type type)
    {
        var b = _owner.gameObject.GetComponent(type) as Behaviour;
        if (b == null) Warn("sibling:" + type.Name, $"{Who}: no {type.Name} on '{_owner.name}'.");
        return b;
    }

    /// <summary>Logs the warning the first time its key comes up.</summary>
    public void Warn(string key, string message)
    {
        if (_warned.Add(key)) _owner.Debug.LogWarning(message);
    }

    private string Who => $"{_owner.GetType().Name} on '{_owner.name}'";
}
