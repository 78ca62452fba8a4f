/*
 * Checks the restart table against the game's own types and the match state's fields. Reflection
 * finds the concrete restart behaviours and sorts them by the player type they hand back to, so a
 * handler missing from the table fails. The flag tests write to the shared GameManager, which is
 * why they reset it before and after.
 */
using Football.Game.AI;
using Football.Game.Match;
using Football.Game.Rules;

namespace Football.Game.Tests.Rules;

/// <summary>
/// The one table of restarts: each kind names the restart behaviours that the players of each side hand over to,
/// and each restart flag of the match state is read, asked about and cleared through it.
/// </summary>
public sealed class RestartKindTests
{
    private static readonly RestartKind[] Kinds = [RestartKind.ThrowIn, RestartKind.Corner];

    /// <summary>The player behaviour a restart behaviour hands back to: the argument of its restart base.</summary>
    private static Type? HandsBackTo(Type t)
    {
        // Climbs from the direct base class until it meets a closed form of RestartHandler<>, so
        // indirect subclasses count too; a type without that base gives null.
        for (var b = t.BaseType; b != null; b = b.BaseType)
            if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(RestartHandler<>)) return b.GetGenericArguments()[0];
        return null;
    }

    [Fact]
    public void The_kinds_name_every_restart_behaviour_of_the_game_for_the_side_it_hands_back_to()
    {
        // nameof yields only the last part of a qualified name, so the table has to hold bare
        // class names.
        Assert.Equal((nameof(PlayerFoulHandler), nameof(Football.Game.Rules.OpponentFoulHandler)),
            (RestartKind.ThrowIn.UserHandler, RestartKind.ThrowIn.ComputerHandler));
        Assert.Equal((nameof(PCornerKickHandler), nameof(Football.Game.Rules.OCornerKickHandler)),
            (RestartKind.Corner.UserHandler, RestartKind.Corner.ComputerHandler));

        var behaviours = typeof(GameManager).Assembly.GetTypes().Where(t => !t.IsAbstract && HandsBackTo(t) != null).ToList();
        // Both lists are sorted, so only the set of names matters, not the order in which
        // reflection returns the types.
        Assert.Equal(Kinds.Select(k => k.UserHandler).Order(StringComparer.Ordinal),
            behaviours.Where(t => HandsBackTo(t) == typeof(Player)).Select(t => t.Name).Order(StringComparer.Ordinal));
        Assert.Equal(Kinds.Select(k => k.ComputerHandler).Order(StringComparer.Ordinal),
            behaviours.Where(t => HandsBackTo(t) == typeof(AI_MidfielderScript)).Select(t => t.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Each_flag_stands_for_one_field_of_the_match_state()
    {
        GameManager.ResetForTests();
        var gm = GameManager.SharedObject();
        // A foul gives the throw-in to the other side: OpponentMadeFoul belongs to the user's
        // throw-in, PlayerMadeFoul to the computer's.
        var fields = new (Action Raise, RestartFlag Flag)[]
        {
            (() => gm.OpponentMadeFoul = true, RestartFlags.UserThrowIn),
            (() => gm.PlayerMadeFoul = true, RestartFlags.ComputerThrowIn),
            (() => gm.PlayerGotCornerKick = true, RestartFlags.UserCorner),
            (() => gm.OpponentGotCornerKick = true, RestartFlags.ComputerCorner),
        };
        Assert.Equal(["throw-in-user", "throw-in-computer", "corner-user", "corner-computer"], RestartFlags.All.Select(f => f.Name));
        // The order matters as well as the content, since First has to prefer a throw-in when
        // several flags are set.
        Assert.Equal(fields.Select(f => f.Flag), RestartFlags.All);

        foreach (var (raise, flag) in fields)
        {
            raise();
            Assert.Equal([flag], RestartFlags.All.Where(f => f.IsSet(gm)));
            Assert.Same(flag, RestartFlags.First(gm));
            // For the user's corner this reads (false, true, true): no throw-in, a corner,
            // something pending.
            Assert.Equal((flag.Kind == RestartKind.ThrowIn, flag.Kind == RestartKind.Corner, true),
                (RestartFlags.ThrowInPending(gm), RestartFlags.CornerPending(gm), RestartFlags.AnyPending(gm)));
            Assert.True(RestartFlags.Pending(gm, flag.Kind, flag.UserTakes));
            // Without a kind, the question covers throw-ins and corners alike, and the other side
            // must have neither.
            Assert.False(RestartFlags.Pending(gm, userTakes: !flag.UserTakes));
            // Clearing here also lets the next pass start with a single flag raised.
            RestartFlags.ClearAll(gm);
            Assert.Equal((false, false, false, false), (gm.OpponentMadeFoul, gm.PlayerMadeFoul, gm.PlayerGotCornerKick, gm.OpponentGotCornerKick));
            Assert.Null(RestartFlags.First(gm));
        }
        GameManager.ResetForTests();
    }

    [Fact]
    public void A_throw_in_is_taken_before_a_corner_that_waits_with_it()
    {
        GameManager.ResetForTests();
        var gm = GameManager.SharedObject();
        // The corner is raised first, so the throw-in cannot win merely by having been set
        // earlier.
        RestartFlags.UserCorner.Set(gm, true);
        RestartFlags.ComputerThrowIn.Set(gm, true);

        Assert.Same(RestartFlags.ComputerThrowIn, RestartFlags.First(gm));
        // First only reads: both flags are still set, and Set has reached the same fields the
        // match state exposes.
        Assert.True(gm.PlayerGotCornerKick && gm.PlayerMadeFoul);
        GameManager.ResetForTests();
    }
}
