using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>What the bot plays from the launch: the mode, the teams it picks (none: the screen's own) and its seed.</summary>
public sealed record BotPlan(BotMode Mode, int? Team = null, int? Opponent = null, int Seed = 0);

/// <summary>
/// The way through the game's screens, scene by scene: the buttons the bot presses there, in order. A scene
/// that changes by itself (the splash once a language is known) needs no button; one that is not listed
/// is only waited on.
/// </summary>
public static class GameRoute
{
    public static IReadOnlyDictionary<string, Func<IReadOnlyList<IBotStep>>> Table(Runtime runtime, BotPlan plan, FullTimeWatch fullTime)
    {
        bool quick = plan.Mode == BotMode.Quick;
        bool QuickMatchOver() => quick && fullTime.Last != null;
        string QuickMatchLine() => BotLines.QuickMatch(fullTime.Last!.Value.UserGoals, fullTime.Last!.Value.OpponentGoals);
        static bool FirstHalf() => GameManager.SharedObject().IsFirstHalf;
        int halves = 0;

        return new Dictionary<string, Func<IReadOnlyList<IBotStep>>>
        {
            [SceneNames.Splash] = () => [new PressButton("English"), new PressButton("Agree")],
            [SceneNames.MainMenu] = () => [new StopRun(QuickMatchLine, QuickMatchOver), new PressButton("Play")],
            [SceneNames.GameSelection] = () => [new PressButton(quick ? "QuickMatch" : "InternationalCup"), new PressButton("DayMatchButtonClick")],
            [SceneNames.FirstTeamSelection] = () => [new ChooseTeam(() => TeamSelectionController.teamIndex, plan.Team), new PressButton("Next")],
            [SceneNames.SecondTeamSelection] = () => [new ChooseTeam(() => TeamSelectionController2.teamIndex, plan.Opponent), new PressButton("Next")],
            [SceneNames.Groups] = () => [new PressButton("Next")],
            [SceneNames.Matches] = () => [new PressButton("Next")],
            [SceneNames.KickOff] = () => [new PressButton("KickOff")],
            [SceneNames.Match] = () =>
            [
                new PlayHalf(plan.Seed + halves++),
                new PressButton("PlaySecondHalf", FirstHalf),
                new PressButton("MainMenu", () => !FirstHalf()),
                new StopRun(QuickMatchLine, QuickMatchOver),
            ],
            [SceneNames.PenaltyShootout] = () => [new TakePenalties(plan.Seed + halves), new PressButton("MainMenu")],
            [SceneNames.FinalCelebration] = () => [new StopRun(() => CupEnd(runtime.PlayerPrefs))],
        };
    }

    /// <summary>The cup's closing line from its record: out in the group, lost at the fixture it stopped on, else won.</summary>
    public static string CupEnd(IPreferences prefs)
    {
        string message = prefs.GetString(CupRecord.MessageKey);
        if (message == CupResult.OutInGroupMessage) return BotLines.CupOutInGroup;
        return message.StartsWith("Sorry", StringComparison.Ordinal) ? BotLines.CupLost(prefs.GetInt(CupRecord.MatchNumberKey)) : BotLines.CupWon;
    }
}
