using System.Globalization;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// The goal volume inside the user's goal (x = -55): the computer side scored. The clock stops at once with a
/// close-up and the roar; a second later the goal is counted, figure 1 celebrates, the ball goes to the centre
/// and the user's kick-off takes over (the clock stays stopped until the user kicks off).
/// </summary>
public class PGTController : GoalVolume
{
    public const float CloseUpDistance = 15f;
    public const float CloseUpFieldOfView = 25f;
    public const float CountDelay = 1f;

    /// <summary>Written to the log at every entry; no other use.</summary>
    public float camDistance = 60f;
    /// <summary>Scene-authored: the close-up goal camera (a camera and a follow camera).</summary>
    public GameObject? actcamera;
    /// <summary>Scene-authored: the user's kick-off taker, carrying <see cref="PlayerPosition"/>.</summary>
    public GameObject? starterPlayer;

    internal override GoalSide Side => GoalSide.UserGoal;

    protected override void GoalEntered()
    {
        ShowCloseUp(actcamera, CloseUpFieldOfView);
        var follow = Exists(actcamera) ? actcamera!.GetComponent<FollowCamera>() : null;
        if (follow != null) follow.distance = CloseUpDistance;
        Debug.Log(camDistance.ToString(CultureInfo.InvariantCulture));
        AudioManager.PlayOnGoalRoar();
        StopPlay();
        Invoke(nameof(Reset), CountDelay);
    }

    /// <summary>Counts the goal and hands the kick-off to the user. Reached as the delayed call "Reset".</summary>
    public void Reset()
    {
        if (!GoalCounts(actcamera)) return;
        CountGoal(actcamera);
        SwitchOnKickOff();
    }

    /// <summary>
    /// Step 9: the taker's kick-off behaviour is switched on. It is switched on afresh (off, then on) even when
    /// it was on already, so that it puts the taker back on its kick-off spot beside the ball: otherwise the
    /// taker only walks to about its spot, may stay out of reach of the ball and the kick-off button never shows.
    /// </summary>
    private void SwitchOnKickOff()
    {
        var kickOff = Exists(starterPlayer) ? starterPlayer!.GetComponent<PlayerPosition>() : null;
        if (kickOff == null || kickOff.IsDestroyed)
        {
            // Nobody can take the user's kick-off: play goes on by itself rather than staying stopped.
            Debug.LogWarning($"PGTController on '{name}': no kick-off taker with a PlayerPosition; play restarts by itself.");
            Match.isTimeActive = true;
            Match.IsGameReady = true;
            return;
        }
        kickOff.enabled = false;
        kickOff.enabled = true;
    }
}
