/*
 * Stores both sound switches as off in a temporary data folder, opens the game straight on one
 * screen and checks that the switches are still off after a frame. The screens are tried one by
 * one because a launch can skip the ones that come before them. The switches are statics of
 * AudioManager, so the process state is reset around each case.
 */
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Desktop.Tests;

/// <summary>The music and sound switches a player stored hold whichever screen the program opens first.</summary>
public sealed class LaunchSwitchesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so this and Dispose run before and after every
    /// scene.
    /// </summary>
    public LaunchSwitchesTests() => ProcessStatics.ResetForTests();

    public void Dispose() => ProcessStatics.ResetForTests();

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("KickOffScene")]
    [InlineData("MatchesScene")]
    [InlineData("FinalCeleberation")]
    [InlineData("SplashScene")]
    [InlineData("MatchScene")]
    public void A_launch_on_any_screen_keeps_the_switches_stored_off(string scene)
    {
        string dir = Directory.CreateTempSubdirectory("switches-").FullName;
        try
        {
            var stored = new FilePreferences(PreferencesLocation.FilePath(dir), new EngineLog());
            stored.SetInt("rvsounds", 1);
            stored.SetInt("isMusicOn", 0);
            stored.SetInt("isSFXOn", 0);
            // Saved before the session is created, because the session reads this folder.
            stored.Save();

            var runtime = GameSession.Create(new LaunchSettings { Headless = true, DataDir = dir, Scene = scene });
            runtime.Audio.Backend = new RecordingAudioBackend();
            runtime.SceneManager.LoadNow(scene);
            // One frame lets the scene's scripts run, so a screen that overwrites the switches as
            // it starts is caught.
            runtime.Step(HeadlessHost.FrameTime);

            Assert.False(AudioManager.isMusicOn);
            Assert.False(AudioManager.isSFXOn);
            // The main menu shows the switches as stored: "off" of both ([1] and [3]).
            if (runtime.FindObjectOfType<ButtonAction>() is { btns.Length: 4 } menu && scene == "MainMenu")
                Assert.Equal([false, true, false, true], menu.btns.Select(b => b.activeSelf));
            runtime.Shutdown();
        }
        finally { Directory.Delete(dir, true); }
    }
}
