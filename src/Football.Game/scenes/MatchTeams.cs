using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Scenes;

/// <summary>The two teams a match scene is built for, by team index, and whether the opponent wears its away kit.</summary>
public sealed record MatchTeamsChoice(int User, int Opponent, bool OpponentInAway);

/// <summary>
/// The chosen teams of the match: the two team indices turned into the kits the scene is built with, and
/// the team fields of <see cref="GameManager"/> that a match started without the selection screens lacks.
/// </summary>
public static class MatchTeams
{
    // The values the match state starts the process with, before any selection screen published a team.
    private const string PlaceholderPlayerName = "PlayerTeam", PlaceholderPlayerShort = "PTM";
    private const string PlaceholderOpponentName = "OpponentTeam", PlaceholderOpponentShort = "OTM";

    /// <summary>
    /// The two chosen indices. An index out of 0-31 (never set by the selection screens) names a team all the same:
    /// it is wrapped, with a log line.
    /// </summary>
    public static (int User, int Opponent) Chosen(Runtime runtime) =>
        (Checked(runtime, "user", TeamSelectionController.teamIndex), Checked(runtime, "opponent", TeamSelectionController2.teamIndex));

    /// <summary>Both teams' outfield kits (the opponent's away kit when the home kits clash) and keeper kits apart from them.</summary>
    public static MatchLayoutOptions Options(int user, int opponent, MatchLayoutOptions? baseOptions = null)
    {
        var (userKit, opponentKit, userKeeper, opponentKeeper) = KitChoice.Match(user, opponent);
        return (baseOptions ?? new MatchLayoutOptions()) with
        {
            UserKit = userKit,
            ComputerKit = opponentKit,
            UserKeeperKit = userKeeper,
            ComputerKeeperKit = opponentKeeper,
            Teams = new MatchTeamsChoice(user, opponent, KitChoice.OpponentInAway(user, opponent)),
        };
    }

    /// <summary>
    /// Fills the team fields of the match state that still hold their start-of-process values from the two
    /// indices, as the selection screens would have, in the language of <paramref name="slot"/>: names and short
    /// names, flags, name pictures and kit pictures. Fields a screen has published are kept.
    /// </summary>
    public static void FillPlaceholders(GameManager gm, int user, int opponent, int slot = 0)
    {
        var u = TeamTable.At(user);
        var o = TeamTable.At(opponent);
        if (gm.playerTeamName == PlaceholderPlayerName) gm.playerTeamName = u.Name(slot);
        if (gm.playerTeamShortName == PlaceholderPlayerShort) gm.playerTeamShortName = u.ShortName(slot);
        if (gm.opponentTeamName == PlaceholderOpponentName) gm.opponentTeamName = o.Name(slot);
        if (gm.opponentTeamShortName == PlaceholderOpponentShort) gm.opponentTeamShortName = o.ShortName(slot);
        gm.playerTeamFlagz ??= TeamPictures.FlagSprites[Index(user)];
        gm.opponentTeamFlago ??= TeamPictures.FlagSprites[Index(opponent)];
        gm.playerTeamTexturez ??= TeamPictures.NamePicturesIn(slot)[Index(user)];
        gm.opponentTeamTextureo ??= TeamPictures.NamePicturesIn(slot)[Index(opponent)];
        gm.cloth ??= TeamPictures.Kits[Index(user)];
        gm.opcloth ??= TeamPictures.Kits[Index(opponent)];
        gm.playerTeamHDTexture ??= TeamPictures.HDKits[Index(user)];
        gm.opponentTeamHDTexture ??= TeamPictures.HDKits[Index(opponent)];
    }

    /// <summary>A team's short name: the first three letters of its name, upper-cased.</summary>
    public static string ShortName(string name) => name[..Math.Min(3, name.Length)].ToUpperInvariant();

    private static int Index(int index) => ((index % TeamTable.Count) + TeamTable.Count) % TeamTable.Count;

    private static int Checked(Runtime runtime, string side, int index)
    {
        int wrapped = Index(index);
        if (wrapped != index)
            runtime.Log.LogWarning($"MatchScene: the {side}'s team index {index} is not a team; playing as team {wrapped}.");
        return wrapped;
    }
}
