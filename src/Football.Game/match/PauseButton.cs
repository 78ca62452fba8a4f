using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Frontend;

namespace Football.Game.Match;

/// <summary>
/// The match's on-screen pause button. A press pauses the match through the pause controller (the panel,
/// the interstitial video advert, then time and sound frozen), but only while no other dialog is up: over
/// the half-time or the match-end dialog a press does nothing, and the button is hidden there. It is hidden
/// too while a goal's replay plays (a click or its key skips the replay then).
/// </summary>
public class PauseButton : Behaviour
{
    /// <summary>The dialog watcher on "Main Camera", looked up at start.</summary>
    public OtherDialoguesActive? oda;
    /// <summary>The match's instant replay, looked up at start (none in a scene without one).</summary>
    public InstantReplay? replay;

    public const string NoWatcherWarning =
        "PauseButton: no OtherDialoguesActive on \"Main Camera\"; the pause button does nothing.";

    private bool? _shown;

    protected override void Start()
    {
        oda = Find("Main Camera")?.GetComponent<OtherDialoguesActive>();
        if (oda == null) Debug.LogWarning(NoWatcherWarning);
        replay ??= FindObjectOfType<InstantReplay>();
        ShowButton();
    }

    protected override void Update() => ShowButton();

    /// <summary>A dialog of the match is up (or there is no watcher to ask): the button is out of play.</summary>
    public bool Blocked => oda == null || oda.IsDestroyed || oda.isOtherDialogueActive;

    /// <summary>The button was pressed (clicked, or its key let go).</summary>
    public void Press()
    {
        if (Blocked) return;
        PauseController.Live(runtime)?.pause();
    }

    /// <summary>The button's pictures and its key label, shown only while a press can do something.</summary>
    private void ShowButton()
    {
        bool shown = !Blocked && !InstantReplay.HidesControls(replay);
        if (_shown == shown) return;
        _shown = shown;
        foreach (var e in gameObject.GetComponentsInChildren<UIElement>(includeInactive: true)) e.enabled = shown;
    }
}
