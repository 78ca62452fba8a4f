namespace Football.Game.Content.Texts;

/// <summary>Every text a player reads, in English, by key (<see cref="GameTexts"/> pairs it with the other languages).</summary>
public static class English
{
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

        // The instant replay of a goal.
        ["ReplayTag"] = "REPLAY",
        ["ReplaySkip"] = "Press any key or click to skip",
        ["ReplaysOn"] = "Goal replays: on",
        ["ReplaysOff"] = "Goal replays: off",
        ["HelpReplays"] = "Goal replays on or off",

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

        // The match camera's zoom, shown for a moment when it changes ({0}: the zoom in percent).
        ["CameraZoom"] = "Zoom {0}%",
    };
}
