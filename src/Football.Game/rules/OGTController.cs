using Football.Engine;
using Football.Game.AI;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// The goal volume inside the computer side's goal (x = +55): the user's team scored. The clock stops at once
/// with a close-up, the roar follows 0.2 s later; 1.2 s after the entry the goal is counted, figure 0 celebrates
/// and the ball goes to the centre; 7 s after that the computer striker kicks off and play runs, unless the
/// half-time or match-end dialog is up.
/// </summary>
public class OGTController : GoalVolume
{
    public const float CloseUpFieldOfView = 30f;
    public const float RoarDelay = 0.2f;
    public const float CountDelay = 1f;
    public const float KickOffDelay = 7f;

    /// <summary>Scene-authored: the close-up goal camera.</summary>
    public GameObject? opactcam;
    /// <summary>Scene-authored: the computer striker that takes the computer side's kick-off.</summary>
    public AI_Striker? ppp;
    /// <summary>Scene-authored: the dialogs of the end of a half.</summary>
    public GameObject? halfTimeDialog;
    public GameObject? matchCompleteDialog;

    internal override GoalSide Side => GoalSide.ComputerGoal;

    protected override void GoalEntered()
    {
        StopPlay();
        ShowCloseUp(opactcam, CloseUpFieldOfView);
        Match.IsGameReady = false;
        Invoke(nameof(playSound), RoarDelay);
    }

    /// <summary>The roar, and the count a second later. Reached as the delayed call "playSound".</summary>
    public void playSound()
    {
        Match.IsGameReady = false;
        AudioManager.PlayOnGoalRoar();
        Invoke(nameof(Reset), CountDelay);
    }

    /// <summary>Counts the goal and schedules the computer side's kick-off. Reached as the delayed call "Reset".</summary>
    public void Reset()
    {
        if (!GoalCounts(opactcam)) return;
        Match.IsGameReady = false;
        CountGoal(opactcam);
        Invoke(nameof(StartPlay), KickOffDelay);
        KeepStrikerFromItsOwnKickOff();
    }

    /// <summary>
    /// The kick-off after this goal is "StartPlay"'s alone. When the user's side kicked off the half, the striker's
    /// own kick-off (<see cref="OpponentPosition"/>) has not been used yet and would pass as soon as the striker
    /// reached its spot, some seconds early; "StartPlay" would then strike the ball a second time in open play.
    /// </summary>
    private void KeepStrikerFromItsOwnKickOff()
    {
        var own = ppp != null && !ppp.IsDestroyed ? ppp.GetComponent<OpponentPosition>() : null;
        if (own != null) own.initialpass = true;
    }

    /// <summary>The computer side's kick-off. Reached as the delayed call "StartPlay".</summary>
    public void StartPlay()
    {
        // The dialog of the other half is destroyed when a half ends: a destroyed dialog is not up.
        if (IsUp(halfTimeDialog) || IsUp(matchCompleteDialog)) return;
        if (ppp != null && !ppp.IsDestroyed) ppp.MakeAPassMethod();
        else Debug.LogWarning($"OGTController on '{name}': no computer striker to kick off; play restarts without a pass.");
        var gm = Match;
        gm.isTimeActive = true;
        gm.IsGameReady = true;
    }

    private static bool IsUp(GameObject? dialog) => Exists(dialog) && dialog!.activeInHierarchy;
}
