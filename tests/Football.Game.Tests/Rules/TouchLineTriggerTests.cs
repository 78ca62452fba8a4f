using System.Numerics;
using Football.Game.Match;

namespace Football.Game.Tests.Rules;

/// <summary>A ball over a touch line: a throw-in for the side that did not touch it last.</summary>
public sealed class TouchLineTriggerTests
{
    public static TheoryData<string?, int, float, float> Crossings() => new()
    {
        // last touch, side of z, start x, velocity x
        { "Player", 1, 12f, 0f },
        { "Player", -1, -30f, 3f },
        { "AIDefender", 1, 40f, -2f },
        { "AIStriker", -1, -52f, 0f },
        { null, -1, 0f, 0f },
        { null, 1, 25f, 6f },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void The_side_that_did_not_touch_it_last_throws_in_where_it_went_out(string? lastTouch, int zSide, float x, float vx)
    {
        var s = new RulesScene();
        s.LastTouch(lastTouch);
        s.Roll(x, zSide * 36.5f, new Vector3(vx, 0, zSide * 10f));
        var entry = s.StepToEntry();

        var gm = RulesScene.Gm;
        Assert.Equal(zSide > 0 ? "TouchLineLeft" : "TouchLineRight", entry.Volume);
        bool userPutItOut = lastTouch == Player.PlayerTag;
        Assert.Equal(userPutItOut, gm.PlayerMadeFoul);
        Assert.Equal(!userPutItOut, gm.OpponentMadeFoul);
        Assert.Equal(new Vector3(entry.Position.X, 0, zSide * 37.5f), gm.foulPosition);
        Assert.Null(s.Ball.ownerPlayer);
        // The ball rolls on; the thrower fetches it.
        Assert.True(zSide * entry.Velocity.Z > 5f, $"the ball was stopped: {entry.Velocity}");
        s.Run(0.1f);
        Assert.True(MathF.Abs(s.Ball.transform.position.Z) > MathF.Abs(entry.Position.Z));
        Assert.False(gm.PlayerGotCornerKick || gm.OpponentGotCornerKick);
        Assert.False(s.UserKick.enabled || s.ComputerKick.enabled);
    }
}
