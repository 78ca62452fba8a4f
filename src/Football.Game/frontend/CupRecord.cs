using Football.Game.Content.Teams;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// The keys of the stored International Cup record, and the team details the cup hands to the match.
/// A missing integer reads as 0; scores are -1 while their fixture is not played.
/// </summary>
public static class CupRecord
{
    public const int Fixtures = CupResult.Fixtures;
    public const string PendingKey = "HasPendingCup";
    public const string PlayerTeamKey = "playerTeamIndex";
    public const string MatchNumberKey = "matchNumber";
    public const string MessageKey = "message";
    public const string LostKey = "lost";

    /// <summary>"match1TeamIndex" ... "match7TeamIndex".</summary>
    public static string TeamKey(int fixture) => "match" + fixture + "TeamIndex";

    /// <summary>"match3score1" (the user's goals) or "match3score2" (the opponent's) for fixture 3.</summary>
    public static string ScoreKey(int fixture, int side) => "match" + fixture + "score" + side;

    public static bool IsTeam(int index) => index >= 0 && index < TeamTable.Count;

    /// <summary>A side's name picture, name and scoreboard short name, in the language of <paramref name="slot"/>.</summary>
    public static void HandTeam(GameManager gm, int team, bool opponent, int slot)
    {
        var t = TeamTable.At(team);
        var picture = TeamPictures.NamePicturesIn(slot)[((team % TeamTable.Count) + TeamTable.Count) % TeamTable.Count];
        string name = t.Name(slot), shortName = t.ShortName(slot);
        if (opponent) (gm.opponentTeamTextureo, gm.opponentTeamName, gm.opponentTeamShortName) = (picture, name, shortName);
        else (gm.playerTeamTexturez, gm.playerTeamName, gm.playerTeamShortName) = (picture, name, shortName);
    }

    public static string ShortName(string name) => (name.Length <= 3 ? name : name[..3]).ToUpperInvariant();
}
