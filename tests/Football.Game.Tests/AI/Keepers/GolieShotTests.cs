using System.Numerics;
using Football.Game.Content.Clips;

namespace Football.Game.Tests.AI.Keepers;

/// <summary>The keepers' reaction to a shot: the dive table, its range and the catch that follows it.</summary>
public sealed class GolieShotTests
{
    private const string LL = ClipNames.DiveLeftLow, LH = ClipNames.DiveLeftHigh, RL = ClipNames.DiveRightLow, RH = ClipNames.DiveRightHigh;
    private static readonly string[] Dives = [LL, LH, RL, RH];

    // The ball passes 3 units in front of the keeper (z = 0) at side z and height h. The user's keeper
    // faces +x (its right is -z), the computer side's faces -x (its right is +z), so a slide along the
    // own right axis by the row's speed shows as the world z step per second given here.
    [Theory]
    [InlineData(KeeperKind.User, 0.25f, 0.2f, true, null, 0f)]      // 0.25 to the side is not enough
    [InlineData(KeeperKind.User, 0.26f, 0.2f, true, LL, 5f)]
    [InlineData(KeeperKind.User, 0.30f, 0.5f, true, null, 0f)]      // height 0.5 counts as high: no low dive
    [InlineData(KeeperKind.User, 0.35f, 0.5f, true, null, 0f)]
    [InlineData(KeeperKind.User, 0.36f, 0.5f, true, LH, 8f)]
    [InlineData(KeeperKind.User, -0.25f, 0.2f, true, null, 0f)]
    [InlineData(KeeperKind.User, -0.26f, 0.2f, true, RL, -5f)]
    [InlineData(KeeperKind.User, -0.35f, 0.9f, true, null, 0f)]
    [InlineData(KeeperKind.User, -0.36f, 0.5f, true, RH, -8f)]
    [InlineData(KeeperKind.Opponent, 0.2f, 0.2f, true, null, 0f)]
    // The computer side's keeper faces -x: a ball at +z passes on its right, and it slides towards it.
    [InlineData(KeeperKind.Opponent, 0.21f, 0.2f, true, RL, 2f)]
    [InlineData(KeeperKind.Opponent, 0.21f, 0.5f, true, RH, 2f)]
    [InlineData(KeeperKind.Opponent, -0.2f, 0.5f, true, null, 0f)]
    [InlineData(KeeperKind.Opponent, -0.21f, 0.2f, true, LL, -2f)]
    [InlineData(KeeperKind.Opponent, -0.21f, 0.6f, true, LH, -2f)]
    [InlineData(KeeperKind.Pg, 0.26f, 0.2f, true, null, 0f)]        // its low left dive measures from z = 45
    [InlineData(KeeperKind.Pg, 0.36f, 0.5f, false, LH, 8f)]         // it dives at any ball, kicked or not
    [InlineData(KeeperKind.Pg, -0.26f, 0.2f, false, RL, -5f)]
    public void A_shot_picks_the_first_matching_dive_row(KeeperKind kind, float z, float h, bool kicked, string? clip, float zPerSecond)
    {
        var s = KeeperScene.Create(kind);
        var before = s.KeeperAt;
        float ahead = kind == KeeperKind.Opponent ? -3f : 3f;
        s.PlaceBall(new Vector3(before.X + ahead, h, z), kicked);

        s.Step();

        Assert.Equal(clip, s.Anim.PlayingClip);
        Assert.Equal(zPerSecond * KeeperScene.Frame, s.KeeperAt.Z - before.Z, 4);
        Assert.Equal(before.X, s.KeeperAt.X, 4);
    }

    [Fact]
    public void A_dive_under_way_keeps_its_clip_while_the_keeper_slides_the_new_way()
    {
        var s = KeeperScene.Create(KeeperKind.User);
        s.PlaceBall(new Vector3(-49, 0.2f, 0.26f), kicked: true);
        s.Step();
        float z = s.KeeperAt.Z;

        s.PlaceBall(new Vector3(-49, 0.2f, -0.26f), kicked: true);
        s.Step();

        Assert.Equal(LL, s.Anim.PlayingClip);
        Assert.Equal(-5f * KeeperScene.Frame, s.KeeperAt.Z - z, 4);
    }

    // Distances 10 (user's keeper and pg) and 5 (the computer side's) are exact: 6-8-10 and 3-4-5.
    [Theory]
    [InlineData(KeeperKind.User, -45f, -39f, -8f, true)]
    [InlineData(KeeperKind.User, -45f, -39f, -8.001f, false)]
    [InlineData(KeeperKind.Pg, -45f, -39f, -8f, true)]
    [InlineData(KeeperKind.Opponent, 45f, 42f, -4f, true)]
    [InlineData(KeeperKind.Opponent, 45f, 42f, -4.001f, false)]
    public void A_shot_at_exactly_the_reaction_range_still_makes_the_keeper_dive(KeeperKind kind, float keeperX, float ballX, float ballZ, bool dives)
    {
        var s = KeeperScene.Create(kind, keeperX);
        var ball = new Vector3(ballX, 0f, ballZ);
        if (dives) Assert.Equal(kind == KeeperKind.Opponent ? 5f : 10f, Vector3.Distance(s.KeeperAt, ball));
        s.PlaceBall(ball, kicked: true);

        s.Step();

        Assert.Equal(dives, Dives.Contains(s.Anim.PlayingClip));
        // Ball at -z: on the user's keeper's right (it faces +x), on the computer keeper's left (it faces -x).
        if (dives) Assert.Equal(kind == KeeperKind.Opponent ? LL : RL, s.Anim.PlayingClip);
    }

    // The ball straight above the keeper matches no dive row, so only the catch test applies.
    [Theory]
    [InlineData(KeeperKind.User, 0.79f, true, true, true)]
    [InlineData(KeeperKind.User, 0.8f, true, false, false)]
    [InlineData(KeeperKind.User, 0.79f, false, false, false)]     // the first two seconds: no catch
    [InlineData(KeeperKind.Opponent, 2.5f, true, true, true)]
    [InlineData(KeeperKind.Opponent, 2.51f, true, false, false)]
    [InlineData(KeeperKind.Opponent, 2.5f, false, true, true)]    // no wait of its own; the hands take a ball just struck
    public void A_shot_within_the_catch_range_is_caught_into_the_hand(KeeperKind kind, float height, bool waited, bool caught, bool counted)
    {
        var s = KeeperScene.Create(kind);
        if (waited) s.PastCatchWait();
        var ball = s.KeeperAt + new Vector3(0, height, 0);
        Assert.Equal(height, Vector3.Distance(s.KeeperAt, ball));
        s.PlaceBall(ball, kicked: true);
        float before = s.Golie.TimeSinceCaughtRef;

        s.Step();

        Assert.Equal(caught ? s.Hand : null, s.Ball.ownerPlayer);
        Assert.Equal(counted, s.Golie.PlayStandAnimationRef);
        Assert.Equal(counted ? s.Now : before, s.Golie.TimeSinceCaughtRef);
        Assert.Equal(!counted, s.Ball.isKicked);
    }
}
