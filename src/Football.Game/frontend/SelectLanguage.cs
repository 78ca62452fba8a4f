using System.Collections;
using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Frontend;

/// <summary>
/// The language popup: shown at the first launch, it stores the chosen language, switches the splash
/// picture to it and moves on to the scene at list position 1 (once the terms popup, when up, is answered).
/// </summary>
public class SelectLanguage : Behaviour
{
    /// <summary>Scene-authored: the popup with the three language buttons.</summary>
    public GameObject? LangPopup;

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
        if (SceneManager.ActiveSceneName != SceneNames.Splash) return;
        var picture = Find(SplashPictureName)?.GetComponent<LangSwitch>();
        if (picture != null) picture.enabled = true;
    }

    private IEnumerator LoadNextScene()
    {
        yield return new WaitForSeconds(LoadDelay);
        // The terms come before the game: moving on under an unanswered terms popup would skip it.
        while (EULA.HoldsTheWay(runtime)) yield return null;
        SceneManager.LoadScene(NextSceneIndex);
    }

    /// <summary>Whether a language popup of this run is up, waiting for a choice.</summary>
    public static bool Asking(Runtime runtime)
    {
        foreach (var select in runtime.Components<SelectLanguage>())
            if (!select.IsDestroyed && select.LangPopup is { IsDestroyed: false } popup && popup.activeInHierarchy) return true;
        return false;
    }
}
