/*
 * Runs the match scene and checks its scoreboard both as objects (texts, textures, positions) and
 * as the draw commands of the last frame. The tests set the match state on the shared GameManager,
 * reload the scene where the half or the published teams change, step a few frames and then look.
 * Part finds a scoreboard object by name, and Painted finds the rectangle it was drawn in. Painted
 * reads the commands of the last frame, so a frame must be stepped after a change before it is
 * asked.
 */
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Figures;
using Football.Game.Content.Scoreboard;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Board = Football.Game.Scenes.MatchSceneScoreboard;

namespace Football.Game.Tests.Match;

/// <summary>The scoreboard of the real "MatchScene" at 1280 x 720: what it shows, where, in which language, and when.</summary>
public sealed class ScoreboardTests
{
    private static GameManager Gm => MatchPauseScene.Gm;

    /// <summary>
    /// Looks only below the board object, so a part of the same name elsewhere in the scene is not
    /// picked up. A missing board or part throws here and fails the test.
    /// </summary>
    private static GameObject Part(MatchPauseScene s, string name) =>
        s.Rt.Find(Board.BoardName)!.transform.Find(name)!.gameObject;

    private static string Clock(MatchPauseScene s) => Part(s, Board.ClockName).GetComponent<UIText>()!.text;
    private static string Half(MatchPauseScene s) => Part(s, Board.HalfName).GetComponent<UIText>()!.text;

    /// <summary>The scene loaded again, as the match loads after the menus (or for the second half) set the match state.</summary>
    private static void Reload(MatchPauseScene s)
    {
        // The GameManager's state outlives the load, so what a test sets beforehand is what the
        // new scene starts from. The two frames let the scoreboard be written and painted before a
        // test reads it.
        s.Rt.SceneManager.LoadNow(MatchScene.Name);
        s.Frames(2);
    }

    /// <summary>Where a scoreboard part was painted in the last frame.</summary>
    private static Rect Painted(MatchPauseScene s, string name)
    {
        var go = Part(s, name);
        // A command does not say which object drew it, so the part is recognised by what it shows:
        // a picture by its texture instance, a text by its string.
        var cmds = s.Rt.GUI.Commands;
        // Both scores may read the same, and two teams alike show the same flag and name: the one painted
        // nearest to the part's own x.
        float x = go.transform.position.X * s.Rt.Screen.width;
        // The part's x is a fraction of the screen width: 0.475 at 1280 pixels is 608.
        if (go.GetComponent<OverlayTexture>() is { } picture)
        {
            var pictures = cmds.Where(c => c.Kind == DrawKind.Picture && ReferenceEquals(c.Texture, picture.texture)).ToList();
            Assert.NotEmpty(pictures);
            return pictures.MinBy(c => MathF.Abs(c.Rect.center.X - x)).Rect;
        }
        // Names and scores have an overlay text; the clock and the half label have a UI text and
        // are reached by the fallback.
        string text = go.GetComponent<OverlayText>()?.text ?? go.GetComponent<UIText>()!.text;
        var painted = cmds.Where(c => c.Kind == DrawKind.Text && c.Text == text).ToList();
        Assert.NotEmpty(painted);
        return painted.MinBy(c => MathF.Abs(c.Rect.center.X - x)).Rect;
    }

    [Fact]
    public void The_clock_ends_the_half_at_45_00_and_the_second_half_starts_again_at_00_00()
    {
        using var s = MatchPauseScene.Load();
        Assert.Equal("00:00", Clock(s)); // before the kick-off

        Gm.IsGameReady = true;
        // Five seconds before 45:00 (2700), so that the half ends well inside the 200 frames of
        // the loop.
        Gm.GameTime = 2695;
        var seen = new List<string>();
        // The match itself clears IsGameReady at the end of the half, which ends the loop; the 200
        // is only a bound for a half that does not end.
        for (int i = 0; i < 200 && Gm.IsGameReady; i++)
        {
            s.Frames(1);
            seen.Add(Clock(s));
        }
        // The time runs one past 2700 as play stops. The clock is not written while stopped, so
        // its text stays at "45:00" and "45:01" is not seen.
        Assert.Equal(2701, Gm.GameTime);
        Assert.True(InitGame.matchcomplete);
        Assert.Equal("45:00", seen[^1]);
        Assert.Contains("44:59", seen);
        Assert.DoesNotContain("45:01", seen);
        s.Frames(30);
        Assert.Equal("45:00", Clock(s)); // play stopped: the last text stays

        Gm.IsFirstHalf = false;
        Reload(s);
        Assert.Equal("00:00", Clock(s));
        Assert.Equal("2nd Half", Half(s));
        Gm.IsGameReady = true; // the kick-off of the second half
        s.Frames(20);
        // Kept to one digit, so that the "00:0" in front of the number below gives the right text.
        Assert.InRange(Gm.GameTime, 1, 9);
        Assert.Equal($"00:0{Gm.GameTime}", Clock(s));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scores_flags_and_names_change_sides_at_half_time(bool firstHalf)
    {
        using var s = MatchPauseScene.Load();
        if (!firstHalf)
        {
            // A freshly loaded scene is in the first half, so only the second half needs the flag
            // and a reload.
            Gm.IsFirstHalf = false;
            Reload(s);
        }
        (Gm.playerTeamGoals, Gm.opponentTeamGoals) = (2, 1);
        s.Frames(3);

        float X(string name) => Part(s, name).transform.position.X;
        // Each score object keeps its own team's goals in both halves. What changes at half time
        // is where it stands, as the positions below show.
        Assert.Equal("2", Part(s, Board.PlayerScoreName).GetComponent<OverlayText>()!.text);
        Assert.Equal("1", Part(s, Board.OpponentScoreName).GetComponent<OverlayText>()!.text);
        Assert.Equal(firstHalf ? 0.475f : 0.52f, X(Board.PlayerScoreName));
        Assert.Equal(firstHalf ? 0.52f : 0.475f, X(Board.OpponentScoreName));
        Assert.Equal(firstHalf ? 0.43f : 0.58f, X(Board.PlayerFlagName));
        Assert.Equal(firstHalf ? 0.58f : 0.43f, X(Board.OpponentFlagName));

        // As painted, left to right: name, flag, score - score, flag, name; the user's team on its side.
        string[] userSide = [Board.PlayerNameName, Board.PlayerFlagName, Board.PlayerScoreName];
        // Both lists are written left to right as in the first half. For the second half the two
        // swap places and each is reversed, which gives opponent name, flag, score, dash, then
        // user score, flag, name.
        string[] otherSide = [Board.OpponentScoreName, Board.OpponentFlagName, Board.OpponentNameName];
        string[] order = firstHalf
            ? [.. userSide, "ScoreDash", .. otherSide]
            : [.. otherSide.Reverse(), "ScoreDash", .. userSide.Reverse()];
        var rects = order.Select(n => Painted(s, n)).ToList();
        for (int i = 1; i < rects.Count; i++)
            Assert.True(rects[i - 1].xMax < rects[i].x, $"{order[i - 1]} does not end left of {order[i]}");

        // Both flags sit as far from the middle of the score, whichever side they are on.
        float middle = Painted(s, "ScoreDash").center.X;
        var user = Painted(s, Board.PlayerFlagName).center.X;
        var other = Painted(s, Board.OpponentFlagName).center.X;
        // The flags stand at 0.43 and 0.58 of the width, each 0.075 from 0.505, which is 96 pixels
        // at 1280. One pixel of difference is allowed.
        Assert.InRange(MathF.Abs(user - middle) - MathF.Abs(other - middle), -1f, 1f);
    }

    /// <summary>
    /// With no language stored (null) the label is English.
    /// </summary>
    [Theory]
    [InlineData(null, true, "1st Half")]
    [InlineData("en", true, "1st Half")]
    [InlineData("en", false, "2nd Half")]
    [InlineData("ar", true, "الشوط الأول")]
    [InlineData("ar", false, "الشوط الثاني")]
    [InlineData("fr", true, "1re mi-temps")]
    [InlineData("fr", false, "2e mi-temps")]
    public void The_half_label_speaks_the_current_language_and_Arabic_is_shaped(string? key, bool firstHalf, string label)
    {
        var prefs = new MemoryPreferences();
        // A language is chosen by storing 1 under its key. This has to be done before the scene is
        // loaded with these preferences.
        if (key != null) prefs.SetInt(key, 1);
        using var s = MatchPauseScene.Load(prefs: prefs);
        if (!firstHalf)
        {
            Gm.IsFirstHalf = false;
            Reload(s);
        }

        if (key == "ar")
        {
            // The expected text goes through the same shaping as the label. The two checks after
            // it make sure that shaping really changed something, since comparing two unshaped
            // strings would pass as well.
            Assert.Equal(ArabicShaping.Shape(label, true, true), Half(s));
            Assert.Contains(Half(s), c => c >= '\uFE70' && c <= '\uFEFF'); // joined letter forms
            Assert.NotEqual(label, Half(s));
        }
        else Assert.Equal(label, Half(s));
        // The painted string is the shaped one, so nothing alters it between the component and the
        // screen.
        Assert.Contains(s.Rt.GUI.Commands, c => c.Kind == DrawKind.Text && c.Text == Half(s));
    }

    [Fact]
    public void While_paused_the_whole_scoreboard_is_off_the_screen_and_it_comes_back_on_resume()
    {
        using var s = MatchPauseScene.Load();
        Gm.IsGameReady = true;
        s.Frames(10);
        var board = s.Rt.Find(Board.BoardName)!;
        // "Bar" is the background and has no constant on the board class.
        string[] parts = [Board.PlayerNameName, Board.PlayerFlagName, Board.PlayerScoreName, Board.OpponentScoreName,
            Board.OpponentFlagName, Board.OpponentNameName, Board.ClockName, Board.HalfName, "Bar"];
        Assert.Equal(ScoreTimeGuiController.Shown, board.transform.position);
        // Shown: at the top of the screen, inside the window.
        Assert.All(parts, n => Assert.InRange(Painted(s, n).yMax, 1f, 0.12f * s.Rt.Screen.height));

        s.Press(ButtonKeys.PauseKey);
        s.Frames(2);
        Assert.True(PauseController.isPaused);
        Assert.Equal(ScoreTimeGuiController.Hidden, board.transform.position);
        // The parts are still drawn while paused, only with their lower edge at or above the top
        // of the screen. If they were not drawn at all, Painted would fail on its own check.
        Assert.All(parts, n => Assert.True(Painted(s, n).yMax <= 0, $"{n} is still on the screen"));

        s.Press(ButtonKeys.ResumeKey);
        s.Frames(2);
        Assert.Equal(ScoreTimeGuiController.Shown, board.transform.position);
        // 0.12 of 720 is 86.4 pixels, the lowest a part may reach.
        Assert.All(parts, n => Assert.InRange(Painted(s, n).yMax, 1f, 0.12f * s.Rt.Screen.height));
    }

    [Fact]
    public void The_teams_flags_and_short_names_are_shown_and_a_team_without_them_gets_a_plain_flag_of_its_kit()
    {
        // Started straight into the match: the chosen teams (both 0 at the start of the process).
        using var s = MatchPauseScene.Load();
        // Both teams are number 0, so both sides show the very same flag texture.
        Assert.Same(TeamPictures.FlagSprites[0].texture, Part(s, Board.PlayerFlagName).GetComponent<OverlayTexture>()!.texture);
        Assert.Same(TeamPictures.FlagSprites[0].texture, Part(s, Board.OpponentFlagName).GetComponent<OverlayTexture>()!.texture);
        Assert.Equal("BRA", Part(s, Board.PlayerNameName).GetComponent<OverlayText>()!.text);

        // What the selection screens published is shown; a team without a short name is named after its kit.
        var egypt = Texture2D.Solid(Color.red, 8, "EGY flag");
        (Gm.playerTeamFlagz, Gm.playerTeamShortName, Gm.opponentTeamShortName) = (new Sprite(egypt), "EGY", "");
        // The published flag and names are picked up by the scene loaded after they are set.
        Reload(s);
        Assert.Same(egypt, Part(s, Board.PlayerFlagName).GetComponent<OverlayTexture>()!.texture);
        Assert.Equal("EGY", Part(s, Board.PlayerNameName).GetComponent<OverlayText>()!.text);
        // The opponent's short name was set to empty, so the first three letters of its kit's name
        // stand in, in capitals.
        Assert.Equal(KitChoice.For(0, 0).Opponent.Name.ToUpperInvariant()[..3], Part(s, Board.OpponentNameName).GetComponent<OverlayText>()!.text);
        Assert.Contains(s.Rt.GUI.Commands, c => c.Kind == DrawKind.Text && c.Text == "EGY");

        // A scene dressed in kits of its own, with no team published: plain flags of the kits.
        GameStatics.Reset();
        // From here on a second runtime is used, built directly without the scene manager, so no
        // selection has published a team.
        var rt = new Runtime { RethrowErrors = true };
        rt.Build(() => MatchScene.Wire(rt, MatchSceneLayout.Build(rt)));
        rt.Step(MatchPauseScene.Frame);
        var userFlag = rt.Find(Board.BoardName)!.transform.Find(Board.PlayerFlagName)!.GetComponent<OverlayTexture>()!.texture!;
        // Assert.Same holds only if KitFlag.For hands out one texture per kit, not a new one at
        // each call.
        Assert.Same(KitFlag.For(Kit.UserDefault), userFlag);
        Assert.Same(KitFlag.For(Kit.ComputerDefault), rt.Find(Board.BoardName)!.transform.Find(Board.OpponentFlagName)!.GetComponent<OverlayTexture>()!.texture);
        var middle = userFlag.GetPixel(userFlag.width / 2, userFlag.height / 2);
        // The middle of the flag must be close to the shirt colour. The tolerance leaves room for
        // shading or rounding in the texture.
        Assert.InRange(middle.b - Kit.UserDefault.Shirt.b, -0.15f, 0.15f);
        Assert.InRange(middle.r - Kit.UserDefault.Shirt.r, -0.15f, 0.15f);
        Assert.Equal("PTM", rt.Find(Board.BoardName)!.transform.Find(Board.PlayerNameName)!.GetComponent<OverlayText>()!.text);
    }

    [Fact]
    public void The_scoreboard_grows_with_the_window_height()
    {
        using var s = MatchPauseScene.Load();
        Rect Flag() => Painted(s, Board.PlayerFlagName);
        // Both teams are called "BRA" here, so the first match may be either name; only its size
        // matters.
        float NameSize() => s.Rt.GUI.Commands.First(c => c.Text == "BRA").FontSize;
        // Measured before the window changes, because both helpers read the commands of the latest
        // frame.
        Rect small = Flag();
        float smallName = NameSize();
        Assert.True(smallName >= 20, $"the names are {smallName} pixels high at 720");

        (s.Rt.Screen.width, s.Rt.Screen.height) = (2560, 1440);
        // The commands still hold the old layout until new frames are painted.
        s.Frames(2);
        // Width and height both double, so sizes and horizontal centres must double too. The
        // centre gets a wider tolerance of half a pixel.
        Assert.Equal(2 * small.height, Flag().height, 0.01f);
        Assert.Equal(2 * smallName, NameSize(), 0.01f);
        Assert.Equal(2 * small.center.X, Flag().center.X, 0.5f);
    }
}
