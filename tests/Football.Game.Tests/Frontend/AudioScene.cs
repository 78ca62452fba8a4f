using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

/// <summary>A runtime with an audio manager built from the generated sounds and started.</summary>
internal sealed class AudioScene
{
    public required Runtime Rt;
    public required MemoryPreferences Prefs;
    public required AudioManager Manager;

    public RecordingAudioBackend Sound => (RecordingAudioBackend)Rt.Audio.Backend;

    public static AudioScene Create(MemoryPreferences? prefs = null)
    {
        prefs ??= new MemoryPreferences();
        var rt = new Runtime(prefs) { RethrowErrors = true };
        rt.SceneManager.Register("MainMenu", _ => { });
        var manager = AudioManagerPrefab.Create(rt);
        rt.Step(1 / 60f);
        return new AudioScene { Rt = rt, Prefs = prefs, Manager = manager };
    }

    /// <summary>Stored switches as a later start finds them.</summary>
    public static MemoryPreferences Stored(int music, int sfx)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("rvsounds", 1);
        prefs.SetInt("isMusicOn", music);
        prefs.SetInt("isSFXOn", sfx);
        return prefs;
    }

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.1f) Rt.Step(0.1f);
    }

    /// <summary>A finger pressed and lifted on the centre of a UI element.</summary>
    public void Click(UIElement element)
    {
        var r = element.ScreenRect(Rt.Screen);
        var at = new Vector2(r.center.X, Rt.Screen.height - r.center.Y);
        Rt.Input.SetTouch(0, at);
        Rt.Step(1 / 60f);
        Rt.Input.ReleaseTouch(0);
        Rt.Step(1 / 60f);
    }

    public int PlaysOf(string clip) => Sound.Plays.Count(p => p.Clip == clip);
}
