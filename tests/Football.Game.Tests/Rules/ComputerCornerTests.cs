using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Clips;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>The computer side's corner, and where the supporting players of both sides stand at any corner.</summary>
public sealed class ComputerCornerTests
{
    [Fact]
    public void The_computer_side_kicks_at_once_towards_one_of_its_three_receivers_each_drawn_in_turn()
    {
        var s = new RestartScene(seed: 11);
        s.Run(0.5f);
        var chosen = new HashSet<Transform>();
        for (int corner = 0; corner < 30; corner++)
        {
            var spot = s.Corner(user: false, zSign: corner % 2 == 0 ? 1f : -1f);
            s.Step();
            s.Step();
            var t = s.ComputerTaker;
            var taker = s.Handler<OCornerKickHandler>(t);
            Assert.True(taker.throwing, "the kick did not start at once");
            Assert.True(RestartScene.Playing(t, ClipNames.SaqueEsquina));
            Assert.Equal(new Vector3(-55f, 0f, MathF.Sign(spot.Z) * 39f), t.position);
            Assert.True(s.CornerCamera.activeSelf && !s.MainCamera.activeSelf);

            float took = s.RunUntil(() => !s.Gm.OpponentGotCornerKick, 1.5f);
            Assert.InRange(took, 0.93f, 0.98f);
            // Flying towards one of player2..player4, as the taker faces it.
            var v = s.Body.velocity;
            var flat = Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
            var receiver = s.Midfielders.Skip(1).Take(3)
                .Single(r => Vector3.Dot(flat, Vector3.Normalize(new Vector3(r.position.X - t.position.X, 0f, r.position.Z - t.position.Z))) > 0.9999f);
            chosen.Add(receiver);
            Assert.True(Vector3.Dot(t.forward, flat) > 0.9999f);

            // The next frame everyone lets go with the ball in flight (it is not freed again).
            s.Step();
            Assert.DoesNotContain(s.All<OCornerKickHandler>(), h => h.enabled);
            Assert.All(s.All<AI_MidfielderScript>(), m => Assert.True(m.enabled));
            Assert.True(s.MainCamera.activeSelf && !s.CornerCamera.activeSelf);
            s.Run(0.5f);
        }
        Assert.Equal(3, chosen.Count);
    }

    public enum Side { User, Computer }

    /// <summary>
    /// The supporting players of both sides at either side's corner: the user's at (x + 8, -2), (x + 10, 2),
    /// (x + 5, 0), the computer side's at (x + 11, -2), (x + 13, 2), (x + 8, 0), on whichever goal line, and
    /// facing the spot.
    /// </summary>
    // The corner is struck from its spot wherever the ball lay meanwhile (kicks stacked on it once sent it 50 m
    // out of the stadium, and the corner then struck it out there).
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_corner_is_struck_from_the_corner_spot_wherever_the_ball_lay(float zSign)
    {
        var s = new RestartScene();
        s.Run(0.5f);
        var spot = s.Corner(user: false, zSign);
        s.Step();
        s.Ball.transform.position = new Vector3(-20f, 0.11f, zSign * 88f);
        s.Body.Stop();
        s.RunUntil(() => !s.Gm.OpponentGotCornerKick, 1.5f);

        Assert.True(s.Body.speed > 5f, "the corner was not struck");
        Assert.True(Vector3.Distance(spot with { Y = 0f }, s.Ball.transform.position with { Y = 0f }) < 1f,
            $"the corner was struck from {s.Ball.transform.position}");
    }

    [Theory]
    [InlineData(Side.User, 1f)]
    [InlineData(Side.User, -1f)]
    [InlineData(Side.Computer, 1f)]
    [InlineData(Side.Computer, -1f)]
    public void The_supporting_players_stand_off_the_spot_by_their_side_s_offsets(Side takes, float zSign)
    {
        var s = new RestartScene();
        s.Run(0.5f);
        var spot = s.Corner(user: takes == Side.User, zSign);
        s.Step();
        s.Step();
        float x = spot.X;
        // The offsets are measured in from the goal line, so at either corner the supporters stand on the pitch
        // (at the user's corners, x = +55, they once stood behind the goal line, x 60 to 68).
        float inward = -MathF.Sign(x);

        var user = s.UserPlayers;
        Assert.Equal(new Vector3(x + inward * 8, 0, -2), user[1].position);
        Assert.Equal(new Vector3(x + inward * 10, 0, 2), user[2].position);
        Assert.Equal(new Vector3(x + inward * 5, 0, 0), user[3].position);
        var computer = s.Midfielders;
        Assert.Equal(new Vector3(x + inward * 11, 0, -2), computer[1].position);
        Assert.Equal(new Vector3(x + inward * 13, 0, 2), computer[2].position);
        Assert.Equal(new Vector3(x + inward * 8, 0, 0), computer[3].position);
        foreach (var p in user.Skip(1).Concat(computer.Skip(1)))
        {
            Assert.True(MathF.Abs(p.position.X) < 55f, $"{p.name} stands behind the goal line at x {p.position.X}");
            Assert.True(Vector3.Dot(p.forward, Vector3.Normalize(spot - p.position)) > 0.999f, $"{p.name} does not face the spot");
            Assert.True(RestartScene.Playing(p, ClipNames.Reposo));
        }
        // The other side's taker looks on.
        var onlooker = takes == Side.User ? s.ComputerTaker : s.UserTaker;
        Assert.True(Vector3.Dot(onlooker.forward, Vector3.Normalize(spot - onlooker.position)) > 0.999f);
    }
}
