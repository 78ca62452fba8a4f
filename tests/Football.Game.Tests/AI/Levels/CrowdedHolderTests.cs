using Football.Game.AI;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.AI.Levels;

/// <summary>A holder with a user player 4 m off (near, not at his feet) and nobody open ahead, by level.</summary>
public class CrowdedHolderTests
{
    public enum Outcome { KeepsIt, LaysItOff, PlaysItLong }

    // Hard lays it off to the open team-mate behind, or with nobody open plays it long down the wing; Normal
    // passes only with a user player at his feet, so he keeps it.
    [Theory]
    [InlineData("hard", true, Outcome.LaysItOff)]
    [InlineData("hard", false, Outcome.PlaysItLong)]
    [InlineData("normal", true, Outcome.KeepsIt)]
    [InlineData("normal", false, Outcome.KeepsIt)]
    public void A_crowded_holder(string level, bool mateBehind, Outcome expected)
    {
        var s = new OutfieldScene();
        var holder = s.Add(Role.Midfielder, 0f, 0f);
        var mate = mateBehind ? s.Add(Role.Midfielder, 8f, 6f) : null;
        s.AddOpponent(-4f, 0f);
        s.AddBall();
        s.Settle();
        foreach (var p in new[] { holder, mate }) if (p != null) p.Level = MatchLevel.Named(level)!;
        s.Give(holder.transform);
        int passesBefore = OutfieldScene.Gm.Stats.Computer.Passes;

        s.Run(2f); // the first second after taking the ball is the wait after a tackle

        var outcome = s.Ball.ownerPlayer == holder.transform ? Outcome.KeepsIt
            : mate != null && (s.Ball.passReceiver == mate.transform || s.Ball.ownerPlayer == mate.transform) ? Outcome.LaysItOff
            : s.Ball.passReceiver == null && s.Body.velocity.Length() > 10f ? Outcome.PlaysItLong
            : (Outcome)(-1);
        Assert.Equal(expected, outcome);
        // The match's statistics count the team's lay-offs and long balls as the passes they are.
        Assert.Equal(expected == Outcome.KeepsIt ? 0 : 1, OutfieldScene.Gm.Stats.Computer.Passes - passesBefore);
    }
}
