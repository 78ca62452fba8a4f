using System.Globalization;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>What the program was asked to do on its command line.</summary>
public sealed record LaunchSettings
{
    public bool Headless { get; init; }
    /// <summary>Frames to run before ending; null runs until the window closes (headless: a default count).</summary>
    public int? Frames { get; init; }
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    public string? Font { get; init; }
    public bool QuickHalf { get; init; }
    /// <summary>A bot plays the user's side (headless or in the window); halves are normal unless <see cref="QuickHalf"/>.</summary>
    public bool Bot { get; init; }
    /// <summary>With <see cref="Bot"/>: the bot goes through the whole game from the launch, a quick match or a cup.</summary>
    public BotMode? Mode { get; init; }
    /// <summary>The rules of the next cup drawn (preselected on the groups screen); null keeps the classic ones.</summary>
    public CupRuleSet? Rules { get; init; }
    /// <summary>Print a line about the match a few times a second (for scripts that play the window).</summary>
    public bool Trace { get; init; }
    /// <summary>A seeded random player feeds the game random input headless and checks it never fails or sticks.</summary>
    public bool Monkey { get; init; }
    /// <summary>Also print the game's informational log lines on the console (they always go to the log file).</summary>
    public bool Verbose { get; init; }
    /// <summary>The platform the game believes it runs on (to try the phone-only adverts).</summary>
    public string? Platform { get; init; }
    /// <summary>The user's team index (0-31) set before the first scene starts.</summary>
    public int? Team { get; init; }
    /// <summary>The opponent's team index (0-31) set before the first scene starts.</summary>
    public int? Opponent { get; init; }
    /// <summary>A night match (floodlights), as if chosen on the game-selection screen.</summary>
    public bool Night { get; init; }
    /// <summary>The computer team's level ("easy", "normal" or "hard"), as if chosen on the game-selection screen.</summary>
    public string? Level { get; init; }
    public bool Help { get; init; }
    public int? Fps { get; init; }
    public bool VsyncOff { get; init; }
    /// <summary>No frame cap and no vertical sync, to measure how fast it draws.</summary>
    public bool Unlimited { get; init; }
}

/// <summary>What the bot plays from the launch: one quick match, or a whole International Cup.</summary>
public enum BotMode { Quick, Cup }

/// <summary>The outcome of reading the command line: settings, or one line saying what was wrong.</summary>
public sealed record ParseResult(LaunchSettings? Settings, string? Error)
{
    public bool Ok => Settings != null;
}

/// <summary>Reads the program's options.</summary>
public static class CommandLine
{
    public const string Usage =
        """
        Usage: Football [options]
          --headless          run without a window or sound (fixed frame time of 1/60 s)
          --frames N          run N frames, then end (headless default: 600)
          --scene NAME        the first scene
          --seed N            seed of the game's random numbers
          --data-dir DIR      folder of the stored preferences and the log file
          --screenshot FILE   save the last frame as a PNG picture at FILE
          --font PATH         font file for text (also the FOOTBALL_FONT environment variable)
          --quick-half        play a short half
          --bot               a bot plays the user's side through the keys and prints what happened
                              (headless, or in the window to watch it)
          --mode quick|cup    with --bot: from the launch through the menus to the end of a quick
                              match (--team, --opponent) or of a whole cup (--team), pressing the
                              screens' buttons; prints a line per scene and per full time
          --rules classic|tournament
                              the rules of the next cup drawn, preselected on the groups screen:
                              classic (every group match goes on, a knockout not won ends the cup)
                              or tournament (a group table with the first two through, penalties
                              when a knockout match is level)
          --monkey            headless: a random player from --seed feeds random clicks, touches, drags,
                              keys and buttons for --frames frames (default 3600) from --scene (default
                              the splash), checking every frame for errors; every 2400 frames and at the
                              end the back key and the buttons must bring the game to the main menu or a
                              running match within 30 s. Ends with one summary line; status 1 on a
                              failure, with the seed, the frame, the last inputs and the command that
                              plays it again
          --trace             print the ball, its owner, the steered player and the restart under way
                              a few times a second (of game time when headless); prints the
                              game's log lines too, as --verbose does
          --verbose           print the game's log lines on the console as well as in the log file
                              (football.log in the data folder); without it only warnings and
                              errors are printed
          --platform NAME     pretend to run on NAME (Android, IPhonePlayer) to try the video adverts
          --team N            the user's team, 0-31 (as if chosen on team selection)
          --opponent N        the opponent's team, 0-31
          --night             a night match under the floodlights (as if chosen on game selection)
          --level L           the computer team's level: easy, normal (the default) or hard (as if
                              chosen on game selection, and stored)
          --fps N             frames per second to aim at (default 60)
          --vsync-off         do not wait for the screen's refresh
          --unlimited         no frame cap and no vsync (to measure speed)
          --help              show this text
        """;

    private delegate string? Apply(ref LaunchSettings s, string? value);

    /// <summary>Every option: its name, whether it takes a value, and how it sets the settings.</summary>
    private static readonly (string Name, bool TakesValue, Apply Set)[] Options =
    [
        ("--headless", false, (ref LaunchSettings s, string? _) => { s = s with { Headless = true }; return null; }),
        ("--frames", true, (ref LaunchSettings s, string? v) => Count(v, "--frames", 1, out var n) ?? Set(ref s, s with { Frames = n })),
        ("--scene", true, (ref LaunchSettings s, string? v) => NonEmpty(v, "--scene") ?? Set(ref s, s with { Scene = v })),
        ("--seed", true, (ref LaunchSettings s, string? v) => Integer(v, "--seed", out var n) ?? Set(ref s, s with { Seed = n })),
        ("--data-dir", true, (ref LaunchSettings s, string? v) => NonEmpty(v, "--data-dir") ?? Set(ref s, s with { DataDir = v })),
        ("--screenshot", true, (ref LaunchSettings s, string? v) => NonEmpty(v, "--screenshot") ?? Set(ref s, s with { Screenshot = v })),
        ("--font", true, (ref LaunchSettings s, string? v) => NonEmpty(v, "--font") ?? Set(ref s, s with { Font = v })),
        ("--quick-half", false, (ref LaunchSettings s, string? _) => { s = s with { QuickHalf = true }; return null; }),
        ("--bot", false, (ref LaunchSettings s, string? _) => { s = s with { Bot = true }; return null; }),
        ("--mode", true, (ref LaunchSettings s, string? v) => ModeName(v, out var m) ?? Set(ref s, s with { Mode = m })),
        ("--rules", true, (ref LaunchSettings s, string? v) => RulesName(v, out var r) ?? Set(ref s, s with { Rules = r })),
        ("--monkey", false, (ref LaunchSettings s, string? _) => { s = s with { Monkey = true, Headless = true }; return null; }),
        ("--trace", false, (ref LaunchSettings s, string? _) => { s = s with { Trace = true }; return null; }),
        ("--verbose", false, (ref LaunchSettings s, string? _) => { s = s with { Verbose = true }; return null; }),
        ("--platform", true, (ref LaunchSettings s, string? v) => NonEmpty(v, "--platform") ?? Set(ref s, s with { Platform = v })),
        ("--team", true, (ref LaunchSettings s, string? v) => TeamIndex(v, "--team", out var n) ?? Set(ref s, s with { Team = n })),
        ("--opponent", true, (ref LaunchSettings s, string? v) => TeamIndex(v, "--opponent", out var n) ?? Set(ref s, s with { Opponent = n })),
        ("--night", false, (ref LaunchSettings s, string? _) => { s = s with { Night = true }; return null; }),
        ("--level", true, (ref LaunchSettings s, string? v) => LevelName(v) ?? Set(ref s, s with { Level = v!.Trim().ToLowerInvariant() })),
        ("--fps", true, (ref LaunchSettings s, string? v) => Count(v, "--fps", 1, out var n) ?? Set(ref s, s with { Fps = n })),
        ("--vsync-off", false, (ref LaunchSettings s, string? _) => { s = s with { VsyncOff = true }; return null; }),
        ("--unlimited", false, (ref LaunchSettings s, string? _) => { s = s with { Unlimited = true }; return null; }),
        ("--help", false, (ref LaunchSettings s, string? _) => { s = s with { Help = true }; return null; }),
    ];

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var settings = new LaunchSettings();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? value = null;
            bool inlineValue = false;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
                inlineValue = true;
            }
            if (name is "-h" or "-?") name = "--help";

            int known = Array.FindIndex(Options, o => o.Name == name);
            if (known < 0)
                return Fail(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            var option = Options[known];
            if (option.TakesValue && !inlineValue)
            {
                if (i + 1 >= args.Count) return Fail($"{name} needs a value");
                value = args[++i];
            }
            else if (!option.TakesValue && inlineValue) return Fail($"{name} takes no value");

            var error = option.Set(ref settings, value);
            if (error != null) return Fail(error);
        }
        if (settings.Mode != null && !settings.Bot) return Fail("--mode needs --bot");
        if (settings.Monkey && settings.Bot) return Fail("--monkey and --bot cannot both play");
        if (settings.Mode == BotMode.Quick && settings.Team is { } team && team == settings.Opponent)
            return Fail("--team and --opponent need two different teams");
        return new ParseResult(settings, null);
    }

    private static ParseResult Fail(string error) => new(null, error);

    private static string? Set(ref LaunchSettings s, LaunchSettings next)
    {
        s = next;
        return null;
    }

    private static string? NonEmpty(string? v, string name) =>
        string.IsNullOrWhiteSpace(v) ? $"{name} needs a value" : null;

    private static string? Integer(string? v, string name, out int n)
    {
        n = 0;
        return int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n)
            ? null
            : $"{name} needs a whole number, not '{v}'";
    }

    private static string? ModeName(string? v, out BotMode? mode)
    {
        mode = v switch { "quick" => BotMode.Quick, "cup" => BotMode.Cup, _ => null };
        return mode == null ? $"--mode needs quick or cup, not '{v}'" : null;
    }

    private static string? RulesName(string? v, out CupRuleSet? rules)
    {
        rules = CupRules.Named(v)?.Set;
        return rules == null ? $"--rules needs classic or tournament, not '{v}'" : null;
    }

    private static string? LevelName(string? v) =>
        Football.Game.AI.MatchLevel.Named(v) == null ? $"--level needs easy, normal or hard, not '{v}'" : null;

    private static string? TeamIndex(string? v, string name, out int n)
    {
        var error = Integer(v, name, out n);
        if (error != null) return error;
        return n is < 0 or > 31 ? $"{name} needs a team index from 0 to 31, not '{v}'" : null;
    }

    private static string? Count(string? v, string name, int min, out int n)
    {
        var error = Integer(v, name, out n);
        if (error != null) return error;
        return n < min ? $"{name} needs a number of at least {min}, not '{v}'" : null;
    }
}
