using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Clips;
using Football.Game.Match;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// Watches a running match from the outside and counts what happens: the computer side taking the
/// ball, carrying it towards the user's goal, passing and shooting, and the user's keeper diving and
/// catching.
/// </summary>
internal sealed class MatchPlayProbe : Behaviour
{
    private static readonly string[] ComputerTags = ["AIDefender", "AIMidfiielder", "AIStriker"];
    private static readonly string[] Dives =
        [ClipNames.DiveLeftLow, ClipNames.DiveLeftHigh, ClipNames.DiveRightLow, ClipNames.DiveRightHigh];

    public BallScript? Ball;
    public PlayerGolie? Keeper;

    public int Takes, CarriedMetres, Passes, Shots, Dived, Catches;

    private Transform? _owner;
    private int _attacks;

    /// <summary>The ball went back to the centre spot: a new attack begins.</summary>
    public void NewAttack() => _attacks++;
    private Vector3 _ownerStart;
    private bool _wasKicked, _wasDiving;
    private string? _releasedBy;

    /// <summary>The user's players stand still for now; one of them closes down the holder instead.</summary>
    protected override void Update()
    {
        // Only on every other attack and outside the penalty area, so that attacks still reach the goal
        // (a defender who stays beside a striker keeps it passing instead of shooting).
        if (Ball?.ownerPlayer is not { } holder || !IsComputer(holder) || _attacks % 2 == 0 || holder.position.X < -30) return;
        GameObject? nearest = null;
        foreach (var p in FindGameObjectsWithTag("Player"))
            if (nearest == null || Vector3.Distance(p.transform.position, holder.position) <
                Vector3.Distance(nearest.transform.position, holder.position)) nearest = p;
        if (nearest == null) return;
        var to = holder.position - nearest.transform.position;
        to.Y = 0;
        if (to.Length() > 1.5f) nearest.transform.position += Vector3.Normalize(to) * 6f * Time.deltaTime;
    }

    protected override void LateUpdate()
    {
        if (Ball == null || Keeper == null) return;
        var owner = Ball.ownerPlayer;
        if (owner != _owner)
        {
            if (_owner != null && IsComputer(_owner))
            {
                // Metres carried towards the user's goal (-x) by the last computer owner.
                CarriedMetres += (int)MathF.Max(0, _ownerStart.X - _owner.position.X);
                _releasedBy = Ball.isKicked ? null : _owner.name;
            }
            if (owner != null && IsComputer(owner))
            {
                Takes++;
                if (_releasedBy != null) Passes++;
                _ownerStart = owner.position;
            }
            // A catch ends an attack as a ball out of play does.
            if (owner != null && owner == Keeper.LeftHand)
            {
                Catches++;
                NewAttack();
            }
            if (owner != null) _releasedBy = null;
            _owner = owner;
        }
        if (Ball.isKicked && !_wasKicked && IsComputerTag(Ball.lastOwnerTag)) Shots++;
        _wasKicked = Ball.isKicked;

        var anim = Keeper.GetComponent<Animation>() ?? Keeper.GetComponentInChildren<Animation>();
        bool diving = anim != null && Array.Exists(Dives, anim.IsPlaying);
        if (diving && !_wasDiving) Dived++;
        _wasDiving = diving;
    }

    private static bool IsComputer(Transform t) => IsComputerTag(t.tag);
    private static bool IsComputerTag(string tag) => Array.IndexOf(ComputerTags, tag) >= 0;
}
