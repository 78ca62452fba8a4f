using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Screens;

namespace Football.Game.Frontend;

/// <summary>
/// The language chosen again from the main menu: stored as the language popup stores it (its key alone,
/// "Lang" set, flushed), then every language text and picture shown in the scene switches to it in place, and
/// the screen is mirrored when the new language reads the other way.
/// </summary>
public static class MenuLanguage
{
    public static void Choose(Runtime runtime, int slot)
    {
        var prefs = runtime.PlayerPrefs;
        if ((uint)slot >= (uint)LanguageSlot.Keys.Count)
        {
            runtime.Log.LogWarning($"There is no language {slot}; the language stays {LanguageSlot.CurrentName(prefs)}.");
            return;
        }
        bool wasRightToLeft = ReadingDirection.RightToLeft(prefs);
        for (int i = 0; i < LanguageSlot.Keys.Count; i++)
        {
            if (i == slot) prefs.SetInt(LanguageSlot.Keys[i], 1);
            else prefs.DeleteKey(LanguageSlot.Keys[i]);
        }
        prefs.SetInt(LanguageSlot.ChosenKey, 1);
        prefs.Save();
        Refresh(runtime);
        LayoutMirror.Follow(runtime, wasRightToLeft);
    }

    /// <summary>Switches every shown language text and picture off and on, so that each takes the current language.</summary>
    public static void Refresh(Runtime runtime)
    {
        foreach (var b in runtime.Components<LangSwitchText>().Cast<Behaviour>().Concat(runtime.Components<LangSwitch>()).ToList())
        {
            if (!b.isActiveAndEnabled) continue; // a hidden one takes the language when it is shown
            b.enabled = false;
            b.enabled = true;
        }
    }
}
