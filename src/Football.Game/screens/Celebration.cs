using Football.Engine;

namespace Football.Game.Screens;

/// <summary>Plays its clip again whenever it has run out, so a one-shot celebration goes on.</summary>
public class CheerLoop : Behaviour
{
    public string clip = "";

    protected override void Update()
    {
        var animation = GetComponent<Animation>();
        if (animation != null && !animation.IsPlaying(clip)) animation.Play(clip);
    }
}

/// <summary>Confetti: small coloured pieces falling and swaying across the screen, each starting again at the top.</summary>
public class Confetti : Behaviour
{
    public const int Pieces = 90;
    public static readonly Color[] Colours =
    [
        new(0.98f, 0.74f, 0.16f), new(0.9f, 0.2f, 0.25f), new(0.2f, 0.6f, 0.95f), new(0.3f, 0.85f, 0.35f), new(0.95f, 0.95f, 0.95f),
    ];

    public readonly List<UIImage> pieces = [];
    private readonly List<(float X, float Y, float Speed, float Phase)> _state = [];

    protected override void Start()
    {
        foreach (var _ in pieces) _state.Add((Random.Range(0f, 1f), Random.Range(-0.1f, 1f), Random.Range(0.08f, 0.2f), Random.Range(0f, 6.28f)));
    }

    protected override void Update()
    {
        float t = Time.time, dt = Time.deltaTime;
        for (int i = 0; i < pieces.Count && i < _state.Count; i++)
        {
            var (x, y, speed, phase) = _state[i];
            y += speed * dt;
            if (y > 1.05f) (x, y) = (Random.Range(0f, 1f), -0.05f);
            _state[i] = (x, y, speed, phase);
            var r = pieces[i].anchorRect;
            pieces[i].anchorRect = new Rect(x + 0.015f * MathF.Sin(t * 2 + phase), y, r.width, r.height);
        }
    }
}
