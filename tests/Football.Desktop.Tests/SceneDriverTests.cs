/*
 * Runs the bot's scene driver against tiny scenes instead of the real game and checks what it
 * pressed, printed and logged. A test registers scenes whose buttons come from Screens.Button,
 * gives the driver a table from scene name to steps, and then runs the frames through Drive or
 * through HeadlessHost.Run when the exit code and error text matter. Presses gather in the Screens
 * object, which outlives the scenes, so a run across several scenes can be checked at its end.
 * Other tests cover finding a button by name, the wording of the output lines and bad command
 * lines.
 */
using Football.Engine;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Desktop.Tests;

/// <summary>The bot's scene table over small screens of plain buttons: what it presses, in which order, and how.</summary>
public sealed class SceneDriverTests
{
    /// <summary>Counts the fingers that go down on its button.</summary>
    private sealed class FingerProbe : Behaviour
    {
        /// <summary>
        /// Kept apart from the list of presses: that list grows when the click action runs, however
        /// it was started, while this count needs a pointer to go down on the button.
        /// </summary>
        public int downs;
        protected override void OnPointerDown(PointerEventData data) => downs++;
    }

    /// <summary>
    /// Holds what a run leaves behind. Probes is keyed by button name, so a second button of the
    /// same name, in whichever scene, replaces the first one's probe.
    /// </summary>
    private sealed class Screens
    {
        public readonly List<string> Pressed = new();
        public readonly Dictionary<string, FingerProbe> Probes = new();
        public readonly Runtime Runtime = new(new MemoryPreferences());

        /// <summary>A button (no key of its own: only a finger presses it) that notes its press and may open a scene.</summary>
        public ClickAction Button(Runtime rt, string name, Rect at, string? opens = null, Transform? parent = null, int order = 1)
        {
            var go = new GameObject(rt, name, parent);
            var image = go.AddComponent<UIImage>();
            (image.sprite, image.anchorRect, image.sortOrder) = (new Sprite(Texture2D.Solid(Color.white)), at, order);
            Probes[name] = go.AddComponent<FingerProbe>();
            var click = go.AddComponent<ClickAction>();
            // Tests that need more from a button add to this handler with +=; a plain assignment
            // would drop the note of the press.
            click.onClick = () =>
            {
                Pressed.Add(name);
                if (opens != null) rt.SceneManager.LoadScene(opens);
            };
            return click;
        }
    }

    /// <summary>
    /// The scenes form a chain: "Second" leads from A to B and "Go" from B to C, which is empty.
    /// "First" and "Hidden" open nothing. A is loaded at once, so a caller can start stepping
    /// straight away.
    /// </summary>
    private static Screens ThreeScenes()
    {
        var s = new Screens();
        s.Runtime.SceneManager.Register("A", rt =>
        {
            s.Button(rt, "First", new Rect(0.1f, 0.1f, 0.2f, 0.1f));
            s.Button(rt, "Second", new Rect(0.1f, 0.3f, 0.2f, 0.1f), opens: "B");
            s.Button(rt, "Hidden", new Rect(0.5f, 0.5f, 0.1f, 0.1f));
            // A panel over "Hidden" takes the finger that would press it.
            var cover = new GameObject(rt, "Cover").AddComponent<UIImage>();
            (cover.anchorRect, cover.sortOrder) = (new Rect(0.45f, 0.45f, 0.2f, 0.2f), 5);
        });
        s.Runtime.SceneManager.Register("B", rt => s.Button(rt, "Go", new Rect(0.6f, 0.8f, 0.3f, 0.1f), opens: "C"));
        s.Runtime.SceneManager.Register("C", _ => { });
        s.Runtime.SceneManager.LoadNow("A");
        return s;
    }

    /// <summary>
    /// Gives the number of frames stepped, or the limit if the driver never finished, so a driver
    /// that hangs ends in a failed assertion and not an endless test.
    /// </summary>
    private static int Drive(Runtime rt, SceneDriver driver, int frames = 2000)
    {
        int ran = 0;
        for (; ran < frames; ran++)
        {
            // The driver acts before the step so that the step handles its touch, and looks at the
            // outcome afterwards. A run that finishes here leaves before the step, so that last
            // round is not counted.
            driver.BeforeFrame(rt);
            if (driver.Finished) break;
            rt.Step(HeadlessHost.FrameTime);
            driver.AfterFrame(rt);
        }
        return ran;
    }

    /// <summary>
    /// "Missing" and "Hidden" stand between two buttons that work, so reaching "Second" shows that
    /// neither of them ended the list of steps.
    /// </summary>
    [Fact]
    public void Presses_each_scenes_buttons_in_order_with_a_finger_and_goes_on_past_an_absent_or_covered_one()
    {
        var s = ThreeScenes();
        var table = new Dictionary<string, Func<IReadOnlyList<IBotStep>>>
        {
            ["A"] = () => [new PressButton("First"), new PressButton("Missing"), new PressButton("Hidden"), new PressButton("Second")],
            ["B"] = () => [new PressButton("Go")],
            ["C"] = () => [new StopRun(() => "done")],
        };
        var stdout = new StringWriter();
        var driver = new SceneDriver(table, stdout);

        int frames = Drive(s.Runtime, driver);

        Assert.Equal("done", driver.Result);
        Assert.Null(driver.Failure);
        Assert.Equal(["First", "Second", "Go"], s.Pressed);
        // Every press was a finger on the button, not a call of its action.
        Assert.Equal((1, 1, 1), (s.Probes["First"].downs, s.Probes["Second"].downs, s.Probes["Go"].downs));
        Assert.Equal(0, s.Probes["Hidden"].downs);
        Assert.Equal(["scene: A", "scene: B", "scene: C"], Lines(stdout));
        // A covered button is reported just like an absent one: the driver looks at whether a
        // finger would reach it, not merely whether it exists.
        Assert.Contains("bot: no \"Missing\" to press in A, going on", s.Runtime.Log.Lines.Select(l => l.Text));
        Assert.Contains("bot: no \"Hidden\" to press in A, going on", s.Runtime.Log.Lines.Select(l => l.Text));
        // Each absent button costs the wait for it to show, each press two frames and a pause unless it opens a scene.
        float seconds = frames * HeadlessHost.FrameTime;
        // Two waits, for "Missing" and "Hidden", and one pause, after "First", since "Second" and
        // "Go" open scenes. The three presses add 6 frames, 0.1 s at 60 frames a second, which
        // fits in the 0.15 s of slack.
        Assert.InRange(seconds, 2 * PressButton.Wait + PressButton.Pause, 2 * PressButton.Wait + PressButton.Pause + 0.15f);
    }

    /// <summary>
    /// B has an entry in the table but no steps, so once "Second" has opened it nothing more can
    /// happen, and the 3 s limit must end the run.
    /// </summary>
    [Fact]
    public void A_scene_where_nothing_happens_stops_the_run_as_stuck_and_the_program_says_so_with_a_failure()
    {
        var s = ThreeScenes();
        var table = new Dictionary<string, Func<IReadOnlyList<IBotStep>>>
        {
            ["A"] = () => [new PressButton("Second")],
            ["B"] = () => [],
        };
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var driver = new SceneDriver(table, stdout, stuckAfter: 3f);
        var settings = new LaunchSettings { Headless = true };
        using var log = LogForwarder.For(s.Runtime.Log, settings, stdout, stderr);

        // The frame count is null, so no frame limit is there to end the run in place of the stuck
        // check.
        int code = HeadlessHost.Run(s.Runtime, "A", null, log, stdout, driver: driver, stderr: stderr);

        Assert.Equal(DesktopApp.ExitFailure, code);
        Assert.Equal("error: bot: stuck in B: nothing happened for 3 s of game time (its steps are done and it did not change)", stderr.ToString().Trim());
        var lines = Lines(stdout);
        // The count is of the whole run, not of B alone: 2 frames for the press and 3 s x 60 = 180
        // frames of waiting.
        Assert.Equal(["scene: A", "scene: B"], lines[..2]);
        // The press in A (two frames) and then three seconds in B.
        Assert.StartsWith("B: 182 frames", lines[2]);
    }

    /// <summary>
    /// The table is empty, so A has no steps and the driver never finishes. Ten frames run out
    /// before it counts as stuck, which gives a different message but the same exit code.
    /// </summary>
    [Fact]
    public void A_run_whose_frames_run_out_before_its_end_fails()
    {
        var s = ThreeScenes();
        var driver = new SceneDriver(new Dictionary<string, Func<IReadOnlyList<IBotStep>>>(), new StringWriter());
        var stderr = new StringWriter();
        using var log = LogForwarder.For(s.Runtime.Log, new LaunchSettings { Headless = true }, new StringWriter(), stderr);

        Assert.Equal(DesktopApp.ExitFailure, HeadlessHost.Run(s.Runtime, "A", 10, log, new StringWriter(), driver: driver, stderr: stderr));
        Assert.Equal("error: bot: the run ended in A after 10 frames, before its end", stderr.ToString().Trim());
    }

    /// <summary>
    /// An exact match is not enough: with "Next" and "Continue" both on show, "Next" has to mean
    /// "Continue", because the button called "Next" steps the team there. A number in front, as in
    /// "1  English", does not hide the name, and a button that is not there gives null.
    /// </summary>
    [Theory]
    // Today's team screens step with "Previous" and "Next" and go on with "Continue"; the new ones step with
    // "PrevTeam" and "NextTeam" and go on with "Next".
    [InlineData("Next", new[] { "Previous", "Next", "Continue" }, "Continue")]
    [InlineData("NextTeam", new[] { "Previous", "Next", "Continue" }, "Next")]
    [InlineData("PrevTeam", new[] { "Previous", "Next", "Continue" }, "Previous")]
    [InlineData("Next", new[] { "PrevTeam", "NextTeam", "Next" }, "Next")]
    [InlineData("NextTeam", new[] { "PrevTeam", "NextTeam", "Next" }, "NextTeam")]
    [InlineData("PrevTeam", new[] { "PrevTeam", "NextTeam", "Next" }, "PrevTeam")]
    [InlineData("English", new[] { "1  English", "2  Arabic" }, "1  English")]
    [InlineData("English", new[] { "English", "Arabic", "French" }, "English")]
    [InlineData("Agree", new[] { "English" }, null)]
    public void Buttons_are_found_by_the_operations_name_or_an_older_name(string wanted, string[] shown, string? found)
    {
        var s = new Screens();
        s.Runtime.SceneManager.Register("S", rt =>
        {
            // Steps of 0.3 with a width of 0.25 keep up to three buttons apart and on the screen,
            // the last one ending at 0.65 + 0.25 = 0.9.
            for (int i = 0; i < shown.Length; i++) s.Button(rt, shown[i], new Rect(0.05f + i * 0.3f, 0.4f, 0.25f, 0.1f));
        });
        s.Runtime.SceneManager.LoadNow("S");

        Assert.Equal(found, BotButtons.Find(s.Runtime, wanted)?.gameObject.name);
    }

    /// <summary>
    /// The click action sits on the child, so the search has to go from the holder's name to the
    /// button inside it. The rectangle counts y from the top and the touch point from the bottom:
    /// the middle is at 0.55 + 0.05 = 0.6, so the touch is at (1 - 0.6) x 720 = 288.
    /// </summary>
    [Fact]
    public void A_button_made_of_a_named_holder_and_its_picture_is_found_by_the_holders_name()
    {
        var s = new Screens();
        s.Runtime.SceneManager.Register("S", rt =>
        {
            var holder = new GameObject(rt, "Play");
            s.Button(rt, "Play (Enter)", new Rect(0.35f, 0.55f, 0.3f, 0.1f), parent: holder.transform);
        });
        s.Runtime.SceneManager.LoadNow("S");

        Assert.Equal("Play (Enter)", BotButtons.Find(s.Runtime, "Play")?.gameObject.name);
        // The finger goes to the middle of the picture, y from the bottom of the 1280 x 720 screen.
        Assert.Equal(new System.Numerics.Vector2(640, 288), BotButtons.TouchPoint(s.Runtime, BotButtons.Find(s.Runtime, "Play")!));
    }

    /// <summary>
    /// The 32 teams form a ring. From 2 to 30 is 28 steps forward but 4 back, through 1, 0 and 31.
    /// At 16 the two ways are equal and "NextTeam" is taken; at 17 going back is shorter, with 15.
    /// A team already chosen takes no press.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 4, 0)]
    [InlineData(30, 2, 0, 4)]
    [InlineData(5, 5, 0, 0)]
    [InlineData(0, 16, 0, 16)]
    [InlineData(0, 17, 15, 0)]
    public void A_team_screen_is_stepped_the_shorter_way_round_to_the_team_wanted(int start, int wanted, int prev, int next)
    {
        var s = new Screens();
        int team = start;
        s.Runtime.SceneManager.Register("Teams", rt =>
        {
            // Adding 31 steps back by one without going below zero: from 0 it gives 31 % 32 = 31.
            s.Button(rt, "PrevTeam", new Rect(0.05f, 0.4f, 0.1f, 0.1f)).onClick += () => team = (team + 31) % 32;
            s.Button(rt, "NextTeam", new Rect(0.85f, 0.4f, 0.1f, 0.1f)).onClick += () => team = (team + 1) % 32;
            s.Button(rt, "Next", new Rect(0.7f, 0.85f, 0.2f, 0.1f));
        });
        s.Runtime.SceneManager.LoadNow("Teams");
        var table = new Dictionary<string, Func<IReadOnlyList<IBotStep>>>
        {
            ["Teams"] = () => [new ChooseTeam(() => team, wanted), new PressButton("Next"), new StopRun(() => "chosen")],
        };
        var driver = new SceneDriver(table, new StringWriter());

        Drive(s.Runtime, driver);

        Assert.Equal("chosen", driver.Result);
        Assert.Equal(wanted, team);
        Assert.Equal((prev, next), (s.Pressed.Count(p => p == "PrevTeam"), s.Pressed.Count(p => p == "NextTeam")));
        // The stepping must be over before the screen is left, and "Next" here must not be taken
        // for the button that steps the team.
        Assert.Equal("Next", s.Pressed[^1]);
    }

    /// <summary>
    /// Scripts read this text, so a changed word or space breaks them. Fixture and opponent numbers
    /// are printed as they are passed in: fixture 0 stays 0.
    /// </summary>
    [Fact]
    public void The_lines_read_as_scripts_expect_them()
    {
        Assert.Equal("scene: KickOffScene", BotLines.Scene("KickOffScene"));
        Assert.Equal("full time: fixture 0 opponent 7 score 2-1", BotLines.FullTime(0, 7, 2, 1));
        Assert.Equal("full time: fixture 4 opponent 13 score 0-0", BotLines.FullTime(4, 13, 0, 0));
        Assert.Equal("quick match: 0-3", BotLines.QuickMatch(0, 3));
        Assert.Equal("cup: won", BotLines.CupWon);
        Assert.Equal("cup: lost at fixture 5", BotLines.CupLost(5));
    }

    /// <summary>
    /// The two sides differ in each figure, so a swapped pair would show. The possession pair has
    /// to add up to 100: rounding 62.5 and 37.5 each by itself would give 63-38 or 62-38, not
    /// 63-37. The goals are passed in beside the statistics.
    /// </summary>
    [Fact]
    public void The_statistics_line_puts_the_users_side_first_in_every_pair()
    {
        var s = new MatchStats();
        (s.User.HeldSeconds, s.Computer.HeldSeconds) = (62.5, 37.5);
        (s.User.Shots, s.User.OnTarget, s.User.Passes, s.User.Completed) = (9, 4, 21, 15);
        (s.User.Corners, s.User.ThrowIns, s.User.GoalKicks, s.User.Saves) = (3, 5, 2, 1);
        (s.Computer.Shots, s.Computer.OnTarget, s.Computer.Passes, s.Computer.Completed) = (6, 2, 17, 9);
        (s.Computer.Corners, s.Computer.ThrowIns, s.Computer.GoalKicks, s.Computer.Saves) = (1, 7, 4, 3);

        Assert.Equal("stats: possession 63-37, shots 9-6, on target 4-2, passes 21-17, completed 15-9, corners 3-1, " +
                     "throw-ins 5-7, goal kicks 2-4, saves 1-3, goals 2-1", BotLines.Stats(s, 2, 1));
    }

    /// <summary>
    /// Each row breaks one rule: a mode without the bot, an unknown mode, and a team set to play
    /// itself. The message is compared by its start, so more text may follow the full stop.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--mode", "quick" }, "--mode needs --bot")]
    [InlineData(new[] { "--headless", "--bot", "--mode", "league" }, "--mode needs quick or cup, not 'league'")]
    [InlineData(new[] { "--headless", "--bot", "--mode", "quick", "--team", "4", "--opponent", "4" }, "--team and --opponent need two different teams")]
    public void A_mode_that_cannot_be_played_is_a_command_line_error(string[] args, string error)
    {
        var (code, _, stderr) = DisplayCheckTests.Program(args, new());

        Assert.Equal(DesktopApp.ExitBadUsage, code);
        Assert.StartsWith($"Football: {error}.", stderr);
    }

    /// <summary>
    /// StringWriter ends its lines as the platform does; trimming takes off the carriage return
    /// that splitting at the line feed leaves on Windows.
    /// </summary>
    private static string[] Lines(StringWriter w) => w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).ToArray();
}
