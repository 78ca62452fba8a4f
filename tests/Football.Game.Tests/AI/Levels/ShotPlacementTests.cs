using System.Numerics;
using Football.Game.AI;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.AI.Levels;

/// <summary>
/// Where a forward on the ball carries it and shoots, by level: Normal runs at the goal's middle and shoots at
/// it; Easy carries it to his own side of the goal and shoots across the keeper at the far post.
/// </summary>
public class ShotPlacementTests
{
    // role, home z (the side he carries to), level, the z he carries towards, the z the shot is aimed at.
    [Theory]
    [InlineData(Role.Striker, 6f, "normal", 0f, 0f)]
    [InlineData(Role.Striker, -6f, "normal", 0f, 0f)]
    [InlineData(Role.Striker, 6f, "easy", 10f, -2.5f)]
    [InlineData(Role.Striker, -6f, "easy", -10f, 2.5f)]
    [InlineData(Role.Midfielder, 8f, "easy", 10f, -2.5f)]
    public void A_forward_carries_and_shoots(Role role, float homeZ, string level, float carryZ, float aimZ)
    {
        var s = new OutfieldScene();
        var holder = s.Add(role, -20f, homeZ, goal: s.Point("Goal", -55f));
        s.AddBall();
        s.Settle();
        holder.Level = MatchLevel.Named(level)!;
        s.Give(holder.transform);

        // Carrying: after a second's run the holder heads for the goal line at carryZ.
        s.Run(1f);
        var p = holder.transform.position;
        var heading = Vector3.Normalize(holder.transform.forward with { Y = 0f });
        var want = Vector3.Normalize(new Vector3(-55f - p.X, 0f, carryZ - p.Z));
        Assert.True(Vector3.Distance(heading, want) < 0.05f, $"heads along {heading}, expected {want}");

        // Shooting from his shooting place (the aim error switched off): along the line to the aimed point.
        holder.Level = holder.Level with { ShotAimError = 0f };
        holder.transform.position = new Vector3(-40f, p.Y, carryZ);
        s.Give(holder.transform);
        s.StepUntil(() => s.Ball.ownerPlayer == null, 2f);
        var v = Vector3.Normalize(s.Body.velocity with { Y = 0f });
        var shot = Vector3.Normalize(new Vector3(-55f + 40f, 0f, aimZ - carryZ));
        Assert.True(Vector3.Distance(v, shot) < 0.02f, $"the shot leaves along {v}, expected {shot}");
    }
}
