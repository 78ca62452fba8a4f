using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>"2ndTeamSelection": the opponent of a quick match; on to the pre-match screen.</summary>
public static class SecondTeamSelectionScene
{
    public const string Name = SceneNames.SecondTeamSelection;

    public static void Build(Runtime runtime) => TeamSelectionScreen.Build(runtime, new TeamScreenSide(
        Name, MenuTexts.ChooseOpponent, Opponent: true));
}
