/*
 * Steps a built match scene frame by frame and checks how the half clock, GameManager.GameTime,
 * starts, advances, stands still and ends the half. DriverScene.Create builds the scene and starts
 * the half; a test then raises IsGameReady itself as the kick-off and calls Rt.Step. The match
 * state lives in statics shared between tests, so the constructor resets them first. A test that
 * wants the start of a half to find old values must therefore set them before Create.
 */
using Football.Game.Match;

namespace Football.Game.Tests.Match;

public sealed class InitGameClockTests
{
    /// <summary>
    /// xUnit builds a new instance for every case, theory rows included, so no score, flag or clock
    /// value leaks from one row into the next.
    /// </summary>
    public InitGameClockTests() => GameStatics.Reset();

    private static GameManager Gm => GameManager.SharedObject();

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(399)]
    public void A_quick_half_ends_after_exactly_2701_frames_of_running_play(int fps)
    {
        var s = DriverScene.Create(quickHalf: true);
        Gm.IsGameReady = true; // the kick-off

        // A quick half counts frames, not seconds: 2700 frames are 45 s at 60 fps and 90 s at 30
        // fps, yet the clock reads 2700 in both. That value still belongs to the half, which ends
        // when the clock goes past it.
        for (int i = 0; i < 2700; i++) s.Rt.Step(1f / fps);
        Assert.Equal(2700, Gm.GameTime);
        Assert.True(Gm.IsGameReady);
        Assert.False(s.HalfTime.activeSelf);

        s.Rt.Step(1f / fps);
        Assert.Equal(2701, Gm.GameTime);
        Assert.False(Gm.IsGameReady);
        Assert.False(Gm.isTimeActive);
        Assert.True(Player.noControls);
        Assert.True(s.HalfTime.activeSelf);

        for (int i = 0; i < 50; i++) s.Rt.Step(1f / fps);
        Assert.Equal(2701, Gm.GameTime); // the clock cannot move on once the half is over
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(0.04f, 3)] // 2 frames are 0.08 s, short of a step: the step waits for the third
    [InlineData(1f / 60, 6)]
    public void A_normal_half_takes_2701_steps_of_a_tenth_of_a_second_rounded_up_to_whole_frames(float frameTime, int framesPerStep)
    {
        var s = DriverScene.Create(quickHalf: false);
        Gm.IsGameReady = true;

        // Time beyond a step is not carried over. At 0.04 s a step takes 3 frames (0.12 s), so the
        // half takes 2701 * 3 = 8103 frames; carrying the spare 0.02 s would need only about 6753.
        // The limit leaves ten frames of slack.
        int frames = s.RunUntilHalfOver(frameTime, 2701 * framesPerStep + 10);

        Assert.Equal(2701 * framesPerStep, frames);
        Assert.True(s.HalfTime.activeSelf);
    }

    [Fact]
    public void A_half_that_never_kicks_off_keeps_the_clock_at_zero()
    {
        var s = DriverScene.Create(quickHalf: true);
        Assert.False(Gm.IsGameReady); // set up by the start of the half; no kick-off follows

        // 3000 frames are more than the 2701 that end a quick half, so a clock that ran without a
        // kick-off would bring up the dialog here.
        for (int i = 0; i < 3000; i++) s.Rt.Step(1 / 60f);

        Assert.Equal(0, Gm.GameTime);
        Assert.False(s.HalfTime.activeSelf);
        Assert.False(s.MatchEnd.activeSelf);
        Assert.False(Player.noControls);
        Assert.False(s.GameGui.IsDestroyed);
    }

    [Fact]
    public void The_clock_stands_still_while_play_is_stopped_or_the_game_is_paused()
    {
        var s = DriverScene.Create(quickHalf: true);
        Gm.IsGameReady = true;
        for (int i = 0; i < 10; i++) s.Rt.Step(1 / 60f);
        Assert.Equal(10, Gm.GameTime);

        Gm.IsGameReady = false; // a goal
        for (int i = 0; i < 10; i++) s.Rt.Step(1 / 60f);
        Assert.Equal(10, Gm.GameTime);

        Gm.IsGameReady = true; // play restarts: the waiting step comes at once
        // One step, not ten: the frames spent stopped are not made up afterwards.
        s.Rt.Step(1 / 60f);
        Assert.Equal(11, Gm.GameTime);

        // IsGameReady stays true here, so the time scale alone has to hold the clock.
        s.Rt.Time.timeScale = 0; // paused
        for (int i = 0; i < 10; i++) s.Rt.Step(1 / 60f);
        Assert.Equal(11, Gm.GameTime);

        s.Rt.Time.timeScale = 1;
        s.Rt.Step(1 / 60f);
        Assert.Equal(12, Gm.GameTime);
    }

    [Theory]
    [InlineData(true, 0, 0, 0f)]
    [InlineData(false, 2, 1, 180f)]
    public void The_first_half_starts_from_nil_nil_and_the_second_keeps_the_score(bool firstHalf, int mine, int theirs, float yaw)
    {
        // Set before Create because the start of the half reads them: a first half turns 2-1 into
        // 0-0, a second half keeps 2-1. The clock and the foul flags are cleared in both.
        Gm.IsFirstHalf = firstHalf;
        Gm.playerTeamGoals = 2;
        Gm.opponentTeamGoals = 1;
        Gm.GameTime = 1234;
        Gm.PlayerMadeFoul = true;
        Gm.OpponentMadeFoul = true;

        var s = DriverScene.Create();

        Assert.Equal(mine, Gm.playerTeamGoals);
        Assert.Equal(theirs, Gm.opponentTeamGoals);
        Assert.Equal(0, Gm.GameTime);
        Assert.False(Gm.IsGameReady);
        Assert.False(Gm.PlayerMadeFoul);
        Assert.False(Gm.OpponentMadeFoul);
        Assert.Equal(yaw, s.Driver.transform.eulerAngles.Y, 2);
        Assert.Equal(-45.39893f, s.Driver.transform.position.X, 4);
    }

    [Fact]
    public void The_start_of_a_half_clears_the_half_flags_hides_the_dialogs_and_starts_the_crowd()
    {
        // Raised beforehand, so that finding them down afterwards proves the start of the half
        // cleared them and not that they were down by default.
        InitGame.halfComplete = true;
        InitGame.matchcomplete = true;
        Player.noControls = true;

        var s = DriverScene.Create(quickHalf: false, withAudio: true);

        Assert.False(InitGame.halfComplete);
        Assert.False(InitGame.matchcomplete);
        Assert.False(Player.noControls);
        Assert.False(s.HalfTime.activeSelf);
        Assert.False(s.MatchEnd.activeSelf);
        Assert.Equal(InitGame.NormalTimeStep, s.Driver.matchTimeStep);
        Assert.True(s.Audio!.onMatchStart!.isPlaying);
        Assert.False(s.Audio.backgroundMusic!.isPlaying);

        s.Rt.Destroy(s.Driver.gameObject); // leaving the scene
        s.Rt.Step(1 / 60f);
        Assert.False(s.Audio.onMatchStart.isPlaying);
    }
}
