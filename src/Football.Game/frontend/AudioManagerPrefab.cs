using Football.Engine;
using Football.Game.Content;

namespace Football.Game.Frontend;

/// <summary>
/// Builds the scene object of the audio manager with its nine sources and their generated clips, as a
/// scene would author it. Call it inside the scene's build so the manager starts with its sources set.
/// </summary>
public static class AudioManagerPrefab
{
    /// <summary>Source -> clip and whether it loops.</summary>
    private static readonly (Action<AudioManager, AudioSource> Set, Func<AudioClip> Clip, bool Loop)[] Sources =
    [
        ((m, s) => m.backgroundMusic = s, () => GameSounds.BackgroundMusic, true),
        ((m, s) => m.footballKicked = s, () => GameSounds.FootballKicked, false),
        ((m, s) => m.pauseWhistle = s, () => GameSounds.PauseWhistle, false),
        ((m, s) => m.resumeWhistle = s, () => GameSounds.ResumeWhistle, false),
        ((m, s) => m.restartWhistle = s, () => GameSounds.RestartWhistle, false),
        ((m, s) => m.onGoal = s, () => GameSounds.OnGoal, false),
        ((m, s) => m.onMiss = s, () => GameSounds.OnMiss, false),
        ((m, s) => m.onButtonClick = s, () => GameSounds.OnButtonClick, false),
        ((m, s) => m.onMatchStart = s, () => GameSounds.OnMatchStart, true),
    ];

    public static AudioManager Create(Runtime runtime, string objectName = "AudioManager", bool leadsToMainMenu = true)
    {
        var go = new GameObject(runtime, objectName);
        AudioManager? manager = null;
        runtime.Build(() =>
        {
            manager = go.AddComponent<AudioManager>();
            manager.leadsToMainMenu = leadsToMainMenu;
            foreach (var (set, clip, loop) in Sources)
            {
                var source = go.AddComponent<AudioSource>();
                source.clip = clip();
                source.loop = loop;
                set(manager, source);
            }
        });
        return manager!;
    }
}
