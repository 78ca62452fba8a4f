namespace Football.Game.Match;

/// <summary>
/// The count of a penalty shoot-out: the user's side kicks first, then the sides take turns; five kicks each,
/// ended early once one side cannot be caught, then sudden death (a pair of kicks at a time) while level.
/// </summary>
public sealed class ShootoutTally
{
    public const int Regulation = 5;

    private readonly List<bool> _user = [], _opponent = [];

    public IReadOnlyList<bool> UserKicks => _user;
    public IReadOnlyList<bool> OpponentKicks => _opponent;
    public int UserGoals => _user.Count(k => k);
    public int OpponentGoals => _opponent.Count(k => k);

    /// <summary>Whose kick is next: the user's side when both have taken as many.</summary>
    public bool UserKicksNext => _user.Count == _opponent.Count;

    public bool Over
    {
        get
        {
            int u = _user.Count, o = _opponent.Count, ug = UserGoals, og = OpponentGoals;
            bool inRegulation = u <= Regulation && o <= Regulation;
            if (inRegulation && (ug + (Regulation - u) < og || og + (Regulation - o) < ug)) return true;
            return u == o && u >= Regulation && ug != og;
        }
    }

    /// <summary>The next kick, taken by the side whose turn it is; ignored once the shoot-out is over.</summary>
    public void Kick(bool scored)
    {
        if (Over) return;
        (UserKicksNext ? _user : _opponent).Add(scored);
    }
}
