using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Frontend;

/// <summary>One counting event of the front end: the parameter name, the event identifier and the value.</summary>
public sealed record CountingEvent(string Parameter, string EventId, string Value);

/// <summary>
/// What the front end reports to the analytics layer: the screen of each scene it enters and leaves, and the
/// counting events of the mode and team choices. Every call is skipped while the layer is absent.
/// </summary>
public partial class ButtonAction
{
    public static readonly CountingEvent QuickModeClicked = new("QuickModeClicked", "QuickMode", "quickmodeclicked");
    public static readonly CountingEvent TournamentModeClicked = new("TournamentModeClicked", "TournamentMode", "tournamentmodeclicked");
    public static readonly CountingEvent QuickModeTeam1Selected = new("QuickModeTeam1Selected", "QuickModeTeam1Selection", "quickmodeteam1selection");
    public static readonly CountingEvent TournamentModeTeam1Selected = new("TournamentModeTeam1Selected", "TournamentModeTeam1Selection", "tournamentmodeteam1selection");
    public static readonly CountingEvent QuickModeTeam2Selected = new("QuickModeTeam2Selected", "QuickModeTeam2Selection", "quickmodeteam2selection");
    public static readonly CountingEvent TournamentModeTeam2Selected = new("TournamentModeTeam2Selected", "TournamentModeTeam2Selection", "tournamentmodeteam2selection");

    /// <summary>The analytics screen on entering a scene: the main menu replaces the splash, the game selection is set.</summary>
    partial void ReportScreen(string scene)
    {
        _enteredScene = scene;
        if (AnalyticsManager.Live(runtime) is not { } analytics) return;
        switch (scene)
        {
            case SceneNames.MainMenu:
                analytics.RemoveCurrentScreen(SceneNames.Splash);
                analytics.SetCurrentScreen(SceneNames.MainMenu);
                break;
            case SceneNames.GameSelection:
                analytics.SetCurrentScreen(SceneNames.GameSelection);
                break;
        }
    }

    /// <summary>Leaving the game selection, by whichever button, removes its screen.</summary>
    protected override void OnDestroy() => LeaveGameSelectionScreen();

    /// <summary>Removes the game selection's screen once: the back key says so before the scene ends, and the end would again.</summary>
    private void LeaveGameSelectionScreen()
    {
        if (_enteredScene != SceneNames.GameSelection) return;
        _enteredScene = null;
        AnalyticsManager.Live(runtime)?.RemoveCurrentScreen(SceneNames.GameSelection);
    }

    /// <summary>The scene this behaviour reported on entry (its own scene).</summary>
    private string? _enteredScene;

    /// <summary>The mode chosen on the game-selection screen.</summary>
    public static CountingEvent ModeEvent(bool quickMatch) => quickMatch ? QuickModeClicked : TournamentModeClicked;

    /// <summary>The counting event of Next in <paramref name="scene"/> for the mode, none where Next counts nothing.</summary>
    public static CountingEvent? NextEvent(string scene, bool quickMatch) => NextRowOf(scene, quickMatch)?.Event;

    /// <summary>Sends a counting event through the analytics start-up behaviour, when there is one.</summary>
    public static void Count(Runtime runtime, CountingEvent? e)
    {
        if (e != null) AnalyticsStartup.Live(runtime)?.SendEvent(e.Parameter, e.EventId, e.Value);
    }
}
