using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;
using Football.Game.Rules;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Scenes;

/// <summary>The real match scene, played headless with play started straight away (no kick-off).</summary>
public sealed class MatchPlayTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_computer_side_takes_carries_passes_and_shoots_and_the_keeper_dives_and_catches()
    {
        OutfieldScene.ResetStatics();
        var rt = new Runtime(seed: 7);
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        MatchPlayProbe? probe = null;
        rt.Build(() =>
        {
            probe = new GameObject(rt, "Probe").AddComponent<MatchPlayProbe>();
            probe.Ball = rt.FindWithTag("TheSoccerBall")!.GetComponent<BallScript>();
            probe.Keeper = rt.FindObjectOfType<PlayerGolie>();
        });
        // The user's side stands still (its players switched off), so the computer side attacks; play is
        // started straight away instead of by a kick-off.
        foreach (var player in rt.Components<Player>()) player.enabled = false;
        // Goals would stop play until a kick-off that nobody takes here: the ball goes back to the centre instead.
        foreach (var goal in rt.Components<GoalVolume>()) goal.enabled = false;
        var gm = GameManager.SharedObject();
        rt.Step(Frame);
        gm.IsGameReady = true;

        // Up to four minutes of engine time; the user's side stands still, so the computer side attacks.
        for (int i = 0; i < 4 * 60 * 60 && !Enough(probe!); i++)
        {
            rt.Step(Frame);
            // A keeper's goal kick restarts play itself; goals are switched off and throw-ins and corners are
            // not played in this test, so a ball in a goal or over a line (or one that gave a throw-in or a
            // corner) goes back to the centre spot and the restart is dropped.
            var ball = probe!.Ball!;
            if (MathF.Abs(ball.transform.position.Z) > 38 || MathF.Abs(ball.transform.position.X) > 55.2f || RestartFlags.AnyPending(gm))
            {
                gm.PlayerMadeFoul = gm.OpponentMadeFoul = gm.PlayerGotCornerKick = gm.OpponentGotCornerKick = false;
                ball.PlaceOnInitialPositon();
                // Each attack starts in another lane, so that shots come at the keeper from the side.
                ball.transform.position += new System.Numerics.Vector3(0, 0, rt.Random.Range(-20f, 20f));
                ball.GetComponent<Rigidbody>()!.Stop();
                probe.NewAttack();
            }
        }

        var p = probe!;
        string seen = $"takes {p.Takes}, carried {p.CarriedMetres} m, passes {p.Passes}, shots {p.Shots}, dives {p.Dived}, catches {p.Catches}";
        Assert.True(p.Takes > 0, "the computer side never took the ball" + ": " + seen);
        Assert.True(p.CarriedMetres >= 10, $"the ball was carried only {p.CarriedMetres} m towards the user's goal" + ": " + seen);
        Assert.True(p.Passes > 0, "no computer pass was received" + ": " + seen);
        Assert.True(p.Shots > 0, "the computer side never shot" + ": " + seen);
        Assert.True(p.Dived > 0, "the user's keeper never dived" + ": " + seen);
        Assert.True(p.Catches > 0, "the user's keeper never caught the ball" + ": " + seen);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static bool Enough(MatchPlayProbe p) =>
        p.Takes > 0 && p.CarriedMetres >= 10 && p.Passes > 0 && p.Shots > 0 && p.Dived > 0 && p.Catches > 0;
}
