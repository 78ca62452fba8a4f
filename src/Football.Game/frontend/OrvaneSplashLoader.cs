using System.Collections;
using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// Shows the splash for a set time, then moves on to the named scene. A start-up popup that is up (the
/// language choice or the terms) keeps the splash where it is until the player has answered it.
/// </summary>
public class OrvaneSplashLoader : Behaviour
{
    /// <summary>Scene-authored: seconds the splash is shown.</summary>
    public float _delay;

    /// <summary>Scene-authored: the scene that follows the splash.</summary>
    public string SceneName = "";

    protected override void Start() => StartCoroutine(LoadSpashScreen(_delay));

    public IEnumerator LoadSpashScreen(float _delay)
    {
        yield return new WaitForSeconds(_delay);
        // Moving on past an unanswered popup would skip the language choice or the terms for good.
        while (SelectLanguage.Asking(runtime) || EULA.HoldsTheWay(runtime)) yield return null;
        if (string.IsNullOrEmpty(SceneName))
        {
            Debug.LogWarning($"The splash loader on '{name}' has no scene to move on to; the splash stays.");
            yield break;
        }
        SceneManager.LoadScene(SceneName);
    }
}
