using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// Both teams before a half on "KickOffScene" (their kit pictures into <see cref="GameManager"/> and onto
/// the two high-detail kit materials), and the two country-name captions in the current language, which
/// the team-selection screens refresh after every change of team.
/// </summary>
public class KickOffController : Behaviour
{
    public static KickOffController? KickOffControllerInstance;

    // Declared, not used here.
    public Material? Team1Material;
    public Material? Team2Material;
    // Scene-authored: the high-detail kit materials of the user's team and of the opponent.
    public Material? Team1HDMaterial;
    public Material? Team2HDMaterial;
    // Scene-authored: the name captions of the user's team and of the opponent.
    public UIText? playerTeam;
    public UIText? opponentTeam;
    // Scene-authored: country names by team index in English, Arabic and French.
    public string[] enTeam = [];
    public string[] arTeam = [];
    public string[] frTeam = [];
    /// <summary>Keep the vowel marks of the Arabic names.</summary>
    public bool tashkeel = true;
    /// <summary>Show digits of the Arabic names as Arabic-Indic digits.</summary>
    public bool hinduNumbers = true;
    // Scene-authored, by team index: high-detail kit pictures, and kit pictures.
    public Texture2D?[] cloths = [];
    public Texture2D?[] FinalTeamCloths = [];
    // Scene-authored, by team index: the away kits' high-detail pictures and kit pictures.
    public Texture2D?[] awayCloths = [];
    public Texture2D?[] AwayTeamCloths = [];

    public const string StartLog = "Kick off scene Team 1 Index === ";
    public const string StartLogTeam2 = "  Team 2 Index =====  ";

    protected override void Awake()
    {
        // Registered whenever no live instance is: the first instance ever would stay registered after its
        // scene is gone, and the captions of a later team-selection screen would then no longer follow the
        // previous and next buttons.
        if (Live(runtime) == null) KickOffControllerInstance = this;
    }

    protected override void OnDestroy()
    {
        if (KickOffControllerInstance == this) KickOffControllerInstance = null;
    }

    public static KickOffController? Live(Runtime runtime) => LiveInstance.Of(KickOffControllerInstance, runtime);

    protected override void Start()
    {
        int user = TeamSelectionController.teamIndex, opponent = TeamSelectionController2.teamIndex;
        Debug.Log(StartLog + user + StartLogTeam2 + opponent);
        if (SceneManager.ActiveSceneName == SceneNames.KickOff)
        {
            var gm = GameManager.SharedObject();
            // The opponent as the match will dress it: its away kit when the home kits clash.
            bool away = KitChoice.OpponentInAway(user, opponent);
            gm.playerTeamHDTexture = TeamEntry.At(cloths, user, this, nameof(cloths));
            gm.opponentTeamHDTexture = away ? TeamEntry.At(awayCloths, opponent, this, nameof(awayCloths)) : TeamEntry.At(cloths, opponent, this, nameof(cloths));
            if (Team1HDMaterial != null) Team1HDMaterial.mainTexture = gm.playerTeamHDTexture;
            if (Team2HDMaterial != null) Team2HDMaterial.mainTexture = gm.opponentTeamHDTexture;
            gm.playerTeamTexture = TeamEntry.At(FinalTeamCloths, user, this, nameof(FinalTeamCloths));
            gm.opponentTeamTexture = away
                ? TeamEntry.At(AwayTeamCloths, opponent, this, nameof(AwayTeamCloths))
                : TeamEntry.At(FinalTeamCloths, opponent, this, nameof(FinalTeamCloths));
        }
        ShowCaptions();
    }

    /// <summary>Refreshes the two captions, on the team-selection screens only.</summary>
    public void SetTeamCountryName()
    {
        var scene = SceneManager.ActiveSceneName;
        if (scene == SceneNames.FirstTeamSelection || scene == SceneNames.SecondTeamSelection) ShowCaptions();
    }

    private void ShowCaptions()
    {
        if (playerTeam != null) playerTeam.text = CountryName(TeamSelectionController.teamIndex);
        if (opponentTeam != null) opponentTeam.text = CountryName(TeamSelectionController2.teamIndex);
    }

    /// <summary>A team's country name in the current language ("en", "ar", "fr" tested in that order; English when none).</summary>
    public string CountryName(int team)
    {
        int slot = LanguageSlot.Current(PlayerPrefs);
        var names = slot switch { LanguageSlot.Arabic => arTeam, LanguageSlot.French => frTeam, _ => enTeam };
        string name = TeamEntry.At(names, team, this, slot switch { LanguageSlot.Arabic => nameof(arTeam), LanguageSlot.French => nameof(frTeam), _ => nameof(enTeam) }) ?? "";
        return slot == LanguageSlot.Arabic ? ArabicShaping.Shape(name, tashkeel, hinduNumbers) ?? "" : name;
    }
}
