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
    };
}
