/*
 * Holds the menu screens' wording as arrays with one entry per language, so a screen passes a
 * whole array on instead of picking a language itself. MenuScreen's Text and Button show entry 0
 * first and give the array to a LangSwitchText on the same object. Most arrays come from
 * GameTexts.Of by key; the languages' own names and the first language prompt are written here.
 * Mode chooses between two of the arrays already loaded.
 */
using Football.Game.Content.Texts;

namespace Football.Game.Screens;

/// <summary>The menu screens' texts by language slot: English, Arabic, French, read from the language tables (content/Texts).</summary>
public static class MenuTexts
{
    /// <summary>
    /// These initialisers run once, at or before the first use of a static field here, and a change
    /// of language needs no reload because each array carries its languages together. If one lookup
    /// throws, the type fails to initialise and later uses of it throw as well.
    /// </summary>
    public static readonly string[] ChooseTeam = GameTexts.Of("ChooseTeam");
    public static readonly string[] ChooseOpponent = GameTexts.Of("ChooseOpponent");
    public static readonly string[] ChooseGame = GameTexts.Of("ChooseGame");
    /// <summary>
    /// Mode returns this very array, or InternationalCup, and not a copy; readonly guards only the
    /// reference, so writing to an entry would change the wording wherever the array is used.
    /// </summary>
    public static readonly string[] QuickMatch = GameTexts.Of("QuickMatch");
    public static readonly string[] InternationalCup = GameTexts.Of("InternationalCup");
    public static readonly string[] QuickMatchLine = GameTexts.Of("QuickMatchLine");
    public static readonly string[] CupLine = GameTexts.Of("CupLine");
    public static readonly string[] Continue = GameTexts.Of("Continue");
    public static readonly string[] Back = GameTexts.Of("Back");
    public static readonly string[] KickOff = GameTexts.Of("KickOff");
    public static readonly string[] YourTeam = GameTexts.Of("YourTeam");
    public static readonly string[] Vs = GameTexts.Of("Vs");
    /// <summary>
    /// The key differs from the field's name here, so a search of the tables for "MainMenu" does
    /// not lead to this entry.
    /// </summary>
    public static readonly string[] MainMenu = GameTexts.Of("ToMainMenu");
    public static readonly string[] GameTitle = GameTexts.Of("GameTitle");
    public static readonly string[] GameLine = GameTexts.Of("GameLine");
    public static readonly string[] Play = GameTexts.Of("Play");
    public static readonly string[] MusicOn = GameTexts.Of("MusicOn");
    public static readonly string[] MusicOff = GameTexts.Of("MusicOff");
    public static readonly string[] SoundOn = GameTexts.Of("SoundOn");
    public static readonly string[] SoundOff = GameTexts.Of("SoundOff");
    public static readonly string[] Language = GameTexts.Of("Language");
    public static readonly string[] ChooseLanguage = GameTexts.Of("ChooseLanguage");
    public static readonly string[] Close = GameTexts.Of("Close");
    public static readonly string[] Share = GameTexts.Of("Share");
    public static readonly string[] MoreGames = GameTexts.Of("MoreGames");
    public static readonly string[] RateUs = GameTexts.Of("RateUs");
    public static readonly string[] Reset = GameTexts.Of("Reset");
    public static readonly string[] ResetQuestion = GameTexts.Of("ResetQuestion");
    public static readonly string[] ResetLine = GameTexts.Of("ResetLine");
    public static readonly string[] Quit = GameTexts.Of("Quit");
    public static readonly string[] QuitQuestion = GameTexts.Of("QuitQuestion");
    public static readonly string[] Yes = GameTexts.Of("Yes");
    public static readonly string[] No = GameTexts.Of("No");
    public static readonly string[] ChoosePitch = GameTexts.Of("ChoosePitch");
    public static readonly string[] Day = GameTexts.Of("Day");
    public static readonly string[] Night = GameTexts.Of("Night");
    public static readonly string[] DayLine = GameTexts.Of("DayLine");
    public static readonly string[] NightLine = GameTexts.Of("NightLine");
    public static readonly string[] ChooseModeFirst = GameTexts.Of("ChooseModeFirst");
    public static readonly string[] LevelTitle = GameTexts.Of("LevelTitle");
    public static readonly string[] LevelShown = GameTexts.Of("LevelShown");
    /// <summary>The levels' names in the order of <see cref="AI.MatchLevel.All"/>.</summary>
    public static readonly string[][] Levels = [GameTexts.Of("LevelEasy"), GameTexts.Of("LevelNormal"), GameTexts.Of("LevelHard")];
    public static readonly string[] TermsTitle = GameTexts.Of("TermsTitle");
    public static readonly string[] Terms = GameTexts.Of("Terms");
    public static readonly string[] Agree = GameTexts.Of("Agree");
    public static readonly string[] Exit = GameTexts.Of("Exit");

    /// <summary>
    /// Each language by its own name, the same whatever the current language; the Arabic name comes shaped
    /// for the other languages, whose texts are shown as they stand.
    /// </summary>
    public static readonly string[][] LanguageNames =
    [
        ["English", "English", "English"],
        [ShapedArabic("العربية"), "العربية", ShapedArabic("العربية")],
        ["Français", "Français", "Français"],
    ];

    /// <summary>
    /// Falls back to the plain text when Shape returns null, so a name is never null. The last flag
    /// is false here, while CupScreens.Say passes true.
    /// </summary>
    private static string ShapedArabic(string text) => Football.Engine.ArabicShaping.Shape(text, false, false) ?? text;

    // The splash: the language popup speaks all three languages at once (none is chosen yet).
    public static readonly string[] LanguagePrompt = ["Choose your language", "اختر لغتك", "Choisissez votre langue"];
    /// <summary>
    /// One index only, the language named. LanguageNames takes two, the language named and then the
    /// one it is shown in: LanguageNames[1][2] is the shaped Arabic name for a French screen, while
    /// OwnLanguageNames[1] is the same name unshaped.
    /// </summary>
    public static readonly string[] OwnLanguageNames = ["English", "العربية", "Français"];

    /// <summary>The mode line of a screen: quick match or the cup.</summary>
    public static string[] Mode(bool quickMatch) => quickMatch ? QuickMatch : InternationalCup;
}
