/*
 * Checks which enter and exit moments are reported when a ball meets a trigger box, on the
 * trigger's side and on the ball's. Crossing builds the scene with a ContactLog on both objects
 * and returns before any frame is stepped, so a test can still move the ball or switch parts off.
 * The tests then step the scene and compare the logged lines.
 */
using System.Numerics;

namespace Football.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>A ball flying along +z without gravity through a trigger box across its path at z = 5.</summary>
    private static (PhysicsScene Scene, ContactLog OnTrigger, ContactLog OnBall, BoxCollider Trigger) Crossing(
        float speed, float thickness = 0.5f, float radius = PhysicsScene.BallRadius)
    {
        var s = new PhysicsScene();
        ContactLog onTrigger = null!, onBall = null!;
        BoxCollider trigger = null!;
        s.Build(b =>
        {
            // With the default thickness the box reaches from z = 4.75 to 5.25, clear of the
            // ball's start at z = 0.
            trigger = b.Box("GoalLine", new Vector3(0, 1, 5), new Vector3(10, 4, thickness), trigger: true);
            onTrigger = b.With<ContactLog>(trigger);
            var rb = b.AddBall(new Vector3(0, 1, 0), new Vector3(0, 0, speed), radius: radius, gravity: false);
            onBall = b.With<ContactLog>(rb);
        });
        return (s, onTrigger, onBall, trigger);
    }

    /// <summary>
    /// In the third row ball and trigger overlap along 0.05 + 0.22 = 0.27 units, while a step
    /// covers 0.8, so the ball may never be inside at the end of a step. In the last row it is 0.12
    /// against 0.4.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f, PhysicsScene.BallRadius)]
    [InlineData(40f, 0.5f, 0.11f)]
    [InlineData(40f, 0.05f, 0.11f)] // in and out between two step ends
    [InlineData(20f, 0.02f, 0.05f)]
    public void BallCrossingATriggerEntersAndLeavesOnceOnBothSides(float speed, float thickness, float radius)
    {
        var (s, onTrigger, onBall, _) = Crossing(speed, thickness, radius);

        // The ball covers 60 units at any speed, for example 12 seconds at 5 u/s, and so ends well
        // beyond the trigger.
        s.Seconds(60f / speed);

        // Comparing whole lists checks order and count together: a repeated enter would fail.
        Assert.Equal(["TriggerEnter:Ball", "TriggerExit:Ball"], onTrigger.Lines);
        Assert.Equal(["TriggerEnter:GoalLine", "TriggerExit:GoalLine"], onBall.Lines);
        Assert.Equal(new Vector3(0, 0, speed), s.Ball.velocity); // a trigger does not stop the ball
    }

    [Fact]
    public void BallRestingInsideATriggerEntersOnceAndLeavesWhenMovedOut()
    {
        var (s, onTrigger, onBall, _) = Crossing(0f);
        // The ball has no speed, so it is placed inside the trigger before the first frame and
        // stays there.
        s.Ball.position = new Vector3(0, 1, 5);

        s.Seconds(2);
        // Two seconds inside give one enter, not one per step, and no exit.
        Assert.Equal(["TriggerEnter:Ball"], onTrigger.Lines);

        s.Ball.position = new Vector3(0, 1, 30); // put back on the spot by code
        s.Seconds(0.5f);
        Assert.Equal(["TriggerEnter:Ball", "TriggerExit:Ball"], onTrigger.Lines);
        Assert.Equal(["TriggerEnter:GoalLine", "TriggerExit:GoalLine"], onBall.Lines);
    }

    [Fact]
    public void EveryEnteringReportsAgain()
    {
        var (s, onTrigger, _, _) = Crossing(0f);
        for (int i = 0; i < 3; i++)
        {
            s.Ball.position = new Vector3(0, 1, 5);
            // The frames between the moves let physics steps run with the ball at each place;
            // without them the engine could not notice the change.
            s.Frames(5);
            s.Ball.position = new Vector3(0, 1, 0);
            s.Frames(5);
        }

        Assert.Equal(3, onTrigger.Lines.Count(l => l == "TriggerEnter:Ball"));
        Assert.Equal(3, onTrigger.Lines.Count(l => l == "TriggerExit:Ball"));
    }

    [Fact]
    public void InactiveTriggerIsIgnored()
    {
        var (s, onTrigger, onBall, trigger) = Crossing(10f);
        // At 10 u/s the ball passes z = 5 after half a second, so empty logs after two seconds
        // come from the switched-off object, not from a ball that had yet to arrive.
        trigger.gameObject.SetActive(false);

        s.Seconds(2);

        Assert.Empty(onTrigger.Lines);
        Assert.Empty(onBall.Lines);
    }

    [Fact]
    public void OnlySwitchedOnBehavioursHearTheTrigger()
    {
        var (s, onTrigger, _, trigger) = Crossing(10f);
        // This log sits on the same object and stays enabled, which proves that the trigger still
        // reports and that switching off acts on one behaviour only.
        var second = trigger.gameObject.AddComponent<ContactLog>();
        onTrigger.enabled = false;

        s.Seconds(2);

        Assert.Empty(onTrigger.Lines);
        Assert.Equal(["TriggerEnter:Ball", "TriggerExit:Ball"], second.Lines);
    }

    [Fact]
    public void FailingBehaviourIsLoggedAndTheOthersStillHear()
    {
        var (s, _, onBall, trigger) = Crossing(10f);
        // PhysicsScene turns rethrowing on, which would let the exception end the test before the
        // log could be checked.
        s.Runtime.RethrowErrors = false;
        trigger.gameObject.AddComponent<ThrowsOnTrigger>();

        s.Seconds(2);

        Assert.Contains(s.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("goal-line fault"));
        // The ball's log holds the exit as well, so the scene goes on working after the exception.
        Assert.Equal(["TriggerEnter:GoalLine", "TriggerExit:GoalLine"], onBall.Lines);
    }

    private sealed class ThrowsOnTrigger : Behaviour
    {
        /// <summary>
        /// The test looks for this message in the error log, so both texts must match.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("goal-line fault");
    }
}
