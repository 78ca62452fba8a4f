using Football.Game.Content.Clips;

namespace Football.Game.Tests.AI.Outfield;

/// <summary>When a computer player on the ball passes, shoots or carries on.</summary>
public class OutfieldConditionTests
{
    private const float Frame = OutfieldScene.Frame;

    public enum Outcome { Carry, Pass, Shot }

    // Pass: an opponent within 2 and the wait to pass run out (strikers also need play running).
    // Shot otherwise: defender with play running and (wait run out or x < 30); midfielder x < -32;
    // striker x < -38 with play running. The ball is updated after the players here, so that a
    // holder still holds it in the frame play stops.
    [Theory]
    [InlineData(Role.Defender, 40f, true, -1f, true, Outcome.Pass)]
    [InlineData(Role.Defender, 40f, true, -1f, false, Outcome.Pass)]
    [InlineData(Role.Defender, 40f, false, -1f, true, Outcome.Shot)]
    [InlineData(Role.Defender, 40f, false, 3f, true, Outcome.Carry)]
    [InlineData(Role.Defender, 29f, false, 3f, true, Outcome.Shot)]
    [InlineData(Role.Defender, 29f, true, 3f, true, Outcome.Shot)]
    [InlineData(Role.Defender, 29f, false, -1f, false, Outcome.Carry)]
    [InlineData(Role.Midfielder, -31f, false, -1f, true, Outcome.Carry)]
    [InlineData(Role.Midfielder, -33f, false, 3f, false, Outcome.Shot)]
    [InlineData(Role.Midfielder, -20f, true, -1f, true, Outcome.Pass)]
    [InlineData(Role.Midfielder, -20f, true, -1f, false, Outcome.Pass)]
    [InlineData(Role.Midfielder, -20f, true, 3f, true, Outcome.Carry)]
    [InlineData(Role.Striker, -39f, false, 3f, true, Outcome.Shot)]
    [InlineData(Role.Striker, -39f, false, 3f, false, Outcome.Carry)]
    [InlineData(Role.Striker, -37f, false, -1f, true, Outcome.Carry)]
    [InlineData(Role.Striker, -20f, true, -1f, false, Outcome.Carry)]
    [InlineData(Role.Striker, -20f, true, -1f, true, Outcome.Pass)]
    [InlineData(Role.Striker, -39f, true, -1f, true, Outcome.Pass)]
    public void Holder_passes_shoots_or_carries(Role role, float x, bool opponentNear, float timeToPass, bool ready, Outcome expected)
    {
        var s = new OutfieldScene();
        var goal = s.Point("Goal", -55f);
        var holder = s.Add(role, x, 0f, goal: goal);
        s.Add(role, x - 10f, 5f, goal: goal); // a team-mate ahead to pass to
        s.AddOpponent(x + 0.5f, opponentNear ? 1.5f : 10f);
        s.AddBall();
        s.Settle();
        s.Give(holder.transform);
        holder.timeToPass = timeToPass;
        OutfieldScene.Gm.IsGameReady = ready;

        s.Step();

        Assert.Equal(expected == Outcome.Pass, OutfieldScene.Playing(holder, ClipNames.Pase));
        Assert.Equal(expected == Outcome.Shot, OutfieldScene.Playing(holder, ClipNames.Tiro));
        bool logged = s.Rt.Log.Lines.Any(l => l.Text == "time: " + (timeToPass - Frame));
        Assert.Equal(role == Role.Defender, logged);
    }

    [Fact]
    public void A_midfielder_carries_the_ball_to_x_minus_32_and_then_shoots()
    {
        var s = new OutfieldScene();
        var holder = s.Add(Role.Midfielder, -20f, 0f, goal: s.Point("Goal", -55f));
        s.AddBall();
        s.Settle();
        s.Give(holder.transform);
        holder.timeToPass = -1f;

        s.StepUntil(() => OutfieldScene.Playing(holder, ClipNames.Tiro), 5f);

        float x = holder.transform.position.X;
        Assert.InRange(x, -32.1f, -32f);
    }
}
