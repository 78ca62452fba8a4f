namespace Football.Game.Match;

/// <summary>
/// A kind of restart, and the restart behaviours that take a team's scene objects over while one is pending:
/// the player behaviour of each of those objects switches itself off and the sibling behaviour whose class has
/// that name on (the user's <see cref="Player"/> and the computer's midfielders). The behaviours live in rules/,
/// which reads match/ and ai/; the players find them by class name so that they need not read rules/.
/// </summary>
public sealed class RestartKind
{
    public static readonly RestartKind ThrowIn = new("throw-in", "PlayerFoulHandler", "OpponentFoulHandler");
    public static readonly RestartKind Corner = new("corner", "PCornerKickHandler", "OCornerKickHandler");

    private RestartKind(string name, string userHandler, string computerHandler) =>
        (Name, UserHandler, ComputerHandler) = (name, userHandler, computerHandler);

    /// <summary>"throw-in", "corner".</summary>
    public string Name { get; }

    /// <summary>The class name of the restart behaviour beside each of the user's players.</summary>
    public string UserHandler { get; }

    /// <summary>The class name of the restart behaviour beside each of the computer side's midfielders.</summary>
    public string ComputerHandler { get; }

    public override string ToString() => Name;
}

/// <summary>One restart flag of <see cref="GameManager"/>: the restart it asks for and the side that takes it.</summary>
public sealed class RestartFlag
{
    private readonly Func<GameManager, bool> _get;
    private readonly Action<GameManager, bool> _set;

    internal RestartFlag(RestartKind kind, bool userTakes, Func<GameManager, bool> get, Action<GameManager, bool> set)
    {
        (Kind, UserTakes, _get, _set) = (kind, userTakes, get, set);
        Name = $"{kind.Name}-{(userTakes ? "user" : "computer")}";
    }

    public RestartKind Kind { get; }

    /// <summary>The user's team takes the restart (the other side put the ball out).</summary>
    public bool UserTakes { get; }

    /// <summary>"throw-in-user", "throw-in-computer", "corner-user", "corner-computer".</summary>
    public string Name { get; }

    public bool IsSet(GameManager gm) => _get(gm);

    public void Set(GameManager gm, bool value) => _set(gm, value);

    public override string ToString() => Name;
}

/// <summary>
/// The restart flags of <see cref="GameManager"/> in one table, and every question asked of them together: is a
/// throw-in (either side), a corner (either side) or any restart waiting to be taken, and which one. Everything
/// outside the restart behaviours reads the flags through here, so a new kind of restart is added here with its
/// flag.
/// </summary>
public static class RestartFlags
{
    public static readonly RestartFlag UserThrowIn =
        new(RestartKind.ThrowIn, userTakes: true, gm => gm.OpponentMadeFoul, (gm, v) => gm.OpponentMadeFoul = v);
    public static readonly RestartFlag ComputerThrowIn =
        new(RestartKind.ThrowIn, userTakes: false, gm => gm.PlayerMadeFoul, (gm, v) => gm.PlayerMadeFoul = v);
    public static readonly RestartFlag UserCorner =
        new(RestartKind.Corner, userTakes: true, gm => gm.PlayerGotCornerKick, (gm, v) => gm.PlayerGotCornerKick = v);
    public static readonly RestartFlag ComputerCorner =
        new(RestartKind.Corner, userTakes: false, gm => gm.OpponentGotCornerKick, (gm, v) => gm.OpponentGotCornerKick = v);

    /// <summary>In the order they are asked: the throw-ins before the corners, the user's first.</summary>
    private static readonly RestartFlag[] Flags = [UserThrowIn, ComputerThrowIn, UserCorner, ComputerCorner];

    public static IReadOnlyList<RestartFlag> All => Flags;

    /// <summary>A restart of that kind (any kind when null) for that side (either side when null) is waiting.</summary>
    public static bool Pending(GameManager gm, RestartKind? kind = null, bool? userTakes = null)
    {
        foreach (var flag in Flags)
            if ((kind == null || flag.Kind == kind) && (userTakes == null || flag.UserTakes == userTakes) && flag.IsSet(gm)) return true;
        return false;
    }

    public static bool ThrowInPending(GameManager gm) => Pending(gm, RestartKind.ThrowIn);

    public static bool CornerPending(GameManager gm) => Pending(gm, RestartKind.Corner);

    /// <summary>Any throw-in or corner is waiting: a second line crossing must not start another.</summary>
    public static bool AnyPending(GameManager gm) => Pending(gm);

    /// <summary>The first flag set, in table order (a throw-in before a corner); null when none is.</summary>
    public static RestartFlag? First(GameManager gm)
    {
        foreach (var flag in Flags)
            if (flag.IsSet(gm)) return flag;
        return null;
    }

    /// <summary>No restart is waiting any more.</summary>
    public static void ClearAll(GameManager gm)
    {
        foreach (var flag in Flags) flag.Set(gm, false);
    }
}
