using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Stadium;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Desktop.Tests;

/// <summary>
/// The match camera near the pitch's corners (1280 x 720, headless "MatchScene"): with the ball and the steered player
/// held there, the camera looks flat enough, the stands fill no more than a share of the picture, and the ball and the
/// player both show inside the safe area.
/// </summary>
public sealed class CornerCameraTests
{
    /// <summary>What the camera showed over the frames watched at one corner.</summary>
    internal sealed record CornerWatch(float WorstTilt, float WorstStands, int Frames, int BallSafe, int PlayerSafe)
    {
        public override string ToString() =>
            $"worst tilt {WorstTilt:0.0} deg, stands at most {WorstStands:P0} of the picture, ball safe {BallSafe}/{Frames}, player safe {PlayerSafe}/{Frames}";
    }

    private const int Width = 1280, Height = 720;

    /// <summary>Frames the camera gets to settle after the ball is put near the corner, then frames watched.</summary>
    private const int Settle = 240, Watched = 120;

    /// <summary>
    /// Plays the match to its kick-off, then every frame puts the ball at <paramref name="ballAt"/> and the user's player
    /// nearest it at <paramref name="ballAt"/> + <paramref name="apart"/> (the ball at his feet when apart is small), and
    /// watches the match camera.
    /// </summary>
    internal static CornerWatch Hold(bool firstHalf, Vector3 ballAt, Vector3 apart)
    {
        var prefs = MatchCameraTests.FreshHalf(firstHalf);
        var gm = GameManager.SharedObject();
        var rt = new Runtime(prefs, seed: 5);
        (rt.Screen.width, rt.Screen.height) = (Width, Height);
        try
        {
            SceneCatalog.RegisterAll(rt);
            rt.SceneManager.LoadNow("MatchScene");
            var bot = new MatchBot(5);
            var camera = rt.Find("Main Camera")!;
            var cam = camera.GetComponent<Camera>()!;
            var framing = camera.GetComponent<BroadcastFraming>()!;
            var ballObject = rt.FindWithTag(Player.BallTag)!;
            var ball = ballObject.transform;
            var ballScript = ballObject.GetComponent<BallScript>()!;
            var body = ballObject.GetComponent<Rigidbody>();
            for (int frame = 0; frame < 600 && !gm.IsGameReady; frame++)
            {
                bot.BeforeFrame(rt);
                rt.Step(HeadlessHost.FrameTime);
                bot.AfterFrame(rt);
            }
            Assert.True(gm.IsGameReady, "the match did not kick off");
            Transform? held = null;
            float worstTilt = 0, worstStands = 0;
            int frames = 0, ballSafe = 0, playerSafe = 0;
            for (int frame = 0; frame < Settle + Watched; frame++)
            {
                held ??= framing.Steered();
                Assert.NotNull(held);
                held.position = ballAt + apart;
                if (apart.Length() < 1f) ballScript.SetOwner(held);
                else
                {
                    ballScript.ownerPlayer = null;
                    ball.position = ballAt;
                    if (body != null) body.velocity = Vector3.Zero;
                }
                rt.Step(HeadlessHost.FrameTime);
                if (frame < Settle) continue;
                Assert.True(Camera.Current(rt) == cam, "another camera has the picture");
                var (eye, turn) = (camera.transform.position, camera.transform.rotation);
                float tilt = MathX.ToEuler(turn).X;
                worstTilt = MathF.Max(worstTilt, tilt > 180f ? tilt - 360f : tilt);
                worstStands = MathF.Max(worstStands, BowlView.StandShare(eye, turn, cam.fieldOfView, Width / (float)Height));
                frames++;
                if (cam.WorldToGuiPoint(ball.position, Width, Height, out var b) && SafeArea.Contains(b, Width, Height)) ballSafe++;
                if (framing.Steered() is { } who && framing.InSafeArea(who)) playerSafe++;
            }
            return new CornerWatch(worstTilt, worstStands, frames, ballSafe, playerSafe);
        }
        finally
        {
            rt.Shutdown();
            (InitGame.halfComplete, InitGame.matchcomplete, gm.IsFirstHalf) = (false, false, true);
            PlayerPosition.PlayerTurn = true;
        }
    }

    /// <summary>Metres inside the touch line and the goal line that the ball is held at.</summary>
    private const float Inside = 3f;

    public static TheoryData<bool, int, int, float, float> Corners()
    {
        var data = new TheoryData<bool, int, int, float, float>();
        foreach (bool firstHalf in new[] { true, false })
        foreach (int sx in new[] { -1, 1 })
        foreach (int sz in new[] { -1, 1 })
        {
            // At the player's feet, and with the player a few strides off towards the middle of the pitch.
            data.Add(firstHalf, sx, sz, 0f, 0f);
            data.Add(firstHalf, sx, sz, -sx * 7f, -sz * 5f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Corners))]
    public void Near_a_corner_the_camera_looks_flat_shows_little_of_the_stands_and_frames_the_ball_and_the_steered_player(
        bool firstHalf, int sx, int sz, float apartX, float apartZ)
    {
        var ballAt = new Vector3(sx * (PitchDimensions.HalfLength - Inside), 0.11f, sz * (PitchDimensions.HalfWidth - Inside));
        var w = Hold(firstHalf, ballAt, new Vector3(apartX, 0, apartZ));
        Assert.True(w.Frames == Watched, w.ToString());
        Assert.True(w.WorstTilt < MaxTilt, w.ToString());
        Assert.True(w.WorstStands <= MaxStandShare, w.ToString());
        Assert.True(w.BallSafe == w.Frames && w.PlayerSafe == w.Frames, w.ToString());
    }

    /// <summary>Degrees the camera tilts down at most near a corner.</summary>
    private const float MaxTilt = 30f;

    /// <summary>The share of the picture the stands may fill near a corner, at most.</summary>
    private const float MaxStandShare = 0.25f;
}
