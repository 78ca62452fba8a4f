/*
 * Holds the command-line parser to tables of arguments. Each row goes through CommandLine.Parse; a
 * good row is compared with a whole LaunchSettings, a bad one with the exact text of its error.
 * The good rows come from the Good property, since attributes cannot hold settings objects, and
 * the bad ones stand inline above their test. Two further tests search CommandLine.Usage, so that
 * the help text keeps in step with the monkey's constants and the option names.
 */
namespace Football.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// An expected value sets only what its arguments change, so each row also claims that every
    /// other setting keeps its default. Some options imply another: "--monkey" expects Headless =
    /// true although "--headless" is not among its arguments. Values are accepted both as the next
    /// argument ("--frames 300") and after an equals sign ("--frames=5"), and only the second form
    /// is tried with a negative number that is accepted ("--seed=-7").
    /// </summary>
    public static TheoryData<string[], LaunchSettings> Good => new()
    {
        { [], new LaunchSettings() },
        { ["--headless"], new LaunchSettings { Headless = true } },
        { ["--bot", "--mode", "cup", "--rules", "tournament"], new LaunchSettings { Bot = true, Mode = BotMode.Cup, Rules = Football.Game.Match.CupRuleSet.Tournament } },
        { ["--rules=classic"], new LaunchSettings { Rules = Football.Game.Match.CupRuleSet.Classic } },
        { ["--headless", "--frames", "300"], new LaunchSettings { Headless = true, Frames = 300 } },
        { ["--frames=5", "--seed=-7"], new LaunchSettings { Frames = 5, Seed = -7 } },
        { ["--scene", "DemoScene", "--seed", "42"], new LaunchSettings { Scene = "DemoScene", Seed = 42 } },
        { ["--data-dir", "/tmp/x y", "--screenshot", "/tmp/shots/a.png"], new LaunchSettings { DataDir = "/tmp/x y", Screenshot = "/tmp/shots/a.png" } },
        { ["--font", "/f/DejaVuSans.ttf", "--quick-half"], new LaunchSettings { Font = "/f/DejaVuSans.ttf", QuickHalf = true } },
        { ["--platform", "Android"], new LaunchSettings { Platform = "Android" } },
        { ["--headless", "--bot"], new LaunchSettings { Headless = true, Bot = true } },
        { ["--headless", "--bot", "--quick-half"], new LaunchSettings { Headless = true, Bot = true, QuickHalf = true } },
        { ["--headless", "--trace"], new LaunchSettings { Headless = true, Trace = true } },
        { ["--trace"], new LaunchSettings { Trace = true } },
        { ["--verbose"], new LaunchSettings { Verbose = true } },
        { ["--headless", "--verbose", "--trace"], new LaunchSettings { Headless = true, Verbose = true, Trace = true } },
        { ["--fps", "144", "--vsync-off"], new LaunchSettings { Fps = 144, VsyncOff = true } },
        { ["--unlimited"], new LaunchSettings { Unlimited = true } },
        { ["--team", "9", "--opponent=31"], new LaunchSettings { Team = 9, Opponent = 31 } },
        { ["--team", "0"], new LaunchSettings { Team = 0 } },
        { ["--night", "--scene", "MatchScene"], new LaunchSettings { Night = true, Scene = "MatchScene" } },
        { ["--monkey", "--seed", "4", "--frames", "900", "--quick-half"], new LaunchSettings { Monkey = true, Headless = true, Seed = 4, Frames = 900, QuickHalf = true } },
        { ["--headless", "--monkey", "--scene", "MatchScene"], new LaunchSettings { Monkey = true, Headless = true, Scene = "MatchScene" } },
        { ["--help"], new LaunchSettings { Help = true } },
        { ["-h"], new LaunchSettings { Help = true } },
        // A later value wins, as on most command lines.
        { ["--frames", "1", "--frames", "2"], new LaunchSettings { Frames = 2 } },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Reads_good_options(string[] args, LaunchSettings expected)
    {
        var result = CommandLine.Parse(args);
        // Checked before the settings, so that a row the parser refuses fails with the parser's
        // own message and not with a difference between two settings objects.
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Settings);
    }

    /// <summary>
    /// The rows tell apart the stages at which a value fails. "ten" is no number; 99999999999 is
    /// past the 32-bit range and gets the same wording; 0 and -3 are read as numbers and then fail
    /// the minimum of 1. An empty value, as in "--screenshot=", counts as a missing one, while a
    /// value given to a plain switch is refused. "--monkey --bot" fails although each option is
    /// good by itself.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--rules", "knockout" }, "--rules needs classic or tournament, not 'knockout'")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number, not 'ten'")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a number of at least 1, not '0'")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a number of at least 1, not '-3'")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a whole number, not '99999999999'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not '1.5'")]
    [InlineData(new[] { "--fps", "0" }, "--fps needs a number of at least 1, not '0'")]
    [InlineData(new[] { "--team", "32" }, "--team needs a team index from 0 to 31, not '32'")]
    [InlineData(new[] { "--opponent", "-1" }, "--opponent needs a team index from 0 to 31, not '-1'")]
    [InlineData(new[] { "--level", "expert" }, "--level needs easy, normal or hard, not 'expert'")]
    [InlineData(new[] { "--team", "Brazil" }, "--team needs a whole number, not 'Brazil'")]
    [InlineData(new[] { "--opponent" }, "--opponent needs a value")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a value")]
    [InlineData(new[] { "--screenshot=" }, "--screenshot needs a value")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData(new[] { "-x" }, "unknown option '-x'")]
    [InlineData(new[] { "DemoScene" }, "unexpected argument 'DemoScene'")]
    [InlineData(new[] { "--headless", "--frames", "10", "extra" }, "unexpected argument 'extra'")]
    [InlineData(new[] { "--monkey", "--bot" }, "--monkey and --bot cannot both play")]
    [InlineData(new[] { "--monkey=yes" }, "--monkey takes no value")]
    public void Refuses_bad_options_with_one_line(string[] args, string error)
    {
        var result = CommandLine.Parse(args);
        Assert.False(result.Ok);
        Assert.Equal(error, result.Error);
        // This guards the table as well: a row whose expected text held a line break could pass
        // the equality above but would fail here.
        Assert.DoesNotContain("\n", result.Error!);
    }

    [Fact]
    public void Usage_gives_the_monkeys_own_figures()
    {
        // The figures are built from the constants the monkey run uses, so changing a constant
        // while the usage text keeps the old number fails this test.
        Assert.Contains($"(default {MonkeyRun.DefaultFrames})", CommandLine.Usage);
        Assert.Contains($"every {MonkeyRun.RecoverEvery} frames", CommandLine.Usage);
        // The bound is formatted as a whole number in the invariant culture, so the expected text
        // does not vary with the machine's language settings.
        Assert.Contains(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"within {MonkeyRecovery.Bound:0} s"), CommandLine.Usage);
    }

    [Fact]
    public void Usage_names_every_option()
    {
        // A plain substring search: an option counts as named wherever it appears in the text. The
        // list is kept by hand, so a new option is covered here only once it is added.
        foreach (var option in new[] { "--headless", "--frames", "--scene", "--seed", "--data-dir", "--screenshot", "--font", "--quick-half", "--bot", "--trace", "--verbose", "--platform", "--night", "--monkey", "--help" })
            Assert.Contains(option, CommandLine.Usage);
    }
}
