/*
 * Checks how outfield players come by their support offsets, zOffset and xOffset. Each test builds
 * a scene, lets it run so the players claim slots, then reads the offsets back. Which slots are
 * free is held in static flags on the role classes, so it outlives any one player; the last two
 * tests therefore check that a scene load and a destroyed player free what was claimed.
 */
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Game.Tests.AI.Outfield;

/// <summary>Support slots: claimed in creation order, one set per role class, and handed back with the scene.</summary>
public class OutfieldSlotTests
{
    // (zOffset, xOffset) per creation order; the player after the last slot keeps 0, 0.
    [Theory]
    [InlineData(Role.Defender, "5,5 -5,5 -5,-5 0,0")]
    [InlineData(Role.Midfielder, "15,5 -15,5 -15,-5 15,-5 0,0")]
    [InlineData(Role.Striker, "15,5 -15,5 -15,-5 15,-5 0,0")]
    public void Slots_go_out_in_creation_order_until_they_run_out(Role role, string expected)
    {
        var s = new OutfieldScene();
        var want = expected.Split(' ');
        // ToList creates the players here, once and in order. Left lazy, the query would add them
        // only when the assertion reads it, after the scene has settled.
        var players = want.Select((_, i) => s.Add(role, 10f * i, 20f)).ToList();
        s.AddBall();
        s.Settle();

        Assert.Equal(want, players.Select(p => $"{p.zOffset},{p.xOffset}"));
    }

    [Fact]
    public void Each_role_class_has_its_own_slots()
    {
        var s = new OutfieldScene();
        var d = s.Add(Role.Defender, 40f);
        var m = s.Add(Role.Midfielder, 0f);
        var st = s.Add(Role.Striker, -20f);
        s.AddBall();
        s.Settle();

        // All three hold the first slot of their own class. With one set shared by midfielders and
        // strikers, the striker would get -15,5.
        Assert.Equal((5, 5), (d.zOffset, d.xOffset));
        Assert.Equal((15, 5), (m.zOffset, m.xOffset));
        Assert.Equal((15, 5), (st.zOffset, st.xOffset));
    }

    // The second half is a fresh load of the match scene: it must find the slots free again.
    [Fact]
    public void A_second_load_of_the_scene_hands_out_the_same_offsets()
    {
        var s = new OutfieldScene();
        s.Rt.SceneManager.Register("OutfieldFixture", rt =>
        {
            var ball = new GameObject(rt, "SoccerBall") { tag = OutfieldPlayer.BallTag };
            ball.AddComponent<Rigidbody>().useGravity = false;
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<BallScript>();
            foreach (var (tag, x) in new[] { ("AIDefender", 40f), ("AIDefender", 35f), ("AIMidfiielder", 0f),
                         ("AIMidfiielder", 5f), ("AIStriker", -20f), ("AIStriker", -25f) })
            {
                var go = new GameObject(rt, tag) { tag = tag };
                go.transform.position = new System.Numerics.Vector3(x, 0f, 10f);
                if (tag == "AIDefender") go.AddComponent<AI_DefenderScript>();
                else if (tag == "AIMidfiielder") go.AddComponent<AI_MidfielderScript>();
                else go.AddComponent<AI_Striker>();
            }
        });

        string Load()
        {
            s.Rt.SceneManager.LoadNow("OutfieldFixture");
            s.Step();
            // The string follows the order Components returns, which the expected value takes to
            // be the fixture's creation order.
            return string.Join(" ", s.Rt.Components<OutfieldPlayer>().Select(p => $"{p.zOffset},{p.xOffset}"));
        }

        var first = Load();
        var second = Load();

        Assert.Equal("5,5 -5,5 15,5 -15,5 15,5 -15,5", first);
        // Were the slots still taken, the second load's defenders would get what is left: -5,-5
        // and then 0,0.
        Assert.Equal(first, second);
        // Six, not twelve: the first load's players are gone.
        Assert.Equal(6, s.Rt.Components<OutfieldPlayer>().Count);
    }

    [Fact]
    public void A_destroyed_player_gives_its_slot_back()
    {
        var s = new OutfieldScene();
        var first = s.Add(Role.Midfielder, 0f);
        s.Add(Role.Midfielder, 10f);
        s.AddBall();
        s.Settle();
        Assert.False(AI_MidfielderScript.Position1Available);

        s.Rt.Destroy(first.gameObject);
        // The step comes before the newcomer is added, so the slot is free when it claims one.
        s.Step();
        var late = s.Add(Role.Midfielder, 20f);
        s.Step();

        Assert.Equal((15, 5), (late.zOffset, late.xOffset));
        Assert.False(AI_MidfielderScript.Position1Available);
        // The newcomer reused slot 1 and did not move on to slot 3, the next one never claimed.
        Assert.True(AI_MidfielderScript.Position3Available);
    }
}
