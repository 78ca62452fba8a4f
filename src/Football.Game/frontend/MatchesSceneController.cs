using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Texts;
using Football.Game.Content.Teams;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>
/// The International Cup's fixture list in "MatchesScene": draws a new cup when none is pending (or loads
/// the pending one), reveals the flags of the fixtures reached so far and hands the next fixture to the
/// kick-off and match scenes. The whole cup lives in the stored cup record (see <see cref="CupRecord"/>).
/// </summary>
public partial class MatchesSceneController : Behaviour
{
    /// <summary>Scene-authored: the quit confirmation.</summary>
    public GameObject? quitDialog;
    /// <summary>Scene-authored: the 32 flag sprites by team index.</summary>
    public IReadOnlyList<Sprite> Flags = [];
    /// <summary>Scene-authored: the flag image of each fixture of the list.</summary>
    public UIImage? flag1, flag2, flag3, flag4, flag5, flag6, flag7;
    public int match1TeamIndex = -1, match2TeamIndex = -1, match3TeamIndex = -1, match4TeamIndex = -1,
        match5TeamIndex = -1, match6TeamIndex = -1, match7TeamIndex = -1;
    /// <summary>The user's group letter once a cup is drawn.</summary>
    public string teamGroup = "";
    public int match1score1, match2score1, match3score1, match4score1, match5score1, match6score1, match7score1;
    public int match1score2, match2score2, match3score2, match4score2, match5score2, match6score2, match7score2;
    public int matchNumber = 1;

    // The global volume before the quit dialog silenced it, given back when the scene is left with it shown.
    private float? _volumeBeforeQuitDialog;

    /// <summary>Whether an International Cup is in progress: the stored "HasPendingCup" is exactly 1.</summary>
    public static bool HasPendingCup(IPreferences prefs) => prefs.GetInt(CupRecord.PendingKey) == 1;

    /// <summary>The opponent of fixture <see cref="matchNumber"/>; 1 when it is outside 1 to 7.</summary>
    public int CurrentMatchIndex() => matchNumber is >= 1 and <= CupRecord.Fixtures ? Opponent(matchNumber) : 1;

    protected override void Awake()
    {
        // A cup controller in another scene carries only its quit-dialog toggle: drawing a cup there would
        // overwrite the pending one before the fixture list is ever shown.
        if (SceneManager.ActiveSceneName != SceneNames.Matches) return;

        AudioManager.PlayBackgroundMusic();

        if (!HasPendingCup(PlayerPrefs)) DrawNewCup();
        else if (!Resume()) return;

        for (int k = 1; k <= CupRecord.Fixtures; k++)
            SetScores(k, PlayerPrefs.GetInt(CupRecord.ScoreKey(k, 1)), PlayerPrefs.GetInt(CupRecord.ScoreKey(k, 2)));
        matchNumber = PlayerPrefs.GetInt(CupRecord.MatchNumberKey);

        UIImage?[] flags = [flag1, flag2, flag3, flag4, flag5, flag6, flag7];
        for (int k = 1; k <= CupRecord.Fixtures; k++)
            if (k <= 3 || matchNumber >= k) Show(flags[k - 1], Opponent(k));

        var gm = GameManager.SharedObject();
        gm.CurrentMatch = CurrentMatchIndex();
        gm.IsFirstHalf = true;
        TeamSelectionController2.teamIndex = gm.CurrentMatch;
        TeamSelectionController.teamIndex = PlayerPrefs.GetInt(CupRecord.PlayerTeamKey);
        gm.playerTeamFlagz = Flag(TeamSelectionController.teamIndex);
        gm.opponentTeamFlago = Flag(TeamSelectionController2.teamIndex);
        // The cup skips team selection on the way to the match, so it hands on what that screen would:
        // each side's name picture, name and short name, not only the flags.
        int slot = LanguageSlot.Current(PlayerPrefs);
        CupRecord.HandTeam(gm, TeamSelectionController.teamIndex, opponent: false, slot);
        CupRecord.HandTeam(gm, TeamSelectionController2.teamIndex, opponent: true, slot);

        Debug.Log("Team 1 index ===== " + PlayerPrefs.GetInt(CupRecord.PlayerTeamKey) + "     Team 2 index ===== + " + gm.CurrentMatch);
    }

    /// <summary>
    /// Takes up the pending cup; false when it is already over and the closing screen opens instead. A record
    /// that does not hold together cannot be shown or played: it is said once and a new cup is drawn for the
    /// stored team.
    /// </summary>
    private bool Resume()
    {
        var reading = CupRecordCheck.Read(PlayerPrefs);
        switch (reading.Standing)
        {
            case CupStanding.Damaged:
                int stored = PlayerPrefs.GetInt(CupRecord.PlayerTeamKey, -1);
                if (CupRecord.IsTeam(stored)) TeamSelectionController.teamIndex = stored;
                Debug.LogWarning($"The stored International Cup is damaged ({reading.Fault}); a new cup is drawn for team {(CupRecord.IsTeam(stored) ? stored : TeamSelectionController.teamIndex)}.");
                DrawNewCup();
                return true;
            case CupStanding.Won or CupStanding.Lost:
                // The cup was decided at the last full time but the game stopped before its closing screen.
                bool won = reading.Standing == CupStanding.Won;
                if (won) PlayerPrefs.SetInt(CupRecord.MatchNumberKey, reading.MatchNumber);
                if (PlayerPrefs.GetString(CupRecord.MessageKey).Length == 0)
                    PlayerPrefs.SetString(CupRecord.MessageKey, won ? CupResult.WonMessage : CupResult.LostMessage);
                Debug.Log($"The International Cup was {(won ? "won" : "lost")}; the closing screen opens.");
                SceneManager.LoadScene(SceneNames.FinalCelebration);
                return false;
            default:
                for (int k = 1; k <= CupRecord.Fixtures; k++) SetOpponent(k, PlayerPrefs.GetInt(CupRecord.TeamKey(k)));
                // A fixture whose score is stored but that the record did not move on from is not offered again.
                if (PlayerPrefs.GetInt(CupRecord.MatchNumberKey) != reading.MatchNumber)
                    PlayerPrefs.SetInt(CupRecord.MatchNumberKey, reading.MatchNumber);
                return true;
        }
    }

    /// <summary>
    /// A new cup for <see cref="TeamSelectionController.teamIndex"/>: the other three of its group, one of the
    /// paired group, one of its half of the draw, then two from all 32, all different; the record is written.
    /// </summary>
    private void DrawNewCup()
    {
        int user = TeamSelectionController.teamIndex;
        if (!CupRecord.IsTeam(user))
        {
            Debug.LogWarning($"The user's team index {user} is outside 0-31; the cup is drawn for team 0.");
            user = TeamSelectionController.teamIndex = 0;
        }
        int first = user / 4 * 4;
        teamGroup = TeamTable.Group(user);

        int[] group = Enumerable.Range(first, 4).Where(t => t != user).ToArray();
        SetOpponent(1, group[0]);
        SetOpponent(2, group[1]);
        SetOpponent(3, group[2]);
        var rules = CupRules.Of(CupRules.Chosen);
        if (rules.GroupTable) DrawKnockoutsAfterTheGroups(user);
        else
        {
            int paired = (user / 4 ^ 1) * 4;
            SetOpponent(4, Random.Range(paired, paired + 4));
            int half = user < 16 ? 0 : 16;
            SetOpponent(5, DrawAvoiding(half, half + 16, user, 4));
            SetOpponent(6, DrawAvoiding(0, 32, user, 5));
            SetOpponent(7, DrawAvoiding(0, 32, user, 6));
        }

        for (int k = 1; k <= CupRecord.Fixtures; k++) PlayerPrefs.SetInt(CupRecord.TeamKey(k), Opponent(k));
        PlayerPrefs.SetInt(CupRecord.PlayerTeamKey, user);
        PlayerPrefs.SetInt(CupRecord.PendingKey, 1);
        MatchLevel.KeepForCup(PlayerPrefs);
        for (int k = 1; k <= CupRecord.Fixtures; k++)
        {
            PlayerPrefs.SetInt(CupRecord.ScoreKey(k, 1), -1);
            PlayerPrefs.SetInt(CupRecord.ScoreKey(k, 2), -1);
        }
        PlayerPrefs.SetInt(CupRecord.MatchNumberKey, 1);
        StoreRules(rules);
    }

    /// <summary>Drawn in [min, max) again while it is the user's team or the opponent of fixtures 1 to <paramref name="before"/>.</summary>
    private int DrawAvoiding(int min, int max, int user, int before, IReadOnlyCollection<int>? alsoAvoided = null)
    {
        int team;
        do team = Random.Range(min, max);
        while (team == user || Enumerable.Range(1, before).Any(k => Opponent(k) == team) || alsoAvoided?.Contains(team) == true);
        return team;
    }

    protected override void Update()
    {
        // In "MatchesScene" the back key follows the navigation; elsewhere it toggles the quit dialog.
        if (SceneManager.ActiveSceneName == SceneNames.Matches || quitDialog == null || !Input.GetKeyDown(KeyCode.Escape)) return;
        if (!quitDialog.activeSelf)
        {
            quitDialog.SetActive(true);
            _volumeBeforeQuitDialog = Audio.volume;
            Audio.volume = 0f;
        }
        else
        {
            quitDialog.SetActive(false);
            _volumeBeforeQuitDialog = null;
            if (AudioManager.isMusicOn) Audio.volume = 1f;
        }
    }

    protected override void OnDestroy()
    {
        // Left with the quit dialog shown, the next scene would start silent.
        if (_volumeBeforeQuitDialog is { } volume) Audio.volume = volume;
    }

    private void Show(UIImage? image, int team)
    {
        var flag = Flag(team);
        if (image != null && flag != null) image.sprite = flag;
    }

    private Sprite? Flag(int team) => team >= 0 && team < Flags.Count ? Flags[team] : null;

    public int Opponent(int fixture) => fixture switch
    {
        1 => match1TeamIndex, 2 => match2TeamIndex, 3 => match3TeamIndex, 4 => match4TeamIndex,
        5 => match5TeamIndex, 6 => match6TeamIndex, 7 => match7TeamIndex, _ => -1,
    };

    private void SetOpponent(int fixture, int team)
    {
        switch (fixture)
        {
            case 1: match1TeamIndex = team; break;
            case 2: match2TeamIndex = team; break;
            case 3: match3TeamIndex = team; break;
            case 4: match4TeamIndex = team; break;
            case 5: match5TeamIndex = team; break;
            case 6: match6TeamIndex = team; break;
            case 7: match7TeamIndex = team; break;
        }
    }

    private void SetScores(int fixture, int mine, int theirs)
    {
        switch (fixture)
        {
            case 1: (match1score1, match1score2) = (mine, theirs); break;
            case 2: (match2score1, match2score2) = (mine, theirs); break;
            case 3: (match3score1, match3score2) = (mine, theirs); break;
            case 4: (match4score1, match4score2) = (mine, theirs); break;
            case 5: (match5score1, match5score2) = (mine, theirs); break;
            case 6: (match6score1, match6score2) = (mine, theirs); break;
            case 7: (match7score1, match7score2) = (mine, theirs); break;
        }
    }
}
