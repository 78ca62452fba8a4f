namespace Football.Game.Frontend;

/// <summary>
/// The name of every scene of the game, the one list that the navigation, the match, the rules, the scene
/// builders and the scene list read (the scene list, <c>SceneCatalog</c>, gives their order and builders). The
/// analytics screens are named after their scenes. Object and button names that read like a scene ("MainMenu"
/// is also a button of the match's dialogs) are not scene names and are not here.
/// </summary>
public static class SceneNames
{
    /// <summary>The splash with its language choice and terms; the first scene of a launch.</summary>
    public const string Splash = "SplashScene";
    public const string MainMenu = "MainMenu";
    /// <summary>The settings, reached from the main menu.</summary>
    public const string Settings = "SettingsScene";
    /// <summary>A quick match or the cup, then the day or night pitch.</summary>
    public const string GameSelection = "GameSelectionScene";
    /// <summary>The user's team.</summary>
    public const string FirstTeamSelection = "1stTeamSelection";
    /// <summary>The opponent of a quick match.</summary>
    public const string SecondTeamSelection = "2ndTeamSelection";
    /// <summary>The cup's eight groups.</summary>
    public const string Groups = "GroupsScene";
    /// <summary>The cup's fixture list.</summary>
    public const string Matches = "MatchesScene";
    /// <summary>Both teams before a half.</summary>
    public const string KickOff = "KickOffScene";
    public const string Match = "MatchScene";
    /// <summary>The cup's closing screen ("Celeberation": the scene is spelled so).</summary>
    public const string FinalCelebration = "FinalCeleberation";
    /// <summary>The shoot-out that settles a knockout match level at full time (tournament rules).</summary>
    public const string PenaltyShootout = "PenaltyShootout";
    /// <summary>The engine's demonstration scene, reached only from the command line.</summary>
    public const string Demo = "DemoScene";
}
