using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>"SettingsScene", reached from the main menu: the settings over the stadium backdrop; the back key or Back returns to the menu.</summary>
public static class SettingsScene
{
    public const string Name = SceneNames.Settings;

    public static void Build(Runtime runtime)
    {
        MenuScreen.Backdrop(runtime);
        SettingsScreen.Build(runtime, null, 0);
    }
}
