using Football.Engine;

namespace Football.Game.Rules;

/// <summary>
/// Steps the swing of its net's bulge (<see cref="Goal_Script"/>) every frame while the net moves, and switches itself
/// off once the net is still: a hit switches it on again. Added by the net's <see cref="Goal_Script"/>.
/// </summary>
public class NetSwing : Behaviour
{
    public Goal_Script? net;

    protected override void Update()
    {
        if (net != null && !net.IsDestroyed) net.Swing();
        if (net == null || net.IsDestroyed || !net.isMoving) enabled = false;
    }
}
