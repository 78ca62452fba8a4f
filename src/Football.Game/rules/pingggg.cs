using Football.Engine;

namespace Football.Game.Rules;

/// <summary>
/// Pulses the colour of its on-screen texture: red 50 (far above the usual 0 to 1, so the picture stays
/// full red), green and blue rising and falling with periods of 1 s and 0.5 s.
/// </summary>
#pragma warning disable CS8981 // the class keeps its own lower-case name
public class pingggg : Behaviour
{
    private OverlayTexture? _texture;

    protected override void Start()
    {
        _texture = GetComponent<OverlayTexture>();
        if (_texture == null) Debug.LogWarning($"pingggg on '{name}': no on-screen texture on this object; nothing pulses.");
    }

    protected override void Update()
    {
        if (_texture == null) return;
        float t = Time.time;
        _texture.color = new Color(50f, MathX.PingPong(t, 0.5f), MathX.PingPong(t, 0.25f), 1f);
    }
}
#pragma warning restore CS8981
