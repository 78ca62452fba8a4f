namespace Football.Game.Match;

/// <summary>The two sides of a match as its statistics count them.</summary>
public enum MatchSide
{
    User,
    Computer,
}

/// <summary>Which side a goal line belongs to: the user's team always attacks the goal at +x.</summary>
public static class MatchSides
{
    /// <summary>The side that attacks the goal line at <paramref name="goalLineX"/> (its corners are taken there).</summary>
    public static MatchSide Attacking(float goalLineX) => goalLineX > 0f ? MatchSide.User : MatchSide.Computer;

    /// <summary>The side whose keeper guards the goal line at <paramref name="goalLineX"/> (its goal kicks are taken there).</summary>
    public static MatchSide Defending(float goalLineX) => goalLineX > 0f ? MatchSide.Computer : MatchSide.User;

    public static MatchSide Other(MatchSide side) => side == MatchSide.User ? MatchSide.Computer : MatchSide.User;
}
