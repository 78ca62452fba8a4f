/*
 * Holds the base table of the game's texts, which defines both the wording of slot 0 and the
 * fallback of the other two languages. GameTexts.Of reads it first: the value found becomes the
 * English entry and also stands in wherever Arabic or French lacks the key. When a key is absent
 * here, the key itself takes that role, so an entry present only in another table would show its
 * raw key to English players. Adding a text therefore starts here, and renaming a key means
 * renaming it in all three tables and at its callers, since keys are plain strings that the
 * compiler does not check.
 */
namespace Football.Game.Content.Texts;

/// <summary>Every text a player reads, in English, by key (<see cref="GameTexts"/> pairs it with the other languages).</summary>
public static class English
{
    /// <summary>
    /// Keys match exactly, case included, and a key written twice keeps its later value without an
    /// error, because the indexer form overwrites. Equal wording does not make keys
    /// interchangeable: Replay and ReplayTag both read REPLAY here, but French has REJOUER for one
    /// and REPRISE for the other. Shown fills {0} and {1} by position: OnPenalties with 4 and 3
    /// gives "4-3 on penalties". Too few arguments make string.Format throw, while none at all
    /// skips it and leaves the braces visible. GroupTableHeads packs seven heads into one string,
    /// parted by bars, so their order and number matter.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        // The menu screens.
        ["ChooseTeam"] = "Choose your team",
        ["ChooseOpponent"] = "Choose your opponent",
        ["ChooseGame"] = "Choose your game",
        ["QuickMatch"] = "Quick match",
        ["InternationalCup"] = "International Cup",
        ["QuickMatchLine"] = "One match against a team you choose",
        ["CupLine"] = "Seven matches: groups, then knockout",
        ["Continue"] = "Continue",
        ["Back"] = "Back",
        ["KickOff"] = "Kick off",
        ["YourTeam"] = "Your team",
        ["Vs"] = "VS",

        // The end-of-half dialogs.
        ["HalfTime"] = "HALF TIME",
        ["FullTime"] = "FULL TIME",
        ["SecondHalf"] = "SECOND HALF",
        ["Replay"] = "REPLAY",
        ["MainMenu"] = "MAIN MENU",

        // The statistics table of the end-of-half dialogs.
        ["StatPossession"] = "Possession",
        ["StatShots"] = "Shots",
        ["StatOnTarget"] = "Shots on target",
        ["StatPasses"] = "Passes",
        ["StatCompleted"] = "Passes completed",
        ["StatCorners"] = "Corners",
        ["StatThrowIns"] = "Throw-ins",
        ["StatGoalKicks"] = "Goal kicks",
        ["StatSaves"] = "Saves",

        // The instant replay of a goal.
        ["ReplayTag"] = "REPLAY",
        ["ReplaySkip"] = "Press any key or click to skip",
        ["ReplaysOn"] = "Goal replays: on",
        ["ReplaysOff"] = "Goal replays: off",
        ["HelpReplays"] = "Goal replays on or off",

        // The settings screen.
        ["SettingsTitle"] = "Settings",
        ["SettingsSound"] = "Sound",
        ["SettingsMusicVolume"] = "Music",
        ["SettingsEffectsVolume"] = "Effects",
        ["SettingsCrowdVolume"] = "Crowd",
        ["SettingsKeys"] = "Match keys",
        ["SettingsPressKey"] = "Press the new key for {0} ({1} cancels)",
        ["SettingsKeyTaken"] = "{0} is already {1}: choose another key",
        ["SettingsKeyReserved"] = "{0} is kept for another control: choose another key",
        ["SettingsKeyChanged"] = "{0} is now on {1}",
        ["SettingsKeyCancelled"] = "No key changed",
        ["SettingsDefaultKeys"] = "Default keys",
        ["SettingsKeysRestored"] = "The default keys are back",
        ["SettingsDisplay"] = "Display",
        ["SettingsWindowed"] = "Window",
        ["SettingsFullscreen"] = "Fullscreen",
        ["SettingsMatch"] = "Match",
        ["SettingsLevel"] = "Level",
        ["SettingsLevelEasy"] = "Easy",
        ["SettingsLevelNormal"] = "Normal",
        ["SettingsLevelHard"] = "Hard",
        ["SettingsZoom"] = "Zoom",
        ["SettingsRadarOn"] = "Radar: on",
        ["SettingsRadarOff"] = "Radar: off",

        // The pause panel.
        ["Paused"] = "Paused",
        ["Resume"] = "Resume",

        // The scoreboard.
        ["FirstHalfLabel"] = "1st Half",
        ["SecondHalfLabel"] = "2nd Half",

        // The words on the action buttons.
        ["ButtonSprint"] = "SPRINT",
        ["ButtonPass"] = "PASS",
        ["ButtonShoot"] = "SHOOT",
        ["ButtonTackle"] = "TACKLE",

        // The controls help.
        ["HelpTitle"] = "Controls",
        ["HelpKeyboard"] = "Keyboard and mouse",
        ["HelpGamepad"] = "Gamepad",
        ["HelpFooter"] = "Press {0} or {1}, or click here, to close",
        ["HelpSteer"] = "Steer the player",
        ["HelpSprint"] = "Sprint",
        ["HelpPass"] = "Pass",
        ["HelpShoot"] = "Shoot",
        ["HelpTackle"] = "Tackle",
        ["HelpMouse"] = "Mouse",
        ["HelpDrag"] = "Drag the joystick to steer",
        ["HelpPause"] = "Pause",
        ["HelpToggle"] = "Show or hide this help",
        ["HelpFullScreen"] = "Full screen",
        ["HelpLeftStick"] = "Left stick",

        // Key names as the screen shows them.
        ["KeySpace"] = "Space",
        ["KeyEnter"] = "Enter",
        ["KeyEscape"] = "Esc",

        // The main menu, the game selection's pitch, the terms of the first launch.
        ["ToMainMenu"] = "Main menu",
        ["GameTitle"] = "Football",
        ["GameLine"] = "32 national teams, one International Cup",
        ["Play"] = "Play",
        ["MusicOn"] = "Music: on",
        ["MusicOff"] = "Music: off",
        ["SoundOn"] = "Sound: on",
        ["SoundOff"] = "Sound: off",
        ["Language"] = "Language: English",
        ["ChooseLanguage"] = "Choose a language",
        ["Close"] = "Close",
        ["Share"] = "Share",
        ["MoreGames"] = "More games",
        ["RateUs"] = "Rate us",
        ["Reset"] = "Reset",
        ["ResetQuestion"] = "Reset the game?",
        ["ResetLine"] = "The language, the sound settings and the cup in progress are forgotten.",
        ["Quit"] = "Quit",
        ["QuitQuestion"] = "Quit the game?",
        ["Yes"] = "Yes",
        ["No"] = "No",
        ["ChoosePitch"] = "Choose the pitch",
        ["Day"] = "Day",
        ["Night"] = "Night",
        ["DayLine"] = "In the afternoon sun",
        ["NightLine"] = "Under the floodlights",
        ["ChooseModeFirst"] = "Choose a game, then its pitch",
        ["LevelTitle"] = "Computer team",
        ["LevelEasy"] = "Easy",
        ["LevelNormal"] = "Normal",
        ["LevelHard"] = "Hard",
        ["LevelShown"] = "Level",
        ["TermsTitle"] = "Terms of use",
        ["Terms"] = "Welcome to Football, free to play with adverts.\nThe game keeps your settings and your International Cup\non this computer, and counts the screens you visit\nto make the game better. Take a break now and then.\nAgree to accept these terms; Exit closes the game.",
        ["Agree"] = "Agree",
        ["Exit"] = "Exit",

        // The cup's closing screen.
        ["CupWonMessage"] = "Congratulations!\nYou won the International Cup.",
        ["CupLostMessage"] = "Sorry!\nYou lost the International Cup.",
        ["CupOutInGroupMessage"] = "Sorry!\nYour team is out in the group.",
        ["CupReached"] = "Your team leaves the cup in the {0}.",
        ["CupReachedGroup"] = "Your team leaves the cup in the group.",

        // The cup's rules, chosen on the groups screen before the first fixture.
        ["CupRulesLabel"] = "Rules",
        ["CupRulesClassic"] = "Cup rules",
        ["CupRulesTournament"] = "Tournament rules",
        ["CupRulesClassicHint"] = "Every group match goes on; a knockout match not won ends the cup.",
        ["CupRulesTournamentHint"] = "The best two of the group go through; a level knockout goes to penalties.",
        ["GroupTableTitle"] = "Group {0}",
        ["GroupTableHeads"] = "P|W|D|L|GF|GA|Pts",
        ["GroupThrough"] = "The first two go through to the round of 16.",

        // The penalty shoot-out.
        ["PenaltiesTitle"] = "PENALTIES",
        ["ShootoutKickPrompt"] = "Aim with the stick, hold SHOOT for power and let go to shoot",
        ["ShootoutKeepPrompt"] = "Choose a side with the stick and press DIVE (the middle stays)",
        ["ShootoutShoot"] = "SHOOT",
        ["ShootoutDive"] = "DIVE",
        ["ShootoutGoal"] = "GOAL!",
        ["ShootoutSaved"] = "SAVED!",
        ["ShootoutMissed"] = "MISSED!",
        ["OnPenalties"] = "{0}-{1} on penalties",

        // The match camera's zoom, shown for a moment when it changes ({0}: the zoom in percent).
        ["CameraZoom"] = "Zoom {0}%",

        // Leaving a match, giving up the cup, the notes of the main menu's services.
        ["LeaveMatch"] = "Leave match",
        ["LeaveQuestion"] = "Leave the match?",
        ["LeaveCupLine"] = "The match does not count: it is played again from the start.",
        ["LeaveQuickLine"] = "The score so far is lost.",
        ["GiveUpCup"] = "Give up the cup",
        ["GiveUpQuestion"] = "Give up the cup?",
        ["GiveUpLine"] = "Its results are forgotten; choose a team for a new cup.",
        ["PageNotOpened"] = "The page could not be opened",
        ["ShareInvite"] = "Play Football with me: a quick match or the International Cup!",
        ["KeyBackspace"] = "Backspace",
        ["VsShort"] = "vs",
        ["Live"] = "LIVE",
        // The house adverts.
        ["AdBannerLine"] = "The International Cup",
        ["AdBannerCall"] = "Play the cup now",
        ["AdMark"] = "Ad",
        ["AdInterstitialTitle"] = "Night football under the floodlights",
        ["AdRewardedTitle"] = "Watch to the end for your reward",
        ["AdRewardEarned"] = "Reward earned",
        ["AdRewardIn"] = "Reward in {0} s",
        ["AdVideoTitle"] = "Football — the International Cup awaits",
        ["AdVideoSubtitle"] = "32 nations. 7 matches. One cup.",
        ["AdVideoCall"] = "Pick your team and lift the trophy",
        ["AdVideoMark"] = "Advert",
        ["AdVideoTestMark"] = "Test advert",
    };
}
