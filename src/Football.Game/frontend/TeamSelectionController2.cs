using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// The opponent on "2ndTeamSelection": the chosen index (kept for the whole process) and the team's
/// pictures by team index, shown on its own image and published into <see cref="GameManager"/>.
/// </summary>
public class TeamSelectionController2 : Behaviour
{
    /// <summary>The opponent's team, 0 to 31; 0 at process start.</summary>
    public static int teamIndex;
    public static TeamSelectionController2? TeamSelectionController2Instance;

    public const string IndexLog = "Team 2 index = ";

    // Scene-authored, 32 entries each by team index.
    public Texture2D?[] clothes = [];
    public Texture2D?[] HDTextures = [];
    public Sprite?[] flago = [];
    public Sprite?[] team_nameso = [];

    protected override void Awake()
    {
        if (Live(runtime) == null) TeamSelectionController2Instance = this;
    }

    protected override void OnDestroy()
    {
        if (TeamSelectionController2Instance == this) TeamSelectionController2Instance = null;
    }

    public static TeamSelectionController2? Live(Runtime runtime) => LiveInstance.Of(TeamSelectionController2Instance, runtime);

    /// <summary>Shows the opponent's flag and publishes its pictures; the captions follow.</summary>
    public void TeamSelect2()
    {
        var flag = TeamEntry.At(flago, teamIndex, this, nameof(flago));
        if (GetComponent<UIImage>() is { } image) image.sprite = flag;
        var gm = GameManager.SharedObject();
        gm.opponentTeamFlago = flag;
        gm.opcloth = TeamEntry.At(clothes, teamIndex, this, nameof(clothes));
        gm.opponentTeamTextureo = TeamEntry.At(team_nameso, teamIndex, this, nameof(team_nameso));
        gm.opponentTeamHDTexture = TeamEntry.At(HDTextures, teamIndex, this, nameof(HDTextures));
        KickOffController.Live(runtime)?.SetTeamCountryName();
        Debug.Log(IndexLog + teamIndex);
    }
}
