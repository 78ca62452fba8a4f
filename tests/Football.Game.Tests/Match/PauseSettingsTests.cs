using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Frontend;
using Football.Game.Scenes;

namespace Football.Game.Tests.Match;

/// <summary>The settings opened over the pause panel of a match.</summary>
public sealed class PauseSettingsTests
{
    [Fact]
    public void Settings_opens_over_the_pause_panel_its_changes_reach_the_match_and_the_back_key_closes_it_still_paused()
    {
        using var s = MatchPauseScene.Load();
        MatchPauseScene.Gm.IsGameReady = true;
        s.Frames(30);
        s.Press(ButtonKeys.PauseKey);
        s.Frames(1);
        Assert.True(PauseController.isPaused);

        s.Press(MatchSceneSettings.Key);
        var overlay = s.Rt.Find(MatchSceneSettings.OverlayName)!;
        Assert.True(overlay.activeSelf);
        Assert.Equal(1f, s.Rt.Audio.volume); // the volumes are heard while the settings are up

        // Only the overlay's buttons take the focus now, and the radar switch reaches the live radar.
        var focus = s.Rt.Components<Screens.ButtonFocus>().Single();
        s.Press(KeyCode.Tab);
        Assert.Contains(focus.Buttons, b => b.name == SettingsScreen.RadarName);
        Assert.DoesNotContain(focus.Buttons, b => b.name == MatchScenePause.ResumeButtonName);
        s.Click(s.Rt.Find(SettingsScreen.RadarName)!);
        Assert.False(s.Rt.FindObjectOfType<RadarSystem>()!.shown);

        // A key changed here is the match's at once.
        s.Click(s.Rt.Find(SettingsScreen.KeyButtonName(MatchButton.Shoot))!);
        s.Press(KeyCode.G);
        Assert.Equal(KeyCode.G, KeyBindings.Of(s.Prefs, null).KeyOf(MatchButton.Shoot));
        Assert.Equal("G", s.Rt.FindObjectOfType<ControlsHelp>()!.Page.Keyboard.Single(r => r.Action == "Shoot").Keys);

        s.Press(KeyCode.Escape);
        Assert.False(overlay.activeSelf);
        Assert.True(PauseController.isPaused);
        Assert.True(s.PanelShown);
        Assert.Equal(0f, s.Rt.Audio.volume);

        s.Press(KeyCode.Escape);
        Assert.False(PauseController.isPaused);
    }
}
