using System.Numerics;
using Football.Engine;
using Football.Game;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Desktop.Tests;

/// <summary>
/// The match camera over a half that the bot plays headless in the real "MatchScene" (1280 x 720, frames of 1/60 s),
/// in either half: its picture stays inside the stadium, it never jumps outside its cuts, and the steered player near
/// the ball shows inside the safe area of the screen.
/// </summary>
public sealed class MatchCameraTests
{
    /// <summary>What one half showed through the match camera.</summary>
    internal sealed record Watch(int Frames, int Outside, float WorstStep, float WorstTurn, int Near, int NearSafe, int BallLow, int BallShown, int Cuts,
        int Changes, float ChangeTurn, float ChangeStep, float AimSpeed, float AimAcceleration, float FocusStep, float MedianTilt, float MedianHeight)
    {
        public override string ToString() =>
            $"{Frames} frames, {Outside} outside the stadium, worst step {WorstStep:0.00} m, worst turn {WorstTurn:0.00} deg, " +
            $"steered near the ball {Near} frames ({NearSafe} safe), ball low {BallLow} frames (shown {BallShown}), cuts {Cuts}, " +
            $"{Changes} changes of steered player (in the second after one: worst turn {ChangeTurn:0.00} deg, step {ChangeStep:0.00} m, aim {AimSpeed:0.0} m/s, {AimAcceleration:0} m/s2, focus {FocusStep:0.00} m), " +
            $"median tilt {MedianTilt:0.0} deg at a median height of {MedianHeight:0.0} m";
    }

    /// <summary>Frames after a change of steered player that count as its swing (a second).</summary>
    private const int ChangeFrames = 60;

    /// <summary>Metres a frame: a ball that moved farther was put somewhere (no kick is half as fast).</summary>
    private const float PutBall = 1f;

    /// <summary>Metres: a ball kicked higher than this may leave the picture, since following it up would show the sky.</summary>
    private const float HighBall = 8f;

    /// <summary>
    /// The same half of normal length whatever the tests before left in the process-wide state, and the preferences
    /// of a player who has seen the controls help.
    /// </summary>
    internal static MemoryPreferences FreshHalf(bool firstHalf)
    {
        ProcessStatics.ResetForTests();
        var gm = GameManager.SharedObject();
        (gm.IsFirstHalf, gm.IsGameReady, gm.GameTime, gm.playerTeamGoals, gm.opponentTeamGoals) = (firstHalf, false, 0, 0, 0);
        PlayerPosition.PlayerTurn = firstHalf;
        (InitGame.halfComplete, InitGame.matchcomplete, PauseController.isPaused) = (false, false, false);
        LaunchOptions.QuickHalf = false;
        var prefs = new MemoryPreferences();
        prefs.SetInt(ControlsHelp.SeenKey, 1);
        return prefs;
    }

    /// <summary>
    /// The first minutes of a half of normal length played by the bot, every frame watched: long enough for well over
    /// ten changes of the steered player (a quick half has too few now that the bot keeps the ball longer).
    /// </summary>
    internal static Watch PlayHalf(bool firstHalf, int frames = 14400, float zoom = 1f)
    {
        var prefs = FreshHalf(firstHalf);
        var gm = GameManager.SharedObject();
        prefs.SetFloat(CameraZoom.PrefKey, zoom);
        var rt = new Runtime(prefs, seed: 5);
        rt.Screen.width = 1280;
        rt.Screen.height = 720;
        try
        {
            SceneCatalog.RegisterAll(rt);
            rt.SceneManager.LoadNow("MatchScene");
            var bot = new MatchBot(5);
            var camera = rt.Find("Main Camera")!;
            var cam = camera.GetComponent<Camera>()!;
            var follow = camera.GetComponent<FollowCamera>()!;
            var framing = camera.GetComponent<BroadcastFraming>()!;
            var ball = rt.FindWithTag(Player.BallTag)!.transform;
            // A goal's replay has the picture (the match stands still meanwhile): its frames are not the match camera's.
            var replay = rt.FindObjectOfType<InstantReplay>();
            int watched = 0, outside = 0, near = 0, nearSafe = 0, ballLow = 0, ballShown = 0, cuts = 0;
            float worstStep = 0, worstTurn = 0, changeTurn = 0, changeStep = 0, aimSpeed = 0, aimAcceleration = 0;
            float focusStep = 0;
            Vector3 lastAim = default, lastAimVelocity = default, lastFocus = default, lastBall = default;
            int changes = 0, sinceChange = int.MaxValue;
            Transform? lastSteered = null;
            Vector3? lastAt = null;
            Quaternion lastTurn = default;
            var tilts = new List<float>();
            var heights = new List<float>();
            for (int frame = 0; frame < frames && !InitGame.halfComplete; frame++)
            {
                bot.BeforeFrame(rt);
                rt.Step(HeadlessHost.FrameTime);
                bot.AfterFrame(rt);
                if (Camera.Current(rt) != cam || replay?.isPlaying == true || !gm.IsGameReady && frame < 60)
                {
                    (lastAt, lastSteered) = (null, null);
                    continue;
                }
                var steered = framing.Steered();
                if (lastSteered != null && steered != lastSteered && !follow.cutLastFrame)
                {
                    changes++;
                    sinceChange = 0;
                }
                else if (sinceChange < int.MaxValue) sinceChange++;
                lastSteered = steered;
                var (at, turn) = (camera.transform.position, camera.transform.rotation);
                watched++;
                if (!BowlView.Inside(at, turn, cam.fieldOfView, 1280 / 720f)) outside++;
                float tilt = MathX.ToEuler(turn).X;
                tilts.Add(tilt > 180f ? tilt - 360f : tilt);
                heights.Add(at.Y);
                if (follow.cutLastFrame || lastAt == null)
                {
                    cuts++;
                    sinceChange = int.MaxValue;
                    lastAimVelocity = Vector3.Zero;
                }
                else
                {
                    float frameTurn = MathX.Angle(turn, lastTurn), step = Vector3.Distance(at, lastAt.Value);
                    var aimVelocity = (follow.aimPoint - lastAim) / HeadlessHost.FrameTime;
                    worstStep = MathF.Max(worstStep, step);
                    worstTurn = MathF.Max(worstTurn, frameTurn);
                    if (sinceChange < ChangeFrames)
                    {
                        changeTurn = MathF.Max(changeTurn, frameTurn);
                        changeStep = MathF.Max(changeStep, step);
                        aimSpeed = MathF.Max(aimSpeed, aimVelocity.Length());
                        // A ball put at the feet of a player who takes it a stride away moves the focus (kept relative to the
                        // ball) by as much the other way: a move of the ball, not of the swing.
                        if (Vector3.Distance(ball.position, lastBall) <= PutBall)
                            focusStep = MathF.Max(focusStep, Vector3.Distance(follow.appliedFocus, lastFocus));
                        aimAcceleration = MathF.Max(aimAcceleration, (aimVelocity - lastAimVelocity).Length() / HeadlessHost.FrameTime);
                    }
                    lastAimVelocity = aimVelocity;
                }
                (lastAim, lastFocus, lastBall) = (follow.aimPoint, follow.appliedFocus, ball.position);
                (lastAt, lastTurn) = (at, turn);
                // A high ball cannot be followed up without showing the sky; below that it must stay in the picture.
                if (ball.position.Y < HighBall)
                {
                    ballLow++;
                    if (cam.WorldToGuiPoint(ball.position, 1280, 720, out var b) && b.X >= 0 && b.X <= 1280 && b.Y >= 0 && b.Y <= 720) ballShown++;
                }
                if (framing.Steered() is { } who && Vector3.Distance(Flat(who.position), Flat(ball.position)) <= BroadcastFraming.NearBall)
                {
                    near++;
                    if (framing.InSafeArea(who)) nearSafe++;
                }
            }
            return new Watch(watched, outside, worstStep, worstTurn, near, nearSafe, ballLow, ballShown, cuts, changes, changeTurn, changeStep, aimSpeed, aimAcceleration, focusStep,
                Median(tilts), Median(heights));
        }
        finally
        {
            rt.Shutdown();
            LaunchOptions.QuickHalf = false;
            (InitGame.halfComplete, InitGame.matchcomplete, gm.IsFirstHalf) = (false, false, true);
            PlayerPosition.PlayerTurn = true;
        }
    }

    private static float Median(List<float> values)
    {
        if (values.Count == 0) return float.NaN;
        values.Sort();
        return values[values.Count / 2];
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 1f)]
    [InlineData(true, CameraZoom.Nearest)]
    [InlineData(false, CameraZoom.Farthest)]
    public void Over_a_played_half_the_camera_stays_in_the_stadium_moves_smoothly_and_keeps_the_steered_player_in_the_safe_area(bool firstHalf, float zoom)
    {
        var w = PlayHalf(firstHalf, zoom: zoom);
        Assert.True(w.Frames > 1500, w.ToString());
        Assert.True(w.Outside == 0, w.ToString());
        Assert.True(w.WorstStep < 1f && w.WorstTurn < 3f, w.ToString());
        Assert.True(w.Near > 500 && w.NearSafe >= 0.95f * w.Near, w.ToString());
        Assert.True(w.BallLow >= 0.9f * w.Frames && w.BallShown >= 0.98f * w.BallLow, w.ToString());
        // Another steered player is swung to over a blend: the focus moves a little a frame (taken at once it jumped
        // by up to 6.5 m), and the aim within the blend's limits besides the ball's own moves.
        Assert.True(w.Changes > 10 && w.FocusStep < 1f && w.AimAcceleration < 100f, w.ToString());
        // With the stadium's corners closed the camera looks as flat as a television camera does, the crowd along the top
        // of the picture: half the frames tilt down by less than this (about 36 degrees when the corners were open).
        Assert.True(w.MedianTilt < MaxMedianTilt, w.ToString());
    }

    /// <summary>Degrees of the match camera's median tilt over a played half, at most.</summary>
    private const float MaxMedianTilt = 32f;
}
