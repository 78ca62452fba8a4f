using System.Reflection;
using Football.Game.Frontend;
using Football.Game.Scenes;

namespace Football.Game.Tests.Scenes;

/// <summary>The one list of scene names and the scene list that builds them.</summary>
public sealed class SceneNamesTests
{
    [Fact]
    public void The_scene_list_builds_every_named_scene_once_in_the_order_of_the_game()
    {
        // The names as the command line's --scene and the analytics screens know them.
        Assert.Equal(["SplashScene", "MainMenu", "SettingsScene", "GameSelectionScene", "1stTeamSelection", "2ndTeamSelection", "GroupsScene",
            "MatchesScene", "KickOffScene", "MatchScene", "FinalCeleberation", "PenaltyShootout", "DemoScene"], SceneCatalog.Names);
        var named = typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
        Assert.Equal(SceneCatalog.Names.Order(StringComparer.Ordinal), named.Order(StringComparer.Ordinal));
        Assert.Equal(SceneNames.Splash, SceneCatalog.DefaultScene);
    }
}
