namespace Football.Engine;

/// <summary>
/// For each moment (FixedUpdate, Update, LateUpdate, OnGUI), the behaviours that have it, in the registry's order:
/// made again from the registry's view whenever that view is a new one (components came or went), so a frame's
/// loops walk only the behaviours they call. A list once handed out is never changed.
/// </summary>
internal sealed class MomentLists
{
    private static readonly BehaviourMoments[] Moments =
        [BehaviourMoments.FixedUpdate, BehaviourMoments.Update, BehaviourMoments.LateUpdate, BehaviourMoments.OnGUI];

    private readonly List<Behaviour>?[] _lists = new List<Behaviour>?[Moments.Length];
    private readonly List<Behaviour>?[] _from = new List<Behaviour>?[Moments.Length];

    /// <summary>The behaviours of <paramref name="all"/> (a registry view) that have <paramref name="moment"/>.</summary>
    public List<Behaviour> Of(List<Behaviour> all, BehaviourMoments moment)
    {
        int slot = System.Numerics.BitOperations.TrailingZeroCount((uint)moment);
        if (_from[slot] == all && _lists[slot] is { } kept) return kept;
        var list = new List<Behaviour>();
        for (int i = 0; i < all.Count; i++)
            if ((all[i].Moments & moment) != 0) list.Add(all[i]);
        (_lists[slot], _from[slot]) = (list, all);
        return list;
    }
}
