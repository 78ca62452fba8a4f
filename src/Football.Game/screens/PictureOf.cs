using Football.Engine;

namespace Football.Game.Screens;

/// <summary>
/// Shows on the image of its object the picture that <see cref="texture"/> names at the moment (a team's
/// kit as last published, a material's main picture), after every frame's updates.
/// </summary>
public class PictureOf : Behaviour
{
    public Func<Texture2D?>? texture;
    private Texture2D? _shown;
    private bool _placed;

    protected override void Start() => Show();

    protected override void LateUpdate() => Show();

    private void Show()
    {
        var image = GetComponent<UIImage>();
        var now = texture?.Invoke();
        if (image == null || (_placed && now == _shown)) return;
        (_shown, _placed) = (now, true);
        image.sprite = now == null ? null : new Sprite(now);
    }
}
