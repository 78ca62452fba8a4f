/*
 * Plays the kick-off in the match scene loaded from the scene catalogue, once for each side. Load
 * prepares the statics, chooses the side through PlayerPosition.PlayerTurn and returns the runtime
 * with the ball. A test then steps frames until play runs and until the ball has its first owner
 * after the pass. The waiting loops have a frame limit, so a kick-off that never comes fails the
 * test and does not hang it.
 */
using Football.Engine;
using Football.Game.AI;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Match;

/// <summary>The kick-off in the real match scene, played headless.</summary>
public sealed class KickOffSceneTests
{
    private const float Frame = 1f / 60f;

    private static (Runtime, BallScript) Load(bool playerTurn)
    {
        OutfieldScene.ResetStatics();
        // Set after the reset, which could otherwise undo it, and before the scene loads, so that
        // the behaviours start with the right side. The fixed seed keeps runs repeatable.
        PlayerPosition.PlayerTurn = playerTurn;
        var rt = new Runtime(seed: 11) { GUI = { Painted = true } }; // the test reads the pass button drawn
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        return (rt, rt.FindWithTag(Player.BallTag)!.GetComponent<BallScript>()!);
    }

    private static void Run(Runtime rt, float seconds)
    {
        // The cast drops a part frame: 8 s are 480 steps.
        for (int i = 0; i < (int)(seconds * 60); i++) rt.Step(Frame);
    }

    [Fact]
    public void The_computer_side_kicks_off_by_itself_with_a_pass_from_one_striker_to_the_other()
    {
        var (rt, ball) = Load(playerTurn: false);
        var gm = GameManager.SharedObject();
        var kicker = rt.FindObjectOfType<OpponentPosition>()!.transform;
        Assert.False(gm.IsGameReady);

        int frames = 0;
        while (!gm.IsGameReady && frames++ < 10 * 60) rt.Step(Frame);
        Assert.True(gm.IsGameReady, "the computer side never kicked off");
        Assert.True(Distance(kicker, rt.FindObjectOfType<OpponentPosition>()!.SecondaryPositonTransform!) < 1f);

        Transform? firstOwner = null;
        for (int i = 0; i < 5 * 60 && firstOwner == null; i++)
        {
            // An owner equal to the kicker is turned into null, so the loop runs on until somebody
            // else has the ball or 300 frames have passed.
            rt.Step(Frame);
            // The ball on the spot is the kicker's until its pass strikes it.
            firstOwner = ball.ownerPlayer == kicker ? null : ball.ownerPlayer;
        }
        Assert.NotNull(firstOwner);
        Assert.Equal(AI_Striker.RoleTag, firstOwner!.tag);
        Assert.NotSame(kicker, firstOwner);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_users_kick_off_waits_for_the_pass_button_and_then_plays_the_ball_towards_the_receiver()
    {
        var (rt, ball) = Load(playerTurn: true);
        var gm = GameManager.SharedObject();
        var kickOff = rt.FindObjectOfType<PlayerPosition>()!;

        // Eight seconds without a press show that the user's kick-off does not start by itself
        // after a while.
        Run(rt, 8f);
        Assert.False(gm.IsGameReady);
        Assert.False(gm.GameTime > 0);
        var passRect = ButtonLayout.For(rt.Screen.width, rt.Screen.height).Pass;
        Assert.Contains(rt.GUI.Commands, c => c.Kind == DrawKind.Picture && c.Rect == passRect);

        rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Pass), true);
        rt.Step(Frame);
        rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Pass), false);
        // One second covers the 0.3 s from the press to the strike and the 0.25 s from there until
        // play runs.
        Run(rt, 1f);
        Assert.True(gm.IsGameReady);

        Transform? firstOwner = null;
        for (int i = 0; i < 5 * 60 && firstOwner == null; i++)
        {
            rt.Step(Frame);
            firstOwner = ball.ownerPlayer;
        }
        // The ball rolled well on towards the receiver before a user player (whoever got there) took it.
        Assert.Equal(Player.PlayerTag, firstOwner!.tag);
        var toReceiver = System.Numerics.Vector3.Normalize(kickOff.passingPlayer!.position with { Y = 0 });
        // The centre spot is the origin, so the dot product with the unit direction is the
        // distance covered towards the receiver; a drift to the side does not count. A ball 13
        // along that line and 5 beside it gives 13.
        Assert.True(System.Numerics.Vector3.Dot(ball.transform.position with { Y = 0 }, toReceiver) > 12f);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static float Distance(Transform a, Transform b) => System.Numerics.Vector3.Distance(a.position, b.position);
}
