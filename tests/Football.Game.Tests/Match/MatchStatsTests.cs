/*
 * Plays scripted moments in the real match scene and compares the match's own counts with expected
 * figures. The tests of play start a MatchStatsScene, give the ball to a player with Hold or
 * HoldAt, release it by a kick routine or Fly, step frames and then read the statistics. The
 * counters come from the shared GameManager, not from the scene object, so they can also be set
 * before a scene is loaded. The later tests use that to check what passes from one half to the
 * next, and write figures and clock by hand to bring up the half-time dialog.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;
using Football.Game.Content.Texts;
using Football.Game.Scenes;
using Football.Game.Tests.Scenes;

namespace Football.Game.Tests.Match;

/// <summary>The match's statistics, counted by the match itself in scripted situations of the real match scene.</summary>
public sealed class MatchStatsTests
{
    /// <summary>
    /// Looked up afresh at each use, so it follows the shared GameManager across scene loads
    /// instead of holding on to an earlier object.
    /// </summary>
    private static MatchStats Stats => MatchStatsScene.Stats;

    /// <summary>
    /// Who holds the ball after the pass. Passer means the kicker takes its own ball back, which
    /// settles the pass without completing it.
    /// </summary>
    public enum Receiver { TeamMate, Opponent, Passer }

    [Theory]
    [InlineData(true, Receiver.TeamMate, 1)]
    [InlineData(true, Receiver.Opponent, 0)]
    [InlineData(true, Receiver.Passer, 0)]
    [InlineData(false, Receiver.TeamMate, 1)]
    [InlineData(false, Receiver.Opponent, 0)]
    public void A_pass_is_completed_only_when_a_team_mate_of_the_passer_holds_the_ball_next(bool user, Receiver next, int completed)
    {
        using var m = MatchStatsScene.Start();
        var side = user ? MatchSide.User : MatchSide.Computer;
        // Index 0 of mates is the passer, mates[1] is another player of the same side and
        // others[0] an opponent; the receiver is picked from these below.
        Transform[] mates = user ? m.Users.Select(p => p.transform).ToArray() : m.Computers.Select(p => p.transform).ToArray();
        Transform[] others = user ? m.Computers.Select(p => p.transform).ToArray() : m.Users.Select(p => p.transform).ToArray();
        var passer = m.HoldAt(mates[0], new Vector3(0, 0, 0));

        // The passer's own pass kick, as its button or its decision starts it.
        var routine = user ? mates[0].GetComponent<Player>()!.PassTheBall() : mates[0].GetComponent<OutfieldPlayer>()!.MakeAPass();
        // The scene has switched the outfield players off, so the kick has to be started by hand.
        // It is a coroutine and gets on only while frames are stepped.
        mates[0].GetComponent<Behaviour>()!.StartCoroutine(routine);
        Assert.True(m.S.Until(() => m.Ball.ownerPlayer == null, 1f), "the pass never left the passer");
        m.S.Frames(2);
        // The pass counts as soon as it is struck, while its completion stays open until somebody
        // holds the ball.
        Assert.Equal(1, Stats.Of(side).Passes);
        Assert.Equal(0, Stats.Of(side).Completed);

        // Hold sets the owner and steps two frames, in which the match can see the new holder. In
        // the Opponent row others[0] settles the pass as lost, so the later hold by mates[1] must
        // leave Completed at 0; in the TeamMate row mates[1] holds twice and Completed must stay
        // at 1.
        m.Hold(next switch { Receiver.TeamMate => mates[1], Receiver.Opponent => others[0], _ => passer });
        // Whoever holds it later changes nothing: only the next holder settles a pass.
        m.Hold(mates[1]);

        Assert.Equal(completed, Stats.Of(side).Completed);
        Assert.Equal(1, Stats.Of(side).Passes);
        Assert.Equal(0, Stats.Of(MatchSides.Other(side)).Passes);
    }

    [Fact]
    public void A_shot_at_the_keeper_is_on_target_and_saved_and_its_second_strike_is_the_same_shot()
    {
        using var m = MatchStatsScene.Start();
        var shooter = m.HoldAt(m.Users[0].transform, new Vector3(40, 0, 0));
        var player = shooter.GetComponent<Player>()!;
        // Two kick routines overlap on one shooter, so the ball may be struck twice; Shots must
        // still end at 1.
        player.StartCoroutine(player.KickTheBall());
        player.StartCoroutine(player.KickTheBall());
        // Wait for the kick to release the ball before Fly replaces its place and speed. The
        // flight to the keeper then no longer depends on how the kick aimed, while the last touch
        // is still the shooter's.
        Assert.True(m.S.Until(() => m.Ball.ownerPlayer == null, 1f), "the shot never left the shooter");
        // Straight at the computer side's keeper on its line, hard and low.
        m.Fly(new Vector3(44, 0.6f, 0), new Vector3(19, 0.5f, 0));
        var keeper = m.S.Rt.FindObjectOfType<OpponentGolie>()!;
        // Ends when somebody holds the ball, when a save is counted, or when the ball is back
        // inside 40. It starts at x 44 moving outwards, so being inside 40 means it has bounced
        // back. If none of these comes in time, the test fails here.
        Assert.True(m.S.Until(() => m.Ball.ownerPlayer != null || MathF.Abs(m.Ball.transform.position.X) < 40 || Stats.Computer.Saves > 0, 3f));
        // Further frames give a repeated count of the same shot or save the time to show up in the
        // figures below.
        m.S.Frames(30);

        Assert.Equal((1, 1), (Stats.User.Shots, Stats.User.OnTarget));
        Assert.Equal(1, Stats.Computer.Saves);
        Assert.Equal((0, 0), (Stats.User.Saves, Stats.Computer.Shots));
        Assert.Equal(0, MatchHalvesScene.Gm.playerTeamGoals);
        Assert.NotNull(keeper);
    }

    /// <summary>
    /// The values are the speeds along z and upwards, beside a fixed 18 along x. Leaving drag
    /// aside, the first row drifts 4 to the side while it covers 9 along x.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.4f)]    // wide of the post
    [InlineData(0f, 9f)]      // over the bar
    public void A_shot_past_the_frame_is_off_target_saves_nothing_and_gives_one_goal_kick(float sideways, float rise)
    {
        // Without keepers nobody can touch the ball on its way, so neither a save nor a keeper's
        // touch can change which restart follows.
        using var m = MatchStatsScene.Start(keepers: false);
        // Holding the ball makes the user's side the last to touch it, and Fly keeps that. This is
        // why the ball going out gives the computer side a goal kick and not the user a corner.
        var shooter = m.HoldAt(m.Users[0].transform, new Vector3(40, 0, 0));
        Stats.Shot(MatchSide.User); // what the shot kick reports as it strikes
        m.Fly(new Vector3(45, 0.5f, 0), new Vector3(18, rise, sideways));
        m.S.Frames(120);

        Assert.Equal((1, 0), (Stats.User.Shots, Stats.User.OnTarget));
        Assert.Equal(0, Stats.Computer.Saves);
        // The ball can stay out of play for many of the 120 frames, yet the goal kick must be
        // counted once.
        Assert.Equal(1, Stats.Computer.GoalKicks);
        Assert.Equal(0, Stats.User.Corners + Stats.Computer.Corners);
        Assert.NotNull(shooter);
    }

    [Fact]
    public void A_shot_between_the_posts_that_goes_in_is_on_target_and_no_save()
    {
        using var m = MatchStatsScene.Start(keepers: false);
        // The computer side shoots towards -x, so place and speed are mirrored from the user's
        // shots.
        m.HoldAt(m.Computers[0].transform, new Vector3(-40, 0, 0));
        Stats.Shot(MatchSide.Computer);
        // The ball drifts 1 to the side for 9 along x, which keeps it between the posts where the
        // wide shot above misses.
        m.Fly(new Vector3(-45, 0.5f, 0), new Vector3(-18, 1f, 2f));
        m.S.Frames(120);

        Assert.Equal((1, 1), (Stats.Computer.Shots, Stats.Computer.OnTarget));
        Assert.Equal(0, Stats.User.Saves);
    }

    public enum Restart { ThrowIn, Corner, GoalKick }

    /// <summary>
    /// The last four values are the ball's x and z and its speed along them. The speed points away
    /// from the middle of the pitch, as in the first row with z 36 and 12 along z, so the ball goes
    /// out without a further touch.
    /// </summary>
    [Theory]
    // Over the touch line, last touched by the computer side: the user's throw-in.
    [InlineData(Restart.ThrowIn, MatchSide.User, AI_DefenderScript.RoleTag, 0f, 36f, 0f, 12f)]
    // Over the touch line by the user's team: the computer side's throw-in.
    [InlineData(Restart.ThrowIn, MatchSide.Computer, Player.PlayerTag, 10f, -36f, 0f, -12f)]
    // Over the computer side's goal line beside the goal, last touched by a defender: the user's corner.
    [InlineData(Restart.Corner, MatchSide.User, AI_DefenderScript.RoleTag, 53f, 12f, 12f, 0f)]
    // Over the user's goal line by a user's player: the computer side's corner.
    [InlineData(Restart.Corner, MatchSide.Computer, Player.PlayerTag, -53f, -12f, -12f, 0f)]
    // Over the user's goal line by the computer side: the user's keeper's goal kick.
    [InlineData(Restart.GoalKick, MatchSide.User, AI_DefenderScript.RoleTag, -53f, 12f, -12f, 0f)]
    public void A_restart_is_counted_once_for_the_side_it_is_given_to(Restart restart, MatchSide to, string lastTouch,
        float x, float z, float vx, float vz)
    {
        using var m = MatchStatsScene.Start(keepers: false);
        // The tag in the row merely chooses the side: the user's tag gives a user's player,
        // another tag the first computer player. Hold then records the tag which that player
        // itself carries.
        var toucher = lastTouch == Player.PlayerTag ? m.Users[0].transform : m.Computers[0].transform;
        m.Hold(toucher);
        m.Fly(new Vector3(x, 0.2f, z), new Vector3(vx, 0, vz));
        // Long enough for the restart to be given, and for a second count of it to appear if the
        // ball were judged out again.
        m.S.Frames(180);

        int Count(MatchSide side) => restart switch
        {
            Restart.ThrowIn => Stats.Of(side).ThrowIns,
            Restart.Corner => Stats.Of(side).Corners,
            _ => Stats.Of(side).GoalKicks,
        };
        Assert.Equal(1, Count(to));
        Assert.Equal(0, Count(MatchSides.Other(to)));
        // The sum over both sides and the three kinds catches a restart entered under a second
        // kind as well, such as a corner also counted as a goal kick, which the two checks above
        // would miss.
        int all = Stats.User.ThrowIns + Stats.User.Corners + Stats.User.GoalKicks +
                  Stats.Computer.ThrowIns + Stats.Computer.Corners + Stats.Computer.GoalKicks;
        Assert.Equal(1, all);
    }

    [Fact]
    public void Possession_is_the_holders_keeps_with_the_last_holder_while_the_ball_runs_and_stops_with_play()
    {
        using var m = MatchStatsScene.Start(keepers: false);
        // Hold steps 2 frames itself, so with the 58 below the user's side holds the ball for 60.
        // The computer's 2 + 118 make 120 in the same way.
        m.Hold(m.Users[0].transform);
        m.S.Frames(58);                                // about a second held by the user's side
        // Fly steps no frames and leaves the last touch with the user. The 60 free frames
        // therefore go to the user's side and bring it to 120, level with the computer.
        m.Fly(new Vector3(0, 0.2f, 0), new Vector3(0, 0, 1));
        m.S.Frames(60);                                // a second running free after the user's touch
        m.Hold(m.Computers[0].transform);
        m.S.Frames(118);                               // two seconds held by the computer side
        MatchHalvesScene.Gm.IsGameReady = false;       // play stops: a free ball counts for nobody
        m.Fly(new Vector3(0, 0.2f, 0), Vector3.Zero);
        // Five seconds of stopped play, enough to upset the even split clearly if they were
        // counted for either side.
        m.S.Frames(300);

        // Compared to one decimal, which leaves room for a frame more or less where the ball
        // changes hands.
        Assert.Equal(2.0, Stats.User.HeldSeconds, 1);
        Assert.Equal(2.0, Stats.Computer.HeldSeconds, 1);
        Assert.Equal((50, 50), Stats.Possession);
    }

    /// <summary>
    /// With no possession at all the split is even. Halves go up for the user and the computer gets
    /// the rest: 62.5 gives 63 and 37, and 37.5 gives 38 and 62. Rounding both sides separately
    /// would make 63 + 38 = 101, and rounding halves to even would turn 62.5 into 62.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50, 50)]
    [InlineData(3, 0, 100, 0)]
    [InlineData(0, 0.5, 0, 100)]
    [InlineData(1, 2, 33, 67)]
    [InlineData(2, 1, 67, 33)]
    [InlineData(62.5, 37.5, 63, 37)]
    [InlineData(37.5, 62.5, 38, 62)]
    [InlineData(0.4, 99.6, 0, 100)]
    public void Possession_is_whole_percent_that_add_up_to_100(double user, double computer, int userPercent, int computerPercent)
    {
        var (u, c) = MatchStats.Percent(user, computer);
        Assert.Equal((userPercent, computerPercent), (u, c));
        Assert.Equal(100, u + c);
    }

    [Fact]
    public void The_second_half_goes_on_from_the_first_halfs_counts_and_a_new_match_starts_from_nothing()
    {
        // Handed over as beforeLoad, so the counts and the half are in place when the match scene
        // loads and decides whether to keep or clear them.
        void FirstHalfCounts(bool firstHalf)
        {
            MatchHalvesScene.Gm.IsFirstHalf = firstHalf;
            (Stats.User.Shots, Stats.Computer.Corners, Stats.User.HeldSeconds) = (4, 2, 30);
        }
        // IsFirstHalf false makes this load the second half, which must keep the counts. The using
        // closes this scene before the next one starts.
        using (MatchHalvesScene.Start(beforeLoad: () => FirstHalfCounts(firstHalf: false)))
            Assert.Equal((4, 2, 30.0), (Stats.User.Shots, Stats.Computer.Corners, Stats.User.HeldSeconds));
        using (MatchHalvesScene.Start(beforeLoad: () => FirstHalfCounts(firstHalf: true)))
            Assert.Equal((0, 0, 0.0), (Stats.User.Shots, Stats.Computer.Corners, Stats.User.HeldSeconds));
    }

    [Theory]
    [InlineData("en", 0)]
    [InlineData("ar", 1)]
    [InlineData("fr", 2)]
    public void The_dialogs_show_each_row_in_the_language_with_each_sides_figure_below_its_team(string key, int slot)
    {
        var prefs = new MemoryPreferences();
        // A language is chosen by storing 1 under its key; slot is the matching index into the
        // texts.
        prefs.SetInt(key, 1);
        using var s = MatchHalvesScene.Start(prefs: prefs);
        // Filled in after the scene has started, because the start of a new match clears the
        // counts.
        var st = Stats;
        (st.User.HeldSeconds, st.Computer.HeldSeconds) = (30, 10);
        (st.User.Shots, st.Computer.Shots, st.User.OnTarget, st.Computer.OnTarget) = (7, 3, 4, 1);
        (st.User.Passes, st.Computer.Passes, st.User.Completed, st.Computer.Completed) = (20, 12, 15, 6);
        (st.User.Corners, st.Computer.Corners, st.User.ThrowIns, st.Computer.ThrowIns) = (5, 2, 8, 9);
        (st.User.GoalKicks, st.Computer.GoalKicks, st.User.Saves, st.Computer.Saves) = (3, 11, 1, 2);
        // Play running with the clock at the half's length is what brings up the half-time dialog
        // in the next frames.
        MatchHalvesScene.Gm.IsGameReady = true;
        MatchHalvesScene.Gm.GameTime = InitGame.HalfLength;
        s.Frames(3);

        string dialog = MatchSceneGui.HalfTimeDialogName;
        // In the order of DialogStats.Rows: possession, shots, on target, passes, completed,
        // corners, throw-ins, goal kicks, saves. Possession is worked out from 30 and 10 seconds,
        // 30 of 40 being 75%. A row added or moved there needs the same change in both arrays, or
        // the loop compares the wrong figures or runs past their end.
        string[] user = ["75%", "7", "4", "20", "15", "5", "8", "3", "1"];
        string[] computer = ["25%", "3", "1", "12", "6", "2", "9", "11", "2"];
        // Across the reading: from the left, or from the right for Arabic, which reads right to left.
        bool rtl = slot == LanguageSlot.Arabic;
        // Gives a part's place in reading order. For Arabic the place is mirrored, so 0.7 becomes
        // 0.3 and the same less-than checks serve both directions.
        float Middle(string part)
        {
            float x = s.Rt.Find(dialog)!.transform.Find(part)!.GetComponent<UIElement>()!.anchorRect.center.X;
            return rtl ? 1f - x : x;
        }
        for (int row = 0; row < DialogStats.Rows.Count; row++)
        {
            string label = GameTexts.Of(DialogStats.Rows[row].Key, slot);
            // The dialog draws Arabic in its joined letter forms, so the plain text has to be
            // shaped the same way before comparing.
            if (slot == LanguageSlot.Arabic) label = ArabicShaping.Shape(label, true, true);
            Assert.Equal(label, s.DialogText(dialog, MatchSceneGui.StatLabelText(row)));
            Assert.Equal(user[row], s.DialogText(dialog, MatchSceneGui.StatUserText(row)));
            Assert.Equal(computer[row], s.DialogText(dialog, MatchSceneGui.StatComputerText(row)));
            // The label in the middle; the user's figure on the side of the user's team in the score line.
            Assert.True(Middle(MatchSceneGui.StatUserText(row)) < Middle(MatchSceneGui.StatLabelText(row)));
            Assert.True(Middle(MatchSceneGui.StatLabelText(row)) < Middle(MatchSceneGui.StatComputerText(row)));
        }
        Assert.True(Middle(MatchSceneGui.UserNameText) < Middle(MatchSceneGui.OpponentNameText));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_dialog_keeps_its_table_and_buttons_inside_its_panel_and_the_window_at_any_size(int width, int height)
    {
        using var s = MatchHalvesScene.Start();
        (s.Rt.Screen.width, s.Rt.Screen.height) = (width, height);
        // The window was resized after the scene had started, so the layout must follow the
        // current size and not the one at loading.
        MatchHalvesScene.Gm.IsGameReady = true;
        MatchHalvesScene.Gm.GameTime = InitGame.HalfLength;
        s.Frames(3);

        var panel = s.Rt.Find(MatchSceneGui.HalfTimeDialogName)!;
        var box = panel.GetComponent<UIImage>()!.ScreenRect(s.Rt.Screen);
        // Half a pixel is allowed for rounding in the layout.
        Assert.True(box.x >= 0 && box.y >= 0 && box.xMax <= width + 0.5f && box.yMax <= height + 0.5f, $"panel {box}");
        // The shield under the panel still takes touches anywhere in the window.
        var shield = panel.transform.Find(MatchSceneInput.ShieldName)!.GetComponent<UIImage>()!.ScreenRect(s.Rt.Screen);
        Assert.Equal(new Rect(0, 0, width, height), shield);
        // The shield fills the whole window and would fail the check against the panel, so it is
        // left out.
        var parts = panel.transform.Children.Where(c => c.name != MatchSceneInput.ShieldName)
            .SelectMany(c => c.gameObject.GetComponents<UIElement>()).ToList();
        // Nine rows of three texts already make 27 parts. The check keeps the loop below from
        // passing on an empty or half-built panel.
        Assert.True(parts.Count > 30);
        foreach (var e in parts)
        {
            var r = e.ScreenRect(s.Rt.Screen);
            Assert.True(r.x >= box.x - 0.5f && r.xMax <= box.xMax + 0.5f && r.y >= box.y - 0.5f && r.yMax <= box.yMax + 0.5f,
                $"{e.name} {r} outside the panel {box}");
        }
        // In proportion: the panel keeps the shape it has at 1280 x 720 (640 x 648).
        Assert.Equal(640f / 648f, box.width / box.height, 2);
    }
}
