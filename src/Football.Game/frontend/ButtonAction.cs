using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// The navigation of the front end: every on-screen button of a front-end scene (and of the match's
/// dialogs) calls one of its operations, and the back key goes through it. The operations live in the
/// files of their screens (ButtonAction.*.cs); this one holds the fields, the start of every instance and
/// the back key's frame check.
/// </summary>
public partial class ButtonAction : Behaviour
{
    /// <summary>Scene-authored: in "MainMenu" the music on/off and sound on/off switches.</summary>
    public GameObject[] btns = [];
    public OtherDialoguesActive? oda;
    /// <summary>-1 until a mode is chosen on this screen; 0 quick match, 1 International Cup.</summary>
    public int _modeIndex = -1;
    /// <summary>-1 until a pitch is chosen; 0 day, 1 night. Read by the match scene's theme.</summary>
    public static int _matchDayNightThemeIndex = -1;

    protected override void Start()
    {
        EnterScene();
        oda = Find("Main Camera")?.GetComponent<OtherDialoguesActive>();
        StartMainMenu();
        StartTeamSelection();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) BackKeyDown();
    }

    /// <summary>The entry rule of the active scene: the banner advert and the analytics screen.</summary>
    partial void EnterScene();

    /// <summary>The main menu's audio switches and music (ButtonAction.MainMenu.cs).</summary>
    partial void StartMainMenu();

    /// <summary>The start-of-scene team rules of the two team-selection screens.</summary>
    partial void StartTeamSelection();

    /// <summary>The button click sound every operation but a few starts with.</summary>
    private static void Click() => AudioManager.PlayButtonClickSound();
}
