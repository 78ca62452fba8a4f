using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// The user's team on "1stTeamSelection": the chosen index (kept for the whole process) and the team's
/// pictures by team index, shown on its own image and published into <see cref="GameManager"/>.
/// </summary>
public class TeamSelectionController : Behaviour
{
    /// <summary>The user's team, 0 to 31; 0 at process start.</summary>
    public static int teamIndex;
    public static TeamSelectionController? TeamSelectionControllerInstance;

    public const string IndexLog = "Team 1 index = ";

    // Scene-authored, 32 entries each by team index.
    public Texture2D?[] clothes = [];
    public Texture2D?[] HDTextures = [];
    public Sprite?[] flagz = [];
    public Sprite?[] team_namesz = [];

    protected override void Awake()
    {
        if (Live(runtime) == null) TeamSelectionControllerInstance = this;
    }

    protected override void OnDestroy()
    {
        if (TeamSelectionControllerInstance == this) TeamSelectionControllerInstance = null;
    }

    public static TeamSelectionController? Live(Runtime runtime) => LiveInstance.Of(TeamSelectionControllerInstance, runtime);

    /// <summary>Shows the user's team's flag and publishes its pictures; the captions follow.</summary>
    public void SelectTeam1()
    {
        var flag = TeamEntry.At(flagz, teamIndex, this, nameof(flagz));
        if (GetComponent<UIImage>() is { } image) image.sprite = flag;
        var gm = GameManager.SharedObject();
        gm.playerTeamFlagz = flag;
        gm.cloth = TeamEntry.At(clothes, teamIndex, this, nameof(clothes));
        gm.playerTeamTexturez = TeamEntry.At(team_namesz, teamIndex, this, nameof(team_namesz));
        gm.playerTeamHDTexture = TeamEntry.At(HDTextures, teamIndex, this, nameof(HDTextures));
        KickOffController.Live(runtime)?.SetTeamCountryName();
        Debug.Log(IndexLog + teamIndex);
    }
}
