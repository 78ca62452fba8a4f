using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>
/// What the bot looks at before it presses anything, on the ground plane (x along the pitch, y for the
/// world's z): the ball, the player the stick steers, the computer side's outfield players and its keeper.
/// </summary>
internal sealed class BotView
{
    internal static readonly string[] ComputerTags = ["AIDefender", "AIMidfiielder", "AIStriker"];

    public required BallScript Ball { get; init; }
    public required Vector2 BallAt { get; init; }
    /// <summary>The user's player the stick steers: the holder of the ball, else the one nearest to it.</summary>
    public Player? Me { get; init; }
    public Vector2 MeAt => Me == null ? Vector2.Zero : Flat(Me.transform.position);
    // A list, not an interface: the bot walks it several times a frame without an enumerator to collect.
    public required List<Vector2> Opponents { get; init; }
    public Vector2? Keeper { get; init; }
    /// <summary>Engine time.</summary>
    public required float Now { get; init; }

    public static BotView? Look(Runtime runtime)
    {
        var finds = BotFinds.For(runtime);
        var ball = finds.Ball;
        if (ball == null) return null;
        int count = 0;
        foreach (var kept in finds.Computer) count += kept.All.Count;
        var opponents = new List<Vector2>(count);
        foreach (var kept in finds.Computer)
        {
            var tagged = kept.All;
            for (int i = 0; i < tagged.Count; i++)
                if (tagged[i].activeInHierarchy) opponents.Add(Flat(tagged[i].transform.position));
        }
        var keeper = runtime.FindObjectOfType<OpponentGolie>();
        return new BotView
        {
            Ball = ball,
            BallAt = Flat(ball.transform.position),
            Me = Controlled(runtime, ball),
            Opponents = opponents,
            Keeper = keeper == null ? null : Flat(keeper.transform.position),
            Now = runtime.Time.time,
        };
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>The ball's owner is one of the user's players.</summary>
    public bool WeHaveIt => Me != null && Ball.ownerPlayer == Me.transform;

    /// <summary>The computer side's outfield player holding the ball, if one does.</summary>
    public Transform? TheirHolder =>
        Ball.ownerPlayer is { } o && !o.gameObject.IsDestroyed && Array.IndexOf(ComputerTags, o.tag) >= 0 ? o : null;

    /// <summary>The nearest computer outfield player to a point, and its distance.</summary>
    public (Vector2 At, float Distance) NearestOpponent(Vector2 from)
    {
        var best = (At: from + new Vector2(1000, 0), Distance: float.MaxValue);
        foreach (var o in Opponents)
        {
            float d = Vector2.Distance(o, from);
            if (d < best.Distance) best = (o, d);
        }
        return best;
    }

    private static Player? Controlled(Runtime runtime, BallScript ball)
    {
        Player? best = null;
        var at = ball.transform.position;
        foreach (var p in runtime.Components<Player>())
        {
            if (!p.isActiveAndEnabled) continue;
            if (ball.ownerPlayer == p.transform) return p;
            if (best == null || Vector3.Distance(p.transform.position, at) < Vector3.Distance(best.transform.position, at))
                best = p;
        }
        return best;
    }
}
