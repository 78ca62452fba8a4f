using System.Numerics;
using Football.Engine;

namespace Football.Game.Screens;

/// <summary>A lost cup's closing screen: the player walks slowly away from the camera, head down, and then stands.</summary>
public class LeavingWalk : Behaviour
{
    public string walkClip = "", standClip = "";
    public float speed = 0.5f, distance = 3f;

    private float _walked;

    protected override void Update()
    {
        var animation = GetComponent<Animation>();
        if (_walked >= distance)
        {
            if (animation != null && !animation.IsPlaying(standClip)) animation.Play(standClip);
            return;
        }
        float step = speed * Time.deltaTime;
        _walked += step;
        transform.position += new Vector3(0, 0, step);
        if (animation == null) return;
        if (!animation.IsPlaying(walkClip)) animation.Play(walkClip);
        if (animation[walkClip] is { } state) state.speed = 0.45f;
    }
}
