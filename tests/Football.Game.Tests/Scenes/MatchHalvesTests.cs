using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Services;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// A match started straight into "MatchScene": a quick half played to its dialog, the second half through the
/// dialog's button, full time, and where the match-end buttons lead; the stick and the camera in both halves;
/// the crowd of the first half; Escape in the match.
/// </summary>
public sealed class MatchHalvesTests
{
    private static GameManager Gm => GameManager.SharedObject();

    public enum By { Touch, Key }

    private static void PressFirst(MatchHalvesScene s, string dialog, string button, By by)
    {
        if (by == By.Touch) s.Touch(s.Button(dialog, button));
        else s.Press(KeyCode.Return);
    }

    [Theory]
    [InlineData(By.Touch)]
    [InlineData(By.Key)]
    public void A_quick_half_ends_on_its_dialog_whose_button_starts_the_second_half_which_ends_at_full_time(By by)
    {
        using var s = MatchHalvesScene.Start();
        // Started straight, the match is a quick one: there is no cup fixture behind it.
        Assert.True(Gm.isQuickMatch);
        Assert.True(s.PlayToDialog(120), $"no half-time dialog: clock {Gm.GameTime}");
        Assert.NotNull(s.Dialog(MatchSceneGui.HalfTimeDialogName));
        Assert.Equal(InitGame.HalfLength + 1, Gm.GameTime);
        // The dialog shows both teams and the score.
        string halfTimeScore = $"{Gm.playerTeamGoals} - {Gm.opponentTeamGoals}";
        Assert.Equal(halfTimeScore, s.DialogText(MatchSceneGui.HalfTimeDialogName, MatchSceneGui.GoalsText));
        Assert.Equal("Brazil", s.DialogText(MatchSceneGui.HalfTimeDialogName, MatchSceneGui.UserNameText));
        Assert.NotNull(s.Rt.Find(MatchSceneGui.HalfTimeDialogName)!.transform.Find(MatchSceneGui.UserFlagImage)!.GetComponent<UIImage>()!.sprite);
        Assert.Equal("HALF TIME", s.DialogText(MatchSceneGui.HalfTimeDialogName, "Title"));

        int loads = s.Rt.SceneManager.LoadCount;
        int goals = Gm.playerTeamGoals, against = Gm.opponentTeamGoals;
        PressFirst(s, MatchSceneGui.HalfTimeDialogName, MatchSceneGui.PlaySecondHalfButton, by);

        // The match scene again, for the second half: the score kept, the clock from the start of the half, the
        // computer side to kick off.
        Assert.Equal(loads + 1, s.Rt.SceneManager.LoadCount);
        Assert.Equal(MatchScene.Name, s.Rt.SceneManager.ActiveSceneName);
        Assert.False(Gm.IsFirstHalf);
        Assert.False(PlayerPosition.PlayerTurn);
        Assert.Equal((goals, against), (Gm.playerTeamGoals, Gm.opponentTeamGoals));
        Assert.Null(s.Dialog(MatchSceneGui.HalfTimeDialogName));
        Assert.True(s.Until(() => Gm.IsGameReady, 10), "the computer side never kicked off the second half");
        Assert.True(Gm.GameTime < 60);

        // Late in the half (the rest plays as the first half did), full time shows the match-end dialog.
        Gm.GameTime = InitGame.HalfLength - 30;
        Assert.True(s.PlayToDialog(120), $"no match-end dialog: clock {Gm.GameTime}");
        Assert.NotNull(s.Dialog(MatchSceneGui.MatchEndDialogName));
        Assert.Equal($"{Gm.playerTeamGoals} - {Gm.opponentTeamGoals}", s.DialogText(MatchSceneGui.MatchEndDialogName, MatchSceneGui.GoalsText));
        Assert.Equal("FULL TIME", s.DialogText(MatchSceneGui.MatchEndDialogName, "Title"));
        // A quick match writes nothing into a cup record.
        Assert.False(s.Prefs.HasKey("matchNumber"));
        Assert.False(s.Prefs.HasKey("match1score1"));

        // Replay: the same match from 0-0, first half.
        PressFirst(s, MatchSceneGui.MatchEndDialogName, MatchSceneGui.ReplayButton, by);
        Assert.Equal(MatchScene.Name, s.Rt.SceneManager.ActiveSceneName);
        Assert.True(Gm.IsFirstHalf);
        Assert.Equal((0, 0), (Gm.playerTeamGoals, Gm.opponentTeamGoals));
        Assert.DoesNotContain(s.Rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true)]  // half time
    [InlineData(false)] // full time
    public void Main_menu_on_either_dialog_of_a_match_started_straight_goes_to_the_main_menu(bool firstHalf)
    {
        using var s = MatchHalvesScene.Start(beforeLoad: () => Gm.IsFirstHalf = firstHalf);
        Gm.IsGameReady = true;
        Gm.GameTime = InitGame.HalfLength;
        s.Frames(3);
        string dialog = firstHalf ? MatchSceneGui.HalfTimeDialogName : MatchSceneGui.MatchEndDialogName;
        Assert.NotNull(s.Dialog(dialog));

        s.Touch(s.Button(dialog, MatchSceneGui.MainMenuButton));
        Assert.Equal(SceneNames.MainMenu, s.Rt.SceneManager.ActiveSceneName);
        Assert.Equal(1f, s.Rt.Time.timeScale);
    }

    [Theory]
    [InlineData("ar", "نهاية الشوط الأول", "الشوط الثاني")]
    [InlineData("fr", "MI-TEMPS", "SECONDE MI-TEMPS")]
    public void The_dialogs_speak_the_current_language_with_the_team_names_in_it(string key, string title, string button)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(key, 1);
        using var s = MatchHalvesScene.Start(prefs: prefs);
        Gm.IsGameReady = true;
        Gm.GameTime = InitGame.HalfLength;
        (Gm.playerTeamGoals, Gm.opponentTeamGoals) = (0, 1);
        s.Frames(3);
        bool arabic = key == "ar";
        // The user's goals beside the user's team, in every language: on the left, and on the right for Arabic, which reads from the right.
        Assert.Equal(arabic ? "\u0661 - \u0660" : "0 - 1", s.DialogText(MatchSceneGui.HalfTimeDialogName, MatchSceneGui.GoalsText));
        string Shown(string t) => arabic ? ArabicShaping.Shape(t, true, true) : t;
        string Name(string t) => arabic ? ArabicShaping.Shape(t, true, false) : t;

        Assert.Equal(Shown(title), s.DialogText(MatchSceneGui.HalfTimeDialogName, "Title"));
        var label = s.Button(MatchSceneGui.HalfTimeDialogName, MatchSceneGui.PlaySecondHalfButton).transform.Find("Label")!;
        Assert.Equal(Shown(button), label.GetComponent<UIText>()!.text);
        Assert.Equal(Name(arabic ? "البرازيل" : "Brésil"), s.DialogText(MatchSceneGui.HalfTimeDialogName, MatchSceneGui.UserNameText));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_either_half_pushing_the_stick_right_runs_the_steered_player_to_the_right_of_the_match_camera(bool firstHalf)
    {
        using var s = MatchHalvesScene.Start(quickHalf: false, beforeLoad: () => Gm.IsFirstHalf = firstHalf);
        Gm.IsGameReady = true;
        s.Frames(2);
        var camera = s.Rt.Find("Main Camera")!.transform;
        // The steered player is the one the ring is under.
        var ring = s.Rt.Find("Highlight")!.transform;
        var steered = s.Rt.FindGameObjectsWithTag("Player")
            .OrderBy(p => Vector3.Distance(p.transform.position, ring.position)).First().transform;
        var from = steered.position;

        // The gamepad's stick, held right (the stick is read afresh every frame).
        for (int i = 0; i < 30; i++)
        {
            s.Rt.Input.AnalogStick = new Vector2(1, 0);
            s.Rt.Step(MatchHalvesScene.Frame);
        }

        var moved = steered.position - from;
        float right = Vector3.Dot(moved, camera.right);
        var ahead = Vector3.Normalize(new Vector3(camera.forward.X, 0, camera.forward.Z));
        Assert.True(right > 1f, $"moved {moved}, {right:0.00} to the camera's right (camera right {camera.right})");
        Assert.True(MathF.Abs(Vector3.Dot(moved, ahead)) < right / 3, $"moved {moved}: not across the screen");
        // And the camera looks from its own touch line in each half.
        Assert.Equal(firstHalf, camera.position.Z < 0);
    }

    [Fact]
    public void Started_straight_into_the_match_the_first_half_has_its_crowd()
    {
        using var s = MatchHalvesScene.Start();
        var manager = AudioManager.au;
        Assert.NotNull(manager);
        Assert.True(manager!.onMatchStart!.isPlaying, "no crowd sound in the first half");
        Assert.False(manager.backgroundMusic!.isPlaying);
    }

    [Fact]
    public void Escape_in_the_match_opens_and_closes_the_pause_panel_and_is_refused_over_an_end_of_half_dialog()
    {
        using var s = MatchHalvesScene.Start();
        Gm.IsGameReady = true;
        var panel = s.Rt.Find(MatchScenePause.PanelName)!;
        s.Press(KeyCode.Escape);
        Assert.True(PauseController.isPaused);
        Assert.Equal(0f, s.Rt.Time.timeScale);
        Assert.Equal(Vector3.One, panel.transform.localScale);
        int clock = Gm.GameTime;
        s.Frames(30);
        Assert.Equal(clock, Gm.GameTime);

        s.Press(KeyCode.Escape);
        Assert.False(PauseController.isPaused);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.Equal(Vector3.Zero, panel.transform.localScale);

        Gm.GameTime = InitGame.HalfLength;
        s.Frames(3);
        Assert.NotNull(s.Dialog(MatchSceneGui.HalfTimeDialogName));
        s.Press(KeyCode.Escape);
        Assert.False(PauseController.isPaused);
        Assert.Equal(1f, s.Rt.Time.timeScale);
        Assert.Equal(Vector3.Zero, panel.transform.localScale);
    }

    [Fact]
    public void Escape_closes_the_video_advert_that_a_pause_brought_up_then_resumes()
    {
        using var s = MatchHalvesScene.Start(beforeLoad: () => LaunchOptions.Platform = "Android");
        s.Press(KeyCode.Escape);
        s.Frames(1);
        var house = (HouseVideoAdService)VideoAdsController._instance!.adService!;
        Assert.NotNull(house.OnScreen);
        // The advert may be closed once its seconds have run (in real time: the match is frozen).
        s.Rt.Time.timeScale = 0f;
        for (int i = 0; i < (house.AdvertSeconds + 0.5f) * 60; i++) s.Rt.Step(MatchHalvesScene.Frame);
        s.Press(KeyCode.Escape);
        s.Frames(1);
        Assert.Null(house.OnScreen);
        Assert.True(PauseController.isPaused, "closing the advert resumed the match as well");

        s.Press(KeyCode.Escape);
        Assert.False(PauseController.isPaused);
        Assert.Equal(1f, s.Rt.Time.timeScale);
    }

    [Fact]
    public void In_a_second_half_the_computer_kicks_off_and_after_its_keeper_holds_the_ball_play_goes_on()
    {
        // The first half ended with the clock flag down; the computer side's kick-off raises it again.
        using var s = MatchHalvesScene.Start(quickHalf: false, beforeLoad: () =>
        {
            Gm.IsFirstHalf = false;
            Gm.isTimeActive = false;
            PlayerPosition.PlayerTurn = false;
        });
        Assert.True(s.Until(() => Gm.IsGameReady, 10), "the computer side never kicked off");
        Assert.True(Gm.isTimeActive);

        // The computer keeper takes the ball into its hand, as its catch does.
        var keeper = s.Rt.FindObjectOfType<OpponentGolie>()!;
        var ballScript = s.Rt.FindWithTag("TheSoccerBall")!.GetComponent<BallScript>()!;
        // (a held ball cannot be caught: it is let go first)
        Assert.True(s.Until(() =>
        {
            if (ballScript.ownerPlayer != null && ballScript.ownerPlayer != keeper.LeftHand) ballScript.SetFree();
            else ballScript.CatchInHands(keeper.LeftHand!);
            return ballScript.ownerPlayer == keeper.LeftHand;
        }, 10), "the keeper could not take the ball");
        s.Frames(1);
        // Held past its wait, the ball goes to the keeper's kick, with play stopped.
        var kick = keeper.GetComponent<OpponentGolieKick>()!;
        Assert.True(kick.enabled);
        Assert.False(Gm.IsGameReady);

        // The kick puts the ball back in play (the kick reads the clock flag) and the clock runs on.
        Assert.True(s.Until(() => Gm.IsGameReady && !kick.enabled, 15), "the keeper kept the ball: play froze");
        int clock = Gm.GameTime;
        s.Frames(120);
        Assert.True(Gm.GameTime > clock, "the clock stood still after the keeper's kick");
    }
}
