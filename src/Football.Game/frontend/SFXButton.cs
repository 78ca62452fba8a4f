using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>The sound-effect switch: a picture button showing <see cref="onTexture"/> while effects are on.</summary>
public class SFXButton : Behaviour
{
    // Scene-authored.
    public Texture2D? onTexture;
    public Texture2D? offTexture;

    private readonly SwitchButtonPicture _picture = new();

    protected override void Update() =>
        _picture.Show(gameObject, AudioManager.isSFXOn ? onTexture : offTexture);

    protected override void OnPointerClick(PointerEventData data) => AudioManager.SwitchSFX(PlayerPrefs);
}
