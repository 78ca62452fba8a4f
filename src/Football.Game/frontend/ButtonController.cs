using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// Gives a picture button its pressed look: dimmed to half grey once started, full white while the pointer
/// presses it, back to the colour it started with when the pointer lets go; leaving it puts back its
/// normal picture where a hover picture is assigned.
/// </summary>
public class ButtonController : Behaviour
{
    public static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 0.5f);
    /// <summary>Channels far above 1: the picture paints at full white (the painter clamps each channel).</summary>
    public static readonly Color Pressed = new(255f, 255f, 255f, 255f);

    public Color initialColor;
    /// <summary>Scene-authored; none for a button without a hover picture.</summary>
    public Texture2D? hoverTexture;
    public Texture2D? normalTexture;

    private Sprite? _normalSprite;

    protected override void Start()
    {
        if (Image() is not { } image) return;
        _normalSprite = image.sprite;
        normalTexture = image.sprite?.texture;
        initialColor = image.color;
        image.color = Dimmed;
    }

    protected override void OnPointerDown(PointerEventData data)
    {
        if (Image() is { } image) image.color = Pressed;
    }

    protected override void OnPointerUp(PointerEventData data)
    {
        if (Image() is not { } image) return;
        image.color = Dimmed;
        image.color = initialColor;
    }

    protected override void OnPointerExit(PointerEventData data)
    {
        if (hoverTexture == null || Image() is not { } image) return;
        image.sprite = normalTexture == null ? null : _normalSprite?.texture == normalTexture ? _normalSprite : new Sprite(normalTexture);
    }

    private UIImage? Image()
    {
        var image = GetComponent<UIImage>();
        if (image == null) Debug.LogWarning($"ButtonController on '{name}' has no image to colour.");
        return image;
    }
}
