using System.Numerics;
using Football.Engine;
using Football.Game.Match;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Rules;

/// <summary>
/// A goal celebration figure: it runs ahead waving its arms, jumps and pumps its fists, then goes back to
/// where it started.
/// </summary>
public class CPlayerScript : Behaviour
{
    public const float RunSpeed = 4f;
    /// <summary>The run ends when the run clip is this far through.</summary>
    public const float RunEnds = 0.9f;

    /// <summary>Where the figure stood when it started; it returns there after each celebration.</summary>
    public Vector3 InitialPosition;

    protected override void Start() => InitialPosition = transform.position;

    /// <summary>The three clips, one after the other.</summary>
    public void AnimatePlayer()
    {
        var anim = Player.AnimationOf(gameObject);
        if (anim == null)
        {
            Debug.LogWarning($"CPlayerScript on '{name}': no animation; the figure stands still.");
            return;
        }
        anim.Play(HappyRun);
        anim.PlayQueued(HappyAfterRun);
        anim.PlayQueued(HappyAfterRun2);
    }

    protected override void Update()
    {
        var anim = Animation;
        var run = anim?[HappyRun];
        if (run == null || !anim!.IsPlaying(HappyRun) || run.normalizedTime >= RunEnds) return;
        transform.position += transform.forward * (RunSpeed * Time.deltaTime);
    }

    private Animation? _animation;

    /// <summary>The figure's animation, found once (and looked for again while there is none or it is gone).</summary>
    private Animation? Animation
    {
        get
        {
            if (_animation == null || _animation.IsDestroyed) _animation = Player.AnimationOf(gameObject);
            return _animation;
        }
    }

    /// <summary>Stops the clips and puts the figure back.</summary>
    public void Reset()
    {
        Player.AnimationOf(gameObject)?.Stop();
        transform.position = InitialPosition;
    }
}
