using Football.Game.AI;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.AI.Levels;

/// <summary>
/// A Hard forward's shot from his shooting place: across the keeper, inside the far post; from straight in front
/// inside either post. The aim error is switched off, so the shot leaves within its placement spread.
/// </summary>
public class TeamShotTests
{
    // the shooter's z, the far post's side (0: either).
    [Theory]
    [InlineData(8f, -1f)]
    [InlineData(-8f, 1f)]
    [InlineData(0f, 0f)]
    public void A_hard_shot_goes_inside_the_far_post(float z, float farSide)
    {
        var s = new OutfieldScene();
        var shooter = s.Add(Role.Striker, -36f, z, goal: s.Point("Goal", -55f));
        s.AddBall();
        s.Settle();
        shooter.Level = MatchLevel.Hard with { ShotAimError = 0f };
        s.Give(shooter.transform);

        s.StepUntil(() => s.Ball.ownerPlayer == null, 2f);
        var p = s.Ball.transform.position;
        var v = s.Body.velocity with { Y = 0f };
        float atLine = p.Z + v.Z * (-55f - p.X) / v.X; // where the shot crosses the goal line
        float placement = MatchLevel.Hard.ShotPlacement;
        Assert.InRange(MathF.Abs(atLine), placement - 1.2f, placement + 1.2f);
        Assert.True(MathF.Abs(atLine) < 3.66f, $"the shot crosses the line at z {atLine}, outside a post");
        if (farSide != 0f) Assert.Equal(farSide, MathF.Sign(atLine));
    }
}
