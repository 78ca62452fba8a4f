using System.Numerics;
using Football.Engine;

namespace Football.Game.Match;

/// <summary>
/// A variant of <see cref="Player"/> that nothing in the game uses: slower (5, sprint 8), a sprint bar that
/// shrinks while sprinting and a marker shown while the holder sprints, its own button pictures, and it runs to
/// the ball whenever it is the controllable player without the ball and not steered. At a throw-in or corner it
/// switches the <see cref="Player"/> of its object off rather than itself. (It is a <see cref="Player"/> in code
/// so that it shares every rule; its inherited <c>GUILang</c> is never used.)
/// </summary>
public class Playernew : Player
{
    public const float SprintBarShrink = 0.015f;

    /// <summary>Scene-authored: the sprint bar, whose local z scale shrinks while sprinting.</summary>
    public GameObject? sprintbar;
    /// <summary>Scene-authored: the sprint marker, shown while the holder sprints.</summary>
    public GameObject? acb;

    public Playernew() => moveSpeed = PlayerTuning.Variant.RunSpeed;

    private protected override PlayerTuning Tuning => PlayerTuning.Variant;

    protected override void Start()
    {
        base.Start();
        acb?.SetActive(false);
    }

    protected override void Update()
    {
        base.Update();
        if (acb != null && !acb.IsDestroyed)
            acb.SetActive(IsControllable() && HasTheBall() && moveSpeed > PlayerTuning.Variant.RunSpeed && sprintStamina > 0f);
    }

    private protected override void Sprint()
    {
        base.Sprint();
        if (moveSpeed > PlayerTuning.Variant.RunSpeed && sprintbar != null && !sprintbar.IsDestroyed)
        {
            var s = sprintbar.transform.localScale;
            sprintbar.transform.localScale = new Vector3(s.X, s.Y, s.Z - SprintBarShrink * Time.deltaTime);
        }
    }

    private protected override void RunToTheBall(GameManager gm)
    {
        if (!isMoving && IsControllable() && !HasTheBall()) MoveTowardsTheBall();
    }

    /// <summary>The plain <see cref="Player"/> of this scene object, if there is one.</summary>
    private protected override Behaviour? HandedOffBehaviour()
    {
        foreach (var b in gameObject.GetComponents<Player>())
            if (b.GetType() == typeof(Player)) return b;
        return null;
    }
}
