namespace Football.Game.AI;

/// <summary>
/// The support slots of one role class. The flags themselves are the class's own statics
/// (<c>Position1Available</c>, ...); the class hands them out by slot number.
/// </summary>
internal static class SupportSlots
{
    /// <summary>Reaches the class's flag of slot <paramref name="slot"/> (0-based).</summary>
    public delegate ref bool FlagOf(int slot);

    /// <summary>
    /// Claims the first free slot in order and returns its number, or -1 when every slot is taken
    /// (the player then keeps offsets 0 and supports on the ball's own line).
    /// </summary>
    public static int Claim(int slotCount, FlagOf flag)
    {
        for (int i = 0; i < slotCount; i++)
        {
            ref bool free = ref flag(i);
            if (!free) continue;
            free = false;
            return i;
        }
        return -1;
    }

    /// <summary>Gives a claimed slot back (no-op for -1).</summary>
    public static void Release(int slot, FlagOf flag)
    {
        if (slot >= 0) flag(slot) = true;
    }
}
