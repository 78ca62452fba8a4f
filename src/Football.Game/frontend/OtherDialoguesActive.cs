using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// Tells the pause logic that the half-time or the match-end dialog has taken over the screen. The match
/// driver removes the match-end dialog when the first half ends and the half-time dialog when the match
/// ends, so one of the two being gone means the other one is up.
/// </summary>
public class OtherDialoguesActive : Behaviour
{
    // Scene-authored: the two dialogs of the match scene.
    public GameObject? matchCompleted;
    public GameObject? halfCompleted;

    /// <summary>True while the half-time or match-end dialog is up; recomputed every frame.</summary>
    public bool isOtherDialogueActive;

    protected override void Start()
    {
        if (matchCompleted == null || halfCompleted == null)
            Debug.LogWarning("OtherDialoguesActive needs both the match-end and the half-time dialog; " +
                             "a missing one counts as a dialog on screen, so the match cannot be paused.");
        Recompute();
    }

    protected override void Update() => Recompute();

    private void Recompute() => isOtherDialogueActive = Gone(matchCompleted) || Gone(halfCompleted);

    private static bool Gone(GameObject? dialog) => dialog == null || dialog.IsDestroyed;
}
