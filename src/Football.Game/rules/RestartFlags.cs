using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// The restart flags of <see cref="GameManager"/> read together: a throw-in (either side) or a corner
/// (either side) is waiting to be taken.
/// </summary>
public static class RestartFlags
{
    public static bool ThrowInPending(GameManager gm) => gm.PlayerMadeFoul || gm.OpponentMadeFoul;

    public static bool CornerPending(GameManager gm) => gm.PlayerGotCornerKick || gm.OpponentGotCornerKick;

    /// <summary>Any throw-in or corner is waiting: a second line crossing must not start another.</summary>
    public static bool AnyPending(GameManager gm) => ThrowInPending(gm) || CornerPending(gm);
}
