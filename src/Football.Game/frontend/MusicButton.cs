using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>The music switch: a picture button showing <see cref="onTexture"/> while music is on.</summary>
public class MusicButton : Behaviour
{
    // Scene-authored.
    public Texture2D? onTexture;
    public Texture2D? offTexture;

    private readonly SwitchButtonPicture _picture = new();

    protected override void Update() =>
        _picture.Show(gameObject, AudioManager.isMusicOn ? onTexture : offTexture);

    protected override void OnPointerClick(PointerEventData data) => AudioManager.SwitchMusic(PlayerPrefs, Audio);
}
