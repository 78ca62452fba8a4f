/*
 * Builds the whole match scene and checks which pictures it has queued for the window: the four
 * buttons in the chosen language if the GUI is painted, none otherwise.
 */
using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Frontend;
using Football.Game.Scenes;

namespace Football.Game.Tests.Match;

/// <summary>The match scene names its buttons' pictures for a window to have ready before play shows them.</summary>
public sealed class ButtonsReadyTests
{
    /// <summary>
    /// xUnit creates the class anew for each row, so statics left by one scene are reset before the
    /// next is built.
    /// </summary>
    public ButtonsReadyTests() => GameStatics.Reset();

    [Theory]
    [InlineData(true, null, 0)]
    [InlineData(true, "ar", 1)]
    [InlineData(true, "fr", 2)]
    [InlineData(false, null, 0)]
    public void The_match_scene_names_the_four_buttons_of_its_language_when_a_window_paints(bool painted, string? language, int slot)
    {
        var prefs = new MemoryPreferences();
        if (language != null) prefs.SetInt(language, 1);
        // Painted is set before Build, because the queue is read straight after it with no step
        // between.
        var rt = new Runtime(prefs) { RethrowErrors = true, GUI = { Painted = painted } };
        rt.Build(() => MatchScene.Wire(rt, MatchSceneLayout.Build(rt)));

        var named = rt.GUI.TakeShownSoon();
        if (!painted)
        {
            Assert.Empty(named);
            return;
        }
        // The order counts: pass comes second, which is why named[1] is compared with passTex
        // below.
        Texture2D[] expected = [.. new[] { MatchButton.Sprint, MatchButton.Pass, MatchButton.Shoot, MatchButton.Tackle }
            .Select(b => ButtonPictures.Picture(b, slot))];
        Assert.Equal(expected, named);
        var lang = rt.Find(GUIButtonLanguage.ObjectName)!.GetComponent<GUIButtonLanguage>()!;
        Assert.Same(lang.passTex[slot], named[1]);
        // Taken once: the window readies them once.
        Assert.Empty(rt.GUI.TakeShownSoon());
    }
}
