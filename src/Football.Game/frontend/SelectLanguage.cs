using System.Collections;
using Football.Engine;

namespace Football.Game;

/// <summary>
/// The language popup: shown at the first launch, it stores the chosen language, switches the splash
/// picture to it and moves on to the scene at list position 1.
/// </summary>
public class SelectLanguage : Behaviour
{
    /// <summary>Scene-authored: the popup with the three language buttons.</summary>
    public GameObject? LangPopup;

    public const string SplashSceneName = "SplashScene";
    public const string SplashPictureName = "SplashBG";

    /// <summary>Seconds between the choice and the load of the next scene.</summary>
    public const float LoadDelay = 0.1f;

    /// <summary>List position of the scene that follows the choice.</summary>
    public const int NextSceneIndex = 1;

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(LanguageSlot.ChosenKey))
        {
            LangPopup?.SetActive(true);
            return;
        }
        LangPopup?.SetActive(false);
        ShowSplashPicture();
    }

    public void SelectEnglish() => Choose(LanguageSlot.English);
    public void SelectArabic() => Choose(LanguageSlot.Arabic);
    public void SelectFrench() => Choose(LanguageSlot.French);

    private void Choose(int slot)
    {
        for (int i = 0; i < LanguageSlot.Keys.Count; i++)
        {
            if (i == slot) PlayerPrefs.SetInt(LanguageSlot.Keys[i], 1);
            else PlayerPrefs.DeleteKey(LanguageSlot.Keys[i]);
        }
        PlayerPrefs.SetInt(LanguageSlot.ChosenKey, 1);
        PlayerPrefs.Save();

        LangPopup?.SetActive(false);
        ShowSplashPicture();
        StartCoroutine(LoadNextScene());
    }

    /// <summary>In the splash scene, switches on the splash picture of the current language.</summary>
    private void ShowSplashPicture()
    {
        if (SceneManager.ActiveSceneName != SplashSceneName) return;
        var picture = Find(SplashPictureName)?.GetComponent<LangSwitch>();
        if (picture != null) picture.enabled = true;
    }

    private IEnumerator LoadNextScene()
    {
        yield return new WaitForSeconds(LoadDelay);
        SceneManager.LoadScene(NextSceneIndex);
    }
}
