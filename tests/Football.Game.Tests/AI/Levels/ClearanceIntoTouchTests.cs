using Football.Game.AI;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.AI.Levels;

/// <summary>
/// A crowded holder with nobody open, by level and place: at Hard in his own half he clears it over the near
/// touch line, in the user's half (and at a level that does not clear into touch) he plays it long down the wing.
/// </summary>
public class ClearanceIntoTouchTests
{
    // role, holder's x and z, the level's ClearsIntoTouch, whether the ball leaves across the near touch line
    // within 25 m of the holder upfield (true) or long down the wing, farther on (false).
    [Theory]
    [InlineData(Role.Midfielder, 10f, 4f, true, true)]
    [InlineData(Role.Midfielder, 10f, -4f, true, true)]
    [InlineData(Role.Defender, 30f, 8f, true, true)]
    [InlineData(Role.Midfielder, -10f, 4f, true, false)]
    [InlineData(Role.Midfielder, 10f, 4f, false, false)]
    public void A_crowded_holder_with_nobody_open(Role role, float x, float z, bool intoTouch, bool outUpfieldNear)
    {
        var s = new OutfieldScene();
        var holder = s.Add(role, x, z);
        s.AddOpponent(x - 4f, z);
        s.AddBall();
        s.Settle();
        holder.Level = MatchLevel.Hard with { ClearsIntoTouch = intoTouch, PassAimError = 0f };
        s.Give(holder.transform);

        s.StepUntil(() => s.Ball.ownerPlayer == null, 3f);
        var v = s.Body.velocity with { Y = 0f };
        float side = MathF.Sign(z);
        Assert.True(v.Z * side > 0f, $"the ball leaves along {v}, not towards the near touch line");
        // Where the ball's line meets the near touch line: that far upfield (towards -x) of the holder.
        float toLine = (side * 37.5f - s.Ball.transform.position.Z) / v.Z;
        float upfield = -v.X * toLine;
        Assert.Equal(outUpfieldNear, upfield < 25f);
        Assert.True(upfield > 0f, $"the ball goes back towards the own goal: {v}");
    }
}
