/*
 * Checks the on-screen music and effects switches against the static flags, the stored values and
 * the sounds. Button builds one of them on an AudioScene and runs a frame, after which a test
 * clicks it or flips the flag directly. The picture shown must follow the flag in either case.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Frontend;

public sealed class SwitchButtonTests
{
    /// <summary>
    /// The test runner creates a new instance for each test, so the static switches start afresh
    /// every time.
    /// </summary>
    public SwitchButtonTests() => GameStatics.Reset();

    private static readonly Texture2D On = Texture2D.Solid(Color.green, 4, "on");
    private static readonly Texture2D Off = Texture2D.Solid(Color.red, 4, "off");

    private static UIImage Button<T>(AudioScene s, Action<T> set) where T : Behaviour, new()
    {
        UIImage image = null!;
        // The textures are set inside Build, before the first frame, so the button has them when
        // it first picks its picture.
        s.Rt.Build(() =>
        {
            var go = new GameObject(s.Rt, typeof(T).Name);
            image = go.AddComponent<UIImage>();
            image.anchorRect = new Rect(0.8f, 0.05f, 0.08f, 0.1f);
            set(go.AddComponent<T>());
        });
        s.Rt.Step(1 / 60f);
        return image;
    }

    [Fact]
    public void The_music_button_flips_saves_and_stops_or_starts_the_music()
    {
        var s = AudioScene.Create();
        var image = Button<MusicButton>(s, b => { b.onTexture = On; b.offTexture = Off; });
        AudioManager.PlayBackgroundMusic();
        Assert.Same(On, image.sprite!.texture);
        // Taken after the setup, so that the click itself must account for exactly one save.
        int saves = s.Prefs.SaveCount;

        s.Click(image);
        Assert.False(AudioManager.isMusicOn);
        Assert.Equal(0, s.Prefs.GetInt("isMusicOn", -1));
        // The fallback of -1 tells a stored 1 from a missing entry: the click on music also leaves
        // the effects switch stored.
        Assert.Equal(1, s.Prefs.GetInt("isSFXOn", -1));
        Assert.Equal(saves + 1, s.Prefs.SaveCount);
        Assert.False(s.Manager.backgroundMusic!.isPlaying);
        Assert.Same(Off, image.sprite!.texture);

        // The overall volume is lowered by hand to show that switching the music on puts it back
        // to 1.
        s.Rt.Audio.volume = 0.3f;
        s.Click(image);
        Assert.True(AudioManager.isMusicOn);
        Assert.Equal(1, s.Prefs.GetInt("isMusicOn", -1));
        Assert.True(s.Manager.backgroundMusic.isPlaying);
        Assert.Equal(1f, s.Rt.Audio.volume);
        Assert.Same(On, image.sprite!.texture);
    }

    [Fact]
    public void The_effects_button_flips_and_saves_but_lets_playing_sounds_finish()
    {
        var s = AudioScene.Create();
        var image = Button<SFXButton>(s, b => { b.onTexture = On; b.offTexture = Off; });
        AudioManager.PlayOnGoalRoar();

        s.Click(image);

        Assert.False(AudioManager.isSFXOn);
        Assert.Equal(0, s.Prefs.GetInt("isSFXOn", -1));
        // The roar began before the click and plays on; the switch only keeps new sounds, such as
        // the kick below, from starting.
        Assert.True(s.Manager.onGoal!.isPlaying);
        Assert.Same(Off, image.sprite!.texture);
        AudioManager.PlayKickSound();
        Assert.Equal(0, s.PlaysOf("footballKicked"));
    }

    /// <summary>
    /// No click is involved, so the two buttons may share one place on the screen. Each follows its
    /// own flag, and only the music picture changes.
    /// </summary>
    [Fact]
    public void The_buttons_follow_a_switch_flipped_elsewhere()
    {
        var s = AudioScene.Create();
        var music = Button<MusicButton>(s, b => { b.onTexture = On; b.offTexture = Off; });
        var sfx = Button<SFXButton>(s, b => { b.onTexture = On; b.offTexture = Off; });

        AudioManager.isMusicOn = false;
        s.Rt.Step(1 / 60f);

        Assert.Same(Off, music.sprite!.texture);
        Assert.Same(On, sfx.sprite!.texture);
    }
}
