using Football.Game.Content.Texts;

namespace Football.Game;

/// <summary>The menu screens' texts by language slot: English, Arabic, French, read from the language tables (content/Texts).</summary>
public static class MenuTexts
{
    public static readonly string[] ChooseTeam = GameTexts.Of("ChooseTeam");
    public static readonly string[] ChooseOpponent = GameTexts.Of("ChooseOpponent");
    public static readonly string[] ChooseGame = GameTexts.Of("ChooseGame");
    public static readonly string[] QuickMatch = GameTexts.Of("QuickMatch");
    public static readonly string[] InternationalCup = GameTexts.Of("InternationalCup");
    public static readonly string[] QuickMatchLine = GameTexts.Of("QuickMatchLine");
    public static readonly string[] CupLine = GameTexts.Of("CupLine");
    public static readonly string[] Continue = GameTexts.Of("Continue");
    public static readonly string[] Back = GameTexts.Of("Back");
    public static readonly string[] KickOff = GameTexts.Of("KickOff");
    public static readonly string[] YourTeam = GameTexts.Of("YourTeam");
    public static readonly string[] Vs = GameTexts.Of("Vs");

    /// <summary>The mode line of a screen: quick match or the cup.</summary>
    public static string[] Mode(bool quickMatch) => quickMatch ? QuickMatch : InternationalCup;
}
