using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Match;

/// <summary>
/// The match-scene driver. When the scene loads it sets up the half; every frame it advances the game
/// clock by one game second per <see cref="matchTimeStep"/> of running play; past 45 game minutes it ends
/// the half, shows the half-time or match-end dialog and, at full time of a cup match, records the result.
/// Each half is its own load of the match scene; the half played is <see cref="GameManager.IsFirstHalf"/>.
/// </summary>
public class InitGame : Behaviour
{
    /// <summary>Scene-authored: played once when a dialog is shown at the end of a half.</summary>
    public AudioClip? timeOverSound;
    /// <summary>Set when the second half (full time) ends.</summary>
    public static bool halfComplete;
    /// <summary>Set when the first half (half time) ends.</summary>
    public static bool matchcomplete;
    /// <summary>Scene-authored: the half-time dialog.</summary>
    public Transform? halfTimeDialog;
    /// <summary>Scene-authored: the match-end dialog.</summary>
    public Transform? matchEndDialog;
    public float startTime;
    /// <summary>Engine seconds per game second.</summary>
    public float matchTimeStep;
    /// <summary>Scene-authored: the short half, one game second per frame.</summary>
    public bool quickHalf;
    public bool HalfMatch;
    public bool Endmatch;
    public float lasTime;
    public bool isOnce = true;

    /// <summary>Game seconds of a half; the half is over once the clock passes it.</summary>
    public const int HalfLength = 2700;
    public const float NormalTimeStep = 0.1f;
    public const float QuickTimeStep = 0.0025f;

    /// <summary>
    /// Engine time is a float: a run of frames that adds up to exactly one step can come out a hair short,
    /// which would cost a whole extra frame. Half a millisecond of slack keeps the step on the frame it is due.
    /// </summary>
    private const float StepSlack = 0.0005f;

    private static readonly Vector3 DriverPosition = new(-45.39893f, 4.642409f, 14.2863f);
    private const float DriverPitch = 25.6506f;

    private bool _endWhistlePlayed;
    private bool _halfTimeStored;
    private bool _cupResultRecorded;
    private bool _shootoutCalled;

    /// <summary>The scene of the penalty shoot-out, and the seconds between the final whistle and it.</summary>
    public const float ShootoutDelay = 2f;

    private static GameManager Match => GameManager.SharedObject();

    protected override void Awake()
    {
        HalfMatch = false;
        Endmatch = false;
        halfComplete = false;
        matchcomplete = false;
        Player.noControls = false;

        AudioManager.PlayAudienceSound();

        if (Exists(halfTimeDialog)) halfTimeDialog!.gameObject.SetActive(false);
        if (Exists(matchEndDialog)) matchEndDialog!.gameObject.SetActive(false);

        matchTimeStep = quickHalf ? QuickTimeStep : NormalTimeStep;

        var gm = Match;
        gm.GameTime = 0;
        gm.IsGameReady = false;
        // Every restart flag: a corner or throw-in still waiting at the whistle does not carry into the next half.
        RestartFlags.ClearAll(gm);
        if (gm.IsFirstHalf)
        {
            gm.playerTeamGoals = 0;
            gm.opponentTeamGoals = 0;
        }

        transform.position = DriverPosition;
        transform.rotation = MathX.Euler(DriverPitch, gm.IsFirstHalf ? 0f : 180f, 0f);

        startTime = Time.time;
        gm.GameTime = 0;
        lasTime = Time.time;

        AudioManager.StopBackgroundMusic();
    }

    protected override void Update()
    {
        var gm = Match;
        if (Exists(matchEndDialog) && matchEndDialog!.gameObject.activeInHierarchy && isOnce)
        {
            // Kept as a hook by name: the driver has no "ShowAds" operation, so the call does nothing.
            Invoke("ShowAds", 1.5f);
            isOnce = false;
        }

        // The clock counts only up to the end of the half: a restart under way at the whistle (a goal kick, a
        // corner) may set play going again a moment later.
        if (Time.time - lasTime >= matchTimeStep - StepSlack && gm.IsGameReady && gm.GameTime <= HalfLength)
        {
            gm.GameTime += 1;
            lasTime = Time.time;
        }

        if (gm.GameTime <= HalfLength) return;
        EndHalf(gm);
    }

    protected override void OnDestroy() => AudioManager.StopAudienceSound();

    /// <summary>Runs on every frame from the one the clock passes 2700 on; the state it writes holds.</summary>
    private void EndHalf(GameManager gm)
    {
        Player.noControls = true;
        gm.isTimeActive = false;
        gm.IsGameReady = false;

        if (!_endWhistlePlayed)
        {
            _endWhistlePlayed = true;
            AudioManager.PlayPauseWhistle();
        }

        if (gm.IsFirstHalf) EndFirstHalf(gm);
        else EndSecondHalf(gm);
    }

    private void EndFirstHalf(GameManager gm)
    {
        AudioManager.StopAudienceSound();
        AudioManager.StopOnGoalRoar();
        if (!_halfTimeStored)
        {
            // Later frames would store the same value again.
            _halfTimeStored = true;
            PlayerPrefs.SetInt("lost", 0);
            PlayerPrefs.Save();
        }
        gm.ShowHalfTimeDialog = true;

        if (matchEndDialog != null)
        {
            DropUnusedDialog(matchEndDialog);
            matchcomplete = true;
            matchEndDialog = null;
        }

        if (Exists(halfTimeDialog))
        {
            ShowDialog(halfTimeDialog!);
            if (!HalfMatch)
            {
                // A hook by name, like the match-end one: nothing answers it.
                Invoke("ShowAds", 1.5f);
                HalfMatch = true;
            }
        }
    }

    private void EndSecondHalf(GameManager gm)
    {
        if (_shootoutCalled || (!_cupResultRecorded && CupResult.GoesToPenalties(PlayerPrefs, gm)))
        {
            CallTheShootout(gm);
            return;
        }
        gm.ShowMatchEndDialog = true;
        AudioManager.StopAudienceSound();
        AudioManager.StopOnGoalRoar();

        if (Exists(matchEndDialog)) ShowDialog(matchEndDialog!);

        if (halfTimeDialog != null)
        {
            DropUnusedDialog(halfTimeDialog);
            halfComplete = true;
            halfTimeDialog = null;
        }

        if (!gm.isQuickMatch && !_cupResultRecorded)
        {
            // The record is the same on every later frame; it is written once.
            _cupResultRecorded = true;
            CupResult.Record(PlayerPrefs, SceneManager, gm);
        }
    }

    /// <summary>A cup match level at full time where penalties decide: the whistle, a moment, then the shoot-out.</summary>
    private void CallTheShootout(GameManager gm)
    {
        if (_shootoutCalled) return;
        _shootoutCalled = true;
        AudioManager.StopOnGoalRoar();
        if (halfTimeDialog != null)
        {
            DropUnusedDialog(halfTimeDialog);
            halfComplete = true;
            halfTimeDialog = null;
        }
        Debug.Log($"Full time {gm.playerTeamGoals}-{gm.opponentTeamGoals}: a penalty shoot-out decides the cup match.");
        StartCoroutine(ShootoutAfterTheWhistle());
    }

    private System.Collections.IEnumerator ShootoutAfterTheWhistle()
    {
        yield return new WaitForSeconds(ShootoutDelay);
        SceneManager.LoadScene(SceneNames.PenaltyShootout);
    }

    /// <summary>Shows a dialog; the time-over sound plays on the frame it appears, when effects are on.</summary>
    private void ShowDialog(Transform dialog)
    {
        if (!dialog.gameObject.activeSelf && AudioManager.isSFXOn && timeOverSound != null)
            Audio.PlayClipAtPoint(timeOverSound, transform.position);
        dialog.gameObject.SetActive(true);
    }

    /// <summary>The dialog of the other half goes, and with it the match's on-screen controls.</summary>
    private void DropUnusedDialog(Transform dialog)
    {
        if (!dialog.gameObject.IsDestroyed)
        {
            dialog.gameObject.SetActive(false);
            Destroy(dialog.gameObject);
        }
        var gui = Find("GameGUI");
        if (gui != null) Destroy(gui);
    }

    private static bool Exists(Transform? t) => t != null && !t.gameObject.IsDestroyed;
}
