using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// The two questions before something is lost: leaving a match (from the pause panel, or Back on the pre-match
/// screen of a second half) and giving up the cup (the fixture list). Yes (Y) does it, No (N) or the back key closes.
/// </summary>
public static class LeaveQuestions
{
    public static readonly string[] LeaveLabel = GameTexts.Of("LeaveMatch");
    public static readonly string[] GiveUpLabel = GameTexts.Of("GiveUpCup");
    public const string YesLeaveName = "YesLeave";
    public const string NoLeaveName = "NoLeave";
    public const string YesGiveUpName = "YesGiveUp";
    public const string NoGiveUpName = "NoGiveUp";

    /// <summary>"Leave the match?", its line saying what is lost; <paramref name="nav"/> is looked up when answered.</summary>
    public static GameObject Leave(Runtime runtime, Func<ButtonAction?> nav, bool cup, int order = MenuScreen.DialogOrder) =>
        Question(runtime, ButtonAction.LeaveDialogName, "LeaveQuestion", cup ? "LeaveCupLine" : "LeaveQuickLine", order,
            () => nav()?.LeaveMatch(), YesLeaveName, NoLeaveName, nav);

    /// <summary>"Give up the cup?" on the fixture list.</summary>
    public static GameObject GiveUp(Runtime runtime, ButtonAction nav) =>
        Question(runtime, ButtonAction.GiveUpDialogName, "GiveUpQuestion", "GiveUpLine", MenuScreen.DialogOrder,
            nav.GiveUpCup, YesGiveUpName, NoGiveUpName, () => nav);

    private static GameObject Question(Runtime runtime, string name, string title, string line, int order, Action yes, string yesName,
        string noName, Func<ButtonAction?> nav)
    {
        var box = new Rect(0.28f, 0.3f, 0.44f, 0.36f);
        var dialog = MenuScreen.Dialog(runtime, name, GameTexts.Of(title), box, order);
        MenuScreen.Text(runtime, "Line", GameTexts.Of(line), new Rect(0.3f, 0.41f, 0.4f, 0.09f), 17, MenuScreen.Frame, dialog.transform, order + 3);
        Action no = () =>
        {
            if (nav() is { } n) n.CloseQuestion(dialog);
            else dialog.SetActive(false);
        };
        MainMenuScene.YesNo(runtime, dialog, yes, yesName, no, noName, order);
        return dialog;
    }
}
