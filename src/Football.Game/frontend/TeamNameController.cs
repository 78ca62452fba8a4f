using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// A team-name label: every frame it publishes the chosen teams' names and three-letter short names into
/// <see cref="GameManager"/> and shows the name of the team it stands for on its text.
/// </summary>
public class TeamNameController : Behaviour
{
    /// <summary>Scene-authored: the 32 team names in the scene's language by team index, each at least three letters.</summary>
    public string[] TeamNames = [];
    /// <summary>Scene-authored, optional: the scoreboard's short names in the same language; without them a name's first three letters upper-cased.</summary>
    public string[] ShortNames = [];
    /// <summary>Scene-authored; not read.</summary>
    public Texture2D?[] tn = [];
    /// <summary>The team this label shows; rewritten every frame.</summary>
    public int index;

    protected override void Awake()
    {
        if (GetComponent<OverlayText>() is { } text) text.fontSize = Screen.height / 16;
    }

    protected override void Update()
    {
        var gm = GameManager.SharedObject();
        switch (SceneManager.ActiveSceneName)
        {
            case SceneNames.FirstTeamSelection:
                index = Wrapped(TeamSelectionController.teamIndex);
                (gm.playerTeamName, gm.playerTeamShortName) = NameOf(index);
                break;
            case SceneNames.SecondTeamSelection:
            case SceneNames.Matches:
                index = Wrapped(TeamSelectionController2.teamIndex);
                (gm.opponentTeamName, gm.opponentTeamShortName) = NameOf(index);
                (gm.playerTeamName, gm.playerTeamShortName) = NameOf(Wrapped(TeamSelectionController.teamIndex));
                break;
        }
        if (GetComponent<OverlayText>() is { } shown) shown.text = TeamEntry.At(TeamNames, index, this, nameof(TeamNames)) ?? "";
    }

    /// <summary>The wrap of the user's team: below 0 is 31, 32 or more is 0.</summary>
    private static int Wrapped(int team) => team < 0 ? 31 : team >= 32 ? 0 : team;

    private (string Name, string Short) NameOf(int team)
    {
        string name = TeamEntry.At(TeamNames, team, this, nameof(TeamNames)) ?? "";
        if (ShortNames.Length > 0) return (name, TeamEntry.At(ShortNames, team, this, nameof(ShortNames)) ?? "");
        // A name shorter than three letters (an authoring slip) gives a shorter short name, not a crash.
        return (name, name[..Math.Min(3, name.Length)].ToUpperInvariant());
    }
}
