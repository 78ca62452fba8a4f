using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Players;

/// <summary>A behaviour that says whether its player runs this frame.</summary>
/// <remarks>A behaviour whose flag is a field implements it explicitly:
/// <c>bool IHasMovingFlag.isMoving => isMoving;</c></remarks>
public interface IHasMovingFlag
{
    bool isMoving { get; }
}

/// <summary>
/// Whether the owner of the ball runs, read by the owner's tag: "Player" reads <see cref="Player.isMoving"/>,
/// the three computer roles ("AIStriker", "AIMidfiielder", "AIDefender") read the role behaviour on the owner
/// through <see cref="IHasMovingFlag"/>; any other tag (a hand, an untagged object) never runs.
/// A role behaviour may also put its own reader in the table with <see cref="Register"/>.
/// </summary>
public static class OwnerMotion
{
    private static readonly Dictionary<string, Func<GameObject, bool>> ByTag = new(StringComparer.Ordinal)
    {
        ["Player"] = go => go.GetComponent<Player>()?.isMoving ?? false,
        ["AIStriker"] = FromFlag,
        ["AIMidfiielder"] = FromFlag,
        ["AIDefender"] = FromFlag,
    };

    /// <summary>Puts (or replaces) the reader of the moving flag for owners with this tag.</summary>
    public static void Register(string tag, Func<GameObject, bool> isMoving)
    {
        if (string.IsNullOrEmpty(tag) || isMoving == null) return;
        lock (ByTag) ByTag[tag] = isMoving;
    }

    /// <summary>True when the owner runs; false for unknown tags and missing behaviours.</summary>
    public static bool IsMoving(Transform? owner)
    {
        if (owner == null || owner.gameObject.IsDestroyed) return false;
        Func<GameObject, bool>? read;
        lock (ByTag)
            if (!ByTag.TryGetValue(owner.tag, out read)) return false;
        return read(owner.gameObject);
    }

    private static bool FromFlag(GameObject go) => go.GetComponent<IHasMovingFlag>()?.isMoving ?? false;
}
