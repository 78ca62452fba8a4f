using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Frontend;

/// <summary>
/// The main menu: play, the music and sound switches shown by the four <see cref="btns"/>, the language
/// button, the service buttons (more games, rate, share), the reset of every stored preference and the
/// quit dialog.
/// </summary>
public partial class ButtonAction
{
    public const string PlayLog = "Play";
    public const string MusicLog = "Music";
    public const string SfxLog = "SFX";
    public const string MoreGamesLog = "More";
    public const string RateUsLog = "Rate";
    public const string ShareLog = "Share";
    public const string ResetButtonLog = "ResetButtonClicked";
    public const string LanguageButtonLog = "LanguageSelectBtnClicked";
    public const string QuitDialogName = "QuitDialog";

    /// <summary>In the main menu: both audio keys exist (on by default), the music plays, the switches show the keys.</summary>
    partial void StartMainMenu()
    {
        if (SceneManager.ActiveSceneName != SceneNames.MainMenu) return;
        if (!PlayerPrefs.HasKey(AudioManager.MusicKey)) PlayerPrefs.SetInt(AudioManager.MusicKey, 1);
        if (!PlayerPrefs.HasKey(AudioManager.SfxKey)) PlayerPrefs.SetInt(AudioManager.SfxKey, 1);
        AudioManager.PlayBackgroundMusic();
        ShowAudioSwitches(PlayerPrefs.GetInt(AudioManager.MusicKey) != 0, PlayerPrefs.GetInt(AudioManager.SfxKey) != 0);
    }

    /// <summary>[0] on and [1] off for the music, [2] and [3] the same for the sound effects; missing entries are skipped.</summary>
    private void ShowAudioSwitches(bool music, bool sfx)
    {
        bool[] shown = [music, !music, sfx, !sfx];
        for (int i = 0; i < shown.Length && i < btns.Length; i++) btns[i]?.SetActive(shown[i]);
    }

    public void Play()
    {
        Click();
        SceneManager.LoadScene(SceneNames.GameSelection);
        Debug.Log(PlayLog);
    }

    /// <summary>The settings screen.</summary>
    public void Settings()
    {
        Click();
        SceneManager.LoadScene(SceneNames.Settings);
    }

    /// <summary>The music switch (no click); the switches show its new state.</summary>
    public void Music()
    {
        AudioManager.SwitchMusic(PlayerPrefs, Audio);
        Debug.Log(MusicLog);
        ShowAudioSwitches(AudioManager.isMusicOn, AudioManager.isSFXOn);
    }

    /// <summary>The sound-effect switch (no click); the switches show its new state.</summary>
    public void SFX()
    {
        AudioManager.SwitchSFX(PlayerPrefs);
        Debug.Log(SfxLog);
        ShowAudioSwitches(AudioManager.isMusicOn, AudioManager.isSFXOn);
    }

    // The services themselves (the partner page, the share function) are bound beside these by the scene.
    public void MoreGames() => ClickAndLog(MoreGamesLog);
    public void RateUs() => ClickAndLog(RateUsLog);
    public void Share() => ClickAndLog(ShareLog);

    public void ButtonClick() => Click();

    /// <summary>
    /// Forgets everything stored (language, terms, audio switches, the cup) and opens the main menu afresh.
    /// The audio manager's switches live on in memory, so after the keys are gone they are put back to on
    /// with them: otherwise the menu would show the music on while the manager kept it silent.
    /// </summary>
    public void ResetGame()
    {
        HideBanner(runtime);
        if (AnalyticsManager.Live(runtime) is { } analytics)
        {
            analytics.RemoveCurrentScreen(SceneNames.GameSelection);
            analytics.SetCurrentScreen(SceneNames.MainMenu);
        }
        PlayerPrefs.DeleteAll();
        AudioManager.isMusicOn = true;
        AudioManager.isSFXOn = true;
        AudioManager.ApplyVolumes(PlayerPrefs, Debug);
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    public void ResetButtonClicked()
    {
        Debug.Log(ResetButtonLog);
        if (SceneManager.ActiveSceneName == SceneNames.GameSelection) VideoAdsController.Live(runtime)?.ShowVideoInterstitialAds();
    }

    public void LanguageSelectBtnClicked()
    {
        Debug.Log(LanguageButtonLog);
        if (SceneManager.ActiveSceneName == SceneNames.MainMenu) VideoAdsController.Live(runtime)?.ShowVideoInterstitialAds();
    }

    public void YesQuit()
    {
        Click();
        Application.Quit();
    }

    public void NoQuit()
    {
        Click();
        if (AudioManager.isMusicOn) Audio.volume = 1f;
        Find(QuitDialogName)?.SetActive(false);
    }

    private void ClickAndLog(string line)
    {
        Click();
        Debug.Log(line);
    }
}
