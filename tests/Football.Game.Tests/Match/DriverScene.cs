using Football.Engine;
using Football.Game.Content;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>A small match scene: the driver, both dialogs and "GameGUI", optionally with an audio manager.</summary>
internal sealed class DriverScene
{
    public required Runtime Rt;
    public required MemoryPreferences Prefs;
    public required InitGame Driver;
    public required GameObject HalfTime;
    public required GameObject MatchEnd;
    public required GameObject GameGui;
    public AudioManager? Audio;

    public static GameManager Gm => GameManager.SharedObject();
    public RecordingAudioBackend Sound => (RecordingAudioBackend)Rt.Audio.Backend;

    /// <param name="withAudio">a live audio manager from an earlier scene, effects switched as <paramref name="sfx"/></param>
    public static DriverScene Create(bool quickHalf = true, bool withAudio = false, bool sfx = true, bool withDialogs = true,
        MemoryPreferences? prefs = null)
    {
        prefs ??= new MemoryPreferences();
        var rt = new Runtime(prefs) { RethrowErrors = true };
        rt.SceneManager.Register(SceneNames.FinalCelebration, _ => { });
        AudioManager? audio = null;
        if (withAudio)
        {
            prefs.SetInt("rvsounds", 1);
            prefs.SetInt("isMusicOn", 1);
            prefs.SetInt("isSFXOn", sfx ? 1 : 0);
            audio = AudioManagerPrefab.Create(rt);
            rt.Step(1 / 60f);
        }

        InitGame driver = null!;
        GameObject half = null!, end = null!, gui = null!;
        rt.Build(() =>
        {
            gui = new GameObject(rt, "GameGUI");
            half = new GameObject(rt, "HalfTimeDialog");
            end = new GameObject(rt, "MatchEndDialog");
            var go = new GameObject(rt, "MatchDriver");
            driver = go.AddComponent<InitGame>();
            driver.quickHalf = quickHalf;
            driver.timeOverSound = GameSounds.TimeOver;
            if (withDialogs)
            {
                driver.halfTimeDialog = half.transform;
                driver.matchEndDialog = end.transform;
            }
        });
        return new DriverScene { Rt = rt, Prefs = prefs, Driver = driver, HalfTime = half, MatchEnd = end, GameGui = gui, Audio = audio };
    }

    /// <summary>Runs frames until the half is over (or <paramref name="limit"/> frames); returns the frames run.</summary>
    public int RunUntilHalfOver(float frameTime, int limit)
    {
        for (int i = 1; i <= limit; i++)
        {
            Rt.Step(frameTime);
            if (Gm.GameTime > InitGame.HalfLength) return i;
        }
        return -1;
    }

    /// <summary>Kick-off with the clock one second before the end, then one frame: the half ends.</summary>
    public void EndHalfNow()
    {
        Gm.IsGameReady = true;
        Gm.GameTime = InitGame.HalfLength;
        Rt.Step(1 / 60f);
    }

    public int PlaysOf(string clip) => Sound.Plays.Count(p => p.Clip == clip);
}
