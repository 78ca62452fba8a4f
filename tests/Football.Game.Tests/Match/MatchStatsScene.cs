using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;
using Football.Game.Tests.Scenes;

namespace Football.Game.Tests.Match;

/// <summary>
/// The real match scene with open play running and every outfield player and kick-off switched off, so that
/// only the test moves the ball: it hands the ball to a player, starts that player's own kick, or sets the
/// ball flying. The keepers, the rule volumes, the physics and the statistics run as in a match.
/// </summary>
internal sealed class MatchStatsScene : IDisposable
{
    public required MatchHalvesScene S;
    public required BallScript Ball;
    public required Rigidbody Body;
    public required Player[] Users;
    public required OutfieldPlayer[] Computers;

    public static MatchStats Stats => GameManager.SharedObject().Stats;

    public static MatchStatsScene Start(bool keepers = true)
    {
        var s = MatchHalvesScene.Start(quickHalf: false);
        var rt = s.Rt;
        foreach (var b in rt.Components<Player>()) b.enabled = false;
        foreach (var b in rt.Components<OutfieldPlayer>()) b.enabled = false;
        foreach (var b in rt.Components<PlayerPosition>()) b.enabled = false;
        foreach (var b in rt.Components<OpponentPosition>()) b.enabled = false;
        if (!keepers)
            foreach (var b in rt.Components<GolieBehaviour>()) b.enabled = false;
        MatchHalvesScene.Gm.IsGameReady = true;
        var ball = rt.FindWithTag("TheSoccerBall")!.GetComponent<BallScript>()!;
        var scene = new MatchStatsScene
        {
            S = s, Ball = ball, Body = ball.GetComponent<Rigidbody>()!,
            Users = rt.Components<Player>().ToArray(), Computers = rt.Components<OutfieldPlayer>().ToArray(),
        };
        s.Frames(1);
        return scene;
    }

    public void Dispose() => S.Dispose();

    /// <summary>The player takes the ball at its feet, as a claim gives it.</summary>
    public void Hold(Transform player)
    {
        Body.Stop();
        Ball.ownerPlayer = player;
        Ball.lastOwnerTag = player.tag;
        S.Frames(2);
    }

    /// <summary>The ball is let go at <paramref name="at"/> and flies at <paramref name="velocity"/>; the last touch stays.</summary>
    public void Fly(Vector3 at, Vector3 velocity)
    {
        Ball.ownerPlayer = null;
        Ball.transform.position = at;
        Body.velocity = velocity;
    }

    /// <summary>A player of the side standing at <paramref name="at"/> facing +x (computer players face -x), with the ball.</summary>
    public Transform HoldAt(Transform player, Vector3 at)
    {
        player.position = at;
        player.rotation = MathX.Euler(0, player.CompareTag(Player.PlayerTag) ? 90 : -90, 0);
        Hold(player);
        return player;
    }
}
