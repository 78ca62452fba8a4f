using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// The terms-of-use popup: asked once, the agreement is stored and the popup never shows again; declining
/// ends the application. While the popup is up nothing leads the start-up scene on (see <see cref="HoldsTheWay"/>).
/// </summary>
public class EULA : Behaviour
{
    /// <summary>Scene-authored: the popup with the terms text and the agree and exit buttons.</summary>
    public GameObject? EulaPopUp;

    public const string Key = "EULA";
    public const string AgreedValue = "Agreed";
    public const string AgreedLog = "Agreed";
    public const string DeclinedLog = "Didnt Agree";

    protected override void Awake()
    {
        // Compared as stored, letter case included: anything but "Agreed" asks again.
        if (Agreed(PlayerPrefs)) EulaPopUp?.SetActive(false);
    }

    /// <summary>The agree button.</summary>
    public void Agree()
    {
        EulaPopUp?.SetActive(false);
        PlayerPrefs.SetString(Key, AgreedValue);
        // Flushed at once: left for a later flush or the normal end of the run, the agreement would be lost to
        // a crash or a kill, and the player asked again at the next launch.
        PlayerPrefs.Save();
        Debug.Log(AgreedLog);
    }

    /// <summary>The exit button: ends the application without storing anything.</summary>
    public void Exit()
    {
        // The engine keeps no assets beyond what the scenes reference, so there is nothing to release first.
        Application.Quit();
        Debug.Log(DeclinedLog);
    }

    public static bool Agreed(IPreferences prefs) => prefs.GetString(Key) == AgreedValue;

    /// <summary>Whether a terms popup of this run is up, waiting for the player's answer.</summary>
    public static bool HoldsTheWay(Runtime runtime)
    {
        foreach (var eula in runtime.Components<EULA>())
            if (!eula.IsDestroyed && eula.EulaPopUp is { IsDestroyed: false } popup && popup.activeInHierarchy) return true;
        return false;
    }
}
