using System.Numerics;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Game.Tests.AI.Keepers;

/// <summary>
/// A keeper at a level whose keepers parry turns a shot he stops round his nearer post, over his own goal line, the
/// keeper's side the last touch (so a corner to the shooters); without the parry he holds it.
/// </summary>
public sealed class GolieParryTests
{
    [Theory]
    [InlineData(KeeperKind.User, 1f, 1f, true)]
    [InlineData(KeeperKind.User, -1f, 1f, true)]
    [InlineData(KeeperKind.Opponent, 1f, 1f, true)]
    [InlineData(KeeperKind.Opponent, -1f, 1f, true)]
    [InlineData(KeeperKind.User, 1f, 0f, false)]
    [InlineData(KeeperKind.Opponent, 1f, 0f, false)]
    public void A_parried_shot_goes_round_the_nearer_post_off_the_keepers_side(KeeperKind kind, float side, float chance, bool parried)
    {
        var s = KeeperScene.Create(kind, kinematicBall: false);
        s.Golie.ParryChance = chance;
        s.PastCatchWait();
        s.PlaceBall(s.KeeperAt + new Vector3(0, 0.5f, side * 0.3f), kicked: true);

        s.Step();

        if (!parried)
        {
            Assert.Equal(s.Hand, s.Ball.ownerPlayer);
            return;
        }
        Assert.Null(s.Ball.ownerPlayer);
        var v = s.Body.velocity;
        float goalWard = kind == KeeperKind.User ? -1f : 1f;
        Assert.True(v.X * goalWard > 0f && MathF.Sign(v.Z) == side, $"velocity {v}");
        Assert.Equal(kind == KeeperKind.User ? Player.PlayerTag : AI_DefenderScript.RoleTag, s.Ball.lastOwnerTag);
    }
}
