using Football.Game.AI;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.AI.Levels;

/// <summary>
/// Two Hard pressers against a user holder out on a wing: the nearer goes at the ball, the other takes the lane
/// goal side and inside him, showing him down the line; at a level without it both go at the ball.
/// </summary>
public class ShowingOutsideTests
{
    [Theory]
    [InlineData(20f, true)]
    [InlineData(-20f, true)]
    [InlineData(20f, false)]
    public void The_second_presser_shows_the_holder_outside(float z, bool showsOutside)
    {
        var s = new OutfieldScene();
        var holder = s.AddOpponent(0f, z);
        var first = s.Add(Role.Midfielder, 4f, z);
        var second = s.Add(Role.Midfielder, 12f, z * 0.8f);
        s.AddBall();
        s.Settle();
        var level = showsOutside ? MatchLevel.Hard : MatchLevel.Hard with { ShowsOutside = 0f };
        foreach (var p in new[] { first, second })
        {
            p.Level = level;
            p.mates = [first.transform, second.transform];
            p.opponents = [holder];
        }
        s.Give(holder);

        s.Run(1.5f);
        float inside = (holder.position.Z - second.transform.position.Z) * MathF.Sign(z);
        if (showsOutside)
        {
            Assert.True(inside > 1.5f, $"the second presser stands {inside:0.0} m inside the holder");
            Assert.True(second.transform.position.X > holder.position.X + 1f, "the second presser is not goal side of the holder");
        }
        else Assert.True(MathF.Abs(inside) < 1.5f, $"the second presser stands {inside:0.0} m inside the holder instead of at the ball");
    }
}
