using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>"1stTeamSelection": the user's team; on to the opponent (quick match) or the cup's groups.</summary>
public static class FirstTeamSelectionScene
{
    public const string Name = SceneNames.FirstTeamSelection;

    public static void Build(Runtime runtime) => TeamSelectionScreen.Build(runtime, new TeamScreenSide(
        Name, MenuTexts.ChooseTeam, Opponent: false));
}
